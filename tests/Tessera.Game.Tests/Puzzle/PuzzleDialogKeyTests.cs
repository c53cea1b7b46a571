/*
 * Follows the back and Enter keys through the layers that can lie over the puzzle: menu, settings
 * page and exit dialog. One back press closes just the topmost layer, and the time scale shows
 * whether play goes on (1) or an open menu still holds it (0). Quitting is read from a flag on the
 * host's platform, so no test really ends the process.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>Desktop keys on the puzzle's exit dialog and settings page: Escape answers "no"; the dialog's focus starts on "no".</summary>
public sealed class PuzzleDialogKeyTests
{
    /// <summary>
    /// Sends Enter both as the confirm action and as a key, so a reaction to either route is
    /// noticed.
    /// </summary>
    private static void PressEnter(PuzzleHarness game)
    {
        game.Host.PressConfirm();
        game.Host.TapKey(Key.Enter);
    }

    [Fact]
    public void Escape_on_the_exit_dialog_answers_no_and_play_goes_on()
    {
        var game = PuzzleHarness.Playing();
        var ctrl = game.Ctrl;
        game.PressBack();
        Assert.True(ctrl.ExitDialog.ActiveSelf);

        game.PressBack();
        Assert.False(ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);
        Assert.True(ctrl.PieceBoxOBJ.ActiveSelf);
        Assert.False(game.Host.Platform.QuitCalled);
    }

    [Fact]
    public void Escape_on_the_exit_dialog_over_the_menu_closes_only_the_dialog()
    {
        var game = PuzzleHarness.Playing();
        var ctrl = game.Ctrl;
        game.Click("MenuButton");
        game.PressBack();

        game.PressBack();
        Assert.False(ctrl.ExitDialog.ActiveSelf);
        Assert.True(ctrl.MenuOBJ.ActiveSelf);
        // The menu had stopped time before the dialog came up, so closing the dialog must not
        // start it again.
        Assert.Equal(0f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void The_exit_dialog_starts_with_the_focus_on_no_and_enter_quits_only_from_yes()
    {
        var game = PuzzleHarness.Playing();
        // Enter during play, with no dialog open, must not quit.
        PressEnter(game);
        Assert.False(game.Host.Platform.QuitCalled);

        game.PressBack();
        var focus = game.Scene.Find("KeyboardFocus")!.RequireComponent<KeyboardFocus>();
        Assert.Same(game.Ctrl.ExitDialog.Find("No")!.RequireComponent<Button>(), focus.Focused?.Identity);
        // Enter on "No" closes the dialog, which is why it is opened again below before "Yes" is
        // tried.
        PressEnter(game);
        Assert.False(game.Host.Platform.QuitCalled);
        Assert.False(game.Ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(1f, game.Engine.Time.TimeScale);

        game.PressBack();
        // One Tab from "No" reaches "Yes".
        game.Host.TapKey(Key.Tab);
        PressEnter(game);
        Assert.True(game.Host.Platform.QuitCalled);
    }

    [Fact]
    public void Escape_on_the_settings_page_closes_only_the_page_and_the_menu_stays()
    {
        var game = PuzzleHarness.Playing();
        var ctrl = game.Ctrl;
        game.Click("MenuButton");
        // Looks the button up under the menu, so one of the same name elsewhere in the scene
        // cannot be picked.
        game.Host.Click(ctrl.MenuOBJ.Find("SettingsButton")!);
        var page = game.Scene.Find("SettingsOBJ")!;
        Assert.True(page.ActiveSelf);

        game.PressBack();
        Assert.False(page.ActiveSelf);
        Assert.False(ctrl.ExitDialog.ActiveSelf);
        Assert.True(ctrl.MenuOBJ.ActiveSelf);
    }
}

using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>Desktop keys on the puzzle's exit dialog: Escape answers "no", Enter answers "yes".</summary>
public sealed class PuzzleDialogKeyTests
{
    private static void PressConfirm(PuzzleHarness game)
    {
        game.Host.PressConfirm();
        game.Step();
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
        Assert.Equal(0f, game.Engine.Time.TimeScale);
    }

    [Fact]
    public void Enter_answers_the_exit_dialog_yes_and_does_nothing_without_it()
    {
        var game = PuzzleHarness.Playing();
        PressConfirm(game);
        Assert.False(game.Host.Platform.QuitCalled);

        game.PressBack();
        PressConfirm(game);
        Assert.True(game.Host.Platform.QuitCalled);
    }
}

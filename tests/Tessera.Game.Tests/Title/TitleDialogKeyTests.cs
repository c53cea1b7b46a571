/*
 * Presses Escape, Enter and Tab on the title scene and checks which layer closes and whether the
 * game asks to quit or does so. Open brings up a named page, dialog or menu by the clicks a player
 * would make and returns the object that the next Escape must close. Pages change through a fade,
 * so tests wait for it to end before they look, while menus and dialogs are checked straight after
 * the press. Quitting and opened links are read from the test platform, which records them.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>
/// Desktop keys on the title scene: Escape closes what is open over the page, one layer a press, and asks
/// whether to quit only on the bare title page; the exit dialog starts with the focus on "no".
/// </summary>
public sealed class TitleDialogKeyTests
{
    /// <summary>
    /// Sends both the confirm input and the Enter key, so the outcome holds for the two together.
    /// </summary>
    private static void PressEnter(TitleHarness title)
    {
        title.Host.PressConfirm();
        title.Host.TapKey(Key.Enter);
    }

    private static SceneObject SettingsPage(TitleHarness title) => title.Find("SettingsOBJ");

    /// <summary>Ways onto something that lies open over the title scene, and what Escape must close.</summary>
    public static TheoryData<string> OpenThings => new() { "album", "howto", "about", "select", "settings", "menu", "settings over the menu" };

    /// <summary>
    /// Returns the topmost object, the one Escape must close; for settings over the menu that is
    /// the settings page. The names must match those in OpenThings, as an unknown one falls through
    /// to the last case.
    /// </summary>
    private static SceneObject Open(TitleHarness title, string what)
    {
        var ctrl = title.Ctrl;
        switch (what)
        {
            case "album":
                // The album opens for a cleared stage only. The record is written before the page
                // opens, and stage 1 is the one selected then, so its view button works at once.
                title.Host.Settings.SetInt(StageRecords.ClearKey(1), 1);
                title.ClickThrough("Button_Title_Start");
                title.Click(ctrl.ViewButton);
                return ctrl.AlbumOBJ;
            case "howto":
                title.ClickThrough("Button_Title_Howto");
                return ctrl.UIHowto;
            case "about":
                title.ClickThrough("Button_Title_About");
                return ctrl.UIAbout;
            case "select":
                title.ClickThrough("Button_Title_Start");
                return ctrl.UISelect;
            case "settings":
                title.Click(ctrl.UITitle.Find("SettingsButton")!);
                return SettingsPage(title);
            case "menu":
                title.ClickThrough("Button_Title_About");
                title.Click("Button_Select_Menu");
                return ctrl.MenuOBJ;
            default:
                title.ClickThrough("Button_Title_About");
                title.Click("Button_Select_Menu");
                title.Click(ctrl.MenuOBJ.Find("SettingsButton")!);
                return SettingsPage(title);
        }
    }

    [Theory]
    [MemberData(nameof(OpenThings))]
    public void Escape_closes_what_is_open_and_asks_nothing(string what)
    {
        var title = TitleHarness.Settled();
        var open = Open(title, what);
        // Makes sure the layer was open, or its being closed afterwards would mean nothing.
        Assert.True(open.ActiveSelf);

        title.PressBack();
        // A page is not gone until its fade has run; without the wait it would still be active.
        title.RunUntilFadeEnds();
        Assert.False(open.ActiveSelf, "Escape left the " + what + " open");
        Assert.False(title.Ctrl.ExitDialog.ActiveSelf, "Escape asked to quit over the " + what);
    }

    [Fact]
    public void Escape_walks_back_one_layer_a_press_to_the_title_page_and_only_there_asks_to_quit()
    {
        var title = TitleHarness.Settled();
        var ctrl = title.Ctrl;
        // Three layers lie over the title page: the settings, the menu and the about page. It
        // takes three presses to clear them, and the fourth asks to quit.
        Open(title, "settings over the menu");

        title.PressBack();
        Assert.True(ctrl.MenuOBJ.ActiveSelf);
        title.PressBack();
        Assert.False(ctrl.MenuOBJ.ActiveSelf);
        Assert.True(ctrl.UIAbout.ActiveSelf);
        title.PressBack();
        title.RunUntilFadeEnds();
        Assert.True(ctrl.UITitle.ActiveSelf);
        Assert.False(ctrl.UIAbout.ActiveSelf);
        Assert.False(ctrl.ExitDialog.ActiveSelf);

        title.PressBack();
        Assert.True(ctrl.ExitDialog.ActiveSelf);
    }

    [Fact]
    public void Escape_while_a_page_is_changing_waits_for_the_page_instead_of_asking_to_quit()
    {
        var title = TitleHarness.Settled();
        title.Click("Button_Title_About");
        // Five frames in, the fade is still running when Escape comes.
        title.Step(5);
        title.PressBack();
        // The press neither stops the fade nor turns it round, so the about page still arrives.
        Assert.True(TitleCtrl.FadeFlag);
        Assert.False(title.Ctrl.ExitDialog.ActiveSelf);
        title.RunUntilFadeEnds();
        Assert.True(title.Ctrl.UIAbout.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_exit_dialog_as_no_and_the_next_escape_opens_it_again()
    {
        var title = TitleHarness.Settled();
        title.PressBack();
        Assert.True(title.Ctrl.ExitDialog.ActiveSelf);

        title.PressBack();
        Assert.False(title.Ctrl.ExitDialog.ActiveSelf);
        Assert.False(title.Host.Platform.QuitCalled);
        // A third press shows that closing by Escape left the dialog ready to open again.
        title.PressBack();
        Assert.True(title.Ctrl.ExitDialog.ActiveSelf);
    }

    [Fact]
    public void The_exit_dialog_starts_with_the_focus_on_no_so_enter_keeps_the_game()
    {
        var title = TitleHarness.Settled();
        title.PressBack();
        var focus = title.Find("KeyboardFocus").RequireComponent<KeyboardFocus>();
        var no = title.Find("ExitDialogCancel").RequireComponent<Button>();
        // The focus must be on this very button. With nothing focused the left side is null and
        // the check fails.
        Assert.Same(no, focus.Focused?.Identity);
        Assert.True(title.Find("FocusRing").ActiveSelf);

        PressEnter(title);
        Assert.False(title.Host.Platform.QuitCalled);
        Assert.False(title.Ctrl.ExitDialog.ActiveSelf);
    }

    [Fact]
    public void Enter_quits_only_once_the_focus_is_moved_to_yes()
    {
        var title = TitleHarness.Settled();
        // On the bare title page, with no dialog open, Enter must not quit.
        PressEnter(title);
        Assert.False(title.Host.Platform.QuitCalled);

        title.PressBack();
        // One Tab moves the focus from "no" to "yes".
        title.Host.TapKey(Key.Tab);
        PressEnter(title);
        Assert.True(title.Host.Platform.QuitCalled);
    }

    [Fact]
    public void Escape_closes_the_store_dialog_without_opening_the_store()
    {
        var title = TitleHarness.Settled();
        title.ClickThrough("Button_Title_Start");
        title.Click(title.Ctrl.StoreOBJ);
        Assert.True(title.Ctrl.StoreDialog.ActiveSelf);

        title.PressBack();
        Assert.False(title.Ctrl.StoreDialog.ActiveSelf);
        Assert.False(title.Ctrl.ExitDialog.ActiveSelf);
        Assert.True(title.Ctrl.UISelect.ActiveSelf);
        // Escape counts as a refusal, so no link may have reached the platform.
        Assert.Empty(title.Host.Platform.OpenedLinks);
    }
}

using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>Desktop keys on the title scene's dialogs: Escape answers "no", Enter answers the exit dialog "yes".</summary>
public sealed class TitleDialogKeyTests
{
    private static void PressConfirm(TitleHarness title)
    {
        title.Host.PressConfirm();
        title.Step();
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
        title.PressBack();
        Assert.True(title.Ctrl.ExitDialog.ActiveSelf);
    }

    [Fact]
    public void Enter_answers_the_exit_dialog_yes_and_does_nothing_without_it()
    {
        var title = TitleHarness.Settled();
        PressConfirm(title);
        Assert.False(title.Host.Platform.QuitCalled);

        title.PressBack();
        PressConfirm(title);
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
        Assert.Empty(title.Host.Platform.OpenedLinks);
        PressConfirm(title);
        Assert.Empty(title.Host.Platform.OpenedLinks);
    }
}

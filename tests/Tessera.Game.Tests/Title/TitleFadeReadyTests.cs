using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>
/// A page fades in over the half second after the swap at full black: its pictures are readied while the old
/// page fades out, so none of them comes in late, one by one, while the new page brightens.
/// </summary>
public sealed class TitleFadeReadyTests
{
    /// <summary>The page the way starts on (null: the title page), the button pressed there, and the page it opens.</summary>
    public static TheoryData<string, string?, string, Func<TitleCtrl, SceneObject>> Ways => new()
    {
        { "the title's Start", null, "Button_Title_Start", c => c.UISelect },
        { "the title's How to Play", null, "Button_Title_Howto", c => c.UIHowto },
        { "the title's About", null, "Button_Title_About", c => c.UIAbout },
        // Back on the title a second after it was left: its pictures have been given back meanwhile.
        { "the select page's Back", "Button_Title_Start", "Button_Back", c => c.UITitle },
    };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_picture_the_new_page_shows_first_was_readied_while_the_old_one_faded_out(string name, string? first, string button, Func<TitleCtrl, SceneObject> page)
    {
        var title = TitleHarness.Settled();
        if (first is not null) title.ClickThrough(first);
        title.Click(button);
        title.Step();
        Assert.False(page(title.Ctrl).ActiveSelf);
        var before = title.Engine.BuildDrawList();
        var ready = before.Commands.Concat(before.Upcoming).Select(c => c.Picture?.Path).ToHashSet();

        title.Host.StepUntil(() => page(title.Ctrl).ActiveSelf, 60);
        var late = title.Engine.BuildDrawList().Commands.Select(c => c.Picture?.Path).Where(p => p is not null && !ready.Contains(p)).Distinct().ToArray();

        Assert.True(late.Length == 0, $"{name}: not readied before the page showed: {string.Join(", ", late)}");
    }
}

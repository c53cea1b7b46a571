/*
 * Clicks links on the title scene with a platform that can be told to refuse them, then looks at
 * the LinkNotice object: whether it is active, which language's picture it holds and whether it
 * goes away again. LinksFail has to be set before the click, since the click is what tries the
 * link. Time passes only through Step, which the tests count at 60 frames to a second.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>A link the system cannot open is told to the player, briefly, in their language; one that opens shows nothing.</summary>
public sealed class LinkNoticeTests
{
    private static SceneObject Notice(TitleHarness title) => title.Find("LinkNotice");

    [Theory]
    [InlineData(SystemLanguage.Japanese, "Japan")]
    [InlineData(SystemLanguage.Korean, "Korea")]
    public void A_link_that_fails_shows_the_notice_in_the_players_language_for_a_moment(SystemLanguage language, string folder)
    {
        var title = TitleHarness.Settled(new TitleRun { Language = language });
        title.Host.Platform.LinksFail = true;
        title.ClickThrough("Button_Title_About");

        title.Click("Button_About_Official");
        title.Step();
        Assert.True(Notice(title).ActiveInHierarchy, "no notice after a link failed");
        Assert.Equal(ContentCatalog.LinkFailed(folder), TitleHarness.PictureOf(Notice(title)));

        // Seconds become frames here: a ShownSeconds of 2.5 would give 150 frames, plus 2 to spare
        // for the cast's rounding down.
        title.Step((int)(LinkNoticeCtrl.ShownSeconds * 60) + 2);
        Assert.False(Notice(title).ActiveSelf);
    }

    [Fact]
    public void A_link_that_opens_shows_no_notice()
    {
        var title = TitleHarness.Settled();
        title.Click("Stamp_Banner");
        title.Step(2);
        Assert.Equal([ProductSettings.StampPage], title.Host.Platform.OpenedLinks);
        Assert.False(Notice(title).ActiveSelf);
    }

    [Fact]
    public void The_notice_counts_real_time_while_the_game_is_paused()
    {
        var title = TitleHarness.Settled();
        title.Host.Platform.LinksFail = true;
        title.Click("Stamp_Banner");
        // Losing the focus pauses the game, so a countdown on game time would leave the notice up.
        title.Host.SetFocused(false);
        title.Step((int)(LinkNoticeCtrl.ShownSeconds * 60) + 2);
        Assert.False(Notice(title).ActiveSelf);
    }
}

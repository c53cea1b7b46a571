/*
 * Checks the one Notice object that the title scene and the puzzle scene use for short messages:
 * refused links, sound muted and sound back on. A test causes the event, steps a frame so the
 * notice can appear, compares its picture with the catalogue's, then steps past ShownSeconds and
 * expects it hidden. Other tests compare screen rectangles, so that the notice does not cover what
 * the player needs to reach. The scenes run without a real clock, at 60 steps to a second.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>
/// A link the system cannot open, and the M key's silence, are told to the player briefly in their language;
/// a link that opens shows nothing.
/// </summary>
public sealed class NoticeTests
{
    private static SceneObject Notice(TitleHarness title) => title.Find("Notice");

    [Theory]
    [InlineData(SystemLanguage.Japanese, "Japan")]
    [InlineData(SystemLanguage.Korean, "Korea")]
    public void A_link_that_fails_shows_the_notice_in_the_players_language_for_a_moment(SystemLanguage language, string folder)
    {
        var title = TitleHarness.Settled(new TitleRun { Language = language });
        // Must come before the click on the link, which is answered according to this switch.
        title.Host.Platform.LinksFail = true;
        title.ClickThrough("Button_Title_About");

        title.Click("Button_About_Official");
        title.Step();
        Assert.True(Notice(title).ActiveInHierarchy, "no notice after a link failed");
        Assert.Equal(ContentCatalog.LinkFailed(folder), TitleHarness.PictureOf(Notice(title)));

        // The wait is ShownSeconds in frames, and 2 more because the cast drops any fraction and
        // the hiding itself needs a frame.
        title.Step((int)(NoticeCtrl.ShownSeconds * 60) + 2);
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
        // The pause comes after the notice is up. If the notice counted game time, it would stay
        // on screen until the player came back.
        title.Host.SetFocused(false);
        title.Step((int)(NoticeCtrl.ShownSeconds * 60) + 2);
        Assert.False(Notice(title).ActiveSelf);
    }

    [Fact]
    public void The_link_notice_lies_clear_of_the_about_pages_links()
    {
        // A narrow portrait screen; the rectangles below are the camera's, so they depend on this
        // size.
        var title = TitleHarness.Settled(new TitleRun { Width = 540, Height = 960 });
        title.Host.Platform.LinksFail = true;
        title.ClickThrough("Button_Title_About");
        title.Click("Button_About_Youtube");
        title.Step();
        var camera = title.Engine.Camera;
        var notice = camera.RectOf(Notice(title));
        foreach (var link in new[] { "Button_About_Twitter", "Button_About_Official", "Button_About_Youtube" })
        {
            var r = camera.RectOf(title.Find(link));
            // Two rectangles overlap only when they do so on both axes, with Y growing upwards.
            // The comparisons are strict, so touching edges pass: a notice ending at Top 200 and a
            // link starting at Y 200 give 200 < 200, which is false.
            var overlaps = notice.X < r.Right && r.X < notice.Right && notice.Y < r.Top && r.Y < notice.Top;
            Assert.False(overlaps, "the notice covers " + link);
        }
    }

    /// <summary>
    /// Pairs the system's language with the content folder its pictures are expected from.
    /// </summary>
    public static TheoryData<SystemLanguage, string> Languages => new()
    {
        { SystemLanguage.Japanese, ContentCatalog.Japan },
        { SystemLanguage.Korean, ContentCatalog.Korea },
        { SystemLanguage.English, ContentCatalog.English },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Muting_everything_and_bringing_the_sound_back_each_say_so_for_a_moment(SystemLanguage language, string folder)
    {
        var title = TitleHarness.Settled(new TitleRun { Language = language });
        // Without this check, a notice already up at the start would pass for the one muting
        // brings.
        Assert.False(Notice(title).ActiveSelf);

        // The mute is set on the mixer itself, so the notice has to follow the sound's state and
        // not a key press.
        title.Engine.Mix.AllMuted = true;
        title.Step();
        Assert.True(Notice(title).ActiveInHierarchy, "no notice after muting");
        Assert.Equal(ContentCatalog.SoundMutedNotice(folder), TitleHarness.PictureOf(Notice(title)));

        // Half a second passes before the sound returns, then the picture must be the other
        // notice's. The last wait is counted from this second change, so it covers the full time
        // of a notice that starts its countdown again.
        title.Step(30);
        title.Engine.Mix.AllMuted = false;
        title.Step();
        Assert.Equal(ContentCatalog.SoundOnNotice(folder), TitleHarness.PictureOf(Notice(title)));
        title.Step((int)(NoticeCtrl.ShownSeconds * 60) + 2);
        Assert.False(Notice(title).ActiveSelf);
    }

    [Fact]
    public void A_game_that_starts_muted_says_nothing_until_the_sound_changes()
    {
        // A stored 1 under MuteKey makes the game start muted.
        var title = TitleHarness.Settled(new TitleRun { Records = new Dictionary<string, int> { [GameOptions.MuteKey] = 1 } });
        // Shows that the stored mute was really taken up; otherwise the silence checked next would
        // prove nothing.
        Assert.True(title.Engine.Mix.AllMuted);
        Assert.False(Notice(title).ActiveSelf);
    }

    [Fact]
    public void A_notice_in_a_stage_hides_neither_the_board_nor_the_tray()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = 540, Height = 960 });
        // The notice is measured after this key press, in the state the press leaves it in.
        game.Host.TapKey(Key.G);
        var camera = game.Engine.Camera;
        var notice = camera.RectOf(game.Scene.Find("Notice")!);
        foreach (var name in new[] { "Board", "PieceBoxOBJ", "GhostButton", "EdgeButton" })
        {
            // The lookup must succeed: an object renamed in the scene breaks the test here instead
            // of dropping out of the comparison.
            var r = camera.RectOf(game.Scene.Find(name)!);
            var overlaps = notice.X < r.Right && r.X < notice.Right && notice.Y < r.Top && r.Y < notice.Top;
            Assert.False(overlaps, $"the notice ({notice.Y:0}..{notice.Top:0}) covers the {name} ({r.Y:0}..{r.Top:0})");
        }
    }

    [Fact]
    public void The_mute_notice_shows_over_a_paused_stage_too()
    {
        var game = PuzzleHarness.Playing();
        // The open menu stops game time, so the notice must both appear and run out on real time.
        game.Click("MenuButton");
        game.Engine.Mix.AllMuted = true;
        game.Step();
        var notice = game.Scene.Find("Notice")!;
        Assert.True(notice.ActiveInHierarchy);
        game.Step((int)(NoticeCtrl.ShownSeconds * 60) + 2);
        Assert.False(notice.ActiveSelf);
    }
}

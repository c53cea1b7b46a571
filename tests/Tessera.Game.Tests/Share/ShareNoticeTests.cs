/*
 * Checks the notice shown on the result screen after a share tap: which picture it carries, how
 * long it stays, and that a refusal or failure shows none. Notices are told apart by the path of
 * their image, which depends on the player's language.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Share;

/// <summary>The social kit's notices: the player sees that the first tap signed in and that a later tap posted.</summary>
public sealed class ShareNoticeTests
{
    public static TheoryData<SystemLanguage, string> Languages => new()
    {
        { SystemLanguage.Japanese, ContentCatalog.Japan },
        { SystemLanguage.Korean, ContentCatalog.Korea },
        { SystemLanguage.English, ContentCatalog.English },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void Signing_in_and_posting_each_show_their_notice_in_the_players_language(SystemLanguage language, string folder)
    {
        var run = ClearedStage.Boot(new PuzzleRun { Language = language });
        var notice = run.Ctrl.ShareNoticeOBJ!;
        Assert.False(notice.ActiveSelf);

        run.Share();
        // ActiveInHierarchy also needs the parents to be active, so it proves more than the
        // notice's own switch.
        Assert.True(notice.ActiveInHierarchy);
        Assert.Equal(ContentCatalog.ShareSignedIn(folder), Shown(notice));

        run.Share();
        Assert.True(notice.ActiveInHierarchy);
        // The notice is active after either tap, so only the picture path shows that the second
        // tap changed it.
        Assert.Equal(ContentCatalog.SharePosted(folder), Shown(notice));
    }

    [Fact]
    public void A_notice_goes_away_by_itself_and_never_blocks_the_buttons_under_it()
    {
        var run = ClearedStage.Boot();
        var notice = run.Ctrl.ShareNoticeOBJ!;
        run.Share();

        // Whatever lies under the notice still takes the tap.
        Assert.False(notice.RequireComponent<Image>().RaycastTarget);
        // Stops 5 frames short of the notice's full time; the 10 frames below then end 5 past it.
        // The margin absorbs the cast's rounding and small frame offsets.
        run.Game.Step((int)(ResultShare.NoticeSeconds / HeadlessHost.FrameSeconds) - 5);
        Assert.True(notice.ActiveSelf);
        run.Game.Step(10);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void A_refused_login_or_a_failed_post_shows_no_notice()
    {
        var run = ClearedStage.Boot();
        SocialKit.Script = new SocialDialogScript { LoginRefusal = new SocialError(89, "Invalid or expired token") };
        run.Share();
        Assert.False(run.Ctrl.ShareNoticeOBJ!.ActiveSelf);

        SocialKit.Script = new SocialDialogScript();
        run.Share();
        // Waits out the notice of the successful login. Without this it could still be showing,
        // and the last check could not tell it from one raised by the failed post.
        run.Game.Step((int)(ResultShare.NoticeSeconds / HeadlessHost.FrameSeconds) + 10);
        SocialKit.Script = new SocialDialogScript { ComposeFailure = new SocialError(507, "no space left") };
        run.Share();
        Assert.False(run.Ctrl.ShareNoticeOBJ.ActiveSelf);
    }

    /// <summary>
    /// Gives null when the image has no picture, so a comparison fails with a clear mismatch
    /// instead of an exception.
    /// </summary>
    private static string? Shown(SceneObject notice) => notice.RequireComponent<Image>().Picture?.Path;
}

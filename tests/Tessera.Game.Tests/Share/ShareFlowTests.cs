/*
 * Follows the share button from the tap to the stored post, through login, refusal, failure and
 * cancelling. Without a login a tap only signs in; with one it composes a post, which is saved in
 * a numbered folder under the data folder. SocialKit keeps the login and the dialog script
 * statically, so a test sets the script before the tap it should govern. Results are read from the
 * log and from the saved post.
 */
using Tessera.Game.Puzzle;
using Tessera.Game.Services;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Share;

public sealed class ShareFlowTests
{
    /// <summary>
    /// Compared with the post's text as a whole, so the line order and the newline after the last
    /// line count too.
    /// </summary>
    private const string JapaneseText =
        "テッセラのジグソーパズル\n"
        + "iOS:https://example.org/tessera/store/ios/ja\n"
        + "Android:https://example.org/tessera/store/android/ja\n"
        + "公式サイト:https://example.org/tessera\n";

    private const string OtherText =
        "Jigsaw puzzle of Tessera\n"
        + "iOS:https://example.org/tessera/store/ios/en\n"
        + "Android:https://example.org/tessera/store/android/en\n"
        + "OfficialSite:https://example.org/tessera\n";

    /// <summary>
    /// Ids start at 1 and count posts, not taps: a tap that only signs in uses none.
    /// </summary>
    private static string PostFolder(ClearedStage run, int id) => Path.Combine(run.Folder, SocialKit.PostsFolderName, id.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Counts successes and failures alike, since both log lines start with "Tweet".
    /// </summary>
    private static int TweetLines(ClearedStage run) => run.Log.Count(l => l.StartsWith("Tweet", StringComparison.Ordinal));

    /// <summary>
    /// Text and hashtag vary separately: Korean shares OtherText with English but has a hashtag of
    /// its own.
    /// </summary>
    public static TheoryData<SystemLanguage, string, string> Languages => new()
    {
        { SystemLanguage.Japanese, JapaneseText, "#テッセラ" },
        { SystemLanguage.English, OtherText, "#Tessera" },
        { SystemLanguage.Other, OtherText, "#Tessera" },
        { SystemLanguage.Korean, OtherText, "#테세라" },
    };

    [Theory]
    [MemberData(nameof(Languages))]
    public void The_first_tap_only_logs_in_and_the_second_posts_the_picture_text_and_hashtag(SystemLanguage language, string text, string tag)
    {
        var run = ClearedStage.Boot(new PuzzleRun { Language = language });

        run.Share();
        Assert.NotNull(SocialKit.CurrentLogin);
        Assert.Contains(run.Log, l => l.StartsWith("Signed in", StringComparison.Ordinal));
        // Not even the parent folder may exist yet, which shows that signing in writes no post.
        Assert.False(Directory.Exists(Path.Combine(run.Folder, SocialKit.PostsFolderName)));
        Assert.Equal(0, TweetLines(run));

        run.Share();
        var post = SocialPost.Load(DiskDataFiles.Instance, PostFolder(run, 1));
        Assert.Equal(File.ReadAllBytes(run.Result(1)), File.ReadAllBytes(post.PicturePath));
        Assert.Equal(text, post.Text);
        Assert.Equal([tag], post.Hashtags);
        Assert.Contains("Tweet Success, tweetId = 1", run.Log);
    }

    [Fact]
    public void With_a_login_from_before_the_first_tap_posts_and_every_tap_posts_again()
    {
        var run = ClearedStage.Boot();
        // Signs in directly, without the button, so the first tap already finds a login.
        SocialKit.Login(_ => { }, _ => { });

        run.Share();
        run.Share();

        Assert.True(Directory.Exists(PostFolder(run, 2)));
        // Comparing the whole filtered list also fixes the order and rules out a third post or a
        // failure.
        Assert.Equal(["Tweet Success, tweetId = 1", "Tweet Success, tweetId = 2"], run.Log.Where(l => l.StartsWith("Tweet", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_refused_login_is_logged_with_its_code_and_message_and_the_next_tap_tries_again()
    {
        var run = ClearedStage.Boot();
        SocialKit.Script = new SocialDialogScript { LoginRefusal = new SocialError(89, "Invalid or expired token") };

        run.Share();

        Assert.Contains("[Error ] : Login faild code =89 msg =Invalid or expired token", run.Log);
        Assert.Null(SocialKit.CurrentLogin);

        // The refusal left no login, so with a script that refuses nothing this tap signs in
        // instead of posting.
        SocialKit.Script = new SocialDialogScript();
        run.Share();
        Assert.NotNull(SocialKit.CurrentLogin);
    }

    /// <summary>
    /// A failure logs just the error's message, without its code 187; a cancel logs a fixed line.
    /// </summary>
    public static TheoryData<SocialDialogScript, string> Closings => new()
    {
        { new SocialDialogScript { ComposeFailure = new SocialError(187, "Status is a duplicate") }, "Tweet Failed Status is a duplicate" },
        { new SocialDialogScript { CancelCompose = true }, "Compose cancelled" },
    };

    [Theory]
    [MemberData(nameof(Closings))]
    public void A_compose_that_fails_or_is_cancelled_only_logs_its_line(SocialDialogScript script, string line)
    {
        var run = ClearedStage.Boot();
        run.Share();
        // Changed after the first tap, so the login goes through and the script acts on the
        // compose alone.
        SocialKit.Script = script;

        run.Share();

        // Both prefixes are let through so that a second outcome, such as a success beside the
        // cancel, would fail the comparison.
        Assert.Equal([line], run.Log.Where(l => l.StartsWith("Tweet", StringComparison.Ordinal) || l.StartsWith("Compose", StringComparison.Ordinal)));
        Assert.NotNull(SocialKit.CurrentLogin);
        Assert.Equal(PuzzleStates.Result, PuzzleCtrl.UI_Scene);
    }

    [Fact]
    public void The_login_outlives_the_scene_and_the_next_stage_shares_its_own_picture()
    {
        var run = ClearedStage.Boot();
        run.Share();

        run.ClearNextStage();
        run.Share();

        // The tap on the first stage only signed in, so the single tap here makes post 1, and it
        // must carry result2.png.
        var post = SocialPost.Load(DiskDataFiles.Instance, PostFolder(run, 1));
        Assert.Equal(File.ReadAllBytes(run.Result(2)), File.ReadAllBytes(post.PicturePath));
    }
}

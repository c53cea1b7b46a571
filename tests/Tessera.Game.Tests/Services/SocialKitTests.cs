/*
 * Tests SocialKit's login and its posting of pictures against a real temporary folder. SocialKit
 * is static, so the constructor resets and initialises it for each test and Dispose resets it
 * again before deleting the folder. LogIn and Compose turn every callback into a line in
 * _outcomes, so a test can check which callback ran and in what order. The rest is read from disk:
 * a finished post is a folder named by its id inside the posts folder.
 */
using Tessera.Game.Services;

namespace Tessera.Game.Tests.PlatformServices;

public sealed class SocialKitTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("tessera-kit-").FullName;
    private readonly RecordingLog _log = new();
    private readonly List<string> _outcomes = [];

    public SocialKitTests()
    {
        SocialKit.Reset();
        SocialKit.Initialize(DiskDataFiles.Instance, _folder, _log);
    }

    public void Dispose()
    {
        SocialKit.Reset();
        Directory.Delete(_folder, recursive: true);
    }

    private string Picture(string name, byte[] bytes)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    /// <summary>
    /// The result is null when the script refuses the login, in spite of the "!"; a test with a
    /// refusal must not use it.
    /// </summary>
    private SocialLogin LogIn()
    {
        SocialKit.Login(_ => _outcomes.Add("login"), e => _outcomes.Add("refused " + e.Code));
        return SocialKit.CurrentLogin!;
    }

    /// <summary>
    /// The callbacks' lines are "posted id", "failed code message" and "cancelled"; tests match
    /// them whole or by their start.
    /// </summary>
    private void Compose(SocialLogin account, string uri, string text = "text\n", params string[] tags) =>
        SocialKit.Compose(account, uri, text, tags, id => _outcomes.Add("posted " + id),
            e => _outcomes.Add("failed " + e.Code + " " + e.Message), () => _outcomes.Add("cancelled"));

    [Fact]
    public void A_login_is_kept_and_shown_until_log_out()
    {
        Assert.Null(SocialKit.CurrentLogin);
        var account = LogIn();

        Assert.Equal(["login"], _outcomes);
        Assert.Same(account, SocialKit.CurrentLogin);
        Assert.Contains(_log.Lines, l => l.StartsWith("Signed in", StringComparison.Ordinal));

        SocialKit.Logout();
        Assert.Null(SocialKit.CurrentLogin);
    }

    [Fact]
    public void Each_post_keeps_a_copy_of_the_picture_the_text_and_the_hashtags_under_a_new_id()
    {
        var account = LogIn();
        var first = Picture("a.png", [1, 2, 3]);
        var second = Picture("b.png", [4, 5]);

        Compose(account, "file://" + first, "one\ntwo\n", "#テッセラ");
        Compose(account, second, "three\n", "#테세라");
        // Overwriting the source after the post shows that the post holds its own copy: it must
        // still read 1, 2, 3.
        File.WriteAllBytes(first, [9]);

        Assert.Equal(["login", "posted 1", "posted 2"], _outcomes);
        var posts = Path.Combine(_folder, SocialKit.PostsFolderName);
        var one = SocialPost.Load(DiskDataFiles.Instance, Path.Combine(posts, "1"));
        var two = SocialPost.Load(DiskDataFiles.Instance, Path.Combine(posts, "2"));
        AssertPost(one, [1, 2, 3], "one\ntwo\n", "#テッセラ");
        AssertPost(two, [4, 5], "three\n", "#테세라");
        // Just the two finished posts may remain, so a leftover staging entry such as ".1.part"
        // would fail here.
        Assert.Equal(["1", "2"], Directory.GetFileSystemEntries(posts).Select(Path.GetFileName).Order(StringComparer.Ordinal));
    }

    private static void AssertPost(SocialPost post, byte[] picture, string text, string tag)
    {
        Assert.Equal(picture, File.ReadAllBytes(post.PicturePath));
        Assert.Equal(text, post.Text);
        Assert.Equal([tag], post.Hashtags);
    }

    // Past the largest 32-bit number the ids once turned negative and every later share failed.
    [Theory]
    [InlineData("7", "8")]
    [InlineData("2147483647", "2147483648")]
    [InlineData("99999999999999999999999", "100000000000000000000000")]
    public void Ids_continue_after_the_posts_of_an_earlier_run(string earlier, string next)
    {
        // An empty folder with a number for its name is enough to count as an earlier post. The
        // last row is beyond 64 bits too, so ids cannot be held in a fixed-size integer.
        Directory.CreateDirectory(Path.Combine(_folder, SocialKit.PostsFolderName, earlier));
        var account = LogIn();
        Compose(account, Picture("a.png", [1]));
        Compose(account, Picture("b.png", [2]));

        // Two posts are made, so the last but one outcome carries the id right after the earlier
        // one; the last shows that sharing goes on from there.
        Assert.Equal("posted " + next, _outcomes[^2]);
        Assert.True(Directory.Exists(Path.Combine(_folder, SocialKit.PostsFolderName, next)));
        Assert.StartsWith("posted ", _outcomes[^1], StringComparison.Ordinal);
    }

    [Fact]
    public void A_link_in_place_of_the_posts_folder_is_not_written_through()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        // The posts folder itself is a link here. Writing through it would put the post in the
        // other folder, so the compose must fail and leave that folder empty.
        Directory.CreateSymbolicLink(Path.Combine(_folder, SocialKit.PostsFolderName), elsewhere);

        Compose(LogIn(), Picture("a.png", [1]));

        Assert.StartsWith("failed ", _outcomes[^1], StringComparison.Ordinal);
        Assert.Contains("is a link, not a folder", _outcomes[^1], StringComparison.Ordinal);
        Assert.Empty(Directory.GetFileSystemEntries(elsewhere));
    }

    [Fact]
    public void A_link_planted_at_a_posts_staging_name_is_not_written_through()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(_folder, "elsewhere")).FullName;
        File.WriteAllText(Path.Combine(elsewhere, "keep.txt"), "someone's");
        var posts = Directory.CreateDirectory(Path.Combine(_folder, SocialKit.PostsFolderName)).FullName;
        // Post 1 is staged under ".1.part". A link there must neither stop the post nor lead it,
        // or any clean-up of the old entry, into the folder it points to: keep.txt has to survive
        // unchanged.
        Directory.CreateSymbolicLink(Path.Combine(posts, ".1.part"), elsewhere);

        Compose(LogIn(), Picture("a.png", [1]));

        Assert.Equal("posted 1", _outcomes[^1]);
        Assert.Equal(["keep.txt"], Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        Assert.Equal("someone's", File.ReadAllText(Path.Combine(elsewhere, "keep.txt")));
    }

    [Fact]
    public void A_picture_that_is_a_link_is_not_copied_into_a_post()
    {
        var secret = Picture("secret.txt", [42]);
        var link = Path.Combine(_folder, "result1.png");
        File.CreateSymbolicLink(link, secret);

        // The link has a picture's name but leads to another file, so following it would copy that
        // file's bytes into the post.
        Compose(LogIn(), "file://" + link);

        Assert.StartsWith("failed ", _outcomes[^1], StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_folder, SocialKit.PostsFolderName, "1")));
    }

    [Fact]
    public void A_folder_name_with_uri_escapes_still_finds_the_picture()
    {
        var odd = Path.Combine(_folder, "a #b %20c");
        Directory.CreateDirectory(odd);
        File.WriteAllBytes(Path.Combine(odd, "result1.png"), [7]);

        Compose(LogIn(), "file://" + odd + "/result1.png");

        Assert.Equal("posted 1", _outcomes[^1]);
    }

    public static TheoryData<string, bool, string> Refusals => new()
    {
        { "missing picture", true, "failed 404" },
        { "logged out", false, "failed 401" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_compose_that_cannot_post_reports_a_code_and_keeps_nothing(string why, bool loggedIn, string expected)
    {
        var account = LogIn();
        // The login was taken before logging out, so Compose gets an account object that is no
        // longer the current one and must answer 401.
        if (!loggedIn) SocialKit.Logout();
        var uri = why == "missing picture" ? "file://" + _folder + "/result9.png" : Picture("a.png", [1]);

        Compose(account, uri);

        // The message follows the code in the outcome, hence the match on the start alone.
        Assert.StartsWith(expected, _outcomes[^1], StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(_folder, SocialKit.PostsFolderName, "1")));
    }

    [Fact]
    public void Scripted_dialogs_refuse_the_login_fail_the_post_or_are_cancelled()
    {
        SocialKit.Script = new SocialDialogScript { LoginRefusal = new SocialError(32, "bad token") };
        LogIn();
        Assert.Null(SocialKit.CurrentLogin);

        // A fresh script drops the refusal, so this login succeeds. Each script governs the calls
        // made after it is set, which is why it changes before every step.
        SocialKit.Script = new SocialDialogScript();
        var account = LogIn();
        var picture = Picture("a.png", [1]);
        SocialKit.Script = new SocialDialogScript { ComposeFailure = new SocialError(187, "duplicate") };
        Compose(account, picture);
        SocialKit.Script = new SocialDialogScript { CancelCompose = true };
        Compose(account, picture);

        Assert.Equal(["refused 32", "login", "failed 187 duplicate", "cancelled"], _outcomes);
        // Neither a failed nor a cancelled compose may create even the posts folder.
        Assert.False(Directory.Exists(Path.Combine(_folder, SocialKit.PostsFolderName)));
    }

    [Fact]
    public void A_post_that_cannot_be_written_fails_and_leaves_no_half_post()
    {
        var account = LogIn();
        var picture = Picture("a.png", [1]);
        var posts = Path.Combine(_folder, SocialKit.PostsFolderName);
        Directory.CreateDirectory(posts);
        // A plain file sits where the staging folder has to be made. The compose must end in
        // failure 507 through the callback, with no folder "1" that could pass for a finished
        // post.
        File.WriteAllText(Path.Combine(posts, ".1.part"), "a file where the post's staging folder goes");

        Compose(account, picture);

        Assert.StartsWith("failed 507", _outcomes[^1], StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(posts, "1")));
    }
}

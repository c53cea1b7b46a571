using System.Globalization;
using System.Numerics;

namespace Tessera.Game.Services;

/// <summary>
/// The social-network login-and-share kit of the desktop build. Nothing leaves the machine: a login is
/// granted at once and a post is kept in the "posts" folder of the data folder, one folder per post named
/// after its id. Every callback is called before the call that asked for it returns, on the caller's
/// thread, so a share tap has its outcome within the same frame.
/// </summary>
public static class SocialKit
{
    public const string PostsFolderName = "posts";
    public const string Account = "player";

    private static string? postsFolder;
    private static IDataFiles? files;
    private static ILog? log;
    private static SocialLogin? login;
    private static Action<SocialNotice>? notify;

    /// <summary>How the next dialogs close; accepting by default.</summary>
    public static SocialDialogScript Script { get; set; } = new();

    // Animated pictures that go with a result picture into its post, by the picture's file.
    private static readonly Dictionary<string, string> animations = new(StringComparer.Ordinal);

    /// <summary>A post of the picture will carry this animation beside it (the time-lapse of the solve it shows).</summary>
    public static void AttachAnimation(string picture, string animation) => animations[picture] = animation;

    /// <summary>The login of the player, kept for the whole run of the program, or none.</summary>
    public static SocialLogin? CurrentLogin => login;

    /// <summary>
    /// Where the posts go, and how the kit shows the player its notices (a phone's kit shows its own
    /// screens; this one asks the game to draw a notice); safe to call on every share.
    /// </summary>
    public static void Initialize(IDataFiles dataFiles, string dataFolder, ILog gameLog, Action<SocialNotice>? showNotice = null)
    {
        files = dataFiles;
        postsFolder = Path.Combine(dataFolder, PostsFolderName);
        log = gameLog;
        notify = showNotice;
    }

    /// <summary>The stand-in's login dialog: it grants the login unless told to refuse it.</summary>
    public static void Login(Action<SocialLogin> success, Action<SocialError> failure)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(failure);
        if (Script.LoginRefusal is { } refusal)
        {
            failure(refusal);
            return;
        }
        login = new SocialLogin(200, "signed in", Account);
        log?.Info("Signed in to the social network as " + Account);
        notify?.Invoke(SocialNotice.SignedIn);
        success(login);
    }

    /// <summary>
    /// The stand-in's compose dialog: it keeps the picture behind <paramref name="imageUri"/>, the text and
    /// the hashtags as a new post and reports its id, or reports why it could not.
    /// </summary>
    public static void Compose(SocialLogin account, string imageUri, string text, IReadOnlyList<string> hashtags,
        Action<string> success, Action<SocialError> failure, Action cancel)
    {
        ArgumentNullException.ThrowIfNull(success);
        ArgumentNullException.ThrowIfNull(failure);
        ArgumentNullException.ThrowIfNull(cancel);
        if (Script.CancelCompose)
        {
            cancel();
            return;
        }
        var refusal = Refusal(account, imageUri);
        if (refusal is not null)
        {
            failure(refusal);
            return;
        }
        var kept = TryKeep(PicturePath(imageUri), text, hashtags, out var error);
        if (kept is null)
        {
            failure(error!);
            return;
        }
        notify?.Invoke(SocialNotice.Posted);
        success(kept.Id);
    }

    /// <summary>Forgets the login.</summary>
    public static void Logout() => login = null;

    /// <summary>Back to the state of a program that has just started: no login, no folder, accepting dialogs.</summary>
    public static void Reset()
    {
        login = null;
        animations.Clear();
        postsFolder = null;
        files = null;
        log = null;
        notify = null;
        Script = new SocialDialogScript();
    }

    private static SocialError? Refusal(SocialLogin account, string imageUri)
    {
        if (Script.ComposeFailure is { } scripted) return scripted;
        if (postsFolder is null || files is null) return new SocialError(SocialError.CannotKeep, "the kit is not initialised");
        if (account is null || login is null || account != login) return new SocialError(SocialError.NotLoggedIn, "not logged in");
        var picture = PicturePath(imageUri);
        if (!files.FileExists(picture)) return new SocialError(SocialError.PictureMissing, "picture not found: " + picture);
        return null;
    }

    private static SocialPost? TryKeep(string picture, string text, IReadOnlyList<string> hashtags, out SocialError? error)
    {
        error = null;
        try
        {
            var animation = animations.GetValueOrDefault(picture);
            return SocialPost.Keep(files!, postsFolder!, NextId(), picture, text, hashtags, animation is not null && files!.FileExists(animation) ? animation : null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error = new SocialError(SocialError.CannotKeep, e.Message);
            return null;
        }
    }

    // Ids count up from 1 like a network's post ids, continuing after the posts already kept.
    // Counted without a bound: a folder named past any fixed-size number must not turn the next id negative.
    private static string NextId()
    {
        var highest = BigInteger.Zero;
        foreach (var dir in files!.FoldersIn(postsFolder!))
        {
            if (BigInteger.TryParse(Path.GetFileName(dir), NumberStyles.None, CultureInfo.InvariantCulture, out var n))
                highest = BigInteger.Max(highest, n);
        }
        return (highest + 1).ToString(CultureInfo.InvariantCulture);
    }

    // The game hands over "file://" addresses built by joining strings; a URI parser would read a '#' or
    // '%' in the folder name as an escape, so the prefix is taken off as text.
    private static string PicturePath(string imageUri) =>
        imageUri.StartsWith("file://", StringComparison.Ordinal) ? imageUri["file://".Length..] : imageUri;
}

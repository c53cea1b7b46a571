using System.Collections;
using System.Globalization;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>The latest result screenshot as a file path, and the same file as a "file://" address.</summary>
    public string imgPath = "";
    public string filePath = "";

    // The compose callbacks are made on the first compose and shared by every later one, in any scene.
    private static Action<string>? ComposeSuccess;
    private static Action<SocialError>? ComposeFailure;
    private static Action? ComposeCancel;

    /// <summary>Forgets the compose callbacks, as a program that has just started.</summary>
    public static void ResetShareFields()
    {
        ComposeSuccess = null;
        ComposeFailure = null;
        ComposeCancel = null;
    }

    partial void StartResultScreenShot() => StartRoutine(ScreenShot());

    partial void ShareResult() => Button_Result_Share();

    /// <summary>
    /// Saves the result screen as the next numbered picture and waits, a frame at a time, until the file is
    /// there. The picture before it is removed only once the new one exists: a capture that cannot be
    /// written (a full disk, a read-only folder) then leaves the last good picture for the share button.
    /// </summary>
    public IEnumerator ScreenShot()
    {
        var n = StageRecords.NextImage(Settings);
        var folder = Application.PersistentDataPath;
        imgPath = folder + "/result" + n + ".png";
        filePath = "file://" + folder + "/result" + n + ".png";
        Application.CaptureScreenshot(ResultPictures.FileName(n));
        Settings.SetInt(StageRecords.ImageNumber, ResultPictures.NextNumber(n));
        while (!Application.Files.FileExists(imgPath)) yield return null;
        Pictures.DeleteOlderThan(n);
    }

    private ResultPictures Pictures => new(Application.Files, Application.PersistentDataPath, Log);

    /// <summary>The share button of the result screen.</summary>
    public void Button_Result_Share() => TwitterAuth();

    /// <summary>Composes when the player is logged in; otherwise only logs in, and the next tap composes.</summary>
    public void TwitterAuth()
    {
        SocialKit.Initialize(Application.Files, Application.PersistentDataPath, Log, ShowShareNotice);
        var account = SocialKit.CurrentLogin;
        if (account is not null)
        {
            LoginComplete(account);
            StartComposer(account, SharedPicture());
        }
        else SocialKit.Login(LoginComplete, LoginFailure);
    }

    /// <summary>
    /// The address of the picture to share. While this clear's capture has not been written (it failed,
    /// or is still being written) the newest result picture that does exist is shared instead, so the
    /// button never offers a picture that is not there; <see cref="filePath"/> still names this clear's file.
    /// </summary>
    private string SharedPicture()
    {
        if (imgPath.Length == 0 || Application.Files.FileExists(imgPath)) return filePath;
        return Pictures.Newest() is { } newest ? "file://" + newest : filePath;
    }

    /// <summary>How long a notice of the social kit stays over the result screen, in seconds.</summary>
    public const float ShareNoticeSeconds = 3f;

    /// <summary>The notice the social kit shows over the result screen (signed in, posted); set up with the scene.</summary>
    public SceneObject? ShareNoticeOBJ;

    private RoutineHandle? shareNoticeHiding;

    private void ShowShareNotice(SocialNotice notice)
    {
        if (ShareNoticeOBJ is null) return;
        var folder = Languages.Folder(LANGUAGE);
        var path = notice == SocialNotice.SignedIn ? ContentCatalog.ShareSignedIn(folder) : ContentCatalog.SharePosted(folder);
        ShareNoticeOBJ.RequireComponent<Image>().Picture = Resources.LoadPicture(path);
        ShareNoticeOBJ.SetActive(true);
        shareNoticeHiding?.Stop();
        shareNoticeHiding = StartRoutine(HideShareNotice(Time.Now + ShareNoticeSeconds));
    }

    private IEnumerator HideShareNotice(float at)
    {
        while (Time.Now < at) yield return null;
        ShareNoticeOBJ?.SetActive(false);
    }

    /// <summary>The login went through; the player stays on the result screen.</summary>
    public void LoginComplete(SocialLogin account) { }

    public void LoginFailure(SocialError error)
    {
        Log.Error("[Error ] : Login faild code =" + error.Code.ToString(CultureInfo.InvariantCulture) + " msg =" + error.Message);
        SocialKit.Logout();
    }

    /// <summary>Opens the compose dialog with the picture, the four-line text and the hashtag of the player's language.</summary>
    public void StartComposer(SocialLogin account, string imageUri)
    {
        string[] hashtags = [ShareText.Hashtag(LANGUAGE)];
        var text = ShareText.For(LANGUAGE);
        // The callbacks keep only the game's log, which lives as long as the program.
        var log = Log;
        ComposeSuccess ??= id => log.Info("Tweet Success, tweetId = " + id);
        ComposeFailure ??= error => log.Info("Tweet Failed " + error.Message);
        ComposeCancel ??= () => log.Info("Compose cancelled");
        SocialKit.Compose(account, imageUri, text, hashtags, ComposeSuccess, ComposeFailure, ComposeCancel);
    }
}

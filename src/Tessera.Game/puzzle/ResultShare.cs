using System.Collections;
using System.Globalization;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The result picture and its sharing: the screenshot of the result screen saved as the next numbered
/// picture, the social kit's login on the first tap of share and its compose dialog on the next, and the
/// kit's notices over the result screen. The picture's path and address are kept in the controller's
/// <see cref="PuzzleCtrl.imgPath"/> and <see cref="PuzzleCtrl.filePath"/>.
/// </summary>
public sealed class ResultShare(PuzzleCtrl c)
{
    /// <summary>How long a notice of the social kit stays over the result screen, in seconds.</summary>
    public const float NoticeSeconds = 3f;

    // The compose callbacks are made on the first compose and shared by every later one, in any scene.
    private static Action<string>? ComposeSuccess;
    private static Action<SocialError>? ComposeFailure;
    private static Action? ComposeCancel;

    private RoutineHandle? noticeHiding;

    /// <summary>Forgets the compose callbacks, as a program that has just started.</summary>
    public static void ResetClassFields()
    {
        ComposeSuccess = null;
        ComposeFailure = null;
        ComposeCancel = null;
    }

    private ApplicationServices Application => c.Engine.Application;

    private ILog Log => c.Engine.Log;

    private ResultPictures Pictures => new(Application.Files, Application.PersistentDataPath, Log);

    /// <summary>
    /// Saves the result screen as the next numbered picture and waits, a frame at a time, until the file is
    /// there. The picture before it is removed only once the new one exists: a capture that cannot be
    /// written (a full disk, a read-only folder) then leaves the last good picture for the share button.
    /// </summary>
    public IEnumerator ScreenShot()
    {
        var n = StageRecords.NextImage(c.Engine.Settings);
        var folder = Application.PersistentDataPath;
        c.imgPath = folder + "/result" + n + ".png";
        c.filePath = "file://" + folder + "/result" + n + ".png";
        Application.CaptureScreenshot(ResultPictures.FileName(n));
        c.Engine.Settings.SetInt(StageRecords.ImageNumber, ResultPictures.NextNumber(n));
        while (!Application.Files.FileExists(c.imgPath)) yield return null;
        Pictures.DeleteOlderThan(n);
    }

    /// <summary>Composes when the player is logged in; otherwise only logs in, and the next tap composes.</summary>
    public void TwitterAuth()
    {
        SocialKit.Initialize(Application.Files, Application.PersistentDataPath, Log, ShowNotice);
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
    /// button never offers a picture that is not there; <see cref="PuzzleCtrl.filePath"/> still names this clear's file.
    /// </summary>
    private string SharedPicture()
    {
        if (c.imgPath.Length == 0 || Application.Files.FileExists(c.imgPath)) return c.filePath;
        return Pictures.Newest() is { } newest ? "file://" + newest : c.filePath;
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
        string[] hashtags = [ShareText.Hashtag(c.LANGUAGE)];
        var text = ShareText.For(c.LANGUAGE);
        // The callbacks keep only the game's log, which lives as long as the program.
        var log = Log;
        ComposeSuccess ??= id => log.Info("Tweet Success, tweetId = " + id);
        ComposeFailure ??= error => log.Info("Tweet Failed " + error.Message);
        ComposeCancel ??= () => log.Info("Compose cancelled");
        SocialKit.Compose(account, imageUri, text, hashtags, ComposeSuccess, ComposeFailure, ComposeCancel);
    }

    private void ShowNotice(SocialNotice notice)
    {
        if (c.ShareNoticeOBJ is not { } shown) return;
        var folder = Languages.Folder(c.LANGUAGE);
        var path = notice == SocialNotice.SignedIn ? ContentCatalog.ShareSignedIn(folder) : ContentCatalog.SharePosted(folder);
        shown.RequireComponent<Image>().Picture = c.Engine.Resources.LoadPicture(path);
        shown.SetActive(true);
        noticeHiding?.Stop();
        noticeHiding = c.StartRoutine(HideNotice(c.Engine.Time.Now + NoticeSeconds));
    }

    private IEnumerator HideNotice(float at)
    {
        while (c.Engine.Time.Now < at) yield return null;
        c.ShareNoticeOBJ?.SetActive(false);
    }
}

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>The latest result screenshot as a file path, and the same file as a "file://" address.</summary>
    public string imgPath = "";
    public string filePath = "";

    /// <summary>The notice the social kit shows over the result screen (signed in, posted); set up with the scene.</summary>
    public SceneObject? ShareNoticeOBJ;

    private ResultShare? share;

    private ResultShare Share => share ??= new ResultShare(this);

    /// <summary>Forgets the compose callbacks, as a program that has just started.</summary>
    public static void ResetShareFields() => ResultShare.ResetClassFields();

    /// <summary>The screenshot routine of the result screen, started once the result screen is in place.</summary>
    public System.Collections.IEnumerator ScreenShot() => Share.ScreenShot();

    /// <summary>The share button of the result screen.</summary>
    public void Button_Result_Share() => TwitterAuth();

    /// <summary>Composes when the player is logged in; otherwise only logs in, and the next tap composes.</summary>
    public void TwitterAuth() => Share.TwitterAuth();
}

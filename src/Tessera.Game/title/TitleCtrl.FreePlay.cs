namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    /// <summary>The title page's free-play button: the picture page, a scene of its own, replaces the title.</summary>
    public void Button_Title_FreePlay()
    {
        ClassSound!.Tap();
        StopBanner();
        Scenes.LoadScene(FreePlay.Page.FreePlayPageScene.Name);
    }
}

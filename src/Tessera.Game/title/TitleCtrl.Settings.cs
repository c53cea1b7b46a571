namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    /// <summary>A new language from the settings page: the scene is built again in it, on the page it was on.</summary>
    public void ReloadInLanguage()
    {
        UI_Scene = UISelect.ActiveSelf ? 1 : 0;
        FadeTime = Time.Now;
        StopBanner();
        Scenes.LoadScene(TesseraGame.TitleSceneName);
    }
}

namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    /// <summary>Set while the scene is built again in a new language: it opens with the settings page still open.</summary>
    public static bool ReopenSettings;

    /// <summary>A new language from the settings page: the scene is built again in it, on the page it was on, the settings page open.</summary>
    public void ReloadInLanguage()
    {
        ReopenSettings = true;
        UI_Scene = UISelect.ActiveSelf ? TitleStates.SelectFromTitle : TitleStates.TitlePage;
        FadeTime = Time.Now;
        StopBanner();
        Scenes.LoadScene(TesseraGame.TitleSceneName);
    }

    private void ReopenSettingsPage()
    {
        ReopenSettings = false;
        Owner.Scene.Find(Foundation.SettingsCtrl.PageName)?.GetComponent<Foundation.SettingsCtrl>()?.Reopen();
    }
}

using Tessera.Game.Foundation;

namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    // The about page's links hand their address to the system and make no sound.
    public void Button_About_Twitter() => Application.OpenLink(ProductSettings.SocialAccount);

    public void Button_About_Official() => Application.OpenLink(ProductSettings.OfficialSite);

    public void Button_About_Youtube() => Application.OpenLink(
        LANGUAGE == KOREAN ? ProductSettings.VideoChannelKorean
        : LANGUAGE == ENGLISH ? ProductSettings.VideoChannelEnglish
        : ProductSettings.VideoChannelJapanese);

    /// <summary>The promoted-app banner asks first whether to open the store.</summary>
    public void Store_Banner()
    {
        ClassSound!.Tap();
        StoreDialog.SetActive(true);
    }

    /// <summary>Opens the promoted app's store page; the dialog stays until the player comes back.</summary>
    public void Dialog_Store_Ok()
    {
        ClassSound!.Tap();
        var pages = ProductSettings.PromotedAppStorePages;
        if (StoreNumber >= 0 && StoreNumber < pages.Length) Application.OpenLink(pages[StoreNumber]);
    }

    public void Dialog_Store_Cancel()
    {
        ClassSound!.Tap();
        StoreDialog.SetActive(false);
    }

    public void Stamp_Banner()
    {
        ClassSound!.Tap();
        Application.OpenLink(ProductSettings.StampPage);
    }

    /// <summary>Wipes every record; what is on screen keeps the old records until the page is set up again.</summary>
    public void OnClick_Debug() => TesseraGame.ResetRecords(Settings);

    /// <summary>Coming back to the game (from the store, or from anywhere else) closes the store dialog.</summary>
    public override void OnApplicationPause(bool pauseStatus)
    {
        if (!pauseStatus && StoreDialog.ActiveSelf) StoreDialog.SetActive(false);
    }
}

using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.Scenes;

public sealed partial class TitleScene
{
    // The bottom 150 units stay clear on the pages that show the banner. The four buttons stand a step of
    // 163 apart, 3 units between their 160-unit boxes; the stamp banner keeps the same few units under the
    // last of them and ends 18 above the ad.
    private const float TitlePictureY = 440f;
    private const float FirstTitleButtonY = -60f;
    private const float TitleButtonStep = 163f;
    private const float StampBannerY = -712f;

    // The how-to and about pictures sit under the control bar, which fills the top 160 units.
    private const float BarY = 880f;
    private const float BarHeight = 160f;
    private const float PagePictureY = 0f;
    private const float PagePictureTop = 800f;

    private void BuildTitlePage()
    {
        var j = ContentCatalog.Japan;
        var page = Page("UITitle", ContentCatalog.TitleBackground);
        ctrl.UITitle = page;
        Img("TitleImage", page, Picture(ContentCatalog.TitlePicture(j, 1)), new Vector2(0f, TitlePictureY), catchesPointer: false);
        var buttons = Holder("TitleButtons", page);
        PictureButton("Button_Title_Start", buttons, Picture(ContentCatalog.TitleStartButton(j)), new Vector2(0f, FirstTitleButtonY), ctrl.Button_Title_Start);
        PictureButton("Button_Title_Howto", buttons, Picture(ContentCatalog.TitleHowtoButton(j)), new Vector2(0f, FirstTitleButtonY - 2 * TitleButtonStep), ctrl.Button_Title_Howto);
        PictureButton("Button_Title_About", buttons, Picture(ContentCatalog.TitleAboutButton(j)), new Vector2(0f, FirstTitleButtonY - 3 * TitleButtonStep), ctrl.Button_Title_About);
        var stamp = PictureButton("Stamp_Banner", page, Picture(ContentCatalog.StampBanner(j)), new Vector2(0f, StampBannerY), ctrl.Stamp_Banner);
        Lettered(stamp, ContentCatalog.StampBanner);
        // Free play sits between the stages and the pages about them, after the page's older children, whose
        // places the controller addresses by index.
        var free = PictureButton("Button_Title_FreePlay", page, Picture(FreePlay.Page.FreePlayPageContent.TitleButton(j)), new Vector2(0f, FirstTitleButtonY - TitleButtonStep), ctrl.Button_Title_FreePlay);
        Lettered(free, FreePlay.Page.FreePlayPageContent.TitleButton);
    }

    private void BuildHowtoPage()
    {
        var page = Page("UIHowto", ContentCatalog.TitleBackground);
        ctrl.UIHowto = page;
        Img("HowtoImage", page, Picture(ContentCatalog.HowtoPage(ContentCatalog.Japan)), new Vector2(0f, PagePictureY));
        page.SetActive(false);
    }

    // The about picture draws its three link buttons; the hit areas lie over them, 900, 1080 and 1260 from its top.
    private void BuildAboutPage()
    {
        var page = Page("UIAbout", ContentCatalog.TitleBackground);
        ctrl.UIAbout = page;
        Img("AboutImage", page, Picture(ContentCatalog.AboutPage(ContentCatalog.Japan)), new Vector2(0f, PagePictureY));
        HitArea("Button_About_Twitter", page, new Vector2(0f, PagePictureTop - 900f), new Vector2(760f, 140f), ctrl.Button_About_Twitter);
        HitArea("Button_About_Official", page, new Vector2(0f, PagePictureTop - 1080f), new Vector2(760f, 140f), ctrl.Button_About_Official);
        HitArea("Button_About_Youtube", page, new Vector2(0f, PagePictureTop - 1260f), new Vector2(760f, 140f), ctrl.Button_About_Youtube);
        page.SetActive(false);
    }

    // The bar's picture shows "back to title" over its left 320 units and "menu" over its right 320.
    private void BuildControlBar()
    {
        var bar = Holder("CtrlOBJ", canvas, new Vector2(0f, BarY));
        bar.Size = new Vector2(Canvas.ReferenceWidth, BarHeight);
        ctrl.CtrlOBJ = bar;
        Img("HomeBackImage", bar, Picture(ContentCatalog.ControlBar(ContentCatalog.Japan)), Vector2.Zero);
        HitArea("Button_Back", bar, new Vector2(-380f, 0f), new Vector2(320f, BarHeight), ctrl.Button_Back);
        HitArea("Button_Select_Menu", bar, new Vector2(380f, 0f), new Vector2(320f, BarHeight), ctrl.Button_Select_Menu);
        bar.SetActive(false);
    }

    // A tap beside the menu closes it again.
    private void BuildMenu()
    {
        var j = ContentCatalog.Japan;
        var menu = Holder("MenuOBJ", canvas);
        ctrl.MenuOBJ = menu;
        var backdrop = Plain("MenuBackdrop", menu, new Color(0f, 0f, 0f, 0.45f), Vector2.Zero, FullCanvas);
        backdrop.AddComponent(new Button { OnClick = ctrl.Button_Select_Menu });
        Img("MenuPanel", menu, Picture(ContentCatalog.TitleMenuPanel), new Vector2(0f, 400f));
        PictureButton("Button_Menu_Play", menu, Picture(ContentCatalog.TitleMenuPlay(j)), new Vector2(0f, 600f), ctrl.Button_Menu_Play);
        PictureButton("Button_Menu_About", menu, Picture(ContentCatalog.TitleMenuAbout(j)), new Vector2(0f, 400f), ctrl.Button_Menu_About);
        PictureButton("Button_Menu_Howto", menu, Picture(ContentCatalog.TitleMenuHowto(j)), new Vector2(0f, 200f), ctrl.Button_Menu_Howto);
        menu.SetActive(false);
    }

    // The title scene's dialogs lie in the middle of the canvas.
    private SceneObject BuildDialog(string name, string picture, Action ok, Action cancel)
    {
        var dialog = Holder(name, canvas);
        Plain(name + "Backdrop", dialog, new Color(0f, 0f, 0f, 0.55f), Vector2.Zero, FullCanvas);
        DialogPicture(dialog, name + "Image", Picture(picture), Vector2.Zero, (name + "Ok", ok), (name + "Cancel", cancel));
        dialog.SetActive(false);
        return dialog;
    }

    // Opaque at the start, so that the first page brightens out of black; it also keeps taps off a changing page.
    private void BuildFadeOverlay()
    {
        var overlay = Holder("FadeOBJ", canvas);
        ctrl.FadeOBJ = overlay;
        var window = Plain("window", overlay, Color.Black, Vector2.Zero, new Vector2(4 * Canvas.ReferenceWidth, 4 * Canvas.ReferenceWidth));
        window.RequireComponent<Image>().Picture = Picture(ContentCatalog.FadeBlack);
        fade.window = window;
    }
}

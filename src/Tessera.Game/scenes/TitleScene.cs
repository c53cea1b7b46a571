using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Services;
using Tessera.Game.Title;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the title scene "Title" in code: the controller and its companions, then the canvas with its
/// pages, bar, menu, dialogs and the fade, children in the order the controller addresses them by index.
/// Places are in reference-canvas units from the canvas centre, y up; the reference area is 1080 x 1920.
/// The scene is built with the Japanese pictures; the controller swaps in the Korean ones on a Korean device.
/// </summary>
public sealed partial class TitleScene : SceneKit
{
    private static readonly Vector2 FullCanvas = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);

    private readonly TitleCtrl ctrl = new();
    private readonly TitleFadeCtrl fade = new();
    private SceneObject canvas = null!;

    private TitleScene(Scene scene)
        : base(scene)
    {
    }

    /// <summary>The builder the engine calls to load the scene.</summary>
    public static void Build(Scene scene) => new TitleScene(scene).BuildAll();

    private void BuildAll()
    {
        var ctrlObject = Scene.CreateObject("TitleCtrl");
        ctrlObject.AddComponent(ctrl);
        var data = ctrlObject.AddComponent<StageData>();
        BuildFade();
        BuildSound();
        ctrl.AdMobOBJ = Scene.CreateObject("AdMobOBJ");
        ctrl.AdMobOBJ.AddComponent<Admob>();
        Scene.CreateObject("ReviewManager").AddComponent<ReviewManager>().SetUp(0, ProductSettings.AndroidPackageId, canReviewInApp: false);
        data.NumberObject = BuildDigits();
        ctrl.EventSystem = Scene.CreateObject("EventSystem");
        ctrl.EventSystem.AddComponent<EventSystem>();
        ctrl.backpanel = BuildBarTemplate();
        BuildCanvas(data);
        BuildKeyboard();
        Scene.CreateObject("TitleDropCtrl").AddComponent<FreePlay.Page.TitleDropCtrl>();
        ctrl.language = new(language => LanguagePictures(Languages.Folder(language)));
    }

    private void BuildFade()
    {
        fade.CtrlOBJ = ctrl.Owner;
        Scene.CreateObject("TitleFade").AddComponent(fade);
    }

    private void BuildSound()
    {
        ctrl.SoundOBJ = Scene.CreateObject("SoundOBJ");
        ctrl.SoundOBJ.AddComponent<AudioSource>();
        ctrl.SoundOBJ.AddComponent(new SoundCtrl
        {
            title = Sound(ContentCatalog.MusicTitle),
            select = Sound(ContentCatalog.MusicSelect),
            SystemTap = Sound(ContentCatalog.SeSystemTap),
        });
    }

    private SceneObject BuildDigits()
    {
        var digits = Scene.CreateObject("NumberCtrl");
        var table = digits.AddComponent<NumberCtrl>();
        for (var d = 0; d <= 9; d++) table.NUMBER[d] = Picture(ContentCatalog.Digit(d));
        table.NUMBER[NumberCtrl.NoValue] = Picture(ContentCatalog.DigitNone);
        return digits;
    }

    private SceneObject BuildBarTemplate()
    {
        var bar = Scene.CreateObject("backpanel");
        bar.AddComponent(new Image { Picture = Picture(ContentCatalog.LetterboxBar) });
        bar.SetActive(false);
        return bar;
    }

    // Later siblings draw over earlier ones: pages, then the bar and menu over them, then the dialogs and the fade.
    private void BuildCanvas(StageData data)
    {
        canvas = Scene.CreateObject("UICanvas");
        canvas.AddComponent<Canvas>();
        ctrl.UICanvas = canvas;
        BuildTitlePage();
        BuildSelectPage(data);
        BuildHowtoPage();
        BuildAboutPage();
        BuildControlBar();
        BuildMenu();
        BuildAlbum();
        BuildSettings();
        ctrl.StoreDialog = BuildDialog("StoreDialog", ContentCatalog.StoreDialog(ContentCatalog.Japan), ctrl.Dialog_Store_Ok, ctrl.Dialog_Store_Cancel);
        BuildFadeOverlay();
        ctrl.ExitDialog = BuildDialog("ExitDialog", ContentCatalog.ExitDialog(ContentCatalog.Japan), ctrl.Dialog_Exit_Ok, ctrl.Dialog_Exit_Cancel);
        NoticeCtrl.AddTo(Scene, canvas);
    }

    private TitleCtrl.LanguageStatus LanguagePictures(string folder) => new(
        folder,
        Picture(ContentCatalog.AboutPage(folder)),
        Picture(ContentCatalog.HowtoPage(folder)),
        Picture(ContentCatalog.Copyright(folder)),
        Picture(ContentCatalog.ControlBar(folder)),
        [Picture(ContentCatalog.LogoNone), Picture(ContentCatalog.Logo(folder, 1)), Picture(ContentCatalog.Logo(folder, 2))],
        [Picture(ContentCatalog.TitleStartButton(folder)), Picture(ContentCatalog.TitleHowtoButton(folder)), Picture(ContentCatalog.TitleAboutButton(folder))],
        [Picture(ContentCatalog.TitleMenuPlay(folder)), Picture(ContentCatalog.TitleMenuAbout(folder)), Picture(ContentCatalog.TitleMenuHowto(folder))],
        [Picture(ContentCatalog.StoreDialog(folder))],
        [Picture(ContentCatalog.ExitDialog(folder))]);

    /// <summary>A page filling the reference area over a background picture.</summary>
    private SceneObject Page(string name, string background) => Img(name, canvas, Picture(background), Vector2.Zero, FullCanvas);
}

using System.Numerics;
using Tessera.Engine;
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
public sealed partial class TitleScene
{
    private static readonly Vector2 FullCanvas = new(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
    private static readonly Color Invisible = new(1f, 1f, 1f, 0f);

    private readonly Scene scene;
    private readonly TitleCtrl ctrl = new();
    private readonly TitleFadeCtrl fade = new();
    private SceneObject canvas = null!;

    private TitleScene(Scene scene) => this.scene = scene;

    /// <summary>The builder the engine calls to load the scene.</summary>
    public static void Build(Scene scene) => new TitleScene(scene).BuildAll();

    private void BuildAll()
    {
        var ctrlObject = scene.CreateObject("TitleCtrl");
        ctrlObject.AddComponent(ctrl);
        var data = ctrlObject.AddComponent<StageData>();
        BuildFade();
        BuildSound();
        ctrl.AdMobOBJ = scene.CreateObject("AdMobOBJ");
        ctrl.AdMobOBJ.AddComponent<Admob>();
        scene.CreateObject("ReviewManager").AddComponent<ReviewManager>().SetUp(0, ProductSettings.AndroidPackageId, canReviewInApp: false);
        data.NumberObject = BuildDigits();
        ctrl.EventSystem = scene.CreateObject("EventSystem");
        ctrl.EventSystem.AddComponent<EventSystem>();
        ctrl.backpanel = BuildBarTemplate();
        BuildCanvas(data);
        ctrl.language = new(language => LanguagePictures(Languages.Folder(language)));
    }

    private void BuildFade()
    {
        fade.CtrlOBJ = ctrl.Owner;
        scene.CreateObject("TitleFade").AddComponent(fade);
    }

    private void BuildSound()
    {
        ctrl.SoundOBJ = scene.CreateObject("SoundOBJ");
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
        var digits = scene.CreateObject("NumberCtrl");
        var table = digits.AddComponent<NumberCtrl>();
        for (var d = 0; d <= 9; d++) table.NUMBER[d] = Picture(ContentCatalog.Digit(d));
        table.NUMBER[NumberCtrl.NoValue] = Picture(ContentCatalog.DigitNone);
        return digits;
    }

    private SceneObject BuildBarTemplate()
    {
        var bar = scene.CreateObject("backpanel");
        bar.AddComponent(new Image { Picture = Picture(ContentCatalog.LetterboxBar) });
        bar.SetActive(false);
        return bar;
    }

    // Later siblings draw over earlier ones: pages, then the bar and menu over them, then the dialogs and the fade.
    private void BuildCanvas(StageData data)
    {
        canvas = scene.CreateObject("UICanvas");
        canvas.AddComponent<Canvas>();
        ctrl.UICanvas = canvas;
        BuildTitlePage();
        BuildSelectPage(data);
        BuildHowtoPage();
        BuildAboutPage();
        BuildControlBar();
        BuildMenu();
        BuildAlbum();
        ctrl.StoreDialog = BuildDialog("StoreDialog", ContentCatalog.StoreDialog(ContentCatalog.Japan), ctrl.Dialog_Store_Ok, ctrl.Dialog_Store_Cancel);
        BuildFadeOverlay();
        ctrl.ExitDialog = BuildDialog("ExitDialog", ContentCatalog.ExitDialog(ContentCatalog.Japan), ctrl.Dialog_Exit_Ok, ctrl.Dialog_Exit_Cancel);
        LinkNoticeCtrl.AddTo(scene, canvas);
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

    private Picture Picture(string path) => scene.Engine.Resources.LoadPicture(path);

    private SoundClip Sound(string path) => scene.Engine.Resources.LoadSound(path);

    /// <summary>An object with no look of its own, to group and place its children.</summary>
    private SceneObject Holder(string name, SceneObject parent, float x = 0f, float y = 0f)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(x, y, 0f);
        return obj;
    }

    /// <summary>An image at its picture's own size (or the size given).</summary>
    private SceneObject Img(string name, SceneObject parent, Picture? picture, float x, float y, Vector2? size = null, bool catchesPointer = true)
    {
        var obj = Holder(name, parent, x, y);
        var image = obj.AddComponent(new Image { Picture = picture, RaycastTarget = catchesPointer });
        if (size is { } s) obj.Size = s;
        else image.SetNativeSize();
        return obj;
    }

    /// <summary>A plain rectangle of one colour.</summary>
    private SceneObject Plain(string name, SceneObject parent, Color color, float x, float y, Vector2 size, bool catchesPointer = true)
    {
        var obj = Img(name, parent, null, x, y, size, catchesPointer);
        obj.RequireComponent<Image>().Color = color;
        return obj;
    }

    /// <summary>A picture that is itself a button.</summary>
    private SceneObject PictureButton(string name, SceneObject parent, Picture picture, float x, float y, Action onClick)
    {
        var obj = Img(name, parent, picture, x, y);
        obj.AddComponent(new Button { OnClick = onClick });
        return obj;
    }

    /// <summary>An invisible button over part of a picture that shows the button.</summary>
    private SceneObject HitArea(string name, SceneObject parent, float x, float y, float width, float height, Action onClick)
    {
        var obj = Plain(name, parent, Invisible, x, y, new Vector2(width, height));
        obj.AddComponent(new Button { OnClick = onClick });
        return obj;
    }

    /// <summary>A page filling the reference area over a background picture.</summary>
    private SceneObject Page(string name, string background)
    {
        var page = Img(name, canvas, Picture(background), 0f, 0f, FullCanvas);
        return page;
    }
}

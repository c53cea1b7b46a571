using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.Scenes;

public sealed partial class TitleScene
{
    // From the top: the bar, the preview, the status panel, the stage strip, the two buttons, the promoted app.
    private const float PreviewY = 410f;
    private const float PreviewSize = 720f;
    private const float StatusY = -110f;
    private const float StripY = -385f;
    private const float StripHeight = 230f;
    private const float ButtonsY = -590f;
    private const float StoreBannerY = -775f;

    private static readonly Color Outline = new(0.29f, 0.18f, 0.27f, 1f);

    private void BuildSelectPage(StageData data)
    {
        var j = ContentCatalog.Japan;
        var page = Page("UISelect", ContentCatalog.SelectBackground);
        ctrl.UISelect = page;
        BuildPreviews(page);
        ctrl.ClearImage = Img("ClearImage", page, Picture(ContentCatalog.ClearBadge(j)), new Vector2(300f, PreviewY - 280f), catchesPointer: false);
        Lettered(ctrl.ClearImage, ContentCatalog.ClearBadge);
        BuildStatusPanel(page, data);
        BuildStageStrip(page);
        ctrl.ViewButton = PictureButton("ViewButton", page, Picture(ContentCatalog.ViewButton(j)), new Vector2(-230f, ButtonsY), ctrl.Button_Select_Album_Open);
        Lettered(ctrl.ViewButton, ContentCatalog.ViewButton);
        ctrl.PlayButton = PictureButton("PlayButton", page, Picture(ContentCatalog.PlayButton(j)), new Vector2(230f, ButtonsY), ctrl.Button_Select_Start);
        Lettered(ctrl.PlayButton, ContentCatalog.PlayButton);
        ctrl.StoreImage = StoreBanners(j);
        ctrl.StoreOBJ = PictureButton("StoreOBJ", page, ctrl.StoreImage[0], new Vector2(0f, StoreBannerY), ctrl.Store_Banner);
        // The banner shown is picked from this list when the page opens, so the list itself changes language.
        ctrl.Labels.Add(folder =>
        {
            ctrl.StoreImage = StoreBanners(folder);
            ctrl.StoreOBJ.RequireComponent<Image>().Picture = ctrl.StoreImage[0];
        });
    }

    private Picture[] StoreBanners(string folder) =>
        [Picture(ContentCatalog.StoreBanner(folder, 0)), Picture(ContentCatalog.StoreBanner(folder, 1)), Picture(ContentCatalog.StoreBanner(folder, 2))];

    /// <summary>Shows the picture of the player's language in an image that carries lettering.</summary>
    private void Lettered(SceneObject image, Func<string, string> path) => ctrl.Labels.Add(image, path, Scene.Engine.Resources);

    // The two previews lie in one place inside a thin outline; the one behind receives the next picture.
    private void BuildPreviews(SceneObject page)
    {
        var holder = Plain("Samne", page, Outline, new Vector2(0f, PreviewY), new Vector2(PreviewSize + 16f, PreviewSize + 16f));
        var size = new Vector2(PreviewSize, PreviewSize);
        ctrl.SamneOldImage = Img("SamneOldImage", holder, Picture(ContentCatalog.StageNotClearPicture(1)), Vector2.Zero, size);
        ctrl.SamneNewImage = Img("SamneNewImage", holder, Picture(ContentCatalog.StageNotClearPicture(1)), Vector2.Zero, size);
    }

    // The panel's picture has a "best time" well on the left and a "stage" well on the right.
    private void BuildStatusPanel(SceneObject page, StageData data)
    {
        var panel = Img("StatusColorImage", page, Picture(ContentCatalog.StatusPanel(ContentCatalog.Japan)), new Vector2(0f, StatusY));
        Lettered(panel, ContentCatalog.StatusPanel);
        ctrl.StatusColorImage = panel;
        data.StageTime = BuildTimeDigits(panel);
        data.StageNumber = BuildNumberDigits(panel);
    }

    // Children 0..4 are tenths, seconds, tens of seconds, minutes and tens of minutes: drawn as 00:00.0.
    private SceneObject BuildTimeDigits(SceneObject panel)
    {
        var row = Holder("StageTime", panel, new Vector2(-225f, -35f));
        row.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        float[] digitX = [160f, 64f, 0f, -96f, -160f];
        for (var k = 0; k < digitX.Length; k++) Img("Digit" + k, row, Picture(ContentCatalog.DigitNone), new Vector2(digitX[k], 0f), catchesPointer: false);
        Img("Colon", row, Picture(ContentCatalog.DigitColon), new Vector2(-48f, 0f), catchesPointer: false);
        Img("Dot", row, Picture(ContentCatalog.DigitDot), new Vector2(112f, 0f), catchesPointer: false);
        return row;
    }

    // Children 0..2 are the ones, tens and hundreds of the stage number.
    private SceneObject BuildNumberDigits(SceneObject panel)
    {
        var row = Holder("StageNumber", panel, new Vector2(225f, -35f));
        row.LocalScale = new Vector3(0.85f, 0.85f, 1f);
        float[] digitX = [64f, 0f, -64f];
        for (var k = 0; k < digitX.Length; k++) Img("Digit" + k, row, Picture(ContentCatalog.Digit(0)), new Vector2(digitX[k], 0f), catchesPointer: false);
        return row;
    }

    // The strip scrolls sideways; its viewport catches drags, its content lays the buttons out in 200-unit slots.
    private void BuildStageStrip(SceneObject page)
    {
        var viewport = Plain("StageScroll", page, Invisible, new Vector2(0f, StripY), new Vector2(Canvas.ReferenceWidth, StripHeight));
        var content = Holder("StageOBJ", viewport);
        ctrl.StageOBJ = content;
        ctrl.StageScroll = viewport.AddComponent(new ScrollView { Content = content, SlotWidth = 200f });
        var j = ContentCatalog.Japan;
        for (var i = 1; i <= StageTables.MAXSTAGE; i++) BuildStageButton(content, i, j);
    }

    private void BuildStageButton(SceneObject content, int stage, string folder)
    {
        var button = Holder("Stage" + stage, content);
        button.Size = new Vector2(190f, 190f);
        button.AddComponent(new Button { OnClick = () => ctrl.Button_Select_Stage(stage) });
        Img("Frame", button, Picture(ContentCatalog.StageButtonFrame), Vector2.Zero);
        Img("Thumbnail", button, Picture(ContentCatalog.StageNotClearPicture(stage)), Vector2.Zero, new Vector2(170f, 170f));
        var variant = ctrl.StageLogoInfo[stage];
        var logo = variant == 0 ? ContentCatalog.LogoNone : ContentCatalog.Logo(folder, variant);
        Img("Logo", button, Picture(logo), new Vector2(0f, -58f), new Vector2(150f, 50f));
        Img("Selected", button, Picture(ContentCatalog.StageSelectedMark), Vector2.Zero, catchesPointer: false).SetActive(false);
    }

    // The album shows a cleared stage's whole picture in a frame, with its logo and the copyright line.
    private void BuildAlbum()
    {
        var album = Plain("AlbumOBJ", canvas, new Color(0f, 0f, 0f, 0.7f), Vector2.Zero, FullCanvas);
        ctrl.AlbumOBJ = album;
        Img("AlbumFrame", album, Picture(ContentCatalog.AlbumFrame), new Vector2(0f, 40f));
        Img("AlbumImage", album, Picture(ContentCatalog.StagePicture(1)), new Vector2(0f, 190f));
        Img("AlbumLogo", album, Picture(ContentCatalog.LogoNone), new Vector2(0f, -360f));
        Img("CopyRightImage", album, Picture(ContentCatalog.Copyright(ContentCatalog.Japan)), new Vector2(0f, -500f));
        PictureButton("Button_Select_Album_Close", album, Picture(ContentCatalog.CloseButton), new Vector2(460f, 670f), ctrl.Button_Select_Album_Close);
        album.SetActive(false);
    }
}

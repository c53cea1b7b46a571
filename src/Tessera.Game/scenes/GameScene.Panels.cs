using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

public sealed partial class GameScene
{
    private static readonly Color ShadeColor = new(0.12f, 0.08f, 0.14f, 0.55f);
    // Low enough that the panel's top edge clears the header and its stage digits (header bottom: y 710).
    private static readonly Vector2 ResultPanelCentre = new(0f, -50f);
    private static readonly Vector2 MenuPanelCentre = new(0f, 140f);

    // The menu's close button and settings gear sit on the panel's top corners.
    private static readonly Vector2 MenuCornerRight = new(385f, 375f);
    private static readonly Vector2 MenuCornerLeft = new(-385f, 375f);
    private static readonly Vector2 ExitPanelCentre = new(0f, 140f);

    /// <summary>
    /// The result panel. Children 5, 6 and 7 carry the per-language heading and button pictures that the
    /// controller swaps; the shade in child 0 keeps the header's menu button from being pressed beneath it.
    /// </summary>
    private void BuildResult(SceneObject canvas, PuzzleCtrl ctrl, NumberCtrl numbers)
    {
        var p = ResultPanelCentre;
        var result = Holder("ResultOBJ", canvas, Vector2.Zero, ResultDepth);
        Shade(result, "Shade", ShadeColor);
        Img("Panel", result, Picture(ContentCatalog.GameResultPanel), p);
        var clear = Holder("ClearOBJ", result, p + new Vector2(0f, 200f));
        clear.Size = new Vector2(660f, 660f);
        clear.AddComponent<Image>();
        ctrl.ClearOBJ = clear;
        ctrl.LogoOBJ = Img("LogoOBJ", result, Picture(ContentCatalog.LogoNone), p + new Vector2(0f, -195f));

        var time = TimeRow(result, "ResultTimeOBJ", p + new Vector2(-150f, -320f), StageDigit, new Vector2(32f, 96f), numbers.NUMBER[0]);
        time.AddComponent<ResultTimeCtrl>().NumberObject = numbers.Owner;
        ctrl.ResultTimeOBJ = time;

        var japan = ContentCatalog.Japan;
        Img("Heading", result, Picture(ContentCatalog.GameResultHeading(japan)), p + new Vector2(0f, 630f));
        PictureButton("NextButton", result, Picture(ContentCatalog.GameResultNext(japan)), p + new Vector2(-215f, -470f), ctrl.Button_Result_Play);
        PictureButton("SelectButton", result, Picture(ContentCatalog.GameResultSelect(japan)), p + new Vector2(215f, -470f), ctrl.Button_Result_Gallery);
        var badge = Img("NewRecodeOBJ", result, Picture(ContentCatalog.GameNewRecord(japan)), p + new Vector2(235f, -320f));
        badge.SetActive(false);
        ctrl.NewRecodeOBJ = badge;
        ctrl.Labels.Add(badge, ContentCatalog.GameNewRecord, Scene.Engine.Resources);
        var share = PictureButton("ShareButton", result, Picture(ContentCatalog.GameShareButton(japan)), p + new Vector2(0f, -620f), ctrl.ShareButtonClick);
        ctrl.Labels.Add(share, ContentCatalog.GameShareButton, Scene.Engine.Resources);
        // The social kit's notices show over the middle of the cleared picture for a moment, clear of its
        // time-lapse button, and never catch a tap.
        var notice = Img("ShareNotice", result, Picture(ContentCatalog.ShareSignedIn(japan)), p + new Vector2(0f, 200f));
        notice.RequireComponent<Image>().RaycastTarget = false;
        notice.SetActive(false);
        ctrl.ShareNoticeOBJ = notice;
        BuildBestTime(result, ctrl, numbers, p + new Vector2(235f, -320f));
        ctrl.ResultOBJ = result;
    }

    /// <summary>The in-game menu; children 2 and 3 are the retry and title items whose pictures depend on the language.</summary>
    private void BuildMenu(SceneObject canvas, PuzzleCtrl ctrl)
    {
        var p = MenuPanelCentre;
        var folder = Languages.Folder(Languages.FromSystem(Scene.Engine.Screen.Language));
        var menu = Holder("MenuOBJ", canvas, Vector2.Zero, MenuDepth);
        Shade(menu, "Shade", ShadeColor);
        // The heading and the two items share the panel's height evenly, with no empty band left under them.
        Img("Panel", menu, Picture(ContentCatalog.GameMenuPanel), p);
        PictureButton("RetryButton", menu, Picture(ContentCatalog.GameMenuRetry(ContentCatalog.Japan)), p + new Vector2(0f, 45f), ctrl.Button_Menu_Retry);
        PictureButton("TitleButton", menu, Picture(ContentCatalog.GameMenuTitle(ContentCatalog.Japan)), p + new Vector2(0f, -165f), ctrl.Button_Menu_Title);
        // The heading is no picture the controller swaps, so the scene takes it in the device's language at once.
        Img("Heading", menu, Picture(ContentCatalog.GameMenuHeading(folder)), p + new Vector2(0f, 265f));
        PictureButton("CloseButton", menu, Picture(ContentCatalog.CloseButton), p + MenuCornerRight, ctrl.Button_Menu_Close);
        menu.SetActive(false);
        ctrl.MenuOBJ = menu;
    }

    /// <summary>The exit dialog: its picture in child 1, with hit areas over the two buttons drawn in it.</summary>
    /// <summary>The stored best time, on a plate in the new-record badge's place, for a clear that did not beat it.</summary>
    private void BuildBestTime(SceneObject result, PuzzleCtrl ctrl, NumberCtrl numbers, Vector2 place)
    {
        var plate = Img("BestTimeOBJ", result, Picture(ContentCatalog.GameBestTime(ContentCatalog.Japan)), place);
        ctrl.Labels.Add(plate, ContentCatalog.GameBestTime, Scene.Engine.Resources);
        var row = TimeRow(plate, "BestTimeRow", new Vector2(0f, -22f), new Vector2(36f, 56f), new Vector2(18f, 56f), numbers.NUMBER[0]);
        row.AddComponent<BestTimeCtrl>().NumberObject = numbers.Owner;
        plate.SetActive(false);
        ctrl.BestTimeOBJ = plate;
    }

    private void BuildExitDialog(SceneObject canvas, PuzzleCtrl ctrl)
    {
        var dialog = Holder("ExitDialog", canvas, Vector2.Zero, ExitDialogDepth);
        Shade(dialog, "Shade", ShadeColor);
        DialogPicture(dialog, "Dialog", Picture(ContentCatalog.ExitDialog(ContentCatalog.Japan)), ExitPanelCentre, ("Yes", ctrl.Dialog_Exit_Ok), (PuzzleCtrl.ExitDialogCancelName, ctrl.Dialog_Exit_Cancel));
        dialog.SetActive(false);
        ctrl.ExitDialog = dialog;
    }

    /// <summary>The fade overlay: the black window of fade-in and fade-out, the white one of the clear's flash.</summary>
    private void BuildFade(SceneObject canvas, PuzzleCtrl ctrl, PuzzleFadeCtrl fade)
    {
        var overlay = Holder("FadeOBJ", canvas, Vector2.Zero, FadeDepth);
        var window = Shade(overlay, "window", Color.White);
        window.GetComponent<Image>()!.Picture = Picture(ContentCatalog.FadeBlack);
        var white = Shade(overlay, "Whitewindow", Color.White.WithAlpha(0f));
        white.GetComponent<Image>()!.Picture = Picture(ContentCatalog.FadeWhite);
        ctrl.FadeOBJ = overlay;
        fade.CtrlOBJ = ctrl.Owner;
        fade.window = window;
        fade.Whitewindow = white;
    }

    private void BuildServices(PuzzleCtrl ctrl)
    {
        var sound = Scene.CreateObject("SoundOBJ");
        sound.AddComponent<AudioSource>();
        var clips = sound.AddComponent<SoundCtrl>();
        var resources = Scene.Engine.Resources;
        clips.title = resources.LoadSound(ContentCatalog.MusicTitle);
        clips.select = resources.LoadSound(ContentCatalog.MusicSelect);
        clips.stage = resources.LoadSound(ContentCatalog.MusicStage);
        clips.ending = resources.LoadSound(ContentCatalog.MusicEnding);
        clips.SystemTap = resources.LoadSound(ContentCatalog.SeSystemTap);
        clips.PuzzleSuccess = resources.LoadSound(ContentCatalog.SePuzzleSuccess);
        clips.SePieceTap = resources.LoadSound(ContentCatalog.SePieceTap);
        clips.SePiecePut = resources.LoadSound(ContentCatalog.SePiecePut);
        clips.SePieceJoin = resources.LoadSound(ContentCatalog.SePieceJoin);
        ctrl.SoundOBJ = sound;

        var ads = Scene.CreateObject("AdMobOBJ");
        ads.AddComponent<Services.Admob>();
        ctrl.AdMobOBJ = ads;

        var events = Scene.CreateObject("EventSystem");
        events.AddComponent<EventSystem>();
        ctrl.EventSystem = events;
    }
}

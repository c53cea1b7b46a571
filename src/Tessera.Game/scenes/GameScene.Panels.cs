using System.Numerics;
using Tessera.Engine;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

public static partial class GameScene
{
    private static readonly Color ShadeColor = new(0.12f, 0.08f, 0.14f, 0.55f);
    // Low enough that the panel's top edge clears the header and its stage digits (header bottom: y 710).
    private static readonly Vector2 ResultPanelCentre = new(0f, -50f);
    private static readonly Vector2 MenuPanelCentre = new(0f, 140f);
    private static readonly Vector2 ExitPanelCentre = new(0f, 140f);

    /// <summary>
    /// The result panel. Children 5, 6 and 7 carry the per-language heading and button pictures that the
    /// controller swaps; the shade in child 0 keeps the header's menu button from being pressed beneath it.
    /// </summary>
    private static void BuildResult(Scene scene, SceneObject canvas, PuzzleCtrl ctrl, NumberCtrl numbers)
    {
        var p = ResultPanelCentre;
        var result = Element(scene, canvas, "ResultOBJ", Vector2.Zero, ResultDepth);
        Shade(scene, result, "Shade", ShadeColor);
        Picture(scene, result, "Panel", ContentCatalog.GameResultPanel, p);
        var clear = Element(scene, result, "ClearOBJ", p + new Vector2(0f, 200f));
        clear.Size = new Vector2(660f, 660f);
        clear.AddComponent<Image>();
        ctrl.ClearOBJ = clear;
        ctrl.LogoOBJ = Picture(scene, result, "LogoOBJ", ContentCatalog.LogoNone, p + new Vector2(0f, -195f));

        var time = TimeRow(scene, result, "ResultTimeOBJ", p + new Vector2(-150f, -320f), StageDigit, new Vector2(32f, 96f), numbers.NUMBER[0]);
        time.AddComponent<ResultTimeCtrl>().NumberObject = numbers.Owner;
        ctrl.ResultTimeOBJ = time;

        var japan = ContentCatalog.Japan;
        Picture(scene, result, "Heading", ContentCatalog.GameResultHeading(japan), p + new Vector2(0f, 630f));
        PictureButton(scene, result, "NextButton", ContentCatalog.GameResultNext(japan), p + new Vector2(-215f, -470f), ctrl.Button_Result_Play);
        PictureButton(scene, result, "SelectButton", ContentCatalog.GameResultSelect(japan), p + new Vector2(215f, -470f), ctrl.Button_Result_Gallery);
        var badge = Picture(scene, result, "NewRecodeOBJ", ContentCatalog.GameNewRecord(japan), p + new Vector2(235f, -320f));
        badge.SetActive(false);
        ctrl.NewRecodeOBJ = badge;
        ctrl.Labels.Add(badge, ContentCatalog.GameNewRecord, scene.Engine.Resources);
        var share = PictureButton(scene, result, "ShareButton", ContentCatalog.GameShareButton(japan), p + new Vector2(0f, -620f), ctrl.ShareButtonClick);
        ctrl.Labels.Add(share, ContentCatalog.GameShareButton, scene.Engine.Resources);
        // The social kit's notices show over the cleared picture for a moment and never catch a tap.
        var notice = Picture(scene, result, "ShareNotice", ContentCatalog.ShareSignedIn(japan), p + new Vector2(0f, -40f));
        notice.RequireComponent<Image>().RaycastTarget = false;
        notice.SetActive(false);
        ctrl.ShareNoticeOBJ = notice;
        BuildBestTime(scene, result, ctrl, numbers, p + new Vector2(235f, -320f));
        ctrl.ResultOBJ = result;
    }

    /// <summary>The in-game menu; children 2 and 3 are the retry and title items whose pictures depend on the language.</summary>
    private static void BuildMenu(Scene scene, SceneObject canvas, PuzzleCtrl ctrl)
    {
        var p = MenuPanelCentre;
        var folder = Languages.Folder(Languages.FromSystem(scene.Engine.Screen.Language));
        var menu = Element(scene, canvas, "MenuOBJ", Vector2.Zero, MenuDepth);
        Shade(scene, menu, "Shade", ShadeColor);
        Picture(scene, menu, "Panel", ContentCatalog.GameMenuPanel, p);
        PictureButton(scene, menu, "RetryButton", ContentCatalog.GameMenuRetry(ContentCatalog.Japan), p + new Vector2(0f, 60f), ctrl.Button_Menu_Retry);
        PictureButton(scene, menu, "TitleButton", ContentCatalog.GameMenuTitle(ContentCatalog.Japan), p + new Vector2(0f, -150f), ctrl.Button_Menu_Title);
        // The heading is no picture the controller swaps, so the scene takes it in the device's language at once.
        Picture(scene, menu, "Heading", ContentCatalog.GameMenuHeading(folder), p + new Vector2(0f, 290f));
        PictureButton(scene, menu, "CloseButton", ContentCatalog.CloseButton, p + new Vector2(385f, 405f), ctrl.Button_Menu_Close);
        menu.SetActive(false);
        ctrl.MenuOBJ = menu;
    }

    /// <summary>The exit dialog: its picture in child 1, with hit areas over the two buttons drawn in it.</summary>
    /// <summary>The stored best time, on a plate in the new-record badge's place, for a clear that did not beat it.</summary>
    private static void BuildBestTime(Scene scene, SceneObject result, PuzzleCtrl ctrl, NumberCtrl numbers, Vector2 place)
    {
        var plate = Picture(scene, result, "BestTimeOBJ", ContentCatalog.GameBestTime(ContentCatalog.Japan), place);
        ctrl.Labels.Add(plate, ContentCatalog.GameBestTime, scene.Engine.Resources);
        var row = TimeRow(scene, plate, "BestTimeRow", new Vector2(0f, -22f), new Vector2(36f, 56f), new Vector2(18f, 56f), numbers.NUMBER[0]);
        row.AddComponent<BestTimeCtrl>().NumberObject = numbers.Owner;
        plate.SetActive(false);
        ctrl.BestTimeOBJ = plate;
    }

    private static void BuildExitDialog(Scene scene, SceneObject canvas, PuzzleCtrl ctrl)
    {
        var dialog = Element(scene, canvas, "ExitDialog", Vector2.Zero, ExitDialogDepth);
        Shade(scene, dialog, "Shade", ShadeColor);
        var picture = Picture(scene, dialog, "Dialog", ContentCatalog.ExitDialog(ContentCatalog.Japan), ExitPanelCentre);
        var topLeft = ExitPanelCentre + new Vector2(-picture.Size.X / 2f, picture.Size.Y / 2f);
        var buttonSize = new Vector2(320f, 130f);
        HitArea(scene, dialog, "Yes", topLeft + new Vector2(215f, -430f), buttonSize, ctrl.Dialog_Exit_Ok);
        HitArea(scene, dialog, "No", topLeft + new Vector2(645f, -430f), buttonSize, ctrl.Dialog_Exit_Cancel);
        dialog.SetActive(false);
        ctrl.ExitDialog = dialog;
    }

    /// <summary>The fade overlay: the black window of fade-in and fade-out, the white one of the clear's flash.</summary>
    private static void BuildFade(Scene scene, SceneObject canvas, PuzzleCtrl ctrl, PuzzleFadeCtrl fade)
    {
        var overlay = Element(scene, canvas, "FadeOBJ", Vector2.Zero, FadeDepth);
        var window = Shade(scene, overlay, "window", Color.White);
        window.GetComponent<Image>()!.Picture = Load(scene, ContentCatalog.FadeBlack);
        var white = Shade(scene, overlay, "Whitewindow", Color.White.WithAlpha(0f));
        white.GetComponent<Image>()!.Picture = Load(scene, ContentCatalog.FadeWhite);
        ctrl.FadeOBJ = overlay;
        fade.CtrlOBJ = ctrl.Owner;
        fade.window = window;
        fade.Whitewindow = white;
    }

    private static void BuildServices(Scene scene, PuzzleCtrl ctrl)
    {
        var sound = scene.CreateObject("SoundOBJ");
        sound.AddComponent<AudioSource>();
        var clips = sound.AddComponent<SoundCtrl>();
        var resources = scene.Engine.Resources;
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

        var ads = scene.CreateObject("AdMobOBJ");
        ads.AddComponent<Services.Admob>();
        ctrl.AdMobOBJ = ads;

        var events = scene.CreateObject("EventSystem");
        events.AddComponent<EventSystem>();
        ctrl.EventSystem = events;
    }
}

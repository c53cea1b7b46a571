using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the puzzle scene "Game" in code. Places are given in reference pixels of the 1080 x 1920 design
/// canvas, relative to its centre with y up. Depth decides what covers what: the background and the board
/// lie behind the pieces on the play area (local depth 2 to 6), everything that must cover pieces lies in
/// the canvas plane or in front of it.
/// </summary>
public sealed partial class GameScene : SceneKit
{
    // Depths on the canvas: larger is farther from the camera.
    private const float BackgroundDepth = 20f;
    private const float BoardDepth = 10f;
    private const float StartDepth = -3f;
    private const float ResultDepth = -4f;
    private const float MenuDepth = -5f;
    private const float FadeDepth = -10f;
    // The exit dialog lies in front of the fade overlay, so that the Back key during a fade shows a dialog that can be pressed.
    private const float ExitDialogDepth = -12f;

    // The board's square, where the pieces' slots lie.
    public static readonly Vector2 BoardCentre = FromTopLeft(BoardGeometry.BoardCentreFromTopLeft.X, BoardGeometry.BoardCentreFromTopLeft.Y);
    private static readonly Vector2 HeaderCentre = FromTopLeft(Canvas.ReferenceWidth / 2f, BoardGeometry.HeaderHeight / 2f);
    private static readonly Vector2 TrayCentre = FromTopLeft(540f, 1610f);

    // A notice in a stage lies in the strip between the board's bottom edge and the tray's top, hiding neither.
    private static readonly Vector2 NoticePlace = FromTopLeft(540f, 1350f);
    private static readonly Vector2 BannerStripCentre = FromTopLeft(540f, 1845f);

    /// <summary>A shade or overlay large enough to cover any screen around the reference area.</summary>
    private static readonly Vector2 EverywhereSize = new(4000f, 6000f);

    private GameScene(Scene scene)
        : base(scene)
    {
    }

    /// <summary>The builder the engine calls to load the scene.</summary>
    public static void Build(Scene scene) => new GameScene(scene).BuildAll();

    private void BuildAll()
    {
        var canvasObject = Scene.CreateObject("UICanvas");
        canvasObject.AddComponent<Canvas>();
        var ctrl = Scene.CreateObject("PuzzleCtrl").AddComponent<PuzzleCtrl>();
        var fade = Scene.CreateObject("PuzzleFadeCtrl").AddComponent<PuzzleFadeCtrl>();
        ctrl.UICanvas = canvasObject;

        var numbers = BuildNumbers();
        BuildPlayArea(canvasObject, ctrl, numbers);
        BuildTray(canvasObject, ctrl);
        BuildZones(canvasObject);
        BuildTemplates(canvasObject, ctrl);
        BuildStart(canvasObject, ctrl);
        BuildResult(canvasObject, ctrl, numbers);
        BuildMenu(canvasObject, ctrl);
        SettingsPage.OpenButton(Scene, ctrl.MenuOBJ, MenuPanelCentre + MenuCornerLeft,
            SettingsPage.Build(Scene, canvasObject, MenuDepth - 0.5f, ctrl.ReloadInLanguage));
        BuildFade(canvasObject, ctrl, fade);
        BuildExitDialog(canvasObject, ctrl);
        BuildServices(ctrl);
        NoticeCtrl.AddTo(Scene, canvasObject, NoticePlace);
        BuildHelp(canvasObject, ctrl);
        BuildKeyboard(canvasObject, ctrl);
        BuildTimeLapse(ctrl);
        ctrl.language = new(language => Pictures(language));
    }

    /// <summary>A point given in reference pixels from the canvas's top-left corner, y downward, as a place from its centre.</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x - Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f - y);

    /// <summary>A plain coloured cover that also keeps the pointer from what lies beneath it.</summary>
    private SceneObject Shade(SceneObject parent, string name, Color color) => Plain(name, parent, color, Vector2.Zero, EverywhereSize);

    private PuzzleCtrl.LanguageStatus Pictures(int language)
    {
        var folder = Languages.Folder(language);
        return new PuzzleCtrl.LanguageStatus(
            folder,
            Picture(ContentCatalog.GameStart(folder)),
            [Picture(ContentCatalog.ExitDialog(folder))],
            [
                Picture(ContentCatalog.GameMenuHeading(folder)),
                Picture(ContentCatalog.GameMenuRetry(folder)),
                Picture(ContentCatalog.GameMenuTitle(folder)),
            ],
            [
                Picture(ContentCatalog.GameResultHeading(folder)),
                Picture(ContentCatalog.GameResultNext(folder)),
                Picture(ContentCatalog.GameResultSelect(folder)),
            ]);
    }
}

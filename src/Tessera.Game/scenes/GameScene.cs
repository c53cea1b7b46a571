using System.Numerics;
using Tessera.Engine;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

/// <summary>
/// Builds the puzzle scene "Game" in code. Places are given in reference pixels of the 1080 x 1920 design
/// canvas, relative to its centre with y up. Depth decides what covers what: the background and the board
/// lie behind the pieces on the play area (local depth 2 to 6), everything that must cover pieces lies in
/// the canvas plane or in front of it.
/// </summary>
public static partial class GameScene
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
    private static readonly Vector2 BannerStripCentre = FromTopLeft(540f, 1845f);

    /// <summary>A shade or overlay large enough to cover any screen around the reference area.</summary>
    private static readonly Vector2 EverywhereSize = new(4000f, 6000f);

    public static void Build(Scene scene)
    {
        var canvasObject = scene.CreateObject("UICanvas");
        canvasObject.AddComponent<Canvas>();
        var ctrl = scene.CreateObject("PuzzleCtrl").AddComponent<PuzzleCtrl>();
        var fade = scene.CreateObject("PuzzleFadeCtrl").AddComponent<PuzzleFadeCtrl>();
        ctrl.UICanvas = canvasObject;

        var numbers = BuildNumbers(scene);
        BuildPlayArea(scene, canvasObject, ctrl, numbers);
        BuildTray(scene, canvasObject, ctrl);
        BuildZones(scene, canvasObject);
        BuildTemplates(scene, canvasObject, ctrl);
        BuildStart(scene, canvasObject, ctrl);
        BuildResult(scene, canvasObject, ctrl, numbers);
        BuildMenu(scene, canvasObject, ctrl);
        BuildFade(scene, canvasObject, ctrl, fade);
        BuildExitDialog(scene, canvasObject, ctrl);
        BuildServices(scene, ctrl);
        LinkNoticeCtrl.AddTo(scene, canvasObject);
        ctrl.language = new(language => Pictures(scene, language));
    }

    /// <summary>A point given in reference pixels from the canvas's top-left corner, y downward, as a place from its centre.</summary>
    public static Vector2 FromTopLeft(float x, float y) => new(x - Canvas.ReferenceWidth / 2f, Canvas.ReferenceHeight / 2f - y);

    private static Picture Load(Scene scene, string path) => scene.Engine.Resources.LoadPicture(path);

    private static SceneObject Element(Scene scene, SceneObject parent, string name, Vector2 place, float depth = 0f)
    {
        var obj = scene.CreateObject(name, parent);
        obj.LocalPosition = new Vector3(place, depth);
        return obj;
    }

    /// <summary>An image at its picture's own size.</summary>
    private static SceneObject Picture(Scene scene, SceneObject parent, string name, string path, Vector2 place, float depth = 0f)
    {
        var obj = Element(scene, parent, name, place, depth);
        var image = obj.AddComponent<Image>();
        image.Picture = Load(scene, path);
        image.SetNativeSize();
        return obj;
    }

    /// <summary>A picture that calls a handler when clicked.</summary>
    private static SceneObject PictureButton(Scene scene, SceneObject parent, string name, string path, Vector2 place, Action onClick)
    {
        var obj = Picture(scene, parent, name, path, place);
        obj.AddComponent<Button>().OnClick = onClick;
        return obj;
    }

    /// <summary>An invisible area that catches the pointer and calls a handler.</summary>
    private static SceneObject HitArea(Scene scene, SceneObject parent, string name, Vector2 place, Vector2 size, Action onClick)
    {
        var obj = Element(scene, parent, name, place);
        obj.Size = size;
        obj.AddComponent<Image>().Color = Color.Clear;
        obj.AddComponent<Button>().OnClick = onClick;
        return obj;
    }

    /// <summary>A plain coloured cover that also keeps the pointer from what lies beneath it.</summary>
    private static SceneObject Shade(Scene scene, SceneObject parent, string name, Color color)
    {
        var obj = Element(scene, parent, name, Vector2.Zero);
        obj.Size = EverywhereSize;
        obj.AddComponent<Image>().Color = color;
        return obj;
    }

    private static PuzzleCtrl.LanguageStatus Pictures(Scene scene, int language)
    {
        var folder = Languages.Folder(language);
        return new PuzzleCtrl.LanguageStatus(
            folder,
            Load(scene, ContentCatalog.GameStart(folder)),
            [Load(scene, ContentCatalog.ExitDialog(folder))],
            [
                Load(scene, ContentCatalog.GameMenuHeading(folder)),
                Load(scene, ContentCatalog.GameMenuRetry(folder)),
                Load(scene, ContentCatalog.GameMenuTitle(folder)),
            ],
            [
                Load(scene, ContentCatalog.GameResultHeading(folder)),
                Load(scene, ContentCatalog.GameResultNext(folder)),
                Load(scene, ContentCatalog.GameResultSelect(folder)),
            ]);
    }
}

using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Scenes;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Builds the free-play scene in code: a plain cloth under everything, the table (the picture's outline, its
/// faint ghost, then locked, loose and held pieces, nearest last), and the readouts and buttons along the
/// window's edges, which the controller keeps in the corners whatever the window's shape.
/// </summary>
public sealed class FreePlayScene : SceneKit
{
    public const string Name = "FreePlay";

    // World depths: larger lies farther from the camera. The readouts and buttons lie behind the canvas's
    // focus ring (the canvas plane is 100 away, the ring 20 in front of it) and in front of the table.
    private const float ClothDepth = 160f;
    private const float TableDepth = 130f;
    private const float HudDepth = 90f;

    // The table's colours; the animation of a solve draws the table in them too.
    public static readonly Color ClothColour = new(0.20f, 0.27f, 0.25f, 1f);
    public static readonly Color OutlineRimColour = new(0.10f, 0.14f, 0.13f, 1f);
    public static readonly Color OutlineFillColour = new(0.28f, 0.36f, 0.33f, 1f);

    // The strips the buttons and readouts stand on, a shade darker than the cloth, so the table plainly ends there.
    public static readonly Color StripColour = new(0.14f, 0.19f, 0.18f, 1f);

    private FreePlayScene(Scene scene)
        : base(scene)
    {
    }

    public static void Build(Scene scene) => new FreePlayScene(scene).BuildAll();

    private void BuildAll()
    {
        Scene.CreateObject("EventSystem").AddComponent<EventSystem>();
        var ctrl = Scene.CreateObject("TableCtrl").AddComponent<TableCtrl>();
        // The canvas carries only the keyboard's focus ring: the table lays its own readouts out on the window.
        var canvas = Scene.CreateObject("UICanvas");
        canvas.AddComponent<Canvas>();
        var focus = Scene.CreateObject("KeyboardFocus").AddComponent<KeyboardFocus>();
        focus.Ring = new FocusRing(Scene, canvas);
        ctrl.Focus = focus;
        var cloth = Scene.CreateObject("Cloth");
        cloth.LocalPosition = new Vector3(0f, 0f, ClothDepth);
        cloth.AddComponent(new Image { Color = ClothColour, RaycastTarget = false });
        cloth.Size = new Vector2(1000f, 1000f);
        ctrl.Cloth = cloth;
        var table = Holder("Table", null, Vector2.Zero, TableDepth);
        ctrl.Table = table;
        ctrl.OutlineRim = Plain("OutlineRim", table, OutlineRimColour, Vector2.Zero, Vector2.One, catchesPointer: false);
        ctrl.OutlineRim.SetLocalDepth(8f);
        ctrl.Outline = Plain("Outline", table, OutlineFillColour, Vector2.Zero, Vector2.One, catchesPointer: false);
        ctrl.Outline.SetLocalDepth(7f);
        ctrl.Ghost = Img("Ghost", table, null, Vector2.Zero, Vector2.One, catchesPointer: false, depth: 6f);
        ctrl.Locked = Holder("Locked", table, Vector2.Zero, 5f);
        ctrl.Loose = Holder("Loose", table, Vector2.Zero, 3f);
        ctrl.Held = Holder("Held", table, Vector2.Zero, 1f);
        ctrl.Sound = Scene.CreateObject("Sound").AddComponent<AudioSource>();
        ctrl.JoinSound = Sound(ContentCatalog.SePieceJoin);
        ctrl.PutSound = Sound(ContentCatalog.SePiecePut);
        ctrl.TapSound = Sound(ContentCatalog.SePieceTap);
        ctrl.DoneSound = Sound(ContentCatalog.SePuzzleSuccess);
        BuildHud(ctrl);
    }

    private void BuildHud(TableCtrl ctrl)
    {
        var hud = Holder("Hud", null, Vector2.Zero, HudDepth);
        ctrl.Hud = hud;
        // Behind the buttons and readouts, in front of the table.
        ctrl.Strips.Buttons = Plain("ButtonStrip", hud, StripColour, Vector2.Zero, Vector2.One, catchesPointer: false);
        ctrl.Strips.Buttons.SetLocalDepth(1f);
        ctrl.Strips.Readouts = Plain("ReadoutStrip", hud, StripColour, Vector2.Zero, Vector2.One, catchesPointer: false);
        ctrl.Strips.Readouts.SetLocalDepth(1f);
        ctrl.BackButton = PictureButton("Back", hud, Picture(ContentCatalog.CloseButton), Vector2.Zero, ctrl.Leave);
        Action[] actions = [ctrl.Gather, ctrl.ToggleEdges, ctrl.ToggleGhost, ctrl.TogglePreview, ctrl.ZoomIn, ctrl.ZoomOut];
        ctrl.Tools = [.. ContentCatalog.TableButtons.Select((name, i) => PictureButton(name, hud, Picture(ContentCatalog.TableButton(name)), Vector2.Zero, actions[i]))];
        ctrl.Preview.Picture = Img("Preview", hud, null, Vector2.Zero, Vector2.One, catchesPointer: false);
        ctrl.Preview.Picture.SetActive(false);
        ctrl.Readouts.Glyphs = new GlyphText([.. Enumerable.Range(0, 10).Select(d => Picture(ContentCatalog.Digit(d)))], Picture(ContentCatalog.DigitColon), Picture(ContentCatalog.DigitSlash));
        ctrl.Readouts.Clock = GlyphRow("Clock", hud, 5);
        ctrl.Readouts.Progress = GlyphRow("Progress", hud, 9);
        BuildResult(ctrl, hud);
    }

    private void BuildResult(TableCtrl ctrl, SceneObject hud)
    {
        var folder = Languages.Folder(Languages.FromSystem(Scene.Engine.Screen.Language));
        var result = ctrl.Result;
        result.Panel = Holder("Result", hud, Vector2.Zero, -1f);
        result.Panel.SetActive(false);
        result.Heading = Img("Heading", result.Panel, Picture(ContentCatalog.TableDone(folder)), Vector2.Zero, catchesPointer: false);
        result.Time = GlyphRow("Time", result.Panel, 5);
        result.NewRecord = Img("NewRecord", result.Panel, Picture(ContentCatalog.GameNewRecord(folder)), Vector2.Zero, catchesPointer: false);
        result.BestTime = Img("BestTime", result.Panel, Picture(ContentCatalog.GameBestTime(folder)), Vector2.Zero, catchesPointer: false);
        result.BestRow = GlyphRow("Best", result.Panel, 5);
        var timeLapse = Scene.CreateObject("TableTimeLapse").AddComponent<TableTimeLapse>();
        timeLapse.Table = ctrl;
        ctrl.TimeLapse = timeLapse;
        result.TimeLapseButton = PictureButton("TimeLapseButton", result.Panel, Picture(HelpContent.TimeLapseButton), Vector2.Zero, timeLapse.Play);
    }

    // A row of glyph images the controller fills and lays out; each is sized when its picture is set.
    private SceneObject GlyphRow(string name, SceneObject parent, int glyphs)
    {
        var row = Holder(name, parent);
        for (var i = 0; i < glyphs; i++) Img($"Glyph{i}", row, null, Vector2.Zero, Vector2.Zero, catchesPointer: false);
        return row;
    }
}

using System.Numerics;
using Tessera.Engine;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

public static partial class GameScene
{
    private static readonly Vector2 HeaderDigit = new(50f, 75f);
    private static readonly Vector2 HeaderSeparator = new(22f, 75f);
    private static readonly Vector2 StageDigit = new(64f, 96f);

    private static NumberCtrl BuildNumbers(Scene scene)
    {
        var numbers = scene.CreateObject("NumberCtrl").AddComponent<NumberCtrl>();
        for (var d = 0; d <= 9; d++) numbers.NUMBER[d] = Load(scene, ContentCatalog.Digit(d));
        numbers.NUMBER[NumberCtrl.NoValue] = Load(scene, ContentCatalog.DigitNone);
        return numbers;
    }

    private static void BuildPlayArea(Scene scene, SceneObject canvas, PuzzleCtrl ctrl, NumberCtrl numbers)
    {
        Picture(scene, canvas, "Background", ContentCatalog.GameBackground, Vector2.Zero, BackgroundDepth);
        Picture(scene, canvas, "Board", ContentCatalog.GameBoard, BoardCentre, BoardDepth);
        var header = Picture(scene, canvas, "Header", ContentCatalog.GameHeader(ContentCatalog.Japan), HeaderCentre);
        ctrl.Labels.Add(header, ContentCatalog.GameHeader, scene.Engine.Resources);

        ctrl.StageNumberOBJ = StageNumberRow(scene, header, numbers);
        var time = TimeRow(scene, header, "TimeOBJ", new Vector2(57f, -10f), HeaderDigit, HeaderSeparator, numbers.NUMBER[0]);
        time.AddComponent<TimeCtrl>().NumberObject = numbers.Owner;
        ctrl.TimeOBJ = time;
        PictureButton(scene, header, "MenuButton", ContentCatalog.GameMenuButton, new Vector2(440f, 5f), ctrl.Button_Menu_Open);
        ctrl.CenterOBJ = HeldPieceDisplay(scene, header, ctrl);
    }

    // Ones in child 0 and tens in child 1; stages never reach a hundred, so the hundreds place stays off.
    private static SceneObject StageNumberRow(Scene scene, SceneObject header, NumberCtrl numbers)
    {
        var row = Element(scene, header, "StageNumberOBJ", new Vector2(-380f, -38f));
        DigitImage(scene, row, "Ones", new Vector2(StageDigit.X / 2f, 0f), StageDigit, numbers.NUMBER[0]);
        DigitImage(scene, row, "Tens", new Vector2(-StageDigit.X / 2f, 0f), StageDigit, numbers.NUMBER[0]);
        DigitImage(scene, row, "Hundreds", new Vector2(-StageDigit.X * 1.5f, 0f), StageDigit, numbers.NUMBER[0]).SetActive(false);
        row.AddComponent<StageNumberCtrl>().NumberObject = numbers.Owner;
        return row;
    }

    /// <summary>
    /// A time as minutes, seconds and tenths: children 0..4 are the places from tenths up to tens of minutes,
    /// the colon and the dot follow as children 5 and 6. Drawn left to right as mm:ss.t.
    /// </summary>
    private static SceneObject TimeRow(Scene scene, SceneObject parent, string name, Vector2 place, Vector2 digit, Vector2 separator, Picture? zero)
    {
        var row = Element(scene, parent, name, place);
        var width = 5f * digit.X + 2f * separator.X;
        float Left(float offset, float w) => -width / 2f + offset + w / 2f;
        var minutesTens = Left(0f, digit.X);
        var minutesOnes = Left(digit.X, digit.X);
        var colon = Left(2f * digit.X, separator.X);
        var secondsTens = Left(2f * digit.X + separator.X, digit.X);
        var secondsOnes = Left(3f * digit.X + separator.X, digit.X);
        var dot = Left(4f * digit.X + separator.X, separator.X);
        var tenths = Left(4f * digit.X + 2f * separator.X, digit.X);
        DigitImage(scene, row, "Tenths", new Vector2(tenths, 0f), digit, zero);
        DigitImage(scene, row, "SecondsOnes", new Vector2(secondsOnes, 0f), digit, zero);
        DigitImage(scene, row, "SecondsTens", new Vector2(secondsTens, 0f), digit, zero);
        DigitImage(scene, row, "MinutesOnes", new Vector2(minutesOnes, 0f), digit, zero);
        DigitImage(scene, row, "MinutesTens", new Vector2(minutesTens, 0f), digit, zero);
        DigitImage(scene, row, "Colon", new Vector2(colon, 0f), separator, Load(scene, ContentCatalog.DigitColon));
        DigitImage(scene, row, "Dot", new Vector2(dot, 0f), separator, Load(scene, ContentCatalog.DigitDot));
        return row;
    }

    private static SceneObject DigitImage(Scene scene, SceneObject row, string name, Vector2 place, Vector2 size, Picture? picture)
    {
        var obj = Element(scene, row, name, place);
        obj.Size = size;
        var image = obj.AddComponent<Image>();
        image.Picture = picture;
        image.RaycastTarget = false;
        return obj;
    }

    /// <summary>The held piece's shape beside the clock, painted with the stage logo over a soft shadow of itself.</summary>
    private static SceneObject HeldPieceDisplay(Scene scene, SceneObject header, PuzzleCtrl ctrl)
    {
        // As large as the gap between the clock and the menu button allows, knobs included, so that the
        // shape reads at a glance.
        var display = Element(scene, header, "CenterOBJ", new Vector2(290f, 2f));
        display.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        var shadow = Element(scene, display, "Shadow", new Vector2(5f, -7f)).AddComponent<MeshRenderer>();
        shadow.Material = ctrl.CenterMaterial;
        shadow.Color = new Color(0.1f, 0.06f, 0.12f, 0.4f);
        Element(scene, display, "Face", Vector2.Zero).AddComponent<MeshRenderer>().Material = ctrl.CenterMaterial;
        display.SetActive(false);
        return display;
    }

    private static void BuildTray(Scene scene, SceneObject canvas, PuzzleCtrl ctrl)
    {
        var box = Picture(scene, canvas, "PieceBoxOBJ", ContentCatalog.GameTrayBox, TrayCentre);
        var view = Element(scene, box, "Scroll View", new Vector2(0f, -11f));
        view.Size = new Vector2(1030f, 252f);
        view.AddComponent<Image>().Color = Color.Clear;
        var scroll = view.AddComponent<ScrollView>();
        var content = Element(scene, view, "Content", Vector2.Zero);
        scroll.Content = content;
        PieceFactory.CreatePieces(scene, content, PuzzleCtrl.StageLevel);
        ctrl.PieceBoxOBJ = box;
        ctrl.scrollRect = scroll;
        ctrl.ContentOBJ = content;
    }

    /// <summary>The tray zone and the blocked zones over the header and the banner strip.</summary>
    private static void BuildZones(Scene scene, SceneObject canvas)
    {
        Zone(scene, canvas, "TrayZone", TrayCentre, new Vector2(Canvas.ReferenceWidth, 320f), BoardGeometry.TrayZoneLayer);
        Zone(scene, canvas, "BlockedZone", HeaderCentre, new Vector2(Canvas.ReferenceWidth, BoardGeometry.HeaderHeight), BoardGeometry.BlockedZoneLayer);
        Zone(scene, canvas, "BannerZone", BannerStripCentre, new Vector2(Canvas.ReferenceWidth, 150f), BoardGeometry.BlockedZoneLayer);
    }

    private static void Zone(Scene scene, SceneObject canvas, string name, Vector2 place, Vector2 size, int layer)
    {
        var zone = Element(scene, canvas, name, place);
        zone.Size = size;
        zone.Layer = layer;
        zone.AddComponent<BoxCollider2D>();
    }

    private static void BuildTemplates(Scene scene, SceneObject canvas, PuzzleCtrl ctrl)
    {
        // A bar blocks picks like the header does; copies get their size from the letterbox step.
        var bar = Picture(scene, canvas, "backpanel", ContentCatalog.LetterboxBar, Vector2.Zero, -2f);
        bar.Layer = BoardGeometry.BlockedZoneLayer;
        bar.AddComponent<BoxCollider2D>();
        bar.SetActive(false);
        ctrl.backpanel = bar;

        // Invisible and active: pieces carried by a copy must stay visible, and a copy in the tray takes one slot.
        var empty = Element(scene, canvas, "EmptyPieceOBJ", Vector2.Zero);
        empty.Size = new Vector2(BoardGeometry.Cell, BoardGeometry.Cell);
        ctrl.EmptyPieceOBJ = empty;
    }

    private static void BuildStart(Scene scene, SceneObject canvas, PuzzleCtrl ctrl)
    {
        var start = Picture(scene, canvas, "StartOBJ", ContentCatalog.GameStart(ContentCatalog.Japan), BoardCentre, StartDepth);
        start.GetComponent<Image>()!.RaycastTarget = false;
        // Nothing of it shows until the zoom begins from nothing.
        start.LocalScale = new Vector3(0f, 0f, 1f);
        ctrl.StartOBJ = start;
    }
}

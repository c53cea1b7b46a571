using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;

namespace Tessera.Game.Scenes;

public sealed partial class GameScene
{
    private static readonly Vector2 HeaderDigit = new(50f, 75f);
    private static readonly Vector2 HeaderSeparator = new(22f, 75f);
    private static readonly Vector2 StageDigit = new(64f, 96f);

    // Every digit picture, the blank one too: a digit's place may be given any of them.
    private Picture?[] _digits = [];

    private NumberCtrl BuildNumbers()
    {
        var numbers = Scene.CreateObject("NumberCtrl").AddComponent<NumberCtrl>();
        for (var d = 0; d <= 9; d++) numbers.NUMBER[d] = Picture(ContentCatalog.Digit(d));
        numbers.NUMBER[NumberCtrl.NoValue] = Picture(ContentCatalog.DigitNone);
        _digits = numbers.NUMBER;
        return numbers;
    }

    private void BuildPlayArea(SceneObject canvas, PuzzleCtrl ctrl, NumberCtrl numbers)
    {
        Img("Background", canvas, Picture(ContentCatalog.GameBackground), Vector2.Zero, depth: BackgroundDepth);
        Img("Board", canvas, Picture(ContentCatalog.GameBoard), BoardCentre, depth: BoardDepth);
        var header = Img("Header", canvas, Picture(ContentCatalog.GameHeader(ContentCatalog.Japan)), HeaderCentre);
        ctrl.Labels.Add(header, ContentCatalog.GameHeader, Scene.Engine.Resources);

        ctrl.StageNumberOBJ = StageNumberRow(header, numbers);
        var time = TimeRow(header, "TimeOBJ", new Vector2(57f, -10f), HeaderDigit, HeaderSeparator, numbers.NUMBER[0]);
        time.AddComponent<TimeCtrl>().NumberObject = numbers.Owner;
        ctrl.TimeOBJ = time;
        PictureButton("MenuButton", header, Picture(ContentCatalog.GameMenuButton), new Vector2(440f, 5f), ctrl.Button_Menu_Open);
        ctrl.CenterOBJ = HeldPieceDisplay(header, ctrl);
    }

    // Ones in child 0, tens in child 1 and hundreds in child 2. The places a stage number does not reach keep
    // their 0, so the header writes the number with three places as the stage-select screen does: 004.
    private SceneObject StageNumberRow(SceneObject header, NumberCtrl numbers)
    {
        var row = Holder("StageNumberOBJ", header, new Vector2(-380f, -38f));
        DigitPlace(row, "Ones", new Vector2(StageDigit.X, 0f), StageDigit, numbers.NUMBER[0]);
        DigitPlace(row, "Tens", Vector2.Zero, StageDigit, numbers.NUMBER[0]);
        DigitPlace(row, "Hundreds", new Vector2(-StageDigit.X, 0f), StageDigit, numbers.NUMBER[0]);
        row.AddComponent<StageNumberCtrl>().NumberObject = numbers.Owner;
        return row;
    }

    /// <summary>
    /// A time as minutes, seconds and tenths: children 0..4 are the places from tenths up to tens of minutes,
    /// the colon and the dot follow as children 5 and 6. Drawn left to right as mm:ss.t.
    /// </summary>
    private SceneObject TimeRow(SceneObject parent, string name, Vector2 place, Vector2 digit, Vector2 separator, Picture? zero)
    {
        var row = Holder(name, parent, place);
        var width = 5f * digit.X + 2f * separator.X;
        float Left(float offset, float w) => -width / 2f + offset + w / 2f;
        var minutesTens = Left(0f, digit.X);
        var minutesOnes = Left(digit.X, digit.X);
        var colon = Left(2f * digit.X, separator.X);
        var secondsTens = Left(2f * digit.X + separator.X, digit.X);
        var secondsOnes = Left(3f * digit.X + separator.X, digit.X);
        var dot = Left(4f * digit.X + separator.X, separator.X);
        var tenths = Left(4f * digit.X + 2f * separator.X, digit.X);
        DigitPlace(row, "Tenths", new Vector2(tenths, 0f), digit, zero);
        DigitPlace(row, "SecondsOnes", new Vector2(secondsOnes, 0f), digit, zero);
        DigitPlace(row, "SecondsTens", new Vector2(secondsTens, 0f), digit, zero);
        DigitPlace(row, "MinutesOnes", new Vector2(minutesOnes, 0f), digit, zero);
        DigitPlace(row, "MinutesTens", new Vector2(minutesTens, 0f), digit, zero);
        DigitImage(row, "Colon", new Vector2(colon, 0f), separator, Picture(ContentCatalog.DigitColon));
        DigitImage(row, "Dot", new Vector2(dot, 0f), separator, Picture(ContentCatalog.DigitDot));
        return row;
    }

    // A place of a number: it shows one digit and keeps the others ready, since the clock changes its tenths
    // ten times a second and a digit not yet made would leave the place blank for a frame.
    private void DigitPlace(SceneObject row, string name, Vector2 place, Vector2 size, Picture? zero) =>
        DigitImage(row, name, place, size, zero).GetComponent<Image>()!.Upcoming = _digits;

    private SceneObject DigitImage(SceneObject row, string name, Vector2 place, Vector2 size, Picture? picture)
    {
        var obj = Holder(name, row, place);
        obj.Size = size;
        var image = obj.AddComponent<Image>();
        image.Picture = picture;
        image.RaycastTarget = false;
        return obj;
    }

    /// <summary>The held piece's shape beside the clock, painted with the stage logo over a soft shadow of itself.</summary>
    private SceneObject HeldPieceDisplay(SceneObject header, PuzzleCtrl ctrl)
    {
        // As large as the gap between the clock and the menu button allows, knobs included, so that the
        // shape reads at a glance.
        var display = Holder("CenterOBJ", header, new Vector2(290f, 2f));
        display.LocalScale = new Vector3(0.78f, 0.78f, 1f);
        var shadow = Holder("Shadow", display, new Vector2(5f, -7f)).AddComponent<MeshRenderer>();
        shadow.Material = ctrl.CenterMaterial;
        shadow.Color = new Color(0.1f, 0.06f, 0.12f, 0.4f);
        Holder("Face", display, Vector2.Zero).AddComponent<MeshRenderer>().Material = ctrl.CenterMaterial;
        display.SetActive(false);
        return display;
    }

    private void BuildTray(SceneObject canvas, PuzzleCtrl ctrl)
    {
        var box = Img("PieceBoxOBJ", canvas, Picture(ContentCatalog.GameTrayBox), TrayCentre);
        var view = Holder("Scroll View", box, new Vector2(0f, -11f));
        view.Size = new Vector2(1030f, 252f);
        view.AddComponent<Image>().Color = Color.Clear;
        var scroll = view.AddComponent<ScrollView>();
        var content = Holder("Content", view, Vector2.Zero);
        scroll.Content = content;
        PieceFactory.CreatePieces(Scene, content, PuzzleCtrl.StageLevel);
        ctrl.PieceBoxOBJ = box;
        ctrl.scrollRect = scroll;
        ctrl.ContentOBJ = content;
    }

    /// <summary>The tray zone and the blocked zones over the header and the banner strip.</summary>
    private void BuildZones(SceneObject canvas)
    {
        Zone(canvas, "TrayZone", TrayCentre, new Vector2(Canvas.ReferenceWidth, 320f), BoardGeometry.TrayZoneLayer);
        Zone(canvas, "BlockedZone", HeaderCentre, new Vector2(Canvas.ReferenceWidth, BoardGeometry.HeaderHeight), BoardGeometry.BlockedZoneLayer);
        Zone(canvas, "BannerZone", BannerStripCentre, new Vector2(Canvas.ReferenceWidth, Admob.BannerStrip), BoardGeometry.BlockedZoneLayer);
    }

    private void Zone(SceneObject canvas, string name, Vector2 place, Vector2 size, int layer)
    {
        var zone = Holder(name, canvas, place);
        zone.Size = size;
        zone.Layer = layer;
        zone.AddComponent<BoxCollider2D>();
    }

    private void BuildTemplates(SceneObject canvas, PuzzleCtrl ctrl)
    {
        // A bar blocks picks like the header does; copies get their size from the letterbox step.
        var bar = Img("backpanel", canvas, Picture(ContentCatalog.LetterboxBar), Vector2.Zero, depth: -2f);
        bar.Layer = BoardGeometry.BlockedZoneLayer;
        bar.AddComponent<BoxCollider2D>();
        bar.SetActive(false);
        ctrl.backpanel = bar;

        // Invisible and active: pieces carried by a copy must stay visible, and a copy in the tray takes one slot.
        var empty = Holder("EmptyPieceOBJ", canvas, Vector2.Zero);
        empty.Size = new Vector2(BoardGeometry.Cell, BoardGeometry.Cell);
        ctrl.EmptyPieceOBJ = empty;
    }

    private void BuildStart(SceneObject canvas, PuzzleCtrl ctrl)
    {
        var start = Img("StartOBJ", canvas, Picture(ContentCatalog.GameStart(ContentCatalog.Japan)), BoardCentre, depth: StartDepth);
        start.GetComponent<Image>()!.RaycastTarget = false;
        // Nothing of it shows until the zoom begins from nothing.
        start.LocalScale = new Vector3(0f, 0f, 1f);
        ctrl.StartOBJ = start;
    }
}

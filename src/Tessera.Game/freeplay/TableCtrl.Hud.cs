using System.Numerics;

namespace Tessera.Game.FreePlay;

public sealed partial class TableCtrl
{
    private const float Margin = TableRoom.Margin;
    private static readonly Color GhostShown = new(1f, 1f, 1f, 0.3f);

    public SceneObject Hud = null!;
    public SceneObject BackButton = null!;
    public SceneObject[] Tools = [];
    public TablePreview Preview = new();
    public TableStrips Strips = new();
    public TableReadouts Readouts = new();
    public TableResult Result = new();

    private bool ghostShown;
    private bool edgesOnly;
    private float hudUnit = 1f;

    private IEnumerable<SceneObject> HudButtons() => [BackButton, Result.TimeLapseButton, .. Tools];

    // Buttons of modes that are off are drawn a little darker.
    private static readonly Color ToolOff = new(0.72f, 0.72f, 0.72f, 1f);
    private const float ToolStep = TableRoom.ButtonStep;

    private void ShowHud()
    {
        hudUnit = TableRoom.HudUnit(Camera.ScreenWidth, Camera.ScreenHeight);
        var ppu = Camera.PixelsPerSceneUnit;
        Hud.LocalScale = new Vector3(hudUnit / ppu, hudUnit / ppu, 1f);
        var halfW = Camera.ScreenWidth / 2f / hudUnit;
        var halfH = Camera.ScreenHeight / 2f / hudUnit;
        BackButton.LocalPosition = new Vector3(-halfW + Margin + 60f, halfH - Margin - 60f, 0f);
        PlaceTools(halfW, halfH);
        Strips.Place(Camera.ScreenWidth, Camera.ScreenHeight, prepared?.About.PieceCount ?? 1, hudUnit);
        // The replay of the solve plays on the table itself, with the result out of its way.
        if (solved)
        {
            Result.Panel.SetActive(!TimeLapse.Playing);
            Result.Place(Camera.ScreenWidth / 2f / hudUnit, Camera.ScreenHeight / 2f / hudUnit);
        }
        Readouts.SetActive(puzzle is not null);
        if (puzzle is not null) Readouts.Show(halfW, halfH, seconds, placed, puzzle.Count);
    }

    // The tools stand in a column under the close button, or in a row beside it where the window is too low.
    private void PlaceTools(float halfW, float halfH)
    {
        var column = TableRoom.ButtonsInColumn(Camera.ScreenWidth, Camera.ScreenHeight);
        for (var i = 0; i < Tools.Length; i++)
        {
            var k = i + 1;
            Tools[i].LocalPosition = column
                ? new Vector3(-halfW + Margin + 60f, halfH - Margin - 60f - k * ToolStep, 0f)
                : new Vector3(-halfW + Margin + 60f + k * ToolStep, halfH - Margin - 60f, 0f);
        }
        Tint(1, edgesOnly);
        Tint(2, ghostShown);
        Tint(3, Preview.Shown);
        if (puzzle is not null) Preview.Place(puzzle.Cut, halfW, halfH, Margin);
    }

    /// <summary>Whether a screen point shows the table: in the window, off the strips the buttons and readouts stand on.</summary>
    public bool InSight(Vector2 point) => TableRoom.InSight(point, Camera.ScreenWidth, Camera.ScreenHeight, prepared?.About.PieceCount ?? 1);

    /// <summary>The part of the window beside or under the strip of buttons, in screen pixels.</summary>
    public ScreenRect Open() => TableRoom.Open(Camera.ScreenWidth, Camera.ScreenHeight);

    /// <summary>How wide, in screen pixels, the strip of buttons on the left is.</summary>
    private float ToolStrip() => TableRoom.ButtonStrip(Camera.ScreenWidth, Camera.ScreenHeight);

    private void Tint(int tool, bool on) => Tools[tool].RequireComponent<Image>().Color = on ? Color.White : ToolOff;

    /// <summary>Shows or hides a small copy of the whole picture in the window's corner.</summary>
    public void TogglePreview()
    {
        if (puzzle is null) return;
        Preview.Toggle(material.MainPicture);
    }

    public void ZoomIn() => ZoomAt(new Vector2(view.Width / 2f, view.Height / 2f), NotchZoom * NotchZoom);

    public void ZoomOut() => ZoomAt(new Vector2(view.Width / 2f, view.Height / 2f), 1f / (NotchZoom * NotchZoom));

    /// <summary>Brings every loose piece and group lying out of reach, beyond the table this window's shape
    /// gives, back onto it (see <see cref="TableGather"/>), leaving what lies on it where the player put it,
    /// and shows the whole table again, clear of the buttons.</summary>
    public void Gather()
    {
        if (puzzle is null || solved) return;
        BringIntoReach();
        FitTable();
    }

    public void ToggleGhost()
    {
        if (puzzle is null) return;
        ghostShown = !ghostShown;
        Ghost.RequireComponent<Image>().Color = ghostShown ? GhostShown : Color.Clear;
    }

    public void ToggleEdges()
    {
        if (puzzle is null) return;
        edgesOnly = !edgesOnly;
        ApplyEdgeFilter();
    }

    // With the edge filter on, loose single pieces that are not border pieces are put out of sight; groups stay.
    private void ApplyEdgeFilter()
    {
        var p = puzzle!;
        Changes++;
        for (var i = 0; i < p.Count; i++)
        {
            var group = p.Groups.GroupOf(i);
            var single = p.Groups.Members(group).Count == 1 && !p.Groups.IsLocked(group);
            shown!.SetShown(i, !edgesOnly || !single || p.Cut.IsEdge(i) || group == hand.Group);
        }
    }

    /// <summary>The picture is whole: the clock stops, the best time is kept, the puzzle is no longer in progress, and the result shows.</summary>
    private void Finish()
    {
        solved = true;
        Play(DoneSound);
        clear = new TableClear(Engine, prepared!, saves!);
        var solve = TimeLapse.Solve();
        var (record, best) = clear.Keep(seconds, solve, solve.Holding(table, CellSide));
        ShowResult(record, best);
        Log.Info($"free play: {puzzle!.Count} pieces done in {GlyphText.TimeText(seconds)}{(record ? ", a new best" : "")}");
    }

    // The whole picture fills the upper part of the window, beside the buttons; the result stands under it.
    private void ShowResult(bool record, int bestHundredths)
    {
        FrameResult();
        Result.Show(Readouts.Glyphs, seconds, record, bestHundredths);
        Result.Place(Camera.ScreenWidth / 2f / hudUnit, Camera.ScreenHeight / 2f / hudUnit);
    }

    /// <summary>The view of a finished puzzle: its whole picture above the result, clear of the buttons and readouts.</summary>
    public void FrameResult()
    {
        var cut = puzzle!.Cut;
        var strip = ToolStrip();
        var readouts = ReadoutStrip * hudUnit;
        var band = TableResult.Band;
        view.Frame(new Vector2(cut.PictureWidth, cut.PictureHeight) / 2f, new Vector2(cut.PictureWidth, cut.PictureHeight),
            new Vector2(strip, view.Height * band), new Vector2(view.Width - 2f * strip, view.Height * (1f - band) - readouts));
        PlaceTable();
    }

    // A piece's larger side: the margin kept round the places a table holds.
    private float CellSide => MathF.Max(puzzle!.Cut.CellWidth, puzzle.Cut.CellHeight);

    /// <summary>The view of the whole table in the room kept for it, where the replay of the solve plays (from
    /// wherever the pieces lay when it began).</summary>
    public void FrameWholeTable()
    {
        var (corner, size) = TableRoom.Of(view.Width, view.Height, prepared!.About.PieceCount);
        var whole = TimeLapse.Solve().Holding(table, CellSide);
        view.Frame(whole.Centre, new Vector2(whole.Width, whole.Height), corner, size);
        PlaceTable();
    }

    // The height kept for the readouts at the top.
    private const float ReadoutStrip = 40f;
}

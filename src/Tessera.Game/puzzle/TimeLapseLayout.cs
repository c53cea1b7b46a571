using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Where the time-lapse draws things, in reference pixels of its own picture (origin top-left, y down): the
/// play area from under the header to the top of the tray, and below it the pieces still in the tray, all
/// of them at once, in rows, each in its slot of the shuffled tray.
/// </summary>
public static class TimeLapseLayout
{
    public const float Width = 1080f;
    public const float PlayHeight = 1200f;
    public const float TrayHeight = 270f;
    public const float Height = PlayHeight + TrayHeight;

    /// <summary>How far below the canvas's top edge the play area shown starts.</summary>
    private const float PlayTop = 250f;

    public const int TrayColumns = 12;
    public const float TraySlot = Width / TrayColumns;

    /// <summary>
    /// Scale of a piece shown in the tray rows: its cell with the tallest knobs on both sides fits its slot, so
    /// knobs neither reach a neighbour's nor stick out over the tray's edges (the outline's soft rim included).
    /// </summary>
    public const float TrayScale = TraySlot / (BoardGeometry.Cell * (1f + 2f * Jigsaw.KnobEdge.MaxHeight) + 2f * OutlineRim);

    private const float OutlineRim = 2f;

    /// <summary>The board's square, as its centre and side.</summary>
    public static readonly Vector2 BoardCentre = new(540f, 960f - PlayTop - 140f);
    public const float BoardSide = 900f;

    /// <summary>
    /// A piece's centre in the picture and the scale it is drawn at. A piece in the tray keeps the slot it had
    /// in the shuffled tray (<paramref name="start"/>), so that the rows empty as the solve goes on rather
    /// than shuffle along with every piece taken out.
    /// </summary>
    public static (Vector2 Centre, float Scale) Where(PiecePlace place, PiecePlace start)
    {
        if (!place.InTray) return (new Vector2(place.At.X + Width / 2f, 960f - PlayTop - place.At.Y), 1f);
        var slot = start.InTray ? start.TraySlot : place.TraySlot;
        var column = slot % TrayColumns;
        var row = slot / TrayColumns;
        return (new Vector2(TraySlot * (column + 0.5f), PlayHeight + TraySlot * (row + 0.5f)), TrayScale);
    }

    /// <summary>The board slot of a piece in canvas reference pixels from the centre, y up: where the finished picture puts it.</summary>
    public static Vector2 BoardSlot(int id)
    {
        var (row, column) = JigsawCut.Cell(id);
        return new Vector2(-375f + 150f * column, 515f - 150f * row);
    }
}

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

    /// <summary>The slots of the tray rows: as many as the whole shuffled tray has pieces.</summary>
    public const int TraySlots = TrayColumns * (int)(TrayHeight / TraySlot);

    /// <summary>How many pieces lay in the tray when the solve shown began (index 0 unused).</summary>
    public static int TrayCount(PiecePlace[] start)
    {
        ArgumentNullException.ThrowIfNull(start);
        var count = 0;
        for (var id = 1; id < start.Length; id++)
        {
            if (start[id].InTray) count++;
        }
        return count;
    }

    /// <summary>
    /// A piece's centre in the picture and the scale it is drawn at. A piece in the tray keeps the slot it had
    /// in the tray the solve began with (<paramref name="start"/>), so that the rows empty as the solve goes on
    /// rather than shuffle along with every piece taken out. The rows hold the <paramref name="trayCount"/>
    /// pieces that tray had, centred in the band: a whole shuffled tray fills it, and the few pieces left in
    /// the tray of a stage resumed near its end lie in the middle rather than alone in a corner.
    /// </summary>
    public static (Vector2 Centre, float Scale) Where(PiecePlace place, PiecePlace start, int trayCount = TraySlots)
    {
        if (!place.InTray) return (new Vector2(place.At.X + Width / 2f, 960f - PlayTop - place.At.Y), 1f);
        var slot = start.InTray ? start.TraySlot : place.TraySlot;
        // A piece put back in the tray past the rows the solve began with takes the slot of a whole tray.
        var count = slot < trayCount ? Math.Clamp(trayCount, 1, TraySlots) : TraySlots;
        var column = slot % TrayColumns;
        var row = slot / TrayColumns;
        var rows = (count + TrayColumns - 1) / TrayColumns;
        var inRow = Math.Min(TrayColumns, count - row * TrayColumns);
        var left = (Width - inRow * TraySlot) / 2f;
        var top = PlayHeight + (TrayHeight - rows * TraySlot) / 2f;
        return (new Vector2(left + TraySlot * (column + 0.5f), top + TraySlot * (row + 0.5f)), TrayScale);
    }

    /// <summary>The board slot of a piece in canvas reference pixels from the centre, y up: where the finished picture puts it.</summary>
    public static Vector2 BoardSlot(int id)
    {
        var (row, column) = JigsawCut.Cell(id);
        return new Vector2(-375f + 150f * column, 515f - 150f * row);
    }
}

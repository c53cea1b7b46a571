using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Lays loose pieces in slots around the picture's place: slots a little larger than a piece, outward from a
/// gap around the outline, in columns beside it and rows above and below it, as many of each as give the
/// table the shape of the room the window has for it (a wide window's pieces lie mostly at the sides, a tall
/// one's above and below). No piece covers the outline or another piece, and the table's edge lies a slot
/// beyond the outermost slots.
/// </summary>
public static class Scatter
{
    // A slot is this many of the larger cell side; the slots nearest the outline keep this many slots clear of it.
    private const float SlotShare = 1.45f;
    private const float Gap = 0.6f;

    /// <summary>
    /// The slots' centres for <paramref name="count"/> pieces, inner bands first, and the table's extent
    /// that holds them, shaped as near as whole slots allow to <paramref name="aspect"/> (width over height).
    /// </summary>
    public static (List<Vector2> Slots, TableBounds Table) Slots(GridCut cut, int count, float aspect)
    {
        ArgumentNullException.ThrowIfNull(cut);
        var bands = new Bands(cut.PictureWidth, cut.PictureHeight, SlotShare * MathF.Max(cut.CellWidth, cut.CellHeight));
        var (columns, rows) = bands.Shape(count, aspect);
        return (bands.Slots(columns, rows), bands.Table(columns, rows));
    }

    /// <summary>Lays every loose single piece in a slot, in a shuffled order, turned at random when pieces turn.</summary>
    public static TableBounds Lay(JigsawPuzzle puzzle, CutRandom random, bool turning, float aspect)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(random);
        var (slots, table) = Slots(puzzle.Cut, puzzle.Count, aspect);
        var order = Enumerable.Range(0, puzzle.Count).ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = (int)(random.Next() % (ulong)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (var i = 0; i < order.Length; i++) puzzle.Set(order[i], slots[i], turning ? (int)(random.Next() % 4) : 0);
        return table;
    }

    /// <summary>The scatter's table for a window's shape, grown where pieces lie beyond it (a puzzle resumed
    /// from a window of another shape), so that every piece is on the table.</summary>
    public static TableBounds TableHolding(JigsawPuzzle puzzle, float aspect)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var bounds = Slots(puzzle.Cut, puzzle.Count, aspect).Table;
        var margin = MathF.Max(puzzle.Cut.CellWidth, puzzle.Cut.CellHeight);
        for (var i = 0; i < puzzle.Count; i++) bounds = bounds.Holding(puzzle.PlaceOf(i), margin);
        return bounds;
    }

    /// <summary>
    /// The slots' layout: <c>columns</c> columns of slots on each side of the outline, as tall as the whole
    /// layout, and <c>rows</c> rows above and below it, as wide as the outline and its gap.
    /// </summary>
    private readonly record struct Bands(float Width, float Height, float Slot)
    {
        private float GapWidth => Gap * Slot;

        private float ColumnHeight(int rows) => Height + 2f * GapWidth + 2f * rows * Slot;

        private int PerColumn(int rows) => Math.Max(1, (int)MathF.Floor(ColumnHeight(rows) / Slot));

        private int PerRow => Math.Max(1, (int)MathF.Floor((Width + 2f * GapWidth) / Slot));

        private int Holds(int columns, int rows) => 2 * columns * PerColumn(rows) + 2 * rows * PerRow;

        /// <summary>The fewest columns for each number of rows that hold the pieces; of those, the one whose table is nearest the aspect.</summary>
        public (int Columns, int Rows) Shape(int count, float aspect)
        {
            var wanted = float.IsFinite(aspect) && aspect > 0f ? aspect : 1f;
            var best = (Columns: 0, Rows: 0);
            var bestMiss = float.MaxValue;
            for (var rows = 0; ; rows++)
            {
                var left = count - 2 * rows * PerRow;
                var columns = left <= 0 ? 0 : (left + 2 * PerColumn(rows) - 1) / (2 * PerColumn(rows));
                var table = Table(columns, rows);
                var miss = MathF.Abs(MathF.Log(table.Width / table.Height / wanted));
                if (miss < bestMiss)
                {
                    best = (columns, rows);
                    bestMiss = miss;
                }
                // More rows only make the table taller once the rows alone hold every piece.
                if (columns == 0) return best;
            }
        }

        /// <summary>
        /// The slots, inner bands first: a band's place is how far out it lies among its side's bands (the
        /// second of two columns as far out as the only row), so that slots left over are the outermost
        /// band's, at both its ends; within a band, nearest the outline first, then nearest the picture's middle.
        /// </summary>
        public List<Vector2> Slots(int columns, int rows)
        {
            var slots = new List<(float Band, float Distance, Vector2 Place)>(Holds(columns, rows));
            var top = -GapWidth - rows * Slot;
            var down = PerColumn(rows);
            var stepY = ColumnHeight(rows) / down;
            for (var k = 0; k < columns; k++)
            {
                var reach = GapWidth + (k + 0.5f) * Slot;
                var band = (k + 0.5f) / columns;
                for (var j = 0; j < down; j++)
                {
                    var y = top + (j + 0.5f) * stepY;
                    Add(slots, band, new Vector2(-reach, y));
                    Add(slots, band, new Vector2(Width + reach, y));
                }
            }
            var stepX = (Width + 2f * GapWidth) / PerRow;
            for (var k = 0; k < rows; k++)
            {
                var reach = GapWidth + (k + 0.5f) * Slot;
                var band = (k + 0.5f) / rows;
                for (var i = 0; i < PerRow; i++)
                {
                    var x = -GapWidth + (i + 0.5f) * stepX;
                    Add(slots, band, new Vector2(x, -reach));
                    Add(slots, band, new Vector2(x, Height + reach));
                }
            }
            var middle = new Vector2(Width, Height) / 2f;
            return [.. slots.OrderBy(s => s.Band).ThenBy(s => s.Distance).ThenBy(s => Vector2.DistanceSquared(s.Place, middle)).Select(s => s.Place)];
        }

        private void Add(List<(float, float, Vector2)> slots, float band, Vector2 place) =>
            slots.Add((band, MathF.Max(MathF.Max(-place.X, place.X - Width), MathF.Max(-place.Y, place.Y - Height)), place));

        /// <summary>The table: the layout and a slot more on every side.</summary>
        public TableBounds Table(int columns, int rows)
        {
            var sideways = GapWidth + (columns + 1) * Slot;
            var upDown = GapWidth + (rows + 1) * Slot;
            return new TableBounds(-sideways, -upDown, Width + sideways, Height + upDown);
        }
    }
}

using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Lays loose pieces in slots around the picture's place: ring after ring of slots a little larger than a
/// piece, outward from a gap around the outline, so no piece covers the outline or another piece, and the
/// table's edge lies just beyond the last ring.
/// </summary>
public static class Scatter
{
    // A slot is this many of the larger cell side; the first ring keeps this many slots clear of the outline.
    private const float SlotShare = 1.45f;
    private const float Gap = 0.6f;

    /// <summary>The slots' centres for <paramref name="count"/> pieces, nearest the outline first, and the table's extent that holds them.</summary>
    public static (List<Vector2> Slots, TableBounds Table) Slots(GridCut cut, int count)
    {
        ArgumentNullException.ThrowIfNull(cut);
        var slot = SlotShare * MathF.Max(cut.CellWidth, cut.CellHeight);
        var slots = new List<Vector2>(count);
        var ring = 0;
        var reach = 0f;
        while (slots.Count < count)
        {
            reach = Gap * slot + (ring + 0.5f) * slot;
            AddRing(slots, cut.PictureWidth, cut.PictureHeight, reach, slot);
            ring++;
        }
        var margin = reach + slot;
        return (slots, new TableBounds(-margin, -margin, cut.PictureWidth + margin, cut.PictureHeight + margin));
    }

    // One ring of slot centres at a distance from the picture's edge, clockwise from the top-left corner.
    private static void AddRing(List<Vector2> slots, float width, float height, float reach, float slot)
    {
        var left = -reach;
        var top = -reach;
        var right = width + reach;
        var bottom = height + reach;
        var across = Math.Max(1, (int)MathF.Floor((right - left) / slot));
        var down = Math.Max(1, (int)MathF.Floor((bottom - top) / slot));
        var stepX = (right - left) / across;
        var stepY = (bottom - top) / down;
        for (var i = 0; i < across; i++) slots.Add(new Vector2(left + i * stepX, top));
        for (var i = 0; i < down; i++) slots.Add(new Vector2(right, top + i * stepY));
        for (var i = 0; i < across; i++) slots.Add(new Vector2(right - i * stepX, bottom));
        for (var i = 0; i < down; i++) slots.Add(new Vector2(left, bottom - i * stepY));
    }

    /// <summary>Lays every loose single piece in a slot, in a shuffled order, turned at random when pieces turn.</summary>
    public static TableBounds Lay(JigsawPuzzle puzzle, CutRandom random, bool turning)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(random);
        var (slots, table) = Slots(puzzle.Cut, puzzle.Count);
        var order = Enumerable.Range(0, puzzle.Count).ToArray();
        for (var i = order.Length - 1; i > 0; i--)
        {
            var j = (int)(random.Next() % (ulong)(i + 1));
            (order[i], order[j]) = (order[j], order[i]);
        }
        for (var i = 0; i < order.Length; i++) puzzle.Set(order[i], slots[i], turning ? (int)(random.Next() % 4) : 0);
        return table;
    }

    /// <summary>Lays the given loose pieces again in the slots nearest the outline, keeping their turns.</summary>
    public static void Gather(JigsawPuzzle puzzle, IReadOnlyList<int> pieces)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(pieces);
        var (slots, _) = Slots(puzzle.Cut, puzzle.Count);
        for (var i = 0; i < pieces.Count; i++) puzzle.Set(pieces[i], slots[i], puzzle.TurnOf(pieces[i]));
    }
}

using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Brings what lies out of the player's reach back onto the home table, the one the window's shape gives
/// (the whole-table view shows it clear of the buttons and readouts): every loose piece or group lying wholly
/// or partly beyond it. What already lies on the home table stays exactly where the player put it. Pieces
/// lying together out there (a sorted row, a heap of sky) come in as one, moved by the least that puts them
/// all on free table, so their order and spacing stay; what cannot come in together comes in a piece at a
/// time, a group whole to the free place nearest where it lay, a single piece to the free slot of the scatter
/// nearest where it lay. Nothing brought in lands on the outline or on another piece.
/// </summary>
public static class TableGather
{
    // Room kept for the knobs round a piece's cell, in the larger cell side (a knob stands up to a quarter of
    // its edge off it; the scatter's slots leave this much between neighbours).
    private const float KnobRoom = 0.2f;

    // Pieces no further apart than this, in the larger cell side, were laid together and come in together (a
    // row sorted by hand leaves gaps of about this much between its pieces).
    private const float Together = 1f;

    // The finest step a group is moved by while a free place is searched for, in the larger cell side.
    private const float SearchStep = 0.25f;

    /// <summary>Moves what lies beyond <paramref name="home"/> onto it, leaving the held group where it is;
    /// returns the pieces that moved.</summary>
    public static List<int> IntoReach(JigsawPuzzle puzzle, TableBounds home, float aspect, int heldGroup)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var table = new FreeTable(puzzle, home);
        var movers = new List<int>();
        foreach (var group in puzzle.Groups.Groups())
        {
            if (puzzle.Groups.IsLocked(group) || group == heldGroup) continue;
            if (table.InHome(group)) table.Occupy(group, Vector2.Zero);
            else movers.Add(group);
        }
        var moved = new List<int>();
        if (movers.Count == 0) return moved;
        var singles = new List<int>();
        foreach (var cluster in table.Clusters(movers))
        {
            if (cluster.Count > 1 && table.FindPlace(cluster, inHome: true) is { } shift)
            {
                foreach (var group in cluster) table.Move(group, shift, moved);
                continue;
            }
            // Too many to come in together: one at a time, in the order they lay (top row first).
            foreach (var group in cluster.OrderBy(table.Top).ThenBy(table.LeftOf))
            {
                if (puzzle.Groups.Members(group).Count == 1) singles.Add(group);
                else table.Move(group, table.Anywhere(group), moved);
            }
        }
        table.LayInSlots(singles, Scatter.Slots(puzzle.Cut, puzzle.Count, aspect).Slots, moved);
        return moved;
    }

    /// <summary>The table as a gather lays groups on it: what is taken already (the outline, what lies on the
    /// home table, what has been brought in), and where a group finds free table.</summary>
    private sealed class FreeTable
    {
        private readonly JigsawPuzzle puzzle;
        private readonly TableBounds home;
        private readonly float side;
        private readonly Dictionary<(int, int), List<Box>> taken = [];

        // The outline with room for the knobs of the pieces locked along its border.
        private readonly TableBounds outline;

        public FreeTable(JigsawPuzzle puzzle, TableBounds home)
        {
            this.puzzle = puzzle;
            this.home = home;
            side = MathF.Max(puzzle.Cut.CellWidth, puzzle.Cut.CellHeight);
            var knobs = KnobRoom * side;
            outline = new TableBounds(-knobs, -knobs, puzzle.Cut.PictureWidth + knobs, puzzle.Cut.PictureHeight + knobs);
            map = new Occupancy(home, SearchStep * side);
            map.Mark(new Box(new Vector2(outline.Left, outline.Top), new Vector2(outline.Right, outline.Bottom)));
        }

        // What is taken of the home table, in cells of a search step: a group's search asks it whether the
        // box round the group is free at once, however many pieces lie about.
        private readonly Occupancy map;

        // The side of the squares the taken boxes are filed under in taken, so that a box is tried only against
        // those filed in the squares it covers: two cells' worth, so a piece's box is filed under a few at most.
        private float Bucket => 2f * side;

        /// <summary>A piece's cell with room for its knobs, at a place, at its turn.</summary>
        public Box BoxOf(int piece, Vector2 shift)
        {
            var half = puzzle.HalfCellOf(piece) + new Vector2(KnobRoom * side);
            var c = puzzle.PlaceOf(piece) + shift;
            return new Box(c - half, c + half);
        }

        private Box BoundsOf(IEnumerable<int> groups)
        {
            var all = groups.SelectMany(puzzle.Groups.Members).Select(i => BoxOf(i, Vector2.Zero)).ToList();
            return new Box(new Vector2(all.Min(b => b.Min.X), all.Min(b => b.Min.Y)), new Vector2(all.Max(b => b.Max.X), all.Max(b => b.Max.Y)));
        }

        public float Top(int group) => BoundsOf([group]).Min.Y;

        public float LeftOf(int group) => BoundsOf([group]).Min.X;

        public bool InHome(int group) => puzzle.Groups.Members(group).All(i => Inside(BoxOf(i, Vector2.Zero)));

        private bool Inside(Box b) => b.Min.X >= home.Left - 1e-3f && b.Min.Y >= home.Top - 1e-3f && b.Max.X <= home.Right + 1e-3f && b.Max.Y <= home.Bottom + 1e-3f;

        public void Occupy(int group, Vector2 shift)
        {
            foreach (var piece in puzzle.Groups.Members(group))
            {
                var box = BoxOf(piece, shift);
                map.Mark(box);
                foreach (var key in Keys(box))
                {
                    if (!taken.TryGetValue(key, out var list)) taken[key] = list = [];
                    list.Add(box);
                }
            }
        }

        public void Move(int group, Vector2 shift, List<int> moved)
        {
            Occupy(group, shift);
            puzzle.MoveGroup(group, shift);
            moved.AddRange(puzzle.Groups.Members(group));
        }

        private IEnumerable<(int, int)> Keys(Box b)
        {
            for (var x = (int)MathF.Floor(b.Min.X / Bucket); x <= (int)MathF.Floor(b.Max.X / Bucket); x++)
            {
                for (var y = (int)MathF.Floor(b.Min.Y / Bucket); y <= (int)MathF.Floor(b.Max.Y / Bucket); y++) yield return (x, y);
            }
        }

        private bool Free(Box b)
        {
            if (b.Overlaps(outline)) return false;
            foreach (var key in Keys(b))
            {
                if (taken.TryGetValue(key, out var list) && list.Any(b.Overlaps)) return false;
            }
            return true;
        }

        /// <summary>The movers in clusters: groups whose pieces lie within reach of each other's, one cluster each.</summary>
        public List<List<int>> Clusters(List<int> movers)
        {
            var root = movers.ToDictionary(g => g, g => g);
            int Find(int g) => root[g] == g ? g : root[g] = Find(root[g]);
            var near = new Dictionary<(int, int), List<(int Group, Box Box)>>();
            var reach = new Vector2(Together * side / 2f);
            foreach (var group in movers)
            {
                foreach (var piece in puzzle.Groups.Members(group))
                {
                    var b = BoxOf(piece, Vector2.Zero);
                    var grown = new Box(b.Min - reach, b.Max + reach);
                    foreach (var key in Keys(grown))
                    {
                        if (!near.TryGetValue(key, out var list)) near[key] = list = [];
                        foreach (var (other, box) in list)
                        {
                            if (box.Overlaps(grown)) root[Find(other)] = Find(group);
                        }
                        list.Add((group, grown));
                    }
                }
            }
            return [.. movers.GroupBy(Find).Select(c => c.ToList()).OrderByDescending(c => c.Sum(g => puzzle.Groups.Members(g).Count)).ThenBy(c => c.Min())];
        }

        /// <summary>The least shift, in steps of a quarter cell outward from the one that brings them onto the
        /// home table, that lays the groups on free table; with <paramref name="inHome"/> only shifts that keep
        /// them on the home table count, else any, nearest first.</summary>
        public Vector2? FindPlace(List<int> groups, bool inHome)
        {
            var bounds = BoundsOf(groups);
            if (inHome && (bounds.Size.X > home.Width || bounds.Size.Y > home.Height)) return null;
            var start = IntoHome(bounds);
            var boxes = groups.SelectMany(puzzle.Groups.Members).Select(i => BoxOf(i, Vector2.Zero)).ToArray();
            var step = SearchStep * side;
            // On the home table the shifts are bounded by its edges: only those steps are tried.
            var (iLo, iHi) = inHome ? Steps(home.Left - bounds.Min.X - start.X, home.Right - bounds.Max.X - start.X, step) : (int.MinValue, int.MaxValue);
            var (jLo, jHi) = inHome ? Steps(home.Top - bounds.Min.Y - start.Y, home.Bottom - bounds.Max.Y - start.Y, step) : (int.MinValue, int.MaxValue);
            var rings = inHome
                ? Math.Max(Math.Max(-iLo, iHi), Math.Max(-jLo, jHi))
                : (int)MathF.Ceiling((MathF.Max(home.Width, home.Height) + 2f * MathF.Sqrt(puzzle.Count) * side) / step);
            Vector2? found = null;
            bool Try(int i, int j)
            {
                if (i < iLo || i > iHi || j < jLo || j > jHi) return false;
                var shift = start + new Vector2(i, j) * step;
                var free = inHome ? map.Empty(bounds.Shifted(shift)) : boxes.All(b => Free(b.Shifted(shift)));
                if (free) found = shift;
                return free;
            }
            if (Try(0, 0)) return found;
            // The k-th square ring round the start, nearest first: its points k steps out one way and a steps
            // the other lie at the same distance, so each ring is walked by a from 0 to k, along those of its
            // four sides that reach the shifts allowed, as far along them as those reach.
            var across = Math.Max(-jLo, jHi);
            var along = Math.Max(-iLo, iHi);
            for (var k = 1; k <= rings; k++)
            {
                var (right, left, below, above) = (k <= iHi, -k >= iLo, k <= jHi, -k >= jLo);
                var upright = Math.Min(k, across);
                var level = Math.Min(k - 1, along);
                for (var a = 0; a <= Math.Max(upright, level); a++)
                {
                    for (var sign = a == 0 ? 1 : -1; sign <= 1; sign += 2)
                    {
                        var d = sign * a;
                        if (a <= upright && ((right && Try(k, d)) || (left && Try(-k, d)))) return found;
                        if (a <= level && ((below && Try(d, k)) || (above && Try(d, -k)))) return found;
                    }
                }
            }
            return null;
        }

        // The whole steps from the start that stay within a span of shifts: [lo, hi].
        private static (int, int) Steps(float least, float most, float step) =>
            ((int)MathF.Ceiling(least / step - 1e-4f), (int)MathF.Floor(most / step + 1e-4f));

        /// <summary>The nearest free place for a group, on the home table where there is one, else beside it; where
        /// even that search finds none, the group stays where it lies.</summary>
        public Vector2 Anywhere(int group) => FindPlace([group], inHome: true) ?? FindPlace([group], inHome: false) ?? Vector2.Zero;

        // The shift that brings a box onto the home table by the least; a box larger than it is centred on it.
        private Vector2 IntoHome(Box b)
        {
            static float Axis(float min, float max, float lo, float hi) =>
                max - min > hi - lo ? (lo + hi) / 2f - (min + max) / 2f : min < lo ? lo - min : max > hi ? hi - max : 0f;
            return new Vector2(Axis(b.Min.X, b.Max.X, home.Left, home.Right), Axis(b.Min.Y, b.Max.Y, home.Top, home.Bottom));
        }

        /// <summary>Lays single pieces (their groups of one) in the scatter's free slots, each in the free slot nearest where it lay
        /// brought onto the home table; where every slot is taken, at the nearest free place.</summary>
        public void LayInSlots(List<int> singles, List<Vector2> slots, List<int> moved)
        {
            var free = slots.Where(s => Inside(BoxAt(s)) && Free(BoxAt(s))).ToList();
            foreach (var group in singles)
            {
                var piece = puzzle.Groups.Members(group)[0];
                var box = BoxOf(piece, Vector2.Zero);
                var target = (box.Min + box.Max) / 2f + IntoHome(box);
                Vector2? shift = null;
                while (shift is null && free.Count > 0)
                {
                    var best = 0;
                    for (var s = 1; s < free.Count; s++)
                    {
                        if (Vector2.DistanceSquared(free[s], target) < Vector2.DistanceSquared(free[best], target)) best = s;
                    }
                    // A slot free at the start may have been taken since by a group brought in beside it.
                    if (Free(BoxAt(free[best]))) shift = free[best] - puzzle.PlaceOf(piece);
                    free.RemoveAt(best);
                }
                Move(group, shift ?? Anywhere(group), moved);
            }

            // A slot holds any piece at any turn: a square as wide as the larger cell side with its knobs.
            Box BoxAt(Vector2 slot) => new(slot - new Vector2(side / 2f + KnobRoom * side), slot + new Vector2(side / 2f + KnobRoom * side));
        }
    }

    /// <summary>Cells of a table marked as taken, with their running sums, so that whether a box is all free is
    /// four look-ups.</summary>
    private sealed class Occupancy(TableBounds area, float cell)
    {
        private readonly int columns = Math.Max(1, (int)MathF.Ceiling(area.Width / cell));
        private readonly int rows = Math.Max(1, (int)MathF.Ceiling(area.Height / cell));
        private bool[]? taken;
        private int[]? sums;

        public void Mark(Box b)
        {
            taken ??= new bool[columns * rows];
            var (x0, y0, x1, y1) = Cells(b);
            for (var y = y0; y < y1; y++)
            {
                for (var x = x0; x < x1; x++) taken[y * columns + x] = true;
            }
            sums = null;
        }

        public bool Empty(Box b)
        {
            var (x0, y0, x1, y1) = Cells(b);
            if (x0 >= x1 || y0 >= y1) return true;
            var s = Sums();
            var w = columns + 1;
            return s[y1 * w + x1] - s[y0 * w + x1] - s[y1 * w + x0] + s[y0 * w + x0] == 0;
        }

        // The cells a box covers any part of, clipped to the area: [x0, x1) by [y0, y1).
        private (int, int, int, int) Cells(Box b) => (
            Math.Clamp((int)MathF.Floor((b.Min.X - area.Left) / cell), 0, columns),
            Math.Clamp((int)MathF.Floor((b.Min.Y - area.Top) / cell), 0, rows),
            Math.Clamp((int)MathF.Ceiling((b.Max.X - area.Left) / cell), 0, columns),
            Math.Clamp((int)MathF.Ceiling((b.Max.Y - area.Top) / cell), 0, rows));

        private int[] Sums()
        {
            if (sums is not null) return sums;
            taken ??= new bool[columns * rows];
            var w = columns + 1;
            sums = new int[w * (rows + 1)];
            for (var y = 0; y < rows; y++)
            {
                var line = 0;
                for (var x = 0; x < columns; x++)
                {
                    line += taken[y * columns + x] ? 1 : 0;
                    sums[(y + 1) * w + x + 1] = sums[y * w + x + 1] + line;
                }
            }
            return sums;
        }
    }

    private readonly record struct Box(Vector2 Min, Vector2 Max)
    {
        public Vector2 Size => Max - Min;

        public Box Shifted(Vector2 d) => new(Min + d, Max + d);

        public bool Overlaps(Box o) => Min.X < o.Max.X && o.Min.X < Max.X && Min.Y < o.Max.Y && o.Min.Y < Max.Y;

        public bool Overlaps(TableBounds t) => Min.X < t.Right && t.Left < Max.X && Min.Y < t.Bottom && t.Top < Max.Y;
    }
}

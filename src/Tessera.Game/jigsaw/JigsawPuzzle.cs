using System.Numerics;

namespace Tessera.Game.Jigsaw;

/// <summary>
/// A cut picture's pieces lying on a table: where each piece's centre lies (table units are picture units,
/// x right and y down, the picture's place with its top-left corner at the origin), how far it is turned,
/// which pieces are joined, and which groups lie locked in their place. Letting go of a group joins it to
/// its true neighbours that lie where the picture puts them, within a tolerance of a share of a cell;
/// only the dropped group's own members are tested, so a drop costs the same among a thousand pieces as
/// among thirty-six.
/// </summary>
public sealed class JigsawPuzzle
{
    private readonly Vector2[] places;
    private readonly int[] turns;
    private readonly long[] raised;
    private readonly SpatialGrid grid;
    private long raiseCount;

    public JigsawPuzzle(GridCut cut)
    {
        ArgumentNullException.ThrowIfNull(cut);
        Cut = cut;
        places = new Vector2[cut.Count];
        turns = new int[cut.Count];
        raised = new long[cut.Count];
        Groups = new PieceGroups(cut.Count);
        grid = new SpatialGrid(cut.Count, 2f * MathF.Max(cut.CellWidth, cut.CellHeight));
        for (var i = 0; i < cut.Count; i++)
        {
            places[i] = cut.CellCentre(i);
            grid.Put(i, places[i]);
        }
    }

    public GridCut Cut { get; }
    public PieceGroups Groups { get; }
    public int Count => Cut.Count;

    /// <summary>Distance within which a neighbour joins, in table units.</summary>
    public float Tolerance => JoinBand.ToleranceOf(MathF.Min(Cut.CellWidth, Cut.CellHeight));

    public Vector2 PlaceOf(int piece) => places[piece];
    public int TurnOf(int piece) => turns[piece];

    /// <summary>Half a piece's cell as it lies, without its knobs: turned a quarter either way, the cell's width
    /// stands up and its height across.</summary>
    public Vector2 HalfCellOf(int piece) => turns[piece] % 2 == 0
        ? new Vector2(Cut.CellWidth, Cut.CellHeight) / 2f
        : new Vector2(Cut.CellHeight, Cut.CellWidth) / 2f;

    /// <summary>Pieces locked in their place on the picture.</summary>
    public int LockedPieces => Groups.Groups().Where(Groups.IsLocked).Sum(g => Groups.Members(g).Count);

    /// <summary>Pieces joined to another or locked in place: the player's progress.</summary>
    public int PlacedPieces => Groups.Groups().Sum(g => Groups.IsLocked(g) || Groups.Members(g).Count > 1 ? Groups.Members(g).Count : 0);

    public bool Solved => LockedPieces == Count;

    /// <summary>Puts one loose piece somewhere, turned as given (a scatter or a restored state).</summary>
    public void Set(int piece, Vector2 place, int turn)
    {
        places[piece] = place;
        turns[piece] = QuarterTurn.Normal(turn);
        grid.Put(piece, place);
    }

    /// <summary>Lays a group on top of every other.</summary>
    public void Raise(int group) => raised[group] = ++raiseCount;

    /// <summary>How high a group lies: one raised later lies over one raised before; 0 for one never raised.</summary>
    public long HeightOf(int group) => raised[group];

    /// <summary>Lays a group at a height, as a restored state says it lay; later raises go over it.</summary>
    public void SetHeight(int group, long height)
    {
        raised[group] = Math.Max(0, height);
        raiseCount = Math.Max(raiseCount, raised[group]);
    }

    /// <summary>The groups from the lowest to the topmost (of equal heights, the lower number first, as they are drawn).</summary>
    public List<int> GroupsBottomUp()
    {
        var groups = new List<int>(Groups.Groups());
        groups.Sort((a, b) => raised[a] != raised[b] ? raised[a].CompareTo(raised[b]) : a.CompareTo(b));
        return groups;
    }

    /// <summary>The topmost unlocked piece whose cell covers the point; -1 where there is none.</summary>
    public int PieceAt(Vector2 point)
    {
        var best = -1;
        var bestRaise = long.MinValue;
        foreach (var piece in grid.Near(point))
        {
            var group = Groups.GroupOf(piece);
            if (Groups.IsLocked(group) || raised[group] < bestRaise || !Covers(piece, point)) continue;
            if (raised[group] == bestRaise && best > piece) continue;
            best = piece;
            bestRaise = raised[group];
        }
        return best;
    }

    private bool Covers(int piece, Vector2 point)
    {
        var d = point - places[piece];
        var upright = turns[piece] % 2 == 0;
        var halfW = (upright ? Cut.CellWidth : Cut.CellHeight) / 2f;
        var halfH = (upright ? Cut.CellHeight : Cut.CellWidth) / 2f;
        return MathF.Abs(d.X) <= halfW && MathF.Abs(d.Y) <= halfH;
    }

    public void MoveGroup(int group, Vector2 delta)
    {
        foreach (var piece in Groups.Members(group))
        {
            places[piece] += delta;
            grid.Put(piece, places[piece]);
        }
    }

    /// <summary>Turns a loose group a quarter turn clockwise about a point.</summary>
    public void TurnGroup(int group, Vector2 pivot)
    {
        if (Groups.IsLocked(group)) return;
        foreach (var piece in Groups.Members(group))
        {
            places[piece] = pivot + QuarterTurn.OnTable(places[piece] - pivot, 1);
            turns[piece] = QuarterTurn.Normal(turns[piece] + 1);
            grid.Put(piece, places[piece]);
        }
    }

    /// <summary>Where the picture puts <paramref name="other"/> relative to <paramref name="piece"/>, at the piece's turn.</summary>
    public Vector2 TrueOffset(int piece, int other) =>
        QuarterTurn.OnTable(Cut.CellCentre(other) - Cut.CellCentre(piece), turns[piece]);

    /// <summary>
    /// Whether two true neighbours lie as the picture puts them, within the tolerance: the same turn, and
    /// the other's centre within the join band along and across the line from the piece to its true place.
    /// </summary>
    public bool LiesInPlace(int piece, int other)
    {
        if (turns[piece] != turns[other]) return false;
        var offset = places[other] - places[piece];
        var truth = TrueOffset(piece, other);
        var pitch = truth.Length();
        var along = Vector2.Dot(offset, truth) / pitch;
        var across = MathF.Abs(truth.X * offset.Y - truth.Y * offset.X) / pitch;
        return JoinBand.Around(pitch, Tolerance).Accepts(along, across);
    }

    /// <summary>
    /// Lets go of a group where it lies: joins every true neighbour lying in place, laying the loose side
    /// exactly against the other, and locks the group when it lies in its place on the picture.
    /// </summary>
    public DropResult Drop(int group)
    {
        var joins = 0;
        while (FindJoin(group) is { } join)
        {
            group = Join(join.Piece, join.Other);
            joins++;
        }
        if (!Groups.IsLocked(group) && LiesOnPicture(group)) LockInPlace(group);
        return new DropResult(joins, group, Groups.IsLocked(group));
    }

    private (int Piece, int Other)? FindJoin(int group)
    {
        foreach (var piece in Groups.Members(group))
        {
            foreach (var other in Cut.Neighbours(piece))
            {
                if (other >= 0 && !Groups.Joined(piece, other) && LiesInPlace(piece, other)) return (piece, other);
            }
        }
        return null;
    }

    // The loose side moves: the dropped group onto a locked one, else the dropped group onto the other.
    private int Join(int piece, int other)
    {
        var mine = Groups.GroupOf(piece);
        var theirs = Groups.GroupOf(other);
        if (Groups.IsLocked(mine)) MoveGroup(theirs, places[piece] + TrueOffset(piece, other) - places[other]);
        else MoveGroup(mine, places[other] - TrueOffset(piece, other) - places[piece]);
        var merged = Groups.Merge(piece, other);
        raised[merged] = Math.Max(raised[mine], raised[theirs]);
        return merged;
    }

    private bool LiesOnPicture(int group)
    {
        var first = Groups.Members(group)[0];
        var miss = places[first] - Cut.CellCentre(first);
        return turns[first] == 0 && MathF.Abs(miss.X) < Tolerance && MathF.Abs(miss.Y) < Tolerance;
    }

    private void LockInPlace(int group)
    {
        var first = Groups.Members(group)[0];
        MoveGroup(group, Cut.CellCentre(first) - places[first]);
        Groups.Lock(group);
    }

    /// <summary>Joins two pieces as a restored state says they were, without moving either.</summary>
    public void Rejoin(int piece, int other) => Groups.Merge(piece, other);
}

namespace Tessera.Game.Jigsaw;

/// <summary>
/// Which pieces are joined: every piece belongs to one group (at first a group of its own, numbered as the
/// piece), and a merge moves the smaller group's members into the larger, so joining a thousand pieces one
/// by one costs a few thousand moves, not a million. A locked group lies in its place on the picture.
/// </summary>
public sealed class PieceGroups
{
    private readonly int[] groupOf;
    private readonly List<int>?[] members;
    private readonly bool[] locked;

    public PieceGroups(int count)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(count);
        groupOf = new int[count];
        members = new List<int>?[count];
        locked = new bool[count];
        for (var i = 0; i < count; i++)
        {
            groupOf[i] = i;
            members[i] = [i];
        }
    }

    public int Count => groupOf.Length;

    public int GroupOf(int piece) => groupOf[piece];

    public IReadOnlyList<int> Members(int group) => members[group] ?? throw new ArgumentException($"no group {group}", nameof(group));

    public bool IsLocked(int group) => locked[group];

    public void Lock(int group) => locked[group] = true;

    public bool Joined(int a, int b) => groupOf[a] == groupOf[b];

    /// <summary>The groups that hold pieces, each once.</summary>
    public IEnumerable<int> Groups()
    {
        for (var g = 0; g < members.Length; g++)
        {
            if (members[g] is not null) yield return g;
        }
    }

    /// <summary>Joins the two pieces' groups into one and returns its number; a lock on either holds for both.</summary>
    public int Merge(int a, int b)
    {
        var ga = groupOf[a];
        var gb = groupOf[b];
        if (ga == gb) return ga;
        var (keep, gone) = members[ga]!.Count >= members[gb]!.Count ? (ga, gb) : (gb, ga);
        foreach (var piece in members[gone]!) groupOf[piece] = keep;
        members[keep]!.AddRange(members[gone]!);
        members[gone] = null;
        locked[keep] |= locked[gone];
        locked[gone] = false;
        return keep;
    }

    /// <summary>The pieces joined to at least one other.</summary>
    public int JoinedPieces()
    {
        var joined = 0;
        foreach (var list in members)
        {
            if (list is { Count: > 1 }) joined += list.Count;
        }
        return joined;
    }
}

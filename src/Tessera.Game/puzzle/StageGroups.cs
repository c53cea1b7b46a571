using Tessera.Game.Jigsaw;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The stage's piece groups, kept by the jigsaw model's <see cref="PieceGroups"/> as the table's are. Each
/// piece's <see cref="PieceData.PieceJoin"/> is the view of its group the stage's code reads: flag k for
/// every member k of a group of two or more (the piece itself among them), flag 0 while the group lies
/// locked on the board, and nothing for a lone piece. Groups only ever merge and locks only ever come, so
/// the flags only ever go on.
/// </summary>
public sealed class StageGroups(PuzzleCtrl c)
{
    private readonly PieceGroups groups = new(PuzzleCtrl.MAXPIECE);

    /// <summary>Joins the groups of pieces <paramref name="p"/> and <paramref name="h"/>; every member of the union is listed in <see cref="PuzzleCtrl.SetOBJ"/>.</summary>
    public void Merge(int p, int h)
    {
        var group = groups.Merge(p - 1, h - 1);
        Show(group);
        foreach (var member in groups.Members(group)) c.SetOBJ[member + 1] = c.DataOBJ[member + 1];
    }

    /// <summary>Locks the group of piece <paramref name="id"/> on the board.</summary>
    public void Lock(int id)
    {
        var group = groups.GroupOf(id - 1);
        groups.Lock(group);
        Show(group);
    }

    /// <summary>
    /// Takes the groups of a checked saved state: each piece's group is named after its lowest id, and a
    /// locked group's pieces all say so.
    /// </summary>
    public void Restore(Func<int, int> groupOf, Func<int, bool> lockedOf)
    {
        ArgumentNullException.ThrowIfNull(groupOf);
        ArgumentNullException.ThrowIfNull(lockedOf);
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var named = groupOf(id);
            if (named > 0 && named != id) groups.Merge(id - 1, named - 1);
        }
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (lockedOf(id)) groups.Lock(groups.GroupOf(id - 1));
        }
        foreach (var group in groups.Groups()) Show(group);
    }

    private void Show(int group)
    {
        var members = groups.Members(group);
        var joined = members.Count > 1;
        foreach (var member in members)
        {
            var join = c.DataOBJ[member + 1].RequireComponent<PieceData>().PieceJoin;
            Array.Clear(join);
            join[0] = groups.IsLocked(group);
            if (!joined) continue;
            foreach (var other in members) join[other + 1] = true;
        }
    }
}

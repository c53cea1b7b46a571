using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// A stage's pieces as a saved state and back: the state written after a drop, and the layout a resumed
/// stage is given from one. <see cref="StageProgress"/> names the keys and checks a state whole before it
/// comes here; this only reads the scene into one and lays one out.
/// </summary>
public static class StageSnapshot
{
    /// <summary>What a restored state says beyond the pieces' places.</summary>
    public readonly record struct Restored(bool Locked, int Clock, int Drops);

    /// <summary>The stage as it lies now, with the clock at <paramref name="clock"/> milliseconds.</summary>
    public static Dictionary<string, int> Take(PuzzleCtrl ctrl, int clock)
    {
        ArgumentNullException.ThrowIfNull(ctrl);
        var state = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            [StageProgress.VersionKey] = StageProgress.Version,
            [StageProgress.StageKey] = PuzzleCtrl.StageLevel,
            [StageProgress.ClockKey] = clock,
            [StageProgress.LockedKey] = ctrl.CenterFlag ? 1 : 0,
            [StageProgress.DropsKey] = ctrl.Drops,
        };
        // Pieces the edge filter holds back are still the tray's, in the slots they left.
        var tray = TrayPieces(ctrl);
        for (var slot = 0; slot < tray.Count; slot++) state[StageProgress.TrayKey(slot)] = tray[slot].RequireComponent<PieceData>().PieceID;
        state[StageProgress.TrayCountKey] = tray.Count;
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var piece = ctrl.DataOBJ[id];
            var join = piece.RequireComponent<PieceData>().PieceJoin;
            state[StageProgress.GroupKey(id)] = LowestMember(join);
            state[StageProgress.LockKey(id)] = join[0] ? 1 : 0;
            if (tray.Contains(piece)) continue;
            state[StageProgress.XKey(id)] = StageProgress.Bits(piece.LocalPosition.X);
            state[StageProgress.YKey(id)] = StageProgress.Bits(piece.LocalPosition.Y);
            state[StageProgress.DepthKey(id)] = StageProgress.Bits(piece.LocalPosition.Z);
            state[StageProgress.PileKey(id)] = piece.GetSiblingIndex();
        }
        return state;
    }

    private static List<SceneObject> TrayPieces(PuzzleCtrl ctrl)
    {
        if (ctrl.Help is { } help) return help.TrayOrder();
        var tray = new List<SceneObject>();
        foreach (var child in ctrl.ContentOBJ.Children)
        {
            if (child.GetComponent<PieceData>() is not null) tray.Add(child);
        }
        return tray;
    }

    /// <summary>Lays the stage's pieces out as a checked state has them: places, tray order, groups and locks.</summary>
    public static Restored Restore(PuzzleCtrl ctrl, IReadOnlyDictionary<string, int> state)
    {
        ArgumentNullException.ThrowIfNull(ctrl);
        ArgumentNullException.ThrowIfNull(state);
        foreach (var id in PileOrder(state))
        {
            var piece = ctrl.DataOBJ[id];
            piece.SetParent(ctrl.UICanvas, keepPlace: false);
            piece.LocalScale = Vector3.One;
            piece.LocalPosition = new Vector3(
                StageProgress.FromBits(state[StageProgress.XKey(id)]),
                StageProgress.FromBits(state[StageProgress.YKey(id)]),
                DepthOf(state, id));
        }
        for (var slot = 0; slot < state[StageProgress.TrayCountKey]; slot++) ctrl.DataOBJ[state[StageProgress.TrayKey(slot)]].SetSiblingIndex(slot);
        ctrl.Groups.Restore(id => state[StageProgress.GroupKey(id)], id => state[StageProgress.LockKey(id)] == 1);
        return new Restored(state[StageProgress.LockedKey] == 1, state[StageProgress.ClockKey], state[StageProgress.DropsKey]);
    }

    /// <summary>
    /// The pieces out of the tray from the bottom of the pile to its top, so that laying them out in this
    /// order leaves the last one let go over the others, as it lay. A state written before the pile was
    /// kept has none, and gives the ids' order.
    /// </summary>
    private static IEnumerable<int> PileOrder(IReadOnlyDictionary<string, int> state) =>
        Enumerable.Range(1, PuzzleCtrl.MAXPIECE)
            .Where(id => state.ContainsKey(StageProgress.XKey(id)))
            .OrderBy(id => state.TryGetValue(StageProgress.PileKey(id), out var place) ? place : int.MinValue)
            .ThenBy(id => id);

    /// <summary>
    /// The saved depth when it is one play gives a piece at rest (0 in the tray up to 6 when locked); any
    /// other, which would draw the piece over the fade or behind the board, gives way to the one its kind rests at.
    /// </summary>
    private static float DepthOf(IReadOnlyDictionary<string, int> state, int id)
    {
        var z = StageProgress.FromBits(state[StageProgress.DepthKey(id)]);
        if (z is >= 0f and <= 6f) return z;
        return state[StageProgress.LockKey(id)] == 1 ? 6f : state[StageProgress.GroupKey(id)] > 0 ? 4f : 2f;
    }

    // A group is named after its lowest id.
    private static int LowestMember(bool[] join)
    {
        for (var k = 1; k <= PuzzleCtrl.MAXPIECE; k++)
        {
            if (join[k]) return k;
        }
        return 0;
    }
}

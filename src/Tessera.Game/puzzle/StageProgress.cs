namespace Tessera.Game.Puzzle;

/// <summary>
/// The saved state of an unfinished stage as whole numbers by key: the clock, the tray's order, where each
/// piece lies on the canvas (exact float bits), its group and its lock. It is checked whole before any of
/// it is used, so that a state from another version or a damaged one never half-restores a stage.
/// </summary>
public static class StageProgress
{
    public const int Version = 1;

    public const string VersionKey = "version";
    public const string StageKey = "stage";
    public const string ClockKey = "clock";
    public const string LockedKey = "locked";
    public const string TrayCountKey = "tray.count";
    /// <summary>Drops made on the stage so far, across breaks.</summary>
    public const string DropsKey = "drops";

    /// <summary>Longer than any stage is played: ten hours, in milliseconds.</summary>
    public const int LongestClock = 36_000_000;

    /// <summary>Farther from the canvas centre than any piece can be dragged, in reference units.</summary>
    private const float FarthestPlace = 4000f;

    public static string NameOf(int stage) => $"stage{stage}";
    public static string TrayKey(int slot) => $"tray.{slot}";
    public static string XKey(int id) => $"piece{id}.x";
    public static string YKey(int id) => $"piece{id}.y";
    public static string DepthKey(int id) => $"piece{id}.z";
    /// <summary>A loose piece's place in the pile on the canvas: one with a higher place was let go over it.</summary>
    public static string PileKey(int id) => $"piece{id}.pile";
    public static string GroupKey(int id) => $"piece{id}.group";
    public static string LockKey(int id) => $"piece{id}.lock";

    public static int Bits(float value) => BitConverter.SingleToInt32Bits(value);
    public static float FromBits(int bits) => BitConverter.Int32BitsToSingle(bits);

    /// <summary>What is wrong with a saved state for this stage, or null when it can be restored.</summary>
    public static string? Problem(IReadOnlyDictionary<string, int> state, int stage)
    {
        ArgumentNullException.ThrowIfNull(state);
        int Get(string key) => state.TryGetValue(key, out var v) ? v : int.MinValue;
        if (Get(VersionKey) != Version) return $"version {Get(VersionKey)}, not {Version}";
        if (Get(StageKey) != stage) return $"saved for stage {Get(StageKey)}";
        if (Get(ClockKey) is < 0 or > LongestClock) return "the clock is out of range";
        if (Get(DropsKey) < 0) return "the drop count is missing";
        return TrayProblem(state, Get) ?? PieceProblem(state, Get) ?? GroupProblem(state, Get);
    }

    private static string? TrayProblem(IReadOnlyDictionary<string, int> state, Func<string, int> get)
    {
        var count = get(TrayCountKey);
        if (count is < 0 or > PuzzleCtrl.MAXPIECE) return "the tray count is out of range";
        var seen = new HashSet<int>();
        for (var slot = 0; slot < count; slot++)
        {
            var id = get(TrayKey(slot));
            if (id is < 1 or > PuzzleCtrl.MAXPIECE || !seen.Add(id)) return $"tray slot {slot} holds {id}";
            if (state.ContainsKey(XKey(id))) return $"piece {id} is both in the tray and out of it";
        }
        return null;
    }

    private static string? PieceProblem(IReadOnlyDictionary<string, int> state, Func<string, int> get)
    {
        var outside = 0;
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (!state.ContainsKey(XKey(id))) continue;
            outside++;
            foreach (var key in new[] { XKey(id), YKey(id), DepthKey(id) })
            {
                if (!state.ContainsKey(key)) return $"{key} is missing";
                var v = FromBits(get(key));
                if (!float.IsFinite(v) || MathF.Abs(v) > FarthestPlace) return $"{key} is out of range";
            }
        }
        return outside + get(TrayCountKey) == PuzzleCtrl.MAXPIECE ? null : "some pieces are neither in the tray nor out of it";
    }

    /// <summary>
    /// A sound state with every loose piece that lies off the play area (and the rest of its group) put
    /// back at the end of the tray, alone; <paramref name="moved"/> names them. Such places come from a
    /// damaged or foreign file, never from play, and a piece there could not be reached.
    /// </summary>
    public static Dictionary<string, int> IntoPlayArea(IReadOnlyDictionary<string, int> state, out IReadOnlyList<int> moved)
    {
        ArgumentNullException.ThrowIfNull(state);
        var mended = new Dictionary<string, int>(state, StringComparer.Ordinal);
        var off = new SortedSet<int>();
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (!state.ContainsKey(XKey(id)) || OnPlayArea(state, id)) continue;
            var group = state[GroupKey(id)];
            for (var k = 1; k <= PuzzleCtrl.MAXPIECE; k++)
            {
                if (k == id || (group > 0 && state[GroupKey(k)] == group)) off.Add(k);
            }
        }
        var count = state[TrayCountKey];
        foreach (var id in off)
        {
            mended.Remove(XKey(id));
            mended.Remove(YKey(id));
            mended.Remove(DepthKey(id));
            mended.Remove(PileKey(id));
            mended[GroupKey(id)] = 0;
            mended[TrayKey(count++)] = id;
        }
        mended[TrayCountKey] = count;
        moved = [.. off];
        return mended;
    }

    private static bool OnPlayArea(IReadOnlyDictionary<string, int> state, int id) =>
        BoardGeometry.OnPlayArea(FromBits(state[XKey(id)]), FromBits(state[YKey(id)]));

    private static string? GroupProblem(IReadOnlyDictionary<string, int> state, Func<string, int> get)
    {
        var anyLock = false;
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var group = get(GroupKey(id));
            var locked = get(LockKey(id));
            if (group is < 0 or > PuzzleCtrl.MAXPIECE || locked is not (0 or 1)) return $"piece {id} has a bad group";
            // A group is named after its lowest id, which must itself belong to it.
            if (group > 0 && (group > id || get(GroupKey(group)) != group)) return $"piece {id} names group {group}";
            if (group > 0 && get(LockKey(group)) != locked) return $"piece {id} and its group disagree about the lock";
            if (locked == 1 && group == 0) return $"piece {id} is locked alone";
            if (locked == 1 && !state.ContainsKey(XKey(id))) return $"locked piece {id} lies in the tray";
            // The locked picture lies on the board; one off the play area is not the board's.
            if (locked == 1 && !OnPlayArea(state, id)) return $"locked piece {id} lies off the play area";
            anyLock |= locked == 1;
        }
        return (get(LockedKey) == 1) == anyLock ? null : "the frame lock and the locked pieces disagree";
    }
}

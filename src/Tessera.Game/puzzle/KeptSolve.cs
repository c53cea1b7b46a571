using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The solve of an unfinished stage, kept beside its saved state (under a name of its own, so the state's
/// file is what it always was), so that a resumed stage's time-lapse still starts from the shuffled tray.
/// It is written with the state, on the store's worker, and marked with the state it was written with: a
/// solve whose mark does not match the state being resumed (a kill between the two writes, a state of
/// another attempt) is not used, and the time-lapse then starts from the resumed board.
/// </summary>
public static class KeptSolve
{
    public const int Version = 1;

    private const string VersionKey = "version";
    private const string MarkKey = "state";
    private const string StepsKey = "steps";

    public static string NameOf(int stage) => StageProgress.NameOf(stage) + "-solve";

    /// <summary>The solve so far as whole numbers by key, marked with the stage state saved with it, built afresh.</summary>
    public static Dictionary<string, int> Write(SolveRecord record, IReadOnlyDictionary<string, int> state) =>
        new(new Writer().Write(record, state), StringComparer.Ordinal);

    /// <summary>
    /// Keeps the keys of the drops already written, so that each drop of a stage adds only its own few keys
    /// instead of building the whole solve again: a solve of many drops would otherwise cost more with every
    /// drop and make garbage all through the play. The file is still written whole each time (the store's
    /// one durable way), from these same keys. A record other than the one written last, or one that got
    /// shorter, is written afresh.
    /// </summary>
    public sealed class Writer
    {
        private readonly Dictionary<string, int> _kept = new(StringComparer.Ordinal);
        private SolveRecord? _record;
        private int _written;

        /// <summary>The keys of the solve so far; the same dictionary each time, changed by the next write (the store copies what it is given).</summary>
        public IReadOnlyDictionary<string, int> Write(SolveRecord record, IReadOnlyDictionary<string, int> state)
        {
            ArgumentNullException.ThrowIfNull(record);
            if (!ReferenceEquals(record, _record) || record.Steps.Count < _written)
            {
                _kept.Clear();
                _kept[VersionKey] = Version;
                WritePlaces(_kept, "start", record.Start, null);
                (_record, _written) = (record, 0);
            }
            for (; _written < record.Steps.Count; _written++)
            {
                var n = _written;
                var step = record.Steps[n];
                _kept[$"step{n}.ms"] = (int)MathF.Round(step.Seconds * 1000f);
                _kept[$"step{n}.piece"] = step.PieceId;
                // Only what moved: most of a drop's places are the ones before it.
                WritePlaces(_kept, $"step{n}", step.Places, record.PlacesAfter(n));
            }
            _kept[MarkKey] = Mark(state);
            _kept[StepsKey] = record.Steps.Count;
            return _kept;
        }
    }

    /// <summary>True when the solve was kept with this state of the stage (the same pieces, drops and lock, any clock).</summary>
    public static bool IsFor(IReadOnlyDictionary<string, int> kept, IReadOnlyDictionary<string, int> state)
    {
        ArgumentNullException.ThrowIfNull(kept);
        return Value(kept, MarkKey) == Mark(state);
    }

    /// <summary>
    /// The kept solve, or null with the reason it cannot be used. Its last places are the board as it was when
    /// written, which may be a drop behind the state: <see cref="ContinuedTo"/> adds that drop.
    /// </summary>
    public static SolveRecord? Read(IReadOnlyDictionary<string, int> kept, out string? problem)
    {
        ArgumentNullException.ThrowIfNull(kept);
        problem = null;
        if (Value(kept, VersionKey) != Version) return Fail(out problem, "it is not of a version this game reads");
        var steps = Value(kept, StepsKey);
        if (steps is not (>= 0 and <= 100_000)) return Fail(out problem, "its number of drops is out of range");
        var start = ReadPlaces(kept, "start", null);
        if (start is null) return Fail(out problem, "its first tray is damaged");
        var record = new SolveRecord(start);
        var before = start;
        var lastMs = 0;
        for (var n = 0; n < steps; n++)
        {
            var ms = Value(kept, $"step{n}.ms");
            var piece = Value(kept, $"step{n}.piece");
            var places = ReadPlaces(kept, $"step{n}", before);
            if (ms is not { } time || time < lastMs || piece is not (>= 0 and <= PuzzleCtrl.MAXPIECE) || places is null)
                return Fail(out problem, $"its drop {n + 1} is damaged");
            record.Add(new SolveStep(time / 1000f, piece.Value, places));
            (before, lastMs) = (places, time);
        }
        return record;
    }

    /// <summary>The kept solve carried on to the resumed board: a drop at <paramref name="seconds"/> when the board moved since.</summary>
    public static SolveRecord ContinuedTo(SolveRecord kept, PiecePlace[] board, float seconds)
    {
        ArgumentNullException.ThrowIfNull(kept);
        ArgumentNullException.ThrowIfNull(board);
        var last = kept.PlacesAfter(kept.Steps.Count);
        if (!Same(last, board)) kept.Add(new SolveStep(Math.Max(seconds, kept.Steps.Count > 0 ? kept.Steps[^1].Seconds : 0f), 0, board));
        return kept;
    }

    // Within a hundredth of a pixel: the places are read from the same floats the state keeps.
    private static bool Same(PiecePlace[] a, PiecePlace[] b)
    {
        if (a.Length != b.Length) return false;
        for (var id = 1; id < a.Length; id++)
        {
            if (a[id].TraySlot != b[id].TraySlot || Vector2.Distance(a[id].At, b[id].At) > 0.01f) return false;
        }
        return true;
    }

    /// <summary>
    /// A check number of the state, its clock left out: leaving a stage with a piece held writes the state
    /// before the hold again with only the clock moved on, and the solve kept with it still belongs to it.
    /// </summary>
    public static int Mark(IReadOnlyDictionary<string, int> state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var hash = 2166136261u;
        foreach (var (key, value) in state.Where(p => p.Key != StageProgress.ClockKey).OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            foreach (var ch in key) hash = (hash ^ ch) * 16777619u;
            hash = (hash ^ (uint)value) * 16777619u;
        }
        return (int)hash;
    }

    private static void WritePlaces(Dictionary<string, int> kept, string prefix, PiecePlace[] places, PiecePlace[]? before)
    {
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var place = places[id];
            if (before is not null && before[id] == place) continue;
            if (place.InTray)
            {
                kept[$"{prefix}.{id}.slot"] = place.TraySlot;
                continue;
            }
            kept[$"{prefix}.{id}.x"] = StageProgress.Bits(place.At.X);
            kept[$"{prefix}.{id}.y"] = StageProgress.Bits(place.At.Y);
        }
    }

    private static PiecePlace[]? ReadPlaces(IReadOnlyDictionary<string, int> kept, string prefix, PiecePlace[]? before)
    {
        var places = new PiecePlace[PuzzleCtrl.MAXPIECE + 1];
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (Value(kept, $"{prefix}.{id}.slot") is { } slot)
            {
                if (slot is < 0 or >= PuzzleCtrl.MAXPIECE) return null;
                places[id] = PiecePlace.Tray(slot);
            }
            else if (Value(kept, $"{prefix}.{id}.x") is { } x && Value(kept, $"{prefix}.{id}.y") is { } y)
            {
                var at = new Vector2(StageProgress.FromBits(x), StageProgress.FromBits(y));
                if (!float.IsFinite(at.X) || !float.IsFinite(at.Y) || Math.Abs(at.X) > 10_000f || Math.Abs(at.Y) > 10_000f) return null;
                places[id] = PiecePlace.Play(at);
            }
            else if (before is not null) places[id] = before[id];
            else return null;
        }
        return places;
    }

    private static int? Value(IReadOnlyDictionary<string, int> kept, string key) => kept.TryGetValue(key, out var v) ? v : null;

    private static SolveRecord? Fail(out string? problem, string why)
    {
        problem = why;
        return null;
    }
}

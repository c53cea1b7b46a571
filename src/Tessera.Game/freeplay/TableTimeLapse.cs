using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The time-lapse of a free-play solve: the table as it lay when play began here, then every drop's moved
/// pieces (only those whose place changed, so a thousand-piece solve stays a few megabytes), and a replay on
/// the table itself that plays the drops back one after another in about ten seconds, ending on the whole
/// picture. A puzzle resumed in a later run is replayed from where that run began.
/// </summary>
public sealed class TableTimeLapse : Component
{
    public const float ReplaySeconds = 10f;

    private readonly List<TableSolve.Step> steps = [];
    private Vector2[] startPlaces = [];
    private int[] startTurns = [];
    private Vector2[] last = [];
    private int[] lastTurns = [];
    private float startedAt = -1f;
    private int applied;

    public TableCtrl Table = null!;

    /// <summary>True while the replay runs.</summary>
    public bool Playing => startedAt >= 0f;

    public int Steps => steps.Count;

    /// <summary>The solve as kept so far, for the animation written of it.</summary>
    public TableSolve Solve() => new((Vector2[])startPlaces.Clone(), (int[])startTurns.Clone(), [.. steps]);

    /// <summary>Takes the table as it lies now as the replay's start.</summary>
    public void Begin(JigsawPuzzle puzzle)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        startPlaces = [.. Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf)];
        startTurns = [.. Enumerable.Range(0, puzzle.Count).Select(puzzle.TurnOf)];
        last = (Vector2[])startPlaces.Clone();
        lastTurns = (int[])startTurns.Clone();
        steps.Clear();
    }

    /// <summary>Notes a drop: the pieces of the group it ended in whose place changed.</summary>
    public void Note(JigsawPuzzle puzzle, int group)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        if (last.Length != puzzle.Count) return;
        var moved = puzzle.Groups.Members(group).Where(i => puzzle.PlaceOf(i) != last[i] || puzzle.TurnOf(i) != lastTurns[i]).ToArray();
        if (moved.Length == 0) return;
        foreach (var i in moved) (last[i], lastTurns[i]) = (puzzle.PlaceOf(i), puzzle.TurnOf(i));
        steps.Add(new TableSolve.Step(moved, [.. moved.Select(puzzle.PlaceOf)], [.. moved.Select(puzzle.TurnOf)], puzzle.Groups.IsLocked(group)));
    }

    /// <summary>Notes pieces laid again by a gather.</summary>
    public void NoteLaid(JigsawPuzzle puzzle, IReadOnlyList<int> pieces)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(pieces);
        if (last.Length != puzzle.Count || pieces.Count == 0) return;
        foreach (var i in pieces) last[i] = puzzle.PlaceOf(i);
        steps.Add(new TableSolve.Step([.. pieces], [.. pieces.Select(puzzle.PlaceOf)], [.. pieces.Select(puzzle.TurnOf)], false));
    }

    /// <summary>Starts the replay from the table's start (or again from the start when it runs).</summary>
    public void Play()
    {
        if (startPlaces.Length == 0) return;
        startedAt = Time.Now;
        applied = 0;
        // The pieces start where they lay round the outline: the whole table is shown, clear of the buttons.
        Table.FrameWholeTable();
        for (var i = 0; i < startPlaces.Length; i++) Table.ShowAt(i, startPlaces[i], startTurns[i], locked: false);
    }

    public override void Update()
    {
        if (!Playing) return;
        var due = steps.Count == 0 ? 0 : (int)MathF.Min(steps.Count, MathF.Ceiling((Time.Now - startedAt) / ReplaySeconds * steps.Count));
        for (; applied < due; applied++)
        {
            var step = steps[applied];
            for (var k = 0; k < step.Pieces.Length; k++) Table.ShowAt(step.Pieces[k], step.Places[k], step.Turns[k], step.Locked);
        }
        if (applied < steps.Count || Time.Now - startedAt < ReplaySeconds) return;
        startedAt = -1f;
        Table.ShowAsItLies();
        Table.FrameResult();
    }
}

namespace Tessera.Game.Puzzle;

/// <summary>
/// A stage's saved state over its life: read at set-up in place of the shuffle (one that cannot be used is
/// set aside), handed to the store's worker after every drop, written with the clock as it stands when
/// the stage is left, and dropped by a clear or a retry. <see cref="StageSnapshot"/> reads the scene into
/// a state and lays one out; <see cref="StageProgress"/> checks it.
/// </summary>
public sealed class StageResume(PuzzleCtrl c)
{
    /// <summary>The state of the last save, so that a stage left mid-hold keeps its pieces as they lay before it.</summary>
    private Dictionary<string, int>? lastSnapshot;

    /// <summary>True when this stage was restored from its saved state rather than shuffled.</summary>
    public bool Resumed { get; private set; }

    /// <summary>Whether the restored stage had its frame locked.</summary>
    public bool Locked { get; private set; }

    /// <summary>The clock the stage was saved with, milliseconds.</summary>
    public int Clock { get; private set; }

    /// <summary>Play time the stage had when it was saved, in seconds; the clock starts from it.</summary>
    public float Seconds => Clock / 1000f;

    /// <summary>Drops made on this stage, counting those before a break.</summary>
    public int Drops { get; private set; }

    private static string Name => StageProgress.NameOf(PuzzleCtrl.StageLevel);

    private static string SolveName => KeptSolve.NameOf(PuzzleCtrl.StageLevel);

    private static string GhostName => StuckHelp.GhostKeptName(PuzzleCtrl.StageLevel);

    private SolveRecorder? recorder;

    private readonly KeptSolve.Writer solveWriter = new();

    private SolveRecorder? Recorder => recorder ??= c.Owner.Scene.Find("SolveRecorder")?.GetComponent<SolveRecorder>();

    private IProgressStore Store => c.Engine.Progress;

    private ILog Log => c.Engine.Log;

    /// <summary>At set-up: a saved state of this stage takes the place of the shuffle.</summary>
    public void Restore()
    {
        var stage = PuzzleCtrl.StageLevel;
        var state = Store.Read(Name);
        if (state is null)
        {
            // What was kept beside a state that is gone (a kill between the drops of a clear, one before the
            // first save) belongs to no stage now.
            DropBeside();
            return;
        }
        var problem = StageProgress.Problem(state, stage);
        if (problem is not null)
        {
            Log.Info($"stage {stage}: the saved state cannot be resumed ({problem}); starting afresh");
            Store.SetAside(Name, problem);
            DropBeside();
            return;
        }
        Recorder?.GoOnFrom(ReadSolve(state));
        var mended = StageProgress.IntoPlayArea(state, out var moved);
        if (moved.Count > 0) Log.Info($"stage {stage}: pieces {string.Join(", ", moved)} lay off the play area; back in the tray");
        var restored = StageSnapshot.Restore(c, mended);
        (Locked, Clock, Drops) = (restored.Locked, restored.Clock, restored.Drops);
        Resumed = true;
        Log.Info($"stage {stage}: resumed at {Clock} ms with {mended[StageProgress.TrayCountKey]} pieces in the tray");
    }

    // The solve is only for the time-lapse: one that cannot be used is said in the log, and the time-lapse
    // starts from the resumed board. One of another state is simply replaced by the next save; a damaged one
    // is kept for a look.
    private SolveRecord? ReadSolve(IReadOnlyDictionary<string, int> state)
    {
        if (Store.Read(SolveName) is not { } kept) return null;
        if (!KeptSolve.IsFor(kept, state))
        {
            Log.Info($"stage {PuzzleCtrl.StageLevel}: the solve before the break was kept with another state of the stage; not used");
            return null;
        }
        var solve = KeptSolve.Read(kept, out var problem);
        if (problem is null) return solve;
        Store.SetAside(SolveName, problem);
        return null;
    }

    public void CountDrop() => Drops++;

    /// <summary>After a drop (or the end of the frame lock) while the stage goes on: hand its state to the store's worker.</summary>
    public void Save()
    {
        if (!CanBeSaved() || c.FlagSelect) return;
        lastSnapshot = StageSnapshot.Take(c, ClockNow());
        Store.Save(Name, lastSnapshot);
        if (Recorder?.Record is { } solve) Store.Save(SolveName, solveWriter.Write(solve, lastSnapshot));
    }

    /// <summary>
    /// The stage is being left (the window closed, the game quit, the menu's way to the title, a new language,
    /// the focus lost): its state is written with the clock as it stands, so that leaving and coming back
    /// never takes time off it. A piece held at that moment counts as not yet picked up.
    /// </summary>
    public void SaveOnLeaving()
    {
        if (!CanBeSaved()) return;
        if (!c.FlagSelect)
        {
            Save();
            return;
        }
        if (lastSnapshot is null) return;
        Store.Save(Name, new Dictionary<string, int>(lastSnapshot, StringComparer.Ordinal) { [StageProgress.ClockKey] = ClockNow() });
    }

    /// <summary>A clear or a retry: the saved state of this stage goes.</summary>
    public void Drop()
    {
        Store.Drop(Name);
        Store.Drop(SolveName);
        Store.Drop(GhostName);
    }

    private void DropBeside()
    {
        if (Store.Has(SolveName)) Store.Drop(SolveName);
        if (Store.Has(GhostName)) Store.Drop(GhostName);
    }

    private bool CanBeSaved() => PuzzleCtrl.UI_Scene == PuzzleStates.Playing && c.EventSystem.ActiveSelf;

    private int ClockNow() => Math.Clamp((int)((c.Engine.Time.Now - c.StartTime) * 1000f), 0, StageProgress.LongestClock);
}

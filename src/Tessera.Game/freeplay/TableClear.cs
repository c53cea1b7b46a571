namespace Tessera.Game.FreePlay;

/// <summary>
/// What a finished puzzle keeps: the best time for that picture at that count, the puzzle no longer listed in
/// progress, and the animation of the solve, written on a worker. The puzzle's folder, whose picture the
/// table and the animation still read, goes only once both are done with it.
/// </summary>
public sealed class TableClear(GameEngine engine, PreparedTable prepared, FreePlaySaves saves)
{
    private bool reported;

    /// <summary>The animation being written, once the puzzle is finished.</summary>
    public Task<string>? Animation { get; private set; }

    /// <summary>Keeps the time; returns whether it is a new best, and the best time in hundredths of a second.</summary>
    public (bool Record, int BestHundredths) Keep(double seconds, TableSolve solve, TableBounds table)
    {
        var about = prepared.About;
        var key = FreePlaySaves.BestTimeKey(about.PicturePath, about.PieceCount);
        var hundredths = (int)Math.Min(int.MaxValue, Math.Round(seconds * 100));
        var best = engine.Settings.GetInt(key, 0);
        var record = best <= 0 || hundredths < best;
        if (record) engine.Settings.SetInt(key, hundredths);
        var id = prepared.Id;
        _ = Task.Run(() => saves.Finish(id));
        var files = engine.Application.Files;
        Animation = TableAnimationExport.Start(solve, prepared.Puzzle.Cut, prepared.Shapes, table, prepared.PictureFile, files, engine.Application.PersistentDataPath);
        return (record, record ? hundredths : best);
    }

    /// <summary>Says in the log, once, where the animation went or why it could not be written.</summary>
    public void Watch()
    {
        if (reported || Animation is not { IsCompleted: true } done) return;
        reported = true;
        if (done.IsCompletedSuccessfully) engine.Log.Info("free play: the time-lapse was written to " + done.Result);
        else engine.Log.Error("free play: the time-lapse could not be written: " + FreePlayLaunch.Reason(done.Exception!));
    }

    /// <summary>The table is going: the puzzle's folder goes too, after the animation has read its picture.</summary>
    public void Release()
    {
        var id = prepared.Id;
        var store = saves;
        var writing = Animation ?? Task.CompletedTask;
        _ = writing.ContinueWith(_ => store.Remove(id), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);
    }
}

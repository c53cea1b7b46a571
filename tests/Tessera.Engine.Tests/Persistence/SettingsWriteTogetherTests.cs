/*
 * Covers saves that compete, fail or are cut short, using several stores on one folder, a staged
 * full disk, simulated kills and a clock the tests move by hand. The Changes counter of
 * StagedFiles shows how much a call did to the disk, and KillAt stops a write at a chosen count.
 * Results are read through a newly opened store, except where memory, the error count or the
 * number of changes is itself the point.
 */
namespace Tessera.Engine.Tests.Persistence;

/// <summary>
/// What reaches the disk when writes do not go the easy way: another writer on the same file, a clear's
/// flag and time that must land together, a full disk that empties while the game runs.
/// </summary>
public sealed class SettingsWriteTogetherTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();
    private DateTimeOffset _now = new(2026, 12, 26, 2, 0, 0, TimeSpan.Zero);

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// The clock reads the _now field at each call, so moving _now also moves time for stores that
    /// are already open.
    /// </summary>
    private FileSettingsStore Open(StagedFiles? files = null) =>
        new(_folder.Path, _log, FileSettingsStore.DefaultFileName, files ?? new StagedFiles(), () => _now);

    /// <summary>
    /// Only the durable write fails; loading still works. Each call returns a separate instance, so
    /// clearing one Fault leaves others alone.
    /// </summary>
    private static StagedFiles FullDisk() =>
        new() { Fault = (op, _) => op == nameof(ISettingsFiles.WriteDurably) ? new IOException("No space left on device") : null };

    [Fact]
    public void A_copy_that_writes_keeps_what_another_copy_wrote_since_it_loaded()
    {
        var idle = Open();
        var playing = Open();
        playing.SetInts([("stage5clear", 1), ("stage5time", 81234)]);
        playing.SetInt("ImageNumber", 7);

        // This store loaded before the other wrote and knows none of its keys. Writing its memory
        // alone would erase them, so the save has to take in what is on the disk.
        idle.SetInt("option.music", 3);

        var after = Open();
        Assert.Equal(1, after.GetInt("stage5clear", 0));
        Assert.Equal(81234, after.GetInt("stage5time", 0));
        Assert.Equal(7, after.GetInt("ImageNumber", 1));
        Assert.Equal(3, after.GetInt("option.music", 0));
        // The writer sees the other's records from then on, too.
        Assert.Equal(81234, idle.GetInt("stage5time", 0));
    }

    [Fact]
    public void Deleting_every_key_is_not_merged_with_what_is_on_the_disk()
    {
        var other = Open();
        var wiping = Open();
        other.SetInt("stage5clear", 1);

        // The merge that protects another copy's records must not apply here, or stage5clear would
        // come straight back.
        wiping.DeleteAll();

        Assert.False(Open().HasKey("stage5clear"));
    }

    [Fact]
    public void Values_set_together_are_one_durable_write()
    {
        var files = new StagedFiles();
        var store = Open(files);
        store.SetInt("stage1clear", 1);
        // Measured after a first save, so both compared writes start with a main file already
        // present.
        var before = files.Changes;
        store.SetInt("stage1time", 4000);
        var oneWrite = files.Changes - before;

        store.SetInts([("stage2clear", 1), ("stage2time", 5000), ("ImageNumber", 2)]);

        // One unit for the SetInt and one for the whole batch. Saving the three values separately
        // would give before + 4 * oneWrite.
        Assert.Equal(before + 2 * oneWrite, files.Changes);
    }

    [Fact]
    public void A_full_disk_keeps_a_clears_flag_and_time_together_and_writes_them_once_there_is_room()
    {
        var files = FullDisk();
        var store = Open(files);

        store.SetInts([("stage5clear", 1), ("stage5time", 81234)]);
        Assert.False(store.IsSaved);
        files.Fault = (_, _) => null;

        // Half an interval after the failure a retry is not due yet, so there is still no file
        // although the disk has room. The next step brings the total to one and a half intervals.
        _now += FileSettingsStore.RetryInterval / 2;
        store.RetryIfDue();
        Assert.False(File.Exists(store.MainPath));

        _now += FileSettingsStore.RetryInterval;
        store.RetryIfDue();
        Assert.True(store.IsSaved);
        var after = Open();
        Assert.Equal(1, after.GetInt("stage5clear", 0));
        Assert.Equal(81234, after.GetInt("stage5time", 0));
    }

    [Fact]
    public void Records_loaded_from_the_backup_are_not_written_back_until_something_changes()
    {
        var first = Open();
        first.SetInt("stage1clear", 1);
        first.SetInt("stage2clear", 1);
        File.WriteAllText(first.MainPath, "damaged");
        var files = new StagedFiles();
        var store = Open(files);
        // Counted after opening, because setting the damaged main file aside may itself change the
        // disk.
        var changes = files.Changes;

        _now += FileSettingsStore.RetryInterval * 2;
        store.RetryIfDue();
        // True here means that nothing is waiting to be saved, not that a write took place.
        Assert.True(store.SavePending());

        Assert.Equal(changes, files.Changes);
        Assert.Equal(1, store.GetInt("stage1clear", 0));
    }

    [Fact]
    public void What_a_full_disk_held_back_is_written_at_exit_once_there_is_room()
    {
        var files = FullDisk();
        var store = Open(files);
        store.SetInt("stage9clear", 1);
        Assert.False(store.SavePending());

        files.Fault = (_, _) => null;

        // The clock has not moved since the failure: SavePending tries at once and does not wait
        // for the retry interval.
        Assert.True(store.SavePending());
        Assert.Equal(1, Open().GetInt("stage9clear", 0));
    }

    // Every failed try once reached the terminal: five lines for one volume change, one more every few seconds.
    [Fact]
    public void A_write_that_keeps_failing_is_said_once_until_one_goes_through()
    {
        var errors = new ErrorCount();
        var files = FullDisk();
        var store = new FileSettingsStore(_folder.Path, new RecordingLog(errors), FileSettingsStore.DefaultFileName, files, () => _now);

        store.SetInt("option.music", 3);
        store.SetInt("option.effects", 4);
        _now += FileSettingsStore.RetryInterval;
        store.RetryIfDue();
        // Two failed sets and one failed retry give a single Error call.
        Assert.Equal(1, errors.Errors);

        // The successful write ends the run of failures, so the next failure is reported again and
        // the count goes from 1 to 2.
        files.Fault = (_, _) => null;
        store.SetInt("option.music", 5);
        files.Fault = FullDisk().Fault;
        store.SetInt("option.music", 6);
        Assert.Equal(2, errors.Errors);
    }

    private sealed class ErrorCount : ILog
    {
        public int Errors { get; private set; }

        public void Info(string line)
        {
        }

        public void Error(string line) => Errors++;
    }

    [Fact]
    public void A_batch_cut_by_a_kill_leaves_all_of_it_or_none()
    {
        // Moves the kill one change further each round and ends when the batch completes without
        // being killed.
        for (var killAt = 0; ; killAt++)
        {
            var files = new StagedFiles();
            var store = Open(files);
            store.SetInt("stage1clear", 1);
            // Changes already includes the setup write, so the offset makes killAt count from the
            // start of the batch.
            files.KillAt = files.Changes + killAt;
            try
            {
                store.SetInts([("stage2clear", 1), ("stage2time", 5000)]);
                return;
            }
            catch (SimulatedKill)
            {
                var after = Open();
                Assert.Equal(1, after.GetInt("stage1clear", 0));
                // Both sides must be true or both false: the flag and the time are there together
                // or not at all.
                Assert.Equal(after.GetInt("stage2clear", 0) == 1, after.GetInt("stage2time", 0) == 5000);
            }
            // Clears what the kill left, so the next round starts from an empty folder and cannot
            // find values from this one.
            foreach (var file in Directory.GetFiles(_folder.Path)) File.Delete(file);
        }
    }
}

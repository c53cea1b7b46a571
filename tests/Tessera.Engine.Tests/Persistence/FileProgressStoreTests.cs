
/*
 * Covers the store that keeps a stage's resume state on the disk. Save returns before its write
 * need be done, and Flush is the point after which the tests look at the files. To prove that a
 * state reached the disk, a test opens a second store on the same folder, which shares no memory
 * with the first. Damaged, unusable and linked files are planted by hand, and a full disk is
 * played by StagedFiles.
 */
namespace Tessera.Engine.Tests.Persistence;

public sealed class FileProgressStoreTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tessera-progress-");
    private readonly RecordingLog _log = new();

    /// <summary>
    /// The two values differ and both depend on n, so a state from the wrong save, or a mix of two,
    /// does not compare equal.
    /// </summary>
    private static Dictionary<string, int> State(int n) => new() { ["drop"] = n, ["piece1.x"] = n * 7 };

    [Fact]
    public void Many_saves_in_a_row_end_with_the_last_on_the_disk_in_fewer_writes()
    {
        var store = new FileProgressStore(_folder.FullName, _log);
        for (var n = 1; n <= 200; n++) store.Save("stage3", State(n));
        store.Flush();

        // At most one write per save, and at least one must have happened by the end of Flush.
        Assert.InRange(store.Writes, 1, 200);
        var reopened = new FileProgressStore(_folder.FullName, _log);
        Assert.True(reopened.Has("stage3"));
        Assert.Equal(State(200), reopened.Read("stage3"));
    }

    [Fact]
    public void A_state_reads_back_at_once_even_before_its_write_is_done()
    {
        var store = new FileProgressStore(_folder.FullName, _log);
        store.Save("stage1", State(5));
        // No Flush has come yet, so the answer must be right whether or not the write has
        // finished.
        Assert.Equal(State(5), store.Read("stage1"));
        store.Drop("stage1");
        Assert.Null(store.Read("stage1"));
        store.Flush();
        // The drop has to win over the save before it: a late write must not bring the file back.
        Assert.Empty(_folder.GetFiles("resume-*"));
    }

    [Fact]
    public void Stages_are_kept_apart_and_a_drop_takes_only_its_own()
    {
        var store = new FileProgressStore(_folder.FullName, _log);
        store.Save("stage1", State(1));
        store.Save("stage2", State(2));
        store.Drop("stage1");
        store.Flush();

        var reopened = new FileProgressStore(_folder.FullName, _log);
        Assert.False(reopened.Has("stage1"));
        Assert.Equal(State(2), reopened.Read("stage2"));
    }

    [Fact]
    public void A_damaged_newest_copy_gives_the_one_before_it()
    {
        var store = new FileProgressStore(_folder.FullName, _log);
        store.Save("stage4", State(1));
        // Flushing between the saves makes both reach the disk. Without it the first could be
        // replaced before it was written, leaving no earlier copy to fall back on.
        store.Flush();
        store.Save("stage4", State(2));
        store.Flush();
        var main = store.PathOf("stage4");
        // Keeps the first 20 bytes, as a write cut off halfway would.
        File.WriteAllBytes(main, File.ReadAllBytes(main)[..20]);

        var reopened = new FileProgressStore(_folder.FullName, _log);
        Assert.Equal(State(1), reopened.Read("stage4"));
        // The damaged copy is renamed rather than deleted, so it can still be examined.
        Assert.Single(_folder.GetFiles("resume-stage4.dat.damaged-*"));
    }

    [Fact]
    public void With_every_copy_damaged_there_is_nothing_to_resume_and_the_copies_are_kept_aside()
    {
        var store = new FileProgressStore(_folder.FullName, _log);
        store.Save("stage4", State(1));
        store.Flush();
        // Only one save was made, so no earlier copy stands behind the ruined one.
        File.WriteAllText(store.PathOf("stage4"), "tessera-settings 1\nrotten\n");

        var reopened = new FileProgressStore(_folder.FullName, _log);
        // Has does not look inside the file, so it still says yes. Read finds the damage and moves
        // the file aside, after which Has says no; the order of these three checks matters.
        Assert.True(reopened.Has("stage4"));
        Assert.Null(reopened.Read("stage4"));
        Assert.False(reopened.Has("stage4"));
        Assert.Contains(_log.Lines, l => l.Contains("damaged", StringComparison.Ordinal));
    }

    [Fact]
    public void A_state_set_aside_is_renamed_with_the_reason_in_the_log()
    {
        var store = new FileProgressStore(_folder.FullName, _log);
        store.Save("stage9", State(1));
        // No Flush comes before this, so SetAside itself must see to it that the saved state is in
        // a file to rename.
        store.SetAside("stage9", "version 7");

        Assert.False(store.Has("stage9"));
        Assert.Single(_folder.GetFiles("resume-stage9.dat.unusable-*"));
        Assert.Contains(_log.Lines, l => l.Contains("version 7", StringComparison.Ordinal));
        Assert.Null(new FileProgressStore(_folder.FullName, _log).Read("stage9"));
    }

    [Fact]
    public void A_link_planted_at_a_resume_file_is_set_aside_unread()
    {
        // A good state elsewhere: read through the link, it would be resumed as if the game had written it.
        var elsewhere = Directory.CreateTempSubdirectory("tessera-elsewhere-");
        try
        {
            var other = new FileProgressStore(elsewhere.FullName, _log);
            other.Save("stage2", State(9));
            other.Flush();
            var target = other.PathOf("stage2");
            var before = File.ReadAllBytes(target);
            var store = new FileProgressStore(_folder.FullName, _log);
            // The link points to a valid state, so a null result can only come from refusing the
            // link, not from bad content.
            File.CreateSymbolicLink(store.PathOf("stage2"), target);

            var reopened = new FileProgressStore(_folder.FullName, _log);

            Assert.Null(reopened.Read("stage2"));
            // Setting the link aside must leave the file it points to as it was.
            Assert.Equal(before, File.ReadAllBytes(target));
            Assert.Contains(_log.Lines, l => l.Contains("is a link, not a regular file", StringComparison.Ordinal));
            Assert.False(File.Exists(store.PathOf("stage2")));
        }
        finally
        {
            elsewhere.Delete(recursive: true);
        }
    }

    // A state a full disk refused was once lost unless another drop came; now the end of the run tries it again.
    [Fact]
    public void A_state_a_full_disk_refused_is_written_when_the_store_is_flushed_with_room_again()
    {
        // Makes durable writes fail with an IOException and lets other file operations through.
        var files = new StagedFiles { Fault = (op, _) => op == nameof(ISettingsFiles.WriteDurably) ? new IOException("No space left on device") : null };
        var errors = new ErrorCount();
        var store = new FileProgressStore(_folder.FullName, new RecordingLog(errors), files);
        store.Save("stage4", State(3));
        // The failure does not come out of Flush as an exception: the state stays pending and the
        // error goes to the log.
        store.Flush();
        Assert.False(File.Exists(store.PathOf("stage4")));

        // With the fault gone and no new Save, the second Flush has to write the state kept from
        // before.
        files.Fault = (_, _) => null;
        store.Flush();

        Assert.Equal(State(3), new FileProgressStore(_folder.FullName, _log).Read("stage4"));
        // Said once on the terminal, however often it was tried.
        Assert.Equal(1, errors.Errors);
    }

    /// <summary>
    /// Counts errors only, so the test can tell one report from one per attempt.
    /// </summary>
    private sealed class ErrorCount : ILog
    {
        public int Errors { get; private set; }

        public void Info(string line)
        {
        }

        public void Error(string line) => Errors++;
    }

    /// <summary>
    /// The refused state 3 is still waiting when state 4 is saved. Were it written after the newer
    /// one, the player would resume from an older point.
    /// </summary>
    [Fact]
    public void A_newer_state_is_not_overtaken_by_the_retry_of_an_older_one()
    {
        var files = new StagedFiles { Fault = (op, _) => op == nameof(ISettingsFiles.WriteDurably) ? new IOException("No space left on device") : null };
        var store = new FileProgressStore(_folder.FullName, _log, files);
        store.Save("stage4", State(3));
        store.Flush();
        files.Fault = (_, _) => null;

        store.Save("stage4", State(4));
        store.Flush();

        Assert.Equal(State(4), new FileProgressStore(_folder.FullName, _log).Read("stage4"));
    }

    /// <summary>
    /// Removes the folder with whatever copies a test left in it.
    /// </summary>
    public void Dispose() => _folder.Delete(recursive: true);
}

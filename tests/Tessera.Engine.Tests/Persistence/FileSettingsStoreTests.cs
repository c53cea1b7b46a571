
/*
 * Checks the settings store against a real temporary folder. A test writes through one store, then
 * opens a second one on the same folder, so the values it asserts come from the disk and not from
 * the first store's memory. Failures are staged by giving the writing store a StagedFiles whose
 * Fault returns an exception for a chosen operation; clearing Fault lets the next write through.
 * One RecordingLog serves the stores of a test, so log assertions cover writers and reloads
 * together.
 */
namespace Tessera.Engine.Tests.Persistence;

public sealed class FileSettingsStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Without an argument the store gets a fresh StagedFiles with no fault, so a reload works even
    /// while the writer's own StagedFiles is still failing.
    /// </summary>
    private FileSettingsStore Open(StagedFiles? files = null) =>
        new(_folder.Path, _log, FileSettingsStore.DefaultFileName, files ?? new StagedFiles(), () => DateTimeOffset.UtcNow);

    [Fact]
    public void RecordsComeBackAfterReloadWithOddKeysAndExtremeValues()
    {
        // These keys would break a naive line format. Beside "a", an unescaped "a=b" gives
        // "a=b=5", which could be split at either sign; a raw line break would cut a record in
        // two; and "%3D" must be stored as "%253D" or it would come back as "=".
        var records = new Dictionary<string, int>
        {
            ["stage12clear"] = 1,
            ["stage12time"] = 754,
            ["ImageNumber"] = -3,
            ["max"] = int.MaxValue,
            ["min"] = int.MinValue,
            ["a=b"] = 5,
            ["a"] = 6,
            ["line\nbreak\r"] = 7,
            ["100%"] = 8,
            ["%3D"] = 9,
            ["ключ 키"] = 10,
            [""] = 11,
        };
        var store = Open();
        foreach (var (key, value) in records) store.SetInt(key, value);

        var reloaded = Open();
        foreach (var (key, value) in records)
        {
            Assert.True(reloaded.HasKey(key), key);
            Assert.Equal(value, reloaded.GetInt(key, 0));
        }
        Assert.False(reloaded.HasKey("stage13clear"));
        Assert.Equal(42, reloaded.GetInt("stage13clear", 42));
        // Silence is part of the contract: neither the first start without a file nor a clean
        // reload may log anything.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void TheFileIsPlainLinesWithHeaderAndChecksum()
    {
        var store = Open();
        store.SetInt("stage12clear", 1);
        store.SetInt("ImageNumber", 4);

        var lines = File.ReadAllLines(store.MainPath);
        // Records are in ordinal key order, not the order they were set: "I" (73) sorts before "s"
        // (115).
        Assert.Equal(["tessera-settings 1", "ImageNumber=4", "stage12clear=1"], lines[..3]);
        Assert.Matches("^sha256 [0-9a-f]{64}$", lines[3]);
        Assert.Equal(4, lines.Length);
    }

    [Fact]
    public void OverwritingAKeyKeepsOnlyTheNewValue()
    {
        var store = Open();
        store.SetInt("stage1time", 90);
        store.SetInt("stage1time", 60);

        Assert.Equal(60, Open().GetInt("stage1time", 0));
    }

    [Fact]
    public void DeleteAllIsDurableAndDamageLaterCannotBringOldRecordsBack()
    {
        var store = Open();
        store.SetInt("stage1clear", 1);
        store.SetInt("stage2clear", 1);
        store.DeleteAll();
        Assert.False(store.HasKey("stage1clear"));

        Assert.False(Open().HasKey("stage1clear"));
        // Rot in the main file falls back to the backup, which must hold the wiped records too.
        File.WriteAllText(store.MainPath, "garbage");
        var afterDamage = Open();
        Assert.False(afterDamage.HasKey("stage1clear"));
        Assert.False(afterDamage.HasKey("stage2clear"));
    }

    [Theory]
    [InlineData(nameof(ISettingsFiles.CreateFolder), "io")]
    [InlineData(nameof(ISettingsFiles.WriteDurably), "io")]
    [InlineData(nameof(ISettingsFiles.WriteDurably), "denied")]
    [InlineData(nameof(ISettingsFiles.Replace), "denied")]
    [InlineData(nameof(ISettingsFiles.SyncFolder), "io")]
    public void AFailedWriteIsLoggedKeptInMemoryAndTheNextWritePersistsEverything(string operation, string kind)
    {
        var files = new StagedFiles();
        var store = Open(files);
        // Saved before the fault is set, so the failing writes have an earlier good state to
        // preserve.
        store.SetInt("stage1clear", 1);
        Exception error = kind == "io" ? new IOException("No space left on device") : new UnauthorizedAccessException("Permission denied");
        files.Fault = (op, _) => op == operation ? error : null;

        store.SetInt("stage2clear", 1);
        store.SetInt("stage2time", 80);

        var failures = _log.Lines.Where(l => l.Contains("could not save", StringComparison.Ordinal)).ToArray();
        // One line for each of the two failed SetInt calls, although the cause is the same.
        Assert.Equal(2, failures.Length);
        Assert.All(failures, l => Assert.Contains(store.MainPath, l, StringComparison.Ordinal));
        Assert.All(failures, l => Assert.Contains(error.Message, l, StringComparison.Ordinal));
        Assert.False(store.IsSaved);
        Assert.Equal(80, store.GetInt("stage2time", 0));

        files.Fault = (_, _) => null;
        // Only stage3clear is set here, yet the reload must find the two values whose writes
        // failed: a save writes the whole record set held in memory.
        store.SetInt("stage3clear", 1);

        Assert.True(store.IsSaved);
        var reloaded = Open();
        Assert.Equal(1, reloaded.GetInt("stage1clear", 0));
        Assert.Equal(1, reloaded.GetInt("stage2clear", 0));
        Assert.Equal(80, reloaded.GetInt("stage2time", 0));
        Assert.Equal(1, reloaded.GetInt("stage3clear", 0));
    }

    [Fact]
    public void RewritingTheSameValueAfterAFailureStillReachesTheDisk()
    {
        var files = new StagedFiles { Fault = (op, _) => op == nameof(ISettingsFiles.WriteDurably) ? new IOException("disk full") : null };
        var store = Open(files);
        store.SetInt("ImageNumber", 3);
        files.Fault = (_, _) => null;

        // The value equals the one in memory but the disk has nothing. Skipping the write because
        // nothing changed would make the reload return 0.
        store.SetInt("ImageNumber", 3);

        Assert.Equal(3, Open().GetInt("ImageNumber", 0));
    }

    [Fact]
    public void AFolderThatCannotBeMadeFailsOnTheRealDiskAndRecoversWhenItCan()
    {
        // Running as root, permissions do not stop writes; a regular file where the folder should be does.
        var blocker = _folder["blocked"];
        File.WriteAllText(blocker, "not a folder");
        // The constructor must not throw although its folder path is a regular file; the failure
        // shows only at the first save.
        var store = new FileSettingsStore(blocker, _log);

        store.SetInt("stage1clear", 1);

        Assert.Contains(_log.Lines, l => l.Contains("could not save", StringComparison.Ordinal) && l.Contains(store.MainPath, StringComparison.Ordinal));
        Assert.Equal(1, store.GetInt("stage1clear", 0));

        // The same store instance goes on: its next save creates the folder and writes both
        // records.
        File.Delete(blocker);
        store.SetInt("stage2clear", 1);

        var reloaded = new FileSettingsStore(blocker, _log);
        Assert.Equal(1, reloaded.GetInt("stage1clear", 0));
        Assert.Equal(1, reloaded.GetInt("stage2clear", 0));
    }
}

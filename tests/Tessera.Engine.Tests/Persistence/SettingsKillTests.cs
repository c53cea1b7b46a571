
namespace Tessera.Engine.Tests.Persistence;

/// <summary>
/// Kills the write sequence after every change it makes to the disk (a killed file write leaves
/// half a file) and checks what the next start finds: the old records or the new, never damage,
/// never defaults while a good copy exists.
/// </summary>
public sealed class SettingsKillTests
{
    private const int Old = 1;
    private const int New = 2;
    private const int Missing = -1;

    /// <summary>Earlier writes: none (no file yet), one (a main file only) or two (a main file and a backup).</summary>
    public static TheoryData<int, string> Cases => new()
    {
        { 0, "set" }, { 1, "set" }, { 2, "set" },
        { 1, "delete all" }, { 2, "delete all" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void AKillAtAnyStepLeavesTheOldOrTheNewRecords(int earlierWrites, string change)
    {
        var expectedOld = earlierWrites == 0 ? Missing : Old;
        var expectedNew = change == "set" ? New : Missing;
        var seen = new HashSet<int>();
        for (var killAt = 0; ; killAt++)
        {
            using var folder = new TempFolder();
            Prepare(folder, earlierWrites);
            var killed = RunKilled(folder, change, killAt);

            var log = new RecordingLog();
            var store = new FileSettingsStore(folder.Path, log);
            var value = store.GetInt("stage1time", Missing);
            Assert.True(value == expectedOld || value == expectedNew, $"kill at change {killAt}: read {value}");
            if (!killed) Assert.Equal(expectedNew, value);
            if (change == "set" && earlierWrites == 2) Assert.Equal(7, store.GetInt("stage9clear", Missing));
            Assert.DoesNotContain(folder.Files(), f => f.Contains("damaged", StringComparison.Ordinal));
            Assert.DoesNotContain(log.Lines, l => l.Contains("damaged", StringComparison.Ordinal) || l.Contains("defaults", StringComparison.Ordinal));
            seen.Add(value);

            // Whatever the kill left behind must not stand in the way of the next write.
            store.SetInt("stage5clear", 3);
            Assert.Equal(3, new FileSettingsStore(folder.Path, log).GetInt("stage5clear", Missing));
            if (!killed) break;
        }
        // The kills reached both sides of the switch from the old file to the new.
        Assert.Equal(new HashSet<int> { expectedOld, expectedNew }, seen);
    }

    private static void Prepare(TempFolder folder, int earlierWrites)
    {
        var store = new FileSettingsStore(folder.Path, new RecordingLog());
        if (earlierWrites == 2) store.SetInt("stage9clear", 7);
        if (earlierWrites >= 1) store.SetInt("stage1time", Old);
    }

    private static bool RunKilled(TempFolder folder, string change, int killAt)
    {
        var files = new StagedFiles { KillAt = killAt };
        var store = new FileSettingsStore(folder.Path, new RecordingLog(), FileSettingsStore.DefaultFileName, files, () => DateTimeOffset.UtcNow);
        try
        {
            if (change == "set") store.SetInt("stage1time", New);
            else store.DeleteAll();
            return false;
        }
        catch (SimulatedKill)
        {
            return true;
        }
    }
}

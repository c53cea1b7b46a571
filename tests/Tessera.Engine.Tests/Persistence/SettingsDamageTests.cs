/*
 * Damages the settings files on disk in known ways and checks that a newly opened store moves the
 * bad copy to a dated name, byte for byte, and loads the other copy or starts empty. Most tests
 * begin with DamageMainOverGoodBackup, which leaves value 1 in the backup and 2 in the main file,
 * so the value read tells which copy was used. The clock is fixed, which makes the dated names
 * predictable through AsidePath.
 */
using System.Text;

namespace Tessera.Engine.Tests.Persistence;

public sealed class SettingsDamageTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);
    /// <summary>
    /// Must spell the same moment as Now in UTC, or the tests would look for set-aside files under
    /// the wrong name.
    /// </summary>
    private const string Stamp = "20261223T101500Z";

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    private FileSettingsStore Open(StagedFiles? files = null) =>
        new(_folder.Path, _log, FileSettingsStore.DefaultFileName, files ?? new StagedFiles(), () => Now);

    private string MainPath => _folder[FileSettingsStore.DefaultFileName];

    private string AsidePath(string path, string suffix = "") => $"{path}.damaged-{Stamp}{suffix}";

    /// <summary>
    /// Each name needs a case in Damage, which throws on a name it does not know.
    /// </summary>
    public static TheoryData<string> Damages => ["truncated", "cut at a line end", "flipped value", "flipped checksum", "garbage", "empty", "header only"];

    private static byte[] Damage(byte[] good, string how)
    {
        var bytes = (byte[])good.Clone();
        var text = Encoding.ASCII.GetString(good);
        switch (how)
        {
            // With the one record stage1time=2 the file has 19 + 13 + 72 = 104 bytes. The first 52
            // keep the header and the record whole and end 20 bytes into the checksum line.
            case "truncated": return bytes[..(bytes.Length / 2)];
            // The search starts before the final line break, so it finds the end of the last
            // record. In the 104-byte file that is index 31, and the 32 bytes kept lack just the
            // checksum line.
            case "cut at a line end": return bytes[..(text.LastIndexOf('\n', text.Length - 2) + 1)];
            // Turns '2' (0x32) into '3' (0x33). The line is still well formed, so only the
            // checksum can give it away.
            case "flipped value": bytes[text.IndexOf("=2", StringComparison.Ordinal) + 1] ^= 0x01; return bytes;
            // The last byte is the line break, so this changes the second to last hex digit.
            case "flipped checksum": bytes[^3] ^= 0x01; return bytes;
            // The fixed seed gives the same bytes on every run.
            case "garbage": new Random(7).NextBytes(bytes); return bytes;
            case "empty": return [];
            case "header only": return Encoding.ASCII.GetBytes("tessera-settings 1\n");
            default: throw new ArgumentOutOfRangeException(nameof(how));
        }
    }

    /// <summary>Leaves stage1time=1 in the backup and stage1time=2 in the main file, then damages the main file.</summary>
    private byte[] DamageMainOverGoodBackup(string how)
    {
        var store = Open();
        store.SetInt("stage1time", 1);
        store.SetInt("stage1time", 2);
        var damaged = Damage(File.ReadAllBytes(MainPath), how);
        File.WriteAllBytes(MainPath, damaged);
        return damaged;
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedMainFileIsSetAsideUntouchedAndTheBackupIsLoaded(string how)
    {
        var damaged = DamageMainOverGoodBackup(how);

        var store = Open();

        // 1 can only come from the backup; 2 or 3 would mean the damaged file was believed, and -1
        // that neither copy was loaded.
        Assert.Equal(1, store.GetInt("stage1time", -1));
        var aside = AsidePath(MainPath);
        // Loading the backup does not write it back, so the main name stays free until the next
        // save.
        Assert.False(File.Exists(MainPath));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Contains(_log.Lines, l => l.Contains("set aside as " + aside, StringComparison.Ordinal));

        store.SetInt("stage2time", 5);
        var reloaded = Open();
        Assert.Equal(1, reloaded.GetInt("stage1time", -1));
        Assert.Equal(5, reloaded.GetInt("stage2time", -1));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
    }

    [Fact]
    public void WithNoGoodCopyTheGameStartsFromDefaultsAndNeverOverwritesWhatWasSetAside()
    {
        // A readable record without header or checksum counts as damage, not as a file to salvage.
        File.WriteAllText(MainPath, "stage1clear=1\n");
        var first = Open();
        Assert.False(first.HasKey("stage1clear"));
        Assert.Contains(_log.Lines, l => l.Contains("starting from defaults", StringComparison.Ordinal));

        first.SetInt("stage2clear", 1);
        first.SetInt("stage3clear", 1);
        // Damaged again within the same second: the second copy gets a name of its own.
        File.WriteAllText(MainPath, "second damage");
        File.WriteAllText(_folder["settings.bak"], "damaged backup");
        var second = Open();

        Assert.False(second.HasKey("stage2clear"));
        Assert.Equal("stage1clear=1\n", File.ReadAllText(AsidePath(MainPath)));
        Assert.Equal("second damage", File.ReadAllText(AsidePath(MainPath, "-1")));
        // The backup needs no "-1": its name differs, so its dated name is still free.
        Assert.Equal("damaged backup", File.ReadAllText(AsidePath(_folder["settings.bak"])));
    }

    [Fact]
    public void ADamagedBackupBesideAGoodMainFileIsSetAsideBeforeAWriteReplacesIt()
    {
        var store = Open();
        store.SetInt("stage1clear", 1);
        store.SetInt("stage2clear", 1);
        File.WriteAllText(_folder["settings.bak"], "rotted");

        var reloaded = Open();
        reloaded.SetInt("stage3clear", 1);

        Assert.Equal(1, reloaded.GetInt("stage2clear", 0));
        Assert.Equal("rotted", File.ReadAllText(AsidePath(_folder["settings.bak"])));
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedBlocksWritesUntilItIsOutOfTheWay()
    {
        var damaged = DamageMainOverGoodBackup("flipped value");
        var files = new StagedFiles { Fault = (op, _) => op == nameof(ISettingsFiles.MoveAside) ? new IOException("Read-only file system") : null };

        var store = Open(files);
        Assert.Contains(_log.Lines, l => l.Contains("could not be set aside", StringComparison.Ordinal));
        store.SetInt("stage2clear", 1);
        // While the damaged file keeps its place the save is refused, and the new value lives in
        // memory only.
        Assert.Equal(damaged, File.ReadAllBytes(MainPath));
        Assert.False(store.IsSaved);

        files.Fault = (_, _) => null;
        // This save first tries the move again and then writes everything: the backup's
        // stage1time, the refused stage2clear and the new key.
        store.SetInt("stage3clear", 1);

        Assert.Equal(damaged, File.ReadAllBytes(AsidePath(MainPath)));
        var reloaded = Open();
        Assert.Equal(1, reloaded.GetInt("stage1time", -1));
        Assert.Equal(1, reloaded.GetInt("stage2clear", 0));
        Assert.Equal(1, reloaded.GetInt("stage3clear", 0));
    }

    [Fact]
    public void AnUnreadableMainFileFallsBackToTheBackupWithoutBeingCalledDamaged()
    {
        var unreadable = DamageMainOverGoodBackup("garbage");
        // Only reading the main path fails, so the backup can still be read. The store never sees
        // the garbage, which is why the file is set aside as unreadable and not as damaged.
        var files = new StagedFiles { Fault = (op, path) => op == nameof(ISettingsFiles.Read) && path == MainPath ? new UnauthorizedAccessException("Permission denied") : null };

        var store = Open(files);

        Assert.Equal(1, store.GetInt("stage1time", -1));
        Assert.Equal(unreadable, File.ReadAllBytes($"{MainPath}.unreadable-{Stamp}"));
        Assert.False(File.Exists(AsidePath(MainPath)));
        Assert.Contains(_log.Lines, l => l.Contains("cannot read " + MainPath, StringComparison.Ordinal));
    }
}

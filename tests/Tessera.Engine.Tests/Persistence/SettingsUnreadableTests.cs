/*
 * Puts things the store cannot read, or cannot move or replace, at the names it uses, then saves
 * and reopens to see that the records got through and the obstacle was kept. Some obstacles are
 * real file system objects such as links, folders and a FIFO; others are faults returned by
 * StagedFiles for one operation and path. PlantUnreadable sets up the first kind and returns a
 * check that recognises the object again under its new name. Setup through links and mkfifo needs
 * a Unix-like system.
 */
using System.Diagnostics;

namespace Tessera.Engine.Tests.Persistence;

/// <summary>
/// Records files the store cannot read, and names it must write through that are blocked: whatever stands
/// there is kept (set aside or left alone), never written over, and the records in memory still reach the disk.
/// </summary>
public sealed class SettingsUnreadableTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);
    private const string Stamp = "20261223T101500Z";

    private readonly TempFolder _folder = new();
    private readonly RecordingLog _log = new();

    public void Dispose() => _folder.Dispose();

    private string MainPath => _folder[FileSettingsStore.DefaultFileName];
    private string BackupPath => _folder["settings.bak"];
    private string TempPath => _folder["settings.tmp"];

    // A FIFO would block the open for ever: the store is built on a worker so the test ends either way.
    private FileSettingsStore Open(StagedFiles? files = null)
    {
        var opening = Task.Run(() => new FileSettingsStore(_folder.Path, _log, FileSettingsStore.DefaultFileName, files ?? new StagedFiles(), () => Now));
        // Wait also throws if the constructor failed, so Result is reached only with a finished
        // store.
        Assert.True(opening.Wait(TimeSpan.FromSeconds(10)), "opening the store did not end");
        return opening.Result;
    }

    public static TheoryData<string> UnreadableKinds => ["over the size limit", "dangling link", "link loop", "folder", "fifo", "permission denied"];

    /// <summary>Puts something unreadable at the main file's name; returns how to recognise it later.</summary>
    private Func<string, bool> PlantUnreadable(string kind, StagedFiles files)
    {
        switch (kind)
        {
            case "over the size limit":
                // One byte over the limit is the smallest size to be refused. The single 42 among
                // zeros lets the check tell this file from another of equal length.
                var big = new byte[FileSettingsStore.LimitBytes + 1];
                big[7] = 42;
                File.WriteAllBytes(MainPath, big);
                return path => new FileInfo(path).Length == big.Length && File.ReadAllBytes(path)[7] == 42;
            case "dangling link":
                File.CreateSymbolicLink(MainPath, "/nonexistent/tessera/settings.dat");
                return path => new FileInfo(path).LinkTarget == "/nonexistent/tessera/settings.dat";
            case "link loop":
                File.CreateSymbolicLink(MainPath, MainPath);
                // The link text does not change when the link is moved, so it must still name
                // MainPath and not the new path.
                return path => new FileInfo(path).LinkTarget == MainPath;
            case "folder":
                Directory.CreateDirectory(MainPath);
                // The file inside proves that the folder was moved with its contents, not replaced
                // by an empty one.
                File.WriteAllText(Path.Combine(MainPath, "keep"), "mine");
                return path => File.ReadAllText(Path.Combine(path, "keep")) == "mine";
            case "fifo":
                Run("mkfifo", MainPath);
                return path => RegularFile.NotRegular(path) == "a FIFO";
            case "permission denied":
                var good = new FileSettingsStore(_folder.Path, _log, FileSettingsStore.DefaultFileName, new StagedFiles(), () => Now);
                good.SetInt("stage9time", 9000);
                var bytes = File.ReadAllBytes(MainPath);
                // Leaves no backup, so the unreadable main file is the only copy of stage9time.
                // Delete does nothing if there is none.
                File.Delete(BackupPath);
                // Only Read on the main path fails; moving the file still works. The check below
                // reads through File directly and so is not affected.
                files.Fault = (op, path) => op == nameof(ISettingsFiles.Read) && path == MainPath ? new UnauthorizedAccessException($"Access to the path '{path}' is denied.") : null;
                return path => File.ReadAllBytes(path).SequenceEqual(bytes);
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [MemberData(nameof(UnreadableKinds))]
    public void AnUnreadableRecordsFileIsSetAsideAndSurvivesTheNextSaves(string kind)
    {
        var files = new StagedFiles();
        var isTheOriginal = PlantUnreadable(kind, files);

        var store = Open(files);
        // A save turns the previous main file into the backup, so an unreadable file left in place
        // could be pushed into the backup by one save and lost at the next. Repeated saves would
        // expose that.
        store.SetInt("stage1clear", 1);
        store.SetInt("stage2clear", 1);
        store.SetInt("stage3clear", 1);

        var aside = $"{MainPath}.unreadable-{Stamp}";
        Assert.True(isTheOriginal(aside), $"the unreadable {kind} is not kept at {aside}");
        Assert.Contains(_log.Lines, l => l.Contains("cannot read " + MainPath, StringComparison.Ordinal) && l.Contains("set aside as " + aside, StringComparison.Ordinal));
        Assert.True(store.IsSaved);
        Assert.Equal(1, Open().GetInt("stage3clear", 0));
    }

    [Fact]
    public void AnUnreadableFileThatCannotBeMovedIsNeverReplaced()
    {
        File.WriteAllBytes(MainPath, new byte[FileSettingsStore.LimitBytes + 1]);
        var files = new StagedFiles { Fault = (op, _) => op == nameof(ISettingsFiles.MoveAside) ? new IOException("Operation not permitted") : null };

        var store = Open(files);
        store.SetInt("stage1clear", 1);
        store.SetInt("stage2clear", 1);

        Assert.Equal(FileSettingsStore.LimitBytes + 1, new FileInfo(MainPath).Length);
        // The unreadable file must not be turned into a backup either, since a later save would
        // replace it there.
        Assert.False(File.Exists(BackupPath));
        Assert.False(store.IsSaved);
        Assert.Contains(_log.Lines, l => l.Contains("it will not be written over", StringComparison.Ordinal));
    }

    public static TheoryData<string> Blockers => ["backup is a folder", "temporary is a folder", "temporary links outside", "temporary cannot be removed", "backup is immutable"];

    [Theory]
    [MemberData(nameof(Blockers))]
    public void ABlockedNameBesideTheRecordsDoesNotStopTheSaves(string blocker)
    {
        var outside = _folder["outside.txt"];
        File.WriteAllText(outside, "not the game's");
        var files = new StagedFiles();
        var first = Open(files);
        first.SetInt("stage1clear", 1);
        switch (blocker)
        {
            case "backup is a folder":
                File.Delete(BackupPath);
                Directory.CreateDirectory(BackupPath);
                break;
            case "temporary is a folder":
                // Creates both levels, so the folder at the temporary name is not empty and a
                // plain delete of it would fail.
                Directory.CreateDirectory(Path.Combine(TempPath, "inside"));
                break;
            case "temporary links outside":
                // Writing through this link would overwrite outside.txt, whose text is checked at
                // the end.
                File.CreateSymbolicLink(TempPath, outside);
                break;
            case "temporary cannot be removed":
                File.WriteAllText(TempPath, "stuck");
                // The "or" belongs to the pattern after "is", so the path condition applies to
                // Delete and MoveAside alike. Other paths are not affected.
                files.Fault = (op, path) => path == TempPath && op is nameof(ISettingsFiles.Delete) or nameof(ISettingsFiles.MoveAside) ? new IOException("Operation not permitted") : null;
                break;
            case "backup is immutable":
                // Only a Replace reported with the main path fails. The saves must still succeed,
                // so losing the backup step may not stop the new records from being put in place.
                files.Fault = (op, path) => op == nameof(ISettingsFiles.Replace) && path == MainPath ? new IOException("Operation not permitted") : null;
                break;
        }

        var store = Open(files);
        store.SetInt("stage2clear", 1);
        store.SetInt("stage3clear", 1);

        // On failure the message shows the log, which holds the reason the store gave.
        Assert.True(store.IsSaved, string.Join("\n", _log.Lines));
        var reloaded = Open();
        Assert.Equal(1, reloaded.GetInt("stage1clear", 0));
        Assert.Equal(1, reloaded.GetInt("stage3clear", 0));
        Assert.Equal("not the game's", File.ReadAllText(outside));
    }

    [Fact]
    public void AnImmutableRecordsFileIsNamedInTheErrorAndTheRecordsWaitForTheNextWrite()
    {
        var files = new StagedFiles();
        var store = Open(files);
        store.SetInt("stage1clear", 1);
        // Unlike the immutable backup case, this fails Replace for any path, so the new records
        // cannot reach the main name and the save has to fail.
        files.Fault = (op, path) => op == nameof(ISettingsFiles.Replace) ? new IOException("Operation not permitted") : null;

        store.SetInt("stage2clear", 1);

        Assert.False(store.IsSaved);
        // The error must name the destination the player's records were meant for, not just the
        // system's message.
        Assert.Contains("to " + MainPath, store.LastError, StringComparison.Ordinal);
        Assert.Contains(_log.Lines, l => l.Contains("to " + MainPath + ": Operation not permitted", StringComparison.Ordinal));
        files.Fault = (_, _) => null;
        store.SetInt("stage3clear", 1);
        var reloaded = Open();
        Assert.Equal(1, reloaded.GetInt("stage2clear", 0));
        Assert.Equal(1, reloaded.GetInt("stage3clear", 0));
    }

    private static void Run(string program, params string[] args)
    {
        using var process = Process.Start(program, args);
        process.WaitForExit();
        // A setup command that fails stops the test here, before it could pass without its
        // obstacle.
        Assert.Equal(0, process.ExitCode);
    }
}

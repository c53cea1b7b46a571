namespace Tessera.Engine.Tests.Persistence;

/// <summary>
/// The real disk, with faults on demand: an error from a chosen operation, or a kill at the n-th
/// change to the disk, where a write being killed leaves only part of its bytes behind.
/// </summary>
internal sealed class StagedFiles : ISettingsFiles
{
    private readonly DiskSettingsFiles _disk = new();

    /// <summary>Changes made to the disk so far: folder creations, writes, renames and syncs.</summary>
    public int Changes { get; private set; }

    /// <summary>The change at which the process dies, counted from zero; null for no kill.</summary>
    public int? KillAt { get; set; }

    /// <summary>Returns the error an operation (by name) on a path should fail with, or null to let it run.</summary>
    public Func<string, string, Exception?> Fault { get; set; } = (_, _) => null;

    public SlotKind Kind(string path) => _disk.Kind(path);

    public byte[] Read(string path)
    {
        Throw(nameof(Read), path);
        return _disk.Read(path);
    }

    public void CreateFolder(string folder)
    {
        Change(nameof(CreateFolder), folder, () => { });
        _disk.CreateFolder(folder);
    }

    public void WriteDurably(string path, byte[] data)
    {
        // A kill during a write leaves the first half of the file, never flushed.
        Change(nameof(WriteDurably), path, () => File.WriteAllBytes(path, data[..(data.Length / 2)]));
        _disk.WriteDurably(path, data);
    }

    public void Replace(string from, string to)
    {
        Change(nameof(Replace), from, () => { });
        _disk.Replace(from, to);
    }

    public void MoveAside(string from, string to)
    {
        Change(nameof(MoveAside), from, () => { });
        _disk.MoveAside(from, to);
    }

    public void Delete(string path)
    {
        Change(nameof(Delete), path, () => { });
        _disk.Delete(path);
    }

    public void SyncFolder(string folder)
    {
        Change(nameof(SyncFolder), folder, () => { });
        _disk.SyncFolder(folder);
    }

    private void Change(string operation, string path, Action leftBehindByKill)
    {
        Throw(operation, path);
        if (Changes++ != KillAt) return;
        leftBehindByKill();
        throw new SimulatedKill($"killed at {operation} {path}");
    }

    private void Throw(string operation, string path)
    {
        var error = Fault(operation, path);
        if (error is not null) throw error;
    }
}

namespace Tessera.Engine.Persistence;

/// <summary>The settings store's file operations on the real disk.</summary>
internal sealed class DiskSettingsFiles : ISettingsFiles
{
    public SlotKind Kind(string path)
    {
        if (RegularFile.NotRegular(path) is not null) return SlotKind.Other;
        return File.Exists(path) ? SlotKind.File : SlotKind.Missing;
    }

    // A link in the data folder is never read through: a planted one could point anywhere.
    public byte[] Read(string path) => RegularFile.ReadAll(path, FileSettingsStore.LimitBytes, followLinks: false);

    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public void WriteDurably(string path, byte[] data)
    {
        // A fresh file only: an exclusive create never follows a link someone left at this name.
        using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public void MoveAside(string from, string to)
    {
        if (Directory.Exists(from) && new FileInfo(from).LinkTarget is null) Directory.Move(from, to);
        else File.Move(from, to, overwrite: false);
    }

    public void Delete(string path) => File.Delete(path);

    public void SyncFolder(string folder) => FolderSync.Sync(folder);
}

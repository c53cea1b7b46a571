namespace Tessera.Engine;

/// <summary>The settings store's file operations on the real disk.</summary>
internal sealed class DiskSettingsFiles : ISettingsFiles
{
    public bool Exists(string path) => File.Exists(path);

    public byte[] Read(string path) => File.ReadAllBytes(path);

    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public void WriteDurably(string path, byte[] data)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(data);
        stream.Flush(flushToDisk: true);
    }

    public void Replace(string from, string to) => File.Move(from, to, overwrite: true);

    public void MoveAside(string from, string to) => File.Move(from, to, overwrite: false);

    public void SyncFolder(string folder) => FolderSync.Sync(folder);
}

namespace Tessera.Engine;

/// <summary>
/// An advisory lock on the data folder, held for the whole run. Each copy of the game writes its whole
/// set of records, so a second copy on the same folder would erase the clears of the first; the second
/// one is refused instead. The lock is on a small file of its own and ends with the process, even a killed one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tessera.lock";

    private readonly FileStream _stream;

    private DataFolderLock(FileStream stream, string path)
    {
        _stream = stream;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Takes the lock, or returns null when another process holds it.</summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        // A link planted at the name would make the open create or touch a file elsewhere, and a FIFO would block it.
        var planted = RegularFile.NotRegular(path);
        if (planted == "a link") File.Delete(path);
        else if (planted is not null) throw new IOException($"{path} is {planted}, not a lock file");
        try
        {
            // FileShare.None takes an exclusive advisory lock on the open file on Unix and a share lock on Windows.
            // Opened for reading only: the lock needs no write access, so a read-only lock file still locks.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
            return new DataFolderLock(stream, path);
        }
        catch (IOException) when (File.Exists(path) && RegularFile.NotRegular(path) is null)
        {
            return null;
        }
    }

    public void Dispose() => _stream.Dispose();
}

using System.Text;

namespace Tessera.Engine.Platform;

/// <summary>The data folder's files as they lie on the disk.</summary>
public sealed class DiskDataFiles : IDataFiles
{
    public static readonly DiskDataFiles Instance = new();

    /// <summary>The largest file read or copied: far above any picture or animation the game writes.</summary>
    public const long LimitBytes = 256L * 1024 * 1024;

    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string folder) => Directory.Exists(folder);

    public IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];

    public IEnumerable<string> FoldersIn(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateDirectories(folder) : [];

    public DateTime LastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    public long FileLength(string path) => new FileInfo(path).Length;

    public void Touch(string path) => File.SetLastWriteTimeUtc(path, DateTime.UtcNow);

    public void DeleteFile(string path) => File.Delete(path);

    // Reads never follow a link and writes only ever make fresh files: a link or a FIFO someone left in the
    // data folder can neither be read through, nor written through, nor keep a write waiting.
    public void CopyFile(string from, string to) => WriteNew(to, RegularFile.ReadAll(from, LimitBytes, followLinks: false));

    public string ReadText(string path) => Encoding.UTF8.GetString(RegularFile.ReadAll(path, LimitBytes, followLinks: false));

    public string[] ReadLines(string path)
    {
        var lines = ReadText(path).Split('\n');
        if (lines[^1].Length == 0) lines = lines[..^1];
        return [.. lines.Select(line => line.TrimEnd('\r'))];
    }

    public void WriteText(string path, string text) => WriteNew(path, Encoding.UTF8.GetBytes(text));

    public void WriteLines(string path, IEnumerable<string> lines) => WriteText(path, string.Concat(lines.Select(line => line + "\n")));

    public bool IsLink(string path) => RegularFile.NotRegular(path) == "a link";

    public void ReplaceFile(string path, byte[] bytes)
    {
        // A fresh name every time, made exclusively, flushed, then renamed over the old file.
        var temporary = $"{path}.{Path.GetRandomFileName()}.part";
        try
        {
            WriteNew(temporary, bytes, flushToDisk: true);
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (RegularFile.NotRegular(temporary) is null && File.Exists(temporary)) File.Delete(temporary);
        }
    }

    private static void WriteNew(string path, byte[] bytes, bool flushToDisk = false)
    {
        using var file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        file.Write(bytes);
        file.Flush(flushToDisk);
    }

    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public void DeleteFolder(string folder) => Directory.Delete(folder, recursive: true);

    public void MoveFolder(string from, string to) => Directory.Move(from, to);
}

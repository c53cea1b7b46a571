namespace Tessera.Engine.Platform;

/// <summary>
/// The file operations the game makes in its data folder (result pictures, kept posts). The game reaches
/// the disk only through here, so that a host can stage a full disk or a refused delete, and the game's
/// own code stays free of the file system.
/// </summary>
public interface IDataFiles
{
    bool FileExists(string path);

    bool FolderExists(string folder);

    /// <summary>The files of a folder whose names match a pattern such as "result*.png"; none for a missing folder.</summary>
    IEnumerable<string> FilesIn(string folder, string pattern);

    /// <summary>The folders directly inside a folder; none for a missing folder.</summary>
    IEnumerable<string> FoldersIn(string folder);

    DateTime LastWriteTimeUtc(string path);

    /// <summary>A file's length in bytes.</summary>
    long FileLength(string path);

    /// <summary>Sets a file's time of change to now: a cache marks what it used, so that what went unused longest can go first.</summary>
    void Touch(string path);

    void DeleteFile(string path);

    /// <summary>Copies a regular file (never through a link) to a new file; fails when anything is at <paramref name="to"/>.</summary>
    void CopyFile(string from, string to);

    string ReadText(string path);

    string[] ReadLines(string path);

    /// <summary>Writes a new file; fails when anything is at the path already.</summary>
    void WriteText(string path, string text);

    /// <summary>Writes a new file, one line each; fails when anything is at the path already.</summary>
    void WriteLines(string path, IEnumerable<string> lines);

    /// <summary>Whether a link stands at the path (looked at without following it).</summary>
    bool IsLink(string path);

    /// <summary>
    /// Writes a whole file under a temporary name beside it, flushed to disk, then renamed over the old one:
    /// a write cut short (a full disk) leaves the old file, or none, and no half file.
    /// </summary>
    void ReplaceFile(string path, byte[] bytes);

    /// <summary>Creates a folder and any missing parents; nothing happens when it is there.</summary>
    void CreateFolder(string folder);

    /// <summary>Deletes a folder with everything in it.</summary>
    void DeleteFolder(string folder);

    /// <summary>Renames a folder; fails when the new name is taken.</summary>
    void MoveFolder(string from, string to);
}

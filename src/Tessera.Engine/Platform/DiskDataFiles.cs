namespace Tessera.Engine.Platform;

/// <summary>The data folder's files as they lie on the disk.</summary>
public sealed class DiskDataFiles : IDataFiles
{
    public static readonly DiskDataFiles Instance = new();

    public bool FileExists(string path) => File.Exists(path);

    public bool FolderExists(string folder) => Directory.Exists(folder);

    public IEnumerable<string> FilesIn(string folder, string pattern) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern) : [];

    public IEnumerable<string> FoldersIn(string folder) =>
        Directory.Exists(folder) ? Directory.EnumerateDirectories(folder) : [];

    public DateTime LastWriteTimeUtc(string path) => File.GetLastWriteTimeUtc(path);

    public void DeleteFile(string path) => File.Delete(path);

    public void CopyFile(string from, string to) => File.Copy(from, to);

    public string ReadText(string path) => File.ReadAllText(path);

    public string[] ReadLines(string path) => File.ReadAllLines(path);

    public void WriteText(string path, string text) => File.WriteAllText(path, text);

    public void WriteLines(string path, IEnumerable<string> lines) => File.WriteAllLines(path, lines);

    public void ReplaceFile(string path, byte[] bytes)
    {
        var temporary = path + ".part";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.Write))
            {
                file.Write(bytes);
                file.Flush(true);
            }
            File.Move(temporary, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary)) File.Delete(temporary);
        }
    }

    public void CreateFolder(string folder) => Directory.CreateDirectory(folder);

    public void DeleteFolder(string folder) => Directory.Delete(folder, recursive: true);

    public void MoveFolder(string from, string to) => Directory.Move(from, to);
}

namespace Tessera.Engine.Imaging;

/// <summary>
/// Finds the players' pictures on the disk: the pictures folder the desktop names, the system's wallpapers,
/// and the picture files under a folder. A walk is bounded in depth and in the files it gathers, and never
/// goes down a linked folder, so a link loop or a huge tree cannot hold it up; it runs on a worker.
/// </summary>
public static class PictureFolders
{
    /// <summary>The most picture files gathered from one folder.</summary>
    public const int MaxFiles = 20000;

    /// <summary>How many folders deep a walk goes below the folder it starts at.</summary>
    public const int MaxDepth = 4;

    /// <summary>Where the system keeps its wallpapers.</summary>
    public static readonly string[] Wallpapers = ["/usr/share/backgrounds", "/usr/share/wallpapers"];

    private static readonly HashSet<string> Extensions = new(StringComparer.OrdinalIgnoreCase)
    {
        ".png", ".jpg", ".jpeg", ".jpe", ".webp", ".bmp", ".gif",
    };

    /// <summary>Whether the file's name says it is a picture of a kind the game reads.</summary>
    public static bool IsPictureName(string path) => Extensions.Contains(Path.GetExtension(path));

    /// <summary>
    /// The player's pictures folder: XDG_PICTURES_DIR from the user-dirs file of the config folder, else
    /// ~/Pictures. A value that is not an absolute path (nor one under $HOME) is ignored.
    /// </summary>
    public static string UserPictures(string home, string? configHome)
    {
        ArgumentNullException.ThrowIfNull(home);
        var config = string.IsNullOrEmpty(configHome) ? Path.Combine(home, ".config") : configHome;
        var fallback = Path.Combine(home, "Pictures");
        try
        {
            var file = Path.Combine(config, "user-dirs.dirs");
            if (!File.Exists(file)) return fallback;
            foreach (var line in System.Text.Encoding.UTF8.GetString(RegularFile.ReadAll(file, 64 * 1024)).Split('\n'))
            {
                if (UserDirValue(line, "XDG_PICTURES_DIR", home) is { } found) return found;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // An unreadable user-dirs file leaves the usual folder.
        }
        return fallback;
    }

    // A line such as XDG_PICTURES_DIR="$HOME/Pictures": only "$HOME/..." or an absolute path, as the format allows.
    private static string? UserDirValue(string line, string key, string home)
    {
        var t = line.Trim();
        if (!t.StartsWith(key + "=", StringComparison.Ordinal)) return null;
        var value = t[(key.Length + 1)..].Trim();
        if (value.Length < 2 || value[0] != '"' || value[^1] != '"') return null;
        value = value[1..^1].Replace("\\\"", "\"", StringComparison.Ordinal);
        if (value.StartsWith("$HOME", StringComparison.Ordinal)) value = home + value[5..];
        if (!Path.IsPathRooted(value)) return null;
        // "$HOME/" alone means the home folder itself: the desktop has no pictures folder of its own then.
        var full = Path.GetFullPath(value);
        return full.TrimEnd('/') == home.TrimEnd('/') ? null : full;
    }

    /// <summary>
    /// The picture files under a folder, by name order within each folder, files before subfolders, at most
    /// <paramref name="limit"/>. Linked folders are not entered; a folder that cannot be read is passed over.
    /// </summary>
    public static List<string> FilesUnder(string folder, CancellationToken cancel, int limit = MaxFiles)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var found = new List<string>();
        Walk(new DirectoryInfo(folder), 0, found, limit, cancel);
        return found;
    }

    private static void Walk(DirectoryInfo folder, int depth, List<string> found, int limit, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        FileSystemInfo[] entries;
        try
        {
            if (!folder.Exists) return;
            entries = folder.GetFileSystemInfos();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or System.Security.SecurityException)
        {
            return;
        }
        Array.Sort(entries, (a, b) => string.CompareOrdinal(a.Name, b.Name));
        foreach (var entry in entries)
        {
            if (found.Count >= limit) return;
            if (entry is FileInfo && !entry.Name.StartsWith('.') && IsPictureName(entry.Name)) found.Add(entry.FullName);
        }
        if (depth >= MaxDepth) return;
        foreach (var entry in entries)
        {
            if (found.Count >= limit) return;
            if (entry is DirectoryInfo sub && sub.LinkTarget is null && !sub.Name.StartsWith('.')) Walk(sub, depth + 1, found, limit, cancel);
        }
    }
}

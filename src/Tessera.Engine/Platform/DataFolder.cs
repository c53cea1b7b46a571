namespace Tessera.Engine;

/// <summary>
/// The per-user folder where the game keeps its records, log and pictures: an explicit override
/// when given, else $XDG_DATA_HOME/tessera, else ~/.local/share/tessera; on Windows and macOS the
/// local application data folder.
/// </summary>
public static class DataFolder
{
    public const string Name = "tessera";

    /// <summary>Resolves the folder, creates it and returns its full path.</summary>
    /// <param name="overridePath">A folder chosen by the player; relative paths are taken from the working folder.</param>
    /// <param name="environment">Reads an environment variable; the process environment when null.</param>
    public static string Prepare(string? overridePath, Func<string, string?>? environment = null)
    {
        var path = Resolve(overridePath, environment ?? Environment.GetEnvironmentVariable, !UsesXdg());
        if (File.Exists(path))
            throw new IOException($"The data folder {path} is a file, not a folder; choose another path.");
        Directory.CreateDirectory(path);
        return path;
    }

    /// <summary>Works out the folder without touching the disk.</summary>
    public static string Resolve(string? overridePath, Func<string, string?> environment, bool localApplicationData)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!string.IsNullOrWhiteSpace(overridePath)) return Path.TrimEndingDirectorySeparator(Path.GetFullPath(overridePath));
        if (localApplicationData)
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Name);
        var xdg = environment("XDG_DATA_HOME");
        // The XDG rules say a relative value is to be ignored.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.GetFullPath(Path.Combine(xdg, Name));
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.GetFullPath(Path.Combine(home, ".local", "share", Name));
    }

    private static bool UsesXdg() => !OperatingSystem.IsWindows() && !OperatingSystem.IsMacOS();
}

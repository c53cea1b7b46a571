using System.Runtime.InteropServices;

namespace Tessera.Engine.Platform;

/// <summary>
/// The per-user folder where the game keeps its records, log and pictures: an explicit override
/// when given, else $XDG_DATA_HOME/tessera, else ~/.local/share/tessera; on Windows and macOS the
/// local application data folder.
/// </summary>
public static class DataFolder
{
    public const string Name = "tessera";

    private const int WriteOnly = 1;
    private const int Create = 0x40;
    private const int MustBeNew = 0x80;
    private const int CloseOnExec = 0x80000;
    private const int OwnerOnly = 0b110_000_000;
    private const int Interrupted = 4;
    private const int NoSpace = 28;
    private const int QuotaExceeded = 122;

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

    /// <summary>
    /// Throws <see cref="IOException"/> when no file can be made in the folder (no permission, a read-only
    /// or special file system): records could not be kept there, and a game that plays on would lose every
    /// clear silently. A full disk passes, since space can come back while the game runs.
    /// </summary>
    public static void CheckWritable(string folder)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var probe = Path.Combine(folder, ".tessera-write-check-" + Path.GetRandomFileName());
        if (!OperatingSystem.IsLinux())
        {
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return;
        }
        int fd;
        int errno;
        do
        {
            fd = OpenFile(probe, WriteOnly | Create | MustBeNew | CloseOnExec, OwnerOnly);
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (fd < 0 && errno == Interrupted);
        if (fd < 0)
        {
            if (errno is NoSpace or QuotaExceeded) return;
            throw new IOException($"no file can be made in {folder}: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
        _ = Close(fd);
        File.Delete(probe);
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

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}

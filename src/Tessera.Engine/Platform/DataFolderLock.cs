using System.Globalization;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tessera.Engine.Platform;

/// <summary>
/// An exclusive lock on the data folder, held for the whole run, so that two copies of the game never
/// write the same records. The lock is an flock on a small file of its own, taken straight from libc:
/// the runtime's own file locking can be switched off from the environment, and a lock that quietly is
/// not there is worse than none. Whatever else stands at the name (a folder, a FIFO, a link, a file that
/// cannot be opened) is set aside and a fresh lock file made; when no lock can be had the caller refuses
/// to run. The lock ends with the process, even a killed one.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "tessera.lock";

    private const int ReadOnly = 0;
    private const int ReadWrite = 2;
    private const int Create = 0x40;
    private const int NonBlocking = 0x800;
    private static readonly int NoFollow = RegularFile.NoFollowFlag;
    private const int CloseOnExec = 0x80000;
    private const int OwnerWritesAllRead = 0b110_100_100;
    private const int Exclusive = 2;
    private const int DontWait = 4;
    private const int WouldBlock = 11;
    private const int Interrupted = 4;
    private const int Denied = 13;
    private const int NotPermitted = 1;
    private const int TooManyLinks = 40;
    private const int Attempts = 4;

    private readonly SafeFileHandle? _handle;
    private readonly FileStream? _portable;

    private DataFolderLock(SafeFileHandle? handle, FileStream? portable, string path)
    {
        _handle = handle;
        _portable = portable;
        Path = path;
    }

    public string Path { get; }

    /// <summary>Takes the lock; null when another process holds it; throws <see cref="IOException"/> when no lock can be had.</summary>
    /// <param name="folder">The data folder.</param>
    /// <param name="setAside">Told the path each blocker was moved to.</param>
    public static DataFolderLock? TryTake(string folder, Action<string>? setAside = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        var path = System.IO.Path.Combine(folder, FileName);
        if (!OperatingSystem.IsLinux()) return TakePortable(path);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            if (RegularFile.NotRegular(path) is { } planted)
            {
                var aside = SetAside(path, planted);
                setAside?.Invoke(aside);
                continue;
            }
            var fd = OpenLockFile(path, out var errno);
            if (fd < 0)
            {
                // Replaced by a link between the look and the open: look again.
                if (errno == TooManyLinks) continue;
                if (errno is Denied or NotPermitted && File.Exists(path))
                {
                    var aside = SetAside(path, "a file that cannot be opened");
                    setAside?.Invoke(aside);
                    continue;
                }
                throw new IOException($"cannot open {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
            }
            var handle = new SafeFileHandle(fd, ownsHandle: true);
            var taken = Lock(handle, path);
            if (taken is null) handle.Dispose();
            return taken;
        }
        throw new IOException($"{path} keeps being replaced by something that is not a lock file");
    }

    public void Dispose()
    {
        _handle?.Dispose();
        _portable?.Dispose();
    }

    // Opened without following a link and without blocking on a FIFO; read-write when it may be, else
    // read-only, since an flock needs no write access and a read-only lock file still locks.
    private static int OpenLockFile(string path, out int errno)
    {
        var fd = Open(path, ReadWrite | Create | NoFollow | NonBlocking | CloseOnExec, out errno);
        if (fd < 0 && errno is Denied or NotPermitted && File.Exists(path))
            fd = Open(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, out errno);
        return fd;
    }

    private static int Open(string path, int flags, out int errno)
    {
        int fd;
        do
        {
            fd = OpenFile(path, flags, OwnerWritesAllRead);
            errno = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        }
        while (fd < 0 && errno == Interrupted);
        return fd;
    }

    private static DataFolderLock? Lock(SafeFileHandle handle, string path)
    {
        while (true)
        {
            if (FLock(handle, Exclusive | DontWait) == 0) return new DataFolderLock(handle, null, path);
            var errno = Marshal.GetLastPInvokeError();
            if (errno == Interrupted) continue;
            if (errno == WouldBlock) return null;
            throw new IOException($"cannot lock {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
    }

    private static string SetAside(string path, string what)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var stem = $"{path}.blocked-{stamp}";
        var aside = stem;
        for (var n = 1; System.IO.Path.Exists(aside) || RegularFile.NotRegular(aside) is not null; n++) aside = $"{stem}-{n}";
        // A plain rename moves the thing itself, whatever it is, and never what a link points to.
        if (Rename(path, aside) != 0)
            throw new IOException($"{path} is {what}, not a lock file, and cannot be set aside: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        return aside;
    }

    private static DataFolderLock? TakePortable(string path)
    {
        try
        {
            return new DataFolderLock(null, new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None), path);
        }
        catch (IOException) when (File.Exists(path))
        {
            return null;
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int OpenFile([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", EntryPoint = "rename", SetLastError = true)]
    private static extern int Rename([MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static extern int FLock(SafeFileHandle fd, int operation);
}

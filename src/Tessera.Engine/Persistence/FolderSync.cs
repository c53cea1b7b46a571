using System.Runtime.InteropServices;

namespace Tessera.Engine.Persistence;

/// <summary>
/// Flushes a folder's entries to the disk. A rename is only durable once its folder is synced;
/// .NET has no call for that, so on Linux we ask libc directly. Elsewhere the step is skipped.
/// </summary>
internal static class FolderSync
{
    private const int ReadOnly = 0;
    private const int CloseOnExec = 0x80000;
    private const int Interrupted = 4;
    private const int NotSupported = 22;

    public static void Sync(string folder)
    {
        if (!OperatingSystem.IsLinux()) return;
        var fd = Open(folder, ReadOnly | CloseOnExec);
        if (fd < 0) throw Failure("open", folder);
        try
        {
            SyncOpen(fd, folder);
        }
        finally
        {
            _ = Close(fd);
        }
    }

    private static void SyncOpen(int fd, string folder)
    {
        while (true)
        {
            if (FSync(fd) == 0) return;
            var errno = Marshal.GetLastPInvokeError();
            if (errno == Interrupted) continue;
            // Some file systems cannot sync a folder at all; there is nothing more to do for them.
            if (errno == NotSupported) return;
            throw Failure("fsync", folder, errno);
        }
    }

    private static IOException Failure(string call, string folder) => Failure(call, folder, Marshal.GetLastPInvokeError());

    private static IOException Failure(string call, string folder, int errno) =>
        new($"{call} of the folder {folder} failed: {Marshal.GetPInvokeErrorMessage(errno)}");

    // Plain imports rather than generated ones: the engine is built without unsafe code.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}

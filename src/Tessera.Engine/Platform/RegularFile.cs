using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Tessera.Engine.Platform;

/// <summary>
/// Reads a file only when it is a regular file no larger than a limit. A FIFO in place of a file would
/// block the open for ever and a device such as /dev/zero never ends, so the file is opened without
/// blocking, its type and size are checked on the open handle, and only then is it read.
/// </summary>
public static class RegularFile
{
    private const int ReadOnly = 0;
    private const int NonBlocking = 0x800;
    private const int CloseOnExec = 0x80000;
    private const int EmptyPath = 0x1000;
    private const int NoFollow = 0x100;
    private const int AtWorkingFolder = -100;
    private const int LinkType = 0xA000;
    private const int NotAFolder = 20;
    private const uint TypeAndSize = 0x1 | 0x200;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;
    private const int NoSuchFile = 2;
    private const int Denied = 13;
    private const int Interrupted = 4;
    private const int TooManyLinks = 40;

    /// <param name="path">The file.</param>
    /// <param name="limitBytes">The most it may hold.</param>
    /// <param name="followLinks">False for the data folder, where a link someone planted must not make the game read what it points to.</param>
    public static byte[] ReadAll(string path, long limitBytes, bool followLinks = true)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux()) return ReadPortable(path, limitBytes);
        var (handle, size) = OpenChecked(path, limitBytes, followLinks);
        using (handle) return ReadOpen(handle, path, size, limitBytes);
    }

    /// <summary>
    /// Opens a regular file no larger than a limit for reading, with the same checks as <see cref="ReadAll"/>:
    /// <see cref="NotRegularFileException"/> for a FIFO, folder or device, <see cref="FileTooLargeException"/>
    /// past the limit. A link is followed; a dangling one is a missing file.
    /// </summary>
    public static FileStream OpenRead(string path, long limitBytes)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux())
        {
            var info = new FileInfo(path);
            if (!info.Exists) throw new FileNotFoundException($"{path} does not exist or is not a file", path);
            CheckSize(path, info.Length, limitBytes);
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        var (handle, _) = OpenChecked(path, limitBytes, followLinks: true);
        return new FileStream(handle, FileAccess.Read, bufferSize: 64 * 1024);
    }

    /// <summary>The open flag that refuses a link at the path's last step; its value differs between architectures.</summary>
    internal static int NoFollowFlag => RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    private static (SafeFileHandle Handle, long Size) OpenChecked(string path, long limitBytes, bool followLinks)
    {
        var flags = ReadOnly | NonBlocking | CloseOnExec | (followLinks ? 0 : NoFollowFlag);
        int fd;
        var errno = 0;
        do
        {
            fd = Open(path, flags);
            if (fd < 0) errno = Marshal.GetLastPInvokeError();
        }
        while (fd < 0 && errno == Interrupted);
        if (fd < 0 && !followLinks && errno == TooManyLinks && NotRegular(path) == "a link")
            throw new NotRegularFileException($"{path} is a link, not a regular file");
        if (fd < 0) throw OpenFailure(path, errno);
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        try
        {
            var (mode, size) = Stat(fd, path);
            if ((mode & TypeMask) != RegularType) throw new NotRegularFileException($"{path} is {Kind(mode)}, not a regular file");
            CheckSize(path, size, limitBytes);
            return (handle, size);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>
    /// What is at <paramref name="path"/> when it is neither missing nor a regular file ("a link", "a FIFO",
    /// "a folder", ...), looked at without following a link; null when it is missing or a regular file.
    /// </summary>
    public static string? NotRegular(string path) => NotRegular(path, followLinks: false);

    /// <summary>
    /// What <paramref name="path"/> leads to when it is neither missing nor a regular file, following links
    /// (a link to a regular file passes, one to a FIFO does not); null when it is missing or a regular file.
    /// </summary>
    public static string? NotRegularTarget(string path) => NotRegular(path, followLinks: true);

    private static string? NotRegular(string path, bool followLinks)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (!OperatingSystem.IsLinux()) return followLinks ? (Directory.Exists(path) ? "a folder" : null) : NotRegularPortable(path);
        var buffer = new byte[256];
        if (StatX(AtWorkingFolder, path, followLinks ? 0 : NoFollow, TypeAndSize, buffer) != 0)
        {
            var errno = Marshal.GetLastPInvokeError();
            if (errno is NoSuchFile or NotAFolder) return null;
            throw new IOException($"cannot examine {path}: {Marshal.GetPInvokeErrorMessage(errno)}");
        }
        var mode = BitConverter.ToUInt16(buffer, 28);
        return (mode & TypeMask) switch
        {
            RegularType => null,
            LinkType => "a link",
            _ => Kind(mode),
        };
    }

    private static string? NotRegularPortable(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget is not null) return "a link";
        if (Directory.Exists(path)) return "a folder";
        return null;
    }

    private static byte[] ReadOpen(SafeFileHandle handle, string path, long size, long limitBytes)
    {
        var data = new byte[size];
        var read = 0;
        while (read < data.Length)
        {
            var n = RandomAccess.Read(handle, data.AsSpan(read), read);
            if (n == 0) break;
            read += n;
        }
        // A file that grows while it is read is read no further than the limit.
        if (read == data.Length && RandomAccess.Read(handle, new byte[1], read) > 0) CheckSize(path, limitBytes + 1, limitBytes);
        return read == data.Length ? data : data[..read];
    }

    private static byte[] ReadPortable(string path, long limitBytes)
    {
        var info = new FileInfo(path);
        if (!info.Exists) throw new FileNotFoundException($"{path} does not exist or is not a file", path);
        CheckSize(path, info.Length, limitBytes);
        return File.ReadAllBytes(path);
    }

    private static void CheckSize(string path, long size, long limitBytes)
    {
        if (size > limitBytes) throw new FileTooLargeException($"{path} is larger than the {limitBytes} bytes it may have");
    }

    private static string Kind(int mode) => (mode & TypeMask) switch
    {
        DirectoryType => "a folder",
        0x1000 => "a FIFO",
        0x2000 => "a character device",
        0x6000 => "a block device",
        0xC000 => "a socket",
        _ => "not a plain file",
    };

    private static Exception OpenFailure(string path, int errno)
    {
        var message = $"cannot open {path}: {Marshal.GetPInvokeErrorMessage(errno)}";
        return errno switch
        {
            NoSuchFile => new FileNotFoundException(message, path),
            Denied => new UnauthorizedAccessException(message),
            _ => new IOException(message),
        };
    }

    // statx has the same layout on every Linux architecture, unlike stat: the mode is a 16-bit field at
    // byte 28 and the size a 64-bit one at byte 40 of a 256-byte record.
    private static (int Mode, long Size) Stat(int fd, string path)
    {
        var buffer = new byte[256];
        if (StatX(fd, "", EmptyPath, TypeAndSize, buffer) != 0)
            throw new IOException($"cannot examine {path}: {Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())}");
        return (BitConverter.ToUInt16(buffer, 28), BitConverter.ToInt64(buffer, 40));
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
    private static extern int StatX(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}

using System.Runtime.CompilerServices;
using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Pictures;

/// <summary>
/// The window's reader of players' pictures. It names no SkiaSharp type itself, so the library and its
/// native code are loaded by the first picture decoded (when free play opens), never while the title page
/// starts. The file is opened only when it is a plain file of a sane size, without blocking, so a FIFO or a
/// device in a pictures folder cannot hang a worker.
/// </summary>
public sealed class DesktopPictureDecoder : IPictureDecoder
{
    /// <summary>The largest picture file read: far above any photo, far below what would exhaust memory.</summary>
    public const long LimitBytes = 256L * 1024 * 1024;

    public DecodedPicture Decode(string path, int maxSide, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSide);
        cancel.ThrowIfCancellationRequested();
        // Decoding is background work: on a shared worker it gives way to the window's and the renderer's threads.
        if (Thread.CurrentThread.IsThreadPoolThread) WorkerPriority.LowerThisThread();
        using var file = Open(path);
        if (file.Length == 0) throw new PictureDecodeException(path, PictureFault.Empty, "the file is empty");
        return DecodeWithSkia(file, path, maxSide, cancel);
    }

    // Kept out of line so that the library is loaded when a picture is decoded, not when this class is.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static DecodedPicture DecodeWithSkia(Stream file, string path, int maxSide, CancellationToken cancel) =>
        SkiaPictureReader.Decode(file, path, maxSide, cancel);

    private static FileStream Open(string path)
    {
        try
        {
            return RegularFile.OpenRead(path, LimitBytes);
        }
        catch (FileNotFoundException e)
        {
            throw new PictureDecodeException(path, PictureFault.Missing, "the file is not there (or a link points nowhere)", e);
        }
        catch (DirectoryNotFoundException e)
        {
            throw new PictureDecodeException(path, PictureFault.Missing, "the file is not there (or a link points nowhere)", e);
        }
        catch (NotRegularFileException e)
        {
            throw new PictureDecodeException(path, PictureFault.NotAFile, Reason(e, path), e);
        }
        catch (FileTooLargeException e)
        {
            throw new PictureDecodeException(path, PictureFault.TooLarge, $"the file is larger than {LimitBytes / (1024 * 1024)} MB", e)
            {
                Detail = $"a file over {LimitBytes / (1024 * 1024)} MB",
            };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new PictureDecodeException(path, PictureFault.Unreadable, $"cannot read the file ({Reason(e, path)})", e);
        }
    }

    // The reader's message without the path it starts with, which the decode message already gives.
    private static string Reason(Exception e, string path)
    {
        var message = e.Message.Replace('\n', ' ');
        foreach (var prefix in new[] { $"cannot open {path}: ", $"{path} " })
        {
            if (message.StartsWith(prefix, StringComparison.Ordinal)) return message[prefix.Length..];
        }
        return message;
    }
}

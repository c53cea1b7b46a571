using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Makes the page's thumbnails on workers, a few at a time, and keeps them as small PNGs under the data
/// folder's thumbnails/, named by a hash of the picture's path and time of change: a picture seen before
/// shows at once, a changed one is made anew, and no source path ever becomes a path of ours. Finished
/// thumbnails wait in a queue the page takes from between frames.
/// </summary>
public sealed class ThumbnailMaker(IPictureDecoder decoder, IDataFiles files, string dataFolder, ILog log, int side = ThumbnailMaker.MaxSide)
{
    /// <summary>The longer side of the largest thumbnail in pixels: a tile's picture on the largest canvas.</summary>
    public const int MaxSide = 256;

    /// <summary>The longer side of the smallest thumbnail.</summary>
    public const int MinSide = 64;

    /// <summary>
    /// The thumbnails' side for a screen: the tile's picture at the canvas's scale, in steps of 32 pixels. Small
    /// windows get small thumbnails, which are quicker to make and stay clear of the collector's large-object heap.
    /// </summary>
    public static int SideFor(int screenWidth, int screenHeight)
    {
        var pixelsPerUnit = Math.Min(screenWidth / Canvas.ReferenceWidth, screenHeight / Canvas.ReferenceHeight);
        var needed = (int)Math.Ceiling(PageLayout.ThumbSize * pixelsPerUnit / 32f) * 32;
        return Math.Clamp(needed, MinSide, MaxSide);
    }

    public int Side { get; } = side;

    public const string FolderName = "thumbnails";

    // Decodes at a time: they use spare cores while the frame keeps its own.
    private static readonly int Parallel = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    private readonly SemaphoreSlim _gate = new(Parallel);
    private readonly ConcurrentQueue<Thumbnail> _done = new();
    private readonly ConcurrentDictionary<string, CancellationTokenSource> _pending = new(StringComparer.Ordinal);

    private string Folder => Path.Combine(dataFolder, FolderName);

    /// <summary>Starts making the item's thumbnail unless it is on its way.</summary>
    public void Request(PageItem item)
    {
        var cancel = new CancellationTokenSource();
        if (!_pending.TryAdd(item.File, cancel))
        {
            cancel.Dispose();
            return;
        }
        _ = Task.Run(() => Make(item, cancel.Token));
    }

    /// <summary>Gives up the thumbnails asked for that are no longer wanted (scrolled out of sight).</summary>
    public void CancelAllBut(IReadOnlySet<string> wanted)
    {
        foreach (var (file, cancel) in _pending)
        {
            if (!wanted.Contains(file) && _pending.TryRemove(file, out _)) cancel.Cancel();
        }
    }

    /// <summary>A finished thumbnail, or none.</summary>
    public bool TryTake(out Thumbnail thumbnail) => _done.TryDequeue(out thumbnail!);

    private async Task Make(PageItem item, CancellationToken cancel)
    {
        try
        {
            await _gate.WaitAsync(cancel).ConfigureAwait(false);
            try
            {
                _done.Enqueue(MakeNow(item, cancel));
            }
            finally
            {
                _gate.Release();
            }
        }
        catch (OperationCanceledException)
        {
            // Scrolled away before its turn; asked for again when it comes back.
        }
        finally
        {
            if (_pending.TryGetValue(item.File, out var mine) && mine.Token == cancel) _pending.TryRemove(item.File, out _);
        }
    }

    /// <summary>
    /// Keeps a picture already decoded at this maker's side as the item's thumbnail (the choice panel's preview,
    /// from the decode that measured it); null when it cannot be kept, which leaves the small thumbnail.
    /// </summary>
    public Thumbnail? Keep(PageItem item, DecodedPicture picture)
    {
        ArgumentNullException.ThrowIfNull(item);
        ArgumentNullException.ThrowIfNull(picture);
        try
        {
            var file = Path.Combine(Folder, Key(item.File) + ".png");
            if (!files.FileExists(file))
            {
                files.CreateFolder(Folder);
                files.ReplaceFile(file, PngCodec.Encode(picture.Width, picture.Height, picture.Pixels));
            }
            else files.Touch(file);
            return new Thumbnail(item, file, picture.Width, picture.Height, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"picture page: cannot keep a preview of {item.File}: {e.Message}");
            return null;
        }
    }

    /// <summary>Makes (or finds) the item's thumbnail at once, on the calling thread.</summary>
    public Thumbnail MakeNow(PageItem item, CancellationToken cancel)
    {
        try
        {
            var file = Path.Combine(Folder, Key(item.File) + ".png");
            if (files.FileExists(file))
            {
                var (w, h) = ContentFiles.ReadPngSize(file);
                // Marked as used: the cache lets the thumbnails unused longest go first.
                files.Touch(file);
                return new Thumbnail(item, file, w, h, null);
            }
            var picture = decoder.Decode(item.File, Side, cancel);
            files.CreateFolder(Folder);
            files.ReplaceFile(file, PngCodec.Encode(picture.Width, picture.Height, picture.Pixels));
            return new Thumbnail(item, file, picture.Width, picture.Height, null);
        }
        catch (PictureDecodeException e)
        {
            log.Info("picture page: " + e.Message);
            return new Thumbnail(item, null, 0, 0, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            // The thumbnail could not be kept (a full disk): the picture itself may be fine, so only the tile stays blank.
            log.Error($"picture page: cannot keep a thumbnail of {item.File}: {e.Message}");
            return new Thumbnail(item, null, 0, 0, null);
        }
    }

    // The picture's path, its time of change and the thumbnail's size, hashed: the same picture keeps its
    // thumbnail, a changed one (or one wanted at another size) gets a new one.
    private string Key(string path) => KeyFor(files, path, Side);

    /// <summary>The name (without ".png") of a picture's thumbnail at a side, as the picture is on the disk now.</summary>
    public static string KeyFor(IDataFiles files, string path, int side)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(path);
        var changed = files.FileExists(path) ? files.LastWriteTimeUtc(path).Ticks : 0;
        var stamp = changed.ToString(System.Globalization.CultureInfo.InvariantCulture) + "\n" + side.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(path + "\n" + stamp));
        return Convert.ToHexString(hash, 0, 16).ToLowerInvariant();
    }

    /// <summary>Every side a thumbnail may be made at: the tiles' steps of 32 pixels and the choice panel's preview.</summary>
    public static IEnumerable<int> Sides() =>
        Enumerable.Range(0, (MaxSide - MinSide) / 32 + 1).Select(k => MinSide + 32 * k).Append(PictureCheck.Side).Distinct();
}

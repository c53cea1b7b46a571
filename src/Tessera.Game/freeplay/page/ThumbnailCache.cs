namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Keeps the thumbnails folder within bounds, on a worker when the page opens: thumbnails unused for
/// <see cref="MaxAge"/> go, and while the folder holds more than <see cref="MaxBytes"/> the ones unused
/// longest go until it is down to three quarters of that. A thumbnail is marked as used whenever the page
/// shows it (its time of change is set), and those of the puzzles in progress' pictures always stay.
/// Nothing but the folder's own PNGs is ever deleted.
/// </summary>
public static class ThumbnailCache
{
    /// <summary>About 7,000 tiles' thumbnails at the common 128 pixels, or 2,000 of the largest.</summary>
    public const long MaxBytes = 256L * 1024 * 1024;

    public static readonly TimeSpan MaxAge = TimeSpan.FromDays(180);

    /// <summary>Prunes the folder on a worker, off the frame (it may hold thousands of files); a failure is one line in the log.</summary>
    public static Task<int> PruneLater(IDataFiles files, string dataFolder, FreePlaySaves saves, ILog log)
    {
        ArgumentNullException.ThrowIfNull(saves);
        ArgumentNullException.ThrowIfNull(log);
        return Task.Run(() =>
        {
            try
            {
                var removed = Prune(files, dataFolder, saves.List().Select(p => p.PicturePath), DateTime.UtcNow);
                if (removed > 0) log.Info($"picture page: {removed} thumbnails unused longest were removed");
                return removed;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error("picture page: the thumbnails could not be pruned: " + e.Message);
                return 0;
            }
        });
    }

    /// <summary>Prunes the folder; returns how many thumbnails went.</summary>
    public static int Prune(IDataFiles files, string dataFolder, IEnumerable<string> keptPictures, DateTime now, long maxBytes = MaxBytes)
    {
        ArgumentNullException.ThrowIfNull(files);
        ArgumentNullException.ThrowIfNull(keptPictures);
        var folder = Path.Combine(dataFolder, ThumbnailMaker.FolderName);
        var kept = KeptNames(files, keptPictures);
        var thumbnails = new List<(string File, long Bytes, DateTime Used)>();
        foreach (var file in files.FilesIn(folder, "*.png"))
        {
            if (kept.Contains(Path.GetFileNameWithoutExtension(file))) continue;
            try
            {
                if (!files.IsLink(file)) thumbnails.Add((file, files.FileLength(file), files.LastWriteTimeUtc(file)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Gone since the folder was listed, or not ours to read: left as it is.
            }
        }
        var total = thumbnails.Sum(t => t.Bytes);
        var target = total > maxBytes ? maxBytes * 3 / 4 : long.MaxValue;
        var removed = 0;
        foreach (var (file, bytes, used) in thumbnails.OrderBy(t => t.Used))
        {
            if (now - used < MaxAge && total <= target) break;
            try
            {
                files.DeleteFile(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left for the next visit.
            }
            total -= bytes;
        }
        return removed;
    }

    private static HashSet<string> KeptNames(IDataFiles files, IEnumerable<string> pictures)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var picture in pictures)
        {
            foreach (var side in ThumbnailMaker.Sides()) names.Add(ThumbnailMaker.KeyFor(files, picture, side));
        }
        return names;
    }
}

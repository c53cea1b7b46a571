using System.Globalization;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The numbered result pictures in the data folder ("result{N}.png"): the number after one, the older
/// ones to remove once a new one is there, and the newest one that does exist.
/// </summary>
public sealed class ResultPictures(IDataFiles files, string folder, ILog log)
{
    /// <summary>A counter at the top of the range starts again at 1 rather than turning negative.</summary>
    public static int NextNumber(int n) => n == int.MaxValue ? 1 : n + 1;

    public static string FileName(int n) => "result" + n.ToString(CultureInfo.InvariantCulture) + ".png";

    /// <summary>
    /// Removes result(n-1).png and, with it, any lower-numbered picture left behind by a capture that never
    /// appeared, so that the folder keeps only the latest picture. Pictures numbered above n are left alone.
    /// </summary>
    public void DeleteOlderThan(int n)
    {
        foreach (var (number, path) in All())
        {
            if (number >= n) continue;
            try
            {
                files.DeleteFile(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error("could not delete " + path + ": " + e.Message);
            }
        }
    }

    /// <summary>The path of the most recently written result picture, or null when there is none.</summary>
    public string? Newest() => All()
        .OrderByDescending(f => files.LastWriteTimeUtc(f.Path))
        .ThenByDescending(f => f.Number)
        .Select(f => f.Path)
        .FirstOrDefault();

    private IEnumerable<(long Number, string Path)> All()
    {
        foreach (var path in files.FilesIn(folder, "result*.png"))
        {
            var digits = Path.GetFileNameWithoutExtension(path)["result".Length..];
            if (digits.Length > 0 && long.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
                yield return (number, path);
        }
    }
}

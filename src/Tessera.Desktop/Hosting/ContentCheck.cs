
namespace Tessera.Desktop.Hosting;

/// <summary>Makes sure every picture and sound the game names is in the content folder before any window opens.</summary>
public static class ContentCheck
{
    /// <summary>The one line naming the first missing file, or null when everything is there.</summary>
    public static string? FirstMissing(string contentRoot, IEnumerable<string> pictures, IEnumerable<string> sounds)
    {
        ArgumentNullException.ThrowIfNull(pictures);
        ArgumentNullException.ThrowIfNull(sounds);
        foreach (var path in pictures)
        {
            var file = ContentFiles.PictureFile(contentRoot, path);
            if (!File.Exists(file)) return $"missing picture '{path}' ({file})";
            if (NotPlain(file) is { } kind) return $"the picture '{path}' ({file}) is {kind}, not a regular file";
        }
        foreach (var path in sounds)
        {
            var file = ContentFiles.SoundFile(contentRoot, path);
            if (!File.Exists(file)) return $"missing sound '{path}' ({file})";
            if (NotPlain(file) is { } kind) return $"the sound '{path}' ({file}) is {kind}, not a regular file";
        }
        return null;
    }

    // A FIFO would hold the read that loads it for ever, before the window or in the middle of play.
    private static string? NotPlain(string file) => RegularFile.NotRegularTarget(file);
}

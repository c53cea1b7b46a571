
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
        }
        foreach (var path in sounds)
        {
            var file = ContentFiles.SoundFile(contentRoot, path);
            if (!File.Exists(file)) return $"missing sound '{path}' ({file})";
        }
        return null;
    }
}

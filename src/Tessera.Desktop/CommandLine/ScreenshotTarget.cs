namespace Tessera.Desktop.CommandLine;

/// <summary>
/// Checks the file of <c>--screenshot</c> before any window opens: the picture is renamed into place, and a
/// rename over a device, a FIFO or a link would replace it (as root, /dev/full itself), so only a new name
/// or a regular file will do.
/// </summary>
public static class ScreenshotTarget
{
    public static void Check(string? path)
    {
        if (path is null) return;
        string? kind;
        try
        {
            kind = RegularFile.NotRegular(Path.GetFullPath(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new UsageException($"tessera: --screenshot cannot write '{path}': {e.Message}");
        }
        if (kind is not null) throw new UsageException($"tessera: --screenshot cannot write '{path}': it is {kind}, not a regular file");
    }
}

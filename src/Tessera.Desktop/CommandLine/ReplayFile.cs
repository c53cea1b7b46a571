
namespace Tessera.Desktop.CommandLine;

/// <summary>Reads the input script of <c>--replay</c> before any window opens, so a bad file ends the run like a bad option.</summary>
public static class ReplayFile
{
    /// <summary>The script at <paramref name="path"/>, or null without one; a file that cannot be used throws <see cref="UsageException"/>.</summary>
    public static InputScript? Load(string? path)
    {
        if (path is null) return null;
        try
        {
            return InputScript.Load(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new UsageException($"tessera: --replay: no such file '{path}'");
        }
        catch (Exception e) when (e is InputScriptFormatException or IOException or UnauthorizedAccessException)
        {
            throw new UsageException($"tessera: --replay cannot use '{path}': {e.Message}");
        }
    }
}

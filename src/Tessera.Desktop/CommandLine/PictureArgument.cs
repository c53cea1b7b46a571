namespace Tessera.Desktop.CommandLine;

/// <summary>
/// Looks at the file of <c>--picture</c> before any window opens: one that is not there ends the run like a
/// bad option. Whether it is a picture the game can read is found out by decoding it, on the table's worker.
/// </summary>
public static class PictureArgument
{
    public static void Check(string? path)
    {
        if (path is null) return;
        if (Directory.Exists(path)) throw new UsageException($"tessera: --picture: '{path}' is a folder, not a picture");
        if (!File.Exists(path)) throw new UsageException($"tessera: --picture: no such file '{path}'");
    }
}

namespace Tessera.Engine.Headless;

/// <summary>
/// The temp data folders that headless hosts made in this process. A host deletes its own when disposed;
/// whatever is left (a host nobody disposed) is deleted when the process ends.
/// </summary>
internal static class MadeFolders
{
    private static readonly HashSet<string> Left = [];
    private static bool _watching;

    public static string Make()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-run-").FullName;
        lock (Left)
        {
            Left.Add(folder);
            if (!_watching) AppDomain.CurrentDomain.ProcessExit += (_, _) => DeleteAll();
            _watching = true;
        }
        return folder;
    }

    public static void Delete(string folder)
    {
        lock (Left) Left.Remove(folder);
        TryDelete(folder);
    }

    private static void DeleteAll()
    {
        string[] folders;
        lock (Left)
        {
            folders = [.. Left];
            Left.Clear();
        }
        foreach (var folder in folders) TryDelete(folder);
    }

    // A folder still open elsewhere (a viewer, a second process) is left rather than failing the caller.
    private static void TryDelete(string folder)
    {
        try
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }
}

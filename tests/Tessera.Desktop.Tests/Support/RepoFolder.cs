namespace Tessera.Desktop.Tests.Support;

/// <summary>The repository the tests were built from, for the files that ship beside the program.</summary>
public static class RepoFolder
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessera.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("no Tessera.slnx above " + AppContext.BaseDirectory);
    }
}

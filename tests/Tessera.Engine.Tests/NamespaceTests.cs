/*
 * Holds the engine's namespaces to its folder tree in two ways. One test reads the source files
 * under the repository root and compares each declared namespace with the folder path; the other
 * asks the built assembly by reflection for types left in the bare namespace. The source test
 * therefore has to run from somewhere below the repository root.
 */
using System.Text.RegularExpressions;

namespace Tessera.Engine.Tests;

/// <summary>
/// The engine's namespaces follow its folders, so a reader finds a type's file from its name alone;
/// a new file that keeps the bare engine namespace, or one moved without its namespace, fails here.
/// </summary>
public sealed partial class NamespaceTests
{
    [Fact]
    public void Every_engine_file_declares_the_namespace_of_its_folder()
    {
        var engine = Path.Combine(RepoRoot(), "src", "Tessera.Engine");
        var wrong = new List<string>();
        foreach (var file in Directory.EnumerateFiles(engine, "*.cs", SearchOption.AllDirectories))
        {
            var relative = Path.GetRelativePath(engine, file);
            var folder = Path.GetDirectoryName(relative) ?? "";
            // Files directly in the engine folder have no subfolder to match, and build output
            // holds generated sources.
            if (folder.Length == 0 || IsBuildOutput(folder)) continue;
            var declared = FileNamespace().Match(File.ReadAllText(file));
            if (!declared.Success) continue; // assembly attributes only
            // For a file in Imaging/Png, the expected name is Tessera.Engine.Imaging.Png.
            var expected = "Tessera.Engine." + folder.Replace(Path.DirectorySeparatorChar, '.');
            if (declared.Groups[1].Value != expected) wrong.Add($"{relative}: {declared.Groups[1].Value}, not {expected}");
        }
        // Mismatches are gathered first, so one run reports them all.
        Assert.True(wrong.Count == 0, string.Join("\n", wrong));
    }

    [Fact]
    public void No_engine_type_lives_in_the_bare_engine_namespace()
    {
        // A name starting with '<' cannot be written in C# source, so such types are left out.
        var bare = typeof(SceneObject).Assembly.GetTypes()
            .Where(t => t.Namespace == "Tessera.Engine" && !t.Name.StartsWith('<'))
            .Select(t => t.FullName)
            .ToList();
        Assert.Empty(bare);
    }

    private static bool IsBuildOutput(string folder)
    {
        var top = folder.Split(Path.DirectorySeparatorChar)[0];
        return top is "bin" or "obj";
    }

    /// <summary>
    /// Multiline lets ^ match at any line start, so the declaration is found below the usings.
    /// </summary>
    [GeneratedRegex(@"^namespace\s+([\w.]+)\s*;", RegexOptions.Multiline)]
    private static partial Regex FileNamespace();

    /// <summary>
    /// Climbs from the test binaries' folder until a parent holds the solution file, and throws
    /// when the top is reached without one.
    /// </summary>
    private static string RepoRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessera.slnx"))) return dir.FullName;
        }
        throw new InvalidOperationException("the repository root is not above " + AppContext.BaseDirectory);
    }
}

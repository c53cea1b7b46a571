/*
 * Checks that `ContentCheck.FirstMissing` reports the first absent file, pictures before sounds,
 * or null once the set is complete. Each case writes its listed files, empty, into a temporary
 * folder that `Dispose` removes.
 */
using Tessera.Desktop.Hosting;

namespace Tessera.Desktop.Tests.Hosting;

public sealed class ContentCheckTests : IDisposable
{
    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("tessera-content-");

    [Theory]
    [InlineData("", "missing picture 'A/One' ({root}/A/One.png)")]
    [InlineData("A/One.png", "missing picture 'A/Two' ({root}/A/Two.png)")]
    [InlineData("A/One.png A/Two.png", "missing sound 'S/Beep' ({root}/S/Beep.wav)")]
    [InlineData("A/One.png A/Two.png S/Beep.wav", null)]
    public void Names_the_first_missing_file_with_its_resource_path(string present, string? expected)
    {
        foreach (var file in present.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(_root.FullName, file))!);
            File.WriteAllBytes(Path.Combine(_root.FullName, file), []);
        }
        var missing = ContentCheck.FirstMissing(_root.FullName, ["A/One", "A/Two"], ["S/Beep"]);
        // The folder's name differs per run, so `{root}` is filled in here; a null expectation
        // stays null and means nothing is missing.
        Assert.Equal(expected?.Replace("{root}", _root.FullName, StringComparison.Ordinal), missing);
    }

    public void Dispose() => _root.Delete(recursive: true);
}

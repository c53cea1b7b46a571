/*
 * Covers where the game's data folder lies and whether it can be used. Resolve is given a lookup
 * function in place of the real environment, so those cases depend on no variable of the machine.
 * Prepare and CheckWritable touch the disk, so their tests work in a temporary folder that Dispose
 * lets go of.
 */
namespace Tessera.Engine.Tests.Persistence;

public sealed class DataFolderTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Any name other than the two listed gives null, as an unset variable would. Inside this class
    /// the method hides System.Environment, which is why that type is written out in full below.
    /// </summary>
    private static Func<string, string?> Environment(string? xdg, string? home) =>
        name => name switch { "XDG_DATA_HOME" => xdg, "HOME" => home, _ => null };

    public static TheoryData<string?, string?, string?, string> Resolutions => new()
    {
        // override, XDG_DATA_HOME, HOME, expected
        { "/srv/games/tessera-data", "/xdg", "/home/ann", "/srv/games/tessera-data" },
        { "/srv/games/../data/", null, "/home/ann", "/srv/data" },
        { null, "/xdg", "/home/ann", "/xdg/tessera" },
        { "  ", "/xdg/", "/home/ann", "/xdg/tessera" },
        { null, "relative/xdg", "/home/ann", "/home/ann/.local/share/tessera" },
        { null, "", "/home/ann", "/home/ann/.local/share/tessera" },
        { null, null, "/home/ann", "/home/ann/.local/share/tessera" },
    };

    /// <summary>
    /// An override is used without "tessera" added, and its ".." and trailing slash are resolved
    /// away. A blank override counts as none, and an empty or relative XDG_DATA_HOME is passed over
    /// for HOME.
    /// </summary>
    [Theory]
    [MemberData(nameof(Resolutions))]
    public void TheFolderComesFromTheOverrideThenXdgThenHome(string? overridePath, string? xdg, string? home, string expected)
    {
        Assert.Equal(expected, DataFolder.Resolve(overridePath, Environment(xdg, home), localApplicationData: false));
    }

    [Fact]
    public void ARelativeOverrideIsTakenFromTheWorkingFolder()
    {
        Assert.Equal(Path.Combine(Directory.GetCurrentDirectory(), "mydata"), DataFolder.Resolve("mydata", Environment(null, "/home/ann"), false));
    }

    [Fact]
    public void WindowsAndMacUseTheLocalApplicationDataFolder()
    {
        var expected = Path.Combine(System.Environment.GetFolderPath(System.Environment.SpecialFolder.LocalApplicationData), "tessera");

        // Both variables are set here to show that they are ignored when the flag is true.
        Assert.Equal(expected, DataFolder.Resolve(null, Environment("/xdg", "/home/ann"), localApplicationData: true));
    }

    [Fact]
    public void PrepareCreatesTheFolderAndReturnsItsFullPath()
    {
        var xdg = _folder["xdg"];

        // The xdg folder does not exist yet, so Prepare has to create it along with the folder
        // inside.
        var path = DataFolder.Prepare(null, Environment(xdg, "/nonexistent-home"));

        Assert.Equal(Path.Combine(xdg, "tessera"), path);
        Assert.True(Directory.Exists(path));
    }

    [Fact]
    public void AnOverrideThatIsAFileIsRefusedWithAClearMessage()
    {
        var file = _folder["records.txt"];
        File.WriteAllText(file, "not a folder");

        var error = Assert.Throws<IOException>(() => DataFolder.Prepare(file));

        // The message must name the path, so the player can tell which setting to change.
        Assert.Contains(file, error.Message, StringComparison.Ordinal);
        Assert.Contains("is a file, not a folder", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AFolderIsWritableWhenAFileCanBeMadeInItAndTheCheckLeavesNothingBehind()
    {
        DataFolder.CheckWritable(_folder.Path);
        // An empty listing shows that the file made for the check was removed again.
        Assert.Empty(Directory.GetFileSystemEntries(_folder.Path));

        // On Linux, /proc exists but takes no new files, even from root, so the check fails
        // whoever runs the test.
        var error = Assert.Throws<IOException>(() => DataFolder.CheckWritable("/proc"));
        Assert.Contains("no file can be made in /proc", error.Message, StringComparison.Ordinal);
    }
}

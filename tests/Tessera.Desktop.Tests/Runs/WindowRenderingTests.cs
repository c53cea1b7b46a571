using Tessera.Desktop.Tests.Demo;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The demo pattern drawn by the real window and read back from its screenshot: every kind of command,
/// the flip from the game's bottom-left origin, clipping, blending and clean transparent edges.
/// </summary>
public sealed class WindowRenderingTests(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-pattern-");

    // Screen points (origin bottom-left) and the colour the pattern puts there.
    private static readonly (string What, int X, int Y, (int R, int G, int B) Colour)[] Expected =
    [
        ("background", 180, 160, (0, 0, 64)),
        ("red quad at the bottom-left", 25, 50, (255, 0, 0)),
        ("green quad at the top-right", 310, 590, (0, 255, 0)),
        ("half blue over red", 75, 50, (128, 0, 128)),
        ("half blue over the background", 125, 50, (0, 0, 160)),
        ("picture's top-left texel up", 25, 275, (255, 0, 0)),
        ("picture's bottom-right texel down", 75, 225, (255, 255, 255)),
        ("plain mesh triangle", 210, 10, (255, 255, 0)),
        ("outside the triangle", 245, 45, (0, 0, 64)),
        ("textured mesh, top-left", 285, 175, (255, 0, 0)),
        ("textured mesh, bottom-left", 285, 125, (0, 0, 255)),
        ("clipped strip inside its view", 180, 370, (255, 0, 255)),
        ("clipped strip cut off left of its view", 100, 370, (0, 0, 64)),
        ("clipped strip cut off right of its view", 260, 370, (0, 0, 64)),
    ];

    // One frame: the first frame drawn is the one captured, as happens when a loaded machine runs every frame
    // of a short run before the first is drawn; it must fill the window as the later ones do.
    [WindowTheory]
    [InlineData(1)]
    [InlineData(5)]
    public void The_pattern_comes_out_where_the_game_put_it(int frames)
    {
        var shot = Path.Combine(_temp.FullName, "pattern.png");
        var run = ProgramRun.Run(ProgramRun.Demo,
            [PatternScene.Name, "--window", "360x640", "--frames", ProgramRun.Text(frames), "--screenshot", shot, "--data-dir", _temp.FullName, "--stats"], onDisplay: true);
        output.WriteLine(run.Output + run.Error);
        Assert.Equal(0, run.ExitCode);

        var image = PngImage.Load(shot);
        Assert.Equal((PatternScene.Width, PatternScene.Height), (image.Width, image.Height));
        var wrong = Expected.Where(e => !Near(image.At(e.X, e.Y), e.Colour)).Select(e => $"{e.What}: {image.At(e.X, e.Y)}").ToList();
        Assert.Empty(wrong);
        AssertEdgeHasNoFringe(image);
        foreach (var line in new[] { "frames:", "first frame:", "update ms:", "draw ms:", "peak RSS:" })
            Assert.Contains(line, run.Output, StringComparison.Ordinal);
        // Textures are filled straight through OpenGL; a MonoGame that renamed what that path reaches
        // would quietly send every picture the slow way, which only this line shows.
        Assert.Matches(@"uploads: +[1-9][0-9]* levels straight through OpenGL, 0 by SetData\r?$", run.Output.Split('\n').First(l => l.StartsWith("uploads:", StringComparison.Ordinal)));
    }

    /// <summary>Where opaque white fades into transparent red, a straight-alpha filter would show pink.</summary>
    private static void AssertEdgeHasNoFringe(PngImage image)
    {
        for (var x = 200; x < 300; x++)
        {
            var (r, g, _, _) = image.At(x, 210);
            Assert.True(r - g <= 3, $"reddish fringe at x {x}: r {r}, g {g}");
        }
    }

    private static bool Near((byte R, byte G, byte B, byte A) actual, (int R, int G, int B) expected) =>
        Math.Abs(actual.R - expected.R) <= Tolerance && Math.Abs(actual.G - expected.G) <= Tolerance && Math.Abs(actual.B - expected.B) <= Tolerance;

    // Linear filtering and multisampling may pull a few levels from a neighbouring texel.
    private const int Tolerance = 8;

    public void Dispose() => _temp.Delete(recursive: true);
}

using System.Globalization;
using System.Text;
using Tessera.Desktop.Tests.Demo;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// Frames that change in two places far apart (the corners of the demo's window, in the same frames) are
/// painted again in a box for each place, over the last frame still on the screen. Once they stop, the window
/// must show exactly what a full repaint (an expose, from a window laid over it and taken away) shows: a box
/// left unpainted, uncleared or cut wrong leaves a corner, or the grid beside it, stale.
/// </summary>
public sealed class PlacesApartRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 360;
    private const int Height = 640;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-corners-");

    public void Dispose() => _temp.Delete(recursive: true);

    [WindowFact("xdotool", "openbox", "xmessage", "import")]
    public void Two_places_painted_apart_leave_the_window_as_a_full_repaint_shows_it()
    {
        var before = Path.Combine(_temp.FullName, "before.png");
        var after = Path.Combine(_temp.FullName, "after.png");
        // The corners change for a little over a second from the first frame; the run lasts ten.
        var still = (CornersScene.Blinks + 1) * CornersScene.FramesPerBlink / 60.0 + 2.0;
        var script = new StringBuilder();
        script.Append(WindowScript.StartWindowManager);
        script.Append(WindowScript.StartGame(_temp.FullName, $"--window {Width}x{Height} --frames 600", $"\"{ProgramRun.Demo}\" {CornersScene.Name}"));
        script.AppendLine(string.Create(CultureInfo.InvariantCulture, $$"""
            sleep {{still}}
            import -window "$wid" '{{before}}'
            xmessage -geometry 4000x4000+0+0 'over' & other=$!
            sleep 1
            kill "$other"
            sleep 1
            import -window "$wid" '{{after}}'
            echo "differing $(compare -metric AE -fuzz 6% '{{before}}' '{{after}}' null: 2>&1)"
            """));
        script.Append(WindowScript.EndGame);
        var result = WindowScript.Run(script.ToString(), _temp.FullName);
        output.WriteLine(result.Output + result.Error);

        Assert.Equal(0, result.ExitCode);
        var line = result.Output.Split('\n').Single(l => l.StartsWith("differing ", StringComparison.Ordinal));
        Assert.Equal(0, double.Parse(line["differing ".Length..].Trim(), CultureInfo.InvariantCulture));
    }
}

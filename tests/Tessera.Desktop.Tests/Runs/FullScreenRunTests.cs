using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>F11 in the real window, and the window's state remembered for the next start.</summary>
public sealed class FullScreenRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-fullscreen-");

    [WindowFact("xdotool")]
    public void F11_fills_the_display_and_the_next_start_opens_full_screen_again()
    {
        var first = Path.Combine(_temp.FullName, "first.png");
        var second = Path.Combine(_temp.FullName, "second.png");
        // The first run ends once the log says the window fills the display and the game follows its size;
        // the picture taken as it ends is then of the full display.
        var script = WindowScript.StartGame(_temp.FullName, "--seed 3 --screenshot " + first) +
            """
            xdotool windowfocus --sync "$wid"
            xdotool key --clearmodifiers F11

            """ +
            WindowScript.WaitForLog(_temp.FullName, "window: full screen") +
            WindowScript.WaitForLog(_temp.FullName, "window resized to 1280x1024") +
            WindowScript.EndGame +
            $"""
            [ "$status" -eq 0 ] || exit "$status"
            dotnet "{ProgramRun.Tessera}" --data-dir "{_temp.FullName}" --seed 3 --frames 120 --screenshot "{second}"
            """;
        var run = WindowScript.Run(script, _temp.FullName);
        var log = ProgramRun.ReadLog(_temp.FullName);
        output.WriteLine(run.Output + run.Error + log);
        Assert.Equal(0, run.ExitCode);

        var a = PngImage.Load(first);
        Assert.Equal((1280, 1024), (a.Width, a.Height));
        Assert.Contains("window.fullscreen=1", File.ReadAllText(Path.Combine(_temp.FullName, "settings.dat")), StringComparison.Ordinal);
        var b = PngImage.Load(second);
        Assert.Equal((1280, 1024), (b.Width, b.Height));
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// F11 in the middle of a drag: the canvas moves and scales with the window, the pointer is put on the same
/// place of the canvas, so the held piece stays where it was on the board instead of jumping to wherever
/// the pointer happened to lie in the new shape.
/// </summary>
public sealed partial class FullScreenDragRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Where the drag ends, in the window's pixels from its top-left corner: over the board, left of centre.
    private const int HeldX = 220;
    private const int HeldY = 430;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-f11-");

    [WindowFact("xdotool", "openbox")]
    public void The_pointer_keeps_its_place_on_the_canvas_when_full_screen_switches_mid_drag()
    {
        var data = Path.Combine(_temp.FullName, "data");
        var script = new StringBuilder();
        script.AppendLine("set -u");
        script.AppendLine("openbox >/dev/null 2>&1 & wm=$!; sleep 1");
        script.AppendLine(Invariant($"dotnet '{ProgramRun.Tessera}' --window {Width}x{Height} --seed 3 --lang en --stage 3 --data-dir '{data}' --frames 720 &"));
        script.AppendLine("game=$!");
        script.AppendLine("wid=$(xdotool search --sync --onlyvisible --pid \"$game\" | head -n 1)");
        script.AppendLine("xdotool windowfocus --sync \"$wid\" || true");
        script.AppendLine("sleep 5");
        script.AppendLine(Invariant($"xdotool mousemove --window \"$wid\" 160 790; sleep 0.2; xdotool mousedown 1; sleep 0.2"));
        for (var i = 1; i <= 6; i++)
            script.AppendLine(Invariant($"xdotool mousemove --window \"$wid\" {160 + i * (HeldX - 160) / 6} {790 + i * (HeldY - 790) / 6}; sleep 0.06"));
        script.AppendLine("sleep 0.3");
        script.AppendLine("xdotool key F11; sleep 1.5");
        script.AppendLine("echo \"display $(xdotool getdisplaygeometry)\"");
        script.AppendLine("echo \"pointer $(xdotool getmouselocation --shell | tr '\\n' ' ')\"");
        script.AppendLine("xdotool mouseup 1");
        script.AppendLine("wait $game; status=$?");
        script.AppendLine("kill $wm 2>/dev/null");
        script.AppendLine("exit $status");
        var file = Path.Combine(_temp.FullName, "f11.sh");
        File.WriteAllText(file, script.ToString());

        var run = ProgramRun.RunScript(file);

        output.WriteLine(run.Output + run.Error);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("window: full screen", ProgramRun.ReadLog(data), StringComparison.Ordinal);
        var display = DisplayLine().Match(run.Output);
        var pointer = PointerLine().Match(run.Output);
        Assert.True(display.Success && pointer.Success, "the script printed no geometry:\n" + run.Output);
        float W = Number(display, 1), H = Number(display, 2);
        // The canvas fits the 1080 x 1920 reference area into the window, centred; full screen fills the display.
        var before = Math.Min(Width / 1080f, Height / 1920f);
        var after = Math.Min(W / 1080f, H / 1920f);
        var expectedX = W / 2f + (HeldX - Width / 2f) / before * after;
        var expectedY = H / 2f + (HeldY - Height / 2f) / before * after;
        float x = Number(pointer, 1), y = Number(pointer, 2);
        Assert.True(MathF.Abs(x - expectedX) <= 4f && MathF.Abs(y - expectedY) <= 4f,
            $"the pointer lies at ({x}, {y}) after the switch, not on the canvas point it held, ({expectedX:0}, {expectedY:0})");
    }

    private static float Number(Match match, int group) => float.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"display (\d+) (\d+)")]
    private static partial Regex DisplayLine();

    [GeneratedRegex(@"pointer X=(\d+) Y=(\d+)")]
    private static partial Regex PointerLine();

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    public void Dispose() => _temp.Delete(recursive: true);
}

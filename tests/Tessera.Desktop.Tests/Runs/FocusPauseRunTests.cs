using System.Globalization;
using System.Text;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.Puzzle;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The stage clock in the real window, under a window manager, while a second window takes the focus: it
/// stands still until the game's window has the focus again, then runs on.
/// </summary>
public sealed class FocusPauseRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 920;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-focus-");

    [WindowFact("xdotool", "openbox", "xmessage", "import")]
    public void The_clock_stands_still_while_another_window_has_the_focus()
    {
        var (playFrame, clock) = PlanClock();
        var shots = new[] { "focused", "focused-later", "away-early", "away-late", "back" }.Select(n => Path.Combine(_temp.FullName, n + ".png")).ToArray();

        var (exit, log) = Run(playFrame, shots);

        output.WriteLine(log);
        Assert.Equal(0, exit);
        foreach (var shot in shots) Assert.True(File.Exists(shot), $"no picture {Path.GetFileName(shot)}");
        var images = shots.Select(PngImage.Load).ToArray();
        int Differ(int a, int b) => ChangedPixels(images[a], images[b], clock);
        output.WriteLine($"clock pixels changed: while focused {Differ(0, 1)}, focused to away {Differ(1, 2)}, while away {Differ(2, 3)}, away to back {Differ(3, 4)}");
        // Without a running clock before the focus went, a still one while away would prove nothing.
        Assert.True(Differ(0, 1) > 0, "the clock was not running yet while the game's window had the focus");
        Assert.True(Differ(2, 3) == 0, "the clock ran on while another window had the focus");
        Assert.True(Differ(3, 4) > 0, "the clock did not run again once the game's window had the focus back");
    }

    /// <summary>Pixels of the area (screen pixels, origin bottom-left) whose colour differs plainly between the pictures.</summary>
    private static int ChangedPixels(PngImage a, PngImage b, ScreenRect area)
    {
        var changed = 0;
        for (var y = (int)area.Y; y < (int)area.Top; y++)
        {
            for (var x = (int)area.X; x < (int)area.Right; x++)
            {
                var (p, q) = (a.At(x, y), b.At(x, y));
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 90) changed++;
            }
        }
        return changed;
    }

    /// <summary>When play begins, and where the clock's digits lie, from the same stage played headless.</summary>
    private (int PlayFrame, ScreenRect Clock) PlanClock()
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = Width,
            Height = Height,
            Dpi = 160f,
            Language = SystemLanguage.Japanese,
            DataFolder = Path.Combine(_temp.FullName, "plan"),
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = 1 });
        host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.Playing, 600);
        var ctrl = host.Scene.Find("PuzzleCtrl")!.RequireComponent<PuzzleCtrl>();
        var camera = host.Engine.Camera;
        var clock = Enumerable.Range(0, 5).Select(k => camera.RectOf(ctrl.TimeOBJ.GetChild(k))).Aggregate(Union);
        return ((int)host.Engine.Time.FrameCount, clock);
    }

    private static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new ScreenRect(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Top, b.Top) - y);
    }

    private (int Exit, string Log) Run(int playFrame, string[] shots)
    {
        string Shot(int k) => $"import -window \"$wid\" '{shots[k]}'";
        var data = Path.Combine(_temp.FullName, "data");
        var script = new StringBuilder();
        script.AppendLine("set -u");
        script.Append(WindowScript.StartWindowManager);
        // No frame limit: the game runs until the pictures are taken and is then ended as a logout ends it.
        script.Append(WindowScript.StartGame(data, string.Create(CultureInfo.InvariantCulture,
            $"--window {Width}x{Height} --seed 1 --lang ja --dpi 160 --stage 1")));
        script.AppendLine("xdotool windowactivate --sync \"$wid\" 2>/dev/null || xdotool windowfocus --sync \"$wid\"");
        script.Append(WindowScript.AwaitFocus("$wid", "the game's window"));
        // Play begins this long after the window comes (as played headless); the first two pictures, over a
        // second apart, show whether the clock was running by then.
        script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"sleep {playFrame / 60.0 + 1.0}"));
        script.AppendLine(Shot(0));
        script.AppendLine("sleep 1.5");
        script.AppendLine(Shot(1));
        // A second program's window takes the focus, as a browser or a chat window would; it lies clear of
        // the game's window, which the window manager centres, so the clock stays in view.
        script.AppendLine("xmessage -geometry 300x100+960+40 'elsewhere' & other=$!");
        script.AppendLine("owid=$(xdotool search --sync --onlyvisible --class Xmessage | head -n 1)");
        script.AppendLine("xdotool windowactivate --sync \"$owid\" 2>/dev/null || xdotool windowfocus --sync \"$owid\"");
        script.Append(WindowScript.AwaitFocus("$owid", "the other window"));
        // The frame after the focus went may still have run the clock; the second picture is the one to match.
        script.AppendLine("sleep 0.5");
        script.AppendLine(Shot(2));
        // Long enough for the clock's seconds to turn over at least once, had it been running.
        script.AppendLine("sleep 2");
        script.AppendLine(Shot(3));
        // Back as a player comes back: a click on the game's window (on the empty board) gives it the focus.
        script.AppendLine("xdotool mousemove --window \"$wid\" 270 460 click 1");
        script.Append(WindowScript.AwaitFocus("$wid", "the game's window"));
        script.AppendLine("sleep 1.5");
        script.AppendLine(Shot(4));
        script.AppendLine("kill $other 2>/dev/null");
        script.Append(WindowScript.EndGame);
        script.AppendLine("kill $wm 2>/dev/null");
        script.AppendLine("exit $status");
        var file = Path.Combine(_temp.FullName, "focus.sh");
        File.WriteAllText(file, script.ToString());
        var run = ProgramRun.RunScript(file);
        return (run.ExitCode, run.Output + run.Error);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

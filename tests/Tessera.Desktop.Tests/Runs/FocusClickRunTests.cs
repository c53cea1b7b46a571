using System.Globalization;
using System.Text;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.Title;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The click that brings the game's window back from behind another window, in the real window under a
/// window manager that focuses on a click: as on any desktop, that click also presses what it lands on, however
/// quick it is. The window's event loop runs slowly while it lacks the focus, so the focus and a quick click reach
/// it in one go. A press that began before the focus left is given up, not finished as a click.
/// </summary>
public sealed class FocusClickRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 920;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-focusclick-");

    /// <summary>
    /// Shell lines run while the game still has the focus, the pointer over Start at ($x, $y); then another window
    /// takes the focus; then the lines that bring the game's window back; and whether Start was pressed.
    /// </summary>
    public static TheoryData<string, string, string, bool> Ways => new()
    {
        // xdotool's own click: press and release a few milliseconds apart.
        { "an instant click", "", "xdotool click 1", true },
        // A quick tap of a finger on a touchpad.
        { "an 80 ms click", "", "xdotool mousedown 1; sleep 0.08; xdotool mouseup 1", true },
        // Pressed while the game had the focus, let go after another window took it: given up, not a click.
        { "a press begun before the focus left", "xdotool mousedown 1; sleep 0.3", "xdotool mouseup 1; sleep 0.3; xdotool windowactivate --sync \"$wid\"", false },
    };

    [WindowTheory("xdotool", "openbox", "xmessage", "import")]
    [MemberData(nameof(Ways))]
    public void The_click_that_gives_the_window_the_focus_presses_the_button_under_it_and_a_press_from_before_does_not(
        string name, string before, string back, bool presses)
    {
        var (settled, start) = PlanTitle();
        var title = Path.Combine(_temp.FullName, "title.png");
        var after = Path.Combine(_temp.FullName, "after.png");

        var (exit, log) = Run(settled, start, before, back, title, after);

        output.WriteLine(log);
        Assert.Equal(0, exit);
        Assert.True(File.Exists(title) && File.Exists(after), "the pictures were not taken");
        var (far, cells) = SquareDifference.Count(PngImage.Load(title), PngImage.Load(after));
        output.WriteLine($"{name}: {far} of {cells} squares differ from the title page");
        if (presses) Assert.True(far * 4 > cells, $"{name}: only {far} of {cells} squares differ from the title page: the click that brought the window back did not press Start");
        else Assert.True(far * 20 <= cells, $"{name}: {far} of {cells} squares differ from the title page: a press from before the focus left pressed Start");
    }

    /// <summary>When the title page's fade from black is over, and where its Start button's middle lies in the window.</summary>
    private (int Frames, (int X, int Y) Start) PlanTitle()
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = Width,
            Height = Height,
            Dpi = 160f,
            Language = SystemLanguage.English,
            DataFolder = Path.Combine(_temp.FullName, "plan"),
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions());
        host.Step();
        host.StepUntil(() => !TitleCtrl.FadeFlag, 180);
        var button = host.Engine.Camera.RectOf(host.Scene.Find("Button_Title_Start")!);
        // Screen rows count from the bottom, the window's from the top.
        var middle = ((int)(button.X + button.Width / 2), Height - 1 - (int)(button.Y + button.Height / 2));
        return ((int)host.Engine.Time.FrameCount, middle);
    }

    private (int Exit, string Log) Run(int settled, (int X, int Y) start, string before, string back, string title, string after)
    {
        var data = Path.Combine(_temp.FullName, "data");
        var script = new StringBuilder();
        script.AppendLine("set -u");
        script.Append(WindowScript.StartWindowManager);
        script.Append(WindowScript.StartGame(data, string.Create(CultureInfo.InvariantCulture,
            $"--window {Width}x{Height} --seed 1 --lang en --dpi 160")));
        script.AppendLine("xdotool windowactivate --sync \"$wid\" 2>/dev/null || xdotool windowfocus --sync \"$wid\"");
        script.Append(WindowScript.AwaitFocus("$wid", "the game's window"));
        // The page takes no press while it fades in, and an unfocused game holds its fades: it settles first.
        script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"sleep {settled / 60.0 + 1.0}"));
        script.AppendLine($"import -window \"$wid\" '{title}'");
        script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"x={start.X}; y={start.Y}"));
        script.AppendLine("xdotool mousemove --window \"$wid\" \"$x\" \"$y\"");
        script.AppendLine(before);
        script.AppendLine("xmessage -geometry 300x100+960+40 'elsewhere' & other=$!");
        script.AppendLine("owid=$(xdotool search --sync --onlyvisible --class Xmessage | head -n 1)");
        script.AppendLine("xdotool windowactivate --sync \"$owid\" 2>/dev/null || xdotool windowfocus --sync \"$owid\"");
        script.Append(WindowScript.AwaitFocus("$owid", "the other window"));
        // Long enough for the game to be on its slow, unfocused pace.
        script.AppendLine("sleep 0.5");
        script.AppendLine("xdotool mousemove --window \"$wid\" \"$x\" \"$y\"");
        script.AppendLine(back);
        script.Append(WindowScript.AwaitFocus("$wid", "the game's window"));
        // The title fades out and the stage select fades in.
        script.AppendLine("sleep 2");
        script.AppendLine($"import -window \"$wid\" '{after}'");
        script.AppendLine("kill $other 2>/dev/null");
        script.Append(WindowScript.EndGame);
        script.AppendLine("kill $wm 2>/dev/null");
        script.AppendLine("exit $status");
        var file = Path.Combine(_temp.FullName, "focus-click.sh");
        File.WriteAllText(file, script.ToString());
        var run = ProgramRun.RunScript(file);
        return (run.ExitCode, run.Output + run.Error);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

using System.Globalization;
using System.Text;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.Title;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// Once a frame is on the screen, the next paints only what changed over it, trusting that the back buffer
/// still holds that frame. Where that trust is wrong (a buffer made afresh, another one handed back, an
/// older frame), whatever changed in between stays stale on the screen until something repaints it whole:
/// pieces that are there but not drawn. A stage left for the title and entered again in the same run, its
/// clock turning, must look exactly like a full repaint of it (an expose, from a window laid over it and
/// taken away).
/// </summary>
public sealed class PartialRepaintRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Seed = 9;
    private const int Stage = 3;

    // The clock played on after the replay's end: long enough for many repaints of its digits alone.
    private const int SecondsOfClock = 3;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-partial-");

    public void Dispose() => _temp.Delete(recursive: true);

    // Frames alike in most places, as a plain table's are: the check must still tell the older one apart.
    [WindowFact]
    public void The_back_buffer_is_trusted_with_the_last_frame_and_not_with_an_older_one()
    {
        var run = ProgramRun.Run(ProgramRun.Demo, [Demo.ProbeProgram.Name], onDisplay: true, timeoutSeconds: 60);
        output.WriteLine(run.Output + run.Error);

        Assert.Equal(0, run.ExitCode);
        var answers = run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Contains("last frame held: True", answers);
        Assert.Contains("older frame held: False", answers);
    }

    [WindowFact("xdotool", "openbox", "xmessage", "import")]
    public void A_stage_entered_again_in_the_same_run_shows_what_a_full_repaint_shows()
    {
        var data = Path.Combine(_temp.FullName, "data");
        var (script, clock) = RecordLeaveAndReturn(Path.Combine(_temp.FullName, "recorded"));
        var replay = Path.Combine(_temp.FullName, "leave-and-return.txt");
        script.Save(replay);
        var before = Path.Combine(_temp.FullName, "before.png");
        var after = Path.Combine(_temp.FullName, "after.png");
        // The clock turns between the two captures; its digits are left out of the comparison.
        var mask = string.Create(CultureInfo.InvariantCulture,
            $"rectangle {Math.Floor(clock.X) - 2},{Math.Floor(Height - clock.Top) - 2} {Math.Ceiling(clock.Right) + 2},{Math.Ceiling(Height - clock.Y) + 2}");

        var shell = new StringBuilder();
        shell.Append(WindowScript.StartWindowManager);
        shell.Append(WindowScript.StartGame(data, string.Create(CultureInfo.InvariantCulture,
            $"--window {Width}x{Height} --seed {Seed} --lang en --replay '{replay}'")));
        shell.Append(WindowScript.WaitForLog(data, "progress: writing stage3 .*drops 2"));
        shell.AppendLine(string.Create(CultureInfo.InvariantCulture, $$"""
            sleep {{SecondsOfClock}}
            import -window "$wid" '{{before}}'
            xmessage -geometry {{Width}}x{{Height}}+0+0 'over' & other=$!
            sleep 1
            kill "$other"
            sleep 1
            import -window "$wid" '{{after}}'
            for f in '{{before}}' '{{after}}'; do convert "$f" -fill black -draw '{{mask}}' "$f.masked.png"; done
            echo "differing $(compare -metric AE -fuzz 6% '{{before}}.masked.png' '{{after}}.masked.png' null: 2>&1)"
            """));
        shell.Append(WindowScript.EndGame);
        var result = WindowScript.Run(shell.ToString(), _temp.FullName);
        output.WriteLine(result.Output + result.Error + "\n" + ProgramRun.ReadLog(data));

        Assert.Equal(0, result.ExitCode);
        var line = result.Output.Split('\n').Single(l => l.StartsWith("differing ", StringComparison.Ordinal));
        var differing = double.Parse(line["differing ".Length..].Trim(), CultureInfo.InvariantCulture);
        // A piece left stale is thousands of pixels; a few at antialiased edges may round differently.
        Assert.True(differing < 200, $"{differing} pixels of the window differ from a full repaint: part of the screen was left stale");
    }

    /// <summary>
    /// Headless, as the window will replay it: the title to the stage, one piece dropped, the menu's way back to
    /// the title, and the same stage entered again, resumed, with a second drop. Returns the input and where the clock is drawn.
    /// </summary>
    private static (InputScript Script, ScreenRect Clock) RecordLeaveAndReturn(string dataFolder)
    {
        var host = new HeadlessHost(new HeadlessOptions { Width = Width, Height = Height, Seed = Seed, Language = SystemLanguage.English, DataFolder = dataFolder });
        TesseraGame.Boot(host.Engine, new GameStartOptions());
        host.Recorder = new InputScriptRecorder();
        host.Step();
        EnterStage(host);
        new TraySolver(host).DropOne();
        host.Step(30);
        host.Click(Find(host, "MenuButton"));
        host.Step(30);
        host.Click(Find(host, "TitleButton"));
        host.StepUntil(() => host.Scene.Name == TesseraGame.TitleSceneName, 300);
        host.Step();
        EnterStage(host);
        // Another drop on the resumed stage: from here on each frame paints over the last only where it changed.
        new TraySolver(host).DropOne();
        host.Step(30);
        var time = Find(host, "TimeOBJ");
        var clock = time.Children.Select(host.Engine.Camera.RectOf).Aggregate(Union);
        return (host.Recorder.ToScript(), clock);
    }

    private static void EnterStage(HeadlessHost host)
    {
        host.StepUntil(() => !TitleCtrl.FadeFlag, 300);
        host.Step();
        host.Click(Find(host, "Button_Title_Start"));
        host.StepUntil(() => !TitleCtrl.FadeFlag, 300);
        var ctrl = Find(host, "TitleCtrl").RequireComponent<TitleCtrl>();
        host.Click(ctrl.StageOBJ.GetChild(Stage - 1));
        host.StepUntil(() => !TitleCtrl.FlagSelect, 60);
        host.Click(ctrl.PlayButton);
        host.StepUntil(() => host.Scene.Name == TesseraGame.GameSceneName, 300);
    }

    private static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new ScreenRect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Top, b.Top) - y);
    }

    private static SceneObject Find(HeadlessHost host, string name) =>
        host.Scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in scene '{host.Scene.Name}'");
}

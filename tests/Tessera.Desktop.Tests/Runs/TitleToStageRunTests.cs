using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.Puzzle;
using Tessera.Game.Title;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The way a player first reaches a puzzle, clicked through headless from the title page and recorded:
/// start, the third stage on the select screen, then play. The real program, started on the title page,
/// replays the clicks in its window and must end on the same puzzle screen the software drawing shows.
/// </summary>
public sealed class TitleToStageRunTests(ITestOutputHelper output) : IDisposable
{
    // Not exactly 9:16, so the letterbox bars and the scale they set are measured on both sides.
    private const int Width = 540;
    private const int Height = 920;
    private const int Seed = 5;
    private const float Dpi = 160f;

    // Not the first stage, which the select screen already has chosen: only a replayed tap can pick this one.
    private const int Stage = 3;

    // The opening has settled into play; a few frames more let the window's late pictures arrive too.
    private const int FramesAfterPlay = 20;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-title-");

    [WindowFact]
    public void Clicks_recorded_from_the_title_page_replay_in_the_window_into_the_chosen_stage()
    {
        var titleShot = Path.Combine(_temp.FullName, "title.png");
        var lastShot = Path.Combine(_temp.FullName, "last.png");
        var recording = RecordTitleToStage(Path.Combine(_temp.FullName, "recorded"), titleShot, lastShot);
        Assert.Equal(TesseraGame.GameSceneName, recording.Scene);
        Assert.Equal(Stage, recording.StageLevel);
        var scriptFile = Path.Combine(_temp.FullName, "title-to-stage.txt");
        recording.Script.Save(scriptFile);
        Assert.EndsWith($"{ProgramRun.Text(recording.Script.Length)} end\n", File.ReadAllText(scriptFile), StringComparison.Ordinal);
        output.WriteLine($"recorded {recording.Script.Events.Count} events over {recording.Script.Length} frames");
        var shot = Path.Combine(_temp.FullName, "shot.png");
        var data = Path.Combine(_temp.FullName, "data");

        var run = ProgramRun.Run(ProgramRun.Tessera,
        [
            "--window", $"{Width}x{Height}", "--seed", ProgramRun.Text(Seed), "--lang", "ja", "--dpi", ProgramRun.Text(Dpi),
            "--replay", scriptFile, "--frames", ProgramRun.Text(recording.Script.Length), "--screenshot", shot, "--data-dir", data,
        ], onDisplay: true, timeoutSeconds: 50);

        output.WriteLine(run.Output + run.Error);
        Assert.Equal(0, run.ExitCode);
        Assert.True(File.Exists(shot), "no screenshot; log:\n" + ProgramRun.ReadLog(data));
        var image = PngImage.Load(shot);
        Assert.Equal((Width, Height), (image.Width, image.Height));
        var (far, cells) = SquareDifference.Count(PngImage.Load(lastShot), image);
        output.WriteLine($"{far} of {cells} squares differ from the headless drawing of the stage");
        Assert.True(far * 20 <= cells, $"{far} of {cells} squares differ from the headless drawing of stage {Stage}");
        // The stage shows in its pieces, a small part of the screen: the tray alone must match as well.
        var (trayFar, trayCells) = SquareDifference.Count(PngImage.Load(lastShot), image, recording.Tray);
        output.WriteLine($"{trayFar} of {trayCells} squares of the tray differ from the headless drawing");
        Assert.True(trayCells >= 20, $"the tray covers only {trayCells} squares");
        Assert.True(trayFar * 20 <= trayCells, $"{trayFar} of {trayCells} squares of the tray differ: not the pieces of stage {Stage}");
        var (fromTitle, _) = SquareDifference.Count(PngImage.Load(titleShot), image);
        output.WriteLine($"{fromTitle} of {cells} squares differ from the title page");
        Assert.True(fromTitle * 4 > cells, $"only {fromTitle} of {cells} squares differ from the title page: the window stayed there");
    }

    /// <summary>
    /// Boots the title page as the program does and clicks through to the stage, keeping the input, a drawing
    /// of the settled title page and a drawing of the last frame. Returns the input, where it left the game,
    /// and the screen rectangle of the piece tray on the last frame.
    /// </summary>
    private static (InputScript Script, string Scene, int StageLevel, ScreenRect Tray) RecordTitleToStage(string dataFolder, string titleShot, string lastShot)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = Width,
            Height = Height,
            Dpi = Dpi,
            Language = SystemLanguage.Japanese,
            Seed = Seed,
            DataFolder = dataFolder,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions());
        host.Recorder = new InputScriptRecorder();
        Assert.Equal(TesseraGame.TitleSceneName, host.Scene.Name);

        // A click lands only once a fade is over: the overlay keeps taps off a page while it changes.
        host.Step();
        WaitForFade(host);
        host.Platform.CaptureScreen(titleShot);
        host.Step();
        host.Click(Find(host, "Button_Title_Start"));
        WaitForFade(host);
        var ctrl = Find(host, "TitleCtrl").RequireComponent<TitleCtrl>();
        host.Click(ctrl.StageOBJ.GetChild(Stage - 1));
        host.StepUntil(() => !TitleCtrl.FlagSelect, 60);
        host.Click(ctrl.PlayButton);
        host.StepUntil(() => host.Scene.Name == TesseraGame.GameSceneName, 180);
        host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.Playing, 600);
        host.Step(FramesAfterPlay - 1);
        // The capture is drawn from the next frame, the script's last, as the window's screenshot is.
        host.Platform.CaptureScreen(lastShot);
        host.Step();
        var tray = host.Engine.Camera.RectOf(Find(host, "PuzzleCtrl").RequireComponent<PuzzleCtrl>().scrollRect.Owner);
        return (host.Recorder.ToScript(), host.Scene.Name, PuzzleCtrl.StageLevel, tray);
    }

    private static void WaitForFade(HeadlessHost host) => host.StepUntil(() => !TitleCtrl.FadeFlag, 180);

    private static SceneObject Find(HeadlessHost host, string name) =>
        host.Scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in scene '{host.Scene.Name}'");

    public void Dispose() => _temp.Delete(recursive: true);
}

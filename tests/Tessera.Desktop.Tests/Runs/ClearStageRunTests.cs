using System.Globalization;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Tessera.Game.Foundation;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// A stage played headless to its result screen, its input recorded, then replayed by the real program in
/// its window: the window must clear the stage too and leave the result picture the game captures.
/// </summary>
public sealed class ClearStageRunTests(ITestOutputHelper output) : IDisposable
{
    internal const int Seed = 11;
    internal const float Dpi = 160f;
    internal const int Stage = 1;

    // Frames the recording runs on after the headless capture, so the window's capture (encoded off the
    // frame) is written before the replay's last frame.
    private const int FramesAfterCapture = 40;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-clear-");

    // A tall window not exactly 9:16 (the game measures its letterbox bars, and so its scale, only when the
    // shape differs), a wide one, with bars left and right, and a tiny one.
    [WindowTheory]
    [InlineData(540, 920)]
    [InlineData(1280, 720)]
    [InlineData(270, 480)]
    public void A_clear_recorded_headless_replays_in_the_window_and_leaves_the_result_picture(int width, int height)
    {
        var recorded = Path.Combine(_temp.FullName, "recorded");
        var script = RecordClear(recorded, width, height);
        var scriptFile = Path.Combine(_temp.FullName, "clear.txt");
        script.Save(scriptFile);
        output.WriteLine($"recorded {script.Events.Count} events over {script.Length} frames");
        var data = Path.Combine(_temp.FullName, "data");

        var run = ProgramRun.Run(ProgramRun.Tessera, ReplayArguments(width, height, scriptFile, data, script.Length), onDisplay: true, timeoutSeconds: 90);

        output.WriteLine(run.Output + run.Error);
        Assert.Equal(0, run.ExitCode);
        var store = new FileSettingsStore(data, new RecordingLog());
        Assert.Equal(1, store.GetInt(StageRecords.ClearKey(Stage), 0));
        var shot = Path.Combine(data, "result1.png");
        Assert.True(File.Exists(shot), "no result1.png; log:\n" + ProgramRun.ReadLog(data));
        var image = PngImage.Load(shot);
        Assert.Equal((width, height), (image.Width, image.Height));
        Assert.True(image.AllOpaque());
        Assert.True(image.DistinctColours() > 1000, $"only {image.DistinctColours()} colours: not the finished picture");
        AssertLooksLike(PngImage.Load(Path.Combine(recorded, "result1.png")), image);
    }

    [Theory]
    [InlineData("1 down 5\n", "tessera: --replay cannot use '{0}': line 1: 'down' takes x and y, got 1 value(s)")]
    [InlineData(null, "tessera: --replay: no such file '{0}'")]
    public void A_replay_file_that_cannot_be_used_ends_with_exit_code_2_and_one_line(string? text, string line)
    {
        var file = Path.Combine(_temp.FullName, "input.txt");
        if (text is not null) File.WriteAllText(file, text);

        var run = ProgramRun.Run(ProgramRun.Tessera, ["--replay", file, "--data-dir", _temp.FullName], onDisplay: false);

        Assert.Equal(2, run.ExitCode);
        Assert.Equal([string.Format(CultureInfo.InvariantCulture, line, file)], run.ErrorLines);
    }

    /// <summary>The program's options that replay a recorded clear in a window of the size it was recorded for.</summary>
    internal static string[] ReplayArguments(int width, int height, string scriptFile, string dataFolder, long frames) =>
    [
        "--window", $"{width}x{height}", "--seed", ProgramRun.Text(Seed), "--lang", "ja", "--dpi", ProgramRun.Text(Dpi),
        "--stage", ProgramRun.Text(Stage), "--replay", scriptFile, "--data-dir", dataFolder, "--frames", ProgramRun.Text(frames),
    ];

    /// <summary>Boots the puzzle on the stage as the program will, plays it to the result and keeps the input.</summary>
    internal static InputScript RecordClear(string dataFolder, int width, int height)
    {
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = width,
            Height = height,
            Dpi = Dpi,
            Language = SystemLanguage.Japanese,
            Seed = Seed,
            DataFolder = dataFolder,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = Stage });
        host.Recorder = new InputScriptRecorder();
        new TraySolver(host).PlayToResult();
        host.StepUntil(() => File.Exists(Path.Combine(dataFolder, "result1.png")), 600);
        host.Step(FramesAfterCapture);
        return host.Recorder.ToScript();
    }

    /// <summary>The window's picture against the software drawing of the same frame: alike, square by square.</summary>
    private void AssertLooksLike(PngImage expected, PngImage actual)
    {
        var (far, cells) = SquareDifference.Count(expected, actual);
        output.WriteLine($"{far} of {cells} squares differ from the headless drawing");
        Assert.True(far * 20 < cells, $"{far} of {cells} squares differ from the headless drawing of the result screen");
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

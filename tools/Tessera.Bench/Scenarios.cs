using System.Numerics;
using Tessera.Game;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Title;

namespace Tessera.Bench;

/// <summary>One way through the game the benchmark times: the program's arguments and the input it replays.</summary>
public sealed record Scenario(string Name, IReadOnlyList<string> Arguments, InputScript Script, IReadOnlyDictionary<string, int> Records)
{
    /// <summary>Whether the script is replayed; a replay keeps the focus it was recorded with, so the scenarios
    /// that take the window's focus away or minimise it only run the script's number of frames.</summary>
    public bool Replayed { get; init; } = true;

    /// <summary>What is done to the window a second before the CPU is sampled, and undone after.</summary>
    public WindowState State { get; init; }

    /// <summary>When the process's CPU is sampled, in seconds after the program started; null when only its own figures count.</summary>
    public (double From, double Length)? Sample { get; init; }

    /// <summary>What the data folder holds before the run besides the records (a puzzle in progress), if anything.</summary>
    public Action<string>? Prepare { get; init; }

    /// <summary>Clicks of the real mouse on the window, for a scenario not replayed that must reach another screen first.</summary>
    public IReadOnlyList<Tap> Taps { get; init; } = [];
}

/// <summary>A click on the game's window this many seconds after the program started, at a window position (origin top-left).</summary>
public readonly record struct Tap(double AtSeconds, int X, int Y);

/// <summary>
/// Records each scenario's input on the headless host, so the window replays exactly what a player's mouse
/// would do there: the title page left alone, stage select with the whole strip scrolled through and the album
/// opened, and a stage with a piece dragged and held over the board.
/// </summary>
public static class Scenarios
{
    public const int Seed = 7;
    public const float Dpi = 160f;

    // Every other stage cleared, so the strip shows both finished pictures and teasers and the album opens.
    public static IReadOnlyDictionary<string, int> HalfCleared()
    {
        var records = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var stage = 1; stage <= StageTables.MAXSTAGE; stage += 2)
        {
            records[StageRecords.ClearKey(stage)] = 1;
            records[StageRecords.TimeKey(stage)] = 60_000 + stage * 1000;
        }
        return records;
    }

    public static IReadOnlyList<Scenario> All(int width, int height)
    {
        var records = HalfCleared();
        return
        [
            new Scenario("title", [], Idle(240), records),
            new Scenario("select", [], RecordSelect(width, height, records), records),
            new Scenario("stage", ["--stage", "5"], RecordStage(width, height, records), records),
            new Scenario("result", ["--stage", "1"], RecordResult(width, height, records), records),
            // Left alone once each screen is up: what a still screen costs. The stage's clock still runs.
            new Scenario("title idle", [], Idle(480), records) { Sample = (3.5, 4) },
            new Scenario("select idle", [], RecordSelectIdle(width, height, records), records) { Sample = (4.5, 3.5) },
            new Scenario("stage idle", ["--stage", "5"], Idle(600), records) { Sample = (5, 4) },
            new Scenario("title unfocused", [], Idle(480), records) { Replayed = false, State = WindowState.Unfocused, Sample = (3.5, 4) },
            new Scenario("title minimised", [], Idle(480), records) { Replayed = false, State = WindowState.Minimised, Sample = (3.5, 4) },
            new Scenario("select unfocused", [], Idle(480), records) { Replayed = false, State = WindowState.Unfocused, Sample = (4.5, 3.5), Taps = [StartTap(width, height, records)] },
            new Scenario("select minimised", [], Idle(480), records) { Replayed = false, State = WindowState.Minimised, Sample = (4.5, 3.5), Taps = [StartTap(width, height, records)] },
            new Scenario("stage unfocused", ["--stage", "5"], Idle(600), records) { Replayed = false, State = WindowState.Unfocused, Sample = (5, 4) },
            new Scenario("stage minimised", ["--stage", "5"], Idle(600), records) { Replayed = false, State = WindowState.Minimised, Sample = (5, 4) },
            .. FreePlayScenarios.All(width, height),
            .. PageScenarios.All(width, height),
        ];
    }

    private static InputScript Idle(long frames) => new([], frames);

    private static HeadlessHost Boot(int width, int height, IReadOnlyDictionary<string, int> records, int? stage)
    {
        var settings = new MemorySettingsStore();
        foreach (var (key, value) in records) settings.SetInt(key, value);
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = width,
            Height = height,
            Dpi = Dpi,
            Language = SystemLanguage.Japanese,
            Seed = Seed,
            Settings = settings,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = stage });
        host.Recorder = new InputScriptRecorder();
        return host;
    }

    private static InputScript RecordSelect(int width, int height, IReadOnlyDictionary<string, int> records)
    {
        var host = Boot(width, height, records, stage: null);
        host.Step();
        WaitForFade(host);
        host.Click(Find(host, "Button_Title_Start"));
        WaitForFade(host);
        var ctrl = Find(host, "TitleCtrl").RequireComponent<TitleCtrl>();
        ScrollStrip(host, ctrl, towardsEnd: true);
        ScrollStrip(host, ctrl, towardsEnd: false);
        // Stage 3 is cleared: its preview is the finished picture and the album opens on it.
        host.Click(ctrl.StageOBJ.GetChild(2));
        host.StepUntil(() => !TitleCtrl.FlagSelect, 120);
        host.Step(10);
        host.Click(ctrl.ViewButton);
        host.Step(90);
        host.Click(Find(host, "Button_Select_Album_Close"));
        host.Step(60);
        return host.Recorder!.ToScript();
    }

    // Stage 1 played to its result screen, which then stays while the result picture and the time-lapse are written.
    private static InputScript RecordResult(int width, int height, IReadOnlyDictionary<string, int> records)
    {
        var host = Boot(width, height, records, stage: 1);
        new Tessera.Desktop.Tests.Support.TraySolver(host).PlayToResult();
        host.Step(240);
        return host.Recorder!.ToScript();
    }

    // Into stage select, then nothing: the strip and its pictures stand still.
    private static InputScript RecordSelectIdle(int width, int height, IReadOnlyDictionary<string, int> records)
    {
        var host = Boot(width, height, records, stage: null);
        host.Step();
        WaitForFade(host);
        host.Click(Find(host, "Button_Title_Start"));
        WaitForFade(host);
        var left = 480 - (int)host.Engine.Time.FrameCount;
        if (left > 0) host.Step(left);
        return host.Recorder!.ToScript();
    }

    // Seconds from the program's start to its first frame, at most, on a loaded machine.
    private const double FirstFrameSeconds = 1.0;

    // The title's Start, clicked once the page has faded in: the way into stage select without a replay.
    private static Tap StartTap(int width, int height, IReadOnlyDictionary<string, int> records)
    {
        var host = Boot(width, height, records, stage: null);
        host.Step();
        WaitForFade(host);
        var button = host.Engine.Camera.RectOf(Find(host, "Button_Title_Start"));
        // Screen rows count from the bottom, the window's from the top.
        return new Tap(FirstFrameSeconds + host.Engine.Time.FrameCount / 60.0,
            (int)(button.X + button.Width / 2), height - 1 - (int)(button.Y + button.Height / 2));
    }

    // Slow drags across the strip, so every button passes through view and its picture is drawn.
    private static void ScrollStrip(HeadlessHost host, TitleCtrl ctrl, bool towardsEnd)
    {
        var strip = host.Engine.Camera.RectOf(ctrl.StageScroll.Owner);
        var y = strip.Y + strip.Height * 0.5f;
        var right = new Vector2(strip.X + strip.Width * 0.85f, y);
        var left = new Vector2(strip.X + strip.Width * 0.15f, y);
        for (var pass = 0; pass < 6; pass++)
        {
            if (towardsEnd) host.Drag(right, left, steps: 30);
            else host.Drag(left, right, steps: 30);
            host.Step(20);
        }
    }

    private static InputScript RecordStage(int width, int height, IReadOnlyDictionary<string, int> records)
    {
        var host = Boot(width, height, records, stage: 5);
        host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.Playing, 900);
        host.Step(30);
        var ctrl = Find(host, "PuzzleCtrl").RequireComponent<PuzzleCtrl>();
        var piece = ctrl.ContentOBJ.GetChild(0);
        var from = host.ScreenCentre(piece);
        var to = new Vector2(width * 0.5f, height * 0.55f);
        host.PointerDown(from);
        host.Step();
        // Carried over the board for a second, then held still for another before it is let go.
        for (var i = 1; i <= 60; i++)
        {
            host.PointerMove(Vector2.Lerp(from, to, i / 60f));
            host.Step();
        }
        host.Step(60);
        host.PointerUp(to);
        host.Step(90);
        return host.Recorder!.ToScript();
    }

    private static void WaitForFade(HeadlessHost host) => host.StepUntil(() => !TitleCtrl.FadeFlag, 240);

    private static SceneObject Find(HeadlessHost host, string name) =>
        host.Scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}' in scene '{host.Scene.Name}'");
}

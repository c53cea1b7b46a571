using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tessera.Game;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// Kills the real program (SIGKILL) at random moments while it replays a recorded stage, then checks what a
/// restart finds: a state equal to one the game saved after some drop, no older than the one before the last
/// write the log says was under way, and resumed by the program itself at the next start. A state kept after
/// the kills is finally played to the end headless, which must write the records.
/// </summary>
public sealed partial class KillResumeCheck(string folder, string display, TextWriter report)
{
    public const int Width = 540;
    public const int Height = 920;
    public const int Seed = 11;
    public const int Stage = 1;

    private InputScript? _script;
    private List<IReadOnlyDictionary<string, int>> _states = [];
    private long _clearFrame;
    private long _firstDropFrame;

    /// <summary>Plays the stage headless once, keeping its input and every state it saved.</summary>
    public void Record()
    {
        var progress = new RecordingProgressStore();
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = Width, Height = Height, Dpi = 160f, Seed = Seed, Language = SystemLanguage.Japanese,
            DataFolder = Path.Combine(folder, "recorded"), Progress = progress,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = Stage });
        host.Recorder = new InputScriptRecorder();
        progress.SavedAt = () => host.Engine.Time.FrameCount;
        new TraySolver(host).PlayToResult();
        _firstDropFrame = progress.FirstSaveFrame;
        _clearFrame = host.Engine.Time.FrameCount;
        host.Step(30);
        _script = host.Recorder.ToScript();
        _states = progress.Saved;
        _script.Save(ScriptPath);
        report.WriteLine($"recorded {_states.Count} saved states over {_clearFrame} frames of play");
    }

    /// <summary>The figures of a series of kills, one line each.</summary>
    public static string Summary(IReadOnlyList<KillOutcome> outcomes)
    {
        ArgumentNullException.ThrowIfNull(outcomes);
        var last = outcomes.Count(o => o.Restored is { } r && r == o.LastWriteStarted);
        var before = outcomes.Count(o => o.Restored is { } r && r != o.LastWriteStarted);
        var cleared = outcomes.Count(o => o.Cleared);
        var early = outcomes.Count(o => o.Restored is null && !o.Cleared && o.Problem is null);
        var resumed = outcomes.Count(o => o.Restored is not null && o.ResumedInWindow);
        var problems = outcomes.Where(o => o.Problem is not null).ToList();
        return $"{outcomes.Count} kills: {last} kept the last drop written, {before} the one before it, {early} came before the first drop, " +
            $"{cleared} after the clear; {resumed} of {last + before} kept states resumed by the restarted program; {problems.Count} problems" +
            string.Concat(problems.Select(p => $"\n  kill {p.Kill}: {p.Problem}"));
    }

    private string ScriptPath => Path.Combine(folder, "stage.txt");

    public List<KillOutcome> Run(int kills, int randomSeed)
    {
        var random = new Random(randomSeed);
        var outcomes = new List<KillOutcome>();
        for (var k = 1; k <= kills; k++)
        {
            var outcome = KillOnce(k, random);
            outcomes.Add(outcome);
            report.WriteLine($"kill {k} at {outcome.AtSeconds:F2} s: last write started {outcome.LastWriteStarted}, restored {outcome.Restored?.ToString(CultureInfo.InvariantCulture) ?? (outcome.Cleared ? "none (cleared)" : "none")}, " +
                $"resumed in the window {outcome.ResumedInWindow}{(outcome.Problem is null ? "" : ": " + outcome.Problem)}");
        }
        return outcomes;
    }

    private KillOutcome KillOnce(int kill, Random random)
    {
        var data = Path.Combine(folder, $"kill{kill}");
        Directory.CreateDirectory(data);
        // Kills fall anywhere between the first drop and the clear, at 60 frames a second from the window's start.
        var at = (_firstDropFrame + random.NextDouble() * (_clearFrame - _firstDropFrame)) / 60.0;
        using (var game = Start(data, "--replay", ScriptPath, "--frames", _script!.Length.ToString(CultureInfo.InvariantCulture)))
        {
            WaitForWindow(data, game);
            Thread.Sleep(TimeSpan.FromSeconds(at));
            game.Kill();
            game.WaitForExit();
        }
        var log = ReadLog(data);
        var started = WritesStarted(log);
        var lastStarted = started.Count > 0 ? started[^1] : 0;
        var before = started.Count > 1 ? started[^2] : 0;
        var state = new FileProgressStore(data, new RecordingLog()).Read(StageProgress.NameOf(Stage));
        var cleared = log.LastIndexOf($"progress: dropped {StageProgress.NameOf(Stage)}", StringComparison.Ordinal) > log.LastIndexOf("progress: writing", StringComparison.Ordinal);
        var (restored, problem) = cleared && state is null ? (null, null) : Match(state, lastStarted, before);
        var resumed = state is null || ResumesInWindow(data, state);
        if (!resumed) problem ??= "the restarted program did not resume the saved state";
        return new KillOutcome(kill, at, lastStarted, restored, cleared && state is null, resumed, problem);
    }

    /// <summary>Which saved state the one on the disk is; a problem when it is none of them or too old.</summary>
    private (int? Drop, string? Problem) Match(IReadOnlyDictionary<string, int>? state, int lastStarted, int before)
    {
        if (state is null) return (null, before > 0 ? $"nothing kept although the write of drop {before} had ended" : null);
        var index = _states.FindIndex(s => s.Count == state.Count && s.All(p => state.TryGetValue(p.Key, out var v) && v == p.Value));
        if (index < 0) return (null, "the kept state is none of the states the game saved");
        var drop = _states[index][StageProgress.DropsKey];
        // The write under way when the kill came may be lost; the one before it may not.
        return drop == lastStarted || drop == before ? (drop, null) : (drop, $"kept drop {drop}, but the last writes were of drops {before} and {lastStarted}");
    }

    private bool ResumesInWindow(string data, IReadOnlyDictionary<string, int> state)
    {
        using var game = Start(data, "--frames", "90");
        if (!game.WaitForExit(60_000))
        {
            game.Kill();
            return false;
        }
        var expected = $"stage {Stage}: resumed at {state[StageProgress.ClockKey]} ms with {state[StageProgress.TrayCountKey]} pieces in the tray";
        return ReadLog(data).Contains(expected, StringComparison.Ordinal);
    }

    /// <summary>A kept state played on to the result headless, with the records of the data folder.</summary>
    public (bool Cleared, int BestTime, int ResumedClock) FinishHeadless(string data)
    {
        var progress = new FileProgressStore(data, new RecordingLog());
        var state = progress.Read(StageProgress.NameOf(Stage)) ?? throw new InvalidOperationException("no kept state in " + data);
        var settings = new FileSettingsStore(data, new RecordingLog());
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = Width, Height = Height, Dpi = 160f, Seed = Seed, DataFolder = data, Progress = progress, Settings = settings,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = Stage });
        new TraySolver(host).PlayToResult();
        progress.Flush();
        return (settings.GetInt(StageRecords.ClearKey(Stage), 0) == 1, settings.GetInt(StageRecords.TimeKey(Stage), StageRecords.NoRecord),
            state[StageProgress.ClockKey]);
    }

    private Process Start(string data, params string[] more)
    {
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { ProgramRun.Tessera, "--window", $"{Width}x{Height}", "--seed", Seed.ToString(CultureInfo.InvariantCulture),
            "--lang", "ja", "--dpi", "160", "--stage", Stage.ToString(CultureInfo.InvariantCulture), "--data-dir", data })
            info.ArgumentList.Add(a);
        foreach (var a in more) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        info.Environment["DISPLAY"] = display;
        var process = Process.Start(info)!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    // The window's first log line says it is up; play starts a second later.
    private static void WaitForWindow(string data, Process game)
    {
        for (var i = 0; i < 300 && !game.HasExited; i++)
        {
            if (ReadLog(data).Contains("INFO window ", StringComparison.Ordinal)) return;
            Thread.Sleep(50);
        }
        throw new InvalidOperationException("the window did not come up:\n" + ReadLog(data));
    }

    private static string ReadLog(string data)
    {
        var path = Path.Combine(data, "tessera.log");
        if (!File.Exists(path)) return "";
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static List<int> WritesStarted(string log) =>
        WriteLine().Matches(log).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();

    [GeneratedRegex(@"progress: writing stage\d+ \(clock \d+, drops (\d+)")]
    private static partial Regex WriteLine();
}

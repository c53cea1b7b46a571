/*
 * Main drives one child process at a time on a single virtual display, and the class keeps no
 * state of its own between runs. For each scenario it saves the input script once, then RunOnce
 * prepares a data folder, starts the program and, if the scenario has a sample, has SampleCpu
 * measure it while it is still alive. Only after the exit does Figures turn the printed text into
 * a dictionary, to which RunOnce adds what was measured from outside. The figure names are the
 * link to Print, which merges the runs by them. Sample and tap times count from one stopwatch,
 * started just before the process.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessera.Bench;

/// <summary>
/// Times the real program in a window under Xvfb and openbox: each scenario is run several times from a fresh
/// data folder and the figures its <c>--stats</c> prints, with the process's CPU sampled from outside while it
/// sits still (focused, unfocused or minimised), are summed up as min / median / max.
/// Usage: Tessera.Bench [--program PATH/tessera.dll] [--runs N] [--display N] [--window WxH] [--only NAME] [--keep DIR]
/// </summary>
public static partial class Program
{
    /// <summary>
    /// Returns 2 when the program to measure does not exist and 0 when the scenarios have run; a
    /// run that exits with another code than 0 throws out of RunOnce instead.
    /// </summary>
    public static int Main(string[] args)
    {
        var options = BenchOptions.Parse(args);
        if (!File.Exists(options.Program))
        {
            Console.Error.WriteLine($"no program at {options.Program}: build it first (dotnet build src/Tessera.Desktop -c Release)");
            return 2;
        }
        var work = Directory.CreateTempSubdirectory("tessera-bench-").FullName;
        Console.WriteLine($"program {options.Program}, window {options.Width}x{options.Height}, {options.Runs} runs each, load {Load()}");
        if (options.Only is null or "drops") FreePlayScenarios.TimeDrops();
        using var display = new BenchDisplay(options.Display);
        // The list is built whole before the first run, headless recordings included, even when
        // --only picks one scenario.
        foreach (var scenario in Scenarios.All(options.Width, options.Height))
        {
            // The whole name must match, case included: "title" does not also run "title idle".
            if (options.Only is { } only && !string.Equals(only, scenario.Name, StringComparison.Ordinal)) continue;
            var script = Path.Combine(work, scenario.Name + ".txt");
            scenario.Script.Save(script);
            if (options.Keep is { } keep) KeepScenario(keep, scenario, script);
            var runs = new List<Dictionary<string, double>>();
            // The script is shared by the runs, but each has its own data folder (title-0,
            // title-1), so nothing one run writes there reaches the next.
            for (var run = 0; run < options.Runs; run++) runs.Add(RunOnce(options, display, scenario, script, Path.Combine(work, $"{scenario.Name}-{run}")));
            Print(scenario.Name, runs);
        }
        Console.WriteLine($"load at the end {Load()}");
        Directory.Delete(work, recursive: true);
        return 0;
    }

    private static Dictionary<string, double> RunOnce(BenchOptions options, BenchDisplay display, Scenario scenario, string script, string data)
    {
        Directory.CreateDirectory(data);
        scenario.Prepare?.Invoke(data);
        var store = new FileSettingsStore(data, new RecordingLog());
        foreach (var (key, value) in scenario.Records) store.SetInt(key, value);
        var native = !options.Program.EndsWith(".dll", StringComparison.Ordinal);
        // A build compiled to native code (the players' package) is run as it is; an assembly through dotnet.
        var info = new ProcessStartInfo(native ? options.Program : "dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // dotnet takes the assembly as its first argument and hands the program those after it, so
        // this must come before the game's arguments.
        if (!native) info.ArgumentList.Add(options.Program);
        foreach (var a in GameArguments(options, scenario, script, data)) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        // OpenAL Soft then plays into its null output, so no sound device is needed.
        info.Environment["ALSOFT_DRIVERS"] = "null";
        var started = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        // Both streams are drained while the program runs; otherwise a full pipe would block it
        // and WaitForExit would not return.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        // This holds the thread until the sample is over, so it has to come before WaitForExit.
        // Without a sample the run goes straight to waiting.
        var sampled = scenario.Sample is { } sample ? SampleCpu(display, process, scenario, sample, started) : null;
        process.WaitForExit();
        var text = output.Result;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{scenario.Name} ended with {process.ExitCode}: {text}{error.Result}");
        var figures = Figures(text);
        if (FreePlayScenarios.TableReady(data) is { } ready) figures["table ready ms"] = ready;
        if (sampled is { } cpu) figures["cpu % sampled"] = cpu;
        if (scenario.Sample is { } window && DrawnPerSecond(text, window) is { } drawn) figures["drawn / s sampled"] = drawn;
        return figures;
    }

    private static IEnumerable<string> GameArguments(BenchOptions options, Scenario scenario, string script, string data)
    {
        string[] game = ["--window", $"{options.Width}x{options.Height}", "--seed", Text(Scenarios.Seed), "--dpi", Text(Scenarios.Dpi),
            "--lang", "ja", "--data-dir", data, "--frames", Text(scenario.Script.Length), "--stats"];
        // Replayed or not, --frames is passed, and it ends the run after the script's number of
        // frames.
        return scenario.Replayed ? game.Concat(["--replay", script]).Concat(scenario.Arguments) : game.Concat(scenario.Arguments);
    }

    /// <summary>
    /// Puts the window into the scenario's state a second before the sample, then takes the process's CPU per
    /// second of wall time over the sample (percent of one core), and gives the window back.
    /// </summary>
    private static double? SampleCpu(BenchDisplay display, Process process, Scenario scenario, (double From, double Length) sample, Stopwatch started)
    {
        var window = display.WindowOf(process.Id);
        if (window is null) return null;
        foreach (var tap in scenario.Taps)
        {
            SleepUntil(started, tap.AtSeconds);
            display.Click(window, tap.X, tap.Y);
        }
        // With a sample of (3.5, 4) the state is applied at 2.5 s and the CPU read at 3.5 s and
        // 7.5 s, so the cost of the change itself has a second to settle.
        SleepUntil(started, sample.From - 1);
        var other = display.Apply(scenario.State, window);
        SleepUntil(started, sample.From);
        // Once the process has gone its /proc entry can no longer be read, so the run gets no
        // sampled figure.
        if (process.HasExited) return null;
        var (cpu, at) = (ProcessCpu.Seconds(process.Id), started.Elapsed.TotalSeconds);
        SleepUntil(started, sample.From + sample.Length);
        if (process.HasExited) return null;
        // Divided by the time that really passed, since a sleep may overrun: 0.2 s of CPU over 4 s
        // gives 5. Several busy threads can take it above 100.
        var share = (ProcessCpu.Seconds(process.Id) - cpu) / (started.Elapsed.TotalSeconds - at) * 100.0;
        display.Restore(window, other);
        return share;
    }

    /// <summary>
    /// Frames presented per second over the whole seconds of the program's run that lie within the sample, from
    /// its <c>drawn each s</c> figures (counted from the process's start, as the sample is); null without them.
    /// </summary>
    public static double? DrawnPerSecond(string stats, (double From, double Length) sample)
    {
        var line = stats.Split('\n').FirstOrDefault(l => l.StartsWith("drawn each s:", StringComparison.Ordinal));
        if (line is null) return null;
        // An entry that is not a plain number counts as 0 rather than being dropped, because the
        // position in the array is the second it belongs to.
        var counts = line["drawn each s:".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries)
            .Select(n => int.TryParse(n, NumberStyles.None, CultureInfo.InvariantCulture, out var v) ? v : 0).ToArray();
        // Partial seconds at either end are left out: (3.5, 4) runs from 3.5 to 7.5, so first is
        // 4, end is 7, and seconds 4, 5 and 6 are averaged.
        var first = (int)Math.Ceiling(sample.From);
        var end = (int)Math.Floor(sample.From + sample.Length);
        // A sample holding no whole second, such as (3.5, 1), would otherwise divide by zero.
        if (end <= first) return null;
        // Seconds past the last one printed drew nothing.
        return Enumerable.Range(first, end - first).Sum(k => k < counts.Length ? counts[k] : 0) / (double)(end - first);
    }

    private static void SleepUntil(Stopwatch clock, double seconds)
    {
        // The target is a point on the clock, not a duration, so delays do not add up; one already
        // past returns at once, as Thread.Sleep does not accept negative spans in general.
        var left = TimeSpan.FromSeconds(seconds) - clock.Elapsed;
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    /// <summary>
    /// Prepares the folder in the same order as RunOnce, Prepare first and then the records; a
    /// change to one belongs in the other, or a kept scenario starts from a different state.
    /// </summary>
    private static void KeepScenario(string folder, Scenario scenario, string script)
    {
        var data = Path.Combine(folder, scenario.Name + "-data");
        Directory.CreateDirectory(data);
        scenario.Prepare?.Invoke(data);
        var store = new FileSettingsStore(data, new RecordingLog());
        foreach (var (key, value) in scenario.Records) store.SetInt(key, value);
        File.Copy(script, Path.Combine(folder, scenario.Name + ".txt"), overwrite: true);
        Console.WriteLine($"  kept {scenario.Name}: --replay {Path.Combine(folder, scenario.Name + ".txt")} --frames {scenario.Script.Length} " +
            $"{string.Join(' ', scenario.Arguments)} --data-dir (a copy of {data})");
    }

    /// <summary>The figures of one run, by the names the summary prints.</summary>
    public static Dictionary<string, double> Figures(string stats)
    {
        var figures = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var line in stats.Split('\n'))
        {
            // Only the first colon splits the line, and lines without one or with an unlisted name
            // are passed over.
            var colon = line.IndexOf(':', StringComparison.Ordinal);
            if (colon < 0) continue;
            var name = line[..colon].Trim();
            var value = line[(colon + 1)..];
            switch (name)
            {
                case "first frame":
                case "peak RSS":
                    figures[name] = First(value);
                    break;
                case "set-up":
                    figures["scene set-up ms"] = First(value);
                    break;
                case "frames":
                    figures["frames drawn"] = double.Parse(Drawn().Match(value).Groups[1].Value, CultureInfo.InvariantCulture);
                    break;
                // A cpu line of another shape adds no figure, whereas a "frames" line without its
                // "N drawn" makes the parse throw.
                case "cpu" when CpuLine().Match(value) is { Success: true } cpu:
                    figures["cpu % after 1 s"] = double.Parse(cpu.Groups[1].Value, CultureInfo.InvariantCulture);
                    // A "-" leaves the figure out, so runs of one scenario may have different
                    // keys.
                    if (cpu.Groups[2].Value != "-") figures["cpu ms per drawn"] = double.Parse(cpu.Groups[2].Value, CultureInfo.InvariantCulture);
                    break;
                case "update ms":
                case "draw ms":
                case "frame gap ms":
                case "frame ms":
                    // "p50 1.2 p95 2.0 max 3.1" under "draw ms" gives "draw ms p50" and "draw ms
                    // max"; the p95 is matched but not kept.
                    foreach (Match m in Labelled().Matches(value))
                        if (m.Groups[1].Value is "p50" or "p99" or "max") figures[name + " " + m.Groups[1].Value] = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                    break;
            }
        }
        return figures;
    }

    private static void Print(string scenario, List<Dictionary<string, double>> runs)
    {
        Console.WriteLine($"{scenario}:");
        // Names come from all the runs, in order of first appearance, so each has at least one
        // value below.
        foreach (var name in runs.SelectMany(r => r.Keys).Distinct())
        {
            var values = runs.Where(r => r.ContainsKey(name)).Select(r => r[name]).Order().ToArray();
            // With an even count this is the upper of the two middle values: index 2 of 4.
            var median = values[values.Length / 2];
            Console.WriteLine($"  {name,-22} min {F(values[0]),9}  median {F(median),9}  max {F(values[^1]),9}");
        }
    }

    private static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the first number and ignores the unit after it; text with no number throws a
    /// FormatException.
    /// </summary>
    private static double First(string text) => double.Parse(Number().Match(text).Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"(p\d+|max)\s+(\d+(?:\.\d+)?)")]
    private static partial Regex Labelled();

    [GeneratedRegex(@"(\d+) drawn")]
    private static partial Regex Drawn();

    /// <summary>
    /// Group 1 is the share of a core, group 2 the cost per drawn frame or "-"; whatever stands
    /// between them is skipped.
    /// </summary>
    [GeneratedRegex(@"^\s*(\d+(?:\.\d+)?) % of a core.*?, (\d+(?:\.\d+)?|-) ms per drawn frame")]
    private static partial Regex CpuLine();
}

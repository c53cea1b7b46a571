using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tessera.Bench;

/// <summary>
/// Times the real program in a window under Xvfb: each scenario is replayed several times from a fresh data
/// folder and the figures its <c>--stats</c> prints are summed up as min / median / max.
/// Usage: Tessera.Bench [--program PATH/tessera.dll] [--runs N] [--display N] [--window WxH] [--only NAME] [--keep DIR]
/// </summary>
public static partial class Program
{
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
        foreach (var scenario in Scenarios.All(options.Width, options.Height))
        {
            if (options.Only is { } only && !string.Equals(only, scenario.Name, StringComparison.Ordinal)) continue;
            var script = Path.Combine(work, scenario.Name + ".txt");
            scenario.Script.Save(script);
            if (options.Keep is { } keep) KeepScenario(keep, scenario, script);
            var runs = new List<Dictionary<string, double>>();
            for (var run = 0; run < options.Runs; run++) runs.Add(RunOnce(options, scenario, script, Path.Combine(work, $"{scenario.Name}-{run}")));
            Print(scenario.Name, runs);
        }
        Console.WriteLine($"load at the end {Load()}");
        Directory.Delete(work, recursive: true);
        return 0;
    }

    private static Dictionary<string, double> RunOnce(BenchOptions options, Scenario scenario, string script, string data)
    {
        Directory.CreateDirectory(data);
        var store = new FileSettingsStore(data, new RecordingLog());
        foreach (var (key, value) in scenario.Records) store.SetInt(key, value);
        var info = new ProcessStartInfo("xvfb-run") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        string[] xvfb = ["-n", options.Display.ToString(CultureInfo.InvariantCulture), "-s", "-screen 0 1920x1080x24"];
        // A build compiled to native code (the players' package) is run as it is; an assembly through dotnet.
        string[] program = options.Program.EndsWith(".dll", StringComparison.Ordinal) ? ["dotnet", options.Program] : [options.Program];
        string[] game = ["--window", $"{options.Width}x{options.Height}", "--seed", Text(Scenarios.Seed), "--dpi", Text(Scenarios.Dpi),
            "--lang", "ja", "--data-dir", data, "--replay", script, "--frames", Text(scenario.Script.Length), "--stats"];
        foreach (var a in xvfb.Concat(program).Concat(game).Concat(scenario.Arguments)) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var process = Process.Start(info)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var text = output.Result;
        if (process.ExitCode != 0) throw new InvalidOperationException($"{scenario.Name} ended with {process.ExitCode}: {text}{error.Result}");
        return Figures(text);
    }

    private static void KeepScenario(string folder, Scenario scenario, string script)
    {
        var data = Path.Combine(folder, scenario.Name + "-data");
        Directory.CreateDirectory(data);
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
                case "update ms":
                case "draw ms":
                case "frame gap ms":
                case "frame ms":
                    foreach (Match m in Labelled().Matches(value))
                        if (m.Groups[1].Value is "p50" or "max") figures[name + " " + m.Groups[1].Value] = double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture);
                    break;
            }
        }
        return figures;
    }

    private static void Print(string scenario, List<Dictionary<string, double>> runs)
    {
        Console.WriteLine($"{scenario}:");
        foreach (var name in runs.SelectMany(r => r.Keys).Distinct())
        {
            var values = runs.Where(r => r.ContainsKey(name)).Select(r => r[name]).Order().ToArray();
            var median = values[values.Length / 2];
            Console.WriteLine($"  {name,-22} min {F(values[0]),9}  median {F(median),9}  max {F(values[^1]),9}");
        }
    }

    private static string Load() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

    private static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);

    private static double First(string text) => double.Parse(Number().Match(text).Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"\d+(\.\d+)?")]
    private static partial Regex Number();

    [GeneratedRegex(@"(p\d+|max)\s+(\d+(?:\.\d+)?)")]
    private static partial Regex Labelled();
}

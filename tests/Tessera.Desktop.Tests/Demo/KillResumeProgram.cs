using System.Diagnostics;
using System.Globalization;
using Tessera.Desktop.Tests.Support;

namespace Tessera.Desktop.Tests.Demo;

/// <summary>
/// The long kill check, run on request (<c>tools/kill-resume.sh</c>): a stage replayed in the real window and
/// killed at random moments, a hundred times by default, with the figures at the end.
/// </summary>
public static class KillResumeProgram
{
    public const string Name = "kill-resume";

    public const string Usage = "usage: tools/kill-resume.sh [--kills N] [--seed N]   (default: 100 kills; needs Xvfb or a DISPLAY)";

    /// <summary>The run's options, or why there is none: asked for the usage, or given something it does not take.</summary>
    public readonly record struct Options(int Kills, int Seed, bool Help, string? Problem);

    public static int Run(IReadOnlyList<string> args)
    {
        var options = Parse(args, Environment.TickCount);
        if (options.Help)
        {
            Console.WriteLine(Usage);
            return 0;
        }
        if (options.Problem is { } problem)
        {
            Console.Error.WriteLine($"kill-resume: {problem}");
            Console.Error.WriteLine(Usage);
            return 2;
        }
        var (kills, seed) = (options.Kills, options.Seed);
        var folder = Directory.CreateTempSubdirectory("tessera-kills-").FullName;
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        using var server = string.IsNullOrEmpty(current) && VirtualDisplay.Installed ? VirtualDisplay.Start() : null;
        var display = string.IsNullOrEmpty(current) ? server?.Name : current;
        if (display is null)
        {
            Console.Error.WriteLine("kill-resume: no DISPLAY and no Xvfb");
            return 2;
        }
        var clock = Stopwatch.StartNew();
        var check = new KillResumeCheck(folder, display, Console.Out);
        check.Record();
        var outcomes = check.Run(kills, seed);
        var kept = outcomes.LastOrDefault(o => o.Restored is not null);
        var finished = kept is null ? "no kept state to finish" : Finish(check, Path.Combine(folder, $"kill{kept.Kill}"));
        Console.WriteLine(KillResumeCheck.Summary(outcomes));
        Console.WriteLine(finished);
        Console.WriteLine($"seed {seed}, {clock.Elapsed.TotalMinutes:F1} minutes, folders in {folder}");
        return outcomes.Any(o => o.Problem is not null) ? 1 : 0;
    }

    private static string Finish(KillResumeCheck check, string data)
    {
        var (cleared, best, resumedClock) = check.FinishHeadless(data);
        return $"the state kept by the last kill, resumed at {resumedClock} ms and played on headless: cleared {cleared}, best time {best} ms";
    }

    /// <summary>
    /// Reads the command line before anything is started: a twelve-minute run must not begin because a word
    /// it does not know, such as <c>--help</c>, was passed over.
    /// </summary>
    public static Options Parse(IReadOnlyList<string> args, int clockSeed)
    {
        ArgumentNullException.ThrowIfNull(args);
        var (kills, seed) = (100, clockSeed);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            if (name is "--help" or "-h") return new Options(kills, seed, true, null);
            if (name is not ("--kills" or "--seed")) return new Options(kills, seed, false, $"unknown option '{name}'");
            if (i + 1 >= args.Count || !int.TryParse(args[i + 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
                return new Options(kills, seed, false, $"{name} needs a whole number");
            if (name == "--kills" && value < 1) return new Options(kills, seed, false, "--kills needs at least 1");
            if (name == "--kills") kills = value;
            else seed = value;
            i++;
        }
        return new Options(kills, seed, false, null);
    }
}

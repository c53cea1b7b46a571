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

    public static int Run(IReadOnlyList<string> args)
    {
        var kills = Option(args, "--kills", 100);
        var seed = Option(args, "--seed", Environment.TickCount);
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

    private static int Option(IReadOnlyList<string> args, string name, int fallback)
    {
        var i = args.ToList().IndexOf(name);
        return i >= 0 && i + 1 < args.Count ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
    }
}

/*
 * Plays one check through in order, all in one temporary folder: a recording, three kills, then a
 * headless finish from the data folder of the last kill that restored something.
 */
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// A few kills of the real program in the middle of a replayed stage; the full hundred run on request with
/// <c>tools/kill-resume.sh</c>.
/// </summary>
public sealed class KillResumeRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-kill-");

    [WindowFact]
    public void After_a_kill_the_restart_resumes_the_last_saved_drop_and_the_stage_can_still_be_cleared()
    {
        // A display already named in the environment is used as it is; a virtual one starts only
        // when that name is null or empty, and is disposed when the method ends.
        var current = Environment.GetEnvironmentVariable("DISPLAY");
        using var server = string.IsNullOrEmpty(current) && VirtualDisplay.Installed ? VirtualDisplay.Start() : null;
        var display = server?.Name ?? current!;
        var report = new StringWriter();
        var check = new KillResumeCheck(_temp.FullName, display, report);
        check.Record();

        var outcomes = check.Run(kills: 3, randomSeed: 7);
        output.WriteLine(report.ToString());

        Assert.All(outcomes, o => Assert.Null(o.Problem));
        // A kill with nothing restored does not fail by itself, but at least one of the three must
        // have restored a drop, or there is no stage to finish.
        var kept = outcomes.LastOrDefault(o => o.Restored is not null);
        Assert.NotNull(kept);
        var (cleared, best, resumedClock) = check.FinishHeadless(Path.Combine(_temp.FullName, $"kill{kept.Kill}"));
        Assert.True(cleared);
        // Had the clock restarted from zero, a stage resumed at 12000 ms and cleared 3000 ms later
        // would give a best of 3000 and fail here.
        Assert.True(best > resumedClock, $"best time {best} does not count the {resumedClock} ms played before the kill");
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

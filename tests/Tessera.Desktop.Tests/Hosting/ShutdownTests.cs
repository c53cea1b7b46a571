/*
 * Checks the two ways a run ends badly: a shutdown that hangs and a failure that must be reported.
 * `ShutdownGuard.Arm` starts a wait that calls the given exit action with the given code unless
 * the guard is disposed first. `ErrorReport.For` turns an exception into an exit code and one line
 * of text.
 */
using Tessera.Desktop.Hosting;

namespace Tessera.Desktop.Tests.Hosting;

public sealed class ShutdownTests
{
    [Fact]
    public async Task A_shutdown_that_does_not_finish_in_time_ends_the_process_with_the_code_given()
    {
        var exited = new TaskCompletionSource<int>();

        // Never disposed: the window's close that never returns.
        var guard = ShutdownGuard.Arm(TimeSpan.FromMilliseconds(50), 3, exited.SetResult);

        // The 30 seconds only keep a broken guard from hanging the test; the guard itself should
        // fire after about 50 ms.
        Assert.Equal(3, await exited.Task.WaitAsync(TimeSpan.FromSeconds(30)));
        await guard.Watched.WaitAsync(TimeSpan.FromSeconds(30));
    }

    [Fact]
    public async Task A_shutdown_that_finishes_in_time_is_left_alone()
    {
        var exited = new TaskCompletionSource<int>();

        // A wait far longer than the test: the guard ends only because the shutdown told it it was done.
        var guard = ShutdownGuard.Arm(TimeSpan.FromHours(1), 3, exited.SetResult);
        guard.Dispose();

        await guard.Watched.WaitAsync(TimeSpan.FromSeconds(30));
        // Checked after `Watched` has completed, when the guard can no longer call exit, so the
        // result does not depend on timing.
        Assert.False(exited.Task.IsCompleted);
    }

    /// <summary>
    /// Content failures give code 3 and name the file; the others give 1 and point to the log. The
    /// line break in the last message becomes a space, which keeps the report to one line.
    /// </summary>
    public static TheoryData<Exception, int, string> Failures => new()
    {
        { new BadContentException("/c/UI/a.png", "PNG chunk runs past the end of the file"), 3, "tessera: the content file /c/UI/a.png cannot be used: PNG chunk runs past the end of the file" },
        { new MissingContentException("UI/a", "/c/UI/a.png"), 3, "tessera: missing content 'UI/a' (looked for /c/UI/a.png)" },
        { new IOException("No space left on device"), 1, "tessera: cannot use the data folder /d: No space left on device (details in /d/tessera.log)" },
        { new InvalidOperationException("two\nlines"), 1, "tessera: unexpected error: two lines (details in /d/tessera.log)" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Every_failure_ends_with_one_line_and_its_own_code(Exception failure, int code, string line)
    {
        Assert.Equal((code, line), ErrorReport.For(failure, "/d", "/d/tessera.log"));
    }
}

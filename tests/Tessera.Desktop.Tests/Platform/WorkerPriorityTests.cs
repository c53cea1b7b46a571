using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Tests.Platform;

public class WorkerPriorityTests
{
    // The niceness is set, not added to: a worker lowered on a thread that an earlier test had already
    // lowered (new threads inherit their creator's niceness) still runs at ten, and its siblings keep theirs.
    [Fact]
    public void A_lowered_worker_runs_at_niceness_ten_and_the_other_threads_keep_theirs()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = OwnNiceness();
        using var workerLowered = new ManualResetEventSlim();
        int lowered = 0, again = 0, sibling = -1;
        var siblingThread = new Thread(() =>
        {
            workerLowered.Wait(TimeSpan.FromSeconds(30));
            sibling = OwnNiceness();
        });
        var worker = new Thread(() =>
        {
            WorkerPriority.LowerThisThread();
            lowered = OwnNiceness();
            // Once per thread: a second call changes nothing.
            WorkerPriority.LowerThisThread();
            again = OwnNiceness();
            workerLowered.Set();
        });
        siblingThread.Start();
        worker.Start();
        worker.Join();
        siblingThread.Join();

        Assert.True(workerLowered.IsSet);
        Assert.Equal(10, lowered);
        Assert.Equal(10, again);
        Assert.Equal(before, sibling);
        Assert.Equal(before, OwnNiceness());
    }

    // The niceness is the 19th field of the thread's stat line, counted after the command in parentheses.
    private static int OwnNiceness() => ParseNice(File.ReadAllText("/proc/thread-self/stat"));

    private static int ParseNice(string stat)
    {
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return int.Parse(fields[16], System.Globalization.CultureInfo.InvariantCulture);
    }
}

using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Tests.Platform;

public class WorkerPriorityTests
{
    [Fact]
    public void A_lowered_worker_runs_at_niceness_ten_and_the_other_threads_keep_theirs()
    {
        if (!OperatingSystem.IsLinux()) return;
        var before = OwnNiceness();
        int lowered = 0, again = 0;
        var worker = new Thread(() =>
        {
            WorkerPriority.LowerThisThread();
            lowered = OwnNiceness();
            // Once per thread: a second call changes nothing.
            WorkerPriority.LowerThisThread();
            again = OwnNiceness();
        });
        worker.Start();
        worker.Join();

        Assert.Equal(before + 10, lowered);
        Assert.Equal(lowered, again);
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

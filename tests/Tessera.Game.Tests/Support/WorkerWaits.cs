namespace Tessera.Game.Tests.Support;

/// <summary>Waits for what the game finishes on workers, in real time, rather than in frames.</summary>
public static class WorkerWaits
{
    /// <summary>
    /// Steps frames until the condition holds: lists, thumbnails and checks come in from workers whenever they
    /// are done, so a count of frames says nothing about how long they may take; fails after 30 s.
    /// </summary>
    public static void StepUntilWorkersDeliver(this HeadlessHost host, Func<bool> condition)
    {
        var until = DateTime.UtcNow.AddSeconds(30);
        while (!condition())
        {
            if (DateTime.UtcNow > until) throw new TimeoutException("the page did not get there within 30 s");
            host.Step();
            Thread.Sleep(2);
        }
    }
}

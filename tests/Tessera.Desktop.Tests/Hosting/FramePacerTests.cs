using System.Diagnostics;
using Tessera.Desktop.Hosting;

namespace Tessera.Desktop.Tests.Hosting;

public sealed class FramePacerTests
{
    private static long Ms(double ms) => (long)(ms * Stopwatch.Frequency / 1000.0);

    // However the loop happens to wake (often, on time, late), ten seconds run 600 frames. A two-second stall
    // owes 121 frames when it ends; half a second of them (30) are run, the other 91 are lost.
    [Theory]
    [InlineData(1.0, 0, 600)]
    [InlineData(16.6667, 0, 600)]
    [InlineData(50.0, 0, 600)]
    [InlineData(5.0, 2000, 600 - 91)]
    public void Frames_keep_the_wall_clock_whatever_the_wakes(double wakeEveryMs, double stallMs, int expected)
    {
        var pacer = new FramePacer(1.0 / 60.0);
        var run = 0;
        for (var t = 0.0; t < 10_000; t += wakeEveryMs)
        {
            // One stall in the middle, as if the machine froze the process: no wake for its length.
            if (stallMs > 0 && t >= 5000 && t < 5000 + stallMs) continue;
            run += pacer.TakeDue(Ms(1000 + t));
        }
        // The last frame of the ten seconds falls due 1/60 s before their end.
        run += pacer.TakeDue(Ms(1000 + 9999.9));
        Assert.InRange(run, expected - 1, expected + 1);
    }

    [Fact]
    public void No_frame_is_due_before_its_time_and_the_first_is_due_at_once()
    {
        var pacer = new FramePacer(1.0 / 60.0);
        Assert.Equal(1, pacer.TakeDue(Ms(100)));
        Assert.Equal(0, pacer.TakeDue(Ms(110)));
        Assert.Equal(Ms(100) + Ms(1000.0 / 60.0), pacer.NextDue(Ms(110)), Ms(0.01));
        Assert.Equal(1, pacer.TakeDue(Ms(117)));
    }

    [Fact]
    public void After_a_hidden_spell_nothing_is_owed()
    {
        var pacer = new FramePacer(1.0 / 60.0);
        pacer.TakeDue(Ms(0));
        pacer.Restart();
        Assert.Equal(1, pacer.TakeDue(Ms(300)));
        Assert.Equal(0, pacer.TakeDue(Ms(301)));
    }

    [Fact]
    public void Without_the_focus_a_changed_frame_is_presented_at_most_ten_times_a_second()
    {
        var pacer = new FramePacer(1.0 / 60.0);
        var presented = 0;
        for (var t = 0.0; t < 1000; t += 1000.0 / 60.0)
        {
            if (!pacer.MayPresent(Ms(t), WindowShowing.Unfocused)) continue;
            pacer.Presented(Ms(t));
            presented++;
        }
        Assert.InRange(presented, 9, FramePacer.UnfocusedPresentsPerSecond);
        Assert.True(pacer.MayPresent(Ms(1000.1), WindowShowing.Focused));
        Assert.False(pacer.MayPresent(Ms(5000), WindowShowing.Hidden));
    }
}

/*
 * Checks the engine's clock, routines and tweens by stepping a headless host; 60 steps at time
 * scale 1 advance the clock by one second, so durations here can be counted in frames. WithProbe
 * supplies a started component, through which the tests reach the clock and start routines. Steps
 * supplies a routine that writes one journal line per resume, so its progress can be read beside
 * the probe's updates.
 */
using System.Collections;
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Core;

public class TimingTests
{
    /// <summary>
    /// The build callback hands the probe out of the scene. The single step carries it past its
    /// start-up, which leaves lines in the journal that a test of exact order must clear.
    /// </summary>
    private static (Tessera.Engine.Headless.HeadlessHost Host, Probe Probe) WithProbe(List<string> journal)
    {
        Probe? probe = null;
        var host = TestHost.Run(scene => probe = scene.CreateObject("p").AddComponent(new Probe(journal, "p")));
        host.Step();
        return (host, probe!);
    }

    [Fact]
    public void The_clock_stands_still_at_time_scale_zero_and_resumes()
    {
        var (host, probe) = WithProbe([]);
        var clock = probe.Clock;
        var before = clock.Now;

        clock.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(before, clock.Now);
        Assert.Equal(0f, clock.Delta);

        clock.TimeScale = 1f;
        host.Step(60);
        Assert.Equal(before + 1f, clock.Now, 4);
    }

    private static IEnumerator Steps(List<string> journal, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            journal.Add($"step{i}");
            yield return null;
        }
    }

    [Fact]
    public void A_routine_takes_its_first_step_at_once_then_one_per_frame_after_the_updates()
    {
        var journal = new List<string>();
        var (host, probe) = WithProbe(journal);
        journal.Clear();

        var handle = probe.Run(Steps(journal, 3));
        Assert.Equal(["step1"], journal);

        host.Step();
        host.Step();
        Assert.Equal(["step1", "p.Update", "step2", "p.Update", "step3"], journal);
        Assert.False(handle.Finished);
        // Yielding after step3 does not end the routine: it must be resumed once more to leave its
        // loop, so it finishes in a later frame.
        host.Step(3);
        Assert.True(handle.Finished);
        Assert.Equal(3, journal.Count(e => e.StartsWith("step", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_routine_ends_with_its_component()
    {
        var journal = new List<string>();
        var (host, probe) = WithProbe(journal);
        var handle = probe.Run(Steps(journal, 100));
        host.Step(2);

        probe.Owner.Destroy();
        host.Step(5);

        Assert.True(handle.Finished);
        // One step at the call and one in each of two frames make three; the five frames after the
        // destruction add none.
        Assert.Equal(3, journal.Count(e => e.StartsWith("step", StringComparison.Ordinal)));
        Assert.Equal(0, host.Engine.Routines.Count);
    }

    [Fact]
    public void A_tween_moves_linearly_arrives_exactly_and_calls_back_once()
    {
        var (host, probe) = WithProbe([]);
        var target = probe.Owner;
        target.LocalPosition = new Vector3(10, 20, 3);
        var calls = 0;

        // Half a second is 30 frames, so after 15 the target is midway: x = (10 + 70) / 2 = 40, y
        // = (20 - 40) / 2 = -10.
        host.Engine.Tweens.MoveLocal(target, new Vector3(70, -40, 3), 0.5f, () => calls++);
        host.Step(15);
        Assert.True(Vector3.Distance(new Vector3(40, -10, 3), target.LocalPosition) < 1e-2f, $"{target.LocalPosition}");
        Assert.Equal(0, calls);

        host.Step(15);
        Assert.Equal(new Vector3(70, -40, 3), target.LocalPosition);
        Assert.Equal(1, calls);

        host.Step(10);
        Assert.Equal(1, calls);
        Assert.Equal(0, host.Engine.Tweens.Count);
    }

    [Fact]
    public void A_tween_waits_while_the_clock_is_frozen()
    {
        var (host, probe) = WithProbe([]);
        var calls = 0;
        host.Engine.Tweens.MoveLocal(probe.Owner, new Vector3(100, 0, 0), 0.25f, () => calls++);
        // The tween needs 15 frames and six take it 40 percent of the way. Nine remain after the
        // freeze, so the ten steps below finish it.
        host.Step(6);
        var halfway = probe.Owner.LocalPosition;

        probe.Clock.TimeScale = 0f;
        host.Step(60);
        Assert.Equal(halfway, probe.Owner.LocalPosition);
        Assert.Equal(0, calls);

        probe.Clock.TimeScale = 1f;
        host.Step(10);
        Assert.Equal(1, calls);
    }
}

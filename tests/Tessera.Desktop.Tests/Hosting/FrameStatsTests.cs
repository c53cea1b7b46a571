/*
 * Checks the figures and text lines that `FrameStats` makes from timings fed to it in
 * milliseconds. Each test fills a fresh instance through its `Add` methods and compares a whole
 * report line, so spacing and rounding are part of what is checked. Gaps, work and phases from the
 * first second after the start are left out of their reports, while presents are counted from the
 * start.
 */
using Tessera.Desktop.Hosting;

namespace Tessera.Desktop.Tests.Hosting;

public sealed class FrameStatsTests
{
    [Theory]
    [InlineData(50, 50)]
    [InlineData(95, 95)]
    [InlineData(99, 99)]
    [InlineData(100, 100)]
    [InlineData(0.5, 1)]
    public void Percentiles_take_the_nearest_rank(double p, double expected)
    {
        // 1..100 in shuffled order: the nearest rank of p is p itself.
        var values = Enumerable.Range(1, 100).Select(v => (double)(v * 37 % 101)).ToList();
        // Since 101 is prime, v * 37 % 101 hits each of 1 to 100 once (1 gives 37, 2 gives 74, 3
        // gives 10). A p of 0.5 rounds up to rank 1.
        Assert.Equal(expected, FrameStats.Percentile(values, p));
    }

    [Fact]
    public void The_report_keeps_update_and_drawing_apart()
    {
        var stats = new FrameStats { EngineFrames = 5, FirstFrameMilliseconds = 250, ChangedFrames = 1 };
        // Sorted, the updates are 1 1 2 2 3: p50 is rank 3, so 2, and p95 rounds up from 4.75 to
        // rank 5, so 3.
        foreach (var update in new double[] { 1, 2, 3, 1, 2 }) stats.AddUpdate(update);
        foreach (var draw in new double[] { 10, 20, 30 }) stats.AddDraw(draw);
        var lines = stats.Report(64L * 1024 * 1024).Split(Environment.NewLine);
        Assert.Equal(
        [
            "frames:      5 run, 3 drawn (1 for a change)",
            "first frame: 250.00 ms after process start",
            "update ms:   p50 2.00  p95 3.00  p99 3.00  max 3.00",
            "draw ms:     p50 20.00  p95 30.00  p99 30.00  max 30.00",
            "peak RSS:    64.0 MiB",
        ], lines);
    }

    [Fact]
    public void Frame_gaps_count_only_after_the_first_second_and_name_the_late_ones()
    {
        var stats = new FrameStats();
        // Falls at 200 ms, so it is neither counted nor allowed to become the maximum. Of the
        // other three only 30 exceeds 17.17.
        stats.AddGap(400, 200);
        stats.AddGap(16, 1100);
        stats.AddGap(17, 1120);
        stats.AddGap(30, 1150);
        Assert.Equal("frame gap ms: p50 17.00  p95 30.00  p99 30.00  max 30.00  (1 of 3 over 17.17 after the first second)", stats.GapReport());
    }

    [Fact]
    public void Frame_work_counts_only_after_the_first_second_and_names_the_frames_over_budget()
    {
        var stats = new FrameStats();
        stats.AddWork(40, 500);
        stats.AddWork(2, 1100);
        // Exactly on the budget of 16.00, which does not count as over it; only 21 does.
        stats.AddWork(16, 1120);
        stats.AddWork(21, 1150);
        Assert.Equal("frame ms:    p50 16.00  p95 21.00  p99 21.00  max 21.00  (1 of 3 over 16.00 after the first second)", stats.WorkReport());
    }
    [Fact]
    public void Presents_are_counted_in_the_whole_second_after_the_start_they_fall_in_with_the_still_seconds_as_naught()
    {
        var stats = new FrameStats();
        Assert.Equal("drawn each s: none", stats.DrawnEachSecondReport());
        // 250 and 999.9 fall in second 0, 1000 opens second 1, second 2 has none and 3500 falls in
        // second 3.
        foreach (var at in new double[] { 250, 999.9, 1000, 3500 }) stats.AddPresent(at);
        Assert.Equal("drawn each s: 2 1 0 1", stats.DrawnEachSecondReport());
    }

    [Fact]
    public void The_slowest_frames_after_the_first_second_are_named_slowest_first_with_their_phases()
    {
        var stats = new FrameStats();
        // The start's slow frame is left out; of the rest, the three slowest in order, whatever order they came in.
        stats.AddPhases(new FramePhases(10, 90, 40, 30, 20, 0), 500);
        // The earliest of these, frame 70, comes at 1000 + 70 * 16 = 2120 ms, well past the first
        // second.
        foreach (var (frame, work) in new (long, double)[] { (70, 6), (71, 21.5), (72, 5), (73, 30), (74, 9), (75, 12), (76, 4) })
            stats.AddPhases(new FramePhases(frame, work, work / 2, work / 4, work / 8, 0.5), 1000 + frame * 16);
        Assert.Equal(
            "slowest:     frame 73 30.00 ms (update 15.00, drawing 7.50, swap 3.75, textures 0.50); " +
            "frame 71 21.50 ms (update 10.75, drawing 5.38, swap 2.69, textures 0.50); frame 75 12.00 ms (update 6.00, drawing 3.00, swap 1.50, textures 0.50)",
            stats.SlowestReport());
        Assert.Equal("slowest:     none", new FrameStats().SlowestReport());
    }
}

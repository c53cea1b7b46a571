using System.Globalization;
using System.Text;

namespace Tessera.Desktop.Hosting;

/// <summary>What <c>--stats</c> prints at exit: how many frames ran and how many were drawn, how soon the first
/// one showed, how long each frame's update and drawing took, how much of a core the process used, and how
/// much memory it held at most.</summary>
public sealed class FrameStats
{
    private readonly List<double> _update = [];
    private readonly List<double> _draw = [];
    private readonly List<double> _gaps = [];
    private readonly List<double> _work = [];

    /// <summary>A frame whose own work takes longer than this cannot keep 60 frames a second.</summary>
    public const double FrameBudgetMilliseconds = 16.0;

    /// <summary>A frame that takes longer than this shows as a stutter at 60 frames a second.</summary>
    public const double SmoothFrameMilliseconds = 1000.0 / 60.0 + 0.5;

    /// <summary>The start-up's own hitches do not count against the frames of play that follow.</summary>
    public const double SettleMilliseconds = 1000.0;

    /// <summary>Frames drawn and presented.</summary>
    public int Frames => _draw.Count;

    /// <summary>
    /// Frames drawn because their drawing changed, rather than because the window needed its pixels (the first
    /// frame, a resize, an expose, a capture, the last one). How many of a fade's frames that is depends on how
    /// often the machine lets the window draw; that it is not none shows changes reach the screen.
    /// </summary>
    public int ChangedFrames { get; set; }

    /// <summary>Frames the engine ran; more than were drawn when nothing changed on the screen, or the window had to catch up.</summary>
    public long EngineFrames { get; set; }
    public double? FirstFrameMilliseconds { get; set; }

    /// <summary>One engine frame's update.</summary>
    public void AddUpdate(double milliseconds) => _update.Add(milliseconds);

    /// <summary>One drawn frame's drawing, before the buffer swap.</summary>
    public void AddDraw(double milliseconds) => _draw.Add(milliseconds);

    private (long At, TimeSpan Cpu, int Drawn, bool Settled)? _cpuMark;

    /// <summary>Where the CPU figures count from: the first frame, then the end of the first second after it.</summary>
    public void MarkCpu(long timestamp, TimeSpan processCpu, bool settled) => _cpuMark = (timestamp, processCpu, Frames, settled);

    /// <summary>The process's CPU (every thread, user and system) per second of wall time and per frame drawn since the mark.</summary>
    public string CpuReport(long timestamp, TimeSpan processCpu)
    {
        if (_cpuMark is not { } mark) return Line("cpu", "none");
        var wall = (timestamp - mark.At) / (double)System.Diagnostics.Stopwatch.Frequency;
        var cpu = (processCpu - mark.Cpu).TotalMilliseconds;
        var drawn = Frames - mark.Drawn;
        var share = wall > 0 ? cpu / 10.0 / wall : 0;
        var perFrame = drawn > 0 ? Ms(cpu / drawn) : "-";
        var since = mark.Settled ? "after the first second" : "since the first frame";
        return Line("cpu", $"{share.ToString("F1", CultureInfo.InvariantCulture)} % of a core {since} ({Ms(cpu)} ms in {wall.ToString("F2", CultureInfo.InvariantCulture)} s), " +
            $"{perFrame} ms per drawn frame ({drawn.ToString(CultureInfo.InvariantCulture)} drawn)");
    }

    private readonly List<int> _drawnEachSecond = [];

    /// <summary>A frame presented this long after the process started: counted in its whole second.</summary>
    public void AddPresent(double sinceStartMilliseconds)
    {
        var second = (int)Math.Max(0, Math.Floor(sinceStartMilliseconds / 1000.0));
        while (_drawnEachSecond.Count <= second) _drawnEachSecond.Add(0);
        _drawnEachSecond[second]++;
    }

    /// <summary>
    /// Frames presented in each second after the process started, the first second first: where the drawing
    /// happened, so that a still stretch can be told from the fade before it.
    /// </summary>
    public string DrawnEachSecondReport() =>
        Line("drawn each s", _drawnEachSecond.Count == 0 ? "none" : string.Join(' ', _drawnEachSecond.Select(n => n.ToString(CultureInfo.InvariantCulture))));

    /// <summary>The time from one drawn frame to the next, counted once the first second after the first frame is over.</summary>
    public void AddGap(double gapMilliseconds, double sinceFirstFrameMilliseconds)
    {
        if (sinceFirstFrameMilliseconds > SettleMilliseconds) _gaps.Add(gapMilliseconds);
    }

    /// <summary>
    /// A frame's own work (from the start of its update to the end of the buffer swap, and the textures made
    /// after it; not the wait for the next frame's turn), counted once the first second after the first frame is over.
    /// </summary>
    public void AddWork(double workMilliseconds, double sinceFirstFrameMilliseconds)
    {
        if (sinceFirstFrameMilliseconds > SettleMilliseconds) _work.Add(workMilliseconds);
    }

    /// <summary>How many of the slowest frames <see cref="SlowestReport"/> names.</summary>
    public const int SlowestKept = 3;

    private readonly List<FramePhases> _slowest = [];

    /// <summary>A drawn frame's phases, once the first second is over: the slowest few are kept, to tell where a
    /// frame time's p99 comes from (an update, the drawing or the swap) and at which frame to look.</summary>
    public void AddPhases(in FramePhases phases, double sinceFirstFrameMilliseconds)
    {
        if (sinceFirstFrameMilliseconds <= SettleMilliseconds) return;
        if (_slowest.Count == SlowestKept && phases.Work <= _slowest[^1].Work) return;
        var at = 0;
        while (at < _slowest.Count && _slowest[at].Work >= phases.Work) at++;
        _slowest.Insert(at, phases);
        if (_slowest.Count > SlowestKept) _slowest.RemoveAt(SlowestKept);
    }

    /// <summary>The slowest frames once the start was over, slowest first, each with its phases.</summary>
    public string SlowestReport() => Line("slowest", _slowest.Count == 0 ? "none" : string.Join("; ", _slowest.Select(p =>
        $"frame {p.Frame.ToString(CultureInfo.InvariantCulture)} {Ms(p.Work)} ms (update {Ms(p.Update)}, drawing {Ms(p.Drawing)}, swap {Ms(p.Swap)}, textures {Ms(p.Textures)})")));

    /// <summary>The nearest-rank percentile (0 &lt; p &lt;= 100) of the values; 0 when there are none.</summary>
    public static double Percentile(IReadOnlyList<double> values, double p)
    {
        ArgumentNullException.ThrowIfNull(values);
        if (values.Count == 0) return 0;
        var sorted = values.Order().ToArray();
        var rank = (int)Math.Ceiling(p / 100.0 * sorted.Length);
        return sorted[Math.Clamp(rank, 1, sorted.Length) - 1];
    }

    public string Report(long peakResidentBytes)
    {
        var s = new StringBuilder();
        s.AppendLine(Line("frames", $"{EngineFrames.ToString(CultureInfo.InvariantCulture)} run, {Frames.ToString(CultureInfo.InvariantCulture)} drawn ({ChangedFrames.ToString(CultureInfo.InvariantCulture)} for a change)"));
        s.AppendLine(Line("first frame", FirstFrameMilliseconds is { } ms ? Ms(ms) + " ms after process start" : "none"));
        s.AppendLine(Line("update ms", Spread(_update)));
        s.AppendLine(Line("draw ms", Spread(_draw)));
        s.Append(Line("peak RSS", (peakResidentBytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture) + " MiB"));
        return s.ToString();
    }

    /// <summary>How evenly frames followed each other once the start was over, and how many came late.</summary>
    public string GapReport()
    {
        var late = _gaps.Count(g => g > SmoothFrameMilliseconds).ToString(CultureInfo.InvariantCulture);
        return Line("frame gap ms", Spread(_gaps) + $"  ({late} of {_gaps.Count.ToString(CultureInfo.InvariantCulture)} over {Ms(SmoothFrameMilliseconds)} after the first second)");
    }

    /// <summary>How long frames worked once the start was over, and how many went past the frame's budget.</summary>
    public string WorkReport()
    {
        var over = _work.Count(w => w > FrameBudgetMilliseconds).ToString(CultureInfo.InvariantCulture);
        return Line("frame ms", Spread(_work) + $"  ({over} of {_work.Count.ToString(CultureInfo.InvariantCulture)} over {Ms(FrameBudgetMilliseconds)} after the first second)");
    }

    private static string Spread(List<double> values) =>
        $"p50 {Ms(Percentile(values, 50))}  p95 {Ms(Percentile(values, 95))}  p99 {Ms(Percentile(values, 99))}  max {Ms(Percentile(values, 100))}";

    private static string Line(string name, string value) => (name + ": ").PadRight(13) + value;

    private static string Ms(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}

using System.Globalization;
using System.Text;

namespace Tessera.Desktop.Hosting;

/// <summary>What <c>--stats</c> prints at exit: how many frames ran, how soon the first one showed, how long
/// each frame's update and drawing took, and how much memory the process held at most.</summary>
public sealed class FrameStats
{
    private readonly List<double> _update = [];
    private readonly List<double> _draw = [];

    /// <summary>Frames drawn.</summary>
    public int Frames => _update.Count;

    /// <summary>Frames the engine ran; more than were drawn when the window had to catch up.</summary>
    public long EngineFrames { get; set; }
    public double? FirstFrameMilliseconds { get; set; }

    public void Add(double updateMilliseconds, double drawMilliseconds)
    {
        _update.Add(updateMilliseconds);
        _draw.Add(drawMilliseconds);
    }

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
        s.AppendLine(Line("frames", $"{EngineFrames.ToString(CultureInfo.InvariantCulture)} run, {Frames.ToString(CultureInfo.InvariantCulture)} drawn"));
        s.AppendLine(Line("first frame", FirstFrameMilliseconds is { } ms ? Ms(ms) + " ms after process start" : "none"));
        s.AppendLine(Line("update ms", Spread(_update)));
        s.AppendLine(Line("draw ms", Spread(_draw)));
        s.Append(Line("peak RSS", (peakResidentBytes / (1024.0 * 1024.0)).ToString("F1", CultureInfo.InvariantCulture) + " MiB"));
        return s.ToString();
    }

    private static string Spread(List<double> values) =>
        $"p50 {Ms(Percentile(values, 50))}  p95 {Ms(Percentile(values, 95))}  p99 {Ms(Percentile(values, 99))}  max {Ms(Percentile(values, 100))}";

    private static string Line(string name, string value) => (name + ":").PadRight(13) + value;

    private static string Ms(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
}

using System.Diagnostics;
using System.Globalization;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// Moments of the start-up, in milliseconds after the process started, so that <c>--stats</c> can say where
/// the time before the first frame went: the runtime up to Main, the window and graphics device, the scene,
/// the first update and the first drawing.
/// </summary>
public sealed class StartupTimeline
{
    private readonly DateTime _processStart;
    private readonly List<(string Name, double Ms)> _marks = [];

    public StartupTimeline(DateTime processStart) => _processStart = processStart;

    public void Mark(string name)
    {
        if (_marks.Exists(m => m.Name == name)) return;
        _marks.Add((name, (DateTime.Now - _processStart).TotalMilliseconds));
    }

    public double SinceStart() => (DateTime.Now - _processStart).TotalMilliseconds;

    public string Report() =>
        "start-up:    " + string.Join(", ", _marks.Select(m => $"{m.Name} {m.Ms.ToString("F0", CultureInfo.InvariantCulture)}"));

    /// <summary>The time the process started, as the system recorded it.</summary>
    public static DateTime ProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime;
    }
}

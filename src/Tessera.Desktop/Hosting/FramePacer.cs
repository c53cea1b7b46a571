using System.Diagnostics;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// When the game's frames are due, in <see cref="Stopwatch"/> ticks. Frames fall on a fixed grid of one
/// step each (1/60 s), whether they are drawn or not, so the game clock keeps time with the wall: a late
/// frame is followed by the ones it owes, up to half a second of them, and what lies beyond is let go.
/// A window seen but without the focus presents at most <see cref="UnfocusedPresentsPerSecond"/> times a
/// second; a hidden one runs no frames at all, and picks the grid up afresh when it shows again.
/// </summary>
public sealed class FramePacer
{
    /// <summary>How far back the grid catches up: a longer stall is lost time, not a burst of frames.</summary>
    public const double MostOwedSeconds = 0.5;

    public const int UnfocusedPresentsPerSecond = 10;

    private long _step;
    private long _next;
    private long _lastPresent = long.MinValue / 2;
    private bool _started;

    public FramePacer(double stepSeconds) => StepSeconds = stepSeconds;

    public double StepSeconds
    {
        get => _step / (double)Stopwatch.Frequency;
        set => _step = Math.Max(1, (long)Math.Round(value * Stopwatch.Frequency));
    }

    /// <summary>The moment the next frame is due; the first is due at once.</summary>
    public long NextDue(long now) => _started ? _next : now;

    /// <summary>How many frames are due at <paramref name="now"/> (0 while the next is still to come); they count as run.</summary>
    public int TakeDue(long now)
    {
        if (!_started)
        {
            _started = true;
            _next = now;
        }
        if (now < _next) return 0;
        var owed = (now - _next) / _step + 1;
        var most = Math.Max(1, (long)Math.Round(MostOwedSeconds * Stopwatch.Frequency / _step));
        if (owed > most)
        {
            _next = now + _step;
            return (int)most;
        }
        _next += owed * _step;
        return (int)owed;
    }

    /// <summary>After a spell of running no frames (the window was hidden): the next frame is due at once, and nothing is owed.</summary>
    public void Restart() => _started = false;

    /// <summary>Whether a changed frame may be presented now, or must wait for the window's next turn.</summary>
    public bool MayPresent(long now, WindowShowing showing) => showing switch
    {
        WindowShowing.Focused => true,
        WindowShowing.Unfocused => now - _lastPresent >= Stopwatch.Frequency / UnfocusedPresentsPerSecond,
        _ => false,
    };

    public void Presented(long now) => _lastPresent = now;
}

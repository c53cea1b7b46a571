namespace Tessera.Engine.Core;

/// <summary>
/// The frame clock. <see cref="Now"/> is the game time in seconds: it advances by the frame's duration
/// times <see cref="TimeScale"/>, so a time scale of 0 freezes it.
/// </summary>
public sealed class FrameClock
{
    private double _time;
    private float _timeScale = 1f;

    /// <summary>Game time in seconds at the start of this frame.</summary>
    public float Now => (float)_time;

    /// <summary>Game time step of this frame in seconds (0 while frozen).</summary>
    public float Delta { get; private set; }

    /// <summary>Real duration of this frame in seconds, whatever the time scale.</summary>
    public float RealDelta { get; private set; }

    /// <summary>Real seconds since the engine started.</summary>
    public double RealTime { get; private set; }

    /// <summary>Number of frames run so far; the first frame is 1.</summary>
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = Math.Max(0f, value);
    }

    /// <summary>Frames per second the game asks the host for.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>0 asks the host not to wait for the display's vertical retrace.</summary>
    public int VSyncCount { get; set; }

    /// <summary>True while the application is paused: game time stands still whatever the time scale.</summary>
    public bool Held { get; internal set; }

    internal void Advance(double realSeconds)
    {
        FrameCount++;
        RealDelta = (float)realSeconds;
        RealTime += realSeconds;
        var scaled = Held ? 0.0 : realSeconds * _timeScale;
        Delta = (float)scaled;
        _time += scaled;
    }
}

namespace Tessera.Desktop.Input;

/// <summary>
/// The pointer's window position as SDL's mouse events last told it. Polling reads the global mouse state,
/// which SDL's X11 back end leaves stale for a pointer that is warped rather than moved (absolute moves from
/// scripts, remote desktops, accessibility tools), so a drag would freeze at its press point; the events are
/// sent for warps too.
/// </summary>
public sealed class PointerMotion
{
    private readonly Lock _gate = new();
    private (int X, int Y)? _heard;

    /// <summary>A motion or button event at a window position; may come from the event pump at any time.</summary>
    public void Note(int x, int y)
    {
        lock (_gate) _heard = (x, y);
    }

    /// <summary>The last position heard, or the polled one while no event has been heard.</summary>
    public (int X, int Y) Position(int polledX, int polledY)
    {
        lock (_gate) return _heard ?? (polledX, polledY);
    }
}

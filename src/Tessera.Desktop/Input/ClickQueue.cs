namespace Tessera.Desktop.Input;

/// <summary>
/// Keeps the presses and releases of the left button that the window heard between two frames, so a
/// click quicker than a frame is not lost to polling. Every change of the button gets a frame of its
/// own: a press and release heard together show as a press this frame and a release the next, the way
/// the game expects a click. With nothing heard, frames see the polled button alone.
/// </summary>
public sealed class ClickQueue
{
    // A flood of clicks that frames cannot keep up with is dropped rather than replayed for seconds.
    private const int MostWaiting = 16;

    private readonly Lock _gate = new();
    private readonly List<ButtonReading> _heard = [];
    private readonly Queue<ButtonReading> _waiting = new();
    // The button as the last waiting change leaves it, or as the last frame saw it when none wait.
    private bool _lastDown;

    /// <summary>A press or release of the left button at a window position; may come from the event pump at any time.</summary>
    public void Note(bool down, int x, int y)
    {
        lock (_gate) _heard.Add(new ButtonReading(down, x, y));
    }

    /// <summary>The button for this frame, given its polled state; out of focus, only the polled state counts.</summary>
    public ButtonReading Next(ButtonReading polled, bool focused)
    {
        TakeHeard(polled, focused);
        Enqueue(polled);
        if (_waiting.Count > MostWaiting) Forget(polled);
        return _waiting.TryDequeue(out var next) ? next : polled;
    }

    private void TakeHeard(ButtonReading polled, bool focused)
    {
        lock (_gate)
        {
            if (!focused)
            {
                // A click half heard before the window lost focus must not finish after it returns.
                _heard.Clear();
                Forget(polled);
                return;
            }
            foreach (var reading in _heard) Enqueue(reading);
            _heard.Clear();
        }
    }

    /// <summary>Only changes wait for a frame: a press heard after the poll already showed the button down adds nothing.</summary>
    private void Enqueue(ButtonReading reading)
    {
        if (reading.Down == _lastDown) return;
        _waiting.Enqueue(reading);
        _lastDown = reading.Down;
    }

    private void Forget(ButtonReading polled)
    {
        _waiting.Clear();
        _lastDown = polled.Down;
    }
}

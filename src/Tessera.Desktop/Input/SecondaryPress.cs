namespace Tessera.Desktop.Input;

/// <summary>
/// Tells the game of each press of the right button, heard by the window between frames or seen by polling,
/// once: a touchpad's tap sends its press and release at the same moment, so polling alone never sees the
/// button down and the held piece would not turn.
/// </summary>
public sealed class SecondaryPress
{
    // Presses beyond these are dropped rather than turning a piece for seconds after a flood.
    private const int MostWaiting = 4;

    private readonly Lock _gate = new();
    private int _heard;
    private int _waiting;
    private bool _polledWasDown;
    // Once the window has heard a press, its events are the count; before that (or without them) the poll is.
    private bool _eventsHeard;
    // A press the poll counted before its event came: that event is the same press.
    private bool _countedByPoll;

    /// <summary>A press of the right button; may come from the event pump at any time.</summary>
    public void Note()
    {
        lock (_gate) _heard++;
    }

    /// <summary>Whether the game sees a press this frame, given the polled button; out of focus, none.</summary>
    public bool Next(bool polledDown, bool focused)
    {
        int heard;
        lock (_gate)
        {
            heard = _heard;
            _heard = 0;
        }
        var polledPress = polledDown && !_polledWasDown;
        _polledWasDown = polledDown;
        if (!focused)
        {
            _waiting = 0;
            _countedByPoll = false;
            return false;
        }
        _waiting = Math.Min(MostWaiting, _waiting + Presses(heard, polledPress, polledDown));
        if (_waiting == 0) return false;
        _waiting--;
        return true;
    }

    private int Presses(int heard, bool polledPress, bool polledDown)
    {
        if (heard > 0 && _countedByPoll)
        {
            heard--;
            _countedByPoll = false;
        }
        if (heard > 0) _eventsHeard = true;
        if (!polledDown) _countedByPoll = false;
        if (_eventsHeard || !polledPress) return heard;
        _countedByPoll = true;
        return 1;
    }
}

using System.Numerics;

namespace Tessera.Engine.Core;

/// <summary>
/// What the player did this frame, as the host reported it: the pointer (mouse) in screen pixels with the
/// origin at the bottom-left corner and y upward, its primary button, the touches, the wheel and the Back key.
/// </summary>
public sealed class InputState
{
    private readonly List<Touch> _touches = [];

    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }
    public bool PointerWentDown { get; private set; }
    public bool PointerWentUp { get; private set; }

    /// <summary>The hold that ended this frame was given up rather than let go (see <see cref="InputFrame"/>): nothing is clicked.</summary>
    public bool PointerCanceled { get; private set; }

    /// <summary>Wheel movement this frame; positive scrolls content to the left.</summary>
    public float Wheel { get; private set; }

    public bool BackKeyDown { get; private set; }

    /// <summary>The confirming key (Enter on the desktop) went down this frame.</summary>
    public bool ConfirmKeyDown { get; private set; }
    private readonly List<Key> _keys = [];

    /// <summary>True when the key went down this frame (a held key repeats as the system repeats it).</summary>
    public bool KeyPressed(Key key) => _keys.Contains(key);

    /// <summary>True when any of the game's keys went down this frame.</summary>
    public bool AnyKeyPressed => _keys.Count > 0;

    /// <summary>Whether a Shift key is held this frame.</summary>
    public bool ShiftHeld { get; private set; }

    /// <summary>True on the frame the second mouse button (the right one) was pressed.</summary>
    public bool SecondaryWentDown { get; private set; }

    /// <summary>Takes this frame's Back key, so that the one who answered it is the only one who sees it.</summary>
    public void TakeBackKey() => BackKeyDown = false;

    /// <summary>The wheel's movement is answered: what runs later in the frame (a list under a sheet) does not scroll.</summary>
    public void TakeWheel() => Wheel = 0f;

    /// <summary>True on hosts whose input comes from a touch screen rather than a mouse.</summary>
    public bool TouchScreen { get; internal set; }

    public int TouchCount => _touches.Count;
    public Touch GetTouch(int index) => _touches[index];

    /// <summary>Replaces this frame's input with the host's new reading.</summary>
    public void Set(in InputFrame frame)
    {
        PointerPosition = frame.PointerPosition;
        PointerWentDown = frame.PointerHeld && !PointerHeld || frame.PointerPressed;
        PointerWentUp = !frame.PointerHeld && PointerHeld || frame.PointerReleased;
        PointerCanceled = PointerWentUp && frame.PointerCanceled;
        PointerHeld = frame.PointerHeld;
        Wheel = frame.Wheel;
        BackKeyDown = frame.BackPressed;
        ConfirmKeyDown = frame.ConfirmPressed;
        ShiftHeld = frame.Shift;
        SecondaryWentDown = frame.SecondaryPressed;
        _keys.Clear();
        if (frame.Keys is not null) _keys.AddRange(frame.Keys);
        _touches.Clear();
        if (frame.Touches is not null) _touches.AddRange(frame.Touches);
    }
}

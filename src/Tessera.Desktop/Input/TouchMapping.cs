/*
 * Derives a touch's phase from its state and, when moved, its previous position, for
 * DesktopInput's per-frame touch list.
 */
using Microsoft.Xna.Framework.Input.Touch;

namespace Tessera.Desktop.Input;

/// <summary>The touch panel's states as the engine's touch phases.</summary>
public static class TouchMapping
{
    public static TouchPhase? PhaseOf(TouchLocation location)
    {
        switch (location.State)
        {
            case TouchLocationState.Pressed:
                return TouchPhase.Began;
            case TouchLocationState.Released:
                return TouchPhase.Ended;
            case TouchLocationState.Moved:
                // Exact equality decides: (40, 60) twice is Stationary; any difference, or no
                // previous location, is Moved.
                return location.TryGetPreviousLocation(out var previous) && previous.Position == location.Position
                    ? TouchPhase.Stationary
                    : TouchPhase.Moved;
            // Null makes ReadTouches skip the touch for this frame.
            default:
                return null;
        }
    }
}

using System.Numerics;

namespace Tessera.Desktop.Input;

/// <summary>
/// Decides, frame by frame, whether the game sees the mouse button held. A hold begins only with a press
/// inside the focused window, and ends when the button comes up anywhere or the window loses focus, so
/// the game never keeps a piece in hand that the player has let go of outside the window. A hold the lost
/// focus ends is given up rather than let go (<see cref="Canceled"/>): the button under it is not pressed.
/// </summary>
public sealed class PointerTracker
{
    public bool Held { get; private set; }

    /// <summary>True on the frame a hold ended because the window lost the focus.</summary>
    public bool Canceled { get; private set; }

    /// <summary>Reads one frame: the button's state, whether the window has focus, and whether the pointer is over it.</summary>
    public bool Next(bool buttonDown, bool focused, bool insideWindow)
    {
        Canceled = Held && !focused;
        if (Held) Held = buttonDown && focused;
        else Held = buttonDown && focused && insideWindow && !_downOutside;
        // A press that began outside (or unfocused) must be let go before it can count.
        _downOutside = buttonDown && !Held;
        return Held;
    }

    private bool _downOutside;

    /// <summary>Mouse coordinates (origin top-left, y down) as screen pixels (origin bottom-left, y up).</summary>
    public static Vector2 ToScreen(int mouseX, int mouseY, int screenHeight) => new(mouseX, screenHeight - 1 - mouseY);
}

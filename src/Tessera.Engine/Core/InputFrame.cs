using System.Numerics;

namespace Tessera.Engine.Core;

/// <summary>
/// The host's reading of the input devices for one frame. <paramref name="PointerCanceled"/> marks a hold that
/// ended without the player letting go there (the window lost the focus mid-press, as a phone cancels a touch
/// when a call comes in): it ends like a release, but clicks nothing.
/// </summary>
public readonly record struct InputFrame(
    Vector2 PointerPosition,
    bool PointerHeld,
    bool BackPressed = false,
    float Wheel = 0f,
    IReadOnlyList<Touch>? Touches = null,
    bool PointerPressed = false,
    bool PointerReleased = false,
    bool ConfirmPressed = false,
    IReadOnlyList<Key>? Keys = null,
    bool Shift = false,
    bool SecondaryPressed = false,
    bool PointerCanceled = false);

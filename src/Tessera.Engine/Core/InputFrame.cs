using System.Numerics;

namespace Tessera.Engine.Core;

/// <summary>The host's reading of the input devices for one frame.</summary>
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
    bool SecondaryPressed = false);

using System.Numerics;

namespace Tessera.Engine.InputScripts;

/// <summary>
/// One event of an input script: on engine frame <see cref="Frame"/> (the first frame is 1), the pointer at
/// <see cref="Position"/> in screen pixels (origin bottom-left, y up); <see cref="Notches"/> for the wheel.
/// </summary>
public readonly record struct InputEvent(long Frame, InputEventKind Kind, Vector2 Position = default, float Notches = 0f);

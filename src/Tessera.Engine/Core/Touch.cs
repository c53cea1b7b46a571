using System.Numerics;

namespace Tessera.Engine.Core;

/// <summary>One finger on a touch screen, in screen pixels with the origin at the bottom-left corner.</summary>
public readonly record struct Touch(int FingerId, Vector2 Position, TouchPhase Phase);

using System.Numerics;

namespace Tessera.Engine.Physics;

/// <summary>A 2D ray in the scene plane.</summary>
public readonly record struct Ray2D(Vector2 origin, Vector2 direction);

using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>The table's extent in table units (x right, y down): pieces are never let go beyond it.</summary>
public readonly record struct TableBounds(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;
    public float Height => Bottom - Top;
    public Vector2 Centre => new((Left + Right) / 2f, (Top + Bottom) / 2f);

    public Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.X, Left, Right), Math.Clamp(p.Y, Top, Bottom));
}

using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>The table's extent in table units (x right, y down): pieces are never let go beyond it.</summary>
public readonly record struct TableBounds(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;
    public float Height => Bottom - Top;
    public Vector2 Centre => new((Left + Right) / 2f, (Top + Bottom) / 2f);

    public Vector2 Clamp(Vector2 p) => new(Math.Clamp(p.X, Left, Right), Math.Clamp(p.Y, Top, Bottom));

    /// <summary>This extent grown, where it must be, to reach a margin beyond a point.</summary>
    public TableBounds Holding(Vector2 p, float margin) =>
        new(MathF.Min(Left, p.X - margin), MathF.Min(Top, p.Y - margin), MathF.Max(Right, p.X + margin), MathF.Max(Bottom, p.Y + margin));
}

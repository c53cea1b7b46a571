/*
 * Derives edges from a corner and a size, to clip nested scroll views and hit-test the pointer.
 */
using System.Numerics;

namespace Tessera.Engine.Rendering;

/// <summary>A rectangle in screen pixels, origin at the bottom-left corner, y upward.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Top => Y + Height;

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Top;

    public ScreenRect Intersect(ScreenRect o)
    {
        var x = Math.Max(X, o.X);
        var y = Math.Max(Y, o.Y);
        var r = Math.Min(Right, o.Right);
        var t = Math.Min(Top, o.Top);
        // Rectangles that miss each other get size 0, never negative: spans 0..10 and 20..30 give
        // x 20, r 10, width 0.
        return new ScreenRect(x, y, Math.Max(0, r - x), Math.Max(0, t - y));
    }
}

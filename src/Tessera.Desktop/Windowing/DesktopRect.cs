namespace Tessera.Desktop.Windowing;

/// <summary>A rectangle of the desktop in pixels, origin top-left, y downward: a display or a window.</summary>
public readonly record struct DesktopRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Bottom => Y + Height;

    /// <summary>The overlap of two rectangles; empty (zero-sized) when they do not meet.</summary>
    public DesktopRect Intersect(DesktopRect other)
    {
        var x = Math.Max(X, other.X);
        var y = Math.Max(Y, other.Y);
        var r = Math.Min(Right, other.Right);
        var b = Math.Min(Bottom, other.Bottom);
        return r > x && b > y ? new DesktopRect(x, y, r - x, b - y) : default;
    }
}

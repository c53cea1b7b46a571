using System.Numerics;

namespace Tessera.Engine;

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
        return new ScreenRect(x, y, Math.Max(0, r - x), Math.Max(0, t - y));
    }
}

/// <summary>
/// One thing to draw, in screen pixels (origin bottom-left, y up). A quad fills <see cref="Rect"/> with the
/// picture (or plain colour when there is none); a mesh maps its local vertices to the screen as
/// <c>Origin + vertex * Scale</c>.
/// </summary>
public readonly record struct DrawCommand(
    Picture? Picture,
    Color Color,
    ScreenRect Rect,
    Mesh? Mesh,
    Vector2 Origin,
    Vector2 Scale,
    ScreenRect? Clip);

/// <summary>The frame's drawing, back to front, rebuilt every frame into the same storage.</summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> _commands = [];

    public IReadOnlyList<DrawCommand> Commands => _commands;
    public int ScreenWidth { get; internal set; }
    public int ScreenHeight { get; internal set; }
    public Color ClearColor { get; set; } = Color.Black;

    internal void Clear() => _commands.Clear();
    internal void Add(in DrawCommand command) => _commands.Add(command);
}

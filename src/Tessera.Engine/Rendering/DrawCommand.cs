using System.Numerics;

namespace Tessera.Engine.Rendering;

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

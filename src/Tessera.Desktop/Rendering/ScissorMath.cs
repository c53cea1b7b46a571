
namespace Tessera.Desktop.Rendering;

/// <summary>Turns the engine's clip rectangles (origin bottom-left) into the device's scissor (origin top-left),
/// covering every pixel the clip touches and nothing outside the screen.</summary>
public static class ScissorMath
{
    public static Microsoft.Xna.Framework.Rectangle ToScissor(ScreenRect clip, int screenWidth, int screenHeight)
    {
        var left = Math.Clamp((int)MathF.Floor(clip.X), 0, screenWidth);
        var right = Math.Clamp((int)MathF.Ceiling(clip.Right), 0, screenWidth);
        var bottom = Math.Clamp((int)MathF.Floor(clip.Y), 0, screenHeight);
        var top = Math.Clamp((int)MathF.Ceiling(clip.Top), 0, screenHeight);
        return new Microsoft.Xna.Framework.Rectangle(left, screenHeight - top, Math.Max(0, right - left), Math.Max(0, top - bottom));
    }
}

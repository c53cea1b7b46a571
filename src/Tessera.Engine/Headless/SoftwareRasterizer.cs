namespace Tessera.Engine.Headless;

/// <summary>Draws a frame's drawing into RGBA pixels on the CPU, for captures without a GPU.</summary>
public static class SoftwareRasterizer
{
    public static byte[] Render(DrawList drawing)
    {
        var w = drawing.ScreenWidth;
        var h = drawing.ScreenHeight;
        var pixels = new byte[w * h * 4];
        Fill(pixels, w, h, new ScreenRect(0, 0, w, h), drawing.ClearColor);
        foreach (var c in drawing.Commands)
        {
            if (c.Mesh is null) Fill(pixels, w, h, c.Clip is { } clip ? c.Rect.Intersect(clip) : c.Rect, c.Color);
        }
        return pixels;
    }

    private static void Fill(byte[] pixels, int w, int h, ScreenRect rect, Color color)
    {
        var x0 = Math.Clamp((int)rect.X, 0, w);
        var x1 = Math.Clamp((int)MathF.Ceiling(rect.Right), 0, w);
        var y0 = Math.Clamp((int)rect.Y, 0, h);
        var y1 = Math.Clamp((int)MathF.Ceiling(rect.Top), 0, h);
        for (var y = y0; y < y1; y++)
        {
            var row = (h - 1 - y) * w * 4;
            for (var x = x0; x < x1; x++)
            {
                var i = row + x * 4;
                Blend(pixels, i, color);
            }
        }
    }

    private static void Blend(byte[] p, int i, Color c)
    {
        var a = c.a;
        p[i] = (byte)(p[i] * (1 - a) + c.r * 255 * a);
        p[i + 1] = (byte)(p[i + 1] * (1 - a) + c.g * 255 * a);
        p[i + 2] = (byte)(p[i + 2] * (1 - a) + c.b * 255 * a);
        p[i + 3] = 255;
    }
}

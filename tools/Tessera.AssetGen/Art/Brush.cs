using SkiaSharp;

namespace Tessera.AssetGen.Art;

/// <summary>Short drawing calls for the illustrations: each makes and frees its own paint.</summary>
public static class Brush
{
    public static void Circle(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = Gfx.Fill(col);
        SeeThrough.Covers(MathF.PI * r * r);
        c.DrawCircle(x, y, r, p);
    }

    public static void Ring(SKCanvas c, float x, float y, float r, float w, SKColor col)
    {
        using var p = Gfx.Stroke(col, w);
        SeeThrough.Covers(MathF.Tau * r * w);
        c.DrawCircle(x, y, r, p);
    }

    public static void Oval(SKCanvas c, float x, float y, float rx, float ry, SKColor col)
    {
        using var p = Gfx.Fill(col);
        SeeThrough.Covers(MathF.PI * rx * ry);
        c.DrawOval(x, y, rx, ry, p);
    }

    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKColor col, float radius = 0)
    {
        using var p = Gfx.Fill(col);
        SeeThrough.Covers(w * h);
        if (radius > 0) c.DrawRoundRect(x, y, w, h, radius, radius, p);
        else c.DrawRect(x, y, w, h, p);
    }

    public static void RectV(SKCanvas c, float x, float y, float w, float h, SKColor top, SKColor bottom, float radius = 0)
    {
        using var p = Gfx.Vertical(y, y + h, top, bottom);
        SeeThrough.Covers(w * h);
        if (radius > 0) c.DrawRoundRect(x, y, w, h, radius, radius, p);
        else c.DrawRect(x, y, w, h, p);
    }

    public static void Line(SKCanvas c, float x0, float y0, float x1, float y1, float w, SKColor col)
    {
        using var p = Gfx.Stroke(col, w);
        SeeThrough.Covers(MathF.Sqrt((x1 - x0) * (x1 - x0) + (y1 - y0) * (y1 - y0)) * w);
        c.DrawLine(x0, y0, x1, y1, p);
    }

    public static void Path(SKCanvas c, SKPath path, SKColor col)
    {
        using var p = Gfx.Fill(col);
        SeeThrough.Covers(path.Bounds.Width * path.Bounds.Height);
        c.DrawPath(path, p);
    }

    public static void PathStroke(SKCanvas c, SKPath path, float w, SKColor col)
    {
        using var p = Gfx.Stroke(col, w);
        SeeThrough.Covers(PathLength(path) * w);
        c.DrawPath(path, p);
    }

    public static void PathV(SKCanvas c, SKPath path, float y0, float y1, SKColor top, SKColor bottom)
    {
        using var p = Gfx.Vertical(y0, y1, top, bottom);
        SeeThrough.Covers(path.Bounds.Width * path.Bounds.Height);
        c.DrawPath(path, p);
    }

    public static void Glow(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = Gfx.Radial(new SKPoint(x, y), r, col, col.WithAlpha(0));
        SeeThrough.Covers(MathF.PI * r * r);
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>
    /// Light, the one see-through paint allowed at any size: a glow of this colour at its centre that fades to
    /// nothing at <paramref name="r"/>. Only for what a player reads as light (a lamp's pool, a flash, a dazzle),
    /// never for a thing's body: see <see cref="SeeThrough"/>.
    /// </summary>
    public static void Light(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = Gfx.Radial(new SKPoint(x, y), r, col, col.WithAlpha(0));
        SeeThrough.IsLight();
        c.DrawCircle(x, y, r, p);
    }

    /// <summary>
    /// A beam of light filling <paramref name="path"/>, this colour at <paramref name="from"/> fading to nothing at
    /// <paramref name="to"/> (a lighthouse's sweep, a shaft through a window). The same rule as <c>Light</c>.
    /// </summary>
    public static void LightBeam(SKCanvas c, SKPath path, SKPoint from, SKPoint to, SKColor col)
    {
        using var p = Gfx.Linear(from, to, col, col.WithAlpha(0));
        SeeThrough.IsLight();
        c.DrawPath(path, p);
    }

    /// <summary>
    /// A band of light along <paramref name="path"/>, blurred soft at its edges (an aurora's curtain, a comet's
    /// tail). The same rule as <see cref="Light(SKCanvas, float, float, float, SKColor)"/>.
    /// </summary>
    public static void Light(SKCanvas c, SKPath path, float width, float blur, SKColor col)
    {
        using var p = Gfx.Stroke(col, width);
        SeeThrough.Blurred("blurred light");
        SeeThrough.IsLight();
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        c.DrawPath(path, p);
    }

    public static void Poly(SKCanvas c, SKColor col, params float[] xy)
    {
        using var path = new SKPath();
        path.MoveTo(xy[0], xy[1]);
        for (var i = 2; i < xy.Length; i += 2) path.LineTo(xy[i], xy[i + 1]);
        path.Close();
        Path(c, path, col);
    }

    private static float PathLength(SKPath path)
    {
        using var measure = new SKPathMeasure(path, false);
        var length = 0f;
        do length += measure.Length; while (measure.NextContour());
        return length;
    }
}

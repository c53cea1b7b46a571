using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Painterly strokes for the stage pictures: broken brushwork instead of bare fills, so a stretch of sky, sea or
/// field carries light, texture and small things of its own wherever the picture is cut.
/// </summary>
public static class Paint
{
    /// <summary>Short overlapping dabs in shades around a colour, laid inside an area: the grain of a painted surface.</summary>
    public static void Dabs(SKCanvas c, Rng r, SKRect area, SKColor colour, int count, float size, float spread = 0.18f, float angle = 0, float alpha = 0.55f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = r.R(area.Left, area.Right);
            var y = r.R(area.Top, area.Bottom);
            var shade = r.F() < 0.5f ? Lit(colour, r.R(0, spread)) : Dark(colour, r.R(0, spread));
            var len = size * r.R(0.5f, 1.5f);
            var a = (angle + r.R(-18, 18)) * MathF.PI / 180;
            // Solid paint: a dab that lets the ground show through is a wash, not a stroke. The alpha only sets
            // how far the dab's shade strays from the surface colour.
            var strength = alpha * r.R(0.5f, 1f);
            Line(c, x, y, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, size * r.R(0.3f, 0.6f), Mix(colour, shade, strength));
        }
    }

    /// <summary>A cumulus built from lit puffs over a shaded base, each cloud shaped by its own seed.</summary>
    public static void Cloud(SKCanvas c, Rng r, float x, float y, float s, SKColor light, SKColor shade)
    {
        var puffs = r.I(5, 9);
        for (var i = 0; i < puffs; i++)
        {
            var px = x + r.R(-1.1f, 1.1f) * s;
            var py = y + r.R(-0.35f, 0.15f) * s;
            var pr = s * r.R(0.28f, 0.55f) * (1 - MathF.Abs(px - x) / (s * 2.2f));
            Circle(c, px, py + pr * 0.25f, pr, shade);
        }
        for (var i = 0; i < puffs; i++)
        {
            var px = x + r.R(-1f, 1f) * s;
            var py = y + r.R(-0.45f, 0.05f) * s;
            var pr = s * r.R(0.22f, 0.45f) * (1 - MathF.Abs(px - x) / (s * 2.2f));
            Circle(c, px, py, pr, Mix(light, shade, 0.25f));
            Circle(c, px - pr * 0.18f, py - pr * 0.22f, pr * 0.82f, light);
        }
        Oval(c, x, y + s * 0.22f, s * 1.25f, s * 0.12f, Dark(shade, 0.15f));
    }

    /// <summary>Water laid in horizontal strokes that shorten and pale into the distance, with scattered glints.</summary>
    public static void Water(SKCanvas c, Rng r, float top, float bottom, SKColor far, SKColor near, SKColor glint, int strokes)
    {
        using (var p = Vertical(top, bottom, far, near)) c.DrawRect(0, top, 900, bottom - top, p);
        for (var i = 0; i < strokes; i++)
        {
            var t = MathF.Pow(r.F(), 0.8f);
            var y = top + t * (bottom - top);
            var x = r.R(-40, 900);
            var len = 12 + t * r.R(20, 90);
            var col = r.F() < 0.5f ? Lit(Mix(far, near, t), r.R(0.1f, 0.35f)) : Dark(Mix(far, near, t), r.R(0.1f, 0.3f));
            using var path = new SKPath();
            path.MoveTo(x, y);
            path.QuadTo(x + len / 2, y - 2 - t * 5, x + len, y);
            PathStroke(c, path, 1.5f + t * 4, A(col, r.R(0.5f, 0.9f)));
            if (r.F() < 0.12f) Line(c, x + len * 0.3f, y - 2, x + len * 0.6f, y - 2, 1.5f + t * 2, A(glint, 0.85f));
        }
        Things.OnWater(c, top, bottom, Motif.IsDark(far));
    }

    /// <summary>A boulder with a lit face, a shaded face and a few cracks.</summary>
    public static void Rock(SKCanvas c, Rng r, float x, float y, float s, SKColor colour)
    {
        using var path = new SKPath();
        var n = r.I(6, 9);
        for (var i = 0; i < n; i++)
        {
            var a = MathF.PI + i * MathF.PI / (n - 1);
            var rad = s * r.R(0.7f, 1.05f);
            var p = new SKPoint(x + MathF.Cos(a) * rad * 1.3f, y + MathF.Sin(a) * rad * 0.9f);
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        PathV(c, path, y - s, y, Lit(colour, 0.25f), Dark(colour, 0.3f));
        c.Save();
        c.ClipPath(path, SKClipOperation.Intersect, true);
        Poly(c, Dark(colour, 0.25f), x + s * r.R(0.1f, 0.4f), y - s * 1.2f, x + s * 1.5f, y - s, x + s * 1.5f, y, x - s * 0.2f, y);
        for (var k = 0; k < 3; k++)
        {
            var cx = x + r.R(-0.9f, 0.9f) * s;
            Line(c, cx, y - s * r.R(0.3f, 0.8f), cx + r.R(-0.3f, 0.3f) * s, y - s * r.R(0, 0.3f), Math.Max(1.5f, s * 0.05f), A(Dark(colour, 0.5f), 0.7f));
        }
        c.Restore();
    }

    /// <summary>A gull in flight: two bent wings, seen from below.</summary>
    public static void Gull(SKCanvas c, float x, float y, float s, float tilt, SKColor body)
    {
        c.Save();
        c.RotateDegrees(tilt, x, y);
        using var path = new SKPath();
        path.MoveTo(x - s, y - s * 0.1f);
        path.QuadTo(x - s * 0.55f, y - s * 0.55f, x - s * 0.1f, y);
        path.QuadTo(x, y + s * 0.1f, x + s * 0.1f, y);
        path.QuadTo(x + s * 0.55f, y - s * 0.55f, x + s, y - s * 0.1f);
        path.QuadTo(x + s * 0.5f, y - s * 0.3f, x, y + s * 0.12f);
        path.QuadTo(x - s * 0.5f, y - s * 0.3f, x - s, y - s * 0.1f);
        Path(c, path, body);
        Oval(c, x, y + s * 0.04f, s * 0.12f, s * 0.08f, Dark(body, 0.2f));
        c.Restore();
    }

    /// <summary>A meteor: a bright head with a tapering trail behind it.</summary>
    public static void ShootingStar(SKCanvas c, float x, float y, float len, float angleDeg, SKColor colour)
    {
        var a = angleDeg * MathF.PI / 180;
        var tx = x - MathF.Cos(a) * len;
        var ty = y - MathF.Sin(a) * len;
        using (var trail = new SKPath())
        {
            var nx = -MathF.Sin(a) * 4;
            var ny = MathF.Cos(a) * 4;
            trail.MoveTo(x + nx, y + ny); trail.LineTo(tx, ty); trail.LineTo(x - nx, y - ny); trail.Close();
            // A solid streak that narrows to nothing, rather than a fade the sky shows through.
            Path(c, trail, colour);
        }
        using var head = Star(x, y, 9, 3, 4, 0);
        Path(c, head, colour);
    }
}

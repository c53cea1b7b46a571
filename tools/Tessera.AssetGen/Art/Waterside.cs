using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Light, sky and water painted solid, for the sea, harbour and town pictures. Nothing here lets the picture show
/// through: a lamp's halo is laid as rings of opaque colour stepping from the lamp's own light out to the ground it
/// shines on, the way a poster painter lays a glow, so it reads as light and hides nothing a piece needs.
/// </summary>
public static class Waterside
{
    /// <summary>The colour of a sky painted by <see cref="Sky"/> at a point: the two top corners fading into the bottom.</summary>
    public static SKColor SkyAt(SKColor topLeft, SKColor topRight, SKColor bottom, float bottomY, float x, float y) =>
        Mix(Mix(topLeft, topRight, x / Motif.S), bottom, y / bottomY);

    /// <summary>
    /// An opaque sky whose hue shifts from left to right as well as top to bottom, laid in thin bands of solid
    /// gradient and broken up with the shared sky brushwork, so no two sky pieces match.
    /// </summary>
    public static void Sky(SKCanvas c, SKColor topLeft, SKColor topRight, SKColor bottom, float bottomY)
    {
        const float band = 6;
        for (var y = 0f; y < bottomY; y += band)
        {
            var mid = Math.Min(bottomY, y + band / 2);
            using var p = Linear(new SKPoint(0, 0), new SKPoint(Motif.S, 0),
                SkyAt(topLeft, topRight, bottom, bottomY, 0, mid), SkyAt(topLeft, topRight, bottom, bottomY, Motif.S, mid));
            c.DrawRect(0, y, Motif.S, Math.Min(band + 0.5f, bottomY - y), p);
        }
        var rng = new Rng((ulong)topLeft.GetHashCode() ^ ((ulong)(uint)topRight.GetHashCode() << 20) ^ (ulong)bottomY);
        Motif.SkyDabs(c, rng, topLeft, topRight, bottom, bottomY);
    }

    /// <summary>
    /// A lamp's halo: opaque rings, each a step nearer the light's colour than the ring outside it. Paint it before
    /// whatever the lamp lights, since it covers what lies under it.
    /// </summary>
    public static void Halo(SKCanvas c, float x, float y, float r, SKColor light, SKColor ground, float strength = 0.6f, int rings = 5)
    {
        for (var k = 0; k < rings; k++)
        {
            var t = (k + 1f) / rings;
            Circle(c, x, y, r * (1 - 0.8f * k / rings), Mix(ground, light, strength * t * t));
        }
    }

    /// <summary>A halo on water: flattened into an oval, and cut through by ripples so it lies on the surface.</summary>
    public static void WaterHalo(SKCanvas c, Rng r, float x, float y, float rx, SKColor light, SKColor water, float strength = 0.55f)
    {
        for (var k = 0; k < 4; k++)
        {
            var t = (k + 1f) / 4;
            Oval(c, x, y, rx * (1 - 0.2f * k), rx * 0.32f * (1 - 0.2f * k), Mix(water, light, strength * t * t));
        }
        for (var k = -2; k <= 2; k++)
        {
            var yy = y + k * rx * 0.12f;
            var half = rx * (0.9f - MathF.Abs(k) * 0.22f);
            Line(c, x - half + r.R(-6, 6), yy, x + half + r.R(-6, 6), yy + r.R(-1, 1), 2.5f, Mix(water, light, k % 2 == 0 ? 0.15f : 0.7f));
        }
    }

    /// <summary>A reflection on water: short solid strokes in the colour of what is mirrored, swaying more as they near.</summary>
    public static void Reflection(SKCanvas c, Rng r, float x, float y, float w, float depth, SKColor col, SKColor water)
    {
        for (var yy = y; yy < y + depth; yy += r.R(6, 10))
        {
            var t = (yy - y) / depth;
            var half = w * (0.5f + t * 0.3f);
            var sway = r.R(-6, 6) * (0.5f + t);
            Line(c, x - half + sway, yy, x + half * r.R(0.3f, 1f) + sway, yy + r.R(-1, 1), 2.5f + t * 2, Mix(col, water, 0.25f + t * 0.5f));
        }
    }

    /// <summary>A long bank of cloud lit from below: solid puffs over a rim of the light that catches its underside.</summary>
    public static void Bank(SKCanvas c, Rng r, float x, float y, float w, float h, SKColor body, SKColor rim)
    {
        var puffs = Enumerable.Range(0, Math.Max(3, (int)(w / 40))).Select(k =>
        {
            var u = (k + 0.5f) / Math.Max(3, (int)(w / 40)) * 2 - 1;
            var ph = h * (1 - u * u * 0.7f) * r.R(0.6f, 1f);
            return (X: x + u * w / 2, Y: y - ph * 0.3f, Rx: w / 5 * r.R(0.6f, 1f), Ry: ph * 0.5f);
        }).ToList();
        foreach (var (px, py, rx, ry) in puffs) Oval(c, px, py + h * 0.18f, rx, ry, rim);
        foreach (var (px, py, rx, ry) in puffs) Oval(c, px, py, rx, ry, body);
        foreach (var (px, py, rx, ry) in puffs.Where((_, k) => k % 2 == 0)) Oval(c, px - rx * 0.2f, py - ry * 0.35f, rx * 0.55f, ry * 0.35f, Lit(body, 0.12f));
    }

    /// <summary>
    /// Water laid in solid strokes that lengthen and darken towards us, each a shade off the water where it lies, with
    /// glints of the light it mirrors; it sets nothing on itself, so a painter places its own boats.
    /// </summary>
    public static void Water(SKCanvas c, Rng r, float top, float bottom, SKColor far, SKColor near, SKColor glint, int strokes)
    {
        using (var p = Vertical(top, bottom, far, near)) c.DrawRect(0, top, Motif.S, bottom - top, p);
        for (var i = 0; i < strokes; i++)
        {
            var t = MathF.Pow(r.F(), 0.8f);
            var y = top + t * (bottom - top);
            var x = r.R(-40, Motif.S);
            var len = 12 + t * r.R(20, 90);
            var ground = Mix(far, near, t);
            var col = r.F() < 0.5f ? Lit(ground, r.R(0.08f, 0.3f)) : Dark(ground, r.R(0.1f, 0.3f));
            using var path = new SKPath();
            path.MoveTo(x, y);
            path.QuadTo(x + len / 2, y - 2 - t * 5, x + len, y);
            PathStroke(c, path, 1.5f + t * 4, col);
            if (r.F() < 0.12f) Line(c, x + len * 0.3f, y - 2, x + len * 0.6f, y - 2, 1.5f + t * 2, Mix(ground, glint, 0.8f));
        }
    }
}

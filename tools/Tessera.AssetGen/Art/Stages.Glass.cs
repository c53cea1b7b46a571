using System.Numerics;
using SkiaSharp;
using static Tessera.AssetGen.Art.Baked;

namespace Tessera.AssetGen.Art;

/// <summary>
/// An arched church window of a grey heron standing in the reeds at sunrise, set in a stone wall. The glass is cut
/// as a glazier cuts it: every shape of the design (the bird, the sun and its rays, hills, water, reeds, lilies) is
/// leaded round its outline and split into pieces of its own size, each piece a slightly different pane of streaky
/// glass, so the subject runs across the leading and every cut holds a part of the picture.
/// </summary>
public static partial class Stages
{
    private static void StainedGlass(SKCanvas c, Rng r) => Field(c, "glass", GlassAt);

    private static readonly Vector3 Lead = V("2A2030");

    private enum Pane { Stone, Border, Sky, Sun, Ray, Hill, Water, Heron, HeronDark, HeronPale, Beak, Reed, Cattail, Lily, LilyPad }

    private static Vector3 GlassAt(float x, float y)
    {
        if (Candle(x, y) is { } candle) return candle;
        if (Posy(x, y) is { } posy) return posy;
        var pane = PaneAt(x, y);
        if (pane == Pane.Stone) return StoneAt(x, y);
        // Lead along every outline of the design, and along the glazier's own cuts through large shapes.
        const float o = 3.2f;
        if (PaneAt(x + o, y) != pane || PaneAt(x - o, y) != pane || PaneAt(x, y + o) != pane || PaneAt(x, y - o) != pane) return Lead;
        var size = pane is Pane.Sky or Pane.Water or Pane.Hill ? 70f : pane is Pane.Border ? 30f : 46f;
        var (site, gap) = NearestSite(x, y, size);
        if (gap < 4.5f) return Lead;
        var tint = 0.86f + 0.24f * Hash(site.X, site.Y, (int)pane);
        // Streaky glass: each pane's colour wanders a little along its own grain.
        var streak = 0.93f + 0.12f * Noise(x / 34 + site.X * 7.1f, y / 9 + site.Y * 3.3f, 15);
        return Vector3.Min(PaneColour(pane, y, site) * tint * streak, Vector3.One);
    }

    /// <summary>The site of the glass piece a point lies in on a jittered grid, and how far the point is from the next piece.</summary>
    private static ((int X, int Y) Site, float Gap) NearestSite(float x, float y, float size)
    {
        var (gx, gy) = ((int)MathF.Floor(x / size), (int)MathF.Floor(y / size));
        var (best, second) = (float.MaxValue, float.MaxValue);
        var site = (gx, gy);
        for (var j = -1; j <= 1; j++)
            for (var i = -1; i <= 1; i++)
            {
                var (cx, cy) = (gx + i, gy + j);
                var (px, py) = ((cx + 0.15f + 0.7f * Hash(cx, cy, 41)) * size, (cy + 0.15f + 0.7f * Hash(cx, cy, 42)) * size);
                var d = MathF.Sqrt((x - px) * (x - px) + (y - py) * (y - py));
                if (d < best) (second, best, site) = (best, d, (cx, cy));
                else if (d < second) second = d;
            }
        return (site, second - best);
    }

    private static Pane PaneAt(float x, float y)
    {
        // The arch: straight sides, a round head.
        var (ax, ay) = (x - 450, y - 420);
        var inArch = y >= 420 ? MathF.Abs(ax) < 390 && y < 870 : ax * ax + ay * ay < 390 * 390;
        if (!inArch) return Pane.Stone;
        var inner = y >= 420 ? MathF.Abs(ax) < 362 && y < 842 : ax * ax + ay * ay < 362 * 362;
        if (!inner) return Pane.Border;
        if (HeronPane(x, y) is { } heron) return heron;
        if (ReedPane(x, y) is { } reed) return reed;
        var water = 610 + 8 * MathF.Sin(x / 50);
        if (y > water)
        {
            foreach (var (lx, ly, lr) in new[] { (560f, 720f, 44f), (680f, 790f, 36f), (250f, 770f, 40f), (500f, 820f, 28f), (372f, 792f, 40f) })
            {
                var (dx, dy) = ((x - lx) / lr, (y - ly) / (lr * 0.45f));
                if (dx * dx + dy * dy < 1) return MathF.Atan2(dy, dx) is > -0.5f and < 0.1f ? Pane.Water : Pane.LilyPad;
                if (dx * dx + (dy + 1.1f) * (dy + 1.1f) * 1.6f < 0.3f && lr > 35) return Pane.Lily;
            }
            return Pane.Water;
        }
        if (y > 520 + 40 * MathF.Sin(x / 120 + 1) - 30 * MathF.Sin(x / 47)) return Pane.Hill;
        var (sx, sy) = (x - 600, y - 300);
        var sun = MathF.Sqrt(sx * sx + sy * sy);
        if (sun < 78) return Pane.Sun;
        if (sun < 250 && MathF.Cos(MathF.Atan2(sy, sx) * 9) > 0.55f) return Pane.Ray;
        return Pane.Sky;
    }

    private static Pane? HeronPane(float x, float y)
    {
        // Body: a tilted egg, the back darker, with a black shoulder stripe and long grey plumes at the breast.
        var (bx, by) = (x - 380, y - 440);
        var (u, v) = (bx * 0.9f + by * 0.44f, -bx * 0.44f + by * 0.9f);
        if (u * u / (84 * 84) + v * v / (46 * 46) < 1) return v < -14 ? Pane.HeronDark : Pane.Heron;
        if (u > 40 && u < 150 && MathF.Abs(v - 10) < 18 - (u - 40) * 0.15f && v > -6) return Pane.HeronDark;
        // The neck in an S up to the head.
        for (var k = 0; k <= 14; k++)
        {
            var t = k / 14f;
            var (nx, ny) = (330 - 40 * MathF.Sin(t * MathF.PI) + 10 * t, 420 - 140 * t);
            var w = 17 - 5 * t;
            if ((x - nx) * (x - nx) + (y - ny) * (y - ny) < w * w) return x < nx - 4 ? Pane.HeronPale : Pane.Heron;
        }
        var (hx, hy) = (x - 336, y - 272);
        if (hx * hx / (30 * 30) + hy * hy / (20 * 20) < 1)
            return (x - 326) * (x - 326) + (y - 268) * (y - 268) < 30 ? Pane.Beak : hy < -6 ? Pane.HeronDark : Pane.HeronPale;
        if (x > 360 && x < 430 && MathF.Abs(y - 262 - (x - 360) * 0.2f) < 4) return Pane.HeronDark;
        if (x < 312 && x > 206 && MathF.Abs(y - 276 - (x - 312) * -0.06f) < (x - 206) * 0.085f) return Pane.Beak;
        // Legs into the water.
        foreach (var (top, foot) in new[] { (366f, 350f), (398f, 420f) })
        {
            var t = (y - 480) / 160;
            if (t > 0 && t < 1 && MathF.Abs(x - (top + (foot - top) * t)) < 5) return Pane.Beak;
        }
        return null;
    }

    private static Pane? ReedPane(float x, float y)
    {
        foreach (var (rx, top, lean) in new[] { (110f, 380f, 0.1f), (150f, 300f, -0.06f), (192f, 420f, 0.12f), (660f, 430f, -0.1f), (716f, 350f, 0.05f), (770f, 300f, -0.08f), (812f, 410f, 0.06f) })
        {
            if (y < top || y > 842) continue;
            var cx = rx + (y - 842) * lean;
            if (MathF.Abs(x - cx) < 7) return Pane.Reed;
            if (y < top + 70 && MathF.Abs(x - cx) < 15 && y > top + 14) return Pane.Cattail;
        }
        // Blades of leaf curving out from the reed beds.
        foreach (var (bx, by, bend) in new[] { (130f, 842f, 90f), (180f, 842f, -70f), (690f, 842f, 80f), (790f, 842f, -90f) })
        {
            var t = (by - y) / 300;
            if (t < 0 || t > 1) continue;
            var cx = bx + bend * t * t;
            if (MathF.Abs(x - cx) < 11 * (1 - t)) return Pane.Reed;
        }
        return null;
    }

    private static Vector3 PaneColour(Pane pane, float y, (int X, int Y) site) => pane switch
    {
        Pane.Border => ((site.X + site.Y) & 1) == 0 ? V("C02A3A") : V("2A5AC0"),
        Pane.Sky => Vector3.Lerp(V("1A3A9A"), V("8AC8F0"), Math.Clamp((y - 60) / 460, 0, 1)),
        Pane.Sun => V("FFD040"),
        Pane.Ray => Hash(site.X, site.Y, 9) < 0.5f ? V("F8A030") : V("F8E070"),
        Pane.Hill => Vector3.Lerp(V("6A4A9A"), V("3A6A8A"), Math.Clamp((y - 480) / 130, 0, 1)),
        Pane.Water => Vector3.Lerp(V("2A9AB0"), V("1A4A8A"), Math.Clamp((y - 600) / 240, 0, 1)),
        Pane.Heron => V("A8B4C8"),
        Pane.HeronDark => V("4A5468"),
        Pane.HeronPale => V("F0F2F8"),
        Pane.Beak => V("E8B030"),
        Pane.Reed => Hash(site.X, site.Y, 11) < 0.5f ? V("3A8A3A") : V("7AB040"),
        Pane.Cattail => V("7A4A22"),
        Pane.Lily => V("F890B8"),
        Pane.LilyPad => V("3A9A4A"),
        _ => Lead,
    };

    /// <summary>Ivy climbing the wall at the window's top left: heart-shaped leaves on a hashed trellis, stems between.</summary>
    private static Vector3? Ivy(float x, float y)
    {
        if (x + y > 440) return null;
        // Three stems wander down from the top edge; leaves grow off them on short stalks, alternating sides.
        foreach (var (x0, wander) in new[] { (30f, 0.9f), (150f, 1.3f), (260f, 0.7f) })
        {
            if (y > 420 - x0) continue;
            var sx = x0 - y * 0.35f + 18 * MathF.Sin(y / 40 * wander);
            if (MathF.Abs(x - sx) < 2.6f) return V("6A5A3A");
            var k = (int)MathF.Floor(y / 30);
            var side = (k & 1) == 0 ? 1 : -1;
            var ly = k * 30 + 15f;
            var baseX = x0 - ly * 0.35f + 18 * MathF.Sin(ly / 40 * wander);
            // An ivy leaf off a short stalk: broad at the base, three points, a pale midrib.
            var (u, v) = ((x - baseX) * side - 4, y - ly + (x - baseX) * side * 0.35f);
            if (u > -4 && u < 4 && MathF.Abs(v) < 1.6f) return V("6A5A3A");
            if (u < 2 || u > 32) continue;
            var t = (u - 2) / 30;
            var half = 14 * MathF.Sin(MathF.PI * MathF.Pow(t, 0.7f)) * (1 - 0.35f * MathF.Max(0, MathF.Sin(t * MathF.PI * 3)));
            if (MathF.Abs(v) < half) return MathF.Abs(v) < 1.3f ? V("B8D890") : (k + (int)x0) % 3 == 0 ? V("2A6A2A") : V("4A8A3A");
        }
        return null;
    }

    /// <summary>A tall lit candle in a brass stick standing on the sill in front of the window's foot.</summary>
    private static Vector3? Candle(float x, float y)
    {
        var dx = MathF.Abs(x - 530);
        if (y > 884 && dx < 34) return y < 888 ? V("F8D878") : V("C89A38");
        if (y > 866 && y <= 884 && dx < 12 + (y - 866) * 0.8f) return V("D8A840");
        if (y > 812 && y <= 866 && dx < 7) return x < 528 ? V("F0C860") : V("B88A30");
        if (y > 806 && y <= 812 && dx < 20) return V("E0B040");
        if (y > 740 && y <= 806 && dx < 13) return x < 524 ? V("FFF8E8") : V("E8DCC4");
        var (fx, fy) = ((x - 530) / 8, (y - 722) / 18);
        if (fx * fx + fy * fy < 1) return fx * fx + fy * fy < 0.35f ? V("FFF8C0") : V("F8A030");
        if (dx < 1.5f && y > 734 && y <= 740) return V("2A2030");
        return null;
    }

    /// <summary>A jug of garden flowers on the sill, daisies and a rose standing up against the glass.</summary>
    private static Vector3? Posy(float x, float y)
    {
        var (jx, jy) = ((x - 690) / 30, (y - 872) / 28);
        if (jx * jx + jy * jy < 1 && y < 900) return x < 684 ? V("5A8AC8") : V("3A68A8");
        foreach (var (fx, fy, rose) in new[] { (670f, 800f, false), (704f, 786f, true), (728f, 814f, false), (652f, 826f, false) })
        {
            if (MathF.Abs(x - (fx + (690 - fx) * (y - fy) / (850 - fy))) < 2.2f && y > fy && y < 850) return V("3A7A2A");
            var d = MathF.Sqrt((x - fx) * (x - fx) + (y - fy) * (y - fy));
            if (d < 6) return V("F0C030");
            if (d < 16) return rose ? V("D8304A") : MathF.Cos(MathF.Atan2(y - fy, x - fx) * 7) > -0.3f ? V("FFFFFF") : V("D8D8E0");
        }
        return null;
    }

    /// <summary>The stone sill under the window, with a brass candlestick and a little prayer book on it.</summary>
    private static Vector3 Sill(float x, float y)
    {
        if (x > 150 && x < 240 && y > 876) return y < 881 ? V("F4ECD8") : V("7A2A2A");
        return y < 878 ? V("D8CCB4") : Vector3.Lerp(V("B8A888"), V("8A7A64"), (x + y * 0.3f) / 1100);
    }

    /// <summary>The wall round the window: cut stone blocks in courses, each its own shade, with pale mortar.</summary>
    private static Vector3 StoneAt(float x, float y)
    {
        // Courses 60 high, laid so no bed joint runs along a cut.
        const float course = 60;
        if (Ivy(x, y) is { } ivy) return ivy;
        if (y > 872) return Sill(x, y);
        var row = (int)MathF.Floor((y + 14) / course);
        var shift = (row & 1) * 47f;
        var col = (int)MathF.Floor((x + shift) / 94);
        var (fx, fy) = ((x + shift) % 94, (y + 14) % course);
        if (fx < 4 || fy < 4) return V("D8CCB4");
        var stone = Vector3.Lerp(V("A89880"), V("C8B898"), Hash(col, row, 51)) * (0.92f + 0.1f * Fbm(x / 18, y / 18, 52, 2));
        // The arch's voussoirs: a ring of darker wedge stones round the window's head.
        var (ax, ay) = (x - 450, y - 420);
        var d = MathF.Sqrt(ax * ax + ay * ay);
        if (y < 420 && d < 430)
        {
            var wedge = (int)MathF.Floor(MathF.Atan2(ay, ax) / MathF.PI * 15);
            if (((MathF.Atan2(ay, ax) / MathF.PI * 15) - wedge) < 0.06f) return V("D8CCB4");
            return Vector3.Lerp(V("8A7A64"), V("A8947A"), Hash(wedge, 1, 53));
        }
        return stone;
    }
}

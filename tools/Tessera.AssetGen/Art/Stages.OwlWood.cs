using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The owls' oak and the wood floor under it: its limbs, leaf sprays and acorns, and the animals out at night.</summary>
public static partial class Stages
{
    /// <summary>The oak's limbs: from (x0, y0) to (x1, y1), bowed upwards, and how thick.</summary>
    private static readonly (float X0, float Y0, float X1, float Y1, float W)[] OakBranches =
        [(220, 360, 920, 300, 34), (200, 620, 920, 560, 40), (210, 180, 560, 80, 20), (500, 328, 640, 420, 14), (640, 580, 760, 700, 14)];

    /// <summary>Where each owl grips its limb, how tall it is, its kind, the turn of its head and whether it sleeps.</summary>
    private static readonly (float X, float Y, float S, Owl.Kind Kind, float Turn, bool Asleep)[] OwlPerches =
    [
        (430, 94, 80, Owl.Little, -10, false),
        (370, 324, 150, Owl.Tawny, 6, false),
        (560, 302, 124, Owl.LongEared, -8, false),
        (822, 290, 92, Owl.Screech, 18, false),
        (330, 588, 176, Owl.Eagle, -4, false),
        (610, 556, 136, Owl.Snowy, 10, false),
        (800, 550, 104, new Owl.Kind(C("7A7470"), C("B8B0A8"), C("A8A098"), C("1A1010"), Owl.Marks.Streaks, false), 0, true),
    ];

    /// <summary>The height of a limb's middle at <paramref name="t"/> along it.</summary>
    private static float OakY(float y0, float y1, float t) =>
        (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 - 40) + t * t * y1;

    /// <summary>A spray of oak leaves on a twig, lobed and veined, sometimes with a pair of acorns.</summary>
    private static void OakSpray(SKCanvas c, Rng r, float x, float y, bool acorns)
    {
        var tip = (x + r.R(-30, 30), y + r.R(14, 40));
        Line(c, x, y, tip.Item1, tip.Item2, 2.5f, C("4A3024"));
        for (var k = 0; k < 4; k++)
        {
            var angle = r.R(20, 160);
            OakLeaf(c, tip.Item1 + r.R(-6, 6), tip.Item2 + r.R(-6, 6), r.R(22, 32), angle, Hsv(r.R(75, 110), r.R(0.35f, 0.5f), r.R(0.3f, 0.48f)));
        }
        if (!acorns) return;
        foreach (var dx in new[] { -5f, 6f })
        {
            Oval(c, tip.Item1 + dx, tip.Item2 + 10, 4.5f, 6.5f, C("8A7A3A"));
            Oval(c, tip.Item1 + dx, tip.Item2 + 5, 5.5f, 3.5f, C("5A4A2A"));
        }
    }

    private static void OakLeaf(SKCanvas c, float x, float y, float len, float angle, SKColor col)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using (var leaf = new SKPath())
        {
            leaf.MoveTo(0, 0);
            for (var k = 0; k <= 12; k++)
            {
                var t = k / 12f;
                var w = len * 0.26f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.1f)) * (k % 2 == 0 ? 1 : 0.62f);
                leaf.LineTo(t * len, -w);
            }
            for (var k = 12; k >= 0; k--)
            {
                var t = k / 12f;
                var w = len * 0.26f * MathF.Sin(MathF.PI * MathF.Min(1, t * 1.1f)) * (k % 2 == 0 ? 1 : 0.62f);
                leaf.LineTo(t * len, w);
            }
            leaf.Close();
            Path(c, leaf, col);
        }
        Line(c, 0, 0, len * 0.95f, 0, 1.2f, Lit(col, 0.2f));
        for (var k = 1; k < 5; k++) { Line(c, k * len * 0.18f, 0, k * len * 0.18f + len * 0.08f, -len * 0.14f, 0.8f, Lit(col, 0.15f)); Line(c, k * len * 0.18f, 0, k * len * 0.18f + len * 0.08f, len * 0.14f, 0.8f, Dark(col, 0.2f)); }
        c.Restore();
    }

    /// <summary>A tawny owl coming in across the face of the moon, wings up.</summary>
    private static void OwlFlying(SKCanvas c) => Owl.Flying(c, 690, 196, 230, Owl.Tawny);

    /// <summary>A rabbit sitting up at the foot of the oak: long ears, a dark eye catching the moon, a white scut.</summary>
    private static void NightRabbit(SKCanvas c, float x, float y)
    {
        var (fur, shade) = (C("A89C94"), C("7A6E68"));
        Oval(c, x + 4, y + 4, 34, 7, C("1E2A1E"));
        Oval(c, x + 6, y - 16, 28, 22, fur);
        Oval(c, x + 20, y - 8, 14, 14, shade);
        Oval(c, x - 18, y - 30, 14, 16, fur);
        Oval(c, x - 22, y - 2, 12, 5, Lit(fur, 0.1f));
        Circle(c, x - 26, y - 44, 14, fur);
        Oval(c, x - 36, y - 40, 7, 6, Lit(fur, 0.25f));
        foreach (var (ex, tilt) in new[] { (-28f, -14f), (-18f, 10f) })
        {
            c.Save();
            c.RotateDegrees(tilt, x + ex, y - 56);
            Oval(c, x + ex, y - 78, 6, 24, fur);
            Oval(c, x + ex, y - 76, 3, 18, C("D8A8A0"));
            c.Restore();
        }
        Circle(c, x - 30, y - 48, 3.5f, C("1A1010"));
        Circle(c, x - 31, y - 49, 1.2f, C("F8F8F8"));
        Circle(c, x - 40, y - 40, 2, C("C88080"));
        for (var k = 0; k < 3; k++) Line(c, x - 40, y - 39, x - 56, y - 42 + k * 4, 0.8f, C("E8E0D8"));
        Circle(c, x + 34, y - 14, 8, C("F4F0EC"));
    }

    /// <summary>A hedgehog snuffling through the ferns: a coat of spines, a pointed snout with its wet nose, small feet.</summary>
    private static void NightHedgehog(SKCanvas c, float x, float y)
    {
        Oval(c, x, y + 4, 44, 6, C("1E2A1E"));
        Oval(c, x, y - 14, 40, 22, C("5A4432"));
        for (var k = 0; k < 40; k++)
        {
            var a = MathF.PI + k * MathF.PI / 40;
            var (sx, sy) = (x + 4 + MathF.Cos(a) * 36, y - 10 + MathF.Sin(a) * 22);
            Line(c, sx, sy, sx + MathF.Cos(a - 0.4f) * 12, sy + MathF.Sin(a - 0.4f) * 12, 2.2f, k % 3 == 0 ? C("C8B498") : C("3A2A1E"));
        }
        Oval(c, x + 36, y - 6, 16, 11, C("C8A888"));
        Poly(c, C("C8A888"), x + 44, y - 12, x + 64, y - 4, x + 46, y + 2);
        Circle(c, x + 64, y - 4, 3, C("1A1010"));
        Circle(c, x + 40, y - 10, 2.4f, C("1A1010"));
        Circle(c, x + 36, y - 16, 3, C("8A6A54"));
        foreach (var fx in new[] { -20f, 20f }) Oval(c, x + fx, y + 4, 6, 3, C("8A6A54"));
    }

    /// <summary>A fox sitting in the ferns, looking up at the owls: pricked ears, a white bib, its brush round its feet.</summary>
    private static void SittingFox(SKCanvas c, float x, float y)
    {
        var (coat, dark, bib) = (C("C8602A"), C("8A3A1A"), C("F4ECE0"));
        Oval(c, x + 6, y, 60, 8, C("1E2A1E"));
        // The brush, curled round in front, its white tip.
        using (var brush = new SKPath())
        {
            brush.MoveTo(x + 40, y - 20); brush.CubicTo(x + 70, y - 6, x + 40, y + 4, x - 30, y - 2);
            PathStroke(c, brush, 20, coat);
        }
        Circle(c, x - 34, y - 2, 10, bib);
        // Haunch and body, chest and bib.
        Oval(c, x + 24, y - 34, 32, 32, coat);
        Oval(c, x + 30, y - 40, 20, 22, Lit(coat, 0.1f));
        using (var body = new SKPath())
        {
            body.MoveTo(x - 22, y - 6); body.CubicTo(x - 30, y - 60, x - 14, y - 100, x + 4, y - 104);
            body.LineTo(x + 22, y - 90); body.CubicTo(x + 30, y - 60, x + 20, y - 20, x + 14, y - 6); body.Close();
            Path(c, body, coat);
        }
        Oval(c, x - 6, y - 62, 12, 30, bib);
        foreach (var lx in new[] { -14f, 2f })
        {
            Line(c, x + lx, y - 40, x + lx, y - 6, 8, coat);
            Line(c, x + lx, y - 18, x + lx, y - 4, 8, dark);
        }
        // The head turned up and to the left, towards the owls.
        var (hx, hy) = (x - 2, y - 118);
        Poly(c, dark, hx - 18, hy - 6, hx - 20, hy - 36, hx - 4, hy - 14);
        Poly(c, dark, hx + 6, hy - 14, hx + 14, hy - 40, hx + 20, hy - 6);
        Poly(c, C("E8C8B0"), hx - 16, hy - 10, hx - 17, hy - 28, hx - 8, hy - 14);
        Circle(c, hx, hy, 20, coat);
        Poly(c, coat, hx - 14, hy - 2, hx - 44, hy - 12, hx - 14, hy + 12);
        Poly(c, bib, hx - 10, hy + 4, hx - 40, hy - 8, hx - 12, hy + 16, hx + 6, hy + 14);
        Circle(c, hx - 44, hy - 12, 3.5f, C("1A1010"));
        Oval(c, hx - 12, hy - 6, 4, 3, C("E8A020"));
        Oval(c, hx - 12, hy - 6, 1.4f, 2.6f, C("1A1010"));
        Line(c, hx - 20, hy - 2, hx - 12, hy - 6, 1.5f, dark);
    }

    /// <summary>A common toad squatting in the leaf litter: warty back, gold eye, folded legs.</summary>
    private static void Toad(SKCanvas c, float x, float y)
    {
        Oval(c, x, y + 3, 26, 5, C("1E2A1E"));
        Oval(c, x - 14, y - 4, 12, 7, C("6A5A3A"));
        Oval(c, x, y - 10, 22, 14, C("7A6A42"));
        for (var k = 0; k < 9; k++) Circle(c, x - 14 + (k % 5) * 7, y - 16 + (k / 5) * 7, 2, C("5A4A2E"));
        Oval(c, x + 18, y - 12, 10, 8, C("7A6A42"));
        Circle(c, x + 18, y - 18, 4, C("C8A030"));
        Oval(c, x + 18, y - 18, 2.4f, 1.2f, C("1A1010"));
        Line(c, x + 20, y - 8, x + 28, y - 8, 1.5f, C("4A3A22"));
        Oval(c, x + 14, y + 1, 6, 3, C("6A5A3A"));
    }

    /// <summary>A bat hung upside down under the top limb, wrapped in its wings, its ears pointing down.</summary>
    private static void HangingBat(SKCanvas c, float x, float y)
    {
        Line(c, x - 3, y, x - 3, y + 6, 1.5f, C("2A2030"));
        Line(c, x + 3, y, x + 3, y + 6, 1.5f, C("2A2030"));
        Oval(c, x, y + 18, 9, 14, C("2A2234"));
        Poly(c, C("3A3044"), x - 9, y + 8, x - 12, y + 26, x - 2, y + 30);
        Poly(c, C("3A3044"), x + 9, y + 8, x + 12, y + 26, x + 2, y + 30);
        Circle(c, x, y + 33, 6, C("4A3A44"));
        Poly(c, C("4A3A44"), x - 5, y + 36, x - 7, y + 44, x - 1, y + 37);
        Poly(c, C("4A3A44"), x + 5, y + 36, x + 7, y + 44, x + 1, y + 37);
        Circle(c, x - 2.5f, y + 32, 1.2f, C("F0D080"));
        Circle(c, x + 2.5f, y + 32, 1.2f, C("F0D080"));
    }

    /// <summary>A fallen branch in the ferns: barked, mossed on top, its cut end showing rings, bracket fungi along it.</summary>
    private static void FallenLog(SKCanvas c, float x, float y, float len)
    {
        RectV(c, x, y - 16, len, 32, C("6A4A34"), C("3A281C"), 14);
        Rect(c, x + 6, y - 16, len - 12, 7, C("5A7A3A"), 4);
        for (var k = 0; k < 8; k++) Line(c, x + 10 + k * len / 9, y - 6, x + 24 + k * len / 9, y + 8, 2, C("2E1C14"));
        Oval(c, x + len, y, 10, 16, C("C8A078"));
        for (var k = 1; k < 4; k++) Ring(c, x + len, y, k * 3, 1, C("8A6A48"));
        foreach (var fx in new[] { 0.3f, 0.55f })
        {
            Oval(c, x + len * fx, y + 4, 12, 5, C("D8B070"));
            Oval(c, x + len * fx, y + 2, 10, 3, C("F0D8A0"));
        }
    }

    /// <summary>Ivy climbing the oak's trunk from the roots: a wandering stem with its three-lobed leaves, thinning out as it climbs.</summary>
    private static void TrunkIvy(SKCanvas c, Rng r)
    {
        using var stem = new SKPath();
        var (x, y) = (170f, 900f);
        stem.MoveTo(x, y);
        var leaves = new List<(float X, float Y)>();
        for (var k = 0; k < 34; k++)
        {
            var (nx, ny) = (150 + 44 * MathF.Sin(k * 0.55f) + r.R(-8, 8), y - r.R(18, 26));
            stem.QuadTo((x + nx) / 2 + r.R(-10, 10), (y + ny) / 2, nx, ny);
            (x, y) = (nx, ny);
            if (r.F() < 1 - k / 40f) leaves.Add((x + r.R(-14, 14), y + r.R(-6, 6)));
        }
        PathStroke(c, stem, 3, C("4A3A24"));
        foreach (var (lx, ly) in leaves)
        {
            var col = Hsv(r.R(95, 125), r.R(0.4f, 0.55f), r.R(0.32f, 0.5f));
            var tilt = r.R(-40, 40) * MathF.PI / 180;
            foreach (var a in new[] { -1.9f, -1.2f, -0.5f })
            {
                var (ax, ay) = (MathF.Cos(a + tilt), MathF.Sin(a + tilt));
                Circle(c, lx + ax * 6, ly + ay * 6 + 4, 6, col);
            }
            Circle(c, lx, ly + 2, 5, col);
            Line(c, lx, ly + 6, lx, ly - 2, 1, Lit(col, 0.25f));
        }
    }
}

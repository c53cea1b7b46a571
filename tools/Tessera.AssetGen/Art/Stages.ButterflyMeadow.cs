using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private static void ButterflyMeadow(SKCanvas c, Rng r)
    {
        // A summer meadow seen from knee height, the sun high on the left: a patchwork of fields and a farm on the
        // far hills, a stream winding down out of them, a child with a net and a picnic in the middle distance, and
        // close by the tall flowers themselves, each kind in its own drift, with butterflies feeding on them.
        MeadowSky(c, r);
        MeadowHills(c, r);
        MeadowGround(c, r);
        MeadowStream(c, r);
        MeadowDrifts(c, r);
        MeadowMiddle(c);
        MeadowNear(c, r);
        MeadowFlyers(c);
    }

    private const float MeadowTop = 300;

    /// <summary>How large a thing standing at height <paramref name="y"/> of the meadow is drawn, near things largest.</summary>
    private static float MeadowScale(float y) => 0.18f + Math.Max(0, y - MeadowTop) / 600f * 1.02f;

    private static void MeadowSky(SKCanvas c, Rng r)
    {
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(300, 320), C("4E8ED8"), C("8CC0EA"), C("D8ECF4"))) c.DrawRect(0, 0, 900, 320, p);
        Cumulus(c, r, 420, 150, 300, 110, C("FFFFFF"), C("9AAAC8"));
        // High mare's tails over the right, combed out by the wind.
        for (var k = 0; k < 7; k++)
        {
            using var wisp = new SKPath();
            var (wx, wy) = (700 + k * 22f, 20 + k * 9f);
            wisp.MoveTo(wx, wy); wisp.QuadTo(wx + 60, wy - 14, wx + 150, wy + 6);
            PathStroke(c, wisp, 3 + k % 3, Mix(C("FFFFFF"), C("C8DEF2"), k * 0.08f));
        }
        Cumulus(c, r, 830, 160, 200, 96, C("FFFFFF"), C("A0B0CC"));
        Cumulus(c, r, 160, 70, 150, 46, C("FFFFFF"), C("A8B6D0"));
        Cumulus(c, r, 640, 196, 160, 40, C("F8FAFF"), C("B0BED4"));
        // A kestrel hanging on the wind over the far field, and swallows low over the meadow.
        Kestrel(c, 610, 62);
        foreach (var (x, y, s, tilt) in new[] { (250f, 40f, 10f, -10f), (290f, 66f, 8f, 12f), (860f, 40f, 9f, 4f) }) MeadowSwallow(c, x, y, s, tilt);
    }

    /// <summary>A kestrel hovering: wings held out and down, fanned tail, the grey head turned to the ground.</summary>
    private static void Kestrel(SKCanvas c, float x, float y)
    {
        var back = C("B8683A");
        Poly(c, Dark(back, 0.2f), x - 6, y, x - 44, y - 10, x - 52, y + 2, x - 20, y + 8);
        Poly(c, Dark(back, 0.2f), x + 6, y, x + 44, y - 12, x + 54, y - 2, x + 20, y + 8);
        for (var k = 0; k < 4; k++) { Line(c, x - 24 - k * 7, y - 2, x - 28 - k * 7, y + 6, 1.5f, C("3A2418")); Line(c, x + 24 + k * 7, y - 4, x + 28 + k * 7, y + 5, 1.5f, C("3A2418")); }
        Poly(c, back, x - 5, y + 6, x + 5, y + 6, x + 10, y + 28, x - 10, y + 28);
        Line(c, x - 9, y + 25, x + 9, y + 25, 2, C("2A1A12"));
        Oval(c, x, y + 2, 7, 10, C("E8C8A0"));
        Circle(c, x, y - 8, 5.5f, C("8A8C9A"));
        Circle(c, x - 1.6f, y - 9, 1.2f, C("1A1008"));
        Poly(c, C("E8C040"), x - 2, y - 5, x + 2, y - 5, x, y - 2);
    }

    /// <summary>A swallow in a glide: swept wings, the forked tail streamers, a red throat.</summary>
    private static void MeadowSwallow(SKCanvas c, float x, float y, float s, float tilt)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tilt);
        var blue = C("1E2A4A");
        using (var wings = new SKPath())
        {
            wings.MoveTo(-2.6f * s, -0.2f * s); wings.QuadTo(-1.2f * s, -0.6f * s, 0, 0); wings.QuadTo(1.2f * s, -0.6f * s, 2.6f * s, -0.2f * s);
            wings.QuadTo(1.2f * s, -0.1f * s, 0, 0.4f * s); wings.QuadTo(-1.2f * s, -0.1f * s, -2.6f * s, -0.2f * s);
            Path(c, wings, blue);
        }
        Oval(c, 0, 0.3f * s, 0.32f * s, 0.7f * s, blue);
        Line(c, -0.1f * s, 0.9f * s, -0.5f * s, 1.9f * s, 0.12f * s, blue);
        Line(c, 0.1f * s, 0.9f * s, 0.5f * s, 1.9f * s, 0.12f * s, blue);
        Circle(c, 0, -0.15f * s, 0.2f * s, C("C83A2A"));
        Oval(c, 0, 0.55f * s, 0.18f * s, 0.3f * s, C("F4ECE0"));
        c.Restore();
    }

    /// <summary>Far hills laid in fields of their own crops, hedged, with a farm, a church and an oak on the skyline.</summary>
    private static void MeadowHills(SKCanvas c, Rng r)
    {
        Ridge(c, r, 215, 26, C("9AB8C8"), C("A8C4C0"), C("B8D0D0"), 60);
        using var hill = new SKPath();
        hill.MoveTo(-10, 260);
        hill.CubicTo(160, 190, 330, 220, 470, 250);
        hill.CubicTo(600, 275, 720, 215, 910, 235);
        hill.LineTo(910, 330); hill.LineTo(-10, 330); hill.Close();
        Path(c, hill, C("8CB060"));
        c.Save();
        c.ClipPath(hill, SKClipOperation.Intersect, true);
        // Strips of crop laid on the slope at slants, each with its own grain: wheat, hay, grazing, a ploughed brown.
        var crops = new[] { C("E0C060"), C("9CC060"), C("7AA850"), C("C8A060"), C("B8C870"), C("A0723E") };
        for (var k = 0; k < 9; k++)
        {
            var x0 = -80 + k * 120f + r.R(-20, 20);
            var col = crops[k % crops.Length];
            Poly(c, col, x0, 180, x0 + 130, 180, x0 + 90, 340, x0 - 40, 340);
            for (var j = 0; j < 14; j++)
            {
                var t = j / 14f;
                Line(c, x0 + 130 * t - 2, 200, x0 - 40 + 130 * t, 340, 1.2f, Dark(col, 0.12f));
            }
        }
        // The hedges between them, bumpy lines of dark leaf, and a lane over the shoulder.
        for (var k = 0; k < 9; k++)
        {
            var x0 = -80 + k * 120f;
            for (var t = 0f; t <= 1; t += 0.04f) Circle(c, x0 + 130 - 170 * t, 180 + 160 * t, 3.5f + 2 * t, C("4A6E34"));
        }
        for (var x = -10f; x < 910; x += 7) Circle(c, x, 292 + MathF.Sin(x * 0.02f) * 6, 4, C("4E7438"));
        c.Restore();
        // The farm on the right shoulder and the church on the left, small with distance.
        At(c, 700, 246, 0.5f, cv => Farm(cv, new Rng(16), 0, 0));
        At(c, 250, 226, 0.45f, cv => Church(cv, new Rng(160), 0, 0));
        for (var k = 0; k < 6; k++) Tree(c, r, 360 + k * 44 + r.R(-8, 8), 262 + k * 3, r.R(14, 20), Hsv(r.R(90, 110), 0.5f, 0.45f), C("4A3A2A"));
        // The hedgerow closing the meadow, an old oak standing out of it on the left.
        for (var x = -20f; x < 920; x += 11) Circle(c, x, MeadowTop - 8 + MathF.Sin(x * 0.05f) * 4, r.R(10, 16), Hsv(r.R(95, 115), 0.55f, r.R(0.35f, 0.5f)));
        for (var x = -20f; x < 920; x += 9) Circle(c, x + 3, MeadowTop - 16 + MathF.Sin(x * 0.05f) * 4, r.R(5, 9), Hsv(r.R(85, 105), 0.5f, r.R(0.5f, 0.62f)));
        MeadowOak(c, r, 70, MeadowTop + 4);
        // A hawthorn in flower standing out of the hedge on the right, and a windmill on the far skyline.
        for (var k = 0; k < 30; k++)
        {
            var (hx, hy) = (850 + r.R(-40, 40), MeadowTop - 40 + r.R(-30, 24));
            Circle(c, hx, hy, r.R(10, 16), Hsv(r.R(95, 110), 0.5f, 0.4f));
            for (var j = 0; j < 4; j++) Circle(c, hx + r.R(-10, 10), hy + r.R(-10, 10), 2.5f, j % 2 == 0 ? C("FFFFFF") : C("F8E8EE"));
        }
        Line(c, 850, MeadowTop - 4, 850, MeadowTop - 30, 6, C("4A3A2A"));
        FarWindmill(c, 548, 238);
    }

    /// <summary>A small windmill far off on the hill: a white tower, a cap and four sails turned to the wind.</summary>
    private static void FarWindmill(SKCanvas c, float x, float y)
    {
        Poly(c, C("F0ECE4"), x - 9, y, x + 9, y, x + 5, y - 34, x - 5, y - 34);
        Poly(c, C("C8C0B4"), x + 2, y, x + 9, y, x + 5, y - 34, x + 2, y - 34);
        Poly(c, C("6A4A3A"), x - 7, y - 34, x + 7, y - 34, x, y - 42);
        foreach (var a in new[] { 20f, 110f, 200f, 290f })
        {
            var rad = a * MathF.PI / 180;
            var (tx, ty) = (x + MathF.Cos(rad) * 26, y - 38 + MathF.Sin(rad) * 26);
            Line(c, x, y - 38, tx, ty, 1.5f, C("5A4A3A"));
            var (nx, ny) = (-MathF.Sin(rad) * 4, MathF.Cos(rad) * 4);
            Poly(c, C("E8E0D0"), x + (tx - x) * 0.3f, y - 38 + (ty - y + 38) * 0.3f, tx, ty, tx + nx, ty + ny, x + (tx - x) * 0.3f + nx, y - 38 + (ty - y + 38) * 0.3f + ny);
        }
        Rect(c, x - 2, y - 10, 4, 10, C("5A4A3A"));
    }

    /// <summary>An oak in full summer leaf: a short thick trunk and a crown of clumps, lit from the left and shaded right.</summary>
    private static void MeadowOak(SKCanvas c, Rng r, float x, float foot)
    {
        Poly(c, C("4A3828"), x - 12, foot, x + 14, foot, x + 9, foot - 110, x - 7, foot - 110);
        Line(c, x, foot - 90, x - 40, foot - 150, 8, C("4A3828"));
        Line(c, x + 2, foot - 96, x + 44, foot - 160, 8, C("4A3828"));
        // The rims of the clumps come from a seed of the tree's own, so the rest of the picture keeps its draw.
        var rim = new Rng((ulong)(x * 31 + foot * 7));
        for (var k = 0; k < 26; k++)
        {
            var a = r.R(0, MathF.Tau);
            var d = r.R(0, 1);
            var cx = x + MathF.Cos(a) * d * 95;
            var cy = foot - 180 + MathF.Sin(a) * d * 70;
            var rad = r.R(24, 36);
            var leaf = Hsv(r.R(95, 110), 0.6f, 0.42f);
            Circle(c, cx + 5, cy + 5, rad, C("2E4E26"));
            // Each clump's edge broken into small sprays, lit on the left towards the sun, so the crown is leaves.
            for (var j = 0; j < 7; j++)
            {
                var b = j * MathF.Tau / 7 + rim.R(-0.3f, 0.3f);
                var (ex, ey) = (cx + MathF.Cos(b) * rad * 0.8f, cy + MathF.Sin(b) * rad * 0.8f);
                Circle(c, ex, ey, rad * 0.32f, MathF.Cos(b) < 0 ? Lit(leaf, 0.15f) : Dark(leaf, 0.1f));
            }
            Circle(c, cx, cy, rad * 0.82f, leaf);
            Circle(c, cx - rad * 0.3f, cy - rad * 0.3f, rad * 0.5f, Hsv(r.R(85, 100), 0.55f, 0.58f));
        }
        for (var k = 0; k < 60; k++) Leaf(c, x + r.R(-100, 100), foot - 180 + r.R(-70, 70), r.R(8, 12), r.R(0, 360), Hsv(r.R(80, 100), 0.55f, r.R(0.5f, 0.7f)));
    }

    /// <summary>The meadow's own grass, finer and paler far off, long and deep green close by, a ripple of wind across it.</summary>
    private static void MeadowGround(SKCanvas c, Rng r)
    {
        using (var p = Vertical(MeadowTop - 10, 900, C("A8C868"), C("7CB04E"), C("3E7A30"))) c.DrawRect(0, MeadowTop - 10, 900, 910 - MeadowTop, p);
        // Each stretch of the far meadow in its own colour: gold where the buttercups are thick, a strip already
        // mown and raked into rows of hay, a pink haze of clover by the stream, blue-green where the cornflowers grow.
        foreach (var (px, py, rx, ry, tint) in new[] { (90f, 390f, 130f, 64f, C("D8C840")), (700f, 350f, 130f, 40f, C("B8A070")), (810f, 450f, 140f, 50f, C("6A9A78")) })
            for (var k = 0; k < 4; k++) Oval(c, px, py, rx * (1 - k * 0.18f), ry * (1 - k * 0.18f), Mix(C("8CBC58"), tint, 0.35f + k * 0.2f));
        // Swathes where the wind lays the grass over and shows its paler side.
        for (var k = 0; k < 5; k++)
        {
            var y = MeadowTop + 30 + k * 70 + r.R(-10, 10);
            using var swathe = new SKPath();
            swathe.MoveTo(-20, y); swathe.CubicTo(250, y - 30, 550, y + 40, 920, y - 10);
            PathStroke(c, swathe, 6 + k * 5, Mix(C("B8D878"), C("7CB04E"), k * 0.15f));
        }
        for (var i = 0; i < 2600; i++)
        {
            var t = MathF.Pow(r.F(), 0.75f);
            var y = MeadowTop + t * 620;
            var s = MeadowScale(y);
            var x = r.R(-10, 910);
            var h = r.R(6, 16) * s * 2.2f;
            var col = Hsv(r.R(75, 115), r.R(0.45f, 0.7f), r.R(0.42f, 0.78f) - t * 0.12f);
            var lean = r.R(-0.35f, 0.2f) * h;
            Line(c, x, y, x + lean, y - h, Math.Max(1, 2.2f * s), col);
        }
        using (var strip = new SKPath())
        {
            strip.MoveTo(250, MeadowTop); strip.LineTo(340, MeadowTop); strip.LineTo(470, 470); strip.LineTo(330, 480); strip.Close();
            Path(c, strip, C("C8D088"));
            c.Save();
            c.ClipPath(strip, SKClipOperation.Intersect, true);
            for (var k = 0; k < 5; k++)
            {
                var t = (k + 0.5f) / 5;
                var (x0, x1) = (250 + 90 * t, 330 + 140 * t);
                for (var j = 0; j < 40; j++)
                {
                    var u = j / 40f;
                    var (hx, hy) = (x0 + (x1 - x0) * u, MeadowTop + (480 - MeadowTop) * u);
                    var sz = 2 + 5 * u;
                    Circle(c, hx + 1, hy + 1, sz, C("A8A050"));
                    Circle(c, hx, hy, sz * 0.8f, j % 2 == 0 ? C("E8D890") : C("D8C878"));
                }
            }
            c.Restore();
        }
    }

    /// <summary>The stream coming down out of the far fields, narrow there and wide at our feet, with its banks and stones.</summary>
    private static void MeadowStream(SKCanvas c, Rng r)
    {
        SKPoint At(float t)
        {
            var u = 1 - t;
            var p0 = new SKPoint(560, MeadowTop + 2); var p1 = new SKPoint(380, 420); var p2 = new SKPoint(920, 560); var p3 = new SKPoint(690, 910);
            // A meander laid over the sweep, so the stream bends to and fro as it comes down.
            return new SKPoint(
                u * u * u * p0.X + 3 * u * u * t * p1.X + 3 * u * t * t * p2.X + t * t * t * p3.X + MathF.Sin(t * 9) * 40 * t,
                u * u * u * p0.Y + 3 * u * u * t * p1.Y + 3 * u * t * t * p2.Y + t * t * t * p3.Y);
        }
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var i = 0; i <= 60; i++)
        {
            var t = i / 60f;
            var p = At(t);
            var w = (4 + 150 * MathF.Pow(t, 1.6f)) * (1 + 0.12f * MathF.Sin(t * 41));
            left.Add(new SKPoint(p.X - w, p.Y));
            right.Add(new SKPoint(p.X + w, p.Y));
        }
        using var water = new SKPath();
        water.MoveTo(left[0]);
        foreach (var p in left.Skip(1)) water.LineTo(p);
        for (var i = right.Count - 1; i >= 0; i--) water.LineTo(right[i]);
        water.Close();
        using (var bank = Stroke(C("6A5A3A"), 10)) c.DrawPath(water, bank);
        using (var p = Vertical(MeadowTop, 900, C("C8E4F4"), C("6AAAD8"), C("3A78B0"))) c.DrawPath(water, p);
        c.Save();
        c.ClipPath(water, SKClipOperation.Intersect, true);
        // The sky's and the cloud's light on the water, then ripples that lengthen as the stream comes near.
        for (var i = 0; i < 220; i++)
        {
            var t = MathF.Pow(r.F(), 0.6f);
            var p = At(t);
            var len = 3 + 40 * t;
            var x = p.X + r.R(-150, 150) * MathF.Pow(t, 1.6f);
            var y = p.Y + r.R(-6, 6);
            Line(c, x - len / 2, y, x + len / 2, y + len * 0.05f, 1 + 2.5f * t, i % 3 == 0 ? C("F0FAFF") : Mix(C("3A78B0"), C("1E4E80"), r.F()));
        }
        for (var k = 0; k < 8; k++)
        {
            var p = At(0.6f + k * 0.05f);
            Oval(c, p.X + 80 - k * 8, p.Y + 10, 20 + k * 4, 3 + k * 0.5f, C("2E5E4A"));
        }
        c.Restore();
        // Stones in the stream, shaded on the side away from the sun, ringed by the water they break.
        foreach (var (t, off, s) in new[] { (0.55f, -40f, 12f), (0.7f, 30f, 16f), (0.78f, -60f, 14f), (0.86f, 60f, 20f), (0.92f, -10f, 24f), (0.97f, 90f, 22f) })
        {
            var p = At(t);
            Oval(c, p.X + off, p.Y + s * 0.5f, s * 1.5f, s * 0.45f, C("E8F6FF"));
            Paint.Rock(c, r, p.X + off, p.Y, s, C("A89C8C"));
        }
        // Grass leaning out over both banks, so the water's edge is ragged rather than ruled.
        foreach (var edge in new[] { left, right })
            for (var i = 6; i < edge.Count; i++)
                for (var k = 0; k < 4; k++)
                {
                    var p = edge[i];
                    var s = MeadowScale(p.Y);
                    var x = p.X + r.R(-6, 6) * s;
                    Line(c, x, p.Y + r.R(-4, 8) * s, x + (edge == left ? 1 : -1) * r.R(4, 14) * s, p.Y - r.R(8, 22) * s, Math.Max(1, 2.2f * s), Hsv(r.R(80, 110), 0.6f, r.R(0.38f, 0.6f)));
                }
        // Reeds and yellow flags along the banks, taller near.
        for (var i = 0; i < 44; i++)
        {
            var t = 0.3f + 0.7f * r.F();
            var bankSide = r.F() < 0.5f;
            var p = bankSide ? left[(int)(t * 60)] : right[(int)(t * 60)];
            var s = MeadowScale(p.Y);
            var h = r.R(40, 70) * s;
            Line(c, p.X, p.Y, p.X + r.R(-6, 6) * s, p.Y - h, Math.Max(1.2f, 3 * s), Hsv(r.R(80, 100), 0.6f, r.R(0.4f, 0.6f)));
            if (i % 5 == 0) FlagIris(c, p.X, p.Y - h * 0.8f, s);
        }
        Things.Frog(c, At(0.92f).X - 10, At(0.92f).Y - 20, 20);
    }

    /// <summary>A yellow flag iris: three falls hanging from a tuft of standards, on a stem among the reeds.</summary>
    private static void FlagIris(SKCanvas c, float x, float y, float s)
    {
        foreach (var a in new[] { -40f, 0f, 40f })
        {
            var rad = a * MathF.PI / 180;
            Oval(c, x + MathF.Sin(rad) * 9 * s, y + 6 * s, 5 * s, 8 * s, C("F0C820"));
        }
        Oval(c, x, y - 4 * s, 3.5f * s, 7 * s, C("F8E060"));
        Line(c, x, y + 5 * s, x, y + 12 * s, 1.5f * s, C("8A5A20"));
    }

    /// <summary>Drifts of flowers, each kind keeping to its own patch of the meadow, smaller and closer-set far off.</summary>
    private static void MeadowDrifts(SKCanvas c, Rng r)
    {
        var drifts = new (float X, float Y, float Rx, float Ry, int Kind, int Count)[]
        {
            (160, 360, 170, 40, 0, 260), (720, 330, 160, 26, 2, 160), (420, 470, 150, 50, 1, 180), (120, 560, 140, 60, 3, 120),
            (760, 470, 110, 40, 4, 110), (330, 700, 180, 70, 0, 140), (560, 800, 120, 70, 2, 90), (40, 800, 80, 90, 4, 60),
        };
        foreach (var (dx, dy, rx, ry, kind, count) in drifts)
            for (var i = 0; i < count; i++)
            {
                var a = r.R(0, MathF.Tau);
                var d = MathF.Sqrt(r.F());
                var x = dx + MathF.Cos(a) * rx * d;
                var y = dy + MathF.Sin(a) * ry * d;
                if (y < MeadowTop + 4) continue;
                SmallFlower(c, r, x, y, MeadowScale(y), kind);
            }
        // Single flowers strayed out of the drifts.
        for (var i = 0; i < 160; i++)
        {
            var y = MeadowTop + 10 + MathF.Pow(r.F(), 0.9f) * 590;
            SmallFlower(c, r, r.R(0, 900), y, MeadowScale(y), r.I(0, 5));
        }
    }

    /// <summary>One meadow flower on its stem: buttercup, ox-eye, red campion, clover or cornflower.</summary>
    private static void SmallFlower(SKCanvas c, Rng r, float x, float y, float s, int kind)
    {
        var h = r.R(10, 26) * s * 1.6f;
        Line(c, x, y, x + r.R(-2, 2) * s, y - h, Math.Max(1, 1.6f * s), C("4A7A30"));
        var (fx, fy) = (x, y - h);
        var rad = r.R(3.5f, 5.5f) * s * 1.4f;
        switch (kind)
        {
            case 0: // buttercup: a glossy yellow cup, lit on the left
                Circle(c, fx, fy, rad, C("E8B810"));
                Circle(c, fx - rad * 0.3f, fy - rad * 0.3f, rad * 0.45f, C("FFF07A"));
                break;
            case 1: // ox-eye daisy: white rays round a gold boss
                for (var k = 0; k < 10; k++) { var a = k * MathF.Tau / 10; Oval(c, fx + MathF.Cos(a) * rad, fy + MathF.Sin(a) * rad * 0.6f, rad * 0.55f, rad * 0.3f, k < 5 ? C("FFFFFF") : C("E8ECF0")); }
                Circle(c, fx, fy, rad * 0.45f, C("F0B020"));
                break;
            case 2: // red campion: five notched pink petals
                for (var k = 0; k < 5; k++) { var a = k * MathF.Tau / 5 + 0.3f; Circle(c, fx + MathF.Cos(a) * rad * 0.6f, fy + MathF.Sin(a) * rad * 0.6f, rad * 0.5f, k < 3 ? C("E8507A") : C("C83A66")); }
                Circle(c, fx, fy, rad * 0.22f, C("F8D0DC"));
                break;
            case 3: // clover: a round head of pink florets
                Circle(c, fx, fy, rad * 0.9f, C("C86A8A"));
                for (var k = 0; k < 5; k++) Circle(c, fx + r.R(-0.5f, 0.5f) * rad, fy + r.R(-0.5f, 0.4f) * rad, rad * 0.32f, k % 2 == 0 ? C("F0A8C0") : C("E890B0"));
                break;
            default: // cornflower: a ragged blue star
                for (var k = 0; k < 7; k++) { var a = k * MathF.Tau / 7; Line(c, fx, fy, fx + MathF.Cos(a) * rad, fy + MathF.Sin(a) * rad * 0.8f, rad * 0.55f, k % 2 == 0 ? C("3A6AE0") : C("5A8AF0")); }
                Circle(c, fx, fy, rad * 0.3f, C("2A3A8A"));
                break;
        }
    }

    /// <summary>The middle distance: a fence and hives by the hedge, a rabbit, a picnic laid out and a child with a net.</summary>
    private static void MeadowMiddle(SKCanvas c)
    {
        // An old post and rail fence running in from the left towards the stream.
        var posts = new List<(float X, float Y, float H)>();
        for (var k = 0; k < 7; k++)
        {
            var x = 120 + k * 40f + k * k * 2;
            var y = 330 + k * 9f;
            var s = MeadowScale(y);
            posts.Add((x, y, 90 * s + 10));
        }
        for (var k = 0; k + 1 < posts.Count; k++)
            foreach (var f in new[] { 0.8f, 0.45f })
                Line(c, posts[k].X, posts[k].Y - posts[k].H * f, posts[k + 1].X, posts[k + 1].Y - posts[k + 1].H * f, 2 + k * 0.4f, C("A8845A"));
        foreach (var (x, y, h) in posts)
        {
            Rect(c, x - 2 - h * 0.04f, y - h, 4 + h * 0.08f, h, C("8A6A48"));
            Rect(c, x - 2 - h * 0.04f, y - h, 1.5f + h * 0.02f, h, C("B89870"));
        }
        // A wooden gate in the hedge with two cows grazing in front of it, and a heron fishing the far stream.
        for (var k = 0; k < 5; k++) Line(c, 20, MeadowTop - 2 - k * 7, 96, MeadowTop - 2 - k * 7, 2.5f, C("C8B090"));
        Line(c, 20, MeadowTop - 2, 96, MeadowTop - 30, 2.5f, C("C8B090"));
        foreach (var gx in new[] { 18f, 98f }) Rect(c, gx - 3, MeadowTop - 40, 6, 42, C("6A5038"));
        Cow(c, 60, 352, 0.42f, true);
        Cow(c, 214, 396, 0.5f, false);
        Heron(c, 600, 384, 0.5f);
        At(c, 440, 372, 0.5f, cv => Skep(cv, 0, 0));
        At(c, 490, 378, 0.5f, cv => Skep(cv, 0, 0));
        At(c, 76, 470, 0.9f, cv => Rabbit(cv, 0, 0, 1f));
        At(c, 250, 600, 0.8f, cv => Molehill(cv, 0, 0));
        MeadowBicycle(c, 196, 560, 0.9f);
        // The picnic: a gingham cloth laid on the grass in perspective, a basket, bread, cups and a teapot.
        c.Save();
        c.Translate(-40, 0);
        c.Save();
        using (var cloth = new SKPath())
        {
            cloth.MoveTo(470, 540); cloth.LineTo(650, 532); cloth.LineTo(720, 640); cloth.LineTo(430, 652); cloth.Close();
            Path(c, cloth, C("F4F0EC"));
            c.ClipPath(cloth, SKClipOperation.Intersect, true);
            for (var k = 0; k < 10; k++)
            {
                var t0 = k / 10f;
                var t1 = (k + 0.5f) / 10f;
                Poly(c, Mix(C("F4F0EC"), C("D8403A"), 0.7f), 470 + 180 * t0, 540 - 8 * t0, 470 + 180 * t1, 540 - 8 * t1, 430 + 290 * t1, 652 - 12 * t1, 430 + 290 * t0, 652 - 12 * t0);
            }
            for (var k = 0; k < 6; k++)
            {
                var y0 = 540 + k * 19f;
                Rect(c, 400, y0, 340, 9 + k * 0.6f, Mix(C("F4F0EC"), C("D8403A"), 0.45f));
            }
            for (var k = 0; k < 10; k++)
                for (var j = 0; j < 6; j++)
                {
                    var t = (k + 0.25f) / 10f;
                    var y0 = 540 + j * 19f;
                    var xl = 470 + (430 - 470) * (y0 - 540) / 112;
                    var xr = 650 + (720 - 650) * (y0 - 540) / 112;
                    Rect(c, xl + (xr - xl) * t - 4, y0, (xr - xl) / 20, 9, C("B02A26"));
                }
            c.Restore();
        }
        Line(c, 430, 652, 720, 640, 3, C("C8C0B8"));
        PicnicBasket(c, 520, 560);
        At(c, 640, 600, 0.7f, cv => SunHat(cv, 0, 0));
        At(c, 560, 624, 0.6f, cv => OpenBook(cv, 0, 0));
        PicnicTeapot(c, 610, 560);
        foreach (var (x, y) in new[] { (660f, 580f), (470f, 610f) }) PicnicCup(c, x, y);
        Oval(c, 500, 636, 22, 7, C("F0D080"));
        Oval(c, 498, 632, 16, 4, C("E8B060"));
        c.Restore();
        // A girl in a sun dress running after a butterfly with her net held up.
        var look = new Folk.Look(C("F0A0B0"), C("F0A0B0"), C("8A5A2A"), Folk.Skins[0], true, C("F4E0A0"));
        Oval(c, 318, 592, 30, 6, C("3E6A2A"));
        Folk.Standing(c, 306, 590, 150, look, 6);
        Line(c, 320, 520, 358, 430, 3, C("A87A48"));
        using (var net = new SKPath()) { net.AddOval(new SKRect(346, 404, 382, 430)); Path(c, net, C("F8F8F0")); PathStroke(c, net, 2, C("A87A48")); }
        for (var k = 0; k < 4; k++) Line(c, 350 + k * 8, 420, 354 + k * 6, 432, 1, C("D8D8D0"));
    }

    /// <summary>The girl's bicycle left standing in the grass: spoked wheels, a blue frame, a basket of picked flowers.</summary>
    private static void MeadowBicycle(SKCanvas c, float x, float y, float s)
    {
        var frame = C("2A6AB0");
        Oval(c, x + 6 * s, y + 2 * s, 60 * s, 6 * s, C("4A7A34"));
        foreach (var wx in new[] { x - 36 * s, x + 36 * s })
        {
            Ring(c, wx, y - 24 * s, 24 * s, 3.5f * s, C("2A2A2A"));
            for (var k = 0; k < 8; k++) { var a = k * MathF.PI / 8; Line(c, wx - MathF.Cos(a) * 22 * s, y - 24 * s - MathF.Sin(a) * 22 * s, wx + MathF.Cos(a) * 22 * s, y - 24 * s + MathF.Sin(a) * 22 * s, 0.8f, C("B8B8C0")); }
            Circle(c, wx, y - 24 * s, 3 * s, C("8A8A90"));
        }
        var (rear, front, seat, bars, crank) = (new SKPoint(x - 36 * s, y - 24 * s), new SKPoint(x + 36 * s, y - 24 * s), new SKPoint(x - 12 * s, y - 62 * s), new SKPoint(x + 26 * s, y - 66 * s), new SKPoint(x - 2 * s, y - 24 * s));
        foreach (var (a, b) in new[] { (rear, crank), (crank, seat), (seat, rear), (crank, new SKPoint(x + 22 * s, y - 56 * s)), (new SKPoint(x + 22 * s, y - 56 * s), front), (seat, new SKPoint(x + 22 * s, y - 56 * s)) })
            Line(c, a.X, a.Y, b.X, b.Y, 3.5f * s, frame);
        Line(c, bars.X - 4 * s, bars.Y + 10 * s, bars.X, bars.Y, 3 * s, C("4A4A4A"));
        Line(c, bars.X - 8 * s, bars.Y, bars.X + 8 * s, bars.Y - 2 * s, 3 * s, C("2A2A2A"));
        Oval(c, seat.X, seat.Y - 3 * s, 9 * s, 3.5f * s, C("3A2A20"));
        Circle(c, crank.X, crank.Y, 5 * s, C("5A5A60"));
        RectV(c, front.X - 4 * s, y - 74 * s, 26 * s, 16 * s, C("D8B070"), C("A87A40"), 2 * s);
        for (var k = 0; k < 3; k++) Line(c, front.X - 3 * s, y - 70 * s + k * 5 * s, front.X + 21 * s, y - 70 * s + k * 5 * s, 1, C("8A6030"));
        foreach (var (fx, col) in new[] { (0f, C("F03A24")), (8f, C("FFFFFF")), (16f, C("3A6AE0")), (4f, C("F0C020")) }) Circle(c, front.X + fx * s, y - 78 * s - (fx % 8) * 0.5f * s, 4.5f * s, col);
    }

    /// <summary>A lidded wicker picnic basket, its weave in rows, a cloth peeping out and a handle over the top.</summary>
    private static void PicnicBasket(SKCanvas c, float x, float y)
    {
        Oval(c, x + 6, y + 36, 40, 7, C("5A7A3A"));
        RectV(c, x - 34, y, 68, 36, C("D0A060"), C("9A7038"), 5);
        for (var k = 0; k < 4; k++) Line(c, x - 32, y + 6 + k * 8, x + 32, y + 6 + k * 8, 1.6f, C("8A6030"));
        for (var k = 0; k < 9; k++) Line(c, x - 30 + k * 7.5f, y + 2, x - 30 + k * 7.5f, y + 34, 1.2f, C("B88A48"));
        Rect(c, x - 36, y - 8, 72, 10, C("B88848"), 4);
        Poly(c, C("E85A4A"), x + 10, y - 8, x + 30, y - 8, x + 26, y + 6);
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x - 26, y - 34, x + 26, y + 4), 180, 180); PathStroke(c, handle, 4, C("8A6030")); }
    }

    /// <summary>A round china teapot with a spout and handle, blue sprigs on its white glaze, lit from the left.</summary>
    private static void PicnicTeapot(SKCanvas c, float x, float y)
    {
        Oval(c, x + 4, y + 18, 22, 5, C("C8C0B8"));
        using (var spout = new SKPath()) { spout.MoveTo(x - 14, y + 4); spout.QuadTo(x - 30, y, x - 32, y - 12); PathStroke(c, spout, 5, C("E8ECF4")); }
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x + 10, y - 8, x + 30, y + 12), -90, 180); PathStroke(c, handle, 4, C("C8D0DC")); }
        Oval(c, x, y + 2, 18, 16, C("D8DEEA"));
        Oval(c, x - 4, y - 2, 12, 11, C("F4F6FA"));
        Oval(c, x, y - 14, 9, 3, C("C8D0DC"));
        Circle(c, x, y - 17, 3, C("3A6AC0"));
        foreach (var (dx, dy) in new[] { (-8f, 2f), (6f, 6f), (0f, -6f) }) { Circle(c, x + dx, y + dy, 2, C("3A6AC0")); Circle(c, x + dx + 3, y + dy - 2, 1.2f, C("6A9AE0")); }
    }

    /// <summary>A teacup on its saucer, the tea showing in it.</summary>
    private static void PicnicCup(SKCanvas c, float x, float y)
    {
        Oval(c, x, y + 6, 13, 4, C("D8DEEA"));
        Poly(c, C("F0F2F8"), x - 9, y - 6, x + 9, y - 6, x + 6, y + 5, x - 6, y + 5);
        Oval(c, x, y - 6, 9, 3, C("B86A30"));
        using var handle = new SKPath(); handle.AddArc(new SKRect(x + 6, y - 4, x + 14, y + 3), -90, 180); PathStroke(c, handle, 2, C("C8D0DC"));
    }

    /// <summary>Close by: tall grasses going to seed, poppies, ox-eyes, cornflowers and a thistle, at our own height.</summary>
    private static void MeadowNear(SKCanvas c, Rng r)
    {
        // Seed heads of the tall grasses, bending over at every angle from the picture's foot.
        for (var i = 0; i < 70; i++)
        {
            var x = r.R(-20, 920);
            var top = r.R(560, 760);
            var bend = r.R(-60, 60);
            using var stem = new SKPath();
            stem.MoveTo(x, 910); stem.QuadTo(x + bend * 0.2f, (910 + top) / 2, x + bend, top);
            var col = Hsv(r.R(60, 95), r.R(0.35f, 0.55f), r.R(0.5f, 0.75f));
            PathStroke(c, stem, 2, Dark(col, 0.2f));
            var kind = i % 3;
            for (var k = 0; k < 9; k++)
            {
                var t = k / 9f;
                var (hx, hy) = (x + bend + bend * 0.03f * k, top - 4 - k * 5);
                if (kind == 0) Oval(c, hx, hy, 2.4f, 4, Mix(col, C("E8D8A0"), 0.4f));
                else if (kind == 1) { Line(c, hx, hy, hx - 6 + t * 2, hy - 4, 1.4f, Mix(col, C("C8A878"), 0.5f)); Line(c, hx, hy, hx + 6 - t * 2, hy - 4, 1.4f, Mix(col, C("C8A878"), 0.5f)); }
                else Oval(c, hx, hy, 1.8f, 3, Mix(col, C("A8906A"), 0.5f));
            }
        }
        // Broad grass blades at the very foot.
        for (var i = 0; i < 180; i++)
        {
            var x = r.R(-20, 920);
            var h = r.R(50, 140);
            var lean = r.R(-30, 30);
            var col = Hsv(r.R(85, 115), r.R(0.5f, 0.7f), r.R(0.35f, 0.62f));
            Poly(c, col, x - 4, 905, x + 4, 905, x + lean, 905 - h);
            Line(c, x - 2, 905, x + lean, 905 - h, 1, Lit(col, 0.2f));
        }
        Thistle(c, r, 90, 900, 250);
        foreach (var (x, y, s, rot) in new[] { (210f, 690f, 1.2f, -8f), (780f, 640f, 1f, 14f), (860f, 760f, 1.3f, 0f), (470f, 840f, 1.1f, -16f) })
            Poppy(c, x, y, s, rot);
        foreach (var (x, y, s) in new[] { (40f, 680f, 1f), (300f, 790f, 1.15f), (630f, 720f, 0.9f), (700f, 850f, 1.2f) })
            OxEye(c, r, x, y, s);
        foreach (var (x, y) in new[] { (380f, 740f), (560f, 690f), (150f, 860f) }) Cornflower(c, x, y, 1f);
        // Who feeds on them: a peacock on the thistle, a swallowtail on an ox-eye, a bumblebee, a ladybird.
        PerchedButterfly(c, 118, 616, 46, -18, 0);
        PerchedButterfly(c, 300, 732, 50, 12, 1);
        Bumblebee(c, 632, 698, 1.2f);
        Ladybird(c, 468, 788, 1.3f);
    }

    /// <summary>A spear thistle: a spiny stem and leaves, a purple brush head on its green cup of bracts.</summary>
    private static void Thistle(SKCanvas c, Rng r, float x, float foot, float h)
    {
        Line(c, x, foot, x + 6, foot - h, 5, C("4A7A3A"));
        foreach (var (t, side) in new[] { (0.3f, -1f), (0.45f, 1f), (0.62f, -1f), (0.75f, 1f) })
        {
            // Each leaf sweeps up and out, cut into spined lobes, its underside a darker green.
            var y = foot - h * t;
            var len = 80 * (1.1f - t);
            using var leaf = new SKPath();
            leaf.MoveTo(x, y);
            for (var k = 1; k <= 4; k++)
            {
                var u = k / 4f;
                leaf.LineTo(x + side * len * (u - 0.12f), y - len * 0.5f * u - 4);
                leaf.LineTo(x + side * len * u, y - len * 0.5f * u - 18);
            }
            leaf.LineTo(x + side * len * 1.05f, y - len * 0.55f - 10);
            leaf.QuadTo(x + side * len * 0.5f, y - len * 0.1f + 6, x, y + 6);
            leaf.Close();
            Path(c, leaf, C("4E7E40"));
            Line(c, x, y, x + side * len, y - len * 0.55f - 10, 1.5f, C("A8C890"));
            for (var k = 1; k <= 4; k++) Line(c, x + side * len * k / 4f, y - len * 0.5f * k / 4f - 18, x + side * (len * k / 4f + 6), y - len * 0.5f * k / 4f - 24, 1, C("E8F0D8"));
        }
        var (hx, hy) = (x + 6, foot - h);
        Oval(c, hx, hy + 10, 20, 18, C("5A8A3A"));
        for (var k = 0; k < 12; k++) { var a = MathF.PI * (0.1f + 0.8f * k / 11f); Line(c, hx + MathF.Cos(a) * 18, hy + 10 + MathF.Sin(a) * 14, hx + MathF.Cos(a) * 26, hy + 10 + MathF.Sin(a) * 20, 1.5f, C("C8D8A0")); }
        for (var k = 0; k < 40; k++)
        {
            var a = MathF.PI * (1.05f + 0.9f * r.F());
            var len = r.R(16, 28);
            Line(c, hx + MathF.Cos(a) * 6, hy, hx + MathF.Cos(a) * len, hy + MathF.Sin(a) * len, 2.5f, k % 3 == 0 ? C("D070C0") : C("A83A9A"));
        }
    }

    /// <summary>A field poppy close to: four crumpled scarlet petals cupped round a black boss, a bud hanging beside it.</summary>
    private static void Poppy(SKCanvas c, float x, float y, float s, float rot)
    {
        using (var stem = new SKPath()) { stem.MoveTo(x, y); stem.QuadTo(x - 10 * s, y + 100, x - 4 * s, 910); PathStroke(c, stem, 3 * s, C("5A8A3A")); }
        using (var bud = new SKPath()) { bud.MoveTo(x - 6 * s, y + 60); bud.QuadTo(x + 30 * s, y + 20, x + 34 * s, y + 44); PathStroke(c, bud, 2 * s, C("5A8A3A")); }
        Oval(c, x + 34 * s, y + 50, 6 * s, 9 * s, C("6A9A4A"));
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rot);
        c.Scale(s);
        // Back petals darker, front petals lit on the sun's side, each with its dark basal blotch and crumpled folds.
        foreach (var (px, py, rx, ry, col) in new[] { (-14f, -10f, 22f, 18f, C("C82018")), (14f, -10f, 22f, 18f, C("B81A14")), (-16f, 6f, 22f, 16f, C("F03A24")), (16f, 6f, 22f, 16f, C("E02E1E")) })
        {
            Oval(c, px, py, rx, ry, col);
            Oval(c, px * 0.5f, py * 0.5f, rx * 0.3f, ry * 0.3f, C("2A0A0A"));
            Line(c, px * 0.4f, py * 0.4f, px * 1.6f, py * 1.2f, 1.2f, Dark(col, 0.15f));
        }
        Oval(c, -20, -4, 8, 5, C("FF7A5A"));
        Circle(c, 0, -2, 7, C("3A4A2A"));
        for (var k = 0; k < 14; k++) { var a = k * MathF.Tau / 14; Line(c, 0, -2, MathF.Cos(a) * 11, -2 + MathF.Sin(a) * 8, 1.2f, C("1A1A1A")); }
        Circle(c, 0, -2, 4, C("5A6A3A"));
        c.Restore();
    }

    /// <summary>An ox-eye daisy seen close to: a ring of white rays, some turned up, round a domed gold boss.</summary>
    private static void OxEye(SKCanvas c, Rng r, float x, float y, float s)
    {
        Line(c, x, y, x + r.R(-10, 10), 910, 3 * s, C("4A7A30"));
        Leaf(c, x + 2, y + 90, 30 * s, -150, C("4A7A30"));
        c.Save();
        c.Translate(x, y);
        c.Scale(s, s * 0.75f);
        for (var k = 0; k < 20; k++)
        {
            var a = k * MathF.Tau / 20 + r.R(-0.05f, 0.05f);
            c.Save();
            c.RotateDegrees(a * 180 / MathF.PI);
            Oval(c, 20, 0, 15, 4.5f, MathF.Sin(a) > 0.3f ? C("E4E8EE") : C("FFFFFF"));
            Line(c, 8, 0, 30, 0, 0.8f, C("D8DCE4"));
            c.Restore();
        }
        Circle(c, 0, 0, 9, C("D89010"));
        Circle(c, -2.5f, -2.5f, 6, C("F8C020"));
        for (var k = 0; k < 10; k++) Circle(c, r.R(-6, 6), r.R(-6, 6), 0.9f, C("B87010"));
        c.Restore();
    }

    /// <summary>A cornflower: a ragged crown of bright blue florets over a scaly green bud, on a wiry stem.</summary>
    private static void Cornflower(SKCanvas c, float x, float y, float s)
    {
        Line(c, x, y, x - 6, 910, 2.5f * s, C("5A8A5A"));
        Oval(c, x, y + 8 * s, 8 * s, 9 * s, C("4A7A5A"));
        for (var k = 0; k < 4; k++) Line(c, x - 6 * s, y + 4 * s + k * 3 * s, x + 6 * s, y + 4 * s + k * 3 * s, 1, C("8AA88A"));
        for (var k = 0; k < 9; k++)
        {
            var a = MathF.PI * (1 + k / 8f);
            var (tx, ty) = (x + MathF.Cos(a) * 20 * s, y + MathF.Sin(a) * 16 * s);
            Line(c, x, y, tx, ty, 5 * s, k % 2 == 0 ? C("2A5AD8") : C("4A7AF0"));
            Circle(c, tx, ty, 3 * s, C("6A9AF8"));
        }
        Circle(c, x, y - 2 * s, 4 * s, C("2A2A7A"));
    }

    /// <summary>A butterfly settled with its wings open: 0 a peacock with its four eyes, 1 a swallowtail with its tails.</summary>
    private static void PerchedButterfly(SKCanvas c, float x, float y, float s, float rot, int kind)
    {
        var (ground, edge, fore, hind) = kind == 0
            ? (C("B82A28"), C("3A1A1A"), C("3A70D0"), C("2A3A6A"))
            : (C("F4D860"), C("1A1A1A"), C("3A6AD0"), C("E04A2A"));
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rot);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Save();
            c.Scale(side * s / 50f, s / 50f);
            using var forewing = new SKPath();
            forewing.MoveTo(2, -4); forewing.CubicTo(20, -40, 44, -52, 56, -46); forewing.CubicTo(58, -26, 50, -6, 40, 0); forewing.QuadTo(20, 4, 2, 2); forewing.Close();
            using var hindwing = new SKPath();
            hindwing.MoveTo(2, 2); hindwing.CubicTo(30, 0, 46, 10, 40, 30); hindwing.CubicTo(34, 42, 18, 46, 8, 40); hindwing.QuadTo(2, 26, 2, 2); hindwing.Close();
            if (kind == 1) { using var tail = new SKPath(); tail.MoveTo(18, 40); tail.QuadTo(24, 56, 20, 66); tail.QuadTo(14, 56, 12, 42); tail.Close(); Path(c, tail, edge); }
            foreach (var wing in new[] { hindwing, forewing })
            {
                Path(c, wing, ground);
                c.Save();
                c.ClipPath(wing, SKClipOperation.Intersect, true);
                PathStroke(c, wing, 10, edge);
                if (kind == 0)
                {
                    // The peacock's eyes: blue and black on the hindwing, a ringed eye at the forewing's tip.
                    Circle(c, wing == forewing ? 44 : 28, wing == forewing ? -34 : 26, wing == forewing ? 11 : 10, C("F0E0C0"));
                    Circle(c, wing == forewing ? 44 : 28, wing == forewing ? -34 : 26, wing == forewing ? 8 : 8, fore);
                    Circle(c, wing == forewing ? 44 : 28, wing == forewing ? -34 : 26, wing == forewing ? 4 : 4, hind);
                    if (wing == forewing) { Rect(c, 22, -36, 8, 6, C("1A1A1A")); Rect(c, 32, -44, 6, 5, C("F0E0C0")); }
                }
                else
                {
                    // The swallowtail's black veins and bars, blue crescents and a red eye on the hindwing's rim.
                    for (var k = 0; k < 6; k++) Line(c, 2, 0, 60 * MathF.Cos(-1.2f + k * 0.42f), 60 * MathF.Sin(-1.2f + k * 0.42f), 1.6f, edge);
                    if (wing == forewing) { Poly(c, edge, 2, -4, 18, -30, 24, -26, 6, 0); Poly(c, edge, 30, -40, 36, -44, 38, -10, 32, -8); }
                    else { for (var k = 0; k < 4; k++) Circle(c, 36 - k * 8, 30 + k * 3, 3, fore); Circle(c, 12, 36, 4, hind); }
                    for (var k = 0; k < 5; k++) Oval(c, 52 - k * 2, -40 + k * 9, 2.5f, 1.5f, ground);
                }
                c.Restore();
                // Lit on the sun's side, so each pair is a shade apart.
                if (side < 0) { c.Save(); c.ClipPath(wing, SKClipOperation.Intersect, true); Oval(c, 20, wing == forewing ? -20 : 16, 6, 4, Lit(ground, 0.35f)); c.Restore(); }
            }
            c.Restore();
        }
        Oval(c, 0, 4, s * 0.07f, s * 0.55f, C("2A1A1A"));
        Circle(c, 0, -s * 0.12f, s * 0.08f, C("3A2A2A"));
        Line(c, 0, -s * 0.15f, -s * 0.25f, -s * 0.6f, 1.2f, C("1A1A1A"));
        Line(c, 0, -s * 0.15f, s * 0.25f, -s * 0.6f, 1.2f, C("1A1A1A"));
        Circle(c, -s * 0.25f, -s * 0.6f, 2, C("1A1A1A")); Circle(c, s * 0.25f, -s * 0.6f, 2, C("1A1A1A"));
        c.Restore();
    }

    /// <summary>A bumblebee on a clover head: a furred body in bands of black, gold and a white tail, glassy wings.</summary>
    private static void Bumblebee(SKCanvas c, float x, float y, float s)
    {
        Line(c, x, y + 10 * s, x + 4, 910, 2, C("4A7A30"));
        Circle(c, x, y + 10 * s, 12 * s, C("C86A8A"));
        for (var k = 0; k < 8; k++) Circle(c, x + MathF.Cos(k) * 8 * s, y + 10 * s + MathF.Sin(k) * 7 * s, 4 * s, k % 2 == 0 ? C("F0A8C0") : C("D878A0"));
        Oval(c, x + 10 * s, y - 12 * s, 10 * s, 6 * s, C("DDE8F0"));
        Oval(c, x + 2 * s, y - 14 * s, 9 * s, 5 * s, C("EAF2F8"));
        Oval(c, x, y - 4 * s, 13 * s, 9 * s, C("2A2220"));
        Oval(c, x - 4 * s, y - 6 * s, 5 * s, 8 * s, C("F0C030"));
        Oval(c, x + 9 * s, y - 3 * s, 4 * s, 7 * s, C("F4F0E8"));
        Circle(c, x - 13 * s, y - 4 * s, 5 * s, C("2A2220"));
        Circle(c, x - 15 * s, y - 6 * s, 1.3f * s, C("5A5A6A"));
        Line(c, x - 16 * s, y - 8 * s, x - 22 * s, y - 16 * s, 1, C("1A1A1A"));
    }

    /// <summary>A ladybird climbing a grass blade: a red shell with seven black spots, a black head with white cheeks.</summary>
    private static void Ladybird(SKCanvas c, float x, float y, float s)
    {
        Poly(c, C("5AA04A"), x - 6, 910, x + 6, 910, x + 14, y - 40);
        Oval(c, x + 2, y, 10 * s, 12 * s, C("D8281C"));
        Line(c, x + 2, y - 12 * s, x + 2, y + 12 * s, 1.2f, C("1A1A1A"));
        foreach (var (dx, dy) in new[] { (-5f, -4f), (8f, -4f), (-5f, 5f), (8f, 5f), (-2f, 10f), (6f, 10f), (2f, -9f) }) Circle(c, x + dx * s, y + dy * s, 2.2f * s, C("1A1A1A"));
        Oval(c, x - 3 * s, y - 4 * s, 3 * s, 2 * s, C("F06A5A"));
        Circle(c, x + 2, y - 13 * s, 5 * s, C("1A1A1A"));
        Circle(c, x - 1, y - 14 * s, 1.5f * s, C("F4F4F4")); Circle(c, x + 5, y - 14 * s, 1.5f * s, C("F4F4F4"));
    }

    /// <summary>Butterflies on the wing over the meadow, each kind in its colours, smaller the farther off they fly.</summary>
    private static void MeadowFlyers(SKCanvas c)
    {
        var kinds = new (SKColor Wing, SKColor Spot)[]
        {
            (C("F4EC8A"), C("F09A30")), (C("8AA8F0"), C("F4F4FF")), (C("F4F4F0"), C("F08A20")), (C("E8782A"), C("2A2A2A")), (C("C070E0"), C("FFE070")),
        };
        foreach (var (x, y, s, kind, rot) in new[]
                 {
                     (520f, 300f, 14f, 0, -10f), (700f, 390f, 16f, 1, 20f), (150f, 420f, 18f, 2, 10f), (196f, 446f, 20f, 3, -20f),
                     (420f, 420f, 16f, 1, 30f), (820f, 540f, 24f, 4, -14f), (560f, 470f, 20f, 2, 16f), (760f, 240f, 12f, 3, 0f),
                     (40f, 240f, 12f, 1, 10f), (420f, 236f, 11f, 0, -8f), (240f, 540f, 22f, 0, 18f), (880f, 400f, 18f, 3, -24f),
                 })
            Butterfly(c, x, y, s, kinds[kind].Wing, kinds[kind].Spot, rot);
        Things.Dragonfly(c, 700, 500, 30, 190);
    }

    /// <summary>Paints with a painter built for its own origin and size, set at (<paramref name="x"/>, <paramref name="y"/>) and scaled.</summary>
    private static void At(SKCanvas c, float x, float y, float s, Action<SKCanvas> paint)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s);
        paint(c);
        c.Restore();
    }

    /// <summary>A straw bee skep on a stand, its coils drawn ring by ring, bees at the door.</summary>
    private static void Skep(SKCanvas c, float x, float y)
    {
        Rect(c, x - 34, y + 30, 68, 8, C("8A5A3A"));
        Line(c, x - 26, y + 38, x - 26, y + 60, 5, C("6A4028"));
        Line(c, x + 26, y + 38, x + 26, y + 60, 5, C("6A4028"));
        for (var k = 0; k < 6; k++)
        {
            var w = 30 - k * 4.2f;
            Rect(c, x - w, y + 22 - k * 10, w * 2, 11, k % 2 == 0 ? C("E0B860") : C("C8A048"), 5);
        }
        Oval(c, x, y + 24, 7, 5, C("3A2A1A"));
        foreach (var (bx, by) in new[] { (x + 16, y + 10), (x + 30, y - 6), (x - 22, y - 14) })
        {
            Oval(c, bx, by, 4, 3, C("F0C020"));
            Line(c, bx - 1, by - 3, bx - 1, by + 3, 1.2f, C("2A1A10"));
            Oval(c, bx, by - 4, 3, 2, C("E8F0F8"));
        }
    }

    /// <summary>A molehill of fresh earth with its digger looking out: pink nose and paws, velvet coat.</summary>
    private static void Molehill(SKCanvas c, float x, float y)
    {
        using (var hill = new SKPath()) { hill.AddArc(new SKRect(x - 36, y - 26, x + 36, y + 14), 180, 180); hill.Close(); Path(c, hill, C("6A4A30")); }
        for (var k = 0; k < 10; k++) Circle(c, x - 28 + k * 6, y - 4 - (k % 3) * 5, 3, C("8A6444"));
        Oval(c, x + 2, y - 18, 12, 9, C("2A2A34"));
        Oval(c, x - 9, y - 16, 5, 3, C("E8A0A8"));
        Oval(c, x - 4, y - 8, 5, 3, C("E8A0A8"));
        Oval(c, x + 10, y - 8, 5, 3, C("E8A0A8"));
        Circle(c, x - 2, y - 21, 1, C("8A8A9A"));
    }

    /// <summary>A wide straw sun hat lying in the grass, its ribbon trailing.</summary>
    private static void SunHat(SKCanvas c, float x, float y)
    {
        Oval(c, x, y, 56, 30, C("E8D090"));
        for (var k = 1; k < 4; k++) { using var ring = new SKPath(); ring.AddOval(new SKRect(x - 56 + k * 8, y - 30 + k * 4, x + 56 - k * 8, y + 30 - k * 4)); PathStroke(c, ring, 1.5f, C("C8A860")); }
        Oval(c, x, y - 4, 26, 16, C("F0DCA0"));
        using (var band = new SKPath()) { band.AddOval(new SKRect(x - 26, y - 12, x + 26, y + 8)); PathStroke(c, band, 5, C("5A8AD0")); }
        using (var ribbon = new SKPath()) { ribbon.MoveTo(x + 22, y + 4); ribbon.QuadTo(x + 60, y + 30, x + 48, y + 56); PathStroke(c, ribbon, 5, C("5A8AD0")); }
    }

    /// <summary>A book left open face up on the grass, its lines of print shown as grey rules.</summary>
    private static void OpenBook(SKCanvas c, float x, float y)
    {
        Poly(c, C("A83A3A"), x - 48, y - 30, x + 48, y - 30, x + 52, y + 30, x - 52, y + 30);
        Poly(c, C("FFFCF2"), x - 44, y - 26, x - 2, y - 22, x - 2, y + 26, x - 46, y + 24);
        Poly(c, C("F4F0E4"), x + 2, y - 22, x + 44, y - 26, x + 46, y + 24, x + 2, y + 26);
        for (var k = 0; k < 6; k++)
        {
            Line(c, x - 38, y - 16 + k * 7, x - 8, y - 14 + k * 7, 1.5f, C("A8A8B0"));
            Line(c, x + 8, y - 14 + k * 7, x + 38, y - 16 + k * 7, 1.5f, C("A8A8B0"));
        }
    }
}

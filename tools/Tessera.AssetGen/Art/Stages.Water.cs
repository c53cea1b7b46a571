using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>Sea, shore, pond and reef.</summary>
public static partial class Stages
{
    /// <summary>The pond's water over its bed at a point: the radial fall the pond is painted with.</summary>
    private static SKColor PondAt(float x, float y) =>
        Mix(C("4AA8A0"), C("1E5A6A"), MathF.Sqrt((x - 420) * (x - 420) + (y - 480) * (y - 480)) / 700);

    /// <summary>What else floats and swims in the pond: a raft of blossom, a lotus, a turtle, a paper boat, reeds and a dragonfly.</summary>
    private static void PondVisitors(SKCanvas c, Rng r)
    {
        for (var k = 0; k < 26; k++)
        {
            var (px, py) = (70 + r.R(-40, 40), 370 + r.R(-30, 30));
            Flower(c, px, py, r.R(5, 8), 5, k % 3 == 0 ? C("FFFFFF") : C("FFC0D0"), C("F08AA0"), r.R(0, 6));
        }
        // A lotus standing up out of its leaf.
        Circle(c, 80, 520, 46, C("4A9A4A"));
        for (var k = 0; k < 8; k++) Line(c, 80, 520, 80 + MathF.Cos(k * 0.8f) * 40, 520 + MathF.Sin(k * 0.8f) * 40, 2, C("2E7030"));
        for (var k = 0; k < 8; k++)
        {
            c.Save();
            c.RotateDegrees(k * 45 + 10, 80, 512);
            Oval(c, 80, 494, 9, 20, k % 2 == 0 ? C("F7A0C0") : C("F8C0D4"));
            c.Restore();
        }
        Circle(c, 80, 512, 9, C("F0D050"));
        // A pond turtle paddling along under the surface.
        Oval(c, 680, 680, 30, 24, C("5A6A3A"));
        for (var k = 0; k < 5; k++) using (var h = Polygon(670 + (k % 3) * 12, 672 + (k / 3) * 16, 7, 6)) Path(c, h, C("7A8A4A"));
        Circle(c, 714, 672, 9, C("6A7A4A"));
        foreach (var (fx, fy) in new[] { (662f, 656f), (700f, 656f), (662f, 704f), (700f, 704f) }) Oval(c, fx, fy, 9, 5, C("6A7A4A"));
        // A paper boat set afloat from the bridge.
        Poly(c, C("F4F0E8"), 470, 220, 540, 220, 526, 238, 484, 238);
        Poly(c, C("E8E0D0"), 505, 182, 528, 220, 482, 220);
        Line(c, 505, 182, 505, 220, 1.5f, C("C8C0B0"));
        // Reeds by the left bank, and a dragonfly over the lower pads.
        for (var k = 0; k < 9; k++) Line(c, 20 + k * 9, 300, 14 + k * 11 + r.R(-6, 6), 180 + r.R(0, 40), 4, Hsv(r.R(80, 110), 0.5f, r.R(0.45f, 0.6f)));
        for (var k = 0; k < 3; k++) Rect(c, 30 + k * 24, 190 + k * 12, 7, 26, C("7A4A2A"), 3);
        Things.Dragonfly(c, 400, 820, 26, 200);
        for (var k = 0; k < 3; k++) Circle(c, 540 + k * 40, 820 - k * 14, 28 - k * 4, Hsv(110 + k * 8, 0.55f, 0.5f + k * 0.06f));
    }

    private static void KoiPond(SKCanvas c, Rng r)
    {
        // A garden pond seen from above: a pebbled bed under clear water, a red bridge crossing at a slant,
        // mossy stones on the banks, lily pads, koi of every size, maple leaves afloat and a frog.
        using (var p = Radial(new SKPoint(420, 480), 700, C("4AA8A0"), C("1E5A6A"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 700; i++)
        {
            var x = r.R(0, 900);
            var y = r.R(0, 900);
            var stone = Hsv(r.R(20, 60), r.R(0.1f, 0.35f), r.R(0.35f, 0.85f));
            Oval(c, x, y, r.R(4, 13), r.R(3, 9), Mix(Mix(stone, C("3A8A88"), 0.35f), PondAt(x, y), 0.25f));
        }
        for (var i = 0; i < 24; i++)
        {
            using var weed = new SKPath();
            var x = r.R(0, 900);
            var y = r.R(0, 900);
            weed.MoveTo(x, y); weed.CubicTo(x + r.R(-30, 30), y - 30, x + r.R(-30, 30), y - 60, x + r.R(-20, 20), y - r.R(70, 110));
            PathStroke(c, weed, 4, Mix(C("2E7A50"), PondAt(x, y), 0.4f));
        }
        // Koi, each its own size and pattern, some deep and dim, some near the surface.
        var kois = new[] { (C("FF7A3A"), C("FFFFFF")), (C("FFFFFF"), C("E8402A")), (C("F5C040"), C("FF8A3A")), (C("2A2A2A"), C("FF6A3A")), (C("F4F0E8"), C("2A2A2A")) };
        for (var i = 0; i < 15; i++)
        {
            var (body, fin) = kois[i % kois.Length];
            var x = 60 + (i * 293) % 780;
            var y = 60 + (i * 181) % 780;
            var len = r.R(110, 200);
            var deep = i % 4 == 0;
            var water = PondAt(x, y);
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(r.R(0, 360));
            // Its shadow on the bed below, then the fish; a deep one is dimmed by the water over it.
            c.Save();
            c.Translate(len * 0.06f, len * 0.1f);
            Koi.Draw(c, r, len, Mix(water, C("0A2A30"), 0.35f), Mix(water, C("0A2A30"), 0.35f), 0, Math.Abs(i * 37 % 40 - 20));
            c.Restore();
            Koi.Draw(c, r, len, deep ? Mix(body, water, 0.45f) : body, deep ? Mix(fin, water, 0.45f) : fin, deep ? 0.45f : 0, Math.Abs(i * 37 % 40 - 20));
            c.Restore();
        }
        // Banks with mossy stones in two corners.
        using (var bank = new SKPath())
        {
            bank.MoveTo(0, 0); bank.LineTo(330, 0); bank.QuadTo(260, 90, 120, 120); bank.QuadTo(40, 150, 0, 260); bank.Close();
            PathV(c, bank, 0, 260, C("6A9A4A"), C("4A7A3A"));
        }
        using (var bank = new SKPath())
        {
            bank.MoveTo(900, 560); bank.QuadTo(780, 640, 760, 760); bank.QuadTo(740, 860, 620, 900); bank.LineTo(900, 900); bank.Close();
            PathV(c, bank, 560, 900, C("6A9A4A"), C("3E6A32"));
        }
        foreach (var (x, y, s) in new[] { (90f, 130f, 40f), (200f, 90f, 34f), (300f, 30f, 30f), (30f, 220f, 30f), (780f, 700f, 44f), (700f, 860f, 38f), (860f, 620f, 32f), (840f, 820f, 40f) })
        {
            Paint.Rock(c, r, x, y + s * 0.5f, s, Hsv(r.R(30, 60), 0.12f, r.R(0.55f, 0.75f)));
            for (var k = 0; k < 5; k++) Oval(c, x + r.R(-s, s) * 0.8f, y + r.R(-s * 0.5f, 0), r.R(5, 10), r.R(3, 6), C("7AA84A"));
        }
        for (var i = 0; i < 30; i++) Paint.Dabs(c, r, new SKRect(r.R(0, 300), r.R(0, 200), r.R(0, 300) + 20, r.R(0, 200) + 8), C("8AB85A"), 3, 10, 0.3f, -80, 0.8f);
        // A stone lantern on the near bank, seen from above, with its shadow.
        Oval(c, 90, 70, 44, 30, C("3A5A2A"));
        using (var roof = Polygon(70, 56, 42, 6)) Path(c, roof, C("9A9890"));
        using (var inner = Polygon(70, 56, 26, 6)) Path(c, inner, C("B8B4A8"));
        Circle(c, 70, 56, 12, C("FFD870"));
        Circle(c, 70, 56, 6, C("D8D0C0"));
        for (var k = 0; k < 6; k++) Line(c, 70, 56, 70 + MathF.Cos(k * MathF.PI / 3 - MathF.PI / 2) * 42, 56 + MathF.Sin(k * MathF.PI / 3 - MathF.PI / 2) * 42, 2, C("6A6860"));
        // Lily pads and flowers.
        for (var i = 0; i < 20; i++)
        {
            var x = r.R(40, 860);
            var y = r.R(40, 860);
            var rad = r.R(22, 64);
            using var pad = new SKPath();
            pad.AddArc(new SKRect(x - rad, y - rad, x + rad, y + rad), r.R(0, 360), 320);
            pad.LineTo(x, y);
            pad.Close();
            Path(c, pad, Hsv(r.R(95, 125), 0.55f, r.R(0.5f, 0.7f)));
            for (var k = 0; k < 5; k++) { var a = k * 1.2f; Line(c, x, y, x + MathF.Cos(a) * rad * 0.8f, y + MathF.Sin(a) * rad * 0.8f, 2, C("3E7A38")); }
            PathStroke(c, pad, 3, C("2E7030"));
            if (i % 3 == 0) Flower(c, x + rad * 0.3f, y, rad * 0.4f, 8, i % 2 == 0 ? C("FFB0C8") : C("FFFFFF"), C("FFE070"), r.R(0, 6));
        }
        // The frog on a pad.
        Oval(c, 560, 250, 22, 16, C("6AB04A"));
        Circle(c, 548, 238, 7, C("6AB04A")); Circle(c, 572, 238, 7, C("6AB04A"));
        Circle(c, 548, 238, 3, Pal.Ink); Circle(c, 572, 238, 3, Pal.Ink);
        // Stepping stones crossing the top of the pond from the lantern's bank, and a stone basin with its bamboo
        // spout on the near bank, a dipper laid across it.
        foreach (var (sx, sy, sr) in new[] { (370f, 60f, 34f), (450f, 96f, 30f), (530f, 70f, 32f), (600f, 118f, 28f), (670f, 90f, 30f) })
        {
            Oval(c, sx + 4, sy + 6, sr, sr * 0.7f, Mix(PondAt(sx, sy), C("0A2A30"), 0.35f));
            Oval(c, sx, sy, sr, sr * 0.7f, C("A8A498"));
            Oval(c, sx - sr * 0.2f, sy - sr * 0.15f, sr * 0.6f, sr * 0.35f, C("C8C4B8"));
            for (var k = 0; k < 3; k++) Oval(c, sx + r.R(-sr, sr) * 0.6f, sy + r.R(-sr, sr) * 0.4f, r.R(4, 8), r.R(3, 5), C("7AA84A"));
        }
        Circle(c, 800, 800, 48, C("8A8880"));
        Circle(c, 800, 800, 36, C("6A8A8A"));
        Circle(c, 796, 796, 30, C("8AC0C0"));
        Ring(c, 800, 800, 16, 2, C("C8E8E8"));
        using (var spout = new SKPath()) { spout.MoveTo(900, 720); spout.LineTo(820, 780); PathStroke(c, spout, 12, C("8AA848")); }
        Line(c, 900, 720, 820, 780, 3, C("B8D070"));
        for (var k = 0; k < 3; k++) Line(c, 880 - k * 20, 735 + k * 15, 884 - k * 20, 731 + k * 15, 12, C("6A8A38"));
        Line(c, 740, 760, 860, 850, 4, C("C8A060"));
        Oval(c, 746, 762, 12, 8, C("C8A060"));
        PondVisitors(c, r);
        // The bridge, drawn over everything at a slant.
        c.Save();
        c.RotateDegrees(-32, 450, 470);
        Rect(c, 300, 420, 300, 90, Mix(PondAt(450, 470), C("0A2A30"), 0.3f));
        Rect(c, 150, 400, 600, 86, C("A86A40"));
        for (var k = 0; k < 24; k++) Line(c, 154 + k * 25, 402, 154 + k * 25, 484, 2, C("6A4024"));
        Rect(c, 150, 392, 600, 12, C("D8403A"), 4);
        Rect(c, 150, 482, 600, 12, C("D8403A"), 4);
        for (var k = 0; k < 7; k++) { Circle(c, 170 + k * 93, 398, 9, C("B8302A")); Circle(c, 170 + k * 93, 488, 9, C("B8302A")); }
        c.Restore();
        // Maple leaves afloat and rings where a fish just rose.
        for (var i = 0; i < 40; i++)
        {
            var x = r.R(0, 900);
            var y = r.R(0, 900);
            using var st = Star(x, y, r.R(10, 20), r.R(5, 8), 5, r.R(0, 360));
            Path(c, st, Hsv(r.R(0, 35), 0.8f, r.R(0.75f, 1f)));
        }
        foreach (var (x, y) in new[] { (380f, 760f), (720f, 200f), (150f, 520f) })
            for (var k = 1; k <= 3; k++) Ring(c, x, y, k * 16, 2.5f, Mix(PondAt(x, y), SKColors.White, 0.55f - k * 0.12f));
    }

    /// <summary>A dome of brain coral, its surface wound with ridges.</summary>
    private static void BrainCoral(SKCanvas c, float x, float y, float rad, SKColor col)
    {
        Circle(c, x, y, rad, Dark(col, 0.15f));
        Circle(c, x - rad * 0.1f, y - rad * 0.1f, rad * 0.88f, col);
        for (var k = 0; k < 7; k++)
        {
            using var ridge = new SKPath();
            var yy = y - rad * 0.7f + k * rad * 0.22f;
            var half = MathF.Sqrt(Math.Max(1, rad * rad * 0.7f - (yy - y) * (yy - y)));
            ridge.MoveTo(x - half, yy);
            for (var m = 1; m <= 6; m++) ridge.QuadTo(x - half + (m - 0.5f) * half / 3, yy + (m % 2 == 0 ? 6 : -6), x - half + m * half / 3, yy);
            PathStroke(c, ridge, 2.5f, Dark(col, 0.3f));
        }
    }

    /// <summary>The reef's bigger visitors in its open water: a grouper, a ball of fusiliers, a moon jelly, a pufferfish and a snorkeller.</summary>
    private static void ReefVisitors(SKCanvas c, Rng r)
    {
        // A spotted grouper hanging in the water, heavy-jawed.
        Poly(c, C("8A5A3A"), 130, 230, 170, 200, 168, 262);
        Oval(c, 80, 232, 60, 30, C("A8704A"));
        Oval(c, 76, 244, 44, 14, C("C89068"));
        for (var k = 0; k < 14; k++) Circle(c, 40 + (k * 37) % 90, 214 + (k * 13) % 34, 3, C("6A3A22"));
        Poly(c, C("8A5A3A"), 60, 204, 100, 190, 120, 208);
        Circle(c, 40, 224, 5, C("F0E0A0")); Circle(c, 40, 224, 2.5f, Pal.Ink);
        Line(c, 22, 240, 44, 246, 3, C("6A3A22"));
        // A ball of fusiliers turning together.
        for (var k = 0; k < 30; k++)
        {
            var a = k * 2.4f;
            var d = 12 + MathF.Sqrt(k) * 11;
            Fish(c, 230 + MathF.Cos(a) * d, 215 + MathF.Sin(a) * d * 0.7f, 20, C("4A8AE0"), C("F0D040"), k % 3 == 0);
        }
        Jelly(c, r, 610, 170, 28, 1, 200);
        // A pufferfish, puffed up and prickly.
        for (var k = 0; k < 16; k++) { var a = k * MathF.Tau / 16; Line(c, 240 + MathF.Cos(a) * 22, 380 + MathF.Sin(a) * 22, 240 + MathF.Cos(a) * 30, 380 + MathF.Sin(a) * 30, 2.5f, C("B89A4A")); }
        Circle(c, 240, 380, 24, C("E8D070"));
        Oval(c, 240, 390, 18, 10, C("F8F0D0"));
        for (var k = 0; k < 6; k++) Circle(c, 226 + k * 6, 368 + (k % 2) * 6, 2.5f, C("8A6A3A"));
        Circle(c, 226, 374, 4, SKColors.White); Circle(c, 225, 374, 2, Pal.Ink);
        Poly(c, C("D8B850"), 262, 380, 276, 370, 276, 390);
        // A snorkeller seen from below at the bright surface: fins, mask and a trail of bubbles.
        Rect(c, 720, 40, 110, 26, C("E85A4A"), 12);
        Circle(c, 712, 52, 15, C("E0B088"));
        Rect(c, 696, 44, 14, 12, C("3A8AC8"), 4);
        Line(c, 712, 38, 716, 16, 4, C("F0C040"));
        Line(c, 740, 62, 700, 84, 8, C("E0B088"));
        Line(c, 780, 62, 800, 90, 8, C("E0B088"));
        Poly(c, C("F0D040"), 826, 44, 870, 30, 866, 54);
        Poly(c, C("F0D040"), 826, 60, 870, 66, 862, 80);
        for (var k = 0; k < 4; k++) Ring(c, 716 + k * 3, 96 + k * 18, 3 + k, 1.5f, Mix(ReefAt(100), SKColors.White, 0.7f));
    }

    /// <summary>A staghorn coral: a branch that forks and forks again, thinner at each fork, its tips paler.</summary>
    private static void Staghorn(SKCanvas c, Rng r, float x, float y, float angle, float len, int depth, SKColor col)
    {
        var a = angle * MathF.PI / 180;
        var (ex, ey) = (x + MathF.Cos(a) * len, y + MathF.Sin(a) * len);
        var width = 3 + depth * 3.2f;
        var shade = Mix(col, Dark(col, 0.3f), depth / 5f);
        Line(c, x, y, ex, ey, width, shade);
        // Polyp bumps along the branch, so it reads as living coral rather than a bare twig.
        for (var k = 1; k < 4; k++)
        {
            var t = k / 4f;
            var side = k % 2 == 0 ? 1 : -1;
            Circle(c, x + (ex - x) * t - MathF.Sin(a) * width * 0.5f * side, y + (ey - y) * t + MathF.Cos(a) * width * 0.5f * side, Math.Max(2, width * 0.3f), Lit(shade, 0.25f));
        }
        if (depth == 0) { Circle(c, ex, ey, 4, Lit(col, 0.5f)); return; }
        Staghorn(c, r, ex, ey, angle - r.R(18, 34), len * r.R(0.6f, 0.75f), depth - 1, col);
        Staghorn(c, r, ex, ey, angle + r.R(18, 34), len * r.R(0.6f, 0.75f), depth - 1, col);
    }

    /// <summary>A sea fan: a flat lace of branches spreading from one stem.</summary>
    private static void SeaFan(SKCanvas c, Rng r, float x, float y, float size, SKColor col)
    {
        void Branch(float bx, float by, float angle, float len, int depth)
        {
            var ex = bx + MathF.Cos(angle) * len;
            var ey = by + MathF.Sin(angle) * len;
            Line(c, bx, by, ex, ey, 1 + depth * 1.2f, col);
            if (depth == 0) return;
            Branch(ex, ey, angle - r.R(0.2f, 0.45f), len * 0.75f, depth - 1);
            Branch(ex, ey, angle + r.R(0.2f, 0.45f), len * 0.75f, depth - 1);
        }
        Branch(x, y, -MathF.PI / 2, size * 0.3f, 5);
    }

    /// <summary>An anemone of waving tentacles with a clownfish at home in it.</summary>
    private static void Anemone(SKCanvas c, Rng r, float x, float y, float rad, SKColor col)
    {
        for (var k = 0; k < 22; k++)
        {
            var a = MathF.PI + k * MathF.PI / 21;
            using var t = new SKPath();
            t.MoveTo(x, y);
            t.QuadTo(x + MathF.Cos(a) * rad * 0.8f + r.R(-8, 8), y + MathF.Sin(a) * rad * 0.8f, x + MathF.Cos(a) * rad * r.R(1f, 1.4f), y + MathF.Sin(a) * rad * r.R(1f, 1.4f));
            PathStroke(c, t, 6, k % 2 == 0 ? col : Lit(col, 0.3f));
        }
        Oval(c, x, y + 4, rad * 0.7f, rad * 0.25f, Dark(col, 0.3f));
        var fx = x + rad * 0.9f;
        var fy = y - rad * 1.2f;
        Oval(c, fx, fy, 20, 11, C("F07A20"));
        Poly(c, C("F07A20"), fx + 16, fy, fx + 30, fy - 10, fx + 30, fy + 10);
        foreach (var dx in new[] { -8f, 6f }) Rect(c, fx + dx, fy - 10, 5, 20, C("FFFFFF"), 2);
        Circle(c, fx - 12, fy - 3, 2.5f, Pal.Ink);
    }

    /// <summary>The reef's open water at a depth: the fall from the sunlit top to the deep blue below.</summary>
    private static SKColor ReefAt(float y) => Mix(C("5FD0E8"), C("0E4A7A"), y / 900);

    private static void CoralReef(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 900, C("5FD0E8"), C("0E4A7A"))) c.DrawRect(0, 0, 900, 900, p);
        // Shafts of sunlight, each an opaque fall from a paler blue to the water's own colour below.
        for (var i = 0; i < 8; i++)
        {
            using var path = new SKPath();
            path.MoveTo(80 + i * 110, 0);
            path.LineTo(130 + i * 110, 0);
            path.LineTo(60 + i * 100, 600);
            path.LineTo(20 + i * 100, 600);
            path.Close();
            using var p = Vertical(0, 600, Mix(ReefAt(0), SKColors.White, 0.25f), Mix(ReefAt(300), SKColors.White, 0.1f), ReefAt(600));
            c.DrawPath(path, p);
        }
        // The surface seen from below: a bright wavering ceiling with the sun broken up in it.
        RectV(c, 0, 0, 900, 90, Mix(ReefAt(0), C("E8FFFF"), 0.8f), ReefAt(90));
        Halo(c, 330, 0, 110, C("FFFFE0"), ReefAt(20), 0.75f, 6);
        for (var i = 0; i < 90; i++)
        {
            var x = r.R(-20, 900);
            var y = r.R(0, 80);
            using var ripple = new SKPath();
            ripple.MoveTo(x, y); ripple.QuadTo(x + 15, y + r.R(-8, 8), x + r.R(25, 50), y + r.R(-4, 4));
            PathStroke(c, ripple, r.R(1.5f, 3.5f), Mix(ReefAt(y), SKColors.White, r.R(0.3f, 0.7f) * (1 - y / 90)));
        }
        // A reef shark far off in the blue, and a school of small fish curving through the middle water.
        using (var shark = new SKPath())
        {
            shark.MoveTo(300, 210); shark.QuadTo(360, 180, 440, 200); shark.LineTo(470, 180); shark.LineTo(462, 206); shark.LineTo(476, 228); shark.LineTo(440, 212);
            shark.QuadTo(370, 230, 300, 210); shark.Close();
            shark.MoveTo(370, 192); shark.LineTo(384, 166); shark.LineTo(396, 192); shark.Close();
            Path(c, shark, Mix(C("3A7AA0"), ReefAt(210), 0.4f));
        }
        for (var k = 0; k < 46; k++)
        {
            var t = k / 45f;
            var x = 160 + t * 520 + r.R(-25, 25);
            var y = 520 + MathF.Sin(t * 5.5f) * 90 + r.R(-22, 22);
            Fish(c, x, y, r.R(20, 30), C("C8E0F0"), C("6AA0C8"), false);
        }
        // A shoal of yellow tangs turning high on the right, and a pair of striped angelfish lower down.
        for (var k = 0; k < 11; k++)
        {
            var a = k * 0.55f;
            ReefFish.Draw(c, 740 + MathF.Cos(a) * (60 + k * 6), 130 + MathF.Sin(a) * (40 + k * 4), r.R(30, 40), ReefFish.Kind.Tang, C("FFE030"), C("FFFFFF"), k % 2 == 0);
        }
        foreach (var (ax, ay) in new[] { (540f, 300f), (590f, 330f) })
        {
            Poly(c, C("F4F0E0"), ax - 22, ay, ax + 10, ay - 28, ax + 24, ay, ax + 10, ay + 28);
            for (var k = 0; k < 3; k++) Line(c, ax - 10 + k * 10, ay - 18 + k * 2, ax - 10 + k * 10, ay + 18 - k * 2, 4, C("2A2A3A"));
            Circle(c, ax - 14, ay - 3, 2.5f, Pal.Ink);
        }
        // Far reefs fading into the blue, then the sand.
        Ridge(c, r, 650, 40, Mix(C("3A8AB0"), ReefAt(620), 0.2f), Mix(C("2A6A98"), ReefAt(900), 0.2f), null, 0, 900);
        Ridge(c, r, 780, 30, C("E8D0A0"), C("B89A6A"), C("FFF0C8"), 80);
        // A coral outcrop rising up the right side, and a lower one at the left, each crowded with its own kinds.
        foreach (var (x0, x1, top) in new[] { (620f, 960f, 250f), (-60f, 230f, 470f) })
        {
            using var rock = new SKPath();
            rock.MoveTo(x0, 900);
            rock.CubicTo(x0 + 10, top + 200, x0 + 60, top + 20, (x0 + x1) / 2, top);
            rock.CubicTo(x1 - 60, top + 30, x1, top + 150, x1, 900);
            rock.Close();
            PathV(c, rock, top, 900, C("A8708A"), C("5A3A5A"));
            c.Save();
            c.ClipPath(rock, SKClipOperation.Intersect, true);
            for (var k = 0; k < 40; k++) Circle(c, r.R(x0, x1), r.R(top, 900), r.R(6, 20), Mix(Hsv(r.R(280, 360), 0.3f, r.R(0.35f, 0.7f)), C("7A5070"), 0.4f));
            c.Restore();
        }
        BrainCoral(c, 760, 300, 46, C("E8B060"));
        BrainCoral(c, 690, 520, 36, C("A8D070"));
        BrainCoral(c, 110, 520, 40, C("F0A0A0"));
        SeaFan(c, r, 830, 330, 120, C("C03A7A"));
        SeaFan(c, r, 40, 500, 90, C("E86A3A"));
        SeaFan(c, r, 660, 420, 80, C("8A4AC8"));
        foreach (var (tx, ty) in new[] { (720f, 420f), (860f, 560f), (180f, 600f) })
            for (var k = 0; k < 4; k++) { Rect(c, tx + k * 16, ty - k * 14 % 30 - 40, 13, 60, C("F0C040"), 6); Oval(c, tx + k * 16 + 6.5f, ty - k * 14 % 30 - 38, 5, 4, C("8A5A10")); }
        Anemone(c, r, 800, 650, 40, C("F8A0C0"));
        Anemone(c, r, 120, 650, 34, C("B0E870"));
        // Staghorn and finger corals along the sand, each branching its own way and tapering to pale tips.
        var corals = new[] { C("FF6F91"), C("FF9A5A"), C("C490E4"), C("FFD05A"), C("5AE0C0") };
        for (var i = 0; i < 12; i++)
        {
            var x = 40 + i * 76 + r.R(-20, 20);
            var y = r.R(820, 890);
            Staghorn(c, r, x, y, -90 + r.R(-15, 15), r.R(60, 100), 4, corals[(i * 3) % corals.Length]);
        }
        // Boulder corals and a table coral between the branches.
        for (var i = 0; i < 10; i++) BrainCoral(c, 30 + i * 92 + r.R(-20, 20), r.R(860, 900), r.R(18, 30), Hsv(r.R(0, 60), 0.5f, 0.9f));
        Rect(c, 372, 770, 12, 60, C("B8905A"));
        Oval(c, 378, 770, 70, 16, C("C8A060"));
        Oval(c, 378, 764, 62, 10, C("E0C080"));
        for (var k = 0; k < 9; k++) Circle(c, 322 + k * 14, 766 + (k % 2) * 3, 3, C("F0D8A0"));
        // A manta ray gliding over the left of the reef.
        using (var ray = new SKPath())
        {
            ray.MoveTo(30, 380); ray.QuadTo(80, 330, 140, 360); ray.QuadTo(100, 390, 150, 420); ray.QuadTo(80, 410, 30, 380); ray.Close();
            Path(c, ray, C("2A3A5A"));
        }
        Oval(c, 90, 384, 26, 10, C("8A9AB0"));
        Line(c, 30, 380, -10, 390, 3, C("2A3A5A"));
        Circle(c, 130, 372, 3, SKColors.White);
        // A turtle crossing the open water, a seahorse by the left, an octopus and a chest half in the sand.
        SeaTurtle(c, 500, 380, 1.1f);
        ReefVisitors(c, r);
        using (var sh = new SKPath())
        {
            sh.MoveTo(70, 480); sh.QuadTo(100, 470, 92, 500); sh.QuadTo(70, 530, 84, 560); sh.QuadTo(96, 590, 70, 600); sh.QuadTo(60, 580, 74, 566);
            sh.QuadTo(50, 530, 70, 500); sh.Close();
            Path(c, sh, C("F0A030"));
        }
        Circle(c, 86, 486, 3, Pal.Ink);
        Line(c, 96, 488, 112, 492, 5, C("F0A030"));
        for (var k = 0; k < 5; k++) Line(c, 64, 510 + k * 14, 72, 508 + k * 14, 2, C("C87A20"));
        Oval(c, 700, 770, 40, 32, C("C04A8A"));
        for (var k = 0; k < 6; k++) { using var arm = new SKPath(); arm.MoveTo(670 + k * 12, 790); arm.CubicTo(650 + k * 14, 830, 700 + k * 10, 840, 660 + k * 18, 870); PathStroke(c, arm, 8, C("C04A8A")); }
        Circle(c, 688, 764, 6, SKColors.White); Circle(c, 712, 764, 6, SKColors.White);
        Circle(c, 688, 766, 3, Pal.Ink); Circle(c, 712, 766, 3, Pal.Ink);
        Rect(c, 230, 820, 110, 60, C("8A5A2A"), 6);
        Rect(c, 230, 806, 110, 24, C("A06A32"), 10);
        Rect(c, 276, 826, 18, 20, C("E8C040"), 3);
        for (var k = 0; k < 5; k++) Circle(c, 250 + k * 20, 806, 7, C("F0D040"));
        // Reef fish of their own kinds: blue and yellow tangs, banded angelfish, butterflyfish with their eye bands.
        var fish = new[]
        {
            (ReefFish.Kind.Tang, C("3A6AE0"), C("F0D040")), (ReefFish.Kind.Angel, C("F4E8C0"), C("2A2A3A")), (ReefFish.Kind.Butterfly, C("FFD030"), C("2A2A3A")),
            (ReefFish.Kind.Tang, C("FFD020"), C("FFFFFF")), (ReefFish.Kind.Angel, C("3A4AC0"), C("F0D040")), (ReefFish.Kind.Butterfly, C("F4F4F0"), C("E8603A")),
        };
        for (var i = 0; i < 16; i++)
        {
            var (kind, body, mark) = fish[i % fish.Length];
            ReefFish.Draw(c, 60 + (i * 337) % 800, 60 + (i * 211) % 620, r.R(60, 100), kind, body, mark, i % 3 == 0);
        }
        ReefFish.Draw(c, 96, 96, 110, ReefFish.Kind.Angel, C("F0C040"), C("2A2A3A"), false);
        for (var i = 0; i < 40; i++) { var (bx, by) = (r.R(0, 900), r.R(0, 700)); Ring(c, bx, by, r.R(3, 8), 2, Mix(ReefAt(by), SKColors.White, 0.6f)); }
    }
}

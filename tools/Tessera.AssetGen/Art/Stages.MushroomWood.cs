using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private static void MushroomWood(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 900, C("C8D8A0"), C("4A6A3A"), C("3A5A2A"))) c.DrawRect(0, 0, 900, 900, p);
        // A mossy wood at dawn: misty ranks of far trunks fading back, crisp shafts of light, and near trunks
        // that each lean, taper and carry their own moss, fungus and hollows.
        Paint.Dabs(c, r, new SKRect(0, 0, 900, 700), C("6A8A4A"), 300, 40, 0.3f, 0, 0.35f);
        foreach (var (shade, count, wMin, wMax) in new[] { (C("B0C890"), 7, 10f, 22f), (C("8AA070"), 6, 18f, 34f) })
        {
            for (var k = 0; k < count; k++)
            {
                // Far trunks lean every way, so none of them stands along a cut.
                var x = 40 + k * 820f / count + r.R(-40, 40);
                var w = r.R(wMin, wMax);
                var lean = r.R(18, 40) * (r.F() < 0.5f ? -1 : 1);
                Poly(c, Mix(shade, C("8AA070"), r.R(0.1f, 0.3f)), x - w / 2 + lean, 0, x + w / 2 + lean, 0, x + w * 0.6f, 660, x - w * 0.6f, 660);
            }
        }
        // A doe far back among the trunks, grazing.
        Deer(c, 600, 500, 0.6f);
        var trunkIndex = 0;
        foreach (var (x, w, lean) in new[] { (40f, 70f, 14f), (230f, 50f, -18f), (390f, 90f, 8f), (620f, 60f, -26f), (780f, 80f, 20f), (885f, 40f, -8f) })
        {
            using var trunk = new SKPath();
            trunk.MoveTo(x - w * 0.35f + lean, -10);
            trunk.LineTo(x + w * 0.35f + lean, -10);
            trunk.QuadTo(x + w * 0.45f, 400, x + w * 0.5f, 620);
            trunk.QuadTo(x + w * 0.7f, 690, x + w * 1.1f, 700);
            trunk.LineTo(x - w * 1.1f, 700);
            trunk.QuadTo(x - w * 0.7f, 690, x - w * 0.5f, 620);
            trunk.QuadTo(x - w * 0.45f, 400, x - w * 0.35f + lean, -10);
            trunk.Close();
            Path(c, trunk, C("4A3428"));
            c.Save();
            c.ClipPath(trunk, SKClipOperation.Intersect, true);
            using (var lit = Linear(new SKPoint(x - w, 0), new SKPoint(x + w, 0), Mix(C("4A3428"), C("A88A6A"), 0.6f), C("4A3428"), Mix(C("4A3428"), C("1A100A"), 0.5f))) c.DrawRect(x - w * 1.2f, 0, w * 2.4f, 700, lit);
            for (var k = 0; k < 26; k++)
            {
                var by = r.R(0, 680);
                var bx = x + lean * (1 - by / 620) + r.R(-w / 2, w / 2);
                Line(c, bx, by, bx + r.R(-3, 3), by + r.R(20, 60), r.R(2, 4), Mix(C("4A3428"), C("2A1A12"), r.R(0.4f, 0.8f)));
            }
            // Moss on the shaded side, thickest near the roots.
            for (var k = 0; k < 22; k++) { var my = r.R(200, 690); Circle(c, x + w * 0.3f + r.R(-8, 10), my, r.R(4, 10) * (0.5f + my / 700), Mix(C("7AA04A"), C("4A6A2A"), r.R(0, 0.4f))); }
            c.Restore();
            // Shelves of bracket fungus on some trunks, a hollow on another.
            if (trunkIndex % 2 == 0)
                for (var k = 0; k < 3; k++)
                {
                    var fy = 300 + trunkIndex * 30 + k * 26f;
                    var fx = x + lean * (1 - fy / 620) - w * 0.5f;
                    using var shelf = new SKPath(); shelf.AddArc(new SKRect(fx - 26 + k * 4, fy - 12, fx + 10, fy + 12), 90, 180); shelf.Close();
                    Path(c, shelf, Mix(C("E8B060"), C("C87A3A"), k / 2f));
                    PathStroke(c, shelf, 2, C("F8E0B0"));
                }
            trunkIndex++;
        }
        // The canopy overhead, with gaps of pale dawn sky between the leaves.
        for (var k = 0; k < 70; k++)
        {
            var x = r.R(-30, 930);
            var y = r.R(-30, 110);
            Circle(c, x, y, r.R(18, 40), Hsv(r.R(85, 120), r.R(0.5f, 0.7f), r.R(0.3f, 0.55f)));
        }
        for (var k = 0; k < 40; k++) Leaf(c, r.R(0, 900), r.R(0, 140), r.R(14, 24), r.R(0, 360), Hsv(r.R(80, 110), 0.6f, r.R(0.5f, 0.75f)));
        // A fallen log across the clearing, green with moss.
        c.Save();
        c.RotateDegrees(-6, 260, 580);
        RectV(c, 90, 560, 340, 40, C("7A5A3A"), C("4A3424"), 20);
        Circle(c, 430, 580, 20, C("C8A070"));
        for (var k = 0; k < 3; k++) Ring(c, 430, 580, 5 + k * 5, 1.5f, C("8A6A40"));
        for (var k = 0; k < 16; k++) Circle(c, r.R(100, 410), r.R(556, 568), r.R(5, 10), C("7AB04A"));
        c.Restore();
        // An owl looking out of a hollow.
        Oval(c, 392, 262, 20, 28, C("1A100A"));
        Circle(c, 392, 264, 15, C("8A6A4A"));
        Circle(c, 386, 258, 5, C("F0C040")); Circle(c, 398, 258, 5, C("F0C040"));
        Circle(c, 386, 258, 2, Pal.Ink); Circle(c, 398, 258, 2, Pal.Ink);
        Poly(c, C("E0A040"), 390, 264, 394, 264, 392, 270);
        for (var i = 0; i < 14; i++)
        {
            var x = r.R(0, 900);
            using var vine = new SKPath();
            vine.MoveTo(x, 0); vine.QuadTo(x + r.R(-40, 40), 120, x + r.R(-20, 20), r.R(150, 320));
            PathStroke(c, vine, 3, C("5A8A3A"));
            for (var k = 0; k < 4; k++) Leaf(c, x + r.R(-20, 20), r.R(30, 300), 18, r.R(0, 360), C("7AB04A"));
        }
        Ridge(c, r, 640, 30, C("6A8A3A"), C("3A5A2A"), C("9AC060"), 200);
        Things.OnGround(c, 640, 900, Things.Ground.Moss);
        Things.InWoods(c, 120, 620);
        var caps = new[] { C("E84A3A"), C("F0A040"), C("C070D0"), C("F0E0C0"), C("E87A9A") };
        for (var i = 0; i < 22; i++)
        {
            var y = r.R(620, 890);
            Mushroom(c, r, r.R(20, 880), y, r.R(50, 140) * (0.5f + (y - 600) / 400), caps[r.I(0, caps.Length)], C("F4E8D0"));
        }
        for (var i = 0; i < 80; i++) Circle(c, r.R(0, 900), r.R(0, 900), r.R(2, 5), A(C("F0FFB0"), r.R(0.4f, 0.9f)));
        for (var i = 0; i < 40; i++) Leaf(c, r.R(0, 900), r.R(600, 900), r.R(20, 40), r.R(-170, -10), C("4F8A3A"));
        for (var i = 0; i < 9; i++)
        {
            var fx = 30 + i * 100f + r.R(-20, 20);
            for (var k = 0; k < 7; k++) Leaf(c, fx, 700 + (i % 3) * 10, r.R(40, 70), -90 + (k - 3) * 22, Hsv(r.R(90, 130), 0.55f, 0.6f));
        }
        Ring(c, 520, 640, 16, 8, C("C88A4A"));
        Oval(c, 530, 654, 30, 8, C("B8A070"));
        Line(c, 552, 650, 560, 630, 3, C("B8A070"));
        Oval(c, 790, 640, 46, 22, C("E0702A"));
        Circle(c, 740, 626, 18, C("E0702A"));
        Poly(c, C("E0702A"), 728, 614, 732, 592, 742, 612);
        Poly(c, C("E0702A"), 744, 612, 752, 592, 756, 616);
        Poly(c, C("F4ECDC"), 722, 630, 732, 640, 742, 632);
        using (var tail = new SKPath()) { tail.MoveTo(830, 640); tail.QuadTo(880, 600, 870, 570); PathStroke(c, tail, 16, C("E0702A")); }
        Circle(c, 868, 568, 8, C("F4ECDC"));
        Line(c, 770, 656, 770, 672, 5, C("3A2A2A")); Line(c, 812, 656, 812, 672, 5, C("3A2A2A"));
        // The fox's face: an eye, a dark nose and the black backs of its ears.
        Circle(c, 734, 621, 2.6f, C("1A1008"));
        Circle(c, 733, 620, 0.9f, C("FFFFFF"));
        Circle(c, 722, 630, 3, C("1A1008"));
        Poly(c, C("3A2418"), 730, 598, 732, 592, 736, 602);
        Poly(c, C("3A2418"), 748, 598, 752, 592, 754, 604);
        Stump(c, new Rng(25), 720, 820);
        Things.Hedgehog(c, 630, 866, 26);
        // Life on the trunks: a woodpecker, a squirrel on a fungus shelf, a web across a gap, a jay on a bough.
        Woodpecker(c, 76, 360);
        Squirrel(c, 40, 520, 1f);
        SpiderWeb(c, 330, 390, 42);
        Things.Songbird(c, 690, 430, 14, 210);
        Things.Snail(c, 380, 868, 16, 30);
        for (var i = 0; i < 3; i++) Butterfly(c, r.R(100, 800), r.R(100, 500), 22, C("A0E0FF"), C("FFFFFF"), r.R(-20, 20));
    }

    /// <summary>A spider's web strung across a gap between trunks: spokes, a spiral and its maker at the hub.</summary>
    private static void SpiderWeb(SKCanvas c, float x, float y, float r)
    {
        for (var k = 0; k < 10; k++)
        {
            var a = k * MathF.Tau / 10;
            Line(c, x, y, x + MathF.Cos(a) * r, y + MathF.Sin(a) * r, 1.2f, C("E8F0E0"));
        }
        using (var spiral = new SKPath())
        {
            for (var t = 0f; t < 5 * MathF.Tau; t += 0.2f)
            {
                var rad = r * 0.12f + r * 0.8f * t / (5 * MathF.Tau);
                var p = new SKPoint(x + MathF.Cos(t) * rad, y + MathF.Sin(t) * rad);
                if (t == 0) spiral.MoveTo(p); else spiral.LineTo(p);
            }
            PathStroke(c, spiral, 1, C("DDE8D4"));
        }
        Circle(c, x, y, 4, C("2A2A2A"));
        Circle(c, x, y - 4, 2.5f, C("2A2A2A"));
        for (var k = 0; k < 4; k++) { Line(c, x, y, x - 7, y - 4 + k * 3, 1, C("2A2A2A")); Line(c, x, y, x + 7, y - 4 + k * 3, 1, C("2A2A2A")); }
    }
}

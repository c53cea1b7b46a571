using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private static readonly SKColor[] Autumn = [C("E8502A"), C("F0902A"), C("F5C040"), C("B8402A"), C("D8703A"), C("C8A030")];

    private static void AutumnForest(SKCanvas c, Rng r)
    {
        // Inside the edge of an autumn wood, looking out over the valley: geese going south over a farm on the far
        // hills, then the trees close up, each canopy built of its own leaves, birches and firs among the oaks; a
        // path of fallen leaves with a barrow of pumpkins, a squirrel on a stump, a fox and a hedgehog in the
        // litter, and a great oak framing the left edge.
        Sky(c, C("7AAEE0"), C("F0A080"), C("FFF0D0"), 260, Things.Light.Day);
        Sun(c, 700, 90, 40, C("FFF0C0"));
        CloudBank(c, r, 420, 60, 260, 22, C("E8B8A8"), C("FFE0D0"), C("FFF4E8"));
        CloudBank(c, r, 60, 120, 200, 18, C("E0B0B0"), C("FFE8D8"), C("FFF4E8"));
        CloudBank(c, r, 730, 40, 200, 20, C("E8B0A0"), C("FFE0D0"), C("FFF4E8"));
        CloudBank(c, r, 470, 140, 150, 14, C("E8B8A8"), C("FFE8D8"), C("FFF4E8"));
        // What flies in this sky flies in front of the sun and the clouds: the sky's things once more, over them.
        Things.InSky(c, 0, 260, Things.Light.Day);
        for (var k = 0; k < 11; k++)
        {
            var side = k % 2 == 0 ? 1 : -1;
            var n = (k + 1) / 2;
            Paint.Gull(c, 300 + n * 24, 40 + n * 14 * side + n * 9, 9, side * 8, C("3A2A2A"));
        }
        FarValley(c, r);
        WoodFloor(c, r);
        for (var i = 0; i < 10; i++) AutumnTree(c, r, 20 + i * 96 + r.R(-20, 20), r.R(420, 450), r.R(130, 160), i + 20);
        Pine(c, 560, 520, 170, C("2E5A3A"));
        for (var i = 0; i < 8; i++) AutumnTree(c, r, 60 + i * 118 + r.R(-25, 25), r.R(590, 630), r.R(230, 290), i);
        Birch(c, r, 356, 660, 440);
        Birch(c, r, 655, 650, 400);
        Pine(c, 820, 660, 200, C("33603E"));
        ForestFloor(c, r);
        GreatOak(c, r, 70);
    }

    /// <summary>The floor of the wood between the trunks, darker further in, littered with leaves and ferns.</summary>
    private static void WoodFloor(SKCanvas c, Rng r)
    {
        using var floor = RidgePath(r, 400, 10);
        PathV(c, floor, 390, 680, C("A86A3A"), C("7A4426"));
        c.Save();
        c.ClipPath(floor, SKClipOperation.Intersect, true);
        for (var i = 0; i < 500; i++)
            Leaf(c, r.R(-10, 910), r.R(390, 680), r.R(7, 13), r.R(0, 360), Mix(Autumn[r.I(0, Autumn.Length)], C("5A2A14"), r.R(0.2f, 0.6f)));
        c.Restore();
    }

    /// <summary>The valley beyond the trees: patchwork fields with hedges, a farmhouse and barn, a church spire.</summary>
    private static void FarValley(SKCanvas c, Rng r)
    {
        Ridge(c, r, 230, 24, C("C8A070"), C("A88050"), null, 0, 420);
        Ridge(c, r, 290, 30, C("D8B070"), C("B08A4A"), null, 0, 420);
        var fields = new[] { C("E0C070"), C("B8A050"), C("C88A4A"), C("A8B060"), C("D8A858") };
        for (var k = 0; k < 14; k++)
        {
            var x = k * 70f + r.R(-10, 10);
            var y = 270 + (k % 3) * 22 + r.R(-6, 6);
            Poly(c, fields[k % fields.Length], x, y, x + 80, y - 8, x + 86, y + 24, x - 4, y + 30);
            Line(c, x, y, x + 80, y - 8, 3, C("6A6A30"));
            for (var t = 0; t < 4; t++) Line(c, x + 8 + t * 18, y + 2, x + 12 + t * 18, y + 24, 1.5f, Dark(fields[k % fields.Length], 0.12f));
        }
        House(c, r, 540, 300, 60, 40, C("F0E0C8"), C("8A3A2A"), C("FFE08A"));
        RectV(c, 610, 270, 56, 30, C("B8403A"), C("8A2A24"));
        Poly(c, C("5A2A24"), 604, 272, 638, 250, 672, 272);
        Rect(c, 628, 280, 18, 20, C("F0E8D8"));
        Rect(c, 240, 250, 16, 36, C("E0D8CC"));
        Poly(c, C("5A6478"), 236, 252, 248, 214, 260, 252);
    }

    /// <summary>
    /// An oak or maple in autumn: a trunk forking into branches, the canopy built from clumps that are each shaded
    /// underneath and covered in single leaves of their own colours, so no two parts of a crown look alike.
    /// </summary>
    private static void AutumnTree(SKCanvas c, Rng r, float x, float baseY, float h, int seed)
    {
        var main = Autumn[(seed * 5 + 2) % Autumn.Length];
        RectV(c, x - h * 0.05f, baseY - h * 0.55f, h * 0.1f, h * 0.55f, C("5A3A2A"), C("3A2418"));
        Line(c, x, baseY - h * 0.45f, x - h * 0.25f, baseY - h * 0.8f, h * 0.04f, C("4A2E20"));
        Line(c, x, baseY - h * 0.5f, x + h * 0.22f, baseY - h * 0.85f, h * 0.04f, C("4A2E20"));
        var clumps = Enumerable.Range(0, 9).Select(_ => (X: x + r.R(-0.38f, 0.38f) * h, Y: baseY - h * r.R(0.6f, 1f), R: h * r.R(0.14f, 0.22f))).OrderBy(k => k.Y).ToList();
        foreach (var (cx, cy, cr) in clumps) Circle(c, cx + cr * 0.15f, cy + cr * 0.2f, cr, Dark(main, 0.35f));
        foreach (var (cx, cy, cr) in clumps)
        {
            var tone = Mix(main, Autumn[r.I(0, Autumn.Length)], r.R(0, 0.5f));
            Circle(c, cx, cy, cr * 0.92f, tone);
            for (var k = 0; k < 26; k++)
            {
                var a = r.R(0, MathF.Tau);
                var d = MathF.Sqrt(r.F()) * cr * 0.9f;
                var (lx, ly) = (cx + MathF.Cos(a) * d, cy + MathF.Sin(a) * d);
                var lit = (cy - ly + cx - lx) / (cr * 2);
                Leaf(c, lx, ly, r.R(7, 13), r.R(0, 360), Mix(Lit(tone, Math.Max(0, lit) * 0.35f), Dark(tone, 0.3f), Math.Max(0, -lit)));
            }
        }
    }

    /// <summary>A birch: a white trunk with black marks and peeling bark, a thin crown of yellow leaves.</summary>
    private static void Birch(SKCanvas c, Rng r, float x, float baseY, float h)
    {
        RectV(c, x - 9, baseY - h, 18, h, C("F4F0E8"), C("D8D0C4"), 4);
        for (var k = 0; k < 14; k++)
        {
            var y = baseY - r.R(10, h - 10);
            Line(c, x - 9 + r.R(0, 6), y, x - 2 + r.R(0, 10), y + r.R(-2, 2), r.R(2, 4), C("2A2624"));
        }
        for (var k = 0; k < 5; k++) Line(c, x, baseY - h * (0.55f + k * 0.09f), x + (k % 2 == 0 ? -1 : 1) * r.R(30, 60), baseY - h * (0.7f + k * 0.08f), 3, C("5A4A40"));
        for (var k = 0; k < 120; k++)
            Leaf(c, x + r.R(-70, 70), baseY - h * r.R(0.6f, 1.05f), r.R(6, 11), r.R(0, 360), Mix(C("F5C840"), C("D89A20"), r.F()));
    }

    private static void ForestFloor(SKCanvas c, Rng r)
    {
        using (var ground = RidgePath(r, 640, 16))
        {
            PathV(c, ground, 620, 900, C("C8783A"), C("7A3A20"));
            c.Save();
            c.ClipPath(ground, SKClipOperation.Intersect, true);
            for (var i = 0; i < 900; i++)
                Leaf(c, r.R(-10, 910), r.R(610, 910), r.R(9, 18), r.R(0, 360), Mix(Autumn[r.I(0, Autumn.Length)], C("6A3018"), r.R(0, 0.45f)));
            c.Restore();
        }
        using (var path = new SKPath())
        {
            path.MoveTo(360, 900);
            path.QuadTo(470, 780, 450, 640);
            path.LineTo(490, 640);
            path.QuadTo(540, 790, 600, 900);
            path.Close();
            Path(c, path, C("D8B080"));
            c.Save();
            c.ClipPath(path, SKClipOperation.Intersect, true);
            for (var i = 0; i < 120; i++) Leaf(c, r.R(360, 600), r.R(640, 900), r.R(8, 14), r.R(0, 360), Mix(Autumn[r.I(0, Autumn.Length)], C("E8D0A0"), 0.3f));
            c.Restore();
        }
        // A puddle left by the night's rain, the sky in it and a leaf afloat.
        Oval(c, 690, 836, 56, 16, C("6A4A30"));
        Oval(c, 690, 834, 52, 13, C("A8C8E8"));
        Oval(c, 676, 830, 26, 5, C("D8E8F8"));
        Leaf(c, 700, 836, 14, 30, C("E8502A"));
        PumpkinBarrow(c, 230, 800);
        Stump(c, r, 700, 720);
        Squirrel(c, 700, 690, 1f);
        Things.Hedgehog(c, 830, 862, 26);
        Things.Acorns(c, r, 720, 886);
        ChestnutBasket(c, 800, 800);
        Bench(c, 330, 690);
        LeafHeap(c, r, 250, 668);
        Signpost(c, 200, 720);
        Fox(c, 600, 860, 1f);
        foreach (var (mx, my, ms) in new[] { (560f, 700f, 30f), (590f, 710f, 22f), (830f, 760f, 34f), (170f, 700f, 26f) })
            Mushroom(c, r, mx, my, ms, C("C8402A"), C("F4E8D0"));
        // Leaves falling through the whole picture, turning as they go.
        for (var i = 0; i < 60; i++) Leaf(c, r.R(0, 900), r.R(120, 880), r.R(9, 14), r.R(0, 360), Autumn[r.I(0, Autumn.Length)]);
    }

    /// <summary>A slatted wooden bench with iron ends, a forgotten scarf over its back.</summary>
    private static void Bench(SKCanvas c, float x, float y)
    {
        foreach (var lx in new[] { x - 50, x + 50 })
        {
            Line(c, lx, y - 30, lx - 4, y + 20, 4, C("2A2A30"));
            Line(c, lx, y, lx + 6, y + 20, 4, C("2A2A30"));
        }
        for (var k = 0; k < 3; k++) Rect(c, x - 62, y - 40 + k * 10, 124, 7, C("3E7A5A"), 2);
        for (var k = 0; k < 2; k++) Rect(c, x - 64, y - 4 + k * 8, 128, 6, C("2E6A4A"), 2);
        Poly(c, C("3A7AC0"), x + 10, y - 42, x + 30, y - 42, x + 34, y - 6, x + 24, y - 6);
        for (var k = 0; k < 3; k++) Line(c, x + 12 + k * 5, y - 42, x + 25 + k * 3, y - 6, 1.5f, C("E8E8F0"));
    }

    /// <summary>A heap of raked leaves, reds and golds, with the rake left leaning in it.</summary>
    private static void LeafHeap(SKCanvas c, Rng r, float x, float y)
    {
        using (var heap = new SKPath()) { heap.AddArc(new SKRect(x - 60, y - 40, x + 60, y + 24), 180, 180); heap.Close(); Path(c, heap, C("B8402A")); }
        for (var k = 0; k < 70; k++)
        {
            var a = r.R(MathF.PI, MathF.Tau);
            var d = MathF.Sqrt(r.F());
            Leaf(c, x + MathF.Cos(a) * 56 * d, y - 6 + MathF.Sin(a) * 30 * d, r.R(9, 14), r.R(0, 360), Autumn[r.I(0, Autumn.Length)]);
        }
        Line(c, x + 20, y - 20, x + 70, y - 110, 4, C("A87A4A"));
        Line(c, x + 10, y - 16, x + 34, y - 28, 3, C("6A6A70"));
        for (var k = 0; k < 6; k++) Line(c, x + 10 + k * 5, y - 16 - k * 2.4f, x + 4 + k * 5, y - 6 - k * 2.4f, 1.5f, C("6A6A70"));
    }

    /// <summary>A signpost of two weathered arrows on a post, one pointing into the wood and one back.</summary>
    private static void Signpost(SKCanvas c, float x, float y)
    {
        Rect(c, x - 4, y - 80, 8, 84, C("6A4A30"));
        Poly(c, C("C8A070"), x - 50, y - 74, x + 30, y - 74, x + 44, y - 64, x + 30, y - 54, x - 50, y - 54);
        Poly(c, C("B89060"), x + 40, y - 46, x - 30, y - 46, x - 44, y - 36, x - 30, y - 26, x + 40, y - 26);
        for (var k = 0; k < 3; k++) { Line(c, x - 40 + k * 22, y - 68, x - 26 + k * 22, y - 68, 1.5f, C("8A6A40")); Line(c, x - 20 + k * 18, y - 40, x - 8 + k * 18, y - 40, 1.5f, C("8A6A40")); }
    }

    /// <summary>A woodpecker clinging to the bark: black and white back, a red cap, a chisel bill.</summary>
    private static void Woodpecker(SKCanvas c, float x, float y)
    {
        Poly(c, C("1A1A1A"), x + 4, y + 20, x + 10, y + 40, x + 14, y + 20);
        Oval(c, x + 6, y + 6, 9, 18, C("1A1A1A"));
        for (var k = 0; k < 3; k++) Rect(c, x + 2, y - 2 + k * 8, 8, 3, C("F4F4F4"));
        Oval(c, x + 2, y + 8, 5, 12, C("F4F0E8"));
        Circle(c, x + 2, y - 14, 7, C("1A1A1A"));
        Circle(c, x + 4, y - 19, 4, C("E02A2A"));
        Oval(c, x, y - 12, 4, 3, C("F4F4F4"));
        Circle(c, x - 1, y - 14, 1.4f, C("F4F4F4"));
        Poly(c, C("5A5A5A"), x - 5, y - 15, x - 16, y - 13, x - 5, y - 11);
        Line(c, x + 8, y + 20, x + 12, y + 24, 2, C("5A5A5A"));
    }

    /// <summary>A wicker basket of shiny chestnuts, some split from their spiny husks on the ground beside it.</summary>
    private static void ChestnutBasket(SKCanvas c, float x, float y)
    {
        for (var k = 0; k < 12; k++) Circle(c, x - 34 + k % 6 * 14, y - 8 - k / 6 * 8, 8, k % 2 == 0 ? C("7A3A1A") : C("8A4A22"));
        for (var k = 0; k < 6; k++) Circle(c, x - 36 + k * 14, y - 12, 2.5f, C("C07A4A"));
        RectV(c, x - 46, y - 4, 92, 40, C("C8A060"), C("9A7038"), 8);
        for (var k = 0; k < 4; k++) Line(c, x - 44, y + 4 + k * 9, x + 44, y + 4 + k * 9, 2, C("8A6030"));
        for (var k = 0; k < 9; k++) Line(c, x - 40 + k * 10, y - 2, x - 40 + k * 10, y + 34, 1.5f, C("A87A40"));
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x - 40, y - 44, x + 40, y + 10), 200, 140); PathStroke(c, handle, 5, C("A87A40")); }
        foreach (var hx in new[] { x + 62f, x - 66f })
        {
            Circle(c, hx, y + 36, 11, C("8AA040"));
            for (var k = 0; k < 12; k++) { var a = k * MathF.Tau / 12; Line(c, hx + MathF.Cos(a) * 10, y + 36 + MathF.Sin(a) * 10, hx + MathF.Cos(a) * 15, y + 36 + MathF.Sin(a) * 15, 1.2f, C("6A8030")); }
            Circle(c, hx + 4, y + 32, 6, C("7A3A1A"));
        }
    }

    /// <summary>A wooden wheelbarrow heaped with ribbed pumpkins, a gourd on the ground beside it.</summary>
    private static void PumpkinBarrow(SKCanvas c, float x, float y)
    {
        Line(c, x + 60, y + 10, x + 130, y + 40, 6, C("6A4A3A"));
        Line(c, x + 50, y + 30, x + 40, y + 60, 5, C("6A4A3A"));
        Circle(c, x - 50, y + 46, 18, C("3A3A3A"));
        Circle(c, x - 50, y + 46, 6, C("8A8A8A"));
        Poly(c, C("8A6A4A"), x - 80, y - 6, x + 70, y - 6, x + 50, y + 36, x - 64, y + 36);
        for (var k = 0; k < 5; k++) Line(c, x - 76 + k * 4, y + 2 + k * 7, x + 66 - k * 4, y + 2 + k * 7, 1.5f, C("6A4A30"));
        foreach (var (px, py, pr) in new[] { (x - 40, y - 18, 26f), (x + 20, y - 20, 24f), (x - 10, y - 40, 22f), (x + 130, y + 44, 18f) })
        {
            Oval(c, px, py, pr * 1.15f, pr * 0.85f, C("F08A2A"));
            for (var k = -2; k <= 2; k++) Oval(c, px + k * pr * 0.38f, py, pr * 0.16f, pr * 0.8f, k == 0 ? C("E8782A") : C("D86A1A"));
            Circle(c, px - pr * 0.4f, py - pr * 0.3f, pr * 0.18f, C("FFB060"));
            Line(c, px, py - pr * 0.8f, px + 4, py - pr * 1.15f, 4, C("5A7A2A"));
        }
    }

    /// <summary>A cut stump with its rings and a shelf of bracket fungus.</summary>
    private static void Stump(SKCanvas c, Rng r, float x, float y)
    {
        RectV(c, x - 34, y - 20, 68, 50, C("7A5030"), C("4A2E1A"), 6);
        for (var k = 0; k < 8; k++) Line(c, x - 30 + k * 8 + r.R(-2, 2), y - 14, x - 30 + k * 8 + r.R(-3, 3), y + 28, 2, C("5A3A20"));
        Oval(c, x, y - 20, 34, 10, C("E0B880"));
        for (var k = 1; k < 4; k++) { using var ring = new SKPath(); ring.AddOval(new SKRect(x - k * 9, y - 20 - k * 2.5f, x + k * 9, y - 20 + k * 2.5f)); PathStroke(c, ring, 1.2f, C("B08A58")); }
        using var shelf = new SKPath();
        shelf.AddArc(new SKRect(x + 26, y, x + 56, y + 16), 180, 180);
        shelf.Close();
        Path(c, shelf, C("E8B060"));
    }

    /// <summary>A red squirrel on its haunches with a nut in its paws, tufted ears and a great curled tail.</summary>
    private static void Squirrel(SKCanvas c, float x, float y, float s)
    {
        var coat = C("C8602A");
        using (var tail = new SKPath())
        {
            tail.MoveTo(x + 8 * s, y + 10 * s);
            tail.CubicTo(x + 40 * s, y + 10 * s, x + 44 * s, y - 40 * s, x + 18 * s, y - 44 * s);
            tail.CubicTo(x + 30 * s, y - 30 * s, x + 24 * s, y - 4 * s, x + 4 * s, y - 2 * s);
            tail.Close();
            Path(c, tail, Lit(coat, 0.1f));
        }
        Oval(c, x, y, 13 * s, 16 * s, coat);
        Oval(c, x - 3 * s, y + 3 * s, 7 * s, 10 * s, C("F4E0C8"));
        Circle(c, x - 4 * s, y - 18 * s, 10 * s, coat);
        Poly(c, coat, x - 10 * s, y - 24 * s, x - 12 * s, y - 38 * s, x - 4 * s, y - 26 * s);
        Poly(c, coat, x + 2 * s, y - 26 * s, x + 4 * s, y - 38 * s, x + 6 * s, y - 24 * s);
        Circle(c, x - 8 * s, y - 20 * s, 2.2f * s, C("1A1008"));
        Circle(c, x - 14 * s, y - 15 * s, 1.6f * s, C("3A2018"));
        Oval(c, x - 8 * s, y - 4 * s, 5 * s, 6 * s, C("8A5A2A"));
        Line(c, x - 12 * s, y - 6 * s, x - 6 * s, y - 2 * s, 2.5f * s, coat);
    }

    /// <summary>A fox trotting along the litter: a long body, white chest and tail tip, black socks, a face.</summary>
    private static void Fox(SKCanvas c, float x, float y, float s)
    {
        var coat = C("D8602A");
        foreach (var (lx, swing) in new[] { (-26f, -4f), (20f, 4f), (-18f, 5f), (28f, -5f) }) Line(c, x + lx * s, y + 6 * s, x + (lx + swing) * s, y + 30 * s, 5 * s, C("2A1A14"));
        using (var tail = new SKPath())
        {
            tail.MoveTo(x + 34 * s, y - 4 * s);
            tail.QuadTo(x + 70 * s, y - 10 * s, x + 86 * s, y + 10 * s);
            tail.QuadTo(x + 66 * s, y + 8 * s, x + 34 * s, y + 8 * s);
            Path(c, tail, coat);
        }
        Circle(c, x + 84 * s, y + 8 * s, 6 * s, C("F4ECDC"));
        Oval(c, x, y, 38 * s, 14 * s, coat);
        Oval(c, x - 24 * s, y + 4 * s, 12 * s, 9 * s, C("F4ECDC"));
        Circle(c, x - 40 * s, y - 12 * s, 13 * s, coat);
        Poly(c, coat, x - 48 * s, y - 20 * s, x - 46 * s, y - 36 * s, x - 38 * s, y - 24 * s);
        Poly(c, coat, x - 34 * s, y - 22 * s, x - 30 * s, y - 36 * s, x - 26 * s, y - 18 * s);
        Poly(c, C("2A1A14"), x - 46 * s, y - 28 * s, x - 46 * s, y - 36 * s, x - 42 * s, y - 30 * s);
        Poly(c, C("F4ECDC"), x - 50 * s, y - 10 * s, x - 64 * s, y - 6 * s, x - 44 * s, y - 2 * s);
        Poly(c, coat, x - 48 * s, y - 16 * s, x - 66 * s, y - 8 * s, x - 46 * s, y - 6 * s);
        Circle(c, x - 65 * s, y - 8 * s, 2.5f * s, C("1A1008"));
        Circle(c, x - 44 * s, y - 16 * s, 2.2f * s, C("1A1008"));
    }

    /// <summary>The old oak close by on the left: furrowed bark, a hollow with an owl in it, a low bough overhead.</summary>
    private static void GreatOak(SKCanvas c, Rng r, float x)
    {
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(x - 80, 900);
            trunk.QuadTo(x - 40, 700, x - 50, 0);
            trunk.LineTo(x + 50, 0);
            trunk.QuadTo(x + 40, 700, x + 90, 900);
            trunk.Close();
            Path(c, trunk, C("5A3E2C"));
            c.Save();
            c.ClipPath(trunk, SKClipOperation.Intersect, true);
            for (var k = 0; k < 70; k++)
            {
                var bx = x + r.R(-60, 60);
                var by = r.R(0, 900);
                using var furrow = new SKPath();
                furrow.MoveTo(bx, by);
                furrow.QuadTo(bx + r.R(-6, 6), by + 30, bx + r.R(-4, 4), by + r.R(40, 90));
                PathStroke(c, furrow, r.R(2, 5), k % 3 == 0 ? C("7A5A40") : C("3A2418"));
            }
            c.Restore();
        }
        // Ivy climbing the lower trunk, bracket fungi, and roots flaring into the litter with moss and ferns.
        for (var k = 0; k < 40; k++)
        {
            var iy = 300 + k * 5f;
            var ix = x - 30 + MathF.Sin(k * 0.5f) * 22;
            Leaf(c, ix, iy, 12, k * 47 % 360, k % 3 == 0 ? C("3A6A2A") : C("4E8A3A"));
        }
        foreach (var (fy, fw) in new[] { (540f, 34f), (564f, 26f), (586f, 20f) })
        {
            using var shelf = new SKPath();
            shelf.AddArc(new SKRect(x + 40 - fw * 0.2f, fy - 8, x + 40 + fw, fy + 10), 180, 180);
            shelf.Close();
            Path(c, shelf, C("E8C080"));
            PathStroke(c, shelf, 2, C("B07A3A"));
        }
        foreach (var (rx, rw) in new[] { (-110f, 30f), (110f, 26f), (-30f, 20f) })
        {
            using var root = new SKPath();
            root.MoveTo(x + rx * 0.3f - rw, 800);
            root.QuadTo(x + rx * 0.7f, 850, x + rx, 905);
            root.LineTo(x + rx + rw, 905);
            root.QuadTo(x + rx * 0.5f + rw, 850, x + rx * 0.3f + rw, 800);
            root.Close();
            Path(c, root, C("4E3424"));
        }
        for (var k = 0; k < 30; k++) Circle(c, x + r.R(-110, 110), r.R(830, 890), r.R(5, 10), Mix(C("6A9A3A"), C("3A6A2A"), r.F()));
        Fern(c, r, x + 100, 900, 70);
        Mushroom(c, r, x - 40, 880, 26, C("F0D8B0"), C("F4E8D0"));
        Mushroom(c, r, x - 14, 890, 18, C("F0D8B0"), C("F4E8D0"));
        Woodpecker(c, x + 44, 440);
        Oval(c, x + 4, 670, 22, 32, C("1E120A"));
        Circle(c, x + 4, 674, 16, C("8A6A4A"));
        foreach (var ex in new[] { -6f, 14f }) { Circle(c, x + ex, 668, 5.5f, C("F0C040")); Circle(c, x + ex, 668, 2.4f, Pal.Ink); }
        Poly(c, C("E0A040"), x + 2, 674, x + 6, 674, x + 4, 681);
        using (var bough = new SKPath())
        {
            bough.MoveTo(x + 30, 120);
            bough.QuadTo(x + 160, 80, x + 300, 110);
            PathStroke(c, bough, 18, C("4A3224"));
        }
        foreach (var (cx, cy, cr) in new[] { (x + 120f, 90f, 44f), (x + 200f, 70f, 40f), (x + 270f, 110f, 36f), (x + 60f, 60f, 40f) })
            Circle(c, cx, cy, cr, C("B8502A"));
        for (var k = 0; k < 320; k++)
            Leaf(c, x + r.R(20, 320), r.R(20, 160) + (k % 5) * 4, r.R(10, 18), r.R(0, 360), Mix(Autumn[r.I(0, Autumn.Length)], C("8A3018"), r.R(0, 0.3f)));
    }
}

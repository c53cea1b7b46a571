using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private static void Desert(SKCanvas c, Rng r)
    {
        // Sunset in canyon country: banded mesas, an oasis with palms and tents, a caravan on the dunes.
        Sky(c, C("3A2A7A"), C("B0487A"), C("FFB45A"), 520, Things.Light.Dusk);
        // The sun sinks between the mesas and lights the cloud banks from below: high ones violet with rose
        // edges, low ones gold, each drawn with its own length, lean and ragged top.
        Light(c, 300, 400, 260, A(C("FFD080"), 0.6f));
        // Rays of the low sun fanning up through the gaps in the cloud, each fading out before the top.
        for (var k = 0; k < 9; k++)
        {
            var ang = (-160 + k * 17 + r.R(-4, 4)) * MathF.PI / 180;
            var spread = r.R(0.03f, 0.06f);
            using var ray = new SKPath();
            ray.MoveTo(300, 400);
            ray.LineTo(300 + MathF.Cos(ang - spread) * 900, 400 + MathF.Sin(ang - spread) * 900);
            ray.LineTo(300 + MathF.Cos(ang + spread) * 900, 400 + MathF.Sin(ang + spread) * 900);
            ray.Close();
            LightBeam(c, ray, new SKPoint(300, 400), new SKPoint(300 + MathF.Cos(ang) * 520, 400 + MathF.Sin(ang) * 520), A(C("FFE0A0"), 0.35f));
        }
        Sun(c, 300, 400, 62, C("FFF4C8"));
        foreach (var (x, y, w, h) in new[]
                 {
                     (-40f, 30f, 210f, 44f), (200f, 75f, 150f, 24f), (380f, 20f, 300f, 34f), (640f, 80f, 320f, 46f), (120f, 130f, 260f, 30f),
                     (470f, 150f, 220f, 26f), (-30f, 220f, 240f, 28f), (250f, 250f, 200f, 22f), (610f, 220f, 330f, 36f),
                     (90f, 320f, 170f, 16f), (430f, 300f, 180f, 18f), (700f, 320f, 150f, 16f),
                 })
        {
            var low = y / 340f;
            var body = Mix(C("5A3A8A"), C("E07A5A"), low);
            var rim = Mix(C("FF8AB0"), C("FFE08A"), low);
            CloudBank(c, r, x, y, w, h, Dark(body, 0.15f), body, rim);
        }
        // High up, heavier banks of their own colours: indigo over the west, rose where the light still reaches.
        CloudBank(c, r, 150, 40, 250, 60, C("2A2050"), C("4A3A7A"), C("9A7AC8"));
        CloudBank(c, r, 470, 24, 220, 50, C("8A3A6A"), C("C85A7A"), C("FFB0C0"));
        CloudBank(c, r, 700, 70, 230, 44, C("6A3A7A"), C("A85A8A"), C("FFD0A0"));
        for (var i = 0; i < 6; i++) Paint.Gull(c, r.R(350, 850), r.R(60, 330), r.R(8, 14), r.R(-15, 15), C("3A1A3A"));
        // Vultures circling high over the canyon in front of the cloud, and a jet's trail lit pink by the low sun.
        foreach (var (vx, vy, tilt) in new[] { (560f, 60f, 12f), (640f, 96f, -10f), (90f, 56f, 6f), (830f, 40f, -6f) })
            Paint.Gull(c, vx, vy, 22, tilt, C("2A1A2A"));
        Line(c, 170, 104, 430, 44, 3, C("FFC8D0"));
        Poly(c, C("F4F0F4"), 430, 44, 446, 40, 434, 48);
        // The first stars and a long line of geese over the canyon; the sun is still up, so no moon yet.
        using (var eve = Star(720, 150, 12, 3, 4, 0)) Path(c, eve, C("FFFFF0"));
        Stars(c, r, 14, new SKRect(0, 0, 900, 120), A(C("FFF8E0"), 0.8f), 2.2f);
        for (var k = 0; k < 7; k++) Paint.Gull(c, 420 + k * 34, 330 - k * 12 + (k % 2) * 6, 9, -8, C("4A2A3A"));
        // Mesas with their stripes of rock, far to near.
        foreach (var (x0, x1, top, col) in new[] { (360f, 660f, 170f, C("C06A5A")), (640f, 940f, 230f, C("B0585A")), (-40f, 220f, 260f, C("C87A5A")) })
        {
            using var mesa = new SKPath();
            mesa.MoveTo(x0 - 40, 540); mesa.LineTo(x0 + 20, top + 20); mesa.LineTo(x0 + 40, top); mesa.LineTo(x1 - 40, top + 6); mesa.LineTo(x1 - 10, top + 30); mesa.LineTo(x1 + 40, 540); mesa.Close();
            PathV(c, mesa, top, 540, Lit(col, 0.15f), Dark(col, 0.2f));
            c.Save();
            c.ClipPath(mesa, SKClipOperation.Intersect, true);
            for (var k = 0; k < (540 - top) / 22; k++) Line(c, x0 - 40, top + 14 + k * 22 + r.R(-4, 4), x1 + 40, top + 10 + k * 22 + r.R(-4, 4), r.R(3, 8), k % 2 == 0 ? Lit(col, 0.18f) : Dark(col, 0.18f));
            Poly(c, Dark(col, 0.25f), x1 - 120, top, x1 + 40, top, x1 + 40, 540, x1 - 60, 540);
            // Fallen blocks and scree down the foot of the cliff.
            for (var k = 0; k < 14; k++) Paint.Rock(c, r, r.R(x0, x1), r.R(500, 540), r.R(6, 14), Dark(col, 0.1f));
            c.Restore();
        }
        CliffDwellings(c, r, 420, 300);
        // Dunes, each fully down to the foot of the picture.
        Ridge(c, r, 520, 30, C("E8A070"), C("D08A58"), C("FFD8A0"), 80);
        Ridge(c, r, 620, 50, C("F0B478"), C("DC9A5E"), C("B87A40"), 120);
        Ridge(c, r, 760, 60, C("F8C888"), C("E4A666"), C("C08448"), 160);
        for (var i = 0; i < 60; i++)
        {
            var y = r.R(560, 900);
            var x = r.R(-20, 900);
            using var ripple = new SKPath();
            ripple.MoveTo(x, y); ripple.QuadTo(x + 30, y - 8, x + r.R(50, 110), y + r.R(-4, 4));
            PathStroke(c, ripple, 2.5f, A(C("B87A48"), 0.5f));
        }
        // The oasis.
        Oval(c, 640, 600, 130, 30, C("4AA0B8"));
        Oval(c, 640, 596, 110, 20, C("7AC8D8"));
        for (var i = 0; i < 14; i++) Paint.Dabs(c, r, new SKRect(520 + i * 18, 600, 540 + i * 18, 630), C("5A9A4A"), 3, 10, 0.3f, -80, 0.9f);
        foreach (var (px, h, lean) in new[] { (540f, 150f, -18f), (600f, 190f, 10f), (730f, 170f, 22f), (770f, 120f, -8f) })
        {
            using var trunk = new SKPath();
            trunk.MoveTo(px, 610); trunk.QuadTo(px + lean, 610 - h * 0.5f, px + lean * 1.6f, 610 - h);
            PathStroke(c, trunk, 10, C("8A5A3A"));
            for (var k = 0; k < 7; k++) Leaf(c, px + lean * 1.6f, 610 - h, r.R(50, 75), k * 52 + r.R(-10, 10), Hsv(r.R(95, 125), 0.55f, 0.55f));
        }
        foreach (var (tx, col) in new[] { (440f, C("E8E0D0")), (830f, C("C84A3A")) })
        {
            Poly(c, col, tx - 50, 640, tx, 580, tx + 50, 640);
            Poly(c, Dark(col, 0.3f), tx - 10, 640, tx, 600, tx + 10, 640);
            Line(c, tx, 580, tx, 566, 3, Pal.Ink);
        }
        // A dead tree on the dune crest with a buzzard keeping watch.
        Line(c, 820, 590, 826, 470, 8, C("6A4A3A"));
        Line(c, 824, 520, 870, 488, 5, C("6A4A3A"));
        Line(c, 822, 540, 786, 510, 5, C("6A4A3A"));
        Oval(c, 866, 474, 12, 16, C("3A2A2A"));
        Circle(c, 868, 456, 7, C("E8D8C8"));
        Poly(c, C("F0B040"), 873, 456, 882, 459, 873, 461);
        // A caravan of camels crossing the near dune.
        for (var i = 0; i < 4; i++)
        {
            var x = 120 + i * 95f;
            var y = 700 + i * 6f;
            var col = Hsv(28, 0.5f, 0.55f + i * 0.05f);
            Animals.Camel(c, x, y - 8, 0.95f, col, i % 2 == 0 ? C("D8403A") : C("3A7AB8"), i % 2 == 0 ? 1 : -1);
        }
        for (var i = 0; i < 9; i++)
        {
            var x = 40 + (i * 331) % 820;
            var y = 760 + (i * 53) % 130;
            var h = r.R(70, 150);
            var col = Hsv(r.R(110, 140), 0.45f, 0.55f);
            Rect(c, x - h * 0.1f, y - h, h * 0.2f, h, col, h * 0.1f);
            Rect(c, x - h * 0.38f, y - h * 0.65f, h * 0.12f, h * 0.3f, col, h * 0.06f);
            Rect(c, x - h * 0.38f, y - h * 0.4f, h * 0.3f, h * 0.1f, col, h * 0.05f);
            Rect(c, x + h * 0.26f, y - h * 0.8f, h * 0.12f, h * 0.35f, col, h * 0.06f);
            Rect(c, x + h * 0.08f, y - h * 0.52f, h * 0.3f, h * 0.1f, col, h * 0.05f);
            for (var k = 0; k < 4; k++) Line(c, x - h * 0.03f + k * h * 0.02f, y - h * 0.9f, x - h * 0.03f + k * h * 0.02f, y - h * 0.1f, 2, A(Lit(col, 0.3f), 0.6f));
            if (i % 2 == 0) Flower(c, x, y - h, 11, 6, Hsv(r.R(320, 380), 0.6f, 1f), C("FFE070"));
            Oval(c, x + 10, y + 2, h * 0.3f, 6, C("C08A5A"));
        }
        for (var i = 0; i < 18; i++) Paint.Rock(c, r, r.R(0, 900), r.R(640, 900), r.R(8, 22), Hsv(r.R(15, 30), 0.35f, r.R(0.5f, 0.75f)));
        // A lizard and a skull for the foreground.
        Oval(c, 700, 860, 30, 9, C("6A8A3A"));
        Line(c, 728, 860, 770, 852, 6, C("6A8A3A"));
        Circle(c, 672, 858, 9, C("6A8A3A"));
        Oval(c, 250, 870, 22, 14, C("F4ECDC"));
        Circle(c, 243, 866, 4, C("5A3A2A"));
        Circle(c, 257, 866, 4, C("5A3A2A"));
        // Whatever the ground holds lies under the animals walking on it.
        Things.OnGround(c, 800, 900, Things.Ground.Sand);
        Acacia(c, 236, 560);
        Fennec(c, 86, 560, 1f);
        Tortoise(c, 820, 858, 1f);
        Paint.Rock(c, r, 40, 904, 70, C("7A3A2E"));
        CoiledSnake(c, 60, 846);
    }

    /// <summary>A desert fox sitting on the dune: huge ears lined pink, a pointed face, a bushy black-tipped tail.</summary>
    private static void Fennec(SKCanvas c, float x, float y, float s)
    {
        var coat = C("E8C088");
        using (var tail = new SKPath())
        {
            tail.MoveTo(x + 14 * s, y + 14 * s);
            tail.QuadTo(x + 50 * s, y + 20 * s, x + 56 * s, y - 4 * s);
            tail.QuadTo(x + 40 * s, y + 4 * s, x + 12 * s, y + 4 * s);
            Path(c, tail, Dark(coat, 0.1f));
        }
        Circle(c, x + 54 * s, y - 4 * s, 5 * s, C("3A2A20"));
        Oval(c, x, y + 4 * s, 18 * s, 16 * s, coat);
        Oval(c, x - 4 * s, y + 8 * s, 9 * s, 10 * s, C("F8ECD8"));
        foreach (var side in new[] { -1f, 1f })
        {
            Poly(c, coat, x + side * 6 * s, y - 20 * s, x + side * 26 * s, y - 50 * s, x + side * 18 * s, y - 16 * s);
            Poly(c, C("F0B0A0"), x + side * 9 * s, y - 21 * s, x + side * 23 * s, y - 43 * s, x + side * 16 * s, y - 19 * s);
        }
        Circle(c, x, y - 14 * s, 12 * s, coat);
        Poly(c, C("F8ECD8"), x - 7 * s, y - 10 * s, x + 7 * s, y - 10 * s, x, y + 2 * s);
        Circle(c, x, y + 1 * s, 2.2f * s, C("2A1A12"));
        Circle(c, x - 5 * s, y - 16 * s, 2.2f * s, C("2A1A12"));
        Circle(c, x + 5 * s, y - 16 * s, 2.2f * s, C("2A1A12"));
        Line(c, x - 6 * s, y + 20 * s, x - 6 * s, y + 10 * s, 4 * s, Dark(coat, 0.15f));
        Line(c, x + 6 * s, y + 20 * s, x + 6 * s, y + 10 * s, 4 * s, Dark(coat, 0.15f));
    }

    /// <summary>A lone acacia on the dune: a forked trunk and a flat, layered crown, its shadow pooled beneath.</summary>
    private static void Acacia(SKCanvas c, float x, float y)
    {
        Oval(c, x + 10, y + 4, 56, 8, C("C88A50"));
        Line(c, x, y, x - 4, y - 50, 7, C("5A3A2A"));
        Line(c, x - 4, y - 50, x - 34, y - 86, 5, C("5A3A2A"));
        Line(c, x - 4, y - 50, x + 30, y - 90, 5, C("5A3A2A"));
        Line(c, x - 2, y - 60, x + 4, y - 96, 4, C("5A3A2A"));
        foreach (var (cx, cy, w, h, col) in new[] { (x - 6f, y - 96f, 80f, 14f, C("5A7A3A")), (x - 20f, y - 104f, 52f, 10f, C("6A8A40")), (x + 18f, y - 100f, 46f, 10f, C("4E6E32")) })
            Oval(c, cx, cy, w, h, col);
        for (var k = 0; k < 12; k++) Circle(c, x - 70 + k * 12, y - 92 + (k % 3) * 3, 3, C("7A9A48"));
    }

    /// <summary>A banded snake coiled in the sand, its head raised with a flicker of tongue.</summary>
    private static void CoiledSnake(SKCanvas c, float x, float y)
    {
        for (var k = 3; k >= 0; k--) Oval(c, x, y + k * 3, 14 + k * 9, 6 + k * 3.5f, k % 2 == 0 ? C("B8883A") : C("6A4A2A"));
        for (var k = 0; k < 8; k++) Line(c, x - 36 + k * 10, y + 6, x - 33 + k * 10, y + 14, 2.5f, C("4A2E18"));
        using (var neck = new SKPath()) { neck.MoveTo(x + 6, y); neck.QuadTo(x + 20, y - 20, x + 10, y - 34); PathStroke(c, neck, 8, C("B8883A")); }
        Oval(c, x + 12, y - 38, 9, 6, C("A87A30"));
        Circle(c, x + 16, y - 40, 1.6f, C("1A1008"));
        Line(c, x + 20, y - 37, x + 28, y - 36, 1.2f, C("D83A2A"));
    }

    /// <summary>A tortoise plodding left: a domed shell of plates, a wrinkled head with an eye, stumpy legs.</summary>
    private static void Tortoise(SKCanvas c, float x, float y, float s)
    {
        var skin = C("9A8A5A");
        foreach (var lx in new[] { -18f, -6f, 10f, 20f }) Rect(c, x + lx * s - 4 * s, y - 2 * s, 8 * s, 12 * s, Dark(skin, lx < 0 ? 0.1f : 0.2f), 3 * s);
        using (var shell = new SKPath())
        {
            shell.AddArc(new SKRect(x - 30 * s, y - 26 * s, x + 30 * s, y + 8 * s), 180, 180);
            shell.Close();
            Path(c, shell, C("8A6A3A"));
        }
        foreach (var (px, py) in new[] { (-14f, -8f), (0f, -14f), (14f, -8f), (-22f, -2f), (22f, -2f), (0f, -4f) })
        {
            using var plate = Star(x + px * s, y + py * s, 6 * s, 5 * s, 6, 0);
            Path(c, plate, C("B8904A"));
        }
        Rect(c, x - 30 * s, y - 4 * s, 60 * s, 5 * s, C("6A4A28"), 2 * s);
        Oval(c, x - 36 * s, y - 6 * s, 9 * s, 6 * s, skin);
        Circle(c, x - 39 * s, y - 8 * s, 1.6f * s, C("1A1008"));
        Line(c, x - 42 * s, y - 3 * s, x - 36 * s, y - 3 * s, 1, Dark(skin, 0.4f));
    }

    /// <summary>
    /// Old houses of mud brick built into a shelf of the cliff: square doors and windows, ladders between the
    /// levels and a round tower, in the shade of the overhang.
    /// </summary>
    private static void CliffDwellings(SKCanvas c, Rng r, float x, float y)
    {
        using (var alcove = new SKPath())
        {
            alcove.MoveTo(x - 10, y + 70); alcove.QuadTo(x + 90, y - 40, x + 200, y + 70); alcove.Close();
            Path(c, alcove, C("6A3436"));
        }
        foreach (var (bx, by, w, h) in new[] { (x + 20f, y + 40f, 40f, 30f), (x + 62f, y + 26f, 46f, 44f), (x + 112f, y + 34f, 38f, 36f), (x + 152f, y + 48f, 30f, 22f), (x + 40f, y + 14f, 34f, 26f) })
        {
            RectV(c, bx, by, w, h, C("E0A070"), C("C07A50"));
            Rect(c, bx, by, w, 4, C("F0B888"));
            Rect(c, bx + w * 0.3f, by + h * 0.35f, w * 0.28f, h * 0.45f, C("3A1E1E"));
            for (var k = 0; k < 3; k++) Line(c, bx + r.R(2, w - 2), by + r.R(6, h - 4), bx + r.R(2, w - 2), by + r.R(6, h - 4), 1.2f, C("A86040"));
        }
        RectV(c, x + 96, y + 4, 22, 40, C("E8AA78"), C("C07A50"), 10);
        Rect(c, x + 102, y + 16, 8, 8, C("3A1E1E"));
        foreach (var lx in new[] { x + 64f, x + 140f })
        {
            Line(c, lx, y + 72, lx + 6, y + 24, 2.5f, C("6A4028"));
            Line(c, lx + 10, y + 72, lx + 16, y + 24, 2.5f, C("6A4028"));
            for (var k = 0; k < 5; k++) Line(c, lx + k * 1.2f, y + 64 - k * 9, lx + 10 + k * 1.2f, y + 64 - k * 9, 2, C("6A4028"));
        }
    }
}

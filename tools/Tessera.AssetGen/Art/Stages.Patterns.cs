using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>Made things and night creatures: tiles, glass, quilts and patterns.</summary>
public static partial class Stages
{
    private static void Quilt(SKCanvas c, Rng r)
    {
        // The quilt lies at a slant on the floorboards, with patches of its own size, so no seam of it runs
        // along a cut and every piece catches the patches at a different place.
        using (var p = Vertical(0, 900, C("C89060"), C("8A5A34"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 10; i++) Line(c, i * 97 + 20, 0, i * 97 + 40, 900, 4, C("6A4428"));
        Paint.Dabs(c, r, new SKRect(0, 0, 900, 900), C("A87048"), 300, 30, 0.2f, 88, 0.5f);
        c.Save();
        c.RotateDegrees(-8, 450, 450);
        c.Translate(-80, -70);
        c.Scale(0.88f);
        var hue0 = new[] { 0f, 25f, 45f, 160f, 200f, 280f, 330f };
        for (var gy = 0; gy < 8; gy++)
        {
            for (var gx = 0; gx < 8; gx++)
            {
                var x = gx * 150f;
                var y = gy * 150f;
                var h = hue0[(gx + gy * 2 + gx * gy) % hue0.Length] + gx * 9 - gy * 5;
                var a = Hsv(h, 0.45f, 0.95f);
                var b = Hsv(h + 30 + gy * 10, 0.6f, 0.55f + ((gx + gy) % 3) * 0.12f);
                Rect(c, x + 6, y + 6, 138, 138, a, 10);
                QuiltPrint(c, x, y, a, (gx * 5 + gy * 3) % 4);
                switch ((gx * 3 + gy * 5 + gx * gy) % 6)
                {
                    case 0: Poly(c, b, x + 6, y + 6, x + 144, y + 6, x + 6, y + 144); break;
                    case 1: for (var k = 0; k < 4; k++) Rect(c, x + 6 + k * 35, y + 6, 17, 138, b); break;
                    case 2: Circle(c, x + 75, y + 75, 55, b); Circle(c, x + 75, y + 75, 25, a); break;
                    case 3: Poly(c, b, x + 75, y + 10, x + 140, y + 75, x + 75, y + 140, x + 10, y + 75); break;
                    case 4: for (var k = 0; k < 3; k++) for (var m = 0; m < 3; m++) if ((k + m) % 2 == 0) Rect(c, x + 6 + k * 46, y + 6 + m * 46, 46, 46, b); break;
                    default: using (var st = Star(x + 75, y + 75, 62, 28, 6)) Path(c, st, b); break;
                }
                Flower(c, x + 30 + gx * 14, y + 30 + gy * 12, 12, 5, Lit(b, 0.5f), Dark(a, 0.3f), gx + gy);
                using var stitch = Stroke(C("F8F4EE"), 3);
                stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
                c.DrawRoundRect(x + 14, y + 14, 122, 122, 8, 8, stitch);
            }
        }
        c.Restore();
        // The basket of yarn the cat came for, a sewing tin left open with its spools, and the cat itself, curled
        // asleep across the patches; a tape measure snakes from the tin over the quilt.
        Oval(c, 110, 120, 90, 50, C("B88A50"));
        for (var k = 0; k < 5; k++) Line(c, 30 + k * 38, 90, 40 + k * 38, 160, 4, C("8A6030"));
        foreach (var (x, y, col) in new[] { (80f, 90f, C("E84A6A")), (140f, 84f, C("4AA8D8")), (110f, 60f, C("F0C040")) })
        {
            Circle(c, x, y, 30, col);
            for (var k = 0; k < 4; k++) Line(c, x - 26, y - 14 + k * 10, x + 26, y - 20 + k * 12, 2, Dark(col, 0.22f));
        }
        using (var yarn = new SKPath()) { yarn.MoveTo(140, 110); yarn.CubicTo(260, 200, 180, 300, 300, 330); PathStroke(c, yarn, 3, C("4AA8D8")); }
        TapeMeasure(c);
        SewingTin(c, 170, 760);
        Scissors(c, 380, 830, -24);
        CurledCat(c, 640, 610);
    }

    /// <summary>
    /// The fabric's own print, laid over a patch's ground colour before its shapes: dots, a gingham check, tiny sprigs,
    /// or plain cotton; so two patches of one colour are still two cloths.
    /// </summary>
    private static void QuiltPrint(SKCanvas c, float x, float y, SKColor ground, int kind)
    {
        var ink = Dark(ground, 0.16f);
        switch (kind)
        {
            case 0:
                for (var m = 0; m < 9; m++)
                    for (var k = 0; k < 9; k++) Circle(c, x + 14 + k * 15 + (m % 2) * 7, y + 14 + m * 15, 2.6f, Lit(ground, 0.45f));
                break;
            case 1:
                for (var k = 0; k < 9; k++)
                {
                    Line(c, x + 12 + k * 15, y + 8, x + 12 + k * 15, y + 142, 3, ink);
                    Line(c, x + 8, y + 12 + k * 15, x + 142, y + 12 + k * 15, 3, ink);
                }
                break;
            case 2:
                for (var m = 0; m < 6; m++)
                    for (var k = 0; k < 6; k++)
                    {
                        var (sx, sy) = (x + 18 + k * 23 + (m % 2) * 10, y + 18 + m * 23);
                        Line(c, sx, sy + 5, sx + 3, sy - 5, 1.6f, ink);
                        Circle(c, sx + 4, sy - 6, 2.4f, Lit(ground, 0.5f));
                    }
                break;
        }
    }

    /// <summary>A ginger tabby asleep in a curl: back, haunch and tail round a tucked head with shut eyes.</summary>
    private static void CurledCat(SKCanvas c, float x, float y) =>
        CurledCat(c, x, y, 1, C("E89A50"), C("B8642A"), C("F8D8B0"), C("7A5A6A"));

    /// <summary>The same curled cat at another size and in another coat, on a ground whose shadow colour is given.</summary>
    private static void CurledCat(SKCanvas c, float cx, float cy, float scale, SKColor fur, SKColor dark, SKColor pale, SKColor shadow)
    {
        c.Save();
        c.Translate(cx, cy);
        c.Scale(scale);
        var (x, y) = (0f, 0f);
        // A solid shadow of darker ground under the cat, then the body's curl.
        Oval(c, x + 8, y + 22, 150, 98, shadow);
        Oval(c, x, y, 146, 100, fur);
        Oval(c, x + 30, y - 16, 96, 70, Lit(fur, 0.12f));
        // Tabby stripes follow the curve of the back.
        for (var k = 0; k < 7; k++)
        {
            using var stripe = new SKPath();
            var a = -2.6f + k * 0.42f;
            var (ox, oy) = (x + MathF.Cos(a) * 140, y + MathF.Sin(a) * 94);
            var (ix, iy) = (x + MathF.Cos(a) * 96, y + MathF.Sin(a) * 62);
            stripe.MoveTo(ox, oy);
            stripe.QuadTo((ox + ix) / 2 + 8, (oy + iy) / 2 + 6, ix, iy);
            PathStroke(c, stripe, 9, dark);
        }
        // The tail wraps round the front, striped to its dark tip.
        using (var tail = new SKPath())
        {
            tail.MoveTo(x + 132, y + 30);
            tail.CubicTo(x + 120, y + 110, x - 40, y + 120, x - 110, y + 70);
            PathStroke(c, tail, 30, fur);
            for (var k = 0; k < 5; k++) Circle(c, x + 96 - k * 46, y + 96 - MathF.Abs(k - 2) * 8 + (k == 4 ? -12 : 0), 9, dark);
        }
        // The head tucked against the flank: ears, a pale muzzle, shut eyes, a pink nose, whiskers.
        var (hx, hy) = (x - 92, y + 8);
        Poly(c, fur, hx - 52, hy - 22, hx - 50, hy - 78, hx - 14, hy - 44);
        Poly(c, fur, hx + 4, hy - 50, hx + 34, hy - 84, hx + 44, hy - 28);
        Poly(c, C("F0A8A0"), hx - 44, hy - 32, hx - 44, hy - 64, hx - 22, hy - 42);
        Poly(c, C("F0A8A0"), hx + 10, hy - 48, hx + 30, hy - 72, hx + 36, hy - 34);
        Circle(c, hx, hy, 56, fur);
        for (var k = 0; k < 3; k++) Line(c, hx - 12 + k * 12, hy - 54, hx - 8 + k * 9, hy - 34, 5, dark);
        Oval(c, hx - 2, hy + 24, 30, 22, pale);
        foreach (var side in new[] { -1f, 1f })
        {
            using var lid = new SKPath();
            lid.MoveTo(hx + side * 30 - 12, hy - 6);
            lid.QuadTo(hx + side * 30, hy + 4, hx + side * 30 + 12, hy - 6);
            PathStroke(c, lid, 4, Pal.Ink);
            for (var k = 0; k < 3; k++) Line(c, hx + side * 14, hy + 26 + k * 5, hx + side * 62, hy + 18 + k * 10, 1.5f, C("FFF8F0"));
        }
        Poly(c, C("E87A8A"), hx - 8, hy + 12, hx + 6, hy + 12, hx - 1, hy + 20);
        // Front paws tucked under the chin.
        Oval(c, hx + 30, hy + 52, 22, 13, pale);
        Oval(c, hx - 20, hy + 56, 20, 12, pale);
        c.Restore();
    }

    /// <summary>An open round sewing tin: a tomato pin cushion stuck with pins, spools of thread, a thimble, buttons.</summary>
    private static void SewingTin(SKCanvas c, float x, float y)
    {
        Circle(c, x + 6, y + 10, 112, C("6A4A5A"));
        Circle(c, x, y, 110, C("3A7AB8"));
        Circle(c, x, y, 96, C("F4ECE0"));
        Ring(c, x, y, 103, 6, C("2A5A8A"));
        Circle(c, x - 34, y - 28, 34, C("D83A3A"));
        for (var k = 0; k < 6; k++) Line(c, x - 34, y - 62, x - 34 + MathF.Cos(k * 1.05f) * 30, y - 28 + MathF.Sin(k * 1.05f) * 30, 2, C("B82A2A"));
        Poly(c, C("4A9A3A"), x - 46, y - 62, x - 34, y - 52, x - 22, y - 62, x - 34, y - 70);
        foreach (var (px, py, head) in new[] { (-50f, -40f, C("F0C040")), (-22f, -44f, C("4AA8D8")), (-30f, -12f, C("FFFFFF")), (-56f, -18f, C("8A4AB0")) })
        {
            Line(c, x + px, y + py, x + px + 10, y + py - 22, 2, C("B8B8C0"));
            Circle(c, x + px + 10, y + py - 22, 4, head);
        }
        foreach (var (sx, sy, thread) in new[] { (34f, -40f, C("E8C030")), (56f, 6f, C("5AB06A")), (20f, 34f, C("A85AC8")) })
        {
            Rect(c, x + sx - 16, y + sy - 20, 32, 40, C("D8B080"), 4);
            Rect(c, x + sx - 13, y + sy - 15, 26, 30, thread);
            for (var k = 0; k < 4; k++) Line(c, x + sx - 13, y + sy - 11 + k * 7, x + sx + 13, y + sy - 9 + k * 7, 1.5f, Dark(thread, 0.2f));
            Circle(c, x + sx, y + sy - 20, 5, C("8A6040"));
        }
        Oval(c, x - 40, y + 44, 16, 18, C("C8C8D0"));
        for (var k = 0; k < 3; k++) Line(c, x - 52, y + 36 + k * 8, x - 28, y + 36 + k * 8, 2, C("9A9AA8"));
        foreach (var (bx, by, col) in new[] { (-6f, 64f, C("E8704A")), (16f, 70f, C("3AA0A0")), (-72f, 30f, C("F0D060")) })
        {
            Circle(c, x + bx, y + by, 9, col);
            Circle(c, x + bx - 3, y + by - 2, 1.8f, Dark(col, 0.4f));
            Circle(c, x + bx + 3, y + by + 2, 1.8f, Dark(col, 0.4f));
        }
    }

    private static void Scissors(SKCanvas c, float x, float y, float turn)
    {
        c.Save();
        c.RotateDegrees(turn, x, y);
        Poly(c, C("C8CCD8"), x, y - 5, x + 120, y - 2, x, y + 6);
        Poly(c, C("A8ACBC"), x, y + 5, x + 116, y + 12, x, y - 4);
        Circle(c, x + 4, y, 5, C("6A6A78"));
        foreach (var side in new[] { -1f, 1f })
        {
            Ring(c, x - 34, y + side * 20, 18, 9, C("E0403A"));
            Line(c, x - 18, y + side * 12, x, y, 9, C("E0403A"));
        }
        c.Restore();
    }

    /// <summary>A cloth tape measure, yellow with black marks, lying loose across the quilt.</summary>
    private static void TapeMeasure(SKCanvas c)
    {
        using var tape = new SKPath();
        tape.MoveTo(250, 740);
        tape.CubicTo(340, 640, 420, 760, 480, 700);
        tape.CubicTo(540, 640, 560, 800, 620, 860);
        tape.CubicTo(660, 900, 760, 860, 820, 900);
        PathStroke(c, tape, 18, C("F0C830"));
        using var measure = new SKPathMeasure(tape, false);
        for (var d = 6f; d < measure.Length; d += 12)
        {
            if (!measure.GetPositionAndTangent(d, out var pt, out var tan)) continue;
            var len = (int)(d / 12) % 5 == 0 ? 8 : 4;
            Line(c, pt.X - tan.Y * 9, pt.Y + tan.X * 9, pt.X - tan.Y * (9 - len), pt.Y + tan.X * (9 - len), 1.6f, C("2A2A2A"));
        }
    }

    private static void Mandala(SKCanvas c, Rng r)
    {
        // A sand mandala being laid on a wooden board: the palace square with its four gates and coloured
        // quarters round a lotus, rings of petals, thunderbolts and flame outside it, every colour a poured sand with
        // its own grain. One wedge of the outer rings is still bare board with its chalk guides, and the maker's
        // hand is at work there with a brass funnel.
        Baked.Field(c, "mandala", SandMandalaAt);
        SandStart(c);
        // Each corner holds something of its own: a lotus, an oil lamp, bowls of sand, a conch shell.
        for (var k = 0; k < 10; k++) Leaf(c, 75, 75, 66, k * 36 + 7, Hsv(330 + (k % 2) * 20, 0.6f, 0.9f));
        for (var k = 0; k < 6; k++) Leaf(c, 75, 75, 36, k * 60 + 30, Hsv(10, 0.5f, 1f));
        Circle(c, 75, 75, 12, C("FFE070"));
        Light(c, 830, 60, 60, A(C("FFC060"), 0.6f));
        using (var lamp = new SKPath()) { lamp.AddArc(new SKRect(780, 60, 880, 120), 0, 180); lamp.Close(); Path(c, lamp, C("C87A3A")); }
        Oval(c, 830, 62, 50, 8, C("E8A050"));
        Poly(c, C("FFD040"), 830, 20, 842, 54, 830, 62, 818, 54);
        Poly(c, C("FFF4C0"), 830, 34, 836, 54, 830, 58, 824, 54);
        foreach (var (bx, by, hue) in new[] { (50f, 800f, 200f), (110f, 850f, 40f), (60f, 870f, 320f) })
        {
            // A brass bowl, lit on its left, heaped with one colour of sand and a scoop's worth spilt beside it.
            Oval(c, bx + 6, by + 22, 30, 5, C("2A180C"));
            using var bowl = new SKPath(); bowl.AddArc(new SKRect(bx - 30, by - 16, bx + 30, by + 24), 0, 180); bowl.Close();
            Path(c, bowl, C("B08A3A"));
            Oval(c, bx - 14, by + 8, 8, 6, C("E0C070"));
            Oval(c, bx, by - 2, 31, 10, C("8A6A2A"));
            var sand = Hsv(hue, 0.7f, 0.95f);
            Oval(c, bx, by - 4, 28, 9, sand);
            Oval(c, bx - 4, by - 7, 16, 4, Lit(sand, 0.25f));
            var spill = new Rng((ulong)(bx * 7 + by));
            for (var k = 0; k < 22; k++) Circle(c, bx + spill.R(-26, 26), by - 4 + spill.R(-6, 6), spill.R(0.8f, 1.8f), k % 2 == 0 ? Dark(sand, 0.2f) : Lit(sand, 0.3f));
            for (var k = 0; k < 12; k++) Circle(c, bx + 30 + spill.R(0, 14), by + 18 + spill.R(-4, 4), spill.R(0.8f, 1.6f), sand);
        }
        SandFunnel(c, 722, 596, 58);
        // Marigolds offered on the floor round the mandala, with loose petals.
        var petals = new Rng(3311);
        foreach (var (mx, my, hue) in new[] { (200f, 40f, 38f), (40f, 214f, 28f), (700f, 28f, 45f), (880f, 214f, 30f), (30f, 690f, 40f), (214f, 880f, 26f), (660f, 886f, 44f), (300f, 16f, 32f), (14f, 580f, 36f) })
        {
            for (var k = 0; k < 10; k++)
            {
                var a = k * MathF.Tau / 10;
                Circle(c, mx + MathF.Cos(a) * 11, my + MathF.Sin(a) * 11, 7, Hsv(hue - 8, 0.9f, 0.85f));
            }
            Circle(c, mx, my, 11, Hsv(hue, 0.95f, 1f));
            Circle(c, mx, my, 5, Hsv(hue - 20, 0.9f, 0.6f));
            for (var k = 0; k < 6; k++)
                Oval(c, mx + petals.R(-40, 40), my + petals.R(-40, 40), 4, 2.5f, Hsv(hue + petals.R(-10, 10), 0.9f, 0.95f));
        }
    }

    /// <summary>
    /// A brass chak-pur held in the maker's hand, its tip on the unfinished ring: a ridged funnel, a second rod
    /// drawn along the ridges to shake the sand out, the hand and a maroon sleeve with a saffron cuff from the corner.
    /// </summary>
    private static void SandFunnel(SKCanvas c, float tipX, float tipY, float turn)
    {
        var skin = C("C8845A");
        var brass = C("D8A840");
        c.Save();
        c.RotateDegrees(turn, tipX, tipY);
        // Along +x from the tip, the funnel widens to its mouth.
        Poly(c, brass, tipX, tipY - 3, tipX + 210, tipY - 16, tipX + 210, tipY + 16, tipX, tipY + 3);
        Poly(c, Lit(brass, 0.35f), tipX, tipY - 3, tipX + 210, tipY - 16, tipX + 210, tipY - 8, tipX, tipY);
        for (var d = 14f; d < 200; d += 9) Line(c, tipX + d, tipY - 3 - d * 0.062f, tipX + d, tipY + 3 + d * 0.062f, 1.8f, C("9A7020"));
        Oval(c, tipX + 212, tipY, 6, 17, C("F0C860"));
        Circle(c, tipX - 4, tipY, 3, Hsv(340 + 5 * 41 + 150, 0.75f, 1f));
        // The hand round the funnel: four fingers over it, the thumb along it.
        Rect(c, tipX + 118, tipY - 34, 70, 60, skin, 24);
        Rect(c, tipX + 122, tipY + 2, 62, 20, Dark(skin, 0.14f), 10);
        for (var k = 0; k < 4; k++)
        {
            var fx = tipX + 114 + k * 17;
            var len = k == 0 || k == 3 ? 40f : 44f;
            Rect(c, fx, tipY - 40, 16, len, Lit(skin, 0.05f * (k % 2)), 8);
            Rect(c, fx + 11, tipY - 36, 5, len - 8, Dark(skin, 0.14f), 3);
            Line(c, fx + 4, tipY - 26, fx + 12, tipY - 26, 1.5f, Dark(skin, 0.25f));
            Line(c, fx + 4, tipY - 12, fx + 12, tipY - 12, 1.2f, Dark(skin, 0.2f));
            Oval(c, fx + 8, tipY - 40 + len - 5, 5, 3.5f, C("E8C0A8"));
        }
        Rect(c, tipX + 96, tipY + 6, 60, 16, skin, 8);
        Oval(c, tipX + 100, tipY + 14, 5, 5, C("E8C0A8"));
        Line(c, tipX + 120, tipY + 8, tipX + 120, tipY + 20, 1.5f, Dark(skin, 0.25f));
        // The rubbing rod in the other hand, drawn along the ridges.
        Line(c, tipX + 60, tipY + 30, tipX + 250, tipY + 70, 7, C("B88A30"));
        Rect(c, tipX + 200, tipY + 40, 56, 46, skin, 20);
        Rect(c, tipX + 204, tipY + 70, 48, 16, Dark(skin, 0.14f), 8);
        for (var k = 0; k < 3; k++)
        {
            Rect(c, tipX + 196 + k * 16, tipY + 34, 15, 36, Lit(skin, 0.05f * (k % 2)), 7);
            Rect(c, tipX + 206 + k * 16, tipY + 38, 5, 28, Dark(skin, 0.14f), 3);
            Line(c, tipX + 199 + k * 16, tipY + 48, tipX + 207 + k * 16, tipY + 48, 1.3f, Dark(skin, 0.25f));
            Oval(c, tipX + 203 + k * 16, tipY + 65, 4.5f, 3, C("E8C0A8"));
        }
        // Sleeves: maroon robe, saffron cuffs.
        Rect(c, tipX + 180, tipY - 44, 300, 78, C("8A2A2A"), 26);
        Rect(c, tipX + 180, tipY - 44, 24, 78, C("E8A030"), 10);
        Rect(c, tipX + 250, tipY + 30, 260, 72, C("7A2424"), 26);
        Rect(c, tipX + 250, tipY + 30, 22, 72, C("E8A030"), 10);
        for (var k = 0; k < 3; k++) Line(c, tipX + 230 + k * 50, tipY - 36, tipX + 250 + k * 50, tipY + 26, 3, C("6A1A1A"));
        c.Restore();
    }

    private static void Honeycomb(SKCanvas c, Rng r)
    {
        // A frame lifted from the hive, laid out as bees build it: an arch of capped honey along the top, a ring
        // of pollen below it, capped brood in the middle with a queen and her court, open nectar at the sides,
        // and the wooden side bar of the frame with the dark hive beyond. Each stretch of comb has its own look.
        Rect(c, 0, 0, 900, 900, C("3A2408"));
        var rad = 44f;
        var dx = rad * MathF.Sqrt(3);
        const float turn = 11f;
        var cos = MathF.Cos(turn * MathF.PI / 180);
        var sin = MathF.Sin(turn * MathF.PI / 180);
        c.Save();
        // The comb hangs at a slight turn, so the straight sides of its cells never run down a cut.
        c.RotateDegrees(turn, 450, 450);
        for (var row = -5; row < 19; row++)
        {
            for (var col = -5; col < 15; col++)
            {
                var x = col * dx + (row % 2 == 0 ? 0 : dx / 2);
                var y = row * rad * 1.5f;
                if (x > 800) continue;
                // Where this cell lands on the picture decides what the bees keep in it.
                var sx = 450 + (x - 450) * cos - (y - 450) * sin;
                var sy = 450 + (x - 450) * sin + (y - 450) * cos;
                var arch = 250 + 70 * MathF.Sin(sx / 150f + 0.6f);
                var bx = (sx - 420) / 300;
                var by = (sy - 590) / 230;
                var brood = bx * bx + by * by;
                using var hex = Polygon(x, y, rad - 3, 6, 30);
                if (sy < arch) CappedHoney(c, r, hex, x, y, rad, sy / arch);
                else if (sy < arch + 80 && brood > 0.7f) BeeBread(c, r, hex, x, y, rad);
                else if (brood < 1f) Brood(c, r, hex, x, y, rad, brood);
                else OpenHoney(c, r, hex, x, y, rad, sx, sy);
                PathStroke(c, hex, 4, Mix(C("B06A10"), C("E0A040"), r.F()));
            }
        }
        // The frame's side bar, with grain, a nail and bees walking over it, and the dark hive beyond it.
        RectV(c, 800, -300, 70, 1500, C("C89A60"), C("9A6A38"));
        for (var k = 0; k < 16; k++)
        {
            using var grain = new SKPath();
            var gx = 806 + k * 4 + r.R(-2, 2);
            grain.MoveTo(gx, -300);
            for (var gy = -300f; gy < 1200; gy += 90) grain.QuadTo(gx + r.R(-6, 6), gy + 45, gx + r.R(-2, 2), gy + 90);
            PathStroke(c, grain, r.R(1, 2.5f), Mix(C("B8884E"), C("6A4020"), r.R(0.3f, 0.6f)));
        }
        foreach (var ky in new[] { 60f, 520f }) { Circle(c, 835, ky, 7, C("6A6A70")); Circle(c, 833, ky - 2, 3, C("B0B0B8")); }
        Oval(c, 835, 300, 14, 30, C("5A3A18"));
        RectV(c, 870, -300, 300, 1500, C("1E1206"), C("2E1C0A"));
        KeeperHand(c, 836, 600);
        for (var k = 0; k < 9; k++) Oval(c, r.R(890, 1000), r.R(-100, 1000), r.R(20, 40), r.R(10, 18), Mix(C("261608"), C("E8A020"), r.R(0.15f, 0.35f)));
        c.Restore();
        // Honey running down from the top, a dipper laid across the lower corner, and a spray of clover.
        for (var i = 0; i < 6; i++)
        {
            var x = 40 + i * 120 + r.R(-20, 20);
            var len = r.R(50, 190);
            using var drip = new SKPath();
            drip.MoveTo(x - 12, 0); drip.LineTo(x + 12, 0); drip.LineTo(x + 6, len); drip.QuadTo(x, len + 22, x - 6, len); drip.Close();
            PathV(c, drip, 0, len + 20, C("FFB020"), C("E8801A"));
            Oval(c, x - 3, len * 0.4f, 3, len * 0.25f, C("FFD890"));
        }
        HoneyDipper(c, 560, 860, 770, 750);
        for (var k = 0; k < 5; k++)
        {
            var cx = 50 + k * 50f;
            var cy = 880 - k * 42f;
            Line(c, cx - 30, cy + 30, cx, cy, 5, C("5A8A3A"));
            for (var m = 0; m < 3; m++) Circle(c, cx + MathF.Cos(m * 2.1f) * 12, cy + MathF.Sin(m * 2.1f) * 12, 11, C("6AA84A"));
            if (k % 2 == 0) for (var m = 0; m < 8; m++) Circle(c, cx + 16 + MathF.Cos(m * 0.8f) * 8, cy - 14 + MathF.Sin(m * 0.8f) * 8, 5, C("F0A0C8"));
        }
        Sunflower(c, 70, 842, 150);
        // The queen, long and pale-legged, with her court of workers turned towards her.
        for (var k = 0; k < 7; k++)
        {
            var a = k * MathF.Tau / 7 + 0.3f;
            Bee(c, 380 + MathF.Cos(a) * 105, 560 + MathF.Sin(a) * 84, a * 180 / MathF.PI, 0.7f, C("E8B830"));
        }
        Queen(c, 380, 560, 200);
        // Workers about their jobs, each its own size and turn; one only half out of its cell.
        foreach (var (x, y, rot, size) in new[] { (120f, 120f, 40f, 1.2f), (520f, 90f, 160f, 1f), (700f, 250f, -70f, 1.3f), (90f, 430f, 100f, 0.9f), (640f, 470f, 20f, 1.1f), (230f, 760f, -130f, 1f), (840f, 420f, 95f, 0.9f), (600f, 660f, -20f, 0.8f), (300f, 300f, 200f, 0.9f), (150f, 610f, 60f, 1f), (440f, 220f, -30f, 0.85f), (760f, 130f, 150f, 1.1f), (470f, 770f, 10f, 0.95f) })
            Bee(c, x, y, rot, size, C("FFD030"));
        Circle(c, 520, 360, 16, C("2A1A10"));
        Circle(c, 514, 354, 4, SKColors.White);
        Rect(c, 506, 368, 28, 10, C("FFD030"), 4);
    }

    /// <summary>A worker bee seen from above.</summary>
    private static void Bee(SKCanvas c, float x, float y, float rot, float size, SKColor body)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rot);
        c.Scale(size);
        // Wings painted as they catch the light, pale and veined, not as glass the comb shows through.
        Oval(c, -10, -22, 18, 12, C("E2EEF6"));
        Oval(c, 10, -22, 18, 12, C("EEF6FC"));
        Line(c, -18, -22, 0, -22, 1.2f, C("A8B8C8"));
        Line(c, 2, -22, 20, -22, 1.2f, C("A8B8C8"));
        Oval(c, 0, 0, 30, 20, body);
        Rect(c, -12, -20, 8, 40, C("2A1A10"));
        Rect(c, 6, -19, 8, 38, C("2A1A10"));
        Circle(c, -30, -2, 12, C("2A1A10"));
        Circle(c, -34, -6, 4, SKColors.White);
        c.Restore();
    }

    /// <summary>The queen: a long tapering body in amber and brown, her wings short of its tip.</summary>
    private static void Queen(SKCanvas c, float x, float y, float rot)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(rot);
        c.Scale(1.35f);
        Oval(c, 8, 0, 46, 17, C("C07A20"));
        for (var k = 0; k < 4; k++) Rect(c, 4 + k * 16, -15 + k * 1.5f, 7, 30 - k * 3, C("5A3010"), 3);
        Oval(c, -26, 0, 16, 15, C("7A4A18"));
        Oval(c, -16, -18, 22, 9, C("E6F0F8"));
        Oval(c, -16, 18, 22, 9, C("E6F0F8"));
        Circle(c, -46, 0, 11, C("3A2010"));
        Circle(c, -50, -4, 3.5f, SKColors.White);
        Circle(c, -10, 0, 6, C("7AD0F0"));
        c.Restore();
    }

    private static void CappedHoney(SKCanvas c, Rng r, SKPath hex, float x, float y, float rad, float depth)
    {
        if (r.F() < 0.12f) { OpenHoney(c, r, hex, x, y, rad, 0, 0); return; }
        var wax = Mix(C("FFF2C8"), C("F0D28A"), depth * 0.6f + r.R(0, 0.3f));
        Path(c, hex, wax);
        Oval(c, x - rad * 0.2f, y - rad * 0.25f, rad * 0.4f, rad * 0.22f, Lit(wax, 0.55f));
        Oval(c, x + rad * 0.2f, y + rad * 0.3f, rad * 0.35f, rad * 0.16f, Dark(wax, 0.1f));
    }

    private static void BeeBread(SKCanvas c, Rng r, SKPath hex, float x, float y, float rad)
    {
        // Pollen packed in the colours of the flowers it came from.
        Path(c, hex, C("E8B050"));
        var pollen = r.Pick(new[] { C("E8702A"), C("C8402A"), C("F0D030"), C("8A5AB0"), C("6A8A3A"), C("D88AA0"), C("F0A030") });
        using var inner = Polygon(x, y, rad - 12, 6, 30);
        Path(c, inner, pollen);
        for (var k = 0; k < 4; k++) Circle(c, x + r.R(-12, 12), y + r.R(-12, 12), 4, Lit(pollen, 0.3f));
    }

    private static void Brood(SKCanvas c, Rng r, SKPath hex, float x, float y, float rad, float fromMiddle)
    {
        var roll = r.F();
        if (roll < 0.68f - fromMiddle * 0.2f)
        {
            // Capped brood: domed, biscuit-brown, a little darker at the rim.
            var cap = Mix(C("D8A860"), C("A87030"), r.R(0, 0.6f));
            Path(c, hex, Dark(cap, 0.2f));
            Circle(c, x, y, rad - 10, cap);
            Oval(c, x - 8, y - 10, 12, 7, Lit(cap, 0.35f));
        }
        else if (roll < 0.88f)
        {
            // A curled larva in an open cell.
            Path(c, hex, C("F4E8CE"));
            using var larva = new SKPath();
            larva.AddArc(new SKRect(x - 16, y - 16, x + 16, y + 16), r.R(0, 360), 280);
            PathStroke(c, larva, 11, C("FFFFF4"));
            PathStroke(c, larva, 2, C("E0D8C0"));
        }
        else
        {
            Path(c, hex, C("5A3A14"));
            using var inner = Polygon(x, y, rad - 14, 6, 30);
            Path(c, inner, C("3A2208"));
        }
    }

    private static void OpenHoney(SKCanvas c, Rng r, SKPath hex, float x, float y, float rad, float sx, float sy)
    {
        if (r.F() < 0.15f)
        {
            Path(c, hex, C("7A4A14"));
            using var inner = Polygon(x, y, rad - 14, 6, 30);
            Path(c, inner, C("5A3410"));
            return;
        }
        // Nectar from different flowers ripens to different shades: pale clover, gold, dark heather.
        var t = Math.Clamp(0.5f + 0.4f * MathF.Sin(sx / 170f) * MathF.Cos(sy / 130f) + r.R(-0.2f, 0.2f), 0, 1);
        var honey = Mix(C("FFD850"), C("B85A10"), t);
        PathV(c, hex, y - rad, y + rad, Lit(honey, 0.3f), honey);
        Oval(c, x - 10, y - 14, 11, 5, Lit(honey, 0.6f));
        Circle(c, x + 12, y + 10, 3, Lit(honey, 0.45f));
    }

    /// <summary>
    /// A sunflower head laid against the comb at the bottom corner, petals round a disc of seeds in a spiral, with
    /// two workers gathering from it.
    /// </summary>
    private static void Sunflower(SKCanvas c, float x, float y, float r)
    {
        for (var k = 0; k < 26; k++)
        {
            var a = k * MathF.Tau / 26;
            c.Save();
            c.RotateRadians(a, x, y);
            Oval(c, x + r * 0.78f, y, r * 0.3f, r * 0.1f, k % 2 == 0 ? C("F8C020") : C("F0A818"));
            Line(c, x + r * 0.55f, y, x + r * 1.0f, y, 1.6f, C("D89010"));
            c.Restore();
        }
        Circle(c, x, y, r * 0.52f, C("5A3418"));
        // Seeds set on the golden angle, paler at the rim where the florets are still open.
        for (var k = 0; k < 220; k++)
        {
            var d = r * 0.5f * MathF.Sqrt(k / 220f);
            var a = k * 2.39996f;
            Circle(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, 2.6f, k > 160 ? C("C8862A") : k % 3 == 0 ? C("2A180A") : C("7A4A20"));
        }
        Bee(c, x + r * 0.2f, y - r * 0.2f, -40, 0.8f, C("FFD030"));
        Bee(c, x + r * 0.55f, y - r * 0.62f, 30, 0.85f, C("FFD030"));
    }

    /// <summary>
    /// The beekeeper's gloved hand holding the frame up by its side bar: a white sleeve from beyond the picture's edge,
    /// a leather gauntlet, and four fingers wrapped round the wood with the thumb along it.
    /// </summary>
    private static void KeeperHand(SKCanvas c, float x, float y)
    {
        var leather = C("D8B070");
        var seam = C("9A7040");
        // The sleeve, creased where it gathers at the wrist.
        Rect(c, x + 40, y - 70, 260, 150, C("F0F0E6"), 30);
        for (var k = 0; k < 4; k++) Line(c, x + 80 + k * 34, y - 60, x + 70 + k * 36, y + 70, 3, C("C8C8BC"));
        Rect(c, x + 20, y - 60, 70, 130, C("C89A58"), 18);
        Line(c, x + 40, y - 56, x + 40, y + 66, 2.5f, seam);
        // Fingers across the bar, each with its own knuckle crease and stitched tip.
        for (var k = 0; k < 4; k++)
        {
            var fy = y - 44 + k * 26;
            var reach = k is 1 or 2 ? 70 : 60;
            Rect(c, x - reach, fy, reach + 40, 24, leather, 12);
            Line(c, x - reach + 20, fy + 4, x - reach + 20, fy + 20, 2, seam);
            Line(c, x - 8, fy + 3, x - 8, fy + 21, 2, seam);
            Oval(c, x - reach + 8, fy + 12, 6, 9, Lit(leather, 0.25f));
        }
        using (var thumb = new SKPath())
        {
            thumb.MoveTo(x + 20, y - 52);
            thumb.QuadTo(x - 20, y - 90, x - 56, y - 78);
            PathStroke(c, thumb, 24, leather);
            PathStroke(c, thumb, 2, seam);
        }
    }

    /// <summary>A wooden honey dipper lying from one point to another, its grooved head still dripping.</summary>
    private static void HoneyDipper(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        Line(c, x0 + 4, y0 + 8, x1 + 4, y1 + 8, 18, C("7A4A14"));
        Line(c, x0, y0, x1, y1, 16, C("C89058"));
        Line(c, x0, y0 - 4, x1, y1 - 4, 4, C("E0B078"));
        Circle(c, x1, y1, 10, C("A87040"));
        var hx = x0 + (x1 - x0) * 0.05f;
        var hy = y0 + (y1 - y0) * 0.05f;
        Oval(c, hx, hy, 52, 40, C("B07840"));
        for (var k = -2; k <= 2; k++) Oval(c, hx + k * 16, hy, 6, 38 - Math.Abs(k) * 6, C("8A5A2A"));
        Oval(c, hx - 10, hy + 14, 50, 30, C("F0A020"));
        Oval(c, hx - 24, hy + 4, 14, 8, C("FFE0A0"));
        using var drip = new SKPath();
        drip.MoveTo(hx - 30, hy + 30); drip.QuadTo(hx - 34, hy + 60, hx - 40, hy + 70); drip.QuadTo(hx - 28, hy + 72, hx - 20, hy + 36); drip.Close();
        Path(c, drip, C("F0A020"));
    }

    private static System.Numerics.Vector3 MoonlitSkyAt(float x, float y)
    {
        var t = Math.Clamp(y / 900, 0, 1);
        var sky = System.Numerics.Vector3.Lerp(System.Numerics.Vector3.Lerp(Baked.V("1E2A5A"), Baked.V("4A3A7A"), x / 900), Baked.V("D08AA0"), t * t);
        var (mx, my) = (x - 690, y - 190);
        var moon = MathF.Exp(-(mx * mx + my * my) / (2 * 150f * 150f));
        sky = System.Numerics.Vector3.Lerp(sky, Baked.V("B8A8D0"), moon * 0.6f);
        // Long bands of cloud drifting across, stepped into three tones; the edge nearer the moon is lit.
        var band = Baked.Fbm(x / 260, y / 70, 171, 4) + 0.25f * MathF.Sin(y / 90 + x / 400);
        if (band > 0.62f)
        {
            var lit = Baked.Fbm((x + 6) / 260, (y + 10) / 70, 171, 4) + 0.25f * MathF.Sin((y + 10) / 90 + (x + 6) / 400) < band;
            var tone = band > 0.72f ? Baked.V("5A4A84") : Baked.V("6E5A94");
            return System.Numerics.Vector3.Lerp(tone, Baked.V("E8D8F0"), lit ? 0.25f + moon * 0.5f : moon * 0.2f);
        }
        const float cell = 16;
        var (ix, iy) = ((int)MathF.Floor(x / cell), (int)MathF.Floor(y / cell));
        if (y < 620 && Baked.Hash(ix, iy, 181) < 0.3f)
        {
            var (sx, sy) = ((ix + 0.2f + 0.6f * Baked.Hash(ix, iy, 182)) * cell, (iy + 0.2f + 0.6f * Baked.Hash(ix, iy, 183)) * cell);
            var size = 0.7f + 1.6f * Baked.Hash(ix, iy, 184) * Baked.Hash(ix, iy, 185);
            if ((x - sx) * (x - sx) + (y - sy) * (y - sy) < size * size) return Baked.V("FFFFF0");
        }
        return sky;
    }

    private static void Owls(SKCanvas c, Rng r)
    {
        // An old oak at moonrise with a family of owls, each of its own size, colour and pose, on crooked
        // branches; bats over the moon and a forest floor of ferns, toadstools and a hedgehog.
        // The night sky worked out pixel by pixel: bands of cloud lit on the side towards the moon, stars in the
        // clear gaps, and the moon's light baked into the sky round it; no lanterns or kites in a wood at night.
        Baked.Field(c, "owls-sky", MoonlitSkyAt);
        Circle(c, 690, 190, 110, C("FFF0C8"));
        foreach (var (x, y, rad) in new[] { (650f, 160f, 20f), (730f, 230f, 28f), (700f, 130f, 10f), (640f, 240f, 12f) }) Circle(c, x, y, rad, Mix(C("FFF0C8"), C("E0D0A0"), 0.6f));
        foreach (var (x, y, s) in new[] { (560f, 250f, 60f), (820f, 320f, 50f), (140f, 90f, 55f), (380f, 60f, 40f) })
            Paint.Cloud(c, r, x, y, s, C("8A7AB0"), C("4A3A70"));
        foreach (var (x, y, s) in new[] { (600f, 90f, 14f), (860f, 140f, 11f), (300f, 240f, 13f) })
        {
            using var bat = new SKPath();
            bat.MoveTo(x, y); bat.QuadTo(x - s, y - s, x - s * 2, y - s * 0.3f); bat.LineTo(x - s * 1.4f, y); bat.LineTo(x - s * 0.8f, y - s * 0.1f);
            bat.LineTo(x, y + s * 0.4f); bat.LineTo(x + s * 0.8f, y - s * 0.1f); bat.LineTo(x + s * 1.4f, y); bat.LineTo(x + s * 2, y - s * 0.3f); bat.QuadTo(x + s, y - s, x, y); bat.Close();
            Path(c, bat, C("1A1428"));
        }
        // Far trees and hills.
        Ridge(c, r, 700, 40, C("3A2A5A"), C("2A1E44"), null, 0, 900);
        for (var i = 0; i < 14; i++) Pine(c, r.R(0, 900), r.R(690, 740), r.R(80, 140), C("241A3A"));
        // The oak: a thick barked trunk on the left with its branches reaching across.
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(40, 900); trunk.QuadTo(90, 600, 70, 300); trunk.QuadTo(60, 120, 100, -20); trunk.LineTo(250, -20);
            trunk.QuadTo(220, 200, 230, 380); trunk.QuadTo(240, 640, 330, 900); trunk.Close();
            PathV(c, trunk, 0, 900, C("6A4A3A"), C("3A261E"));
            c.Save();
            c.ClipPath(trunk, SKClipOperation.Intersect, true);
            // Bark in plates: solid ridges of three browns split by dark furrows, with knots here and there.
            var bark = new Rng(1717);
            for (var k = 0; k < 220; k++)
            {
                var (bx, by) = (bark.R(30, 330), bark.R(-20, 900));
                Rect(c, bx, by, bark.R(7, 13), bark.R(22, 46), bark.Pick(new[] { C("5A3E30"), C("74523E"), C("4A3226") }), 4);
            }
            for (var k = 0; k < 60; k++) { var bx = r.R(40, 320); var by = r.R(0, 900); Line(c, bx, by, bx + r.R(-6, 6), by + r.R(20, 70), r.R(2, 5), C("24160E")); }
            for (var k = 0; k < 30; k++) Oval(c, r.R(40, 320), r.R(0, 900), r.R(6, 14), r.R(3, 6), C("7AA04A"));
            for (var k = 0; k < 7; k++)
            {
                var (kx, ky) = (bark.R(70, 240), bark.R(40, 860));
                Oval(c, kx, ky, 12, 8, C("2E1E16"));
                Oval(c, kx, ky, 7, 4, C("8A6448"));
            }
            c.Restore();
        }
        Oval(c, 150, 520, 30, 44, C("1A100C"));
        TrunkIvy(c, r);
        // A cottage far off on the hill with one lit window, and a spider's web silvered by the moon
        // between the two big branches.
        Rect(c, 560, 668, 44, 30, C("2A2040"));
        Poly(c, C("1E1830"), 552, 670, 582, 646, 612, 670);
        Rect(c, 574, 678, 12, 10, C("FFD070"));
        Light(c, 580, 683, 24, A(C("FFD070"), 0.5f));
        const float webX = 720, webY = 470;
        for (var k = 0; k < 10; k++)
        {
            var a = k * MathF.Tau / 10 + 0.2f;
            Line(c, webX, webY, webX + MathF.Cos(a) * 95, webY + MathF.Sin(a) * 80, 1.2f, A(C("E8E8FF"), 0.75f));
        }
        for (var ring = 1; ring <= 6; ring++)
        {
            using var spiral = new SKPath();
            for (var k = 0; k <= 10; k++)
            {
                var a = k * MathF.Tau / 10 + 0.2f;
                var pt = new SKPoint(webX + MathF.Cos(a) * ring * 15, webY + MathF.Sin(a) * ring * 12.6f);
                if (k == 0) spiral.MoveTo(pt); else spiral.LineTo(pt);
            }
            PathStroke(c, spiral, 1, A(C("E8E8FF"), 0.6f));
        }
        Circle(c, webX + 8, webY - 4, 5, C("1A1428"));
        for (var k = 0; k < 6; k++) Circle(c, webX + r.R(-70, 70), webY + r.R(-60, 60), 2, A(C("D8F0FF"), 0.9f));
        OwlFlying(c);
        foreach (var (x0, y0, x1, y1, w) in OakBranches)
        {
            using var branch = new SKPath();
            branch.MoveTo(x0, y0); branch.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 - 40, x1, y1);
            PathStroke(c, branch, w, C("4A3024"));
            // Bark along the limb: a lit upper edge towards the moon, furrows and moss on its back.
            using (var top = new SKPath()) { top.MoveTo(x0, y0 - w * 0.3f); top.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 - 40 - w * 0.3f, x1, y1 - w * 0.3f); PathStroke(c, top, w * 0.22f, C("7A5A48")); }
            for (var k = 0; k < (int)((x1 - x0) / 14); k++)
            {
                var t = r.F();
                var (bx, by) = (x0 + (x1 - x0) * t, OakY(y0, y1, t) + r.R(-w * 0.3f, w * 0.3f));
                Line(c, bx, by, bx + r.R(10, 24), by + r.R(-2, 2), r.R(1.5f, 3), C("2E1C14"));
            }
            for (var k = 0; k < (int)((x1 - x0) / 70); k++)
            {
                var t = r.R(0.05f, 0.95f);
                Oval(c, x0 + (x1 - x0) * t, OakY(y0, y1, t) - w * 0.42f, r.R(8, 16), r.R(3, 5), C("5A7A3A"));
            }
        }
        foreach (var (x0, y0, x1, y1, w) in OakBranches)
            for (var t = 0.12f; t < 1; t += 0.11f + r.R(0, 0.05f))
            {
                var (bx, by) = (x0 + (x1 - x0) * t, OakY(y0, y1, t));
                if (OwlPerches.Any(o => MathF.Abs(o.X - bx) < o.S * 0.4f && MathF.Abs(o.Y - by) < 60)) continue;
                OakSpray(c, r, bx, by + w * 0.3f, r.F() < 0.5f);
            }
        // The owls on the oak: a little owl up top; a tawny, a long-eared and a screech owl on the middle limb;
        // an eagle owl, a snowy and a grey tawny asleep on the lowest; two owlets looking out of the hollow.
        foreach (var (x, y, sz, kind, turn, asleep) in OwlPerches) Owl.Perched(c, x, y, sz, kind, turn, asleep);
        var owlet = new Owl.Kind(C("A8A0A0"), C("D8D4D0"), C("C8C0BC"), C("F0C830"), Owl.Marks.Bars, false);
        Owl.Perched(c, 136, 556, 52, owlet, -12);
        Owl.Perched(c, 166, 560, 46, owlet, 14, true);
        // Forest floor.
        Ridge(c, r, 800, 20, C("3A5A3A"), C("1E3020"), C("5A8A4A"), 160);
        foreach (var (fx, fy, fs) in new[] { (340f, 846f, 90f), (470f, 836f, 80f), (560f, 850f, 70f), (880f, 836f, 90f), (260f, 870f, 60f) })
            PottedPlants.DrawPlant(c, r, PottedPlants.Plant.Fern, fx, fy, fs);
        foreach (var (x, y, s, cap) in new[] { (420f, 870f, 40f, C("D84A3A")), (700f, 860f, 30f, C("E8A040")), (860f, 880f, 46f, C("C070D0")), (560f, 890f, 22f, C("F0E0C0")) })
            Mushroom(c, r, x, y, s, cap, C("F4E8D0"));
        foreach (var (x0, x1) in new[] { (60f, -20f), (120f, 200f), (250f, 380f) })
        {
            using var root = new SKPath();
            root.MoveTo(x0, 800); root.QuadTo((x0 + x1) / 2, 820, x1, 880);
            PathStroke(c, root, 18, C("4A3024"));
        }
        NightRabbit(c, 104, 872);
        // A woodland pool with the moon in it, the toad at its edge.
        Oval(c, 530, 866, 62, 16, C("2A3A2A"));
        Oval(c, 530, 864, 56, 12, C("6A6AA0"));
        Oval(c, 548, 862, 12, 5, C("F8ECC0"));
        for (var k = 0; k < 3; k++) Line(c, 494 + k * 22, 868 + (k % 2) * 3, 510 + k * 22, 868 + (k % 2) * 3, 1.5f, C("9A9AC8"));
        Toad(c, 500, 884);
        FallenLog(c, 300, 872, 150);
        HangingBat(c, 284, 150);
        NightHedgehog(c, 640, 872);
        SittingFox(c, 760, 886);
        // Fireflies low over the ferns, each a spark and its glow.
        for (var i = 0; i < 22; i++)
        {
            var (fx, fy) = (r.R(260, 900), r.R(640, 860));
            Light(c, fx, fy, 9, A(C("F0FFA0"), 0.55f));
            Circle(c, fx, fy, 2, C("F8FFC0"));
        }
    }
}

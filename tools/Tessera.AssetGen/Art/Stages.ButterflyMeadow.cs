using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private static void ButterflyMeadow(SKCanvas c, Rng r)
    {
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(900, 900), C("F0FFD0"), C("9AD870"), C("3F8A4A"))) c.DrawRect(0, 0, 900, 900, p);
        // A summer meadow: a stream winding through it, a fence and a picnic, clumps of poppies and daisies,
        // a rabbit and a hedgehog, with butterflies of every kind over it all.
        Paint.Dabs(c, r, new SKRect(0, 0, 900, 900), C("7AB85A"), 500, 40, 0.3f, -80, 0.5f);
        using (var stream = new SKPath())
        {
            stream.MoveTo(-20, 250); stream.CubicTo(250, 200, 300, 500, 520, 480); stream.CubicTo(700, 460, 760, 700, 920, 760);
            using var p = Stroke(C("6AB8E0"), 46);
            c.DrawPath(stream, p);
            using var q = Stroke(C("A8E0F8"), 14);
            c.DrawPath(stream, q);
            using var bank = Stroke(C("5A8A4A"), 56);
            bank.BlendMode = SKBlendMode.DstOver;
            c.DrawPath(stream, bank);
        }
        for (var k = 0; k < 8; k++) Paint.Rock(c, r, 80 + k * 110 + r.R(-20, 20), 260 + k * 60 + r.R(-20, 20), r.R(8, 16), C("A8A098"));
        Grass(c, r, 0, 900, C("4A9A3A"), 500);
        for (var k = 0; k < 7; k++) { Rect(c, 560 + k * 48, 60 + k * 6, 10, 80, C("A07850")); }
        Line(c, 560, 80, 870, 116, 6, C("B88A60"));
        Line(c, 560, 112, 870, 148, 6, C("B88A60"));
        c.Save();
        c.RotateDegrees(-12, 200, 700);
        Rect(c, 120, 640, 180, 120, C("F4F0EC"));
        // Gingham in solid colours: red stripes each way, darker where they cross.
        for (var k = 0; k < 6; k++) Rect(c, 120 + k * 30, 640, 15, 120, Mix(C("F4F0EC"), C("D8403A"), 0.8f));
        for (var k = 0; k < 6; k++) Rect(c, 120, 640 + k * 20, 180, 10, Mix(C("F4F0EC"), C("D8403A"), 0.5f));
        for (var k = 0; k < 6; k++)
            for (var j = 0; j < 6; j++) Rect(c, 120 + k * 30, 640 + j * 20, 15, 10, Mix(C("F4F0EC"), C("B02A26"), 0.95f));
        c.Restore();
        Rect(c, 170, 650, 60, 40, C("B8844A"), 6);
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(176, 626, 224, 670), 180, 180); PathStroke(c, handle, 4, C("8A5A30")); }
        Circle(c, 260, 700, 14, C("E84A3A"));
        Oval(c, 290, 660, 20, 8, C("F0D080"));
        foreach (var (cx, cy) in new[] { (700f, 300f), (380f, 820f), (820f, 560f) })
            for (var k = 0; k < 9; k++) Flower(c, cx + r.R(-40, 40), cy + r.R(-26, 26), r.R(10, 16), 4, C("E8302A"), C("2A1A1A"), r.R(0, 6));
        Rabbit(c, 490, 650, 1.4f);
        // Stepping stones across the stream, a frog on its bank, a sun hat and an open book left in the grass.
        for (var k = 0; k < 4; k++) Paint.Rock(c, r, 615 + (k % 2) * 6, 462 + k * 20, 11, C("B8B0A8"));
        Things.Frog(c, 300, 300, 22);
        SunHat(c, 120, 520);
        OpenBook(c, 380, 600);
        Things.Snail(c, 740, 850, 16, 300);
        Skep(c, 830, 400);
        Molehill(c, 670, 680);
        Oval(c, 620, 860, 26, 16, C("6A4A3A"));
        for (var k = 0; k < 10; k++) Line(c, 600 + k * 4, 850, 594 + k * 5, 836 + (k % 3) * 3, 3, C("3A2A20"));
        Circle(c, 644, 864, 8, C("D8B090"));
        for (var i = 0; i < 90; i++) Flower(c, r.R(0, 900), r.R(0, 900), r.R(8, 18), 5, r.Pick(new[] { C("FFFFFF"), C("FFE070"), C("FFB0C8") }), C("F0A020"), r.R(0, 6));
        // A dandelion clock shedding seeds, and a ladybird on a leaf.
        Line(c, 530, 150, 520, 70, 3, C("5A8A3A"));
        for (var k = 0; k < 18; k++) { var a = k * MathF.Tau / 18; Line(c, 520, 70, 520 + MathF.Cos(a) * 26, 70 + MathF.Sin(a) * 26, 1.5f, C("FFFFFF")); Circle(c, 520 + MathF.Cos(a) * 26, 70 + MathF.Sin(a) * 26, 3, C("FFFFFF")); }
        for (var k = 0; k < 5; k++) { var sx = 560 + k * 18f; var sy = 50 - k * 8f; Line(c, sx, sy, sx + 6, sy + 10, 1.5f, C("E8E8E8")); Circle(c, sx, sy, 3, SKColors.White); }
        Leaf(c, 470, 120, 44, -20, C("5AA04A"));
        Oval(c, 492, 110, 9, 7, C("E8302A"));
        Line(c, 492, 103, 492, 117, 1.5f, Pal.Ink);
        Circle(c, 489, 108, 1.8f, Pal.Ink); Circle(c, 495, 112, 1.8f, Pal.Ink);
        Circle(c, 484, 110, 3.5f, Pal.Ink);
        var wings = new[] { (C("FF8A3A"), C("2A2A2A")), (C("5AB0F0"), C("FFFFFF")), (C("F0D040"), C("E8502A")), (C("C070E0"), C("FFE070")), (C("FF5A8A"), C("4A2A6A")), (C("40C0A0"), C("FFF0A0")) };
        for (var i = 0; i < 18; i++)
        {
            var (w, s) = wings[i % wings.Length];
            Butterfly(c, 60 + (i * 263) % 800, 60 + (i * 157) % 800, r.R(22, 40), w, s, r.R(-40, 40));
        }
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

using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>Rooms, tables and shelves.</summary>
public static partial class Stages
{
    private static void CozyRoom(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 620, C("F7D9B0"), C("E8B888"))) c.DrawRect(0, 0, 900, 620, p);
        for (var x = 0; x < 900; x += 60) Rect(c, x, 0, 30, 620, A(C("D89C70"), 0.25f));
        using (var p = Vertical(620, 900, C("A8663C"), C("6E3E22"))) c.DrawRect(0, 620, 900, 280, p);
        for (var y = 640; y < 900; y += 36) Line(c, 0, y, 900, y, 3, A(C("4A2A16"), 0.5f));
        for (var i = 0; i < 40; i++) { var y = 640 + r.I(0, 7) * 36; var x = r.R(0, 900); Line(c, x, y, x, y + 36, 3, A(C("4A2A16"), 0.4f)); }
        Rect(c, 80, 80, 300, 330, C("8A5A3A"), 10);
        using (var p = Vertical(100, 390, C("2A3A7A"), C("C87AA0"))) c.DrawRect(100, 100, 260, 290, p);
        Stars(c, r, 30, new SKRect(105, 105, 355, 280), C("FFF4C0"));
        Circle(c, 300, 160, 26, C("FFF0B0"));
        Line(c, 230, 100, 230, 390, 10, C("8A5A3A"));
        Line(c, 100, 245, 360, 245, 10, C("8A5A3A"));
        Rect(c, 60, 400, 340, 22, C("6E4228"), 6);
        Rect(c, 520, 60, 320, 380, C("7A4A2C"), 8);
        for (var s = 0; s < 3; s++)
        {
            var y = 80 + s * 120f;
            var x = 535f;
            while (x < 820)
            {
                var w = r.R(16, 34);
                var h = r.R(70, 105);
                Rect(c, x, y + 110 - h, w, h, Hsv(r.R(0, 360), 0.5f, 0.85f), 3);
                Line(c, x + 4, y + 110 - h + 12, x + w - 4, y + 110 - h + 12, 3, A(SKColors.White, 0.6f));
                x += w + 3;
            }
            Rect(c, 520, y + 110, 320, 12, C("5A3420"));
        }
        Rect(c, 40, 560, 420, 220, C("D0574A"), 40);
        Rect(c, 60, 520, 380, 120, C("E06A5A"), 40);
        for (var i = 0; i < 3; i++) Rect(c, 80 + i * 120, 540, 100, 80, Lit(C("F5C04A"), i * 0.2f), 24);
        Rect(c, 560, 620, 260, 30, C("C08050"), 8);
        Rect(c, 580, 650, 20, 140, C("8A5030"));
        Rect(c, 780, 650, 20, 140, C("8A5030"));
        Rect(c, 620, 560, 60, 60, C("FFFFFF"), 10);
        Oval(c, 650, 565, 26, 8, C("7A4020"));
        Line(c, 680, 580, 700, 600, 8, SKColors.White);
        for (var i = 0; i < 3; i++) Line(c, 640 + i * 10, 545, 645 + i * 10, 505, 3, A(SKColors.White, 0.6f));
        Rect(c, 730, 540, 50, 80, C("5E9A6A"), 12);
        for (var i = 0; i < 6; i++) Leaf(c, 755, 540, r.R(40, 70), -90 + r.R(-60, 60), C("4F9A4A"));
        Oval(c, 250, 840, 200, 40, C("E8C070"));
        Oval(c, 250, 840, 150, 28, C("D0A050"));
        Oval(c, 250, 840, 90, 16, C("F0D090"));
        Oval(c, 640, 850, 60, 26, C("9A9090"));
        Circle(c, 610, 830, 22, C("9A9090"));
        Poly(c, C("9A9090"), 595, 815, 600, 795, 612, 810);
        Poly(c, C("9A9090"), 618, 810, 628, 795, 630, 815);
        Glow(c, 230, 250, 300, A(C("FFE8C0"), 0.3f));
        Finish(c, C("FFF0D0"), C("3A1A0A"));
    }

    private static void FruitBowl(SKCanvas c, Rng r)
    {
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(900, 500), C("3E5A7A"), C("7A5A8A"))) c.DrawRect(0, 0, 900, 520, p);
        for (var i = 0; i < 12; i++) Rect(c, i * 80 + 10, 0, 6, 520, A(SKColors.White, 0.08f));
        Rect(c, 620, 60, 220, 280, C("C8A060"), 6);
        using (var p = Vertical(75, 325, C("F5D8A0"), C("E89A6A"))) c.DrawRect(635, 75, 190, 250, p);
        Circle(c, 730, 200, 50, C("FFF4C8"));
        using (var p = Vertical(520, 900, C("E8C8A0"), C("B88858"))) c.DrawRect(0, 520, 900, 380, p);
        for (var i = 0; i < 14; i++) Line(c, 0, 540 + i * 26, 900, 540 + i * 26 + r.R(-6, 6), 3, A(C("8A5A30"), 0.35f));
        for (var x = 0; x < 900; x += 90) for (var y = 560; y < 900; y += 90) Rect(c, x + (y / 90 % 2) * 45, y, 45, 45, A(C("D04A4A"), 0.25f));
        Oval(c, 430, 700, 300, 60, A(Pal.Ink, 0.25f));
        using (var bowl = new SKPath())
        {
            bowl.AddArc(new SKRect(150, 440, 710, 780), 0, 180);
            bowl.Close();
            PathV(c, bowl, 600, 780, C("4FA8C8"), C("23708A"));
        }
        for (var i = 0; i < 8; i++) Circle(c, 220 + i * 60, 680 + MathF.Sin(i) * 10, 12, C("FFE58A"));
        Circle(c, 300, 560, 90, C("E84A3A"));
        Circle(c, 270, 530, 25, A(SKColors.White, 0.35f));
        Line(c, 300, 470, 310, 445, 8, C("5A3A1A"));
        Leaf(c, 310, 455, 50, -20, C("5AA04A"));
        Circle(c, 470, 540, 100, C("F39A2A"));
        for (var i = 0; i < 30; i++) Circle(c, 470 + r.R(-80, 80), 540 + r.R(-80, 80), 3, A(C("C06A10"), 0.5f));
        Circle(c, 440, 505, 25, A(SKColors.White, 0.3f));
        Oval(c, 620, 560, 70, 95, C("B5D84A"));
        Circle(c, 600, 520, 18, A(SKColors.White, 0.35f));
        for (var i = 0; i < 14; i++) Circle(c, 560 + (i % 4) * 28 + (i / 4 % 2) * 14, 420 + (i / 4) * 26, 18, C("7A3E9A"));
        Line(c, 600, 400, 610, 380, 6, C("5A3A1A"));
        using (var ban = new SKPath())
        {
            ban.MoveTo(160, 600);
            ban.QuadTo(380, 700, 560, 560);
            ban.QuadTo(400, 660, 160, 600);
            Path(c, ban, C("FFD84A"));
        }
        Circle(c, 760, 760, 60, C("E84A6A"));
        Circle(c, 780, 740, 14, A(SKColors.White, 0.4f));
        Circle(c, 110, 800, 40, C("7A2A3A"));
        Circle(c, 150, 820, 40, C("8A3A4A"));
        Line(c, 110, 760, 140, 720, 4, C("4A7A2A"));
        Line(c, 150, 780, 140, 720, 4, C("4A7A2A"));
        for (var i = 0; i < 8; i++) Oval(c, 720 + i * 18 - 60, 860 - (i % 2) * 8, 10, 6, C("A86A3A"));
        Finish(c, C("FFE8C0"), C("201020"));
    }

    private static void Library(SKCanvas c, Rng r)
    {
        Rect(c, 0, 0, 900, 900, C("5A3A28"));
        for (var s = 0; s < 6; s++)
        {
            var y = 20 + s * 148f;
            var x = 20f;
            using (var back = Vertical(y, y + 130, C("3A2418"), C("2A180E"))) c.DrawRect(20, y, 860, 130, back);
            while (x < 870)
            {
                var kind = r.I(0, 10);
                if (kind == 0)
                {
                    Circle(c, x + 30, y + 90, 28, Hsv(r.R(0, 360), 0.3f, 0.8f));
                    Rect(c, x + 10, y + 118, 40, 12, C("8A6A4A"));
                    x += 70;
                    continue;
                }
                if (kind == 1)
                {
                    Rect(c, x + 4, y + 70, 50, 60, C("C87A4A"), 6);
                    for (var k = 0; k < 5; k++) Leaf(c, x + 29, y + 70, r.R(30, 50), -90 + r.R(-70, 70), C("5AA04A"));
                    x += 62;
                    continue;
                }
                var w = r.R(18, 40);
                var h = r.R(85, 128);
                var col = Hsv((s * 50 + x * 0.3f + r.R(0, 40)) % 360, r.R(0.35f, 0.7f), r.R(0.55f, 0.9f));
                var lean = r.F() < 0.08f;
                if (lean)
                {
                    c.Save();
                    c.RotateDegrees(-12, x, y + 130);
                }
                RectV(c, x, y + 130 - h, w, h, Lit(col, 0.15f), Dark(col, 0.2f), 3);
                Line(c, x + 3, y + 130 - h + 14, x + w - 3, y + 130 - h + 14, 3, C("E8C870"));
                Line(c, x + 3, y + 130 - 16, x + w - 3, y + 130 - 16, 3, C("E8C870"));
                if (w > 28) Rect(c, x + 6, y + 130 - h * 0.6f, w - 12, h * 0.2f, A(C("FFF0D0"), 0.6f), 2);
                if (lean) c.Restore();
                x += w + 2 + (lean ? 16 : 0);
            }
            RectV(c, 10, y + 130, 880, 18, C("9A6A40"), C("6A4428"));
        }
        Glow(c, 700, 200, 320, A(C("FFD890"), 0.3f));
        Finish(c, C("FFE8C0"), C("100800"));
    }

    private static void Sweets(SKCanvas c, Rng r)
    {
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(900, 900), C("FFC0DA"), C("FFF0B0"), C("B8E0FF"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 10; i++) Rect(c, i * 90 - 300, 0, 40, 1400, A(SKColors.White, 0.25f));
        for (var y = 0; y < 900; y += 60) for (var x = 0; x < 900; x += 60) Circle(c, x + (y / 60 % 2) * 30, y, 6, A(C("FFFFFF"), 0.7f));
        for (var i = 0; i < 6; i++)
        {
            var x = 100 + (i % 3) * 300f + r.R(-20, 20);
            var y = 240 + (i / 3) * 360f;
            var col = Hsv(330 - i * 45, 0.45f, 1f);
            RectV(c, x - 80, y, 160, 110, C("E8B070"), C("B87A40"), 16);
            using (var frost = new SKPath())
            {
                frost.MoveTo(x - 90, y + 20);
                for (var k = 0; k <= 6; k++) frost.QuadTo(x - 90 + k * 30 - 15, y + 50 + (k % 2) * 20, x - 90 + k * 30, y + 20);
                frost.LineTo(x + 90, y - 40);
                frost.QuadTo(x, y - 120, x - 90, y - 40);
                frost.Close();
                Path(c, frost, col);
            }
            for (var k = 0; k < 12; k++) Line(c, x + r.R(-70, 70), y + r.R(-60, 10), x + r.R(-70, 70) + 8, y + r.R(-60, 10) + 4, 5, Hsv(r.R(0, 360), 0.7f, 1f));
            Circle(c, x, y - 100, 20, C("E8303A"));
            Line(c, x, y - 118, x + 10, y - 140, 3, C("5A8A2A"));
            for (var k = 0; k < 4; k++) Line(c, x - 60 + k * 40, y + 10, x - 60 + k * 40, y + 110, 4, A(C("8A5A30"), 0.5f));
        }
        for (var i = 0; i < 24; i++)
        {
            var x = r.R(20, 880);
            var y = r.R(20, 880);
            var col = Hsv(r.R(0, 360), 0.6f, 1f);
            if (i % 2 == 0)
            {
                Circle(c, x, y, 22, col);
                Ring(c, x, y, 12, 5, SKColors.White);
                Poly(c, col, x - 22, y, x - 40, y - 12, x - 40, y + 12);
                Poly(c, col, x + 22, y, x + 40, y - 12, x + 40, y + 12);
            }
            else
            {
                Line(c, x, y, x, y + 60, 5, C("F0E0D0"));
                Circle(c, x, y, 26, col);
                Ring(c, x, y, 16, 5, Lit(col, 0.6f));
                Circle(c, x, y, 6, SKColors.White);
            }
        }
        Finish(c, C("FFFFFF"), C("502040"));
    }

    private static void Greenhouse(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 900, C("E0F4E8"), C("A8D0B0"))) c.DrawRect(0, 0, 900, 900, p);
        for (var x = 0; x <= 900; x += 150) Line(c, x, 0, x, 900, 10, C("F8FFFF"));
        for (var y = 0; y <= 600; y += 120) Line(c, 0, y, 900, y, 8, C("F8FFFF"));
        using (var arch = new SKPath()) { arch.AddArc(new SKRect(-100, -300, 1000, 500), 180, 180); PathStroke(c, arch, 14, C("F8FFFF")); }
        for (var i = 0; i < 4; i++) Glow(c, 150 + i * 200, 100, 150, A(SKColors.White, 0.5f));
        for (var shelf = 0; shelf < 3; shelf++)
        {
            var y = 330 + shelf * 210f;
            Rect(c, 0, y + 80, 900, 20, C("9A7050"));
            for (var k = 0; k < 7; k++)
            {
                var x = 40 + k * 130f + (shelf % 2) * 50;
                var pot = Hsv(15 + k * 8 + shelf * 30, 0.5f, 0.8f);
                Poly(c, pot, x - 34, y + 20, x + 34, y + 20, x + 26, y + 80, x - 26, y + 80);
                Rect(c, x - 38, y + 14, 76, 14, Dark(pot, 0.15f), 4);
                switch ((k + shelf * 2) % 4)
                {
                    case 0: for (var m = 0; m < 8; m++) Leaf(c, x, y + 16, r.R(40, 80), -90 + r.R(-80, 80), Hsv(r.R(90, 150), 0.6f, 0.65f)); break;
                    case 1: Rect(c, x - 14, y - 70, 28, 90, C("4F9A5A"), 14); Rect(c, x - 40, y - 40, 20, 40, C("4F9A5A"), 10); Flower(c, x, y - 72, 14, 6, C("FF6F91"), C("FFE070")); break;
                    case 2: for (var m = 0; m < 5; m++) { Line(c, x, y + 16, x + (m - 2) * 16, y - 50, 4, C("3A8A3A")); Flower(c, x + (m - 2) * 16, y - 54, 14, 5, Hsv(r.R(260, 340), 0.5f, 1f), C("FFFFFF")); } break;
                    default: for (var m = 0; m < 6; m++) Circle(c, x + r.R(-30, 30), y + r.R(-40, 10), r.R(14, 22), Hsv(r.R(100, 140), 0.5f, r.R(0.5f, 0.8f))); break;
                }
            }
        }
        for (var i = 0; i < 20; i++)
        {
            using var vine = new SKPath();
            var x = r.R(0, 900);
            vine.MoveTo(x, 0);
            vine.QuadTo(x + r.R(-60, 60), 80, x + r.R(-40, 40), r.R(120, 260));
            PathStroke(c, vine, 3, C("3A7A3A"));
            for (var m = 0; m < 5; m++) Leaf(c, x + r.R(-30, 30), r.R(20, 240), 26, r.R(0, 360), C("5AA050"));
        }
        Circle(c, 820, 260, 20, C("FFD040"));
        Finish(c, C("FFFFF0"), C("0A2A14"));
    }
}

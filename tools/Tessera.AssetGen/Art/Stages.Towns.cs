using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>Streets, villages, markets and lit-up nights.</summary>
public static partial class Stages
{
    private static void Rooftops(SKCanvas c, Rng r)
    {
        Sky(c, C("FFD6A5"), C("F59E8B"), C("FFF0D6"), 400);
        Sun(c, 180, 150, 70, C("FFE8A0"), 12);
        Cloud(c, 620, 120, 60, A(SKColors.White, 0.9f));
        var walls = new[] { C("F2C6A0"), C("E8A87C"), C("F7E1C0"), C("D98B6A"), C("F0D0D8"), C("BFD8C8") };
        var roofs = new[] { C("C2553C"), C("8E3B46"), C("D0703A"), C("5A6E9A"), C("A0483A") };
        for (var row = 0; row < 4; row++)
        {
            var baseY = 380 + row * 170f;
            var x = -40f + row * 25;
            while (x < 900)
            {
                var w = r.R(90, 150);
                var h = r.R(110, 170);
                House(c, r, x, baseY + 40, w, h, walls[r.I(0, walls.Length)], roofs[r.I(0, roofs.Length)], C("FFE9A8"));
                if (r.F() < 0.5f) Rect(c, x + w * 0.7f, baseY + 40 - h - w * 0.45f, 16, 40, C("7A4A3A"));
                x += w + r.R(4, 14);
            }
        }
        for (var i = 0; i < 40; i++) Flower(c, r.R(0, 900), r.R(420, 900), r.R(5, 9), 5, r.Pick(new[] { C("FF6F91"), C("FFD166"), SKColors.White }), C("C2553C"));
        for (var i = 0; i < 4; i++) Bird(c, r.R(400, 880), r.R(60, 260), 14, C("5A3A4A"));
        Finish(c, C("FFF0C0"), C("5A2A30"));
    }

    private static void SnowVillage(SKCanvas c, Rng r)
    {
        Sky(c, C("2A3A6A"), C("6A5A9A"), C("A8B8D8"), 520);
        Stars(c, r, 120, new SKRect(0, 0, 900, 400), C("FFFFFF"));
        Circle(c, 150, 120, 50, C("FFF8E0"));
        Ridge(c, r, 420, 50, C("D0DCF0"), C("A8B8D8"), null, 0, 600);
        for (var i = 0; i < 12; i++) Pine(c, r.R(0, 900), r.R(460, 540), r.R(60, 110), C("2A5A5A"), SKColors.White);
        using (var p = Vertical(520, 900, C("F0F4FF"), C("C8D4EA"))) c.DrawRect(0, 520, 900, 380, p);
        for (var i = 0; i < 7; i++)
        {
            var x = 20 + i * 125 + r.R(-10, 10);
            var base_ = 640 + (i % 3) * 90;
            House(c, r, x, base_, r.R(90, 110), r.R(80, 120), r.Pick(new[] { C("C86A50"), C("D8A070"), C("8A6A9A"), C("5A8A9A") }), C("F4F8FF"), C("FFD070"));
            Glow(c, x + 50, base_ - 50, 90, A(C("FFC060"), 0.3f));
        }
        for (var i = 0; i < 300; i++) Circle(c, r.R(0, 900), r.R(0, 900), r.R(1.5f, 5), A(SKColors.White, r.R(0.5f, 0.95f)));
        Circle(c, 760, 820, 45, SKColors.White);
        Circle(c, 760, 755, 32, SKColors.White);
        Poly(c, C("FF8A3A"), 760, 750, 790, 758, 760, 764);
        Circle(c, 750, 745, 4, Pal.Ink);
        Circle(c, 770, 745, 4, Pal.Ink);
        Rect(c, 728, 775, 64, 12, C("D0403A"), 6);
        Finish(c, C("E0E8FF"), C("0A1030"));
    }

    private static void CityNight(SKCanvas c, Rng r)
    {
        Sky(c, C("141238"), C("5A2A6A"), C("E86A6A"), 700);
        Stars(c, r, 120, new SKRect(0, 0, 900, 300), C("FFF0D0"));
        Circle(c, 720, 120, 60, C("FFF0C8"));
        for (var layer = 0; layer < 3; layer++)
        {
            var x = -20f;
            var baseY = 640 + layer * 110f;
            var col = Mix(C("3A3A7A"), C("141030"), layer / 2f);
            while (x < 900)
            {
                var w = r.R(60, 130);
                var h = r.R(150, 420) - layer * 60;
                Rect(c, x, baseY - h, w, h + 200, col);
                if (r.F() < 0.3f) Poly(c, col, x, baseY - h, x + w / 2, baseY - h - 50, x + w, baseY - h);
                for (var wy = baseY - h + 14; wy < baseY + 150; wy += 22)
                    for (var wx = x + 8; wx < x + w - 12; wx += 18)
                        if (r.F() < 0.45f) Rect(c, wx, wy, 10, 12, Hsv(r.R(35, 55), r.R(0.3f, 0.7f), r.R(0.8f, 1f)));
                x += w + r.R(2, 10);
            }
        }
        using (var p = Vertical(840, 900, C("2A2050"), C("0A0820"))) c.DrawRect(0, 840, 900, 60, p);
        for (var i = 0; i < 30; i++) Oval(c, r.R(0, 900), r.R(850, 895), r.R(10, 30), 3, A(Hsv(r.R(0, 60), 0.6f, 1f), 0.7f));
        Finish(c, C("FF9AA0"), C("000010"));
    }

    private static void Market(SKCanvas c, Rng r)
    {
        Rect(c, 0, 0, 900, 900, C("F4E0C0"));
        for (var i = 0; i < 10; i++) Poly(c, i % 2 == 0 ? C("E0503A") : C("FFF4E0"), i * 90, 0, i * 90 + 90, 0, i * 90 + 90, 110, i * 90 + 45, 140, i * 90, 110);
        var produce = new (SKColor col, float rad, string kind)[]
        {
            (C("E8402A"), 26, "round"), (C("F0902A"), 28, "round"), (C("8AC83A"), 24, "round"), (C("F5D040"), 22, "lemon"),
            (C("7A3A9A"), 30, "egg"), (C("3A8A3A"), 34, "leafy"), (C("E86A3A"), 14, "carrot"), (C("D04A6A"), 18, "round"),
        };
        for (var row = 0; row < 4; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var bx = 20 + col * 290f;
                var by = 170 + row * 180f;
                RectV(c, bx, by + 60, 270, 100, C("C89058"), C("8A5A30"), 12);
                for (var k = 0; k < 4; k++) Line(c, bx + 10, by + 80 + k * 22, bx + 260, by + 80 + k * 22, 3, A(C("6A4020"), 0.6f));
                var (pc, rad, kind) = produce[(row * 3 + col) % produce.Length];
                for (var k = 0; k < 14; k++)
                {
                    var x = bx + 25 + (k % 7) * 37 + (k / 7) * 18;
                    var y = by + 60 - (k / 7) * rad * 0.9f + r.R(-4, 4);
                    var col2 = Mix(pc, Dark(pc, 0.3f), r.F() * 0.5f);
                    switch (kind)
                    {
                        case "carrot": Poly(c, col2, x - 10, y - 20, x + 10, y - 20, x, y + 30); Leaf(c, x, y - 20, 20, -100, C("4A9A3A")); break;
                        case "egg": Oval(c, x, y, rad * 0.7f, rad, col2); break;
                        case "lemon": Oval(c, x, y, rad * 1.2f, rad * 0.85f, col2); break;
                        case "leafy": Circle(c, x, y, rad * 0.8f, col2); Circle(c, x - 6, y - 6, rad * 0.4f, Lit(col2, 0.3f)); break;
                        default: Circle(c, x, y, rad * 0.75f, col2); break;
                    }
                    Circle(c, x - rad * 0.25f, y - rad * 0.3f, rad * 0.15f, A(SKColors.White, 0.4f));
                }
                Rect(c, bx + 90, by + 120, 90, 36, C("FFF8E8"), 6);
                for (var k = 0; k < row + col + 1; k++) Circle(c, bx + 105 + k * 14, by + 138, 4, C("E0503A"));
            }
        }
        Finish(c, C("FFF8E0"), C("402010"));
    }

    private static void Lanterns(SKCanvas c, Rng r)
    {
        Sky(c, C("1A1440"), C("5A1A4A"), C("C8503A"), 900);
        Stars(c, r, 90, new SKRect(0, 0, 900, 500), C("FFE8C0"));
        for (var i = 0; i < 4; i++)
        {
            using var rope = new SKPath();
            var y = 120 + i * 200f;
            rope.MoveTo(-20, y);
            rope.QuadTo(450, y + 120, 920, y - 20);
            PathStroke(c, rope, 4, C("3A2020"));
            for (var k = 0; k < 7; k++)
            {
                var t = (k + 0.5f) / 7;
                var x = -20 + 940 * t;
                var ly = (1 - t) * (1 - t) * y + 2 * (1 - t) * t * (y + 120) + t * t * (y - 20);
                var col = Hsv(r.R(0, 45), 0.8f, 1f);
                Glow(c, x, ly + 40, 70, A(col, 0.4f));
                Line(c, x, ly, x, ly + 12, 3, C("3A2020"));
                Oval(c, x, ly + 45, 28, 36, col);
                for (var m = -1; m <= 1; m++) Oval(c, x + m * 12, ly + 45, 4, 34, A(Dark(col, 0.3f), 0.6f));
                Rect(c, x - 16, ly + 8, 32, 8, C("3A2020"), 2);
                Rect(c, x - 16, ly + 78, 32, 8, C("3A2020"), 2);
                Line(c, x, ly + 86, x, ly + 106, 3, C("F0C040"));
            }
        }
        var xx = 0f;
        while (xx < 900)
        {
            var w = r.R(70, 130);
            var h = r.R(60, 140);
            Rect(c, xx, 900 - h, w, h, C("2A1420"));
            Poly(c, C("3A1A24"), xx - 10, 900 - h, xx + w / 2, 900 - h - 40, xx + w + 10, 900 - h);
            Rect(c, xx + w * 0.3f, 900 - h + 20, w * 0.4f, 20, C("FFB040"), 4);
            xx += w;
        }
        Finish(c, C("FFC890"), C("100010"));
    }

    private static void Fireworks(SKCanvas c, Rng r)
    {
        Sky(c, C("0A0A2A"), C("2A0A3A"), C("3A2A6A"), 900);
        Stars(c, r, 120, new SKRect(0, 0, 900, 700), C("FFFFFF"), 2.5f);
        var bursts = new[] { (200f, 200f, 140f), (600f, 160f, 120f), (780f, 420f, 100f), (380f, 430f, 130f), (120f, 520f, 90f), (650f, 620f, 80f), (450f, 80f, 60f) };
        for (var b = 0; b < bursts.Length; b++)
        {
            var (x, y, rad) = bursts[b];
            var col = Hsv(b * 53 + 10, 0.7f, 1f);
            Glow(c, x, y, rad * 1.2f, A(col, 0.3f));
            var n = 20 + b * 3;
            for (var k = 0; k < n; k++)
            {
                var a = k * MathF.Tau / n;
                var len = rad * r.R(0.75f, 1f);
                Line(c, x + MathF.Cos(a) * rad * 0.2f, y + MathF.Sin(a) * rad * 0.2f, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, 4, A(col, 0.9f));
                Circle(c, x + MathF.Cos(a) * (len + 8), y + MathF.Sin(a) * (len + 8), 4, Lit(col, 0.5f));
            }
            Circle(c, x, y, 10, SKColors.White);
        }
        using (var p = Vertical(700, 900, C("1A1A3A"), C("0A0A1A"))) c.DrawRect(0, 740, 900, 160, p);
        var xx = 0f;
        while (xx < 900)
        {
            var w = r.R(50, 110);
            var h = r.R(40, 160);
            Rect(c, xx, 760 - h, w, h + 10, C("141430"));
            for (var k = 0; k < 6; k++) if (r.F() < 0.6f) Rect(c, xx + r.R(6, w - 14), 760 - h + r.R(6, h - 10), 8, 10, C("FFD070"));
            xx += w;
        }
        Waves(c, r, 770, 900, C("1A1A3A"), C("3A2A5A"), C("FF9AD0"));
        for (var i = 0; i < 40; i++) Line(c, r.R(0, 900), r.R(780, 900), r.R(0, 900), r.R(780, 900), 2, A(Hsv(r.R(0, 360), 0.6f, 1f), 0.3f));
        Finish(c, C("FFC0E0"), C("000000"));
    }
}

using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>Streets, villages, markets and lit-up nights.</summary>
public static partial class Stages
{
    /// <summary>
    /// One house of the hill town: plastered walls with their patches, a tiled roof with its courses and a chimney,
    /// windows with shutters or flower boxes, and, house by house, a balcony, a roof garden or a neighbour at the window.
    /// </summary>
    private static void TownHouse(SKCanvas c, Rng r, float x, float foot, float w, float h, SKColor wall, SKColor roof, int n)
    {
        RectV(c, x, foot - h, w, h, Lit(wall, 0.1f), Dark(wall, 0.1f));
        for (var k = 0; k < 5; k++) Oval(c, x + r.R(8, w - 8), foot - h + r.R(10, h - 10), r.R(6, 14), r.R(3, 7), Mix(wall, k % 2 == 0 ? C("FFFFFF") : C("8A6A5A"), 0.12f));
        using (var tiles = new SKPath())
        {
            tiles.MoveTo(x - w * 0.1f, foot - h); tiles.LineTo(x + w / 2, foot - h - w * 0.5f); tiles.LineTo(x + w * 1.1f, foot - h); tiles.Close();
            Path(c, tiles, roof);
            c.Save();
            c.ClipPath(tiles, SKClipOperation.Intersect, true);
            for (var k = 1; k < 6; k++)
            {
                var yy = foot - h - w * 0.5f + k * w * 0.1f;
                Line(c, x - w * 0.2f, yy, x + w * 1.2f, yy, 2, Dark(roof, 0.22f));
                for (var m = 0; m < 10; m++) Line(c, x - w * 0.1f + m * w * 0.13f + (k % 2) * w * 0.065f, yy - w * 0.1f, x - w * 0.1f + m * w * 0.13f + (k % 2) * w * 0.065f, yy, 1.5f, Dark(roof, 0.15f));
            }
            c.Restore();
        }
        Line(c, x - w * 0.1f, foot - h, x + w * 1.1f, foot - h, 5, Dark(roof, 0.3f));
        if (n % 2 == 0)
        {
            Rect(c, x + w * 0.68f, foot - h - w * 0.42f, 16, 36, C("9A5A4A"));
            Rect(c, x + w * 0.68f - 3, foot - h - w * 0.42f - 4, 22, 6, C("6A3A2A"));
            for (var k = 0; k < 3; k++) Circle(c, x + w * 0.68f + 8 + k * 9, foot - h - w * 0.42f - 12 - k * 14, 6 + k * 3, Mix(C("D8D0D8"), C("F4F0F4"), k / 3f));
        }
        var cols = Math.Max(1, (int)(w / 36));
        var rows = Math.Max(1, (int)((h - 36) / 40));
        var shutter = Hsv((n * 47) % 360, 0.45f, 0.6f);
        for (var row = 0; row < rows; row++)
            for (var k = 0; k < cols; k++)
            {
                var wx = x + (k + 0.5f) * w / cols - 9;
                var wy = foot - h + 14 + row * 40;
                var lit = r.F() < 0.35f;
                Rect(c, wx, wy, 18, 24, lit ? C("FFE9A8") : C("5A6A7A"), 3);
                Line(c, wx + 9, wy, wx + 9, wy + 24, 1.5f, Dark(wall, 0.35f));
                if ((n + row + k) % 3 == 0) { Rect(c, wx - 7, wy, 6, 24, shutter, 1); Rect(c, wx + 19, wy, 6, 24, shutter, 1); }
                if ((n + row * 2 + k) % 4 == 1)
                {
                    Rect(c, wx - 3, wy + 22, 24, 6, C("8A5A3A"), 2);
                    for (var m = 0; m < 4; m++) Circle(c, wx + m * 6, wy + 20, 3.5f, Hsv(m * 90 + n * 20, 0.6f, 0.95f));
                }
            }
        Rect(c, x + w / 2 - 10, foot - 32, 20, 32, Dark(wall, 0.45f), 6);
        Circle(c, x + w / 2 + 5, foot - 16, 1.8f, C("E8C040"));
        switch (n % 5)
        {
            case 1:
                // A balcony with its railing, a neighbour leaning on it.
                var by = foot - h + 50;
                Rect(c, x + w * 0.2f, by, w * 0.6f, 5, C("3A3A44"));
                for (var k = 0; k < 7; k++) Line(c, x + w * 0.2f + k * w * 0.1f, by, x + w * 0.2f + k * w * 0.1f, by - 16, 1.5f, C("3A3A44"));
                Folk.Head(c, x + w * 0.5f, by - 26, 8, new Folk.Look(C("3A6AA8"), C("3A3A5A"), Folk.Hairs[n % 6], Folk.Skins[n % 5]));
                Rect(c, x + w * 0.5f - 9, by - 18, 18, 12, Hsv(n * 60, 0.5f, 0.8f), 4);
                Line(c, x + w * 0.2f, by - 16, x + w * 0.8f, by - 16, 2, C("3A3A44"));
                break;
            case 3:
                // Pigeons along the ridge.
                for (var k = 0; k < 3; k++)
                {
                    var px = x + w * 0.3f + k * 14;
                    var py = foot - h - w * 0.5f + MathF.Abs(px - (x + w / 2)) * 1f - 6;
                    Oval(c, px, py, 7, 5, C("8A8A9A")); Circle(c, px - 6, py - 4, 3.5f, C("6A6A7A"));
                }
                break;
        }
    }

    /// <summary>
    /// The roof terrace we look out from, in the bottom corner: its tiled floor and parapet, pots of geraniums, a
    /// lemon tree in a tub, a table laid for coffee, and a woman watering her plants.
    /// </summary>
    private static void RoofTerrace(SKCanvas c, Rng r)
    {
        using (var floor = new SKPath()) { floor.MoveTo(0, 780); floor.LineTo(420, 800); floor.LineTo(470, 900); floor.LineTo(0, 900); floor.Close(); Path(c, floor, C("C8704A")); }
        for (var row = 0; row < 5; row++)
            for (var k = 0; k < 12; k++) Rect(c, k * 40 + (row % 2) * 20 - 10 + row * 6, 800 + row * 20, 36, 17, Hsv(r.R(12, 24), r.R(0.45f, 0.6f), r.R(0.62f, 0.78f)), 2);
        // The parapet runs down towards us a little, as the terrace is seen from one end.
        Poly(c, C("E8D0B0"), 0, 736, 434, 770, 434, 800, 0, 766);
        Poly(c, C("C8A888"), 0, 730, 434, 764, 434, 772, 0, 738);
        for (var k = 0; k < 9; k++) Rect(c, 10 + k * 46, 746 + k * 46 * 0.078f, 26, 14, C("B89878"), 4);
        foreach (var (px, hue) in new[] { (40f, 0f), (100f, 340f), (360f, 10f) })
        {
            var py = 732 + px * 0.078f;
            Poly(c, C("B85A3A"), px - 20, py, px + 20, py, px + 14, py - 36, px - 14, py - 36);
            Rect(c, px - 22, py - 40, 44, 8, C("A84A2A"), 2);
            for (var k = 0; k < 7; k++) Circle(c, px + r.R(-20, 20), py - 56 + r.R(-14, 8), r.R(6, 9), C("4A8A3A"));
            for (var k = 0; k < 6; k++) Circle(c, px + r.R(-18, 18), py - 62 + r.R(-14, 6), r.R(4, 6), Hsv(hue, 0.75f, 0.9f));
        }
        // The lemon tree in its tub.
        Rect(c, 170, 820, 60, 60, C("3A6A8A"), 6);
        Line(c, 200, 820, 200, 740, 6, C("6A4A2A"));
        for (var k = 0; k < 12; k++) Circle(c, 200 + r.R(-40, 40), 720 + r.R(-30, 24), r.R(12, 18), Hsv(r.R(95, 120), 0.55f, r.R(0.4f, 0.55f)));
        for (var k = 0; k < 7; k++) Oval(c, 200 + r.R(-34, 34), 722 + r.R(-26, 22), 6, 8, C("F5D040"));
        // The café table with its cups and pot.
        Oval(c, 300, 842, 46, 12, C("F4F0E8"));
        Line(c, 300, 842, 300, 890, 4, C("3A3A44"));
        Line(c, 280, 892, 320, 892, 4, C("3A3A44"));
        Rect(c, 282, 826, 12, 12, C("3A8AC8"), 3); Rect(c, 308, 826, 12, 12, C("E8604A"), 3);
        Rect(c, 292, 814, 14, 20, C("C8C0B8"), 4);
        // The woman with her watering can, its spray arcing onto the geraniums.
        Folk.Standing(c, 430, 900, 170, new Folk.Look(C("E86A8A"), C("3A3A5A"), C("5A3A22"), Folk.Skins[1], true), 18);
        Rect(c, 360, 800, 40, 28, C("4AA06A"), 6);
        Line(c, 364, 808, 336, 790, 5, C("4AA06A"));
        for (var k = 0; k < 5; k++) Circle(c, 330 - k * 6, 788 - k * 3 + k * k * 1.5f, 2, C("A8D8F0"));
    }

    private static void Rooftops(SKCanvas c, Rng r)
    {
        // A hill town's roofs stepping down the slope, under a sky with a bell tower, a balloon and pigeons;
        // washing strung between the houses.
        Waterside.Sky(c, C("8AC0F0"), C("F59E8B"), C("FFF0D6"), 420);
        Sun(c, 180, 150, 70, C("FFE8A0"), 12);
        foreach (var (cx, cy, cs) in new[] { (620f, 110f, 60f), (400f, 60f, 44f), (840f, 60f, 40f), (60f, 60f, 36f), (330f, 200f, 34f) })
            Paint.Cloud(c, r, cx, cy, cs, C("FFFFFF"), C("E0B8B0"));
        Rect(c, 720, 80, 56, 260, C("E8C8A0"));
        Poly(c, C("8E3B46"), 710, 84, 748, 20, 786, 84);
        Rect(c, 734, 110, 28, 40, C("5A3A3A"), 12);
        Circle(c, 748, 136, 10, C("E0B040"));
        Circle(c, 748, 190, 16, C("FFF8E8"));
        Line(c, 748, 190, 748, 180, 2, Pal.Ink); Line(c, 748, 190, 756, 192, 2, Pal.Ink);
        Balloon(c, 520, 140, 30, C("5AB0E0"), C("FFE070"));
        Balloon(c, 360, 70, 20, C("E8604A"), C("FFF0D0"));
        Paint.Cloud(c, r, 250, 110, 40, C("FFFFFF"), C("E0B8B0"));
        // A flock of pigeons wheeling over the roofs.
        for (var k = 0; k < 14; k++)
        {
            var a = k * 0.45f;
            Paint.Gull(c, 200 + MathF.Cos(a) * (30 + k * 5), 60 + MathF.Sin(a) * (16 + k * 2.5f), 9, MathF.Sin(a) * 20, C("6A6A7A"));
        }
        for (var i = 0; i < 8; i++) Paint.Gull(c, r.R(40, 880), r.R(40, 230), r.R(7, 12), r.R(-20, 20), C("6A5A6A"));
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
                // Each house stands a little up or down the slope, so the eaves of a row never make one long line.
                var foot = baseY + 40 + r.R(-28, 28);
                TownHouse(c, r, x, foot, w, h, walls[r.I(0, walls.Length)], roofs[r.I(0, roofs.Length)], row * 7 + (int)(x / 90));
                x += w + r.R(4, 14);
            }
        }
        for (var i = 0; i < 40; i++) Flower(c, r.R(0, 900), r.R(420, 900), r.R(5, 9), 5, r.Pick(new[] { C("FF6F91"), C("FFD166"), SKColors.White }), C("C2553C"));
        foreach (var (x0, y0, x1, y1) in new[] { (60f, 420f, 300f, 440f), (520f, 600f, 820f, 570f), (150f, 760f, 420f, 790f) })
        {
            using var line = new SKPath();
            line.MoveTo(x0, y0); line.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + 30, x1, y1);
            PathStroke(c, line, 2, C("5A4A4A"));
            for (var k = 1; k < 6; k++)
            {
                var t = k / 6f;
                var x = (1 - t) * (1 - t) * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1;
                var y = (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 + 30) + t * t * y1;
                var col = Hsv(r.R(0, 360), 0.5f, 0.95f);
                if (k % 2 == 0) Poly(c, col, x - 14, y, x + 14, y, x + 18, y + 30, x - 18, y + 30);
                else { Rect(c, x - 12, y, 24, 26, col, 3); Rect(c, x - 12, y + 26, 10, 12, col); Rect(c, x + 2, y + 26, 10, 12, col); }
            }
        }
        foreach (var (x, y) in new[] { (400f, 395f), (640f, 560f) })
        {
            Oval(c, x, y, 16, 9, C("3A3030"));
            Circle(c, x - 14, y - 8, 7, C("3A3030"));
            Poly(c, C("3A3030"), x - 20, y - 12, x - 18, y - 20, x - 13, y - 14);
            Poly(c, C("3A3030"), x - 12, y - 14, x - 8, y - 20, x - 7, y - 11);
            using var tail = new SKPath(); tail.MoveTo(x + 14, y); tail.QuadTo(x + 30, y - 4, x + 26, y - 22); PathStroke(c, tail, 3, C("3A3030"));
        }
        for (var i = 0; i < 4; i++) Bird(c, r.R(400, 880), r.R(60, 260), 14, C("5A3A4A"));
        RoofTerrace(c, r);
    }

    /// <summary>One market stall: its container, a heap of one crop and a price board of its own.</summary>
    private static void Stall(SKCanvas c, Rng r, float bx, float by, float w, int stand, string kind, SKColor pc, int n)
    {
        // Set down by hand, no stall stands quite level, so their edges never run along one line.
        c.Save();
        c.RotateDegrees(r.R(-3, 3), bx + w / 2, by + 110);
        DrawStall(c, r, bx, by, w, stand, kind, pc, n);
        c.Restore();
    }

    private static void DrawStall(SKCanvas c, Rng r, float bx, float by, float w, int stand, string kind, SKColor pc, int n)
    {
        switch (stand)
        {
            case 0:
                RectV(c, bx, by + 60, w, 100, C("C89058"), C("8A5A30"), 10);
                for (var k = 0; k < 4; k++) Line(c, bx + 8, by + 80 + k * 22, bx + w - 8, by + 80 + k * 22, 3, C("7A4A28"));
                break;
            case 1:
                using (var basket = new SKPath())
                {
                    basket.MoveTo(bx, by + 60); basket.LineTo(bx + w, by + 60); basket.LineTo(bx + w - 24, by + 150); basket.LineTo(bx + 24, by + 150); basket.Close();
                    Path(c, basket, C("D8A860"));
                    c.Save();
                    c.ClipPath(basket, SKClipOperation.Intersect, true);
                    for (var k = 0; k < 6; k++) Line(c, bx, by + 70 + k * 15, bx + w, by + 70 + k * 15, 5, C("B07E3E"));
                    for (var x = bx; x < bx + w; x += 14) Line(c, x, by + 60, x + 4, by + 150, 3, C("E4B874"));
                    c.Restore();
                }
                break;
            default:
                RectV(c, bx, by + 100, w, 60, C("6A8A9A"), C("4A6A7A"), 6);
                RectV(c, bx + 20, by + 60, w - 40, 44, C("7A9AAA"), C("5A7A8A"), 6);
                break;
        }
        var count = (int)(w / 20);
        for (var k = 0; k < count; k++)
        {
            var t = (k + 0.5f) / count;
            var x = bx + 16 + t * (w - 32) + r.R(-5, 5);
            var y = by + 52 - (k % 3) * 14 + r.R(-6, 4);
            var col = Mix(pc, Dark(pc, 0.3f), r.F() * 0.5f);
            switch (kind)
            {
                case "carrot": Poly(c, col, x - 8, y - 20, x + 8, y - 20, x, y + 28); Leaf(c, x, y - 20, 18, -100 + r.R(-20, 20), C("4A9A3A")); break;
                case "egg": Oval(c, x, y, 13, 20, col); Rect(c, x - 3, y - 24, 6, 8, C("3A6A2A"), 2); break;
                case "lemon": Oval(c, x, y, 20, 14, col); break;
                case "banana":
                    using (var b = new SKPath()) { b.AddArc(new SKRect(x - 24, y - 30, x + 24, y + 10), 20, 140); PathStroke(c, b, 9, col); }
                    break;
                case "grape": for (var g = 0; g < 7; g++) Circle(c, x + (g % 3 - 1) * 7 + (g / 3) * 2, y - 8 + (g / 3) * 9, 6, Mix(col, C("2A1A3A"), (g % 2) * 0.3f)); break;
                case "melon":
                    if (k % 2 == 0) { Circle(c, x, y, 24, col); for (var m = -2; m <= 2; m++) Oval(c, x + m * 8, y, 2, 22 - Math.Abs(m) * 4, Dark(col, 0.3f)); }
                    else { using var half = new SKPath(); half.AddArc(new SKRect(x - 24, y - 24, x + 24, y + 24), 0, 180); half.Close(); Path(c, half, C("E8403A")); Line(c, x - 24, y, x + 24, y, 4, C("3A8A3A")); for (var m = 0; m < 4; m++) Circle(c, x - 12 + m * 8, y + 8, 1.8f, Pal.Ink); }
                    k++;
                    break;
                case "pumpkin": Oval(c, x, y, 24, 18, col); for (var m = -1; m <= 1; m++) Oval(c, x + m * 10, y, 4, 17, Dark(col, 0.2f)); Rect(c, x - 2, y - 24, 5, 8, C("5A7A2A")); k++; break;
                case "cabbage": Circle(c, x, y, 20, col); using (var v = new SKPath()) { v.MoveTo(x, y - 18); v.QuadTo(x - 10, y, x, y + 18); PathStroke(c, v, 2, Lit(col, 0.4f)); } break;
                case "mushroom": Oval(c, x, y, 14, 9, col); Rect(c, x - 4, y, 8, 12, C("F4ECDC"), 3); break;
                case "leafy": Circle(c, x, y, 22, col); Circle(c, x - 6, y - 6, 10, Lit(col, 0.3f)); break;
                default: Circle(c, x, y, 17, col); Line(c, x, y - 16, x + 3, y - 22, 2, C("5A3A2A")); break;
            }
            Circle(c, x - 5, y - 6, 3, A(SKColors.White, 0.4f));
        }
        // A chalked board or a paper tag, with its own number of marks.
        var board = n % 2 == 0;
        var bw = board ? 70f : 56f;
        var tx = bx + w * (0.2f + (n % 3) * 0.25f);
        Rect(c, tx, by + 118, bw, 32, board ? C("2A3A32") : C("FFF8E8"), 5);
        for (var k = 0; k < 1 + n % 4; k++) Circle(c, tx + 12 + k * 14, by + 134, 4, board ? C("F4F0E0") : C("E0503A"));
    }

    private static void Market(SKCanvas c, Rng r)
    {
        // A covered market against an old brick hall: a string of lamps under the awning, stalls of every width
        // and make (crates, baskets, tiered stands), and a different crop on each, so no two stalls repeat.
        Rect(c, 0, 0, 900, 900, C("B86A4A"));
        for (var row = 0; row < 40; row++)
        {
            var y = 7 + row * 22f;
            var x = row % 2 == 0 ? -20f : -44f;
            while (x < 900)
            {
                Rect(c, x + 1.5f, y + 1.5f, 45, 19, Hsv(r.R(8, 24), r.R(0.4f, 0.6f), r.R(0.55f, 0.78f)), 2);
                x += 48;
            }
        }
        foreach (var wx in new[] { 170f, 470f, 760f })
        {
            using var win = new SKPath();
            win.AddRoundRect(new SKRect(wx - 70, 180, wx + 70, 460), 70, 70);
            PathV(c, win, 180, 460, C("3A4A5A"), C("5A6A78"));
            PathStroke(c, win, 10, C("E8DCC8"));
            Line(c, wx, 186, wx, 460, 5, C("E8DCC8"));
            Line(c, wx - 66, 300, wx + 66, 300, 5, C("E8DCC8"));
            Poly(c, C("7A8A98"), wx - 50, 200, wx - 20, 200, wx - 60, 290, wx - 66, 250);
        }
        // Three neighbours' awnings, each in its own colours and depth, with its own sign hanging from it.
        foreach (var (x0, x1, stripe, drop) in new[] { (-20f, 300f, C("E0503A"), 110f), (300f, 610f, C("3A8A5A"), 96f), (610f, 920f, C("3A6AB0"), 122f) })
        {
            var sw = (x1 - x0) / 7;
            for (var i = 0; i < 7; i++)
            {
                var sx = x0 + i * sw;
                Poly(c, i % 2 == 0 ? stripe : C("FFF4E0"), sx, 0, sx + sw, 0, sx + sw, drop, sx + sw / 2, drop + 26, sx, drop);
            }
            Line(c, x0, drop - 6, x1, drop - 6, 3, Dark(stripe, 0.3f));
        }
        foreach (var (sx, sy, icon) in new[] { (120f, 150f, 0), (470f, 130f, 1), (760f, 160f, 2) })
        {
            Line(c, sx + 6, sy - 30, sx + 6, sy, 2, C("3A2A2A"));
            Line(c, sx + 54, sy - 30, sx + 54, sy, 2, C("3A2A2A"));
            Rect(c, sx - 4, sy, 68, 44, C("E8D8B8"), 6);
            Rect(c, sx, sy + 4, 60, 36, C("F8ECD0"), 4);
            switch (icon)
            {
                case 0: Circle(c, sx + 30, sy + 24, 12, C("D8302A")); Leaf(c, sx + 30, sy + 12, 10, -60, C("4A9A3A")); break;
                case 1: Fish(c, sx + 30, sy + 22, 38, C("4A7AB0"), C("2A4A80")); break;
                default: Flower(c, sx + 30, sy + 22, 13, 6, C("E86AA0"), C("FFE070")); break;
            }
        }
        // A string of lamps sagging between the awning's posts.
        using (var wire = new SKPath())
        {
            wire.MoveTo(-10, 150); wire.QuadTo(225, 220, 450, 160); wire.QuadTo(675, 230, 910, 150);
            PathStroke(c, wire, 2, C("3A2A2A"));
        }
        for (var k = 0; k < 15; k++)
        {
            var t = k / 14f;
            var x = -10 + t * 920;
            var local = (t * 2) % 1;
            var y = 155 + MathF.Sin(local * MathF.PI) * 45;
            // The bulb's light on the bricks behind it, laid in solid rings.
            Waterside.Halo(c, x, y + 10, 22, C("FFE0A0"), C("B86A4A"), 0.6f, 4);
            Line(c, x, y, x, y + 4, 2, C("3A2A2A"));
            Circle(c, x, y + 10, 7, Hsv(k * 47, 0.5f, 1f));
            Circle(c, x - 2, y + 8, 2.5f, SKColors.White);
        }
        var kinds = new[] { "round", "carrot", "banana", "grape", "melon", "pumpkin", "lemon", "cabbage", "egg", "mushroom", "round", "leafy" };
        var colours = new[] { C("E8402A"), C("E86A3A"), C("F5D040"), C("7A3A9A"), C("3A8A3A"), C("F0902A"), C("F5D040"), C("A8D080"), C("7A3A9A"), C("C8A070"), C("8AC83A"), C("3A8A3A") };
        var n = 0;
        // The hall's stepped stands: a heavy plank shelf under each tier, on iron brackets fixed to the brick.
        for (var row = 0; row < 4; row++)
        {
            var sy = 160 + row * 176f + 164;
            for (var k = 0; k < 6; k++)
            {
                var kx = 60 + k * 160f;
                using var bracket = new SKPath();
                bracket.MoveTo(kx, sy + 12); bracket.LineTo(kx, sy + 44); bracket.LineTo(kx + 30, sy + 12); bracket.Close();
                PathStroke(c, bracket, 4, C("2A2A32"));
            }
            RectV(c, -10, sy, 920, 14, C("9A6A3E"), C("6A4424"));
            for (var k = 0; k < 14; k++) Line(c, k * 70 + r.R(0, 30), sy + 4 + r.R(0, 6), k * 70 + r.R(30, 60), sy + 4 + r.R(0, 6), 1.5f, C("5A3A1E"));
        }
        for (var row = 0; row < 4; row++)
        {
            var bx = -r.R(10, 60);
            while (bx < 880)
            {
                var w = r.R(170, 300);
                var by = 160 + row * 176f + r.R(-16, 16);
                var kind = kinds[n % kinds.Length];
                var pc = colours[n % kinds.Length];
                var stand = (n * 7 + row) % 3;
                Stall(c, r, bx, by, w, stand, kind, pc, n);
                bx += w + r.R(10, 40);
                n++;
            }
        }
        // The people and things on the cobbles in front of the stalls.
        foreach (var (x, coat, basket) in new[] { (210f, C("3A7AB8"), true), (520f, C("D84A6A"), false), (760f, C("5A9A4A"), true) })
        {
            var look = Folk.Pick(r, coat, skirt: !basket, hat: x > 700 ? C("C89A50") : null);
            Folk.Standing(c, x, 1010, 270, look, basket ? 6 : 0);
            Rect(c, x - 16, 806, 32, 64, C("F4ECDC"), 6);
            Line(c, x - 14, 808, x - 20, 790, 2, C("F4ECDC"));
            Line(c, x + 14, 808, x + 20, 790, 2, C("F4ECDC"));
            if (basket)
            {
                using var handle = new SKPath(); handle.AddArc(new SKRect(x + 26, 800, x + 76, 850), 180, 180); PathStroke(c, handle, 4, C("8A5A30"));
                Rect(c, x + 26, 826, 50, 34, C("C8904A"), 8);
                for (var k = 0; k < 3; k++) Circle(c, x + 38 + k * 13, 824, 8, Hsv(k * 100 + 10, 0.7f, 0.9f));
            }
            else
            {
                Rect(c, x - 60, 830, 34, 26, C("D8D8E0"), 4);
                Line(c, x - 43, 830, x - 43, 810, 3, C("8A8A9A"));
                Oval(c, x - 43, 808, 22, 5, C("B8B8C8"));
            }
        }
        Oval(c, 390, 880, 34, 18, C("E8A060"));
        Circle(c, 360, 868, 12, C("E8A060"));
        Poly(c, C("E8A060"), 352, 860, 354, 848, 362, 858);
        Poly(c, C("E8A060"), 364, 858, 372, 848, 372, 862);
        using (var tail = new SKPath()) { tail.MoveTo(420, 884); tail.QuadTo(450, 870, 440, 846); PathStroke(c, tail, 5, C("E8A060")); }
        foreach (var (x, hue) in new[] { (60f, 330f), (640f, 50f), (880f, 280f) })
        {
            Rect(c, x - 26, 850, 52, 50, C("6A8AA8"), 6);
            for (var k = 0; k < 7; k++) Flower(c, x + r.R(-24, 24), 846 + r.R(-16, 6), r.R(8, 12), 5, Hsv(hue + r.R(-30, 30), 0.6f, 1f), C("FFE070"), r.R(0, 6));
        }
    }
}

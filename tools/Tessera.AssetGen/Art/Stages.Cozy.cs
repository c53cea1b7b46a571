using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The reading corner on a winter night: curtains drawn back from a snowy window, a crowded bookcase with its
/// keepsakes, a rolled-arm sofa with a knitted throw and a sleeping cat, a lamp with a pleated shade lighting the
/// room from the right, a side table laid for the evening, a guitar against the wall and a knitting basket whose
/// yarn runs out across the braided rug.
/// </summary>
public static partial class Stages
{
    private static void CozyRoom(SKCanvas c, Rng r)
    {
        // Wallpaper and floorboards worked out pixel by pixel: a striped paper with a sprig print, and boards with
        // their own grain and knots, so no two stretches of wall or floor are alike.
        Baked.Field(c, "cozy", CozyRoomAt);
        CozyWall(c);
        SnowyWindow(c, r);
        Bookcase(c, r);
        Guitar(c);
        CozyRug(c);
        Sofa(c, r);
        SideTable(c, r);
        FloorLamp(c);
        KnittingBasket(c);
        // Slippers with their fur trim, and a stack of books left on the boards, spines each their own.
        foreach (var (sx, sy, tilt) in new[] { (612f, 850f, -12f), (654f, 866f, 8f) })
        {
            c.Save();
            c.RotateDegrees(tilt, sx, sy);
            Oval(c, sx, sy, 28, 12, C("5A7AB8"));
            Oval(c, sx - 8, sy - 1, 14, 8, C("3A4A7A"));
            for (var k = 0; k < 7; k++) Circle(c, sx - 16 + k * 4, sy - 8 + MathF.Abs(k - 3) * 1.2f, 3.5f, C("F4ECDC"));
            c.Restore();
        }
        var spines = new[] { C("7A3A5A"), C("3A6A8A"), C("C89A3A"), C("4A7A4A"), C("A84A3A") };
        for (var k = 0; k < 5; k++)
        {
            var (bx, by, bw) = (700 + (k % 2) * 6 - k * 2, 872 - k * 16f, 84 - k * 6f);
            RectV(c, bx, by, bw, 15, Lit(spines[k], 0.1f), Dark(spines[k], 0.15f), 2);
            Rect(c, bx + bw - 6, by + 2, 4, 11, C("F4ECDC"), 1);
            Line(c, bx + 10, by + 7, bx + 10 + bw * 0.4f, by + 7, 1.5f, C("E8C860"));
        }
    }

    private static void CozyWall(SKCanvas c)
    {
        // The cuckoo clock between window and bookcase, under the portrait, its pendulum and pine-cone weights below.
        c.Save();
        c.Translate(0, 72);
        Poly(c, C("7A4A2A"), 378, 250, 430, 206, 482, 250);
        for (var k = 0; k < 5; k++) Line(c, 384 + k * 8, 246 - k * 7, 476 - k * 8, 246 - k * 7, 1.5f, C("5A3418"));
        Rect(c, 386, 248, 88, 82, C("9A6A3A"), 4);
        for (var k = 0; k < 6; k++) Line(c, 390 + k * 15, 252, 392 + k * 15, 326, 1, C("7A4A24"));
        Circle(c, 430, 290, 28, C("F4ECDC"));
        Ring(c, 430, 290, 28, 3, C("5A3A20"));
        for (var k = 0; k < 12; k++) { var a = k * MathF.PI / 6; Circle(c, 430 + MathF.Cos(a) * 22, 290 + MathF.Sin(a) * 22, 1.6f, C("3A2A20")); }
        Line(c, 430, 290, 430, 270, 3, C("3A2A20"));
        Line(c, 430, 290, 444, 296, 3, C("3A2A20"));
        Rect(c, 420, 222, 20, 16, C("5A3A20"), 2);
        Circle(c, 430, 232, 5, C("F0C040"));
        foreach (var lx in new[] { 392f, 468f }) Leaf(c, lx, 250, 16, lx < 430 ? 200 : -20, C("4A7A3A"));
        Line(c, 430, 330, 424, 400, 2, C("C8A040"));
        Circle(c, 423, 404, 9, C("C8A040"));
        foreach (var wx in new[] { 404f, 456f })
        {
            Line(c, wx, 330, wx, 372 + (wx > 430 ? 24 : 0), 1.5f, C("5A3A20"));
            Oval(c, wx, 386 + (wx > 430 ? 24 : 0), 7, 14, C("6A4424"));
            for (var k = 0; k < 4; k++) Line(c, wx - 6, 378 + k * 6 + (wx > 430 ? 24 : 0), wx + 6, 378 + k * 6 + (wx > 430 ? 24 : 0), 1, C("4A2A14"));
        }
        c.Restore();
        // A painted landscape in a gilt frame above the clock, and grandmother's portrait in an oval one.
        Rect(c, 398, 84, 74, 94, C("C8A050"), 4);
        Rect(c, 404, 90, 62, 82, C("E8C870"), 2);
        using (var p = Vertical(96, 168, C("8AC0E8"), C("F0D8B0"))) c.DrawRect(408, 96, 54, 72, p);
        Poly(c, C("7A8AA8"), 408, 140, 426, 114, 440, 132, 450, 120, 462, 140);
        Poly(c, C("F4F4F8"), 422, 119, 426, 114, 430, 119);
        Rect(c, 408, 140, 54, 28, C("7AA860"));
        Rect(c, 436, 146, 12, 10, C("F0E8D8")); Poly(c, C("B84A3A"), 434, 147, 442, 140, 450, 147);
        Circle(c, 450, 108, 6, C("FFF0A0"));
        Oval(c, 430, 242, 30, 36, C("B88A40"));
        Oval(c, 430, 242, 25, 31, C("3A3A4A"));
        Oval(c, 430, 268, 20, 10, C("5A4A6A"));
        Folk.Head(c, 430, 236, 13, new Folk.Look(C("5A4A6A"), C("3A3A3A"), C("D8D4D0"), Folk.Skins[4]));
        Circle(c, 430, 222, 7, C("D8D4D0"));
        Ring(c, 424, 238, 4, 1, C("8A7A6A")); Ring(c, 436, 238, 4, 1, C("8A7A6A"));
        // A coat hook by the door jamb on the left, with a striped scarf and a knitted hat.
        Rect(c, 12, 420, 120, 14, C("7A4A2A"), 4);
        foreach (var hx in new[] { 36f, 72f, 108f }) Circle(c, hx, 440, 6, C("C8A040"));
        for (var k = 0; k < 6; k++) Rect(c, 62 + (k % 2) * 4, 444 + k * 18, 22, 18, k % 2 == 0 ? C("C83A3A") : C("F4ECDC"));
        for (var k = 0; k < 4; k++) Line(c, 62 + k * 7, 552, 62 + k * 7, 564, 2, C("C83A3A"));
        Poly(c, C("3A6A9A"), 18, 488, 54, 488, 50, 446, 22, 446);
        for (var k = 0; k < 4; k++) Line(c, 22 + k * 9, 450, 20 + k * 10, 486, 1.5f, C("2A5A8A"));
        Circle(c, 36, 442, 8, C("F4ECDC"));
        // A photograph of the family dog under the bookcase, and a round mirror catching the snowy window.
        Rect(c, 516, 474, 76, 86, C("C8A060"), 4);
        Rect(c, 524, 482, 60, 70, C("F4ECDC"));
        Rect(c, 530, 488, 48, 58, C("8AB8D8"));
        Rect(c, 530, 530, 48, 16, C("7AB060"));
        Oval(c, 556, 524, 14, 10, C("C88A50"));
        Circle(c, 542, 514, 8, C("C88A50"));
        Oval(c, 537, 512, 3, 6, C("8A5A30"));
        Circle(c, 540, 513, 1.6f, Pal.Ink);
        Line(c, 568, 522, 576, 512, 3, C("C88A50"));
        // A cross-stitched sampler: a house, a heart and a border of stitches.
        Rect(c, 600, 462, 50, 56, C("8A5A34"), 2);
        Rect(c, 604, 466, 42, 48, C("F4ECDC"));
        for (var k = 0; k < 7; k++) { Rect(c, 606 + k * 6, 468, 3, 3, C("C83A3A")); Rect(c, 606 + k * 6, 509, 3, 3, C("3A7A4A")); }
        Rect(c, 614, 486, 20, 14, C("3A6AB0"));
        Poly(c, C("C83A3A"), 611, 487, 624, 476, 637, 487);
        Rect(c, 622, 492, 5, 8, C("F0C040"));
        using (var heart = new SKPath()) { heart.MoveTo(640, 480); heart.CubicTo(636, 474, 630, 480, 640, 488); heart.CubicTo(650, 480, 644, 474, 640, 480); Path(c, heart, C("E86A8A")); }
        Circle(c, 690, 520, 34, C("B88A40"));
        Circle(c, 690, 520, 27, C("C8DCEC"));
        Poly(c, C("F4F8FC"), 672, 536, 704, 502, 712, 510, 680, 544);
        Rect(c, 676, 524, 24, 10, C("2E3A6A"));
        // A garland of paper stars along the top of the bookcase.
        using (var string_ = new SKPath()) { string_.MoveTo(510, 24); string_.QuadTo(670, 50, 830, 24); PathStroke(c, string_, 1.2f, C("8A6A4A")); }
        for (var k = 0; k < 8; k++)
        {
            var sx = 520 + k * 42f;
            using var star = Star(sx, 30 + (k % 2) * 8, 11, 5, 5);
            Path(c, star, Hsv(k * 45, 0.55f, 0.95f));
        }
    }

    /// <summary>The window: a snowy village by moonlight, frost in the panes' corners, curtains drawn back under a pelmet.</summary>
    private static void SnowyWindow(SKCanvas c, Rng r)
    {
        RectV(c, 60, 60, 300, 330, C("9A6A44"), C("7A4A2C"), 10);
        c.Save();
        c.ClipRect(new SKRect(80, 80, 340, 370));
        using (var p = Vertical(80, 370, C("1E2A6A"), C("7A6AA8"))) c.DrawRect(80, 80, 260, 290, p);
        Waterside.Halo(c, 280, 130, 44, C("C8C8F0"), C("2A3474"), 0.6f, 4);
        Circle(c, 280, 130, 22, C("FFF6D0"));
        Circle(c, 273, 124, 5, C("E8E0B8")); Circle(c, 287, 137, 3, C("E8E0B8"));
        Ridge(c, r, 300, 16, C("C8D0E8"), C("A8B4D8"), null, 0, 370);
        for (var k = 0; k < 4; k++) Pine(c, 100 + k * 72, 320, r.R(36, 56), C("2A4A5A"), SKColors.White);
        Ridge(c, r, 334, 12, C("EEF2FC"), C("C8D0E8"), null, 0, 370);
        // The village: cottages with lit windows and snow on their roofs, a church, smoke going straight up.
        foreach (var (hx, hw, hh) in new[] { (110f, 40f, 28f), (168f, 34f, 24f), (250f, 44f, 30f) })
        {
            Rect(c, hx, 340 - hh, hw, hh, C("8A5A4A"));
            Poly(c, C("F4F6FC"), hx - 5, 340 - hh, hx + hw / 2, 340 - hh - 16, hx + hw + 5, 340 - hh);
            Rect(c, hx + 6, 340 - hh + 8, 8, 8, C("FFD070"));
            Rect(c, hx + hw - 14, 340 - hh + 8, 8, 8, C("FFD070"));
            for (var k = 0; k < 3; k++) Circle(c, hx + hw * 0.7f, 340 - hh - 22 - k * 10, 3 + k, C("A8A8C8"));
        }
        Rect(c, 216, 282, 14, 58, C("9A8A8A"));
        Poly(c, C("F4F6FC"), 212, 284, 223, 258, 234, 284);
        Rect(c, 220, 296, 6, 8, C("FFD070"));
        // A snowman in the lane, his scarf the same red as the one on the hook.
        Circle(c, 300, 352, 12, C("FFFFFF")); Circle(c, 300, 334, 8, C("FFFFFF"));
        Rect(c, 294, 320, 12, 8, C("2A2A2A")); Rect(c, 292, 327, 16, 2, C("2A2A2A"));
        Rect(c, 294, 340, 12, 3, C("C83A3A"));
        Poly(c, C("F08A3A"), 300, 334, 308, 335, 300, 336);
        for (var k = 0; k < 60; k++) Circle(c, r.R(80, 340), r.R(80, 370), r.R(1.2f, 3.5f), SKColors.White);
        // Frost feathers in the corners of each pane.
        foreach (var (fx, fy, sx, sy) in new[] { (80f, 80f, 1f, 1f), (340f, 80f, -1f, 1f), (80f, 370f, 1f, -1f), (340f, 370f, -1f, -1f) })
            for (var k = 0; k < 9; k++)
            {
                var a = k * 0.17f;
                var len = 18 + (k % 3) * 8;
                Line(c, fx, fy, fx + sx * MathF.Cos(a) * len, fy + sy * MathF.Sin(a) * len, 2, C("E8F0FC"));
                Line(c, fx + sx * MathF.Cos(a) * len * 0.6f, fy + sy * MathF.Sin(a) * len * 0.6f, fx + sx * (MathF.Cos(a) * len * 0.6f + 6), fy + sy * (MathF.Sin(a) * len * 0.6f - 4), 1.2f, C("E8F0FC"));
            }
        c.Restore();
        Line(c, 210, 80, 210, 370, 10, C("8A5A3A"));
        Line(c, 80, 225, 340, 225, 10, C("8A5A3A"));
        Line(c, 207, 80, 207, 370, 2, C("B88A5A"));
        // The curtains, gathered and tied back, their folds lit from the room's lamp on the right.
        foreach (var side in new[] { -1f, 1f })
        {
            var (x0, x1) = side < 0 ? (24f, 104f) : (316f, 396f);
            using var curtain = new SKPath();
            if (side < 0) { curtain.MoveTo(x0, 50); curtain.LineTo(x1 + 10, 50); curtain.QuadTo(x0 + 70, 220, x1 - 16, 250); curtain.QuadTo(x0 + 20, 330, x0 + 40, 440); curtain.LineTo(x0, 440); }
            else { curtain.MoveTo(x0 - 10, 50); curtain.LineTo(x1, 50); curtain.LineTo(x1, 440); curtain.LineTo(x1 - 40, 440); curtain.QuadTo(x1 - 20, 330, x0 + 16, 250); curtain.QuadTo(x1 - 70, 220, x0 - 10, 50); }
            curtain.Close();
            Path(c, curtain, C("5A7A6A"));
            c.Save();
            c.ClipPath(curtain, SKClipOperation.Intersect, true);
            for (var k = 0; k < 9; k++)
            {
                var fx = x0 - 10 + k * 12f;
                using var fold = new SKPath();
                fold.MoveTo(fx, 50); fold.QuadTo(fx + (side < 0 ? 14 : -14), 250, fx, 440);
                PathStroke(c, fold, 5, k % 2 == 0 ? C("6E9080") : C("46645A"));
            }
            for (var k = 0; k < 40; k++) Flower(c, r.R(x0, x1), r.R(60, 440), r.R(3, 4.5f), 5, k % 2 == 0 ? C("E8C870") : C("E89A8A"), C("F4ECDC"), r.R(0, 60));
            c.Restore();
            var tx = side < 0 ? x0 + 44 : x1 - 44;
            Rect(c, tx - 24, 244, 48, 10, C("C8A040"), 4);
            Line(c, tx, 254, tx, 276, 3, C("C8A040"));
            Poly(c, C("C8A040"), tx - 6, 276, tx + 6, 276, tx + 4, 296, tx - 4, 296);
        }
        // The pelmet, scalloped, on its rail.
        Rect(c, 16, 38, 388, 28, C("46645A"), 4);
        for (var k = 0; k < 12; k++) Circle(c, 32 + k * 32.5f, 66, 16, C("46645A"));
        for (var k = 0; k < 12; k++) Circle(c, 32 + k * 32.5f, 70, 4, C("C8A040"));
        Line(c, 16, 42, 404, 42, 3, C("6E9080"));
        // The sill: a geranium, a candle lit in its holder, a mug of pencils.
        RectV(c, 40, 386, 340, 22, C("8A5A38"), C("5E3A22"), 6);
        PottedPlants.DrawPlant(c, r, PottedPlants.Plant.Geranium, 140, 372, 60);
        PottedPlants.DrawPot(c, r, PottedPlants.Pot.Terracotta, 140, 362, 40, 24, default);
        Oval(c, 252, 384, 18, 5, C("C8A040"));
        Rect(c, 244, 346, 16, 38, C("F4ECDC"), 3);
        Line(c, 252, 346, 252, 340, 1.5f, C("3A2A2A"));
        Light(c, 252, 330, 50, A(C("FFE8A0"), 0.5f));
        Oval(c, 252, 332, 4, 9, C("FFD050"));
        Oval(c, 252, 334, 2, 4, C("FFFFF0"));
        Rect(c, 290, 356, 28, 30, C("3A7AA8"), 4);
        foreach (var (px, col) in new[] { (296f, C("E84A3A")), (304f, C("F0C040")), (312f, C("4A9A4A")) }) Line(c, px, 356, px - 2 + (px - 304) * 0.3f, 332, 3, col);
    }

    /// <summary>The bookcase: grained wood, books of every make with their bands and labels, and keepsakes between them.</summary>
    private static void Bookcase(SKCanvas c, Rng r)
    {
        RectV(c, 500, 40, 340, 420, C("8A5634"), C("6A3E22"), 8);
        for (var k = 0; k < 22; k++) Line(c, 506 + r.R(0, 8), 40 + k * 19, 506 + r.R(0, 8), 52 + k * 19, 1, C("5A3218"));
        for (var k = 0; k < 22; k++) Line(c, 826 + r.R(0, 8), 44 + k * 19, 826 + r.R(0, 8), 56 + k * 19, 1, C("5A3218"));
        Rect(c, 512, 50, 316, 400, C("4A2A16"));
        for (var sh = 0; sh < 3; sh++)
        {
            var y = 56 + sh * 134f;
            var x = 516f;
            var n = 0;
            while (x < 816)
            {
                var slot = (n + sh * 3) % 9;
                if (slot == 4 && sh == 0) { Globe(c, x + 30, y + 84); x += 66; n++; continue; }
                if (slot == 6 && sh == 1) { Teapot(c, x + 30, y + 118); x += 64; n++; continue; }
                if (slot == 2 && sh == 2) { Ivy(c, r, x + 24, y + 120); x += 52; n++; continue; }
                if (slot == 8)
                {
                    // A few lying flat in a pile.
                    for (var k = 0; k < 4; k++) RectV(c, x + (k % 2) * 3, y + 106 - k * 13, 56 - k * 4, 12, Hsv(r.R(0, 360), 0.45f, 0.8f), Hsv(r.R(0, 360), 0.45f, 0.55f), 2);
                    x += 62; n++; continue;
                }
                var w = r.R(14, 32);
                var h = r.R(72, 116);
                var lean = r.F() < 0.1f;
                if (lean) { c.Save(); c.RotateDegrees(-9, x, y + 120); }
                var hue = r.R(0, 360);
                var spine = Hsv(hue, r.R(0.35f, 0.6f), r.R(0.55f, 0.85f));
                RectV(c, x, y + 120 - h, w, h, spine, Dark(spine, 0.2f), 2);
                Rect(c, x + w * 0.7f, y + 120 - h, w * 0.3f, h, Dark(spine, 0.15f), 1);
                switch (n % 4)
                {
                    case 0: Line(c, x + 2, y + 120 - h + 10, x + w - 2, y + 120 - h + 10, 2.5f, C("E8C860")); Line(c, x + 2, y + 120 - 12, x + w - 2, y + 120 - 12, 2.5f, C("E8C860")); break;
                    case 1: Rect(c, x + 3, y + 120 - h * 0.7f, w - 6, h * 0.22f, C("F4ECDC"), 1); Line(c, x + 5, y + 120 - h * 0.6f, x + w - 5, y + 120 - h * 0.6f, 1.2f, C("5A4A4A")); break;
                    case 2: for (var k = 0; k < 3; k++) Line(c, x + 2, y + 120 - h + 16 + k * 8, x + w - 2, y + 120 - h + 16 + k * 8, 1.5f, Lit(spine, 0.4f)); break;
                    default: Circle(c, x + w / 2, y + 120 - h * 0.5f, Math.Min(w * 0.3f, 6), C("E8C860")); break;
                }
                if (lean) c.Restore();
                x += w + 2 + (lean ? 12 : 0);
                n++;
            }
            RectV(c, 500, y + 120, 340, 14, C("8A5634"), C("5A3420"));
            Line(c, 502, y + 121, 838, y + 121, 2, C("A87048"));
        }
    }

    private static void Globe(SKCanvas c, float x, float y)
    {
        Rect(c, x - 14, y + 30, 28, 6, C("6A4424"), 2);
        Line(c, x, y + 30, x, y + 20, 4, C("6A4424"));
        using (var meridian = new SKPath()) { meridian.AddArc(new SKRect(x - 28, y - 28, x + 28, y + 28), 100, 250); PathStroke(c, meridian, 3, C("C8A040")); }
        Circle(c, x, y - 2, 24, C("4A8AC0"));
        Poly(c, C("8AB860"), x - 16, y - 12, x - 4, y - 18, x + 2, y - 6, x - 8, y + 4, x - 14, y);
        Poly(c, C("C8B060"), x + 6, y + 2, x + 16, y - 4, x + 18, y + 10, x + 8, y + 16);
        Circle(c, x - 8, y - 12, 5, C("8AC0E8"));
    }

    private static void Teapot(SKCanvas c, float x, float y)
    {
        Oval(c, x, y - 20, 24, 20, C("F4ECDC"));
        Oval(c, x - 8, y - 26, 8, 6, C("FFFFFF"));
        Flower(c, x + 4, y - 18, 7, 5, C("3A6AB0"), C("F0C040"));
        Rect(c, x - 10, y - 44, 20, 6, C("E8DCC8"), 3);
        Circle(c, x, y - 46, 4, C("3A6AB0"));
        Line(c, x + 22, y - 22, x + 36, y - 36, 5, C("F4ECDC"));
        using var handle = new SKPath(); handle.AddArc(new SKRect(x - 36, y - 34, x - 16, y - 8), 90, 180);
        PathStroke(c, handle, 5, C("E8DCC8"));
    }

    private static void Ivy(SKCanvas c, Rng r, float x, float y)
    {
        PottedPlants.DrawPot(c, r, PottedPlants.Pot.Glazed, x, y - 26, 34, 26, C("C85A4A"));
        for (var k = 0; k < 4; k++)
        {
            using var trail = new SKPath();
            var sx = x - 12 + k * 8;
            trail.MoveTo(sx, y - 30); trail.QuadTo(sx + (k - 1.5f) * 14, y, sx + (k - 1.5f) * 10, y + 40 + k * 12);
            PathStroke(c, trail, 1.5f, C("3A6A2A"));
            for (var m = 0; m < 6; m++)
            {
                var t = m / 5f;
                var (lx, ly) = (sx + (k - 1.5f) * 12 * t, y - 30 + t * (70 + k * 12));
                for (var l = 0; l < 3; l++) { var a = l * 2.1f + m; Circle(c, lx + MathF.Cos(a) * 3, ly + MathF.Sin(a) * 3, 3.2f, m % 2 == 0 ? C("3E7A3A") : C("5A9A48")); }
            }
        }
    }

    private static void Guitar(SKCanvas c)
    {
        c.Save();
        c.RotateDegrees(10, 790, 700);
        Oval(c, 800, 700, 8, 4, C("3A2418"));
        using (var body = new SKPath())
        {
            body.AddOval(new SKRect(752, 596, 838, 700));
            body.AddOval(new SKRect(762, 530, 828, 610));
            Path(c, body, C("C8803A"));
        }
        Oval(c, 782, 640, 12, 34, C("E0A050"));
        Ring(c, 795, 598, 16, 3, C("6A3A1A"));
        Circle(c, 795, 598, 13, C("2A1A10"));
        Rect(c, 778, 660, 34, 8, C("4A2A14"), 2);
        Rect(c, 789, 430, 12, 156, C("5A3420"));
        for (var k = 0; k < 8; k++) Line(c, 789, 446 + k * 18, 801, 446 + k * 18, 1, C("C8C0B0"));
        Rect(c, 784, 400, 22, 34, C("3A2414"), 4);
        for (var k = 0; k < 3; k++) { Circle(c, 780, 408 + k * 10, 3, C("D8D0C0")); Circle(c, 810, 408 + k * 10, 3, C("D8D0C0")); }
        for (var k = 0; k < 6; k++) Line(c, 790.5f + k * 1.8f, 432, 789 + k * 2.4f, 664, 0.8f, C("F0F0F0"));
        c.Restore();
    }

    private static void CozyRug(SKCanvas c)
    {
        Oval(c, 330, 820, 300, 64, C("B84A4A"));
        Oval(c, 330, 820, 260, 50, C("E8C070"));
        Oval(c, 330, 820, 200, 36, C("3A7A8A"));
        Oval(c, 330, 820, 120, 20, C("F0D090"));
        // The rug is braided: short slanted stitches round each ring, and a fringe at either end.
        foreach (var (rx, ry, col) in new[] { (280f, 57f, C("8A2E30")), (230f, 43f, C("C89A40")), (160f, 28f, C("2A5A68")), (90f, 14f, C("C8A060")) })
            for (var k = 0; k < 64; k++)
            {
                var a = k * MathF.Tau / 64;
                var (px, py) = (330 + MathF.Cos(a) * rx, 820 + MathF.Sin(a) * ry);
                Line(c, px - 3, py - 2, px + 3, py + 2, 2, col);
            }
        foreach (var side in new[] { -1f, 1f })
            for (var k = 0; k < 9; k++) Line(c, 330 + side * 300, 800 + k * 5, 330 + side * 318, 798 + k * 5.4f, 2, C("E8D8B0"));
        for (var k = 0; k < 16; k++) { var a = k * MathF.Tau / 16; Circle(c, 330 + MathF.Cos(a) * 230, 820 + MathF.Sin(a) * 44, 6, C("F4ECDC")); }
    }

    /// <summary>A rolled-arm sofa: a buttoned back, two seat cushions, arms with their scrolls, turned feet, a knitted throw.</summary>
    private static void Sofa(SKCanvas c, Rng r)
    {
        var (cloth, shade, lit) = (C("D0574A"), C("A8403A"), C("E8705E"));
        // Its shadow on the boards, cast to the left, away from the lamp.
        Oval(c, 230, 770, 250, 18, C("5A3420"));
        foreach (var fx in new[] { 56f, 456f }) { RectV(c, fx - 8, 740, 16, 30, C("7A4A28"), C("4A2A14"), 4); Circle(c, fx, 748, 9, C("8A5A34")); }
        using (var back = new SKPath()) { back.AddRoundRect(new SKRect(56, 500, 464, 640), 46, 46); Path(c, back, cloth); }
        Rect(c, 56, 520, 408, 10, lit, 5);
        Upholstery(c, new SKRect(80, 530, 440, 632));
        RectV(c, 50, 650, 420, 96, cloth, shade, 14);
        for (var k = 0; k < 14; k++) Line(c, 60 + k * 30, 700, 64 + k * 30, 744, 2, C("983A32"));
        // Two seat cushions with piped edges, the right one lit warmer.
        foreach (var (x0, x1, tone) in new[] { (84f, 262f, cloth), (262f, 440f, lit) })
        {
            RectV(c, x0, 622, x1 - x0, 44, Lit(tone, 0.08f), Dark(tone, 0.1f), 12);
            using var piping = Stroke(Dark(tone, 0.28f), 3);
            c.DrawRoundRect(x0 + 2, 624, x1 - x0 - 4, 40, 11, 11, piping);
        }
        // Velvet pile: short strokes a shade off the cloth, so the seat is a cloth and not a fill.
        c.Save();
        c.ClipRect(new SKRect(50, 620, 470, 746));
        for (var k = 0; k < 360; k++)
        {
            var (vx, vy) = (r.R(52, 468), r.R(624, 744));
            Line(c, vx, vy, vx + 3, vy + 4, 1.5f, Mix(cloth, r.F() < 0.5f ? C("FFFFFF") : C("5A1A14"), 0.12f));
        }
        c.Restore();
        foreach (var (ax, scrollX, isLit) in new[] { (24f, 56f, false), (432f, 464f, true) })
        {
            var tone = isLit ? lit : cloth;
            RectV(c, ax, 580, 64, 168, Lit(tone, 0.05f), Dark(tone, 0.25f), 24);
            Circle(c, scrollX, 590, 34, Lit(tone, 0.08f));
            Ring(c, scrollX, 590, 24, 3, Dark(tone, 0.25f));
            Ring(c, scrollX, 590, 12, 3, Dark(tone, 0.25f));
            Circle(c, scrollX, 590, 4, Dark(tone, 0.35f));
            Line(c, ax + 6, 624, ax + 6, 740, 3, Dark(tone, 0.3f));
            Line(c, ax + 58, 624, ax + 58, 740, 3, Dark(tone, 0.3f));
        }
        var cushions = new[] { C("F5C04A"), C("5AA0C8"), C("F4ECDC") };
        for (var i = 0; i < 3; i++)
        {
            c.Save();
            c.RotateDegrees(-8 + i * 8, 130 + i * 120, 570);
            Rect(c, 80 + i * 120, 530, 100, 80, cushions[i], 24);
            // Each cushion its own cloth: piping round the edge, and a weave of fine lines or a tufted button.
            using (var piping = Stroke(Dark(cushions[i], 0.18f), 3)) c.DrawRoundRect(84 + i * 120, 534, 92, 72, 21, 21, piping);
            if (i == 0)
                for (var k = 0; k < 6; k++) Line(c, 92 + k * 15, 540, 92 + k * 15, 600, 1.5f, Dark(cushions[i], 0.1f));
            if (i == 1) Circle(c, 130 + i * 120, 570, 5, Dark(cushions[i], 0.3f));
            if (i == 1) for (var k = 0; k < 3; k++) Line(c, 90 + i * 120, 550 + k * 20, 170 + i * 120, 550 + k * 20, 4, C("D8ECF4"));
            if (i == 2) Flower(c, 130 + i * 120, 570, 18, 6, C("E86A8A"), C("F0C040"));
            c.Restore();
        }
        // A knitted throw over the left arm, in cable rows with a fringe.
        using (var throw_ = new SKPath())
        {
            throw_.MoveTo(14, 560); throw_.QuadTo(60, 540, 104, 566); throw_.LineTo(112, 700); throw_.QuadTo(70, 716, 20, 706); throw_.Close();
            Path(c, throw_, C("E8DCC0"));
            c.Save();
            c.ClipPath(throw_, SKClipOperation.Intersect, true);
            for (var row = 0; row < 18; row++)
                for (var k = 0; k < 12; k++)
                {
                    var (kx, ky) = (14 + k * 9f, 548 + row * 9f);
                    Line(c, kx, ky, kx + 4, ky + 6, 2.5f, k % 4 == 1 ? C("C8B890") : C("F8F0DC"));
                    Line(c, kx + 8, ky, kx + 4, ky + 6, 2.5f, k % 4 == 1 ? C("B8A880") : C("D8CCB0"));
                }
            c.Restore();
            for (var k = 0; k < 10; k++) Line(c, 24 + k * 9, 706 + MathF.Sin(k) * 2, 22 + k * 9, 724, 2, C("D8CCB0"));
        }
        // A grey tabby asleep in a curl on the seat.
        CurledCat(c, 232, 664, 0.46f, C("A09898"), C("5A5252"), C("E0D8D0"), C("8A3A34"));
    }

    /// <summary>The side table laid for the evening: a lace doily, a mug of cocoa, biscuits, a book and reading glasses.</summary>
    private static void SideTable(SKCanvas c, Rng r)
    {
        Oval(c, 690, 788, 110, 10, C("5A3420"));
        foreach (var lx in new[] { 580f, 736f })
        {
            RectV(c, lx, 664, 16, 120, C("A06838"), C("6A4022"));
            Oval(c, lx + 8, 700, 11, 7, C("B07848"));
            Oval(c, lx + 8, 748, 10, 6, C("B07848"));
        }
        RectV(c, 552, 636, 216, 28, C("C88A58"), C("8A5430"), 8);
        for (var k = 0; k < 6; k++) Line(c, 560 + r.R(0, 20), 642 + k * 3.6f, 740 + r.R(0, 20), 642 + k * 3.6f, 1, C("9A6238"));
        Rect(c, 552, 636, 216, 4, C("E0A878"), 2);
        // The doily's scalloped lace with its ring of holes.
        for (var k = 0; k < 14; k++) { var a = k * MathF.Tau / 14; Circle(c, 628 + MathF.Cos(a) * 42, 636 + MathF.Sin(a) * 8, 8, C("F8F4EC")); }
        Oval(c, 628, 636, 44, 9, C("F8F4EC"));
        for (var k = 0; k < 10; k++) { var a = k * MathF.Tau / 10; Circle(c, 628 + MathF.Cos(a) * 32, 636 + MathF.Sin(a) * 6, 2, C("D8CCBC")); }
        // The mug, striped, its cocoa and the steam going up.
        RectV(c, 600, 584, 50, 56, C("FFFFFF"), C("E0DCD8"), 10);
        for (var k = 0; k < 3; k++) Rect(c, 600, 598 + k * 12, 50, 5, C("3A6AB0"));
        Oval(c, 625, 590, 22, 7, C("6A3418"));
        Oval(c, 620, 589, 8, 2.5f, C("F4ECDC"));
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(638, 596, 666, 626), -90, 180); PathStroke(c, handle, 7, C("F0ECE8")); }
        for (var i = 0; i < 3; i++)
        {
            using var steam = new SKPath();
            steam.MoveTo(612 + i * 12, 578); steam.CubicTo(606 + i * 12, 564, 622 + i * 12, 556, 614 + i * 12, 540);
            PathStroke(c, steam, 2.5f, C("F4F0EC"));
        }
        // A plate of biscuits, the book with its ribbon, and the glasses folded on it.
        Oval(c, 700, 640, 30, 7, C("F4F0E8"));
        foreach (var bx in new[] { 688f, 704f, 714f }) { Circle(c, bx, 634, 9, C("D8A050")); for (var k = 0; k < 3; k++) Circle(c, bx - 3 + k * 3, 632 + (k % 2) * 3, 1.2f, C("5A3418")); }
        RectV(c, 672, 602, 78, 22, C("5A8AC8"), C("3A6AA8"), 3);
        Rect(c, 676, 598, 72, 6, C("F4ECDC"), 2);
        Line(c, 720, 624, 724, 640, 3, C("C83A3A"));
        Ring(c, 694, 596, 7, 2, C("3A3A3A")); Ring(c, 712, 596, 7, 2, C("3A3A3A"));
        Line(c, 701, 596, 705, 596, 2, C("3A3A3A"));
    }

    /// <summary>The floor lamp: a pleated, fringed shade on a brass pole, its light falling warm across the room.</summary>
    private static void FloorLamp(SKCanvas c)
    {
        Oval(c, 856, 886, 44, 10, C("2A2A2A"));
        Oval(c, 856, 882, 36, 7, C("C8A040"));
        Line(c, 856, 880, 856, 470, 7, C("B8902E"));
        Line(c, 854, 880, 854, 470, 2, C("F0D070"));
        foreach (var ky in new[] { 600f, 760f }) Oval(c, 856, ky, 8, 5, C("C8A040"));
        Light(c, 856, 460, 200, A(C("FFE8A0"), 0.45f));
        Poly(c, C("F0D080"), 806, 470, 906, 470, 884, 392, 828, 392);
        for (var k = 0; k < 10; k++) Line(c, 810 + k * 10, 470, 830 + k * 6, 392, 2, k % 2 == 0 ? C("E0B860") : C("F8E098"));
        Line(c, 806, 470, 906, 470, 4, C("C89A40"));
        for (var k = 0; k < 17; k++) Line(c, 808 + k * 6, 472, 808 + k * 6, 482, 1.5f, C("C89A40"));
        Line(c, 828, 392, 884, 392, 3, C("C89A40"));
        Circle(c, 856, 386, 5, C("C8A040"));
    }

    /// <summary>The knitting basket by the sofa: wool in balls, needles through a half-done sleeve, yarn run out across the rug.</summary>
    private static void KnittingBasket(SKCanvas c)
    {
        using (var yarn = new SKPath()) { yarn.MoveTo(500, 800); yarn.CubicTo(460, 860, 380, 790, 330, 840); yarn.QuadTo(300, 860, 284, 846); PathStroke(c, yarn, 2, C("8A4A9A")); }
        Circle(c, 280, 844, 14, C("8A4A9A"));
        for (var k = 0; k < 5; k++) { using var wind = new SKPath(); wind.AddArc(new SKRect(268, 832 + k, 292, 856 - k), 200 + k * 30, 140); PathStroke(c, wind, 1.5f, C("B07ABA")); }
        Oval(c, 520, 850, 56, 12, C("4A2A16"));
        using (var basket = new SKPath()) { basket.MoveTo(468, 790); basket.LineTo(572, 790); basket.LineTo(560, 850); basket.LineTo(480, 850); basket.Close(); Path(c, basket, C("B8864A")); }
        for (var row = 0; row < 7; row++)
            for (var k = 0; k < 13; k++) Oval(c, 474 + k * 8 + (row % 2) * 4 - row * 0.8f, 796 + row * 8, 4, 3, row % 2 == 0 ? C("8A5A2A") : C("D8A868"));
        foreach (var (bx, by, col) in new[] { (492f, 784f, C("8A4A9A")), (520f, 778f, C("E8B040")), (548f, 786f, C("3A8A9A")) })
        {
            Circle(c, bx, by, 16, col);
            for (var k = 0; k < 4; k++) { using var wind = new SKPath(); wind.AddArc(new SKRect(bx - 14, by - 12 + k * 2, bx + 14, by + 12 - k * 2), 200 + k * 35, 130); PathStroke(c, wind, 1.5f, Lit(col, 0.3f)); }
        }
        Line(c, 506, 790, 560, 730, 3, C("C8C0B0"));
        Line(c, 520, 790, 590, 744, 3, C("C8C0B0"));
        Circle(c, 560, 730, 4, C("C83A3A")); Circle(c, 590, 744, 4, C("C83A3A"));
        Rect(c, 470, 786, 104, 6, C("8A5A2A"), 2);
        Rect(c, 500, 770, 60, 18, C("8A4A9A"), 4);
        for (var k = 0; k < 7; k++) Line(c, 504 + k * 8, 772, 508 + k * 8, 786, 2, C("B07ABA"));
    }
}

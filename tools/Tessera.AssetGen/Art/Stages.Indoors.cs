using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>Rooms, tables and shelves.</summary>
public static partial class Stages
{
    /// <summary>
    /// A fruit's own skin over its round: an apple's streaks curving from the stalk and the shade on its far side,
    /// or a pear's russet freckles; clipped to the fruit's disc.
    /// </summary>
    private static void FruitSkin(SKCanvas c, float x, float y, float r, SKColor skin, int kind)
    {
        var marks = new Rng((ulong)(x * 31 + y));
        c.Save();
        using (var round = new SKPath()) { round.AddCircle(x, y, r); c.ClipPath(round, SKClipOperation.Intersect, true); }
        // The side away from the window's light, in a solid darker crescent.
        Circle(c, x + r * 0.35f, y + r * 0.3f, r * 0.95f, Dark(skin, 0.14f));
        Circle(c, x - r * 0.08f, y - r * 0.06f, r * 0.9f, skin);
        if (kind == 0)
            for (var k = 0; k < 14; k++)
            {
                using var streak = new SKPath();
                var a = marks.R(-1.2f, 1.2f);
                streak.MoveTo(x + MathF.Sin(a) * r * 0.15f, y - r * 0.85f);
                streak.QuadTo(x + MathF.Sin(a) * r * 1.1f, y, x + MathF.Sin(a) * r * 0.5f, y + r * 0.9f);
                PathStroke(c, streak, marks.R(1.5f, 3.5f), marks.F() < 0.5f ? Dark(skin, 0.18f) : Mix(skin, C("F0C040"), 0.35f));
            }
        else
            for (var k = 0; k < 60; k++) Circle(c, x + marks.R(-r, r), y + marks.R(-r, r), marks.R(1, 2.4f), Mix(skin, C("8A6A2A"), 0.45f));
        c.Restore();
    }

    /// <summary>A rack of plates high on the wall, each with its own rim and middle.</summary>
    private static void PlateRack(SKCanvas c)
    {
        Rect(c, 14, 70, 520, 10, C("8A5A3A"), 3);
        Rect(c, 14, 40, 520, 5, C("8A5A3A"), 2);
        var x = 52f;
        foreach (var (rim, middle, lean) in new[] { (C("3A6AB8"), C("F4F0E8"), 0f), (C("D84A3A"), C("FFF4E0"), 4f), (C("4A9A5A"), C("F4F0E8"), -3f), (C("E8B030"), C("FFFFFF"), 2f), (C("7A4A9A"), C("F0E8F4"), -2f), (C("2A8A9A"), C("FFF8F0"), 5f), (C("C86A8A"), C("F8F0F0"), 0f) })
        {
            c.Save();
            c.RotateDegrees(lean, x, 70);
            Circle(c, x, 40, 32, rim);
            Circle(c, x, 40, 24, middle);
            Ring(c, x, 40, 17, 3, rim);
            Flower(c, x, 40, 8, 5, rim, C("F0C040"), (int)x);
            c.Restore();
            x += 72;
        }
        for (var k = 0; k < 8; k++) Line(c, 16 + k * 72, 36, 16 + k * 72, 80, 4, C("8A5A3A"));
    }

    /// <summary>A rail of hanging kitchen tools: a ladle, a whisk, a spatula, a sieve.</summary>
    private static void UtensilRail(SKCanvas c, float x, float y)
    {
        Line(c, x, y, x + 150, y, 6, C("B8BCC8"));
        Circle(c, x, y, 5, C("8A8E9A"));
        Circle(c, x + 150, y, 5, C("8A8E9A"));
        // Ladle.
        Line(c, x + 22, y, x + 22, y + 70, 4, C("9AA0B0"));
        using (var bowl = new SKPath()) { bowl.AddArc(new SKRect(x + 6, y + 60, x + 38, y + 92), 0, 180); bowl.Close(); Path(c, bowl, C("B8BCC8")); }
        // Whisk.
        Rect(c, x + 56, y + 6, 8, 30, C("C8703A"), 3);
        for (var k = -2; k <= 2; k++)
        {
            using var wire = new SKPath();
            wire.MoveTo(x + 60, y + 36); wire.QuadTo(x + 60 + k * 10, y + 70, x + 60, y + 92);
            PathStroke(c, wire, 1.6f, C("A8ACBC"));
        }
        // Spatula.
        Line(c, x + 96, y, x + 96, y + 56, 5, C("6A4A2A"));
        Rect(c, x + 84, y + 54, 24, 30, C("6A4A2A"), 4);
        for (var k = 0; k < 3; k++) Line(c, x + 90 + k * 6, y + 60, x + 90 + k * 6, y + 78, 2, C("F4D8B0"));
        // Sieve.
        Line(c, x + 130, y, x + 130, y + 34, 4, C("9AA0B0"));
        Circle(c, x + 130, y + 54, 20, C("B8BCC8"));
        Circle(c, x + 130, y + 54, 15, C("D8DCE4"));
        for (var k = -2; k <= 2; k++) Line(c, x + 118, y + 54 + k * 5, x + 142, y + 54 + k * 5, 1, C("9AA0B0"));
    }

    /// <summary>
    /// A band of blue and white tiles behind the kitchen table, each painted with its own little scene (a windmill,
    /// a boat, a flower, a bird, a jug), set so that no joint runs along a cut.
    /// </summary>
    private static void DelftTiles(SKCanvas c, Rng r)
    {
        const float size = 48, left = 42 - 48, top = 388;
        var blue = C("2A5AA8");
        Rect(c, 0, top, 900, 160, C("C8D0D8"));
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 20; col++)
            {
                var (x, y) = (left + col * size, top + row * size);
                Rect(c, x + 2, y + 2, size - 4, size - 4, C("F4F6FA"), 3);
                foreach (var (cx, cy) in new[] { (x + 7, y + 7), (x + size - 7, y + 7), (x + 7, y + size - 7), (x + size - 7, y + size - 7) })
                    Poly(c, blue, cx - 4, cy, cx, cy - 4, cx + 4, cy, cx, cy + 4);
                var (mx, my) = (x + size / 2, y + size / 2);
                switch ((col * 7 + row * 3 + r.I(0, 2)) % 5)
                {
                    case 0:
                        Rect(c, mx - 4, my - 6, 8, 18, blue);
                        for (var k = 0; k < 4; k++) Line(c, mx, my - 6, mx + MathF.Cos(k * 1.57f + 0.5f) * 14, my - 6 + MathF.Sin(k * 1.57f + 0.5f) * 14, 2.5f, blue);
                        break;
                    case 1:
                        Poly(c, blue, mx - 14, my + 6, mx + 14, my + 6, mx + 9, my + 12, mx - 9, my + 12);
                        Poly(c, blue, mx - 1, my - 14, mx - 1, my + 4, mx - 12, my + 4);
                        Line(c, mx, my - 14, mx, my + 6, 1.5f, blue);
                        break;
                    case 2: Flower(c, mx, my, 9, 6, blue, C("F4F6FA"), col); break;
                    case 3: Paint.Gull(c, mx, my, 12, r.R(-15, 15), blue); break;
                    default:
                        Oval(c, mx, my + 3, 9, 10, blue);
                        Rect(c, mx - 4, my - 11, 8, 6, blue);
                        Ring(c, mx + 10, my + 2, 5, 2, blue);
                        break;
                }
            }
    }

    /// <summary>What hangs on the reading corner's wall: a cuckoo clock, a coat hook with a scarf and hat, a garland.</summary>
    /// <summary>The reading corner's wall and floor at one point.</summary>
    private static System.Numerics.Vector3 CozyRoomAt(float x, float y)
    {
        if (y < 620)
        {
            var wall = System.Numerics.Vector3.Lerp(Baked.V("F7D9B0"), Baked.V("E0A878"), y / 620);
            var stripe = (x + 1032) % 64;
            if (stripe < 22) wall *= 0.94f;
            else if (stripe > 40 && stripe < 43) wall = System.Numerics.Vector3.Lerp(wall, Baked.V("B86A48"), 0.5f);
            // A sprig printed in each broad stripe: a stem with two leaves and a berry, every other one turned.
            var (col, row) = ((int)((x + 1032) / 64), (int)((y + 12) / 48));
            var (sx, sy) = ((x + 1032) % 64 - 31, (y + 12) % 48 - 24 + (col % 2) * 6);
            var flip = (row + col) % 2 == 0 ? 1 : -1;
            if (MathF.Abs(sx - sy * 0.2f * flip) < 1.3f && MathF.Abs(sy) < 10) wall = Baked.V("8A6A3A");
            var (lx, ly) = (sx - 5 * flip, sy + 2);
            if (lx * lx / 30 + ly * ly / 8 < 1) wall = Baked.V("7A9A5A");
            if ((sx + 2 * flip) * (sx + 2 * flip) + (sy + 11) * (sy + 11) < 9) wall = Baked.V("C84A3A");
            return wall;
        }
        // Boards running away from the viewer a little, each its own shade, with grain and the odd knot.
        var along = y - 620 + (x - 450) * 0.03f;
        var board = (int)MathF.Floor(along / 34);
        var wood = System.Numerics.Vector3.Lerp(Baked.V("B0703E"), Baked.V("6E3E22"), (y - 620) / 280) * (0.88f + 0.2f * Baked.Hash(board, 4, 29));
        var grain = MathF.Sin((along + Baked.Fbm(x / 80, along / 12, 37 + board, 3) * 30) / 2.6f + board);
        if (grain > 0.8f) wood *= 0.88f;
        var joint = (x + Baked.Hash(board, 5, 29) * 900) % 380;
        if (along - board * 34 < 3 || joint < 3) wood = Baked.V("4A2A16");
        var (kx, ky) = ((x + Baked.Hash(board, 6, 29) * 700) % 300 - 150, along - board * 34 - 17);
        if (kx * kx / 60 + ky * ky / 10 < 1) wood *= 0.7f;
        return System.Numerics.Vector3.Min(wood, System.Numerics.Vector3.One);
    }

    private static void FruitBowl(SKCanvas c, Rng r)
    {
        // A kitchen still life in morning light: sprigged wallpaper, an open window on the garden, a shelf of
        // jars, and a bowl heaped with fruit on a checked cloth laid at a slant.
        using (var p = Vertical(0, 560, C("F4D8B0"), C("D8A878"))) c.DrawRect(0, 0, 900, 560, p);
        for (var i = 0; i < 70; i++)
        {
            var x = (i * 137) % 900 + r.R(-10, 10);
            var y = (i * 89) % 540 + r.R(-10, 10);
            Line(c, x, y, x + 10, y - 22, 3, C("9A7A4A"));
            Leaf(c, x + 4, y - 8, 14, -150, C("8AA064"));
            Flower(c, x + 10, y - 24, 7, 5, Hsv(r.R(330, 380), 0.45f, 0.95f), C("F0C040"), r.R(0, 6));
        }
        DelftTiles(c, r);
        PlateRack(c);
        UtensilRail(c, 18, 206);
        // Window with a garden beyond.
        Rect(c, 560, 40, 290, 330, C("F4EEE4"), 8);
        c.Save();
        c.ClipRect(new SKRect(576, 56, 834, 350));
        using (var p = Vertical(56, 350, C("8ACBF0"), C("D8F0E0"))) c.DrawRect(576, 56, 258, 294, p);
        Paint.Cloud(c, r, 650, 100, 34, C("FFFFFF"), C("C8D8EC"));
        Ridge(c, r, 250, 20, C("8AC870"), C("5A9A4A"), C("B8E890"), 40, 350);
        for (var i = 0; i < 4; i++) Tree(c, r, 600 + i * 70 + r.R(-10, 10), 270 + (i % 2) * 10, r.R(40, 60), Hsv(90 + i * 12, 0.55f, 0.65f), C("6A4A2A"));
        for (var i = 0; i < 18; i++) Flower(c, r.R(580, 830), r.R(300, 345), 6, 5, Hsv(r.R(0, 60), 0.6f, 1f), C("FFFFFF"), r.R(0, 6));
        c.Restore();
        Line(c, 705, 56, 705, 350, 10, C("F4EEE4"));
        Line(c, 576, 200, 834, 200, 10, C("F4EEE4"));
        foreach (var side in new[] { 548f, 820f })
        {
            using var curtain = new SKPath();
            curtain.MoveTo(side, 30); curtain.LineTo(side + 44, 30); curtain.QuadTo(side + 10 + (side < 600 ? 40 : -10), 220, side + 30, 400); curtain.LineTo(side - 6, 400); curtain.Close();
            PathV(c, curtain, 30, 400, C("E87A6A"), C("B8504A"));
            for (var k = 0; k < 5; k++) Line(c, side + 8 + k * 7, 40, side + 6 + k * 6, 390, 2, C("F0A090"));
        }
        Rect(c, 530, 24, 340, 12, C("8A5A3A"), 6);
        Rect(c, 546, 370, 318, 18, C("E8E0D4"), 4);
        Rect(c, 600, 340, 40, 30, C("C8703A"), 6);
        for (var k = 0; k < 5; k++) Leaf(c, 620, 340, r.R(24, 40), -90 + r.R(-60, 60), C("4F9A4A"));
        // Shelf of jars and a hanging copper pan.
        Rect(c, 40, 170, 400, 16, C("8A5A3A"), 4);
        var jars = new[] { C("E8B040"), C("C84A4A"), C("9AC060"), C("F0E0C0"), C("7A4A8A"), C("F08A3A") };
        var jx = 56f;
        for (var i = 0; i < 7; i++)
        {
            var w = r.R(34, 52);
            var h = r.R(50, 90);
            // Glass as it looks against the wall: a pale body, the preserve inside, a bright streak of glare.
            Rect(c, jx, 170 - h, w, h, C("ECE6DA"), 8);
            Rect(c, jx + 4, 170 - h * 0.75f, w - 8, h * 0.7f, jars[i % jars.Length], 6);
            Rect(c, jx + 5, 170 - h + 6, 4, h * 0.8f, C("FFFFFF"), 2);
            Rect(c, jx - 2, 170 - h - 8, w + 4, 10, C("B88A5A"), 3);
            Rect(c, jx + 8, 170 - h * 0.55f, w - 16, 14, C("FFF8E8"), 2);
            jx += w + r.R(6, 16);
        }
        Line(c, 230, 190, 230, 250, 3, C("5A3A2A"));
        Circle(c, 230, 290, 42, C("C87040"));
        Circle(c, 222, 282, 30, C("E89A60"));
        Clock(c, 96, 372, 52);
        Rect(c, 452, 44, 84, 74, C("8A5A3A"), 4);
        using (var p = Vertical(52, 110, C("F0C080"), C("C86A5A"))) c.DrawRect(460, 52, 68, 58, p);
        Circle(c, 494, 74, 10, C("FFF0C0"));
        Poly(c, C("6A5A8A"), 460, 110, 482, 84, 500, 100, 514, 88, 528, 110);
        Line(c, 470, 200, 470, 214, 4, C("5A3A2A"));
        using (var towel = new SKPath())
        {
            towel.MoveTo(446, 214); towel.LineTo(494, 214); towel.LineTo(500, 296); towel.LineTo(440, 296); towel.Close();
            Path(c, towel, C("FFF6EC"));
        }
        for (var k = 0; k < 3; k++) Line(c, 444, 240 + k * 18, 498, 240 + k * 18, 5, C("4A8AC0"));
        Line(c, 360, 230, 360, 300, 3, C("7A5A3A"));
        for (var k = 0; k < 6; k++)
        {
            var gx = 344 + (k % 3) * 16;
            var gy = 310 + (k / 3) * 30 + (k % 2) * 6;
            Oval(c, gx, gy, 12, 15, C("F4ECDC"));
            Line(c, gx, gy - 14, 360, 300, 2, C("B8A888"));
            Line(c, gx - 3, gy - 6, gx - 3, gy + 8, 1.5f, C("CCBC9C"));
        }
        Rect(c, 190, 360, 90, 110, C("FFF8EC"), 4);
        Rect(c, 190, 360, 90, 24, C("D8404A"), 4);
        for (var k = 0; k < 12; k++) Rect(c, 198 + (k % 4) * 20, 392 + (k / 4) * 24, 14, 16, k == 6 ? C("F0A040") : C("E8DCC8"), 2);
        // The table and its slanted checked cloth.
        using (var p = Vertical(520, 900, C("C89A6A"), C("8A5A34"))) c.DrawRect(0, 520, 900, 380, p);
        for (var i = 0; i < 16; i++) Line(c, 0, 540 + i * 24 + r.R(-4, 4), 900, 536 + i * 24 + r.R(-4, 4), 2, Mix(C("B08050"), C("6A4020"), 0.3f + i * 0.02f));
        c.Save();
        using (var cloth = new SKPath())
        {
            cloth.MoveTo(60, 560); cloth.LineTo(820, 540); cloth.LineTo(900, 900); cloth.LineTo(-20, 900); cloth.Close();
            c.ClipPath(cloth, SKClipOperation.Intersect, true);
            Rect(c, -20, 520, 940, 400, C("FFF6EC"));
            c.RotateDegrees(-9, 450, 720);
            for (var gx = -6; gx < 30; gx++)
                for (var gy = -6; gy < 20; gy++)
                    if ((gx + gy) % 2 == 0) Rect(c, gx * 43 - 100, 480 + gy * 43, 43, 43, Mix(C("FFF6EC"), C("D8404A"), 0.55f + ((gx * 7 + gy * 3) % 5) * 0.06f));
        }
        c.Restore();
        // The bowl's shadow on the cloth, solid: a darker cloth colour, not a see-through veil over the checks.
        Oval(c, 430, 740, 310, 56, C("A89088"));
        // Fruit behind the bowl rim, then the bowl, then fruit spilling in front.
        for (var i = 0; i < 16; i++) Circle(c, 560 + (i % 4) * 26 + (i / 4 % 2) * 13, 470 + (i / 4) * 24, 16, Mix(C("7A3E9A"), C("A05AB0"), r.F()));
        Line(c, 600, 460, 612, 430, 6, C("5A3A1A"));
        Circle(c, 300, 560, 88, C("E84A3A"));
        FruitSkin(c, 300, 560, 88, C("E84A3A"), 0);
        Circle(c, 272, 530, 24, Lit(C("E84A3A"), 0.35f));
        Line(c, 300, 472, 310, 446, 8, C("5A3A1A"));
        Leaf(c, 310, 455, 50, -20, C("5AA04A"));
        Circle(c, 460, 540, 96, C("F39A2A"));
        for (var i = 0; i < 40; i++) Circle(c, 460 + r.R(-80, 80), 540 + r.R(-80, 80), 2.5f, Mix(C("F39A2A"), C("C06A10"), 0.5f));
        Circle(c, 430, 505, 24, Lit(C("F39A2A"), 0.3f));
        using (var pear = new SKPath())
        {
            pear.AddCircle(640, 590, 56); pear.AddCircle(628, 520, 36);
            Path(c, pear, C("B5D84A"));
            c.Save();
            c.ClipPath(pear, SKClipOperation.Intersect, true);
            FruitSkin(c, 636, 560, 90, C("B5D84A"), 1);
            c.Restore();
        }
        Circle(c, 612, 506, 12, Lit(C("B5D84A"), 0.35f));
        Line(c, 626, 486, 632, 462, 6, C("5A3A1A"));
        using (var bowl = new SKPath())
        {
            bowl.AddArc(new SKRect(150, 440, 710, 790), 0, 180);
            bowl.Close();
            PathV(c, bowl, 600, 790, C("4FA8C8"), C("23708A"));
        }
        Oval(c, 430, 615, 280, 16, C("6AC0E0"));
        for (var i = 0; i < 8; i++) Circle(c, 220 + i * 60, 688 + MathF.Sin(i) * 10, 11, C("FFE58A"));
        for (var i = 0; i < 7; i++) Flower(c, 250 + i * 62, 730, 9, 6, C("FFFFFF"), C("E84A6A"), i);
        using (var ban = new SKPath())
        {
            ban.MoveTo(150, 610); ban.QuadTo(370, 700, 560, 590); ban.QuadTo(400, 670, 150, 610);
            Path(c, ban, C("FFD84A"));
            PathStroke(c, ban, 3, C("C8A030"));
        }
        Circle(c, 770, 770, 58, C("E84A6A"));
        FruitSkin(c, 770, 770, 58, C("E84A6A"), 0);
        Circle(c, 790, 748, 14, Lit(C("E84A6A"), 0.4f));
        Line(c, 770, 712, 778, 690, 5, C("5A3A1A"));
        Circle(c, 110, 800, 38, C("7A2A3A"));
        Circle(c, 152, 822, 38, C("8A3A4A"));
        Line(c, 110, 762, 140, 720, 4, C("4A7A2A"));
        Line(c, 152, 784, 140, 720, 4, C("4A7A2A"));
        Leaf(c, 140, 720, 30, -40, C("5AA04A"));
        using (var lemon = new SKPath()) { lemon.AddOval(new SKRect(560, 800, 660, 866)); Path(c, lemon, C("F5D848")); }
        Oval(c, 590, 818, 14, 7, Lit(C("F5D848"), 0.4f));
        Rect(c, 330, 820, 150, 12, C("D8D8E0"), 5);
        Poly(c, C("E8E8F0"), 470, 814, 540, 826, 470, 838);
        for (var i = 0; i < 8; i++) Oval(c, 690 + i * 22, 872 - (i % 2) * 8, 9, 6, C("A86A3A"));
    }

    private static void Library(SKCanvas c, Rng r)
    {
        // An old library: two bookcases whose shelves sit at different heights and pitches (neither a
        // multiple of a piece), so no shelf follows a cut and no two pieces of a case frame their books alike,
        // with a rolling ladder, a reading lamp, a globe, a sleeping cat and the odd plant among the books.
        Rect(c, 0, 0, 900, 900, C("5A3A28"));
        foreach (var (left, right, top, hueShift, shelf) in new[] { (10f, 410f, -60f, 0f, 122f), (478f, 890f, -20f, 120f, 118f) })
        {
            for (var s = 0; s < 7; s++)
            {
                var y = top + s * (shelf + 20);
                var x = left + 10;
                using (var back = Vertical(y, y + shelf, C("3A2418"), C("2A180E"))) c.DrawRect(left + 10, y, right - left - 20, shelf, back);
                while (x < right - 30)
                {
                    var kind = r.I(0, 12);
                    if (kind == 0 && x < right - 80)
                    {
                        Circle(c, x + 30, y + shelf - 40, 28, Hsv(r.R(0, 360), 0.3f, 0.8f));
                        Rect(c, x + 10, y + shelf - 12, 40, 12, C("8A6A4A"));
                        x += 70;
                        continue;
                    }
                    if (kind == 1 && x < right - 80)
                    {
                        Rect(c, x + 4, y + shelf - 60, 50, 60, C("C87A4A"), 6);
                        for (var k = 0; k < 5; k++) Leaf(c, x + 29, y + shelf - 60, r.R(30, 50), -90 + r.R(-70, 70), C("5AA04A"));
                        x += 62;
                        continue;
                    }
                    if (kind == 2 && x < right - 90)
                    {
                        for (var k = 0; k < 4; k++) RectV(c, x, y + shelf - 12 - k * 14, r.R(70, 84), 13, Hsv(r.R(0, 360), 0.5f, 0.8f), Hsv(r.R(0, 360), 0.5f, 0.6f), 2);
                        x += 92;
                        continue;
                    }
                    var w = r.R(18, 40);
                    var h = r.R(0.65f, 0.98f) * shelf;
                    var col = Hsv((s * 50 + x * 0.3f + hueShift + r.R(0, 40)) % 360, r.R(0.35f, 0.7f), r.R(0.55f, 0.9f));
                    var lean = r.F() < 0.08f;
                    if (lean)
                    {
                        c.Save();
                        c.RotateDegrees(-12, x, y + shelf);
                    }
                    RectV(c, x, y + shelf - h, w, h, Lit(col, 0.15f), Dark(col, 0.2f), 3);
                    Line(c, x + 3, y + shelf - h + 14, x + w - 3, y + shelf - h + 14, 3, C("E8C870"));
                    Line(c, x + 3, y + shelf - 16, x + w - 3, y + shelf - 16, 3, C("E8C870"));
                    if (w > 28) Rect(c, x + 6, y + shelf - h * 0.6f, w - 12, h * 0.2f, A(C("FFF0D0"), 0.6f), 2);
                    if (lean) c.Restore();
                    x += w + 2 + (lean ? 16 : 0);
                }
                RectV(c, left, y + shelf, right - left, 18, C("9A6A40"), C("6A4428"));
            }
            RectV(c, left - 6, 0, 16, 900, C("7A4A2C"), C("5A341E"));
            RectV(c, right - 10, 0, 16, 900, C("7A4A2C"), C("5A341E"));
        }
        // The rolling ladder leaning across the right-hand case.
        Line(c, 560, 900, 700, 0, 10, C("B88050"));
        Line(c, 650, 900, 790, 0, 10, C("B88050"));
        for (var k = 0; k < 11; k++) { var t = 0.04f + k * 0.09f; Line(c, 560 + 140 * t, 900 - 900 * t, 650 + 140 * t, 900 - 900 * t, 7, C("D8A070")); }
        Line(c, 690, 10, 780, 10, 6, C("C0C0C8"));
        LadderReader(c, 676, 459);
        // A reading lamp, a globe on the left case and a cat curled on a shelf.
        Light(c, 300, 460, 200, A(C("FFD890"), 0.35f));
        Line(c, 300, 540, 300, 470, 5, C("C8A040"));
        Poly(c, C("3A8A5A"), 266, 470, 334, 470, 318, 440, 282, 440);
        Oval(c, 300, 544, 26, 6, C("C8A040"));
        Circle(c, 140, 792, 40, C("4A8AC0"));
        Poly(c, C("6AB06A"), 118, 770, 150, 760, 164, 790, 140, 812, 120, 800);
        Ring(c, 140, 792, 46, 4, C("C8A040"));
        Line(c, 140, 838, 140, 870, 6, C("C8A040"));
        c.Save();
        c.Translate(0, -36);
        Oval(c, 800, 395, 44, 20, C("3A3A3A"));
        Circle(c, 762, 384, 15, C("3A3A3A"));
        Poly(c, C("3A3A3A"), 752, 376, 756, 362, 764, 374);
        Poly(c, C("3A3A3A"), 766, 372, 774, 360, 776, 378);
        Line(c, 756, 386, 764, 388, 2, C("E0D040")); Line(c, 766, 388, 774, 386, 2, C("E0D040"));
        using (var tail = new SKPath()) { tail.MoveTo(842, 400); tail.QuadTo(870, 420, 850, 440); PathStroke(c, tail, 7, C("3A3A3A")); }
        c.Restore();
        ReadingDesk(c, new Rng(2424));
    }

    /// <summary>
    /// The reading desk in the foreground, bottom left: a leather top on a carved edge, an open atlas, a stack of old
    /// volumes, a cup of tea on its saucer, spectacles and a quill in its inkwell.
    /// </summary>
    private static void ReadingDesk(SKCanvas c, Rng r)
    {
        // The desk's top seen a little from above, its front edge and two turned legs.
        Poly(c, C("6A3A1E"), -10, 748, 470, 730, 500, 812, -10, 836);
        Poly(c, C("3E6A4A"), 10, 752, 450, 736, 474, 802, 10, 822);
        for (var k = 0; k < 30; k++) Line(c, r.R(20, 450), r.R(760, 810), r.R(20, 450), r.R(760, 810), 1, C("4A7A56"));
        Poly(c, C("8A5030"), -10, 836, 500, 812, 500, 842, -10, 868);
        for (var k = 0; k < 12; k++) Circle(c, 10 + k * 42, 852 - k * 2.1f, 5, C("6A3A1E"));
        foreach (var lx in new[] { 40f, 440f })
        {
            Rect(c, lx - 12, 860 - (lx - 40) * 0.05f, 24, 60, C("6A3A1E"), 6);
            Oval(c, lx, 880 - (lx - 40) * 0.05f, 16, 8, C("8A5030"));
        }
        // The open atlas: two pages with coasts, a compass rose and a fold.
        Poly(c, C("7A2A2A"), 140, 754, 330, 746, 338, 800, 136, 810);
        Poly(c, C("F4E8CC"), 146, 756, 236, 752, 238, 800, 142, 806);
        Poly(c, C("EEDDBA"), 240, 752, 326, 748, 332, 796, 240, 800);
        using (var coast = new SKPath())
        {
            coast.MoveTo(152, 790); coast.CubicTo(170, 760, 200, 790, 226, 764);
            coast.LineTo(232, 800); coast.LineTo(150, 804); coast.Close();
            Path(c, coast, C("B8C890"));
        }
        using (var island = new SKPath()) { island.AddOval(new SKRect(270, 762, 306, 782)); Path(c, island, C("B8C890")); }
        Circle(c, 296, 788, 6, C("C84A3A"));
        Line(c, 296, 780, 296, 796, 1.5f, C("3A2A2A"));
        Line(c, 288, 788, 304, 788, 1.5f, C("3A2A2A"));
        for (var k = 0; k < 3; k++) Line(c, 246, 758 + k * 10, 268, 757 + k * 10, 1.2f, C("9A8A6A"));
        // A stack of old volumes, each its own binding, and the spectacles folded on top.
        foreach (var (y, w, col) in new[] { (790f, 96f, C("3A4A7A")), (772f, 88f, C("7A3A2A")), (756f, 92f, C("2E5A3A")), (742f, 78f, C("8A6A2A")) })
        {
            Rect(c, 356, y - 16, w, 18, col, 3);
            Line(c, 362, y - 9, 356 + w - 8, y - 9, 2, C("E8C870"));
        }
        foreach (var gx in new[] { 376f, 404f })
        {
            Ring(c, gx, 716, 10, 2.5f, C("3A3A3A"));
            Circle(c, gx, 716, 8, C("D8E8F0"));
        }
        Line(c, 386, 716, 394, 716, 2, C("3A3A3A"));
        // Tea, and the quill in its inkwell.
        Oval(c, 90, 786, 40, 12, C("F4F0E8"));
        Rect(c, 66, 752, 48, 32, C("F4F0E8"), 10);
        Oval(c, 90, 754, 24, 7, C("8A5A2A"));
        Ring(c, 120, 766, 9, 4, C("F4F0E8"));
        Rect(c, 76, 764, 28, 6, C("4A8AC0"), 2);
        Oval(c, 460, 790, 18, 8, C("2A2A3A"));
        Rect(c, 446, 770, 28, 20, C("2A2A3A"), 5);
        using (var quill = new SKPath())
        {
            quill.MoveTo(458, 772); quill.QuadTo(470, 700, 500, 650); quill.QuadTo(486, 710, 462, 774); quill.Close();
            Path(c, quill, C("F8F4EC"));
            PathStroke(c, quill, 1.5f, C("B8B0A0"));
        }
    }

    /// <summary>
    /// A girl sitting on a rung of the ladder, lost in a book: legs crossed at the ankle and dangling, a mustard
    /// jumper, dark hair in a ponytail, her eyes down on the open pages.
    /// </summary>
    private static void LadderReader(SKCanvas c, float x, float y)
    {
        var skin = C("F0C8A0");
        var jumper = C("E0A030");
        var trousers = C("3A5A9A");
        var hair = C("4A2A1A");
        var ink = C("3A2A2A");
        // Legs: thighs forward over the rung, shins hanging, shoes.
        using (var legs = new SKPath())
        {
            legs.MoveTo(x - 4, y - 6); legs.LineTo(x - 48, y + 2); legs.LineTo(x - 58, y + 76);
            PathStroke(c, legs, 20, trousers);
        }
        using (var near = new SKPath())
        {
            near.MoveTo(x + 8, y - 4); near.LineTo(x - 36, y + 10); near.LineTo(x - 40, y + 82);
            PathStroke(c, near, 20, Lit(trousers, 0.12f));
        }
        Oval(c, x - 66, y + 88, 16, 8, C("8A2A2A"));
        Oval(c, x - 46, y + 94, 16, 8, C("A83A3A"));
        // Body: the jumper, ribbed at the hem, over the rung.
        using (var body = new SKPath())
        {
            body.MoveTo(x - 26, y - 92); body.LineTo(x + 26, y - 92); body.LineTo(x + 24, y); body.LineTo(x - 24, y); body.Close();
            Path(c, body, jumper);
        }
        for (var k = 0; k < 6; k++) Line(c, x - 20 + k * 8, y - 10, x - 20 + k * 8, y - 1, 2, Dark(jumper, 0.2f));
        // The open book held at the chest, with both hands at its edges.
        Poly(c, C("B83A3A"), x - 38, y - 66, x + 2, y - 58, x + 42, y - 66, x + 40, y - 34, x + 2, y - 28, x - 36, y - 34);
        Poly(c, C("FFF8EC"), x - 34, y - 64, x + 1, y - 57, x + 1, y - 31, x - 33, y - 37);
        Poly(c, C("F4ECDA"), x + 3, y - 57, x + 38, y - 64, x + 37, y - 37, x + 3, y - 31);
        for (var k = 0; k < 4; k++)
        {
            Line(c, x - 28, y - 56 + k * 6, x - 6, y - 52 + k * 6, 1.3f, C("9A9088"));
            Line(c, x + 8, y - 52 + k * 6, x + 32, y - 56 + k * 6, 1.3f, C("9A9088"));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var arm = new SKPath();
            arm.MoveTo(x + side * 24, y - 84); arm.QuadTo(x + side * 40, y - 50, x + side * 36, y - 44);
            PathStroke(c, arm, 14, Dark(jumper, 0.06f));
            Circle(c, x + side * 37, y - 46, 7, skin);
        }
        // Head bent to the page: neck, face, hair with a ponytail and a red band.
        Rect(c, x - 7, y - 104, 14, 14, skin, 4);
        using (var tail = new SKPath()) { tail.MoveTo(x + 16, y - 132); tail.QuadTo(x + 44, y - 120, x + 34, y - 90); PathStroke(c, tail, 12, hair); }
        Circle(c, x, y - 124, 23, skin);
        using (var cap = new SKPath())
        {
            cap.AddArc(new SKRect(x - 25, y - 150, x + 25, y - 102), 180, 180);
            cap.Close();
            Path(c, cap, hair);
        }
        Poly(c, hair, x - 25, y - 126, x - 10, y - 132, x - 24, y - 112);
        Circle(c, x + 18, y - 134, 4, C("E0403A"));
        foreach (var side in new[] { -1f, 1f })
        {
            using var lid = new SKPath();
            lid.MoveTo(x + side * 9 - 5, y - 120); lid.QuadTo(x + side * 9, y - 116, x + side * 9 + 5, y - 120);
            PathStroke(c, lid, 2.2f, ink);
            Circle(c, x + side * 14, y - 111, 3.5f, C("F0A090"));
        }
        using (var smile = new SKPath()) { smile.MoveTo(x - 4, y - 108); smile.QuadTo(x, y - 105, x + 4, y - 108); PathStroke(c, smile, 1.8f, ink); }
    }

    private static void Sweets(SKCanvas c, Rng r)
    {
        // A sweet shop counter: every treat on it is a different kind, size and colour, under bunting and jars. The
        // striped wallpaper and the counter's planks are worked out pixel by pixel, so each stretch of them has its
        // own print and grain.
        Baked.Field(c, "sweets", SweetShopAt);
        Things.OnWall(c, 60, 320);
        // The shop's clock, high on the wall behind the bunting.
        Things.Clock(c, 215, 118, 30, 330);
        using (var rope = new SKPath()) { rope.MoveTo(-20, 40); rope.QuadTo(300, 150, 520, 60); rope.QuadTo(720, 0, 920, 90); PathStroke(c, rope, 3, C("8A5A6A")); }
        for (var i = 0; i < 14; i++)
        {
            var t = i / 13f;
            var x = -10 + t * 930;
            var y = t < 0.57f ? 40 + MathF.Sin(t / 0.57f * MathF.PI) * 62 + t * 36 : 60 + MathF.Sin((t - 0.57f) / 0.43f * MathF.PI) * -30 + (t - 0.57f) * 70;
            Poly(c, Hsv(i * 47, 0.6f, 1f), x - 20, y, x + 20, y, x, y + 44);
        }
        // Shelf of jars.
        Rect(c, 40, 330, 520, 16, C("B87A50"), 4);
        var jx = 60f;
        for (var i = 0; i < 6; i++)
        {
            var w = r.R(60, 84);
            var h = r.R(90, 140);
            // Glass painted as it looks against the wall: a pale body, the sweets, and a bright streak of glare.
            Rect(c, jx, 330 - h, w, h, C("E4F0F8"), 12);
            for (var k = 0; k < 18; k++) Circle(c, jx + r.R(10, w - 10), 330 - r.R(10, h * 0.7f), r.R(5, 10), Hsv(i * 60 + r.R(-30, 30), 0.6f, 1f));
            Rect(c, jx + 7, 330 - h + 10, 6, h - 24, C("FFFFFF"), 3);
            Rect(c, jx - 3, 330 - h - 12, w + 6, 16, Hsv(i * 50 + 200, 0.5f, 0.85f), 4);
            Rect(c, jx + 10, 330 - h * 0.45f, w - 20, 20, C("FFF8E8"), 3);
            jx += w + r.R(12, 26);
        }
        // A chalk price board, a gingerbread man and the scales under the shelf.
        Rect(c, 50, 340, 200, 130, C("8A5A3A"), 8);
        Rect(c, 60, 350, 180, 110, C("2E4A3E"), 4);
        for (var k = 0; k < 4; k++)
        {
            Line(c, 74, 372 + k * 24, 74 + r.R(60, 110), 372 + k * 24, 3, C("D8E4DC"));
            Circle(c, 210, 372 + k * 24, 6, Hsv(k * 80, 0.5f, 1f));
        }
        Line(c, 290, 316, 300, 350, 2, C("8A5A3A"));
        Circle(c, 300, 364, 16, C("C8803A"));
        Oval(c, 300, 402, 20, 26, C("C8803A"));
        Line(c, 284, 392, 262, 410, 10, C("C8803A"));
        Line(c, 316, 392, 338, 376, 10, C("C8803A"));
        Line(c, 292, 424, 282, 452, 10, C("C8803A"));
        Line(c, 308, 424, 320, 452, 10, C("C8803A"));
        Circle(c, 294, 360, 2.5f, Pal.Ink); Circle(c, 306, 360, 2.5f, Pal.Ink);
        for (var k = 0; k < 3; k++) Circle(c, 300, 392 + k * 11, 3, C("FFFFFF"));
        Line(c, 290, 372, 310, 372, 2, C("FFFFFF"));
        Rect(c, 400, 430, 160, 66, C("D0D8E0"), 10);
        Rect(c, 420, 444, 60, 30, C("2E3A4A"), 4);
        Rect(c, 500, 446, 44, 10, C("E8405A"), 3);
        Oval(c, 480, 420, 70, 12, C("B8C0C8"));
        Line(c, 480, 420, 480, 432, 6, C("8A9098"));
        for (var k = 0; k < 7; k++) Circle(c, 450 + k * 10, 410 - (k % 2) * 5, 7, Hsv(r.R(0, 360), 0.55f, 1f));
        Shopkeeper(c, 596, 496);
        // A tall tiered cake in the corner.
        RectV(c, 640, 380, 220, 120, C("FFF0F4"), C("F0C8D8"), 10);
        RectV(c, 670, 280, 160, 104, C("FFD8E8"), C("F0A8C8"), 10);
        RectV(c, 700, 200, 100, 84, C("FFF4E0"), C("F0D8A8"), 10);
        // Piped icing: swags and pearls round the bottom tier, sugar polka dots and a ribbon on the middle one.
        for (var k = 0; k < 6; k++)
        {
            using var swag = new SKPath();
            swag.AddArc(new SKRect(646 + k * 35, 396, 684 + k * 35, 440), 0, 180);
            PathStroke(c, swag, 5, C("E86A9A"));
            Circle(c, 665 + k * 35, 446, 5, C("FFFFFF"));
            Flower(c, 647 + k * 35, 414, 8, 5, C("F8B8D0"), C("FFE070"), k);
        }
        Rect(c, 640, 466, 220, 12, C("A8D8F0"));
        for (var m = 0; m < 3; m++)
            for (var k = 0; k < 6; k++) Circle(c, 688 + k * 26 + (m % 2) * 13, 304 + m * 22, 5, m == 1 ? C("FFFFFF") : C("F8E070"));
        Rect(c, 670, 362, 160, 12, C("E8405A"));
        Poly(c, C("E8405A"), 750, 368, 726, 350, 726, 386);
        Poly(c, C("E8405A"), 750, 368, 774, 350, 774, 386);
        Circle(c, 750, 368, 7, C("C82A40"));
        for (var k = 0; k < 9; k++) Circle(c, 652 + k * 25, 382, 9, C("FFFFFF"));
        for (var k = 0; k < 7; k++) Circle(c, 682 + k * 23, 282, 8, C("E86A9A"));
        for (var k = 0; k < 5; k++) { Circle(c, 712 + k * 19, 204, 7, C("FFFFFF")); Circle(c, 712 + k * 19, 196, 6, C("E8303A")); }
        Line(c, 750, 196, 750, 160, 5, C("8AC0F0"));
        Oval(c, 750, 152, 5, 10, C("FFC040"));
        // The counter with a shifting spread of treats.
        Rect(c, 0, 496, 900, 14, C("E8A0B8"));
        Things.OnGround(c, 510, 900, Things.Ground.Counter);
        // Doughnut.
        Circle(c, 120, 600, 70, C("E8B070"));
        Circle(c, 120, 596, 62, C("F080B0"));
        Circle(c, 120, 596, 22, C("F4E0C8"));
        for (var k = 0; k < 20; k++) { var a = r.R(0, 6.28f); var d = r.R(28, 56); Line(c, 120 + MathF.Cos(a) * d, 596 + MathF.Sin(a) * d, 124 + MathF.Cos(a) * d, 600 + MathF.Sin(a) * d, 4, Hsv(r.R(0, 360), 0.6f, 1f)); }
        // Cake slice.
        Poly(c, C("F4D8A0"), 240, 720, 400, 680, 400, 600, 240, 640);
        Poly(c, C("FFF0F4"), 240, 640, 400, 600, 340, 570, 200, 610);
        Poly(c, C("E8C080"), 200, 610, 240, 640, 240, 720, 200, 690);
        Line(c, 240, 680, 400, 640, 8, C("E8405A"));
        Circle(c, 300, 590, 14, C("E8303A"));
        // Ice cream cone.
        Poly(c, C("E0A060"), 500, 640, 560, 640, 530, 780);
        for (var k = 0; k < 4; k++) Line(c, 505 + k * 14, 650, 520 + k * 8, 700, 2, C("B87A40"));
        Circle(c, 530, 620, 36, C("A8E0C8"));
        Circle(c, 516, 580, 30, C("FFD0E0"));
        Circle(c, 548, 560, 26, C("F8E8B0"));
        Circle(c, 540, 534, 10, C("E8303A"));
        // Macarons, stacked.
        for (var k = 0; k < 5; k++)
        {
            var col = Hsv(k * 70 + 20, 0.45f, 0.95f);
            Oval(c, 680 + (k % 2) * 8, 840 - k * 34, 52, 16, col);
            Rect(c, 632 + (k % 2) * 8, 836 - k * 34, 96, 8, C("FFF8F0"), 4);
        }
        RectV(c, 780, 680, 80, 56, C("E8B070"), C("B87A40"), 8);
        for (var k = 0; k < 4; k++) Line(c, 792 + k * 18, 686, 792 + k * 18, 732, 3, C("A06C40"));
        Circle(c, 800, 670, 24, C("B8A0F0")); Circle(c, 840, 670, 24, C("B8A0F0")); Circle(c, 820, 648, 26, C("D0C0FF"));
        Circle(c, 820, 622, 10, C("E8303A"));
        Oval(c, 520, 862, 70, 18, C("F4F4FA"));
        for (var k = 0; k < 5; k++) { Circle(c, 478 + k * 21, 850 - (k % 2) * 6, 15, C("D8A060")); for (var m = 0; m < 3; m++) Circle(c, 472 + k * 21 + m * 5, 846 - (k % 2) * 6 + (m % 2) * 6, 2.5f, C("5A3020")); }
        // Lollipops and wrapped sweets scattered over the front.
        foreach (var (x, y, rad, hue) in new[] { (820f, 560f, 34f, 200f), (420f, 810f, 26f, 330f), (80f, 790f, 30f, 40f) })
        {
            Line(c, x, y, x + 10, y + 90, 6, C("F4EEE4"));
            Circle(c, x, y, rad, Hsv(hue, 0.6f, 1f));
            using var swirl = new SKPath();
            for (var k = 0; k < 40; k++) { var a = k * 0.45f; var d = rad * k / 40f; if (k == 0) swirl.MoveTo(x, y); else swirl.LineTo(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d); }
            PathStroke(c, swirl, 5, SKColors.White);
        }
        for (var i = 0; i < 14; i++)
        {
            var x = r.R(20, 880);
            var y = r.R(700, 880);
            var col = Hsv(r.R(0, 360), 0.6f, 1f);
            c.Save();
            c.RotateDegrees(r.R(-40, 40), x, y);
            Oval(c, x, y, 16, 11, col);
            Poly(c, Lit(col, 0.3f), x - 14, y, x - 28, y - 10, x - 28, y + 10);
            Poly(c, Lit(col, 0.3f), x + 14, y, x + 28, y - 10, x + 28, y + 10);
            Line(c, x - 6, y - 6, x + 4, y - 8, 3, Lit(col, 0.7f));
            c.Restore();
        }
    }

    /// <summary>
    /// The shopkeeper behind the counter, seen from the waist up: hair in a bun with a bow, a round smiling face,
    /// a striped blouse under a pink apron, holding out a cupcake on a plate.
    /// </summary>
    private static void Shopkeeper(SKCanvas c, float x, float counter)
    {
        var skin = C("F2C4A0");
        var hair = C("6A3A22");
        var ink = C("3A2A2A");
        c.Save();
        c.ClipRect(new SKRect(0, 0, 900, counter));
        // Blouse and apron.
        Rect(c, x - 40, counter - 120, 80, 140, C("F4F0F8"), 26);
        for (var k = 0; k < 5; k++) Line(c, x - 34 + k * 17, counter - 112, x - 34 + k * 17, counter, 5, C("8AB8E0"));
        Rect(c, x - 30, counter - 92, 60, 110, C("F08AB0"), 12);
        Line(c, x - 30, counter - 92, x - 16, counter - 122, 4, C("F08AB0"));
        Line(c, x + 30, counter - 92, x + 16, counter - 122, 4, C("F08AB0"));
        Rect(c, x - 16, counter - 60, 32, 22, C("F8B8D0"), 5);
        // Arms out to the plate over the counter.
        foreach (var side in new[] { -1f, 1f })
        {
            using var arm = new SKPath();
            arm.MoveTo(x + side * 36, counter - 108); arm.QuadTo(x + side * 52, counter - 60, x + side * 24, counter - 36);
            PathStroke(c, arm, 16, C("F4F0F8"));
            Circle(c, x + side * 22, counter - 36, 8, skin);
        }
        Oval(c, x, counter - 30, 38, 8, C("FFFFFF"));
        Rect(c, x - 14, counter - 56, 28, 22, C("C88A50"), 3);
        for (var k = 0; k < 4; k++) Line(c, x - 10 + k * 7, counter - 54, x - 10 + k * 7, counter - 36, 2, C("A06A38"));
        Circle(c, x - 8, counter - 60, 9, C("F8D0E0"));
        Circle(c, x + 6, counter - 62, 10, C("F8D0E0"));
        Circle(c, x, counter - 70, 8, C("F8E0EC"));
        Circle(c, x + 2, counter - 78, 4, C("E0303A"));
        // Head: neck, bun and bow, face.
        Rect(c, x - 8, counter - 132, 16, 16, skin, 4);
        Circle(c, x, counter - 178, 13, hair);
        Poly(c, C("E8405A"), x - 16, counter - 176, x - 4, counter - 170, x - 16, counter - 164);
        Poly(c, C("E8405A"), x + 16, counter - 176, x + 4, counter - 170, x + 16, counter - 164);
        Circle(c, x, counter - 150, 24, skin);
        using (var fringe = new SKPath())
        {
            fringe.AddArc(new SKRect(x - 26, counter - 178, x + 26, counter - 128), 180, 180);
            fringe.Close();
            Path(c, fringe, hair);
        }
        Circle(c, x - 8, counter - 150, 2.8f, ink);
        Circle(c, x + 8, counter - 150, 2.8f, ink);
        Circle(c, x - 14, counter - 141, 4, C("F4A0A0"));
        Circle(c, x + 14, counter - 141, 4, C("F4A0A0"));
        using (var smile = new SKPath()) { smile.MoveTo(x - 7, counter - 140); smile.QuadTo(x, counter - 133, x + 7, counter - 140); PathStroke(c, smile, 2, ink); }
        c.Restore();
    }

    /// <summary>The sweet shop's wall and counter at one point: striped, printed paper above; pine planks below.</summary>
    private static System.Numerics.Vector3 SweetShopAt(float x, float y)
    {
        if (y < 500)
        {
            var t = Math.Clamp((x * 0.8f + y * 0.55f) / 1050, 0, 1);
            var wall = t < 0.5f ? System.Numerics.Vector3.Lerp(Baked.V("FFC0DA"), Baked.V("FFF0B0"), t * 2)
                : System.Numerics.Vector3.Lerp(Baked.V("FFF0B0"), Baked.V("B8E0FF"), t * 2 - 1);
            var (ca, sa) = (MathF.Cos(24 * MathF.PI / 180), MathF.Sin(24 * MathF.PI / 180));
            var u = x * ca + y * sa + 4000;
            var v = -x * sa + y * ca + 4000;
            var stripe = u % 70;
            if (stripe < 30)
            {
                wall = System.Numerics.Vector3.Lerp(wall, System.Numerics.Vector3.One, 0.32f);
                // A row of tiny printed hearts down the middle of each pale stripe.
                var (hx, hy) = (stripe - 15, v % 34 - 17);
                var row = (int)(v / 34) + (int)(u / 70) * 7;
                if (hx * hx + hy * hy < 20 && Baked.Hash(row, 3, 17) < 0.8f)
                    wall = System.Numerics.Vector3.Lerp(Baked.V("F07AA0"), Baked.V("7AB8E8"), Baked.Hash(row, 5, 17));
            }
            else if (stripe > 48 && stripe < 52) wall = System.Numerics.Vector3.Lerp(wall, System.Numerics.Vector3.One, 0.6f);
            return wall;
        }
        // Planks 30 pixels deep (off the cut pitch), each its own shade, with grain that waves round knots.
        // The counter is seen a little from one side, so its seams slope and never lie along a straight cut.
        var along = y - 500 + (x - 450) * 0.045f;
        var plank = (int)MathF.Floor(along / 30);
        var shade = 0.9f + 0.16f * Baked.Hash(plank, 1, 23);
        var depth = (y - 500) / 400;
        var wood = System.Numerics.Vector3.Lerp(Baked.V("F2CC9C"), Baked.V("C08048"), depth) * shade;
        var grain = MathF.Sin((y + Baked.Fbm(x / 90, y / 14, 31 + plank, 3) * 40) / 3.2f + plank * 1.7f);
        if (grain > 0.82f) wood *= 0.9f;
        var seamX = (x + Baked.Hash(plank, 2, 23) * 900) % 420;
        if (along - plank * 30 < 2 || seamX < 2) wood *= 0.72f;
        return System.Numerics.Vector3.Min(wood, System.Numerics.Vector3.One);
    }

    private static void Greenhouse(SKCanvas c, Rng r)
    {
        // Inside a glasshouse: the garden shows through panes whose bars lean in towards the roof, benches at
        // three heights hold pots of every kind, with a watering can, a hanging basket and a cat among them.
        Waterside.Sky(c, C("9AD0F0"), C("E0F4E8"), C("E8FFF0"), 420);
        Paint.Cloud(c, r, 250, 70, 46, C("FFFFFF"), C("C8D8E8"));
        Paint.Cloud(c, r, 640, 40, 38, C("FFFFFF"), C("C8D0E0"));
        Paint.Cloud(c, r, 860, 170, 30, C("FFFFFF"), C("D0D8E8"));
        // Tall trees beyond the garden wall: a copper beech, limes, a dark yew, a birch.
        foreach (var (tx, ts, leaf) in new[] { (300f, 150f, C("8A4A4A")), (420f, 120f, C("7AAA5A")), (560f, 170f, C("4E8A48")), (700f, 130f, C("2E5A3A")), (830f, 140f, C("9AC070")) })
            Tree(c, r, tx, 350, ts, leaf, C("5A4030"));
        OrchardTree(c, r, 40, 250);
        Ridge(c, r, 330, 30, C("9AC888"), C("7AAA6A"), C("B8E0A0"), 60, 900);
        Dovecote(c, 760, 330);
        for (var i = 0; i < 8; i++) Tree(c, r, 60 + i * 115 + r.R(-20, 20), 380, r.R(50, 80), Hsv(r.R(90, 140), 0.45f, 0.7f), C("6A4A2A"));
        // A cottage and a gardener's shed out in the garden, seen through the glass.
        Rect(c, 120, 300, 110, 80, C("F0E0C8"));
        Poly(c, C("B85A3A"), 110, 302, 175, 250, 240, 302);
        Rect(c, 140, 320, 22, 22, C("6A8AA8")); Rect(c, 190, 330, 24, 50, C("7A4A30"));
        Rect(c, 640, 330, 70, 50, C("8A6A4A"));
        Poly(c, C("5A4A3A"), 632, 332, 675, 306, 718, 332);
        GardenBeds(c, r);
        // A floor of old bricks laid in a herringbone, leading the eye down the aisle.
        using (var floor = new SKPath())
        {
            floor.MoveTo(0, 810); floor.LineTo(900, 800); floor.LineTo(900, 900); floor.LineTo(0, 900); floor.Close();
            Path(c, floor, C("9A5A40"));
            c.Save();
            c.ClipPath(floor, SKClipOperation.Intersect, true);
            for (var gy = 0; gy < 6; gy++)
                for (var gx = 0; gx < 40; gx++)
                {
                    var bx = gx * 26f - 20 + (gy % 2) * 13;
                    var by = 798 + gy * 20f;
                    c.Save();
                    c.RotateDegrees((gx + gy) % 2 == 0 ? 35 : -35, bx, by);
                    var brick = Hsv(r.R(8, 22), r.R(0.4f, 0.6f), r.R(0.5f, 0.72f));
                    Rect(c, bx, by, 24, 11, brick, 2);
                    Rect(c, bx + 1, by + 1, 22, 3, Lit(brick, 0.12f), 1);
                    if (r.F() < 0.18f) Rect(c, bx - 1, by + 10, 26, 2, C("5A7A3A"));
                    c.Restore();
                }
            // Fallen leaves and a spill of compost on the bricks.
            foreach (var (lx, ly, a) in new[] { (40f, 880f, 20f), (300f, 890f, -40f), (560f, 884f, 70f), (800f, 890f, 150f) }) Leaf(c, lx, ly, 16, a, C("8A9A3A"));
            for (var k = 0; k < 18; k++) Circle(c, 700 + r.R(-30, 60), 886 + r.R(-6, 8), r.R(1.5f, 3.5f), C("4A3020"));
            c.Restore();
        }
        for (var k = -3; k <= 9; k++)
        {
            var bx = -30 + k * 175f;
            Line(c, bx, 900, 450 + (bx - 450) * 0.6f, 0, 9, C("F8FFFF"));
        }
        foreach (var y in new[] { 70f, 225f })
        {
            using var bar = new SKPath();
            bar.MoveTo(-10, y + 30); bar.QuadTo(450, y - 30, 910, y + 30);
            PathStroke(c, bar, 8, C("F8FFFF"));
        }
        using (var arch = new SKPath()) { arch.AddArc(new SKRect(-100, -300, 1000, 500), 180, 180); PathStroke(c, arch, 14, C("F8FFFF")); }
        for (var i = 0; i < 5; i++)
        {
            using var ray = new SKPath();
            var x = 80 + i * 190f;
            ray.MoveTo(x, 0); ray.LineTo(x + 50, 0); ray.LineTo(x + 170, 900); ray.LineTo(x + 90, 900); ray.Close();
            // Sunlight through the roof panes: light, fading to nothing down the house.
            LightBeam(c, ray, new SKPoint(0, 0), new SKPoint(0, 900), A(SKColors.White, 0.22f));
        }
        // Three benches at three heights, each pot and plant its own: no two alike on the house's benches.
        var benches = new[] { (0f, 620f, 300f), (280f, 900f, 470f), (-20f, 920f, 700f) };
        foreach (var (left, right, y) in benches)
        {
            Rect(c, left, y + 80, right - left, 20, C("9A7050"));
            for (var k = 0; k < (int)((right - left) / 40); k++) Line(c, left + k * 40 + r.R(0, 20), y + 86 + r.R(0, 8), left + k * 40 + r.R(22, 40), y + 86 + r.R(0, 8), 1.5f, C("7A5030"));
            Rect(c, left, y + 80, right - left, 4, C("B88A66"));
            Rect(c, left + 10, y + 100, 12, 60, C("7A5030"));
            Rect(c, right - 22, y + 100, 12, 60, C("7A5030"));
        }
        var beds = new (float X, float Y, PottedPlants.Pot Pot, PottedPlants.Plant Plant, float W, SKColor Glaze)[]
        {
            (70, 300, PottedPlants.Pot.Terracotta, PottedPlants.Plant.Tomato, 62, default),
            (200, 300, PottedPlants.Pot.Basket, PottedPlants.Plant.Fern, 70, default),
            (330, 300, PottedPlants.Pot.Glazed, PottedPlants.Plant.Orchid, 52, C("3A6AB0")),
            (450, 300, PottedPlants.Pot.Striped, PottedPlants.Plant.Cactus, 54, C("3AA0A8")),
            (560, 300, PottedPlants.Pot.Zinc, PottedPlants.Plant.Lavender, 50, default),
            (350, 470, PottedPlants.Pot.Zinc, PottedPlants.Plant.Herbs, 60, default),
            (480, 470, PottedPlants.Pot.Terracotta, PottedPlants.Plant.Monstera, 66, default),
            (610, 470, PottedPlants.Pot.Glazed, PottedPlants.Plant.Geranium, 56, C("2E8A6A")),
            (730, 470, PottedPlants.Pot.Terracotta, PottedPlants.Plant.Seedlings, 58, default),
            (840, 470, PottedPlants.Pot.Basket, PottedPlants.Plant.Strawberry, 56, default),
            (50, 700, PottedPlants.Pot.Striped, PottedPlants.Plant.Amaryllis, 58, C("D8503A")),
            (180, 700, PottedPlants.Pot.Zinc, PottedPlants.Plant.Rosette, 54, default),
            (300, 700, PottedPlants.Pot.Terracotta, PottedPlants.Plant.Lemon, 64, default),
            (430, 700, PottedPlants.Pot.Glazed, PottedPlants.Plant.Spider, 56, C("E8C040")),
            (560, 700, PottedPlants.Pot.Basket, PottedPlants.Plant.Begonia, 60, default),
            (690, 700, PottedPlants.Pot.Terracotta, PottedPlants.Plant.Geranium, 52, default),
            (820, 700, PottedPlants.Pot.Glazed, PottedPlants.Plant.Fern, 62, C("7A4A9A")),
        };
        foreach (var (x, y, pot, plant, w, glaze) in beds)
        {
            var h = 56 + (int)(w % 7);
            PottedPlants.DrawPlant(c, r, plant, x, y + 20, w * 1.3f);
            PottedPlants.DrawPot(c, r, pot, x, y + 80 - h + 8, w, h - 8, glaze);
        }
        // A bee at the lavender, a snail on the bench's edge.
        Bee(c, 604, 238);
        Bee(c, 660, 420);
        Oval(c, 262, 386, 12, 4, C("8A8A70"));
        Circle(c, 256, 380, 7, C("A8784A")); Ring(c, 256, 380, 4, 1.5f, C("6A4A2A"));
        Line(c, 270, 385, 276, 378, 1.5f, C("8A8A70"));
        // The grapevine trained along the roof, its leaves and bunches hanging down inside the glass.
        GrapeVine(c, r);
        // Under the benches: a sack of compost, a stack of empty pots, a rake and a coiled hose.
        Poly(c, C("C8B080"), 640, 880, 660, 800, 740, 796, 760, 880);
        Rect(c, 664, 820, 70, 24, C("3A7A4A"), 4);
        Leaf(c, 676, 832, 22, -20, C("F0E8C0"));
        for (var k = 0; k < 3; k++) Line(c, 704, 826 + k * 6, 728, 826 + k * 6, 2, C("F0E8C0"));
        for (var k = 0; k < 4; k++) Line(c, 668 + k * 20, 800 + k, 670 + k * 20, 812, 1.5f, C("A89060"));
        for (var k = 0; k < 4; k++) Poly(c, C("C8704A"), 330 + k * 2, 880 - k * 14, 390 - k * 2, 880 - k * 14, 384 - k * 2, 860 - k * 14, 336 + k * 2, 860 - k * 14);
        // A wall shelf of seed trays, the seedlings a little taller in each.
        Rect(c, 14, 540, 250, 10, C("9A7050"));
        Poly(c, C("7A5030"), 40, 550, 60, 550, 40, 580);
        Poly(c, C("7A5030"), 220, 550, 240, 550, 240, 580);
        for (var k = 0; k < 2; k++)
        {
            Rect(c, 24 + k * 120, 516, 110, 24, C("5A4A3A"), 3);
            for (var m = 0; m < 7; m++) Leaf(c, 36 + k * 120 + m * 15, 518, 10 + k * 8, -90 + r.R(-30, 30), C("7AC05A"));
        }
        // A robin come in through the door, perched on the end of the seed trays, and a trowel and gloves by them.
        Things.Songbird(c, 236, 500, 15, 20);
        Line(c, 150, 536, 196, 526, 5, C("8A5A3A"));
        Poly(c, C("B8BCC8"), 110, 538, 150, 530, 150, 542);
        Oval(c, 60, 532, 22, 8, C("D86A4A"));
        Line(c, 860, 560, 820, 880, 5, C("A87A4A"));
        Rect(c, 836, 548, 50, 10, C("6A6A70"), 2);
        for (var k = 0; k < 6; k++) Line(c, 840 + k * 8, 556, 838 + k * 8, 574, 2, C("6A6A70"));
        for (var k = 0; k < 4; k++) Ring(c, 260, 860, 12 + k * 7, 5, C("3A8A4A"));
        // The watering can, a hanging basket and the cat asleep under the bench.
        GalvanisedCan(c, 90, 840);
        HangingBasket(c, r, 760, 96, 0);
        HangingBasket(c, r, 150, 150, 1);
        HangingBasket(c, r, 470, 120, 2);
        CurledCat(c, 530, 856, 0.36f, C("E8A060"), C("B8682E"), C("F8DCB8"), C("6A3A2A"));
        Trug(c, 420, 872);
        WallTools(c);
        Wellingtons(c, 604, 884);
        Butterfly(c, 620, 250, 18, C("FFB040"), C("3A2A2A"), 15);
    }

    /// <summary>
    /// The kitchen garden beyond the glass, in rows that come nearer down the picture: soil ridged in furrows and a
    /// different crop in each row (cabbages, carrots, lettuces, beans on canes, marigolds), with a gardener at work.
    /// </summary>
    private static void GardenBeds(SKCanvas c, Rng r)
    {
        var y = 392f;
        for (var row = 0; row < 7; row++)
        {
            var depth = 8 + row * 3f;
            // The rows slope a little, so no furrow lies along a cut.
            var (y0, y1) = (y - 20, y + 18);
            Poly(c, Mix(C("8A5A34"), C("6A4024"), row / 9f), -10, y0, 910, y1, 910, y1 + depth, -10, y0 + depth);
            Line(c, -10, y0 + depth * 0.5f, 910, y1 + depth * 0.5f, 1.5f + row * 0.2f, C("5A3418"));
            var step = 16 + row * 4f;
            var crop = row % 5;
            for (var x = r.R(0, step); x < 900; x += step * r.R(0.85f, 1.15f))
            {
                var py = y0 + (y1 - y0) * x / 900 + depth * 0.3f;
                var s = 4 + row * 1.3f;
                switch (crop)
                {
                    case 0:
                        Circle(c, x, py, s, C("6A9A5A"));
                        Circle(c, x, py - s * 0.2f, s * 0.6f, C("B8D8A0"));
                        Line(c, x, py - s * 0.7f, x, py + s * 0.2f, 1.2f, C("6A9A5A"));
                        break;
                    case 1:
                        for (var k = -2; k <= 2; k++) Line(c, x, py, x + k * s * 0.3f, py - s * 1.4f, 1.6f, C("4A9A3A"));
                        Circle(c, x, py + 1, s * 0.25f, C("E8802A"));
                        break;
                    case 2:
                        Oval(c, x, py - s * 0.2f, s * 1.1f, s * 0.7f, C("9AD060"));
                        Oval(c, x, py - s * 0.4f, s * 0.6f, s * 0.4f, C("D0F090"));
                        break;
                    case 3:
                        Line(c, x, py, x, py - s * 3.2f, 1.6f, C("B89A6A"));
                        for (var k = 0; k < 3; k++) Circle(c, x + (k % 2 == 0 ? -1 : 1) * s * 0.3f, py - s * (0.8f + k * 0.8f), s * 0.4f, C("3A8A3A"));
                        Circle(c, x + s * 0.3f, py - s * 1.4f, s * 0.18f, C("F0F0D0"));
                        break;
                    default:
                        Circle(c, x, py - s * 0.3f, s * 0.55f, C("F0A020"));
                        Circle(c, x, py - s * 0.3f, s * 0.22f, C("B85A10"));
                        break;
                }
            }
            y += depth + 5 + row;
        }
        // Under the glass, the house stands on a low wall of old brick, each brick its own red.
        const float wallTop = 641;
        Rect(c, 0, wallTop, 900, 200, C("C8B8A0"));
        for (var course = 0; course < 9 && wallTop + course * 24f < 810; course++)
        {
            var by = wallTop + 3 + course * 24f;
            for (var bx = -40 + (course % 2) * 26f; bx < 900; bx += 52)
                Rect(c, bx + 2, by, 48, 20.5f, Hsv(r.R(5, 20), r.R(0.45f, 0.65f), r.R(0.5f, 0.72f)), 2);
        }
        Rect(c, 0, wallTop - 10, 900, 12, C("E8E4DC"));
        // The gardener, bent over the beans with a trowel: straw hat, blue shirt, green trousers.
        const float gx = 840, gy = 452;
        Rect(c, gx - 14, gy - 6, 12, 40, C("4A6A3A"), 5);
        Rect(c, gx + 4, gy - 4, 12, 38, C("3A5A2E"), 5);
        using (var back = new SKPath())
        {
            back.MoveTo(gx - 18, gy); back.QuadTo(gx - 14, gy - 44, gx + 30, gy - 48); back.LineTo(gx + 34, gy - 30); back.QuadTo(gx + 4, gy - 24, gx + 18, gy + 2); back.Close();
            Path(c, back, C("4A7AC0"));
        }
        Line(c, gx + 30, gy - 40, gx + 44, gy - 14, 8, C("4A7AC0"));
        Circle(c, gx + 46, gy - 10, 5, C("E0A878"));
        Line(c, gx + 48, gy - 8, gx + 56, gy + 4, 3, C("8A8A90"));
        Circle(c, gx + 38, gy - 52, 11, C("E0A878"));
        Oval(c, gx + 38, gy - 60, 20, 6, C("E8C860"));
        Circle(c, gx + 38, gy - 64, 9, C("E8C860"));
        Line(c, gx + 28, gy - 62, gx + 48, gy - 62, 2.5f, C("C84A3A"));
    }

    /// <summary>Buttoned, quilted upholstery: seams in a diamond lattice with a button at each crossing.</summary>
    private static void Upholstery(SKCanvas c, SKRect area)
    {
        c.Save();
        c.ClipRect(area);
        for (var x = area.Left - area.Height; x < area.Right; x += 38)
        {
            Line(c, x, area.Bottom, x + area.Height, area.Top, 2.5f, C("A8403A"));
            Line(c, x, area.Top, x + area.Height, area.Bottom, 2.5f, C("A8403A"));
        }
        for (var row = 0; row * 19 < area.Height; row++)
            for (var x = area.Left + (row % 2) * 19; x < area.Right; x += 38)
            {
                Circle(c, x, area.Top + row * 19, 4.5f, C("7A2A26"));
                Circle(c, x - 1, area.Top + row * 19 - 1, 2, C("F0A090"));
            }
        c.Restore();
    }
}

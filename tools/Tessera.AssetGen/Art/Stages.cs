using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The 36 finished illustrations players assemble. Each has its own subject and palette, and each is packed with
/// shapes corner to corner so that every piece can be told apart by eye.
/// </summary>
public static class Stages
{
    private static readonly Action<SKCanvas, Rng>[] All =
    [
        MountainLake, Lighthouse, Aurora, Rooftops, FlowerGarden, CozyRoom,
        FruitBowl, KoiPond, Mosaic, Desert, AutumnForest, CoralReef,
        Balloons, SnowVillage, CityNight, ButterflyMeadow, Owls, StainedGlass,
        Harbour, Island, BlossomPath, Planets, Sweets, Library,
        MushroomWood, Quilt, Windmills, Jellyfish, Market, Lanterns,
        RainbowHills, Mandala, Honeycomb, Fireworks, Train, Greenhouse,
    ];

    public static int Count => All.Length;

    /// <summary>The colour each stage is known by: used for its hidden slot and its status panel tint.</summary>
    public static readonly SKColor[] Key =
    [
        C("4E8FC9"), C("3C7FB0"), C("2C9C8A"), C("D9785B"), C("E56A8F"), C("C98A4B"),
        C("E0953A"), C("3F8F7E"), C("B05AA8"), C("E2A04F"), C("C4572E"), C("2EA3B5"),
        C("7FB5E8"), C("8FA9C8"), C("4B4A9C"), C("8CC35A"), C("6B5B8E"), C("A6403F"),
        C("3E6FA0"), C("2FB5A0"), C("E98FAF"), C("5A3F8F"), C("F28CB1"), C("8A5A3A"),
        C("6E8B3D"), C("C96A6A"), C("E8B34A"), C("3A4FA0"), C("D0703A"), C("C9452F"),
        C("E3C14A"), C("3F9A9A"), C("E3A52A"), C("2A2F6B"), C("5E9A4E"), C("4FA46A"),
    ];

    public static void Draw(int stage, SKCanvas c)
    {
        var rng = new Rng((ulong)(stage * 7919 + 17));
        All[stage - 1](c, rng);
        Weather(c, new Rng((ulong)(stage * 31 + 5)), Key[stage - 1]);
    }

    /// <summary>
    /// Broad pools of warm and cool light laid over the finished scene. They keep the picture's mood but make
    /// neighbouring stretches of sky, sea or field drift apart in tone, so even quiet areas can be placed by eye.
    /// </summary>
    private static void Weather(SKCanvas c, Rng r, SKColor key)
    {
        key.ToHsv(out var hue, out _, out _);
        for (var gy = 0; gy < 4; gy++)
        {
            for (var gx = 0; gx < 4; gx++)
            {
                var x = gx * 225 + r.R(30, 195);
                var y = gy * 225 + r.R(30, 195);
                var light = (gx + gy * 3) % 2 == 0;
                var tint = Hsv(hue + r.R(-80, 80), r.R(0.4f, 0.8f), light ? r.R(0.8f, 1f) : r.R(0.1f, 0.35f));
                using var p = Radial(new SKPoint(x, y), r.R(150, 240), A(tint, 0.8f), A(tint, 0));
                p.BlendMode = SKBlendMode.SoftLight;
                c.DrawRect(0, 0, 900, 900, p);
            }
        }
    }

    private static void MountainLake(SKCanvas c, Rng r)
    {
        Sky(c, C("FFB38A"), C("8AB8F0"), C("FFE6B0"), 520);
        Sun(c, 640, 300, 60, C("FFF1C0"));
        Cloud(c, 180, 120, 70, A(SKColors.White, 0.85f));
        Cloud(c, 560, 90, 50, A(SKColors.White, 0.7f));
        Cloud(c, 800, 200, 45, A(SKColors.White, 0.8f));
        for (var i = 0; i < 6; i++) Bird(c, 300 + i * 45 + r.R(-10, 10), 200 + r.R(-30, 30), 12, Pal.Ink);
        Poly(c, C("8A6FA8"), -50, 520, 200, 230, 330, 340, 470, 170, 640, 380, 760, 260, 960, 520);
        Poly(c, SKColors.White, 200, 230, 240, 280, 215, 275, 190, 300, 170, 265);
        Poly(c, SKColors.White, 470, 170, 520, 230, 490, 225, 465, 250, 440, 215);
        Poly(c, SKColors.White, 760, 260, 800, 300, 775, 300, 740, 290);
        Ridge(c, r, 480, 40, C("5E9A6A"), C("3F7A56"), C("2E5E40"), 150, 540);
        for (var i = 0; i < 22; i++) Pine(c, i * 42 + r.R(-8, 8), 530 + r.R(-5, 10), r.R(60, 110), C("2F6B4A"));
        using (var water = Vertical(540, 900, C("7FB8D8"), C("2C5E8A"))) c.DrawRect(0, 540, 900, 360, water);
        for (var i = 0; i < 90; i++)
        {
            var y = r.R(550, 890);
            var x = r.R(0, 900);
            Line(c, x, y, x + r.R(20, 70), y, r.R(2, 4), A(SKColors.White, r.R(0.15f, 0.5f)));
        }
        Glow(c, 640, 600, 120, A(C("FFF1C0"), 0.45f));
        Poly(c, C("8A5A3C"), 80, 760, 260, 760, 230, 800, 110, 800);
        Line(c, 170, 760, 170, 700, 4, Pal.Ink);
        Poly(c, C("FF8A66"), 172, 700, 220, 745, 172, 745);
        Ridge(c, r, 870, 25, C("6FA36A"), C("46784A"), C("A8D89A"), 100);
        Finish(c, C("FFE0B0"), C("1F3A5A"));
    }

    private static void Lighthouse(SKCanvas c, Rng r)
    {
        Sky(c, C("9ED9F5"), C("F5C7A0"), C("E6F6FF"), 520);
        Cloud(c, 150, 110, 60, SKColors.White);
        Cloud(c, 420, 200, 40, A(SKColors.White, 0.8f));
        Cloud(c, 760, 90, 55, SKColors.White);
        for (var i = 0; i < 5; i++) Bird(c, r.R(300, 800), r.R(60, 300), r.R(10, 18), C("4A5A70"));
        Cloud(c, 90, 380, 45, A(SKColors.White, 0.85f));
        Cloud(c, 300, 330, 35, A(SKColors.White, 0.75f));
        Poly(c, C("7A9AB8"), 0, 485, 60, 430, 140, 450, 220, 485);
        Poly(c, C("8AAAC8"), 330, 485, 380, 455, 460, 485);
        Waves(c, r, 480, 900, C("1E6A9A"), C("7CC7E5"), SKColors.White);
        Poly(c, C("8C7A6A"), 520, 900, 560, 600, 700, 560, 900, 620, 900, 900);
        for (var i = 0; i < 30; i++) Circle(c, r.R(540, 900), r.R(620, 900), r.R(6, 20), A(C("6B5A4C"), 0.6f));
        Poly(c, SKColors.White, 650, 590, 670, 300, 730, 300, 750, 590);
        for (var i = 0; i < 3; i++) Poly(c, C("E0463C"), 654 - i * -4 + i * 2, 540 - i * 85, 665 - i * -2, 500 - i * 85, 735 + i * -2, 500 - i * 85, 746 - i * 2, 540 - i * 85);
        Rect(c, 655, 265, 90, 40, C("2E3A4A"), 6);
        Rect(c, 668, 272, 64, 28, C("FFE58A"), 4);
        Poly(c, C("E0463C"), 645, 265, 700, 215, 755, 265);
        Glow(c, 700, 285, 160, A(C("FFF3B0"), 0.6f));
        for (var i = 0; i < 14; i++)
        {
            var bx = r.R(20, 520);
            var by = r.R(470, 880);
            if (i % 3 == 0) { Oval(c, bx, by, r.R(20, 40), r.R(8, 14), C("6B5A4C")); Oval(c, bx - 6, by - 4, 10, 4, A(SKColors.White, 0.5f)); }
            else { Rect(c, bx - 8, by - 24, 16, 24, i % 2 == 0 ? C("E0463C") : C("F0C040"), 6); Oval(c, bx, by, 18, 5, A(SKColors.White, 0.6f)); }
        }
        Boat(c, 200, 640, 60, C("C0503A"), C("FFF6E6"));
        Boat(c, 380, 560, 30, C("3A6A90"), C("FFE0A0"));
        for (var i = 0; i < 40; i++) Oval(c, r.R(0, 500), r.R(700, 900), r.R(10, 30), r.R(2, 5), A(SKColors.White, r.R(0.3f, 0.7f)));
        Finish(c, C("FFF0D0"), C("103050"));
    }

    private static void Aurora(SKCanvas c, Rng r)
    {
        Sky(c, C("0B1638"), C("1E1048"), C("1C4A5A"), 900);
        Stars(c, r, 260, new SKRect(0, 0, 900, 620), C("FFFBE0"));
        for (var band = 0; band < 4; band++)
        {
            var col = band % 2 == 0 ? C("5BF2B5") : C("B38BFF");
            using var path = new SKPath();
            var y0 = 140 + band * 70f;
            path.MoveTo(0, y0);
            for (var x = 0; x <= 900; x += 20) path.LineTo(x, y0 + MathF.Sin(x * 0.01f + band) * 60 + MathF.Sin(x * 0.023f) * 25);
            using var p = Stroke(A(col, 0.35f), 60 - band * 8);
            p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 18);
            c.DrawPath(path, p);
            using var q = Stroke(A(SKColors.White, 0.25f), 4);
            c.DrawPath(path, q);
        }
        Circle(c, 760, 110, 42, C("FFF6D8"));
        Circle(c, 745, 100, 38, C("17214A"));
        Ridge(c, r, 640, 60, C("1E3C52"), C("0F2233"), C("40708A"), 80);
        for (var i = 0; i < 26; i++) Pine(c, r.R(0, 900), r.R(680, 880), r.R(80, 160), C("0E2A2E"), C("C8E0F0"));
        Rect(c, 120, 760, 110, 70, C("7A3E2E"), 6);
        Poly(c, C("E8F2FA"), 105, 765, 175, 715, 245, 765);
        Rect(c, 150, 780, 24, 24, C("FFD36A"), 3);
        Rect(c, 190, 790, 20, 40, C("3A1E14"), 3);
        Glow(c, 162, 792, 70, A(C("FFC060"), 0.5f));
        for (var i = 0; i < 60; i++) Circle(c, r.R(0, 900), r.R(820, 900), r.R(3, 8), A(C("DDEEFF"), 0.6f));
        Finish(c, C("9AF5D0"), C("000818"));
    }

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

    private static void FlowerGarden(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 900, C("BFE8A0"), C("3F8A48"))) c.DrawRect(0, 0, 900, 900, p);
        Sky(c, C("A8DFF5"), C("FFD0E0"), C("E8F8E0"), 180);
        Sun(c, 800, 70, 40, C("FFF0A0"), 10);
        Cloud(c, 150, 60, 45, SKColors.White);
        Cloud(c, 460, 90, 35, A(SKColors.White, 0.85f));
        for (var i = 0; i < 4; i++) Bird(c, 280 + i * 60, 40 + i * 12, 10, Pal.InkSoft);
        Ridge(c, r, 190, 20, C("8CC878"), C("5AA060"), null, 0, 300);
        for (var i = 0; i < 9; i++) Tree(c, r, i * 100 + r.R(0, 60), 200, r.R(40, 60), Hsv(100 + i * 6, 0.5f, 0.6f), C("6A4A2A"));
        var palettes = new[] { C("FF6F91"), C("FFC75F"), C("F9F871"), C("C490E4"), C("FF9671"), C("F3F0FF"), C("FF4F6A"), C("8FD3FF") };
        for (var i = 0; i < 420; i++)
        {
            var y = 200 + MathF.Pow(r.F(), 0.8f) * 720;
            var s = 6 + (y - 200) / 720 * 30;
            var x = r.R(-20, 920);
            Line(c, x, y, x + r.R(-4, 4), y + s * 1.5f, Math.Max(2, s * 0.15f), C("2E6A34"));
            if (r.F() < 0.3f) Leaf(c, x, y + s, s * 1.2f, r.R(-160, -20), C("4F9A4A"));
            var col = palettes[(int)((x / 900 * 3 + y / 900 * 5 + r.R(0, 2.5f)) % palettes.Length + palettes.Length) % palettes.Length];
            Flower(c, x, y, s, r.I(5, 8), col, C("FFB000"), r.R(0, 6.28f));
        }
        for (var i = 0; i < 5; i++) Butterfly(c, r.R(60, 840), r.R(60, 500), r.R(16, 26), C("FFB0D0"), C("7A3EA0"), r.R(-30, 30));
        Finish(c, C("FFFFE0"), C("103A18"));
    }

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

    private static void KoiPond(SKCanvas c, Rng r)
    {
        using (var p = Radial(new SKPoint(450, 450), 650, C("5FB8A8"), C("1E5A5A"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 14; i++) Ring(c, r.R(0, 900), r.R(0, 900), r.R(20, 90), 3, A(SKColors.White, 0.2f));
        for (var i = 0; i < 50; i++) Circle(c, r.R(0, 900), r.R(0, 900), r.R(8, 30), A(C("2E6A60"), 0.35f));
        var kois = new[] { (C("FF7A3A"), C("FFFFFF")), (C("FFFFFF"), C("E8402A")), (C("F5C040"), C("FF8A3A")), (C("2A2A2A"), C("FF6A3A")) };
        for (var i = 0; i < 11; i++)
        {
            var (body, fin) = kois[i % kois.Length];
            c.Save();
            var x = 80 + (i * 293) % 760;
            var y = 80 + (i * 181) % 760;
            c.Translate(x, y);
            c.RotateDegrees(r.R(0, 360));
            Fish(c, 0, 0, r.R(90, 140), body, fin, i % 2 == 0);
            Circle(c, r.R(-20, 20), r.R(-10, 10), 10, A(fin, 0.8f));
            c.Restore();
        }
        for (var i = 0; i < 9; i++)
        {
            var x = r.R(40, 860);
            var y = r.R(40, 860);
            var rad = r.R(40, 70);
            using var pad = new SKPath();
            pad.AddArc(new SKRect(x - rad, y - rad, x + rad, y + rad), r.R(0, 360), 320);
            pad.LineTo(x, y);
            pad.Close();
            Path(c, pad, C("4FA04A"));
            PathStroke(c, pad, 3, C("2E7030"));
            if (i % 3 == 0) Flower(c, x + rad * 0.3f, y, 22, 8, C("FFB0C8"), C("FFE070"), r.R(0, 6));
        }
        for (var i = 0; i < 40; i++) Oval(c, r.R(0, 900), r.R(0, 900), r.R(6, 16), r.R(3, 6), A(SKColors.White, 0.35f));
        for (var i = 0; i < 22; i++) Circle(c, r.R(0, 900) < 450 ? r.R(0, 60) : r.R(840, 900), r.R(0, 900), r.R(20, 45), Hsv(30, 0.15f, r.R(0.5f, 0.75f)));
        Finish(c, C("E0FFF0"), C("042020"));
    }

    private static void Mosaic(SKCanvas c, Rng r)
    {
        Rect(c, 0, 0, 900, 900, C("F4E8D8"));
        var hues = new[] { 330f, 20f, 45f, 180f, 210f, 270f };
        for (var gy = 0; gy < 18; gy++)
        {
            for (var gx = 0; gx < 18; gx++)
            {
                var x = gx * 50f;
                var y = gy * 50f;
                var dist = MathF.Sqrt((gx - 8.5f) * (gx - 8.5f) + (gy - 8.5f) * (gy - 8.5f));
                var h = hues[(int)(dist / 2) % hues.Length] + gx * 4 - gy * 3;
                var col = Hsv(h, 0.55f + (gx % 3) * 0.1f, 0.95f - (gy % 4) * 0.08f);
                var kind = (gx * 7 + gy * 13 + (int)dist) % 5;
                Rect(c, x + 3, y + 3, 44, 44, col, 8);
                switch (kind)
                {
                    case 0: Circle(c, x + 25, y + 25, 14, Lit(col, 0.5f)); break;
                    case 1: Poly(c, Dark(col, 0.25f), x + 25, y + 8, x + 42, y + 25, x + 25, y + 42, x + 8, y + 25); break;
                    case 2: using (var st = Star(x + 25, y + 25, 16, 7)) Path(c, st, Lit(col, 0.6f)); break;
                    case 3: Line(c, x + 10, y + 10, x + 40, y + 40, 6, Dark(col, 0.3f)); break;
                    default: Ring(c, x + 25, y + 25, 12, 4, Dark(col, 0.3f)); break;
                }
            }
        }
        Ring(c, 450, 450, 260, 16, A(C("FFFFFF"), 0.6f));
        Ring(c, 450, 450, 140, 12, A(C("3A2A4A"), 0.5f));
        using (var st = Star(450, 450, 110, 50, 8)) Path(c, st, A(C("FFE070"), 0.85f));
        Finish(c, C("FFFFFF"), C("301030"));
    }

    private static void Desert(SKCanvas c, Rng r)
    {
        Sky(c, C("FF9A5A"), C("7A5AC0"), C("FFE0A0"), 480);
        Sun(c, 300, 330, 90, C("FFF0B0"));
        for (var i = 0; i < 5; i++) Oval(c, r.R(0, 900), r.R(60, 300), r.R(60, 140), r.R(8, 16), A(C("FFD0B0"), 0.6f));
        Ridge(c, r, 470, 50, C("D88A5A"), C("B86A48"), null, 0, 600);
        Ridge(c, r, 560, 60, C("F0B070"), C("D08A50"), C("FFD8A0"), 90, 720);
        Ridge(c, r, 700, 70, C("F8C888"), C("E0A060"), C("B87A40"), 120);
        for (var i = 0; i < 7; i++)
        {
            var x = r.R(40, 860);
            var y = r.R(620, 880);
            var h = r.R(80, 170);
            var col = C("4F9A5A");
            Rect(c, x - h * 0.1f, y - h, h * 0.2f, h, col, h * 0.1f);
            Rect(c, x - h * 0.38f, y - h * 0.65f, h * 0.12f, h * 0.3f, col, h * 0.06f);
            Rect(c, x - h * 0.38f, y - h * 0.4f, h * 0.3f, h * 0.1f, col, h * 0.05f);
            Rect(c, x + h * 0.26f, y - h * 0.8f, h * 0.12f, h * 0.35f, col, h * 0.06f);
            Rect(c, x + h * 0.08f, y - h * 0.52f, h * 0.3f, h * 0.1f, col, h * 0.05f);
            for (var k = 0; k < 4; k++) Line(c, x - h * 0.03f + k * h * 0.02f, y - h * 0.9f, x - h * 0.03f + k * h * 0.02f, y - h * 0.1f, 2, A(C("2E6A3A"), 0.6f));
            if (r.F() < 0.5f) Flower(c, x, y - h, 12, 6, C("FF6F91"), C("FFE070"));
        }
        for (var i = 0; i < 5; i++) { var x = 520 + i * 40; Oval(c, x, 520, 14, 10, C("8A5A40")); Line(c, x, 520, x, 545, 4, C("6A4030")); }
        for (var i = 0; i < 60; i++) Circle(c, r.R(0, 900), r.R(600, 900), r.R(2, 6), A(C("A8703A"), 0.5f));
        Finish(c, C("FFE8B0"), C("4A1A30"));
    }

    private static void AutumnForest(SKCanvas c, Rng r)
    {
        Sky(c, C("F5D08A"), C("E88A6A"), C("FFF0C8"), 500);
        Sun(c, 700, 110, 55, C("FFF0C0"));
        Cloud(c, 200, 90, 55, A(SKColors.White, 0.9f));
        Cloud(c, 480, 160, 40, A(SKColors.White, 0.8f));
        for (var i = 0; i < 7; i++) Bird(c, r.R(60, 860), r.R(40, 300), r.R(10, 16), C("6A3A2A"));
        Ridge(c, r, 380, 50, C("C08A6A"), C("A06A50"), null, 0, 600);
        var leaves = new[] { C("E8502A"), C("F0902A"), C("F5C040"), C("B8402A"), C("D8703A"), C("8A3A2A") };
        for (var i = 0; i < 26; i++)
        {
            var x = r.R(-40, 940);
            var y = r.R(520, 760);
            Tree(c, r, x, y, r.R(120, 220), leaves[r.I(0, leaves.Length)], C("6A3A2A"));
        }
        using (var p = Vertical(700, 900, C("C8703A"), C("7A3A20"))) c.DrawRect(0, 740, 900, 160, p);
        using (var path = new SKPath())
        {
            path.MoveTo(380, 900);
            path.QuadTo(460, 800, 440, 740);
            path.LineTo(470, 740);
            path.QuadTo(520, 820, 560, 900);
            Path(c, path, C("E8C890"));
        }
        for (var i = 0; i < 260; i++) Leaf(c, r.R(0, 900), r.R(r.F() < 0.7f ? 720 : 0, 900), r.R(10, 22), r.R(0, 360), A(leaves[r.I(0, leaves.Length)], r.R(0.7f, 1f)));
        Circle(c, 700, 820, 20, C("B86A3A"));
        Oval(c, 700, 850, 26, 30, C("B86A3A"));
        Oval(c, 735, 820, 14, 30, C("D8884A"));
        Finish(c, C("FFE8B0"), C("3A1008"));
    }

    private static void CoralReef(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 900, C("5FD0E8"), C("0E4A7A"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 8; i++)
        {
            using var p = Linear(new SKPoint(100 + i * 100, 0), new SKPoint(40 + i * 110, 600), A(SKColors.White, 0.25f), A(SKColors.White, 0));
            Poly(c, SKColors.White, 0, 0, 0, 0, 0, 0);
            using var path = new SKPath();
            path.MoveTo(80 + i * 110, 0);
            path.LineTo(130 + i * 110, 0);
            path.LineTo(60 + i * 100, 600);
            path.LineTo(20 + i * 100, 600);
            path.Close();
            c.DrawPath(path, p);
        }
        Ridge(c, r, 780, 30, C("E8D0A0"), C("B89A6A"), C("FFF0C8"), 80);
        var corals = new[] { C("FF6F91"), C("FF9A5A"), C("C490E4"), C("FFD05A"), C("5AE0C0") };
        for (var i = 0; i < 14; i++)
        {
            var x = r.R(0, 900);
            var y = r.R(700, 880);
            var col = corals[r.I(0, corals.Length)];
            for (var b = 0; b < 6; b++)
            {
                var a = -90 + r.R(-50, 50);
                var len = r.R(60, 150);
                var ex = x + MathF.Cos(a * MathF.PI / 180) * len;
                var ey = y + MathF.Sin(a * MathF.PI / 180) * len;
                Line(c, x, y, ex, ey, r.R(10, 18), col);
                Circle(c, ex, ey, 12, Lit(col, 0.3f));
            }
        }
        for (var i = 0; i < 12; i++) Circle(c, r.R(0, 900), r.R(760, 900), r.R(20, 40), Hsv(r.R(0, 60), 0.6f, 0.9f));
        var fish = new[] { (C("FFB020"), C("2A5AB0")), (C("3A8AF0"), C("FFE070")), (C("FF5A3A"), C("FFFFFF")), (C("B05AE0"), C("FFD0F0")) };
        for (var i = 0; i < 16; i++)
        {
            var (body, fin) = fish[i % fish.Length];
            Fish(c, 60 + (i * 337) % 800, 60 + (i * 211) % 620, r.R(50, 100), body, fin, i % 3 == 0);
        }
        for (var i = 0; i < 60; i++) Ring(c, r.R(0, 900), r.R(0, 700), r.R(3, 10), 2, A(SKColors.White, 0.6f));
        Finish(c, C("E0FFFF"), C("001A30"));
    }

    private static void Balloons(SKCanvas c, Rng r)
    {
        Sky(c, C("7FC8F8"), C("FFD0A0"), C("F0F8FF"), 700);
        Sun(c, 760, 140, 55, C("FFF0B0"));
        for (var i = 0; i < 8; i++) Cloud(c, r.R(0, 900), r.R(80, 600), r.R(40, 80), A(SKColors.White, r.R(0.6f, 0.95f)));
        Ridge(c, r, 720, 40, C("8CCB6A"), C("5A9A48"), C("B8E890"), 100);
        Ridge(c, r, 820, 40, C("6AAF58"), C("3A7A3A"), C("A0D880"), 120);
        var pairs = new[] { (C("FF6F61"), C("FFD166")), (C("4ECDC4"), C("FFFFFF")), (C("A98BFF"), C("FFB3E6")), (C("FFB347"), C("3A86FF")), (C("F25F5C"), C("247BA0")) };
        for (var i = 0; i < 11; i++)
        {
            var (a, b) = pairs[i % pairs.Length];
            var x = 70 + (i * 347) % 780;
            var y = 90 + (i * 149) % 560;
            Balloon(c, x, y, r.R(35, 80) * (0.6f + y / 900), a, b);
        }
        for (var i = 0; i < 10; i++) Tree(c, r, r.R(0, 900), r.R(780, 900), r.R(50, 80), C("3F8A3A"), C("6A4A2A"));
        Finish(c, C("FFFFF0"), C("1A3A5A"));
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
        Line(c, 0, 260, 900, 200, 2, A(C("FFFFFF"), 0.3f));
        Finish(c, C("FF9AA0"), C("000010"));
    }

    private static void ButterflyMeadow(SKCanvas c, Rng r)
    {
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(900, 900), C("F0FFD0"), C("9AD870"), C("3F8A4A"))) c.DrawRect(0, 0, 900, 900, p);
        Grass(c, r, 0, 900, C("4A9A3A"), 500);
        for (var i = 0; i < 90; i++) Flower(c, r.R(0, 900), r.R(0, 900), r.R(8, 18), 5, r.Pick(new[] { C("FFFFFF"), C("FFE070"), C("FFB0C8") }), C("F0A020"), r.R(0, 6));
        var wings = new[] { (C("FF8A3A"), C("2A2A2A")), (C("5AB0F0"), C("FFFFFF")), (C("F0D040"), C("E8502A")), (C("C070E0"), C("FFE070")), (C("FF5A8A"), C("4A2A6A")), (C("40C0A0"), C("FFF0A0")) };
        for (var i = 0; i < 18; i++)
        {
            var (w, s) = wings[i % wings.Length];
            Butterfly(c, 60 + (i * 263) % 800, 60 + (i * 157) % 800, r.R(30, 60), w, s, r.R(-40, 40));
        }
        Finish(c, C("FFFFE0"), C("0A2A10"));
    }

    private static void Owls(SKCanvas c, Rng r)
    {
        Sky(c, C("2A2A5A"), C("6A4A8A"), C("C88AA8"), 900);
        Circle(c, 700, 200, 120, C("FFF0C0"));
        Circle(c, 660, 170, 20, A(C("E0D0A0"), 0.6f));
        Circle(c, 740, 240, 30, A(C("E0D0A0"), 0.6f));
        Stars(c, r, 140, new SKRect(0, 0, 900, 600), C("FFFFF0"));
        Line(c, -20, 520, 920, 420, 40, C("5A3A2A"));
        Line(c, 300, 470, 120, 200, 24, C("5A3A2A"));
        Line(c, -20, 760, 920, 700, 46, C("4A2A20"));
        for (var i = 0; i < 40; i++) Leaf(c, r.R(0, 900), r.R(380, 800), r.R(20, 40), r.R(0, 360), Hsv(r.R(80, 140), 0.5f, 0.6f));
        var owlCols = new[] { C("C88A5A"), C("8A6A9A"), C("D8B080"), C("A06A4A"), C("E8A070") };
        var spots = new[] { (150f, 470f), (420f, 445f), (700f, 410f), (230f, 720f), (540f, 710f), (800f, 690f), (170f, 220f) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y) = spots[i];
            var s = r.R(50, 70);
            var col = owlCols[i % owlCols.Length];
            Oval(c, x, y - s, s * 0.8f, s, col);
            Oval(c, x, y - s * 0.7f, s * 0.5f, s * 0.6f, Lit(col, 0.4f));
            for (var k = 0; k < 6; k++) Oval(c, x + (k % 3 - 1) * s * 0.22f, y - s * 0.9f + (k / 3) * s * 0.25f + s * 0.3f, 6, 4, Dark(col, 0.3f));
            Poly(c, col, x - s * 0.7f, y - s * 1.7f, x - s * 0.4f, y - s * 1.6f, x - s * 0.6f, y - s * 2.0f);
            Poly(c, col, x + s * 0.7f, y - s * 1.7f, x + s * 0.4f, y - s * 1.6f, x + s * 0.6f, y - s * 2.0f);
            foreach (var side in new[] { -1f, 1f })
            {
                Circle(c, x + side * s * 0.33f, y - s * 1.45f, s * 0.28f, SKColors.White);
                Circle(c, x + side * s * 0.33f, y - s * 1.45f, s * 0.15f, C("F0B020"));
                Circle(c, x + side * s * 0.33f, y - s * 1.45f, s * 0.08f, Pal.Ink);
            }
            Poly(c, C("F0A020"), x - 8, y - s * 1.28f, x + 8, y - s * 1.28f, x, y - s * 1.1f);
        }
        Finish(c, C("FFE0F0"), C("0A0820"));
    }

    private static void StainedGlass(SKCanvas c, Rng r)
    {
        Rect(c, 0, 0, 900, 900, C("2A2030"));
        var pts = new List<SKPoint>();
        for (var gy = 0; gy < 9; gy++)
            for (var gx = 0; gx < 9; gx++)
                pts.Add(new SKPoint(gx * 112.5f + r.R(-40, 40) + 0, gy * 112.5f + r.R(-40, 40)));
        for (var gy = 0; gy < 8; gy++)
        {
            for (var gx = 0; gx < 8; gx++)
            {
                var a = pts[gy * 9 + gx];
                var b = pts[gy * 9 + gx + 1];
                var d = pts[(gy + 1) * 9 + gx];
                var e = pts[(gy + 1) * 9 + gx + 1];
                var h = (gx * 40 + gy * 25 + r.R(0, 40)) % 360;
                var col1 = Hsv(h, 0.7f, 0.9f);
                var col2 = Hsv(h + 140, 0.6f, 0.8f);
                using var t1 = new SKPath();
                t1.MoveTo(a); t1.LineTo(b); t1.LineTo(e); t1.Close();
                using var t2 = new SKPath();
                t2.MoveTo(a); t2.LineTo(e); t2.LineTo(d); t2.Close();
                PathV(c, t1, a.Y, e.Y, Lit(col1, 0.3f), col1);
                PathV(c, t2, a.Y, e.Y, col2, Dark(col2, 0.2f));
                PathStroke(c, t1, 8, C("2A2030"));
                PathStroke(c, t2, 8, C("2A2030"));
            }
        }
        Circle(c, 450, 450, 180, C("2A2030"));
        for (var i = 0; i < 12; i++)
        {
            using var petal = new SKPath();
            var a0 = i * MathF.Tau / 12;
            petal.MoveTo(450, 450);
            petal.LineTo(450 + MathF.Cos(a0) * 170, 450 + MathF.Sin(a0) * 170);
            petal.LineTo(450 + MathF.Cos(a0 + MathF.Tau / 12) * 170, 450 + MathF.Sin(a0 + MathF.Tau / 12) * 170);
            petal.Close();
            Path(c, petal, Hsv(i * 30, 0.65f, 0.95f));
            PathStroke(c, petal, 6, C("2A2030"));
        }
        Circle(c, 450, 450, 50, C("FFE070"));
        Ring(c, 450, 450, 50, 8, C("2A2030"));
        for (var i = 0; i < 40; i++) Glow(c, r.R(0, 900), r.R(0, 900), r.R(20, 60), A(SKColors.White, 0.2f));
        Finish(c, C("FFFFFF"), C("100010"));
    }

    private static void Harbour(SKCanvas c, Rng r)
    {
        Sky(c, C("F8C8A0"), C("A8C8F0"), C("FFF0E0"), 420);
        Cloud(c, 200, 100, 60, A(SKColors.White, 0.9f));
        Cloud(c, 700, 150, 70, A(SKColors.White, 0.8f));
        var walls = new[] { C("F2D0A0"), C("E89A7A"), C("A8D0E0"), C("F0E0F0"), C("D8E8A0"), C("F0B060") };
        var x = 0f;
        while (x < 900)
        {
            var w = r.R(50, 90);
            var h = r.R(120, 220);
            RectV(c, x, 420 - h, w, h, walls[r.I(0, walls.Length)], Dark(walls[r.I(0, walls.Length)], 0.1f));
            Rect(c, x - 4, 420 - h - 14, w + 8, 16, C("B0503A"), 4);
            for (var wy = 420 - h + 20; wy < 400; wy += 36)
                for (var wx = x + 10; wx < x + w - 14; wx += 24)
                    Rect(c, wx, wy, 12, 20, C("3A5A7A"), 6);
            x += w;
        }
        Rect(c, 0, 410, 900, 30, C("A89A8A"));
        Waves(c, r, 440, 900, C("1E5A8A"), C("4FA0C8"), C("D0F0FF"));
        for (var i = 0; i < 6; i++)
        {
            var bx = 90 + i * 150 + r.R(-20, 20);
            var by = 520 + (i % 3) * 120f;
            Boat(c, bx, by, r.R(45, 70), r.Pick(new[] { C("E0503A"), C("F0C040"), C("3A8AD0"), C("FFFFFF") }), r.Pick(new[] { C("FFF6E6"), C("FFB0A0"), C("A0E0D0") }));
            Oval(c, bx, by + 30, 70, 8, A(Pal.Ink, 0.25f));
        }
        for (var i = 0; i < 5; i++) Bird(c, r.R(100, 800), r.R(40, 200), 14, C("5A5A6A"));
        Finish(c, C("FFF0D8"), C("0A2040"));
    }

    private static void Island(SKCanvas c, Rng r)
    {
        Sky(c, C("40B8F0"), C("A0E8F8"), C("E8FFFF"), 420);
        Sun(c, 160, 110, 60, C("FFF6B0"), 14);
        Cloud(c, 520, 90, 55, SKColors.White);
        Cloud(c, 800, 170, 40, SKColors.White);
        Waves(c, r, 400, 900, C("0E7A9A"), C("5AD8E0"), C("FFFFFF"));
        Oval(c, 480, 560, 330, 90, C("F8E0A8"));
        Oval(c, 480, 545, 300, 70, C("FFF0C0"));
        Ridge(c, r, 470, 30, C("5AB050"), C("3A8A3A"), null, 0, 560);
        c.Save();
        using (var clip = new SKPath()) { clip.AddOval(new SKRect(150, 400, 810, 640)); c.ClipPath(clip, SKClipOperation.Difference); }
        c.Restore();
        foreach (var (px, tilt) in new[] { (330f, -12f), (520f, 8f), (640f, -4f) })
        {
            using var trunk = new SKPath();
            trunk.MoveTo(px, 560);
            trunk.QuadTo(px + tilt * 4, 420, px + tilt * 6, 300);
            PathStroke(c, trunk, 16, C("8A5A3A"));
            for (var k = 0; k < 7; k++) Leaf(c, px + tilt * 6, 300, r.R(90, 130), k * 51 + r.R(-10, 10), C("3F9A4A"));
            Circle(c, px + tilt * 6, 310, 12, C("6A4A2A"));
        }
        for (var i = 0; i < 20; i++) Circle(c, r.R(200, 760), r.R(560, 620), r.R(3, 7), A(C("E8C080"), 0.8f));
        Boat(c, 780, 700, 50, C("E0503A"), C("FFFFFF"));
        for (var i = 0; i < 12; i++) Fish(c, r.R(40, 860), r.R(680, 880), r.R(30, 50), C("FFB040"), C("FF6A3A"), r.F() < 0.5f);
        using (var st = Star(120, 820, 30, 14)) Path(c, st, C("FF7A5A"));
        using (var st = Star(820, 840, 24, 10)) Path(c, st, C("FFD05A"));
        Finish(c, C("FFFFE0"), C("003040"));
    }

    private static void BlossomPath(SKCanvas c, Rng r)
    {
        Sky(c, C("C8E8FF"), C("FFD8E8"), C("FFF4F8"), 500);
        Cloud(c, 160, 80, 50, SKColors.White);
        Cloud(c, 700, 60, 40, A(SKColors.White, 0.9f));
        Sun(c, 450, 90, 45, C("FFF4C0"));
        for (var i = 0; i < 5; i++) Bird(c, 250 + i * 90, 180 + (i % 2) * 30, 12, Pal.InkSoft);
        Ridge(c, r, 360, 50, C("B8C8E8"), C("98A8D0"), null, 0, 600);
        Ridge(c, r, 520, 40, C("A8D890"), C("7AB870"), C("C8F0B0"), 80);
        using (var path = new SKPath())
        {
            path.MoveTo(300, 900);
            path.QuadTo(420, 700, 440, 520);
            path.LineTo(470, 520);
            path.QuadTo(560, 700, 640, 900);
            Path(c, path, C("E8D0B0"));
        }
        for (var i = 0; i < 40; i++) Circle(c, r.R(340, 600), r.R(560, 900), r.R(6, 14), A(C("C8B090"), 0.7f));
        var sides = new[] { 90f, 230f, 680f, 820f, 40f, 860f };
        for (var i = 0; i < sides.Length; i++)
        {
            var x = sides[i];
            var y = 560 + (i / 2) * 130f;
            var h = 260 + (i / 2) * 60f;
            Line(c, x, y, x + r.R(-20, 20), y - h * 0.6f, 22, C("6A4A4A"));
            Line(c, x, y - h * 0.4f, x - 60, y - h * 0.7f, 10, C("6A4A4A"));
            Line(c, x, y - h * 0.45f, x + 70, y - h * 0.75f, 10, C("6A4A4A"));
            for (var k = 0; k < 26; k++) Circle(c, x + r.R(-130, 130), y - h * 0.7f + r.R(-90, 70), r.R(24, 44), Mix(C("FFC0D8"), C("FF8AB0"), r.F()));
        }
        for (var i = 0; i < 160; i++) Flower(c, r.R(0, 900), r.R(0, 900), r.R(4, 9), 5, A(C("FFD0E0"), 0.9f), C("FF90B0"), r.R(0, 6));
        Finish(c, C("FFF8FF"), C("402030"));
    }

    private static void Planets(SKCanvas c, Rng r)
    {
        using (var p = Radial(new SKPoint(300, 300), 900, C("3A2A7A"), C("0A0A28"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 5; i++) Glow(c, r.R(0, 900), r.R(0, 900), r.R(150, 300), A(Hsv(r.R(200, 330), 0.6f, 0.8f), 0.3f));
        Stars(c, r, 320, new SKRect(0, 0, 900, 900), C("FFFFF0"), 4);
        var planets = new[] { (200f, 220f, 110f, C("F0A060")), (650f, 300f, 80f, C("6AC0F0")), (420f, 640f, 150f, C("C070D0")), (780f, 720f, 60f, C("F0E070")), (110f, 700f, 50f, C("70E0A0")), (760f, 90f, 35f, C("FF7070")) };
        foreach (var (x, y, rad, col) in planets)
        {
            using (var p = Radial(new SKPoint(x - rad * 0.4f, y - rad * 0.4f), rad * 1.6f, Lit(col, 0.4f), col, Dark(col, 0.5f))) c.DrawCircle(x, y, rad, p);
            c.Save();
            using (var clip = new SKPath()) { clip.AddCircle(x, y, rad); c.ClipPath(clip, SKClipOperation.Intersect, true); }
            for (var b = 0; b < 5; b++) Rect(c, x - rad, y - rad + b * rad * 0.45f + r.R(0, 10), rad * 2, rad * 0.12f, A(Dark(col, 0.3f), 0.4f));
            c.Restore();
            if (rad > 100 || rad < 40) { using var ring = Stroke(A(Lit(col, 0.5f), 0.8f), rad * 0.08f); c.DrawOval(x, y, rad * 1.7f, rad * 0.35f, ring); }
        }
        Rect(c, 520, 430, 40, 90, SKColors.White, 18);
        Poly(c, C("E0503A"), 520, 450, 540, 400, 560, 450);
        Circle(c, 540, 465, 10, C("6AC0F0"));
        Poly(c, C("FFB040"), 525, 520, 540, 570, 555, 520);
        Finish(c, C("C8A8FF"), C("000000"));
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

    private static void MushroomWood(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 900, C("2A4A3A"), C("5A7A3A"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 9; i++)
        {
            var x = r.R(0, 900);
            RectV(c, x - 30, 0, r.R(40, 80), 700, C("3A2A22"), C("5A4030"));
        }
        for (var i = 0; i < 6; i++) Glow(c, r.R(0, 900), r.R(0, 500), r.R(100, 200), A(C("C0F0A0"), 0.25f));
        Ridge(c, r, 640, 30, C("6A8A3A"), C("3A5A2A"), C("9AC060"), 200);
        var caps = new[] { C("E84A3A"), C("F0A040"), C("C070D0"), C("F0E0C0"), C("E87A9A") };
        for (var i = 0; i < 22; i++)
        {
            var y = r.R(620, 890);
            Mushroom(c, r, r.R(20, 880), y, r.R(50, 140) * (0.5f + (y - 600) / 400), caps[r.I(0, caps.Length)], C("F4E8D0"));
        }
        for (var i = 0; i < 80; i++) Circle(c, r.R(0, 900), r.R(0, 900), r.R(2, 5), A(C("F0FFB0"), r.R(0.4f, 0.9f)));
        for (var i = 0; i < 40; i++) Leaf(c, r.R(0, 900), r.R(600, 900), r.R(20, 40), r.R(-170, -10), C("4F8A3A"));
        for (var i = 0; i < 3; i++) Butterfly(c, r.R(100, 800), r.R(100, 500), 22, C("A0E0FF"), C("FFFFFF"), r.R(-20, 20));
        Finish(c, C("E0FFC0"), C("001008"));
    }

    private static void Quilt(SKCanvas c, Rng r)
    {
        Rect(c, 0, 0, 900, 900, C("F8EEDC"));
        var hue0 = new[] { 0f, 25f, 45f, 160f, 200f, 280f, 330f };
        for (var gy = 0; gy < 6; gy++)
        {
            for (var gx = 0; gx < 6; gx++)
            {
                var x = gx * 150f;
                var y = gy * 150f;
                var h = hue0[(gx + gy * 2) % hue0.Length] + gx * 7;
                var a = Hsv(h, 0.45f, 0.95f);
                var b = Hsv(h + 30 + gy * 10, 0.6f, 0.7f);
                Rect(c, x + 6, y + 6, 138, 138, a, 10);
                switch ((gx * 3 + gy * 5) % 6)
                {
                    case 0: Poly(c, b, x + 6, y + 6, x + 144, y + 6, x + 6, y + 144); break;
                    case 1: for (var k = 0; k < 4; k++) Rect(c, x + 6 + k * 35, y + 6, 17, 138, b); break;
                    case 2: Circle(c, x + 75, y + 75, 55, b); Circle(c, x + 75, y + 75, 25, a); break;
                    case 3: Poly(c, b, x + 75, y + 10, x + 140, y + 75, x + 75, y + 140, x + 10, y + 75); break;
                    case 4: for (var k = 0; k < 3; k++) for (var m = 0; m < 3; m++) if ((k + m) % 2 == 0) Rect(c, x + 6 + k * 46, y + 6 + m * 46, 46, 46, b); break;
                    default: using (var st = Star(x + 75, y + 75, 62, 28, 6)) Path(c, st, b); break;
                }
                Flower(c, x + 30 + gx * 14, y + 30 + gy * 12, 12, 5, Lit(b, 0.5f), Dark(a, 0.3f), gx + gy);
                using var stitch = Stroke(A(C("FFFFFF"), 0.8f), 3);
                stitch.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
                c.DrawRoundRect(x + 14, y + 14, 122, 122, 8, 8, stitch);
            }
        }
        Finish(c, C("FFFFF0"), C("402020"));
    }

    private static void Windmills(SKCanvas c, Rng r)
    {
        Sky(c, C("8FD0F8"), C("FFE0A8"), C("F0F8FF"), 450);
        Cloud(c, 150, 120, 60, SKColors.White);
        Cloud(c, 500, 80, 45, A(SKColors.White, 0.9f));
        Cloud(c, 800, 160, 55, SKColors.White);
        Ridge(c, r, 430, 20, C("7AB860"), C("5A9A4A"), null, 0, 520);
        var stripes = new[] { C("F04A5A"), C("FFD040"), C("F08AC0"), C("FFFFFF"), C("C050E0"), C("FF8A3A") };
        for (var i = 0; i < 9; i++)
        {
            using var band = new SKPath();
            var y0 = 480 + i * i * 6f;
            var y1 = 480 + (i + 1) * (i + 1) * 6f;
            band.MoveTo(0, y0); band.LineTo(900, y0 - 20); band.LineTo(900, y1 - 20); band.LineTo(0, y1); band.Close();
            Path(c, band, i % 2 == 0 ? stripes[i / 2 % stripes.Length] : C("4F9A3A"));
            if (i % 2 == 0)
                for (var k = 0; k < 40; k++) Circle(c, r.R(0, 900), r.R(y0, y1) - 10, 4 + i, Lit(stripes[i / 2 % stripes.Length], 0.3f));
        }
        foreach (var (x, y, s) in new[] { (180f, 470f, 1f), (620f, 440f, 0.7f), (820f, 450f, 0.5f) })
        {
            Poly(c, C("B8845A"), x - 40 * s, y, x - 25 * s, y - 180 * s, x + 25 * s, y - 180 * s, x + 40 * s, y);
            Poly(c, C("8A4A3A"), x - 35 * s, y - 180 * s, x, y - 220 * s, x + 35 * s, y - 180 * s);
            Rect(c, x - 12 * s, y - 50 * s, 24 * s, 50 * s, C("5A3A2A"), 6 * s);
            for (var k = 0; k < 4; k++)
            {
                c.Save();
                c.Translate(x, y - 190 * s);
                c.RotateDegrees(20 + k * 90);
                Rect(c, -8 * s, 0, 16 * s, 150 * s, C("6A4A3A"));
                Rect(c, 8 * s, 20 * s, 36 * s, 130 * s, C("F8F0E0"));
                for (var m = 0; m < 5; m++) Line(c, 8 * s, (30 + m * 25) * s, 44 * s, (30 + m * 25) * s, 2, C("A08070"));
                c.Restore();
            }
            Circle(c, x, y - 190 * s, 10 * s, C("3A2A2A"));
        }
        Finish(c, C("FFFFE0"), C("203010"));
    }

    private static void Jellyfish(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 900, C("1A3A8A"), C("050A2A"))) c.DrawRect(0, 0, 900, 900, p);
        for (var i = 0; i < 6; i++)
        {
            using var path = new SKPath();
            path.MoveTo(100 + i * 140, 0); path.LineTo(160 + i * 140, 0); path.LineTo(60 + i * 120, 700); path.LineTo(30 + i * 120, 700); path.Close();
            using var p = Vertical(0, 700, A(C("8AD0FF"), 0.22f), A(C("8AD0FF"), 0));
            c.DrawPath(path, p);
        }
        for (var i = 0; i < 120; i++) Circle(c, r.R(0, 900), r.R(0, 900), r.R(1, 3), A(C("C0F0FF"), r.R(0.3f, 0.8f)));
        var cols = new[] { C("FF8AD0"), C("8AE0FF"), C("C8A0FF"), C("FFD08A"), C("8AFFC8") };
        for (var i = 0; i < 12; i++)
        {
            var x = 70 + (i * 313) % 780;
            var y = 80 + (i * 197) % 620;
            var s = r.R(40, 85);
            var col = cols[i % cols.Length];
            Glow(c, x, y, s * 2.2f, A(col, 0.3f));
            for (var t = 0; t < 6; t++)
            {
                using var tent = new SKPath();
                var tx = x - s * 0.7f + t * s * 0.28f;
                tent.MoveTo(tx, y);
                tent.CubicTo(tx + r.R(-30, 30), y + s, tx + r.R(-30, 30), y + s * 1.6f, tx + r.R(-20, 20), y + s * 2.4f);
                PathStroke(c, tent, 4, A(col, 0.7f));
            }
            using var bell = new SKPath();
            bell.AddArc(new SKRect(x - s, y - s, x + s, y + s * 0.6f), 180, 180);
            bell.Close();
            PathV(c, bell, y - s, y, A(Lit(col, 0.5f), 0.95f), A(col, 0.8f));
            Oval(c, x - s * 0.3f, y - s * 0.55f, s * 0.25f, s * 0.12f, A(SKColors.White, 0.6f));
        }
        Ridge(c, r, 860, 20, C("2A3A5A"), C("0A1020"), C("4A6A9A"), 60);
        for (var i = 0; i < 16; i++)
        {
            using var weed = new SKPath();
            var x = r.R(0, 900);
            weed.MoveTo(x, 900);
            weed.CubicTo(x + r.R(-40, 40), 820, x + r.R(-40, 40), 760, x + r.R(-30, 30), r.R(640, 760));
            PathStroke(c, weed, r.R(6, 12), Hsv(r.R(120, 180), 0.6f, 0.55f));
        }
        for (var i = 0; i < 30; i++) Ring(c, r.R(0, 900), r.R(0, 900), r.R(4, 14), 2, A(C("C0F0FF"), 0.5f));
        Finish(c, C("C0E0FF"), C("000010"));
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

    private static void RainbowHills(SKCanvas c, Rng r)
    {
        Sky(c, C("8ED8F8"), C("C8B0F0"), C("FFF8E8"), 500);
        var bands = new[] { C("FF5A5A"), C("FF9A3A"), C("FFD84A"), C("6AD06A"), C("4AA8F0"), C("9A6AE0") };
        for (var i = 0; i < bands.Length; i++) Ring(c, 450, 560, 420 - i * 30, 30, A(bands[i], 0.75f));
        Cloud(c, 110, 520, 90, SKColors.White);
        Cloud(c, 800, 500, 80, SKColors.White);
        Cloud(c, 450, 90, 40, A(SKColors.White, 0.8f));
        var greens = new[] { C("B8E070"), C("8ACB5A"), C("5AB050"), C("3A9048"), C("2A7040") };
        for (var i = 0; i < greens.Length; i++) Ridge(c, r, 520 + i * 85, 45, Lit(greens[i], 0.1f), Dark(greens[i], 0.1f), Lit(greens[i], 0.4f), 90);
        for (var i = 0; i < 12; i++) Tree(c, r, r.R(0, 900), r.R(560, 880), r.R(50, 90), Hsv(r.R(90, 140), 0.6f, 0.6f), C("6A4A2A"));
        for (var i = 0; i < 8; i++)
        {
            var x = r.R(40, 860);
            var y = r.R(620, 880);
            Oval(c, x, y, 28, 18, SKColors.White);
            Circle(c, x - 24, y - 8, 11, C("3A3A3A"));
            Line(c, x - 12, y + 14, x - 12, y + 26, 4, C("3A3A3A"));
            Line(c, x + 12, y + 14, x + 12, y + 26, 4, C("3A3A3A"));
        }
        for (var i = 0; i < 60; i++) Flower(c, r.R(0, 900), r.R(580, 900), r.R(5, 8), 5, r.Pick(bands), C("FFFFFF"));
        Finish(c, C("FFFFF0"), C("102A10"));
    }

    private static void Mandala(SKCanvas c, Rng r)
    {
        using (var p = Radial(new SKPoint(450, 450), 640, C("FFF4E0"), C("F0C890"), C("2A6A7A"))) c.DrawRect(0, 0, 900, 900, p);
        for (var ring = 9; ring >= 1; ring--)
        {
            var rad = ring * 48f;
            var n = 6 + ring * 2;
            var col = Hsv(170 + ring * 22, 0.55f, 0.9f - ring * 0.03f);
            for (var k = 0; k < n; k++)
            {
                var a = k * MathF.Tau / n + ring * 0.3f;
                var x = 450 + MathF.Cos(a) * rad;
                var y = 450 + MathF.Sin(a) * rad;
                c.Save();
                c.Translate(x, y);
                c.RotateRadians(a);
                Oval(c, 0, 0, 26, 12 + ring, col);
                Oval(c, 0, 0, 12, 5 + ring * 0.4f, Lit(col, 0.5f));
                c.Restore();
            }
            Ring(c, 450, 450, rad - 24, 4, A(C("4A2A3A"), 0.5f));
        }
        using (var st = Star(450, 450, 50, 24, 8)) Path(c, st, C("E0503A"));
        Circle(c, 450, 450, 16, C("FFE070"));
        foreach (var (x, y) in new[] { (70f, 70f), (830f, 70f), (70f, 830f), (830f, 830f) })
        {
            for (var k = 0; k < 8; k++) Leaf(c, x, y, 60, k * 45 + x * 0.1f, Hsv(x + y * 0.3f, 0.5f, 0.8f));
            Circle(c, x, y, 14, C("FFE070"));
        }
        Finish(c, C("FFFFFF"), C("102A30"));
    }

    private static void Honeycomb(SKCanvas c, Rng r)
    {
        Rect(c, 0, 0, 900, 900, C("5A3A10"));
        var rad = 52f;
        var dx = rad * MathF.Sqrt(3);
        for (var row = -1; row < 13; row++)
        {
            for (var col = -1; col < 11; col++)
            {
                var x = col * dx + (row % 2 == 0 ? 0 : dx / 2);
                var y = row * rad * 1.5f;
                var fill = (col * 5 + row * 3) % 7;
                var depth = (x + y) / 1800f;
                var cell = Mix(C("FFD24A"), C("E88A1A"), depth + r.R(-0.1f, 0.1f));
                using var hex = Polygon(x, y, rad - 4, 6, 30);
                if (fill == 0) { Path(c, hex, C("F8E8B0")); using var inner = Polygon(x, y, rad - 18, 6, 30); Path(c, inner, C("F0D890")); }
                else if (fill == 1) { Path(c, hex, C("8A5A18")); using var inner = Polygon(x, y, rad - 16, 6, 30); Path(c, inner, C("6A4010")); }
                else
                {
                    PathV(c, hex, y - rad, y + rad, Lit(cell, 0.3f), cell);
                    Oval(c, x - 12, y - 16, 12, 6, A(SKColors.White, 0.5f));
                }
                PathStroke(c, hex, 5, C("C07A10"));
            }
        }
        for (var i = 0; i < 11; i++)
        {
            var x = 70 + (i * 331) % 780;
            var y = 70 + (i * 223) % 780;
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(r.R(-40, 40));
            Oval(c, -10, -22, 18, 12, A(C("F0FAFF"), 0.85f));
            Oval(c, 10, -22, 18, 12, A(C("F0FAFF"), 0.85f));
            Oval(c, 0, 0, 30, 20, C("FFD030"));
            Rect(c, -12, -20, 8, 40, C("2A1A10"));
            Rect(c, 6, -19, 8, 38, C("2A1A10"));
            Circle(c, -30, -2, 12, C("2A1A10"));
            Circle(c, -34, -6, 4, SKColors.White);
            c.Restore();
        }
        Finish(c, C("FFF8D0"), C("2A1000"));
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

    private static void Train(SKCanvas c, Rng r)
    {
        Sky(c, C("A0D8F0"), C("F8E0A0"), C("F0FFF0"), 480);
        Cloud(c, 160, 120, 50, SKColors.White);
        Cloud(c, 700, 90, 60, SKColors.White);
        Ridge(c, r, 300, 70, C("8AA8C8"), C("7090B0"), null, 0, 520);
        Ridge(c, r, 420, 40, C("9AD080"), C("6AAA5A"), C("C0F0A0"), 80);
        for (var i = 0; i < 14; i++) Tree(c, r, r.R(0, 900), r.R(440, 520), r.R(40, 80), Hsv(r.R(80, 130), 0.55f, 0.65f), C("6A4A2A"));
        Rect(c, 0, 560, 900, 40, C("A08A7A"));
        for (var x = 0; x < 900; x += 30) Rect(c, x, 585, 16, 18, C("6A4A3A"));
        Line(c, 0, 585, 900, 585, 5, C("4A4A5A"));
        Line(c, 0, 598, 900, 598, 5, C("4A4A5A"));
        var cars = new[] { C("E0503A"), C("3A8AD0"), C("F0B040"), C("5AB070"), C("B070D0") };
        for (var i = 0; i < 5; i++)
        {
            var x = 40 + i * 165f;
            var col = cars[i];
            if (i == 4)
            {
                RectV(c, x, 460, 150, 110, Lit(col, 0.2f), Dark(col, 0.2f), 14);
                Rect(c, x + 90, 420, 50, 50, Dark(col, 0.2f), 8);
                Rect(c, x + 10, 440, 40, 30, C("4A4A5A"), 6);
                for (var s = 0; s < 4; s++) Circle(c, x + 30 + s * 12, 400 - s * 40, 20 + s * 8, A(SKColors.White, 0.8f - s * 0.12f));
            }
            else
            {
                RectV(c, x, 470, 150, 100, Lit(col, 0.2f), Dark(col, 0.2f), 14);
                for (var w = 0; w < 3; w++) Rect(c, x + 14 + w * 45, 490, 32, 30, C("FFF0C0"), 6);
                Rect(c, x + 5, 540, 140, 8, A(SKColors.White, 0.5f), 4);
            }
            Circle(c, x + 35, 572, 18, C("3A3A4A"));
            Circle(c, x + 115, 572, 18, C("3A3A4A"));
            Circle(c, x + 35, 572, 6, C("C0C0C0"));
            Circle(c, x + 115, 572, 6, C("C0C0C0"));
            if (i < 4) Line(c, x + 150, 540, x + 165, 540, 6, C("3A3A4A"));
        }
        using (var p = Vertical(600, 900, C("8AC860"), C("3A8A3A"))) c.DrawRect(0, 600, 900, 300, p);
        var rows = new[] { C("F0D040"), C("FF7A6A"), C("FFFFFF"), C("C07AE0"), C("FFA040") };
        for (var row = 0; row < 6; row++)
            for (var k = 0; k < 18; k++)
                Flower(c, k * 52 + (row % 2) * 26 + r.R(-8, 8), 630 + row * 48 + r.R(-6, 6), 8 + row * 2, 5, rows[(row + k / 6) % rows.Length], C("A05A20"), r.R(0, 6));
        Finish(c, C("FFFFE0"), C("102A10"));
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

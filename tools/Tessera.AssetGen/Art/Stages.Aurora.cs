using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private static void Aurora(SKCanvas c, Rng r)
    {
        // A winter night in the north: curtains of green, rose and violet light over snowy peaks, mirrored in
        // a half-frozen lake; a cabin and a tent on the shore, a dog team resting and a moose at the water.
        Sky(c, C("0B1638"), C("2A1458"), C("1C4A5A"), 620);
        Stars(c, r, 260, new SKRect(0, 0, 900, 560), C("FFFBE0"));
        foreach (var (x, y) in new[] { (560f, 70f), (610f, 60f), (650f, 78f), (690f, 100f), (700f, 140f), (760f, 150f), (750f, 105f) })
        {
            using var st = Star(x, y, 7, 2.5f, 4, 0);
            Path(c, st, C("FFFFF0"));
        }
        Paint.ShootingStar(c, 150, 60, 120, 20, C("FFFFF0"));
        var curtains = new[] { C("5BF2B5"), C("F08AC8"), C("9A8BFF"), C("7AF0A0"), C("FFB8E0") };
        for (var band = 0; band < 5; band++)
        {
            var col = curtains[band];
            var y0 = 120 + band * 62f;
            using var path = new SKPath();
            // The curtains run on past both edges, so their ends never show as hard upright stubs.
            for (var x = -100; x <= 1020; x += 20)
            {
                var y = y0 + MathF.Sin(x * 0.009f + band * 1.7f) * 55 + MathF.Sin(x * 0.023f + band) * 22;
                if (x == -100) path.MoveTo(x, y); else path.LineTo(x, y);
            }
            Light(c, path, 56 - band * 6, 10, A(col, 0.3f));
            for (var x = -20; x <= 920; x += 11 + band * 2)
            {
                var y = y0 + MathF.Sin(x * 0.009f + band * 1.7f) * 55 + MathF.Sin(x * 0.023f + band) * 22;
                var len = 40 + 30 * MathF.Sin(x * 0.05f + band * 2);
                Line(c, x, y - len, x, y + 8, 3, A(Lit(col, 0.3f), 0.35f + 0.25f * MathF.Sin(x * 0.11f + band)));
            }
        }
        Circle(c, 770, 250, 34, C("FFF6D8"));
        Circle(c, 757, 242, 30, C("1E2050"));
        // Snowy peaks.
        foreach (var (px, py, half) in new[] { (140f, 440f, 150f), (740f, 450f, 160f), (430f, 390f, 180f) })
        {
            using var peak = PeakPath(r, px, py, half, 620);
            PaintPeak(c, r, peak, px, py, half, C("2E3E62"), 620);
        }
        for (var i = 0; i < 24; i++) Pine(c, r.R(0, 900), r.R(600, 640), r.R(40, 80), C("0E2A2E"), C("C8E0F0"));
        // The lake with the lights mirrored, and ice at its edges.
        using (var lake = Vertical(630, 790, C("1A3A5A"), C("0E2030"))) c.DrawRect(0, 630, 900, 160, lake);
        for (var i = 0; i < 80; i++)
        {
            var x = r.R(0, 900);
            var y = r.R(636, 786);
            Line(c, x, y, x + r.R(20, 60), y, 2.5f, A(curtains[r.I(0, curtains.Length)], r.R(0.25f, 0.6f)));
        }
        for (var k = 0; k < 6; k++) Line(c, 750 + r.R(-8, 8), 650 + k * 12, 790 + r.R(-8, 8), 650 + k * 12, 3, A(C("FFF6D8"), 0.6f - k * 0.08f));
        IceFisher(c, 430, 700);
        foreach (var (x, w) in new[] { (0f, 260f), (600f, 300f) })
        {
            Poly(c, C("C8DCEC"), x, 790, x + w * 0.3f, 740, x + w * 0.8f, 760, x + w, 790);
            for (var k = 0; k < 4; k++) Line(c, x + w * (0.2f + k * 0.18f), 770, x + w * (0.25f + k * 0.18f), 786, 2, C("9AB8D0"));
        }
        // The near shore.
        Ridge(c, r, 810, 24, C("E8F0FA"), C("B8C8DC"), C("FFFFFF"), 80);
        Things.OnGround(c, 790, 900, Things.Ground.Snow);
        Rect(c, 70, 740, 120, 80, C("7A3E2E"), 6);
        for (var k = 0; k < 5; k++) Line(c, 70, 752 + k * 14, 190, 752 + k * 14, 3, C("5A2A1E"));
        Poly(c, C("E8F2FA"), 54, 746, 130, 690, 206, 746);
        Rect(c, 96, 764, 28, 26, C("FFD36A"), 3);
        Rect(c, 144, 770, 22, 50, C("3A1E14"), 3);
        Light(c, 110, 776, 80, A(C("FFC060"), 0.5f));
        Rect(c, 160, 690, 14, 30, C("5A4A4A"));
        for (var k = 0; k < 3; k++) Circle(c, 168 + k * 10, 676 - k * 18, 7 + k * 3, Mix(C("C8D0E0"), C("2A3A5A"), k * 0.25f));
        Poly(c, C("E8803A"), 300, 830, 350, 760, 400, 830);
        Poly(c, C("FFD070"), 340, 830, 350, 790, 360, 830);
        Light(c, 350, 810, 60, A(C("FFB040"), 0.5f));
        Rect(c, 430, 820, 120, 14, C("8A5A3A"), 3);
        Line(c, 430, 820, 420, 800, 4, C("8A5A3A"));
        // The dog team resting in pairs before their sled.
        Sled(c, 470, 850);
        for (var k = 0; k < 4; k++) Husky(c, 580 + (k % 2) * 62 + (k / 2) * 30, 836 + (k / 2) * 34, 0.9f, k);
        Things.Snowman(c, 676, 742, 22, 200);
        Animals.Moose(c, 830, 768, 0.8f);
        for (var i = 0; i < 40; i++) Circle(c, r.R(0, 900), r.R(820, 900), r.R(2, 5), A(C("DDEEFF"), 0.7f));
    }

    /// <summary>An ice fisher on the frozen part of the lake: a hut of planks, a stool, a rod over a hole, a fish caught.</summary>
    private static void IceFisher(SKCanvas c, float x, float y)
    {
        Poly(c, C("C8DCEC"), x - 140, y + 40, x - 90, y - 10, x + 120, y - 16, x + 170, y + 40);
        for (var k = 0; k < 5; k++) Line(c, x - 110 + k * 56, y + 30, x - 80 + k * 56, y - 4, 2, C("9AB8D0"));
        RectV(c, x - 110, y - 60, 60, 56, C("A8503A"), C("7A3428"));
        for (var k = 0; k < 4; k++) Line(c, x - 110, y - 48 + k * 12, x - 50, y - 48 + k * 12, 1.5f, C("5A2A20"));
        Poly(c, C("E8F2FA"), x - 118, y - 58, x - 80, y - 84, x - 42, y - 58);
        Rect(c, x - 86, y - 40, 14, 14, C("FFD36A"));
        Oval(c, x + 40, y + 14, 18, 6, C("1A3A5A"));
        Line(c, x - 10, y + 10, x - 2, y - 6, 3, C("5A5A5A"));
        Line(c, x + 6, y + 10, x - 2, y - 6, 3, C("5A5A5A"));
        Rect(c, x - 16, y - 44, 28, 36, C("3A6AB0"), 8);
        Circle(c, x - 2, y - 54, 10, C("F0C8A0"));
        Face(c, x - 2, y - 55, 10);
        using (var hat = new SKPath()) { hat.AddArc(new SKRect(x - 13, y - 68, x + 9, y - 46), 180, 180); Path(c, hat, C("D8403A")); }
        Circle(c, x - 2, y - 68, 4, C("F4F4F4"));
        Line(c, x + 10, y - 30, x + 60, y - 60, 2.5f, C("8A6A4A"));
        Line(c, x + 60, y - 60, x + 42, y + 12, 1, C("E8E8E8"));
        Fish(c, x + 60, y + 28, 26, C("8AA8B8"), C("6A8898"));
    }

    /// <summary>A wooden dog sled with curled runners, a bundle lashed on it.</summary>
    private static void Sled(SKCanvas c, float x, float y)
    {
        using (var runner = new SKPath()) { runner.MoveTo(x - 60, y + 14); runner.LineTo(x + 50, y + 14); runner.QuadTo(x + 70, y + 12, x + 66, y - 4); PathStroke(c, runner, 4, C("6A4028")); }
        for (var k = 0; k < 4; k++) Line(c, x - 50 + k * 30, y + 14, x - 50 + k * 30, y, 3, C("8A5A3A"));
        Rect(c, x - 56, y - 4, 112, 8, C("A8703E"), 3);
        Rect(c, x - 40, y - 26, 70, 24, C("6A7A4A"), 6);
        Line(c, x - 40, y - 14, x + 30, y - 14, 2, C("C8A060"));
        Line(c, x - 60, y - 40, x - 56, y - 4, 3, C("8A5A3A"));
        Line(c, x + 56, y, x + 110, y - 6, 1.5f, C("3A2A2A"));
    }

    /// <summary>A husky lying in the snow: grey or brown back, white face mask, pricked ears, a curled tail and an eye.</summary>
    private static void Husky(SKCanvas c, float x, float y, float s, int kind)
    {
        var coat = kind % 2 == 0 ? C("6A6A78") : C("8A5A3A");
        Oval(c, x, y, 24 * s, 11 * s, coat);
        Oval(c, x - 2 * s, y + 5 * s, 18 * s, 5 * s, C("F4F0EC"));
        using (var tail = new SKPath()) { tail.AddArc(new SKRect(x + 14 * s, y - 18 * s, x + 34 * s, y + 2 * s), 90, 250); PathStroke(c, tail, 5 * s, coat); }
        Oval(c, x - 20 * s, y + 8 * s, 10 * s, 4 * s, C("F4F0EC"));
        Circle(c, x - 24 * s, y - 8 * s, 10 * s, coat);
        Oval(c, x - 27 * s, y - 4 * s, 8 * s, 6 * s, C("F4F0EC"));
        Poly(c, coat, x - 32 * s, y - 14 * s, x - 30 * s, y - 26 * s, x - 24 * s, y - 16 * s);
        Poly(c, coat, x - 22 * s, y - 16 * s, x - 16 * s, y - 26 * s, x - 15 * s, y - 12 * s);
        Circle(c, x - 34 * s, y - 3 * s, 2.4f * s, C("1A1A1A"));
        Circle(c, x - 26 * s, y - 10 * s, 1.8f * s, C("3A6AB0"));
        Line(c, x - 12 * s, y - 10 * s, x + 60 * s, y - 20 * s, 1.2f, C("C83A2A"));
    }
}

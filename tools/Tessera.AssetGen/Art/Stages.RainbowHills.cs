using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private static void RainbowHills(SKCanvas c, Rng r)
    {
        // After the rain: the shower still falling from a grey cloud on the left, the rainbow over rolling
        // hills, a waterfall feeding a river, a village, sheep with their shepherd, and kites on the wind.
        Sky(c, C("4A7AB8"), C("7AC0F0"), C("FFF8E8"), 620);
        // The sun breaking through on the right, and under the bow the sky a shade brighter, as it is.
        Light(c, 820, 90, 200, A(C("FFF4C0"), 0.7f));
        Sun(c, 820, 90, 44, C("FFF6C8"), 14);
        Light(c, 470, 560, 300, A(C("FFFFFF"), 0.3f));
        // The storm moving off to the left: a heavy cloud, dark beneath, trailing its rain in slanting streaks,
        // thick under the cloud and thinning out towards the hills, greyer where they fall in front of each other.
        for (var i = 0; i < 700; i++)
        {
            var x = r.R(-10, 380);
            var y = r.R(130, 470);
            var fade = (y - 130) / 340;
            if (r.F() < fade * 0.8f || x > 360 - fade * 120) continue;
            var len = r.R(16, 34);
            Line(c, x, y, x - len * 0.3f, y + len, r.R(1.5f, 2.5f), Mix(r.F() < 0.5f ? C("7A88A8") : C("D8E0F0"), C("9AB8E0"), fade));
        }
        Cumulus(c, r, 170, 150, 380, 130, C("C8CCE0"), C("50546E"));
        Cumulus(c, r, 330, 90, 160, 60, C("D8DCEC"), C("6A6E88"));
        foreach (var (cx, cy, cs) in new[] { (620f, 80f, 50f), (700f, 220f, 44f), (480f, 200f, 34f), (620f, 30f, 30f), (880f, 240f, 40f) })
            Paint.Cloud(c, r, cx, cy, cs, C("FFFFFF"), C("B8C8E0"));
        Paint.Cloud(c, r, 530, 56, 34, C("FFFFFF"), C("B8C8E0"));
        Paint.Cloud(c, r, 390, 420, 30, C("FFFFFF"), C("C8D8EC"));
        foreach (var (bx, by) in new[] { (330f, 340f), (362f, 366f), (404f, 350f) }) Paint.Gull(c, bx, by, 11, 12, C("2A2A3A"));
        // Swallows out again after the shower.
        foreach (var (bx, by) in new[] { (520f, 130f), (560f, 150f), (590f, 120f), (640f, 160f) }) Paint.Gull(c, bx, by, 10, -10, C("2A2A3A"));
        var bands = new[] { C("FF5A5A"), C("FF9A3A"), C("FFD84A"), C("6AD06A"), C("4AA8F0"), C("9A6AE0") };
        for (var i = 0; i < bands.Length; i++) Ring(c, 470, 640, 420 - i * 28, 28.5f, Mix(bands[i], C("C8E0F4"), 0.15f));
        Ring(c, 470, 640, 450, 8, C("B8D8F4"));
        // Whatever flies in this sky flies in front of the bow: the sky's things once more, over it.
        Things.InSky(c, 0, 620, Things.Light.Day);
        foreach (var (x, y, col) in new[] { (560f, 280f, C("E84A6A")), (700f, 340f, C("3A8AD0")) })
        {
            Poly(c, col, x, y - 30, x + 24, y, x, y + 30, x - 24, y);
            Line(c, x - 24, y, x + 24, y, 2, Pal.Ink);
            using var tail = new SKPath(); tail.MoveTo(x, y + 30); tail.CubicTo(x - 20, y + 70, x + 30, y + 100, x + 10, y + 150); PathStroke(c, tail, 2, Pal.Ink);
            for (var k = 0; k < 3; k++) Poly(c, Hsv(k * 100 + 40, 0.6f, 1f), x - 8 + k * 8, y + 60 + k * 30, x + 6 + k * 8, y + 66 + k * 30, x - 8 + k * 8, y + 74 + k * 30);
        }
        // Hills, near and far, with the cliff and its waterfall on the right.
        var greens = new[] { C("B8E070"), C("8ACB5A"), C("5AB050"), C("3A9048"), C("2A7040") };
        Ridge(c, r, 560, 40, Lit(greens[0], 0.1f), Dark(greens[0], 0.1f), Lit(greens[0], 0.4f), 90);
        Poly(c, C("9A8A7A"), 700, 560, 760, 420, 900, 400, 900, 640, 700, 640);
        for (var k = 0; k < 6; k++) Line(c, 720 + k * 30, 440 + k * 6, 710 + k * 30, 620, 3, C("7A6C5E"));
        using (var fall = new SKPath()) { fall.MoveTo(790, 416); fall.LineTo(826, 412); fall.LineTo(836, 640); fall.LineTo(782, 640); fall.Close(); PathV(c, fall, 412, 640, C("E8F8FF"), C("A8D8F0")); }
        for (var k = 0; k < 10; k++) Line(c, 792 + k * 4, 420, 790 + k * 4.5f, 636, 1.5f, A(SKColors.White, 0.8f));
        for (var k = 0; k < 8; k++) Circle(c, 790 + r.R(-20, 60), 640 + r.R(-10, 10), r.R(8, 16), k % 2 == 0 ? C("FFFFFF") : C("E0F0FA"));
        for (var i = 1; i < greens.Length; i++) Ridge(c, r, 560 + i * 80, 40, Lit(greens[i], 0.1f), Dark(greens[i], 0.1f), Lit(greens[i], 0.4f), 90);
        using (var river = new SKPath())
        {
            river.MoveTo(780, 640); river.QuadTo(640, 700, 700, 780); river.QuadTo(760, 860, 620, 900); river.LineTo(720, 900); river.QuadTo(860, 840, 780, 760); river.QuadTo(720, 700, 840, 640); river.Close();
            PathV(c, river, 640, 900, C("B8E8F8"), C("4A98D0"));
        }
        // The village on the middle hill.
        for (var k = 0; k < 6; k++)
        {
            var hx = 120 + k * 50 + r.R(-6, 6);
            var hy = 618 + MathF.Abs(k - 2.5f) * 8;
            Rect(c, hx, hy - 26, 36, 28, Hsv(r.R(20, 50), 0.25f, 0.95f));
            Poly(c, k % 2 == 0 ? C("C84A3A") : C("5A6A9A"), hx - 4, hy - 26, hx + 18, hy - 44, hx + 40, hy - 26);
            Rect(c, hx + 12, hy - 18, 10, 10, C("4A6A8A"));
        }
        Poly(c, C("D8C8B0"), 510, 600, 518, 520, 542, 520, 550, 600);
        Poly(c, C("8A4A3A"), 512, 522, 530, 500, 548, 522);
        for (var k = 0; k < 4; k++)
        {
            var a = (25 + k * 90) * MathF.PI / 180;
            Line(c, 530, 510, 530 + MathF.Cos(a) * 50, 510 + MathF.Sin(a) * 50, 8, C("F4F0E8"));
            Line(c, 530, 510, 530 + MathF.Cos(a) * 50, 510 + MathF.Sin(a) * 50, 2, C("6A4A3A"));
        }
        Circle(c, 530, 510, 5, C("3A2A2A"));
        Haystacks(c, 350, 590);
        Rect(c, 430, 580, 18, 50, C("F0E8D8"));
        Poly(c, C("8A4A3A"), 424, 582, 439, 550, 454, 582);
        for (var i = 0; i < 10; i++) Tree(c, r, r.R(0, 680), r.R(640, 880), r.R(40, 80), Hsv(r.R(90, 140), 0.6f, 0.6f), C("6A4A2A"));
        // Sheep and their shepherd with a dog.
        foreach (var (x, y, s) in new[] { (120f, 760f, 1f), (200f, 800f, 1.1f), (300f, 770f, 0.9f), (380f, 840f, 1.2f), (520f, 800f, 1f), (90f, 860f, 1.3f) })
        {
            Sheep(c, x, y, s);
        }
        Circle(c, 600, 740, 12, C("F0C8A0"));
        Face(c, 600, 740, 12);
        Poly(c, C("8A5A3A"), 586, 752, 614, 752, 620, 800, 580, 800);
        Poly(c, C("C8A050"), 586, 738, 614, 738, 600, 724);
        Line(c, 624, 720, 628, 804, 4, C("6A4A2A"));
        using (var crook = new SKPath()) { crook.AddArc(new SKRect(616, 708, 640, 732), 180, 200); PathStroke(c, crook, 4, C("6A4A2A")); }
        Oval(c, 650, 800, 20, 10, C("3A2A2A"));
        Circle(c, 666, 792, 8, C("3A2A2A"));
        Oval(c, 650, 798, 8, 6, C("F4ECDC"));
        for (var i = 0; i < 60; i++) Flower(c, r.R(0, 900), r.R(660, 900), r.R(5, 8), 5, r.Pick(bands), C("FFFFFF"));
    }

    /// <summary>Three haystacks on the hill's shoulder, each thatched in its own gold, with a ladder against one.</summary>
    private static void Haystacks(SKCanvas c, float x, float y)
    {
        foreach (var (hx, hs, col) in new[] { (x - 40f, 20f, C("E8C050")), (x, 26f, C("D8B040")), (x + 36f, 18f, C("F0D070")) })
        {
            using var stack = new SKPath();
            stack.MoveTo(hx - hs, y);
            stack.QuadTo(hx - hs, y - hs * 1.6f, hx, y - hs * 2.2f);
            stack.QuadTo(hx + hs, y - hs * 1.6f, hx + hs, y);
            stack.Close();
            Path(c, stack, col);
            for (var k = 0; k < 3; k++) Line(c, hx - hs * 0.8f, y - hs * (0.5f + k * 0.5f), hx + hs * 0.8f, y - hs * (0.5f + k * 0.5f), 1.5f, Dark(col, 0.2f));
        }
        Line(c, x + 16, y, x + 6, y - 50, 2, C("8A5A3A"));
        Line(c, x + 24, y, x + 14, y - 50, 2, C("8A5A3A"));
        for (var k = 0; k < 5; k++) Line(c, x + 15 - k * 2, y - 8 - k * 10, x + 23 - k * 2, y - 8 - k * 10, 1.5f, C("8A5A3A"));
    }

    /// <summary>A sheep: a fleece of curls shaded underneath, a black face with ears, eyes and a pale muzzle, black legs.</summary>
    private static void Sheep(SKCanvas c, float x, float y, float s)
    {
        foreach (var lx in new[] { -12f, -4f, 8f, 14f }) Line(c, x + lx * s, y + 8 * s, x + lx * s, y + 24 * s, 3.5f * s, C("2A2A2A"));
        Oval(c, x, y + 2 * s, 24 * s, 14 * s, C("D8D4CC"));
        for (var k = 0; k < 9; k++) Circle(c, x - 18 * s + k % 5 * 9 * s, y - 6 * s + k / 5 * 8 * s, 7 * s, k % 2 == 0 ? C("FAFAF6") : C("EEEBE4"));
        Oval(c, x - 26 * s, y - 4 * s, 7 * s, 9 * s, C("2A2A2A"));
        Oval(c, x - 33 * s, y - 8 * s, 5 * s, 2.5f * s, C("2A2A2A"));
        Oval(c, x - 19 * s, y - 10 * s, 5 * s, 2.5f * s, C("2A2A2A"));
        Circle(c, x - 28 * s, y - 6 * s, 1.4f * s, C("F4F4F4"));
        Circle(c, x - 23 * s, y - 6 * s, 1.4f * s, C("F4F4F4"));
        Oval(c, x - 26 * s, y + 2 * s, 3.5f * s, 2.5f * s, C("5A5050"));
        Circle(c, x - 24 * s, y - 12 * s, 4 * s, C("FAFAF6"));
    }
}

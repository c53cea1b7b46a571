using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>A lagoon island at midday, seen from its beach under the palms.</summary>
public static partial class Stages
{
    private const float LagoonHorizon = 260;

    /// <summary>The lagoon's colour going out from the beach: clear turquoise over sand to deep blue at the reef and beyond.</summary>
    private static SKColor LagoonAt(float y) => y < 330 ? Mix(C("1A6AA8"), C("2A88C0"), (y - LagoonHorizon) / 70) : Mix(C("2AB0C8"), C("8AE8E0"), (y - 330) / 330);

    private static void Island(SKCanvas c, Rng r)
    {
        // Midday on a lagoon island, from the beach: palms lean over us, the water shades from the deep blue past
        // the reef to clear turquoise over sand, bungalows stand on stilts along a boardwalk, an outrigger canoe
        // goes by, and on the sand a deck chair, a child's sandcastle, shells, a crab and a coconut.
        Sky(c, C("2AA0E8"), C("6AC8F0"), C("E8FFFF"), LagoonHorizon);
        Halo(c, 700, 70, 80, C("FFFBE0"), SkyAt(C("2AA0E8"), C("6AC8F0"), C("E8FFFF"), LagoonHorizon, 700, 70), 0.6f, 5);
        Circle(c, 700, 70, 38, C("FFF8C8"));
        foreach (var (cx, cy, cs) in new[] { (420f, 80f, 40f), (560f, 170f, 34f), (860f, 150f, 36f), (300f, 200f, 30f) })
            Paint.Cloud(c, r, cx, cy, cs, C("FFFFFF"), C("B8D8F0"));
        Paint.Cloud(c, r, 140, 228, 70, C("FFFFFF"), C("A8C8E8"));
        for (var i = 0; i < 5; i++) Paint.Gull(c, r.R(360, 860), r.R(100, 230), r.R(8, 13), r.R(-20, 20), C("F8F8F8"));
        Paint.Cloud(c, r, 850, 36, 30, C("FFFFFF"), C("B8D8F0"));
        Seaplane(c, 540, 110);
        Paint.Cloud(c, r, 650, 128, 30, C("FFFFFF"), C("B8D8F0"));
        for (var k = 0; k < 4; k++) Paint.Gull(c, 720 + k * 22, 30 + (k % 2) * 14, 9, 10, C("3A3A4A"));
        // A high green island far off with its cloud cap, and a schooner under sail.
        Poly(c, C("4A8AA0"), 520, LagoonHorizon, 620, 200, 680, 180, 740, 196, 860, LagoonHorizon);
        Poly(c, C("5A9AB0"), 600, 214, 680, 180, 700, 200, 650, 230);
        Paint.Cloud(c, r, 680, 176, 26, C("FFFFFF"), C("C8E0F0"));
        Things.Sailboat(c, r, 440, 252, 22, 30);
        RectV(c, 0, LagoonHorizon, 900, 70, LagoonAt(LagoonHorizon), LagoonAt(330));
        RectV(c, 0, 330, 900, 330, LagoonAt(330), LagoonAt(660));
        // The reef's line of surf where the deep water meets the lagoon.
        for (var k = 0; k < 40; k++) { var x = k * 24 + r.R(-8, 8); Oval(c, x, 330 + r.R(-3, 3), r.R(12, 22), r.R(3, 5), C("F4FCFF")); }
        for (var i = 0; i < 400; i++)
        {
            var y = r.R(LagoonHorizon + 4, 660);
            var x = r.R(-30, 900);
            var t = (y - LagoonHorizon) / 400;
            Line(c, x, y, x + 10 + t * r.R(20, 60), y + r.R(-1.5f, 1.5f), 1.5f + t * 2.5f, Mix(LagoonAt(y), r.F() < 0.5f ? SKColors.White : C("0A5A8A"), r.R(0.15f, 0.35f)));
        }
        LagoonFloor(c, r);
        c.Save();
        c.Translate(0, -16);
        Bungalows(c);
        c.Restore();
        LagoonPlay(c, r);
        Canoe(c);
        Beach(c, r);
        Palms(c, r);
    }

    /// <summary>What shows through the clear water: coral heads in soft colours with their shade, and a ray's dark shape.</summary>
    private static void LagoonFloor(SKCanvas c, Rng r)
    {
        foreach (var (x, y, rad, hue) in new[] { (120f, 420f, 40f, 0f), (330f, 560f, 36f, 30f), (60f, 580f, 30f, 300f), (480f, 420f, 30f, 330f), (250f, 380f, 26f, 40f) })
        {
            Oval(c, x, y + rad * 0.15f, rad * 1.2f, rad * 0.6f, Mix(LagoonAt(y), C("1A6A8A"), 0.45f));
            for (var k = 0; k < 5; k++)
            {
                var (dx, dy) = (x + r.R(-rad * 0.8f, rad * 0.8f), y + r.R(-rad * 0.35f, rad * 0.3f));
                var col = Mix(Hsv(hue + r.R(-25, 25), 0.45f, 0.85f), LagoonAt(y), 0.3f);
                Oval(c, dx, dy, rad * 0.32f, rad * 0.22f, col);
                for (var m = 0; m < 3; m++) Oval(c, dx, dy - rad * 0.1f + m * rad * 0.08f, rad * 0.24f - m * 3, 1.5f, Dark(col, 0.25f));
            }
        }
        using (var ray = new SKPath())
        {
            ray.MoveTo(180, 500); ray.QuadTo(220, 470, 270, 500); ray.QuadTo(220, 520, 180, 500); ray.Close();
            Path(c, ray, Mix(LagoonAt(500), C("1A4A6A"), 0.45f));
        }
        Line(c, 180, 500, 140, 512, 2, Mix(LagoonAt(500), C("1A4A6A"), 0.45f));
        for (var i = 0; i < 8; i++) Fish(c, r.R(40, 500), r.R(360, 620), r.R(18, 28), Hsv(r.R(20, 60), 0.7f, 1f), C("FF6A3A"), r.F() < 0.5f);
    }

    /// <summary>Bungalows on stilts along a boardwalk out from the right, thatched, with ladders down to the water.</summary>
    private static void Bungalows(SKCanvas c)
    {
        Rect(c, 480, 442, 430, 14, C("A07048"));
        for (var k = 0; k < 14; k++) Line(c, 484 + k * 31, 444, 484 + k * 31, 454, 2, C("7A4A2A"));
        for (var k = 0; k < 13; k++) Rect(c, 486 + k * 33, 456, 6, 40, C("6A4028"));
        foreach (var (x, w, h) in new[] { (520f, 90f, 60f), (650f, 110f, 74f), (800f, 100f, 66f) })
        {
            for (var k = 0; k < 4; k++) Rect(c, x + 6 + k * (w - 16) / 3, 430, 6, 60, C("6A4028"));
            RectV(c, x, 430 - h, w, h, C("D8A070"), C("B07A48"));
            for (var k = 0; k < (int)(w / 10); k++) Line(c, x + 5 + k * 10, 432 - h, x + 5 + k * 10, 428, 1.5f, C("A06A3A"));
            Rect(c, x + w * 0.35f, 430 - h * 0.7f, w * 0.3f, h * 0.7f, C("6A4028"), 3);
            Rect(c, x + 8, 430 - h * 0.7f, w * 0.2f, h * 0.3f, C("3A6A8A"), 2);
            using (var thatch = new SKPath()) { thatch.MoveTo(x - 16, 432 - h); thatch.LineTo(x + w / 2, 432 - h - w * 0.5f); thatch.LineTo(x + w + 16, 432 - h); thatch.Close(); Path(c, thatch, C("D8B060")); }
            for (var k = 0; k < 9; k++) Line(c, x - 12 + k * (w + 24) / 8, 432 - h, x + w / 2, 436 - h - w * 0.5f, 2, C("B08A40"));
            for (var k = 0; k < 3; k++) Line(c, x + w - 10, 444 + k * 12, x + w - 10, 490, 2, C("8A5A30"));
            for (var k = 0; k < 4; k++) Line(c, x - 2, 432 - h + k * 3, x + w + 2, 432 - h + k * 3, 1, C("C89A50"));
        }
        // Someone diving off the end of the boardwalk, arms ahead, a splash beneath.
        Line(c, 600, 420, 630, 384, 8, C("E0B088"));
        Circle(c, 598, 424, 7, C("E0B088"));
        Line(c, 630, 384, 644, 360, 6, C("E85A4A"));
        for (var k = 0; k < 6; k++) Oval(c, 580 + k * 8, 500, 6, 10 - (k % 2) * 4, C("F4FCFF"));
    }

    /// <summary>A seaplane coming in over the lagoon: floats, high wing, a red stripe and a propeller's blur.</summary>
    private static void Seaplane(SKCanvas c, float x, float y)
    {
        Line(c, x - 30, y + 14, x - 34, y + 34, 3, C("3A3A4A")); Line(c, x + 20, y + 14, x + 24, y + 34, 3, C("3A3A4A"));
        Rect(c, x - 60, y + 32, 110, 10, C("F0F0F0"), 5);
        Oval(c, x, y, 60, 16, C("FFFFFF"));
        Rect(c, x - 56, y - 2, 112, 6, C("E8403A"));
        Poly(c, C("F0F0F0"), x + 50, y - 6, x + 80, y - 34, x + 88, y - 34, x + 76, y + 4);
        Rect(c, x - 70, y - 22, 140, 9, C("F4F4F4"), 4);
        Rect(c, x - 40, y - 10, 30, 10, C("4A8AC8"), 3);
        Oval(c, x - 62, y, 4, 18, C("9AA0B0"));
        Circle(c, x - 62, y, 4, C("3A3A4A"));
    }

    /// <summary>People out on the lagoon: a paddleboarder, a swimmer in a ring, a kayak, and a sandbar with a single palm.</summary>
    private static void LagoonPlay(SKCanvas c, Rng r)
    {
        Oval(c, 790, 540, 90, 16, C("F4E0B0"));
        Oval(c, 790, 546, 100, 10, C("B8E8E0"));
        using (var palm = new SKPath()) { palm.MoveTo(790, 540); palm.QuadTo(800, 500, 820, 470); PathStroke(c, palm, 6, C("8A5A3A")); }
        for (var k = 0; k < 7; k++) Leaf(c, 820, 470, r.R(34, 48), k * 52 + 10, Hsv(r.R(100, 130), 0.6f, 0.5f));
        Oval(c, 530, 590, 56, 6, C("F0C040"));
        Folk.Standing(c, 530, 588, 70, new Folk.Look(C("3AA0A0"), C("2A3A5A"), C("2A1A1A"), Folk.Skins[2]), 6);
        Line(c, 556, 530, 566, 596, 3, C("5A3A22"));
        Oval(c, 566, 598, 5, 8, C("5A3A22"));
        Ring(c, 700, 610, 20, 9, C("E85A8A"));
        for (var k = 0; k < 4; k++) { var a = k * MathF.PI / 2 + 0.4f; Line(c, 700 + MathF.Cos(a) * 14, 610 + MathF.Sin(a) * 6, 700 + MathF.Cos(a) * 26, 610 + MathF.Sin(a) * 10, 8, C("FFFFFF")); }
        Folk.Head(c, 700, 596, 10, new Folk.Look(C("E85A8A"), C("3A3A5A"), C("D8B060"), Folk.Skins[0]));
        Poly(c, C("F0803A"), 400, 560, 500, 556, 490, 568, 410, 570);
        Folk.Head(c, 446, 544, 8, new Folk.Look(C("3A6AA8"), C("3A3A5A"), C("5A3A22"), Folk.Skins[4], Hat: C("F4F4F4")));
        Rect(c, 438, 550, 16, 12, C("3A6AA8"), 4);
        Line(c, 420, 536, 476, 576, 3, C("3A3A4A"));
        for (var k = 0; k < 3; k++) Line(c, 380 - k * 20, 566 + k * 4, 410 - k * 20, 566 + k * 4, 2, C("E8FCFF"));
    }

    private static void Canoe(SKCanvas c)
    {
        const float x = 300, y = 470;
        for (var k = 0; k < 3; k++) Line(c, x - 90 + k * 10, y + 18 + k * 5, x + 90 - k * 10, y + 18 + k * 5, 3, Mix(LagoonAt(y), C("1A5A7A"), 0.3f));
        Line(c, x - 40, y - 4, x - 30, y + 30, 3, C("6A4028"));
        Line(c, x + 40, y - 4, x + 30, y + 30, 3, C("6A4028"));
        Oval(c, x + 10, y + 32, 70, 5, C("C89058"));
        Poly(c, C("B84A2A"), x - 90, y, x + 90, y, x + 70, y + 16, x - 70, y + 16);
        Line(c, x - 90, y + 2, x + 90, y + 2, 3, C("F0D060"));
        Folk.Head(c, x - 10, y - 36, 10, new Folk.Look(C("3A8A6A"), C("3A3A5A"), C("1A1A2A"), Folk.Skins[3]));
        Rect(c, x - 22, y - 26, 24, 26, C("3A8A6A"), 6);
        Line(c, x - 30, y - 40, x + 40, y + 30, 4, C("8A5A30"));
        Oval(c, x + 44, y + 34, 8, 14, C("8A5A30"));
    }

    /// <summary>The beach in front: wet sand with its line of foam, dry sand with its grain, and what lies about on it.</summary>
    private static void Beach(SKCanvas c, Rng r)
    {
        using (var wet = new SKPath()) { wet.MoveTo(-10, 650); wet.QuadTo(400, 610, 910, 680); wet.LineTo(910, 900); wet.LineTo(-10, 900); wet.Close(); Path(c, wet, C("D8C090")); }
        using (var foam = new SKPath()) { foam.MoveTo(-10, 650); foam.QuadTo(400, 610, 910, 680); PathStroke(c, foam, 6, C("FFFFFF")); }
        using (var dry = new SKPath()) { dry.MoveTo(-10, 690); dry.QuadTo(400, 660, 910, 720); dry.LineTo(910, 900); dry.LineTo(-10, 900); dry.Close(); PathV(c, dry, 660, 900, C("F8E4B0"), C("E8C888")); }
        for (var i = 0; i < 300; i++) { var (x, y) = (r.R(0, 900), r.R(700, 900)); Circle(c, x, y, r.R(1, 2.5f), r.F() < 0.5f ? C("D8B070") : C("FFF4D0")); }
        for (var k = 0; k < 10; k++) { var t = k / 10f; Oval(c, 100 + t * 300 + (k % 2) * 14, 880 - t * 160, 5 + (1 - t) * 3, 3 + (1 - t) * 2, C("D0B078")); }
        // A canoe pulled up on the wet sand, a beach ball, a gull on the tideline and a line of weed.
        Poly(c, C("3A8AB0"), 300, 690, 450, 680, 436, 700, 318, 708);
        Line(c, 300, 690, 450, 680, 3, C("F0D060"));
        Line(c, 330, 680, 420, 670, 3, C("6A4028"));
        Circle(c, 530, 712, 20, C("FFFFFF"));
        using (var seg = new SKPath()) { seg.AddArc(new SKRect(510, 692, 550, 732), 200, 60); seg.LineTo(530, 712); seg.Close(); Path(c, seg, C("E8403A")); }
        using (var seg = new SKPath()) { seg.AddArc(new SKRect(510, 692, 550, 732), 320, 60); seg.LineTo(530, 712); seg.Close(); Path(c, seg, C("3A6AD0")); }
        using (var seg = new SKPath()) { seg.AddArc(new SKRect(510, 692, 550, 732), 80, 60); seg.LineTo(530, 712); seg.Close(); Path(c, seg, C("F0C040")); }
        Oval(c, 230, 690, 14, 8, C("F4F4F4"));
        Circle(c, 220, 682, 6, C("F4F4F4"));
        Poly(c, C("F0B020"), 214, 682, 206, 684, 214, 685);
        Poly(c, C("9AA8B8"), 228, 686, 248, 690, 232, 694);
        Line(c, 228, 697, 228, 706, 2, C("F0B020")); Line(c, 234, 697, 234, 706, 2, C("F0B020"));
        for (var k = 0; k < 14; k++) Oval(c, 580 + k * 22 + r.R(-6, 6), 690 + k * 1.6f + r.R(-3, 3), r.R(6, 12), 3, C("5A7A3A"));
        // A surfboard stood up in the sand.
        c.Save();
        c.RotateDegrees(-8, 270, 700);
        Oval(c, 270, 680, 16, 64, C("F0C030"));
        Line(c, 270, 620, 270, 740, 3, C("E8503A"));
        Rect(c, 256, 690, 28, 8, C("3A8AD0"), 3);
        c.Restore();
        // A striped windbreak staked in the sand, and a conch.
        for (var k = 0; k < 5; k++) Rect(c, 400 + k * 24, 800, 24, 56, k % 2 == 0 ? C("3AA06A") : C("F4F0E8"));
        for (var k = 0; k < 6; k++) Line(c, 400 + k * 24, 792, 400 + k * 24, 864, 3, C("8A5A30"));
        using (var conch = new SKPath()) { conch.MoveTo(560, 870); conch.QuadTo(600, 840, 620, 870); conch.QuadTo(590, 890, 560, 870); conch.Close(); Path(c, conch, C("F8D0C0")); }
        for (var k = 0; k < 3; k++) Line(c, 570 + k * 12, 866, 578 + k * 12, 878, 2, C("E0A090"));
        // The deck chair under its umbrella, a towel and a book.
        Line(c, 700, 880, 680, 650, 5, C("F4F0E8"));
        using (var shade = new SKPath()) { shade.AddArc(new SKRect(580, 620, 780, 700), 180, 180); shade.Close(); Path(c, shade, C("E8503A")); }
        for (var k = 0; k < 3; k++) Poly(c, C("FFFFFF"), 600 + k * 60, 660, 620 + k * 60, 626 + (k == 1 ? -6 : 0), 640 + k * 60, 660);
        Oval(c, 690, 860, 80, 12, C("E0C080"));
        Poly(c, C("8A5A30"), 620, 850, 720, 850, 760, 790, 740, 786, 706, 836, 630, 836);
        for (var k = 0; k < 5; k++) Poly(c, k % 2 == 0 ? C("3A8AD0") : C("FFFFFF"), 634 + k * 14, 836, 648 + k * 14, 836, 712 + (k * 8) % 40 - 8, 800 - k * 2, 700 + (k * 8) % 40 - 10, 800);
        Rect(c, 760, 820, 110, 50, C("F0C040"), 4);
        for (var k = 0; k < 4; k++) Rect(c, 760, 826 + k * 12, 110, 5, C("E86A8A"));
        Rect(c, 800, 832, 30, 20, C("3A6AA8"), 2);
        // The child with a bucket, and the sandcastle with its moat and flag.
        Rect(c, 160, 780, 90, 50, C("E8C880"));
        for (var k = 0; k < 4; k++) Rect(c, 156 + k * 26, 762, 18, 20, C("E8C880"));
        Rect(c, 188, 740, 34, 40, C("E0C078"));
        for (var k = 0; k < 2; k++) Rect(c, 186 + k * 24, 730, 12, 12, C("E0C078"));
        Rect(c, 200, 792, 10, 14, C("B89050"), 4);
        Line(c, 205, 730, 205, 700, 2, Pal.Ink);
        Poly(c, C("E8403A"), 205, 700, 224, 706, 205, 712);
        using (var moat = new SKPath()) { moat.AddOval(new SKRect(140, 820, 270, 846)); PathStroke(c, moat, 5, C("8ACCD0")); }
        Folk.Standing(c, 320, 860, 110, new Folk.Look(C("F06A4A"), C("F0C8A0"), C("8A5A2A"), Folk.Skins[1], Hat: C("F0E070")), 12);
        Rect(c, 352, 808, 22, 24, C("3AA0E0"), 4);
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(352, 796, 374, 820), 180, 180); PathStroke(c, handle, 2, C("2A6AA0")); }
        // Shells, a starfish, a crab and a coconut on the sand.
        using (var st = Star(860, 880, 22, 10)) Path(c, st, C("FF7A5A"));
        using (var st = Star(560, 740, 14, 6)) Path(c, st, C("FFB05A"));
        foreach (var (sx, sy) in new[] { (420f, 760f), (530f, 880f), (880f, 760f), (60f, 720f) })
        {
            using var shell = new SKPath();
            shell.AddArc(new SKRect(sx - 12, sy - 10, sx + 12, sy + 14), 180, 180); shell.Close();
            Path(c, shell, C("FFE8E0"));
            for (var k = 0; k < 4; k++) Line(c, sx, sy + 2, sx - 10 + k * 7, sy - 6, 1.5f, C("E0A8A0"));
        }
        Oval(c, 500, 800, 16, 10, C("E8503A"));
        foreach (var sgn in new[] { -1f, 1f })
        {
            Line(c, 500 + sgn * 14, 798, 500 + sgn * 24, 786, 3, C("E8503A"));
            Circle(c, 500 + sgn * 25, 784, 5, C("F0603A"));
            for (var k = 0; k < 3; k++) Line(c, 500 + sgn * 10, 802 + k * 3, 500 + sgn * 22, 808 + k * 4, 2, C("C8402A"));
        }
        Circle(c, 496, 792, 2, Pal.Ink); Circle(c, 504, 792, 2, Pal.Ink);
        Circle(c, 120, 880, 20, C("7A5030"));
        Circle(c, 112, 874, 4, C("4A3020")); Circle(c, 124, 872, 4, C("4A3020"));
    }

    /// <summary>Two palms leaning in from the left, ringed trunks and fronds of their own, coconuts under the crowns.</summary>
    private static void Palms(SKCanvas c, Rng r)
    {
        // The fronds of a third palm behind us hang into the top corner.
        for (var k = 0; k < 6; k++) Leaf(c, -20, -20, r.R(120, 170), 20 + k * 14, Hsv(r.R(95, 125), 0.55f, r.R(0.35f, 0.55f)));
        for (var k = 0; k < 4; k++) Circle(c, 30 + k * 14, 24 + (k % 2) * 10, 9, C("7A5A2A"));
        foreach (var (bx, tx, ty) in new[] { (40f, 260f, 90f), (10f, 110f, 230f) })
        {
            using var trunk = new SKPath();
            trunk.MoveTo(bx, 900); trunk.QuadTo(bx + 20, (900 + ty) / 2, tx, ty);
            PathStroke(c, trunk, 22, C("8A5A3A"));
            using var m = new SKPathMeasure(trunk);
            for (var d = 10f; d < m.Length; d += 18)
                if (m.GetPositionAndTangent(d, out var p, out var tan)) Line(c, p.X - tan.Y * 11, p.Y + tan.X * 11, p.X + tan.Y * 11, p.Y - tan.X * 11, 3, C("5A3A22"));
            for (var k = 0; k < 9; k++) Leaf(c, tx, ty, r.R(110, 160), k * 40 + r.R(-10, 10), Hsv(r.R(100, 130), 0.6f, r.R(0.42f, 0.62f)));
            for (var k = 0; k < 3; k++) Circle(c, tx + r.R(-12, 12), ty + 12, 10, C("6A4A2A"));
        }
    }
}

using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private const float RainbowCx = 450, RainbowCy = 780;

    private static void RainbowHills(SKCanvas c, Rng r)
    {
        // After the rain, the sun out again behind us: the storm moving off over the hills, dark, with its rain
        // still falling, and the rainbow standing against it, a fainter second bow outside it and the sky brighter
        // within; sunlit fields and a village under it, a waterfall, sheep and their shepherd, and on the lane close
        // by a girl in her yellow coat jumping in the puddles, which hold the bow's colours.
        RainbowSky(c, r);
        RainbowCountry(c, r);
        RainbowLane(c, r);
    }

    private static void RainbowSky(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 520, C("3A465E"), C("56647E"), C("8A98AC"))) c.DrawRect(0, 0, 900, 530, p);
        // Heavy banks of the passing storm, their undersides dark, lit white on top where the sun still reaches.
        Cumulus(c, r, 140, 150, 360, 150, C("A8B0C2"), C("323848"));
        Cumulus(c, r, 760, 120, 330, 130, C("B0B8CA"), C("363C4E"));
        Cumulus(c, r, 460, 70, 280, 80, C("B8C0D0"), C("424860"));
        // The darker band between the two bows, and the sky inside the main bow brighter, as it is in life.
        Ring(c, RainbowCx, RainbowCy, 650, 70, C("4A5670"));
        using (var inside = Radial(new SKPoint(RainbowCx, RainbowCy), 590, C("E8EEF2"), C("C8D4E0"), C("A8B8CC")))
            c.DrawCircle(RainbowCx, RainbowCy, 590, inside);
        // Rain still falling from the storm on either side, in slanting streaks over the far hills.
        foreach (var (x0, x1) in new[] { (-20f, 260f), (640f, 920f) })
            for (var i = 0; i < 360; i++)
            {
                var x = r.R(x0, x1);
                var y = r.R(170, 500);
                var len = r.R(18, 34);
                var dist = MathF.Sqrt((x - RainbowCx) * (x - RainbowCx) + (y - RainbowCy) * (y - RainbowCy));
                if (dist < 600) continue;
                Line(c, x, y, x - len * 0.25f, y + len, 1.6f, r.F() < 0.5f ? C("7A86A0") : C("9AA6BC"));
            }
        // The bows: the main one red outside to violet inside, the second one fainter with its colours reversed.
        var bands = new[] { C("F05A4A"), C("F8983A"), C("F8D848"), C("6AC86A"), C("4A98E0"), C("7A5AC8") };
        for (var i = 0; i < bands.Length; i++) Ring(c, RainbowCx, RainbowCy, 585 - i * 12, 12.5f, Mix(bands[i], C("D8E0EA"), 0.2f));
        for (var i = 0; i < bands.Length; i++) Ring(c, RainbowCx, RainbowCy, 700 + i * 10, 10.5f, Mix(bands[i], C("56647E"), 0.55f));
        // A small torn cloud drifting in front of the bow, and swallows and a heron out again after the shower.
        Paint.Cloud(c, r, 520, 300, 30, C("F4F6FA"), C("A8B4C8"));
        Paint.Cloud(c, r, 250, 380, 24, C("F0F2F8"), C("A0ACC0"));
        foreach (var (bx, by, tilt) in new[] { (380f, 250f, 10f), (420f, 226f, -12f), (600f, 200f, 6f), (330f, 300f, -4f) }) MeadowSwallow(c, bx, by, 9, tilt);
        FlyingHeron(c, 700, 330);
    }

    /// <summary>A heron flying home: neck drawn back in an S, legs trailing, broad grey wings down-stroke.</summary>
    private static void FlyingHeron(SKCanvas c, float x, float y)
    {
        Poly(c, C("6A7488"), x - 6, y, x - 40, y - 34, x - 30, y - 6);
        Poly(c, C("8A94A8"), x + 4, y, x + 44, y + 26, x + 26, y + 2);
        Oval(c, x, y + 2, 22, 7, C("A8B0C0"));
        using (var neck = new SKPath()) { neck.MoveTo(x - 18, y); neck.QuadTo(x - 30, y - 2, x - 26, y + 6); PathStroke(c, neck, 5, C("C8CCD8")); }
        Circle(c, x - 26, y + 6, 4, C("E8ECF0"));
        Line(c, x - 29, y + 7, x - 42, y + 9, 2, C("E8C040"));
        Line(c, x + 20, y + 4, x + 44, y + 8, 1.5f, C("6A6A5A"));
        Line(c, x + 20, y + 6, x + 44, y + 11, 1.5f, C("6A6A5A"));
    }

    /// <summary>The country under the bow: hills in rain far off, sunlit wet fields, the village, the falls and the river.</summary>
    private static void RainbowCountry(SKCanvas c, Rng r)
    {
        // Far hills, blue where the rain still hangs over them.
        Ridge(c, r, 470, 30, C("6A88A0"), C("7A98A8"), C("8AA8B8"), 60, 560);
        // The round hill under the bow, its top lit by the sun: a farm on its shoulder, an old oak on the crest, a
        // track winding up it, and sheep dotted over its grass.
        using (var knoll = new SKPath())
        {
            knoll.MoveTo(150, 560); knoll.CubicTo(300, 470, 380, 352, 470, 350); knoll.CubicTo(570, 350, 640, 460, 780, 540); knoll.Close();
            PathV(c, knoll, 350, 560, C("A8D868"), C("6AA848"));
            c.Save();
            c.ClipPath(knoll, SKClipOperation.Intersect, true);
            for (var k = 0; k < 8; k++) { using var band = new SKPath(); band.MoveTo(150, 420 + k * 22); band.QuadTo(470, 370 + k * 28, 780, 430 + k * 22); PathStroke(c, band, 8, k % 2 == 0 ? C("9CCC5E") : C("B8E070")); }
            using (var track = new SKPath()) { track.MoveTo(520, 560); track.CubicTo(420, 500, 560, 440, 480, 380); PathStroke(c, track, 5, C("D8C8A0")); }
            for (var k = 0; k < 12; k++) { var (sx, sy) = (r.R(260, 680), r.R(400, 520)); Oval(c, sx, sy, 5, 3.5f, C("F8F6F0")); Circle(c, sx - 5, sy - 1, 1.8f, C("2A2A2A")); }
            c.Restore();
        }
        At(c, 476, 362, 0.42f, cv => MeadowOak(cv, new Rng(3101), 0, 0));
        At(c, 580, 420, 0.45f, cv => Farm(cv, new Rng(3102), 0, 0));
        // A boy flying his kite from the hilltop, now the wind has dropped to a breeze.
        Line(c, 430, 384, 380, 270, 1, C("4A4A4A"));
        Poly(c, C("E84A6A"), 380, 250, 394, 270, 380, 290, 366, 270);
        Line(c, 366, 270, 394, 270, 1.2f, Pal.Ink);
        using (var tail = new SKPath()) { tail.MoveTo(380, 290); tail.CubicTo(370, 310, 392, 320, 384, 340); PathStroke(c, tail, 1.2f, Pal.Ink); }
        foreach (var (tx, ty) in new[] { (376f, 306f), (388f, 324f) }) Poly(c, C("F8D848"), tx - 4, ty - 3, tx + 4, ty, tx - 4, ty + 3);
        var boy = new Folk.Look(C("3A7AC8"), C("3A3A5A"), C("2A1A1A"), Folk.Skins[2]);
        Folk.Standing(c, 432, 392, 36, boy, 4);
        // The middle hills in full sun, laid in fields with hedges between them.
        using var hill = new SKPath();
        hill.MoveTo(-10, 540); hill.CubicTo(200, 470, 380, 520, 560, 500); hill.CubicTo(700, 488, 800, 470, 910, 490); hill.LineTo(910, 700); hill.LineTo(-10, 700); hill.Close();
        Path(c, hill, C("8CC850"));
        c.Save();
        c.ClipPath(hill, SKClipOperation.Intersect, true);
        var crops = new[] { C("B8D860"), C("7AB848"), C("E0D070"), C("94C858"), C("C8B060"), C("6AA840") };
        for (var k = 0; k < 10; k++)
        {
            var x0 = -120 + k * 110f + r.R(-15, 15);
            var col = crops[k % crops.Length];
            Poly(c, col, x0 + 60, 460, x0 + 170, 460, x0 + 110, 700, x0, 700);
            for (var j = 0; j < 10; j++) { var t = j / 10f; Line(c, x0 + 60 + 110 * t, 470, x0 + 110 * t, 700, 1.2f, Dark(col, 0.1f)); }
            for (var t = 0f; t <= 1; t += 0.03f) Circle(c, x0 + 170 - 60 * t, 460 + 240 * t, 3 + 3 * t, C("3E7A34"));
        }
        c.Restore();
        // The village: a church, farms and cottages gathered on the hill, a windmill above them, haystacks.
        At(c, 300, 560, 0.55f, cv => Church(cv, new Rng(31), 0, 0));
        for (var k = 0; k < 6; k++)
        {
            var hx = 130 + k * 40 + (k % 2) * 200 + r.R(-4, 4);
            var hy = 572 + (k % 3) * 6;
            Rect(c, hx, hy - 20, 28, 22, Hsv(r.R(25, 45), 0.2f, 0.95f));
            Rect(c, hx + 18, hy - 20, 10, 22, Hsv(r.R(25, 45), 0.25f, 0.78f));
            Poly(c, k % 2 == 0 ? C("B84A3A") : C("5A6A8A"), hx - 3, hy - 20, hx + 14, hy - 34, hx + 31, hy - 20);
            Rect(c, hx + 6, hy - 14, 6, 6, C("4A5A7A"));
        }
        FarWindmill(c, 560, 510);
        At(c, 470, 560, 0.7f, cv => Haystacks(cv, 0, 0));
        for (var k = 0; k < 7; k++) Tree(c, r, 40 + k * 90 + r.R(-20, 20), 610 + (k % 3) * 14, r.R(26, 40), Hsv(r.R(95, 120), 0.6f, r.R(0.45f, 0.6f)), C("5A3A2A"));
        // The cliff on the right, in strata with ferns in its ledges, and the falls pouring from it into the river.
        using (var cliff = new SKPath())
        {
            cliff.MoveTo(690, 700); cliff.LineTo(720, 520); cliff.LineTo(770, 470); cliff.LineTo(910, 450); cliff.LineTo(910, 700); cliff.Close();
            PathV(c, cliff, 450, 700, C("B8A890"), C("7A6A5A"));
            c.Save();
            c.ClipPath(cliff, SKClipOperation.Intersect, true);
            for (var k = 0; k < 14; k++) Line(c, 680, 470 + k * 17 + r.R(-3, 3), 910, 460 + k * 17 + r.R(-3, 3), r.R(2, 4), k % 2 == 0 ? C("9A8A74") : C("D0C0A8"));
            for (var k = 0; k < 8; k++) Line(c, 700 + k * 26, 460, 690 + k * 28, 700, 2, C("6A5A4C"));
            for (var k = 0; k < 18; k++) Circle(c, r.R(700, 900), r.R(470, 690), r.R(4, 9), Hsv(r.R(90, 120), 0.55f, 0.5f));
            c.Restore();
        }
        using (var fall = new SKPath()) { fall.MoveTo(792, 462); fall.LineTo(830, 458); fall.LineTo(842, 690); fall.LineTo(784, 690); fall.Close(); PathV(c, fall, 458, 690, C("F0FAFF"), C("B8E0F4")); }
        for (var k = 0; k < 10; k++) Line(c, 794 + k * 4, 466, 790 + k * 5, 686, 1.5f, k % 2 == 0 ? C("FFFFFF") : C("A8D0E8"));
        // A little bow of its own in the falls' spray.
        for (var k = 0; k < 4; k++) Ring(c, 812, 700, 40 - k * 4, 4.5f, Mix(new[] { C("F05A4A"), C("F8D848"), C("6AC86A"), C("4A98E0") }[k], C("F0F8FF"), 0.4f));
        for (var k = 0; k < 10; k++) Circle(c, 812 + r.R(-44, 44), 692 + r.R(-8, 10), r.R(8, 15), k % 2 == 0 ? C("FFFFFF") : C("E0F0FA"));
    }

    /// <summary>Close by: the wet lane with its puddles, a stone wall and gate, the flock and shepherd, the girl at the puddles.</summary>
    private static void RainbowLane(SKCanvas c, Rng r)
    {
        using (var p = Vertical(680, 900, C("6AB850"), C("3A8A3A"))) c.DrawRect(0, 680, 900, 220, p);
        for (var i = 0; i < 900; i++)
        {
            var y = 690 + MathF.Pow(r.F(), 0.8f) * 210;
            var x = r.R(-10, 910);
            var h = 6 + (y - 680) * 0.12f;
            Line(c, x, y, x + r.R(-4, 4), y - h, 1.6f + (y - 680) * 0.008f, Hsv(r.R(85, 120), r.R(0.5f, 0.7f), r.R(0.4f, 0.72f)));
        }
        // The river coming down from the falls across the field.
        using (var river = new SKPath())
        {
            river.MoveTo(784, 690); river.QuadTo(700, 740, 760, 800); river.QuadTo(820, 860, 720, 910); river.LineTo(860, 910); river.QuadTo(920, 840, 850, 780); river.QuadTo(800, 730, 842, 690); river.Close();
            PathV(c, river, 690, 900, C("C8E8F8"), C("4A90C8"));
            c.Save();
            c.ClipPath(river, SKClipOperation.Intersect, true);
            for (var i = 0; i < 40; i++) { var (x, y) = (r.R(700, 900), r.R(690, 900)); Line(c, x, y, x + r.R(8, 24), y, 1.5f, i % 2 == 0 ? C("F0FAFF") : C("3A7AB0")); }
            c.Restore();
        }
        // The lane: wet earth and stones, puddles holding the sky and the bow.
        using (var lane = new SKPath())
        {
            lane.MoveTo(60, 910); lane.CubicTo(200, 800, 380, 760, 470, 690); lane.LineTo(510, 690); lane.CubicTo(450, 780, 360, 830, 330, 910); lane.Close();
            Path(c, lane, C("9A8060"));
            c.Save();
            c.ClipPath(lane, SKClipOperation.Intersect, true);
            for (var i = 0; i < 80; i++) Circle(c, r.R(60, 520), r.R(690, 910), r.R(2, 5), Mix(C("7A6048"), C("C8B090"), r.F()));
            foreach (var (px, py, rx, ry) in new[] { (230f, 850f, 70f, 20f), (380f, 770f, 40f, 10f), (462f, 712f, 22f, 5f) })
            {
                Oval(c, px, py, rx, ry, C("7A90A8"));
                Oval(c, px, py, rx * 0.92f, ry * 0.8f, C("C8D4E0"));
                // The bow seen upside down in the water: its arc curving down, red innermost now.
                var bow = new[] { C("F05A4A"), C("F8983A"), C("F8D848"), C("6AC86A"), C("4A98E0") };
                for (var k = 0; k < bow.Length; k++)
                {
                    using var arc = new SKPath();
                    var inset = k * rx * 0.05f;
                    arc.AddArc(new SKRect(px - rx * 0.7f - inset, py - ry * 0.9f - inset * 0.3f, px + rx * 0.5f + inset, py + ry * 0.5f + inset * 0.3f), 30, 110);
                    PathStroke(c, arc, Math.Max(1.2f, rx * 0.045f), bow[k]);
                }
            }
            c.Restore();
        }
        DryStoneWall(c, r);
        // The flock on the field beyond the wall, the shepherd with his crook and his dog.
        foreach (var (x, y, s) in new[] { (560f, 720f, 0.8f), (620f, 744f, 0.9f), (500f, 750f, 0.85f), (680f, 712f, 0.7f), (600f, 790f, 1f) }) Sheep(c, x, y, s);
        var shepherd = new Folk.Look(C("6A5A3A"), C("4A4A3A"), C("B8B0A8"), Folk.Skins[0], false, C("4A4030"));
        Oval(c, 700, 798, 20, 4, C("2E6A2E"));
        Folk.Standing(c, 690, 796, 110, shepherd, 6);
        Line(c, 704, 740, 710, 798, 3, C("6A4A2A"));
        using (var crook = new SKPath()) { crook.AddArc(new SKRect(700, 726, 718, 744), 180, 200); PathStroke(c, crook, 3, C("6A4A2A")); }
        Oval(c, 650, 800, 18, 8, C("2A2A2A"));
        Circle(c, 636, 792, 7, C("2A2A2A"));
        Oval(c, 634, 796, 5, 4, C("F4ECDC"));
        Line(c, 666, 798, 678, 790, 3, C("2A2A2A"));
        // The girl in her yellow raincoat and red boots jumping in the big puddle, the splash flying up round her.
        Oval(c, 232, 852, 40, 8, C("8AA0B8"));
        foreach (var (dx, dy, rr) in new[] { (-40f, -14f, 5f), (-26f, -26f, 4f), (30f, -20f, 5f), (44f, -8f, 4f), (12f, -30f, 3f), (-10f, -34f, 3f) })
            Circle(c, 232 + dx, 850 + dy, rr, C("E8F4FA"));
        var girl = new Folk.Look(C("F8C820"), C("F8C820"), C("5A3A22"), Folk.Skins[1], true, C("F8C820"));
        Folk.Standing(c, 232, 852, 120, girl, 18);
        Rect(c, 219, 834, 10, 20, C("D8302A"), 3);
        Rect(c, 235, 834, 10, 20, C("D8302A"), 3);
        // The water thrown up round her boots.
        foreach (var (dx, dy, rr) in new[] { (-16f, -2f, 5f), (16f, -3f, 5f), (-8f, 2f, 4f), (10f, 2f, 4f) }) Circle(c, 232 + dx, 852 + dy, rr, C("E8F4FA"));
        // Her red umbrella dropped open on the grass beside the lane.
        using (var canopy = new SKPath()) { canopy.AddArc(new SKRect(80, 760, 170, 830), 180, 180); canopy.Close(); Path(c, canopy, C("D8302A")); }
        for (var k = 0; k < 4; k++) { using var scallop = new SKPath(); scallop.AddArc(new SKRect(80 + k * 22.5f, 788, 102.5f + k * 22.5f, 804), 0, 180); Path(c, scallop, C("D8302A")); }
        for (var k = 1; k < 4; k++) Line(c, 125, 762, 80 + k * 22.5f, 796, 1.2f, C("A82420"));
        Line(c, 125, 795, 160, 840, 3, C("4A3A2A"));
        // A blackbird tugging a worm from the wet grass, and snails out on the wall.
        Oval(c, 420, 880, 14, 9, C("1E1E22"));
        Circle(c, 408, 872, 6, C("1E1E22"));
        Poly(c, C("F0A020"), 402, 872, 394, 876, 402, 875);
        Circle(c, 407, 870, 1.6f, C("F0A020"));
        Poly(c, C("1E1E22"), 432, 878, 446, 870, 444, 880);
        using (var worm = new SKPath()) { worm.MoveTo(394, 876); worm.QuadTo(388, 886, 392, 894); PathStroke(c, worm, 2.5f, C("D88A8A")); }
        Things.Snail(c, 300, 712, 8, 30);
        foreach (var (fx, fy) in new[] { (40f, 720f), (70f, 760f), (440f, 860f), (560f, 870f), (620f, 880f), (520f, 840f), (30f, 850f) })
            for (var k = 0; k < 3; k++) Flower(c, fx + k * 12, fy + (k % 2) * 8, 6, 5, k % 2 == 0 ? C("F8D020") : C("FFFFFF"), C("E8A020"));
    }

    /// <summary>A dry stone wall along the lane: rough stones laid in courses, grey lit on top, mossy, with a wooden gate.</summary>
    private static void DryStoneWall(SKCanvas c, Rng r)
    {
        // The wall runs from the near left up along the lane's far side to the gate.
        for (var k = 0; k < 60; k++)
        {
            var t = k / 60f;
            var (x, y) = (-10 + t * 520, 770 - t * 80);
            var s = 1.3f - t * 0.8f;
            for (var row = 0; row < 3; row++)
            {
                var sy = y - row * 11 * s;
                var sx = x + (row % 2) * 5 * s;
                var col = Mix(C("8A8A84"), C("C8C4B8"), r.F());
                Oval(c, sx, sy, 7.5f * s, 5.5f * s, Dark(col, 0.3f));
                Oval(c, sx - 0.6f * s, sy - 0.8f * s, 6.5f * s, 4.5f * s, col);
                if (r.F() < 0.2f) Circle(c, sx + 2 * s, sy - 3 * s, 2.5f * s, C("6A9A3A"));
            }
            if (k % 2 == 0) { var ty = y - 33 * s; Rect(c, x - 6 * s, ty, 12 * s, 6 * s, C("A8A49A"), 2); }
        }
        // The gate, five barred with its brace, hung on a post at the wall's end.
        Rect(c, 512, 650, 8, 44, C("6A5038"));
        for (var k = 0; k < 5; k++) Line(c, 520, 656 + k * 8, 580, 660 + k * 8, 2.5f, C("B89870"));
        Line(c, 520, 690, 580, 658, 2.5f, C("B89870"));
        Rect(c, 578, 652, 6, 46, C("6A5038"));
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

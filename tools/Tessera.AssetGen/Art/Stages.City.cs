using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>A river city at night, seen from its embankment between the towers.</summary>
public static partial class Stages
{
    private static readonly SKColor CitySkyTop = C("141238"), CitySkyRight = C("4A2A6A"), CitySkyLow = C("E06A6A");
    private const float CityHorizon = 560;

    private static void CityNight(SKCanvas c, Rng r)
    {
        // Downtown at night from the embankment: a glass tower and a clock tower on the left, an old brick block
        // with its signs and water tank on the right, the spire and the moon between, a tram crossing the stone
        // bridge, the river holding every light, and people out on the near promenade.
        Sky(c, CitySkyTop, CitySkyRight, CitySkyLow, CityHorizon);
        Stars(c, r, 50, new SKRect(240, 0, 660, 260), C("FFF0D0"), 2.4f);
        Halo(c, 540, 120, 90, C("FFF0C8"), SkyAt(CitySkyTop, CitySkyRight, CitySkyLow, CityHorizon, 540, 120), 0.35f, 6);
        Circle(c, 540, 120, 46, C("FFF0C8"));
        foreach (var (mx, my, mr) in new[] { (526f, 110f, 8f), (554f, 134f, 10f), (552f, 102f, 5f) }) Circle(c, mx, my, mr, C("EADCB4"));
        Airship(c, 330, 90);
        FarSkyline(c, r);
        GlassTower(c, r);
        ClockTower(c, 232, 150);
        BrickBlock(c, r);
        CityRiver(c, r);
        CityBridge(c, r);
        TourBoat(c, 470, 752);
        // A moored rowing boat by the far pier, and a pair of swans under the near arch.
        // A houseboat moored by the far pier, red with a lit cabin and pots on its roof.
        Poly(c, C("B8302A"), 760, 730, 900, 730, 900, 752, 772, 752);
        Rect(c, 780, 692, 120, 40, C("E8D8B8"), 4);
        for (var k = 0; k < 4; k++) Rect(c, 788 + k * 28, 700, 18, 20, C("FFD070"), 3);
        Rect(c, 774, 686, 132, 8, C("5A2A2A"), 3);
        for (var k = 0; k < 3; k++) { Rect(c, 790 + k * 36, 674, 14, 12, C("A86A3A"), 2); Circle(c, 797 + k * 36, 670, 8, Hsv(100 + k * 40, 0.5f, 0.6f)); }
        foreach (var (sx, sy, s) in new[] { (200f, 730f, 1f), (250f, 742f, 0.8f) })
        {
            Oval(c, sx, sy, 20 * s, 9 * s, C("F4F4F8"));
            using var neck = new SKPath(); neck.MoveTo(sx - 14 * s, sy - 2); neck.QuadTo(sx - 26 * s, sy - 20 * s, sx - 16 * s, sy - 30 * s); PathStroke(c, neck, 4 * s, C("F4F4F8"));
            Poly(c, C("F08A30"), sx - 16 * s, sy - 32 * s, sx - 26 * s, sy - 28 * s, sx - 16 * s, sy - 26 * s);
            Line(c, sx - 22 * s, sy + 10 * s, sx + 22 * s, sy + 10 * s, 2, C("6A6A9A"));
        }
        Promenade(c, r);
    }

    private static void Airship(SKCanvas c, float x, float y)
    {
        Oval(c, x, y, 70, 22, C("B8B0C8"));
        Oval(c, x - 8, y - 8, 56, 10, C("D8D0E4"));
        for (var k = -2; k <= 2; k++) Line(c, x + k * 22, y - 20 + MathF.Abs(k) * 3, x + k * 22, y + 20 - MathF.Abs(k) * 3, 1.5f, C("8A84A0"));
        Poly(c, C("8A84A0"), x + 60, y, x + 84, y - 20, x + 84, y + 20);
        Rect(c, x - 20, y + 20, 40, 12, C("4A4060"), 4);
        for (var k = 0; k < 4; k++) Rect(c, x - 16 + k * 9, y + 23, 5, 5, C("FFE08A"));
    }

    /// <summary>The far towers seen past the embankment, between the near blocks, with the glass spire above them.</summary>
    private static void FarSkyline(SKCanvas c, Rng r)
    {
        using (var spire = new SKPath())
        {
            spire.MoveTo(420, CityHorizon); spire.LineTo(430, 230); spire.LineTo(455, 150); spire.LineTo(480, 230); spire.LineTo(490, CityHorizon); spire.Close();
            PathV(c, spire, 150, CityHorizon, C("6A8AC8"), C("2A3A7A"));
            c.Save();
            c.ClipPath(spire, SKClipOperation.Intersect, true);
            for (var k = 0; k < 26; k++) Line(c, 410, 190 + k * 15, 500, 160 + k * 15, 2, C("8AA8E0"));
            c.Restore();
        }
        Line(c, 455, 150, 455, 110, 3, C("C8C8D8"));
        Circle(c, 455, 108, 5, C("FF4A4A"));
        var x = 250f;
        while (x < 680)
        {
            var w = r.R(34, 70);
            var h = r.R(80, 200);
            if (x > 400 && x < 500) { x = 500; continue; }
            var wall = Hsv(r.R(240, 280), 0.35f, r.R(0.2f, 0.3f));
            Rect(c, x, CityHorizon - h, w, h, wall);
            for (var wy = CityHorizon - h + 8; wy < CityHorizon - 8; wy += 12)
                for (var wx = x + 5; wx < x + w - 6; wx += 10)
                    if (r.F() < 0.4f) Rect(c, wx, wy, 5, 6, Hsv(r.R(35, 50), 0.55f, r.R(0.7f, 1f)));
            if (r.F() < 0.4f) Poly(c, Dark(wall, 0.2f), x, CityHorizon - h, x + w / 2, CityHorizon - h - 24, x + w, CityHorizon - h);
            x += w + r.R(0, 6);
        }
        // A dome among them, green copper with its ribs.
        Rect(c, 540, 420, 100, 140, C("2E3A6A"));
        using (var dome = new SKPath()) { dome.AddArc(new SKRect(550, 370, 630, 450), 180, 180); dome.Close(); Path(c, dome, C("4A8A8A")); }
        for (var k = 0; k < 5; k++) Line(c, 560 + k * 15, 410, 566 + k * 13, 376 + MathF.Abs(k - 2) * 4, 2, C("6AAAA8"));
        for (var k = 0; k < 4; k++) Rect(c, 550 + k * 23, 450, 12, 80, C("FFE8B0"), 6);
    }

    /// <summary>A glass tower running off the top of the picture: a grid of floors, some lit, some with people at work, the sky caught in the glass.</summary>
    private static void GlassTower(SKCanvas c, Rng r)
    {
        RectV(c, 0, 0, 178, 600, C("2A3A6A"), C("1A2448"));
        for (var f = 0; f < 30; f++)
        {
            var y = 10 + f * 20f;
            if (f % 9 == 4)
            {
                // A plant floor between the offices: louvres, and a strip of coloured light along it.
                Rect(c, 0, y, 178, 16, C("1A2040"));
                for (var k = 0; k < 22; k++) Line(c, 4 + k * 8, y + 2, 4 + k * 8, y + 14, 2, C("3A4470"));
                Rect(c, 0, y + 14, 178, 4, Hsv(180 + f * 12, 0.7f, 1f));
                continue;
            }
            for (var k = 0; k < 6; k++)
            {
                var x = 11 + k * 26f;
                var lit = r.F() < 0.45f;
                Rect(c, x, y, 20, 15, lit ? Hsv(r.R(40, 55), r.R(0.2f, 0.5f), r.R(0.85f, 1f)) : Mix(C("3A4A8A"), C("8A6A9A"), (f % 7) / 7f));
                if (lit && r.F() < 0.2f) Rect(c, x + 8, y + 5, 6, 10, C("3A3050"), 2);
                if (lit && r.F() < 0.1f) Rect(c, x + 2, y + 8, 17, 7, C("4A8A5A"), 2);
            }
        }
        for (var k = 0; k < 7; k++) Line(c, 8 + k * 26, 0, 8 + k * 26, 600, 3, C("141A34"));
        Line(c, 178, 0, 178, 600, 6, C("0E1228"));
    }

    private static void ClockTower(SKCanvas c, float x, float top)
    {
        Rect(c, x - 45, top, 90, 420, C("3A3468"));
        for (var row = 0; row < 40; row++)
            for (var k = 0; k < 4; k++) Rect(c, x - 44 + k * 22 + (row % 2) * 11, top + 4 + row * 10.5f, 20, 8, Hsv(245 + (row * 7 + k * 13) % 20, 0.3f, 0.3f + ((row + k) % 3) * 0.03f), 1);
        Poly(c, C("4A4478"), x - 54, top + 2, x, top - 80, x + 54, top + 2);
        Line(c, x, top - 80, x, top - 104, 3, C("C8C8D8"));
        Circle(c, x, top + 56, 32, C("E8D8A0"));
        Circle(c, x, top + 56, 27, C("FFF4D0"));
        for (var k = 0; k < 12; k++) { var a = k * MathF.Tau / 12; Line(c, x + MathF.Cos(a) * 21, top + 56 + MathF.Sin(a) * 21, x + MathF.Cos(a) * 25, top + 56 + MathF.Sin(a) * 25, 2, Pal.Ink); }
        Line(c, x, top + 56, x, top + 38, 3, Pal.Ink); Line(c, x, top + 56, x + 14, top + 60, 3, Pal.Ink);
        for (var k = 0; k < 6; k++) Rect(c, x - 30 + (k % 2) * 42, top + 120 + (k / 2) * 80, 18, 46, C("FFD070"), 9);
    }

    /// <summary>An old brick block with fire escapes, signs of every shape and colour, and a water tank on its roof.</summary>
    private static void BrickBlock(SKCanvas c, Rng r)
    {
        Rect(c, 680, 120, 240, 480, C("6A3A3A"));
        for (var row = 0; row < 48; row++)
            for (var k = 0; k < 9; k++) Rect(c, 680 + k * 28 - (row % 2) * 14, 122 + row * 10, 26, 8, Hsv(r.R(0, 14), r.R(0.4f, 0.55f), r.R(0.3f, 0.42f)), 1);
        Rect(c, 672, 110, 240, 14, C("4A2A2A"));
        // A billboard on the roof's front corner, a cup of tea lit on it.
        Line(c, 630, 110, 630, 60, 4, C("2A2438")); Line(c, 700, 110, 700, 60, 4, C("2A2438"));
        Rect(c, 606, 14, 118, 52, C("F0E0C0"), 4);
        Rect(c, 612, 20, 106, 40, C("3AA0A0"), 3);
        Rect(c, 640, 30, 32, 24, C("FFFFFF"), 6);
        Ring(c, 676, 40, 7, 3, C("FFFFFF"));
        for (var k = 0; k < 3; k++) Line(c, 648 + k * 8, 26, 652 + k * 8, 16 + (k % 2) * 4, 2, C("FFFFFF"));
        for (var k = 0; k < 5; k++) Circle(c, 614 + k * 25, 12, 3, C("FFE08A"));
        // The water tank on its legs.
        for (var k = 0; k < 3; k++) Line(c, 770 + k * 30, 110, 776 + k * 26, 60, 4, C("3A2A2A"));
        Rect(c, 760, 10, 90, 56, C("8A5A3A"), 6);
        for (var k = 0; k < 4; k++) Line(c, 762, 20 + k * 12, 848, 20 + k * 12, 2, C("5A3A22"));
        Poly(c, C("5A3A2A"), 754, 12, 805, -20, 856, 12);
        for (var f = 0; f < 6; f++)
            for (var k = 0; k < 3; k++)
            {
                var wx = 700 + k * 70f;
                var wy = 150 + f * 72f;
                Rect(c, wx - 4, wy - 4, 44, 54, C("3A1E1E"), 3);
                Rect(c, wx, wy, 36, 46, r.F() < 0.55f ? Hsv(r.R(30, 50), 0.6f, r.R(0.75f, 1f)) : C("2A2438"), 2);
                Line(c, wx + 18, wy, wx + 18, wy + 46, 2, C("3A1E1E"));
            }
        // Fire escapes zigzagging down the front.
        for (var f = 0; f < 5; f++)
        {
            var y = 200 + f * 72f;
            Rect(c, 690, y, 110, 5, C("1A1420"));
            for (var k = 0; k < 8; k++) Line(c, 694 + k * 14, y, 694 + k * 14, y - 16, 1.5f, C("1A1420"));
            Line(c, 690, y - 16, 800, y - 16, 1.5f, C("1A1420"));
            Line(c, f % 2 == 0 ? 700 : 790, y, f % 2 == 0 ? 790 : 700, y + 67, 3, C("1A1420"));
        }
        // Signs: a vertical one of stacked lit blocks, a round one, a cup of noodles in neon strokes.
        Rect(c, 846, 180, 40, 200, C("1A1028"), 6);
        for (var k = 0; k < 6; k++) Rect(c, 852, 188 + k * 32, 28, 24, Hsv(330 + k * 12, 0.7f, 1f), 4);
        Line(c, 846, 230, 820, 230, 3, C("1A1420")); Line(c, 846, 330, 820, 330, 3, C("1A1420"));
        Circle(c, 740, 470, 30, C("1A1028"));
        Ring(c, 740, 470, 24, 5, C("5AF0F0"));
        Line(c, 724, 470, 756, 470, 5, C("5AF0F0"));
        using (var sign = new SKPath()) { sign.MoveTo(790, 520); sign.LineTo(800, 560); sign.LineTo(840, 560); sign.LineTo(850, 520); sign.Close(); PathStroke(c, sign, 5, C("FF5AA0")); }
        for (var k = 0; k < 3; k++) Line(c, 806 + k * 14, 510, 812 + k * 14, 486, 3, C("FFE08A"));
    }

    private static readonly SKColor CityRiverFar = C("2A2050"), CityRiverNear = C("0A0820");

    private static void CityRiver(SKCanvas c, Rng r)
    {
        Water(c, r, 600, 820, CityRiverFar, CityRiverNear, C("FFD890"), 420);
        for (var i = 0; i < 34; i++) Reflection(c, r, r.R(0, 900), 606, r.R(3, 8), r.R(60, 150), Hsv(r.R(20, 60), 0.6f, 1f), CityRiverFar);
        Reflection(c, r, 540, 610, 22, 110, C("FFF0C8"), CityRiverFar);
        Reflection(c, r, 866, 610, 12, 120, C("FF6AA0"), CityRiverFar);
        Reflection(c, r, 80, 610, 30, 160, C("6A7AB8"), CityRiverFar);
    }

    /// <summary>The stone bridge across the river, lamps along its parapet and a tram crossing it, arches over their reflections.</summary>
    private static void CityBridge(SKCanvas c, Rng r)
    {
        using (var deck = new SKPath())
        {
            deck.MoveTo(-10, 560); deck.LineTo(910, 560); deck.LineTo(910, 690);
            // A wide arch over the channel in the middle, narrower ones towards the banks.
            foreach (var (a, b) in new[] { (800f, 910f), (640f, 770f), (350f, 600f), (180f, 310f), (-60f, 130f) })
            {
                deck.LineTo(b, 690);
                deck.QuadTo((a + b) / 2, 570, a, 690);
            }
            deck.LineTo(-10, 690);
            deck.Close();
            PathV(c, deck, 560, 700, C("7A6A8A"), C("4A3E5A"));
            c.Save();
            c.ClipPath(deck, SKClipOperation.Intersect, true);
            for (var row = 0; row < 8; row++)
                for (var k = 0; k < 24; k++)
                    Rect(c, -10 + k * 40 + (row % 2) * 20, 582 + row * 16, 37, 13, Hsv(r.R(260, 290), 0.15f, r.R(0.32f, 0.46f)), 2);
            c.Restore();
        }
        foreach (var px in new[] { 155f, 330f, 620f, 785f })
        {
            Rect(c, px - 16, 600, 32, 104, C("5A4E6A"));
            Rect(c, px - 20, 576, 40, 8, C("8A7A9A"));
            for (var k = 0; k < 4; k++) Line(c, px - 28 - k * 8, 712 + k * 10, px + 28 + k * 8, 712 + k * 10, 3, Mix(C("5A4E6A"), CityRiverFar, 0.3f + k * 0.15f));
        }
        Rect(c, -10, 552, 920, 10, C("8A7A9A"));
        // The tram on its rails, its windows full of passengers.
        Line(c, -10, 548, 910, 548, 2, C("2A2438"));
        Rect(c, 230, 500, 230, 50, C("D8503A"), 10);
        Rect(c, 230, 536, 230, 8, C("F0C040"));
        for (var k = 0; k < 7; k++)
        {
            Rect(c, 242 + k * 30, 508, 22, 22, C("FFE8A0"), 3);
            if (k % 2 == 0) Folk.Head(c, 253 + k * 30, 518, 6, new Folk.Look(C("3A5A8A"), C("3A3A5A"), Folk.Hairs[k % 6], Folk.Skins[k % 5]));
        }
        Line(c, 345, 500, 345, 470, 2, C("1A1828"));
        Line(c, 325, 470, 365, 470, 2, C("1A1828"));
        Line(c, -10, 466, 910, 470, 1.5f, C("1A1828"));
        for (var k = 0; k < 9; k++)
        {
            var lx = 20 + k * 110f;
            Light(c, lx, 516, 34, A(C("FFD890"), 0.6f));
            Line(c, lx, 552, lx, 518, 3, C("1A1828"));
            Circle(c, lx, 514, 6, C("FFF0C0"));
        }
    }

    /// <summary>A tour boat going down the river, its cabin lit and its passengers at the windows.</summary>
    private static void TourBoat(SKCanvas c, float x, float y)
    {
        for (var k = 0; k < 5; k++) Line(c, x - 120 + k * 10, y + 30 + k * 8, x + 120 - k * 10, y + 30 + k * 8, 3, Mix(C("FFD890"), CityRiverNear, 0.3f + k * 0.12f));
        Poly(c, C("E8E0D0"), x - 130, y, x + 140, y, x + 120, y + 26, x - 116, y + 26);
        Rect(c, x - 130, y + 10, 270, 6, C("3A5A8A"));
        Rect(c, x - 90, y - 36, 180, 38, C("F4F0E8"), 8);
        Rect(c, x - 96, y - 44, 192, 10, C("3A5A8A"), 4);
        for (var k = 0; k < 7; k++)
        {
            Rect(c, x - 82 + k * 24, y - 28, 18, 20, C("FFE08A"), 3);
            if (k % 3 != 1) Folk.Head(c, x - 73 + k * 24, y - 16, 5.5f, new Folk.Look(C("C84A5A"), C("3A3A5A"), Folk.Hairs[k % 6], Folk.Skins[k % 5]));
        }
        Line(c, x + 110, y - 6, x + 110, y - 60, 2, C("2A2438"));
        Poly(c, C("E8403A"), x + 110, y - 60, x + 134, y - 54, x + 110, y - 48);
    }

    /// <summary>The near promenade: railing, a bench, a lamp, planters, a couple walking their dog and a cyclist.</summary>
    private static void Promenade(SKCanvas c, Rng r)
    {
        RectV(c, 0, 816, 900, 84, C("4A4260"), C("2A2438"));
        for (var k = 0; k < 24; k++) Rect(c, k * 40 - (k % 2) * 10, 840 + (k % 3) * 18, 36, 14, C("3A3450"), 3);
        Rect(c, 0, 806, 900, 10, C("6A6080"));
        for (var k = 0; k < 30; k++) Line(c, k * 31 + 8, 790, k * 31 + 8, 808, 3, C("2A2438"));
        Rect(c, 0, 786, 900, 6, C("5A5070"));
        Light(c, 600, 720, 80, A(C("FFD890"), 0.45f));
        Line(c, 600, 900, 600, 730, 6, C("1A1828"));
        Rect(c, 588, 708, 24, 24, C("FFF0C0"), 4);
        Poly(c, C("1A1828"), 582, 708, 600, 694, 618, 708);
        // A bench with someone reading on it.
        Rect(c, 660, 830, 140, 10, C("8A5A3A"), 3);
        Rect(c, 660, 800, 140, 8, C("8A5A3A"), 3);
        Line(c, 672, 840, 672, 880, 5, C("2A2438")); Line(c, 788, 840, 788, 880, 5, C("2A2438"));
        Folk.Standing(c, 740, 896, 120, new Folk.Look(C("5A9A6A"), C("3A3A5A"), C("2A1A1A"), Folk.Skins[2]));
        Rect(c, 720, 836, 44, 30, C("F4ECDC"), 3);
        Line(c, 742, 836, 742, 866, 2, C("C8B8A0"));
        // The couple and their dog.
        Folk.Standing(c, 200, 900, 150, new Folk.Look(C("C84A5A"), C("3A3A5A"), C("5A3A22"), Folk.Skins[0], true), 0);
        Folk.Standing(c, 260, 900, 168, new Folk.Look(C("3A5A8A"), C("2A2A3A"), C("1A1A2A"), Folk.Skins[3], Hat: C("6A5A4A")), 0);
        Line(c, 292, 838, 350, 870, 1.5f, C("E8D8A0"));
        Oval(c, 370, 872, 22, 12, C("E8C090"));
        Circle(c, 352, 860, 10, C("E8C090"));
        Oval(c, 346, 852, 5, 8, C("B88A5A"));
        Circle(c, 348, 858, 1.8f, Pal.Ink);
        for (var k = 0; k < 4; k++) Line(c, 358 + k * 9, 880, 356 + k * 9, 896, 3, C("E8C090"));
        using (var tail = new SKPath()) { tail.MoveTo(390, 868); tail.QuadTo(404, 860, 402, 846); PathStroke(c, tail, 3, C("E8C090")); }
        // A cyclist going the other way.
        Ring(c, 470, 870, 24, 3, C("1A1828"));
        Ring(c, 540, 870, 24, 3, C("1A1828"));
        Line(c, 470, 870, 500, 840, 3, C("C84A3A")); Line(c, 500, 840, 540, 870, 3, C("C84A3A")); Line(c, 500, 840, 530, 838, 3, C("C84A3A"));
        Folk.Head(c, 510, 778, 12, new Folk.Look(C("E8B040"), C("3A3A5A"), C("8A5A2A"), Folk.Skins[1], Hat: C("E8403A")));
        Line(c, 508, 792, 500, 832, 12, C("E8B040"));
        Line(c, 504, 800, 532, 832, 5, C("E8B040"));
        Line(c, 500, 832, 512, 860, 6, C("3A3A5A"));
        // A kiosk at the far end, its hatch open on magazines.
        Rect(c, 826, 740, 74, 120, C("2E6A5A"), 6);
        Poly(c, C("1E4A3E"), 818, 742, 862, 716, 906, 742);
        Rect(c, 836, 760, 56, 44, C("FFE8A0"), 3);
        for (var k = 0; k < 4; k++) Rect(c, 840 + k * 13, 772, 10, 26, Hsv(k * 80 + 20, 0.6f, 0.9f), 1);
        Rect(c, 832, 806, 66, 8, C("1E4A3E"));
        for (var k = 0; k < 2; k++)
        {
            var px = 40 + k * 60f;
            Rect(c, px - 18, 850, 36, 34, C("6A5A4A"), 4);
            Circle(c, px, 834, 22, Hsv(120 + k * 10, 0.45f, 0.38f));
            Circle(c, px - 8, 828, 10, Hsv(120 + k * 10, 0.4f, 0.5f));
            for (var m = 0; m < 3; m++) Circle(c, px - 10 + m * 10, 824 + (m % 2) * 10, 3, Hsv(m * 120 + r.R(0, 40), 0.6f, 1f));
        }
    }
}

/*
 * Composes a whole harbour picture about 900 units wide, from sky to foreground, by painting over
 * what is already there. Harbour is the entry point and fixes the order: hill, quayside houses,
 * water, reflections, boats, near quay, then the moored boat. QuayFronts chooses its houses at
 * random and returns their positions, sizes and colours, which QuayReflections needs to mirror the
 * same houses. The helpers share one Rng, so a changed number of draws in one alters those after
 * it, and they share the water colours and levels held in the fields.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>A fishing harbour in the morning, seen from the quay beside a moored boat.</summary>
public static partial class Stages
{
    /// <summary>
    /// The two ends of the water's colour range. Water receives them, and the reflections and boats
    /// mix towards them, so that broken colour on the surface sinks into the same blue.
    /// </summary>
    private static readonly SKColor HarbourFar = C("5FA8D0"), HarbourNear = C("1A4A7A");
    /// <summary>
    /// Ground level for the houses, and the line where water begins. The quay's face is drawn from
    /// QuayTop - 4 with a height of 30, ending exactly at 456, so changing either constant calls
    /// for changing that height as well.
    /// </summary>
    private const float QuayTop = 430, HarbourWaterTop = 456;

    /// <summary>
    /// Paints the complete scene from back to front. Fronts must be drawn before the water, and
    /// their list handed on after it, because the reflections lie on top of the water's surface.
    /// </summary>
    private static void Harbour(SKCanvas c, Rng r)
    {
        // A fishing harbour in the morning: the town climbs its hill in tiers to a church and a lighthouse, the
        // quayside houses stand in the water upside down, boats go out, and near us a fishing boat lies moored at
        // the quay where the day's catch, pots and ropes wait and a cat eyes the fish.
        Sky(c, C("F8B890"), C("7AA8E8"), C("FFF0E0"), 240);
        // SkyAt gets the same colours and 240 that Sky was given, plus the sun's centre, to find
        // the sky colour behind the glow. Change the Sky call and this one together, or the halo
        // will no longer melt into its background.
        Halo(c, 90, 70, 80, C("FFF2C8"), SkyAt(C("F8B890"), C("7AA8E8"), C("FFF0E0"), 240, 90, 70), 0.5f, 5);
        Circle(c, 90, 70, 38, C("FFF2C8"));
        foreach (var (cx, cy, cs) in new[] { (330f, 60f, 40f), (620f, 40f, 36f), (820f, 80f, 34f) })
            Paint.Cloud(c, r, cx, cy, cs, C("FFF8F0"), C("D8B0B8"));
        for (var i = 0; i < 6; i++) Paint.Gull(c, r.R(160, 880), r.R(30, 150), r.R(8, 13), r.R(-20, 20), C("F4F0F0"));
        HarbourHill(c, r);
        var fronts = QuayFronts(c, r);
        Water(c, r, HarbourWaterTop, 900, HarbourFar, HarbourNear, C("FFF0D0"), 700);
        QuayReflections(c, r, fronts);
        HarbourBoats(c, r);
        NearQuay(c, r);
        MooredBoat(c);
    }

    /// <summary>The hill behind: green slopes with olive trees and cypresses, the upper town's roofs, the church and the lighthouse.</summary>
    private static void HarbourHill(SKCanvas c, Rng r)
    {
        Ridge(c, r, 170, 50, C("9AC07A"), C("5A8A50"), C("B8D898"), 120, 440);
        // The old fort on the hilltop at the left, its walls and towers of weathered stone.
        using (var knoll = new SKPath()) { knoll.MoveTo(-10, 200); knoll.QuadTo(20, 110, 140, 100); knoll.QuadTo(260, 100, 320, 190); knoll.Close(); Path(c, knoll, C("8AB070")); }
        Rect(c, 30, 84, 190, 46, C("C8B8A0"));
        for (var k = 0; k < 10; k++) Rect(c, 30 + k * 20, 76, 12, 10, C("C8B8A0"));
        foreach (var tx in new[] { 40f, 200f })
        {
            Rect(c, tx - 18, 50, 36, 80, C("B8A890"));
            for (var k = 0; k < 3; k++) Rect(c, tx - 18 + k * 14, 42, 9, 10, C("B8A890"));
            Rect(c, tx - 5, 70, 10, 16, C("4A3A3A"), 5);
        }
        // Courses of stone, with odd rows shifted by 10 so that the joints do not line up. The
        // gate follows because the stones would otherwise run across it.
        for (var row = 0; row < 5; row++)
            for (var k = 0; k < 9; k++) Rect(c, 34 + k * 21 + (row % 2) * 10, 90 + row * 8, 17, 6, Hsv(r.R(25, 40), 0.15f, r.R(0.62f, 0.76f)), 1);
        Rect(c, 110, 104, 24, 26, C("5A4030"), 10);
        Line(c, 200, 42, 200, 10, 2, C("3A2A2A"));
        Poly(c, C("D8403A"), 200, 10, 228, 16, 200, 22);
        for (var i = 0; i < 22; i++)
        {
            var (x, y) = (r.R(0, 900), r.R(150, 230));
            // A draw below 0.4 gives a tall cypress, otherwise a round olive, so about two in five
            // are cypresses. The houses painted next cover the feet of those standing low on the
            // slope.
            if (r.F() < 0.4f) { Oval(c, x, y - 16, 6, 20, C("2E5A3A")); Oval(c, x - 1, y - 20, 3, 12, C("4A7A4A")); }
            else { Circle(c, x, y - 8, 12, C("6A8A5A")); Circle(c, x - 4, y - 12, 6, C("8AAA70")); }
        }
        // The upper town in two tiers of small houses.
        var walls = new[] { C("F2D0A0"), C("E89A7A"), C("A8D0E0"), C("F0E0F0"), C("D8E8A0"), C("F0B060"), C("E8C8C0") };
        for (var tier = 0; tier < 2; tier++)
        {
            // The upper tier stands at 244 and the lower at 292. The upper is painted first, so
            // the lower tier's roofs, which can rise to 236, overlap its feet.
            var foot = 244 + tier * 48f;
            var x = -20f + tier * 24;
            while (x < 900)
            {
                var w = r.R(34, 56);
                var h = r.R(28, 44);
                // Leaves room for the church in the upper tier. Only a house's left edge is
                // tested: one starting at 490 may still reach 546, and the church, painted later,
                // covers the part behind it. Jumping to exactly 620 fails the test next time, so
                // the loop moves on. The width and height already drawn are thrown away.
                if (tier == 0 && x > 500 && x < 620) { x = 620; continue; }
                var wall = walls[r.I(0, walls.Length)];
                Rect(c, x, foot - h, w, h, wall);
                Poly(c, C("B0503A"), x - 4, foot - h, x + w / 2, foot - h - 12, x + w + 4, foot - h);
                // The whole number of 16-wide bays sets the count: w = 40 gives two windows, w =
                // 50 gives three. The last one ends at 16 times the count minus 4, so at least 4
                // of wall remains to its right.
                for (var k = 0; k < (int)(w / 16); k++) Rect(c, x + 5 + k * 16, foot - h + 8, 7, 10, C("4A6A8A"), 2);
                x += w + r.R(2, 8);
            }
        }
        // The church with its bell tower, and the lighthouse out on the headland.
        Rect(c, 520, 120, 34, 110, C("F0E8D8"));
        Poly(c, C("8A4A3A"), 512, 122, 537, 70, 562, 122);
        Rect(c, 528, 140, 18, 22, C("5A4A4A"), 9);
        Circle(c, 537, 151, 5, C("E0B040"));
        // The nave is painted over the tower's lower half, which places the tower behind it.
        Rect(c, 470, 170, 90, 60, C("F0E8D8"));
        Poly(c, C("B85A3A"), 462, 172, 515, 142, 568, 172);
        Circle(c, 515, 190, 10, C("6A8AA8"));
        Rect(c, 506, 206, 18, 24, C("6A4A3A"), 8);
        // The headland goes in before the lighthouse, whose base at 190 reaches a few units below
        // the sloping ground line so that no gap shows.
        Poly(c, C("8A9A7A"), 760, 230, 800, 190, 900, 180, 900, 230);
        Rect(c, 836, 100, 26, 90, C("FFFFFF"));
        for (var k = 0; k < 2; k++) Rect(c, 836, 118 + k * 36, 26, 14, C("D8403A"));
        Rect(c, 830, 88, 38, 14, C("2E3A4A"), 3);
        Rect(c, 836, 76, 26, 14, C("FFE080"), 3);
        Poly(c, C("D8403A"), 830, 76, 849, 60, 868, 76);
    }

    /// <summary>The quayside houses standing shoulder to shoulder, each with its own wall, windows, shutters and roof.</summary>
    private static List<(float X, float W, float H, SKColor Col)> QuayFronts(SKCanvas c, Rng r)
    {
        var walls = new[] { C("F2D0A0"), C("E89A7A"), C("A8D0E0"), C("F0E0F0"), C("D8E8A0"), C("F0B060"), C("C8A0C0") };
        var fronts = new List<(float, float, float, SKColor)>();
        var x = -10f;
        var n = 0;
        while (x < 900)
        {
            var w = r.R(60, 96);
            var h = r.R(110, 160);
            // Colours are taken in turn, not at random, so two neighbours never match. The
            // increment happens here, so from this line on n counts from 1: the first house has n
            // = 1 and gets a gable, the second a flat roof, and the third is the first with an
            // awning.
            var col = walls[n++ % walls.Length];
            // Records the house exactly as drawn. QuayReflections reads this list, so a change to
            // the position, size or colour used below must be made before this line.
            fronts.Add((x, w, h, col));
            RectV(c, x, QuayTop - h, w, h, col, Dark(col, 0.12f));
            // Faint weathering. Start and end are drawn separately, so the streaks vary in slope
            // and length, yet the ranges keep them on the wall: starts lie between 4 and w - 20,
            // and ends between 18 and w - 6.
            for (var k = 0; k < 8; k++) Line(c, x + r.R(4, w - 20), QuayTop - h + r.R(6, h - 20), x + r.R(4, w - 20) + 14, QuayTop - h + r.R(6, h - 20), 2, Dark(col, 0.06f));
            if (n % 2 == 0) Rect(c, x - 4, QuayTop - h - 14, w + 8, 16, C("B0503A"), 4);
            else Poly(c, C("9A4A3A"), x - 4, QuayTop - h, x + w / 2, QuayTop - h - 30, x + w + 4, QuayTop - h);
            // Rows start 20 below the wall's top and must begin above QuayTop - 50, so a 20-high
            // window always ends above the door, which starts at QuayTop - 30. A house 110 high
            // gets rows at 340 and 376; one 160 high gets 290, 326 and 362.
            for (var wy = QuayTop - h + 20; wy < QuayTop - 50; wy += 36)
                for (var wx = x + 10; wx < x + w - 14; wx += 24)
                {
                    Rect(c, wx - 4, wy, 4, 20, C("3A7A5A"));
                    Rect(c, wx + 12, wy, 4, 20, C("3A7A5A"));
                    Rect(c, wx, wy, 12, 20, C("3A5A7A"), 3);
                    // Roughly three windows in ten get a flower box. The draw is made for each
                    // window, whatever the result.
                    if (r.F() < 0.3f) { Rect(c, wx - 3, wy + 18, 18, 5, C("8A5A3A")); Circle(c, wx + 2, wy + 16, 3, C("E8604A")); Circle(c, wx + 9, wy + 16, 3, C("F0C040")); }
                }
            // Shopfronts at the quay: an awning over a door or a café's open window.
            Rect(c, x + w / 2 - 9, QuayTop - 30, 18, 26, Dark(col, 0.45f), 4);
            if (n % 3 == 0)
            {
                // Five equal stripes fill the front between margins of 4; for w = 78 each is 14
                // wide. Starting and ending on an even k puts red at both edges.
                for (var k = 0; k < 5; k++) Poly(c, k % 2 == 0 ? C("E0503A") : C("FFF4E0"), x + 4 + k * (w - 8) / 5, QuayTop - 44, x + 4 + (k + 1) * (w - 8) / 5, QuayTop - 44, x + 4 + (k + 1) * (w - 8) / 5, QuayTop - 34, x + 4 + k * (w - 8) / 5, QuayTop - 34);
            }
            // Advancing by the full width leaves no gap between houses. As w is at least 60 the
            // loop ends, and the last house may run past 900.
            x += w;
        }
        // Painted after the houses so that it covers the foot of every wall with one straight
        // edge.
        Rect(c, 0, QuayTop - 4, 900, 30, C("A89A8A"));
        for (var k = 0; k < 30; k++) Rect(c, k * 31 + 2, QuayTop, 28, 12, Hsv(r.R(20, 40), 0.12f, r.R(0.55f, 0.72f)), 2);
        // A café's parasols and tables out on the quay at the left.
        foreach (var (ux, hue) in new[] { (40f, 0f), (96f, 200f) })
        {
            Line(c, ux, QuayTop - 52, ux, QuayTop + 6, 3, C("5A4A3A"));
            using (var shade = new SKPath()) { shade.AddArc(new SKRect(ux - 30, QuayTop - 72, ux + 30, QuayTop - 32), 180, 180); shade.Close(); Path(c, shade, Hsv(hue, 0.7f, 0.9f)); }
            // The step of 2 visits only -1 and 1, giving a pale panel mirrored on either side of
            // the pole.
            for (var k = -1; k <= 1; k += 2) Poly(c, C("FFF4E0"), ux + k * 10, QuayTop - 52, ux + k * 20, QuayTop - 52, ux + k * 12, QuayTop - 68);
            Rect(c, ux - 14, QuayTop - 10, 28, 5, C("F4F0E8"), 2);
            Line(c, ux, QuayTop - 6, ux, QuayTop + 6, 2, C("3A3A3A"));
        }
        // People on the quay: a woman with a basket, two men talking, a child with a kite string.
        foreach (var (px, coat, skirt) in new[] { (130f, C("D84A6A"), true), (420f, C("3A6AA8"), false), (446f, C("5A8A4A"), false), (700f, C("E8B040"), false) })
            Folk.Standing(c, px, QuayTop + 8, 52, Folk.Pick(r, coat, skirt), 2);
        return fronts;
    }

    /// <summary>The houses upside down in the water, broken into solid strokes that sway further apart as they near.</summary>
    private static void QuayReflections(SKCanvas c, Rng r, List<(float X, float W, float H, SKColor Col)> fronts)
    {
        c.Save();
        // Keeps swaying strokes from climbing above the waterline onto the quay, and stops them at
        // 640. The clip lasts until Restore, so the boats that follow are not cut.
        c.ClipRect(new SKRect(0, HarbourWaterTop, 900, 640));
        foreach (var (fx, fw, fh, col) in fronts)
        {
            // Each reflection is as deep as its house is tall, up to 170, so the deepest would end
            // at 626, inside the clip.
            var depth = Math.Min(fh, 170f);
            for (var y = HarbourWaterTop + 4; y < HarbourWaterTop + depth; y += r.R(5, 9))
            {
                var t = (y - HarbourWaterTop) / depth;
                // t runs from 0 at the waterline towards 1 at the reflection's end, and everything
                // below loosens with it. The sway grows from 3 to 17, so at t = 0.5 it is 10.
                var sway = 3 + t * 14;
                var xx = fx + r.R(-sway, sway * 0.5f);
                // 444 is 900 minus HarbourWaterTop, the full height handed to Water. The blend is
                // thus measured over the whole water, not over this reflection.
                var water = Mix(HarbourFar, HarbourNear, (y - HarbourWaterTop) / 444);
                while (xx < fx + fw)
                {
                    var len = r.R(8, 26) * (1 - t * 0.4f);
                    var wob = MathF.Sin(y * 0.21f + xx * 0.05f) * sway;
                    // The stroke's end is held at the house's right edge before the ripple shifts
                    // it, so each row keeps its house's width. The house colour fades from 0.6 of
                    // the mix at the waterline to about 0.2 at the far end, and a quarter of the
                    // strokes are lightened as glints.
                    Line(c, xx + wob, y, Math.Min(xx + len, fx + fw) + wob, y + r.R(-1.5f, 1.5f), r.R(3, 6), Mix(water, r.F() < 0.25f ? Lit(col, 0.2f) : col, 0.6f - t * 0.4f));
                    // Gaps widen with depth, from 1 to 5 at the top to 3 to 15 at the bottom,
                    // while strokes shorten. The length is always above zero, so the row always
                    // finishes.
                    xx += len + r.R(2, 10) * (0.5f + t);
                }
            }
        }
        c.Restore();
    }

    /// <summary>
    /// Fills the middle water: three fishing boats drawn from one set of proportions, then the
    /// harbour wall and beacon, two sailing boats, a rowing boat and a family of ducks. It runs
    /// after QuayReflections so that the hulls cover the broken strokes.
    /// </summary>
    private static void HarbourBoats(SKCanvas c, Rng r)
    {
        foreach (var (bx, by, bs, hull) in new[] { (110f, 520f, 46f, C("2E6A8A")), (330f, 600f, 60f, C("C84A3A")), (620f, 540f, 40f, C("3A8A5A")) })
        {
            // Four bars below the hull stand for its reflection. Each is narrower than the one
            // above and further towards HarbourNear, from 0.5 to 0.8. Offsets scale with bs, so
            // one set of numbers serves all three boats.
            for (var k = 0; k < 4; k++) Line(c, bx - bs * (0.9f - k * 0.15f), by + bs * 0.45f + k * 6, bx + bs * (0.9f - k * 0.15f), by + bs * 0.45f + k * 6, 3, Mix(hull, HarbourNear, 0.5f + k * 0.1f));
            Poly(c, hull, bx - bs, by, bx + bs, by, bx + bs * 0.8f, by + bs * 0.35f, bx - bs * 0.8f, by + bs * 0.35f);
            Rect(c, bx - bs, by - 4, bs * 2, 6, C("F4F0E8"));
            Rect(c, bx - bs * 0.2f, by - bs * 0.6f, bs * 0.6f, bs * 0.6f, C("F4F0E8"), 4);
            Rect(c, bx - bs * 0.1f, by - bs * 0.5f, bs * 0.2f, bs * 0.2f, C("4A6A8A"));
            Line(c, bx - bs * 0.5f, by, bx - bs * 0.5f, by - bs * 1.1f, 3, Pal.Ink);
            Line(c, bx - bs * 0.5f, by - bs * 1.1f, bx + bs * 0.9f, by - 4, 1.5f, Pal.Ink);
            Poly(c, C("F0C040"), bx - bs * 0.5f, by - bs * 1.1f, bx - bs * 0.5f + 16, by - bs * 1.05f, bx - bs * 0.5f, by - bs);
        }
        // The harbour wall running out from the left with its red beacon, and a yacht under sail past the end of it.
        Poly(c, C("9A8A7A"), -10, 470, 200, 478, 210, 500, -10, 500);
        for (var k = 0; k < 8; k++) Rect(c, k * 26 - 6, 482, 22, 14, Hsv(r.R(20, 40), 0.12f, r.R(0.5f, 0.7f)), 2);
        Rect(c, 180, 420, 22, 58, C("D8403A"));
        Rect(c, 180, 436, 22, 10, C("F4F0E8"));
        Rect(c, 176, 410, 30, 12, C("3A3A44"), 3);
        Circle(c, 191, 404, 6, C("FFE080"));
        Things.Sailboat(c, r, 760, 560, 52, 200);
        Things.Sailboat(c, r, 480, 494, 22, 20);
        // A rowing boat with its fisherman, and a mother duck leading her young across.
        Poly(c, C("C89058"), 500, 680, 640, 680, 620, 702, 520, 702);
        Line(c, 500, 680, 640, 680, 4, C("8A5A30"));
        Line(c, 540, 670, 480, 710, 3, C("D8B080"));
        Line(c, 600, 670, 660, 710, 3, C("D8B080"));
        Folk.Standing(c, 570, 684, 54, new Folk.Look(C("F0B030"), C("3A4A6A"), C("5A3A22"), Folk.Skins[2], Hat: C("3A5A8A")), 12);
        for (var k = 0; k < 5; k++)
        {
            // The first bird is the mother, at 1.4 scale against 0.8. Her extra -10 sets her at
            // 190 with the first duckling at 226, while the ducklings follow 26 apart. Heads point
            // left and wakes trail right, so she leads.
            var s2 = k == 0 ? 1.4f : 0.8f;
            var dx2 = 200 + k * 26 + (k == 0 ? -10 : 0);
            var dy2 = 660 + k * 4;
            Oval(c, dx2, dy2, 11 * s2, 6 * s2, k == 0 ? C("8A6A4A") : C("D8C060"));
            Circle(c, dx2 - 8 * s2, dy2 - 6 * s2, 5 * s2, k == 0 ? C("3A6A4A") : C("E8D070"));
            Poly(c, C("F0A030"), dx2 - 13 * s2, dy2 - 6 * s2, dx2 - 18 * s2, dy2 - 4 * s2, dx2 - 12 * s2, dy2 - 3 * s2);
            Line(c, dx2 + 10 * s2, dy2 + 2, dx2 + 30 * s2, dy2 + 3, 1.5f, C("A8D0E8"));
        }
    }

    /// <summary>The near quay: its stones, the day's catch in crates, lobster pots, coiled rope, a bollard, a gull on a post and a cat.</summary>
    private static void NearQuay(SKCanvas c, Rng r)
    {
        using (var quay = new SKPath())
        {
            quay.MoveTo(0, 720); quay.LineTo(470, 740); quay.LineTo(520, 900); quay.LineTo(0, 900); quay.Close();
            PathV(c, quay, 720, 900, C("B8A898"), C("7A6A5A"));
            c.Save();
            // Stones are laid in plain rows and cut to the quay's slanting outline by this clip.
            // Restore must come before the crates and ropes, which would otherwise be trimmed too.
            c.ClipPath(quay, SKClipOperation.Intersect, true);
            for (var row = 0; row < 6; row++)
            {
                var sx = -r.R(0, 40);
                // Each stone is drawn 4 narrower than its step, which leaves the mortar joints.
                // Rows start up to 40 off the left and run to 560, past the quay's furthest point
                // at 520, so no bare ends show.
                while (sx < 560) { var sw = r.R(40, 80); Rect(c, sx + 2, 724 + row * 30, sw - 4, 26, Hsv(r.R(20, 40), 0.12f, r.R(0.55f, 0.8f)), 4); sx += sw; }
            }
            c.Restore();
        }
        Rect(c, 0, 712, 470, 12, C("8A7A6A"));
        // Crates of fish, silver and red, and ice.
        foreach (var (x, y, fishCol) in new[] { (40f, 760f, C("B8C8D8")), (120f, 790f, C("E86A4A")), (60f, 830f, C("C8D0B8")) })
        {
            Rect(c, x, y, 100, 50, C("A87040"), 4);
            for (var k = 0; k < 2; k++) Line(c, x, y + 18 + k * 16, x + 100, y + 18 + k * 16, 2, C("6A4020"));
            // Fish are painted after the crate so they lie over its rim; every other one is raised
            // by 4 and given the opposite flag, which breaks up the row.
            for (var k = 0; k < 5; k++) Fish(c, x + 14 + k * 18, y + 2 - (k % 2) * 4, 26, fishCol, Dark(fishCol, 0.3f), k % 2 == 0);
        }
        // The upper half of the oval, closed flat at 780, where the base bar from 778 covers the
        // cut edge.
        using (var pot = new SKPath()) { pot.AddArc(new SKRect(230, 740, 320, 820), 180, 180); pot.Close(); Path(c, pot, C("4A6A8A")); }
        for (var k = 0; k < 5; k++) Line(c, 240 + k * 18, 760, 240 + k * 18, 780, 2, C("D8E0E8"));
        Rect(c, 226, 778, 98, 8, C("3A5A7A"), 3);
        for (var k = 0; k < 4; k++) Ring(c, 300, 850, 10 + k * 8, 5, C("D8C090"));
        Rect(c, 400, 770, 32, 44, C("3A3A44"), 8);
        Rect(c, 394, 766, 44, 10, C("4A4A54"), 5);
        // The mooring line leaves the bollard and ends at 560, 720, just under the corner of the
        // boat's gunwale at 560, 716. The hull is painted later and hides its last stretch, so the
        // two must be moved together.
        using (var rope = new SKPath()) { rope.MoveTo(416, 790); rope.QuadTo(470, 780, 560, 720); PathStroke(c, rope, 4, C("D8C090")); }
        // A post with a gull on it.
        Rect(c, 450, 640, 18, 100, C("6A4A2A"), 3);
        Oval(c, 459, 626, 18, 11, C("F4F4F4"));
        Circle(c, 447, 614, 8, C("F4F4F4"));
        Poly(c, C("F0B020"), 440, 614, 428, 616, 440, 618);
        Circle(c, 446, 612, 1.6f, Pal.Ink);
        Poly(c, C("8A9AA8"), 456, 620, 482, 626, 462, 632);
        Line(c, 456, 636, 456, 642, 2, C("F0B020")); Line(c, 462, 636, 462, 642, 2, C("F0B020"));
        // The cat, eyeing the crates.
        Oval(c, 200, 880, 26, 16, C("3A3A3A"));
        Circle(c, 176, 864, 13, C("3A3A3A"));
        Poly(c, C("3A3A3A"), 166, 858, 168, 842, 178, 854);
        Poly(c, C("3A3A3A"), 178, 854, 186, 842, 188, 858);
        using (var tail = new SKPath()) { tail.MoveTo(224, 884); tail.QuadTo(254, 870, 244, 846); PathStroke(c, tail, 6, C("3A3A3A")); }
        Circle(c, 172, 862, 2.5f, C("E0D040")); Circle(c, 181, 862, 2.5f, C("E0D040"));
    }

    /// <summary>The fishing boat moored at the quay, close enough to see its planks, name board, wheelhouse, nets and its skipper.</summary>
    private static void MooredBoat(SKCanvas c)
    {
        // The reflection is laid first so that the hull covers its upper edge. Rows start 10
        // further right each time and blend further into HarbourNear, from 0.3 to 0.8.
        for (var k = 0; k < 6; k++) Line(c, 520 + k * 10, 880 + k * 4, 900, 880 + k * 4, 4, Mix(C("2A4A8A"), HarbourNear, 0.3f + k * 0.1f));
        using (var hull = new SKPath())
        {
            // The outline runs to 920, beyond the picture's right side, so the boat appears to
            // continue out of view.
            hull.MoveTo(500, 740); hull.QuadTo(520, 720, 560, 716); hull.LineTo(920, 700); hull.LineTo(920, 880); hull.LineTo(600, 880); hull.QuadTo(530, 860, 500, 740); hull.Close();
            PathV(c, hull, 700, 880, C("2E6AB0"), C("1E4A8A"));
            c.Save();
            c.ClipPath(hull, SKClipOperation.Intersect, true);
            for (var k = 0; k < 8; k++) Line(c, 480, 740 + k * 20, 920, 724 + k * 20, 2, C("1A3A6A"));
            Rect(c, 480, 820, 460, 70, C("C8402A"));
            Line(c, 480, 820, 940, 820, 5, C("F4F0E8"));
            // The clip ends here because the gunwale strokes are centred on the hull's edge; under
            // the clip their outer half would be lost.
            c.Restore();
        }
        Line(c, 500, 740, 560, 716, 6, C("F4F0E8"));
        Line(c, 560, 716, 920, 700, 6, C("F4F0E8"));
        Rect(c, 600, 760, 110, 30, C("F4F0E8"), 4);
        for (var k = 0; k < 5; k++) Rect(c, 610 + k * 20, 766, 12, 18, C("2E6AB0"), 2);
        Circle(c, 540, 768, 8, C("F4F0E8"));
        Circle(c, 540, 768, 4, C("1A3A6A"));
        // The wheelhouse, a mast with its flags, and the nets heaped with their floats.
        Rect(c, 760, 560, 110, 144, C("F4F0E8"), 6);
        Rect(c, 752, 550, 126, 16, C("C8402A"), 4);
        Rect(c, 772, 580, 36, 34, C("4A7AA8"), 3);
        Rect(c, 820, 580, 36, 34, C("4A7AA8"), 3);
        Rect(c, 790, 640, 26, 64, C("8A5A3A"), 3);
        Line(c, 720, 700, 720, 470, 6, C("5A3A22"));
        Line(c, 720, 480, 900, 560, 2, C("3A2A2A"));
        Line(c, 720, 480, 560, 700, 2, C("3A2A2A"));
        foreach (var (fy, hue) in new[] { (500f, 0f), (520f, 50f), (540f, 210f) }) Poly(c, Hsv(hue, 0.7f, 0.95f), 722, fy, 754, fy + 7, 722, fy + 14);
        using (var net = new SKPath()) { net.MoveTo(590, 712); net.QuadTo(650, 660, 730, 704); net.Close(); Path(c, net, C("4A8A6A")); }
        for (var k = 0; k < 8; k++) Line(c, 600 + k * 16, 708, 620 + k * 12, 676 + (k % 3) * 6, 1.5f, C("2E5A44"));
        // The sine lifts the floats over the heaped net: the first sits at 700, the fourth near
        // 682 and the last back near 697.
        for (var k = 0; k < 6; k++) Circle(c, 604 + k * 22, 700 - MathF.Sin(k * 0.6f) * 18, 6, k % 2 == 0 ? C("F0C040") : C("E86A3A"));
        Folk.Standing(c, 686, 712, 110, new Folk.Look(C("F0C030"), C("2A3A5A"), C("B8B0A8"), Folk.Skins[0], Hat: C("3A4A6A")), 10);
        // Four pale ovals go down the side, 36 apart and stepped by 10 in turn, painted last so
        // that they lie over the planks and the red band.
        for (var k = 0; k < 4; k++) Oval(c, 860 + (k % 2) * 10, 720 + k * 36, 12, 16, C("F4F0E8"));
    }
}

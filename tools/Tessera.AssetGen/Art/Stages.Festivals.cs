/*
 * Paints two night scenes, a lantern festival on a river and fireworks over a bay, in fixed
 * coordinates on a 900 by 900 layout. Lanterns and Fireworks are the entry methods: each paints
 * its sky, then calls helpers from the farthest layer to the nearest, so later shapes cover
 * earlier ones and the order of calls decides what stays visible. The canvas and, where a helper
 * needs it, one Rng are passed down the chain; adding, removing or moving a draw from that Rng
 * changes the values used by the steps after it. The static colours are shared between the base
 * paint and the haloes, clouds and reflections that must fade into it.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>Festival nights: lanterns on a river town, fireworks over a bay.</summary>
public static partial class Stages
{
    /// <summary>
    /// The same three colours and the horizon go to Sky and to SkyAt, so a halo or cloud can ask
    /// for the sky colour at its own position and blend into it. Passing different values to one of
    /// the two would leave visible edges around them.
    /// </summary>
    private static readonly SKColor LanternSkyTop = C("0A2256"), LanternSkyRight = C("7A1A48"), LanternSkyLow = C("D86A44");
    private const float LanternHorizon = 470;

    /// <summary>
    /// The order matters here. The sky lanterns come before the town so roofs can cover the low
    /// ones, the river comes after the town and covers whatever reaches below y 590, and the bridge
    /// and jetty come last because they stand in front of the water.
    /// </summary>
    private static void Lanterns(SKCanvas c, Rng r)
    {
        // A lantern festival on a river town: sky lanterns rise over roofs that climb the far bank to a pagoda,
        // strings of lamps hang along the waterfront, walkers cross a humped bridge, and lanterns float downstream.
        Sky(c, LanternSkyTop, LanternSkyRight, LanternSkyLow, LanternHorizon);
        Stars(c, r, 70, new SKRect(0, 0, 900, 300), C("FFE8C0"), 2.4f);
        // The halo fades towards the sky colour sampled at the moon's own centre, and is painted
        // before the disc so the disc stays crisp on top of it.
        Halo(c, 760, 110, 96, C("FFF0D0"), SkyAt(LanternSkyTop, LanternSkyRight, LanternSkyLow, LanternHorizon, 760, 110), 0.3f, 7);
        Circle(c, 760, 110, 52, C("FFF0D0"));
        // The three spots lie wholly inside the moon's radius of 52; the one reaching farthest, at
        // (778, 128), ends about 39 from the centre. Moving the moon means moving these too.
        foreach (var (mx, my, mr) in new[] { (744f, 98f, 10f), (778f, 128f, 13f), (772f, 88f, 6f) }) Circle(c, mx, my, mr, C("EAD6B0"));
        // Long banks of cloud, their undersides warmed by the lanterns rising through them.
        foreach (var (x, y, w, h) in new[] { (110f, 60f, 230f, 50f), (430f, 120f, 250f, 44f), (250f, 210f, 300f, 40f), (560f, 300f, 300f, 44f), (700f, 160f, 200f, 30f), (80f, 370f, 200f, 30f), (620f, 40f, 160f, 26f) })
        {
            // Each cloud starts from the sky colour at its own position, so one set of mixing
            // rules gives dark banks high up and warmer ones near the horizon.
            var sky = SkyAt(LanternSkyTop, LanternSkyRight, LanternSkyLow, LanternHorizon, x, y);
            Bank(c, r, x, y, w, h, Mix(sky, C("3A2A5A"), 0.6f), Mix(sky, C("FFA060"), 0.6f));
        }
        SkyLanterns(c, r);
        LanternTown(c, r);
        Willow(c, r);
        RiverOfLanterns(c, r);
        LanternBridge(c, r);
        LanternJetty(c);
    }

    /// <summary>
    /// Sky lanterns at every distance: each cell of the sky gets its own, a near big one or a cluster of far small
    /// ones, all haloes first so no halo covers a lantern already hung.
    /// </summary>
    private static void SkyLanterns(SKCanvas c, Rng r)
    {
        // The lanterns are collected before any is painted because two passes, haloes and then
        // bodies, need the same random positions and colours.
        var lamps = new List<(float X, float Y, float S, SKColor Col, float Tilt)>();
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 6; col++)
            {
                // This cell spans x 750 to 900 and y 0 to 150 and holds most of the moon at (760,
                // 110), so it gets no lantern.
                if (row == 0 && col == 5) continue;
                // Cells take turns: a near lantern, a pair at middle distance, or a cluster of far ones.
                var kind = row == 0 && col == 1 ? 0 : (row * 6 + col + row) % 3;
                // The kind works out as (row + col) % 3, so it changes from each cell to the next,
                // both across and down; row 1, col 0 gives 7 % 3 = 1, a pair. Row 0, col 1 is
                // forced to a single near lantern where the formula would give a pair.
                var n = kind == 0 ? 1 : kind == 1 ? 2 : r.I(3, 5);
                for (var k = 0; k < n; k++)
                {
                    // Far lanterns also shrink towards the horizon: their size is multiplied by
                    // 1.1 in the top row, 0.95 in the middle and 0.8 in the bottom one.
                    var s = kind == 0 ? r.R(24, 34) : kind == 1 ? r.R(14, 20) : r.R(6, 11) * (1.1f - row * 0.15f);
                    // Cells are 150 wide and high, and the margins of 22 or more keep lantern
                    // centres away from the cell borders, which spreads them without a visible
                    // grid.
                    var x = col * 150 + r.R(22, 128);
                    var y = row * 150 + r.R(26, 124);
                    // In the bottom row y can reach 424. Pulling such a lantern back to between
                    // 390 and 420 keeps even the largest, which hangs about 39 below its centre,
                    // above the horizon at 470.
                    if (row == 2 && y > 420) y = 420 - r.R(0, 30);
                    // Mostly warm paper, but some are dyed pink, gold or pale, as a festival's are.
                    var hue = (row + col + k) % 5 == 3 ? r.R(335, 350) : r.R(12, 46);
                    // Counting cells as row * 6 + col, cells 2, 9 and 16 get the pale saturation
                    // of 0.35. The others draw theirs from the Rng, so changing this test also
                    // shifts the later random values.
                    lamps.Add((x, y, s, Hsv(hue, (row * 6 + col) % 7 == 2 ? 0.35f : r.R(0.7f, 0.85f), 1f), r.R(-10, 10)));
                }
            }
        foreach (var (x, y, s, col, _) in lamps)
            Halo(c, x, y, s * 1.9f, Lit(col, 0.3f), SkyAt(LanternSkyTop, LanternSkyRight, LanternSkyLow, LanternHorizon, x, y), 0.4f, 6);
        // Sorting by size paints the small, distant lanterns first, so a near one covers a far one
        // where they overlap.
        foreach (var (x, y, s, col, tilt) in lamps.OrderBy(l => l.S)) SkyLantern(c, x, y, s, col, tilt);
    }

    /// <summary>A willow on the near bank, its trailing strands hanging into the top right of the sky, lit warm where a lantern passes.</summary>
    private static void Willow(SKCanvas c, Rng r)
    {
        using (var trunk = new SKPath())
        {
            trunk.MoveTo(960, 560); trunk.QuadTo(900, 300, 930, 0); trunk.LineTo(990, 0); trunk.Close();
            Path(c, trunk, C("2A1A1A"));
        }
        // The boughs start at x 920 and 915, about where the curved left side of the trunk comes
        // farthest left, so they join it there.
        using (var bough = new SKPath()) { bough.MoveTo(920, 60); bough.QuadTo(780, 20, 600, 50); PathStroke(c, bough, 10, C("2A1A1A")); }
        using (var bough = new SKPath()) { bough.MoveTo(915, 180); bough.QuadTo(820, 140, 700, 170); PathStroke(c, bough, 7, C("2A1A1A")); }
        for (var k = 0; k < 34; k++)
        {
            var t = k / 33f;
            var x0 = 600 + t * 320 + r.R(-10, 10);
            // Every third strand hangs from the lower level, y 160 to 180 from left to right. The
            // others start at the upper one, which runs from 54 at the left to 30 at the right.
            var y0 = k % 3 == 0 ? 160 + t * 20 : 40 - t * 10 + (1 - t) * 14;
            // The factor grows from 0.6 at the left to 1.1 beside the trunk, so the foliage is
            // thin at the tips of the boughs and heavy near the trunk.
            var len = r.R(140, 380) * (0.6f + t * 0.5f);
            using var strand = new SKPath();
            strand.MoveTo(x0, y0);
            strand.CubicTo(x0 - 10, y0 + len * 0.3f, x0 + r.R(-20, 10), y0 + len * 0.7f, x0 + r.R(-30, 0), y0 + len);
            var leaf = Hsv(r.R(90, 130), 0.45f, r.R(0.2f, 0.34f));
            PathStroke(c, strand, 2, Dark(leaf, 0.3f));
            var thick = k % 5 < 2;
            using var measure = new SKPathMeasure(strand);
            // Walking by measured length instead of by curve parameter keeps the leaves 7 to 11
            // apart however the strand bends.
            for (var d = 6f; d < measure.Length; d += r.R(7, 11))
            {
                if (!measure.GetPositionAndTangent(d, out var p, out _)) break;
                var lit = r.F() < 0.25f;
                // The side comes from which 7-unit band d falls in. A step longer than 7 can skip
                // a band, so the sides alternate only roughly: d = 6 is band 0 and d = 15 is band
                // 2, both on the same side.
                var side = (int)(d / 7) % 2 == 0 ? 1 : -1;
                Leaf(c, p.X, p.Y, r.R(9, 14) * (thick ? 1.5f : 1), 90 + side * 35 + r.R(-10, 10), lit ? Mix(leaf, C("E8A050"), 0.5f) : leaf);
            }
        }
        // Round paper lanterns hung from the boughs on cords of different lengths.
        foreach (var (x, y, rad, hue) in new[] { (680f, 236f, 26f, 4f), (850f, 200f, 20f, 40f), (770f, 420f, 16f, 350f) })
        {
            // The cord grows by 0.6 for each unit the lantern hangs below y 150, so the one at 236
            // gets about 52 and the one at 420 gets 162.
            Line(c, x, y - rad - (y - 150) * 0.6f, x, y - rad, 1.5f, C("1A1010"));
            var col = Hsv(hue, 0.8f, 0.95f);
            Oval(c, x, y, rad, rad * 1.15f, col);
            for (var m = -2; m <= 2; m++) Oval(c, x + m * rad * 0.35f, y, rad * 0.08f, rad * 1.12f, Dark(col, 0.25f));
            Oval(c, x - rad * 0.35f, y - rad * 0.4f, rad * 0.25f, rad * 0.35f, Lit(col, 0.5f));
            Rect(c, x - rad * 0.6f, y - rad * 1.25f, rad * 1.2f, rad * 0.25f, C("1A1010"), 2);
            Rect(c, x - rad * 0.6f, y + rad * 1.02f, rad * 1.2f, rad * 0.25f, C("1A1010"), 2);
            Line(c, x, y + rad * 1.25f, x, y + rad * 1.9f, 2, C("E8B040"));
        }
    }

    /// <summary>A paper sky lantern: a tapering body lit from within, its ribs, the open hoop and the flame in it.</summary>
    private static void SkyLantern(SKCanvas c, float x, float y, float s, SKColor col, float tilt)
    {
        // The tilt turns the canvas about the lantern's centre, so the body below can be drawn
        // upright. Without the matching Restore, the rotation would carry over to everything
        // painted later.
        c.Save();
        c.RotateDegrees(tilt, x, y);
        using (var body = new SKPath())
        {
            // s is half the lantern's height. The half width is 0.62 s at the top and 0.46 s at
            // the open hoop, which gives the taper.
            body.MoveTo(x - s * 0.62f, y - s);
            body.QuadTo(x, y - s * 1.18f, x + s * 0.62f, y - s);
            body.LineTo(x + s * 0.46f, y + s);
            body.QuadTo(x, y + s * 1.08f, x - s * 0.46f, y + s);
            body.Close();
            PathV(c, body, y - s, y + s, Dark(col, 0.15f), Lit(col, 0.45f));
            // Ribs and outline would clog a small shape, so only lanterns above 14 get them. The
            // far ones, at most about 12, are left as plain glowing bodies.
            if (s > 14)
            {
                // The width is held at 1 or more; s * 0.05 passes 1 only above a size of 20, and
                // without the floor the ribs of mid-distance lanterns would thin to a faint
                // hairline.
                for (var k = -1; k <= 1; k++) Line(c, x + k * s * 0.3f, y - s * 1.05f, x + k * s * 0.24f, y + s, Math.Max(1, s * 0.05f), Dark(col, 0.3f));
                Line(c, x - s * 0.55f, y - s * 0.2f, x + s * 0.55f, y - s * 0.2f, Math.Max(1, s * 0.04f), Dark(col, 0.25f));
                PathStroke(c, body, Math.Max(1.2f, s * 0.05f), Dark(col, 0.45f));
            }
        }
        // The dark hoop goes down first and the smaller flame over it, leaving a dark rim around
        // the light.
        Oval(c, x, y + s, s * 0.46f, s * 0.14f, C("3A1A12"));
        Oval(c, x, y + s * 0.96f, s * 0.2f, s * 0.1f, C("FFF6C8"));
        c.Restore();
    }

    /// <summary>The far bank: a dark hill, houses climbing it to a pagoda, and the lit waterfront along the river.</summary>
    private static void LanternTown(SKCanvas c, Rng r)
    {
        // The layers run from back to front: ridge, wooded hill, shrine, roof tiers, pagoda,
        // waterfront houses and finally the lamp ropes. The houses end at y 590, the line where
        // the river is painted next.
        Ridge(c, r, 430, 40, C("3A2450"), C("2A1A3A"), null, 0, 560);
        // A wooded hill on the left with a shrine at its top, its lamps lit for the night.
        using (var hill = new SKPath())
        {
            hill.MoveTo(-20, 560); hill.LineTo(-20, 300); hill.QuadTo(90, 250, 190, 300); hill.QuadTo(300, 360, 380, 470); hill.LineTo(380, 560); hill.Close();
            PathV(c, hill, 250, 560, C("2E2448"), C("1C142C"));
            c.Save();
            // The clip keeps tree crowns, farmhouses and steps inside the hill's outline. It must
            // be lifted before the shrine is drawn, since the shrine's roof rises above the
            // hilltop.
            c.ClipPath(hill, SKClipOperation.Intersect, true);
            // Trees crowd the slope, each crown lit on the side that faces the town's lights.
            for (var k = 0; k < 40; k++)
            {
                var (tx, ty, tr) = (r.R(-10, 370), r.R(290, 520), r.R(10, 20));
                var crown = Hsv(r.R(200, 280), 0.35f, r.R(0.18f, 0.32f));
                Circle(c, tx, ty, tr, Dark(crown, 0.35f));
                Circle(c, tx + tr * 0.2f, ty - tr * 0.15f, tr * 0.8f, crown);
                Circle(c, tx + tr * 0.45f, ty - tr * 0.35f, tr * 0.35f, Mix(crown, C("E8804A"), 0.5f));
            }
            // A few farmhouses among the trees, their shutters open on lit rooms.
            foreach (var (hx, hy, hw) in new[] { (24f, 372f, 54f), (96f, 420f, 44f), (200f, 392f, 40f) })
            {
                Rect(c, hx, hy, hw, 30, C("4A3A48"));
                Poly(c, C("2A1E2A"), hx - 6, hy, hx + hw / 2, hy - 18, hx + hw + 6, hy);
                Rect(c, hx + 8, hy + 8, 12, 12, C("FFC860"), 2);
                Rect(c, hx + hw - 20, hy + 8, 12, 12, C("FFB040"), 2);
                Line(c, hx + 14, hy + 8, hx + 14, hy + 20, 1.5f, C("5A2A1A"));
            }
            // The stone steps up to the shrine, with a lamp at every turn.
            var steps = new[] { new SKPoint(330, 540), new SKPoint(230, 470), new SKPoint(290, 400), new SKPoint(160, 340), new SKPoint(110, 280) };
            using (var stair = new SKPath())
            {
                stair.MoveTo(steps[0]);
                foreach (var p in steps.Skip(1)) stair.LineTo(p);
                PathStroke(c, stair, 12, C("6A5A6A"));
                PathStroke(c, stair, 3, C("8A7A8A"));
            }
            // The first point is the foot of the stairs and gets no lamp; the remaining four are
            // the turns and the top. Lamps go on after both strokes so they stand on the path.
            foreach (var p in steps.Skip(1))
            {
                Rect(c, p.X - 7, p.Y - 22, 14, 22, C("8A7A7A"), 2);
                Rect(c, p.X - 4, p.Y - 18, 8, 8, C("FFC060"));
                Poly(c, C("6A5A5A"), p.X - 11, p.Y - 22, p.X, p.Y - 30, p.X + 11, p.Y - 22);
            }
            c.Restore();
        }
        Rect(c, 70, 236, 70, 40, C("3A2030"));
        Poly(c, C("8A2A2A"), 52, 240, 105, 210, 158, 240);
        Line(c, 52, 240, 158, 240, 3, C("E8A040"));
        for (var k = 0; k < 3; k++) Rect(c, 80 + k * 20, 248, 10, 16, C("FFC060"), 2);
        for (var k = 0; k < 2; k++) { Rect(c, 42 + k * 114, 230, 6, 46, C("C8302A")); }
        Rect(c, 34, 228, 134, 7, C("C8302A"));
        // Roofs climbing the hill: the higher, the smaller and dimmer.
        for (var tier = 0; tier < 3; tier++)
        {
            // Tiers are painted from the highest to the lowest, with feet at 470, 502 and 534 and
            // scales of 0.7, 0.85 and 1, so each nearer row overlaps the one behind it.
            var foot = 470 + tier * 32f;
            var x = -20f + tier * 30;
            while (x < 900)
            {
                var w = r.R(50, 90) * (0.7f + tier * 0.15f);
                // This keeps x 380 to 510 open for the pagoda. A house at 350 with width 60 would
                // end at 410, so it is dropped and the row goes on from 510. There x < 510 no
                // longer holds, so the jump can't repeat and the loop moves on.
                if (x + w > 380 && x < 510) { x = 510; continue; }
                var h = r.R(36, 60) * (0.7f + tier * 0.15f);
                var wall = Hsv(r.R(270, 330), 0.3f, 0.18f + tier * 0.05f);
                Rect(c, x, foot - h, w, h, wall);
                Poly(c, Hsv(r.R(340, 380), 0.5f, 0.3f + tier * 0.05f), x - 8, foot - h, x + w / 2, foot - h - w * 0.3f, x + w + 8, foot - h);
                // One window fits per 22 of width, so the last always ends at least 4 inside the
                // wall: a width of 60 gives two windows, and the second ends at 40. About seven in
                // ten are lit.
                for (var k = 0; k < (int)(w / 22); k++)
                    if (r.F() < 0.7f) Rect(c, x + 8 + k * 22, foot - h + 10, 10, 12, Hsv(r.R(30, 48), 0.6f, r.R(0.75f, 1f)), 2);
                x += w + r.R(2, 16);
            }
        }
        // The pagoda over the town, its eaves lit from below.
        Rect(c, 425, 230, 30, 330, C("2A1A2A"));
        // Storeys are 52 apart and widen downwards from 70 to 150. Going down, each roof is
        // painted after the storey above it, so its peak overlaps that storey's wall.
        for (var k = 0; k < 6; k++)
        {
            var y = 236 + k * 52f;
            var w = 150 - (5 - k) * 16f;
            Poly(c, C("9A2E2A"), 440 - w / 2 - 12, y + 22, 440, y - 8, 440 + w / 2 + 12, y + 22);
            Line(c, 440 - w / 2 - 12, y + 22, 440 + w / 2 + 12, y + 22, 3, C("E8A040"));
            Rect(c, 440 - w / 3, y + 22, w / 1.5f, 28, C("3A2030"));
            // The spacing is derived from the wall's width so the three windows fill it evenly. On
            // the lowest storey the wall is 100 wide, and the windows start at 6, 47 and 88.
            for (var m = 0; m < 3; m++) Rect(c, 440 - w / 3 + 6 + m * (w / 1.5f - 18) / 2, y + 28, 8, 14, C("FFC060"), 2);
        }
        Line(c, 440, 236, 440, 180, 4, C("E8A040"));
        for (var k = 0; k < 4; k++) Circle(c, 440, 196 + k * 9, 5 - k * 0.6f, C("E8A040"));
        // The waterfront: taller houses along the river with their lit rooms and the strings of lamps between.
        var house = 0;
        // Each house takes the next entry of the six front colours through house++, so a seventh
        // house needs a seventh colour or the index runs out of range. The gap between x 325 and
        // 560 leaves the view to the pagoda open.
        foreach (var (x, w, h, roof) in new[] { (-10f, 120f, 110f, C("5A2A3A")), (120f, 90f, 140f, C("3A3050")), (215f, 110f, 90f, C("6A3A2A")), (560f, 130f, 120f, C("4A2A4A")), (700f, 100f, 150f, C("5A3A3A")), (810f, 110f, 100f, C("3A2A4A")) })
        {
            // Each house along the water has its own front: timber, plaster in shadow, red lacquer, indigo boards.
            var front = C(new[] { "3A2438", "5A4A58", "5A2024", "24284A", "3A2E24", "6A5040" }[house++]);
            RectV(c, x, 590 - h, w, h, Lit(front, 0.08f), Dark(front, 0.2f));
            // The twelve boards reach 107 below the eaves, which is past the foot of the houses
            // only 90 or 100 high. The river painted afterwards from y 590 covers those ends.
            for (var k = 0; k < 12; k++) Line(c, x + 4, 590 - h + 8 + k * 9, x + w - 4, 590 - h + 8 + k * 9, 1.5f, Dark(front, 0.25f));
            Poly(c, roof, x - 14, 590 - h, x + w / 2, 590 - h - 36, x + w + 14, 590 - h);
            Line(c, x - 14, 590 - h, x + w + 14, 590 - h, 4, Dark(roof, 0.4f));
            for (var k = 0; k < 6; k++)
            {
                // k % 3 picks the column and k / 3 the row, giving three windows in each of two
                // rows. Column spacing follows the width: for 100 the windows start at 12, 40 and
                // 68.
                var wx = x + 12 + (k % 3) * (w - 30) / 2.5f;
                var wy = 600 - h + 14 + (k / 3) * 36;
                // Windows that would start at 560 or lower are dropped. For the house 90 high the
                // second row falls exactly on 560 and disappears. The height test comes first, so
                // dropped windows use no random value.
                if (wy >= 560 || r.F() >= 0.85f) continue;
                Rect(c, wx - 2, wy - 2, 20, 22, C("1A0E1A"), 3);
                Rect(c, wx, wy, 16, 18, Hsv(r.R(30, 50), 0.6f, r.R(0.8f, 1f)), 2);
                Line(c, wx + 8, wy, wx + 8, wy + 18, 1.5f, C("5A2A1A"));
            }
        }
        foreach (var (x0, y0, x1, y1, sag) in new[] { (-20f, 480f, 330f, 500f, 50f), (540f, 470f, 920f, 440f, 50f), (200f, 520f, 600f, 510f, 30f) })
        {
            using var rope = new SKPath();
            rope.MoveTo(x0, y0);
            // A quadratic curve passes halfway between its chord and its control point at the
            // middle, so the control point is set 2 * sag down to make the rope dip by sag. The
            // first rope's ends average 490 and its middle hangs at 540.
            rope.QuadTo((x0 + x1) / 2, (y0 + y1) / 2 + sag * 2, x1, y1);
            PathStroke(c, rope, 2, C("1A1010"));
            for (var k = 1; k < 9; k++)
            {
                var t = k / 9f;
                // This evaluates the same quadratic curve as the QuadTo above, at t = 1/9 to 8/9,
                // so each lamp hangs from the rope itself. A change to the rope's control point
                // has to be made in both places.
                var x = (1 - t) * (1 - t) * x0 + 2 * (1 - t) * t * (x0 + x1) / 2 + t * t * x1;
                var y = (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * ((y0 + y1) / 2 + sag * 2) + t * t * y1;
                var col = Hsv(r.R(0, 50), 0.8f, 1f);
                Line(c, x, y, x, y + 6, 1.5f, C("1A1010"));
                Oval(c, x, y + 18, 11, 14, col);
                for (var m = -1; m <= 1; m++) Oval(c, x + m * 5, y + 18, 1.5f, 13, Dark(col, 0.3f));
                Oval(c, x - 3, y + 13, 3, 5, Lit(col, 0.6f));
                Rect(c, x - 6, y + 2, 12, 4, C("1A1010"));
                Rect(c, x - 5, y + 31, 10, 4, C("1A1010"));
            }
        }
    }

    /// <summary>
    /// Far is the water colour at the bank and near the one at the bottom edge. Lights on the water
    /// mix the two by depth, (y - 590) / 310, so that their haloes fade into the river around them.
    /// </summary>
    private static readonly SKColor RiverFar = C("3A2A5A"), RiverNear = C("140E2C");

    /// <summary>
    /// Runs after the town, whose lower edges the water covers, and before the bridge, which is
    /// painted over the river. Water goes first, then broken reflections, then the things that
    /// float on it.
    /// </summary>
    private static void RiverOfLanterns(SKCanvas c, Rng r)
    {
        Water(c, r, 590, 900, RiverFar, RiverNear, C("FFC070"), 700);
        // The lit windows and the pagoda broken up in the river.
        for (var i = 0; i < 26; i++)
        {
            var x = r.R(0, 900);
            Reflection(c, r, x, 600 + r.R(0, 10), r.R(5, 10), r.R(60, 120), Hsv(r.R(20, 45), 0.7f, 1f), Mix(RiverFar, RiverNear, 0.3f));
        }
        Reflection(c, r, 440, 596, 30, 150, C("8A2A2A"), RiverFar);
        Sampan(c, 150, 690);
        // Lotus leaves by the near bank, a lantern set in the heart of each flower.
        foreach (var (lx, ly) in new[] { (200f, 840f), (270f, 870f), (140f, 880f) })
            WaterHalo(c, new Rng((ulong)lx), lx, ly, 60, C("FFC0A0"), Mix(RiverFar, RiverNear, (ly - 590) / 310), 0.45f);
        // The haloes were painted in a loop of their own so that none falls across a neighbouring
        // flower. They use generators seeded from lx and take nothing from r. This list repeats
        // the positions above, so a flower has to be moved in both.
        foreach (var (lx, ly) in new[] { (200f, 840f), (270f, 870f), (140f, 880f) })
        {
            Oval(c, lx, ly, 34, 12, C("2E5A3A"));
            Line(c, lx - 30, ly, lx + 30, ly, 1.5f, C("1E3A2A"));
            // Seven petals step across the flower with the middle one highest: 14 above the leaf's
            // centre at k = 3 and 8 at both ends.
            for (var k = 0; k < 7; k++) Oval(c, lx - 15 + k * 5, ly - 14 + MathF.Abs(k - 3) * 2, 6, 14, k % 2 == 0 ? C("F8B0CC") : C("F090B4"));
            Circle(c, lx + 1, ly - 16, 5, C("FFE070"));
        }
        // Lanterns floating downstream, the nearer the bigger, each with its light lying on the water.
        var floats = new List<(float X, float Y, float S, SKColor Col, bool Boat)>();
        for (var i = 0; i < 15; i++)
        {
            // The steps of 16 put the floats roughly in order from far to near, so nearer ones are
            // mostly painted over farther ones. The jitter of 10 either way can still swap two
            // neighbours.
            var y = 650 + i * 16 + r.R(-10, 10);
            // Multiplying by 311 and wrapping at 880 scatters the lanterns across the width
            // without random clumps: i = 0, 1, 2, 3 give 100, 411, 722 and 153.
            var x = (i * 311 + 90) % 880 + 10f;
            // The bridge covers x 280 to 660 down to y 790 and is painted later, so a float there
            // would be hidden. It moves to the side it is nearer to: i = 1 starts at 411 and lands
            // between 20 and 240.
            if (x > 250 && x < 690 && y < 800) x = x < 470 ? r.R(20, 240) : r.R(700, 880);
            // Size grows with nearness, from 8 at y 650 to 22 at y 890. Every fourth float,
            // starting with the first, is a paper boat instead of a box.
            floats.Add((x, y, 8 + (y - 650) / 240 * 14, Hsv(r.R(0, 50), 0.7f, 1f), i % 4 == 0));
        }
        foreach (var (x, y, s, col, _) in floats) WaterHalo(c, r, x, y + s * 0.8f, s * 3.2f, col, Mix(RiverFar, RiverNear, (y - 590) / 310), 0.5f);
        foreach (var (x, y, s, col, boat) in floats)
        {
            if (boat)
            {
                Poly(c, C("F4ECDC"), x - s * 1.4f, y, x + s * 1.4f, y, x + s, y + s * 0.6f, x - s, y + s * 0.6f);
                Poly(c, C("E0D2BC"), x, y - s * 1.2f, x + s, y, x - s, y);
                Circle(c, x, y - s * 0.3f, s * 0.25f, C("FFD060"));
                continue;
            }
            Rect(c, x - s * 0.9f, y + s * 0.5f, s * 1.8f, s * 0.35f, C("6A3A2A"), 2);
            Rect(c, x - s * 0.7f, y - s, s * 1.4f, s * 1.6f, col, 2);
            Rect(c, x - s * 0.4f, y - s * 0.6f, s * 0.8f, s * 0.8f, C("FFF4C0"));
            Line(c, x - s * 0.7f, y - s, x + s * 0.7f, y - s, 2, Dark(col, 0.4f));
        }
    }

    /// <summary>A sampan hung with lanterns, its boatman sculling at the stern, its light lying on the water.</summary>
    private static void Sampan(SKCanvas c, float x, float y)
    {
        // The light on the water is four strokes that shorten from 180 to 120 and mix further into
        // the river colour, from 0.35 to 0.71, so the glow dies away below the hull.
        for (var k = 0; k < 4; k++) Line(c, x - 90 + k * 10, y + 30 + k * 7, x + 90 - k * 10, y + 30 + k * 7, 3, Mix(C("FFB050"), RiverNear, 0.35f + k * 0.12f));
        Poly(c, C("5A3422"), x - 110, y, x + 110, y - 6, x + 86, y + 26, x - 90, y + 28);
        Line(c, x - 110, y, x + 110, y - 6, 4, C("8A5A36"));
        using (var roof = new SKPath()) { roof.MoveTo(x - 60, y - 6); roof.QuadTo(x, y - 66, x + 60, y - 8); roof.Close(); Path(c, roof, C("6A4A30")); }
        for (var k = 0; k < 6; k++) Line(c, x - 50 + k * 20, y - 10, x - 40 + k * 16, y - 44 + MathF.Abs(k - 2.5f) * 6, 2, C("4A3020"));
        for (var k = 0; k < 4; k++)
        {
            // The four lamps follow the curve of the roof: the middle two hang 6 higher than the
            // outer two.
            var lx = x - 54 + k * 36;
            var ly = y - 18 + MathF.Abs(k - 1.5f) * 6;
            Line(c, lx, ly - 12, lx, ly - 4, 1.5f, C("1A1010"));
            Oval(c, lx, ly + 6, 9, 11, Hsv(k * 14, 0.8f, 1f));
            Oval(c, lx - 2, ly + 2, 2.5f, 4, C("FFE8C0"));
        }
        Folk.Standing(c, x + 92, y - 2, 62, new Folk.Look(C("3A4A6A"), C("2A2A3A"), C("1A1A2A"), Folk.Skins[1], Hat: C("C8A060")), 8);
        Line(c, x + 100, y - 30, x + 130, y + 34, 3, C("8A5A36"));
    }

    private static void LanternBridge(SKCanvas c, Rng r)
    {
        // A humped stone bridge with its own stones, its arch lit from the lanterns on the water below.
        using (var bridge = new SKPath())
        {
            // Deck and underside form one closed outline, so the opening of the arch stays
            // unpainted and the river shows through. The deck peaks at y 650 and the underside at
            // 715, which leaves 65 of stone at the crown.
            bridge.MoveTo(280, 740); bridge.QuadTo(470, 560, 660, 740); bridge.LineTo(660, 790); bridge.LineTo(600, 790);
            bridge.QuadTo(470, 640, 340, 790); bridge.LineTo(280, 790); bridge.Close();
            PathV(c, bridge, 640, 790, C("A88A8A"), C("5A4550"));
            c.Save();
            c.ClipPath(bridge, SKClipOperation.Intersect, true);
            for (var row = 0; row < 9; row++)
                for (var k = 0; k < 14; k++)
                {
                    // Odd rows shift by 14, half of the 28 step, to give a staggered bond. The
                    // grid runs past the right and lower edges of the bridge, and the clip trims
                    // it to the outline.
                    var bx = 280 + k * 28 + (row % 2) * 14;
                    var by = 640 + row * 18;
                    Rect(c, bx + 1, by + 1, 25, 15, Hsv(r.R(330, 360), 0.12f, r.R(0.45f, 0.65f)), 3);
                }
            c.Restore();
            using var arch = new SKPath();
            // Starting at 180 degrees and sweeping 180 draws the upper half of the ellipse, with
            // its crown at y 700 and its feet level with the base of the bridge at 790.
            arch.AddArc(new SKRect(345, 700, 595, 880), 180, 180);
            PathStroke(c, arch, 4, C("C89068"));
        }
        // The posts follow a half sine wave with a rise of 86, which stays close to the deck's
        // curve: at the middle the foot is at 648, against a crest of 650.
        for (var k = 0; k < 9; k++) { var t = (k + 0.5f) / 9; Line(c, 290 + t * 360, 734 - MathF.Sin(t * MathF.PI) * 86, 290 + t * 360, 708 - MathF.Sin(t * MathF.PI) * 86, 4, C("3A2A3A")); }
        using (var rail = new SKPath())
        {
            rail.MoveTo(290, 712); rail.QuadTo(470, 540, 650, 712);
            PathStroke(c, rail, 4, C("3A2A3A"));
        }
        foreach (var (x, coat, hair) in new[] { (400f, C("D84A6A"), C("2A1A1A")), (470f, C("4A8AD8"), C("5A3A22")), (560f, C("E8C040"), C("1A1A2A")) })
        {
            // The walkers use the same sine and rise as the railing posts, so they follow the
            // hump: at x 470 the feet are at 652. If the deck's curve changes, this line and the
            // posts must change with it.
            var y = 740 - MathF.Sin((x - 290) / 360 * MathF.PI) * 86 - 2;
            Poly(c, coat, x - 10, y - 22, x + 10, y - 22, x + 13, y, x - 13, y);
            Circle(c, x, y - 31, 9, C("F0C8A0"));
            using (var h = new SKPath()) { h.AddArc(new SKRect(x - 9.5f, y - 41, x + 9.5f, y - 22), 180, 180); h.Close(); Path(c, h, hair); }
            Face(c, x, y - 31, 9);
            Line(c, x + 10, y - 18, x + 22, y - 40, 2, Pal.Ink);
            Oval(c, x + 22, y - 46, 8, 10, C("FFC860"));
            Oval(c, x + 22, y - 46, 6, 8, C("FF9A30"));
            Line(c, x + 16, y - 46, x + 28, y - 46, 1.5f, C("A04A20"));
        }
    }

    /// <summary>The near bank: a plank jetty where a child sets a lantern on the water, and a heron watching.</summary>
    private static void LanternJetty(SKCanvas c)
    {
        // The jetty is painted last and takes no random values, so it can be edited without
        // disturbing anything else in the scene.
        Poly(c, C("4A3028"), 690, 900, 720, 820, 900, 800, 900, 900);
        for (var k = 0; k < 6; k++) Line(c, 700 + k * 34, 900, 724 + k * 30, 818 - k * 3, 3, C("2E1C18"));
        for (var k = 0; k < 4; k++) Rect(c, 716 + k * 52, 806 - k * 3, 10, 40, C("2E1C18"), 2);
        // The child kneels at the edge, a lantern held out over the water.
        Oval(c, 790, 806, 20, 14, C("3A8A6A"));
        Poly(c, C("3A8A6A"), 774, 806, 806, 806, 800, 778, 780, 778);
        Circle(c, 790, 768, 13, C("F0C8A0"));
        // The arc starts at 160 degrees and sweeps 220, so the hair comes 20 degrees below the
        // middle of the head on both sides, lower than a plain half circle.
        using (var hair = new SKPath()) { hair.AddArc(new SKRect(776, 754, 804, 778), 160, 220); hair.Close(); Path(c, hair, C("2A1A1A")); }
        // The face sits 3 to the left of the head's centre, which turns the child towards the
        // lantern held out on that side.
        Face(c, 787, 768, 13);
        Line(c, 780, 790, 752, 800, 5, C("3A8A6A"));
        Rect(c, 736, 794, 22, 20, C("E8503A"), 3);
        Rect(c, 741, 798, 12, 10, C("FFF4C0"));
        // A heron on the post at the corner.
        Rect(c, 862, 760, 12, 50, C("2E1C18"), 2);
        Oval(c, 868, 740, 20, 13, C("9A9AB0"));
        using (var neck = new SKPath()) { neck.MoveTo(856, 736); neck.QuadTo(842, 716, 852, 700); PathStroke(c, neck, 6, C("B8B8C8")); }
        Circle(c, 853, 698, 6, C("C8C8D8"));
        Poly(c, C("E8B040"), 848, 696, 826, 701, 848, 702);
        Circle(c, 852, 696, 1.5f, Pal.Ink);
        Line(c, 866, 752, 866, 762, 2, C("E8B040"));
        Line(c, 872, 752, 872, 762, 2, C("E8B040"));
    }

    /// <summary>
    /// These play the same part as the lantern sky's colours, feeding both Sky and SkyAt. The
    /// horizon value places the row of towers, while the mast, hall, clock tower and rocket trails
    /// carry their own 600 and have to be moved by hand.
    /// </summary>
    private static readonly SKColor FireSkyTop = C("0A0C30"), FireSkyRight = C("2E0A40"), FireSkyLow = C("3A2A6A");
    private const float FireHorizon = 600;

    /// <summary>
    /// Smoke is painted before the shells so the bursts stay bright in front of it, and the city
    /// after them so the towers cut across the low ones. The bursts are kept in one array because
    /// the sky and the bay's reflections both read it.
    /// </summary>
    private static void Fireworks(SKCanvas c, Rng r)
    {
        // Fireworks over a harbour city: shells of every kind fill the sky over the towers and the bridge, the bay
        // mirrors them, and a crowd on the embankment watches, a child on a father's shoulders.
        Sky(c, FireSkyTop, FireSkyRight, FireSkyLow, FireHorizon);
        Stars(c, r, 50, new SKRect(0, 0, 900, 400), C("FFFFFF"), 2.2f);
        // Smoke from the earlier shells hanging in banks, lit from below in the colours of the bursts.
        foreach (var (x, y, w, h, hue) in new[] { (160f, 330f, 260f, 40f, 10f), (560f, 300f, 300f, 44f, 280f), (780f, 480f, 220f, 34f, 50f), (340f, 470f, 240f, 30f, 180f), (700f, 90f, 180f, 26f, 120f) })
        {
            var sky = SkyAt(FireSkyTop, FireSkyRight, FireSkyLow, FireHorizon, x, y);
            Bank(c, r, x, y, w, h, Mix(sky, C("6A5A8A"), 0.45f), Mix(sky, Hsv(hue, 0.6f, 1f), 0.5f));
        }
        // Each entry holds the centre, radius, kind and hue. The order matters in two ways: later
        // shells are painted over earlier ones, and only the first seven are mirrored in the bay,
        // which leaves out the two small ones at y 40.
        var bursts = new (float X, float Y, float R, int Kind, float Hue)[]
        {
            (160, 150, 130, 0, 10), (470, 120, 110, 1, 45), (790, 170, 100, 2, 130), (330, 350, 100, 3, 175), (640, 330, 95, 4, 275),
            (90, 440, 70, 2, 320), (830, 390, 64, 0, 200), (600, 40, 50, 4, 60), (300, 40, 44, 2, 210),
        };
        // All glows are laid down before any shell, so the translucent light of one burst never
        // tints the stars of another.
        foreach (var (x, y, rad, _, hue) in bursts) Light(c, x, y, rad * 1.3f, A(Hsv(hue, 0.6f, 1f), 0.35f));
        foreach (var (x, y, rad, kind, hue) in bursts) Burst(c, r, x, y, rad, kind, hue);
        foreach (var (x0, x1, top) in new[] { (250f, 262f, 420f), (560f, 540f, 440f), (880f, 870f, 300f) })
        {
            using var trail = new SKPath();
            // The trail starts at the horizon, where the city will cover its foot. The control
            // point sits 14 to the right of the straight line, which bows the trail by 7 at its
            // middle.
            trail.MoveTo(x0, 600); trail.QuadTo((x0 + x1) / 2 + 14, (600 + top) / 2, x1, top);
            PathStroke(c, trail, 2.5f, C("E8C890"));
            // Sparks scatter up to 7 around the straight line from foot to top. k / 8 stops at
            // 7/8, which leaves the top free for the white head.
            for (var k = 0; k < 8; k++) Circle(c, x0 + (x1 - x0) * k / 8f + r.R(-7, 7), 600 - (600 - top) * k / 8f, 2.2f, C("FFF0C0"));
            Circle(c, x1, top, 5, C("FFFFFF"));
        }
        FireCity(c, r);
        FireBay(c, r, bursts);
        Crowd(c, r);
    }

    /// <summary>One shell's break: a chrysanthemum of tipped streaks, a willow drooping gold, a double ring, a palm, or a peony of stars.</summary>
    private static void Burst(SKCanvas c, Rng r, float x, float y, float rad, int kind, float hue)
    {
        var col = Hsv(hue, 0.7f, 1f);
        // Larger shells get more arms so their rims don't look sparse: a radius of 130 gives 35
        // and one of 44 gives 26. Most kinds below scale from this number.
        var n = 22 + (int)(rad / 10);
        switch (kind)
        {
            case 0:
                for (var k = 0; k < n; k++)
                {
                    var a = k * MathF.Tau / n + r.R(-0.03f, 0.03f);
                    var len = rad * r.R(0.75f, 1f);
                    // The streaks start at 0.18 of the radius, outside the white core painted at
                    // the end, so a dark gap separates the two.
                    Line(c, x + MathF.Cos(a) * rad * 0.18f, y + MathF.Sin(a) * rad * 0.18f, x + MathF.Cos(a) * len, y + MathF.Sin(a) * len, 3.5f, col);
                    Circle(c, x + MathF.Cos(a) * (len + 7), y + MathF.Sin(a) * (len + 7), 4, Lit(col, 0.5f));
                }
                break;
            case 1:
                for (var k = 0; k < n; k++)
                {
                    var a = k * MathF.Tau / n;
                    using var arm = new SKPath();
                    var ex = x + MathF.Cos(a) * rad;
                    var ey = y + MathF.Sin(a) * rad * 0.8f;
                    // Every arm ends 0.55 of the radius below its turning point, so even the one
                    // shot straight up, which turns at 0.8 above the centre, droops back to 0.25
                    // above it.
                    arm.MoveTo(x, y); arm.QuadTo(ex, ey - rad * 0.2f, ex + MathF.Cos(a) * 10, ey + rad * 0.55f);
                    PathStroke(c, arm, 2.5f, Mix(col, C("FFD070"), 0.6f));
                    Circle(c, ex + MathF.Cos(a) * 10, ey + rad * 0.55f, 2.5f, C("FFF0B0"));
                }
                break;
            case 2:
                // The outer ring has twice as many stars as the inner one. The inner ring sits at
                // about half the radius, with its hue moved by 150 to stand out.
                for (var k = 0; k < n * 2; k++) { var a = k * MathF.Tau / (n * 2); Circle(c, x + MathF.Cos(a) * rad, y + MathF.Sin(a) * rad * 0.92f, 4, Lit(col, 0.4f)); }
                for (var k = 0; k < n; k++) { var a = k * MathF.Tau / n; Circle(c, x + MathF.Cos(a) * rad * 0.55f, y + MathF.Sin(a) * rad * 0.5f, 3, Hsv(hue + 150, 0.6f, 1f)); }
                break;
            case 3:
                for (var k = 0; k < 8; k++)
                {
                    // The eight fronds fan around straight up: (k - 3.5) * 0.45 runs from about
                    // -1.58 to 1.58 radians, so the outermost two leave almost level to the left
                    // and right.
                    var a = -MathF.PI / 2 + (k - 3.5f) * 0.45f;
                    using var arm = new SKPath();
                    var ex = x + MathF.Cos(a) * rad * 1.1f;
                    var ey = y + MathF.Sin(a) * rad * 0.7f;
                    arm.MoveTo(x, y); arm.QuadTo(ex, ey - 20, ex + MathF.Cos(a) * 30, ey + rad * 0.6f);
                    PathStroke(c, arm, 7, col);
                    PathStroke(c, arm, 2, Lit(col, 0.7f));
                }
                break;
            default:
                for (var k = 0; k < n * 3; k++)
                {
                    var a = r.R(0, MathF.Tau);
                    // The square root spreads the stars evenly over the disc. With the plain
                    // random value they would crowd the centre; with it, a draw of 0.25 lands at
                    // half the radius, which encloses a quarter of the area.
                    var d = rad * MathF.Sqrt(r.F());
                    Circle(c, x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, r.R(2, 5), Hsv(hue + r.R(-30, 30), 0.6f, 1f));
                }
                break;
        }
        // The core is painted last so that it covers the point where the arms of the willow and
        // palm kinds meet.
        Circle(c, x, y, rad * 0.08f + 3, SKColors.White);
    }

    /// <summary>The city across the bay: towers of their own shapes, a broadcasting mast, and a lit bridge.</summary>
    private static void FireCity(SKCanvas c, Rng r)
    {
        var x = -10f;
        while (x < 900)
        {
            var w = r.R(50, 100);
            var h = r.R(50, 130);
            var wall = Hsv(r.R(230, 270), 0.35f, r.R(0.12f, 0.2f));
            Rect(c, x, FireHorizon - h, w, h + 4, wall);
            // Rows start 8 below the roof and stop 10 short of the horizon. A tower 50 high has
            // rows at 558, 572 and 586. A little under half of the windows are lit.
            for (var wy = FireHorizon - h + 8; wy < FireHorizon - 10; wy += 14)
                for (var wx = x + 6; wx < x + w - 8; wx += 12)
                    if (r.F() < 0.45f) Rect(c, wx, wy, 6, 7, Hsv(r.R(35, 50), 0.6f, r.R(0.7f, 1f)));
            x += w + r.R(0, 8);
        }
        // The mast, its lit deck and a red light at its tip.
        Poly(c, C("2A2A48"), 690, 600, 712, 280, 720, 280, 742, 600);
        // Each brace climbs 26 from left to right and the next starts at the height where it
        // ended. The ends close in by 1.6 a step to follow the narrowing mast.
        for (var k = 0; k < 12; k++) Line(c, 695 + k * 1.6f, 590 - k * 26, 737 - k * 1.6f, 564 - k * 26, 2, C("4A4A6A"));
        Rect(c, 694, 390, 44, 22, C("3A3A5A"), 6);
        for (var k = 0; k < 5; k++) Rect(c, 698 + k * 8, 396, 5, 10, C("FFE8A0"));
        Line(c, 716, 280, 716, 230, 3, C("8A8AA0"));
        Circle(c, 716, 228, 5, C("FF4A4A"));
        // A domed hall and a clock tower on the left.
        Rect(c, 100, 500, 130, 100, C("2E2A48"));
        using (var dome = new SKPath()) { dome.AddArc(new SKRect(120, 450, 210, 540), 180, 180); dome.Close(); Path(c, dome, C("3A6A6A")); }
        for (var k = 0; k < 4; k++) Rect(c, 114 + k * 30, 520, 14, 60, C("FFD890"), 7);
        Rect(c, 300, 420, 50, 180, C("3A3052"));
        Poly(c, C("4A4070"), 294, 422, 325, 370, 356, 422);
        Circle(c, 325, 446, 16, C("FFF4D0"));
        Line(c, 325, 446, 325, 436, 2.5f, Pal.Ink); Line(c, 325, 446, 333, 449, 2.5f, Pal.Ink);
        // A big wheel on the waterfront, its cars lit in turn, and a shop sign glowing on the left.
        Line(c, 830, 520, 790, 606, 6, C("5A4A70"));
        Line(c, 830, 520, 870, 606, 6, C("5A4A70"));
        Ring(c, 830, 520, 74, 4, C("C8B8E0"));
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.Tau / 12;
            Line(c, 830, 520, 830 + MathF.Cos(a) * 74, 520 + MathF.Sin(a) * 74, 1.5f, C("9A8AB8"));
            // The cars are placed by angle but never rotated, so they hang level all around the
            // wheel. Hues step by 30, which takes twelve cars once around the colour circle.
            Rect(c, 830 + MathF.Cos(a) * 74 - 7, 520 + MathF.Sin(a) * 74, 14, 11, Hsv(k * 30, 0.6f, 1f), 3);
        }
        Circle(c, 830, 520, 8, C("FFE08A"));
        Rect(c, 470, 456, 84, 150, C("3A2E3E"));
        for (var k = 0; k < 6; k++) Rect(c, 478, 490 + k * 18, 68, 10, k % 2 == 0 ? C("FFC870") : C("8A6A50"), 2);
        Rect(c, 462, 444, 100, 22, C("1A1424"), 4);
        for (var k = 0; k < 5; k++) Circle(c, 478 + k * 17, 455, 6, C("48E0D0"));
        Rect(c, 236, 470, 56, 90, C("1A1830"));
        Rect(c, 242, 478, 44, 74, C("E8407A"), 6);
        for (var k = 0; k < 4; k++) Rect(c, 250, 486 + k * 16, 28, 8, C("FFD0E0"), 3);
        // The bridge, its towers and cables strung with lamps.
        Rect(c, -10, 612, 920, 12, C("3A3450"));
        // The towers reach down to y 650, past the deck. The bay is painted later from 624 and
        // covers their feet, so they seem to stand in the water.
        foreach (var tx in new[] { 200f, 620f })
        {
            Rect(c, tx - 8, 520, 16, 130, C("4A3A5A"));
            Rect(c, tx - 14, 540, 28, 6, C("5A4A6A"));
        }
        foreach (var (a, b) in new[] { (-10f, 200f), (200f, 620f), (620f, 910f) })
        {
            using var cable = new SKPath();
            // Ends outside the picture, a below 0 or b above 900, are anchored low at 600, while
            // the ends on a tower sit near its top at 522. With the control point at 600, the
            // middle span dips to 561.
            cable.MoveTo(a, a < 0 ? 600 : 522);
            cable.QuadTo((a + b) / 2, 600, b, b > 900 ? 600 : 522);
            PathStroke(c, cable, 2.5f, C("8A7AA0"));
            using var m = new SKPathMeasure(cable);
            // Hangers are spaced 24 apart along the measured length of the cable, starting 10 in.
            // Each drops from its point on the curve to the deck's upper edge at 612.
            for (var d = 10f; d < m.Length; d += 24)
                if (m.GetPositionAndTangent(d, out var p, out _)) { Line(c, p.X, p.Y, p.X, 612, 1, C("5A4A70")); Circle(c, p.X, p.Y, 2.5f, C("FFE8A0")); }
        }
    }

    private static readonly SKColor BayFar = C("2A2A5A"), BayNear = C("0A0A22");

    /// <summary>The bay under the bridge: the bursts broken into strokes of their colours, and two boats out to watch.</summary>
    private static void FireBay(SKCanvas c, Rng r, (float X, float Y, float R, int Kind, float Hue)[] bursts)
    {
        // The water starts at 624, exactly the lower edge of the bridge deck, so no strip of city
        // shows between them.
        Water(c, r, 624, 900, BayFar, BayNear, C("FFC0E0"), 360);
        // Each reflection lies straight below its shell, in the same hue and a quarter of its
        // radius wide: the largest shell, at 130, gives 32.5.
        foreach (var (x, _, rad, _, hue) in bursts.Take(7)) Reflection(c, r, x, 630, rad * 0.25f, 150, Hsv(hue, 0.6f, 1f), Mix(BayFar, BayNear, 0.3f));
        for (var i = 0; i < 30; i++) Reflection(c, r, r.R(0, 900), 628, 3, r.R(20, 50), C("FFD890"), BayFar);
        PleasureBoat(c, 170, 700);
        // A harbour beacon on its post at the right, and a couple in a rowing boat out to watch.
        Rect(c, 846, 640, 14, 90, C("C8402A"));
        Rect(c, 846, 660, 14, 12, C("F4F0E8"));
        Rect(c, 840, 628, 26, 14, C("2A2A3A"), 3);
        Circle(c, 853, 622, 7, C("7AF0A0"));
        for (var k = 0; k < 3; k++) Line(c, 826, 736 + k * 6, 880, 736 + k * 6, 2, Mix(C("7AF0A0"), BayNear, 0.4f + k * 0.15f));
        Poly(c, C("8A5A3A"), 320, 724, 420, 724, 404, 742, 336, 742);
        Line(c, 320, 724, 420, 724, 3, C("C89060"));
        Folk.Head(c, 350, 708, 8, new Folk.Look(C("E86A8A"), C("3A3A5A"), C("2A1A1A"), Folk.Skins[0]));
        Rect(c, 342, 714, 16, 12, C("E86A8A"), 4);
        Folk.Head(c, 388, 706, 9, new Folk.Look(C("3A6AA8"), C("3A3A5A"), C("5A3A22"), Folk.Skins[2]));
        Rect(c, 379, 713, 18, 13, C("3A6AA8"), 4);
        Line(c, 370, 722, 300, 740, 2.5f, C("C89060"));
        Things.Sailboat(c, r, 480, 690, 26, 20);
        Rect(c, 700, 686, 80, 18, C("E8E0D0"), 4);
        Rect(c, 716, 672, 40, 16, C("D8D0C0"), 3);
        for (var k = 0; k < 4; k++) Rect(c, 720 + k * 9, 676, 5, 6, C("FFD870"));
        Line(c, 700, 704, 780, 704, 3, C("3A3A5A"));
    }

    /// <summary>A pleasure boat out for the fireworks: a long roofed cabin strung with lanterns, guests at its windows.</summary>
    private static void PleasureBoat(SKCanvas c, float x, float y)
    {
        for (var k = 0; k < 4; k++) Line(c, x - 110 + k * 10, y + 26 + k * 7, x + 110 - k * 10, y + 26 + k * 7, 3, Mix(C("FFB060"), BayNear, 0.4f + k * 0.12f));
        Poly(c, C("4A2A22"), x - 130, y, x + 130, y - 4, x + 110, y + 22, x - 112, y + 22);
        Rect(c, x - 96, y - 40, 190, 40, C("E8D8B8"), 3);
        for (var k = 0; k < 8; k++)
        {
            Rect(c, x - 90 + k * 23, y - 34, 18, 26, C("FFD878"), 2);
            // A guest sits at every other window, centred in its width of 18. The fixed 6 and 5
            // keep the indices low, but both Folk tables need at least five entries.
            if (k % 2 == 0) Folk.Head(c, x - 81 + k * 23, y - 20, 5.5f, new Folk.Look(C("C84A5A"), C("3A3A5A"), Folk.Hairs[k % 6], Folk.Skins[k % 5]));
        }
        Poly(c, C("3A2A2A"), x - 110, y - 38, x + 108, y - 40, x + 92, y - 56, x - 94, y - 54);
        Line(c, x - 110, y - 38, x + 108, y - 40, 3, C("8A5A3A"));
        for (var k = 0; k < 9; k++) { Oval(c, x - 100 + k * 25, y - 30 + 0 * k, 6, 8, Hsv(k * 12, 0.85f, 1f)); Line(c, x - 100 + k * 25, y - 38, x - 100 + k * 25, y - 37, 1, C("1A1010")); }
    }

    /// <summary>The crowd on the embankment, seen from behind in two rows: heads and shoulders of every height, hair and coat.</summary>
    private static void Crowd(SKCanvas c, Rng r)
    {
        RectV(c, 0, 778, 900, 122, C("3A3048"), C("1A1424"));
        for (var k = 0; k < 19; k++) Rect(c, k * 50 - 4, 770, 8, 30, C("5A4A60"));
        using (var rail = new SKPath()) { rail.MoveTo(0, 768); rail.QuadTo(450, 760, 900, 772); PathStroke(c, rail, 8, C("6A5A72")); }
        var coats = new[] { C("C84A5A"), C("3A6AA8"), C("E8B040"), C("5A9A6A"), C("8A5AB0"), C("D87A3A"), C("4A8A9A"), C("E8E0D8"), C("A83A4A") };
        // The counter runs on across both rows, so the second row continues the cycles of coat,
        // hair and hats instead of repeating the first. The back row is painted first and smaller,
        // so the front row overlaps it.
        var i = 0;
        for (var row = 0; row < 2; row++)
        {
            var x = row == 0 ? 70f : 20f;
            while (x < 920)
            {
                var h = row == 0 ? r.R(0.7f, 0.85f) : r.R(0.95f, 1.2f);
                var headY = (row == 0 ? 790 : 842) + r.R(-10, 10);
                // Stepping by 4 through nine coats uses all nine before any repeats, and
                // neighbours in a row always differ: in the back row the indices run 0, 4, 8, 3,
                // 7.
                Watcher(c, x, headY, h, coats[(i * 4 + row) % coats.Length], i);
                // The child is painted right after its carrier with the same x, headY and h, so it
                // sits on that watcher and the next one along can still overlap it.
                if (row == 1 && i % 5 == 2) ChildOnShoulders(c, x, headY, h);
                // The gap scales with the watcher's size. In the front row it is 75 to 100 times h
                // against a body up to 88 h wide, so some shoulders overlap and others leave a
                // gap.
                x += (row == 0 ? r.R(90, 130) : r.R(75, 100)) * h;
                i++;
            }
        }
    }

    /// <summary>One watcher from behind: shoulders and a collar, the back of the head with its own hair, ears, maybe a hat or a phone held up.</summary>
    private static void Watcher(SKCanvas c, float x, float headY, float h, SKColor coat, int i)
    {
        // headY is the centre of the head, and the body's measures scale by h from there. Skin and
        // hair wrap on the length of their tables, so i may grow with the size of the crowd.
        var skin = Folk.Skins[i % Folk.Skins.Length];
        var hair = Folk.Hairs[(i * 7 + 4) % Folk.Hairs.Length];
        using (var body = new SKPath())
        {
            // The body runs down to y 910, below the picture's edge at 900, so no hem shows
            // whatever the watcher's height.
            body.MoveTo(x - 44 * h, 910);
            body.LineTo(x - 40 * h, headY + 44 * h);
            body.QuadTo(x - 36 * h, headY + 24 * h, x - 10 * h, headY + 22 * h);
            body.LineTo(x + 10 * h, headY + 22 * h);
            body.QuadTo(x + 36 * h, headY + 24 * h, x + 40 * h, headY + 44 * h);
            body.LineTo(x + 44 * h, 910);
            body.Close();
            Path(c, body, coat);
            if (i % 3 == 1)
            {
                c.Save();
                // Stripes are drawn wider than the body and trimmed to its outline. Restore must
                // follow, or the head would be clipped to the coat as well.
                c.ClipPath(body, SKClipOperation.Intersect, true);
                for (var k = 0; k < 8; k++) Rect(c, x - 50 * h, headY + 34 * h + k * 18 * h, 100 * h, 8 * h, Lit(coat, 0.35f));
                c.Restore();
            }
        }
        Line(c, x - 30 * h, headY + 40 * h, x - 34 * h, 910, 2, Dark(coat, 0.25f));
        Line(c, x + 30 * h, headY + 40 * h, x + 34 * h, 910, 2, Dark(coat, 0.25f));
        Rect(c, x - 12 * h, headY + 18 * h, 24 * h, 8 * h, Dark(coat, 0.2f), 4 * h);
        Rect(c, x - 7 * h, headY + 10 * h, 14 * h, 12 * h, Dark(skin, 0.1f));
        // Ears come before the hair, whose radius of 19 h covers all but their outer 4 h.
        Circle(c, x - 18 * h, headY + 2 * h, 5 * h, skin);
        Circle(c, x + 18 * h, headY + 2 * h, 5 * h, skin);
        Circle(c, x, headY, 19 * h, hair);
        for (var k = 0; k < 4; k++) Line(c, x - 10 * h + k * 7 * h, headY - 14 * h, x - 12 * h + k * 8 * h, headY + 10 * h, 1.5f, Lit(hair, 0.18f));
        // Values 0, 2 and 4 add a bun, a cap or plaits; odd ones keep plain hair.
        switch (i % 6)
        {
            case 0:
                // A bun on top.
                Circle(c, x + 2 * h, headY - 20 * h, 9 * h, hair);
                Rect(c, x - 6 * h, headY - 14 * h, 12 * h, 4 * h, C("E84A6A"), 2);
                break;
            case 2:
                Oval(c, x, headY - 8 * h, 24 * h, 6 * h, C("3A3A4A"));
                using (var cap = new SKPath()) { cap.AddArc(new SKRect(x - 19 * h, headY - 26 * h, x + 19 * h, headY + 4 * h), 180, 180); cap.Close(); Path(c, cap, C("2A5A8A")); }
                break;
            case 4:
                // Two plaits down the back.
                Line(c, x - 10 * h, headY + 8 * h, x - 14 * h, headY + 50 * h, 8 * h, hair);
                Line(c, x + 10 * h, headY + 8 * h, x + 14 * h, headY + 50 * h, 8 * h, hair);
                break;
        }
        // Holders always have an odd i, so a raised phone never meets a bun, cap or plaits.
        // Together with the stripes, the variations repeat every twelve watchers: i = 1 has
        // stripes and a phone, i = 4 stripes and plaits.
        if (i % 4 == 1)
        {
            // A phone held up to catch the bursts, its screen showing one.
            Line(c, x + 30 * h, headY + 40 * h, x + 40 * h, headY - 14 * h, 9 * h, coat);
            Rect(c, x + 30 * h, headY - 44 * h, 22 * h, 36 * h, C("1A1A24"), 4);
            Rect(c, x + 33 * h, headY - 41 * h, 16 * h, 30 * h, Hsv(i * 40, 0.5f, 0.9f), 2);
            Circle(c, x + 41 * h, headY - 26 * h, 5 * h, SKColors.White);
        }
    }

    /// <summary>
    /// The watcher must already be painted, since the legs hang down over the shoulders from y
    /// offsets -10 h to 30 h. Positions are measured upwards from the carrier's head, with the
    /// child's own head 84 h above it.
    /// </summary>
    private static void ChildOnShoulders(SKCanvas c, float x, float headY, float h)
    {
        // A child up on these shoulders, one arm waving, the other holding a sparkler.
        Line(c, x - 22 * h, headY - 10 * h, x - 30 * h, headY + 30 * h, 9 * h, C("3A5AA0"));
        Line(c, x + 22 * h, headY - 10 * h, x + 30 * h, headY + 30 * h, 9 * h, C("3A5AA0"));
        Rect(c, x - 20 * h, headY - 70 * h, 40 * h, 56 * h, C("F0C040"), 14 * h);
        Circle(c, x, headY - 84 * h, 15 * h, C("8A5A2A"));
        Line(c, x - 18 * h, headY - 60 * h, x - 40 * h, headY - 100 * h, 7 * h, C("F0C040"));
        Circle(c, x - 41 * h, headY - 103 * h, 6 * h, Folk.Skins[0]);
        Line(c, x + 18 * h, headY - 60 * h, x + 34 * h, headY - 88 * h, 7 * h, C("F0C040"));
        Line(c, x + 35 * h, headY - 90 * h, x + 38 * h, headY - 116 * h, 2, C("8A8A8A"));
        // The eight rays keep a fixed length of 12 while their centre scales with h, so the
        // sparkler is the same size on a short or a tall carrier.
        for (var k = 0; k < 8; k++) { var a = k * MathF.Tau / 8; Line(c, x + 38 * h, headY - 118 * h, x + 38 * h + MathF.Cos(a) * 12, headY - 118 * h + MathF.Sin(a) * 12, 1.5f, C("FFF0A0")); }
    }
}

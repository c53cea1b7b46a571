/*
 * Paints a sunrise over a mountain lake from back to front, so the order of the calls is the depth
 * order and later shapes cover earlier ones. MountainLake runs the sequence: sky, peaks, falls and
 * slopes, far shore, lake, near shore, then the framing pine and its animals. The peaks' outlines
 * are built once and passed to Lake as well, so the mirror image has the same skyline. LakeTop and
 * ShoreTop tie the layers together, while many figures stand at fixed coordinates. The same r is
 * handed down through the painters, so adding, dropping or moving a draw from it changes what
 * later steps receive.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    /// <summary>
    /// The waterline, with y growing downwards. It is the default foot of the peaks, the base of
    /// the far shore, the top of the water and the axis of the mirror image. The falls, trail,
    /// islet, canoe and birds are placed by plain numbers, so they have to be moved by hand if this
    /// changes.
    /// </summary>
    private const float LakeTop = 470;
    /// <summary>
    /// The water is filled down to ShoreTop + 20 = 680 while the shore's edge is built from
    /// ShoreTop + 10 = 670 and painted later, so the lake runs on beneath the uneven bank. The
    /// cabin, the dock, the near rocks and the feet of the reeds are also measured from here.
    /// </summary>
    private const float ShoreTop = 660;

    private static void MountainLake(SKCanvas c, Rng r)
    {
        // Sunrise seen from the near shore of a mountain lake: the peaks stand close and high, so the sky is only
        // the notches between them; their faces carry snowfields, a glacier and a falls. The lake mirrors them
        // under a canoe, loons and a rocky islet; on the shore a log cabin, a dock with a rowboat, a campfire, a
        // doe drinking, and a big pine framing the right edge.
        Sky(c, C("F6A884"), C("7C9CDA"), C("FFE2B0"), 330, Things.Light.Dusk);
        // The x of 318 is repeated in the glints that Lake draws on the water, so moving the sun
        // means moving those too. The clouds and peaks come afterwards and may cover it.
        Sun(c, 318, 150, 34, C("FFF0C4"));
        Light(c, 318, 150, 120, A(C("FFF4D0"), 0.55f));
        CloudBank(c, r, -20, 70, 210, 30, C("A886B0"), C("E8A8A8"), C("FFD8C8"));
        CloudBank(c, r, 620, 40, 300, 26, C("8C82B8"), C("C8A0C0"), C("FFD0D8"));
        CloudBank(c, r, 180, 24, 150, 18, C("A890B8"), C("E8B0B0"), C("FFE0D0"));
        Cumulus(c, r, 110, 200, 200, 110, C("FFE8E0"), C("A88AB0"));
        Eagle(c, 608, 62, 0.9f);
        // The gulls string out down to the right and shrink as they go: k = 0 is at (470, 36) with
        // size 8, k = 4 at (530, 72) with size 6.
        for (var k = 0; k < 5; k++) Paint.Gull(c, 470 + k * 15, 36 + k * 9, 8 - k * 0.5f, 8, C("3A2E3E"));

        // Each entry is summit x, summit y, half width and colour. The order is the paint order,
        // so the tall middle peak comes last and overlaps its neighbours. The foot is 1.5 half
        // widths to either side, so the middle one runs from 450 - 345 = 105 to 795.
        var peaks = new[] { (170f, 120f, 170f, C("8A7AB0")), (720f, 95f, 190f, C("8E84B8")), (450f, 30f, 230f, C("7A6AA0")) };
        // ToArray builds the three outlines here, before any peak is painted. PeakPath takes its
        // jitter from r, so a second call for the same peak would give a different skyline and the
        // reflection would no longer match. paths[i] belongs to peaks[i], and Lake relies on that
        // pairing as well.
        var paths = peaks.Select(p => PeakPath(r, p.Item1, p.Item2, p.Item3)).ToArray();
        for (var i = 0; i < peaks.Length; i++) PaintPeak(c, r, paths[i], peaks[i].Item1, peaks[i].Item2, peaks[i].Item3, peaks[i].Item4);
        Falls(c, r, 520, 250, 430);
        Slopes(c);

        // The far shore has to come before the lake: its pines stand at about y 478 and its
        // boathouse reaches down to 478, and the water filled from 470 then covers their feet.
        FarShore(c, r);
        Lake(c, r, peaks, paths);
        NearShore(c, r);
        BigPine(c, r, 820, 900);
        // Life in the near pine: a squirrel on a bough, a woodpecker's hole with its owner at the trunk.
        Squirrel(c, 792, 300, 1.1f);
        // The hole must follow BigPine or the trunk would cover it. With x = 820 the trunk spans
        // 844 to 888, so 858 falls on the bark, and the woodpecker at 846 sits by its left edge.
        Oval(c, 858, 560, 8, 11, C("1E120A"));
        Woodpecker(c, 846, 620);
    }

    /// <summary>
    /// Builds one closed outline: left foot, nine jittered points up, the summit, nine jittered
    /// points down, right foot. The feet and summit carry no jitter, because PaintPeak and Lake
    /// place shade and snow from the same px, py and half and need the real top to be there.
    /// </summary>
    private static SKPath PeakPath(Rng r, float px, float py, float half, float foot = LakeTop)
    {
        // A jagged skyline of shoulders and notches rather than a bare triangle.
        var peak = new SKPath();
        peak.MoveTo(px - half * 1.5f, foot);
        for (var k = 1; k < 10; k++)
        {
            // t is the share of the climb, and the power of 1.2 makes the flank sag below a
            // straight line. For the middle peak at t = 0.5, x is 450 - 345 * 0.5 = 277.5 and y is
            // 470 - 440 * 0.435 = about 278 before jitter, where a straight flank would be at 250.
            var t = k / 10f;
            peak.LineTo(px - half * 1.5f * (1 - t) + r.R(-8, 8), foot - (foot - py) * MathF.Pow(t, 1.2f) + r.R(-12, 10));
        }
        peak.LineTo(px, py);
        // Counting down from 9 keeps the points in order from the summit to the right foot;
        // counting up would make the outline cross itself. Fresh jitter is drawn here, so the two
        // flanks are not mirror images.
        for (var k = 9; k >= 1; k--)
        {
            var t = k / 10f;
            peak.LineTo(px + half * 1.5f * (1 - t) + r.R(-8, 8), foot - (foot - py) * MathF.Pow(t, 1.2f) + r.R(-12, 10));
        }
        peak.LineTo(px + half * 1.5f, foot);
        peak.Close();
        return peak;
    }

    /// <summary>
    /// Paints in two clipped passes: first the rock with its shade, strata, crags, gullies and
    /// scree, then the snowcap over it. The px, py, half and foot given here must be the ones the
    /// outline was built with, or the details will not sit on the mountain.
    /// </summary>
    private static void PaintPeak(SKCanvas c, Rng r, SKPath peak, float px, float py, float half, SKColor col, float foot = LakeTop)
    {
        PathV(c, peak, py, foot, Mix(col, C("F0A0A0"), 0.3f), Dark(col, 0.15f));
        // The clip holds until the Restore after the scree. It is needed because the details below
        // are scattered by simple ranges around px, not by the jagged outline, and many would
        // otherwise spill into the sky.
        c.Save();
        c.ClipPath(peak, SKClipOperation.Intersect, true);
        // The shaded face away from the sunrise, then bands of rock, couloirs of snow and scree at the foot.
        var shade = Dark(col, 0.28f);
        // The shade starts a little above the summit and reaches 1.7 half widths to the right,
        // past the foot at 1.5, so the clip trims it to the skyline and no unshaded sliver is left
        // along the edge.
        Poly(c, shade, px + 4, py - 10, px + half * 1.7f, foot, px + half * 0.2f, foot);
        // Strata in broken runs that dip with the rock, never one straight line across the face.
        for (var k = 0; k < 30; k++)
        {
            var by = r.R(py + 30, foot - 20);
            var bx = px + r.R(-half * 1.4f, half * 1.2f);
            var len = r.R(40, 110);
            // Multiplying by len turns the drawn number into a slope, so long and short strata
            // tilt alike: a factor of 0.35 on a run of 100 ends 35 lower.
            var dip = r.R(-0.35f, 0.35f) * len;
            using var band = new SKPath();
            band.MoveTo(bx, by);
            band.CubicTo(bx + len * 0.3f, by + dip * 0.2f - r.R(2, 8), bx + len * 0.7f, by + dip * 0.8f + r.R(2, 8), bx + len, by + dip);
            PathStroke(c, band, r.R(2, 4), Dark(col, r.R(0.32f, 0.45f)));
        }
        for (var k = 0; k < 18; k++)
        {
            // t sets both the depth below the summit and the sideways spread, so crags stay near
            // the centre line high up and fan out as the mountain widens. With half = 230 and t =
            // 0.5 a factor of 1 puts the crag 149.5 from the centre.
            var t = r.R(0.15f, 0.85f);
            var cx = px + r.R(-1f, 1f) * half * t * 1.3f;
            var cy = py + t * (foot - py);
            using var crag = new SKPath();
            crag.MoveTo(cx, cy);
            crag.LineTo(cx + r.R(6, 14), cy + r.R(18, 34));
            crag.LineTo(cx - r.R(4, 10), cy + r.R(14, 30));
            crag.Close();
            Path(c, crag, Dark(col, r.R(0.35f, 0.5f)));
            Line(c, cx, cy, cx - r.R(2, 8), cy + r.R(14, 26), 2, Mix(col, C("FFE0D0"), 0.45f));
        }
        for (var k = 0; k < 6; k++)
        {
            // The gullies start a short way below the summit and are drawn before the snowcap, so
            // the cap covers the upper ends of those that begin beneath it and they read as snow
            // running on down.
            var gx = px + r.R(-half * 0.6f, half * 0.6f);
            var gy = py + r.R(40, 80);
            using var gully = new SKPath();
            gully.MoveTo(gx, gy);
            gully.CubicTo(gx + r.R(-18, 18), gy + 30, gx + r.R(-20, 20), gy + 60, gx + r.R(-30, 30), gy + r.R(80, 130));
            PathStroke(c, gully, r.R(3, 6), Mix(C("FFFFFF"), col, 0.25f));
        }
        for (var k = 0; k < 70; k++) Circle(c, px + r.R(-half * 1.4f, half * 1.4f), r.R(foot - 70, foot), r.R(2, 5), Mix(col, k % 2 == 0 ? C("FFFFFF") : C("2A2030"), r.R(0.15f, 0.4f)));
        c.Restore();
        // Snow on the summit, running down the rock in tongues of its own lengths, shaded on the far face.
        var slope = (foot - py) / (half * 1.5f);
        using var snow = new SKPath();
        snow.MoveTo(px - half * 0.62f, py + half * 0.62f * slope);
        const int steps = 14;
        for (var k = 0; k <= steps; k++)
        {
            var t = k / (float)steps;
            var x = px - half * 0.62f + t * half * 1.24f;
            // Even points get short tongues and odd ones long, which makes the lower edge ragged.
            // The factor shortens long tongues away from the middle: it is 1 at k = 7 and falls
            // towards 0.5 at the sides. As steps is even, both ends of the cap are short ones.
            var tongue = k % 2 == 0 ? r.R(8, 18) : r.R(26, 70) * (1 - MathF.Abs(t - 0.5f));
            snow.LineTo(x, py + MathF.Abs(x - px) * slope + tongue);
        }
        snow.LineTo(px + half * 0.62f, py + half * 0.62f * slope);
        snow.LineTo(px, py);
        snow.Close();
        c.Save();
        c.ClipPath(peak, SKClipOperation.Intersect, true);
        Path(c, snow, C("FFF8F4"));
        // A second intersecting clip narrows the first, so the blue shade and streaks stay on snow
        // that also lies inside the peak. Both clips were set after the same Save, so the one
        // Restore below removes them together.
        c.ClipPath(snow, SKClipOperation.Intersect, true);
        Poly(c, C("C4BCE0"), px + 2, py - 4, px + half * 0.9f, py + (foot - py) * 0.6f, px + half * 0.08f, py + (foot - py) * 0.6f);
        for (var k = 0; k < 5; k++)
        {
            var sx = px + r.R(-half * 0.4f, half * 0.4f);
            var sy = py + MathF.Abs(sx - px) * slope + r.R(6, 20);
            Line(c, sx, sy, sx + r.R(-6, 6), sy + r.R(10, 24), 2.5f, C("A89CC8"));
        }
        c.Restore();
    }

    /// <summary>A falls dropping down the cliff in two leaps, white on the dark rock, with spray at its foot.</summary>
    private static void Falls(SKCanvas c, Rng r, float x, float top, float bottom)
    {
        // The dark cleft goes down first so that the pale water stands out against the rock. It
        // widens from 32 units at the top to 54 at the foot, leaving room for the strands to
        // spread.
        using (var cleft = new SKPath())
        {
            cleft.MoveTo(x - 14, top - 6); cleft.LineTo(x + 18, top - 4); cleft.LineTo(x + 30, bottom); cleft.LineTo(x - 24, bottom); cleft.Close();
            Path(c, cleft, C("4A3E5E"));
        }
        for (var k = 0; k < 14; k++)
        {
            // Dividing by 13 runs t from 0 to 1 across the 14 strands. Before jitter they leave
            // the lip between x - 8 and x + 10, and t * 6 moves the right-hand ones further out,
            // so the water fans as it falls.
            var t = k / 13f;
            var sx = x - 8 + t * 18 + r.R(-3, 3);
            Line(c, sx, top + r.R(0, 20), sx + r.R(-2, 4) + t * 6, bottom - r.R(0, 10), r.R(2, 4), k % 3 == 0 ? C("B8D8F0") : C("F4FAFF"));
        }
        // This ledge, painted over the strands, is what breaks the water into two leaps. From 250
        // to 430 it lies at 250 + 180 * 0.48 = 336.4.
        Rect(c, x - 30, top + (bottom - top) * 0.48f, 64, 8, C("5A4E6E"), 3);
        for (var k = 0; k < 12; k++) Circle(c, x + r.R(-30, 34), bottom - r.R(0, 16), r.R(4, 9), k % 2 == 0 ? C("FFFFFF") : C("D8ECF8"));
    }

    /// <summary>The lower slopes: a zigzag trail with a hiker on the left peak, golden larches on the middle one.</summary>
    private static void Slopes(SKCanvas c)
    {
        // The trail's points are fixed numbers that suit the left peak at x 170; they do not
        // follow the peaks array if that is edited.
        using (var trail = new SKPath())
        {
            trail.MoveTo(120, 440);
            foreach (var (tx, ty) in new[] { (250f, 412f), (150f, 384f), (268f, 352f), (182f, 322f), (262f, 296f) }) trail.LineTo(tx, ty);
            PathStroke(c, trail, 4, C("D8C0A8"));
        }
        // A hiker on the trail: pack, stick, boots, a face under a red cap.
        var (hx, hy) = (238f, 350f);
        // The hiker's offsets hang from (238, 350). His legs end at y 364, close to the 360 or so
        // the trail has at that x between its bends at (150, 384) and (268, 352), so hiker and
        // trail have to move together.
        Line(c, hx - 3, hy, hx - 5, hy + 14, 3, C("3A3A5A"));
        Line(c, hx + 3, hy, hx + 5, hy + 14, 3, C("3A3A5A"));
        Rect(c, hx - 6, hy - 16, 12, 18, C("E85A3A"), 3);
        Rect(c, hx + 3, hy - 18, 9, 15, C("5A7A3A"), 2);
        Circle(c, hx, hy - 22, 6, C("F0C8A0"));
        Circle(c, hx - 2, hy - 23, 1, C("2A1A10"));
        Rect(c, hx - 6, hy - 30, 12, 5, C("C83A2A"), 2);
        Line(c, hx - 8, hy - 10, hx - 12, hy + 14, 1.8f, C("8A6A4A"));
        foreach (var (lx, ly, lh) in new[] { (330f, 420f, 46f), (356f, 404f, 38f), (382f, 424f, 52f), (404f, 398f, 34f), (300f, 404f, 30f) })
        {
            Line(c, lx, ly, lx, ly - lh, 2.5f, C("6A4A30"));
            // Five tiers are stacked from the bottom up, narrowing as t grows. A tier is 0.18 of
            // the height tall and the next starts 0.16 higher, so they overlap slightly and hide
            // the trunk between them. For a height of 50 the first runs from 6 to 15 above the
            // ground, and the last ends at 47, leaving the trunk's tip showing.
            for (var k = 0; k < 5; k++)
            {
                var t = k / 5f;
                var half = lh * 0.32f * (1 - t * 0.75f);
                Poly(c, k % 2 == 0 ? C("E8B030") : C("D89020"), lx, ly - lh * (0.3f + t * 0.8f), lx + half, ly - lh * (0.12f + t * 0.8f), lx - half, ly - lh * (0.12f + t * 0.8f));
            }
        }
    }

    private static void FarShore(SKCanvas c, Rng r)
    {
        // Scree slopes and a dark fir forest along the far shore, a red boathouse at the water.
        Ridge(c, r, LakeTop - 40, 18, C("5E8A64"), C("3A6A4C"), C("2E5A40"), 200, LakeTop + 10);
        // Forty pines 23 apart run from 0 to 897 before jitter, which fills the 900 width. A wider
        // picture would need more of them.
        for (var i = 0; i < 40; i++)
        {
            var x = i * 23 + r.R(-6, 6);
            Pine(c, x, LakeTop + 8 + r.R(-4, 4), r.R(46, 96), Hsv(r.R(135, 170), r.R(0.4f, 0.6f), r.R(0.26f, 0.42f)));
        }
        // The roof overhangs the walls by 6 on either side. The walls and door end at y 478, below
        // the waterline, so the lake painted next cuts them off and the house appears to rise from
        // the water.
        Rect(c, 640, LakeTop - 18, 46, 26, C("B8403A"));
        Poly(c, C("6A3A3A"), 634, LakeTop - 16, 663, LakeTop - 38, 692, LakeTop - 16);
        Rect(c, 654, LakeTop - 10, 18, 18, C("3A2A2A"));
        Rect(c, 600, LakeTop + 2, 120, 5, C("8A6040"));
    }

    /// <summary>
    /// Works in two parts. Under a clip to the water it paints the mirrored peaks, the forest's
    /// fringe, the ripples and the sun's glints; with the clip gone it places islet, lodge, boat,
    /// plants and animals on top, so that no ripple crosses them. peaks and paths must have the
    /// same length and order.
    /// </summary>
    private static void Lake(SKCanvas c, Rng r, (float X, float Y, float Half, SKColor Col)[] peaks, SKPath[] paths)
    {
        var lake = new SKRect(0, LakeTop, 900, ShoreTop + 20);
        RectV(c, 0, LakeTop, 900, lake.Height, C("8AAEDA"), C("2E5E8C"));
        c.Save();
        // The clip is needed because the mirrored peaks are longer than the lake: the middle
        // summit lands near y 753, while the water ends at 680.
        c.ClipRect(lake);
        // The peaks upside down in the still water, darker and bluer than the real ones, with the far forest's
        // fringe along the top.
        for (var i = 0; i < peaks.Length; i++)
        {
            // The canvas applies the calls nearest the drawing first: shift the waterline to zero,
            // flip and squash, then shift back 10 lower. A point at y ends up at 480 - 0.62 * (y -
            // 470), so the foot at 470 goes to 480 and a summit at 30 to 752.8. Saving and
            // restoring inside the loop stops the flips from piling up from peak to peak.
            c.Save();
            c.Translate(0, LakeTop + 10);
            c.Scale(1, -0.62f);
            c.Translate(0, -LakeTop);
            Path(c, paths[i], Mix(peaks[i].Col, C("2E5E8C"), 0.45f));
            Poly(c, Mix(C("FFFFFF"), C("6A8AC0"), 0.45f), peaks[i].X - 30, peaks[i].Y + 40, peaks[i].X, peaks[i].Y, peaks[i].X + 36, peaks[i].Y + 44);
            c.Restore();
        }
        // The step itself is drawn from r, so the number of mirrored trees varies from run of
        // numbers to run of numbers. It has to stay above zero or the loop would not end.
        for (var x = -10f; x < 900; x += r.R(12, 30))
        {
            var w = r.R(8, 16);
            Poly(c, Mix(C("23463A"), C("2E5E8C"), r.R(0, 0.3f)), x - w, LakeTop + 6, x, LakeTop + 6 + r.R(12, 40), x + w, LakeTop + 6);
        }
        // This strip from 470 to 478 hides the flat bases of the fringe at 476 and joins the
        // reflection to the shore.
        Rect(c, 0, LakeTop, 900, 8, C("2A4E40"));
        // Ripples break the reflection: longer and wider towards the viewer, a path of sun on the water.
        for (var i = 0; i < 260; i++)
        {
            // t is nearness to the viewer and drives position, length, stroke width and colour
            // together. The power of 0.8 lifts values between 0 and 1, 0.5 becoming 0.57, so the
            // ripples gather a little towards the near side. y runs from 484 at t = 0 to 680 at t
            // = 1.
            var t = MathF.Pow(r.F(), 0.8f);
            var y = LakeTop + 14 + t * (lake.Height - 14);
            var x = r.R(-40, 900);
            var len = 10 + t * r.R(20, 70);
            var col = r.F() < 0.55f ? Mix(C("C8E0F8"), C("6A9ACA"), t) : Mix(C("5A80B0"), C("1E4670"), t);
            using var ripple = new SKPath();
            ripple.MoveTo(x, y);
            ripple.QuadTo(x + len / 2, y - 1.5f - t * 3, x + len, y);
            PathStroke(c, ripple, 1.5f + t * 2.5f, col);
        }
        // Sixteen glints 11 apart go from y 486 to 651 under the sun's x of 318. The spread factor
        // grows from 1 to 2.2, so the path of light scatters as it nears the viewer, and its
        // colour fades towards the water's.
        for (var i = 0; i < 16; i++) Line(c, 318 + r.R(-40, 40) * (1 + i * 0.08f), LakeTop + 16 + i * 11, 340 + r.R(-20, 30) * (1 + i * 0.08f), LakeTop + 16 + i * 11, 3, Mix(C("FFF0C4"), C("C8D8E8"), i / 20f));
        c.Restore();
        Islet(c, r, 150, 540);
        BeaverLodge(c, r, 700, 506);
        Canoe(c, 400, 572);
        foreach (var (x, y, s) in new[] { (520f, 520f, 0.7f), (574f, 540f, 0.55f) }) Loon(c, x, y, s);
        LilyPads(c, 60, 500);
        LeapingTrout(c, 70, 590);
        Things.Ducks(c, r, 500, 648, 16);
        // The reeds are rooted at 680, the bottom of the water. NearShore is painted after this
        // method returns, so the bank can cover their feet.
        Reeds(c, r, 590, 720, ShoreTop + 20);
        Heron(c, 210, 540, 0.8f);
    }

    /// <summary>A rocky islet with three firs, its rocks lit from the sunrise.</summary>
    private static void Islet(SKCanvas c, Rng r, float x, float y)
    {
        Oval(c, x, y + 6, 96, 12, C("2E4E6E"));
        for (var k = 0; k < 7; k++) Paint.Rock(c, r, x - 80 + k * 26 + r.R(-6, 6), y + 4, r.R(12, 22), C("8A8290"));
        Pine(c, x - 30, y - 4, 90, C("2E5A44"));
        Pine(c, x + 8, y - 8, 120, C("335E48"));
        Pine(c, x + 44, y - 2, 70, C("2A5240"));
    }

    /// <summary>A beaver's lodge of piled sticks off the far shore, its builder swimming home with a branch and a wake behind.</summary>
    private static void BeaverLodge(SKCanvas c, Rng r, float x, float y)
    {
        // Angles run clockwise from the right because y grows downwards, so 180 degrees swept from
        // 180 is the upper half of the oval. The mound's flat base falls at y - 2, where the water
        // strip drawn after the sticks covers it.
        using (var mound = new SKPath())
        {
            mound.AddArc(new SKRect(x - 60, y - 34, x + 60, y + 30), 180, 180);
            mound.Close();
            Path(c, mound, C("6A4A30"));
        }
        for (var k = 0; k < 40; k++)
        {
            // Angles from pi to tau have a sine of zero or less, which keeps the middles of the
            // sticks in the upper half. The radii of 58 and 32 match the mound, so the sticks pile
            // up on it; each is 24 long and centred on its point.
            var a = r.R(MathF.PI, MathF.Tau);
            var rad = r.R(0.2f, 1f);
            var (sx, sy) = (x + MathF.Cos(a) * 58 * rad, y + MathF.Sin(a) * 32 * rad);
            var tilt = r.R(-0.8f, 0.8f);
            Line(c, sx - 12 * MathF.Cos(tilt), sy - 12 * MathF.Sin(tilt), sx + 12 * MathF.Cos(tilt), sy + 12 * MathF.Sin(tilt), 2.2f, k % 3 == 0 ? C("A88060") : C("3E2818"));
        }
        Rect(c, x - 64, y - 2, 128, 4, C("2E4E6E"));
        var (bx, by) = (x - 50f, y + 54f);
        // The wake opens behind the beaver, which faces left: the strokes start 4 either side of
        // its line at k = 1 and 16 either side at k = 4, further back to the right.
        for (var k = 1; k < 5; k++)
        {
            Line(c, bx + 10 + k * 14, by - k * 4, bx + 18 + k * 16, by - k * 5, 2, C("C8E0F8"));
            Line(c, bx + 10 + k * 14, by + k * 4, bx + 18 + k * 16, by + k * 5, 2, C("C8E0F8"));
        }
        Oval(c, bx, by, 16, 7, C("5A3A22"));
        Circle(c, bx - 12, by - 3, 7, C("6A4428"));
        Circle(c, bx - 15, by - 5, 1.4f, C("1A1008"));
        Circle(c, bx - 8, by - 9, 2, C("4A2E18"));
        Line(c, bx - 22, by - 2, bx - 44, by - 14, 2.5f, C("7A5A3A"));
        for (var k = 0; k < 4; k++) Leaf(c, bx - 28 - k * 5, by - 6 - k * 2.6f, 8, -120 + k * 30, C("5A9A3A"));
    }

    /// <summary>A raft of lily pads, each notched, with two white flowers open on it.</summary>
    private static void LilyPads(SKCanvas c, float x, float y)
    {
        foreach (var (px, py, pr) in new[] { (0f, 0f, 18f), (30f, 8f, 14f), (-26f, 10f, 12f), (14f, 22f, 11f), (48f, -6f, 10f) })
        {
            using var pad = new SKPath();
            // The sweep of 320 degrees leaves a gap of 40, and the line to the centre followed by
            // Close turns it into the pad's notch. The height is 0.45 of the width, so the pad
            // appears to lie flat on the water.
            pad.AddArc(new SKRect(x + px - pr, y + py - pr * 0.45f, x + px + pr, y + py + pr * 0.45f), 20, 320);
            pad.LineTo(x + px, y + py);
            pad.Close();
            Path(c, pad, C("4A8A3A"));
            Line(c, x + px, y + py, x + px - pr * 0.6f, y + py + pr * 0.2f, 1.2f, C("2E6A2A"));
        }
        foreach (var (fx, fy) in new[] { (x + 4, y - 4), (x + 32, y + 4) })
        {
            for (var k = 0; k < 6; k++) Leaf(c, fx, fy, 9, -150 + k * 24, C("FFFFFF"));
            Circle(c, fx, fy - 2, 3, C("F0C030"));
        }
    }

    /// <summary>A trout leaping clear of the water in an arc, rings spreading where it left.</summary>
    private static void LeapingTrout(SKCanvas c, float x, float y)
    {
        foreach (var (rx, ry) in new[] { (34f, 7f), (24f, 5f), (14f, 3f) })
        {
            using var ring = new SKPath();
            ring.AddOval(new SKRect(x + 30 - rx, y + 14 - ry, x + 30 + rx, y + 14 + ry));
            PathStroke(c, ring, 2, C("C8E0F8"));
        }
        // The turn applies to the fish, its spots and its stripe, and pivots on (x, y) rather than
        // on the fish. The body drawn at y - 20 therefore ends up about 11.5 left of x and 16.4
        // above y. The rings come before the Save and the drops after the Restore, so both stay
        // level.
        c.Save();
        c.RotateDegrees(-35, x, y);
        Fish(c, x, y - 20, 44, C("8AA070"), C("C87A5A"));
        for (var k = 0; k < 6; k++) Circle(c, x - 10 + k * 6, y - 22 + (k % 2) * 3, 1.6f, C("3A3A2A"));
        Line(c, x - 14, y - 18, x + 14, y - 18, 2.5f, C("E88A8A"));
        c.Restore();
        for (var k = 0; k < 5; k++) Circle(c, x + 20 + k * 5, y + 4 - k * 3, 2.5f, C("E8F4FF"));
    }

    /// <summary>Reeds and bulrushes along the water's edge, a blackbird with red shoulders clinging to one.</summary>
    private static void Reeds(SKCanvas c, Rng r, float x0, float x1, float y)
    {
        for (var k = 0; k < 26; k++)
        {
            var x = r.R(x0, x1);
            var h = r.R(40, 80);
            var lean = r.R(-8, 8);
            Line(c, x, y, x + lean, y - h, 2.5f, Hsv(r.R(70, 100), 0.5f, r.R(0.35f, 0.55f)));
            // k = 0, 3, 6 and so on up to 24 carry a bulrush head, nine of the 26 stems, and the
            // rest get a leaf. Taking 3 from the leaning tip centres the head, 6 wide, on its
            // stem.
            if (k % 3 == 0) Rect(c, x + lean - 3, y - h - 2, 6, 18, C("7A4A28"), 3);
            else Leaf(c, x, y - h * 0.4f, h * 0.5f, -90 + lean * 3 + r.R(-20, 20), Hsv(r.R(80, 110), 0.55f, 0.45f));
        }
        var (bx, by) = ((x0 + x1) / 2, y - 62);
        Oval(c, bx, by, 9, 6, C("1A1A1A"));
        Circle(c, bx - 8, by - 5, 5, C("1A1A1A"));
        Poly(c, C("3A3A3A"), bx - 12, by - 6, bx - 18, by - 4, bx - 12, by - 3);
        Oval(c, bx - 1, by - 2, 4, 2.5f, C("E83A2A"));
        Line(c, bx - 1, by, bx + 3, by, 1.5f, C("F0D040"));
        Line(c, bx + 8, by + 2, bx + 16, by + 8, 3, C("1A1A1A"));
    }

    /// <summary>A loon low on the water: black head, a white-chequered back and a red eye.</summary>
    private static void Loon(SKCanvas c, float x, float y, float s)
    {
        Oval(c, x, y, 30 * s, 9 * s, C("1A1A22"));
        Line(c, x - 20 * s, y - 4 * s, x - 26 * s, y - 18 * s, 8 * s, C("1A1A22"));
        Oval(c, x - 30 * s, y - 20 * s, 9 * s, 7 * s, C("1E2A26"));
        Poly(c, C("3A3A40"), x - 38 * s, y - 21 * s, x - 50 * s, y - 19 * s, x - 38 * s, y - 17 * s);
        Circle(c, x - 32 * s, y - 22 * s, 1.8f * s, C("D8302A"));
        // Ten checks in two rows of five: the remainder picks the column and the whole-number
        // division the row. k = 7 is column 2, row 1, which gives x - 2 and y - 2 at a scale of 1.
        for (var k = 0; k < 10; k++) Rect(c, x - 14 * s + k % 5 * 6 * s, y - 6 * s + k / 5 * 4 * s, 2.5f * s, 2.5f * s, C("F4F4F4"));
        Line(c, x - 36 * s, y + 9 * s, x + 36 * s, y + 9 * s, 2, C("A8C8E8"));
    }

    /// <summary>A grey heron standing in the shallows, neck folded, a dagger bill and a black crest.</summary>
    private static void Heron(SKCanvas c, float x, float y, float s)
    {
        Line(c, x - 4 * s, y, x - 6 * s, y + 30 * s, 2.5f * s, C("C8A060"));
        Line(c, x + 6 * s, y, x + 8 * s, y + 30 * s, 2.5f * s, C("C8A060"));
        using (var body = new SKPath())
        {
            body.MoveTo(x - 18 * s, y - 8 * s);
            body.QuadTo(x - 4 * s, y - 30 * s, x + 20 * s, y - 16 * s);
            body.QuadTo(x + 26 * s, y - 4 * s, x + 30 * s, y + 6 * s);
            body.QuadTo(x + 4 * s, y + 4 * s, x - 18 * s, y - 8 * s);
            Path(c, body, C("9AA4B4"));
        }
        Oval(c, x + 6 * s, y - 14 * s, 12 * s, 6 * s, C("6A7484"));
        using (var neck = new SKPath())
        {
            neck.MoveTo(x - 14 * s, y - 14 * s);
            neck.CubicTo(x - 30 * s, y - 24 * s, x - 10 * s, y - 36 * s, x - 22 * s, y - 46 * s);
            PathStroke(c, neck, 6 * s, C("E8ECF0"));
        }
        Oval(c, x - 24 * s, y - 50 * s, 7 * s, 5 * s, C("F0F2F4"));
        Poly(c, C("E8B040"), x - 30 * s, y - 52 * s, x - 50 * s, y - 48 * s, x - 30 * s, y - 47 * s);
        Line(c, x - 20 * s, y - 53 * s, x - 8 * s, y - 56 * s, 2 * s, C("1A1A22"));
        Circle(c, x - 26 * s, y - 51 * s, 1.4f * s, C("1A1A22"));
    }

    /// <summary>An eagle soaring: broad fingered wings, white head and tail.</summary>
    private static void Eagle(SKCanvas c, float x, float y, float s)
    {
        using (var wings = new SKPath())
        {
            wings.MoveTo(x, y);
            wings.QuadTo(x - 30 * s, y - 14 * s, x - 62 * s, y - 6 * s);
            // Each pass adds a feather tip and the notch after it, stepping inwards and down, so
            // the left wing ends in four fingers. The right wing uses steps of its own in its
            // loop, running outwards and up, which tilts the bird. The whole silhouette is one
            // path, so these points must stay in order round the edge.
            for (var k = 0; k < 4; k++) { wings.LineTo(x - (62 - k * 4) * s, y + (2 + k * 3) * s); wings.LineTo(x - (56 - k * 4) * s, y + (k * 3) * s); }
            wings.QuadTo(x - 26 * s, y + 8 * s, x, y + 8 * s);
            wings.QuadTo(x + 26 * s, y + 8 * s, x + 46 * s, y + 12 * s);
            for (var k = 0; k < 4; k++) { wings.LineTo(x + (52 + k * 3) * s, y + (6 - k * 4) * s); wings.LineTo(x + (48 + k * 3) * s, y + (2 - k * 4) * s); }
            wings.QuadTo(x + 30 * s, y - 20 * s, x, y);
            Path(c, wings, C("4A3424"));
        }
        Oval(c, x, y + 6 * s, 8 * s, 14 * s, C("3A2818"));
        Poly(c, C("F4F0E8"), x - 6 * s, y + 18 * s, x + 6 * s, y + 18 * s, x + 9 * s, y + 30 * s, x - 9 * s, y + 30 * s);
        Circle(c, x, y - 6 * s, 6 * s, C("F4F0E8"));
        Poly(c, C("F0B030"), x - 2 * s, y - 2 * s, x + 2 * s, y - 2 * s, x, y + 3 * s);
    }

    /// <summary>A red canoe with a paddler in a green jacket and a woolly hat, paddle dipped.</summary>
    private static void Canoe(SKCanvas c, float x, float y)
    {
        using (var hull = new SKPath())
        {
            // The hull is the sliver between two curves that share their ends. A quadratic curve
            // goes halfway to its control point, so in the middle the keel is at y + 7.5 and the
            // rim at y - 0.5, just above the paddler's base at y + 2.
            hull.MoveTo(x - 90, y - 6);
            hull.QuadTo(x, y + 22, x + 90, y - 8);
            hull.QuadTo(x, y + 6, x - 90, y - 6);
            Path(c, hull, C("C8402E"));
            PathStroke(c, hull, 3, C("7A2418"));
        }
        Line(c, x - 80, y + 14, x + 84, y + 12, 3, C("6A9AC8"));
        // Paddler: body, arms to the paddle, a head with a face and a hat.
        Poly(c, C("2E7A52"), x - 14, y + 2, x + 14, y + 2, x + 10, y - 30, x - 10, y - 30);
        Line(c, x - 8, y - 24, x + 22, y - 10, 6, C("2E7A52"));
        Line(c, x + 8, y - 24, x + 26, y - 4, 6, C("2E7A52"));
        Line(c, x + 4, y - 50, x + 44, y + 24, 4, C("A87A4A"));
        Oval(c, x + 46, y + 26, 6, 10, C("A87A4A"));
        Circle(c, x, y - 40, 11, C("F0C8A0"));
        Face(c, x, y - 41, 11);
        // The half circle covers the head from y - 44 upwards and has to follow the face, so the
        // hat sits on the brow and not behind it.
        using (var hat = new SKPath()) { hat.AddArc(new SKRect(x - 12, y - 56, x + 12, y - 32), 180, 180); Path(c, hat, C("E8B030")); }
        Circle(c, x, y - 56, 4, C("D84A2A"));
        Oval(c, x - 54, y - 4, 16, 6, C("E8D8B0"));
    }

    private static void NearShore(SKCanvas c, Rng r)
    {
        // One outline serves both as the fill and as the clip for the grass, so blades rooted near
        // the bank's edge are cut at it and do not stand in the lake. The things on the shore
        // follow once that clip is gone.
        using (var shore = RidgePath(r, ShoreTop + 10, 16))
        {
            PathV(c, shore, ShoreTop - 10, 900, C("8CB070"), C("4E7A44"));
            c.Save();
            c.ClipPath(shore, SKClipOperation.Intersect, true);
            for (var i = 0; i < 700; i++)
            {
                var x = r.R(0, 900);
                var y = r.R(ShoreTop - 10, 900);
                var len = r.R(8, 22);
                Line(c, x, y, x + len * r.R(-0.4f, 0.4f), y - len, r.R(1.5f, 3), Hsv(r.R(80, 130), r.R(0.35f, 0.6f), r.R(0.35f, 0.75f)));
            }
            c.Restore();
        }
        Cabin(c, r, 40, ShoreTop + 120);
        Dock(c);
        Campfire(c, r, 470, 840);
        Deer(c, 640, 760, 1f);
        for (var k = 0; k < 6; k++) Paint.Rock(c, r, 360 + k * 48 + r.R(-10, 10), ShoreTop + 40 + r.R(-6, 10), r.R(10, 18), C("9A929A"));
        ChoppingBlock(c, 70, 842);
        UpturnedCanoe(c, 226, 812);
        Rabbit(c, 128, 884, 0.8f);
        for (var i = 0; i < 60; i++)
        {
            var (x, y) = (r.R(0, 780), r.R(800, 900));
            // These two tests keep flowers off the yard with the chopping block and upturned
            // canoe, and off the campfire: (200, 820) and (500, 860) are skipped, (200, 870) is
            // kept. Skipped spots are not drawn again, so 60 is an upper limit. Move a prop and
            // its test has to move too.
            if (x < 300 && y < 850) continue;
            if (MathF.Abs(x - 470) < 70 && y < 870) continue;
            Flower(c, x, y, r.R(5, 9), 5, r.Pick(new[] { C("FFFFFF"), C("FFD060"), C("E86AA0"), C("A080E0") }), C("F0A020"), r.R(0, 6));
        }
        for (var i = 0; i < 5; i++) Fern(c, r, 270 + i * 110 + r.R(-20, 20), 900 - r.R(0, 12), r.R(40, 60));
    }

    /// <summary>A log cabin: stacked logs with their round ends, a stone chimney and its smoke, a lit window and a porch.</summary>
    private static void Cabin(SKCanvas c, Rng r, float x, float baseY)
    {
        const float w = 230, h = 120;
        var top = baseY - h;
        Poly(c, C("4A2E2A"), x - 20, top + 4, x + w / 2, top - 80, x + w + 20, top + 4);
        for (var k = 0; k < 9; k++)
        {
            var ry = top - 72 + k * 9f;
            // Similar triangles give the roof's half width at this row: the roof is 84 tall from
            // ridge to eaves and 135 wide to either side. The first row, 8 below the ridge, gets 8
            // / 84 * 135 = 12.9, less the inset of 6. The 80 and 84 must follow any change to the
            // roof's corners.
            var half = (ry - (top - 80)) / 84f * (w / 2 + 20);
            Line(c, x + w / 2 - half + 6, ry, x + w / 2 + half - 6, ry, 2, C("3A221E"));
        }
        for (var k = 0; k < 8; k++)
        {
            var ly = top + 6 + k * 15f;
            RectV(c, x, ly, w, 14, C("A8703E"), C("7A4A28"), 6);
            Circle(c, x + 2, ly + 7, 7, C("D8B080"));
            Circle(c, x + w - 2, ly + 7, 7, C("D8B080"));
            Ring(c, x + 2, ly + 7, 3.5f, 1.2f, C("9A7040"));
            Ring(c, x + w - 2, ly + 7, 3.5f, 1.2f, C("9A7040"));
            for (var g = 0; g < 4; g++) { var gx = x + r.R(14, w - 30); Line(c, gx, ly + r.R(4, 10), gx + r.R(10, 26), ly + r.R(4, 10), 1.2f, C("6A3E22")); }
        }
        // Chimney of round stones with smoke rising in solid puffs.
        for (var k = 0; k < 9; k++) Circle(c, x + 176 + k % 3 * 9, top - 40 - k / 3 * 12 + 30, 7, k % 2 == 0 ? C("8A8290") : C("6A6270"));
        foreach (var (sx, sy, sr) in new[] { (195f, top - 40, 10f), (205f, top - 66, 13f), (222f, top - 96, 16f), (246f, top - 128, 19f) })
        {
            Circle(c, x + sx, sy, sr, C("C8C4D0"));
            Circle(c, x + sx - sr * 0.3f, sy - sr * 0.3f, sr * 0.6f, C("E8E4EC"));
        }
        // A window lit from inside with its warm spill, a door, a porch with a chair and firewood.
        Light(c, x + 66, top + 62, 70, A(C("FFD070"), 0.45f));
        Rect(c, x + 40, top + 36, 54, 46, C("5A3A22"), 3);
        Rect(c, x + 45, top + 41, 44, 36, C("FFD870"));
        Line(c, x + 67, top + 41, x + 67, top + 77, 3, C("5A3A22"));
        Line(c, x + 45, top + 59, x + 89, top + 59, 3, C("5A3A22"));
        Circle(c, x + 58, top + 66, 5, C("E8A040"));
        Rect(c, x + 130, top + 40, 44, 80, C("4A2A1A"), 4);
        Circle(c, x + 164, top + 82, 3, C("E8C060"));
        Rect(c, x - 10, baseY - 6, w + 20, 10, C("6A4028"));
        // Even stacks hold one log and odd stacks two, six in all; the second log is shifted by 6
        // and raised by 12 so that it rests on the pile.
        for (var k = 0; k < 4; k++)
            for (var j = 0; j <= k % 2; j++)
            {
                Circle(c, x + 196 + k * 13 + j * 6, baseY - 14 - j * 12, 7, C("C89A6A"));
                Ring(c, x + 196 + k * 13 + j * 6, baseY - 14 - j * 12, 3, 1.4f, C("8A5A30"));
            }
    }

    /// <summary>A chopping block with an axe in it and split logs scattered round.</summary>
    private static void ChoppingBlock(SKCanvas c, float x, float y)
    {
        RectV(c, x - 22, y - 24, 44, 30, C("9A6A40"), C("6A4026"), 4);
        Oval(c, x, y - 24, 22, 7, C("E0C090"));
        Ring(c, x, y - 24, 12, 1.5f, C("B08A58"));
        Ring(c, x, y - 24, 5, 1.5f, C("B08A58"));
        Line(c, x + 4, y - 28, x + 30, y - 64, 4, C("B8884A"));
        Poly(c, C("9AA0A8"), x - 6, y - 24, x + 10, y - 38, x + 2, y - 20);
        foreach (var (lx, ly, a) in new[] { (x - 44f, y + 8f, 20f), (x + 40f, y + 10f, -30f), (x + 10f, y + 22f, 80f) })
        {
            // Saving and restoring for each log turns it about its own centre; without that the
            // angles would add up and carry later logs away from their places.
            c.Save();
            c.RotateDegrees(a, lx, ly);
            Poly(c, C("C89A6A"), lx - 14, ly - 5, lx + 14, ly - 5, lx + 10, ly + 5, lx - 14, ly + 5);
            Line(c, lx - 12, ly - 3, lx + 12, ly - 3, 2, C("E8D0A8"));
            c.Restore();
        }
    }

    /// <summary>A canoe lying keel up on two trestles for the winter, its paddles leant against it.</summary>
    private static void UpturnedCanoe(SKCanvas c, float x, float y)
    {
        // The trestles come first so that the hull, which reaches down to y + 4, hides the tops of
        // the legs where they meet at y.
        foreach (var tx in new[] { x - 40, x + 40 })
        {
            Line(c, tx - 12, y + 36, tx, y, 4, C("6A4028"));
            Line(c, tx + 12, y + 36, tx, y, 4, C("6A4028"));
        }
        using (var hull = new SKPath())
        {
            hull.MoveTo(x - 76, y + 4);
            hull.QuadTo(x - 60, y - 22, x, y - 24);
            hull.QuadTo(x + 60, y - 22, x + 76, y + 4);
            hull.Close();
            Path(c, hull, C("E8A030"));
            PathStroke(c, hull, 2.5f, C("9A5A18"));
        }
        Line(c, x - 60, y - 8, x + 60, y - 8, 2, C("C87818"));
        Line(c, x + 52, y + 40, x + 66, y - 14, 3, C("A87A4A"));
        Oval(c, x + 54, y + 34, 5, 9, C("A87A4A"));
    }

    /// <summary>A brown rabbit sitting up: long ears, an eye, whiskers and a white tail.</summary>
    private static void Rabbit(SKCanvas c, float x, float y, float s)
    {
        Oval(c, x, y, 20 * s, 15 * s, C("9A7A5A"));
        Circle(c, x + 18 * s, y + 6 * s, 6 * s, C("F4F0E8"));
        Circle(c, x - 16 * s, y - 12 * s, 11 * s, C("A88868"));
        Oval(c, x - 20 * s, y - 32 * s, 4 * s, 13 * s, C("A88868"));
        Oval(c, x - 12 * s, y - 34 * s, 4 * s, 13 * s, C("9A7A5A"));
        Oval(c, x - 12 * s, y - 34 * s, 2 * s, 9 * s, C("E8B0A8"));
        Circle(c, x - 20 * s, y - 14 * s, 2 * s, C("1A1008"));
        Circle(c, x - 26 * s, y - 9 * s, 1.6f * s, C("D87A80"));
        Line(c, x - 27 * s, y - 8 * s, x - 38 * s, y - 10 * s, 0.8f, C("4A3A2A"));
        Line(c, x - 27 * s, y - 7 * s, x - 38 * s, y - 4 * s, 0.8f, C("4A3A2A"));
        Oval(c, x - 8 * s, y + 13 * s, 9 * s, 4 * s, C("8A6A4A"));
    }

    /// <summary>A plank dock over the shallows with a rowboat tied to it.</summary>
    private static void Dock(SKCanvas c)
    {
        // The deck's top is at 676, right at the end of the water at 680, so the boat drawn above
        // it floats on the lake while the posts go down into the bank.
        const float y = ShoreTop + 16;
        Rect(c, 250, y, 200, 16, C("A07048"));
        for (var k = 0; k < 10; k++) Line(c, 252 + k * 20, y + 1, 252 + k * 20, y + 15, 1.5f, C("6A4028"));
        for (var k = 0; k < 5; k++) Rect(c, 256 + k * 46, y + 14, 9, 30, C("5A3620"));
        using (var boat = new SKPath())
        {
            boat.MoveTo(300, y - 30); boat.LineTo(420, y - 34); boat.QuadTo(410, y - 8, 380, y - 6); boat.LineTo(320, y - 6); boat.QuadTo(304, y - 14, 300, y - 30);
            Path(c, boat, C("3A7AB0"));
            PathStroke(c, boat, 2.5f, C("1E4A70"));
        }
        Rect(c, 306, y - 32, 112, 6, C("E8E0C8"));
        for (var k = 0; k < 3; k++) Rect(c, 326 + k * 30, y - 26, 8, 14, C("C8A070"));
        Line(c, 340, y - 26, 296, y - 12, 3, C("C8A070"));
        Line(c, 420, y - 32, 446, y + 2, 2, C("E8D8B0"));
    }

    /// <summary>A ring of stones round a log fire: solid flames, glowing embers and the warm light it throws.</summary>
    private static void Campfire(SKCanvas c, Rng r, float x, float y)
    {
        Light(c, x, y - 10, 110, A(C("FFB040"), 0.4f));
        Line(c, x - 120, y + 24, x - 60, y + 30, 16, C("7A4A28"));
        Circle(c, x - 120, y + 24, 8, C("C89A6A"));
        for (var k = 0; k < 10; k++)
        {
            // Ten stones, 36 degrees apart, lie on an oval 36 by 12, a circle seen at a low angle.
            // They are painted before the logs and flames, so the fire stands in front of the
            // ring.
            var a = k * MathF.Tau / 10;
            Paint.Rock(c, r, x + MathF.Cos(a) * 36, y + 8 + MathF.Sin(a) * 12, 8, C("8A8290"));
        }
        Line(c, x - 26, y + 8, x + 24, y - 6, 9, C("5A3620"));
        Line(c, x - 24, y - 6, x + 26, y + 8, 9, C("6A4028"));
        // The tallest flame comes first and the short yellow one last, so the smaller ones show as
        // a hotter heart inside the larger.
        foreach (var (fx, fh, col) in new[] { (0f, 56f, C("F05A2A")), (-12f, 40f, C("F08A2A")), (12f, 44f, C("F08A2A")), (0f, 30f, C("FFD040")) })
        {
            using var flame = new SKPath();
            flame.MoveTo(x + fx - 14, y);
            flame.QuadTo(x + fx - 16, y - fh * 0.5f, x + fx, y - fh);
            flame.QuadTo(x + fx + 16, y - fh * 0.5f, x + fx + 14, y);
            flame.Close();
            Path(c, flame, col);
        }
        for (var k = 0; k < 6; k++) Circle(c, x + r.R(-24, 24), y - r.R(60, 100), r.R(1.5f, 2.5f), C("FFC040"));
    }

    /// <summary>A doe bending to drink: slender legs with hocks, white tail, big ears, an eye and a dark nose.</summary>
    private static void Deer(SKCanvas c, float x, float y, float s)
    {
        var coat = C("B87A48");
        var dark = C("8A5630");
        // The far pair of legs goes before the body in the darker shade, and the near pair after
        // it in the coat's colour, which gives the doe depth. back marks the hind leg, on the
        // right as she faces left, and adds the hock there.
        foreach (var (lx, back) in new[] { (x + 30 * s, true), (x - 26 * s, false) })
        {
            Line(c, lx, y + 10 * s, lx + 4 * s, y + 40 * s, 6 * s, dark);
            Line(c, lx + 4 * s, y + 40 * s, lx + 2 * s, y + 70 * s, 4 * s, dark);
            if (back) Circle(c, lx + 4 * s, y + 40 * s, 4 * s, dark);
        }
        Oval(c, x, y, 48 * s, 22 * s, coat);
        Oval(c, x + 4 * s, y + 12 * s, 36 * s, 9 * s, C("E8D0B0"));
        for (var k = 0; k < 7; k++) Circle(c, x - 10 * s + k * 8 * s, y - 8 * s + (k % 2) * 5 * s, 2.4f * s, C("F0E0C8"));
        foreach (var (lx, back) in new[] { (x + 40 * s, true), (x - 34 * s, false) })
        {
            Line(c, lx, y + 10 * s, lx - 2 * s, y + 42 * s, 7 * s, coat);
            Line(c, lx - 2 * s, y + 42 * s, lx, y + 72 * s, 4.5f * s, coat);
            Oval(c, lx, y + 73 * s, 4 * s, 2.5f * s, C("3A2418"));
            if (back) Circle(c, lx - 2 * s, y + 42 * s, 4.5f * s, coat);
        }
        Oval(c, x + 48 * s, y - 10 * s, 7 * s, 9 * s, C("F4ECE0"));
        // Neck down to the water, the head with ears, eye and muzzle.
        using (var neck = new SKPath())
        {
            // The neck follows the body so that it covers the join, and the head, nose, ears and
            // eye follow in turn. The nose ends up at about y + 51 at a scale of 1, against hooves
            // at y + 73, which keeps her head down.
            neck.MoveTo(x - 30 * s, y - 14 * s);
            neck.QuadTo(x - 58 * s, y - 10 * s, x - 66 * s, y + 24 * s);
            neck.LineTo(x - 52 * s, y + 28 * s);
            neck.QuadTo(x - 44 * s, y + 4 * s, x - 24 * s, y + 6 * s);
            neck.Close();
            Path(c, neck, coat);
        }
        using (var head = new SKPath())
        {
            head.MoveTo(x - 70 * s, y + 14 * s);
            head.QuadTo(x - 50 * s, y + 18 * s, x - 54 * s, y + 34 * s);
            head.QuadTo(x - 62 * s, y + 54 * s, x - 70 * s, y + 52 * s);
            head.QuadTo(x - 80 * s, y + 30 * s, x - 70 * s, y + 14 * s);
            Path(c, head, coat);
        }
        Oval(c, x - 69 * s, y + 51 * s, 5 * s, 4 * s, C("2A1A12"));
        Oval(c, x - 76 * s, y + 14 * s, 6 * s, 12 * s, dark);
        Oval(c, x - 56 * s, y + 12 * s, 6 * s, 12 * s, dark);
        Oval(c, x - 56 * s, y + 13 * s, 3 * s, 8 * s, C("E8B0A0"));
        Circle(c, x - 63 * s, y + 30 * s, 3 * s, C("1A1008"));
        Circle(c, x - 64 * s, y + 29 * s, 1 * s, C("FFFFFF"));
    }

    /// <summary>A fern: arching fronds of paired leaflets.</summary>
    private static void Fern(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var f = 0; f < 5; f++)
        {
            // Minus half pi points straight up, as y grows downwards. The five fronds spread
            // around it in steps of 0.45, up to 0.9 radians to either side before jitter.
            var a = -MathF.PI / 2 + (f - 2) * 0.45f + r.R(-0.1f, 0.1f);
            var tip = new SKPoint(x + MathF.Cos(a) * s, y + MathF.Sin(a) * s);
            var col = Hsv(r.R(95, 125), 0.6f, r.R(0.35f, 0.55f));
            Line(c, x, y, tip.X, tip.Y, 2, Dark(col, 0.2f));
            for (var k = 1; k < 8; k++)
            {
                var t = k / 8f;
                var (px, py) = (x + (tip.X - x) * t, y + (tip.Y - y) * t);
                // Leaflets shrink towards the tip, where t nears 1: with s = 50 they go from 9.9
                // at t = 1/8 to 3.3 at t = 7/8. The angle passed below is turned from radians into
                // degrees, and the pair leans 70 degrees to either side of the frond.
                var len = s * 0.22f * (1 - t * 0.8f);
                Leaf(c, px, py, len, a * 180 / MathF.PI - 70, col);
                Leaf(c, px, py, len, a * 180 / MathF.PI + 70, Lit(col, 0.1f));
            }
        }
    }

    /// <summary>
    /// A tall pine close to the viewer, standing off the right edge: a trunk of bark plates and drooping boughs of
    /// needles from the top of the picture to the grass, each bough shaded on its own.
    /// </summary>
    private static void BigPine(SKCanvas c, Rng r, float x, float baseY)
    {
        RectV(c, x + 24, 0, 44, baseY, C("6A4030"), C("4A2A20"));
        for (var k = 0; k < 60; k++)
        {
            var py = r.R(0, baseY);
            var px = x + 26 + r.R(0, 38);
            using var plate = new SKPath();
            plate.AddRoundRect(new SKRect(px - r.R(4, 8), py, px + r.R(4, 8), py + r.R(14, 30)), 3, 3);
            Path(c, plate, Mix(C("8A5A40"), C("3A2018"), r.F()));
        }
        // Nine boughs run from y 20 at the top to 804 at the bottom before jitter, and the basic
        // reach grows from 90 to 154. The lower ones are painted later, so they lie over the
        // drooping needles above. Within a bough the dark mass goes first, then the branch, then
        // the needles.
        for (var b = 0; b < 9; b++)
        {
            var by = 20 + b * 98 + r.R(-12, 12);
            var reach = 90 + b * 8 + r.R(-10, 20);
            var col = Hsv(r.R(135, 160), 0.55f, r.R(0.26f, 0.38f));
            using (var bough = new SKPath())
            {
                bough.MoveTo(x + 44, by - 6);
                bough.QuadTo(x + 40 - reach * 0.5f, by - 4, x + 40 - reach, by + 30);
                bough.QuadTo(x + 40 - reach * 0.6f, by + 44, x + 44, by + 40);
                bough.Close();
                Path(c, bough, Dark(col, 0.35f));
            }
            Line(c, x + 40, by, x + 40 - reach, by + 26, 6, C("4A2E20"));
            for (var k = 0; k < 160; k++)
            {
                var t = r.R(0, 1);
                // Needle roots follow the branch's own slope, which drops 26 over its reach, and
                // scatter more widely towards the tip as the factor rises from 0.5 to 1.1. Change
                // the branch line and this has to change with it.
                var (nx, ny) = (x + 40 - reach * t, by + 26 * t + r.R(-12, 24) * (0.5f + t * 0.6f));
                var nlen = r.R(10, 20);
                var nc = Mix(col, k % 4 == 0 ? C("A8D090") : C("102818"), r.R(0, 0.35f));
                Line(c, nx, ny, nx - nlen * 0.4f, ny + nlen, 2.2f, nc);
            }
            // The bough's shape stops at x + 44, so these extra needles carry the foliage across
            // the trunk and on past its right side at x + 68.
            for (var k = 0; k < 30; k++)
            {
                var (nx, ny) = (x + r.R(44, 100), by + r.R(-10, 40));
                Line(c, nx, ny, nx + r.R(2, 8), ny + r.R(8, 18), 2.2f, Mix(col, C("102818"), r.R(0, 0.4f)));
            }
        }
        // Cones hanging from the boughs.
        for (var k = 0; k < 7; k++)
        {
            // The cones are spaced 120 apart down the tree, left of the trunk, and come after the
            // boughs so that no needles cover them. They do not look up where a bough is.
            var (cx, cy) = (x - r.R(10, 70), 60 + k * 120 + r.R(0, 30));
            Oval(c, cx, cy, 5, 10, C("8A5A30"));
            for (var j = 0; j < 3; j++) Line(c, cx - 4, cy - 5 + j * 5, cx + 4, cy - 5 + j * 5, 1.2f, C("5A3418"));
        }
    }
}

/*
 * Paints four outdoor pictures on a Skia canvas: balloons over a valley, tulip fields with
 * windmills, a blossom avenue and a steam train. Each scene method works from back to front in
 * fixed coordinates on a square of about 900 units, so a later call covers an earlier one and the
 * order of statements is the depth order. The other methods are props such as clouds, animals,
 * buildings and people, drawn around a point and in many cases a scale that the caller gives.
 * Scenes and props share the canvas, whose clips and rotations are undone by paired Save and
 * Restore calls, and one random generator, so adding or dropping a random draw changes the values
 * that later steps receive.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>Open country: mountains, fields, forests and skies.</summary>
public static partial class Stages
{
    /// <summary>What a field holds seen from a balloon: round bales, a flock of sheep, cows, or nothing but its crop.</summary>
    private static void FieldLife(SKCanvas c, Rng r, float x, float y, float room, float s)
    {
        switch (r.I(0, 5))
        {
            case 0:
                for (var k = 0; k < 4; k++)
                {
                    // Animals and bales spread widely across the field by room but only by s up
                    // and down, which keeps them inside the shallow strip the caller passes. Each
                    // kind uses a different number of random draws (8 for bales, 12 for sheep, 6
                    // for cows), so changing a count alters what is painted after this field.
                    var (bx, by) = (x + r.R(-room, room), y + r.R(-s, s));
                    Circle(c, bx, by, s * 1.2f, C("E0B850"));
                    Ring(c, bx, by, s * 0.6f, Math.Max(1, s * 0.2f), C("B8902A"));
                }
                break;
            case 1:
                for (var k = 0; k < 6; k++)
                {
                    var (sx, sy) = (x + r.R(-room, room), y + r.R(-s, s));
                    Oval(c, sx, sy, s * 1.1f, s * 0.7f, C("F8F6F0"));
                    // The head is shifted left by the same 1.1 s that sizes the body, so it sits
                    // on the body's left edge and the sheep faces left.
                    Circle(c, sx - s * 1.1f, sy - s * 0.2f, s * 0.4f, C("2A2A2A"));
                }
                break;
            case 2:
                for (var k = 0; k < 3; k++)
                {
                    var (cx, cy) = (x + r.R(-room, room), y + r.R(-s, s));
                    // The remainder makes cows 0 and 2 brown and cow 1 pale, so each herd of three
                    // is mixed without a further random draw.
                    Oval(c, cx, cy, s * 1.4f, s * 0.7f, k % 2 == 0 ? C("8A5A3A") : C("F4F0E8"));
                    Circle(c, cx - s * 1.4f, cy - s * 0.2f, s * 0.45f, C("3A2A20"));
                }
                break;
        }
    }

    /// <summary>A red tractor with big rear wheels drawing a trailer of hay along the field's edge.</summary>
    private static void Tractor(SKCanvas c, float x, float y, float s)
    {
        // The tractor faces left with the trailer behind it on the right. The point x, y is near
        // axle height, not the ground: the rear wheel reaches down to y + 16 s. Positions scale
        // with s, while the plain pen widths and corner sizes (3, 1.5, 4) stay fixed.
        Rect(c, x + 30 * s, y - 18 * s, 56 * s, 20 * s, C("E8C050"), 3);
        for (var k = 0; k < 4; k++) Line(c, x + 32 * s + k * 14 * s, y - 18 * s, x + 38 * s + k * 14 * s, y, 1.5f, C("B8902A"));
        Circle(c, x + 58 * s, y + 6 * s, 7 * s, C("2A2A2A"));
        Line(c, x + 18 * s, y - 4 * s, x + 30 * s, y - 4 * s, 3, C("3A3A3A"));
        // The body comes after the trailer and hitch so that it covers their near ends, and before
        // the wheels so that these stand in front of it.
        RectV(c, x - 30 * s, y - 20 * s, 46 * s, 22 * s, C("D83A2A"), C("A82A1E"), 4);
        Rect(c, x - 8 * s, y - 40 * s, 22 * s, 22 * s, C("B82A1E"), 3);
        Rect(c, x - 4 * s, y - 36 * s, 14 * s, 12 * s, C("A8D8F0"));
        Rect(c, x - 26 * s, y - 34 * s, 5 * s, 16 * s, C("3A3A3A"));
        Circle(c, x + 4 * s, y + 2 * s, 14 * s, C("2A2A2A"));
        Circle(c, x + 4 * s, y + 2 * s, 6 * s, C("E8C050"));
        Circle(c, x - 22 * s, y + 6 * s, 8 * s, C("2A2A2A"));
        Circle(c, x - 22 * s, y + 6 * s, 3.5f * s, C("E8C050"));
        // The driver's head spans x - 2 to x + 8 and y - 35 to y - 25 at scale 1, just inside the
        // cab window drawn above, so a change to either needs the other to follow.
        Circle(c, x + 3 * s, y - 30 * s, 5 * s, C("F0C8A0"));
    }

    /// <summary>A long ragged bank of evening cloud with a lit underside, its top built from uneven humps.</summary>
    private static void CloudBank(SKCanvas c, Rng r, float x, float y, float w, float h, SKColor top, SKColor bottom, SKColor rim)
    {
        // One closed outline is built clockwise: humps along the top from left to right, a bulge
        // round the right end, then back along the bottom. It is kept as a path because it gets
        // painted twice, first as the rim and then as the cloud.
        using var bank = new SKPath();
        bank.MoveTo(x, y + h * 0.7f);
        // Roughly one hump for each 36 units of width, but at least three: a width of 360 gives
        // 10, while 100 would give 2 and is raised to 3. The minimum also keeps the divisions by
        // humps below away from zero.
        var humps = Math.Max(3, (int)(w / 36));
        for (var i = 0; i < humps; i++)
        {
            var x0 = x + w * i / humps;
            var x1 = x + w * (i + 1) / humps;
            // The sine swells the humps towards the middle of the bank. With 10 humps the first is
            // scaled by about 0.16 and the fifth by about 0.99. The half step keeps the end humps
            // from going completely flat.
            var lift = h * r.R(0.3f, 1.1f) * MathF.Sin(MathF.PI * (i + 0.5f) / humps);
            // The lift places the control point, not the crest, and a quadratic curve passes only
            // halfway towards its control point, so the visible hump is lower than y - lift. Each
            // curve ends slightly below y, which leaves a notch before the next hump.
            bank.QuadTo((x0 + x1) / 2, y - lift, x1, y + h * r.R(0.1f, 0.4f));
        }
        bank.QuadTo(x + w + h * 0.6f, y + h, x + w * 0.8f, y + h);
        // Runs from right to left in four curves ending at 3/4, 1/2, 1/4 and 0 of the width, so
        // the outline keeps its direction. The small random offsets make the underside uneven, and
        // Close then joins it to the start at the left end.
        for (var i = 3; i >= 0; i--) bank.QuadTo(x + w * (i + 0.5f) / 4, y + h + r.R(-4, 8), x + w * i / 4, y + h + r.R(-3, 3));
        bank.Close();
        c.Save();
        // The rim is the same outline moved 5 units down and a little sideways. The cloud itself
        // is painted over it unshifted, so only a thin lit edge shows below. Restore must come
        // before that second painting or both copies would coincide.
        c.Translate(r.R(-6, 6), 5);
        Path(c, bank, rim);
        c.Restore();
        PathV(c, bank, y - h, y + h, top, bottom);
        // Torn light along a few of the humps, never on all of them, so a bank does not read as a row of beads.
        for (var i = 0; i < humps; i++)
        {
            // With F running from 0 to 1, about 45 in 100 humps get a stroke of light. A skipped
            // hump uses one random draw where a lit one uses several.
            if (r.F() < 0.55f) continue;
            var hx = x + w * (i + r.R(0.2f, 0.8f)) / humps;
            using var lit = new SKPath();
            lit.MoveTo(hx - r.R(10, 22), y + h * 0.35f);
            lit.QuadTo(hx, y - h * r.R(0.1f, 0.5f), hx + r.R(12, 30), y + h * 0.3f);
            // The stroke takes its colour from between the bottom and rim colours, so the torn
            // light agrees with whatever palette the caller passed.
            PathStroke(c, lit, r.R(2, 4), A(Mix(bottom, rim, 0.6f), 0.7f));
        }
    }

    /// <summary>
    /// A towering summer cloud: puffs piled into a mound over a flat grey base, shaded underneath and lit on
    /// the upper left, so its every part has a light and a dark of its own.
    /// </summary>
    private static void Cumulus(SKCanvas c, Rng r, float x, float baseY, float w, float h, SKColor? lit = null, SKColor? shade = null)
    {
        // Callers may leave out either colour: a missing lit becomes white and a missing shade a
        // grey-blue, each on its own.
        var top = lit ?? C("FFFFFF");
        var under = shade ?? C("8A98BC");
        var puffs = new List<(float X, float Y, float R)>();
        // One puff for each 10 units of width, so a width of 260 gives 26. Below 10 there are no
        // puffs, the clip built from them is empty and nothing is painted.
        var n = (int)(w / 10);
        for (var i = 0; i < n; i++)
        {
            var u = r.R(-1, 1);
            // The outline of the mound across its width, with u from -1 at the left to 1 at the
            // right: full height h at the centre, about 0.79 h at u = 0.5 and zero at the ends.
            var height = h * MathF.Pow(1 - u * u, 0.8f);
            // Puffs shrink to half size towards the ends. With h = 200 a centre puff has a radius
            // of 32 to 60, an end puff 16 to 30.
            var rad = r.R(0.16f, 0.3f) * h * (0.5f + 0.5f * (1 - MathF.Abs(u)));
            // Taking rad off the height holds big puffs near the mound's outline, and Math.Max
            // stops that from turning negative near the ends, where a puff then sits 0.4 of its
            // radius above the base. Its lower part crosses baseY and is cut off by the clip
            // below.
            puffs.Add((x + u * w / 2, baseY - r.R(0.25f, 1f) * Math.Max(0, height - rad) - rad * 0.4f, rad));
        }
        c.Save();
        // The bottom edge of this clip is what gives the cloud its flat base. The other sides are
        // set well outside the puffs and serve only as outer bounds.
        c.ClipRect(new SKRect(x - w, baseY - h * 2, x + w, baseY));
        // The shadow layer for the whole cloud goes down first. Painting shadow and light puff by
        // puff would put the shadow of one puff over the lit face of its neighbour.
        foreach (var (px, py, pr) in puffs) Circle(c, px, py + pr * 0.2f, pr, under);
        // Sorting by -Y paints the lowest puffs first, so higher ones overlap them. The blend also
        // follows height: a puff at the base takes the 0.6 mix of shade and light, one at the full
        // height h the pure light colour. The shift up and left leaves a crescent of the shadow
        // layer showing.
        foreach (var (px, py, pr) in puffs.OrderBy(p => -p.Y)) Circle(c, px - pr * 0.1f, py - pr * 0.12f, pr * 0.9f, Mix(Mix(under, top, 0.6f), top, Math.Clamp((baseY - py) / h, 0, 1)));
        // Only puffs with their centre above 45 percent of the height get a highlight, which keeps
        // the lower part of the cloud in shade.
        foreach (var (px, py, pr) in puffs) if (py < baseY - h * 0.45f) Circle(c, px - pr * 0.3f, py - pr * 0.3f, pr * 0.5f, Lit(top, 0.4f));
        using var body = new SKPath();
        // The circles repeat the exact offset and radius of the shadow layer, so the clip made
        // from them matches the painted silhouette and the base rectangle below cannot spill into
        // the sky.
        foreach (var (px, py, pr) in puffs) body.AddCircle(px, py + pr * 0.2f, pr);
        c.ClipPath(body, SKClipOperation.Intersect, true);
        // The flat grey base: the lowest puffs, shaded solid from their own colour down to the shadow.
        var shadeTop = baseY - h * 0.22f;
        // The rectangle is far wider than the cloud, and the clip cuts it to shape. It covers the
        // lowest 22 percent, so with h = 200 the grey begins 44 units above the base.
        RectV(c, x - w, shadeTop, w * 2, baseY - shadeTop, Mix(under, top, 0.45f), Dark(under, 0.1f));
        c.Restore();
    }

    /// <summary>
    /// Order matters throughout: sky and clouds, mountains, tilted fields, then the river and
    /// buildings without the tilt, then balloons over all of it. The sun stands at the right, at x
    /// = 780, and the shading of the balloon panels further down depends on that side.
    /// </summary>
    private static void Balloons(SKCanvas c, Rng r)
    {
        // A balloon meet over a river valley: balloons of every size and pattern, near ones with their crews,
        // above a patchwork of fields, hedges and farms.
        Sky(c, C("5AA8F0"), C("FFC890"), C("F0F8FF"), 560);
        Sun(c, 780, 120, 48, C("FFF0B0"));
        // Morning clouds of every size, from tall heaps to small puffs, lit warm from the sun's side.
        Cumulus(c, r, 120, 400, 260, 120, C("FFF4EC"), C("A8B0D0"));
        Cumulus(c, r, 660, 330, 220, 110, C("FFF0E0"), C("B8B0C8"));
        foreach (var (x, y, s) in new[] { (90f, 70f, 46f), (380f, 130f, 36f), (620f, 50f, 34f), (250f, 300f, 30f), (880f, 250f, 30f), (520f, 470f, 26f), (820f, 395f, 38f) })
            Paint.Cloud(c, r, x, y, s, C("FFFFFF"), C("C0C8E8"));
        // A flock in a V. Integer division turns k into a rank (0, 1, 1, 2, 2 and so on), and the
        // sign puts odd birds above the axis and even ones below. The leader is at (650, 50) and
        // the first pair at (668, 45) and (668, 67), the extra 6 for each rank tilting the whole V
        // downwards.
        for (var k = 0; k < 9; k++) Paint.Gull(c, 650 + (k + 1) / 2 * 18, 50 + (k + 1) / 2 * 11 * (k % 2 == 0 ? 1 : -1) + (k + 1) / 2 * 6, 9, 6, C("3A3A5A"));
        // Far mountains with snow on their tops, then fields laid at slants with hedges between.
        using (var range = new SKPath())
        {
            range.MoveTo(-10, 560);
            foreach (var (px, py) in new[] { (60f, 500f), (140f, 470f), (220f, 510f), (330f, 450f), (420f, 500f), (520f, 470f), (600f, 520f), (720f, 440f), (820f, 500f), (910f, 470f) }) range.LineTo(px, py);
            range.LineTo(910, 580); range.LineTo(-10, 580); range.Close();
            PathV(c, range, 440, 580, C("8A9AC8"), C("A8B8D8"));
            c.Save();
            c.ClipPath(range, SKClipOperation.Intersect, true);
            // These tips repeat every second peak of the outline above, so a peak that moves needs
            // its cap moved too. The caps are drawn wider than the summits, and the clip to the
            // range trims them to the slopes.
            foreach (var (px, py) in new[] { (140f, 470f), (330f, 450f), (520f, 470f), (720f, 440f), (910f, 470f) }) Poly(c, C("F4F8FF"), px - 34, py + 26, px, py, px + 34, py + 26, px + 12, py + 20, px, py + 30, px - 14, py + 20);
            c.Restore();
        }
        Ridge(c, r, 560, 24, C("8AB0A8"), C("7AA098"), null, 0, 620);
        var fieldColours = new[] { C("A8D070"), C("E8D070"), C("7AB060"), C("C8A060"), C("9AC888"), C("D8B848"), C("6A9A50") };
        // The fields are tipped a little, as the valley falls away, so their hedges cross the cuts.
        c.Save();
        // A negative angle lifts the right side: turning 4 degrees about (450, 720) moves the
        // point at x = 900 up by some 31 units and x = 0 down by as much. The fields therefore run
        // from well left of the picture to beyond its right edge.
        c.RotateDegrees(-4, 450, 720);
        for (var row = 0; row < 6; row++)
        {
            // The square term makes each strip 18 units deeper than the one behind: 29, 47, 65,
            // 83, 101 and 119. The last strip starts at 905, below the picture, but the tilt
            // raises it into view at the right.
            var y0 = 580 + row * row * 9f + row * 20;
            var y1 = 580 + (row + 1) * (row + 1) * 9f + (row + 1) * 20;
            // Remainder and product are worked out before the addition, giving offsets of 0, 37,
            // 74, 21, 58 and 5. The strips so begin at different places and the hedges between
            // fields do not line up from row to row.
            var x = -160f + row * 37 % 90;
            while (x < 1000)
            {
                // Fields widen as they come nearer: 72 to 144 units in the first row, 162 to 324
                // in the last. The width cannot reach zero, which is what makes the enclosing loop
                // end.
                var w = r.R(120, 240) * (0.6f + row * 0.15f);
                // The skew slides the bottom edge sideways, turning the field into a slanted
                // shape. Furrows, hedge, tree and animals below all use the same value so that
                // they lean with it.
                var skew = r.R(-30, 30);
                var col = fieldColours[r.I(0, fieldColours.Length)];
                Poly(c, col, x, y0, x + w, y0 + skew * 0.2f, x + w + skew, y1, x + skew, y1);
                for (var k = 0; k < 5 + row * 2; k++)
                {
                    // The half step centres the furrows between the field's two sides. The first
                    // row has 5 of them, at 0.1, 0.3, 0.5, 0.7 and 0.9 of the width, and the
                    // nearest row 15.
                    var t = (k + 0.5f) / (5 + row * 2);
                    Line(c, x + t * w, y0 + 2, x + t * w + skew, y1 - 2, 1.5f + row * 0.4f, A(Dark(col, 0.2f), 0.5f));
                }
                Line(c, x, y0, x + skew, y1, 4 + row, C("4A7A3A"));
                // The point is the middle of the slanted field. A room of 0.3 w keeps the centres
                // of the animals between 0.2 and 0.8 of its width, and the scale grows from 3 in
                // the far row to 14 in the nearest.
                FieldLife(c, r, x + w * 0.5f + skew * 0.5f, (y0 + y1) / 2, w * 0.3f, 3 + row * 2.2f);
                // The tree is rooted on the lower edge and rises into its own strip. The next
                // strip starts at that edge, so painting it afterwards does not bury the tree.
                if (r.F() < 0.4f) Tree(c, r, x + skew * 0.5f, y1, 18 + row * 8, C("4A8A3A"), C("5A3A2A"));
                x += w;
            }
            // Drawn after the whole row, so this hedge covers the ragged lower ends of its fields
            // and the seam with the next strip.
            Line(c, -100, y1, 1000, y1, 3 + row, C("4A7A3A"));
        }
        c.Restore();
        // The river winding through.
        using (var river = new SKPath())
        {
            // Goes down one bank, across the bottom and back up the other, widening from 30 units
            // at the far end to 100 at the front. It is painted after the tilt is undone, so its
            // points are plain picture coordinates.
            river.MoveTo(380, 560); river.QuadTo(300, 640, 420, 700); river.QuadTo(560, 760, 460, 900); river.LineTo(560, 900); river.QuadTo(640, 760, 470, 690); river.QuadTo(360, 640, 410, 560); river.Close();
            PathV(c, river, 560, 900, C("B8E0F8"), C("4A90C8"));
            PathStroke(c, river, 3, C("3A6A4A"));
        }
        Rect(c, 640, 690, 60, 40, C("F4E8D8"));
        Poly(c, C("C04A3A"), 630, 692, 670, 664, 710, 692);
        Rect(c, 700, 700, 40, 30, C("B8503A"));
        Tractor(c, 230, 830, 1f);
        // The balloons: far ones small and simple, near ones big with patterns and a crew.
        var designs = new[] { (C("FF6F61"), C("FFD166")), (C("4ECDC4"), C("FFFFFF")), (C("A98BFF"), C("FFB3E6")), (C("FFB347"), C("3A86FF")), (C("F25F5C"), C("247BA0")), (C("8ACB5A"), C("F4F0A0")) };
        // Eleven balloons share six designs, so the designs repeat from the seventh on. Later
        // entries cover earlier ones where they overlap, and the first three are the ones large
        // enough for a crew.
        var spots = new (float x, float y, float rad)[] { (140, 200, 70), (430, 260, 95), (720, 220, 60), (300, 90, 34), (580, 110, 28), (860, 480, 42), (90, 520, 30), (620, 430, 48), (240, 440, 22), (790, 40, 20), (470, 500, 18) };
        for (var i = 0; i < spots.Length; i++)
        {
            var (x, y, rad) = spots[i];
            var (a, b) = designs[i % designs.Length];
            Balloon(c, x, y, rad, a, b);
            // The clip to the balloon's oval has to be lifted again before the crew is drawn,
            // because they stand below it.
            c.Save();
            using (var clip = new SKPath()) { clip.AddOval(new SKRect(x - rad, y - rad * 1.1f, x + rad, y + rad)); c.ClipPath(clip, SKClipOperation.Intersect, true); }
            // Gores in the design's two colours, each its own curved panel, darker away from the sun on the
            // right and lit towards it, with a band round the crown on every other balloon.
            const int gores = 8;
            for (var k = 0; k < gores; k++)
            {
                // Gives the x of seam j at depth t, from 0 at the top to 1 at the bottom. Seams 0
                // to 8 spread from -1 to 1 of the radius, and the sine draws them together at both
                // ends. The clamp stops them from meeting in a single point. The factor 1.05
                // overshoots the oval so that no rim is left bare, and the clip removes the
                // excess.
                float SeamX(int j, float t) => x + (j - gores / 2f) / (gores / 2f) * rad * MathF.Sin(MathF.PI * Math.Clamp(t, 0.02f, 0.98f)) * 1.05f;
                using var gore = new SKPath();
                var top = y - rad * 1.1f;
                var bottom = y + rad;
                gore.MoveTo(SeamX(k, 0), top);
                // Walks down seam k, then the next loop walks up seam k + 1 to close the panel.
                // The limits lie slightly past 1 and 0 because adding 0.05f repeatedly gathers
                // rounding error, and an exact limit could drop the last point.
                for (var t = 0.05f; t <= 1.001f; t += 0.05f) gore.LineTo(SeamX(k, t), top + (bottom - top) * t);
                for (var t = 1f; t >= -0.001f; t -= 0.05f) gore.LineTo(SeamX(k + 1, t), top + (bottom - top) * t);
                gore.Close();
                // The panel's middle across the balloon, from 0.0625 to 0.9375. The leftmost panel
                // is darkened by about 0.22 and the rightmost lightened by about 0.15, which fits
                // a sun standing to the right.
                var side = (k + 0.5f) / gores;
                var col = k % 2 == 0 ? a : b;
                Path(c, gore, side < 0.5f ? Dark(col, (0.5f - side) * 0.5f) : Lit(col, (side - 0.5f) * 0.35f));
                PathStroke(c, gore, Math.Max(1, rad * 0.02f), Dark(a, 0.35f));
            }
            if (i % 2 == 0)
            {
                // The band lies below the middle of the balloon, from 0.35 to 0.51 of the radius.
                // It is a plain full-width rectangle that takes the balloon's outline from the
                // clip.
                Rect(c, x - rad, y + rad * 0.35f, rad * 2, rad * 0.16f, Dark(b, 0.2f));
                // Eight dots at steps of 0.24 radius run from -0.84 to 0.84, so they sit evenly
                // about the centre line and halfway down the band.
                for (var k = 0; k < 8; k++) Circle(c, x - rad * 0.84f + k * rad * 0.24f, y + rad * 0.43f, rad * 0.05f, a);
            }
            // A glint of the sun on the lit shoulder.
            Oval(c, x + rad * 0.45f, y - rad * 0.55f, rad * 0.12f, rad * 0.22f, Lit(b, 0.6f));
            c.Restore();
            // Only radii above 55 qualify, here 70, 95 and 60. On smaller balloons the heads, at
            // 0.08 of the radius, would be no more than a few units across.
            if (rad > 55)
            {
                for (var k = 0; k < 2; k++)
                {
                    var px = x - rad * 0.12f + k * rad * 0.24f;
                    var py = y + rad * 1.36f;
                    Circle(c, px, py, rad * 0.08f, C("F0C8A0"));
                    Face(c, px, py - rad * 0.01f, rad * 0.08f);
                    Rect(c, px - rad * 0.08f, py - rad * 0.12f, rad * 0.16f, rad * 0.05f, k == 0 ? C("D8403A") : C("3A6AB0"), 2);
                }
                // The burner's flame, a solid tongue of fire.
                Oval(c, x, y + rad * 1.08f, rad * 0.08f, rad * 0.16f, C("FFB040"));
                Oval(c, x, y + rad * 1.1f, rad * 0.04f, rad * 0.09f, C("FFF0A0"));
            }
        }
        for (var i = 0; i < 6; i++) Paint.Gull(c, r.R(300, 880), r.R(300, 520), r.R(7, 12), r.R(-15, 15), C("3A4A6A"));
    }

    /// <summary>
    /// The far horizon lies near y = 430, where the flower rows converge. Whatever stands on it is
    /// painted before the fields, and the canal, farm, cows and mills are laid over them
    /// afterwards.
    /// </summary>
    private static void Windmills(SKCanvas c, Rng r)
    {
        // Polder country in spring: tulip rows running off to a far point, a canal with a barge, mills near and far.
        Sky(c, C("3A74C4"), C("78A8E0"), C("F2EEDC"), 450);
        // A big polder sky: towering clouds, each piled up from its own puffs, lit white on top and grey-blue
        // beneath, with smaller ones trailing towards the flat horizon.
        Cumulus(c, r, 170, 250, 300, 200);
        Cumulus(c, r, 560, 200, 240, 170);
        Cumulus(c, r, 790, 280, 250, 190);
        foreach (var (x, y, s) in new[] { (350f, 250f, 40f), (660f, 300f, 34f), (40f, 330f, 30f), (430f, 360f, 24f), (250f, 380f, 20f), (900f, 370f, 26f), (360f, 40f, 30f), (840f, 40f, 34f) })
            Paint.Cloud(c, r, x, y, s, C("FCFCFF"), C("B0BCD8"));
        // The same V as in the balloon scene, with a leader and three pairs: ranks come from (k +
        // 1) / 2 and the sign alternates the sides.
        for (var k = 0; k < 7; k++) Paint.Gull(c, 40 + (k + 1) / 2 * 20, 60 + (k + 1) / 2 * 12 * (k % 2 == 0 ? 1 : -1) + (k + 1) / 2 * 8, 10, 8, C("3A3A5A"));
        Cumulus(c, r, 690, 120, 130, 70);
        // Far off on the horizon: a village church, a row of poplars and a water tower.
        for (var k = 0; k < 14; k++) Oval(c, 560 + k * 16, 426 - r.R(0, 6), 6, r.R(14, 22), Hsv(r.R(95, 120), 0.4f, r.R(0.35f, 0.5f)));
        Rect(c, 300, 398, 10, 36, C("8A7A8A"));
        Poly(c, C("6A5A6A"), 298, 400, 305, 370, 312, 400);
        // Odd houses are raised by 6 and made 6 taller, so all five stand on the same line at y =
        // 434 while their roofs step up and down.
        for (var k = 0; k < 5; k++) Rect(c, 250 + k * 16, 416 - (k % 2) * 6, 14, 18 + (k % 2) * 6, Hsv(r.R(0, 30), 0.3f, 0.6f));
        Rect(c, 880, 396, 4, 36, C("7A8A9A"));
        Oval(c, 882, 394, 10, 6, C("8A9AAA"));
        for (var i = 0; i < 7; i++) Paint.Gull(c, r.R(300, 880), r.R(120, 380), r.R(8, 14), r.R(-20, 20), C("4A4A6A"));
        // A balloon drifting over, a stork flying in and a plane's trail high up.
        Balloon(c, 760, 210, 34, C("F04A5A"), C("FFFFFF"));
        Line(c, 80, 40, 420, 120, 4, C("E8F0FA"));
        Poly(c, C("F4F4F8"), 420, 118, 446, 124, 420, 130);
        Oval(c, 160, 300, 26, 9, C("F4F4F0"));
        Line(c, 136, 300, 110, 306, 3, C("E87A3A"));
        Line(c, 180, 300, 210, 304, 2, C("E87A3A"));
        using (var wings = new SKPath()) { wings.MoveTo(150, 298); wings.QuadTo(130, 260, 170, 250); wings.QuadTo(176, 276, 168, 298); wings.Close(); Path(c, wings, C("F4F4F0")); }
        Line(c, 150, 266, 168, 254, 4, C("2A2A2A"));
        Ridge(c, r, 432, 10, C("7AB860"), C("5A9A4A"), null, 0, 900);
        // Tulip rows: wedges between lines that meet at one far point, so every piece sees them at its own angle.
        var vx = 520f;
        // The point (vx, vy) is where all rows meet. The flower positions are worked out from it
        // as well, so moving it carries the rows and their blooms together.
        var vy = 430f;
        var colours = new[] { C("F04A5A"), C("FFD040"), C("F08AC0"), C("FFFFFF"), C("C050E0"), C("FF8A3A"), C("E0303A") };
        for (var i = 0; i < 26; i++)
        {
            // The wedges cover x from -1400 to 2500 along the bottom, far outside the picture,
            // because lines from the far point fan out so quickly. Even so the outermost ones
            // cross the left edge near y = 557 and the right edge near y = 520, and the ground
            // above that is what was painted before.
            var xa = -1400 + i * 150f;
            var xb = xa + 150;
            using var band = new SKPath();
            band.MoveTo(vx, vy); band.LineTo(xa, 900); band.LineTo(xb, 900); band.Close();
            // Even wedges hold tulips and odd ones are green strips between them. Halving i steps
            // through the seven colours one at a time, so wedge 14 returns to the first.
            var col = i % 2 == 0 ? colours[i / 2 % colours.Length] : C("4F9A3A");
            // The colour is mixed half and half with a grey-green at the far point and becomes
            // pure at the front edge, so the rows fade with distance.
            PathV(c, band, vy, 900, Mix(col, C("9AB8A0"), 0.5f), col);
            if (i % 2 == 0)
            {
                for (var k = 0; k < 44; k++)
                {
                    // A power below 1 pushes the values towards 1, the near end: a roll of 0.5
                    // becomes about 0.66. This puts more blooms where the wedge is wide.
                    var t = MathF.Pow(r.F(), 0.6f);
                    var y = vy + t * (900 - vy);
                    // Moves from the far point towards a random spot on the wedge's front edge.
                    // Since that spot lies between 15 and 85 percent of the width, the bloom's
                    // centre stays inside its own wedge at any t.
                    var x = vx + (xa + r.R(0.15f, 0.85f) * 150 - vx) * t;
                    var s = 1 + t * 12;
                    Line(c, x, y, x, y + s * 1.6f, Math.Max(1, s * 0.3f), C("3A7A2A"));
                    // Each bloom is made lighter or darker than its row, since the wedge beneath
                    // has the same colour and an unchanged bloom would vanish into it. Its size
                    // grows with t from 1 to 13.
                    Oval(c, x, y, s * 0.7f, s, r.F() < 0.5f ? Lit(col, r.R(0.2f, 0.5f)) : Dark(col, r.R(0.15f, 0.35f)));
                }
            }
        }
        // The canal crossing the fields, with a barge.
        using (var canal = new SKPath())
        {
            // The canal narrows with distance, from 140 units wide at the bottom to 36 at the
            // right edge.
            canal.MoveTo(900, 520); canal.QuadTo(600, 560, 420, 700); canal.QuadTo(300, 800, 280, 900); canal.LineTo(420, 900); canal.QuadTo(440, 800, 540, 720); canal.QuadTo(700, 590, 900, 556); canal.Close();
            PathV(c, canal, 520, 900, C("A8D8F0"), C("3A7AB0"));
            c.Save();
            c.ClipPath(canal, SKClipOperation.Intersect, true);
            // The glints are scattered over the canal's whole bounding area, and the clip discards
            // the parts that fall on the fields. This avoids working out where the banks are at
            // each height.
            for (var i = 0; i < 80; i++) { var y = r.R(520, 900); var x = r.R(260, 900); Line(c, x, y, x + r.R(10, 40), y, 2, A(SKColors.White, 0.5f)); }
            c.Restore();
            // The bank is stroked after Restore, because a stroke lies half outside its path and
            // the clip would cut that half away.
            PathStroke(c, canal, 4, C("6A8A5A"));
        }
        Poly(c, C("8A4A2A"), 400, 748, 500, 700, 520, 716, 424, 768);
        Rect(c, 440, 700, 40, 24, C("2E6A8A"), 4);
        Line(c, 460, 700, 466, 650, 3, Pal.Ink);
        Poly(c, C("FFF4E0"), 467, 652, 494, 690, 467, 690);
        // A farm with a red barn, cows and a bicycle on the dyke.
        Rect(c, 40, 390, 110, 60, C("B8403A"));
        Poly(c, C("5A3A3A"), 30, 392, 95, 350, 160, 392);
        Rect(c, 80, 412, 30, 38, C("F4E8D8"), 3);
        Rect(c, 170, 404, 50, 46, C("F4E8D8"));
        Poly(c, C("3A5A7A"), 164, 406, 195, 382, 226, 406);
        foreach (var (x, y, s, grazing) in new[] { (260f, 462f, 0.62f, true), (330f, 482f, 0.5f, false), (800f, 462f, 0.44f, true) }) Cow(c, x, y, s, grazing);
        Ring(c, 660, 452, 10, 2.5f, Pal.Ink);
        Ring(c, 690, 452, 10, 2.5f, Pal.Ink);
        Line(c, 660, 452, 676, 438, 2.5f, C("D8403A"));
        Line(c, 676, 438, 690, 452, 2.5f, C("D8403A"));
        // Mills near and far, each turned to its own angle.
        foreach (var (x, y, s, turn) in new[] { (170f, 600f, 1.25f, 14f), (660f, 436f, 0.6f, 38f), (840f, 444f, 0.42f, 5f), (380f, 432f, 0.32f, 60f) })
        {
            // The mill narrows from 80 s at the ground to 50 s at a height of 180 s, with y as
            // ground level.
            Poly(c, C("B8845A"), x - 40 * s, y, x - 25 * s, y - 180 * s, x + 25 * s, y - 180 * s, x + 40 * s, y);
            // Each course moves in by 2 s for every 30 s of height, close to the taper of the
            // tower, so the lines stay just inside its sides.
            for (var k = 0; k < 6; k++) Line(c, x - 36 * s + k * 2 * s, y - k * 30 * s, x + 36 * s - k * 2 * s, y - k * 30 * s, 1.5f, A(C("8A5A3A"), 0.6f));
            Poly(c, C("8A4A3A"), x - 35 * s, y - 180 * s, x, y - 220 * s, x + 35 * s, y - 180 * s);
            Rect(c, x - 12 * s, y - 50 * s, 24 * s, 50 * s, C("5A3A2A"), 6 * s);
            Rect(c, x - 8 * s, y - 130 * s, 16 * s, 18 * s, C("FFE8A0"), 3 * s);
            // Every sail is drawn as if it hung straight down from the hub, and the canvas is
            // moved to the hub and turned by a further 90 degrees for each. Save and Restore sit
            // inside the loop so that one sail's turn does not add to the next.
            for (var k = 0; k < 4; k++)
            {
                c.Save();
                c.Translate(x, y - 190 * s);
                c.RotateDegrees(turn + k * 90);
                Rect(c, -8 * s, 0, 16 * s, 150 * s, C("6A4A3A"));
                // The cloth lies on one side of the spar only, starting 20 s out from the hub,
                // which makes the four sails read as turning in one direction.
                Rect(c, 8 * s, 20 * s, 36 * s, 130 * s, C("F8F0E0"));
                for (var m = 0; m < 5; m++) Line(c, 8 * s, (30 + m * 25) * s, 44 * s, (30 + m * 25) * s, 2, C("A08070"));
                c.Restore();
            }
            // Painted after the sails to cover the point where the four spars cross.
            Circle(c, x, y - 190 * s, 10 * s, C("3A2A2A"));
        }
        Clogs(c, 800, 842);
    }

    /// <summary>A pair of painted wooden clogs set down at the field's edge beside a basket of cut tulips.</summary>
    private static void Clogs(SKCanvas c, float x, float y)
    {
        // Each clog is turned by its own small angle about its own centre on the ground line, so
        // the pair looks casually put down.
        foreach (var (cx, tilt) in new[] { (x - 30f, -8f), (x + 6f, 6f) })
        {
            c.Save();
            c.RotateDegrees(tilt, cx, y);
            using var clog = new SKPath();
            clog.MoveTo(cx - 30, y + 8); clog.QuadTo(cx - 32, y - 10, cx - 10, y - 12); clog.LineTo(cx + 14, y - 8); clog.QuadTo(cx + 30, y - 2, cx + 28, y + 8); clog.Close();
            Path(c, clog, C("F0E0B0"));
            PathStroke(c, clog, 2, C("A88A50"));
            Oval(c, cx - 4, y - 6, 10, 4, C("6A4A2A"));
            Flower(c, cx + 14, y, 5, 5, C("E8402A"), C("FFD040"));
            c.Restore();
        }
        RectV(c, x + 44, y - 20, 50, 30, C("C8A060"), C("9A7038"), 6);
        for (var k = 0; k < 7; k++)
        {
            // The stems begin 7 units apart just below the basket's rim and lean outwards by (k -
            // 3) * 3, from -9 to 9. The middle stem, k = 3, stands upright, and the blooms reuse
            // the same lean so that they sit on their stems.
            var tx = x + 48 + k * 7;
            Line(c, tx, y - 18, tx + (k - 3) * 3, y - 54, 2, C("3A7A2A"));
            Oval(c, tx + (k - 3) * 3, y - 58, 5, 7, new[] { C("F04A5A"), C("FFD040"), C("F08AC0"), C("FFFFFF") }[k % 4]);
        }
        for (var k = 0; k < 3; k++) Line(c, x + 44, y - 12 + k * 9, x + 94, y - 12 + k * 9, 1.5f, C("8A6030"));
    }

    /// <summary>
    /// The trees and the overhanging boughs are painted before the gate, lanterns, picnics and
    /// walkers, so those stay clear of the blossom. The path's shape is repeated as plain numbers
    /// further down, where grass flowers must avoid it.
    /// </summary>
    private static void BlossomPath(SKCanvas c, Rng r)
    {
        Sky(c, C("3E82D4"), C("8AB8EC"), C("FFF0EC"), 500);
        // Spring along a blossom avenue: clear light, a shrine gate at the far end, people out walking.
        foreach (var (x, y, s) in new[] { (140f, 80f, 60f), (700f, 60f, 50f), (330f, 210f, 40f), (620f, 230f, 44f), (860f, 200f, 36f), (40f, 250f, 34f), (830f, 80f, 46f), (360f, 70f, 30f) })
            Paint.Cloud(c, r, x, y, s, C("FFFFFF"), C("D8C8E8"));
        Poly(c, C("E8403A"), 560, 60, 600, 110, 560, 160, 520, 110);
        Poly(c, C("FFD040"), 560, 60, 600, 110, 560, 110);
        Line(c, 520, 110, 600, 110, 2, Pal.Ink);
        using (var tail = new SKPath()) { tail.MoveTo(560, 160); tail.CubicTo(540, 200, 600, 220, 570, 270); PathStroke(c, tail, 2, Pal.Ink); }
        for (var k = 0; k < 4; k++) Poly(c, Hsv(k * 90, 0.6f, 1f), 552 + k * 4, 180 + k * 22, 566 + k * 4, 186 + k * 22, 552 + k * 4, 194 + k * 22);
        Sun(c, 450, 90, 45, C("FFF4C0"));
        for (var i = 0; i < 5; i++) Bird(c, 250 + i * 90, 180 + (i % 2) * 30, 12, Pal.InkSoft);
        // A snow-capped peak far beyond the avenue, and a pagoda on the wooded hill beside the gate.
        using (var peak = new SKPath())
        {
            peak.MoveTo(200, 470); peak.QuadTo(420, 330, 520, 250); peak.LineTo(560, 250); peak.QuadTo(680, 340, 900, 460); peak.Close();
            PathV(c, peak, 250, 470, C("8A9ACC"), C("B8C4E4"));
        }
        using (var snow = new SKPath())
        {
            snow.MoveTo(470, 290); snow.LineTo(520, 250); snow.LineTo(560, 250); snow.LineTo(610, 292); snow.LineTo(590, 300); snow.LineTo(572, 286);
            snow.LineTo(552, 304); snow.LineTo(532, 288); snow.LineTo(510, 306); snow.LineTo(492, 290); snow.Close();
            Path(c, snow, C("F8FAFF"));
        }
        Ridge(c, r, 430, 40, C("7AA8A0"), C("6A9890"), null, 0, 600);
        for (var k = 0; k < 5; k++)
        {
            // Five storeys from the bottom up, with widths 70, 59, 48, 37 and 26, each 26 units
            // higher than the last. Working upwards lets the walls of a storey cover the tip of
            // the roof below it.
            var w = 70 - k * 11f;
            var y = 420 - k * 26f;
            Rect(c, 525 - w * 0.35f, y - 14, w * 0.7f, 16, C("C84A3A"));
            Poly(c, C("4A3A3A"), 525 - w / 2 - 6, y - 12, 525, y - 26, 525 + w / 2 + 6, y - 12);
        }
        Line(c, 525, 300, 525, 280, 3, C("C8A040"));
        Ridge(c, r, 520, 40, C("A8D890"), C("7AB870"), C("C8F0B0"), 80);
        using (var path = new SKPath())
        {
            // The path is 340 units wide at the front, from 300 to 640, and only 30 at y = 520,
            // where the gate is set later.
            path.MoveTo(300, 900);
            path.QuadTo(420, 700, 440, 520);
            path.LineTo(470, 520);
            path.QuadTo(560, 700, 640, 900);
            Path(c, path, C("E8D0B0"));
        }
        for (var i = 0; i < 40; i++) Circle(c, r.R(340, 600), r.R(560, 900), r.R(6, 14), Mix(C("C8B090"), C("E8D0B0"), r.R(0.2f, 0.4f)));
        var sides = new[] { 90f, 230f, 680f, 820f, 40f, 860f };
        for (var i = 0; i < sides.Length; i++)
        {
            var x = sides[i];
            // Halving i gives two trees for each depth: the first two at y = 560 and 260 tall, the
            // next two at 690 and 320, the last two at 820 and 380. The far pairs come first so
            // that the near ones overlap them.
            var y = 560 + (i / 2) * 130f;
            var h = 260 + (i / 2) * 60f;
            Line(c, x, y, x + r.R(-20, 20), y - h * 0.6f, 22, C("6A4A4A"));
            Line(c, x, y - h * 0.4f, x - 60, y - h * 0.7f, 10, C("6A4A4A"));
            Line(c, x, y - h * 0.45f, x + 70, y - h * 0.75f, 10, C("6A4A4A"));
            for (var k = 0; k < 5; k++) Line(c, x + r.R(-20, 20), y - h * 0.6f, x + r.R(-120, 120), y - h * 0.7f + r.R(-80, 40), 5, C("6A4A4A"));
            // Clusters of blossom shaded underneath and lit on top, with glimpses of branch between them.
            var clumps = Enumerable.Range(0, 16).Select(_ => (X: x + r.R(-130, 130), Y: y - h * 0.7f + r.R(-90, 70), R: r.R(26, 46))).ToList();
            // The three passes each run over the whole crown: shade shifted down and right, then
            // the body, then a small highlight up and left. Finishing one clump at a time would
            // lay shade on top of neighbours that are already lit.
            foreach (var (bx, by, br) in clumps) Circle(c, bx + 4, by + 8, br, C("C8507A"));
            foreach (var (bx, by, br) in clumps) Circle(c, bx, by, br * 0.88f, Mix(C("F08AB0"), C("FFB8D0"), r.F()));
            foreach (var (bx, by, br) in clumps) Circle(c, bx - br * 0.3f, by - br * 0.35f, br * 0.42f, C("FFE0EC"));
            for (var k = 0; k < 4; k++) Line(c, x + r.R(-100, 100), y - h * 0.7f + r.R(-40, 60), x + r.R(-140, 140), y - h * 0.7f + r.R(-60, 80), 3, C("6A4A4A"));
            for (var k = 0; k < 40; k++) Flower(c, x + r.R(-140, 140), y - h * 0.7f + r.R(-100, 80), r.R(5, 9), 5, r.F() < 0.5f ? C("FFF0F6") : C("D8507A"), C("FFE070"), r.R(0, 6));
        }
        OverheadBlossom(c, r);
        // Crisp petals drifting down in a few gusts, not a veil over the whole picture.
        for (var i = 0; i < 70; i++)
        {
            // The remainder deals the petals in turn to three gusts centred at x = 150, 430 and
            // 710, each reaching 150 to either side.
            var gust = i % 3;
            var x = 150 + gust * 280 + r.R(-150, 150);
            var y = r.R(60, 880);
            Leaf(c, x, y, r.R(8, 14), r.R(0, 360), Mix(C("FFC8DC"), C("FF8AB0"), r.F()));
        }
        // The far gate, stone lanterns along the path, a bench and walkers.
        Rect(c, 428, 468, 8, 56, C("D8403A"));
        Rect(c, 474, 468, 8, 56, C("D8403A"));
        Rect(c, 416, 462, 78, 8, C("D8403A"), 3);
        Rect(c, 424, 478, 62, 5, C("D8403A"));
        // Lanterns are listed in pairs from far to near, at scales 0.7, 1 and 1.3, with y as the
        // ground under each.
        foreach (var (x, y, s) in new[] { (380f, 640f, 0.7f), (560f, 650f, 0.7f), (320f, 760f, 1f), (640f, 770f, 1f), (250f, 880f, 1.3f), (720f, 890f, 1.3f) })
        {
            Rect(c, x - 8 * s, y - 50 * s, 16 * s, 50 * s, C("A8A0A0"));
            Rect(c, x - 18 * s, y - 66 * s, 36 * s, 18 * s, C("C8C0B8"), 3);
            Rect(c, x - 10 * s, y - 62 * s, 20 * s, 10 * s, C("FFE08A"));
            Poly(c, C("8A8480"), x - 26 * s, y - 66 * s, x, y - 84 * s, x + 26 * s, y - 66 * s);
        }
        // Blossom-viewing parties on the lawn: a blue sheet with lunch boxes and a red one with a teapot.
        foreach (var (bx, by, sheet) in new[] { (20f, 640f, C("3A7AC8")), (700f, 700f, C("D8403A")) })
        {
            // Both parties have the same layout, measured from the sheet's upper left corner; only
            // the place and the sheet's colour differ.
            Poly(c, sheet, bx, by, bx + 150, by - 10, bx + 170, by + 50, bx + 10, by + 62);
            Line(c, bx + 20, by + 10, bx + 160, by + 2, 2, A(SKColors.White, 0.5f));
            Rect(c, bx + 30, by + 14, 34, 22, C("2A2A2A"), 3);
            Rect(c, bx + 34, by + 17, 12, 8, C("F0E8D0"));
            Rect(c, bx + 48, by + 17, 12, 8, C("E86A4A"));
            Rect(c, bx + 80, by + 10, 28, 20, C("D8A040"), 3);
            Circle(c, bx + 128, by + 22, 10, C("F4F0E8"));
            Circle(c, bx + 128, by + 22, 5, C("8AB050"));
            Circle(c, bx + 60, by - 30, 11, C("F0C8A0"));
            Circle(c, bx + 60, by - 38, 11, C("2A2A2A"));
            // The hair is a circle the size of the head set 8 units higher, so it overlaps the
            // forehead. The face has to follow it or part of it would be covered.
            Face(c, bx + 60, by - 28, 11);
            Poly(c, C("E8C040"), bx + 44, by - 20, bx + 76, by - 20, bx + 82, by + 8, bx + 38, by + 8);
        }
        Things.OnGround(c, 700, 900, Things.Ground.Moss);
        // Drifts of fallen petals and dandelions in the grass.
        for (var i = 0; i < 16; i++)
        {
            var px = r.R(0, 900);
            var py = r.R(580, 900);
            // Skips spots on the path, whose width at the front is 300 to 640. The same limits are
            // used at all heights, so some grass beside the narrow far end stays bare too. A
            // skipped spot has still used its two random draws.
            if (px > 300 && px < 640) continue;
            Paint.Dabs(c, r, new SKRect(px - 50, py - 10, px + 50, py + 10), C("FFB0CC"), 14, 8, 0.2f, 0, 0.8f);
        }
        for (var i = 0; i < 18; i++)
        {
            var px = r.R(0, 900);
            var py = r.R(560, 900);
            if (px > 300 && px < 640) continue;
            Flower(c, px, py, r.R(5, 8), 8, C("FFE040"), C("F0B020"));
        }
        Rect(c, 90, 760, 120, 14, C("8A5A3A"), 4);
        Rect(c, 100, 774, 10, 30, C("6A4028"));
        Rect(c, 190, 774, 10, 30, C("6A4028"));
        Rect(c, 90, 730, 120, 10, C("8A5A3A"), 4);
        // The point given is where the feet stand, and the hair reaches 90 s above it. As with the
        // picnickers, hair is painted before the face.
        foreach (var (x, y, s, coat) in new[] { (480f, 720f, 0.8f, C("4A7AC0")), (428f, 728f, 0.5f, C("E8607A")), (520f, 600f, 0.5f, C("E8A040")), (600f, 840f, 1.1f, C("C04A6A")) })
        {
            Circle(c, x, y - 70 * s, 12 * s, C("F0C8A0"));
            Poly(c, coat, x - 16 * s, y - 56 * s, x + 16 * s, y - 56 * s, x + 22 * s, y - 10 * s, x - 22 * s, y - 10 * s);
            Line(c, x - 8 * s, y - 10 * s, x - 10 * s, y, 5 * s, Pal.Ink);
            Line(c, x + 8 * s, y - 10 * s, x + 10 * s, y, 5 * s, Pal.Ink);
            Circle(c, x, y - 78 * s, 12 * s, C("3A2A2A"));
            Face(c, x, y - 66 * s, 12 * s);
        }
        Oval(c, 660, 850, 20, 10, C("F4ECDC"));
        Circle(c, 680, 842, 8, C("F4ECDC"));
        // The lead joins the walker at (600, 840) to the small pale dog. Its ends are fixed
        // numbers, so moving either one means moving the lead as well.
        Line(c, 622, 800, 668, 840, 2, C("C04A6A"));
        StoneBasin(c, 236, 656);
        Parasol(c, 70, 820);
        Shiba(c, 400, 850, 1f);
        Things.OnGround(c, 800, 900, Things.Ground.Moss);
    }

    /// <summary>
    /// The train's steam engine, running to the right: a cab at the back, a round boiler with its bands, dome and
    /// funnel, a smokebox door and lamp in front, a cowcatcher, driving wheels joined by a rod, and solid puffs of
    /// steam trailing back from the funnel.
    /// </summary>
    /// <summary>A passenger at a carriage window: a head with its own hair and a face, shoulders in a coloured top.</summary>
    private static void Passenger(SKCanvas c, float x, float y, int seat)
    {
        // Looks come from the seat number alone, so the same seat gives the same person and no
        // random draws are used. With 4 skins and 5 hair colours the pairing repeats after 20
        // seats.
        var skins = new[] { C("F0C8A0"), C("C8905A"), C("E8B890"), C("8A5A3A") };
        var hairs = new[] { C("3A2418"), C("E8C060"), C("8A3A1A"), C("1A1A1A"), C("B8B8C0") };
        // The hue steps by 67 degrees and wraps at 360, so neighbouring seats get clearly
        // different tops: seat 1 has 67, seat 6 has 42.
        Rect(c, x - 11, y + 2, 22, 10, Hsv(seat * 67 % 360, 0.55f, 0.8f), 4);
        Circle(c, x, y - 4, 8, skins[seat % skins.Length]);
        // The arc starts at the left and sweeps 180 degrees over the top, so filling it covers
        // just the upper half of the head like a cap.
        using (var hair = new SKPath()) { hair.AddArc(new SKRect(x - 8.5f, y - 13, x + 8.5f, y + 3), 180, 180); Path(c, hair, hairs[seat % hairs.Length]); }
        Face(c, x, y - 4, 8);
        // Every third seat raises an arm, in the same skin colour as the face.
        if (seat % 3 == 0) Line(c, x + 7, y - 2, x + 14, y - 10, 3, skins[seat % skins.Length]);
    }

    /// <summary>A dairy cow grazing, head down or up: patched hide, a face with horns and ears, an udder and hooves.</summary>
    private static void Cow(SKCanvas c, float x, float y, float s, bool grazing)
    {
        var hide = C("F4F0E8");
        var patch = C("2A2624");
        // The two far legs are listed first and in a duller tone, so the near legs overlap them.
        // All four are painted before the body, which hides their tops. The hooves end at y + 33
        // s, which is the ground.
        foreach (var (lx, far) in new[] { (-20f, true), (18f, true), (-26f, false), (24f, false) })
        {
            Line(c, x + lx * s, y + 8 * s, x + lx * s, y + 30 * s, 6 * s, far ? C("D8D0C4") : hide);
            Rect(c, x + lx * s - 3.5f * s, y + 28 * s, 7 * s, 5 * s, C("3A2A20"), 1);
        }
        RectV(c, x - 34 * s, y - 16 * s, 68 * s, 28 * s, hide, C("E0D8CC"), 12 * s);
        Oval(c, x - 10 * s, y - 6 * s, 12 * s, 8 * s, patch);
        Oval(c, x + 16 * s, y - 2 * s, 9 * s, 10 * s, patch);
        Oval(c, x + 4 * s, y - 14 * s, 8 * s, 4 * s, patch);
        Oval(c, x + 8 * s, y + 13 * s, 8 * s, 4 * s, C("F0A8A8"));
        Line(c, x + 34 * s, y - 12 * s, x + 40 * s, y + 10 * s, 2 * s, hide);
        Circle(c, x + 40 * s, y + 12 * s, 3 * s, patch);
        // Grazing only moves the head, from 14 s above the body's point to 14 s below it. The neck
        // and all the features are placed from hx, hy, so they follow without separate cases.
        var (hx, hy) = grazing ? (x - 40 * s, y + 14 * s) : (x - 42 * s, y - 14 * s);
        Line(c, x - 30 * s, y - 8 * s, hx + 6 * s, hy, 12 * s, hide);
        RectV(c, hx - 10 * s, hy - 10 * s, 20 * s, 24 * s, hide, C("E8E0D4"), 8 * s);
        Oval(c, hx, hy + 12 * s, 10 * s, 7 * s, C("F0B8A8"));
        Circle(c, hx - 4 * s, hy + 12 * s, 1.6f * s, C("8A4A4A"));
        Circle(c, hx + 4 * s, hy + 12 * s, 1.6f * s, C("8A4A4A"));
        Circle(c, hx - 5 * s, hy - 2 * s, 2 * s, C("1A1008"));
        Circle(c, hx + 5 * s, hy - 2 * s, 2 * s, C("1A1008"));
        Oval(c, hx - 14 * s, hy - 6 * s, 6 * s, 3 * s, patch);
        Oval(c, hx + 14 * s, hy - 6 * s, 6 * s, 3 * s, hide);
        Line(c, hx - 6 * s, hy - 10 * s, hx - 9 * s, hy - 17 * s, 2.5f * s, C("E8D8A8"));
        Line(c, hx + 6 * s, hy - 10 * s, hx + 9 * s, hy - 17 * s, 2.5f * s, C("E8D8A8"));
        // A cow with its head up is finished here; only a grazing one gets blades of grass at its
        // mouth.
        if (!grazing) return;
        for (var k = 0; k < 5; k++) Line(c, hx - 10 * s + k * 5 * s, hy + 22 * s, hx - 12 * s + k * 5 * s, hy + 12 * s, 2, C("4A9A3A"));
    }

    /// <summary>A village church of grey stone: nave, a tower with a clock and a slate spire, arched windows.</summary>
    private static void Church(SKCanvas c, Rng r, float x, float baseY)
    {
        // The point x is not the middle of the building: the nave runs from x - 40 to x + 16 and
        // the tower from there to x + 44. The cross on the spire reaches 164 units above baseY.
        RectV(c, x - 40, baseY - 40, 56, 40, C("D8D4CC"), C("B8B0A8"));
        Poly(c, C("5A6478"), x - 46, baseY - 40, x - 12, baseY - 64, x + 22, baseY - 40);
        for (var k = 0; k < 2; k++) Rect(c, x - 32 + k * 20, baseY - 30, 8, 16, C("4A6A9A"), 4);
        RectV(c, x + 16, baseY - 90, 28, 90, C("E0DCD4"), C("B8B0A8"));
        for (var k = 0; k < 10; k++) Line(c, x + 16, baseY - 84 + k * 9, x + 44, baseY - 84 + k * 9, 1, C("A8A098"));
        // Both ends of each scratch are random but stay within the tower's face. The loop uses 48
        // draws from the shared generator, so its count affects what the scene paints next.
        for (var k = 0; k < 12; k++) Line(c, x + 18 + r.R(0, 24), baseY - r.R(10, 86), x + 18 + r.R(0, 24), baseY - r.R(10, 86), 1, C("C8C0B8"));
        Poly(c, C("4A5468"), x + 12, baseY - 90, x + 30, baseY - 150, x + 48, baseY - 90);
        Line(c, x + 30, baseY - 150, x + 30, baseY - 164, 2, C("3A3A3A"));
        Line(c, x + 24, baseY - 158, x + 36, baseY - 158, 2, C("3A3A3A"));
        Circle(c, x + 30, baseY - 74, 8, C("FFFFFF"));
        Ring(c, x + 30, baseY - 74, 8, 1.5f, C("3A3A3A"));
        Line(c, x + 30, baseY - 74, x + 30, baseY - 80, 1.5f, C("3A3A3A"));
        Line(c, x + 30, baseY - 74, x + 34, baseY - 72, 1.5f, C("3A3A3A"));
        Rect(c, x + 24, baseY - 20, 12, 20, C("6A4028"), 6);
    }

    /// <summary>A farm on the slope: a red barn with white-crossed doors, a silo, haystacks and a row of fence.</summary>
    private static void Farm(SKCanvas c, Rng r, float x, float baseY)
    {
        RectV(c, x + 70, baseY - 70, 26, 70, C("C8C8D0"), C("9898A8"), 4);
        // The upper half of a circle of radius 13, as wide as the silo, with its flat side at
        // baseY - 71, so it rests on the silo's top edge at baseY - 70.
        using (var dome = new SKPath()) { dome.AddArc(new SKRect(x + 70, baseY - 84, x + 96, baseY - 58), 180, 180); Path(c, dome, C("7A8898")); }
        for (var k = 0; k < 6; k++) Line(c, x + 70, baseY - 62 + k * 10, x + 96, baseY - 62 + k * 10, 1, C("8888A0"));
        RectV(c, x, baseY - 46, 70, 46, C("C8403A"), C("A0302A"));
        Poly(c, C("7A2A24"), x - 6, baseY - 44, x + 35, baseY - 74, x + 76, baseY - 44);
        Rect(c, x + 22, baseY - 30, 26, 30, C("F4F0E8"));
        // The door is inset by 3 units on the left, right and top of the pale rectangle beneath,
        // which leaves that showing as a frame.
        Rect(c, x + 25, baseY - 27, 20, 27, C("A0302A"));
        Line(c, x + 25, baseY - 27, x + 45, baseY, 2.5f, C("F4F0E8"));
        Line(c, x + 45, baseY - 27, x + 25, baseY, 2.5f, C("F4F0E8"));
        Rect(c, x + 29, baseY - 44, 12, 8, C("F4F0E8"));
        foreach (var (hx, hs) in new[] { (x + 118f, 16f), (x + 140f, 12f) })
        {
            using var stack = new SKPath();
            stack.AddArc(new SKRect(hx - hs, baseY - hs * 1.8f, hx + hs, baseY + hs * 0.4f), 180, 180);
            Path(c, stack, C("E8C060"));
            for (var k = 0; k < 4; k++) Line(c, hx - hs * 0.7f + k * hs * 0.45f, baseY - hs * 0.2f, hx - hs * 0.6f + k * hs * 0.45f + r.R(-2, 2), baseY - hs * 1.1f, 1.2f, C("B8902A"));
        }
    }

    /// <summary>An angler on a folding stool by the stream: hat, face, rod bent over the water, a basket beside him.</summary>
    private static void Angler(SKCanvas c, float x, float y)
    {
        // The point x, y is about the angler's hip: the stool and feet lie below it, reaching y +
        // 28, and the hat above. The figure faces left, with the rod reaching 90 units that way.
        Line(c, x - 8, y + 24, x + 8, y + 10, 2.5f, C("5A5A5A"));
        Line(c, x + 8, y + 24, x - 8, y + 10, 2.5f, C("5A5A5A"));
        Rect(c, x - 10, y + 8, 20, 4, C("8A5A3A"));
        Line(c, x - 6, y + 12, x - 16, y + 28, 6, C("3A5A8A"));
        Rect(c, x - 12, y - 20, 22, 28, C("C8503A"), 6);
        Circle(c, x, y - 28, 9, C("F0C8A0"));
        Face(c, x, y - 29, 9);
        Oval(c, x, y - 36, 15, 4, C("7A6A3A"));
        Rect(c, x - 8, y - 44, 16, 9, C("8A7A4A"), 3);
        Line(c, x - 8, y - 10, x - 22, y - 14, 5, C("C8503A"));
        Line(c, x - 22, y - 14, x - 90, y - 60, 2.5f, C("6A4028"));
        // Starts exactly at the tip of the rod and ends at the float, so these three sets of
        // numbers have to change together.
        using (var lineToWater = new SKPath()) { lineToWater.MoveTo(x - 90, y - 60); lineToWater.QuadTo(x - 100, y - 20, x - 96, y + 20); PathStroke(c, lineToWater, 1, C("E8E8E8")); }
        Circle(c, x - 96, y + 20, 3, C("E83A2A"));
        RectV(c, x + 14, y + 10, 22, 16, C("C8A060"), C("9A7040"), 3);
        for (var k = 0; k < 4; k++) Line(c, x + 14, y + 13 + k * 4, x + 36, y + 13 + k * 4, 1, C("7A5428"));
    }

    /// <summary>A red paper parasol set open on the grass, its ribs showing, a bamboo handle.</summary>
    private static void Parasol(SKCanvas c, float x, float y)
    {
        Line(c, x, y, x + 20, y + 70, 4, C("C8A060"));
        using (var canopy = new SKPath())
        {
            // An arc from 190 to 350 degrees across the top of an ellipse, joined to its centre,
            // gives a wedge. The handle comes first so that the canopy covers its upper end.
            canopy.AddArc(new SKRect(x - 70, y - 40, x + 70, y + 40), 190, 160);
            canopy.LineTo(x, y);
            canopy.Close();
            Path(c, canopy, C("D83A3A"));
        }
        for (var k = 0; k < 7; k++)
        {
            // Seven ribs at 195, 220 and on to 345 degrees, all within the canopy's arc. The 70
            // and 40 match the half sizes of the canopy's box, so the ribs end on its curved edge;
            // k = 3 points straight up.
            var a = (195 + k * 25) * MathF.PI / 180;
            Line(c, x, y, x + MathF.Cos(a) * 70, y + MathF.Sin(a) * 40, 1.5f, C("F0C8A0"));
        }
        // The arc is built again without the lines to the centre, so that only the outer edge is
        // stroked.
        using (var rim = new SKPath()) { rim.AddArc(new SKRect(x - 70, y - 40, x + 70, y + 40), 190, 160); PathStroke(c, rim, 3, C("A82A2A")); }
        Circle(c, x, y, 5, C("F4E8D0"));
    }

    /// <summary>A stone water basin at the path's edge, a bamboo pipe dripping into it and a ladle across it.</summary>
    private static void StoneBasin(SKCanvas c, float x, float y)
    {
        RectV(c, x - 26, y - 20, 52, 30, C("9A948C"), C("6A665E"), 8);
        Oval(c, x, y - 20, 24, 7, C("5A7A9A"));
        Oval(c, x - 6, y - 22, 10, 2.5f, C("A8C8E0"));
        Line(c, x + 34, y - 58, x + 34, y + 8, 6, C("8AA040"));
        Line(c, x + 34, y - 52, x + 8, y - 36, 5, C("9AB048"));
        for (var k = 0; k < 3; k++) Line(c, x + 31, y - 40 + k * 16, x + 37, y - 40 + k * 16, 1.5f, C("5A7020"));
        Circle(c, x + 6, y - 28, 2, C("A8C8E0"));
        Line(c, x - 24, y - 26, x + 18, y - 30, 2.5f, C("C8A060"));
        Oval(c, x + 20, y - 30, 5, 3, C("C8A060"));
        // Each rock gets its own generator seeded from its position, so its look does not depend
        // on what was drawn earlier and the method needs no shared generator. With x = 236 the
        // seeds are 196, 280 and 206. The sum must not be negative, as converting a negative float
        // to ulong gives no defined value.
        foreach (var (sx, sr) in new[] { (-40f, 9f), (44f, 7f), (-30f, 6f) }) Paint.Rock(c, new Rng((ulong)(x + sx)), x + sx, y + 10, sr, C("8A8680"));
    }

    /// <summary>A red-coated dog trotting up the path: curled tail, pricked ears, white cheeks, an eye and a nose.</summary>
    private static void Shiba(SKCanvas c, float x, float y, float s)
    {
        var coat = C("D8843A");
        // The front legs, with a negative lx, keep the full coat colour and the hind legs are
        // darkened. The body is painted over their tops. The dog faces left and stands on y + 22
        // s.
        foreach (var lx in new[] { -14f, -6f, 10f, 16f }) Line(c, x + lx * s, y + 6 * s, x + lx * s, y + 22 * s, 4 * s, Dark(coat, lx < 0 ? 0 : 0.15f));
        Oval(c, x, y, 22 * s, 11 * s, coat);
        Oval(c, x - 4 * s, y + 5 * s, 12 * s, 5 * s, C("F8F0E4"));
        // A sweep of 280 degrees leaves the loop open by 80, which makes the stroke look like a
        // tail curled over the back.
        using (var tail = new SKPath()) { tail.AddArc(new SKRect(x + 12 * s, y - 20 * s, x + 30 * s, y - 2 * s), 100, 280); PathStroke(c, tail, 5 * s, coat); }
        Circle(c, x - 22 * s, y - 10 * s, 10 * s, coat);
        Poly(c, coat, x - 30 * s, y - 16 * s, x - 28 * s, y - 28 * s, x - 22 * s, y - 18 * s);
        Poly(c, coat, x - 20 * s, y - 18 * s, x - 14 * s, y - 28 * s, x - 13 * s, y - 14 * s);
        Oval(c, x - 26 * s, y - 5 * s, 8 * s, 5 * s, C("F8F0E4"));
        Circle(c, x - 33 * s, y - 6 * s, 2.2f * s, C("1A1A1A"));
        Circle(c, x - 24 * s, y - 12 * s, 1.8f * s, C("1A1A1A"));
    }

    /// <summary>
    /// Boughs of the nearest cherries reaching in over the viewer from both top corners, heavy with blossom, so
    /// the sky shows only as a window over the avenue's far end.
    /// </summary>
    private static void OverheadBlossom(SKCanvas c, Rng r)
    {
        // The sign mirrors the bough about x = 450. Its roots lie at x = -20 and 920, above the
        // top edge and so out of sight, and its tips at 320 and 580.
        foreach (var side in new[] { -1f, 1f })
        {
            var root = new SKPoint(450 + side * 470, -20);
            var tip = new SKPoint(450 + side * 130, 120);
            using (var bough = new SKPath())
            {
                bough.MoveTo(root);
                bough.QuadTo(450 + side * 300, 140, tip.X, tip.Y);
                PathStroke(c, bough, 20, C("5A3A3A"));
            }
            for (var k = 0; k < 6; k++)
            {
                var t = r.R(0.1f, 0.9f);
                // Follows the bough by a straight line from root to tip plus a sag of up to 60
                // units, without solving the curve itself. Halfway along the right bough this
                // gives (750, 110), where the painted curve passes (750, 95).
                var (bx, by) = (root.X + (tip.X - root.X) * t, root.Y + (tip.Y - root.Y) * t + 60 * MathF.Sin(t * MathF.PI));
                Line(c, bx, by, bx + r.R(-60, 60), by + r.R(40, 110), 6, C("5A3A3A"));
            }
            // ToList is needed because several passes read the clumps. Without it the query would
            // run again on each pass, draw new random numbers and put shade, body and highlight in
            // different places.
            var clumps = Enumerable.Range(0, 26).Select(_ =>
            {
                // The power of 0.8 moves clumps a little towards the tip: a roll of 0.5 becomes
                // about 0.57.
                var t = MathF.Pow(r.F(), 0.8f);
                var (cx, cy) = (root.X + (tip.X - root.X) * t, root.Y + (tip.Y - root.Y) * t + 60 * MathF.Sin(t * MathF.PI));
                // Towards the tip the clumps get smaller, by a factor falling from 1.2 to 0.7,
                // while their vertical spread grows from 0.3 to 1.3. As that spread reaches 90
                // down but only 30 up, the blossom hangs lower over the view.
                return (X: cx + r.R(-70, 70), Y: cy + r.R(-30, 90) * (0.3f + t), R: r.R(26, 48) * (1.2f - t * 0.5f));
            }).ToList();
            foreach (var (bx, by, br) in clumps) Circle(c, bx + 4, by + 8, br, C("C8507A"));
            foreach (var (bx, by, br) in clumps) Circle(c, bx, by, br * 0.88f, Mix(C("F08AB0"), C("FFB8D0"), r.F()));
            foreach (var (bx, by, br) in clumps) Circle(c, bx - br * 0.3f, by - br * 0.35f, br * 0.42f, C("FFE0EC"));
            foreach (var (bx, by, br) in clumps)
                for (var k = 0; k < 5; k++)
                    Flower(c, bx + r.R(-br, br) * 0.8f, by + r.R(-br, br) * 0.8f, r.R(5, 9), 5, r.F() < 0.5f ? C("FFF0F6") : C("D8507A"), C("FFE070"), r.R(0, 6));
        }
        // A white-eye feeding at the blossom on the right bough.
        var (wx, wy) = (700f, 150f);
        Oval(c, wx, wy, 14, 9, C("8AB040"));
        Circle(c, wx - 12, wy - 6, 8, C("9AC048"));
        Ring(c, wx - 14, wy - 7, 3, 1.8f, C("FFFFFF"));
        Circle(c, wx - 14, wy - 7, 1.6f, C("1A1A1A"));
        Poly(c, C("3A3A3A"), wx - 20, wy - 6, wx - 28, wy - 4, wx - 20, wy - 3);
        Poly(c, C("6A8A30"), wx + 10, wy - 2, wx + 26, wy + 6, wx + 12, wy + 6);
        Oval(c, wx - 2, wy + 4, 8, 4, C("F0E8A0"));
    }

    /// <summary>
    /// The x is the left side of the cab, and all heights are fixed to suit the track in the train
    /// scene. It has to be called while that scene's tilt is in force, or the engine would not lie
    /// along the rails.
    /// </summary>
    private static void SteamEngine(SKCanvas c, float x, SKColor col)
    {
        var iron = C("3A3A4A");
        for (var k = 0; k < 4; k++)
        {
            // Puffs begin over the funnel and trail back to the left, rising and swelling: the
            // first at x + 125, y = 400 with radius 16, the fourth at x + 23, y = 322 with radius
            // 37. They come first so that the engine stands in front.
            var (px, py, pr) = (x + 125 - k * 34, 400 - k * 26, 16 + k * 7);
            Circle(c, px, py + 3, pr, C("C8CCD8"));
            Circle(c, px - pr * 0.15f, py - pr * 0.1f, pr * 0.85f, C("F4F6FA"));
        }
        // Cab.
        Rect(c, x - 6, 414, 64, 10, Dark(col, 0.4f), 3);
        RectV(c, x, 422, 54, 128, Lit(col, 0.15f), Dark(col, 0.25f), 6);
        Rect(c, x + 10, 436, 34, 30, C("FFF0C0"), 4);
        Line(c, x + 27, 436, x + 27, 466, 3, Dark(col, 0.4f));
        // Boiler with its bands, dome and funnel.
        RectV(c, x + 50, 466, 104, 72, Lit(col, 0.25f), Dark(col, 0.3f), 34);
        for (var k = 0; k < 3; k++) Rect(c, x + 70 + k * 28, 466, 6, 72, C("E8C060"));
        Oval(c, x + 96, 468, 15, 12, C("E8C060"));
        // The funnel is wider at the top, 28 units against 20 where it meets the boiler. It is
        // painted after the boiler so that its foot covers the boiler's edge.
        Poly(c, iron, x + 124, 468, x + 144, 468, x + 148, 428, x + 120, 428);
        Rect(c, x + 116, 420, 36, 10, iron, 3);
        // Smokebox front, lamp and cowcatcher.
        Circle(c, x + 152, 502, 34, iron);
        Circle(c, x + 152, 502, 24, C("5A5A6A"));
        Circle(c, x + 152, 502, 5, C("C0C0C0"));
        Circle(c, x + 152, 462, 9, C("FFE070"));
        Ring(c, x + 152, 462, 9, 3, iron);
        Poly(c, C("C8403A"), x + 140, 542, x + 182, 572, x + 140, 572);
        for (var k = 0; k < 3; k++) Line(c, x + 146, 548 + k * 8, x + 146 + (k + 1) * 10, 572, 2, Dark(C("C8403A"), 0.4f));
        Rect(c, x + 44, 538, 110, 12, iron, 3);
        // Driving wheels, joined by their rod, and a small wheel under the smokebox.
        foreach (var wx in new[] { x + 60f, x + 112f })
        {
            Circle(c, wx, 560, 24, iron);
            Circle(c, wx, 560, 18, C("C84A3A"));
            // Six spokes 60 degrees apart, ending at the edge of the inner disc of radius 18.
            for (var k = 0; k < 6; k++) Line(c, wx, 560, wx + MathF.Cos(k * MathF.PI / 3) * 18, 560 + MathF.Sin(k * MathF.PI / 3) * 18, 3, iron);
            Circle(c, wx, 560, 5, C("E8C060"));
        }
        // Painted after both wheels so that the rod lies across them. It sits 6 units below their
        // centres and reaches 8 beyond each.
        Line(c, x + 52, 566, x + 120, 566, 6, C("C0C0C8"));
        Circle(c, x + 152, 566, 12, iron);
        Circle(c, x + 152, 566, 4, C("C0C0C0"));
    }

    /// <summary>
    /// The middle part, with track, engine and carriages, is drawn on a tilted canvas. Everything
    /// from the ridge at 640 onwards uses plain coordinates again and covers the ground in front of
    /// the line.
    /// </summary>
    private static void Train(SKCanvas c, Rng r)
    {
        // A country train on a summer day: snowy peaks, a hilltop castle and village, a balloon and kites above.
        Sky(c, C("5AA8E8"), C("F8D890"), C("F0FFF0"), 480);
        foreach (var (x, y, s) in new[] { (120f, 80f, 60f), (420f, 50f, 46f), (720f, 90f, 66f), (270f, 190f, 44f), (560f, 200f, 40f), (860f, 210f, 38f), (40f, 230f, 30f), (220f, 70f, 56f), (530f, 110f, 50f), (850f, 60f, 40f) })
            Paint.Cloud(c, r, x, y, s, C("FFFFFF"), C("B8C8E0"));
        Poly(c, C("F4F4F8"), 470, 40, 560, 34, 572, 40, 560, 46);
        Poly(c, C("D8403A"), 510, 40, 530, 20, 540, 20, 528, 40);
        Poly(c, C("D8403A"), 510, 40, 530, 60, 540, 60, 528, 40);
        Line(c, 380, 40, 468, 40, 3, C("F0F6FC"));
        // Peaks that stand high over the line, with rock, snow and scree of their own.
        foreach (var (px, py, half, col) in new[] { (170f, 130f, 150f, C("8A9CC4")), (790f, 140f, 160f, C("8EA4CC")), (480f, 70f, 190f, C("7A8EB8")) })
        {
            // The outline and its painting receive the same summit, half width and base of 430, so
            // that snow and rock fit the shape. The centre peak is last in the list and overlaps
            // the two beside it.
            using var peak = PeakPath(r, px, py, half, 430);
            PaintPeak(c, r, peak, px, py, half, col, 430);
        }
        Balloon(c, 340, 110, 34, C("F06A4A"), C("FFE070"));
        Balloon(c, 620, 300, 20, C("4AB0C0"), C("FFFFFF"));
        Poly(c, C("E84A8A"), 820, 120, 850, 150, 820, 190, 790, 150);
        using (var tail = new SKPath()) { tail.MoveTo(820, 190); tail.CubicTo(800, 240, 860, 260, 830, 320); PathStroke(c, tail, 2, Pal.Ink); }
        for (var i = 0; i < 6; i++) Paint.Gull(c, r.R(100, 800), r.R(150, 330), r.R(7, 12), r.R(-15, 15), C("3A4A6A"));
        for (var k = 0; k < 7; k++) Paint.Gull(c, 640 + (k + 1) / 2 * 18, 30 + (k + 1) / 2 * 10 * (k % 2 == 0 ? 1 : -1) + (k + 1) / 2 * 6, 9, 6, C("3A4A6A"));
        Ridge(c, r, 330, 50, C("8AA8C8"), C("7090B0"), null, 0, 520);
        Ridge(c, r, 420, 40, C("9AD080"), C("6AAA5A"), C("C0F0A0"), 80);
        Rect(c, 620, 318, 90, 60, C("D8D0C0"));
        for (var k = 0; k < 4; k++) Rect(c, 620 + k * 26, 306, 14, 14, C("D8D0C0"));
        Rect(c, 690, 280, 30, 100, C("E0D8C8"));
        Poly(c, C("C84A3A"), 684, 282, 705, 244, 726, 282);
        Rect(c, 644, 340, 16, 22, C("5A4A4A"), 6);
        Line(c, 705, 244, 705, 228, 2, Pal.Ink);
        Poly(c, C("F0C040"), 705, 228, 720, 232, 705, 236);
        for (var k = 0; k < 6; k++)
        {
            var hx = 200 + k * 42 + r.R(-6, 6);
            // The houses stand on a shallow arc: the six values are 415, 409, 403, 403, 409 and
            // 415, so the middle of the village is highest.
            var hy = 400 + MathF.Abs(k - 2.5f) * 6;
            Rect(c, hx, hy - 22, 32, 24, Hsv(r.R(20, 50), 0.25f, 0.95f));
            Poly(c, C("B84A3A"), hx - 4, hy - 22, hx + 16, hy - 38, hx + 36, hy - 22);
            Rect(c, hx + 10, hy - 14, 8, 8, C("4A6A8A"));
        }
        Church(c, r, 520, 420);
        Farm(c, r, 30, 430);
        for (var i = 0; i < 14; i++) Tree(c, r, r.R(0, 900), r.R(440, 520), r.R(40, 80), Hsv(r.R(80, 130), 0.55f, 0.65f), C("6A4A2A"));
        // The line runs on a gentle slope, so the rails cross the cuts instead of lying along one.
        c.Save();
        // Turning by -3.5 degrees about the middle of the track lifts the right edge by some 27
        // units and lowers the left. The track is drawn from -80 to 980 so that its ends stay
        // outside the picture.
        c.RotateDegrees(-3.5f, 450, 570);
        Rect(c, -80, 560, 1060, 40, C("A08A7A"));
        for (var x = -80; x < 980; x += 30) Rect(c, x, 585, 16, 18, C("6A4A3A"));
        Line(c, -80, 585, 980, 585, 5, C("4A4A5A"));
        Line(c, -80, 598, 980, 598, 5, C("4A4A5A"));
        var cars = new[] { C("E0503A"), C("3A8AD0"), C("F0B040"), C("5AB070"), C("B070D0") };
        for (var i = 0; i < 5; i++)
        {
            // A spacing of 165 is a carriage of 150 plus a gap of 15 for the coupling, which puts
            // the vehicles at 40, 205, 370, 535 and 700.
            var x = 40 + i * 165f;
            var col = cars[i];
            // The last and rightmost vehicle is the engine, so the train runs to the right. It
            // draws its own wheels and skips the carriage parts below. The loop count has to match
            // the five colours.
            if (i == 4)
            {
                SteamEngine(c, x, col);
                continue;
            }
            else
            {
                RectV(c, x, 470, 150, 100, Lit(col, 0.2f), Dark(col, 0.2f), 14);
                for (var w = 0; w < 3; w++)
                {
                    Rect(c, x + 14 + w * 45, 490, 32, 30, C("FFF0C0"), 6);
                    // Windows are numbered through the train from 0 to 11, and those with
                    // remainder 3 (3, 7 and 11) stay empty, leaving nine passengers. Each sits at
                    // the centre of a window 32 units wide.
                    if ((i * 3 + w) % 4 != 3) Passenger(c, x + 30 + w * 45, 508, i * 3 + w);
                }
                Rect(c, x + 5, 540, 140, 8, Lit(col, 0.5f), 4);
            }
            Circle(c, x + 35, 572, 18, C("3A3A4A"));
            Circle(c, x + 115, 572, 18, C("3A3A4A"));
            Circle(c, x + 35, 572, 6, C("C0C0C0"));
            Circle(c, x + 115, 572, 6, C("C0C0C0"));
            // The coupling bridges the gap to the next vehicle; that of the fourth carriage ends
            // at x = 700, the engine's cab.
            if (i < 4) Line(c, x + 150, 540, x + 165, 540, 6, C("3A3A4A"));
        }
        c.Restore();
        Ridge(c, r, 640, 14, C("8AC860"), C("3A8A3A"), C("B8E890"), 120);
        // The meadow below the line: a lane winding down to a stile in the fence, a stream, and the flowers
        // growing in drifts of their own kind, poppies, daisies, lupins and buttercups, rather than in rows.
        using (var lane = new SKPath())
        {
            lane.MoveTo(380, 640); lane.QuadTo(300, 740, 420, 800); lane.QuadTo(520, 850, 470, 910); lane.LineTo(560, 910); lane.QuadTo(600, 840, 480, 780); lane.QuadTo(380, 730, 430, 640); lane.Close();
            Path(c, lane, C("E8D0A0"));
            for (var k = 0; k < 20; k++) Circle(c, r.R(400, 540), r.R(660, 900), r.R(2, 5), A(C("B8A070"), 0.7f));
        }
        using (var stream = new SKPath())
        {
            stream.MoveTo(900, 660); stream.QuadTo(760, 700, 790, 780); stream.QuadTo(820, 860, 700, 910); stream.LineTo(760, 910); stream.QuadTo(880, 850, 840, 770); stream.QuadTo(820, 710, 900, 690); stream.Close();
            PathV(c, stream, 660, 900, C("A8D8F0"), C("4A90C8"));
            for (var k = 0; k < 10; k++) { var sy = r.R(680, 890); Line(c, 790 + r.R(-10, 30), sy, 810 + r.R(0, 30), sy, 2, A(SKColors.White, 0.7f)); }
        }
        // The posts climb by 2 for each step of 38, matching the two rails below, which rise 16
        // over their length.
        for (var k = 0; k < 9; k++) { Rect(c, 30 + k * 38, 660 - k * 2, 6, 40, C("8A6A4A")); }
        Line(c, 30, 672, 340, 656, 4, C("8A6A4A"));
        Line(c, 30, 688, 340, 672, 4, C("8A6A4A"));
        Rect(c, 350, 660, 40, 8, C("A88A5A"));
        foreach (var (dx, dy, rad, kind) in new[] { (120f, 760f, 90f, 0), (640f, 700f, 70f, 1), (200f, 860f, 80f, 2), (640f, 850f, 70f, 3), (300f, 720f, 50f, 1), (860f, 850f, 40f, 0) })
        {
            for (var k = 0; k < 26; k++)
            {
                var fx = dx + r.R(-rad, rad);
                // The drift reaches less than half as far up and down as it does sideways, so it
                // reads as a patch lying on the ground.
                var fy = dy + r.R(-rad * 0.45f, rad * 0.45f);
                // Flowers grow as they come nearer: 11 at y = 760 and about 14 at y = 860. Patches
                // have to stay well below the line, since the size would shrink to nothing far
                // above y = 640.
                var size = 7 + (fy - 640) / 30;
                switch (kind)
                {
                    case 0: Flower(c, fx, fy, size, 4, C("E8302A"), C("2A1A1A"), r.R(0, 6)); break;
                    case 1: Flower(c, fx, fy, size, 8, C("FFFFFF"), C("F0C020"), r.R(0, 6)); break;
                    case 2:
                        Line(c, fx, fy + size, fx, fy - size * 2, 2, C("3A7A3A"));
                        // Four small ovals climb the stem in steps of 0.6 of the size, each with
                        // its own shade around violet, to form the flower spike.
                        for (var m = 0; m < 4; m++) Oval(c, fx, fy - m * size * 0.6f, size * 0.4f, size * 0.3f, Hsv(270 + r.R(-30, 30), 0.5f, 0.9f));
                        break;
                    default: Circle(c, fx, fy, size * 0.5f, C("FFD830")); Circle(c, fx - 1, fy - 1, size * 0.2f, A(SKColors.White, 0.6f)); break;
                }
            }
        }
        // Two cows grazing by the stream, a church in the village, an angler on the bank.
        Cow(c, 700, 640, 1f, false);
        Cow(c, 770, 872, 1.1f, true);
        Angler(c, 850, 700);
    }
}

/*
 * Paints the ground, planting, creatures and far background of a 900 by 900 garden scene straight
 * onto the canvas it is given, with later shapes covering earlier ones. FlowerGarden calls these
 * methods from the far end to the near one, so the order of its calls decides what hides what;
 * GardenWall in turn calls SunningCat and LionSpout. Depth comes from three functions of the
 * ground height y: one for size, one for the path's centre and one for its half width. Beds go
 * through GardenBed, which scatters root points, sorts them and hands them to BedPlant. No fields
 * are kept: results depend on the arguments, the draws from r and what is already on the canvas.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>The cottage garden's beds, its brick path, its rose arch and the people and birds in it.</summary>
public static partial class Stages
{
    /// <summary>
    /// GardenBed reads the kind for its planting density and BedPlant reads it to choose the
    /// drawing. Cosmos has no case of its own there and is drawn by the default branch, so a new
    /// value added without a case would come out as cosmos at the 520 density.
    /// </summary>
    private enum Bed { Tulips, Lavender, Alliums, Roses, Poppies, Delphiniums, Marigolds, Cosmos }

    /// <summary>How large a thing at height <paramref name="y"/> of the garden looks: small by the wall, large close by.</summary>
    private static float GardenScale(float y) => 0.45f + Math.Clamp((y - 230) / 670f, 0, 1.2f) * 1.1f;

    /// <summary>
    /// Centre line of the path at ground height y. The sway is multiplied by t, so the path starts
    /// dead straight at the wall door and swings wider on its way down: 460 at y 230, about 505 at
    /// y 565, and back to about 455 at y 900. The bricks, the kerb and the rose arch all take their
    /// position from here, so they move together if the curve changes.
    /// </summary>
    private static float GardenPathX(float y)
    {
        // Runs from 0 at the foot of the wall to 1 at the bottom edge. It is not clamped, unlike
        // the ratio in GardenScale, so a y outside 230 to 900 simply extends the curve.
        var t = (y - 230) / 670f;
        return 460 + MathF.Sin(t * 3.2f) * 90 * t;
    }

    /// <summary>
    /// Half the path's width, growing linearly from 34 at y 230 to 184 at y 900. Edges are found as
    /// GardenPathX minus or plus this value at the same y; mixing two heights would pull an edge
    /// off the outline.
    /// </summary>
    private static float GardenPathHalf(float y) => 34 + (y - 230) / 670f * 150;

    /// <summary>
    /// The path from the door in the wall down to us, laid in old bricks: courses across the path that deepen
    /// as they come nearer, each brick its own red, moss in a few joints and rose petals fallen on it.
    /// </summary>
    private static void GardenPath(SKCanvas c, Rng r)
    {
        // The outline goes down the left edge in steps of 10 and back up the right edge, so
        // closing it joins the two top corners. The same path serves first as the mortar-coloured
        // fill and then as the clip for the bricks.
        using var path = new SKPath();
        path.MoveTo(GardenPathX(230) - GardenPathHalf(230), 230);
        for (var y = 230f; y <= 900; y += 10) path.LineTo(GardenPathX(y) - GardenPathHalf(y), y);
        for (var y = 900f; y >= 230; y -= 10) path.LineTo(GardenPathX(y) + GardenPathHalf(y), y);
        path.Close();
        Path(c, path, C("9A8A74"));
        c.Save();
        // Courses are laid from a full brick left of the path to a full brick right of it, and
        // this clip trims the overhang to the curved edge. It needs the matching Restore before
        // the kerb is drawn.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        var row = 0;
        // The loop header has no step for y; the body adds the course height at its end, and the
        // header advances row alone, for the stagger. Course height grows with y, from 5 at the
        // wall towards 27 at the bottom edge, so the courses are taller the nearer they lie.
        for (var y = 230f; y < 900; row++)
        {
            var h = 5 + (y - 230) / 670f * 22;
            var w = h * 2.1f;
            // Edges are measured at the middle of the course. Odd rows start half a brick further
            // left to break the joints, and the extra whole brick keeps the left edge covered in
            // both cases. At y 230 the brick is 10.5 wide, so an odd row is shifted by 5.25.
            var x0 = GardenPathX(y + h / 2) - GardenPathHalf(y + h / 2) - (row % 2) * w / 2 - w;
            var x1 = GardenPathX(y + h / 2) + GardenPathHalf(y + h / 2) + w;
            for (var x = x0; x < x1; x += w)
            {
                var tone = Mix(C("A8553A"), r.F() < 0.5f ? C("D8906A") : C("6A3428"), r.R(0, 0.45f));
                // The joint is a tenth of the course height but at least 1, so mortar still shows
                // between the smallest bricks at the far end. It also insets the brick, letting
                // the fill underneath show through as the mortar.
                var gap = Math.Max(1, h * 0.1f);
                Rect(c, x + gap, y + gap, w - gap * 2, h - gap * 1.5f, tone, gap);
                Rect(c, x + gap, y + gap, w - gap * 2, Math.Max(1, h * 0.18f), Lit(tone, 0.18f), gap);
                // Moss is centred near the bottom joint, while a petal on the next line may land
                // at any height in the brick. Both belong to this brick's turn, so a neighbour
                // laid later can cover the part that spills over.
                if (r.F() < 0.08f) Oval(c, x + r.R(0, w), y + h - gap, h * 0.5f, gap * 1.4f, C("5A7A3A"));
                if (r.F() < 0.03f) Oval(c, x + r.R(0, w), y + r.R(0, h), h * 0.28f, h * 0.18f, r.F() < 0.5f ? C("F06A8A") : C("FFD0DC"));
            }
            y += h;
        }
        // The clip has to go before the kerb, because its tiles are centred on the path's edge and
        // would otherwise lose their outer half.
        c.Restore();
        // A kerb of edging tiles along either side.
        foreach (var side in new[] { -1f, 1f })
            for (var y = 232f; y < 900;)
            {
                // A tile reaches from 8s above y to 2s below it, while the next starts 9s further
                // on, so neighbours overlap by about 1s and leave no gaps. The advance depends on
                // GardenScale staying above zero; its floor of 0.45 guarantees the loop ends.
                var s = GardenScale(y);
                var x = GardenPathX(y) + side * GardenPathHalf(y);
                Rect(c, x - 3 * s, y - 8 * s, 6 * s, 10 * s, Mix(C("8A4A32"), C("C07A52"), r.F()), 2 * s);
                y += 9 * s;
            }
    }

    /// <summary>One bed: a mound of its own plant's leaves with its own flowers over it, larger the nearer it lies.</summary>
    private static void GardenBed(SKCanvas c, Rng r, float bx, float by, float bw, float bh, Bed kind)
    {
        // The bed is raised a little: its earth banks down to a shaded lip on the side away from the sun.
        var lip = GardenScale(by + bh) * 5;
        // Three stacked ovals give the bed its height: a dark one pushed left and down, the earth
        // itself, and a smaller, paler one pushed right and up. The push follows the scale at the
        // bed's front edge, about 3.2 for the far tulips and 7.9 for the near marigolds.
        Oval(c, bx + bw / 2 - lip, by + bh / 2 + lip * 0.8f, bw / 2, bh / 2, C("3A2818"));
        Oval(c, bx + bw / 2, by + bh / 2, bw / 2, bh / 2, C("5A3E28"));
        Oval(c, bx + bw / 2 + lip * 0.6f, by + bh / 2 - lip * 0.5f, bw / 2 - lip * 1.5f, bh / 2 - lip, C("664830"));
        for (var k = 0; k < bw * bh / 900; k++)
        {
            // Picks a point in the bed's oval from an angle and a distance. The square root
            // spreads the points evenly over the area: a draw of 0.25 becomes half the radius, and
            // that inner half holds just a quarter of the oval. Without it the crumbs would crowd
            // the middle.
            var a = r.R(0, MathF.Tau);
            var d = MathF.Sqrt(r.F());
            Oval(c, bx + bw / 2 + MathF.Cos(a) * d * bw / 2, by + bh / 2 + MathF.Sin(a) * d * bh / 2, 3, 1.6f, C("7A5A3A"));
        }
        var points = new List<(float x, float y)>();
        // One plant for each 520 square units of the bed's bounding box, or 420 for the three
        // narrow kinds, rounded down. The 380 by 100 tulip bed gets 73 and the 340 by 100 lavender
        // bed gets 80. A box smaller than the divisor gets none.
        var count = (int)(bw * bh / (kind is Bed.Lavender or Bed.Alliums or Bed.Delphiniums ? 420 : 520));
        for (var k = 0; k < count; k++)
        {
            var a = r.R(0, MathF.Tau);
            var d = MathF.Sqrt(r.F());
            // The factors 0.95 and 0.9 hold the roots a little inside the earth's rim. Positions
            // are all collected before any plant is drawn, because the depth order is known only
            // once the list is complete.
            points.Add((bx + bw / 2 + MathF.Cos(a) * d * bw / 2 * 0.95f, by + bh / 2 + MathF.Sin(a) * d * bh / 2 * 0.9f));
        }
        // Back to front, so the nearer plants cover the farther.
        points.Sort((p, q) => p.y.CompareTo(q.y));
        // Scale comes from the plant's own root, not from the bed, so size also changes within one
        // bed: poppies rooted between y 588.5 and 741.5 run from about 1.04 to 1.29.
        foreach (var (x, y) in points) BedPlant(c, r, x, y, GardenScale(y), kind);
    }

    /// <summary>
    /// Draws one plant rooted at x, y; canvas y grows downward, so its height is subtracted.
    /// Lengths are multiplied by s to match the depth, and within a case the leaves and stems come
    /// before the flower so that the bloom covers their ends. A break inside a case may end the
    /// plant early, as the roses and poppies do.
    /// </summary>
    private static void BedPlant(SKCanvas c, Rng r, float x, float y, float s, Bed kind)
    {
        switch (kind)
        {
            case Bed.Tulips:
            {
                var col = r.F() < 0.55f ? C("E8283A") : C("FFC828");
                Leaf(c, x, y + 4 * s, 26 * s, r.R(-120, -100), C("5A8A5A"));
                Line(c, x, y + 4 * s, x + r.R(-2, 2) * s, y - 22 * s, 2.4f * s, C("4A7A4A"));
                // Centre of the bloom. The stem stops at 22s, inside the oval that spans 15s to
                // 33s above the root, so its sideways wobble of up to 2s stays hidden behind the
                // petals.
                var ty = y - 24 * s;
                Oval(c, x, ty, 7 * s, 9 * s, col);
                // The two outer petals are darker and rise 13s above the bloom's centre. The
                // middle one is drawn after them, reaches 14s and keeps the plain colour, which
                // makes it read as the front petal.
                Poly(c, Dark(col, 0.12f), x - 7 * s, ty - 2 * s, x - 5 * s, ty - 13 * s, x - 1 * s, ty - 5 * s);
                Poly(c, Dark(col, 0.12f), x + 7 * s, ty - 2 * s, x + 5 * s, ty - 13 * s, x + 1 * s, ty - 5 * s);
                Poly(c, col, x - 3 * s, ty - 6 * s, x, ty - 14 * s, x + 3 * s, ty - 6 * s);
                Line(c, x - 3 * s, ty - 4 * s, x - 3 * s, ty + 5 * s, 1.6f * s, Lit(col, 0.35f));
                break;
            }
            case Bed.Lavender:
                for (var k = 0; k < 4; k++)
                {
                    // Spreads the four stalks symmetrically, with tips at -7.5s, -2.5s, 2.5s and
                    // 7.5s. The florets use 0.7 to 0.98 of the same lean, so they follow their
                    // stalk, and the last one sits 4.4s above its tip.
                    var lean = (k - 1.5f) * 5 * s;
                    Line(c, x, y, x + lean, y - 26 * s, 1.4f * s, C("7A9A80"));
                    for (var m = 0; m < 5; m++)
                        Oval(c, x + lean * (0.7f + m * 0.07f), y - 20 * s - m * 2.6f * s, 1.8f * s, 2.2f * s, m % 2 == 0 ? C("8A6AC8") : C("A88AE0"));
                }
                Leaf(c, x, y, 10 * s, -150, C("9AB0A0"));
                Leaf(c, x, y, 10 * s, -30, C("9AB0A0"));
                break;
            case Bed.Alliums:
            {
                Leaf(c, x, y, 22 * s, r.R(-170, -140), C("6A9A5A"));
                var h = r.R(40, 58) * s;
                Line(c, x, y, x + r.R(-2, 2), y - h, 1.8f * s, C("6A9A5A"));
                var ball = 9 * s;
                Circle(c, x, y - h, ball, C("8A4AB0"));
                for (var k = 0; k < 12; k++)
                {
                    // Florets stand a twelfth of a turn apart, each with up to about a radian of
                    // jitter. Their centres lie at 0.75 of the ball's radius and they are 0.25 of
                    // it in size, so they touch the rim without breaking the round outline.
                    var a = k * MathF.Tau / 12 + r.F();
                    Circle(c, x + MathF.Cos(a) * ball * 0.75f, y - h + MathF.Sin(a) * ball * 0.75f, ball * 0.25f, k % 2 == 0 ? C("B47AD8") : C("6A3090"));
                }
                Circle(c, x - ball * 0.3f, y - h - ball * 0.35f, ball * 0.3f, C("D0A0F0"));
                break;
            }
            case Bed.Roses:
            {
                for (var k = 0; k < 6; k++) Leaf(c, x + r.R(-10, 10) * s, y + r.R(-8, 6) * s, 13 * s, r.R(0, 360), Hsv(r.R(100, 130), 0.6f, r.R(0.28f, 0.42f)));
                // The loop above has already ended, so this break leaves the switch: a draw below
                // 0.35 gives a plant of leaves alone, which lets the bushes show between the
                // blooms.
                if (r.F() < 0.35f) break;
                var col = r.F() < 0.5f ? C("D8283A") : C("F8A0B0");
                var rr = 9 * s;
                Circle(c, x, y - 4 * s, rr, col);
                using var curl = new SKPath();
                // Skia measures arc angles clockwise from the right. This outer curl runs from the
                // left over the top to the lower right, and the inner one runs from the lower
                // right under the bottom to near the top, so their gaps face different ways like
                // wrapped petals.
                curl.AddArc(new SKRect(x - rr * 0.7f, y - 4 * s - rr * 0.7f, x + rr * 0.7f, y - 4 * s + rr * 0.7f), 200, 220);
                PathStroke(c, curl, Math.Max(1, rr * 0.16f), Dark(col, 0.3f));
                using var inner = new SKPath();
                inner.AddArc(new SKRect(x - rr * 0.35f, y - 4 * s - rr * 0.35f, x + rr * 0.35f, y - 4 * s + rr * 0.35f), 20, 240);
                // The floor of 1 keeps the line visible on far roses. In the garden's rose bed the
                // scale runs from about 0.71 to 0.95, and this width would fall below 1 wherever
                // the scale is under 0.79.
                PathStroke(c, inner, Math.Max(1, rr * 0.14f), Dark(col, 0.35f));
                Oval(c, x - rr * 0.4f, y - 4 * s - rr * 0.5f, rr * 0.3f, rr * 0.2f, Lit(col, 0.4f));
                break;
            }
            case Bed.Poppies:
            {
                for (var k = 0; k < 2; k++) Leaf(c, x, y + 4 * s, 16 * s, r.R(-170, -10), C("7A9A6A"));
                var h = r.R(22, 34) * s;
                using (var stem = new SKPath()) { stem.MoveTo(x, y + 4 * s); stem.QuadTo(x + 6 * s, y - h * 0.5f, x + r.R(-4, 4) * s, y - h); PathStroke(c, stem, 1.6f * s, C("6A8A5A")); }
                var fx = x + r.R(-4, 4) * s;
                // A draw below 0.2 gives a seed head with a flat cap in place of the flower, and
                // the break then skips the petals. The stem is drawn beforehand because both forms
                // need it.
                if (r.F() < 0.2f)
                {
                    Oval(c, fx, y - h, 4 * s, 5 * s, C("8AA08A"));
                    Rect(c, fx - 4 * s, y - h - 6 * s, 8 * s, 2 * s, C("5A6A5A"));
                    break;
                }
                var rot = r.R(0, 6);
                for (var k = 0; k < 4; k++)
                {
                    // Four petals a quarter turn apart, in alternating reds, turned as a set by
                    // rot. The vertical offset is 4.5s against 6s sideways, which flattens the
                    // flower as if seen at a slant; the dark centre goes on last to cover where
                    // they meet.
                    var a = rot + k * MathF.Tau / 4;
                    Oval(c, fx + MathF.Cos(a) * 6 * s, y - h + MathF.Sin(a) * 4.5f * s, 7.5f * s, 6 * s, k % 2 == 0 ? C("E8301E") : C("C8200E"));
                }
                Circle(c, fx, y - h, 3 * s, C("1A1010"));
                Circle(c, fx - 3 * s, y - h - 3 * s, 1.4f * s, C("FF8A70"));
                break;
            }
            case Bed.Delphiniums:
            {
                var h = r.R(60, 90) * s;
                Leaf(c, x, y, 16 * s, -160, C("4A7A4A"));
                Leaf(c, x, y, 16 * s, -20, C("4A7A4A"));
                Line(c, x, y, x, y - h, 2 * s, C("4A7A4A"));
                var col = r.F() < 0.6f ? C("3A5AC8") : C("7A8AE8");
                for (var k = 0; k < 9; k++)
                {
                    // Flowers climb the stalk from 0.35 to 0.95 of its height, switching sides
                    // with k. Both the side offset and the flower size shrink on the way up, from
                    // 5s to 1s and from 4.2s to 2.1s, which tapers the spire.
                    var fy = y - h * 0.35f - k * h * 0.075f;
                    var spread = (1 - k / 10f) * 5 * s;
                    Flower(c, x + (k % 2 == 0 ? -spread : spread), fy, 4.2f * s * (1 - k / 16f), 5, k % 3 == 0 ? Dark(col, 0.15f) : col, C("F4F4FF"), k);
                }
                break;
            }
            case Bed.Marigolds:
            {
                for (var k = 0; k < 3; k++) Leaf(c, x, y + 3 * s, 11 * s, r.R(-180, 0), C("3A6A2A"));
                var col = r.F() < 0.5f ? C("F08A10") : C("F8C020");
                var rr = 7 * s;
                Circle(c, x, y - 6 * s, rr, Dark(col, 0.2f));
                for (var k = 0; k < 10; k++)
                {
                    // Petal circles are centred at 0.72 of the radius and are 0.34 of it in size,
                    // so sideways they reach 1.06 and scallop the edge of the dark disc below. The
                    // smaller vertical factor of 0.6 keeps the head slightly flattened.
                    var a = k * MathF.Tau / 10;
                    Circle(c, x + MathF.Cos(a) * rr * 0.72f, y - 6 * s + MathF.Sin(a) * rr * 0.6f, rr * 0.34f, k % 2 == 0 ? col : Lit(col, 0.2f));
                }
                Circle(c, x, y - 6 * s, rr * 0.4f, Lit(col, 0.1f));
                Circle(c, x, y - 6 * s, rr * 0.15f, C("8A3A0A"));
                break;
            }
            default:
            {
                // Cosmos: feathery leaves, tall wiry stems and flat flowers of eight notched petals.
                for (var k = 0; k < 3; k++) Line(c, x, y, x + r.R(-10, 10) * s, y - r.R(6, 14) * s, 1 * s, C("5A9A4A"));
                var h = r.R(24, 40) * s;
                // Drawn once and used for both the stem's tip and the flower's centre, so the
                // bloom sits on its stem however far it leans.
                var fx = x + r.R(-5, 5) * s;
                Line(c, x, y, fx, y - h, 1.4f * s, C("5A9A4A"));
                var col = r.Pick(new[] { C("E8509A"), C("F8B8D8"), C("FFFFFF"), C("B0206A") });
                Flower(c, fx, y - h, 11 * s, 8, col, C("F8C020"), r.R(0, 6));
                break;
            }
        }
    }

    /// <summary>
    /// A rose arch over the path: two green trellis posts, an arched top of slats, and a rambling rose climbing
    /// both posts and over the top.
    /// </summary>
    private static void RoseArch(SKCanvas c, Rng r, float y)
    {
        // The whole arch uses the scale at its feet, since it stands upright at a single depth.
        // FlowerGarden's y of 372 gives a scale of about 0.68, posts near x 401 and 543, and a top
        // near y 256.
        var s = GardenScale(y);
        var (xl, xr) = (GardenPathX(y) - GardenPathHalf(y) - 8 * s, GardenPathX(y) + GardenPathHalf(y) + 8 * s);
        var top = y - 170 * s;
        var green = C("3E6A4E");
        foreach (var px in new[] { xl, xr })
        {
            // A post is two rails with nine rungs across them; px lies between the rails, not on
            // either. The rungs run from 10s to 154s below the top, short of the 170s height.
            Rect(c, px - 8 * s, top, 5 * s, y - top, green);
            Rect(c, px + 4 * s, top, 5 * s, y - top, Dark(green, 0.15f));
            for (var k = 0; k < 9; k++) Line(c, px - 8 * s, top + 10 * s + k * 18 * s, px + 9 * s, top + 10 * s + k * 18 * s, 2.4f * s, Lit(green, 0.15f));
        }
        var rise = (xr - xl) * 0.32f;
        foreach (var off in new[] { 0f, 9f })
        {
            using var arc = new SKPath();
            arc.MoveTo(xl, top + off * s);
            // Both control points lie straight above the posts, so the curve leaves them
            // vertically. A curve of this form climbs to three quarters of rise, so the crown is
            // lower than the control points suggest. The second pass repeats it 9s lower as the
            // arch's thickness.
            arc.CubicTo(xl, top - rise + off * s, xr, top - rise + off * s, xr, top + off * s);
            PathStroke(c, arc, 5 * s, off == 0 ? green : Dark(green, 0.15f));
        }
        // The rose, leaves first and flowers over them, thickest near the top.
        for (var k = 0; k < 110; k++)
        {
            float x, fy;
            var t = r.F();
            if (k % 3 == 0)
            {
                // One pass in three puts the rose on the arched top. The expression evaluates the
                // same cubic as the ribs above, with its end and control points, plus 4s to fall
                // between the two ribs; at u 0.5 it lies 0.75 of rise above the posts. If the
                // ribs' control points change, this must change with them.
                var u = t;
                x = (1 - u) * (1 - u) * (1 - u) * xl + 3 * (1 - u) * (1 - u) * u * xl + 3 * (1 - u) * u * u * xr + u * u * u * xr;
                fy = top + 4 * s - rise * 3 * u * (1 - u);
            }
            else
            {
                // The other passes alternate between the left and right post and stay within the
                // upper 80 per cent, leaving the feet bare.
                x = k % 3 == 1 ? xl : xr;
                fy = top + t * (y - top) * 0.8f;
            }
            x += r.R(-14, 14) * s;
            fy += r.R(-10, 10) * s;
            Leaf(c, x, fy, 11 * s, r.R(0, 360), Hsv(r.R(100, 130), 0.6f, r.R(0.3f, 0.45f)));
            // Even passes add a flower near their leaf, red and pink by turns. Leaf and flower
            // share a pass, so leaves from later passes can overlap flowers already drawn.
            if (k % 2 == 0) Flower(c, x + r.R(-4, 4) * s, fy + r.R(-4, 4) * s, r.R(6, 8) * s, 5, k % 4 == 0 ? C("F04A6A") : C("FFB8C8"), C("F8D040"), r.R(0, 6));
        }
    }

    /// <summary>
    /// The gardener kneeling on a folded sack at the bed's edge, facing left into it: straw hat, a bun of grey
    /// hair, a print smock over a shirt, knees on the sack and boots behind, one hand working the trowel into the
    /// soil and the other steadying a young plant out of its pot. About five heads tall as she kneels.
    /// </summary>
    private static void KneelingGardener(SKCanvas c, float x, float y, float s)
    {
        // The figure is built from the back forwards: shadow and sack, far leg, near leg, smock,
        // far arm, near arm, head and hat. Offsets are measured from x, y at the sack and
        // multiplied by the s the caller passes, which is not taken from GardenScale.
        Oval(c, x - 4 * s, y + 5 * s, 74 * s, 9 * s, C("6A4A38"));
        Rect(c, x - 30 * s, y - 6 * s, 90 * s, 12 * s, C("B89A6A"), 3 * s);
        Line(c, x - 26 * s, y - 1 * s, x + 56 * s, y - 1 * s, 1.5f * s, C("8A7048"));
        // The far leg: knee down, shin and boot along the ground behind.
        Line(c, x + 6 * s, y - 10 * s, x + 58 * s, y - 9 * s, 17 * s, C("3A5A8A"));
        RectV(c, x + 46 * s, y - 22 * s, 30 * s, 20 * s, C("3A6A3A"), C("284A28"), 5 * s);
        Rect(c, x + 72 * s, y - 18 * s, 6 * s, 16 * s, C("1E3A1E"), 2 * s);
        // The near thigh from the hip to the knee on the sack.
        Line(c, x + 30 * s, y - 62 * s, x - 2 * s, y - 14 * s, 22 * s, C("44689A"));
        Line(c, x - 2 * s, y - 14 * s, x + 40 * s, y - 10 * s, 16 * s, C("44689A"));
        // The thigh and the thinner shin meet at (-2s, -14s) with different widths. This disc,
        // almost centred on that point, covers the corner and makes the knee.
        Circle(c, x - 4 * s, y - 14 * s, 10 * s, C("4A70A4"));
        RectV(c, x + 32 * s, y - 20 * s, 28 * s, 18 * s, C("4A7A4A"), C("2E5A2E"), 5 * s);
        // The body leaning forward over the bed: a floral smock with its apron pocket.
        using (var body = new SKPath())
        {
            body.MoveTo(x + 46 * s, y - 50 * s);
            body.CubicTo(x + 48 * s, y - 90 * s, x + 30 * s, y - 130 * s, x + 2 * s, y - 140 * s);
            body.LineTo(x - 20 * s, y - 122 * s);
            body.CubicTo(x - 10 * s, y - 100 * s, x + 2 * s, y - 70 * s, x + 8 * s, y - 46 * s);
            body.Close();
            Path(c, body, C("D85A6A"));
            c.Save();
            // Holds the print and the pocket inside the smock's outline. It must be undone before
            // the arms are drawn, because they reach well outside it.
            c.ClipPath(body, SKClipOperation.Intersect, true);
            for (var k = 0; k < 22; k++)
            {
                // Scatters the print without a random source, so it is the same on every run. The
                // remainders step through a 70 by 96 area: k 1 gives (37, 53), k 2 gives (4, 10),
                // k 3 gives (41, 63). Flowers that miss the smock are cut away by the clip.
                var (fx, fy) = (x - 20 * s + (k * 37 % 70) * s, y - 140 * s + (k * 53 % 96) * s);
                Flower(c, fx, fy, 4 * s, 5, C("FFF0E8"), C("F8C040"), k);
            }
            Rect(c, x + 10 * s, y - 78 * s, 22 * s, 16 * s, Dark(C("D85A6A"), 0.15f), 3 * s);
            c.Restore();
        }
        // The far arm steadies the plant; the near arm drives the trowel.
        Line(c, x - 8 * s, y - 124 * s, x - 36 * s, y - 84 * s, 9 * s, C("C84A5A"));
        Line(c, x - 36 * s, y - 84 * s, x - 56 * s, y - 44 * s, 7 * s, C("E8B898"));
        // The pot and its leaves come after the far forearm and before the glove on the line after
        // them, so the hand appears to hold the plant from the front.
        RectV(c, x - 74 * s, y - 36 * s, 22 * s, 20 * s, C("C86A40"), C("984A28"), 2 * s);
        for (var k = 0; k < 4; k++) Leaf(c, x - 63 * s, y - 38 * s, 14 * s, -40 - k * 35, C("4A9A3A"));
        Circle(c, x - 58 * s, y - 42 * s, 5 * s, C("E8C040"));
        Line(c, x + 2 * s, y - 120 * s, x - 20 * s, y - 76 * s, 10 * s, C("E86A7A"));
        // Starts at the elbow where the upper arm ended; the glove, the trowel's handle and its
        // blade then carry on from the wrist. To move the elbow, change both arm lines, and to
        // move the hand, shift the tool along with it.
        Line(c, x - 20 * s, y - 76 * s, x - 50 * s, y - 58 * s, 7.5f * s, C("F0C4A4"));
        Circle(c, x - 52 * s, y - 57 * s, 5.5f * s, C("E8C040"));
        Line(c, x - 54 * s, y - 58 * s, x - 66 * s, y - 60 * s, 3.5f * s, C("8A5A2A"));
        Poly(c, C("A8B0B8"), x - 66 * s, y - 64 * s, x - 92 * s, y - 50 * s, x - 66 * s, y - 55 * s);
        // Head in profile facing left, grey bun behind, under a broad straw hat.
        var (hx, hy) = (x - 16 * s, y - 152 * s);
        Rect(c, hx - 1 * s, hy + 6 * s, 10 * s, 12 * s, C("E8B898"));
        Circle(c, hx + 15 * s, hy + 2 * s, 8 * s, C("C8C0B8"));
        Oval(c, hx, hy, 13 * s, 14 * s, C("F0C8A8"));
        Poly(c, C("F0C8A8"), hx - 12 * s, hy - 2 * s, hx - 18 * s, hy + 4 * s, hx - 11 * s, hy + 6 * s);
        Circle(c, hx - 6 * s, hy - 2 * s, 1.6f * s, C("2A1A1A"));
        Line(c, hx - 9 * s, hy - 6 * s, hx - 3 * s, hy - 7 * s, 1.2f * s, C("8A8078"));
        Circle(c, hx - 6 * s, hy + 4 * s, 2.6f * s, C("F0A0A0"));
        Line(c, hx - 12 * s, hy + 9 * s, hx - 7 * s, hy + 9 * s, 1.3f * s, C("A0504A"));
        Oval(c, hx + 5 * s, hy + 1 * s, 3 * s, 4 * s, C("E0B090"));
        // The hat goes over the finished head: the brim hides the top of the face and the bun's
        // edge, the weave strokes lie on the brim, and the crown and its band cover the brim's
        // middle.
        Oval(c, hx + 1 * s, hy - 12 * s, 30 * s, 7 * s, C("E8C870"));
        for (var k = 0; k < 7; k++) Line(c, hx - 26 * s + k * 8 * s, hy - 13 * s, hx - 24 * s + k * 8 * s, hy - 9 * s, 1 * s, C("B89840"));
        RectV(c, hx - 13 * s, hy - 28 * s, 28 * s, 16 * s, C("F0D888"), C("D8B860"), 6 * s);
        Rect(c, hx - 13 * s, hy - 18 * s, 28 * s, 4 * s, C("3A7AB8"));
    }

    /// <summary>A trug of cut flowers set down on the path behind the gardener.</summary>
    private static void Trug(SKCanvas c, float x, float y, float s)
    {
        // The flowers are drawn before the basket, so its front hides their lower parts and they
        // seem to stand inside it.
        for (var k = 0; k < 6; k++) Flower(c, x - 22 * s + k * 9 * s, y - 12 * s - (k % 2) * 6 * s, 7 * s, k % 2 == 0 ? 4 : 8, k % 3 == 0 ? C("E8301E") : k % 3 == 1 ? C("FFFFFF") : C("B47AD8"), C("F8C020"), k);
        using (var hull = new SKPath())
        {
            hull.MoveTo(x - 36 * s, y - 10 * s);
            // A quadratic curve gets halfway to its control point, so the bottom of the basket is
            // at 3s below y, not 16s. The slats drawn after it stop at 2s, just inside.
            hull.QuadTo(x, y + 16 * s, x + 36 * s, y - 10 * s);
            hull.Close();
            Path(c, hull, C("B8864A"));
        }
        for (var k = 0; k < 5; k++) Line(c, x - 28 * s + k * 14 * s, y - 8 * s, x - 26 * s + k * 13 * s, y + 2 * s, 1.2f * s, C("8A5A2A"));
        using var handle = new SKPath();
        // Starting at the left and sweeping half a turn clockwise gives the upper half of the
        // oval, so the handle arches from side to side with its top at 40s.
        handle.AddArc(new SKRect(x - 30 * s, y - 40 * s, x + 30 * s, y + 10 * s), 180, 180);
        PathStroke(c, handle, 3 * s, C("8A5A2A"));
    }

    /// <summary>A digging fork stood in the bed, and a robin perched on its handle, breast to the sun.</summary>
    private static void ForkAndRobin(SKCanvas c, float x, float y, float s)
    {
        for (var k = 0; k < 4; k++) Line(c, x - 9 * s + k * 6 * s, y - 18 * s, x - 9 * s + k * 6 * s, y, 2.5f * s, C("6A6A70"));
        Rect(c, x - 11 * s, y - 22 * s, 22 * s, 5 * s, C("6A6A70"), 1.5f * s);
        Line(c, x, y - 22 * s, x + 4 * s, y - 120 * s, 5 * s, C("A87A4A"));
        Line(c, x + 1.5f * s, y - 24 * s, x + 5 * s, y - 118 * s, 1.5f * s, C("C89A6A"));
        using (var grip = new SKPath()) { grip.AddArc(new SKRect(x - 8 * s, y - 146 * s, x + 16 * s, y - 118 * s), 180, 180); grip.Close(); PathStroke(c, grip, 4 * s, C("8A5A2A")); }
        // Body centre of the robin, set from the grip: the legs end 12s lower, at 144s above the
        // ground, which meets the grip's stroke around its top at 146s. Raising or lowering the
        // grip means moving this too.
        var (bx, by) = (x + 4 * s, y - 156 * s);
        Poly(c, C("6A4A30"), bx + 8 * s, by + 2 * s, bx + 22 * s, by + 10 * s, bx + 19 * s, by + 13 * s);
        Oval(c, bx + 2 * s, by, 12 * s, 9 * s, C("8A6A44"));
        Oval(c, bx - 4 * s, by + 1 * s, 8 * s, 7.5f * s, C("E8642A"));
        Circle(c, bx - 7 * s, by - 8 * s, 6.5f * s, C("8A6A44"));
        Oval(c, bx - 9 * s, by - 5 * s, 4.5f * s, 4 * s, C("E8642A"));
        Circle(c, bx - 9 * s, by - 10 * s, 1.4f * s, C("1A1010"));
        Poly(c, C("3A2A1A"), bx - 13 * s, by - 9 * s, bx - 18 * s, by - 8 * s, bx - 13 * s, by - 7 * s);
        Oval(c, bx + 5 * s, by - 1 * s, 7 * s, 4 * s, C("6A4A30"));
        Line(c, bx - 1 * s, by + 8 * s, bx - 1 * s, by + 12 * s, 1 * s, C("C89070"));
        Line(c, bx + 3 * s, by + 8 * s, bx + 3 * s, by + 12 * s, 1 * s, C("C89070"));
    }

    /// <summary>A stone bird bath on a turned pedestal, water in its bowl and a sparrow on the rim.</summary>
    private static void BirdBath(SKCanvas c, float x, float y, float s)
    {
        Oval(c, x - 18 * s, y + 2 * s, 36 * s, 7 * s, C("6A4A38"));
        Rect(c, x - 22 * s, y - 10 * s, 44 * s, 10 * s, C("B8B0A4"), 2 * s);
        RectV(c, x - 9 * s, y - 70 * s, 18 * s, 60 * s, C("D8D0C4"), C("A8A094"));
        Oval(c, x, y - 40 * s, 13 * s, 6 * s, C("C8C0B4"));
        Rect(c, x + 3 * s, y - 70 * s, 5 * s, 60 * s, C("A09888"));
        // Lower half of an oval whose middle is 76s up. The rim drawn next has the same centre
        // height and the same 44s half width, so it covers the straight edge of the bowl; the
        // water, at 37s, leaves a band of stone round it.
        using (var bowl = new SKPath()) { bowl.AddArc(new SKRect(x - 44 * s, y - 92 * s, x + 44 * s, y - 60 * s), 0, 180); bowl.Close(); Path(c, bowl, C("C8C0B4")); }
        Oval(c, x, y - 76 * s, 44 * s, 8 * s, C("DCD4C8"));
        Oval(c, x, y - 76 * s, 37 * s, 5.5f * s, C("7AB0D8"));
        Oval(c, x - 10 * s, y - 77 * s, 12 * s, 1.8f * s, C("C8E8F8"));
        // Puts the sparrow on the far rim. At 30s across, the rim's upper edge is about 82s above
        // the ground, and the bird's body reaches down to 80s, so it overlaps the stone slightly
        // instead of floating.
        var (bx, by) = (x + 30 * s, y - 86 * s);
        Poly(c, C("5A4030"), bx + 6 * s, by, bx + 18 * s, by - 6 * s, bx + 17 * s, by - 2 * s);
        Oval(c, bx, by, 9 * s, 6 * s, C("9A7A5A"));
        Oval(c, bx - 2 * s, by + 2 * s, 6 * s, 4 * s, C("D8C8B0"));
        Circle(c, bx - 7 * s, by - 6 * s, 5 * s, C("8A6A4A"));
        Circle(c, bx - 9 * s, by - 7 * s, 1.2f * s, C("1A1010"));
        Poly(c, C("3A2A1A"), bx - 11 * s, by - 6 * s, bx - 15 * s, by - 5 * s, bx - 11 * s, by - 4 * s);
    }

    /// <summary>A bumblebee: striped, furred, its wings a pale blur lit from above.</summary>
    private static void GardenBee(SKCanvas c, float x, float y, float s)
    {
        // Wings first, so the body overlaps their lower edges. The bands that follow are plain
        // rectangles with no clip, so their heights have to stay close to that of the body.
        Oval(c, x - 3 * s, y - 6 * s, 5 * s, 3 * s, C("E0ECF4"));
        Oval(c, x + 3 * s, y - 6 * s, 5 * s, 3 * s, C("D0DCE8"));
        Oval(c, x, y, 7 * s, 5 * s, C("2A2218"));
        Rect(c, x - 2.5f * s, y - 5 * s, 3.5f * s, 10 * s, C("F0C030"));
        Rect(c, x + 4 * s, y - 4 * s, 2.5f * s, 8 * s, C("F4F0E0"));
        Circle(c, x - 7 * s, y, 3 * s, C("1A1410"));
    }

    /// <summary>
    /// A wheelbarrow stood on the path, seen side on: a galvanised tray heaped with pulled weeds, its wheel with
    /// spokes toward the far end, two wooden handles and legs resting on the bricks.
    /// </summary>
    private static void Wheelbarrow(SKCanvas c, Rng r, float x, float y, float s)
    {
        Oval(c, x - 14 * s, y + 3 * s, 62 * s, 6 * s, C("6A4A38"));
        Line(c, x + 20 * s, y - 30 * s, x + 70 * s, y - 6 * s, 5 * s, C("8A5A32"));
        Line(c, x + 24 * s, y - 26 * s, x + 24 * s, y, 4 * s, C("6A4A2A"));
        for (var k = 0; k < 14; k++)
        {
            // Spreads the weeds from 40s left to 36s right, inside the tray's rim of 46s and 40s.
            // They are rooted at rim height and drawn before the tray, whose front hides anything
            // below.
            var lx = x - 40 * s + r.R(0, 76) * s;
            Leaf(c, lx, y - 40 * s, r.R(12, 20) * s, r.R(-160, -20), Hsv(r.R(80, 120), 0.6f, r.R(0.4f, 0.6f)));
        }
        for (var k = 0; k < 3; k++) Flower(c, x - 20 * s + k * 18 * s, y - 48 * s - (k % 2) * 5 * s, 4 * s, 8, C("FFFFFF"), C("F8C020"), k);
        Poly(c, C("8A9AA4"), x - 46 * s, y - 40 * s, x + 40 * s, y - 40 * s, x + 26 * s, y - 12 * s, x - 30 * s, y - 12 * s);
        Poly(c, C("B8C4CC"), x - 46 * s, y - 40 * s, x + 40 * s, y - 40 * s, x + 38 * s, y - 35 * s, x - 44 * s, y - 35 * s);
        Line(c, x - 26 * s, y - 30 * s, x + 22 * s, y - 30 * s, 1.5f * s, C("6A7A84"));
        Circle(c, x - 40 * s, y - 10 * s, 12 * s, C("2A2A2A"));
        Circle(c, x - 40 * s, y - 10 * s, 7 * s, C("C83A2A"));
        for (var k = 0; k < 4; k++)
        {
            // Half a turn is enough because the line runs through the hub from rim to rim: four
            // diameters 45 degrees apart make eight spokes. A full turn over the same four steps
            // would draw two of them twice.
            var a = k * MathF.PI / 4;
            Line(c, x - 40 * s - MathF.Cos(a) * 7 * s, y - 10 * s - MathF.Sin(a) * 7 * s, x - 40 * s + MathF.Cos(a) * 7 * s, y - 10 * s + MathF.Sin(a) * 7 * s, 1.2f * s, C("8A2A1A"));
        }
        Circle(c, x - 40 * s, y - 10 * s, 2 * s, C("D8D8D8"));
    }

    /// <summary>An old apple tree beyond the wall: a crown of leafy clumps lit from the sun's side, apples reddening in it.</summary>
    private static void AppleBeyondWall(SKCanvas c, Rng r, float x, float y, float w)
    {
        // The trunk reaches 90 below y, to 140 for this garden, which is lower than the wall's
        // coping at 104. The wall is painted afterwards and hides the foot, so the tree has to
        // come first.
        Line(c, x, y + 90, x - 10, y + 30, 14, C("5A4030"));
        Line(c, x - 6, y + 50, x + 40, y + 10, 8, C("5A4030"));
        for (var k = 0; k < 26; k++)
        {
            var (cx, cy) = (x + r.R(-w, w), y + r.R(-30, 40));
            var rr = r.R(18, 28);
            Circle(c, cx, cy, rr, Hsv(r.R(95, 120), 0.6f, 0.38f));
            // The paler disc is shifted right and up inside the darker one to light the clump from
            // that side. A clump is finished, leaves included, before the next begins, so later
            // ones overlap it and the crown gains depth.
            Circle(c, cx + rr * 0.25f, cy - rr * 0.25f, rr * 0.7f, Hsv(r.R(90, 110), 0.55f, 0.5f));
            for (var m = 0; m < 5; m++) Leaf(c, cx + r.R(-rr, rr), cy + r.R(-rr, rr), 9, r.R(0, 360), Hsv(r.R(85, 110), 0.55f, r.R(0.45f, 0.65f)));
        }
        for (var k = 0; k < 12; k++)
        {
            var (ax, ay) = (x + r.R(-w, w) * 0.9f, y + r.R(-20, 40));
            Circle(c, ax, ay, 5, C("C8302A"));
            Circle(c, ax - 1.5f, ay - 1.5f, 1.6f, C("F0A060"));
        }
    }

    /// <summary>
    /// A seed tray of young plants set down on the bricks beside a stack of clay pots, the top one on its side
    /// with a little spilt compost.
    /// </summary>
    private static void SeedTrayAndPots(SKCanvas c, Rng r, float x, float y, float s)
    {
        Oval(c, x - 4 * s, y + 4 * s, 70 * s, 6 * s, C("6A4A38"));
        Poly(c, C("2A2A2E"), x - 60 * s, y - 12 * s, x + 10 * s, y - 12 * s, x + 6 * s, y + 2 * s, x - 56 * s, y + 2 * s);
        Rect(c, x - 58 * s, y - 14 * s, 66 * s, 4 * s, C("4A4A50"), 1 * s);
        for (var k = 0; k < 8; k++)
        {
            var px = x - 52 * s + k * 7.6f * s;
            // The first leaf is angled between -60 and -80 and its partner between -120 and -100,
            // mirrored about the vertical at -90, so the pair opens in a V.
            Leaf(c, px, y - 12 * s, 8 * s, -60 - r.R(0, 20), C("6AB04A"));
            Leaf(c, px, y - 12 * s, 8 * s, -120 + r.R(0, 20), C("58A040"));
        }
        for (var k = 0; k < 3; k++)
        {
            // Each pot is raised by just 9s although it stands 24s tall with its rim, so drawing
            // from the bottom up makes the next one overlap it like a nested stack.
            var py = y - k * 9 * s;
            Poly(c, k % 2 == 0 ? C("C86A40") : C("B85A34"), x + 22 * s, py - 20 * s, x + 56 * s, py - 20 * s, x + 52 * s, py, x + 26 * s, py);
            Rect(c, x + 20 * s, py - 24 * s, 38 * s, 6 * s, C("D88050"), 1.5f * s);
        }
        var (tx, ty) = (x + 70 * s, y - 6 * s);
        Poly(c, C("C06238"), tx, ty - 10 * s, tx + 24 * s, ty - 14 * s, tx + 26 * s, ty + 4 * s, tx, ty + 6 * s);
        Oval(c, tx + 26 * s, ty - 5 * s, 4 * s, 10 * s, C("D88050"));
        Oval(c, tx + 26 * s, ty - 5 * s, 2.5f * s, 7.5f * s, C("4A3020"));
        Oval(c, tx + 38 * s, ty + 5 * s, 9 * s, 3 * s, C("5A3A24"));
    }

    /// <summary>
    /// A sunflower seen close: a ring of pointed petals in two layers round a disc of seeds set in spirals, dark at
    /// its heart, on a hairy stalk with broad veined leaves. <paramref name="tilt"/> turns the face toward the sun.
    /// </summary>
    private static void Sunflower(SKCanvas c, Rng r, float x, float top, float bottom, float size, float tilt)
    {
        // The stalk ends at 0.6 of size below the flower's centre, behind the petals drawn later.
        // Note that top is the centre of the face, so petals extend above it by up to about 1.1
        // times size.
        Line(c, x, bottom, x + tilt * 0.2f, top + size * 0.6f, size * 0.2f, C("4A8A3A"));
        Line(c, x + size * 0.05f, bottom, x + tilt * 0.2f + size * 0.05f, top + size * 0.6f, size * 0.05f, C("6AAA4A"));
        foreach (var (f, side) in new[] { (0.5f, 1f), (0.68f, -1f), (0.84f, 1f) })
        {
            var ly = top + (bottom - top) * f;
            var len = size * 1.3f;
            var ang = side > 0 ? -20f : -160f;
            Leaf(c, x, ly, len, ang, C("4E9A40"));
            Leaf(c, x + side * len * 0.2f, ly - size * 0.05f, len * 0.6f, ang - side * 6, C("66B04E"));
        }
        c.Save();
        c.Translate(x + tilt * 0.2f, top);
        // The origin has been moved to the face's centre first, so this narrows the flower about
        // its own middle; scaling first would also shift its position. A tilt of 20 gives 0.9 of
        // the width and 30 gives 0.85, in either direction.
        c.Scale(1 - Math.Abs(tilt) / 200f, 1);
        for (var layer = 0; layer < 2; layer++)
            for (var k = 0; k < 18; k++)
            {
                // Petals are 20 degrees apart, and the second layer is turned by half a step so
                // that it fills the gaps of the first. The jitter is at most 0.05 radians, about 3
                // degrees.
                var a = (k + layer * 0.5f) * MathF.Tau / 18 + r.R(-0.05f, 0.05f);
                var (cx, cy) = (MathF.Cos(a), MathF.Sin(a));
                var inner = size * 0.45f;
                var outer = size * (layer == 0 ? 1.05f : 0.92f) * r.R(0.92f, 1.05f);
                var w = size * 0.13f;
                var col = layer == 0 ? C("F0A810") : C("FFC820");
                // A triangle with its base across the ray and its tip at outer. The base corners
                // are about 0.468 of size from the centre, just within the disc's 0.47, so the
                // disc drawn afterwards hides them. At angle zero the corners are (inner, w),
                // (outer, 0) and (inner, -w).
                Poly(c, col, cx * inner - cy * w, cy * inner + cx * w, cx * outer, cy * outer, cx * inner + cy * w, cy * inner - cx * w);
                Line(c, cx * inner * 1.1f, cy * inner * 1.1f, cx * outer * 0.8f, cy * outer * 0.8f, Math.Max(1, size * 0.02f), Lit(col, 0.25f));
            }
        Circle(c, 0, 0, size * 0.47f, C("5A3418"));
        for (var k = 0; k < 90; k++)
        {
            // Turning about 137.5 degrees per seed while the radius grows with the square root of
            // k gives spirals of even density. The last seed ends near 0.466 of size, still inside
            // the disc, and the first 20 form the dark heart.
            var a = k * 2.39996f;
            var d = MathF.Sqrt(k / 90f) * size * 0.44f;
            Circle(c, MathF.Cos(a) * d, MathF.Sin(a) * d, size * 0.028f, k < 20 ? C("2A1808") : k % 2 == 0 ? C("7A4A20") : C("4A2A10"));
        }
        c.Restore();
    }

    /// <summary>
    /// The cottage's thatched roof over the wall: straw laid in courses, a ridge cut in scallops and pinned with
    /// spars, an eyebrow window under the thatch, and a brick chimney with two pots.
    /// </summary>
    private static void Thatch(SKCanvas c, Rng r)
    {
        // Works in fixed canvas coordinates. The eaves at y 132 lie below the wall's coping, so
        // this has to be painted before GardenWall, which covers them.
        Poly(c, C("B8904E"), 556, 132, 616, 38, 724, 38, 794, 132);
        for (var k = 0; k < 260; k++)
        {
            var y = r.R(46, 130);
            var t = (y - 38) / 94f;
            // Left and right edges of the roof at height y, interpolated from the ridge, 616 to
            // 724, to the eaves, 556 to 794. Halfway down, at y 85, they are 586 and 759. These
            // numbers repeat the corners of the polygon above, as do the course lines below, so
            // they must change together.
            var (xl, xr) = (616 - 60 * t, 724 + 70 * t);
            var x = r.R(xl + 4, xr - 4);
            var lean = (x - 670) / 120f * 8;
            Line(c, x, y, x + lean, y - r.R(8, 16), r.R(1.2f, 2.2f), Mix(C("D8B870"), C("8A6A30"), r.F()));
        }
        for (var k = 0; k < 4; k++)
        {
            var y = 60 + k * 20;
            var t = (y - 38) / 94f;
            Line(c, 616 - 60 * t + 4, y, 724 + 70 * t - 4, y, 1.5f, C("9A7838"));
        }
        for (var k = 0; k < 9; k++)
        {
            // Scallops are 12 wide but set 11.6 apart, so they overlap slightly and form an
            // unbroken row. The half turn from 0 draws the lower half of the oval, so they hang
            // downward.
            var cx = 626 + k * 11.6f;
            using var scallop = new SKPath();
            scallop.AddArc(new SKRect(cx - 6, 40, cx + 6, 56), 0, 180);
            scallop.Close();
            Path(c, scallop, C("A8803E"));
        }
        Rect(c, 616, 36, 108, 8, C("C8A05A"), 2);
        for (var k = 0; k < 8; k++) Line(c, 624 + k * 13, 42, 630 + k * 13, 48, 1.2f, C("6A5028"));
        // The raised thatch ends in a flat edge at y 78, and the window frame drawn next starts at
        // 76, covering that edge where the two overlap.
        using (var brow = new SKPath()) { brow.AddArc(new SKRect(606, 64, 660, 92), 180, 180); brow.Close(); Path(c, brow, C("C8A460")); }
        Rect(c, 618, 76, 30, 22, C("F4F0E4"), 2);
        Rect(c, 621, 79, 11, 8, C("8AC8E8"));
        Rect(c, 634, 79, 11, 8, C("A8D8F0"));
        Rect(c, 621, 88, 11, 8, C("7AB8D8"));
        Rect(c, 634, 88, 11, 8, C("8AC8E8"));
        for (var row = 0; row < 7; row++)
            for (var col = 0; col < 3; col++)
                Rect(c, 699 + col * 8 - (row % 2) * 4, 10 + row * 6, 7.5f, 5.2f, Mix(C("9A5A4A"), C("C07A5A"), r.F()), 1);
        Rect(c, 696, 8, 30, 5, C("8A4A3A"));
        RectV(c, 701, -2, 8, 11, C("C87A4A"), C("9A5A34"), 1);
        RectV(c, 713, 0, 8, 9, C("C87A4A"), C("9A5A34"), 1);
    }

    /// <summary>
    /// What shows over the wall between the apple tree and the cottage: the village's trees, blue with distance, a
    /// tall poplar, and the church's tower with its spire, clock and weathercock.
    /// </summary>
    private static void BeyondTheWall(SKCanvas c, Rng r)
    {
        for (var k = 0; k < 22; k++)
        {
            var x = 250 + k * 15 + r.R(-5, 5);
            var rr = r.R(14, 24);
            // Ties the height of the tree to its radius, so its lower edge falls between about y
            // 100 and 114 whatever its size, close to the coping at 104 that is painted over it
            // later.
            var y = 112 - rr * r.R(0.9f, 1.5f);
            Circle(c, x, y, rr, Mix(C("6A9A8A"), C("9AC0B0"), r.R(0, 0.5f)));
            Circle(c, x + rr * 0.3f, y - rr * 0.3f, rr * 0.55f, C("A8CCB8"));
        }
        Oval(c, 356, 58, 12, 46, C("5E8A6E"));
        Oval(c, 360, 52, 6, 36, C("7EAA88"));
        RectV(c, 486, 38, 30, 76, C("C8C0B0"), C("A8A090"));
        Rect(c, 508, 38, 8, 76, C("A09888"));
        Poly(c, C("8A8478"), 482, 40, 501, -6, 520, 40);
        // Covers the left half of the spire with a lighter tone. It shares the tip and the centre
        // line at 501 with the full triangle, so the join shows as the spire's edge.
        Poly(c, C("A8A094"), 482, 40, 501, -6, 501, 40);
        Line(c, 501, -6, 501, -16, 1.5f, C("3A3A3A"));
        Poly(c, C("3A3A3A"), 496, -12, 507, -13, 503, -9);
        Circle(c, 501, 58, 7, C("F4F0E4"));
        Line(c, 501, 58, 501, 53, 1.2f, C("2A2A2A"));
        Line(c, 501, 58, 505, 59, 1.2f, C("2A2A2A"));
        // The arc leaves the pen at its right end, so the two lines go down the right side and
        // along the sill, and closing the path draws the left side. The order of the points
        // matters.
        using (var louvre = new SKPath()) { louvre.AddArc(new SKRect(494, 72, 508, 86), 180, 180); louvre.LineTo(508, 94); louvre.LineTo(494, 94); louvre.Close(); Path(c, louvre, C("5A5048")); }
    }

    /// <summary>
    /// A ginger tabby lying along the wall's coping in the sun, eyes shut: a long body lit on its back and
    /// darker below, curved stripes, white paws tucked in front, ears with pink insides, and its ringed tail
    /// hanging down the bricks.
    /// </summary>
    private static void SunningCat(SKCanvas c, float x, float y)
    {
        var fur = C("D8903A");
        // The tail comes first so the body hides its root. It hangs to 52 below y, over the
        // bricks, which is why GardenWall draws the cat last and passes the top of the coping as
        // y.
        using (var tail = new SKPath()) { tail.MoveTo(x + 26, y + 2); tail.CubicTo(x + 44, y + 10, x + 30, y + 34, x + 38, y + 52); PathStroke(c, tail, 7, fur); }
        for (var k = 0; k < 4; k++) Line(c, x + 33 + k * 0.5f, y + 14 + k * 10, x + 41, y + 16 + k * 10, 2.5f, C("A8602A"));
        Oval(c, x + 2, y, 30, 12, Dark(fur, 0.12f));
        Oval(c, x + 2, y - 3, 28, 9, fur);
        Oval(c, x + 4, y - 7, 20, 4, Lit(fur, 0.25f));
        for (var k = 0; k < 5; k++)
        {
            using var stripe = new SKPath();
            stripe.MoveTo(x - 12 + k * 9, y - 11);
            stripe.QuadTo(x - 8 + k * 9, y - 3, x - 12 + k * 9, y + 6);
            PathStroke(c, stripe, 2.5f, C("A8602A"));
        }
        Oval(c, x + 22, y + 8, 9, 4, Dark(fur, 0.1f));
        Oval(c, x - 28, y + 9, 7, 3.5f, C("F4EEE4"));
        Oval(c, x - 18, y + 10, 7, 3.5f, C("F4EEE4"));
        var (hx, hy) = (x - 30f, y - 8f);
        // The ears, with their pink insides, go down before the head so that its oval hides their
        // bases.
        Poly(c, fur, hx - 12, hy - 4, hx - 11, hy - 20, hx - 2, hy - 10);
        Poly(c, fur, hx + 2, hy - 10, hx + 10, hy - 20, hx + 12, hy - 4);
        Poly(c, C("E8A0A0"), hx - 10, hy - 7, hx - 9.5f, hy - 16, hx - 4, hy - 10);
        Poly(c, C("E8A0A0"), hx + 4, hy - 10, hx + 9, hy - 16, hx + 10, hy - 7);
        Oval(c, hx, hy, 14, 12, fur);
        for (var k = -1; k <= 1; k++) Line(c, hx + k * 4, hy - 11, hx + k * 3, hy - 5, 1.8f, C("A8602A"));
        Oval(c, hx, hy + 5, 7, 5, C("F4EEE4"));
        // Lower half of a small oval, an eyelid curving downward, which makes the eye read as
        // shut.
        using (var lid = new SKPath()) { lid.AddArc(new SKRect(hx - 10, hy - 3, hx - 3, hy + 2), 0, 180); PathStroke(c, lid, 1.6f, C("3A2A1A")); }
        using (var lid2 = new SKPath()) { lid2.AddArc(new SKRect(hx + 3, hy - 3, hx + 10, hy + 2), 0, 180); PathStroke(c, lid2, 1.6f, C("3A2A1A")); }
        Poly(c, C("E07A7A"), hx - 2, hy + 2, hx + 2, hy + 2, hx, hy + 4.5f);
        foreach (var side in new[] { -1f, 1f })
            for (var k = 0; k < 2; k++) Line(c, hx + side * 5, hy + 5 + k * 2, hx + side * 17, hy + 3 + k * 4, 0.8f, C("FFFFFF"));
    }

    /// <summary>A stone lion's mask on the wall spouting water into its shell basin: mane in lobes, brow, muzzle and an open mouth.</summary>
    private static void LionSpout(SKCanvas c, float x, float y)
    {
        for (var k = 0; k < 12; k++)
        {
            // Twelve lobes in two greys, 30 degrees apart. The face disc of radius 13 is drawn
            // over their inner parts, leaving a scalloped mane around it.
            var a = k * MathF.Tau / 12;
            Circle(c, x + MathF.Cos(a) * 14, y + MathF.Sin(a) * 15, 7, k % 2 == 0 ? C("A8A090") : C("B8B0A0"));
        }
        Circle(c, x, y, 13, C("C8C0B0"));
        Oval(c, x, y - 6, 10, 3, C("D8D0C4"));
        Line(c, x - 8, y - 3, x - 3, y - 4, 1.6f, C("6A6458"));
        Line(c, x + 3, y - 4, x + 8, y - 3, 1.6f, C("6A6458"));
        Circle(c, x - 5, y - 1, 1.8f, C("3A3A3A"));
        Circle(c, x + 5, y - 1, 1.8f, C("3A3A3A"));
        Oval(c, x, y + 5, 7, 5, C("D8D0C4"));
        Poly(c, C("7A7468"), x - 3, y + 2, x + 3, y + 2, x, y + 5);
        // The mouth. GardenWall starts its stream of water 10 below the y it passes in, within
        // this oval, so the two have to move together.
        Oval(c, x, y + 9, 3.5f, 2.5f, C("3A3430"));
        Oval(c, x - 14, y - 14, 3, 4, C("989080"));
        Oval(c, x + 14, y - 14, 3, 4, C("989080"));
    }

    /// <summary>The lawn's own weave: short dabs of lighter and darker grass that grow with nearness, and clover leaves.</summary>
    private static void LawnTexture(SKCanvas c, Rng r)
    {
        // Dabs are spread evenly over the picture's height and sized by GardenScale. This runs
        // before the path and the beds, which cover the dabs that fall beneath them.
        for (var k = 0; k < 700; k++)
        {
            var y = r.R(236, 900);
            var x = r.R(0, 900);
            var s = GardenScale(y);
            Line(c, x, y, x + r.R(-2, 2) * s, y - r.R(4, 9) * s, 1.6f * s, Hsv(r.R(95, 125), r.R(0.45f, 0.7f), r.R(0.42f, 0.72f)));
        }
        for (var k = 0; k < 90; k++)
        {
            var y = r.R(250, 900);
            var x = r.R(0, 900);
            var s = GardenScale(y);
            for (var m = 0; m < 3; m++)
            {
                // Three leaflets 120 degrees apart, the first pointing straight up. The vertical
                // offset is 2s against 2.6s sideways, to lay the clover flat on the ground.
                var a = m * MathF.Tau / 3 - MathF.PI / 2;
                Circle(c, x + MathF.Cos(a) * 2.6f * s, y + MathF.Sin(a) * 2 * s, 2.4f * s, C("3E8A3E"));
            }
            Line(c, x - 1.4f * s, y - 0.6f * s, x + 1.4f * s, y - 0.6f * s, 0.8f * s, C("9AD08A"));
        }
    }

    /// <summary>A blackbird on the path tugging a worm from between the bricks, tail cocked.</summary>
    private static void BlackbirdWithWorm(SKCanvas c, float x, float y, float s)
    {
        Oval(c, x - 4 * s, y + 1 * s, 16 * s, 3 * s, C("6A4A38"));
        Poly(c, C("1A1A1E"), x + 8 * s, y - 12 * s, x + 26 * s, y - 24 * s, x + 28 * s, y - 19 * s, x + 10 * s, y - 8 * s);
        Oval(c, x, y - 10 * s, 14 * s, 8 * s, C("22222A"));
        Oval(c, x + 2 * s, y - 13 * s, 9 * s, 4 * s, C("3A3A46"));
        Circle(c, x - 12 * s, y - 14 * s, 6 * s, C("22222A"));
        Ring(c, x - 13 * s, y - 16 * s, 1.8f * s, 0.9f * s, C("F0B020"));
        Poly(c, C("F0A010"), x - 17 * s, y - 15 * s, x - 26 * s, y - 10 * s, x - 17 * s, y - 12 * s);
        // Starts beside the beak's tip at (-26s, -10s) and ends 2s below y, in the path, so the
        // worm looks stretched between the bird and the bricks.
        using (var worm = new SKPath()) { worm.MoveTo(x - 25 * s, y - 10 * s); worm.CubicTo(x - 30 * s, y - 4 * s, x - 22 * s, y - 2 * s, x - 28 * s, y + 2 * s); PathStroke(c, worm, 1.8f * s, C("D88A80")); }
        Line(c, x - 2 * s, y - 3 * s, x - 4 * s, y + 1 * s, 1.2f * s, C("5A4A3A"));
        Line(c, x + 3 * s, y - 3 * s, x + 2 * s, y + 1 * s, 1.2f * s, C("5A4A3A"));
    }

    /// <summary>A hedgehog nosing through the grass toward the path: a mound of banded spines, pale face, pointed snout.</summary>
    private static void GardenHedgehog(SKCanvas c, float x, float y, float s)
    {
        Oval(c, x - 4 * s, y + 2 * s, 24 * s, 4 * s, C("2E6A30"));
        using (var back = new SKPath()) { back.AddArc(new SKRect(x - 20 * s, y - 20 * s, x + 22 * s, y + 6 * s), 180, 180); back.Close(); Path(c, back, C("5A4634")); }
        for (var k = 0; k < 26; k++)
        {
            // Dividing by 25 puts the first of the 26 spines at the left end of the back and the
            // last at the right end. They start inside the mound's edge and end beyond it, with 3s
            // added to the right so that they sweep away from the face.
            var a = MathF.PI + k / 25f * MathF.PI;
            var (cx, cy) = (x + 1 * s + MathF.Cos(a) * 16 * s, y - 7 * s + MathF.Sin(a) * 11 * s);
            Line(c, cx, cy, cx + MathF.Cos(a) * 6 * s + 3 * s, cy + MathF.Sin(a) * 6 * s, 1.6f * s, k % 2 == 0 ? C("2E2218") : C("C8B08A"));
        }
        // The face is drawn over the front spines, so it emerges from under them; the snout, nose
        // and eye then build on it.
        Oval(c, x - 18 * s, y - 3 * s, 9 * s, 6 * s, C("C8A880"));
        Poly(c, C("C8A880"), x - 24 * s, y - 6 * s, x - 33 * s, y - 1 * s, x - 23 * s, y + 1 * s);
        Circle(c, x - 33 * s, y - 1 * s, 1.8f * s, C("1A1010"));
        Circle(c, x - 21 * s, y - 5 * s, 1.5f * s, C("1A1010"));
        Line(c, x - 14 * s, y + 1 * s, x - 15 * s, y + 4 * s, 2 * s, C("6A5040"));
        Line(c, x + 12 * s, y + 1 * s, x + 13 * s, y + 4 * s, 2 * s, C("6A5040"));
    }
}

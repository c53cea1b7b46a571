/*
 * Draws pots and potted plants on a Skia canvas as overlapping flat shapes. DrawPot and DrawPlant
 * are separate entry points that share no state: each switches on its enum, and DrawPlant hands
 * over to one private method per plant, many of which build their leaves with Blade. Most sizes
 * are fractions of w, h or s, measured from the rim or soil point, and y grows downwards, so parts
 * rise by subtracting from y. Later shapes cover earlier ones, so a pot must be painted before its
 * plant or it would hide whatever trails below the soil.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Pots and the plants grown in them, each kind drawn from its own habit (a fern's fronds, a geranium's zoned leaves,
/// a cactus's ribs and spines), so a bench of them reads as a collection rather than one pot repeated. Light falls
/// from the left: each pot's left side is the lit one.
/// </summary>
public static class PottedPlants
{
    /// <summary>
    /// Striped has no case of its own in DrawPot and falls to the default arms, so a new kind added
    /// here comes out striped until it gets a body colour and a case.
    /// </summary>
    public enum Pot { Terracotta, Glazed, Zinc, Basket, Striped }

    /// <summary>
    /// Begonia is the default in DrawPlant, so a new plant added here is drawn as a begonia until
    /// it gets its own case.
    /// </summary>
    public enum Plant { Tomato, Geranium, Fern, Cactus, Rosette, Orchid, Lemon, Spider, Strawberry, Amaryllis, Lavender, Monstera, Herbs, Seedlings, Begonia }

    /// <summary>A pot whose rim's middle is at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="w"/> wide at the rim.</summary>
    public static void DrawPot(SKCanvas c, Rng r, Pot pot, float x, float y, float w, float h, SKColor glaze)
    {
        // Half-widths at the rim and the foot, which give the taper: w = 100 makes top 50 and foot
        // 38, so the pot is 100 wide above and 76 below.
        var (top, foot) = (w / 2, w * 0.38f);
        // The glaze colours the whole body of a Glazed pot but only the bands of a Striped one;
        // Terracotta, Zinc and Basket ignore it.
        var body = pot switch
        {
            Pot.Terracotta => C("C26A42"),
            Pot.Glazed => glaze,
            Pot.Zinc => C("A8B0B4"),
            Pot.Basket => C("C8A060"),
            _ => C("F0E4CC"),
        };
        using (var shape = new SKPath())
        {
            shape.MoveTo(x - top, y); shape.LineTo(x + top, y); shape.LineTo(x + foot, y + h); shape.LineTo(x - foot, y + h); shape.Close();
            Path(c, shape, body);
            // Everything up to the matching Restore is clipped to the tapered body, so shading,
            // stains, bands and weave may run past the slanted sides and still end cleanly at the
            // edge.
            c.Save();
            c.ClipPath(shape, SKClipOperation.Intersect, true);
            // The shaded right side, turned from the light.
            Poly(c, Dark(body, 0.2f), x + top * 0.35f, y, x + top, y, x + foot, y + h, x + foot * 0.3f, y + h);
            // The lit strip is placed by top above and by foot below, so it leans with the pot's
            // side instead of running straight down.
            Poly(c, Lit(body, 0.14f), x - top * 0.75f, y, x - top * 0.45f, y, x - foot * 0.45f, y + h, x - foot * 0.75f, y + h);
            switch (pot)
            {
                // Of the six stains, k = 0 and k = 3 are moss and the other four are lime. All
                // start at 0.4 of the height or lower, leaving the upper wall bare.
                case Pot.Terracotta:
                    // Lime bloom and a green stain of moss on old clay.
                    for (var k = 0; k < 6; k++) Oval(c, x + r.R(-top, top), y + r.R(h * 0.4f, h), r.R(2, 6), r.R(1.5f, 3), Mix(body, k % 3 == 0 ? C("5A7A3A") : C("F0E4D8"), 0.45f));
                    break;
                case Pot.Glazed:
                    Oval(c, x - top * 0.5f, y + h * 0.4f, top * 0.12f, h * 0.26f, Lit(glaze, 0.5f));
                    // Three thin rings close together, at 0.30, 0.34 and 0.38 of the height.
                    for (var k = 0; k < 3; k++) Line(c, x - top, y + h * (0.3f + k * 0.04f), x + top, y + h * (0.3f + k * 0.04f), 1, Dark(glaze, 0.3f));
                    break;
                case Pot.Zinc:
                    // Bands at 0.25, 0.53 and 0.81 of the height, 3 pixels thick whatever the
                    // pot's size.
                    for (var k = 0; k < 3; k++) Rect(c, x - top, y + h * (0.25f + k * 0.28f), w, 3, C("7A8288"));
                    for (var k = 0; k < 6; k++) Circle(c, x + r.R(-top, top), y + r.R(0, h), r.R(1.5f, 3), C("C8CCD0"));
                    break;
                case Pot.Basket:
                    // Rows are 7 pixels apart and strands 8, so a bigger basket gets more weave,
                    // not coarser weave: h = 60 and w = 80 give 8 rows of 11 ovals. Odd rows shift
                    // by 4, half a strand, to interlock, and the extra oval per row fills the
                    // right edge. A pot under 7 high gets no weave.
                    for (var row = 0; row < (int)(h / 7); row++)
                        for (var k = 0; k < (int)(w / 8) + 1; k++)
                            Oval(c, x - top + k * 8 + (row % 2) * 4, y + 4 + row * 7, 4, 3, row % 2 == 0 ? C("A87A3A") : C("D8B070"));
                    break;
                default:
                    for (var k = 0; k < 3; k++) Rect(c, x - top, y + h * (0.28f + k * 0.22f), w, h * 0.08f, glaze);
                    break;
            }
            // The clip has to end here because the rim overhangs the body by 5 pixels on each side
            // and starts 8 above it.
            c.Restore();
        }
        var rim = pot == Pot.Basket ? C("8A5A2A") : Dark(body, 0.12f);
        Rect(c, x - top - 5, y - 8, w + 10, 12, rim, 3);
        Rect(c, x - top - 5, y - 8, (w + 10) * 0.45f, 4, Lit(rim, 0.2f), 2);
        // Soil is painted last so that it lies over the rim and looks like the pot's open mouth.
        Oval(c, x, y - 7, top, 3, C("4A3020"));
    }

    /// <summary>A plant growing out of a pot whose soil is at (<paramref name="x"/>, <paramref name="y"/>), about <paramref name="s"/> across.</summary>
    public static void DrawPlant(SKCanvas c, Rng r, Plant plant, float x, float y, float s)
    {
        // Tomato, Cactus, Rosette, Orchid, Spider, Amaryllis and Monstera take no random numbers,
        // so they look the same at a given size. The others draw from r in a set order, and adding
        // or moving a draw changes what follows it.
        switch (plant)
        {
            case Plant.Tomato: Tomato(c, x, y, s); break;
            case Plant.Geranium: Geranium(c, r, x, y, s); break;
            case Plant.Fern: Fern(c, r, x, y, s); break;
            case Plant.Cactus: Cactus(c, x, y, s); break;
            case Plant.Rosette: Rosette(c, x, y, s); break;
            case Plant.Orchid: Orchid(c, x, y, s); break;
            case Plant.Lemon: Lemon(c, r, x, y, s); break;
            case Plant.Spider: Spider(c, x, y, s); break;
            case Plant.Strawberry: Strawberry(c, r, x, y, s); break;
            case Plant.Amaryllis: Amaryllis(c, x, y, s); break;
            case Plant.Lavender: Lavender(c, r, x, y, s); break;
            case Plant.Monstera: Monstera(c, x, y, s); break;
            case Plant.Herbs: Herbs(c, r, x, y, s); break;
            case Plant.Seedlings: Seedlings(c, r, x, y, s); break;
            default: Begonia(c, r, x, y, s); break;
        }
    }

    /// <summary>A leaf shape with a midrib and a lit half, at an angle in degrees (0 points right).</summary>
    private static void Blade(SKCanvas c, float x, float y, float len, float width, float angle, SKColor col)
    {
        // The leaf is built along the x axis with its base at the origin, then moved and turned as
        // a whole. Angles run clockwise because y points down, so -90 is straight up.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(angle);
        using (var leaf = new SKPath())
        {
            // A quadratic curve reaches only half way to its control point here, so a leaf is
            // about width across at its fattest, not twice that: width = 10 puts each edge 5 from
            // the midrib.
            leaf.MoveTo(0, 0); leaf.QuadTo(len * 0.45f, -width, len, 0); leaf.QuadTo(len * 0.45f, width, 0, 0); leaf.Close();
            Path(c, leaf, col);
        }
        using (var lit = new SKPath())
        {
            // The lit half reuses the outer edge exactly, so the two outlines match. It turns with
            // the leaf: one pointing up is lit on the left, like the pots.
            lit.MoveTo(0, 0); lit.QuadTo(len * 0.45f, -width, len, 0); lit.QuadTo(len * 0.45f, -width * 0.2f, 0, 0); lit.Close();
            Path(c, lit, Lit(col, 0.16f));
        }
        // The midrib stops at 0.92 of the length so its end does not poke out of the tip, and it
        // is at least 1 pixel thick so it still shows on tiny leaves.
        Line(c, 0, 0, len * 0.92f, 0, Math.Max(1, width * 0.12f), Dark(col, 0.28f));
        c.Restore();
    }

    private static void Tomato(SKCanvas c, float x, float y, float s)
    {
        // The stake goes down first so that stem, leaves and fruit pass in front of it. At 2.3 s
        // it stands just above the stem's top at 2.1 s.
        Line(c, x + s * 0.25f, y, x + s * 0.3f, y - s * 2.3f, 3, C("B8A070"));
        using (var stem = new SKPath()) { stem.MoveTo(x, y); stem.CubicTo(x - s * 0.2f, y - s * 0.8f, x + s * 0.4f, y - s * 1.4f, x + s * 0.2f, y - s * 2.1f); PathStroke(c, stem, 3.5f, C("5A8A3A")); }
        // Nine leaf joints climb from 0.3 s to 2.1 s, the sine swaying them roughly with the stem.
        // Sides alternate, and the three leaflets at a joint shrink from 0.42 s to 0.26 s. Their
        // angles mirror about the vertical: -20, 5, 30 on the right and 200, 175, 150 on the left.
        for (var k = 0; k < 9; k++)
        {
            var t = k / 8f;
            var (lx, ly) = (x + s * 0.15f + MathF.Sin(t * 5) * s * 0.15f, y - s * 0.3f - t * s * 1.8f);
            var side = k % 2 == 0 ? -1 : 1;
            for (var m = 0; m < 3; m++) Blade(c, lx, ly, s * (0.42f - m * 0.08f), s * 0.09f, side > 0 ? -20 + m * 25 : 200 - m * 25, C("4E8A3A"));
        }
        // Each fruit is an offset in units of s plus a ripeness that blends green into red: 0 is
        // fully green, 1 fully red, and 0.2 still mostly green.
        foreach (var (tx, ty, ripe) in new[] { (-0.25f, -0.7f, 1f), (-0.1f, -0.55f, 0.7f), (0.5f, -1.2f, 0.2f), (0.35f, -1.05f, 1f), (-0.2f, -1.6f, 0f) })
        {
            var col = Mix(C("7AB040"), C("E0402A"), ripe);
            Circle(c, x + tx * s, y + ty * s, s * 0.14f, col);
            Circle(c, x + tx * s - s * 0.04f, y + ty * s - s * 0.05f, s * 0.04f, Lit(col, 0.5f));
            Poly(c, C("3A6A2A"), x + tx * s - 3, y + ty * s - s * 0.12f, x + tx * s, y + ty * s - s * 0.2f, x + tx * s + 3, y + ty * s - s * 0.12f);
        }
        // The tie joins stake and stem at height s, and comes last so that it lies over both.
        Line(c, x + s * 0.28f, y - s * 1.0f, x + s * 0.12f, y - s * 1.0f, 1.5f, C("E8E0C0"));
    }

    private static void Geranium(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var k = 0; k < 9; k++)
        {
            // Each leaf is finished, stalk included, before the next begins, so later leaves
            // overlap earlier stalks and the clump gains depth.
            var (lx, ly) = (x + r.R(-s * 0.55f, s * 0.55f), y - r.R(s * 0.1f, s * 0.55f));
            Line(c, x, y, lx, ly, 2, C("5A8A3A"));
            Circle(c, lx, ly, s * 0.17f, C("5A9A40"));
            Ring(c, lx, ly, s * 0.09f, s * 0.04f, C("6A5A2A"));
            Circle(c, lx - s * 0.05f, ly - s * 0.05f, s * 0.05f, C("7AB45A"));
        }
        foreach (var (fx, fy) in new[] { (-0.3f, -0.95f), (0.25f, -1.05f), (0.5f, -0.7f) })
        {
            Line(c, x, y - s * 0.3f, x + fx * s, y + fy * s, 2, C("5A8A3A"));
            // Nine florets step round by 0.7 radians, ending at 5.6, just short of a full turn.
            // Those at m = 0, 3 and 6 sit at 0.4 of the radius to fill the middle, and the 0.8 on
            // y flattens the head slightly.
            for (var m = 0; m < 9; m++)
            {
                var a = m * 0.7f;
                var rr = s * 0.11f * (m % 3 == 0 ? 0.4f : 1);
                Circle(c, x + fx * s + MathF.Cos(a) * rr, y + fy * s + MathF.Sin(a) * rr * 0.8f, s * 0.07f, m % 2 == 0 ? C("E8303A") : C("F8606A"));
            }
        }
    }

    private static void Fern(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var f = 0; f < 9; f++)
        {
            // Fronds fan from -170 to -10 degrees in steps of 20, with f = 4 upright, and up to 6
            // degrees of jitter stops the fan looking mechanical.
            var a = (-170 + f * 20 + r.R(-6, 6)) * MathF.PI / 180;
            var len = s * r.R(0.8f, 1.15f);
            var (ex, ey) = (x + MathF.Cos(a) * len, y - s * 0.1f + MathF.Sin(a) * len * 0.8f);
            // The control point lies well above the soil and the tip is lowered by 0.25 s, which
            // together make the frond arch over and droop.
            var (cx, cy) = (x + MathF.Cos(a) * len * 0.5f, y - s * 0.6f + MathF.Sin(a) * len * 0.3f);
            using (var rib = new SKPath()) { rib.MoveTo(x, y); rib.QuadTo(cx, cy, ex, ey + s * 0.25f); PathStroke(c, rib, 2, C("4A7A2A")); }
            for (var k = 1; k < 12; k++)
            {
                var t = k / 12f;
                // The rib's own quadratic curve worked out at t, so that leaflets start on the
                // rib. If the rib's control or end point changes, these two lines must change with
                // it.
                var px = (1 - t) * (1 - t) * x + 2 * (1 - t) * t * cx + t * t * ex;
                var py = (1 - t) * (1 - t) * y + 2 * (1 - t) * t * cy + t * t * (ey + s * 0.25f);
                // Leaflets shorten towards the tip: with s = 100 they measure about 15 pixels at k
                // = 1, 10.4 half way along and under 6 at k = 11.
                var pl = s * 0.16f * (1 - t * 0.7f);
                Line(c, px, py, px - pl * 0.5f, py - pl, 2.4f, f % 2 == 0 ? C("5A9A3A") : C("4E8A34"));
                Line(c, px, py, px + pl * 0.6f, py - pl * 0.7f, 2.4f, C("6AAA48"));
            }
        }
    }

    private static void Cactus(SKCanvas c, float x, float y, float s)
    {
        var (w, h) = (s * 0.5f, s * 0.85f);
        // A corner radius of half the width gives a fully domed top. The body runs 2 pixels below
        // y so that no gap shows at the soil.
        using (var body = new SKPath()) { body.AddRoundRect(new SKRect(x - w / 2, y - h, x + w / 2, y + 2), w / 2, w / 2); Path(c, body, C("5A9A5A")); }
        Rect(c, x + w * 0.1f, y - h + 6, w * 0.38f, h - 6, C("4A8A4A"), w * 0.2f);
        // Five ribs, set 0.18 w apart at the top and 0.2 w at the base, so they spread slightly
        // downwards.
        for (var k = -2; k <= 2; k++) Line(c, x + k * w * 0.18f, y - h + w * 0.2f, x + k * w * 0.2f, y, 1.5f, C("3A6A3A"));
        for (var k = -2; k <= 2; k++)
            for (var m = 0; m < 6; m++)
            {
                // Spines use 0.19 w, midway between the ribs' two spacings, to stay close to a rib
                // over its whole height. Five ribs of six crosses make 30.
                var (px, py) = (x + k * w * 0.19f, y - h + w * 0.3f + m * h * 0.14f);
                Line(c, px - 3, py - 2, px + 3, py + 2, 1, C("F4F0D8"));
                Line(c, px - 3, py + 2, px + 3, py - 2, 1, C("F4F0D8"));
            }
        Motif.Flower(c, x - w * 0.1f, y - h - 2, s * 0.13f, 8, C("F070A0"), C("FFE070"));
    }

    private static void Rosette(SKCanvas c, float x, float y, float s)
    {
        // Outer ring first, so each smaller ring lies on top. The rings hold 9, 7 and 5 leaves
        // with lengths of 0.5 s, 0.37 s and 0.24 s.
        for (var ring = 0; ring < 3; ring++)
            for (var k = 0; k < 9 - ring * 2; k++)
            {
                // Dividing by the ring's own leaf count spaces its leaves evenly. The half step
                // turns the second ring so its leaves do not start in line with the first.
                var a = (k + ring * 0.5f) * MathF.Tau / (9 - ring * 2) + MathF.PI;
                var len = s * (0.5f - ring * 0.13f);
                // The 0.45 squashes the circle into an ellipse, as if seen from a low angle, and
                // each ring sits 0.05 s higher to build a mound.
                var (ex, ey) = (x + MathF.Cos(a) * len, y - s * 0.15f + MathF.Sin(a) * len * 0.45f - ring * s * 0.05f);
                Oval(c, (x + ex) / 2, (y - s * 0.15f + ey) / 2, len * 0.5f, s * 0.1f, Mix(C("8AB8B0"), C("C8E0D0"), ring / 3f));
                Circle(c, ex, ey, s * 0.04f, C("D87A8A"));
            }
        Circle(c, x, y - s * 0.28f, s * 0.08f, C("D8ECE0"));
    }

    private static void Orchid(SKCanvas c, float x, float y, float s)
    {
        // At 200 degrees this leaf points left and 20 degrees upwards; its partner at -15 points
        // right.
        Blade(c, x, y - 2, s * 0.55f, s * 0.14f, 200, C("3E7A3A"));
        Blade(c, x, y - 2, s * 0.5f, s * 0.13f, -15, C("4A8A42"));
        Line(c, x + s * 0.05f, y, x + s * 0.05f, y - s * 1.2f, 2, C("5A6A3A"));
        using (var arc = new SKPath()) { arc.MoveTo(x + s * 0.05f, y - s * 1.2f); arc.QuadTo(x + s * 0.2f, y - s * 1.5f, x + s * 0.6f, y - s * 1.3f); PathStroke(c, arc, 2, C("5A6A3A")); }
        Line(c, x + s * 0.05f, y - s * 0.3f, x + s * 0.05f, y - s * 1.3f, 3, C("8A7A5A"));
        for (var k = 0; k < 4; k++)
        {
            // Blooms sit at the middles of four equal parts of the arc, t = 0.125 to 0.875,
            // keeping clear of both ends.
            var t = (k + 0.5f) / 4;
            // A sine hump stands in for the arc's curve, lowered by 0.08 s so that blooms hang
            // under the stem. Moving the arc means adjusting this by hand.
            var (fx, fy) = (x + s * 0.05f + t * s * 0.55f, y - s * 1.2f - MathF.Sin(t * MathF.PI) * s * 0.22f + s * 0.08f);
            // Flowers shrink towards the stem's tip, from full size to 0.76 of it.
            var fs = s * 0.13f * (1 - k * 0.08f);
            // Two petals go to the right and two to the left, leaving room below for the lip drawn
            // next.
            foreach (var a in new[] { -0.6f, 0.6f, 2.6f, 3.7f }) Oval(c, fx + MathF.Cos(a) * fs * 0.7f, fy + MathF.Sin(a) * fs * 0.7f, fs * 0.7f, fs * 0.55f, C("F4E8F4"));
            Oval(c, fx, fy + fs * 0.5f, fs * 0.4f, fs * 0.35f, C("C83A8A"));
            Circle(c, fx, fy, fs * 0.2f, C("F8D040"));
        }
    }

    private static void Lemon(SKCanvas c, Rng r, float x, float y, float s)
    {
        Line(c, x, y, x, y - s * 0.9f, 5, C("6A4A2A"));
        Line(c, x, y - s * 0.6f, x - s * 0.3f, y - s * 1.0f, 3, C("6A4A2A"));
        Line(c, x, y - s * 0.7f, x + s * 0.3f, y - s * 1.1f, 3, C("6A4A2A"));
        // The crown is 22 leaves at any angle, with hue and brightness varied so that neighbours
        // stand apart. They cover the branch ends, and fruit and blossom follow so they are not
        // buried.
        for (var k = 0; k < 22; k++) Blade(c, x + r.R(-s * 0.55f, s * 0.45f), y - s * r.R(0.8f, 1.5f), s * 0.22f, s * 0.07f, r.R(0, 360), Hsv(r.R(100, 125), 0.6f, r.R(0.38f, 0.55f)));
        for (var k = 0; k < 6; k++)
        {
            var (lx, ly) = (x + r.R(-s * 0.45f, s * 0.45f), y - s * r.R(0.85f, 1.35f));
            Oval(c, lx, ly, s * 0.09f, s * 0.065f, C("F5D23A"));
            Circle(c, lx - s * 0.03f, ly - s * 0.02f, s * 0.025f, C("FFF0A0"));
        }
        for (var k = 0; k < 4; k++) Motif.Flower(c, x + r.R(-s * 0.5f, s * 0.5f), y - s * r.R(0.9f, 1.4f), s * 0.04f, 5, C("FFFFFF"), C("F0E080"));
    }

    private static void Spider(SKCanvas c, float x, float y, float s)
    {
        for (var k = 0; k < 12; k++)
        {
            // Twelve leaves run from -175 to -10 degrees in steps of 15.
            var a = (-175 + k * 15) * MathF.PI / 180;
            var (ex, ey) = (x + MathF.Cos(a) * s * 0.8f, y + MathF.Sin(a) * s * 0.5f + s * 0.15f);
            using var leaf = new SKPath(); leaf.MoveTo(x, y); leaf.QuadTo(x + MathF.Cos(a) * s * 0.4f, y - s * 0.6f, ex, ey);
            // One path is stroked twice, the cream stroke a third as wide as the green. With s =
            // 100 that is 2 over 6 pixels, leaving a 2 pixel green margin on each side.
            PathStroke(c, leaf, s * 0.06f, C("4E8A3A"));
            PathStroke(c, leaf, s * 0.02f, C("E8F0C8"));
        }
        // The factor sd mirrors one runner to each side. They end at y + 0.5 s, below the soil,
        // and so hang in front of the pot.
        foreach (var sd in new[] { -1f, 1f })
        {
            using var runner = new SKPath(); runner.MoveTo(x, y - s * 0.2f); runner.QuadTo(x + sd * s * 0.9f, y - s * 0.4f, x + sd * s * 0.8f, y + s * 0.5f);
            PathStroke(c, runner, 1.5f, C("C8C890"));
            // A plantlet of six blades fans from the runner's end, their tips spread from -0.15 s
            // to 0.15 s.
            for (var k = 0; k < 6; k++) Line(c, x + sd * s * 0.8f, y + s * 0.5f, x + sd * s * (0.8f + (k - 2.5f) * 0.06f), y + s * 0.32f, 2.5f, C("5A9A40"));
        }
    }

    private static void Strawberry(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var k = 0; k < 8; k++)
        {
            var (lx, ly) = (x + r.R(-s * 0.5f, s * 0.5f), y - r.R(s * 0.05f, s * 0.35f));
            // Three leaflets from one point at -130, -90 and -50 degrees make the three-part leaf.
            foreach (var a in new[] { -40f, 0f, 40f }) Blade(c, lx, ly, s * 0.16f, s * 0.08f, -90 + a, C("4A8A3A"));
        }
        // Both offsets are in units of s, and the positive second one puts each berry below the
        // soil line, hanging over the pot's side.
        foreach (var (bx, by) in new[] { (-0.45f, 0.25f), (0.5f, 0.4f), (0.2f, 0.6f), (-0.2f, 0.5f) })
        {
            Line(c, x, y, x + bx * s, y + by * s - 6, 1.5f, C("6A8A3A"));
            Poly(c, C("D8302A"), x + bx * s - s * 0.08f, y + by * s - 4, x + bx * s + s * 0.08f, y + by * s - 4, x + bx * s, y + by * s + s * 0.12f);
            for (var m = 0; m < 3; m++) Circle(c, x + bx * s - 2 + m * 2, y + by * s, 0.8f, C("F8E070"));
            Poly(c, C("3A7A2A"), x + bx * s - 5, y + by * s - 5, x + bx * s, y + by * s - 9, x + bx * s + 5, y + by * s - 5);
        }
        Motif.Flower(c, x + s * 0.1f, y - s * 0.35f, s * 0.06f, 5, C("FFFFFF"), C("F0D040"));
    }

    private static void Amaryllis(SKCanvas c, float x, float y, float s)
    {
        // The two nearly upright leaves go first, so the outer pair at -120 and -60 overlaps them
        // at the base.
        foreach (var a in new[] { -100f, -80f, -120f, -60f }) Blade(c, x, y, s * 0.8f, s * 0.06f, a, C("3E7A34"));
        Line(c, x + 2, y, x + 2, y - s * 1.3f, 4, C("6A9A4A"));
        // Three flowers face 120 degrees apart and share the stalk's top as their centre.
        foreach (var a in new[] { -150f, -30f, 90f })
        {
            var rad = a * MathF.PI / 180;
            var (fx, fy) = (x + 2 + MathF.Cos(rad) * s * 0.2f, y - s * 1.3f + MathF.Sin(rad) * s * 0.14f);
            for (var k = 0; k < 6; k++)
            {
                // Six petals spread about 50 degrees either side of the flower's direction (2.5 x
                // 0.35 = 0.875 radians). The sum is in radians, so it is turned back into degrees
                // for Blade.
                var pa = rad + (k - 2.5f) * 0.35f;
                Blade(c, x + 2, y - s * 1.3f, s * 0.32f, s * 0.07f, pa * 180 / MathF.PI, k % 2 == 0 ? C("D8202A") : C("E84040"));
            }
            Circle(c, fx, fy, s * 0.03f, C("F8E8A0"));
        }
        // Drawn last to cover the point where all the petals meet.
        Circle(c, x + 2, y - s * 1.3f, s * 0.05f, C("A8E060"));
    }

    private static void Lavender(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var k = 0; k < 14; k++) Blade(c, x + r.R(-s * 0.2f, s * 0.2f), y, s * 0.35f, s * 0.03f, -90 + r.R(-60, 60), C("8AA88A"));
        for (var k = 0; k < 11; k++)
        {
            // Eleven stems fan 35 degrees either side of upright, 7 degrees apart.
            var a = (-90 + (k - 5) * 7) * MathF.PI / 180;
            var (ex, ey) = (x + MathF.Cos(a) * s * 1.1f, y + MathF.Sin(a) * s * 1.1f);
            Line(c, x, y, ex, ey, 1.5f, C("7A9A6A"));
            // Florets step back down the stem from its tip, 5 pixels at a time. That step does not
            // scale with s, so spikes stay about 25 pixels long and take up more of a small plant.
            for (var m = 0; m < 6; m++) Oval(c, ex - MathF.Cos(a) * m * 5, ey - MathF.Sin(a) * m * 5, 3, 3.5f, m % 2 == 0 ? C("8A6AC8") : C("A88AD8"));
        }
    }

    private static void Monstera(SKCanvas c, float x, float y, float s)
    {
        // Each pair is a direction in degrees and a scale for both stalk and leaf. Later leaves
        // overlap earlier ones, so the order sets which is in front.
        foreach (var (a, len) in new[] { (-130f, 0.9f), (-60f, 1f), (-95f, 1.15f), (-20f, 0.75f), (-165f, 0.7f) })
        {
            var rad = a * MathF.PI / 180;
            var (lx, ly) = (x + MathF.Cos(rad) * s * len * 0.6f, y + MathF.Sin(rad) * s * len * 0.6f);
            Line(c, x, y, lx, ly, 3, C("4A7A34"));
            // The leaf's centre is 0.6 s from the soil and its radius 0.32 s, both times len, so
            // the tallest leaf (1.15) reaches about 1.06 s.
            var lr = s * 0.32f * len;
            Circle(c, lx, ly, lr, C("2E6A34"));
            Circle(c, lx - lr * 0.2f, ly - lr * 0.2f, lr * 0.7f, C("3A7A3E"));
            // The split leaf: notches cut to the midrib, and holes along it.
            for (var k = 0; k < 5; k++)
            {
                // Angles run from 0.1 to 2.3 radians past the stalk's direction, so the notches
                // fall along one side of the leaf.
                var na = rad + (k - 2) * 0.55f + 1.2f;
                // A notch is a pale stroke, not a real gap, so its colour stays the same over any
                // background. It runs to 1.05 of the radius to break the leaf's outline.
                Line(c, lx + MathF.Cos(na) * lr * 0.45f, ly + MathF.Sin(na) * lr * 0.45f, lx + MathF.Cos(na) * lr * 1.05f, ly + MathF.Sin(na) * lr * 1.05f, 2.5f, C("A8D8B0"));
            }
            Line(c, x, y, lx + MathF.Cos(rad) * lr, ly + MathF.Sin(rad) * lr, 1.5f, C("5A9A4A"));
        }
    }

    private static void Herbs(SKCanvas c, Rng r, float x, float y, float s)
    {
        // A mound of basil: stems, then leaves in layers, darker underneath, and white flower spikes on top.
        for (var k = 0; k < 7; k++) Line(c, x + (k - 3) * s * 0.08f, y, x + (k - 3) * s * 0.14f, y - s * 0.55f, 2, C("5A8A3A"));
        for (var layer = 0; layer < 3; layer++)
            for (var k = 0; k < 16; k++)
            {
                // Each layer is narrower and higher: widths of 1, 0.8 and 0.6 of the full spread,
                // starting at 0.1 s, 0.3 s and 0.5 s. The random lift of up to 0.16 s roughens the
                // steps between them.
                var (lx, ly) = (x + r.R(-s * 0.48f, s * 0.48f) * (1 - layer * 0.2f), y - s * (0.1f + layer * 0.2f) - r.R(0, s * 0.16f));
                Blade(c, lx, ly, s * 0.2f, s * 0.1f, r.R(-170, -10), Hsv(r.R(95, 120), 0.6f, 0.45f + layer * 0.1f + r.R(0, 0.08f)));
            }
        for (var k = 0; k < 3; k++)
        {
            var fx = x - s * 0.25f + k * s * 0.25f;
            Line(c, fx, y - s * 0.55f, fx, y - s * 0.8f, 2, C("6A9A4A"));
            // Flowers alternate 2 pixels left and right of the spike while climbing 5 at a time.
            for (var m = 0; m < 4; m++) Circle(c, fx + (m % 2 == 0 ? -2 : 2), y - s * 0.6f - m * 5, 2.4f, C("F4F0F0"));
        }
    }

    private static void Seedlings(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var k = 0; k < 7; k++)
        {
            var sx = x - s * 0.45f + k * s * 0.15f;
            var h = s * r.R(0.2f, 0.45f);
            Line(c, sx, y, sx, y - h, 1.5f, C("8AB860"));
            // The two seed leaves share the stem's tip and mirror each other, 30 degrees above
            // level on either side.
            Blade(c, sx, y - h, s * 0.1f, s * 0.05f, -30, C("7AC05A"));
            Blade(c, sx, y - h, s * 0.1f, s * 0.05f, -150, C("8AD06A"));
        }
        // The label comes after the seedlings so that it stands in front of them, its stick
        // running from the label's lower edge to just above the soil.
        Rect(c, x - s * 0.15f, y - s * 0.6f, s * 0.3f, s * 0.16f, C("F8F4E8"), 1);
        Line(c, x, y - s * 0.44f, x, y - 2, 1.5f, C("E8E0D0"));
        Line(c, x - s * 0.1f, y - s * 0.53f, x + s * 0.1f, y - s * 0.53f, 1, C("4A4A8A"));
    }

    private static void Begonia(SKCanvas c, Rng r, float x, float y, float s)
    {
        for (var k = 0; k < 7; k++)
        {
            // Leaves keep to the lower 0.1 s to 0.5 s and flowers to 0.45 s to 0.8 s, so the
            // blooms sit above the foliage with only a slight overlap.
            var (lx, ly) = (x + r.R(-s * 0.5f, s * 0.5f), y - r.R(s * 0.1f, s * 0.5f));
            Blade(c, lx, ly, s * 0.3f, s * 0.14f, r.R(-170, -10), C("5A2A3A"));
            for (var m = 0; m < 3; m++) Circle(c, lx + r.R(-6, 6), ly - r.R(0, 6), 1.5f, C("E8D0E0"));
        }
        for (var k = 0; k < 7; k++) Motif.Flower(c, x + r.R(-s * 0.45f, s * 0.45f), y - r.R(s * 0.45f, s * 0.8f), s * 0.08f, 4, C("F890A8"), C("F8E070"), r.R(0, 90));
    }
}

/*
 * Paints separate garden props onto a shared Skia canvas, each method taking the canvas and, in
 * most cases, an anchor point that its shapes are offset from. Nothing is kept between calls: the
 * look of a prop comes from its arguments, its constants and the numbers drawn from the Rng, so
 * adding or removing a draw shifts what later users of the same Rng receive. Within a method the
 * order of calls is the depth order, since later shapes cover earlier ones. GrapeVine builds its
 * foliage from VineLeaf, and HangingBasket gets its fuchsia greenery from PottedPlantsBlade.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The glasshouse's own things: the vine under its roof, its hanging baskets, the bees and the old pear tree outside.</summary>
public static partial class Stages
{
    /// <summary>A grapevine trained along the roof's arch: a gnarled rod, five-lobed leaves, tendrils and bunches hanging down.</summary>
    private static void GrapeVine(SKCanvas c, Rng r)
    {
        // Maps t from 0 to 1 onto a parabola that spans x from -20 to 920, so both ends run off a
        // 900-wide picture. As y grows downward, the crown is the smallest y: t = 0.5 gives 450,
        // 30, while t = 0 and t = 1 both give y = 180.
        static (float X, float Y) OnArch(float t) => (-20 + t * 940, 60 + 150 * MathF.Pow(2 * t - 1, 2) - 30);
        using (var rod = new SKPath())
        {
            var (x0, y0) = OnArch(0);
            rod.MoveTo(x0, y0);
            // The sine lifts and drops each joint by up to 4 to make the rod gnarled. It is added
            // to the rod alone; the leaves, fruit and tendrils below hang from the smooth arch,
            // and the rod's 7-wide stroke keeps them close to it.
            for (var k = 1; k <= 40; k++) { var (x, y) = OnArch(k / 40f); rod.LineTo(x, y + MathF.Sin(k * 1.3f) * 4); }
            PathStroke(c, rod, 7, C("6A4A2E"));
            PathStroke(c, rod, 2, C("9A7A52"));
        }
        for (var k = 0; k < 26; k++)
        {
            // Each leaf sits in the middle of its own slot, 1/26 or about 0.038 wide. The jitter
            // of 0.01 is under half a slot, so leaves stay in order along the arch and t stays
            // between 0 and 1.
            var t = (k + 0.5f) / 26 + r.R(-0.01f, 0.01f);
            var (x, y) = OnArch(t);
            var hang = r.R(8, 40);
            Line(c, x, y, x + r.R(-6, 6), y + hang, 2, C("6A7A3A"));
            VineLeaf(c, x + r.R(-6, 6), y + hang, r.R(16, 24), r.R(-30, 30), Hsv(r.R(85, 110), 0.6f, r.R(0.45f, 0.65f)));
            // Bunches fall on k = 1, 4, 7 and so on up to 25, which gives nine. The step of 3
            // alternates odd and even k, so the k % 2 colour test makes neighbouring bunches green
            // and purple in turn.
            if (k % 3 == 1)
            {
                var (gx, gy) = (x + r.R(-10, 10), y + hang + 14);
                for (var row = 0; row < 5; row++)
                    for (var m = 0; m <= 4 - row; m++)
                    {
                        // Rows shrink from five berries to one, 15 in all, and half of each row's
                        // width is taken off so it stays centred on gx. Row 0 runs from gx - 14 to
                        // gx + 14; row 4 is a single berry at gx, 24 lower. Berries of radius 4.2
                        // set 7 apart overlap, which leaves no holes in the bunch.
                        var (bx, by) = (gx - (4 - row) * 3.5f + m * 7, gy + row * 6);
                        Circle(c, bx, by, 4.2f, k % 2 == 0 ? C("5A2A5A") : C("9AB84A"));
                        Circle(c, bx - 1.2f, by - 1.4f, 1.2f, k % 2 == 0 ? C("A878A8") : C("D8F0A0"));
                    }
            }
            if (k % 4 == 2)
            {
                using var tendril = new SKPath();
                tendril.MoveTo(x, y); tendril.CubicTo(x + 10, y + 8, x - 6, y + 16, x + 6, y + 22);
                PathStroke(c, tendril, 1.2f, C("8AA04A"));
            }
        }
    }

    /// <summary>
    /// Draws one leaf whose stalk joint is at x, y and whose size scales with s. The canvas is
    /// moved and turned first, so all the shapes are laid out around 0, 0 and tilt swings the leaf
    /// about its joint. Save and Restore must stay paired, or every later shape would inherit the
    /// tilt.
    /// </summary>
    private static void VineLeaf(SKCanvas c, float x, float y, float s, float tilt, SKColor col)
    {
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tilt);
        // Pairs of angle and relative length. With y pointing down, 90 degrees is straight down,
        // so the longest lobe hangs below the joint. For s = 20 its circle is centred 10 down with
        // radius 6.8, reaching 16.8; a 0.55 lobe reaches only about 9.2 to the side.
        foreach (var (a, l) in new[] { (90f, 1f), (40f, 0.8f), (140f, 0.8f), (0f, 0.55f), (180f, 0.55f) })
        {
            var rad = a * MathF.PI / 180;
            Circle(c, MathF.Cos(rad) * s * 0.5f * l, MathF.Sin(rad) * s * 0.5f * l, s * 0.34f * l, col);
        }
        Circle(c, -s * 0.15f, s * 0.3f, s * 0.2f, Lit(col, 0.15f));
        foreach (var a in new[] { 90f, 40f, 140f })
        {
            var rad = a * MathF.PI / 180;
            Line(c, 0, 0, MathF.Cos(rad) * s * 0.75f, MathF.Sin(rad) * s * 0.75f, 1.2f, Dark(col, 0.3f));
        }
        c.Restore();
    }

    /// <summary>A wire basket lined with moss on three chains: fuchsias, trailing lobelia or ivy-leaved pelargoniums.</summary>
    private static void HangingBasket(SKCanvas c, Rng r, float x, float y, int kind)
    {
        foreach (var dx in new[] { -30f, 0f, 30f }) Line(c, x, y - 90, x + dx, y, 1.5f, C("5A5A5A"));
        Circle(c, x, y - 92, 4, C("5A5A5A"));
        // Skia sweeps the arc from the right, through the bottom, to the left, giving the lower
        // half of an oval centred on y + 8. Closing it makes a flat top at y + 8, where the rim
        // line is drawn further down.
        using (var basket = new SKPath()) { basket.AddArc(new SKRect(x - 40, y - 24, x + 40, y + 40), 0, 180); basket.Close(); Path(c, basket, C("5A7A3A")); }
        // Wires start 9 apart at the top and end 6.5 apart at the bottom, from x ± 36 to x ± 26,
        // so they draw together with the bowl's curve. The moss blobs come next and partly bury
        // them.
        for (var k = 0; k < 9; k++) Line(c, x - 36 + k * 9, y + 4, x - 26 + k * 6.5f, y + 36, 1.2f, C("3A3A3A"));
        for (var k = 0; k < 14; k++) Circle(c, x + r.R(-36, 36), y + r.R(2, 30), r.R(3, 6), k % 2 == 0 ? C("6A8A3A") : C("8A9A4A"));
        Line(c, x - 40, y + 8, x + 40, y + 8, 2, C("3A3A3A"));
        // Kind 0 gives fuchsias and 1 gives trailing lobelia; any other number, negatives
        // included, falls to the pelargoniums, so no value leaves a basket unplanted.
        switch (kind)
        {
            case 0:
                for (var k = 0; k < 10; k++) PottedPlantsBlade(c, r, x, y);
                for (var k = 0; k < 7; k++)
                {
                    // Seven flowers span x - 42 to x + 42, and k % 3 drops them by 0, 14 or 28 so
                    // that neighbours hang at different heights.
                    var (fx, fy) = (x - 42 + k * 14, y + 30 + (k % 3) * 14);
                    Line(c, fx, fy - 24, fx, fy, 1.2f, C("6A3A3A"));
                    Poly(c, C("E83A6A"), fx - 7, fy - 4, fx + 7, fy - 4, fx, fy - 12);
                    Oval(c, fx, fy + 3, 4, 6, C("7A3AB0"));
                    Line(c, fx, fy + 8, fx, fy + 15, 1, C("E83A6A"));
                }
                break;
            case 1:
                for (var k = 0; k < 8; k++)
                {
                    using var trail = new SKPath();
                    var sx = x - 36 + k * 10;
                    trail.MoveTo(sx, y + 4); trail.QuadTo(sx + r.R(-14, 14), y + 40, sx + r.R(-10, 10), y + r.R(60, 90));
                    PathStroke(c, trail, 1.5f, C("4A7A3A"));
                    // Blossoms are scattered around the trail's starting sx rather than along its
                    // curve, at fixed depths from y + 10 to y + 66.
                    for (var m = 0; m < 5; m++) Circle(c, sx + r.R(-10, 10), y + 10 + m * 14, 3.5f, m % 2 == 0 ? C("3A5AD8") : C("6A8AF0"));
                }
                break;
            default:
                for (var k = 0; k < 12; k++)
                {
                    var (lx, ly) = (x + r.R(-44, 44), y + r.R(-16, 40));
                    for (var m = 0; m < 5; m++) { var a = m * MathF.Tau / 5; Circle(c, lx + MathF.Cos(a) * 4, ly + MathF.Sin(a) * 4, 3.5f, C("3E7A3A")); }
                }
                for (var k = 0; k < 6; k++) Motif.Flower(c, x + r.R(-40, 40), y + r.R(-14, 34), 6, 5, C("F8F0F4"), C("E04A7A"), r.R(0, 60));
                break;
        }
    }

    /// <summary>
    /// Adds one randomly placed and tinted leaf around the basket's top. Arguments are evaluated
    /// left to right, so the six draws happen in the written order; swapping them would change the
    /// picture even with equal ranges.
    /// </summary>
    private static void PottedPlantsBlade(SKCanvas c, Rng r, float x, float y) =>
        Motif.Leaf(c, x + r.R(-30, 30), y + r.R(-10, 10), r.R(16, 24), r.R(-170, -10), Hsv(r.R(95, 120), 0.55f, r.R(0.45f, 0.6f)));

    /// <summary>A honey bee: striped body, a pale wing pair, legs tucked.</summary>
    private static void Bee(SKCanvas c, float x, float y)
    {
        // The wings go first so that the body covers their roots. The head at x + 8 makes the bee
        // face right.
        Oval(c, x - 3, y - 7, 6, 4, C("E8F0F8"));
        Oval(c, x + 3, y - 7, 6, 4, C("D8E4F0"));
        Oval(c, x, y, 8, 5.5f, C("F0B828"));
        for (var k = -1; k <= 1; k++) Line(c, x + k * 4, y - 5, x + k * 4, y + 5, 2, C("2A2018"));
        Circle(c, x + 8, y - 1, 3.5f, C("2A2018"));
    }

    /// <summary>The old pear tree outside, its crown pressed against the glass on the left.</summary>
    private static void OrchardTree(SKCanvas c, Rng r, float x, float foot)
    {
        Line(c, x, foot + 140, x + 10, foot - 80, 18, C("5A4030"));
        Line(c, x + 8, foot - 40, x + 70, foot - 120, 9, C("5A4030"));
        // The crown reaches from x - 50 to x + 110, off centre to the right, because the trunk and
        // its branch lean that way. The pears are then drawn from a slightly narrower box, which
        // keeps them within the foliage.
        for (var k = 0; k < 30; k++) Circle(c, x + r.R(-50, 110), foot - r.R(70, 210), r.R(16, 26), Hsv(r.R(95, 120), 0.5f, r.R(0.45f, 0.66f)));
        for (var k = 0; k < 8; k++)
        {
            var (px, py) = (x + r.R(-40, 100), foot - r.R(80, 190));
            Oval(c, px, py, 6, 8, C("D8C040"));
            Circle(c, px - 2, py - 2, 2, C("F8E890"));
        }
    }

    /// <summary>A wooden trug of the morning's pulling: carrots with their tops, radishes, a leek.</summary>
    private static void Trug(SKCanvas c, float x, float y)
    {
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x - 44, y - 50, x + 44, y + 10), 180, 180); PathStroke(c, handle, 4, C("8A5A30")); }
        // The vegetables are painted before the basket's body, whose top edge is at y - 10, so
        // their lower parts vanish inside it. Each carrot's tip ends at y + 8 and must stay behind
        // the body to look packed.
        for (var k = 0; k < 4; k++) Poly(c, C("E8802A"), x - 30 + k * 12, y - 12, x - 22 + k * 12, y - 12, x - 40 + k * 10, y + 8);
        for (var k = 0; k < 4; k++) for (var m = -1; m <= 1; m++) Line(c, x - 26 + k * 12, y - 12, x - 24 + k * 12 + m * 6, y - 32, 2, C("4A9A3A"));
        foreach (var rx in new[] { 14f, 26f }) { Circle(c, x + rx, y - 8, 6, C("D83A5A")); Line(c, x + rx, y - 14, x + rx + 2, y - 28, 2, C("5A9A3A")); }
        Line(c, x + 6, y - 6, x + 40, y - 30, 6, C("F0F0E0"));
        Line(c, x + 30, y - 23, x + 46, y - 40, 5, C("4A8A4A"));
        using (var body = new SKPath()) { body.MoveTo(x - 46, y - 10); body.LineTo(x + 46, y - 10); body.QuadTo(x + 40, y + 16, x, y + 18); body.QuadTo(x - 40, y + 16, x - 46, y - 10); body.Close(); Path(c, body, C("C8965A")); }
        for (var k = 0; k < 3; k++) Line(c, x - 42 + k * 3, y - 2 + k * 7, x + 42 - k * 3, y - 2 + k * 7, 1.5f, C("8A5A30"));
        Rect(c, x - 48, y - 12, 96, 5, C("8A5A30"), 2);
    }

    /// <summary>A pair of green wellingtons left by the door, one standing, one fallen, mud on their soles.</summary>
    private static void Wellingtons(SKCanvas c, float x, float y)
    {
        Rect(c, x - 14, y - 60, 24, 56, C("2E6A3A"), 5);
        Rect(c, x - 14, y - 12, 38, 12, C("2E6A3A"), 5);
        Rect(c, x - 10, y - 56, 6, 44, C("4A8A54"), 3);
        Rect(c, x - 16, y - 2, 42, 4, C("5A4030"), 2);
        c.Save();
        // The second boot is built upright like the first, 44 to the right, then turned 78 degrees
        // anticlockwise about its heel at x + 30, y. Its shaft therefore falls to the left, across
        // the foot of the standing boot, which must be painted earlier.
        c.RotateDegrees(-78, x + 30, y);
        Rect(c, x + 30, y - 58, 24, 56, C("2E6A3A"), 5);
        Rect(c, x + 30, y - 12, 38, 12, C("245A30"), 5);
        Rect(c, x + 34, y - 54, 6, 40, C("4A8A54"), 3);
        c.Restore();
    }

    /// <summary>On the old brick under the benches: a thermometer, seed packets on a nail, and a brass tap with its hose.</summary>
    private static void WallTools(SKCanvas c)
    {
        Rect(c, 356, 646, 18, 64, C("F4F0E4"), 6);
        Rect(c, 363, 654, 4, 44, C("D8D8D8"), 2);
        Rect(c, 363, 674, 4, 24, C("D8302A"), 2);
        Circle(c, 365, 700, 5, C("D8302A"));
        for (var k = 0; k < 6; k++) Line(c, 368, 656 + k * 7, 372, 656 + k * 7, 1, C("3A3A3A"));
        Circle(c, 495, 648, 2.5f, C("5A5A5A"));
        foreach (var (dx, dy, col, fl) in new[] { (-20f, 0f, C("E8C040"), C("F0802A")), (2f, 6f, C("7AB8E0"), C("C83A3A")) })
        {
            c.Save();
            // Both packets turn about the nail at 495, 648, one by -6 degrees and the other by 5,
            // so they fan out from the same point. The second slightly overlaps the first.
            c.RotateDegrees(dx < 0 ? -6 : 5, 495, 648);
            Rect(c, 495 + dx, 652 + dy, 26, 36, col, 2);
            Rect(c, 497 + dx, 654 + dy, 22, 20, C("F8F4E8"), 1);
            Motif.Flower(c, 508 + dx, 664 + dy, 7, 6, fl, C("3A2A1A"));
            c.Restore();
        }
        Rect(c, 616, 654, 18, 10, C("C8A040"), 3);
        Rect(c, 628, 660, 8, 22, C("C8A040"), 2);
        Rect(c, 612, 648, 26, 5, C("A88030"), 2);
        Circle(c, 625, 646, 5, C("D83A3A"));
        // The hose begins at 632, 682, the middle of the spout's lower end; moving the tap means
        // moving this point too.
        using var hose = new SKPath(); hose.MoveTo(632, 682); hose.CubicTo(640, 710, 612, 720, 626, 740);
        PathStroke(c, hose, 6, C("3A8A4A"));
    }

    /// <summary>A white dovecote on its post out in the garden, doves on its ledges and one coming in.</summary>
    private static void Dovecote(SKCanvas c, float x, float foot)
    {
        Rect(c, x - 4, foot - 110, 8, 110, C("E8E0D0"));
        Rect(c, x - 26, foot - 160, 52, 50, C("F4F0E8"));
        Rect(c, x + 10, foot - 160, 16, 50, C("D8D0C4"));
        Poly(c, C("7A5A8A"), x - 32, foot - 158, x, foot - 186, x + 32, foot - 158);
        Poly(c, C("5A3A6A"), x, foot - 186, x + 32, foot - 158, x + 10, foot - 158);
        foreach (var (hx, hy) in new[] { (-14f, -148f), (4f, -148f), (-14f, -128f), (4f, -128f) })
        {
            using var hole = new SKPath(); hole.AddRoundRect(new SKRect(x + hx, foot + hy, x + hx + 10, foot + hy + 12), 5, 5); Path(c, hole, C("3A3040"));
        }
        // Each ledge lies 2 below a row of holes: the upper holes end at foot - 136 and the ledge
        // starts at foot - 134. The doves' heights are tied to these ledges, with bodies ending
        // 1.5 above them.
        Rect(c, x - 30, foot - 134, 60, 3, C("C8C0B0"));
        Rect(c, x - 30, foot - 114, 60, 3, C("C8C0B0"));
        foreach (var (dx, dy) in new[] { (-22f, -140f), (18f, -120f) })
        {
            Oval(c, x + dx, foot + dy, 7, 4.5f, C("FFFFFF"));
            Circle(c, x + dx + 6, foot + dy - 4, 3, C("FFFFFF"));
            Poly(c, C("E8A060"), x + dx + 9, foot + dy - 4, x + dx + 12, foot + dy - 3, x + dx + 9, foot + dy - 2);
        }
        Poly(c, C("FFFFFF"), x + 60, foot - 200, x + 44, foot - 214, x + 56, foot - 198);
        Poly(c, C("F0F0F4"), x + 60, foot - 200, x + 78, foot - 216, x + 66, foot - 197);
        Oval(c, x + 60, foot - 198, 8, 4, C("FFFFFF"));
    }

    /// <summary>A galvanised watering can: ribbed body lit from the left, its long spout with a rose, the hooped handle.</summary>
    private static void GalvanisedCan(SKCanvas c, float x, float y)
    {
        Oval(c, x + 36, y + 52, 44, 6, C("5A3A28"));
        // Spout and handle come before the body, so the body hides where the spout's near end, at
        // x + 62, enters it. The rose in turn is painted over the spout's far end.
        Line(c, x + 62, y + 16, x + 126, y - 24, 8, C("7A9AA8"));
        Line(c, x + 62, y + 13, x + 124, y - 27, 2, C("C8D8E0"));
        using (var rose = new SKPath()) { rose.MoveTo(x + 120, y - 28); rose.LineTo(x + 136, y - 38); rose.LineTo(x + 142, y - 22); rose.LineTo(x + 128, y - 18); rose.Close(); Path(c, rose, C("6A8A98")); }
        for (var k = 0; k < 4; k++) Circle(c, x + 136 + k * 1.5f, y - 34 + k * 4, 1.2f, C("2A3A44"));
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x + 6, y - 30, x + 66, y + 20), 180, 180); PathStroke(c, handle, 6, C("6A8A98")); }
        RectV(c, x, y, 70, 50, C("A8C0CC"), C("6A8A98"), 10);
        Rect(c, x + 6, y + 4, 12, 42, C("D0E0E8"), 5);
        Rect(c, x + 52, y + 2, 14, 46, C("5A7A88"), 5);
        for (var k = 0; k < 3; k++) Line(c, x + 2, y + 12 + k * 14, x + 68, y + 12 + k * 14, 1.5f, C("5A7A88"));
        for (var k = 0; k < 6; k++) Circle(c, x + 8 + k * 11, y + 2, 1.4f, C("4A6A78"));
    }
}

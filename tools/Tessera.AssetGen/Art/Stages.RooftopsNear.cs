/*
 * Paints the foreground of a rooftop scene straight onto one SKCanvas, mostly with literal canvas
 * coordinates. There is no depth sorting: whatever is drawn later covers what came before, so the
 * order of statements, and of calls to these methods, is the depth order. The window, the parapet
 * and the washing share the caller's Rng, so adding or removing a random draw shifts the values
 * that later draws receive. Swallow, WomanFromBehind and SittingCat are reusable figures placed by
 * arguments; TerraceLife calls the second and OurRoofThings the third.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The near part of the rooftop morning: the neighbour at her window, the terrace with its washing, our own roof and its cat.</summary>
public static partial class Stages
{
    // ---- Near us: the neighbour at her window, the terrace across, our own roof.

    /// <summary>The top floor of the house across the lane: an old woman leaning on her sill beside her canary's cage.</summary>
    private static void NeighbourWindow(SKCanvas c, Rng r)
    {
        // Held in a variable because the lower window further down is given the same colour as the
        // plaster it sits in.
        var wall = C("E8B890");
        Plaster(c, r, 300, 660, 240, 260, wall);
        // Its eaves over us: a row of tile ends with the shadow under them.
        Rect(c, 292, 646, 256, 16, C("6A3A2A"));
        // Nineteen discs of radius 6.5 at a pitch of 13.5 run from 291.5 to 547.5, just filling
        // the 256 wide board behind them. Hue cycles every three tiles and brightness every two,
        // so the pattern repeats only after six.
        for (var k = 0; k < 19; k++) Circle(c, 298 + k * 13.5f, 650, 6.5f, Hsv(12 + (k % 3) * 4, 0.6f, 0.72f - (k % 2) * 0.06f));
        Rect(c, 292, 656, 256, 5, C("4A2A1E"));
        // The frame is a filled block, and the dark room laid over it is inset by 4 on each side,
        // which leaves the border showing. Moving one means moving both.
        Rect(c, 432, 706, 54, 70, C("E8D8C0"), 2);
        Rect(c, 436, 710, 46, 62, C("3A3036"));
        Rect(c, 436, 710, 46, 8, C("5A4A44"));
        Rect(c, 402, 708, 28, 66, C("3E7A4A"), 2);
        Rect(c, 488, 708, 28, 66, C("2E6A3A"), 2);
        // Twelve slats from y 713 to 768, inset 2 from the sides of each shutter, so none touches
        // the shutter's edge.
        for (var k = 1; k < 13; k++) { Line(c, 404, 708 + k * 5, 428, 708 + k * 5, 1, C("2A5A32")); Line(c, 490, 708 + k * 5, 514, 708 + k * 5, 1, C("1E4A2A")); }
        // The head is centred on 459, the middle of the 54 wide window, and the figure is built
        // from there downwards, each piece overlapping the one above.
        Folk.Head(c, 459, 736, 13, new Folk.Look(C("5A4A7A"), C("3A3A3A"), C("D8D4D0"), Folk.Skins[4]));
        Circle(c, 459, 722, 7, C("D8D4D0"));
        Rect(c, 440, 752, 38, 20, C("5A4A7A"), 6);
        // This bar hides the bottom edge of the body, which ends at 772, and the sill drawn after
        // the hands hides the bar's own lower edge in turn.
        Rect(c, 436, 770, 46, 10, C("C84A4A"), 4);
        Circle(c, 446, 768, 4, Folk.Skins[4]); Circle(c, 472, 768, 4, Folk.Skins[4]);
        Rect(c, 428, 778, 62, 6, C("C8B8A0"));
        foreach (var (px, col) in new[] { (410f, C("E83A5A")), (505f, C("F4F4F4")) })
        {
            Poly(c, C("B85A3A"), px - 10, 804, px + 10, 804, px + 8, 788, px - 8, 788);
            // Even steps are leaves at 782 and odd steps are blooms 5 higher, so each pot gets
            // three leaves and two blooms.
            for (var k = 0; k < 5; k++) Circle(c, px - 8 + k * 4, 782 - (k % 2) * 5, 4, k % 2 == 0 ? C("3E7A34") : col);
        }
        Rect(c, 396, 804, 122, 4, C("8A7A6A"));
        // The canary's cage on its nail.
        Line(c, 372, 690, 372, 712, 1.5f, C("3A3A3A"));
        using (var cage = new SKPath()) { cage.AddRoundRect(new SKRect(358, 712, 386, 752), 12, 12); PathStroke(c, cage, 1.5f, C("C8A040")); }
        // The bars start at 716, a little below the cage's top, and stand at 362 to 382, evenly
        // about its centre line at 372.
        for (var k = 0; k < 5; k++) Line(c, 362 + k * 5, 716, 362 + k * 5, 752, 1, C("C8A040"));
        Rect(c, 356, 750, 32, 4, C("A88030"));
        // The bird goes on after the bars, so no bar crosses its small body.
        Oval(c, 372, 736, 6, 4, C("F8E040")); Circle(c, 377, 732, 3, C("F8E040"));
        Poly(c, C("E8902A"), 380, 731, 384, 732, 380, 734);
        // A lower window, shuttered against the sun, and a drainpipe down the corner.
        Window(c, 440, 838, 38, 50, wall, C("3E7A4A"), 3);
        Line(c, 532, 660, 532, 900, 6, C("8A7A70"));
        // Each bracket is 8 wide on a pipe 6 wide, so it shows by one unit on either side.
        for (var k = 0; k < 4; k++) Rect(c, 528, 700 + k * 56, 8, 4, C("6A5A50"));
    }

    /// <summary>
    /// Paints the wall, its coping and two flower pots only. The pole and chimney in TerraceLife
    /// reach down to 740 and 736, across this wall, so the order of the two calls decides which is
    /// in front.
    /// </summary>
    private static void Terrace(SKCanvas c, Rng r)
    {
        // The parapet round the neighbours' terrace, its coping and pots along it.
        RectV(c, 520, 690, 390, 48, C("F0E0C8"), C("D8C4A8"));
        // The ranges keep the stains within the wall's height: centres fall between 702 and 726
        // and are at most 6 tall either way, so they stay within 696 to 732 on a wall from 690 to
        // 738. The mix of 10 to 20 percent keeps them faint.
        for (var k = 0; k < 14; k++) Oval(c, 530 + k * 28 + r.R(-6, 6), 712 + r.R(-10, 14), r.R(6, 12), r.R(3, 6), Mix(C("F0E0C8"), C("A8907A"), r.R(0.1f, 0.2f)));
        Rect(c, 516, 684, 394, 9, C("C8B090"));
        // The two ends of a joint draw their offsets separately, so a joint may lean by up to 6
        // units.
        for (var k = 0; k < 13; k++) Line(c, 520 + k * 30 + r.R(0, 6), 684, 520 + k * 30 + r.R(0, 6), 692, 1, C("A89070"));
        Rect(c, 520, 734, 390, 4, C("A89078"));
        foreach (var (px, hue) in new[] { (560f, 350f), (870f, 45f) })
        {
            Poly(c, C("B85A3A"), px - 14, 684, px + 14, 684, px + 11, 662, px - 11, 662);
            Rect(c, px - 16, 658, 32, 6, C("A04A2A"), 2);
            // Steps 0, 3 and 6 are blooms in the pot's own hue and the other five are leaves. They
            // are scattered at random, so a later leaf may partly cover an earlier bloom.
            for (var k = 0; k < 8; k++) Circle(c, px + r.R(-18, 18), 646 + r.R(-10, 6), r.R(4, 7), k % 3 == 0 ? Hsv(hue, 0.75f, 0.95f) : C("3E7A34"));
        }
    }

    /// <summary>
    /// Works from back to front: pole and chimney, the line between them, the hung pieces, the
    /// large sheet, the woman over the sheet, then basket and tree.
    /// </summary>
    private static void TerraceLife(SKCanvas c, Rng r)
    {
        // The washing line from a pole to the chimney, the woman pegging a sheet, her basket at her feet.
        Rect(c, 556, 560, 8, 180, C("6A5A50"));
        RectV(c, 876, 540, 30, 196, C("E8D4B8"), C("C8B094"));
        Rect(c, 870, 532, 42, 10, C("B85A3A"));
        Rect(c, 880, 516, 22, 18, C("A84A2E"));
        Rect(c, 888, 504, 6, 14, C("2A2A2A"));
        using (var line = new SKPath()) { line.MoveTo(560, 566); line.QuadTo(720, 610, 880, 556); PathStroke(c, line, 1.5f, C("4A4A4A")); }
        // Gives the height of the washing line at a given x. The control point's x, 720, is midway
        // between 560 and 880, so x grows evenly with t and can be turned straight back into t. At
        // x 720, t is 0.5 and the height is 141.5 + 305 + 139 = 585.5. The numbers repeat those of
        // the path above and must change with it.
        float LineY(float x) { var t = (x - 560) / 320; return (1 - t) * (1 - t) * 566 + 2 * (1 - t) * t * 610 + t * t * 556; }
        foreach (var (x, w, h, col, kind) in new[] { (582f, 34f, 50f, C("F4F4F8"), 0), (626f, 28f, 36f, C("3A7AC8"), 1), (790f, 40f, 64f, C("F0D8E0"), 0), (838f, 22f, 30f, C("E8C040"), 2) })
        {
            // A small piece hangs from the line's height at its own middle, so its top stays
            // nearly level even where the line slopes.
            var y = LineY(x + w / 2);
            switch (kind)
            {
                case 0:
                    Poly(c, col, x, y, x + w, y + 1, x + w + 2, y + h, x + 2, y + h - 4);
                    for (var k = 1; k < 4; k++) Line(c, x + k * w / 4, y + 2, x + k * w / 4 + 1, y + h - 3, 1, Dark(col, 0.08f));
                    // The dots are chosen by comparing colours, so they follow the pink entry in
                    // the table above; give that entry another colour and they vanish. Integer
                    // division splits the six into two rows of three.
                    if (col == C("F0D8E0")) for (var k = 0; k < 6; k++) Circle(c, x + 6 + (k % 3) * 13, y + 14 + (k / 3) * 24, 3, C("E86A8A"));
                    break;
                case 1:
                    // The sleeves stick out 8 beyond the given width on both sides, which matters
                    // for the spacing between neighbours on the line.
                    Poly(c, col, x, y, x + w, y, x + w + 8, y + 12, x + w - 2, y + 16, x + w - 2, y + h, x + 2, y + h, x + 2, y + 16, x - 8, y + 12);
                    for (var k = 0; k < 3; k++) Circle(c, x + w / 2, y + 8 + k * 8, 1.5f, C("F4F4F4"));
                    break;
                default:
                    // Two strips of fixed width at x and x + 12, the second always red and 4
                    // shorter. Here w only sets where the height is read and where the pegs go.
                    Rect(c, x, y, 8, h, col, 2); Rect(c, x + 12, y, 8, h - 4, C("C84A3A"), 2);
                    break;
            }
            // The pegs reach from 4 above the cloth's top to 4 below it, and come after the cloth
            // so that they appear to grip it.
            Rect(c, x + 3, y - 4, 3, 8, C("E8A040"));
            Rect(c, x + w - 6, y - 4, 3, 8, C("E8A040"));
        }
        // The sheet she is pegging, billowing, held up at its corners.
        var (sx, sy) = (690f, LineY(690));
        // Both top corners take their heights from the line itself, at 690 and 760, so this wide
        // sheet follows its slope.
        Poly(c, C("FFFFFF"), sx, sy, sx + 70, LineY(760), sx + 78, LineY(760) + 92, sx + 36, sy + 100, sx + 4, sy + 86);
        Line(c, sx + 30, sy + 6, sx + 34, sy + 96, 1.5f, C("E0E4EC"));
        Line(c, sx + 56, sy + 4, sx + 62, sy + 94, 1.5f, C("E0E4EC"));
        // Position and height are matched to the sheet: with a height of 230 the hands come out
        // near x 693 and 759 at y 592, just below the line and close to the sheet's corners at 690
        // and 760. Change the figure's size and the hands leave the cloth.
        WomanFromBehind(c, 726, 892, 230, C("E87A3A"), C("3A4A6A"), C("3A2418"), Folk.Skins[2]);
        // Her basket of washing and a tub of lemon tree at the corner.
        c.Save();
        // The basket is written at 718 to 822 but appears 160 further left, at 558 to 662. The
        // Restore after it must stay, or the tub and tree would shift as well.
        c.Translate(-160, 0);
        Oval(c, 770, 870, 52, 20, C("8A5A30"));
        RectV(c, 718, 830, 104, 40, C("D8A860"), C("A87838"), 8);
        for (var k = 0; k < 5; k++) Line(c, 720, 836 + k * 7, 820, 836 + k * 7, 2, C("B88848"));
        for (var k = 0; k < 11; k++) Line(c, 724 + k * 9, 830, 726 + k * 9, 870, 1.5f, C("E8C080"));
        // The clothes come last so that they cover the top ends of the basket's slats.
        foreach (var (bx, col) in new[] { (740f, C("F4F4F8")), (770f, C("E8604A")), (800f, C("7AB0E0")) }) Oval(c, bx, 828, 20, 10, col);
        c.Restore();
        RectV(c, 836, 820, 60, 80, C("4A7A9A"), C("2E5A7A"), 6);
        Line(c, 866, 820, 866, 760, 6, C("6A4A2A"));
        for (var k = 0; k < 16; k++) Circle(c, 866 + r.R(-36, 36), 750 + r.R(-34, 22), r.R(10, 16), Hsv(r.R(95, 125), 0.6f, r.R(0.38f, 0.58f)));
        // The fruit is scattered a little less widely than the leaves and painted after them, so
        // it sits within the crown and is not hidden.
        for (var k = 0; k < 8; k++) Oval(c, 866 + r.R(-30, 30), 752 + r.R(-28, 18), 5, 7, C("F5D040"));
    }

    /// <summary>A swallow gliding: swept wings, a forked tail, dark back and a pale throat.</summary>
    private static void Swallow(SKCanvas c, float x, float y, float s, float tilt)
    {
        // The bird is drawn about its own origin, 52 units from wing tip to wing tip at a scale of
        // 1. Because of the order of the transforms, it is scaled and tilted about its body and
        // only then moved to x, y.
        c.Save();
        c.Translate(x, y);
        c.RotateDegrees(tilt);
        c.Scale(s);
        using (var wings = new SKPath())
        {
            wings.MoveTo(-26, -8); wings.QuadTo(-10, -4, 0, 0); wings.QuadTo(10, -4, 26, -10); wings.QuadTo(12, 2, 2, 4); wings.LineTo(-2, 4); wings.QuadTo(-12, 2, -26, -8);
            wings.Close();
            Path(c, wings, C("1E2440"));
        }
        Oval(c, 0, 3, 4, 8, C("242A4A"));
        // The point at y 12 between the two tips at y 22 cuts the fork.
        Poly(c, C("1E2440"), -2, 9, -6, 22, 0, 12, 6, 22, 2, 9);
        Circle(c, 0, -4, 3.4f, C("242A4A"));
        Circle(c, 0, -2, 1.8f, C("C8502E"));
        c.Restore();
    }

    /// <summary>A woman seen from behind, reaching up to the line: skirt, blouse, both arms raised, her hair in a bun.</summary>
    private static void WomanFromBehind(SKCanvas c, float x, float foot, float h, SKColor blouse, SKColor skirt, SKColor hair, SKColor skin)
    {
        // All the proportions come from foot and h. For foot 892 and h 230, top is 662, head (a
        // radius) 19.55, neck about 703, hip 781.6 and sh about 37. The raised hands go 3.6 head
        // radii above top, so the figure needs roughly a third more room than h.
        var top = foot - h;
        var head = h * 0.085f;
        var neck = top + head * 2.1f;
        var hip = foot - h * 0.48f;
        var sh = head * 1.9f;
        // The legs start at the height of the skirt's hem, 0.12 of h above the foot, and are
        // painted first so the skirt covers their upper ends. Move the hem and the legs must
        // follow.
        Line(c, x - sh * 0.25f, foot - h * 0.12f, x - sh * 0.28f, foot - 4, h * 0.045f, skin);
        Line(c, x + sh * 0.25f, foot - h * 0.12f, x + sh * 0.28f, foot - 4, h * 0.045f, skin);
        Oval(c, x - sh * 0.3f, foot - 3, h * 0.045f, h * 0.02f, C("2A1E1E"));
        Oval(c, x + sh * 0.3f, foot - 3, h * 0.045f, h * 0.02f, C("2A1E1E"));
        Poly(c, skirt, x - sh * 0.5f, hip - h * 0.04f, x + sh * 0.5f, hip - h * 0.04f, x + sh * 0.8f, foot - h * 0.12f, x - sh * 0.8f, foot - h * 0.12f);
        // The folds lie closer together at the hip than at the hem, so they fan out with the
        // skirt.
        for (var k = -2; k <= 2; k++) Line(c, x + k * sh * 0.12f, hip, x + k * sh * 0.22f, foot - h * 0.13f, 1.5f, Dark(skirt, 0.25f));
        // Arms up to the line from the shoulders, sleeves to the elbow.
        foreach (var s in new[] { -1f, 1f })
        {
            // The factor s mirrors the arm: -1 for the left, 1 for the right. Elbow and hand are
            // both measured in head radii, and the back is painted afterwards to cover the
            // shoulder joints.
            var (ex, ey) = (x + s * sh * 0.75f, neck - head * 1.2f);
            var (hx, hy) = (x + s * sh * 0.9f, top - head * 3.6f);
            Line(c, x + s * sh * 0.45f, neck + head * 0.5f, ex, ey, h * 0.07f, Dark(blouse, 0.12f));
            Line(c, ex, ey, hx, hy, h * 0.05f, skin);
            Circle(c, hx, hy, h * 0.03f, skin);
        }
        using (var back = new SKPath())
        {
            back.MoveTo(x - sh * 0.5f, neck + head * 0.1f);
            back.QuadTo(x, neck - head * 0.2f, x + sh * 0.5f, neck + head * 0.1f);
            back.LineTo(x + sh * 0.5f, hip);
            back.LineTo(x - sh * 0.5f, hip);
            back.Close();
            Path(c, back, blouse);
        }
        Line(c, x - sh * 0.3f, neck + head * 0.6f, x - sh * 0.2f, hip - 4, 2, Dark(blouse, 0.18f));
        Line(c, x + sh * 0.3f, neck + head * 0.6f, x + sh * 0.2f, hip - 4, 2, Dark(blouse, 0.18f));
        Rect(c, x - sh * 0.52f, hip - h * 0.05f, sh * 1.04f, h * 0.03f, Dark(skirt, 0.3f));
        // The neck goes under the head, whose circle reaches down to two radii below top and hides
        // the neck's upper edge.
        Rect(c, x - head * 0.35f, top + head * 1.6f, head * 0.7f, head * 0.7f, Dark(skin, 0.1f));
        // With no face in view the whole head is hair colour; the ears are added at its sides and
        // the bun on top.
        Circle(c, x, top + head, head, hair);
        Circle(c, x - head * 0.95f, top + head * 1.15f, head * 0.2f, skin);
        Circle(c, x + head * 0.95f, top + head * 1.15f, head * 0.2f, skin);
        Circle(c, x, top + head * 0.3f, head * 0.5f, Dark(hair, 0.15f));
        for (var k = 0; k < 4; k++) Line(c, x - head * 0.7f + k * head * 0.45f, top + head * 0.6f, x - head * 0.5f + k * head * 0.3f, top + head * 1.8f, 1.5f, Lit(hair, 0.12f));
    }

    /// <summary>
    /// Takes no Rng, so calling it leaves the random sequence of the other methods untouched.
    /// </summary>
    private static void OurRoofThings(SKCanvas c)
    {
        // The ridge tiles along our roof's top, and the verge's edge.
        for (var k = 0; k < 17; k++)
        {
            var x = -6 + k * 19f;
            // The ridge falls 0.123 for each unit across. The last tile, at x 298, gets y of about
            // 620.7, which meets the start of the verge line at 300, 620; change the slope and
            // that corner opens.
            var y = 584 + x * 0.123f;
            Oval(c, x + 9, y, 11, 6, Hsv(14 + (k % 3) * 5, 0.6f, 0.72f));
            Oval(c, x + 6, y - 2, 6, 3, C("E89A6A"));
        }
        Line(c, 300, 620, 416, 902, 5, C("7A3A22"));
        // A skylight in the slope, the sky in its glass.
        Poly(c, C("5A4A40"), 40, 730, 128, 738, 136, 818, 34, 808);
        Poly(c, C("9AC0E0"), 46, 736, 122, 743, 128, 810, 42, 802);
        Poly(c, C("D0E4F4"), 50, 740, 80, 743, 60, 800, 46, 798);
        Line(c, 84, 740, 86, 806, 3, C("5A4A40"));
        // Our chimney, its pot and hood, with pigeons on top and a wisp of smoke.
        RectV(c, 120, 548, 46, 84, C("EAD8BE"), C("C8B294"));
        Rect(c, 154, 548, 12, 84, C("B8A080"));
        for (var k = 0; k < 4; k++) Rect(c, 126 + (k % 2) * 14, 566 + k * 16, 12, 6, C("B85A3A"), 1);
        Rect(c, 114, 540, 58, 10, C("B8502E"));
        Poly(c, C("A8482E"), 114, 540, 143, 520, 172, 540);
        Rect(c, 132, 524, 22, 10, C("2A2A2A"));
        // The birds are placed after the chimney so they stand in front of it, the second 4 units
        // higher than the first.
        foreach (var (px, right, n) in new[] { (122f, true, 2), (164f, false, 0) }) Pigeon(c, px, 528 - (right ? 0 : 4), 1.1f, right, n);
        // Each puff is 13 higher, 9 further right and 2 larger in radius than the last, and a
        // third paler.
        for (var k = 0; k < 3; k++) Circle(c, 146 + k * 9, 510 - k * 13, 4 + k * 2, Mix(C("C8C4D0"), C("E8E6EE"), k / 3f));
        // The washing line from our chimney across to the neighbour's nail: socks and a child's shirt.
        using (var line = new SKPath()) { line.MoveTo(166, 580); line.QuadTo(260, 640, 358, 690); PathStroke(c, line, 1.5f, C("4A4A4A")); }
        foreach (var (t, col, kind) in new[] { (0.25f, C("E84A4A"), 0), (0.42f, C("F4F4F4"), 1), (0.62f, C("4A8AD8"), 0), (0.8f, C("F0C040"), 0) })
        {
            // Both coordinates are computed from t with the same three points as the path above,
            // so the pieces hang on the line only while the two agree. For t 0.25 this gives x
            // 213.25 and y about 609.4.
            var x = (1 - t) * (1 - t) * 166 + 2 * (1 - t) * t * 260 + t * t * 358;
            var y = (1 - t) * (1 - t) * 580 + 2 * (1 - t) * t * 640 + t * t * 690;
            if (kind == 0) { Rect(c, x - 4, y, 8, 18, col, 2); Oval(c, x + 1, y + 19, 6, 4, col); }
            else { Poly(c, col, x - 14, y, x + 14, y, x + 20, y + 10, x + 12, y + 12, x + 12, y + 34, x - 12, y + 34, x - 12, y + 12, x - 20, y + 10); Line(c, x - 12, y + 18, x + 12, y + 18, 3, C("E84A4A")); }
            Rect(c, x - 1.5f, y - 4, 3, 7, C("C8A060"));
        }
        // A tuft of grass and a poppy grown in the gutter, a fallen tile.
        for (var k = 0; k < 7; k++) Line(c, 380 + k * 3, 860, 374 + k * 5, 838 + (k % 2) * 6, 2, C("5A8A3A"));
        Circle(c, 392, 834, 5, C("E83A2A")); Circle(c, 392, 834, 1.8f, C("2A1A1A"));
        Poly(c, C("C8683C"), 250, 850, 292, 842, 298, 858, 256, 866);
        Line(c, 254, 862, 296, 854, 2, C("8A3A22"));
        SittingCat(c, 232, 730, 1);
    }

    /// <summary>A ginger cat sitting on the tiles seen from behind and to one side, its head turned to the pigeons.</summary>
    private static void SittingCat(SKCanvas c, float x, float y, float s)
    {
        // The point x, y lies within the body: the ears reach 64 units above it and the base lies
        // 44 below, both times s. A call with y 730 and s 1 therefore seats the cat at 774.
        var fur = C("E8963E");
        var dark = C("B0601E");
        Oval(c, x + 16 * s, y + 44 * s, 40 * s, 9 * s, C("7A3A22"));
        using (var tail = new SKPath())
        {
            // The tail is painted before the body, which covers its root; the dark disc afterwards
            // caps its tip.
            tail.MoveTo(x + 20 * s, y + 40 * s); tail.CubicTo(x + 50 * s, y + 46 * s, x + 62 * s, y + 30 * s, x + 56 * s, y + 14 * s);
            PathStroke(c, tail, 9 * s, fur);
        }
        Circle(c, x + 56 * s, y + 13 * s, 5 * s, dark);
        using (var body = new SKPath())
        {
            body.MoveTo(x - 4 * s, y - 30 * s);
            body.CubicTo(x - 30 * s, y - 10 * s, x - 34 * s, y + 40 * s, x - 6 * s, y + 44 * s);
            body.LineTo(x + 30 * s, y + 44 * s);
            body.CubicTo(x + 40 * s, y + 20 * s, x + 24 * s, y - 16 * s, x + 10 * s, y - 30 * s);
            body.Close();
            Path(c, body, fur);
        }
        Oval(c, x - 14 * s, y + 20 * s, 12 * s, 22 * s, Lit(fur, 0.15f));
        for (var k = 0; k < 5; k++)
        {
            // Each stripe has a path of its own, disposed at the end of its turn through the loop.
            // Five of them step down from 18 above y to 30 below it, at a scale of 1.
            using var stripe = new SKPath();
            var yy = y - 18 * s + k * 12 * s;
            stripe.MoveTo(x - 18 * s + k * 1.5f, yy); stripe.QuadTo(x + 4 * s, yy + 5 * s, x + 26 * s - k * s, yy - 2 * s);
            PathStroke(c, stripe, 3.5f * s, dark);
        }
        Oval(c, x + 20 * s, y + 40 * s, 9 * s, 5 * s, Lit(fur, 0.1f));
        // The head turned right in profile: ears, an eye, the muzzle and whiskers.
        var (hx, hy) = (x + 6 * s, y - 38 * s);
        Poly(c, fur, hx - 14 * s, hy - 6 * s, hx - 12 * s, hy - 24 * s, hx - 2 * s, hy - 12 * s);
        Poly(c, fur, hx + 2 * s, hy - 12 * s, hx + 8 * s, hy - 26 * s, hx + 14 * s, hy - 8 * s);
        Poly(c, C("E8A8A0"), hx + 4 * s, hy - 13 * s, hx + 8 * s, hy - 21 * s, hx + 11 * s, hy - 10 * s);
        // The skull comes after the ears and hides their bases, leaving only the tips standing
        // out.
        Circle(c, hx, hy, 16 * s, fur);
        Oval(c, hx + 14 * s, hy + 5 * s, 7 * s, 6 * s, C("F8D8B0"));
        Circle(c, hx + 20 * s, hy + 2 * s, 2 * s, C("C86A6A"));
        Oval(c, hx + 8 * s, hy - 3 * s, 3.2f * s, 2.6f * s, C("6AA040"));
        // The pupil sits one unit right of the eye's centre, which turns the gaze to the right.
        Oval(c, hx + 9 * s, hy - 3 * s, 1 * s, 2.2f * s, C("1E1E1E"));
        // The whiskers leave one point on the muzzle and fan out to ends 4 units apart.
        for (var k = 0; k < 3; k++) Line(c, hx + 16 * s, hy + 6 * s, hx + 30 * s, hy + 2 * s + k * 4 * s, 0.8f, C("F8F0E0"));
        for (var k = 0; k < 3; k++) Line(c, hx - 12 * s + k * 5 * s, hy - 12 * s, hx - 10 * s + k * 5 * s, hy - 6 * s, 2 * s, dark);
    }
}

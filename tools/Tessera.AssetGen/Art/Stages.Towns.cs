/*
 * Paints a covered market in 900 by 900 units from back to front: brick wall, windows, awnings,
 * signs, lamps, shelves, stalls, then figures and flower tubs. Market lays out the scene and
 * passes each stall's place, crop, colour and running number to Stall, which tilts the canvas
 * slightly and lets DrawStall do the painting. One Rng runs through all of it, so an extra draw
 * anywhere changes the look of what is painted after it.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

/// <summary>Streets, villages, markets and lit-up nights.</summary>
public static partial class Stages
{
    /// <summary>One market stall: its container, a heap of one crop and a price board of its own.</summary>
    private static void Stall(SKCanvas c, Rng r, float bx, float by, float w, int stand, string kind, SKColor pc, int n)
    {
        // Set down by hand, no stall stands quite level, so their edges never run along one line.
        c.Save();
        // The pivot is the middle of the container, which spans by + 60 to by + 160, so the stall
        // tips in place. At 3 degrees the end of a 300 wide stall moves by about 8 units. Save and
        // Restore keep the tilt from building up from stall to stall.
        c.RotateDegrees(r.R(-3, 3), bx + w / 2, by + 110);
        DrawStall(c, r, bx, by, w, stand, kind, pc, n);
        c.Restore();
    }

    /// <summary>
    /// The rim of the container is 60 below by and the crop is heaped above it. The value of stand
    /// picks the container, kind the crop's shape, pc its base colour, and n the look of the price
    /// board.
    /// </summary>
    private static void DrawStall(SKCanvas c, Rng r, float bx, float by, float w, int stand, string kind, SKColor pc, int n)
    {
        switch (stand)
        {
            case 0:
                RectV(c, bx, by + 60, w, 100, C("C89058"), C("8A5A30"), 10);
                for (var k = 0; k < 4; k++) Line(c, bx + 8, by + 80 + k * 22, bx + w - 8, by + 80 + k * 22, 3, C("7A4A28"));
                break;
            case 1:
                using (var basket = new SKPath())
                {
                    basket.MoveTo(bx, by + 60); basket.LineTo(bx + w, by + 60); basket.LineTo(bx + w - 24, by + 150); basket.LineTo(bx + 24, by + 150); basket.Close();
                    Path(c, basket, C("D8A860"));
                    c.Save();
                    // The weave is drawn as full-width lines, so it is clipped to the tapering
                    // basket; the Restore lifts the clip before the crop is drawn, which would
                    // otherwise be cut off at the rim.
                    c.ClipPath(basket, SKClipOperation.Intersect, true);
                    for (var k = 0; k < 6; k++) Line(c, bx, by + 70 + k * 15, bx + w, by + 70 + k * 15, 5, C("B07E3E"));
                    for (var x = bx; x < bx + w; x += 14) Line(c, x, by + 60, x + 4, by + 150, 3, C("E4B874"));
                    c.Restore();
                }
                break;
            default:
                RectV(c, bx, by + 100, w, 60, C("6A8A9A"), C("4A6A7A"), 6);
                // The upper tier is inset 20 on each side and overlaps the lower by 4, so no gap
                // shows between them.
                RectV(c, bx + 20, by + 60, w - 40, 44, C("7A9AAA"), C("5A7A8A"), 6);
                break;
        }
        // One slot for each 20 units of width: 8 for a width of 170, 14 for 290. A width under 20
        // would give no crop at all.
        var count = (int)(w / 20);
        for (var k = 0; k < count; k++)
        {
            // The half step centres each item in its slot. With 8 slots and a width of 170, the
            // first sits about 25 from the left edge and the last about 25 from the right, before
            // the random shift of up to 5.
            var t = (k + 0.5f) / count;
            var x = bx + 16 + t * (w - 32) + r.R(-5, 5);
            // Neighbours take three levels in turn, 14 apart, which builds the heap without
            // tracking what lies beneath.
            var y = by + 52 - (k % 3) * 14 + r.R(-6, 4);
            var col = Mix(pc, Dark(pc, 0.3f), r.F() * 0.5f);
            // The names must match those in Market's list. There is no case for "round": it falls
            // to the default fruit, as would a misspelt name, without any error.
            switch (kind)
            {
                case "carrot": Poly(c, col, x - 8, y - 20, x + 8, y - 20, x, y + 28); Leaf(c, x, y - 20, 18, -100 + r.R(-20, 20), C("4A9A3A")); break;
                case "egg": Oval(c, x, y, 13, 20, col); Rect(c, x - 3, y - 24, 6, 8, C("3A6A2A"), 2); break;
                case "lemon": Oval(c, x, y, 20, 14, col); break;
                case "banana":
                    // The arc starts at 20 degrees and sweeps 140 clockwise, so it follows the
                    // bottom of the oval and the fruit curves upwards at both ends.
                    using (var b = new SKPath()) { b.AddArc(new SKRect(x - 24, y - 30, x + 24, y + 10), 20, 140); PathStroke(c, b, 9, col); }
                    break;
                // Seven berries in rows of three, three and one: the remainder picks the column,
                // the integer quotient the row, and each row shifts 2 to the right.
                case "grape": for (var g = 0; g < 7; g++) Circle(c, x + (g % 3 - 1) * 7 + (g / 3) * 2, y - 8 + (g / 3) * 9, 6, Mix(col, C("2A1A3A"), (g % 2) * 0.3f)); break;
                case "melon":
                    if (k % 2 == 0) { Circle(c, x, y, 24, col); for (var m = -2; m <= 2; m++) Oval(c, x + m * 8, y, 2, 22 - Math.Abs(m) * 4, Dark(col, 0.3f)); }
                    else { using var half = new SKPath(); half.AddArc(new SKRect(x - 24, y - 24, x + 24, y + 24), 0, 180); half.Close(); Path(c, half, C("E8403A")); Line(c, x - 24, y, x + 24, y, 4, C("3A8A3A")); for (var m = 0; m < 4; m++) Circle(c, x - 12 + m * 8, y + 8, 1.8f, Pal.Ink); }
                    k++;
                    break;
                // A pumpkin is 48 wide against a slot of about 20, so the extra k++ uses up the
                // next slot as well: 8 slots hold four pumpkins, at k 0, 2, 4 and 6.
                case "pumpkin": Oval(c, x, y, 24, 18, col); for (var m = -1; m <= 1; m++) Oval(c, x + m * 10, y, 4, 17, Dark(col, 0.2f)); Rect(c, x - 2, y - 24, 5, 8, C("5A7A2A")); k++; break;
                case "cabbage": Circle(c, x, y, 20, col); using (var v = new SKPath()) { v.MoveTo(x, y - 18); v.QuadTo(x - 10, y, x, y + 18); PathStroke(c, v, 2, Lit(col, 0.4f)); } break;
                case "mushroom": Oval(c, x, y, 14, 9, col); Rect(c, x - 4, y, 8, 12, C("F4ECDC"), 3); break;
                case "leafy": Circle(c, x, y, 22, col); Circle(c, x - 6, y - 6, 10, Lit(col, 0.3f)); break;
                default: Circle(c, x, y, 17, col); Line(c, x, y - 16, x + 3, y - 22, 2, C("5A3A2A")); break;
            }
            // The highlight is shared by all crops and lies on top of them. Its x and y were fixed
            // before the switch, so skipping a slot does not move it.
            Circle(c, x - 5, y - 6, 3, A(SKColors.White, 0.4f));
        }
        // A chalked board or a paper tag, with its own number of marks.
        var board = n % 2 == 0;
        var bw = board ? 70f : 56f;
        // The tag's place cycles through 0.2, 0.45 and 0.7 of the width. For n 4 it is a
        // chalkboard at 0.45 with one mark; for n 5, a paper tag at 0.7 with two.
        var tx = bx + w * (0.2f + (n % 3) * 0.25f);
        Rect(c, tx, by + 118, bw, 32, board ? C("2A3A32") : C("FFF8E8"), 5);
        for (var k = 0; k < 1 + n % 4; k++) Circle(c, tx + 12 + k * 14, by + 134, 4, board ? C("F4F0E0") : C("E0503A"));
    }

    /// <summary>
    /// Each layer relies on covering the one before it, so moving a block changes what is hidden.
    /// </summary>
    private static void Market(SKCanvas c, Rng r)
    {
        // A covered market against an old brick hall: a string of lamps under the awning, stalls of every width
        // and make (crates, baskets, tiered stands), and a different crop on each, so no two stalls repeat.
        Rect(c, 0, 0, 900, 900, C("B86A4A"));
        // A brick of 45 by 19 sits in a cell of 48 by 22, and the 3 units left over show the
        // background as mortar. Odd rows start 24 further left, half a cell, so the upright joints
        // alternate; both starts lie off the canvas, so no gap opens at the left.
        for (var row = 0; row < 40; row++)
        {
            var y = 7 + row * 22f;
            var x = row % 2 == 0 ? -20f : -44f;
            while (x < 900)
            {
                Rect(c, x + 1.5f, y + 1.5f, 45, 19, Hsv(r.R(8, 24), r.R(0.4f, 0.6f), r.R(0.55f, 0.78f)), 2);
                x += 48;
            }
        }
        foreach (var wx in new[] { 170f, 470f, 760f })
        {
            using var win = new SKPath();
            // The corner radius of 70 is half the window's width, which turns its ends into full
            // half circles.
            win.AddRoundRect(new SKRect(wx - 70, 180, wx + 70, 460), 70, 70);
            PathV(c, win, 180, 460, C("3A4A5A"), C("5A6A78"));
            PathStroke(c, win, 10, C("E8DCC8"));
            Line(c, wx, 186, wx, 460, 5, C("E8DCC8"));
            Line(c, wx - 66, 300, wx + 66, 300, 5, C("E8DCC8"));
            Poly(c, C("7A8A98"), wx - 50, 200, wx - 20, 200, wx - 60, 290, wx - 66, 250);
        }
        // Three neighbours' awnings, each in its own colours and depth, with its own sign hanging from it.
        foreach (var (x0, x1, stripe, drop) in new[] { (-20f, 300f, C("E0503A"), 110f), (300f, 610f, C("3A8A5A"), 96f), (610f, 920f, C("3A6AB0"), 122f) })
        {
            // Seven is odd, so each awning begins and ends with its coloured stripe. The outer
            // awnings run 20 past the canvas on either side.
            var sw = (x1 - x0) / 7;
            for (var i = 0; i < 7; i++)
            {
                var sx = x0 + i * sw;
                Poly(c, i % 2 == 0 ? stripe : C("FFF4E0"), sx, 0, sx + sw, 0, sx + sw, drop, sx + sw / 2, drop + 26, sx, drop);
            }
            Line(c, x0, drop - 6, x1, drop - 6, 3, Dark(stripe, 0.3f));
        }
        // Each sign's sy lies 34 to 40 below the drop of its awning, so changing a drop calls for
        // moving its sign too.
        foreach (var (sx, sy, icon) in new[] { (120f, 150f, 0), (470f, 130f, 1), (760f, 160f, 2) })
        {
            Line(c, sx + 6, sy - 30, sx + 6, sy, 2, C("3A2A2A"));
            Line(c, sx + 54, sy - 30, sx + 54, sy, 2, C("3A2A2A"));
            Rect(c, sx - 4, sy, 68, 44, C("E8D8B8"), 6);
            Rect(c, sx, sy + 4, 60, 36, C("F8ECD0"), 4);
            switch (icon)
            {
                case 0: Circle(c, sx + 30, sy + 24, 12, C("D8302A")); Leaf(c, sx + 30, sy + 12, 10, -60, C("4A9A3A")); break;
                case 1: Fish(c, sx + 30, sy + 22, 38, C("4A7AB0"), C("2A4A80")); break;
                default: Flower(c, sx + 30, sy + 22, 13, 6, C("E86AA0"), C("FFE070")); break;
            }
        }
        // A string of lamps sagging between the awning's posts.
        using (var wire = new SKPath())
        {
            wire.MoveTo(-10, 150); wire.QuadTo(225, 220, 450, 160); wire.QuadTo(675, 230, 910, 150);
            PathStroke(c, wire, 2, C("3A2A2A"));
        }
        for (var k = 0; k < 15; k++)
        {
            // Dividing by 14 for fifteen lamps puts the first at the left end, -10, and the last
            // at the right, 910.
            var t = k / 14f;
            var x = -10 + t * 920;
            var local = (t * 2) % 1;
            // The height comes from two half-sine sags, not from the wire's path: 155 at both ends
            // and in the middle (k 7 gives local 0), and up to 45 lower between.
            var y = 155 + MathF.Sin(local * MathF.PI) * 45;
            // The bulb's light on the bricks behind it, laid in solid rings.
            Waterside.Halo(c, x, y + 10, 22, C("FFE0A0"), C("B86A4A"), 0.6f, 4);
            Line(c, x, y, x, y + 4, 2, C("3A2A2A"));
            Circle(c, x, y + 10, 7, Hsv(k * 47, 0.5f, 1f));
            Circle(c, x - 2, y + 8, 2.5f, SKColors.White);
        }
        // This list and the colours below are read with the same index, so entries must be added
        // or removed in pairs.
        var kinds = new[] { "round", "carrot", "banana", "grape", "melon", "pumpkin", "lemon", "cabbage", "egg", "mushroom", "round", "leafy" };
        var colours = new[] { C("E8402A"), C("E86A3A"), C("F5D040"), C("7A3A9A"), C("3A8A3A"), C("F0902A"), C("F5D040"), C("A8D080"), C("7A3A9A"), C("C8A070"), C("8AC83A"), C("3A8A3A") };
        // Never reset between rows, so each row carries on through the crops where the last one
        // stopped.
        var n = 0;
        // The hall's stepped stands: a heavy plank shelf under each tier, on iron brackets fixed to the brick.
        for (var row = 0; row < 4; row++)
        {
            // Shelf tops fall at 324, 500, 676 and 852. The stalls below use the same 160 and 176,
            // and their containers end at by + 160, so with the random shift they land between 20
            // above and 12 below the shelf's top. Change the two sets of numbers together.
            var sy = 160 + row * 176f + 164;
            for (var k = 0; k < 6; k++)
            {
                var kx = 60 + k * 160f;
                using var bracket = new SKPath();
                // The bracket's top edge lies 12 below sy, where the shelf, painted afterwards and
                // 14 thick, covers it.
                bracket.MoveTo(kx, sy + 12); bracket.LineTo(kx, sy + 44); bracket.LineTo(kx + 30, sy + 12); bracket.Close();
                PathStroke(c, bracket, 4, C("2A2A32"));
            }
            RectV(c, -10, sy, 920, 14, C("9A6A3E"), C("6A4424"));
            for (var k = 0; k < 14; k++) Line(c, k * 70 + r.R(0, 30), sy + 4 + r.R(0, 6), k * 70 + r.R(30, 60), sy + 4 + r.R(0, 6), 1.5f, C("5A3A1E"));
        }
        // A second pass over the rows, so the stalls are painted only after all shelves are in
        // place.
        for (var row = 0; row < 4; row++)
        {
            // Starting 10 to 60 left of the canvas cuts into the first stall and keeps the rows
            // from lining up.
            var bx = -r.R(10, 60);
            while (bx < 880)
            {
                var w = r.R(170, 300);
                var by = 160 + row * 176f + r.R(-16, 16);
                var kind = kinds[n % kinds.Length];
                var pc = colours[n % kinds.Length];
                // Since 7 leaves a remainder of 1 when divided by 3, stand moves on by one with
                // each stall, and neighbours in a row differ.
                var stand = (n * 7 + row) % 3;
                Stall(c, r, bx, by, w, stand, kind, pc, n);
                bx += w + r.R(10, 40);
                n++;
            }
        }
        // The people and things on the cobbles in front of the stalls.
        foreach (var (x, coat, basket) in new[] { (210f, C("3A7AB8"), true), (520f, C("D84A6A"), false), (760f, C("5A9A4A"), true) })
        {
            // The basket flag also sets the clothing: those without one get the skirt. Only the
            // figure at 760 is given a hat.
            var look = Folk.Pick(r, coat, skirt: !basket, hat: x > 700 ? C("C89A50") : null);
            Folk.Standing(c, x, 1010, 270, look, basket ? 6 : 0);
            Rect(c, x - 16, 806, 32, 64, C("F4ECDC"), 6);
            Line(c, x - 14, 808, x - 20, 790, 2, C("F4ECDC"));
            Line(c, x + 14, 808, x + 20, 790, 2, C("F4ECDC"));
            if (basket)
            {
                // The arc covers the upper half of its circle and ends at 825, where the basket's
                // body, painted next and equally wide, takes over.
                using var handle = new SKPath(); handle.AddArc(new SKRect(x + 26, 800, x + 76, 850), 180, 180); PathStroke(c, handle, 4, C("8A5A30"));
                Rect(c, x + 26, 826, 50, 34, C("C8904A"), 8);
                for (var k = 0; k < 3; k++) Circle(c, x + 38 + k * 13, 824, 8, Hsv(k * 100 + 10, 0.7f, 0.9f));
            }
            else
            {
                Rect(c, x - 60, 830, 34, 26, C("D8D8E0"), 4);
                Line(c, x - 43, 830, x - 43, 810, 3, C("8A8A9A"));
                Oval(c, x - 43, 808, 22, 5, C("B8B8C8"));
            }
        }
        Oval(c, 390, 880, 34, 18, C("E8A060"));
        Circle(c, 360, 868, 12, C("E8A060"));
        Poly(c, C("E8A060"), 352, 860, 354, 848, 362, 858);
        Poly(c, C("E8A060"), 364, 858, 372, 848, 372, 862);
        // The tail starts inside the body's oval, and since all the parts share one colour the
        // joins do not show.
        using (var tail = new SKPath()) { tail.MoveTo(420, 884); tail.QuadTo(450, 870, 440, 846); PathStroke(c, tail, 5, C("E8A060")); }
        foreach (var (x, hue) in new[] { (60f, 330f), (640f, 50f), (880f, 280f) })
        {
            Rect(c, x - 26, 850, 52, 50, C("6A8AA8"), 6);
            // Hues vary by 30 either way round the tub's own, and the blooms come after the tub so
            // they hang over its rim at 850.
            for (var k = 0; k < 7; k++) Flower(c, x + r.R(-24, 24), 846 + r.R(-16, 6), r.R(8, 12), 5, Hsv(hue + r.R(-30, 30), 0.6f, 1f), C("FFE070"), r.R(0, 6));
        }
    }
}

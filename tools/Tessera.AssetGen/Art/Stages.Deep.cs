/*
 * Paints a 900 by 900 open-water scene on a Skia canvas, from the lit surface down to the rocky
 * floor. Jellyfish runs the whole picture back to front: water, surface, light shafts, floor,
 * large animals, fish schools, jellies, diver, anglerfish, and bubbles last, so each call covers
 * what came before it. Soft light and haze are mostly opaque colours mixed from DeepAt, the
 * water's colour at a given height, so they blend only where plain water lies behind them.
 * Placement varies through the Rng handed in, and inserting, removing or reordering a draw changes
 * the values that later draws receive.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>Open water: whales and jellies in the blue.</summary>
public static partial class Stages
{
    /// <summary>
    /// These three stops feed both the background gradient and DeepAt, which must agree or every
    /// tinted shape would show an edge against the water. DeepAt blends the first pair down to y
    /// 450 and the second pair below it, so y 225 is halfway from DeepTop to DeepMid and y 675 is
    /// halfway from DeepMid to DeepLow.
    /// </summary>
    private static readonly SKColor DeepTop = C("3E8ECC"), DeepMid = C("1C4E8E"), DeepLow = C("0A1E48");

    /// <summary>The open water's colour at a depth: the three-stop gradient the stage is painted on.</summary>
    private static SKColor DeepAt(float y) => y < 450 ? Mix(DeepTop, DeepMid, y / 450) : Mix(DeepMid, DeepLow, (y - 450) / 450);

    /// <summary>
    /// Takes the canvas in picture coordinates and leaves its transform as it found it. A new
    /// element belongs at the point in the sequence that matches its distance, because nothing here
    /// sorts by depth except the jellies.
    /// </summary>
    private static void Jellyfish(SKCanvas c, Rng r)
    {
        // Open water: a humpback and her calf pass close under the bright surface, jellies of several kinds drift
        // at every depth, a diver with a lamp meets an anglerfish over a floor of rock, kelp and sea stars.
        using (var p = Vertical(0, 900, DeepTop, DeepMid, DeepLow)) c.DrawRect(0, 0, 900, 900, p);
        DeepSurface(c, r);
        // Shafts of sunlight, each fading into the water's own colour, so they are light painted solid.
        foreach (var (x, w, lean) in new[] { (80f, 60f, -60f), (260f, 40f, -40f), (430f, 80f, -20f), (640f, 50f, 10f), (800f, 70f, 30f) })
        {
            using var shaft = new SKPath();
            // The shaft widens to 1.8 times its top width and shifts sideways by lean. For (80,
            // 60, -60) the top edge runs from x 80 to 140 and the bottom edge from 20 to 128.
            shaft.MoveTo(x, 40); shaft.LineTo(x + w, 40); shaft.LineTo(x + w * 1.8f + lean, 620); shaft.LineTo(x + lean, 620); shaft.Close();
            // The water is sampled at the shaft's top, middle (330) and foot, with the pale tint
            // falling from 0.3 to 0.1 to nothing. The last colour is the bare water at 620, which
            // is what hides the bottom edge, so a change to the shaft's length has to be carried
            // into all three samples.
            using var p = Vertical(40, 620, Mix(DeepAt(40), C("D8F4FF"), 0.3f), Mix(DeepAt(330), C("D8F4FF"), 0.1f), DeepAt(620));
            c.DrawPath(shaft, p);
        }
        for (var i = 0; i < 260; i++)
        {
            // The height is drawn before the streak because its colour depends on it. Starting x
            // at -20 lets some streaks cross the left edge instead of all beginning inside the
            // picture.
            var y = r.R(40, 860);
            var x = r.R(-20, 900);
            // Arguments are evaluated left to right, so each streak draws its length, slope and
            // thickness first, then the choice of light or dark, then the strength. A tint of 12
            // to 30 percent keeps the streak close to the water around it.
            Line(c, x, y, x + r.R(14, 40), y + r.R(-1, 1), r.R(2, 4), Mix(DeepAt(y), r.F() < 0.5f ? C("8AD0F8") : C("06102A"), r.R(0.12f, 0.3f)));
        }
        DeepFloor(c, r);
        // The body reaches from 300 units left of its origin to 436 right, so at full size the
        // whale covers x 170 to 906 and its fluke just leaves the picture. The calf at 0.45 covers
        // about x 165 to 496.
        Humpback(c, 470, 230, 1f, false);
        Humpback(c, 300, 360, 0.45f, true);
        Manta(c, 150, 500);
        SeaTurtle(c, 730, 400, 1f);
        DeepSchools(c, r);
        // X and Y give the centre of the bell or body, S the size that nearly all other
        // measurements are multiplied by, Kind the branch taken in Jelly, and Hue its base colour.
        var jellies = new (float X, float Y, float S, int Kind, float Hue)[]
        {
            (110, 150, 62, 0, 330), (330, 520, 46, 1, 200), (800, 560, 44, 2, 280), (70, 330, 30, 1, 190), (520, 520, 40, 0, 20),
            (850, 640, 30, 2, 300), (400, 250, 28, 1, 210), (640, 700, 30, 0, 340), (70, 660, 26, 2, 160), (330, 640, 24, 0, 40),
            (860, 90, 24, 1, 200), (560, 400, 20, 2, 50),
        };
        // Small jellies are painted first so that larger ones overlap them. The sort is stable, so
        // the three of size 30 keep their array order. Changing a size can also change the order
        // in which jellies take random values, and so alter the shapes of others.
        foreach (var (x, y, s, kind, hue) in jellies.OrderBy(j => j.S))
        {
            c.Save();
            // The tilt turns about the jelly's own centre, so it swings the tentacles without
            // moving the bell. The surrounding Save and Restore stop one jelly's tilt from adding
            // to the next.
            c.RotateDegrees(r.R(-20, 20), x, y);
            Jelly(c, r, x, y, s, kind, hue);
            c.Restore();
        }
        Diver(c, r);
        Anglerfish(c, 770, 800);
        for (var i = 0; i < 40; i++)
        {
            var (x, y) = (r.R(0, 900), r.R(60, 840));
            // The ring is mixed from the water at its own height, 60 percent towards the pale
            // tint, so deeper bubbles come out darker without any transparency.
            Ring(c, x, y, r.R(3, 7), 1.6f, Mix(DeepAt(y), C("E0F8FF"), 0.6f));
        }
    }

    /// <summary>The surface seen from below: a bright, broken ceiling of wavelets with the sun shattered in it.</summary>
    private static void DeepSurface(SKCanvas c, Rng r)
    {
        // The band ends in the water's own colour at y 44, its lower edge, so no seam shows where
        // it meets the background. Height and sample must change together.
        RectV(c, 0, 0, 900, 44, C("B8ECFF"), DeepAt(44));
        Halo(c, 300, 0, 80, C("FFFDE8"), C("9ED8F4"), 0.6f, 6);
        for (var i = 0; i < 120; i++)
        {
            var x = r.R(-20, 900);
            var y = r.R(0, 56);
            using var ripple = new SKPath();
            ripple.MoveTo(x, y); ripple.QuadTo(x + 15, y + r.R(-6, 6), x + r.R(24, 46), y + r.R(-3, 3));
            // Ripples fade with depth: the factor is 1 at y 0, 0.5 at y 35 and 0.2 at y 56, the
            // lower limit of the draw. The divisor 70 has to stay above that limit or the mix
            // amount would turn negative.
            PathStroke(c, ripple, r.R(2, 4), Mix(DeepAt(y), SKColors.White, r.R(0.3f, 0.8f) * (1 - y / 70)));
        }
    }

    /// <summary>A humpback: long pale-bellied body, the knobbed head, throat grooves, an eye and the long white flipper.</summary>
    private static void Humpback(SKCanvas c, float x, float y, float s, bool calf)
    {
        // Everything below is in the whale's own units, nose at x -300 and tail to the right, with
        // the origin near mid-body. Size comes from s alone; the calf flag only picks a lighter
        // back colour.
        c.Save();
        c.Translate(x, y);
        c.Scale(s, s);
        var back = calf ? C("4A5A7A") : C("3A4868");
        var belly = C("C8D4E0");
        // The far flipper goes down before the body so that the body hides its root.
        using (var flipperFar = new SKPath())
        {
            flipperFar.MoveTo(-90, 20); flipperFar.QuadTo(-60, 90, 10, 120); flipperFar.QuadTo(-40, 70, -60, 14); flipperFar.Close();
            Path(c, flipperFar, Dark(back, 0.25f));
        }
        using (var body = new SKPath())
        {
            // The outline runs from the nose along the back to the tail, round both fluke lobes,
            // and returns along the belly to the nose.
            body.MoveTo(-300, 10);
            body.CubicTo(-290, -40, -200, -70, -60, -66);
            body.CubicTo(80, -62, 220, -40, 330, -8);
            body.LineTo(360, -40); body.QuadTo(400, -60, 430, -50); body.QuadTo(396, -20, 380, 4);
            body.QuadTo(400, 30, 436, 44); body.QuadTo(400, 50, 360, 30);
            body.LineTo(330, 14);
            body.CubicTo(200, 40, 60, 62, -80, 58);
            body.CubicTo(-220, 54, -290, 40, -300, 10);
            body.Close();
            PathV(c, body, -70, 60, Lit(back, 0.1f), Dark(back, 0.2f));
            c.Save();
            // The underside is drawn with rough lower corners at y 60, outside the belly curve,
            // and the clip trims it to the body. The inner Save and Restore limit the clip to
            // these markings, since the dorsal fin and near flipper must reach outside the
            // outline.
            c.ClipPath(body, SKClipOperation.Intersect, true);
            // The pale underside with its grooves, and the barnacled knobs and scars on the back.
            using (var under = new SKPath())
            {
                under.MoveTo(-300, 14); under.CubicTo(-200, 30, -60, 34, 100, 26); under.LineTo(200, 60); under.LineTo(-300, 60); under.Close();
                Path(c, under, belly);
            }
            // The grooves fan out towards the tail because their right ends step by 26 while their
            // left ends step by 6: the first runs from x -290 to -80, the last from -242 to 128.
            for (var k = 0; k < 9; k++) Line(c, -290 + k * 6, 22 + k * 3, -80 + k * 26, 30 + k * 3, 2.5f, C("8A9AB0"));
            // The remainders by 2 and by 3 stagger the knobs into uneven rows, which avoids a
            // visible grid without using random draws.
            for (var k = 0; k < 9; k++) Circle(c, -270 + k * 22 + (k % 2) * 6, -28 - (k % 3) * 8 + k * 1.5f, 4.5f, C("6A7890"));
            for (var k = 0; k < 6; k++) Circle(c, -40 + k * 52, -50 + (k % 2) * 18, 2.5f + k % 2, C("A8B4C4"));
            Line(c, 30, -40, 110, -30, 2, C("5A6888"));
            Line(c, 150, -30, 190, -24, 2, C("5A6888"));
            c.Restore();
        }
        Poly(c, Dark(back, 0.1f), 120, -54, 150, -78, 170, -44);
        Circle(c, -200, 2, 7, C("1A1E2A"));
        Circle(c, -202, 0, 2.5f, C("E8F0F8"));
        Line(c, -298, 12, -230, 16, 3, C("1A1E2A"));
        using (var flipper = new SKPath())
        {
            flipper.MoveTo(-150, 28); flipper.CubicTo(-110, 80, -40, 140, 40, 170); flipper.CubicTo(-10, 120, -70, 70, -100, 26); flipper.Close();
            Path(c, flipper, C("E0E8F0"));
            PathStroke(c, flipper, 3, C("8A9AB0"));
            for (var k = 0; k < 4; k++) Circle(c, -60 + k * 24, 100 + k * 18, 4, C("B0BCC8"));
        }
        c.Restore();
    }

    /// <summary>A manta gliding past: broad dark wings over a pale belly, the horns of its head and a whip of a tail.</summary>
    private static void Manta(SKCanvas c, float x, float y)
    {
        using (var tail = new SKPath()) { tail.MoveTo(x + 20, y + 30); tail.QuadTo(x + 80, y + 90, x + 60, y + 150); PathStroke(c, tail, 4, C("1E2436")); }
        using (var wing = new SKPath())
        {
            wing.MoveTo(x - 40, y - 20);
            wing.QuadTo(x - 120, y - 60, x - 150, y - 10);
            wing.QuadTo(x - 90, y + 10, x - 20, y + 40);
            wing.QuadTo(x + 30, y + 60, x + 40, y + 30);
            wing.QuadTo(x + 140, y + 40, x + 150, y - 40);
            wing.QuadTo(x + 100, y - 40, x + 30, y - 30);
            wing.QuadTo(x, y - 40, x - 40, y - 20);
            wing.Close();
            PathV(c, wing, y - 60, y + 60, C("2E3A58"), C("1A2034"));
            c.Save();
            // The pale belly oval reaches y + 52, lower than the wing's trailing edge, so the clip
            // is what gives it the wing's outline.
            c.ClipPath(wing, SKClipOperation.Intersect, true);
            Oval(c, x, y + 30, 60, 22, C("D8E0EA"));
            for (var k = 0; k < 5; k++) Line(c, x - 24 + k * 12, y + 18, x - 22 + k * 12, y + 36, 2, C("8A98B0"));
            Oval(c, x - 60, y - 20, 22, 10, C("3E4C6E"));
            Oval(c, x + 70, y - 14, 26, 9, C("3E4C6E"));
            c.Restore();
        }
        Poly(c, C("1A2034"), x - 40, y - 20, x - 58, y - 4, x - 36, y - 2);
        Poly(c, C("1A2034"), x - 30, y - 28, x - 44, y - 44, x - 20, y - 30);
        Circle(c, x - 34, y - 18, 3, C("E8F0F8"));
    }

    /// <summary>A green turtle seen from the side: domed shell in plates, a flipper stroking down, head and beak.</summary>
    private static void SeaTurtle(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(s, s);
        // The turn is about the shell's centre and applies to all parts. With y running downwards,
        // a negative angle lifts the head, which lies on the positive x side.
        c.RotateDegrees(-10);
        using (var back = new SKPath()) { back.MoveTo(-30, 10); back.QuadTo(-70, 60, -40, 80); back.QuadTo(-30, 50, -10, 20); back.Close(); Path(c, back, C("6A8A4A")); }
        using (var fl = new SKPath()) { fl.MoveTo(20, 10); fl.QuadTo(60, 80, 30, 110); fl.QuadTo(10, 60, -4, 20); fl.Close(); Path(c, fl, C("7A9A50")); }
        // This oval spans y -6 to 26 and the shell painted next ends at y 10, so only its lower
        // part stays visible as the plastron.
        Oval(c, 0, 10, 70, 16, C("D8C890"));
        using (var shell = new SKPath())
        {
            shell.MoveTo(-70, 10); shell.CubicTo(-60, -50, 60, -50, 70, 10); shell.Close();
            PathV(c, shell, -40, 10, C("8A7A3A"), C("5A4A24"));
            c.Save();
            c.ClipPath(shell, SKClipOperation.Intersect, true);
            foreach (var (px, py) in new[] { (-40f, -10f), (-10f, -22f), (22f, -20f), (48f, -4f), (0f, 2f), (-30f, 6f), (32f, 6f) })
                using (var plate = Polygon(px, py, 16, 6, 0)) { Path(c, plate, C("A08A48")); PathStroke(c, plate, 2.5f, C("4A3A1A")); }
            c.Restore();
            // The outline is stroked after the clip is lifted, because a stroke straddles its path
            // and the clip would cut away the outer half. It also covers the cut edges of the
            // plates.
            PathStroke(c, shell, 3, C("3A2E14"));
        }
        Oval(c, 88, -2, 24, 16, C("8AA860"));
        Line(c, 64, 4, 74, 2, 14, C("8AA860"));
        Circle(c, 96, -6, 3.5f, Pal.Ink);
        Line(c, 104, 4, 112, 2, 2, C("3A4A2A"));
        foreach (var (px, py) in new[] { (84f, 2f), (92f, 8f), (78f, -6f) }) Circle(c, px, py, 2.5f, C("5A7A3A"));
        c.Restore();
    }

    /// <summary>A jelly: a solid bell shaded from its lit crown to a darker rim, with the arms and tentacles of its kind.</summary>
    private static void Jelly(SKCanvas c, Rng r, float x, float y, float s, int kind, float hue)
    {
        var col = Hsv(hue, 0.45f, 0.95f);
        var rim = Hsv(hue, 0.6f, 0.7f);
        // Any kind other than 0 or 1 falls to the comb jelly. The branches use different amounts
        // of randomness: 27 draws for kind 0, none for kind 1 and 6 for the default, so changing
        // one jelly's kind also changes the random values left for whatever is drawn after it.
        switch (kind)
        {
            case 0:
                // A sea nettle: long frilled arms under a tall bell, fine tentacles from its rim.
                for (var t = 0; t < 8; t++)
                {
                    using var tent = new SKPath();
                    // Eight roots are spread from 0.85 s left of centre to 0.83 s right, just
                    // inside the bell's rim, which is painted later and covers them.
                    var tx = x - s * 0.85f + t * s * 0.24f;
                    tent.MoveTo(tx, y + s * 0.1f);
                    tent.CubicTo(tx + r.R(-25, 25), y + s * 1.2f, tx + r.R(-25, 25), y + s * 1.8f, tx + r.R(-20, 20), y + s * 2.8f);
                    // The minimum width keeps small jellies' tentacles visible: at size 30 the
                    // scaled width would be 1.2 and becomes 1.5, while at size 62 it is 2.48.
                    PathStroke(c, tent, Math.Max(1.5f, s * 0.04f), rim);
                }
                for (var a = 0; a < 3; a++)
                {
                    using var arm = new SKPath();
                    var ax = x + (a - 1) * s * 0.3f;
                    arm.MoveTo(ax, y);
                    arm.CubicTo(ax + s * 0.4f, y + s, ax - s * 0.4f, y + s * 1.6f, ax + r.R(-10, 10), y + s * 2.2f);
                    // The same path is stroked twice, a broad pale band and then a thin dark core,
                    // so the core stays centred along every bend.
                    PathStroke(c, arm, s * 0.16f, Lit(col, 0.2f));
                    PathStroke(c, arm, s * 0.05f, Dark(col, 0.15f));
                }
                using (var bell = new SKPath())
                {
                    bell.MoveTo(x - s, y + s * 0.15f);
                    bell.CubicTo(x - s, y - s * 1.1f, x + s, y - s * 1.1f, x + s, y + s * 0.15f);
                    // Walks the rim from right to left in eight scallops, each s / 4 wide, and so
                    // ends exactly at x - s where the bell began. The count times the width must
                    // stay 2 s, or the closing line would cut across the rim.
                    for (var k = 0; k < 8; k++) bell.QuadTo(x + s - (k + 0.5f) * s / 4, y + s * 0.32f, x + s - (k + 1) * s / 4, y + s * 0.15f);
                    bell.Close();
                    PathV(c, bell, y - s * 0.9f, y + s * 0.3f, Lit(col, 0.45f), rim);
                }
                for (var k = 0; k < 7; k++) Line(c, x - s * 0.75f + k * s * 0.25f, y + s * 0.1f, x - s * 0.4f + k * s * 0.13f, y - s * 0.6f, Math.Max(1.2f, s * 0.03f), Dark(col, 0.12f));
                break;
            case 1:
                // A moon jelly: a flat saucer with its four pale rings and a fringe of short tentacles.
                for (var k = 0; k < 24; k++) { var a = k * MathF.Tau / 24; Line(c, x + MathF.Cos(a) * s, y + MathF.Sin(a) * s * 0.42f, x + MathF.Cos(a) * s * 1.05f, y + MathF.Sin(a) * s * 0.45f + s * 0.3f, 1.5f, rim); }
                // The saucer covers the fringe drawn before it. Strands from the upper edge hang
                // inwards and disappear beneath it, which leaves only those at the sides and front
                // showing.
                Oval(c, x, y, s, s * 0.42f, rim);
                // Being smaller and slightly raised, this oval leaves about 0.1 s of rim showing
                // at the bottom but only 0.02 s at the top, which gives the saucer its thickness.
                Oval(c, x, y - s * 0.04f, s * 0.94f, s * 0.36f, Lit(col, 0.25f));
                // The parity of k picks left or right and k < 2 picks upper or lower, so the four
                // values cover the four corners once each.
                for (var k = 0; k < 4; k++) Ring(c, x + (k % 2 == 0 ? -1 : 1) * s * 0.3f, y + (k < 2 ? -1 : 1) * s * 0.1f, s * 0.16f, Math.Max(2, s * 0.07f), Hsv(hue + 120, 0.5f, 0.85f));
                Oval(c, x - s * 0.35f, y - s * 0.2f, s * 0.25f, s * 0.06f, Lit(col, 0.7f));
                break;
            default:
                // A comb jelly: a cucumber-shaped body with eight rows of lashes flashing every colour.
                Oval(c, x, y, s * 0.55f, s * 0.85f, rim);
                Oval(c, x - s * 0.04f, y - s * 0.03f, s * 0.48f, s * 0.78f, Lit(col, 0.35f));
                for (var k = 0; k < 6; k++)
                {
                    var lx = x - s * 0.38f + k * s * 0.15f;
                    // Each of the six rows starts 50 degrees of hue further on and each lash adds
                    // 25, so colours run both across and down the body. The sum passes 360: with
                    // hue 300, the last lash asks for 700.
                    for (var m = 0; m < 7; m++) Circle(c, lx, y - s * 0.6f + m * s * 0.2f, Math.Max(1.6f, s * 0.05f), Hsv(hue + k * 50 + m * 25, 0.8f, 1f));
                }
                for (var t = 0; t < 2; t++)
                {
                    using var tent = new SKPath();
                    tent.MoveTo(x + (t - 0.5f) * s * 0.4f, y + s * 0.8f);
                    // The lengths scale with s but the sideways swing is in plain pixels, so small
                    // comb jellies trail relatively wilder tentacles.
                    tent.CubicTo(x + r.R(-50, 50), y + s * 1.8f, x + r.R(-50, 50), y + s * 2.6f, x + r.R(-40, 40), y + s * 3.4f);
                    PathStroke(c, tent, 2, rim);
                }
                break;
        }
    }

    /// <summary>Schools of small fish, each turning its own way: silver sardines high, orange ones mid-water.</summary>
    private static void DeepSchools(SKCanvas c, Rng r)
    {
        for (var k = 0; k < 22; k++)
        {
            // The sardines lie on a widening spiral: over 22 fish the angle reaches about 8
            // radians, a little over one turn, while the horizontal radius grows from 16 to about
            // 83 and the fish shrink from 22 to 15.7.
            var a = k * 0.38f;
            Fish(c, 680 + MathF.Cos(a) * (16 + k * 3.2f) + r.R(-5, 5), 100 + MathF.Sin(a) * (12 + k * 2.2f) + r.R(-4, 4), 22 - k * 0.3f, C("C8D8E8"), C("7A98C0"), true);
        }
        // A rowing boat's hull seen from below, dark against the bright surface, its anchor rope hanging down.
        using (var hull = new SKPath())
        {
            hull.MoveTo(740, 30); hull.LineTo(900, 30); hull.QuadTo(890, 70, 860, 76); hull.LineTo(770, 76); hull.QuadTo(746, 60, 740, 30); hull.Close();
            Path(c, hull, C("3A3040"));
            Line(c, 760, 50, 890, 50, 3, C("5A4A58"));
        }
        Line(c, 836, 76, 850, 160, 2, C("D8C8A0"));
        for (var k = 0; k < 4; k++) Oval(c, 800 + k * 16, 18, 4, 16, C("5A4A58"));
        for (var k = 0; k < 16; k++)
        {
            // Dividing by 15 for 16 fish makes t run from exactly 0 to 1, spreading them from x
            // 560 to 800. The sine covers 5 radians, somewhat less than a full wave.
            var t = k / 15f;
            Fish(c, 560 + t * 240 + r.R(-10, 10), 590 + MathF.Sin(t * 5) * 36 + r.R(-12, 12), 24 + (k % 3) * 4, C("FF9A3A"), C("FFE070"), false);
        }
        for (var k = 0; k < 9; k++) Fish(c, 40 + k * 24 + r.R(-6, 6), 300 + (k % 3) * 18 + r.R(-5, 5), 26, C("4AD0C0"), C("2A8AB0"), k % 2 == 0);
    }

    /// <summary>The sea floor: dark rock with lit edges, kelp swaying up from it, sea stars and an old anchor.</summary>
    private static void DeepFloor(SKCanvas c, Rng r)
    {
        Ridge(c, r, 830, 40, C("34466A"), C("161E34"), C("5A7AAA"), 120);
        for (var i = 0; i < 14; i++) Paint.Rock(c, r, r.R(0, 900), r.R(830, 900), r.R(18, 44), Hsv(r.R(200, 240), 0.25f, r.R(0.3f, 0.5f)));
        for (var i = 0; i < 16; i++)
        {
            using var kelp = new SKPath();
            var x = r.R(0, 900);
            // Keeps kelp out of the stretch where the anglerfish is painted. A rejected stem is
            // not replaced, so 16 is an upper limit, and it uses up only its x draw.
            if (x > 640 && x < 880) continue;
            var top = r.R(600, 780);
            kelp.MoveTo(x, 900);
            kelp.CubicTo(x + r.R(-40, 40), 840, x + r.R(-40, 40), (900 + top) / 2, x + r.R(-30, 30), top);
            var green = Hsv(r.R(90, 150), 0.6f, r.R(0.4f, 0.6f));
            PathStroke(c, kelp, r.R(5, 8), green);
            // Measuring along the finished curve spaces the leaves by stem length, so they stay on
            // the stem however it bends. The path must be complete before this point.
            using var measure = new SKPathMeasure(kelp);
            // The side of a leaf depends on which 20-pixel stretch d falls in, so sides alternate
            // only roughly: leaves at 20 and 38 both get -30, and one at 46 gets -150.
            for (var d = 20f; d < measure.Length; d += r.R(18, 28))
                if (measure.GetPositionAndTangent(d, out var p, out _))
                    Leaf(c, p.X, p.Y, r.R(18, 30), (int)(d / 20) % 2 == 0 ? -150 : -30, Lit(green, r.R(0, 0.2f)));
        }
        Line(c, 470, 900, 470, 800, 10, C("5A5A6A"));
        // The arc starts at the right end and sweeps 180 degrees clockwise through the bottom,
        // which makes the upturned arms of the anchor.
        using (var fluke = new SKPath()) { fluke.AddArc(new SKRect(430, 840, 510, 900), 0, 180); PathStroke(c, fluke, 10, C("5A5A6A")); }
        Line(c, 450, 810, 490, 810, 8, C("5A5A6A"));
        Ring(c, 470, 790, 12, 6, C("5A5A6A"));
        // The links climb to the right from the anchor's ring, 14 across and 22 up each time,
        // ending near (608, 578). The parity term shifts every second link so they look
        // interlocked.
        for (var k = 0; k < 10; k++) Ring(c, 482 + k * 14, 780 - k * 22 - (k % 2) * 4, 7, 3, C("6A6A7A"));
        foreach (var (x, y, hue) in new[] { (640f, 880f, 20f), (330f, 874f, 340f), (90f, 884f, 50f), (560f, 890f, 280f) })
        {
            using var st = Star(x, y, 20, 8);
            Path(c, st, Hsv(hue, 0.7f, 0.95f));
            Circle(c, x, y, 4, Hsv(hue, 0.5f, 1f));
        }
    }

    private static void Diver(SKCanvas c, Rng r)
    {
        // The diver's lamp lights the water in front of it, then the diver, swimming towards the anglerfish.
        Halo(c, 402, 746, 70, C("FFF4C0"), DeepAt(746), 0.45f, 5);
        c.Save();
        // The diver is laid out horizontally and then turned head-up by 20 degrees about (300,
        // 760), so coordinates up to the Restore are not final picture positions.
        c.RotateDegrees(-20, 300, 760);
        Rect(c, 180, 752, 80, 12, C("2A2A3A"), 6);
        Rect(c, 184, 770, 76, 12, C("2A2A3A"), 6);
        Poly(c, C("F0A020"), 186, 748, 140, 730, 146, 770, 184, 764);
        Poly(c, C("F0A020"), 186, 774, 144, 786, 150, 806, 186, 786);
        Rect(c, 240, 740, 110, 44, C("2E3448"), 20);
        Rect(c, 250, 726, 60, 20, C("E8B040"), 8);
        Line(c, 330, 762, 380, 746, 10, C("2E3448"));
        Circle(c, 384, 746, 8, C("F0C8A0"));
        Rect(c, 384, 738, 16, 16, C("4A4A5A"), 3);
        Circle(c, 402, 746, 6, C("FFF8D8"));
        Circle(c, 366, 756, 24, C("2E3448"));
        Oval(c, 372, 752, 15, 12, C("8AD0F0"));
        Oval(c, 376, 750, 8, 6, C("F0C8A0"));
        Circle(c, 378, 748, 1.8f, Pal.Ink);
        c.Restore();
        // The bubbles come after the Restore so that they rise straight up the picture instead of
        // along the diver's tilt. They grow from radius 3 at y 700 to 7.8 at y 520.
        for (var k = 0; k < 7; k++) Circle(c, 360 + r.R(-6, 6) + k * 3, 700 - k * 30, 3 + k * 0.8f, C("C8ECFF"));
    }

    /// <summary>
    /// The fish faces left and is built from fixed offsets around (x, y), with no scale. The lure's
    /// tip at (x - 70, y - 60) is repeated for the stalk's end, the glow and the light, so all
    /// three must move together.
    /// </summary>
    private static void Anglerfish(SKCanvas c, float x, float y)
    {
        using (var lure = new SKPath()) { lure.MoveTo(x - 14, y - 28); lure.QuadTo(x - 30, y - 80, x - 70, y - 60); PathStroke(c, lure, 2.5f, C("3A2A4A")); }
        Halo(c, x - 70, y - 60, 40, C("C0FFD0"), DeepAt(y - 60), 0.5f, 5);
        Circle(c, x - 70, y - 60, 7, C("E8FFE8"));
        Poly(c, C("3A2A4A"), x + 40, y, x + 84, y - 28, x + 84, y + 28);
        Oval(c, x, y, 50, 34, C("3A2A4A"));
        Oval(c, x + 4, y + 12, 36, 16, C("4A3A5A"));
        Circle(c, x - 24, y - 10, 9, C("F0F0A0"));
        Circle(c, x - 24, y - 10, 4, Pal.Ink);
        Poly(c, C("2A1E3A"), x - 48, y + 4, x + 6, y + 10, x - 44, y + 20);
        // Six teeth, each 8 wide and touching the next, hang from x - 44 to x + 4, which keeps
        // them within the dark mouth painted just before.
        for (var k = 0; k < 6; k++) Poly(c, C("F0F0E0"), x - 44 + k * 8, y + 6, x - 40 + k * 8, y + 16, x - 36 + k * 8, y + 7);
        Poly(c, C("4A3A5A"), x + 10, y - 30, x + 30, y - 48, x + 32, y - 26);
    }
}

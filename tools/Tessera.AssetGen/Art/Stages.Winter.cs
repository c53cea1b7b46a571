/*
 * Paints the SnowVillage stage in coordinates that run from 0 to 900 both ways. PaintStage reaches
 * SnowVillage through the All table, after clearing the canvas and seeding a random source from
 * the stage number. The scene is built from back to front, so each helper covers part of what came
 * before and the order of the calls is the depth of the picture. Peaks, SnowSlopes, VillageRows
 * and LogHouse take numbers from the one random source in turn, so an extra draw in one of them
 * shifts whatever is scattered after it. The other helpers use fixed coordinates and have no such
 * effect.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>A mountain village on a winter evening.</summary>
public static partial class Stages
{
    /// <summary>
    /// Sky and the SkyAt calls in SnowVillage have to be given these same three colours and the
    /// same 330, because the specks, halos and clouds are tinted from what SkyAt returns for their
    /// spot.
    /// </summary>
    private static readonly SKColor SnowSkyTop = C("1A2A6A"), SnowSkyRight = C("4A3A8A"), SnowSkyLow = C("E8A0A0");

    private static void SnowVillage(SKCanvas c, Rng r)
    {
        // A mountain village at dusk: peaks catching the last light over a chapel and cottages stepping up the
        // slope, skaters on the frozen pond, a sleigh on the lane, and near us a log house with its window lit
        // where children build a snowman.
        Sky(c, SnowSkyTop, SnowSkyRight, SnowSkyLow, 330);
        // A band of faint specks runs along the line from (0, 200) up to (900, 10), with t as the
        // position on it; t = 0.5 is the point (450, 105).
        for (var k = 0; k < 200; k++)
        {
            var t = r.F();
            // Three draws are summed so that the offsets crowd around zero and thin out towards
            // the edges: with draws from 0 to 1, three halves give 0, and the rare extremes give
            // about 90 either way.
            var off = (r.F() + r.F() + r.F() - 1.5f) * 60;
            // The sky colour is taken at the middle of the band, without the offset, and then
            // moved 40 to 90 percent towards white.
            Circle(c, t * 900 + off * 0.3f, 200 - t * 190 + off, r.R(0.6f, 1.6f), Mix(SkyAt(SnowSkyTop, SnowSkyRight, SnowSkyLow, 330, t * 900, 200 - t * 190), SKColors.White, r.R(0.4f, 0.9f)));
        }
        Stars(c, r, 40, new SKRect(0, 0, 900, 200), C("FFFFFF"), 2.6f);
        // The evening star, bright over the pass.
        Halo(c, 590, 30, 26, C("FFFFF0"), SkyAt(SnowSkyTop, SnowSkyRight, SnowSkyLow, 330, 590, 30), 0.5f, 4);
        using (var eve = Star(590, 30, 14, 3, 4, 0)) Path(c, eve, C("FFFFF0"));
        // The halo goes down before the moon, whose disc of radius 36 then covers its centre.
        Halo(c, 130, 80, 72, C("F0F0FF"), SkyAt(SnowSkyTop, SnowSkyRight, SnowSkyLow, 330, 130, 80), 0.3f, 6);
        Circle(c, 130, 80, 36, C("FFF8E0"));
        // The three craters lie wholly inside the disc; the farthest reach is about 23 from its
        // centre, against the radius of 36.
        foreach (var (mx, my, mr) in new[] { (120f, 70f, 8f), (142f, 92f, 6f), (140f, 66f, 4f) }) Circle(c, mx, my, mr, C("E8DCC0"));
        // Snow clouds over the range, their undersides rosy with the last of the sun.
        foreach (var (x, y, w, h) in new[] { (380f, 40f, 150f, 40f), (660f, 100f, 180f, 26f), (330f, 150f, 140f, 20f), (870f, 170f, 120f, 22f) })
        {
            // Both tones of a cloud are mixed from the sky behind it, so a cloud high up and one
            // near the horizon each suit their own part of the gradient. The clouds come before
            // Peaks, which may cover them.
            var sky = SkyAt(SnowSkyTop, SnowSkyRight, SnowSkyLow, 330, x, y);
            Bank(c, r, x, y, w, h, Mix(sky, C("C8C0E8"), 0.5f), Mix(sky, C("FFC0C0"), 0.7f));
        }
        Peaks(c, r);
        SnowSlopes(c, r);
        Chapel(c, 640, 300);
        VillageRows(c, r);
        SkatingPond(c);
        Lane(c);
        LogHouse(c, r);
        SnowmanBuilders(c);
        // The falling snow is the last thing painted here, so flakes pass in front of the houses
        // and people too.
        for (var i = 0; i < 110; i++)
        {
            var (x, y, sz) = (r.R(0, 900), r.R(0, 900), r.R(1.5f, 4.5f));
            // Sizes run from 1.5 to 4.5, so roughly a quarter of the flakes pass 3.8 and become
            // six-pointed stars; the rest are plain dots. Each star path is released in its own
            // pass.
            if (sz > 3.8f) { using var flake = Star(x, y, sz * 1.6f, sz * 0.5f, 6, 0); Path(c, flake, C("FFFFFF")); }
            else Circle(c, x, y, sz * 0.6f, C("F4F8FF"));
        }
    }

    /// <summary>A range of peaks, each with a sunlit rose face, a blue shadow face and rock showing through the snow.</summary>
    private static void Peaks(SKCanvas c, Rng r)
    {
        // Each entry is the summit's x and y and half the width at the foot, which is at 340 for
        // all of them. The list order is the paint order, so a later peak stands in front of an
        // earlier one.
        foreach (var (px, py, half) in new[] { (250f, 110f, 230f), (400f, 190f, 130f), (490f, 60f, 150f), (560f, 130f, 200f), (820f, 50f, 210f), (60f, 200f, 160f), (690f, 210f, 120f) })
        {
            // The sunlit face ends at the summit and at the foot point px + half * 0.1. The shaded
            // face uses those same two points, so the faces share an edge and no sky shows between
            // them.
            using var lit = new SKPath();
            lit.MoveTo(px - half, 340); lit.LineTo(px - half * 0.5f, 240 + r.R(-10, 10)); lit.LineTo(px - half * 0.2f, py + 50); lit.LineTo(px, py);
            lit.LineTo(px + half * 0.1f, 340); lit.Close();
            PathV(c, lit, py, 340, C("F8D8E0"), C("C8B8E0"));
            using var shade = new SKPath();
            // The shoulder is jittered here as on the lit side, but the summit and feet are not,
            // or the two faces would come apart.
            shade.MoveTo(px, py); shade.LineTo(px + half * 0.3f, py + 60); shade.LineTo(px + half * 0.6f, py + 90 + r.R(-10, 10)); shade.LineTo(px + half, 340); shade.LineTo(px + half * 0.1f, 340); shade.Close();
            PathV(c, shade, py, 340, C("8A8AC8"), C("6A6AA8"));
            for (var k = 0; k < 7; k++)
            {
                var ry = py + 40 + k * 24;
                // The last factor is how far down the peak the rock sits, from 0 at the summit to
                // 1 at the foot, which keeps rocks within the narrowing mountain. For the peak at
                // (490, 60) with half 150, the first row is at y 100, the factor is 40 / 280 or
                // about 0.14, and the rock starts between 9 left and 11 right of the summit line.
                var rx = px + r.R(-half * 0.4f, half * 0.5f) * (ry - py) / (340 - py);
                Poly(c, C("5A5A88"), rx, ry, rx + r.R(6, 14), ry + r.R(10, 20), rx - r.R(4, 10), ry + r.R(12, 22));
            }
        }
    }

    /// <summary>
    /// Works from far to near: the distant slope, the pines on it, the nearer slope, then the
    /// shadow strokes. It must run before the chapel, cottages, pond, lane and log house, which are
    /// painted onto this snow.
    /// </summary>
    private static void SnowSlopes(SKCanvas c, Rng r)
    {
        Ridge(c, r, 340, 30, C("C8D0EC"), C("A8B4DC"), null, 0, 600);
        // Pine woods on the far slope, the nearer trees larger and darker.
        for (var i = 0; i < 30; i++) Pine(c, r.R(0, 900), r.R(330, 380), r.R(30, 56), Hsv(r.R(170, 200), 0.4f, r.R(0.3f, 0.42f)), C("F0F4FF"));
        Ridge(c, r, 420, 40, C("E8ECFA"), C("C8D2EC"), C("FFFFFF"), 80, 900);
        // Blue shadows across the snow, long strokes following the slope.
        for (var i = 0; i < 90; i++)
        {
            var y = r.R(420, 900);
            // Starting as far out as -40 lets strokes cross the left edge, so the snow does not
            // look bare there.
            var x = r.R(-40, 900);
            Line(c, x, y, x + r.R(30, 90), y + r.R(-6, 6), r.R(2, 5), Mix(C("E0E6F8"), C("8A98C8"), r.R(0.2f, 0.5f)));
        }
    }

    /// <summary>
    /// The x is the middle axis and foot the ground height; everything is an offset from those two.
    /// With the call's 640 and 300, the nave spans y 230 to 310 and the cross tops out at 56.
    /// </summary>
    private static void Chapel(SKCanvas c, float x, float foot)
    {
        Rect(c, x - 50, foot - 70, 100, 80, C("E8D8C8"));
        Poly(c, C("5A6A8A"), x - 60, foot - 68, x, foot - 106, x + 60, foot - 68);
        // The snow reuses the roof's outline with a fourth point 10 below the ridge, which leaves
        // a white band that is thickest at the ridge and thins to nothing at the eaves.
        Poly(c, C("FFFFFF"), x - 60, foot - 68, x, foot - 106, x + 60, foot - 68, x, foot - 96);
        // The tower has to follow the roof, because its lower end covers the middle of the ridge.
        Rect(c, x - 22, foot - 160, 44, 100, C("F0E2D2"));
        Poly(c, C("4A5A7A"), x - 28, foot - 158, x, foot - 220, x + 28, foot - 158);
        Rect(c, x - 8, foot - 146, 16, 24, C("FFD070"), 8);
        Line(c, x, foot - 220, x, foot - 244, 3, C("3A3A4A")); Line(c, x - 8, foot - 234, x + 8, foot - 234, 3, C("3A3A4A"));
        Rect(c, x - 12, foot - 30, 24, 40, C("6A4A3A"), 10);
        // The two windows start at x - 40 and x + 22, which leaves the door between them clear.
        for (var k = 0; k < 2; k++) Rect(c, x - 40 + k * 62, foot - 52, 16, 26, C("FFD070"), 8);
    }

    /// <summary>Cottages stepping up the slope in rows, each with its own walls, lit windows, snow on the roof and smoke.</summary>
    private static void VillageRows(SKCanvas c, Rng r)
    {
        var walls = new[] { C("C86A50"), C("D8A070"), C("8A6A9A"), C("5A8A9A"), C("E8D0B0"), C("A85A48") };
        // Counts painted cottages across both rows and picks the wall colour, so two cottages
        // painted one after the other never match. A skipped gap does not advance it.
        var n = 0;
        // Each row has a foot line, a scale and a starting x. The far, smaller row is painted
        // first so that the near one can overlap it.
        foreach (var (y, scale, x0) in new[] { (420f, 0.6f, 10f), (500f, 0.8f, -30f) })
        {
            var x = x0;
            while (x < 900)
            {
                // Width and height are drawn before the gap tests, so a skipped spot still uses up
                // two random numbers.
                var w = r.R(70, 110) * scale;
                var h = r.R(60, 80) * scale;
                // The far row leaves 560 to 720 open below the chapel, and the near row leaves 380
                // to 640 open above the pond. Only the cottage's left edge is tested. The jump
                // lands exactly on the far limit, where the strict comparison no longer matches,
                // so the loop moves on.
                if (y < 450 && x > 560 && x < 720) { x = 720; continue; }
                if (y > 450 && x > 380 && x < 640) { x = 640; continue; }
                var wall = walls[n++ % walls.Length];
                RectV(c, x, y - h, w, h, Lit(wall, 0.08f), Dark(wall, 0.15f));
                for (var k = 0; k < 5; k++) Line(c, x + 2, y - h + 6 + k * h / 5, x + w - 2, y - h + 6 + k * h / 5, 1.5f, Dark(wall, 0.2f));
                Poly(c, C("6A5A6A"), x - w * 0.12f, y - h, x + w / 2, y - h - w * 0.5f, x + w * 1.12f, y - h);
                // As on the chapel, the snow is the roof outline with an inner point added, here
                // 14 percent of the width below the ridge.
                Poly(c, C("F8FAFF"), x - w * 0.12f, y - h, x + w / 2, y - h - w * 0.5f, x + w * 1.12f, y - h, x + w / 2, y - h - w * 0.36f);
                // The number of windows comes from the unscaled 24 but their spacing is scaled, so
                // they stay inside the wall. In the far row a width of 60 gives two windows, at x
                // + 8 and x + 22.4. About seven in ten are lit.
                for (var k = 0; k < (int)(w / 24); k++) Rect(c, x + 8 + k * 24 * scale, y - h + 12 * scale, 12 * scale, 16 * scale, r.F() < 0.7f ? C("FFD070") : C("8A6A4A"), 2);
                Rect(c, x + w * 0.7f, y - h - w * 0.46f, 12 * scale, 26 * scale, C("7A4A3A"));
                // The puffs drift right, rise and grow with k. The division is by 4f because
                // whole-number division would give 0 for each puff and leave them all one colour.
                for (var k = 0; k < 4; k++) Circle(c, x + w * 0.7f + 6 * scale + k * 8, y - h - w * 0.46f - 10 - k * 16 * scale, (6 + k * 3) * scale, Mix(C("B8B8D4"), C("E8E8F4"), k / 4f));
                x += w + r.R(16, 40);
            }
        }
    }

    private static void SkatingPond(SKCanvas c)
    {
        Oval(c, 520, 560, 140, 42, C("8AA8D8"));
        // The pale ice is smaller than the dark oval and sits 4 higher, so the rim is 4 deep at
        // the back and 12 at the front.
        Oval(c, 520, 556, 128, 34, C("C8E0F4"));
        // The skate marks shift right and get narrower with k: the first arc's box spans x 410 to
        // 560, the last 518 to 632.
        for (var k = 0; k < 7; k++) { using var arc = new SKPath(); arc.AddArc(new SKRect(410 + k * 18, 532 + k * 2, 560 + k * 12, 584), 200, 120); PathStroke(c, arc, 1.5f, C("F4FAFF")); }
        foreach (var (x, coat, scarf) in new[] { (470f, C("D8403A"), C("F0C040")), (540f, C("3A7AC0"), C("E8504A")), (590f, C("5A9A5A"), C("F4F4F4")) })
        {
            // Hair and skin are picked from x, so no random draw is needed; x = 470 gives hair 2
            // and skin 0. Hairs needs at least six entries for this, and Skins five.
            Folk.Standing(c, x, 566, 56, new Folk.Look(coat, C("3A3A5A"), Folk.Hairs[(int)x % 6], Folk.Skins[(int)x % 5], Hat: C("E8E0F0")), 4);
            // The scarf lies at 78 percent of the figure's height of 56 and has to follow the
            // figure to show on top of it. The blades go 1 below the feet.
            Rect(c, x - 6, 566 - 56 * 0.78f, 12, 4, scarf, 2);
            Line(c, x - 8, 567, x - 1, 567, 1.5f, C("C8C8D8"));
            Line(c, x + 2, 567, x + 9, 567, 1.5f, C("C8C8D8"));
        }
    }

    /// <summary>The lane down through the village: a sleigh drawn by a horse, lamps, and tracks in the snow.</summary>
    private static void Lane(SKCanvas c)
    {
        using (var lane = new SKPath()) { lane.MoveTo(300, 900); lane.QuadTo(380, 720, 420, 600); lane.LineTo(460, 600); lane.QuadTo(470, 740, 470, 900); lane.Close(); Path(c, lane, C("D0D6EA")); }
        // The tracks follow the lane towards the viewer, growing and moving left with t, while k %
        // 2 sets every other one 12 to the right. The last, at t = 15/16, lands near (396, 872).
        for (var k = 0; k < 16; k++) { var t = k / 16f; Oval(c, 440 - 60 * t + (k % 2) * 12, 610 + t * 280, 3 + t * 4, 2 + t * 2, C("A0A8C8")); }
        // Each lamp is its foot point and a scale that grows as it comes nearer. The glow comes
        // first so that post and lantern stay crisp over it.
        foreach (var (x, y, s) in new[] { (400f, 640f, 0.6f), (500f, 720f, 0.9f), (280f, 800f, 1.1f) })
        {
            Light(c, x, y - 98 * s, 60 * s, A(C("FFD070"), 0.55f));
            Line(c, x, y, x, y - 90 * s, 4 * s, C("2A2A3A"));
            Rect(c, x - 9 * s, y - 108 * s, 18 * s, 20 * s, C("FFE08A"), 3);
            Poly(c, C("2A2A3A"), x - 12 * s, y - 108 * s, x, y - 120 * s, x + 12 * s, y - 108 * s);
            Poly(c, C("FFFFFF"), x - 10 * s, y - 110 * s, x, y - 120 * s, x + 10 * s, y - 110 * s);
        }
        // The horse and sleigh coming down the lane.
        const float hx = 360, hy = 700;
        // The point (hx, hy) is the middle of the horse's body, and the horse, harness, sleigh and
        // driver are all offsets from it, so changing those two constants moves the whole group.
        // The horse faces left and the sleigh trails to the right.
        Oval(c, hx, hy, 34, 18, C("8A5A3A"));
        Line(c, hx - 24, hy + 10, hx - 28, hy + 38, 6, C("7A4A2A")); Line(c, hx - 12, hy + 12, hx - 10, hy + 40, 6, C("7A4A2A"));
        Line(c, hx + 16, hy + 12, hx + 20, hy + 40, 6, C("7A4A2A")); Line(c, hx + 28, hy + 8, hx + 34, hy + 38, 6, C("7A4A2A"));
        // The thick stroke starts inside the body and ends inside the head, so no gap shows at
        // either joint.
        using (var neck = new SKPath()) { neck.MoveTo(hx - 26, hy - 6); neck.QuadTo(hx - 44, hy - 28, hx - 52, hy - 40); PathStroke(c, neck, 16, C("8A5A3A")); }
        Oval(c, hx - 60, hy - 40, 14, 9, C("8A5A3A"));
        Circle(c, hx - 58, hy - 44, 2, Pal.Ink);
        Poly(c, C("8A5A3A"), hx - 52, hy - 50, hx - 48, hy - 60, hx - 46, hy - 48);
        Line(c, hx - 40, hy - 30, hx - 30, hy - 6, 5, C("3A2A1A"));
        Rect(c, hx - 30, hy - 10, 40, 6, C("D8403A"), 3);
        for (var k = 0; k < 3; k++) Circle(c, hx - 22 + k * 12, hy - 4, 3, C("F0C040"));
        using (var tail = new SKPath()) { tail.MoveTo(hx + 32, hy - 4); tail.QuadTo(hx + 46, hy + 4, hx + 42, hy + 26); PathStroke(c, tail, 6, C("5A3A22")); }
        // The shaft ends at hx + 60, a little inside the sleigh that is painted next and hides its
        // end.
        Line(c, hx + 20, hy, hx + 60, hy + 8, 3, C("3A2A1A"));
        Rect(c, hx + 54, hy - 16, 70, 34, C("B8302A"), 8);
        Rect(c, hx + 54, hy - 16, 70, 8, C("E8C040"), 4);
        using (var runner = new SKPath()) { runner.MoveTo(hx + 50, hy + 26); runner.LineTo(hx + 126, hy + 26); runner.QuadTo(hx + 138, hy + 24, hx + 136, hy + 10); PathStroke(c, runner, 4, C("3A2A1A")); }
        Folk.Head(c, hx + 98, hy - 30, 11, new Folk.Look(C("3A5A8A"), C("3A3A5A"), C("5A3A22"), Folk.Skins[1], Hat: C("3A5A8A")));
        Rect(c, hx + 84, hy - 20, 28, 10, C("3A5A8A"), 4);
    }

    /// <summary>The near log house: logs with their grain and ends, snow on the roof with icicles, a lit window, a wreath and a woodpile.</summary>
    private static void LogHouse(SKCanvas c, Rng r)
    {
        // Only the walls, roof, snow, roof shadows and icicles follow these two constants, and
        // some of those just in part. The window, door, chimney and woodpile have coordinates of
        // their own and must be moved by hand.
        const float x = 560, top = 640;
        Light(c, 700, 770, 170, A(C("FFC060"), 0.35f));
        using (var roof = new SKPath()) { roof.MoveTo(520, top); roof.LineTo(740, 520); roof.LineTo(960, top); roof.Close(); Path(c, roof, C("5A3A2A")); }
        for (var row = 0; row < 9; row++)
        {
            var y = top + row * 30;
            RectV(c, x, y, 360, 28, C("A8703A"), C("7A4A22"), 12);
            // Start and end are drawn separately, so a streak of grain may run either way and have
            // almost any length along the log.
            for (var k = 0; k < 6; k++) Line(c, x + r.R(10, 330), y + r.R(8, 20), x + r.R(10, 330) + r.R(20, 40), y + r.R(8, 20), 1.5f, C("6A3E1C"));
            Circle(c, x + 6, y + 14, 13, C("C89058"));
            Ring(c, x + 6, y + 14, 7, 2, C("8A5A30"));
        }
        using (var snow = new SKPath())
        {
            snow.MoveTo(508, top + 6); snow.LineTo(740, 506); snow.LineTo(972, top + 6);
            // The lower edge returns from right to left in twelve scallops of 38, sagging by turns
            // through control points 20 and 26 below the eaves. The last ends at x 504, close to
            // the starting point at 508.
            for (var k = 0; k < 12; k++) snow.QuadTo(960 - k * 38 - 19, top + 20 + (k % 2) * 6, 960 - (k + 1) * 38, top + 8);
            snow.Close();
            Path(c, snow, C("F8FAFF"));
        }
        for (var k = 0; k < 16; k++)
        {
            var t = k / 16f;
            var sx = 560 + t * 340 + r.R(-10, 10);
            // The height follows the pitch of the roof, lowest at the eaves: at the ridge, x 740,
            // the base is 540, and at x 560 it is about 614. Each streak then runs outwards and
            // down on its own side.
            var sy = top - 100 + MathF.Abs(sx - 740) / 220 * 90 + r.R(4, 30);
            Line(c, sx, sy, sx + r.R(20, 50) * (sx < 740 ? -1 : 1), sy + r.R(6, 16), r.R(3, 6), C("C8D2EC"));
        }
        Oval(c, 700, 560, 18, 10, C("C8D2EC"));
        using (var chimney = new SKPath()) { chimney.AddRect(new SKRect(800, 520, 830, 590)); Path(c, chimney, C("8A5A4A")); }
        Rect(c, 796, 514, 38, 12, C("F8FAFF"), 5);
        for (var k = 0; k < 4; k++) Circle(c, 818 + k * 12, 500 - k * 24, 9 + k * 4, Mix(C("B8B8D4"), C("E8E8F4"), k / 4f));
        // The remainder gives uneven lengths without random draws: the first four icicles are 14,
        // 21, 28 and 17 long.
        for (var k = 0; k < 14; k++) Poly(c, C("D8ECFF"), 530 + k * 28, top + 10, 538 + k * 28, top + 10, 534 + k * 28, top + 24 + (k * 7) % 18);
        // The window, its light on the snow, and the family at the table inside.
        Rect(c, 640, 690, 120, 90, C("4A2A1A"), 6);
        // The order matters here: the pane, the heads, the coats over their chins, the table over
        // the coats, and last the glazing bars, which place the family behind the glass.
        Rect(c, 648, 698, 104, 74, C("FFD27A"), 3);
        Folk.Head(c, 680, 734, 12, new Folk.Look(C("C84A3A"), C("3A3A5A"), C("2A1A1A"), Folk.Skins[0]));
        Folk.Head(c, 724, 730, 14, new Folk.Look(C("3A6A9A"), C("3A3A5A"), C("8A5A2A"), Folk.Skins[2]));
        Rect(c, 666, 746, 28, 26, C("C84A3A"), 8);
        Rect(c, 708, 744, 32, 28, C("3A6A9A"), 8);
        Rect(c, 648, 760, 104, 12, C("8A4A2A"));
        Line(c, 700, 698, 700, 772, 5, C("4A2A1A")); Line(c, 648, 735, 752, 735, 5, C("4A2A1A"));
        Rect(c, 634, 780, 132, 12, C("F8FAFF"), 6);
        // The door with its wreath, and logs stacked under the eaves.
        Rect(c, 800, 700, 70, 200, C("5A3A22"), 6);
        for (var k = 0; k < 3; k++) Line(c, 812 + k * 22, 706, 812 + k * 22, 900, 2, C("3A2412"));
        Ring(c, 835, 740, 18, 9, C("2E6A3A"));
        for (var k = 0; k < 6; k++) { var a = k * MathF.Tau / 6; Circle(c, 835 + MathF.Cos(a) * 18, 740 + MathF.Sin(a) * 18, 3, C("D8302A")); }
        Poly(c, C("D8302A"), 835, 756, 826, 770, 844, 770);
        // Rows hold 4, 3 and 4 logs; the middle row is moved by 11, half the spacing of 22, so its
        // logs rest in the hollows.
        for (var row = 0; row < 3; row++)
            for (var k = 0; k < 4 - row % 2; k++)
            {
                var lx = 580 + k * 22 + (row % 2) * 11;
                var ly = 880 - row * 20;
                Circle(c, lx, ly, 10, C("B8844A"));
                Ring(c, lx, ly, 5, 1.5f, C("7A4A22"));
            }
        Rect(c, 568, 890, 100, 10, C("F8FAFF"), 4);
    }

    /// <summary>Two children rolling the snowman's head up to its body, by a fence half buried in drifts.</summary>
    private static void SnowmanBuilders(SKCanvas c)
    {
        // A fox trotting along the top of the drift, its brush held out behind.
        Oval(c, 80, 566, 24, 10, C("D8702A"));
        Circle(c, 54, 558, 9, C("D8702A"));
        Poly(c, C("D8702A"), 48, 554, 50, 540, 57, 552);
        Poly(c, C("D8702A"), 58, 552, 64, 540, 64, 555);
        Poly(c, C("F4F0E8"), 46, 561, 36, 564, 48, 566);
        Circle(c, 52, 556, 1.8f, Pal.Ink);
        using (var brush = new SKPath()) { brush.MoveTo(102, 564); brush.QuadTo(126, 556, 134, 540); PathStroke(c, brush, 9, C("D8702A")); }
        Circle(c, 134, 540, 5, C("F4F0E8"));
        // The feet land by turns 2 behind and 2 ahead of the hip, which gives the trot.
        for (var k = 0; k < 4; k++) Line(c, 66 + k * 9, 572, 64 + k * 9 + (k % 2) * 4, 586, 3, C("3A2A2A"));
        for (var k = 0; k < 8; k++) Oval(c, 150 + k * 20, 590 + (k % 2) * 6, 3, 4, C("98A4C8"));
        // Each post stands 2 higher than the one before, 18 over the ten, and the rail below
        // climbs by the same 18. The drift is painted afterwards so that it buries the feet of the
        // posts.
        for (var k = 0; k < 10; k++) { var fx = 20 + k * 26f; Rect(c, fx, 610 - k * 2, 8, 46, C("8A6A4A")); Rect(c, fx - 2, 604 - k * 2, 12, 8, SKColors.White, 3); }
        Line(c, 20, 624, 270, 606, 4, C("8A6A4A"));
        Oval(c, 150, 660, 150, 26, C("F4F6FF"));
        // Each ball is a tinted disc with a smaller white one set up and to the right, which
        // leaves a shaded rim at the lower left. The head overlaps the body by 14.
        Circle(c, 160, 820, 62, C("F8FAFF"));
        Circle(c, 168, 812, 50, C("FFFFFF"));
        Circle(c, 160, 730, 42, C("F8FAFF"));
        Circle(c, 166, 724, 32, C("FFFFFF"));
        Circle(c, 150, 718, 4, Pal.Ink); Circle(c, 172, 718, 4, Pal.Ink);
        Poly(c, C("FF8A3A"), 160, 728, 196, 734, 160, 738);
        // The mouth dots sit at 744, 746, 748, 746 and 744; y grows downwards, so the raised ends
        // make a smile.
        for (var k = 0; k < 5; k++) Circle(c, 144 + k * 8, 748 + MathF.Abs(k - 2) * -2, 2.5f, Pal.Ink);
        // The scarf covers the band where head and body overlap, so it has to follow both.
        Rect(c, 124, 760, 76, 14, C("2E7A5A"), 6);
        Rect(c, 186, 766, 14, 44, C("2E7A5A"), 5);
        for (var k = 0; k < 3; k++) Circle(c, 160, 800 + k * 22, 4.5f, C("3A3A4A"));
        Line(c, 108, 790, 60, 750, 4, C("6A4A3A")); Line(c, 72, 760, 60, 740, 3, C("6A4A3A"));
        Line(c, 212, 790, 256, 760, 4, C("6A4A3A"));
        Rect(c, 128, 676, 64, 12, C("2A2A3A"), 3);
        Rect(c, 140, 650, 40, 30, C("2A2A3A"), 3);
        Rect(c, 140, 670, 40, 6, C("D8403A"));
        Folk.Standing(c, 300, 880, 120, new Folk.Look(C("E86A8A"), C("3A3A5A"), C("5A3A22"), Folk.Skins[4], true, C("F0E0F0")), 14);
        Folk.Standing(c, 40, 890, 110, new Folk.Look(C("4A8AC8"), C("2A3A5A"), C("2A1A1A"), Folk.Skins[3], Hat: C("E8B040")), 10);
        // Painted after the child so that the snowball is in front of the coat.
        Circle(c, 70, 850, 22, C("F8FAFF"));
        Circle(c, 74, 846, 16, C("FFFFFF"));
    }
}

using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;
using static Tessera.AssetGen.Art.Waterside;

namespace Tessera.AssetGen.Art;

/// <summary>A lighthouse on its rock at dusk, close to.</summary>
public static partial class Stages
{
    private static readonly SKColor CoastSkyTop = C("2A4A8A"), CoastSkyRight = C("6A5A9A"), CoastSkyLow = C("F6B48A");
    private static readonly SKColor CoastSeaFar = C("7E90C8"), CoastSeaNear = C("1A3E6E");
    private const float CoastHorizon = 330;

    private static void Lighthouse(SKCanvas c, Rng r)
    {
        // Dusk on a rocky point: the lamp is just lit in a tall banded tower close to us, its beams sweeping a sky
        // of lit clouds; across the bay a cliff village, on the sea a boat heading home with gulls behind, and
        // surf breaking on the rocks where a seal lies and the keeper's cottage looks out.
        Sky(c, CoastSkyTop, CoastSkyRight, CoastSkyLow, CoastHorizon);
        Stars(c, r, 26, new SKRect(0, 0, 500, 140), C("FFF8E8"), 2.2f);
        // A towering evening cloud over the bay, rose on top and lilac beneath, with long banks about it.
        Paint.Cloud(c, r, 400, 150, 90, C("FFD8D0"), C("9A7AB0"));
        Paint.Cloud(c, r, 350, 262, 54, C("FFE0C8"), C("A888B8"));
        Paint.Cloud(c, r, 520, 110, 50, C("FFD0D8"), C("8A74A8"));
        foreach (var (x, y, w, h) in new[] { (110f, 60f, 240f, 40f), (560f, 40f, 200f, 28f), (820f, 60f, 200f, 34f), (180f, 250f, 200f, 26f), (860f, 230f, 160f, 24f), (560f, 260f, 180f, 22f) })
        {
            var sky = SkyAt(CoastSkyTop, CoastSkyRight, CoastSkyLow, CoastHorizon, x, y);
            Bank(c, r, x, y, w, h, Mix(sky, C("5A4A7A"), 0.45f), Mix(sky, C("FFC8A0"), 0.65f));
        }
        Halo(c, 470, CoastHorizon - 6, 70, C("FFE6B0"), SkyAt(CoastSkyTop, CoastSkyRight, CoastSkyLow, CoastHorizon, 470, 320), 0.6f, 5);
        Circle(c, 470, CoastHorizon - 6, 30, C("FFE6B0"));
        FarCliffs(c, r);
        Water(c, r, CoastHorizon, 900, CoastSeaFar, CoastSeaNear, C("FFE0B0"), 900);
        // Swell lines with their foam, longer and further apart as they come in.
        for (var k = 0; k < 30; k++)
        {
            var t = r.F();
            var y = CoastHorizon + 10 + t * t * 540;
            var x = r.R(-40, 600);
            using var crest = new SKPath();
            crest.MoveTo(x, y); crest.QuadTo(x + 30 + t * 40, y - 6 - t * 6, x + 60 + t * 100, y);
            PathStroke(c, crest, 2 + t * 3, Mix(Mix(CoastSeaFar, CoastSeaNear, t), C("F0F8FF"), 0.7f));
        }
        // The sun's path on the sea, solid dabs of its gold that spread as they come nearer.
        for (var k = 0; k < 34; k++)
        {
            var y = CoastHorizon + 6 + k * 11f;
            var half = 16 + k * 4f;
            Line(c, 470 - half * 0.6f + r.R(-20, 20) - k * 6, y, 470 + half * 0.2f + r.R(-10, 30) - k * 6, y, 3 + k * 0.12f, Mix(Mix(CoastSeaFar, CoastSeaNear, k / 34f), C("FFC860"), 0.85f - k * 0.015f));
        }
        HomeBoat(c, r);
        Dolphins(c);
        // A low islet with its cormorants drying their wings.
        Poly(c, C("5A4A5A"), 170, 442, 200, 416, 250, 410, 300, 422, 320, 444);
        Poly(c, C("7A6A78"), 190, 426, 220, 412, 260, 414, 240, 428);
        Line(c, 160, 446, 330, 446, 3, C("E8F0FF"));
        foreach (var bx in new[] { 218f, 260f })
        {
            Oval(c, bx, 400, 7, 12, C("1E1E28"));
            Circle(c, bx, 384, 5, C("1E1E28"));
            Poly(c, C("E8B040"), bx + 4, 384, bx + 12, 386, bx + 4, 387);
            Poly(c, C("2A2A36"), bx - 4, 394, bx - 22, 384, bx - 16, 404);
            Poly(c, C("2A2A36"), bx + 4, 394, bx + 22, 384, bx + 16, 404);
        }
        // A skein of geese heading out over the bay, its two arms of unequal length.
        for (var k = 0; k < 7; k++) Paint.Gull(c, 330 + k * 18, 230 + k * 9, 10 - k * 0.5f, 8, C("3A2E3E"));
        for (var k = 1; k < 4; k++) Paint.Gull(c, 330 + k * 20, 230 - k * 4, 10 - k * 0.5f, -4, C("3A2E3E"));
        using (var eve = Star(200, 40, 12, 3, 4, 0)) Path(c, eve, C("FFFFF0"));
        Paint.Cloud(c, r, 230, 110, 34, C("E8C8D8"), C("7A6A9A"));
        Paint.Cloud(c, r, 540, 240, 40, C("C8A8D8"), C("5A4A8A"));
        Things.Buoy(c, r, 80, 520, 16);
        Beams(c);
        Headland(c, r);
        Down(c);
        Tower(c);
        Keeper(c);
        Jetty(c, r);
    }

    /// <summary>The far side of the bay: cliffs rising to the left with a village of white houses and a chapel on top.</summary>
    private static void FarCliffs(SKCanvas c, Rng r)
    {
        using (var cliff = new SKPath())
        {
            cliff.MoveTo(-10, CoastHorizon + 4); cliff.LineTo(-10, 170); cliff.QuadTo(60, 150, 130, 176); cliff.QuadTo(200, 196, 250, 250);
            cliff.QuadTo(320, 300, 420, CoastHorizon + 4); cliff.Close();
            PathV(c, cliff, 160, CoastHorizon, C("7A6A9A"), C("4A3A6A"));
            c.Save();
            c.ClipPath(cliff, SKClipOperation.Intersect, true);
            // Strata in the cliff face, and its darker foot where the sea has cut it.
            for (var k = 0; k < 10; k++)
            {
                using var stratum = new SKPath();
                var y = 200 + k * 14f;
                stratum.MoveTo(-10, y); stratum.QuadTo(150, y + 10 + k * 2, 420, y + 60);
                PathStroke(c, stratum, 3, k % 2 == 0 ? C("8A7AA8") : C("5A4A78"));
            }
            Rect(c, -10, CoastHorizon - 16, 440, 20, C("3A2E58"));
            c.Restore();
        }
        for (var i = 0; i < 12; i++)
        {
            var hx = 8 + i * 20f + r.R(-3, 3);
            var hy = 172 + MathF.Max(0, hx - 100) * 0.45f;
            Rect(c, hx, hy - 14, 16, 16, Hsv(r.R(20, 40), 0.15f, r.R(0.8f, 0.95f)));
            Poly(c, C("A04A4A"), hx - 2, hy - 14, hx + 8, hy - 22, hx + 18, hy - 14);
            if (r.F() < 0.6f) Rect(c, hx + 5, hy - 9, 5, 5, C("FFE08A"));
        }
        Rect(c, 70, 138, 14, 30, C("F0E8E0"));
        Poly(c, C("6A4A5A"), 66, 140, 77, 120, 88, 140);
    }

    /// <summary>The point at <paramref name="t"/> along a quadratic curve from (x0, y0) through control (x1, y1) to (x2, y2).</summary>
    private static (float X, float Y) Bezier(float x0, float y0, float x1, float y1, float x2, float y2, float t) =>
        ((1 - t) * (1 - t) * x0 + 2 * (1 - t) * t * x1 + t * t * x2, (1 - t) * (1 - t) * y0 + 2 * (1 - t) * t * y1 + t * t * y2);

    /// <summary>Three dolphins leaping out of the swell, one in the air, one going in, one just breaking the surface.</summary>
    private static void Dolphins(SKCanvas c)
    {
        foreach (var (x, y, tilt, s) in new[] { (70f, 390f, -30f, 1f), (120f, 424f, 25f, 0.8f), (250f, 560f, -10f, 0.6f) })
        {
            c.Save();
            c.Translate(x, y);
            c.RotateDegrees(tilt);
            c.Scale(s, s);
            using (var body = new SKPath())
            {
                body.MoveTo(-50, 6); body.QuadTo(-20, -20, 30, -10); body.QuadTo(44, -6, 52, 2); body.LineTo(40, 4); body.QuadTo(0, 14, -50, 6); body.Close();
                Path(c, body, C("6A7A9A"));
            }
            Oval(c, -4, 4, 30, 5, C("C8D0E0"));
            Poly(c, C("5A6A8A"), -4, -14, 6, -30, 12, -12);
            Poly(c, C("5A6A8A"), -48, 4, -66, -8, -62, 12);
            Poly(c, C("5A6A8A"), 4, 6, -4, 18, 14, 8);
            Circle(c, 32, -4, 1.8f, Pal.Ink);
            c.Restore();
            Oval(c, x, y + 26 * s, 34 * s, 5, C("E8F0FF"));
        }
    }

    private static void HomeBoat(SKCanvas c, Rng r)
    {
        const float x = 300, y = 520;
        for (var k = 0; k < 4; k++) Line(c, x - 60 + k * 8, y + 24 + k * 7, x + 60 - k * 8, y + 24 + k * 7, 3, Mix(C("3A3A6A"), CoastSeaNear, 0.4f + k * 0.1f));
        Poly(c, C("C84A3A"), x - 64, y, x + 70, y, x + 54, y + 24, x - 50, y + 24);
        Line(c, x - 64, y + 2, x + 70, y + 2, 4, C("F4F0E8"));
        Rect(c, x - 10, y - 34, 40, 34, C("F4F0E8"), 4);
        Rect(c, x - 4, y - 28, 12, 12, C("FFE08A"), 2);
        Rect(c, x + 12, y - 28, 12, 12, C("FFE08A"), 2);
        Line(c, x - 30, y, x - 30, y - 70, 3, Pal.Ink);
        Line(c, x - 30, y - 70, x + 60, y - 4, 1.5f, Pal.Ink);
        Circle(c, x - 30, y - 72, 4, C("FF5A4A"));
        for (var i = 0; i < 7; i++) Paint.Gull(c, x - 100 + r.R(-30, 130), y - 80 - r.R(0, 90), r.R(9, 14), r.R(-20, 20), C("F8F4F0"));
    }

    /// <summary>The lamp's two beams, the one light here allowed to blend: it fades to nothing across the sky.</summary>
    private static void Beams(SKCanvas c)
    {
        var lamp = new SKPoint(640, 118);
        using (var beam = new SKPath())
        {
            beam.MoveTo(lamp); beam.LineTo(-40, 10); beam.LineTo(-40, 170); beam.Close();
            LightBeam(c, beam, lamp, new SKPoint(0, 90), A(C("FFF6C0"), 0.7f));
        }
        using (var beam = new SKPath())
        {
            beam.MoveTo(lamp); beam.LineTo(940, 40); beam.LineTo(940, 130); beam.Close();
            LightBeam(c, beam, lamp, new SKPoint(900, 85), A(C("FFF6C0"), 0.65f));
        }
        Light(c, lamp.X, lamp.Y, 110, A(C("FFF3B0"), 0.7f));
    }

    /// <summary>The rocky point the tower stands on: boulders with lit faces, grass and thrift on top, and surf at its foot.</summary>
    private static void Headland(SKCanvas c, Rng r)
    {
        using (var rock = new SKPath())
        {
            rock.MoveTo(430, 900); rock.QuadTo(460, 700, 520, 600); rock.QuadTo(560, 520, 620, 500); rock.LineTo(760, 490);
            rock.QuadTo(860, 480, 910, 520); rock.LineTo(910, 900); rock.Close();
            PathV(c, rock, 480, 900, C("A89080"), C("6A5048"));
            c.Save();
            c.ClipPath(rock, SKClipOperation.Intersect, true);
            for (var i = 0; i < 34; i++) Paint.Rock(c, r, r.R(440, 900), r.R(560, 900), r.R(22, 56), Hsv(r.R(10, 40), r.R(0.15f, 0.3f), r.R(0.5f, 0.8f)));
            for (var i = 0; i < 26; i++)
            {
                var (fx, fy) = (r.R(470, 900), r.R(600, 880));
                Paint.Dabs(c, r, new SKRect(fx - 16, fy - 6, fx + 16, fy + 2), C("6A9A54"), 6, 10, 0.3f, -80, 0.9f);
                Flower(c, fx, fy - 8, r.R(4, 7), 5, r.Pick(new[] { C("FF9AB8"), C("FFFFFF"), C("E86A9A") }), C("C0503A"), r.R(0, 6));
            }
            c.Restore();
        }
        using (var grass = new SKPath())
        {
            grass.MoveTo(560, 530); grass.QuadTo(600, 496, 660, 494); grass.LineTo(770, 486); grass.QuadTo(860, 478, 910, 514); grass.LineTo(910, 548);
            grass.QuadTo(800, 520, 700, 530); grass.QuadTo(620, 540, 560, 560); grass.Close();
            PathV(c, grass, 480, 560, C("8AB86A"), C("4E7A44"));
        }
        Paint.Dabs(c, r, new SKRect(580, 488, 900, 540), C("6A9A54"), 110, 10, 0.3f, -70, 0.8f);
        // Surf breaking along the foot of the rock: a frill of foam following its edge, swash lines running back
        // from it over the sea, and spray thrown up where a wave hits a boulder.
        for (var k = 0; k < 26; k++)
        {
            var t = k / 25f;
            var (ex, ey) = t < 0.6f ? Bezier(430, 900, 460, 700, 520, 600, t / 0.6f) : Bezier(520, 600, 560, 520, 620, 500, (t - 0.6f) / 0.4f);
            Oval(c, ex - 6, ey, r.R(10, 18) * (1.2f - t * 0.5f), r.R(5, 9), k % 3 == 0 ? C("D8E8F8") : C("F8FCFF"));
            if (k % 4 == 1)
            {
                using var swash = new SKPath();
                swash.MoveTo(ex - 14, ey + 4); swash.QuadTo(ex - 50, ey + 10, ex - 90 + t * 40, ey + 2);
                PathStroke(c, swash, 3, C("E8F0FF"));
            }
        }
        foreach (var (sx, sy) in new[] { (470f, 740f), (540f, 590f) })
        {
            for (var k = 0; k < 7; k++)
            {
                var a = -MathF.PI / 2 + (k - 3) * 0.28f;
                Poly(c, k % 2 == 0 ? C("FFFFFF") : C("E0ECFA"), sx - 4, sy, sx + MathF.Cos(a) * 44, sy + MathF.Sin(a) * 44, sx + 4, sy);
                Circle(c, sx + MathF.Cos(a) * 48, sy + MathF.Sin(a) * 48, 3, C("FFFFFF"));
            }
        }
        // A seal basking on a low rock in the surf.
        Oval(c, 460, 720, 50, 16, C("6A6A72"));
        Oval(c, 452, 708, 36, 16, C("8A8A92"));
        Circle(c, 420, 698, 13, C("8A8A92"));
        Circle(c, 414, 694, 2.2f, Pal.Ink);
        Circle(c, 408, 700, 2.5f, C("2A2A2A"));
        for (var k = 0; k < 3; k++) Line(c, 410, 702 + k * 2, 396, 700 + k * 4, 1, C("2A2A2A"));
        Poly(c, C("6A6A72"), 490, 706, 516, 694, 514, 714);
    }

    /// <summary>The tower: white and red bands with their masonry, windows and door, the gallery's railing and the lit lantern room.</summary>
    private static void Tower(SKCanvas c)
    {
        using (var shaft = new SKPath())
        {
            shaft.MoveTo(600, 510); shaft.LineTo(614, 170); shaft.LineTo(666, 170); shaft.LineTo(680, 510); shaft.Close();
            Path(c, shaft, C("F4F0F0"));
            c.Save();
            c.ClipPath(shaft, SKClipOperation.Intersect, true);
            for (var k = 0; k < 3; k++) Rect(c, 590, 220 + k * 100, 100, 50, C("D8403A"));
            for (var row = 0; row < 34; row++) Line(c, 590, 180 + row * 10, 690, 180 + row * 10, 1.2f, row % 10 < 5 && row >= 4 ? C("B8302A") : C("D8D0D0"));
            Rect(c, 660, 170, 30, 340, C("C8C0C8"));
            Rect(c, 660, 220, 30, 50, C("A8302A")); Rect(c, 660, 320, 30, 50, C("A8302A")); Rect(c, 660, 420, 30, 50, C("A8302A"));
            c.Restore();
        }
        Rect(c, 630, 290, 14, 22, C("3A3040"), 6);
        Rect(c, 628, 390, 16, 24, C("3A3040"), 6);
        Rect(c, 626, 470, 22, 40, C("5A3A2A"), 8);
        Rect(c, 596, 160, 88, 12, C("2E3A4A"), 3);
        for (var k = 0; k < 9; k++) Line(c, 600 + k * 10, 160, 600 + k * 10, 144, 2, C("2E3A4A"));
        Line(c, 596, 144, 684, 144, 3, C("2E3A4A"));
        Rect(c, 612, 98, 56, 48, C("2E3A4A"), 4);
        Rect(c, 618, 104, 44, 38, C("FFE58A"), 3);
        Circle(c, 640, 122, 12, C("FFFFF0"));
        for (var k = 0; k < 3; k++) Line(c, 628 + k * 12, 104, 628 + k * 12, 142, 2, C("2E3A4A"));
        Poly(c, C("D8403A"), 604, 100, 640, 66, 676, 100);
        Line(c, 640, 66, 640, 46, 3, Pal.Ink);
        Poly(c, C("F0C040"), 640, 46, 662, 52, 640, 58);
    }

    /// <summary>The green down rising behind the point, sheep grazing on it: painted before the tower, which stands in front.</summary>
    private static void Down(SKCanvas c)
    {
        using (var down = new SKPath()) { down.MoveTo(600, 500); down.QuadTo(700, 250, 910, 230); down.LineTo(910, 500); down.Close(); PathV(c, down, 230, 500, C("9AC47A"), C("5E8E4E")); }
        for (var k = 0; k < 40; k++) Line(c, 660 + k * 6.2f, 480 - k * 5.5f + (k % 3) * 20, 668 + k * 6.2f, 472 - k * 5.5f + (k % 3) * 20, 3, C("B0D890"));
        foreach (var (sx, sy) in new[] { (790f, 300f), (850f, 270f), (740f, 350f), (870f, 330f) })
        {
            Oval(c, sx, sy, 15, 10, C("F4F0E8"));
            Circle(c, sx - 14, sy - 3, 6, C("3A3A3A"));
            Line(c, sx - 6, sy + 8, sx - 6, sy + 16, 2.5f, C("3A3A3A"));
            Line(c, sx + 8, sy + 8, sx + 8, sy + 16, 2.5f, C("3A3A3A"));
        }
    }

    /// <summary>The keeper's cottage on the point, its window lit, smoke from the chimney, washing on a line.</summary>
    private static void Keeper(SKCanvas c)
    {
        Rect(c, 860, 600, 8, 70, C("8A6A4A"));
        Ring(c, 864, 620, 16, 7, C("E8403A"));
        for (var k = 0; k < 4; k++) { var a = k * MathF.PI / 2 + 0.6f; Line(c, 864 + MathF.Cos(a) * 12, 620 + MathF.Sin(a) * 12, 864 + MathF.Cos(a) * 20, 620 + MathF.Sin(a) * 20, 7, C("F4F0E8")); }
        Rect(c, 720, 640, 90, 10, C("8A5A3A"), 3);
        Rect(c, 720, 620, 90, 8, C("8A5A3A"), 3);
        Line(c, 730, 650, 730, 676, 5, C("5A3A22")); Line(c, 800, 650, 800, 676, 5, C("5A3A22"));
        Rect(c, 720, 430, 120, 70, C("F0E6D8"), 4);
        Poly(c, C("A04A3A"), 710, 432, 780, 386, 850, 432);
        Rect(c, 806, 394, 14, 30, C("8A5A4A"));
        for (var k = 0; k < 4; k++) Circle(c, 816 + k * 8, 380 - k * 18, 7 + k * 3, Mix(C("B8B0C8"), C("E0D8E8"), k / 4f));
        Rect(c, 738, 452, 26, 22, C("FFE08A"), 2);
        Line(c, 751, 452, 751, 474, 2, C("8A5A3A"));
        Rect(c, 790, 456, 24, 44, C("5A3A2A"), 4);
        Line(c, 850, 440, 900, 450, 1.5f, C("3A3A3A"));
        foreach (var (wx, col) in new[] { (862f, C("4A8AD8")), (880f, C("F4F4F4")) }) Rect(c, wx, 444, 12, 18, col, 2);
        using (var path = new SKPath()) { path.MoveTo(680, 508); path.QuadTo(760, 520, 900, 560); PathStroke(c, path, 9, C("D8C0A0")); }
        for (var k = 0; k < 6; k++) { Rect(c, 700 + k * 34, 508 + k * 7, 5, 24, C("8A6A4A")); }
        Line(c, 700, 512, 880, 550, 3, C("8A6A4A"));
    }

    /// <summary>A plank jetty at the bottom left with a rowing boat tied up and a child fishing from its end.</summary>
    private static void Jetty(SKCanvas c, Rng r)
    {
        Rect(c, -10, 760, 290, 18, C("8A5A3A"));
        for (var k = 0; k < 12; k++) Line(c, k * 24 + 4, 762, k * 24 + 4, 776, 2, C("5A3A22"));
        for (var k = 0; k < 7; k++) Rect(c, 10 + k * 42, 776, 10, 110, C("6A4028"));
        for (var k = 0; k < 7; k++) Line(c, 2 + k * 42, 890, 28 + k * 42, 890, 3, C("C8D8F0"));
        Poly(c, C("2E7A6A"), 40, 820, 200, 820, 184, 848, 56, 848);
        Line(c, 40, 820, 200, 820, 4, C("F6E0C8"));
        Line(c, 80, 818, 60, 780, 2, C("D8C8A0"));
        Folk.Standing(c, 240, 762, 70, Folk.Pick(r, C("E8B040")), 4);
        Line(c, 250, 716, 330, 650, 2, C("5A3A22"));
        Line(c, 330, 650, 336, 760, 1, C("E8E8E8"));
        Circle(c, 336, 762, 4, C("E8403A"));
        Rect(c, 196, 748, 22, 14, C("4A6A8A"), 3);
        // A crate and a lantern at the jetty's landward end.
        Rect(c, 10, 724, 46, 38, C("A87040"), 3);
        Line(c, 10, 742, 56, 742, 2, C("6A4020"));
        Rect(c, 66, 738, 14, 22, C("3A3A44"), 3);
        Rect(c, 69, 742, 8, 12, C("FFD870"));
        // Lobster pots stacked on the rocks, their floats and rope beside them.
        foreach (var (px, py) in new[] { (630f, 720f), (690f, 720f), (660f, 686f) })
        {
            using (var pot = new SKPath()) { pot.AddArc(new SKRect(px - 26, py - 30, px + 26, py + 20), 180, 180); pot.Close(); Path(c, pot, C("3A6A5A")); }
            for (var k = 0; k < 4; k++) Line(c, px - 18 + k * 12, py - 20, px - 18 + k * 12, py - 2, 2, C("C8D8C8"));
            Rect(c, px - 28, py - 6, 56, 8, C("2A4A3A"), 3);
        }
        Circle(c, 720, 740, 8, C("F0C040")); Circle(c, 736, 746, 8, C("E86A3A"));
        // A rock pool on the point with a crab at its edge.
        Oval(c, 790, 830, 60, 22, C("3A5A8A"));
        Oval(c, 784, 826, 46, 14, C("5A8AB8"));
        using (var st = Star(770, 830, 10, 4)) Path(c, st, C("F07A4A"));
        Oval(c, 860, 860, 16, 10, C("D8503A"));
        foreach (var sgn in new[] { -1f, 1f })
        {
            Line(c, 860 + sgn * 14, 858, 860 + sgn * 24, 846, 3, C("D8503A"));
            Circle(c, 860 + sgn * 25, 844, 5, C("E8603A"));
            for (var k = 0; k < 3; k++) Line(c, 860 + sgn * 10, 862 + k * 3, 860 + sgn * 22, 868 + k * 4, 2, C("B8402A"));
        }
        Circle(c, 856, 852, 2, Pal.Ink); Circle(c, 864, 852, 2, Pal.Ink);
    }
}

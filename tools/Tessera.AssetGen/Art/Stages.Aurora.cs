using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private const float AuroraShore = 560;

    private static void Aurora(SKCanvas c, Rng r)
    {
        // A winter night in the north seen from a cabin's yard: curtains of green and rose light folding over the
        // peaks, a frozen lake with an ice fisher and a moose at its edge, and close by the log cabin with its windows
        // lit, a woman at the door with a lantern looking up, the dog team resting by the sled and spruces in snow.
        AuroraSky(c, r);
        AuroraPeaks(c, r);
        AuroraLake(c, r);
        AuroraShoreline(c, r);
        // The moose stands out on the shore beyond the cabin's corner, so the cabin is painted over it.
        Animals.Moose(c, 430, 600, 0.7f);
        AuroraCabin(c, r);
        AuroraYard(c, r);
    }

    private static void AuroraSky(SKCanvas c, Rng r)
    {
        using (var p = Vertical(0, 460, C("050A24"), C("0E1A44"), C("16345A"))) c.DrawRect(0, 0, 900, 470, p);
        // The Milky Way: a band of faint dense stars across the top corner.
        for (var i = 0; i < 700; i++)
        {
            var t = r.F();
            var (x, y) = (560 + t * 400, -20 + t * 160 + r.R(-40, 40) * (1 - MathF.Abs(t - 0.5f)));
            Circle(c, x, y, r.R(0.6f, 1.3f), Mix(C("3A4A7A"), C("C8D0F0"), r.F()));
        }
        Stars(c, r, 220, new SKRect(0, 0, 900, 430), C("FFFBE8"), 2.6f);
        // The curtains: rays of light standing up from a bright, sharp lower hem, green low down and rose at their
        // tops, each curtain folding back on itself so its rays crowd together at the folds.
        foreach (var (y0, amp, phase, height, low, high, spacing) in new[]
                 {
                     (250f, 60f, 0.3f, 190f, C("6AF0A8"), C("C070E0"), 5f), (170f, 40f, 2.1f, 130f, C("80F0C0"), C("F08AC8"), 6f), (360f, 24f, 4.0f, 90f, C("4AD8A0"), C("5A8AF0"), 7f),
                 })
        {
            for (var x = -40f; x < 940; x += spacing)
            {
                var fold = MathF.Sin(x * 0.012f + phase);
                var y = y0 + fold * amp + MathF.Sin(x * 0.031f + phase * 2) * amp * 0.3f - x * 0.1f;
                var h = height * (0.6f + 0.4f * MathF.Abs(MathF.Sin(x * 0.02f + phase)));
                var w = spacing * (0.7f + 0.9f * (1 - MathF.Abs(MathF.Cos(x * 0.012f + phase))));
                using var ray = new SKPath();
                ray.MoveTo(x - w / 2, y); ray.LineTo(x + w / 2, y); ray.LineTo(x + w / 2 + 6, y - h); ray.LineTo(x - w / 2 + 6, y - h); ray.Close();
                LightBeam(c, ray, new SKPoint(x, y), new SKPoint(x + 6, y - h), A(Mix(low, high, r.R(0, 0.3f)), 0.5f));
                using var upper = new SKPath();
                upper.MoveTo(x - w / 2 + 3, y - h * 0.4f); upper.LineTo(x + w / 2 + 3, y - h * 0.4f); upper.LineTo(x + w / 2 + 8, y - h * 1.3f); upper.LineTo(x - w / 2 + 8, y - h * 1.3f); upper.Close();
                LightBeam(c, upper, new SKPoint(x, y - h * 0.4f), new SKPoint(x + 8, y - h * 1.3f), A(high, 0.3f));
            }
            // The hem: the brightest, sharpest edge of the curtain.
            using var hem = new SKPath();
            for (var x = -40f; x < 940; x += 10)
            {
                var y = y0 + MathF.Sin(x * 0.012f + phase) * amp + MathF.Sin(x * 0.031f + phase * 2) * amp * 0.3f - x * 0.1f;
                if (x <= -40) hem.MoveTo(x, y); else hem.LineTo(x, y);
            }
            Light(c, hem, 6, 3, A(Lit(low, 0.5f), 0.7f));
        }
        Paint.ShootingStar(c, 130, 70, 110, 20, C("FFFFF0"));
        // The Plough high in the north with its pointers leading to the pole star, brighter than the rest.
        foreach (var (x, y, s) in new[] { (520f, 40f, 8f), (566f, 52f, 7f), (604f, 70f, 7f), (640f, 96f, 8f), (652f, 140f, 7f), (712f, 150f, 8f), (716f, 104f, 7f), (700f, 22f, 9f) })
        {
            using var star = Star(x, y, s, s * 0.3f, 4, 0);
            Path(c, star, C("FFFFF4"));
            Circle(c, x, y, s * 0.3f, C("FFFFFF"));
        }
        // A great grey owl hunting low over the far shore, wings spread against the lights.
        using (var owl = new SKPath())
        {
            var (ox, oy) = (300f, 250f);
            owl.MoveTo(ox - 46, oy - 4); owl.QuadTo(ox - 22, oy - 18, ox - 6, oy - 4); owl.QuadTo(ox, oy - 10, ox + 6, oy - 4);
            owl.QuadTo(ox + 22, oy - 18, ox + 46, oy - 4); owl.QuadTo(ox + 24, oy + 2, ox + 8, oy + 8); owl.LineTo(ox, oy + 18); owl.LineTo(ox - 8, oy + 8); owl.QuadTo(ox - 24, oy + 2, ox - 46, oy - 4);
            Path(c, owl, C("1A2030"));
            for (var k = 0; k < 4; k++) { Line(c, ox - 40 + k * 7, oy - 4, ox - 42 + k * 7, oy + 2, 1.2f, C("4A5468")); Line(c, ox + 40 - k * 7, oy - 4, ox + 42 - k * 7, oy + 2, 1.2f, C("4A5468")); }
            Circle(c, ox, oy - 6, 7, C("2A3040"));
            Circle(c, ox - 2.5f, oy - 7, 1.5f, C("F0C040")); Circle(c, ox + 2.5f, oy - 7, 1.5f, C("F0C040"));
        }
    }

    /// <summary>The peaks beyond the lake, rock and snow caught by the aurora's green light on their faces.</summary>
    private static void AuroraPeaks(SKCanvas c, Rng r)
    {
        foreach (var (px, py, half, col) in new[] { (130f, 350f, 170f, C("2A3A5E")), (760f, 340f, 190f, C("2A3A5E")), (460f, 300f, 200f, C("324468")) })
        {
            using var peak = PeakPath(r, px, py, half, 470);
            PaintPeak(c, r, peak, px, py, half, col, 470);
        }
        // The forest along the far shore, dark spruces capped with snow.
        for (var i = 0; i < 60; i++) Pine(c, -10 + i * 15.5f + r.R(-5, 5), r.R(464, 480), r.R(24, 44), C("0E2A2E"), C("A8C8E0"));
        // Windows of a far village across the lake.
        foreach (var (wx, wy) in new[] { (600f, 470f), (614f, 468f), (640f, 472f), (660f, 466f) })
        {
            Rect(c, wx - 6, wy - 8, 12, 9, C("3A2A2A"));
            Rect(c, wx - 3, wy - 6, 4, 4, C("FFD36A"));
        }
    }

    /// <summary>The frozen lake: snow-dusted ice with its cracks, a dark lead of open water holding the lights, the ice fisher.</summary>
    private static void AuroraLake(SKCanvas c, Rng r)
    {
        using (var ice = Vertical(476, AuroraShore, C("4A6A8A"), C("8AA8C4"))) c.DrawRect(0, 476, 900, AuroraShore - 470, ice);
        // A lead of open water, with the curtains' light lying on it in broken strokes.
        using (var lead = new SKPath())
        {
            lead.MoveTo(-10, 488); lead.CubicTo(300, 478, 500, 500, 910, 484); lead.LineTo(910, 500); lead.CubicTo(500, 516, 300, 496, -10, 506); lead.Close();
            Path(c, lead, C("0E2032"));
            c.Save();
            c.ClipPath(lead, SKClipOperation.Intersect, true);
            for (var i = 0; i < 90; i++) { var x = r.R(-10, 900); var y = r.R(482, 512); Line(c, x, y, x + r.R(10, 40), y, 2, Mix(C("4AD8A0"), C("F08AC8"), r.F() * 0.5f)); }
            c.Restore();
        }
        for (var i = 0; i < 30; i++)
        {
            var (x, y) = (r.R(0, 900), r.R(512, AuroraShore));
            using var crack = new SKPath();
            crack.MoveTo(x, y); crack.LineTo(x + r.R(20, 50), y + r.R(-6, 6)); crack.LineTo(x + r.R(50, 90), y + r.R(-4, 10));
            PathStroke(c, crack, 1.2f, C("5A7A9A"));
        }
        for (var i = 0; i < 40; i++) Oval(c, r.R(0, 900), r.R(512, AuroraShore), r.R(10, 40), r.R(2, 4), C("B8CCE0"));
        At(c, 560, 536, 0.8f, cv => IceFisher(cv, 0, 0));
    }

    /// <summary>The near shore: drifts of snow, blue in shadow, lit green-white where the aurora falls on them.</summary>
    private static void AuroraShoreline(SKCanvas c, Rng r)
    {
        using var drift = new SKPath();
        drift.MoveTo(-10, 600); drift.CubicTo(200, 560, 420, 600, 600, 580); drift.CubicTo(720, 570, 820, 590, 910, 575); drift.LineTo(910, 910); drift.LineTo(-10, 910); drift.Close();
        PathV(c, drift, 560, 900, C("D8ECF4"), C("8AA4C8"));
        c.Save();
        c.ClipPath(drift, SKClipOperation.Intersect, true);
        // Wind-carved ridges in the snow, each with its lit crest and shadowed lee.
        for (var k = 0; k < 22; k++)
        {
            var y = 600 + k * 14 + r.R(-4, 4);
            var x = r.R(-100, 800);
            using var ridge = new SKPath();
            ridge.MoveTo(x, y); ridge.QuadTo(x + 100, y - 10, x + r.R(160, 300), y + r.R(-4, 4));
            PathStroke(c, ridge, 3, C("9AB4D4"));
            using var lit = new SKPath();
            lit.MoveTo(x + 4, y - 3); lit.QuadTo(x + 100, y - 13, x + 150, y - 4);
            PathStroke(c, lit, 2, C("E8FAF4"));
        }
        c.Restore();
    }

    /// <summary>
    /// The log cabin close by on the left: round logs with their cut ends, snow heavy on the roof with icicles,
    /// warm windows, smoke from the chimney, firewood stacked under the eaves and a woman at the door with a lantern.
    /// </summary>
    private static void AuroraCabin(SKCanvas c, Rng r)
    {
        const float left = -20, right = 330, top = 560;
        // The warm light from the windows lying on the snow in front.
        Light(c, 160, 800, 200, A(C("FFB050"), 0.45f));
        for (var k = 0; k < 11; k++)
        {
            var y = top + k * 20f;
            RectV(c, left, y, right - left, 20, C("8A5236"), C("5A3020"), 10);
            Line(c, left + 4, y + 5, right - 4, y + 5, 1.5f, C("A8704A"));
            for (var j = 0; j < 5; j++) Line(c, left + 20 + j * 70 + r.R(-10, 10), y + 10, left + 50 + j * 70, y + 11, 1, C("4A2818"));
            Circle(c, right + 6, y + 10, 10, C("D8A870"));
            Ring(c, right + 6, y + 10, 5, 1.2f, C("A87A4A"));
        }
        // The roof, its snow in a thick lip with icicles hanging from the eave.
        Poly(c, C("3A2A22"), left - 30, top + 6, 150, 420, right + 40, top + 6);
        Poly(c, C("E8F4FA"), left - 36, top, 150, 410, right + 46, top, right + 40, top + 16, left - 30, top + 16);
        Poly(c, C("B8CCE4"), 150, 410, right + 46, top, right + 40, top + 16, 190, 440);
        for (var k = 0; k < 16; k++) Poly(c, C("D8F0FA"), left + k * 24, top + 14, left + 8 + k * 24, top + 14, left + 4 + k * 24, top + 24 + (k * 7) % 16);
        RectV(c, 230, 430, 26, 60, C("6A6A7A"), C("4A4A58"));
        Rect(c, 226, 424, 34, 10, C("E8F4FA"), 4);
        foreach (var (sx, sy, sr) in new[] { (246f, 404f, 9f), (258f, 380f, 12f), (276f, 352f, 15f), (300f, 322f, 18f) }) Circle(c, sx, sy, sr, Mix(C("A8B4C8"), C("3A4A6A"), (430 - sy) / 160));
        // Two windows lit from within, each with its cross bar and a sill of snow.
        foreach (var wx in new[] { 40f, 200f })
        {
            Rect(c, wx - 4, 636, 72, 68, C("3A2418"), 3);
            RectV(c, wx, 640, 64, 60, C("FFE8A0"), C("F0A040"), 2);
            Line(c, wx + 32, 640, wx + 32, 700, 3, C("3A2418"));
            Line(c, wx, 670, wx + 64, 670, 3, C("3A2418"));
            Rect(c, wx - 8, 700, 80, 8, C("E8F4FA"), 3);
        }
        // The door open a crack, and the woman on the step holding her lantern up to the sky.
        Rect(c, 120, 640, 62, 140, C("4A2A1A"), 4);
        RectV(c, 124, 644, 20, 136, C("FFD070"), C("E89040"));
        var look = new Folk.Look(C("C83A3A"), C("3A3A5A"), C("8A5A2A"), Folk.Skins[4], true, C("E8E0D0"));
        Folk.Standing(c, 164, 784, 130, look, 10);
        Line(c, 190, 706, 200, 676, 2, C("3A3A3A"));
        Light(c, 200, 672, 40, A(C("FFC860"), 0.8f));
        RectV(c, 194, 666, 12, 16, C("FFE8A0"), C("F0B040"), 3);
        Rect(c, 192, 662, 16, 4, C("3A3A3A"));
        // Firewood stacked under the eave by the corner, end grain out.
        for (var row = 0; row < 4; row++)
            for (var k = 0; k < 6 - row % 2; k++)
            {
                var (lx, ly) = (254 + k * 14 + (row % 2) * 7, 770 - row * 13);
                Circle(c, lx, ly, 7, C("C89868"));
                Ring(c, lx, ly, 3.5f, 1, C("8A6A40"));
            }
        Rect(c, 248, 716, 90, 6, C("E8F4FA"), 3);
    }

    /// <summary>The yard: the sled and its team resting, a snowman, a snowshoe hare, spruces heavy with snow on the right.</summary>
    private static void AuroraYard(SKCanvas c, Rng r)
    {
        // Big spruces close by on the right, bowed with snow, their boughs in tiers.
        foreach (var (x, foot, h) in new[] { (720f, 760f, 240f), (900f, 780f, 300f) }) SnowSpruce(c, x, foot, h);
        At(c, 470, 850, 1.1f, cv => Sled(cv, 0, 0));
        // The gangline from the sled runs out ahead, and the team lies along it in pairs, facing up the trail.
        Line(c, 560, 846, 720, 834, 1.6f, C("3A2A2A"));
        for (var k = 0; k < 4; k++) Husky(c, 600 + (k / 2) * 76 + (k % 2) * 12, 812 + (k % 2) * 40, 1.15f, k);
        // The nearest spruce stands in front of the resting team.
        SnowSpruce(c, 866, 900, 380);
        Things.Snowman(c, 400, 720, 26, 200);
        // A snowshoe hare in its white coat, only its eye and ear tips dark, and its tracks behind it.
        Oval(c, 520, 690, 20, 13, C("F4F8FA"));
        Circle(c, 504, 680, 9, C("F8FAFC"));
        Oval(c, 500, 664, 3.5f, 11, C("F4F8FA")); Oval(c, 508, 664, 3.5f, 11, C("ECF0F4"));
        Circle(c, 500, 653, 2.5f, C("2A2A2A")); Circle(c, 508, 653, 2.5f, C("2A2A2A"));
        Circle(c, 501, 679, 1.6f, C("1A1A1A"));
        Oval(c, 524, 702, 24, 3, C("8AA4C8"));
        for (var k = 0; k < 6; k++) { Oval(c, 556 + k * 26, 700 + k * 4, 4, 2.5f, C("8AA4C8")); Oval(c, 566 + k * 26, 696 + k * 4, 5, 3, C("8AA4C8")); }
        // A chopping block by the path with the axe left in it and split logs round it, and a pair of snowshoes
        // stood up in the drift.
        RectV(c, 50, 822, 56, 40, C("8A5A3A"), C("5A3A24"), 4);
        Oval(c, 78, 822, 28, 8, C("D8B080"));
        Ring(c, 78, 822, 14, 1.2f, C("A88058"));
        Line(c, 70, 822, 40, 792, 4, C("A87A48"));
        Poly(c, C("8A8A98"), 62, 818, 80, 812, 86, 824, 70, 828);
        foreach (var (lx, ly, rot) in new[] { (130f, 864f, 20f), (24f, 872f, -30f), (150f, 842f, -10f) })
        {
            c.Save(); c.RotateDegrees(rot, lx, ly);
            Rect(c, lx - 16, ly - 7, 32, 14, C("A8704A"), 3);
            Poly(c, C("E0B888"), lx + 12, ly - 7, lx + 18, ly - 7, lx + 18, ly + 7, lx + 12, ly + 7);
            c.Restore();
        }
        foreach (var (sx, tilt) in new[] { (262f, -8f), (290f, 10f) })
        {
            c.Save(); c.RotateDegrees(tilt, sx, 880);
            Oval(c, sx, 830, 13, 44, C("6A4028"));
            Oval(c, sx, 830, 10, 40, C("D8C8A8"));
            for (var k = 0; k < 7; k++) Line(c, sx - 9, 802 + k * 9, sx + 9, 802 + k * 9, 1, C("8A6A48"));
            for (var k = 0; k < 3; k++) Line(c, sx - 6 + k * 6, 794, sx - 6 + k * 6, 866, 1, C("8A6A48"));
            c.Restore();
        }
        Oval(c, 276, 874, 30, 6, C("9AB4D4"));
        // Boot prints from the door down to the sled.
        for (var k = 0; k < 8; k++) Oval(c, 200 + k * 32 + (k % 2) * 8, 806 + k * 6, 6, 3, C("9AB4D4"));
        for (var i = 0; i < 30; i++) Circle(c, r.R(0, 900), r.R(560, 900), r.R(1.5f, 3), C("FFFFFF"));
    }

    /// <summary>A spruce close by, bowed with snow: tiers of drooping dark boughs, each carrying its own white load.</summary>
    private static void SnowSpruce(SKCanvas c, float x, float foot, float h)
    {
        Rect(c, x - h * 0.025f, foot - h * 0.2f, h * 0.05f, h * 0.2f, C("3A2A22"));
        for (var k = 0; k < 9; k++)
        {
            var t = k / 9f;
            var y = foot - h * 0.12f - t * h * 0.85f;
            var w = h * 0.32f * (1 - t) + 8;
            using var bough = new SKPath();
            bough.MoveTo(x, y - h * 0.09f); bough.QuadTo(x + w * 0.6f, y - h * 0.02f, x + w, y + h * 0.03f); bough.LineTo(x - w, y + h * 0.03f); bough.QuadTo(x - w * 0.6f, y - h * 0.02f, x, y - h * 0.09f); bough.Close();
            Path(c, bough, k % 2 == 0 ? C("123A30") : C("164438"));
            using var load = new SKPath();
            load.MoveTo(x - w * 0.15f, y - h * 0.075f); load.QuadTo(x - w * 0.5f, y - h * 0.04f, x - w * 0.85f, y + h * 0.01f);
            load.QuadTo(x - w * 0.4f, y - h * 0.01f, x, y - h * 0.04f); load.QuadTo(x + w * 0.4f, y - h * 0.01f, x + w * 0.85f, y + h * 0.01f);
            load.QuadTo(x + w * 0.5f, y - h * 0.04f, x + w * 0.15f, y - h * 0.075f); load.Close();
            PathV(c, load, y - h * 0.08f, y + h * 0.01f, C("F0FAF8"), C("A8C4DC"));
        }
    }

    /// <summary>An ice fisher on the frozen part of the lake: a hut of planks, a stool, a rod over a hole, a fish caught.</summary>
    private static void IceFisher(SKCanvas c, float x, float y)
    {
        Poly(c, C("C8DCEC"), x - 140, y + 40, x - 90, y - 10, x + 120, y - 16, x + 170, y + 40);
        for (var k = 0; k < 5; k++) Line(c, x - 110 + k * 56, y + 30, x - 80 + k * 56, y - 4, 2, C("9AB8D0"));
        RectV(c, x - 110, y - 60, 60, 56, C("A8503A"), C("7A3428"));
        for (var k = 0; k < 4; k++) Line(c, x - 110, y - 48 + k * 12, x - 50, y - 48 + k * 12, 1.5f, C("5A2A20"));
        Poly(c, C("E8F2FA"), x - 118, y - 58, x - 80, y - 84, x - 42, y - 58);
        Rect(c, x - 86, y - 40, 14, 14, C("FFD36A"));
        Oval(c, x + 40, y + 14, 18, 6, C("1A3A5A"));
        Line(c, x - 10, y + 10, x - 2, y - 6, 3, C("5A5A5A"));
        Line(c, x + 6, y + 10, x - 2, y - 6, 3, C("5A5A5A"));
        Rect(c, x - 16, y - 44, 28, 36, C("3A6AB0"), 8);
        Circle(c, x - 2, y - 54, 10, C("F0C8A0"));
        Face(c, x - 2, y - 55, 10);
        using (var hat = new SKPath()) { hat.AddArc(new SKRect(x - 13, y - 68, x + 9, y - 46), 180, 180); Path(c, hat, C("D8403A")); }
        Circle(c, x - 2, y - 68, 4, C("F4F4F4"));
        Line(c, x + 10, y - 30, x + 60, y - 60, 2.5f, C("8A6A4A"));
        Line(c, x + 60, y - 60, x + 42, y + 12, 1, C("E8E8E8"));
        Fish(c, x + 60, y + 28, 26, C("8AA8B8"), C("6A8898"));
    }

    /// <summary>A wooden dog sled with curled runners, a bundle lashed on it.</summary>
    private static void Sled(SKCanvas c, float x, float y)
    {
        using (var runner = new SKPath()) { runner.MoveTo(x - 60, y + 14); runner.LineTo(x + 50, y + 14); runner.QuadTo(x + 70, y + 12, x + 66, y - 4); PathStroke(c, runner, 4, C("6A4028")); }
        for (var k = 0; k < 4; k++) Line(c, x - 50 + k * 30, y + 14, x - 50 + k * 30, y, 3, C("8A5A3A"));
        Rect(c, x - 56, y - 4, 112, 8, C("A8703E"), 3);
        Rect(c, x - 40, y - 26, 70, 24, C("6A7A4A"), 6);
        Line(c, x - 40, y - 14, x + 30, y - 14, 2, C("C8A060"));
        Line(c, x - 60, y - 40, x - 56, y - 4, 3, C("8A5A3A"));
        Line(c, x + 56, y, x + 110, y - 6, 1.5f, C("3A2A2A"));
    }

    /// <summary>
    /// A husky resting in the snow facing up the trail, head raised: a grey or brown saddle over a white belly, forepaws
    /// stretched out, the tail curled over its hip, a white face mask round dark eye patches, pricked ears and a nose,
    /// its harness running back to the gangline.
    /// </summary>
    private static void Husky(SKCanvas c, float x, float y, float s, int kind)
    {
        var coat = kind % 2 == 0 ? C("6A6A78") : C("8A5A3A");
        var dark = Dark(coat, 0.3f);
        Oval(c, x + 4 * s, y + 10 * s, 30 * s, 4 * s, C("8AA4C8"));
        using (var body = new SKPath())
        {
            body.MoveTo(x - 26 * s, y + 8 * s);
            body.QuadTo(x - 28 * s, y - 10 * s, x - 6 * s, y - 12 * s);
            body.QuadTo(x + 14 * s, y - 14 * s, x + 20 * s, y - 4 * s);
            body.LineTo(x + 22 * s, y + 8 * s);
            body.Close();
            PathV(c, body, y - 14 * s, y + 8 * s, Lit(coat, 0.12f), dark);
        }
        Oval(c, x - 4 * s, y + 5 * s, 20 * s, 4.5f * s, C("F4F0EC"));
        // Forepaws stretched out in front, white socks.
        Rect(c, x + 14 * s, y + 3 * s, 22 * s, 5 * s, C("F4F0EC"), 2.5f * s);
        Rect(c, x + 10 * s, y + 5 * s, 20 * s, 4.5f * s, C("E4E0DC"), 2.2f * s);
        using (var tail = new SKPath()) { tail.MoveTo(x - 22 * s, y - 4 * s); tail.CubicTo(x - 40 * s, y - 10 * s, x - 38 * s, y - 28 * s, x - 20 * s, y - 20 * s); PathStroke(c, tail, 6 * s, coat); }
        Circle(c, x - 21 * s, y - 20 * s, 3 * s, C("F4F0EC"));
        // The head held up: mask, eye patches, ears, muzzle.
        var (hx, hy) = (x + 24 * s, y - 16 * s);
        Line(c, x + 14 * s, y - 6 * s, hx - 2 * s, hy + 4 * s, 10 * s, coat);
        foreach (var ex in new[] { -6f, 5f })
        {
            Poly(c, coat, hx + (ex - 4) * s, hy - 6 * s, hx + ex * s, hy - 18 * s, hx + (ex + 4) * s, hy - 6 * s);
            Poly(c, C("E8C8C0"), hx + (ex - 2) * s, hy - 7 * s, hx + ex * s, hy - 14 * s, hx + (ex + 2) * s, hy - 7 * s);
        }
        Circle(c, hx, hy, 9 * s, coat);
        Oval(c, hx + 2 * s, hy + 3 * s, 7 * s, 5.5f * s, C("F4F0EC"));
        Poly(c, C("F4F0EC"), hx - 2 * s, hy - 8 * s, hx + 2 * s, hy - 8 * s, hx + 1 * s, hy);
        Oval(c, hx + 10 * s, hy + 3 * s, 6 * s, 3.5f * s, C("F4F0EC"));
        Circle(c, hx + 15 * s, hy + 2 * s, 2 * s, C("1A1A1A"));
        foreach (var ex in new[] { -4f, 5f }) { Circle(c, hx + ex * s, hy - 2 * s, 1.8f * s, kind == 1 ? C("5A8AD0") : C("3A2A20")); Circle(c, hx + ex * s, hy - 2 * s, 0.7f * s, C("1A1A1A")); }
        Line(c, hx + 8 * s, hy + 6 * s, hx + 13 * s, hy + 5 * s, 0.8f, C("3A2A2A"));
        // The harness: a red band round the chest and its line back to the gangline.
        Line(c, x + 12 * s, y - 11 * s, x + 16 * s, y + 6 * s, 2 * s, C("C83A2A"));
        Line(c, x + 12 * s, y - 6 * s, x - 40 * s, y - 4 * s, 1.2f, C("C83A2A"));
    }
}

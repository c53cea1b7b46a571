using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;
using static Tessera.AssetGen.Art.Motif;

namespace Tessera.AssetGen.Art;

public static partial class Stages
{
    private const float DesertHorizon = 330;

    private static void Desert(SKCanvas c, Rng r)
    {
        // An oasis in the sand sea at sundown, seen from the crest of a near dune, the sun low on the left: long
        // cloud streaks lit from below, plateaus in the haze, dunes with a lit face and a shaded slip face each, a
        // walled village of mud towers among date palms by its pool and well, and a caravan of camels coming in
        // over the sand with its drivers; close by, the fennec at its burrow, a scarab and a tortoise.
        DesertSky(c, r);
        DesertFar(c, r);
        DesertDunes(c, r);
        DesertOasis(c, r);
        DesertCaravan(c);
        DesertNear(c, r);
    }

    private static void DesertSky(SKCanvas c, Rng r)
    {
        // The sky deepens away from the sun: gold round it, rose, then violet and indigo over the far side.
        using (var p = Vertical(0, DesertHorizon, C("1E1C48"), C("5A3478"), C("C05A7A"), C("FFB070"))) c.DrawRect(0, 0, 900, DesertHorizon + 20, p);
        Light(c, 170, 300, 520, A(C("FFC070"), 0.7f));
        // The sun's rays fanning up through the haze, each fading before the top.
        for (var k = 0; k < 11; k++)
        {
            var ang = (-172 + k * 15 + r.R(-3, 3)) * MathF.PI / 180;
            var spread = r.R(0.025f, 0.05f);
            using var ray = new SKPath();
            ray.MoveTo(170, 300);
            ray.LineTo(170 + MathF.Cos(ang - spread) * 1000, 300 + MathF.Sin(ang - spread) * 1000);
            ray.LineTo(170 + MathF.Cos(ang + spread) * 1000, 300 + MathF.Sin(ang + spread) * 1000);
            ray.Close();
            LightBeam(c, ray, new SKPoint(170, 300), new SKPoint(170 + MathF.Cos(ang) * 620, 300 + MathF.Sin(ang) * 620), A(C("FFE0A0"), 0.3f));
        }
        Light(c, 170, 300, 200, A(C("FFE0A0"), 0.55f));
        Sun(c, 170, 300, 44, C("FFF2C8"));
        // Long streaks of cloud, violet and rose high up, gold lower down where the sun catches them from beneath.
        foreach (var (x, y, w, h) in new[] { (-60f, 40f, 250f, 32f), (300f, 110f, 260f, 20f), (600f, 126f, 150f, 22f), (780f, 196f, 160f, 12f), (-40f, 176f, 380f, 18f), (470f, 210f, 280f, 14f), (300f, 250f, 160f, 10f) })
        {
            var low = y / 260f;
            CloudBank(c, r, x, y, w, h, Mix(C("3A2A6A"), C("B0507A"), low), Mix(C("5A3A8A"), C("E8806A"), low), Mix(C("FF9AC0"), C("FFE8A0"), low));
        }
        // High over the east, mare's tails of ice cloud still catching the sun, combed out by the upper wind.
        for (var k = 0; k < 9; k++)
        {
            using var wisp = new SKPath();
            var (wx, wy) = (470 + k * 34f, 18 + (k % 3) * 14f + k * 2);
            wisp.MoveTo(wx, wy + 16); wisp.QuadTo(wx + 30, wy - 6, wx + 110, wy + 2);
            PathStroke(c, wisp, 3 + k % 2 * 2, Mix(C("FFB0C0"), C("C890C8"), k / 9f));
            Line(c, wx + 4, wy + 14, wx + 2, wy + 26, 2, Mix(C("FFC0C8"), C("B080C0"), k / 9f));
        }
        // A heavier bank high in the west, indigo with a rim of fire.
        CloudBank(c, r, 146, 40, 160, 28, C("2A2050"), C("46346E"), C("FFA088"));
        CloudBank(c, r, 170, 70, 130, 24, C("30245A"), C("4E3A78"), C("FFB890"));
        // A jet far up, still in full sun, drawing a pink trail across the dusk.
        Line(c, 300, 138, 452, 84, 3, C("FFC8C8"));
        Line(c, 300, 142, 452, 88, 1.5f, C("E89AA8"));
        Poly(c, C("F4F0F4"), 452, 84, 466, 80, 456, 90);
        using (var eve = Star(800, 60, 10, 2.5f, 4, 0)) Path(c, eve, C("FFFFF0"));
        Stars(c, r, 24, new SKRect(560, 0, 900, 110), C("FFF4D8"), 1.8f);
        // Sandgrouse flying in to drink at the oasis, and a falcon high over the dunes.
        for (var k = 0; k < 9; k++) Paint.Gull(c, 560 + k * 22 + (k % 3) * 6, 170 + (k % 4) * 9 - k * 3, 7, -6, C("4A2A3A"));
        Paint.Gull(c, 820, 230, 16, 8, C("2A1A2A"));
        Paint.Gull(c, 236, 70, 20, -10, C("2A1A2A"));
        // Two vultures wheeling high over the caravan.
        Paint.Gull(c, 372, 34, 26, 6, C("2A1A2A"));
        Paint.Gull(c, 410, 70, 22, -8, C("2A1A2A"));
        for (var k = 0; k < 6; k++) Paint.Gull(c, 190 + k * 20, 230 - (k % 2) * 8 - k * 4, 6, 10, C("6A3A3A"));
    }

    /// <summary>Flat-topped plateaus far off in the evening haze, lit rose on their sunward sides.</summary>
    private static void DesertFar(SKCanvas c, Rng r)
    {
        foreach (var (x0, x1, top, col) in new[] { (380f, 640f, 246f, C("B07080")), (600f, 740f, 276f, C("9A6078")), (790f, 900f, 196f, C("A26680")), (-40f, 120f, 276f, C("A86878")) })
        {
            using var mesa = new SKPath();
            mesa.MoveTo(x0 - 30, DesertHorizon + 10); mesa.LineTo(x0 + 10, top + 14); mesa.LineTo(x0 + 24, top); mesa.LineTo(x1 - 30, top + 4); mesa.LineTo(x1 - 10, top + 20); mesa.LineTo(x1 + 30, DesertHorizon + 10); mesa.Close();
            PathV(c, mesa, top, DesertHorizon, Lit(col, 0.2f), Mix(col, C("E8A088"), 0.3f));
            c.Save();
            c.ClipPath(mesa, SKClipOperation.Intersect, true);
            for (var k = 0; k < 4; k++) Line(c, x0 - 30, top + 12 + k * 14, x1 + 30, top + 10 + k * 14, 3, k % 2 == 0 ? Lit(col, 0.12f) : Dark(col, 0.1f));
            Poly(c, Dark(col, 0.15f), x1 - 90, top, x1 + 30, top, x1 + 30, DesertHorizon + 10, x1 - 40, DesertHorizon + 10);
            c.Restore();
        }
        using (var far = Vertical(DesertHorizon - 16, DesertHorizon + 40, C("F0A878"), C("E89868"))) c.DrawRect(0, DesertHorizon - 4, 900, 60, far);
        for (var x = -20f; x < 920; x += 60) Oval(c, x + r.R(-10, 10), DesertHorizon - 2, r.R(40, 70), r.R(8, 14), C("F4B484"));
    }

    /// <summary>
    /// One dune running off both sides of the picture: its back climbing to a sharp crest, lit by the low sun on the
    /// left, and the slip face below the crest on the side away from the sun in shade, its edge curving down to the
    /// foot; ripples laid across the lit back.
    /// </summary>
    private static void Dune(SKCanvas c, Rng r, float leftY, float peakX, float peakY, float rightY, SKColor lit, SKColor shade, int ripples)
    {
        using var body = new SKPath();
        body.MoveTo(-40, leftY);
        body.QuadTo(peakX * 0.5f, peakY + (leftY - peakY) * 0.1f, peakX, peakY);
        body.QuadTo(peakX + (940 - peakX) * 0.3f, peakY + (rightY - peakY) * 0.15f, 940, rightY);
        body.LineTo(940, 920); body.LineTo(-40, 920); body.Close();
        PathV(c, body, peakY, peakY + 300, Lit(lit, 0.12f), lit);
        c.Save();
        c.ClipPath(body, SKClipOperation.Intersect, true);
        for (var i = 0; i < ripples; i++)
        {
            var x = r.R(-40, 900);
            var y = r.R(peakY, peakY + 320);
            var len = r.R(30, 90);
            using var ripple = new SKPath();
            ripple.MoveTo(x, y); ripple.QuadTo(x + len * 0.5f, y - 5, x + len, y + r.R(-3, 3));
            PathStroke(c, ripple, 1.8f, Mix(lit, shade, 0.4f));
            using var crest = new SKPath();
            crest.MoveTo(x + 2, y - 2.5f); crest.QuadTo(x + len * 0.5f, y - 7.5f, x + len - 2, y - 2.5f);
            PathStroke(c, crest, 1.2f, Lit(lit, 0.25f));
        }
        // The slip face: from the crest down to the foot on the side away from the sun, its edge a sweeping curve.
        using var slip = new SKPath();
        slip.MoveTo(peakX, peakY);
        slip.QuadTo(peakX + (940 - peakX) * 0.3f, peakY + (rightY - peakY) * 0.15f, 940, rightY);
        slip.LineTo(940, 920);
        slip.LineTo(peakX + 260, 920);
        slip.CubicTo(peakX + 150, peakY + 160, peakX + 30, peakY + 60, peakX, peakY);
        slip.Close();
        PathV(c, slip, peakY, peakY + 220, shade, Mix(shade, lit, 0.3f));
        // Grain flows down the slip face where the sand has slid, each a tongue a shade darker with a paler edge.
        c.Save();
        c.ClipPath(slip, SKClipOperation.Intersect, true);
        var flow = new Rng((ulong)(peakX * 13 + peakY * 7));
        for (var i = 0; i < 26; i++)
        {
            var t = flow.F();
            var x0 = peakX + (940 - peakX) * t;
            var y0 = peakY + (rightY - peakY) * 0.15f * t * 2 + flow.R(0, 6);
            var len = flow.R(40, 120);
            using var tongue = new SKPath();
            tongue.MoveTo(x0, y0); tongue.QuadTo(x0 - len * 0.2f, y0 + len * 0.5f, x0 - len * 0.35f, y0 + len);
            PathStroke(c, tongue, flow.R(2, 4), Dark(shade, 0.08f));
            using var edge = new SKPath();
            edge.MoveTo(x0 + 3, y0 + 2); edge.QuadTo(x0 - len * 0.2f + 3, y0 + len * 0.5f, x0 - len * 0.35f + 3, y0 + len * 0.9f);
            PathStroke(c, edge, 1.2f, Mix(shade, lit, 0.25f));
        }
        c.Restore();
        c.Restore();
    }

    private static void DesertDunes(SKCanvas c, Rng r)
    {
        Dune(c, r, 350, 250, 330, 372, C("F0B07A"), C("B86A5A"), 30);
        Dune(c, r, 440, 640, 372, 410, C("F4BA80"), C("BA7262"), 40);
        Dune(c, r, 520, 170, 470, 600, C("F8C488"), C("C47C5E"), 70);
    }

    /// <summary>The oasis: a pool in the hollow, date palms, a walled village of mud towers, a tent, a well and goats.</summary>
    private static void DesertOasis(SKCanvas c, Rng r)
    {
        // The walled village on its rise: towers of mud brick with crenellated tops, lit rose on the sun side.
        Ksar(c, 560, 430);
        // The pool, the sky's gold in it, reeds at its rim.
        Oval(c, 720, 500, 150, 26, C("6A8A4A"));
        Oval(c, 720, 498, 136, 20, C("4A86A8"));
        Oval(c, 700, 494, 100, 12, C("E8B880"));
        Oval(c, 690, 492, 60, 5, C("FFE0A0"));
        for (var k = 0; k < 40; k++) { var a = k * MathF.Tau / 40; var (px, py) = (720 + MathF.Cos(a) * 140, 500 + MathF.Sin(a) * 22); Line(c, px, py, px + r.R(-3, 3), py - r.R(8, 16), 2, Hsv(r.R(80, 110), 0.6f, r.R(0.35f, 0.55f))); }
        foreach (var (px, foot, h, lean) in new[] { (600f, 500f, 130f, -14f), (640f, 494f, 170f, 8f), (790f, 492f, 150f, 18f), (846f, 506f, 110f, -6f), (700f, 486f, 100f, 4f), (520f, 470f, 90f, -10f) })
            DatePalm(c, r, px, foot, h, lean);
        Shaduf(c, 860, 470);
        Tent(c, 470, 520);
        foreach (var (gx, gy, flip) in new[] { (520f, 540f, false), (546f, 548f, true), (420f, 552f, false) }) Goat(c, gx, gy, 0.7f, flip);
        Acacia(c, 100, 470);
    }

    /// <summary>A walled village of mud brick: square towers tapering upward with crenellated tops, small dark windows.</summary>
    private static void Ksar(SKCanvas c, float x, float foot)
    {
        RectV(c, x - 10, foot - 40, 330, 44, C("D88A60"), C("B87050"));
        for (var k = 0; k < 22; k++) Rect(c, x - 8 + k * 15, foot - 48, 8, 8, C("D88A60"));
        foreach (var (tx, w, h) in new[] { (x + 10f, 40f, 110f), (x + 96f, 34f, 84f), (x + 170f, 46f, 130f), (x + 270f, 36f, 96f), (x + 56f, 30f, 66f), (x + 222f, 28f, 70f) })
        {
            Poly(c, C("E8A070"), tx, foot, tx + w, foot, tx + w * 0.9f, foot - h, tx + w * 0.1f, foot - h);
            Poly(c, C("A86048"), tx + w * 0.6f, foot, tx + w, foot, tx + w * 0.9f, foot - h, tx + w * 0.55f, foot - h);
            for (var k = 0; k < 4; k++) Rect(c, tx + w * 0.1f + k * w * 0.22f, foot - h - 7, w * 0.12f, 8, k < 2 ? C("E8A070") : C("A86048"));
            // Windows in rows and the raised patterns that dress the towers' tops.
            for (var k = 0; k < 3; k++)
            {
                var wy = foot - h + 22 + k * 26;
                if (wy > foot - 20) break;
                Rect(c, tx + w * 0.22f, wy, 5, 8, C("3A1E1E"));
                Rect(c, tx + w * 0.62f, wy + 4, 5, 8, C("2A1414"));
            }
            for (var k = 0; k < 3; k++) Poly(c, C("C87A58"), tx + w * 0.2f + k * w * 0.2f, foot - h + 12, tx + w * 0.3f + k * w * 0.2f, foot - h + 4, tx + w * 0.4f + k * w * 0.2f, foot - h + 12);
        }
        // The white tomb of a saint with its dome, and a gate in the wall.
        RectV(c, x + 120, foot - 34, 40, 34, C("F8F0E4"), C("D8CCC0"));
        using (var dome = new SKPath()) { dome.AddArc(new SKRect(x + 122, foot - 56, x + 158, foot - 14), 180, 180); dome.Close(); Path(c, dome, C("FFF8F0")); }
        Oval(c, x + 133, foot - 44, 6, 6, C("FFFFFF"));
        using (var gate = new SKPath()) { gate.AddArc(new SKRect(x + 226, foot - 34, x + 250, foot - 10), 180, 180); gate.LineTo(x + 250, foot); gate.LineTo(x + 226, foot); gate.Close(); Path(c, gate, C("4A2418")); }
    }

    /// <summary>A date palm: a ringed trunk curving up, a crown of arching fronds with their leaflets, dates hanging.</summary>
    private static void DatePalm(SKCanvas c, Rng r, float x, float foot, float h, float lean)
    {
        using (var trunk = new SKPath()) { trunk.MoveTo(x, foot); trunk.QuadTo(x + lean * 0.3f, foot - h * 0.5f, x + lean, foot - h); PathStroke(c, trunk, h * 0.07f, C("7A5234")); }
        for (var k = 1; k < 12; k++)
        {
            var t = k / 12f;
            var (px, py) = (x + lean * t * t, foot - h * t);
            Line(c, px - h * 0.035f, py, px + h * 0.035f, py - 3, 1.5f, C("5A3A22"));
            Line(c, px - h * 0.03f, py - 2, px, py - 3, 1.5f, C("A07850"));
        }
        var (cx, cy) = (x + lean, foot - h);
        for (var k = 0; k < 10; k++)
        {
            var a = (-170 + k * 18 + r.R(-6, 6)) * MathF.PI / 180;
            var len = h * r.R(0.38f, 0.5f);
            var (mx, my) = (cx + MathF.Cos(a) * len * 0.55f, cy + MathF.Sin(a) * len * 0.35f - len * 0.12f);
            var (tx, ty) = (cx + MathF.Cos(a) * len, cy + MathF.Sin(a) * len * 0.4f + len * 0.3f);
            var col = MathF.Cos(a) < 0 ? C("6A9A3A") : C("3E6A2A");
            using var rib = new SKPath(); rib.MoveTo(cx, cy); rib.QuadTo(mx, my, tx, ty);
            PathStroke(c, rib, 2, Dark(col, 0.2f));
            for (var j = 1; j < 9; j++)
            {
                var t = j / 9f;
                var (px, py) = ((1 - t) * (1 - t) * cx + 2 * (1 - t) * t * mx + t * t * tx, (1 - t) * (1 - t) * cy + 2 * (1 - t) * t * my + t * t * ty);
                var leaf = len * 0.22f * (1 - t * 0.5f);
                Line(c, px, py, px + MathF.Cos(a + 0.9f) * leaf, py + leaf * 0.8f, 2, col);
                Line(c, px, py, px + MathF.Cos(a - 0.9f) * leaf, py + leaf * 0.8f, 2, Lit(col, 0.12f));
            }
        }
        for (var k = 0; k < 8; k++) Circle(c, cx - 6 + (k % 4) * 4, cy + 6 + k / 4 * 5, 2.5f, k % 2 == 0 ? C("C8782A") : C("A85A20"));
    }

    /// <summary>A well with its lifting pole: a stone rim, a forked post, the long beam with a counterweight of stones and a bucket.</summary>
    private static void Shaduf(SKCanvas c, float x, float y)
    {
        RectV(c, x - 22, y + 6, 44, 22, C("C8A888"), C("9A7A5A"), 4);
        Oval(c, x, y + 6, 22, 5, C("3A2A20"));
        Line(c, x - 34, y + 28, x - 30, y - 40, 5, C("6A4A30"));
        Line(c, x - 30, y - 40, x - 38, y - 50, 3, C("6A4A30")); Line(c, x - 30, y - 40, x - 22, y - 50, 3, C("6A4A30"));
        Line(c, x - 80, y - 20, x + 10, y - 60, 4, C("8A6A48"));
        Oval(c, x - 84, y - 18, 12, 9, C("8A7A6A"));
        Line(c, x + 10, y - 60, x + 6, y - 6, 1.2f, C("3A2A20"));
        Poly(c, C("5A3A24"), x, y - 8, x + 12, y - 8, x + 10, y + 4, x + 2, y + 4);
    }

    /// <summary>A nomads' tent: a ridged roof of striped goat-hair cloth over poles, its front open, rugs and a pot inside.</summary>
    private static void Tent(SKCanvas c, float x, float y)
    {
        Oval(c, x + 30, y + 4, 80, 8, C("B87050"));
        Poly(c, C("3A2A2A"), x - 60, y, x - 50, y - 36, x + 50, y - 44, x + 70, y);
        for (var k = 0; k < 4; k++) Line(c, x - 56 + k * 3, y - 10 - k * 8, x + 64 - k * 5, y - 12 - k * 8, 2, C("8A6A4A"));
        Poly(c, C("1A1210"), x - 30, y, x - 26, y - 26, x + 30, y - 30, x + 36, y);
        Rect(c, x - 24, y - 8, 56, 8, C("C83A2A"));
        for (var k = 0; k < 6; k++) Rect(c, x - 22 + k * 9, y - 7, 4, 6, C("F0C040"));
        foreach (var px in new[] { -50f, 0f, 50f }) Line(c, x + px, y, x + px, y - 40 - px * 0.08f, 2, C("6A4A30"));
        Line(c, x - 50, y - 36, x - 80, y + 2, 1, C("6A5A4A"));
        Line(c, x + 50, y - 44, x + 90, y + 2, 1, C("6A5A4A"));
    }

    /// <summary>A black and white goat browsing: horns swept back, a beard, slim legs.</summary>
    private static void Goat(SKCanvas c, float x, float y, float s, bool flip)
    {
        c.Save();
        c.Translate(x, y);
        c.Scale(flip ? -s : s, s);
        foreach (var lx in new[] { -12f, -6f, 8f, 14f }) Line(c, lx, 0, lx, 16, 2.5f, C("2A2220"));
        Oval(c, 0, -4, 18, 9, C("2A2624"));
        Oval(c, -4, -2, 8, 6, C("F0ECE4"));
        Line(c, 16, -6, 22, -16, 6, C("2A2624"));
        Oval(c, 26, -16, 7, 5, C("2A2624"));
        Poly(c, C("8A7A6A"), 22, -20, 14, -30, 20, -20);
        Line(c, 28, -12, 28, -6, 1.5f, C("3A3230"));
        Circle(c, 26, -18, 1.2f, C("E8C040"));
        c.Restore();
    }

    /// <summary>The caravan coming in over the middle dune: camels roped nose to tail, drivers walking and riding.</summary>
    private static void DesertCaravan(SKCanvas c)
    {
        var coats = new[] { C("C89A60"), C("B08450"), C("D8AA70"), C("A87848"), C("C09058") };
        var cloths = new[] { C("C8302A"), C("2A5AA8"), C("E8A020"), C("8A2A6A"), C("2A8A6A") };
        var walk = new[] { (370f, 560f, 0.8f), (280f, 590f, 0.95f), (180f, 626f, 1.1f), (60f, 668f, 1.28f) };
        // The long shadows of the camels stretch away from the sun across the sand.
        foreach (var (x, y, s) in walk) Oval(c, x + 60 * s, y + 48 * s, 70 * s, 7 * s, C("C88A5A"));
        for (var i = 0; i < walk.Length; i++)
        {
            var (x, y, s) = walk[i];
            Animals.Camel(c, x, y, s, coats[i], cloths[i], i % 2 == 0 ? 1 : -1);
            // The rope from this camel's halter back to the next one's saddle.
            if (i + 1 < walk.Length)
            {
                var (nx, ny, ns) = walk[i + 1];
                Line(c, nx + 66 * ns, ny - 34 * ns, x - 10 * s, y, 1.5f, C("5A3A22"));
            }
            if (i % 2 == 1) CamelRider(c, x - 2 * s, y - 30 * s, s, i == 1 ? C("2A3A7A") : C("F0ECE0"));
            else Packs(c, x, y, s, cloths[(i + 2) % cloths.Length]);
        }
        // The leader walks ahead in an indigo robe and turban, the lead rope in his hand.
        var man = new Folk.Look(C("2A3A7A"), C("2A3A7A"), C("1A1A2A"), Folk.Skins[2], true, C("1E2A5A"));
        Oval(c, 500, 586, 34, 5, C("C88A5A"));
        Folk.Standing(c, 474, 584, 96, man, 4);
        Line(c, 370 + 66 * 0.8f, 560 - 34 * 0.8f, 468, 548, 1.5f, C("5A3A22"));
    }

    /// <summary>
    /// A driver riding his camel: a robe falling in folds over the saddle with one leg hanging down the camel's side,
    /// shoulders and an arm reaching forward to the rein, a camel stick held back, a face under a wrapped headcloth.
    /// </summary>
    private static void CamelRider(SKCanvas c, float x, float y, float s, SKColor robe)
    {
        var shade = Dark(robe, 0.22f);
        // The far leg's foot showing under the belly, then the robe and the near leg down the camel's flank.
        Oval(c, x - 4 * s, y + 34 * s, 3.5f * s, 2 * s, C("3A2418"));
        using (var body = new SKPath())
        {
            body.MoveTo(x - 7 * s, y - 22 * s);
            body.QuadTo(x, y - 25 * s, x + 7 * s, y - 22 * s);
            body.LineTo(x + 12 * s, y + 6 * s);
            body.QuadTo(x + 2 * s, y + 12 * s, x - 12 * s, y + 8 * s);
            body.Close();
            PathV(c, body, y - 24 * s, y + 10 * s, Lit(robe, 0.1f), shade);
        }
        for (var k = 0; k < 3; k++) Line(c, x - 6 * s + k * 5 * s, y - 10 * s, x - 8 * s + k * 6 * s, y + 7 * s, 1.1f * s, shade);
        using (var leg = new SKPath()) { leg.MoveTo(x + 4 * s, y + 4 * s); leg.QuadTo(x + 10 * s, y + 16 * s, x + 6 * s, y + 28 * s); PathStroke(c, leg, 5 * s, shade); }
        Oval(c, x + 7 * s, y + 29 * s, 4 * s, 2 * s, C("3A2418"));
        // The arm forward to the rein, the stick held back over the shoulder.
        Line(c, x + 5 * s, y - 16 * s, x + 16 * s, y - 6 * s, 3.5f * s, shade);
        Circle(c, x + 17 * s, y - 5 * s, 2 * s, Folk.Skins[2]);
        Line(c, x + 17 * s, y - 5 * s, x + 40 * s, y - 2 * s, 1, C("3A2418"));
        Line(c, x - 5 * s, y - 14 * s, x - 22 * s, y - 34 * s, 1.5f * s, C("6A4A2A"));
        Folk.Head(c, x, y - 30 * s, 8 * s, new Folk.Look(robe, robe, C("1A1A1A"), Folk.Skins[2]));
        // The headcloth wound round the head in turns, its tail hanging down behind.
        Poly(c, C("1E2A5A"), x - 6 * s, y - 32 * s, x - 11 * s, y - 14 * s, x - 4 * s, y - 17 * s);
        Oval(c, x, y - 36 * s, 9.5f * s, 5.5f * s, C("1E2A5A"));
        Oval(c, x + 1 * s, y - 39 * s, 7 * s, 4 * s, C("2E3E78"));
        Line(c, x - 8 * s, y - 35 * s, x + 8 * s, y - 38 * s, 1.2f * s, C("3E4E8A"));
    }

    /// <summary>Bales and water skins lashed either side of a pack camel's hump.</summary>
    private static void Packs(SKCanvas c, float x, float y, float s, SKColor cloth)
    {
        RectV(c, x - 26 * s, y - 16 * s, 20 * s, 24 * s, C("E8D8B8"), C("B8A080"), 4 * s);
        Line(c, x - 26 * s, y - 6 * s, x - 6 * s, y - 6 * s, 1.5f * s, C("6A4A30"));
        Oval(c, x + 14 * s, y - 4 * s, 10 * s, 13 * s, C("7A4A2A"));
        Rect(c, x - 8 * s, y - 34 * s, 18 * s, 10 * s, cloth, 3 * s);
    }

    /// <summary>The near dune underfoot: the caravan's tracks, a fennec at its burrow, gourds, a scarab, the tortoise.</summary>
    private static void DesertNear(SKCanvas c, Rng r)
    {
        Dune(c, r, 790, 640, 700, 760, C("F4A868"), C("A85A48"), 80);
        // The caravan's tracks coming down off the crest towards us.
        for (var k = 0; k < 14; k++)
        {
            var t = k / 14f;
            var (tx, ty) = (40 + t * 320, 900 - t * 210);
            Oval(c, tx + (k % 2) * 14, ty, 8 - t * 4, 4 - t * 2, C("D0905E"));
            Oval(c, tx + (k % 2) * 14 - 1, ty - 1, 6 - t * 3, 2.5f - t * 1.2f, C("B87A4E"));
        }
        Acacia(c, 700, 720);
        Oval(c, 860, 760, 26, 10, C("5A3020"));
        Fennec(c, 812, 724, 1.2f);
        CouchedCamel(c, 560, 690, 1.1f);
        TeaCamp(c, 470, 722);
        ThornBush(c, r, 400, 650);
        Monitor(c, 330, 690);
        Colocynths(c, r, 470, 820);
        Scarab(c, 300, 862);
        Tortoise(c, 566, 876, 1.1f);
        Scorpion(c, 700, 850);
        SandstoneOutcrop(c, r, 0, 900);
        CoiledSnake(c, 110, 796);
        // A ram's skull bleached in the sand, and tufts of dry grass.
        Oval(c, 220, 880, 24, 14, C("F4ECDC"));
        Circle(c, 212, 876, 4, C("5A3A2A")); Circle(c, 228, 876, 4, C("5A3A2A"));
        using (var horn = new SKPath()) { horn.AddArc(new SKRect(190, 858, 214, 882), 180, 240); PathStroke(c, horn, 5, C("E0D4C0")); }
        using (var horn2 = new SKPath()) { horn2.AddArc(new SKRect(226, 858, 250, 882), -60, 240); PathStroke(c, horn2, 5, C("E0D4C0")); }
        foreach (var (gx, gy) in new[] { (560f, 760f), (380f, 900f), (760f, 890f), (30f, 780f) })
            for (var k = 0; k < 12; k++) Line(c, gx, gy, gx + (k - 6) * 4, gy - 20 - (k % 3) * 8, 1.5f, k % 2 == 0 ? C("C8A860") : C("A88A48"));
        for (var i = 0; i < 10; i++) Paint.Rock(c, r, r.R(0, 900), r.R(760, 900), r.R(6, 14), Hsv(r.R(15, 30), 0.35f, r.R(0.55f, 0.75f)));
    }

    /// <summary>A halt for tea on the dune: a rug, a small fire of twigs under a brass teapot, glasses on a tray.</summary>
    private static void TeaCamp(SKCanvas c, float x, float y)
    {
        Poly(c, C("A82A2A"), x - 60, y, x + 50, y - 6, x + 60, y + 14, x - 52, y + 20);
        for (var k = 0; k < 5; k++) Line(c, x - 56 + k * 2, y + 2 + k * 4, x + 52 + k * 2, y - 4 + k * 4, 1.5f, k % 2 == 0 ? C("E8B040") : C("2A4A8A"));
        for (var k = 0; k < 8; k++) Line(c, x - 52 + k * 14, y + 20 - k * 0.7f, x - 52 + k * 14, y + 25 - k * 0.7f, 1.2f, C("F0D8A0"));
        // The fire: a ring of stones, twigs and a small solid flame, its smoke going up in puffs.
        foreach (var k in new[] { -14f, -6f, 2f, 10f }) Circle(c, x + 86 + k, y + 10 + MathF.Abs(k) * 0.2f, 4, C("8A7A6A"));
        Line(c, x + 74, y + 6, x + 98, y + 2, 3, C("5A3A22"));
        using (var flame = new SKPath()) { flame.MoveTo(x + 78, y + 6); flame.QuadTo(x + 80, y - 8, x + 86, y - 16); flame.QuadTo(x + 92, y - 6, x + 94, y + 6); flame.Close(); Path(c, flame, C("F08A2A")); }
        Oval(c, x + 86, y - 1, 4, 6, C("FFD040"));
        foreach (var (dx, dy, rr) in new[] { (0f, -34f, 6f), (6f, -48f, 7f), (2f, -64f, 8f) }) Circle(c, x + 86 + dx, y + dy, rr, C("D8C8C0"));
        // The teapot and its glasses of mint tea on a round tray.
        Oval(c, x - 6, y + 6, 30, 8, C("C8A040"));
        Oval(c, x - 6, y + 4, 26, 6, C("E8C860"));
        Oval(c, x - 10, y - 6, 11, 10, C("D8B048"));
        Oval(c, x - 13, y - 9, 5, 4, C("F8E8A0"));
        Line(c, x - 2, y - 6, x + 10, y - 16, 3, C("C8A040"));
        using (var handle = new SKPath()) { handle.AddArc(new SKRect(x - 26, y - 14, x - 16, y - 2), 90, 180); PathStroke(c, handle, 2, C("A88030")); }
        Poly(c, C("C8A040"), x - 14, y - 16, x - 6, y - 16, x - 10, y - 24);
        foreach (var gx in new[] { -30f, 4f, 14f }) { Poly(c, C("C84A2A"), x + gx - 3, y - 4, x + gx + 3, y - 4, x + gx + 2, y + 4, x + gx - 2, y + 4); Rect(c, x + gx - 3, y - 4, 6, 2, C("F0E8D8")); Line(c, x + gx, y - 3, x + gx, y - 6, 1.5f, C("6AA83A")); }
    }

    /// <summary>Red sandstone breaking through the near dune: blocks in strata, lit on top and on the sunward side.</summary>
    private static void SandstoneOutcrop(SKCanvas c, Rng r, float x, float foot)
    {
        foreach (var (bx, by, w, h) in new[] { (x - 20f, foot - 110f, 150f, 110f), (x + 110f, foot - 70f, 110f, 70f), (x + 60f, foot - 150f, 110f, 60f) })
        {
            using var block = new SKPath();
            block.MoveTo(bx, by + h); block.LineTo(bx + 6, by + 10); block.LineTo(bx + 20, by); block.LineTo(bx + w - 16, by + 4); block.LineTo(bx + w, by + 18); block.LineTo(bx + w + 4, by + h); block.Close();
            PathV(c, block, by, by + h, C("C8684A"), C("8A3A2E"));
            c.Save();
            c.ClipPath(block, SKClipOperation.Intersect, true);
            for (var k = 0; k < h / 12; k++) Line(c, bx - 4, by + 10 + k * 12 + r.R(-2, 2), bx + w + 8, by + 8 + k * 12 + r.R(-2, 2), r.R(2, 4), k % 2 == 0 ? C("D88060") : C("7A3428"));
            Poly(c, C("6A2A22"), bx + w * 0.7f, by, bx + w + 8, by, bx + w + 8, by + h, bx + w * 0.8f, by + h);
            Rect(c, bx, by, w, 6, C("E8A080"));
            c.Restore();
        }
        for (var k = 0; k < 8; k++) Paint.Rock(c, r, x + 20 + k * 26, foot - r.R(0, 10), r.R(6, 12), C("A84A36"));
    }

    /// <summary>A camel couched on the sand to rest, legs folded under it, neck raised and its saddle still on.</summary>
    private static void CouchedCamel(SKCanvas c, float x, float y, float s)
    {
        var coat = C("B88A58");
        Oval(c, x + 40 * s, y + 20 * s, 70 * s, 8 * s, C("B8704E"));
        Oval(c, x - 20 * s, y + 14 * s, 12 * s, 6 * s, Dark(coat, 0.2f));
        Oval(c, x + 24 * s, y + 16 * s, 12 * s, 6 * s, Dark(coat, 0.2f));
        using (var body = new SKPath())
        {
            body.MoveTo(x - 40 * s, y + 16 * s);
            body.QuadTo(x - 44 * s, y - 10 * s, x - 20 * s, y - 16 * s);
            body.QuadTo(x - 2 * s, y - 48 * s, x + 18 * s, y - 16 * s);
            body.QuadTo(x + 40 * s, y - 10 * s, x + 38 * s, y + 16 * s);
            body.Close();
            PathV(c, body, y - 44 * s, y + 16 * s, Lit(coat, 0.2f), Dark(coat, 0.2f));
        }
        using (var saddle = new SKPath()) { saddle.MoveTo(x - 18 * s, y - 12 * s); saddle.QuadTo(x - 2 * s, y - 44 * s, x + 16 * s, y - 12 * s); saddle.LineTo(x + 14 * s, y + 2 * s); saddle.LineTo(x - 16 * s, y + 2 * s); saddle.Close(); Path(c, saddle, C("2A5AA8")); }
        for (var k = 0; k < 6; k++) Line(c, x - 14 * s + k * 5 * s, y + 2 * s, x - 14 * s + k * 5 * s, y + 7 * s, 1.6f * s, C("F0D060"));
        Line(c, x - 2 * s, y - 40 * s, x - 2 * s, y - 50 * s, 3 * s, C("6A4A30"));
        using (var neck = new SKPath()) { neck.MoveTo(x - 34 * s, y - 2 * s); neck.CubicTo(x - 52 * s, y - 6 * s, x - 50 * s, y - 34 * s, x - 60 * s, y - 42 * s); PathStroke(c, neck, 12 * s, coat); }
        Oval(c, x - 66 * s, y - 44 * s, 12 * s, 7 * s, coat);
        Oval(c, x - 76 * s, y - 41 * s, 5 * s, 4 * s, Lit(coat, 0.15f));
        Circle(c, x - 64 * s, y - 47 * s, 1.8f * s, C("2A1A10"));
        Poly(c, Dark(coat, 0.25f), x - 58 * s, y - 50 * s, x - 56 * s, y - 56 * s, x - 54 * s, y - 49 * s);
        Line(c, x - 78 * s, y - 39 * s, x - 74 * s, y - 39 * s, 1.2f * s, C("2A1A10"));
        Line(c, x + 36 * s, y - 4 * s, x + 44 * s, y + 10 * s, 2.5f * s, Dark(coat, 0.25f));
    }

    /// <summary>A dry thorn bush in a hummock of sand: a tangle of grey twigs, a few green leaves, a lark on top.</summary>
    private static void ThornBush(SKCanvas c, Rng r, float x, float y)
    {
        Oval(c, x + 14, y + 4, 60, 10, C("A85E4A"));
        Oval(c, x, y, 46, 14, C("D89A68"));
        for (var k = 0; k < 26; k++)
        {
            var a = (-170 + k * 6.5f + r.R(-4, 4)) * MathF.PI / 180;
            var len = r.R(30, 56);
            var (tx, ty) = (x + MathF.Cos(a) * len, y + MathF.Sin(a) * len * 0.9f);
            Line(c, x + r.R(-10, 10), y, tx, ty, 2, k % 2 == 0 ? C("5A4438") : C("7A6454"));
            Line(c, tx, ty, tx + r.R(-8, 8), ty - r.R(4, 10), 1.2f, C("5A4438"));
            if (k % 3 == 0) Circle(c, tx, ty, 3, C("6A8A3A"));
        }
        Oval(c, x + 4, y - 50, 8, 5, C("B8946A"));
        Circle(c, x - 3, y - 54, 4, C("C8A478"));
        Circle(c, x - 4, y - 55, 1, C("1A1008"));
        Poly(c, C("3A2A20"), x - 7, y - 54, x - 12, y - 53, x - 7, y - 52);
        Line(c, x + 10, y - 50, x + 18, y - 46, 2.5f, C("8A6A4A"));
    }

    /// <summary>A scorpion on the sand, claws forward and the sting curled over its back, its shadow beside it.</summary>
    private static void Scorpion(SKCanvas c, float x, float y)
    {
        var shell = C("C89048");
        Oval(c, x + 6, y + 8, 34, 4, C("C88A5A"));
        for (var k = 0; k < 4; k++) { Line(c, x - 8 + k * 6, y, x - 14 + k * 6, y + 10, 1.5f, Dark(shell, 0.3f)); Line(c, x - 8 + k * 6, y, x - 2 + k * 6, y + 10, 1.5f, Dark(shell, 0.3f)); }
        Oval(c, x, y, 14, 6, shell);
        for (var k = 0; k < 4; k++) Line(c, x - 10 + k * 6, y - 5, x - 10 + k * 6, y + 5, 1, Dark(shell, 0.25f));
        using (var tail = new SKPath()) { tail.MoveTo(x + 12, y); tail.CubicTo(x + 30, y - 2, x + 34, y - 26, x + 20, y - 28); PathStroke(c, tail, 4, shell); }
        Poly(c, C("4A2A18"), x + 20, y - 28, x + 12, y - 24, x + 16, y - 30);
        foreach (var side in new[] { -1f, 1f })
        {
            Line(c, x - 12, y + side * 2, x - 24, y + side * 8, 2.5f, shell);
            Oval(c, x - 28, y + side * 9, 5, 3, Lit(shell, 0.1f));
        }
    }

    /// <summary>A desert monitor stalking across the slip face: a long banded body, splayed legs, a tapering tail.</summary>
    private static void Monitor(SKCanvas c, float x, float y)
    {
        var skin = C("A89060");
        using (var tail = new SKPath()) { tail.MoveTo(x + 30, y); tail.CubicTo(x + 70, y + 4, x + 90, y - 10, x + 120, y - 2); PathStroke(c, tail, 6, skin); }
        foreach (var (lx, dir) in new[] { (-14f, -1f), (-10f, 1f), (22f, -1f), (26f, 1f) }) { Line(c, x + lx, y, x + lx + 8, y + dir * 10, 4, Dark(skin, 0.15f)); Line(c, x + lx + 8, y + dir * 10, x + lx + 14, y + dir * 12, 2, Dark(skin, 0.3f)); }
        Oval(c, x + 6, y, 28, 8, skin);
        for (var k = 0; k < 5; k++) Line(c, x - 12 + k * 9, y - 6, x - 12 + k * 9, y + 6, 2.5f, C("6A5434"));
        Oval(c, x - 28, y - 2, 12, 6, skin);
        Circle(c, x - 32, y - 4, 1.5f, C("1A1008"));
        Line(c, x - 40, y - 1, x - 48, y, 1, C("C84A4A"));
        Oval(c, x + 10, y + 12, 40, 3, C("B87050"));
    }

    /// <summary>Desert gourds on a trailing vine: round fruits striped green and yellow, lobed leaves, a yellow flower.</summary>
    private static void Colocynths(SKCanvas c, Rng r, float x, float y)
    {
        using (var vine = new SKPath()) { vine.MoveTo(x - 80, y + 10); vine.CubicTo(x - 40, y - 20, x + 20, y + 30, x + 90, y - 6); PathStroke(c, vine, 2, C("5A7A3A")); }
        foreach (var (lx, ly) in new[] { (-60f, 0f), (-20f, 4f), (30f, 12f), (70f, -2f) }) Leaf(c, x + lx, y + ly, 20, r.R(-160, -20), C("5A8A3A"));
        foreach (var (gx, gy, gr) in new[] { (-40f, 10f, 13f), (10f, 14f, 15f), (56f, 6f, 12f) })
        {
            Oval(c, x + gx + 6, y + gy + gr * 0.8f, gr * 1.2f, 3, C("C8885A"));
            Circle(c, x + gx, y + gy, gr, C("E8C840"));
            for (var k = -1; k <= 1; k++) Oval(c, x + gx + k * gr * 0.45f, y + gy, gr * 0.14f, gr * 0.9f, C("6A9A3A"));
            Circle(c, x + gx - gr * 0.35f, y + gy - gr * 0.35f, gr * 0.25f, C("FFF0A0"));
        }
        Flower(c, x + 88, y - 10, 7, 5, C("F8D840"), C("C89020"));
    }

    /// <summary>A scarab rolling its ball of dung backwards with its hind legs, head down.</summary>
    private static void Scarab(SKCanvas c, float x, float y)
    {
        Circle(c, x + 22, y - 4, 11, C("8A6A40"));
        Circle(c, x + 19, y - 7, 4, C("A88A58"));
        for (var k = 0; k < 3; k++) { Line(c, x - 6 + k * 7, y, x - 10 + k * 9, y + 8, 1.5f, C("1A1A1A")); }
        Line(c, x + 8, y - 4, x + 14, y - 12, 1.5f, C("1A1A1A"));
        Oval(c, x, y - 4, 11, 7, C("1E2A24"));
        Line(c, x, y - 11, x, y + 3, 1, C("4A6A5A"));
        Oval(c, x - 3, y - 6, 4, 2, C("6A8A7A"));
        Oval(c, x - 12, y, 5, 4, C("1E2A24"));
    }

    /// <summary>A desert fox sitting on the dune: huge ears lined pink, a pointed face, a bushy black-tipped tail.</summary>
    private static void Fennec(SKCanvas c, float x, float y, float s)
    {
        var coat = C("E8C088");
        using (var tail = new SKPath())
        {
            tail.MoveTo(x + 14 * s, y + 14 * s);
            tail.QuadTo(x + 50 * s, y + 20 * s, x + 56 * s, y - 4 * s);
            tail.QuadTo(x + 40 * s, y + 4 * s, x + 12 * s, y + 4 * s);
            Path(c, tail, Dark(coat, 0.1f));
        }
        Circle(c, x + 54 * s, y - 4 * s, 5 * s, C("3A2A20"));
        Oval(c, x, y + 4 * s, 18 * s, 16 * s, coat);
        Oval(c, x - 4 * s, y + 8 * s, 9 * s, 10 * s, C("F8ECD8"));
        foreach (var side in new[] { -1f, 1f })
        {
            Poly(c, coat, x + side * 6 * s, y - 20 * s, x + side * 26 * s, y - 50 * s, x + side * 18 * s, y - 16 * s);
            Poly(c, C("F0B0A0"), x + side * 9 * s, y - 21 * s, x + side * 23 * s, y - 43 * s, x + side * 16 * s, y - 19 * s);
        }
        Circle(c, x, y - 14 * s, 12 * s, coat);
        Poly(c, C("F8ECD8"), x - 7 * s, y - 10 * s, x + 7 * s, y - 10 * s, x, y + 2 * s);
        Circle(c, x, y + 1 * s, 2.2f * s, C("2A1A12"));
        Circle(c, x - 5 * s, y - 16 * s, 2.2f * s, C("2A1A12"));
        Circle(c, x + 5 * s, y - 16 * s, 2.2f * s, C("2A1A12"));
        Line(c, x - 6 * s, y + 20 * s, x - 6 * s, y + 10 * s, 4 * s, Dark(coat, 0.15f));
        Line(c, x + 6 * s, y + 20 * s, x + 6 * s, y + 10 * s, 4 * s, Dark(coat, 0.15f));
    }

    /// <summary>A lone acacia on the dune: a forked trunk and a flat, layered crown, its shadow pooled beneath.</summary>
    private static void Acacia(SKCanvas c, float x, float y)
    {
        Oval(c, x + 10, y + 4, 56, 8, C("C88A50"));
        Line(c, x, y, x - 4, y - 50, 7, C("5A3A2A"));
        Line(c, x - 4, y - 50, x - 34, y - 86, 5, C("5A3A2A"));
        Line(c, x - 4, y - 50, x + 30, y - 90, 5, C("5A3A2A"));
        Line(c, x - 2, y - 60, x + 4, y - 96, 4, C("5A3A2A"));
        foreach (var (cx, cy, w, h, col) in new[] { (x - 6f, y - 96f, 80f, 14f, C("5A7A3A")), (x - 20f, y - 104f, 52f, 10f, C("6A8A40")), (x + 18f, y - 100f, 46f, 10f, C("4E6E32")) })
            Oval(c, cx, cy, w, h, col);
        for (var k = 0; k < 12; k++) Circle(c, x - 70 + k * 12, y - 92 + (k % 3) * 3, 3, C("7A9A48"));
    }

    /// <summary>A banded snake coiled in the sand, its head raised with a flicker of tongue.</summary>
    private static void CoiledSnake(SKCanvas c, float x, float y)
    {
        for (var k = 3; k >= 0; k--) Oval(c, x, y + k * 3, 14 + k * 9, 6 + k * 3.5f, k % 2 == 0 ? C("B8883A") : C("6A4A2A"));
        for (var k = 0; k < 8; k++) Line(c, x - 36 + k * 10, y + 6, x - 33 + k * 10, y + 14, 2.5f, C("4A2E18"));
        using (var neck = new SKPath()) { neck.MoveTo(x + 6, y); neck.QuadTo(x + 20, y - 20, x + 10, y - 34); PathStroke(c, neck, 8, C("B8883A")); }
        Oval(c, x + 12, y - 38, 9, 6, C("A87A30"));
        Circle(c, x + 16, y - 40, 1.6f, C("1A1008"));
        Line(c, x + 20, y - 37, x + 28, y - 36, 1.2f, C("D83A2A"));
    }

    /// <summary>A tortoise plodding left: a domed shell of plates, a wrinkled head with an eye, stumpy legs.</summary>
    private static void Tortoise(SKCanvas c, float x, float y, float s)
    {
        var skin = C("9A8A5A");
        foreach (var lx in new[] { -18f, -6f, 10f, 20f }) Rect(c, x + lx * s - 4 * s, y - 2 * s, 8 * s, 12 * s, Dark(skin, lx < 0 ? 0.1f : 0.2f), 3 * s);
        using (var shell = new SKPath())
        {
            shell.AddArc(new SKRect(x - 30 * s, y - 26 * s, x + 30 * s, y + 8 * s), 180, 180);
            shell.Close();
            Path(c, shell, C("8A6A3A"));
        }
        foreach (var (px, py) in new[] { (-14f, -8f), (0f, -14f), (14f, -8f), (-22f, -2f), (22f, -2f), (0f, -4f) })
        {
            using var plate = Star(x + px * s, y + py * s, 6 * s, 5 * s, 6, 0);
            Path(c, plate, C("B8904A"));
        }
        Rect(c, x - 30 * s, y - 4 * s, 60 * s, 5 * s, C("6A4A28"), 2 * s);
        Oval(c, x - 36 * s, y - 6 * s, 9 * s, 6 * s, skin);
        Circle(c, x - 39 * s, y - 8 * s, 1.6f * s, C("1A1008"));
        Line(c, x - 42 * s, y - 3 * s, x - 36 * s, y - 3 * s, 1, Dark(skin, 0.4f));
    }
}

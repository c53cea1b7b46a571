using System.Numerics;
using SkiaSharp;
using static Tessera.AssetGen.Art.Baked;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Deep space: a ringed giant rising out of the bottom right corner, an ice world, a red rock and small moons in
/// front of rose and teal nebulae, with a rocket, an astronaut on a tether and a belt of rocks passing behind.
/// Planets, rings, nebulae and starlight are worked out pixel by pixel, so the far half of a ring passes behind its
/// planet and the near half in front, and every glow lands as opaque colour.
/// </summary>
public static partial class Stages
{
    /// <summary>A world in the planets picture, in picture pixels; a ring's radii are in planet radii.</summary>
    private sealed record Orb(float X, float Y, float R, Vector3[] Bands, float BandCount, int Seed, float Tilt = 0,
        bool Rocky = false, (float X, float Y, float W, float H)? Storm = null, (float In, float Out, float Tilt, float Flat)? Ring = null);

    private static readonly Orb[] Worlds =
    [
        new(735, 168, 58, [V("B8502E"), V("D06A3A"), V("9A3E26"), V("E0885A")], 5, 41, Rocky: true),
        new(440, 392, 30, [V("D8C890"), V("BFAE78"), V("E8DCA8")], 3, 43, Rocky: true),
        new(112, 548, 42, [V("8A5AC8"), V("A87AE0"), V("6A40A8"), V("C8A8F0")], 7, 47, Tilt: 20, Ring: (1.35f, 1.9f, 22, 0.3f)),
        new(200, 238, 120, [V("3AA8C8"), V("5AC8D8"), V("2A80B0"), V("8ADCE8"), V("46B4C4")], 9, 53, Tilt: -12,
            Storm: (0.28f, 0.32f, 0.26f, 0.12f)),
        new(610, 712, 262, [V("E8C078"), V("C88A4A"), V("F4DCA8"), V("A8603A"), V("D8A060"), V("F0E4C4"), V("B87444")], 15, 59,
            Tilt: -8, Storm: (-0.3f, 0.22f, 0.2f, 0.11f), Ring: (1.28f, 2.05f, -10, 0.24f)),
    ];

    private static readonly (float X, float Y, float R, Vector3 Colour)[] BrightStars =
    [
        (560, 44, 26, V("A8D0FF")), (36, 330, 22, V("FFD0A0")), (878, 470, 24, V("FFA8C8")), (330, 870, 20, V("C8FFF0")),
        (640, 300, 20, V("FFF0A0")), (64, 44, 18, V("E0E8FF")), (372, 150, 16, V("FFE0C0")),
    ];

    private static void Planets(SKCanvas c, Rng r)
    {
        Field(c, "planets", SpaceAt);
        StarSpikes(c);
        AsteroidBelt(c, r);
        CometHead(c);
        SpaceRocket(c, 500, 470, 32);
        Spacewalker(c, 318, 430, -22);
        using (var cord = new SKPath())
        {
            cord.MoveTo(332, 446);
            cord.CubicTo(360, 520, 420, 540, 478, 500);
            PathStroke(c, cord, 3, C("E8E8F0"));
        }
        Things.Satellite(c, new Rng(77), 836, 352, 22);
        Things.Asteroid(c, new Rng(2222), 60, 150, 26);
        Things.Asteroid(c, new Rng(2223), 318, 36, 18);
    }

    /// <summary>What a player sees at one point of the planets picture, farthest things first.</summary>
    private static Vector3 SpaceAt(float x, float y)
    {
        var col = NebulaSky(x, y);
        foreach (var w in Worlds) col = WorldAt(w, x, y, col);
        return col;
    }

    private static Vector3 NebulaSky(float x, float y)
    {
        var glow = MathF.Exp(-((x - 330) * (x - 330) + (y - 330) * (y - 330)) / (2 * 420f * 420f));
        var col = Vector3.Lerp(V("080820"), V("2A1C5E"), glow);
        // Gas in clouds with edges: the density is stepped into a few tones, as a painter lays a nebula.
        var warp = Fbm(x / 300, y / 300, 7, 3);
        var density = Fbm(x / 210 + warp * 1.7f, y / 210 - warp, 11, 5);
        var veil = MathF.Exp(-MathF.Pow((x * 0.55f + y - 720 + 120 * MathF.Sin(x / 170)) / 260, 2));
        var gas = density * 0.75f + veil * 0.45f - 0.38f;
        var hue = Fbm(x / 380, y / 380, 29, 3);
        var tint = hue < 0.42f ? Vector3.Lerp(V("3A9AB0"), V("6A4AB8"), hue / 0.42f)
            : hue < 0.58f ? Vector3.Lerp(V("6A4AB8"), V("D0508A"), (hue - 0.42f) / 0.16f)
            : Vector3.Lerp(V("D0508A"), V("E0A050"), Math.Clamp((hue - 0.58f) / 0.2f, 0, 1));
        if (gas > 0)
        {
            var tone = MathF.Floor(Math.Clamp(gas, 0, 0.6f) * 10) / 6;
            col = Vector3.Lerp(col, tint, 0.25f + tone * 0.75f);
        }
        // Lanes of dark dust winding through the gas.
        var lane = 1 - MathF.Abs(2 * Fbm(x / 160, y / 160, 53, 4) - 1);
        if (lane > 0.93f && gas > -0.1f) col *= 0.55f;
        col += FarGalaxy(x, y);
        col += StarLight(x, y);
        return Vector3.Min(col, Vector3.One);
    }

    /// <summary>A far spiral galaxy: two arms wound round a bright core.</summary>
    private static Vector3 FarGalaxy(float x, float y)
    {
        const float gx = 470, gy = 196, size = 62;
        var (dx, dy) = ((x - gx) / size, (y - gy) / size);
        var (ca, sa) = (MathF.Cos(0.45f), MathF.Sin(0.45f));
        var (u, v) = (dx * ca + dy * sa, (-dx * sa + dy * ca) / 0.5f);
        var d = MathF.Sqrt(u * u + v * v);
        if (d > 1.2f) return Vector3.Zero;
        var a = MathF.Atan2(v, u);
        var arm = MathF.Cos(2 * (a - 3.2f * MathF.Log(d + 0.05f)));
        var light = MathF.Max(0, arm) * MathF.Max(0, 1 - d) * 0.8f + MathF.Exp(-d * d * 40) * 0.9f;
        return V("F4E0FF") * MathF.Floor(light * 5) / 5;
    }

    /// <summary>Small stars on a loose grid, one or none to a square, and the halo of the bright ones.</summary>
    private static Vector3 StarLight(float x, float y)
    {
        const float cell = 14;
        var (ix, iy) = ((int)MathF.Floor(x / cell), (int)MathF.Floor(y / cell));
        var light = Vector3.Zero;
        if (Hash(ix, iy, 91) < 0.42f)
        {
            var (sx, sy) = ((ix + 0.2f + 0.6f * Hash(ix, iy, 92)) * cell, (iy + 0.2f + 0.6f * Hash(ix, iy, 93)) * cell);
            var size = 0.6f + 1.6f * Hash(ix, iy, 94) * Hash(ix, iy, 95);
            var d = MathF.Sqrt((x - sx) * (x - sx) + (y - sy) * (y - sy));
            if (d < size) light += Vector3.Lerp(V("FFE8C8"), V("C8DCFF"), Hash(ix, iy, 96));
        }
        foreach (var (bx, by, br, colour) in BrightStars)
        {
            var d2 = ((x - bx) * (x - bx) + (y - by) * (y - by)) / (br * br);
            if (d2 < 9) light += colour * (MathF.Exp(-d2 * 2.5f) * 0.9f + (d2 < 0.04f ? 1 : 0));
        }
        light += CometLight(x, y);
        return light;
    }

    /// <summary>The comet's tail: pale light that widens and fades away from the head.</summary>
    private static Vector3 CometLight(float x, float y)
    {
        const float hx = 612, hy = 120, tx = 900, ty = -10;
        var (ux, uy) = (tx - hx, ty - hy);
        var len = MathF.Sqrt(ux * ux + uy * uy);
        (ux, uy) = (ux / len, uy / len);
        var along = (x - hx) * ux + (y - hy) * uy;
        if (along < 0 || along > len) return Vector3.Zero;
        var across = MathF.Abs((x - hx) * -uy + (y - hy) * ux);
        var t = along / len;
        var width = 6 + t * 46;
        if (across > width) return Vector3.Zero;
        var streak = 0.75f + 0.25f * MathF.Sin(across / width * 9 + t * 3);
        return V("B8E8FF") * ((1 - t) * (1 - across / width) * 0.9f * streak);
    }

    private static Vector3 WorldAt(Orb w, float x, float y, Vector3 under)
    {
        var (dx, dy) = ((x - w.X) / w.R, (y - w.Y) / w.R);
        var col = under;
        if (w.Ring is { } ring && RingAt(ring, dx, dy, out var front) is { } back && !front) col = Vector3.Lerp(col, back, 0.92f);
        var d2 = dx * dx + dy * dy;
        if (d2 < 1)
        {
            col = OrbFace(w, dx, dy, d2);
            // The ring's shadow falls on the face a little below the ring, away from the light.
            if (w.Ring is { } shadowRing && RingAt(shadowRing, dx + 0.04f, dy - 0.1f, out var shadowFront) is not null && shadowFront)
                col *= 0.55f;
        }
        if (w.Ring is { } nearRing && RingAt(nearRing, dx, dy, out var isFront) is { } near && isFront) col = Vector3.Lerp(col, near, 0.94f);
        return col;
    }

    /// <summary>The sunlit face of a world at a point of its disc (in radii from its middle).</summary>
    private static Vector3 OrbFace(Orb w, float dx, float dy, float d2)
    {
        var z = MathF.Sqrt(1 - d2);
        var (ct, st) = (MathF.Cos(w.Tilt * MathF.PI / 180), MathF.Sin(w.Tilt * MathF.PI / 180));
        var (bx, by) = (dx * ct + dy * st, -dx * st + dy * ct);
        Vector3 col;
        if (w.Rocky)
        {
            var m = Fbm(bx * 3 / (z + 0.4f) + 5, by * 3 / (z + 0.4f), w.Seed, 5);
            col = w.Bands[Math.Clamp((int)(m * w.Bands.Length * 1.3f - 0.3f), 0, w.Bands.Length - 1)];
            col *= Crater(w.Seed, bx, by);
        }
        else
        {
            // Bands bent by turbulence; a thin darker seam where one band meets the next.
            var warp = Fbm(bx * 2.2f / (z + 0.3f) + w.Seed, by * 7, w.Seed, 4) - 0.5f;
            var t = (by + 1) * w.BandCount / 2 + warp * 2.2f;
            var k = (int)MathF.Floor(t);
            col = w.Bands[((k % w.Bands.Length) + w.Bands.Length) % w.Bands.Length];
            if (t - k < 0.07f) col *= 0.84f;
            if (w.Storm is { } s)
            {
                var e = ((bx - s.X) / s.W) * ((bx - s.X) / s.W) + ((by - s.Y) / s.H) * ((by - s.Y) / s.H);
                if (e < 1) col = e < 0.3f ? Vector3.Lerp(col, V("F8F0F0"), 0.7f) : e < 0.65f ? Vector3.Lerp(col, V("C04A32"), 0.65f) : col * 0.8f;
            }
        }
        var light = Vector3.Normalize(new Vector3(-0.55f, -0.5f, 0.67f));
        var lambert = Vector3.Dot(new Vector3(dx, dy, z), light);
        var shade = 0.14f + 0.9f * Math.Clamp((lambert + 0.12f) / 0.7f, 0, 1);
        col *= shade;
        // A thin sunlit rim of air on the lit edge.
        if (d2 > 0.9f && lambert > 0.05f) col = Vector3.Lerp(col, Vector3.One, (d2 - 0.9f) * 3f);
        return Vector3.Min(col, Vector3.One);
    }

    /// <summary>How much a rocky face's craters darken or light a point: a shaded bowl and a lit far rim.</summary>
    private static float Crater(int seed, float bx, float by)
    {
        for (var k = 0; k < 9; k++)
        {
            var (cx, cy) = (Hash(k, 1, seed) * 1.6f - 0.8f, Hash(k, 2, seed) * 1.6f - 0.8f);
            var cr = 0.08f + 0.16f * Hash(k, 3, seed);
            var d = MathF.Sqrt((bx - cx) * (bx - cx) + (by - cy) * (by - cy)) / cr;
            if (d < 1) return d > 0.82f ? (bx - cx + by - cy > 0 ? 1.25f : 0.7f) : 0.78f;
        }
        return 1;
    }

    /// <summary>The ring's colour at a point, or none; whether that point lies on the near half.</summary>
    private static Vector3? RingAt((float In, float Out, float Tilt, float Flat) ring, float dx, float dy, out bool front)
    {
        var (ct, st) = (MathF.Cos(ring.Tilt * MathF.PI / 180), MathF.Sin(ring.Tilt * MathF.PI / 180));
        var (rx, ry) = (dx * ct + dy * st, -dx * st + dy * ct);
        front = ry > 0;
        var e = MathF.Sqrt(rx * rx + ry / ring.Flat * (ry / ring.Flat));
        if (e < ring.In || e > ring.Out) return null;
        var s = (e - ring.In) / (ring.Out - ring.In);
        if (s > 0.56f && s < 0.62f) return null;
        var ringlet = 0.82f + 0.18f * MathF.Sin(s * 70) * MathF.Sin(s * 23);
        var col = s < 0.56f ? Vector3.Lerp(V("F0DCB0"), V("C8A070"), s / 0.56f) : Vector3.Lerp(V("E0C8A0"), V("907050"), (s - 0.62f) / 0.38f);
        // The far side of the ring lies in the planet's shadow where it passes behind the dark limb.
        var shadow = !front && rx > 0.3f && MathF.Abs(rx) < 1.05f ? 0.5f : 1;
        return col * ringlet * shadow;
    }

    /// <summary>Whether a point is hidden by a world or its ring, so that things behind them can stay out.</summary>
    private static bool BehindOrbs(float x, float y, float margin)
    {
        foreach (var w in Worlds)
        {
            var (dx, dy) = ((x - w.X) / w.R, (y - w.Y) / w.R);
            var m = margin / w.R;
            if (dx * dx + dy * dy < (1 + m) * (1 + m)) return true;
            if (w.Ring is { } ring)
                foreach (var (ox, oy) in new[] { (0f, 0f), (m, 0f), (-m, 0f), (0f, m), (0f, -m) })
                    if (RingAt(ring, dx + ox, dy + oy, out _) is not null) return true;
        }
        return false;
    }

    private static void StarSpikes(SKCanvas c)
    {
        foreach (var (x, y, rad, colour) in BrightStars)
        {
            var col = new SKColor((byte)(colour.X * 255), (byte)(colour.Y * 255), (byte)(colour.Z * 255));
            Line(c, x - rad, y, x + rad, y, 1.5f, Lit(col, 0.4f));
            Line(c, x, y - rad, x, y + rad, 1.5f, Lit(col, 0.4f));
            Circle(c, x, y, 3, SKColors.White);
        }
    }

    /// <summary>A belt of tumbling rocks crossing corner to corner behind the worlds.</summary>
    private static void AsteroidBelt(SKCanvas c, Rng r)
    {
        for (var i = 0; i < 90; i++)
        {
            var t = r.F();
            var x = -40 + t * 980 + r.R(-40, 40);
            var y = 560 - t * 520 + r.R(-50, 50) + 60 * MathF.Sin(t * 5);
            var s = r.R(4, 15);
            if (BehindOrbs(x, y, s * 1.4f)) continue;
            Things.Asteroid(c, r, x, y, s);
        }
    }

    private static void CometHead(SKCanvas c)
    {
        Circle(c, 612, 120, 11, C("D8F4FF"));
        Circle(c, 610, 121, 6, SKColors.White);
    }

    /// <summary>A small rocket with a round window and a three-coloured flame, climbing at a slant.</summary>
    private static void SpaceRocket(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.RotateDegrees(38, x, y);
        Poly(c, C("E8503A"), x - s * 0.55f, y + s * 0.6f, x - s * 1.1f, y + s * 1.5f, x - s * 0.45f, y + s * 1.3f);
        Poly(c, C("E8503A"), x + s * 0.55f, y + s * 0.6f, x + s * 1.1f, y + s * 1.5f, x + s * 0.45f, y + s * 1.3f);
        Poly(c, C("F0B030"), x - s * 0.4f, y + s * 1.4f, x, y + s * 3.0f, x + s * 0.4f, y + s * 1.4f);
        Poly(c, C("FFE890"), x - s * 0.2f, y + s * 1.4f, x, y + s * 2.3f, x + s * 0.2f, y + s * 1.4f);
        using (var body = new SKPath())
        {
            body.MoveTo(x, y - s * 1.6f);
            body.CubicTo(x + s * 0.8f, y - s * 0.9f, x + s * 0.6f, y + s * 0.9f, x + s * 0.45f, y + s * 1.4f);
            body.LineTo(x - s * 0.45f, y + s * 1.4f);
            body.CubicTo(x - s * 0.6f, y + s * 0.9f, x - s * 0.8f, y - s * 0.9f, x, y - s * 1.6f);
            body.Close();
            Path(c, body, C("F4F4F8"));
            c.Save();
            c.ClipPath(body, SKClipOperation.Intersect, true);
            Rect(c, x + s * 0.15f, y - s * 1.7f, s, s * 3.2f, C("D0D4E0"));
            Rect(c, x - s, y - s * 1.7f, s * 2, s * 0.55f, C("E8503A"));
            c.Restore();
            PathStroke(c, body, 2.5f, C("4A3A5A"));
        }
        Circle(c, x, y - s * 0.2f, s * 0.32f, C("4A3A5A"));
        Circle(c, x, y - s * 0.2f, s * 0.24f, C("6AC0F0"));
        Circle(c, x - s * 0.08f, y - s * 0.28f, s * 0.08f, C("D8F4FF"));
        Line(c, x, y + s * 1.4f, x, y + s * 0.6f, 3, C("E8503A"));
        c.Restore();
    }

    /// <summary>An astronaut afloat: helmet with a face behind the visor, pack, suit, gloves and boots.</summary>
    private static void Spacewalker(SKCanvas c, float x, float y, float turn)
    {
        var suit = C("F4F4F8");
        var fold = C("C8CCD8");
        var ink = C("4A3A5A");
        c.Save();
        c.RotateDegrees(turn, x, y);
        Rect(c, x - 30, y - 6, 60, 52, C("B8BCC8"), 10);
        // Legs apart, bent a little at the knee, with heavy boots.
        foreach (var side in new[] { -1f, 1f })
        {
            using var leg = new SKPath();
            leg.MoveTo(x + side * 6, y + 44);
            leg.QuadTo(x + side * 22, y + 62, x + side * 20, y + 86);
            PathStroke(c, leg, 17, suit);
            Rect(c, x + side * 20 - 11, y + 80, 22, 14, C("8A8E9E"), 5);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var arm = new SKPath();
            arm.MoveTo(x + side * 20, y + 8);
            arm.QuadTo(x + side * 44, y + 14, x + side * 46, y + (side < 0 ? -12 : 36));
            PathStroke(c, arm, 14, suit);
            Circle(c, x + side * 46, y + (side < 0 ? -14 : 38), 8, C("E8503A"));
        }
        Rect(c, x - 22, y, 44, 50, suit, 14);
        Line(c, x - 14, y + 30, x + 14, y + 30, 2, fold);
        Rect(c, x - 13, y + 10, 26, 16, C("3A5AA8"), 3);
        Circle(c, x - 6, y + 18, 3, C("E8503A"));
        Circle(c, x + 4, y + 18, 3, C("F0C040"));
        // The helmet, and behind its gold-rimmed visor a face: eyes, cheeks, a smile.
        Circle(c, x, y - 22, 27, suit);
        Ring(c, x, y - 22, 27, 2.5f, fold);
        Oval(c, x, y - 22, 19, 16, C("E8B040"));
        Oval(c, x, y - 22, 16, 13.5f, C("F2C8A0"));
        Oval(c, x, y - 31, 16, 5, C("5A3A2A"));
        Circle(c, x - 6, y - 23, 2.4f, ink);
        Circle(c, x + 6, y - 23, 2.4f, ink);
        Circle(c, x - 10, y - 17, 2.6f, C("F0A0A0"));
        Circle(c, x + 10, y - 17, 2.6f, C("F0A0A0"));
        using (var smile = new SKPath()) { smile.MoveTo(x - 5, y - 15); smile.QuadTo(x, y - 11, x + 5, y - 15); PathStroke(c, smile, 1.8f, ink); }
        Oval(c, x - 10, y - 32, 5, 3, C("FFF8E8"));
        c.Restore();
    }
}

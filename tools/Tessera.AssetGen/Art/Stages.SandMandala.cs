using System.Numerics;
using SkiaSharp;
using static Tessera.AssetGen.Art.Baked;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The sand mandala worked out point by point: each ring's pattern, the palace square, the bare wedge with its chalk,
/// and the board it lies on. Every colour is a sand: grains of their own shade, the odd stray grain of another, and
/// edges a little rough where the sand was poured.
/// </summary>
public static partial class Stages
{
    private const float MandalaX = 450, MandalaY = 450;

    /// <summary>The bare wedge, in degrees clockwise from the right, and the radius it starts at.</summary>
    private const float WedgeFrom = 24, WedgeTo = 58, WedgeInner = 196;

    private static readonly Vector3 SandWhite = V("F2ECDC"), SandYellow = V("E8B830"), SandSaffron = V("E8862A"), SandRed = V("C8302A"),
        SandMaroon = V("7A1A22"), SandGreen = V("2E8A4A"), SandLeaf = V("8AC050"), SandBlue = V("1E4AA0"), SandSky = V("5AA0D8"),
        SandPink = V("E87A9A"), SandGold = V("D8A838"), SandBlack = V("1E1A22");

    private static Vector3 SandMandalaAt(float x, float y)
    {
        var (dx, dy) = (x - MandalaX, y - MandalaY);
        // Poured edges: every boundary is read a little off where the sand lies.
        var (jx, jy) = (2.2f * (Noise(x / 3, y / 3, 401) - 0.5f), 2.2f * (Noise(x / 3, y / 3, 402) - 0.5f));
        var (px, py) = (dx + jx, dy + jy);
        var r = MathF.Sqrt(px * px + py * py);
        var deg = MathF.Atan2(py, px) * 180 / MathF.PI;
        if (r > 444) return BoardAt(x, y);
        if (deg > WedgeFrom && deg < WedgeTo && r > WedgeInner) return BareWedgeAt(x, y, r, deg, MathF.Max(MathF.Abs(px), MathF.Abs(py)));
        return Grain(x, y, SandPatternAt(px, py, r, deg));
    }

    private static Vector3 Grain(float x, float y, Vector3 sand)
    {
        // Grains a few pixels across, in three shades, so the sand reads as sand without noise in every pixel.
        var (ix, iy) = ((int)(x / 3), (int)(y / 3));
        var h = MathF.Floor(Hash(ix, iy, 411) * 3) / 2;
        var grain = sand * (0.9f + 0.14f * h);
        var stray = Hash(ix, iy, 412);
        if (stray < 0.02f) grain = Vector3.Lerp(grain, SandWhite, 0.6f);
        else if (stray > 0.99f) grain *= 0.6f;
        return Vector3.Min(grain, Vector3.One);
    }

    private static Vector3 SandPatternAt(float x, float y, float r, float deg)
    {
        if (r > 436) return SandGold;
        if (r > 400) return OuterBeads(r, deg);
        if (r > 352) return FlameRing(r, deg);
        if (r > 322) return ThunderboltRing(r, deg);
        if (r > 292) return PetalRing(r, deg, 48, 292, 30, SandPink, SandWhite, SandLeaf);
        return Palace(x, y, r, deg);
    }

    /// <summary>The outer rim: deep blue with a row of white beads between two gold lines.</summary>
    private static Vector3 OuterBeads(float r, float deg)
    {
        if (r < 405 || r > 431) return SandGold;
        var slot = (deg + 180) / 360 * 120;
        var (u, v) = ((slot - MathF.Floor(slot) - 0.5f) * 21, r - 418);
        return u * u + v * v < 36 ? SandWhite : SandBlue;
    }

    /// <summary>The ring of fire: tongues of blue, green, yellow, saffron and red licking round it.</summary>
    private static Vector3 FlameRing(float r, float deg)
    {
        var t = (r - 352) / 48;
        var lick = 0.22f * MathF.Sin(deg * MathF.PI / 180 * 36 + t * 5) + 0.08f * MathF.Sin(deg * MathF.PI / 180 * 90);
        var band = (int)MathF.Floor(Math.Clamp(t + lick, 0, 0.999f) * 5);
        return band switch { 0 => SandBlue, 1 => SandGreen, 2 => SandYellow, 3 => SandSaffron, _ => SandRed };
    }

    /// <summary>A band of crossed thunderbolts in gold on blue, each in its own slot.</summary>
    private static Vector3 ThunderboltRing(float r, float deg)
    {
        if (r < 325 || r > 349) return SandBlack;
        var slot = (deg + 180) / 360 * 40;
        var (u, v) = ((slot - MathF.Floor(slot) - 0.5f) * 52, r - 337);
        var arm = MathF.Abs(u) < 2.6f && MathF.Abs(v) < 10 || MathF.Abs(v) < 2.6f && MathF.Abs(u) < 10;
        var knob = (MathF.Abs(u) - 10) * (MathF.Abs(u) - 10) + v * v < 12 || u * u + (MathF.Abs(v) - 10) * (MathF.Abs(v) - 10) < 12;
        return arm || knob ? SandGold : u * u + v * v < 16 ? SandRed : SandBlue;
    }

    /// <summary>A ring of petals, outlined in red, on a ground of its own.</summary>
    private static Vector3 PetalRing(float r, float deg, int count, float inner, float depth, Vector3 petal, Vector3 alt, Vector3 ground)
    {
        var slot = (deg + 180) / 360 * count;
        var k = (int)MathF.Floor(slot);
        var u = slot - k - 0.5f;
        var v = (r - inner) / depth;
        var width = 0.5f * MathF.Pow(MathF.Sin(MathF.PI * Math.Clamp(v, 0, 1)), 0.6f) * (1 - 0.3f * v);
        if (MathF.Abs(u) > width) return ground;
        if (MathF.Abs(u) > width - 0.09f) return SandRed;
        return k % 2 == 0 ? petal : alt;
    }

    /// <summary>
    /// The palace: a square of five coloured walls with a gate in each side, its four quarters in the colours of
    /// the quarters, a lotus of eight petals in the middle; outside the walls, a maroon ground of gold clouds.
    /// </summary>
    private static Vector3 Palace(float x, float y, float r, float deg)
    {
        var (sx, sy) = (MathF.Abs(x), MathF.Abs(y));
        var m = MathF.Max(sx, sy);
        var along = MathF.Min(sx, sy);
        // The gates: a stepped porch on the middle of each wall, saffron with a red lintel and a dark doorway.
        if (along < 46 && m > 176 && m < 232)
        {
            if (along < 16 && m < 214) return SandBlack;
            if (m > 222) return along < 46 - (m - 222) * 2 ? SandRed : Cloudy(x, y);
            return along > 38 ? SandGold : SandSaffron;
        }
        if (m > 200) return Cloudy(x, y);
        if (m > 176)
        {
            var wall = (int)((200 - m) / 4.8f);
            return wall switch { 0 => SandWhite, 1 => SandYellow, 2 => SandRed, 3 => SandGreen, _ => SandBlue };
        }
        if (r < 40)
        {
            if (r < 12) return SandRed;
            var slot = (deg + 180) / 45;
            var u = (slot - MathF.Floor(slot) - 0.5f) * 2 * MathF.PI * 26 / 8;
            return u * u + (r - 26) * (r - 26) < 20 ? SandWhite : SandYellow;
        }
        if (r < 44) return SandGold;
        if (r < 150) return PetalRing(r, deg + 22.5f, 8, 44, 106, SandWhite, SandPink, SandSky);
        if (r < 155) return SandGold;
        // The four quarters, each its colour, split along the diagonals by a thin white line.
        if (MathF.Abs(sx - sy) < 2.2f) return SandWhite;
        if (sy > sx) return y < 0 ? SandBlue : SandYellow;
        return x < 0 ? SandRed : SandGreen;
    }

    /// <summary>The maroon ground outside the palace walls, scattered with small gold cloud scrolls.</summary>
    private static Vector3 Cloudy(float x, float y)
    {
        const float cell = 30;
        var (ix, iy) = ((int)MathF.Floor(x / cell), (int)MathF.Floor(y / cell));
        if (Hash(ix, iy, 421) < 0.55f)
        {
            var (cx, cy) = ((ix + 0.5f) * cell, (iy + 0.5f) * cell);
            var (ux, uy) = (x - cx, y - cy);
            var d = MathF.Sqrt(ux * ux + uy * uy);
            var a = MathF.Atan2(uy, ux);
            // A curl: a spiral line winding out from the middle.
            var turn = (d - 2 - (a + MathF.PI) / MathF.Tau * 4.5f) % 4.5f;
            if (d < 10 && MathF.Abs(turn) < 1.3f) return SandGold;
        }
        return SandMaroon;
    }

    /// <summary>The bare wedge: board showing through, with the chalk rings and spokes the maker will fill.</summary>
    private static Vector3 BareWedgeAt(float x, float y, float r, float deg, float square)
    {
        var board = Vector3.Lerp(BoardAt(x, y), V("C8A070"), 0.35f);
        var chalk = V("F4EEDC");
        foreach (var ring in new[] { 292f, 322f, 352f, 400f, 436f })
            if (MathF.Abs(r - ring) < 1.1f) return chalk;
        if (MathF.Abs(square - 200) < 1 || MathF.Abs(square - 176) < 1) return chalk;
        if (r > 292 && r < 322)
        {
            var slot = (deg + 180) / 360 * 48;
            var u = (slot - MathF.Floor(slot) - 0.5f) * 2 * MathF.PI * r / 48;
            var v = (r - 307) * 1.6f;
            if (MathF.Abs(u * u + v * v - 100) < 18) return chalk;
        }
        var spoke = (deg % 7.5f) * MathF.PI / 180 * r;
        return spoke < 0.9f ? Vector3.Lerp(board, chalk, 0.6f) : board;
    }

    /// <summary>The wooden board under the mandala: broad planks, their grain and the joints between them.</summary>
    private static Vector3 BoardAt(float x, float y)
    {
        var plank = (int)MathF.Floor((y + 20) / 150 + 0.03f * MathF.Sin(x / 200));
        var wood = Vector3.Lerp(V("6A4228"), V("4A2C18"), Hash(plank, 1, 431));
        var grain = MathF.Sin((y + Fbm(x / 90, y / 20, 432 + plank, 3) * 40) / 3.2f + plank * 2);
        if (grain > 0.75f) wood *= 0.86f;
        if (MathF.Abs((y + 20) / 150 + 0.03f * MathF.Sin(x / 200) - plank) < 0.012f) wood = V("2A180C");
        return wood * (0.94f + 0.1f * Noise(x / 4, y / 4, 433));
    }

    /// <summary>The next ring begun in the bare wedge: its first petals laid, and grains spilt round the funnel's tip.</summary>
    private static void SandStart(SKCanvas c)
    {
        for (var k = 0; k < 3; k++)
        {
            var a = (25.5f + k * 7.5f) * MathF.PI / 180;
            c.Save();
            c.Translate(MandalaX + MathF.Cos(a) * 307, MandalaY + MathF.Sin(a) * 307);
            c.RotateRadians(a);
            Oval(c, 0, 0, 14, 8, k % 2 == 0 ? C("E87A9A") : C("F2ECDC"));
            Oval(c, 0, 0, 9, 4.5f, k % 2 == 0 ? C("F09AB4") : C("FFFFF4"));
            c.Restore();
        }
        var grains = new Rng(3232);
        for (var k = 0; k < 90; k++)
        {
            var a = grains.R(26, 36) * MathF.PI / 180;
            var d = grains.R(294, 322);
            Circle(c, MandalaX + MathF.Cos(a) * d, MandalaY + MathF.Sin(a) * d, grains.R(0.8f, 2f), k % 3 == 0 ? C("F2ECDC") : C("E87A9A"));
        }
    }
}

using System.Numerics;
using SkiaSharp;
using static Tessera.AssetGen.Art.Baked;

namespace Tessera.AssetGen.Art;

/// <summary>
/// A floor mosaic of a peacock in display on a branch between two urns, under a vine of pomegranates. The bird is
/// laid in small tesserae and the ground in larger ones, as mosaicists work, so the figure keeps its outline; the
/// tail's eyes, its feather spines, the vine and the urns run across the cuts, and no piece is a bare run of tiles.
/// </summary>
public static partial class Stages
{
    private static void Mosaic(SKCanvas c, Rng r) => Field(c, "mosaic", TesseraAt);

    private static readonly Vector3 Grout = V("CFC2AC");

    /// <summary>One point of the floor: the tessera it falls in, or the grout between tesserae.</summary>
    private static Vector3 TesseraAt(float x, float y)
    {
        var (_, figure) = PeacockDesign(x, y);
        var size = figure ? 7.5f : 16f;
        // Inside the medallion the ground is laid in rows that follow its ring, as a mosaicist lays a background.
        if (!figure && MedallionTessera(x, y, size) is { } laid) return laid;
        // Rows laid at a turn of their own, each a half tile on from the last, so no grout line runs along a cut.
        const float turn = 0.15f;
        var (ct, st) = (MathF.Cos(turn), MathF.Sin(turn));
        var (u, v) = (x * ct + y * st + 2000, -x * st + y * ct + 2000);
        var row = (int)MathF.Floor(v / size);
        u += (row & 1) * size * 0.5f;
        var col = (int)MathF.Floor(u / size);
        var seed = figure ? 7 : 3;
        var (jx, jy) = ((Hash(col, row, seed) - 0.5f) * size * 0.2f, (Hash(col, row, seed + 1) - 0.5f) * size * 0.2f);
        var (fu, fv) = (u - (col + 0.5f) * size - jx, v - (row + 0.5f) * size - jy);
        var half = size * (0.44f - 0.05f * Hash(col, row, seed + 2));
        // Cut stone: nearly square, with the corners rounded off a little.
        var (ax, ay) = (MathF.Abs(fu), MathF.Abs(fv));
        var round = size * 0.16f;
        var corner = MathF.Max(0, ax - half + round) * MathF.Max(0, ay - half + round);
        if (ax > half || ay > half || corner > round * round * 0.6f) return Grout * (0.94f + 0.08f * Noise(x / 30, y / 30, 91));
        // Two thousand years of wear: a tessera lost here and there, and a settling crack that splits those on it.
        if (Hash(col, row, seed + 5) < 0.01f) return V("7A6A58") * (0.9f + 0.2f * Noise(x / 3, y / 3, 92));
        if (MathF.Abs(y - CrackAt(x)) < 1.3f && x > 520 && x < 900) return V("5A4A3A");
        // The tessera takes the design's colour at its own middle, fired a shade of its own.
        var (mu, mv) = ((col + 0.5f) * size + jx - (row & 1) * size * 0.5f - 2000, (row + 0.5f) * size + jy - 2000);
        var (cx, cy) = (mu * ct - mv * st, mu * st + mv * ct);
        var (stone, _) = PeacockDesign(cx, cy);
        stone *= 0.9f + 0.16f * Hash(col, row, seed + 3);
        stone = Vector3.Lerp(stone, stone * new Vector3(1.06f, 0.98f, 0.9f), Hash(col, row, seed + 4));
        // A worn bevel: the edge towards the light a little paler, the far edge a little darker.
        if (fu + fv < -half * 1.4f) stone = Vector3.Lerp(stone, Vector3.One, 0.2f);
        else if (fu + fv > half * 1.4f) stone *= 0.8f;
        return Vector3.Min(stone, Vector3.One);
    }

    /// <summary>The colour the design asks for at a point, and whether it belongs to a figure (laid in small tiles).</summary>
    private static (Vector3 Colour, bool Figure) PeacockDesign(float x, float y)
    {
        if (Outlined(x, y, new SKRect(330, 290, 570, 810), PeacockBody) is { } body) return (body, true);
        if (Outlined(x, y, new SKRect(234, 200, 366, 300), (px, py) => MosaicButterfly(px, py, 300, 250)) is { } butterfly) return (butterfly, true);
        if (Outlined(x, y, new SKRect(166, 474, 286, 556), (px, py) => MosaicButterfly(px, py, 226, 516, V("3A78D8"))) is { } resting) return (resting, true);
        if (Outlined(x, y, new SKRect(370, 196, 450, 250), (px, py) => Goldfinch(px, py, 410, 224, -1)) is { } finch) return (finch, true);
        if (Outlined(x, y, new SKRect(790, 480, 880, 590), (px, py) => Pomegranates(px, py, 836, 540)) is { } fruit) return (fruit, true);
        if (Outlined(x, y, new SKRect(18, 606, 174, 806), (px, py) => Urn(px, py, 96, 720)) is { } left) return (left, true);
        if (Outlined(x, y, new SKRect(732, 602, 888, 802), (px, py) => Urn(px, py, 810, 716)) is { } right) return (right, true);
        if (Branch(x, y) is { } branch) return (branch, true);
        if (Tail(x, y) is { } tail) return (tail, true);
        if (Vine(x, y) is { } vine) return (vine, true);
        if (y > 820 + 10 * MathF.Sin(x / 70)) return (Meadow(x, y), false);
        // The sun in the top corner, its rays laid in two golds.
        var (sunX, sunY) = (x - 842, y - 48);
        var sunD = MathF.Sqrt(sunX * sunX + sunY * sunY);
        if (sunD < 40) return (sunD < 28 ? V("F0C040") : V("E09028"), true);
        if (sunD < 90 && MathF.Cos(MathF.Atan2(sunY, sunX) * 12) > 0.3f) return (sunD < 65 ? V("F0D070") : V("E8B050"), true);
        if (Outlined(x, y, new SKRect(40, 200, 270, 370), (px, py) => Partridge(px, py, 150, 290, 1)) is { } partridge) return (partridge, true);
        if (Outlined(x, y, new SKRect(640, 140, 880, 320), (px, py) => Dove(px, py, 760, 280)) is { } dove) return (dove, true);
        // The ground: ivory rows that follow the medallion round the bird, as a mosaicist lays the background
        // along the figure's outline, with a band of ochre and one of terracotta marking the medallion's edge.
        var (dx, dy) = ((x - 450) / 470, (y - 560) / 430);
        var ring = MathF.Sqrt(dx * dx + dy * dy);
        if (ring > 1.0f && ring < 1.05f) return (V("B8885A"), false);
        if (ring > 1.08f && ring < 1.11f) return (V("A8503A"), false);
        var band = (int)MathF.Floor(ring * 24);
        var tones = ring < 1 ? new[] { V("F4ECDA"), V("EADFC6"), V("F0E4CE") } : new[] { V("DCC8A4"), V("E4D2B0"), V("D2BC96") };
        // Outside the medallion the stone cools from warm sand on the left to a grey-green on the right.
        var tone = tones[band % 3];
        return (ring < 1 ? tone : Vector3.Lerp(tone, tone * new Vector3(0.7f, 0.86f, 0.96f), x / 900 + y / 1800), false);
    }

    private static Vector3? PeacockBody(float x, float y)
    {
        // Body: a tilted egg of deep blue with a bronze folded wing.
        var (bx, by) = ((x - 446) / 56, (y - 640) / 96);
        var (rx, ry) = (bx * 0.97f + by * 0.24f, -bx * 0.24f + by * 0.97f);
        if (rx * rx + ry * ry < 1)
        {
            var (wx, wy) = ((x - 474) / 36, (y - 664) / 74);
            if (wx * wx + wy * wy < 1) return MathF.Sin(y / 9) > 0.3f ? V("6A4020") : V("B07A3A");
            return ry < -0.4f ? V("2A68C8") : V("1E4AA0");
        }
        // Neck: a tapering curve up to the head, shining blue.
        for (var k = 0; k <= 10; k++)
        {
            var t = k / 10f;
            var (nx, ny) = (440 + 34 * t - 10 * MathF.Sin(t * 3), 570 - 150 * t);
            var w = 26 - 10 * t;
            if ((x - nx) * (x - nx) + (y - ny) * (y - ny) < w * w) return x > nx + w * 0.3f ? V("3A8AE0") : V("2460C0");
        }
        // Head with a white stripe over the eye, an orange beak and a crest of four feathers.
        var (hx, hy) = (x - 476, y - 404);
        if (hx * hx + hy * hy < 34 * 34)
        {
            if ((x - 486) * (x - 486) + (y - 400) * (y - 400) < 42) return V("101020");
            if (MathF.Abs(y - 390 + (x - 484) * 0.15f) < 4.5f && x > 454 && x < 506) return V("F8F8F0");
            if (MathF.Abs(y - 412 + (x - 484) * 0.1f) < 4f && x > 462 && x < 506) return V("F8F8F0");
            return hx + hy < -10 ? V("3A90E8") : V("2A70D0");
        }
        if (x > 501 && x < 530 && MathF.Abs(y - 410) < (530 - x) * 0.35f) return V("E09030");
        for (var k = 0; k < 4; k++)
        {
            var (tx, ty) = (452 + k * 16f, 330 - MathF.Abs(k - 1.5f) * 8);
            if ((x - tx) * (x - tx) + (y - ty) * (y - ty) < 9 * 9) return V("30A0C0");
            var t = (y - ty) / (380 - ty);
            if (t > 0 && t < 1 && MathF.Abs(x - (tx + (472 - tx) * t)) < 2.5f) return V("1A3A6A");
        }
        // Legs down to the branch.
        foreach (var (lx, foot) in new[] { (430f, 418f), (462f, 472f) })
        {
            var t = (y - 720) / 70;
            if (t > 0 && t < 1 && MathF.Abs(x - (lx + (foot - lx) * t)) < 5) return V("8A7A6A");
        }
        return null;
    }

    /// <summary>The fan of the tail spread behind the bird: green feathers with golden spines and eyes in rows.</summary>
    private static Vector3? Tail(float x, float y)
    {
        const float cx = 440, cy = 660;
        var (dx, dy) = (x - cx, y - cy);
        if (dy > 30 - dx * 0.14f) return null;
        var a = MathF.Atan2(dy, dx);
        const int feathers = 27;
        var slot = (a + MathF.PI) / MathF.PI * feathers;
        var k = (int)MathF.Floor(slot);
        var frac = slot - k - 0.5f;
        // Each feather ends in a rounded tip, so the fan's edge is scalloped feather by feather.
        var reach = 336 + 26 * MathF.Sqrt(MathF.Max(0, 1 - 4 * frac * frac)) - (k % 2) * 14;
        var d = MathF.Sqrt(dx * dx + dy * dy);
        if (d > reach || d < 40) return null;
        var off = frac * d * MathF.PI / feathers;
        var t = d / reach;
        // The eye at each feather's tip, and on every other one a second eye further in, so the rows interlock.
        foreach (var eyeT in k % 2 == 0 ? new[] { 0.9f, 0.5f } : new[] { 0.9f, 0.68f })
        {
            var (ex, ey) = (off / (12 + 16 * eyeT), (t - eyeT) * reach / (18 + 22 * eyeT));
            var e = ex * ex + ey * ey;
            if (e < 1)
                return e < 0.1f ? V("0E1A40") : e < 0.28f ? V("1A44A8") : e < 0.48f ? V("28A8B0") : e < 0.7f ? V("C08A30") : V("A8C848");
        }
        if (MathF.Abs(off) < 3.5f && t > 0.15f) return V("D8C070");
        // The gap between two feathers' vanes.
        if (MathF.Abs(frac) > 0.44f) return V("2E4A2A");
        // The vane: deep teal by the body, green through the middle, bronze-gold at the tips, each feather a shade
        // of its own so they lie side by side rather than in one sheet.
        var vane = t < 0.35f ? Vector3.Lerp(V("1E5A5A"), V("2E7A4A"), t / 0.35f) : t < 0.75f ? Vector3.Lerp(V("2E7A4A"), V("6A9A3A"), (t - 0.35f) / 0.4f) : Vector3.Lerp(V("6A9A3A"), V("B8903A"), (t - 0.75f) / 0.25f);
        // The train turns from the light across the fan: warmer on the left, cooler on the right.
        var side = Math.Clamp((a + MathF.PI) / MathF.PI, 0, 1);
        vane = Vector3.Lerp(vane * new Vector3(1.25f, 1.05f, 0.7f), vane * new Vector3(0.75f, 0.95f, 1.2f), side);
        return vane * (0.84f + 0.22f * Hash(k, 0, 73) + (MathF.Abs(frac) < 0.2f ? 0.06f : 0));
    }

    /// <summary>
    /// A figure ringed with a row of dark tesserae, as mosaicists set a figure off its ground: the figure's own colour
    /// inside, the dark ring within a tile's width outside it.
    /// </summary>
    private static Vector3? Outlined(float x, float y, SKRect bounds, Func<float, float, Vector3?> figure)
    {
        const float ring = 6;
        // Most of the floor is far from any one figure: its box, widened by the ring, rules it out at once.
        if (x < bounds.Left - ring || x > bounds.Right + ring || y < bounds.Top - ring || y > bounds.Bottom + ring) return null;
        if (figure(x, y) is { } inside) return inside;
        foreach (var (dx, dy) in new[] { (ring, 0f), (-ring, 0f), (0f, ring), (0f, -ring) })
            if (figure(x + dx, y + dy) is not null) return V("3A3440");
        return null;
    }

    /// <summary>A partridge walking on the ground, facing the middle: russet body, barred flank, grey breast.</summary>
    private static Vector3? Partridge(float x, float y, float cx, float cy, float facing)
    {
        var (dx, dy) = ((x - cx) * facing, y - cy);
        var (ex, ey) = (dx / 62, dy / 40);
        if (ex * ex + ey * ey < 1) return dx > 22 ? V("8A8AA0") : MathF.Sin(dx / 7) > 0.5f && dy > -6 ? V("5A3018") : V("B8683A");
        if (dx > -96 && dx < -50 && dy > -30 && dy < 6 && dy < -(dx + 50) * 0.5f + 6) return V("7A4A2A");
        var (hx, hy) = (dx - 62, dy + 36);
        if (hx * hx + hy * hy < 22 * 22)
        {
            if ((hx - 6) * (hx - 6) + (hy + 4) * (hy + 4) < 20) return V("101020");
            return hy > 6 ? V("D8703A") : V("A07050");
        }
        if (dx > 82 && dx < 100 && MathF.Abs(dy + 34) < (100 - dx) * 0.35f) return V("E8B040");
        foreach (var lx in new[] { -8f, 14f })
            if (MathF.Abs(dx - lx) < 3.5f && dy > 34 && dy < 66) return V("C86A4A");
        return null;
    }

    /// <summary>A white dove in flight over the vine, wings up.</summary>
    private static Vector3? Dove(float x, float y, float cx, float cy)
    {
        var (dx, dy) = (x - cx, y - cy);
        var (ex, ey) = (dx / 58, dy / 22);
        if (ex * ex + ey * ey < 1) return dy > 8 ? V("B8C0D0") : V("EEF0F6");
        if ((dx + 58) * (dx + 58) + (dy + 8) * (dy + 8) < 17 * 17)
            return (dx + 62) * (dx + 62) + (dy + 12) * (dy + 12) < 16 ? V("101020") : V("F6F6F8");
        if (dx < -72 && dx > -90 && MathF.Abs(dy + 6) < (dx + 90) * 0.3f) return V("E09030");
        if (dx > 50 && dx < 96 && MathF.Abs(dy) < (dx - 40) * 0.45f) return V("E0E2EA");
        // Two wings raised in a V, each long feather edged in grey.
        foreach (var (wx0, turn) in new[] { (-6f, -2.2f), (14f, -1.0f) })
        {
            var (wx, wy) = (dx - wx0, dy + 4);
            var (u, v) = (wx * MathF.Cos(turn) + wy * MathF.Sin(turn), -wx * MathF.Sin(turn) + wy * MathF.Cos(turn));
            if (u > 0 && u < 100 && MathF.Abs(v) < 26 * MathF.Sqrt(MathF.Sin(u / 100 * MathF.PI * 0.9f + 0.1f)))
                return (u % 16) < 2.5f && u > 40 ? V("A8ACBC") : V("ECEEF4");
        }
        return null;
    }

    /// <summary>A butterfly come to the peacock's fan: orange wings edged black with white spots.</summary>
    private static Vector3? MosaicButterfly(float x, float y, float cx, float cy, Vector3? wing = null)
    {
        var (dx, dy) = (x - cx, y - cy);
        if (MathF.Abs(dx) < 4 && MathF.Abs(dy) < 26) return V("201818");
        foreach (var (wx, wy, rx, ry) in new[] { (-26f, -16f, 28f, 22f), (26f, -16f, 28f, 22f), (-18f, 16f, 18f, 16f), (18f, 16f, 18f, 16f) })
        {
            var (ex, ey) = ((dx - wx) / rx, (dy - wy) / ry);
            var e = ex * ex + ey * ey;
            if (e < 1) return e > 0.62f ? (Hash((int)(x / 8), (int)(y / 8), 81) < 0.3f ? V("F8F8F0") : V("201818")) : wing ?? V("F08A20");
        }
        return null;
    }

    /// <summary>
    /// An amphora: lip, narrow neck, handles from neck to shoulder, a round belly lit on the left, a band of meander
    /// round its widest part, a stem and foot; flowers spill from its mouth.
    /// </summary>
    private static Vector3? Urn(float x, float y, float cx, float cy)
    {
        var (dx, dy) = (x - cx, y - cy);
        // Flowers over the mouth: a fan of red and white blooms on green.
        foreach (var (fx, fy, col) in new[] { (-22f, -92f, V("D83A2A")), (0f, -102f, V("F4F0E8")), (22f, -92f, V("D83A2A")), (-10f, -84f, V("E8B040")), (12f, -84f, V("F4F0E8")) })
            if ((dx - fx) * (dx - fx) + (dy - fy) * (dy - fy) < 9 * 9) return col;
        if (MathF.Abs(dx) < 30 && dy > -90 && dy < -76 && MathF.Abs(dx) > 4) return V("4A8A3A");
        if (MathF.Abs(dx) < 26 && dy > -78 && dy < -68) return V("7A3A1E");
        if (MathF.Abs(dx) < 16 && dy > -68 && dy < -34) return dx < -6 ? V("D08048") : dx > 8 ? V("8A4424") : V("B8603A");
        var (ex, ey) = (dx / 56, (dy + 2) / 44);
        if (ex * ex + ey * ey < 1)
        {
            if (MathF.Abs(dy + 2) < 9)
            {
                // The meander band: a key of dark on light, a tile's width at a time.
                var (kx, ky) = ((int)MathF.Floor((dx + 60) / 10), (int)MathF.Floor((dy + 11) / 9));
                return (kx % 4 == 0 || (ky == 0 && kx % 4 != 2) || (ky == 1 && kx % 4 == 2)) ? V("2A2A3A") : V("E8C890");
            }
            return ex < -0.45f ? V("D88A50") : ex > 0.5f ? V("8A4424") : dy < 0 ? V("C8703A") : V("A85A30");
        }
        if (MathF.Abs(dx) < 12 && dy > 40 && dy < 60) return dx < -4 ? V("B8603A") : V("7A3A1E");
        if (MathF.Abs(dx) < 34 && dy >= 60 && dy < 72) return V("6A3A20");
        // Handles curling from the neck down to the shoulder.
        foreach (var side in new[] { -1f, 1f })
        {
            var (hx, hy) = (dx - side * 30, dy + 50);
            var h = MathF.Sqrt(hx * hx + hy * hy);
            if (h > 11 && h < 18 && hx * side > -4) return V("7A3A1E");
        }
        return null;
    }

    private static Vector3? Branch(float x, float y)
    {
        var mid = 792 - (x - 450) * 0.04f + 6 * MathF.Sin(x / 60);
        var half = 15 - MathF.Abs(x - 450) / 60;
        if (x > 60 && x < 860 && MathF.Abs(y - mid) < half) return y < mid - half * 0.3f ? V("9A6A3A") : V("6A4424");
        // Leaves at the branch's ends.
        foreach (var (lx, ly, turn) in new[] { (90f, 770f, -0.5f), (70f, 812f, 0.4f), (850f, 760f, 3.6f), (876f, 800f, 2.8f), (250f, 770f, -1.2f), (640f, 772f, 4.4f) })
        {
            var (dx, dy) = (x - lx, y - ly);
            var (u, v) = (dx * MathF.Cos(turn) + dy * MathF.Sin(turn), -dx * MathF.Sin(turn) + dy * MathF.Cos(turn));
            if (u > 0 && u < 56 && MathF.Abs(v) < 14 * MathF.Sin(u / 56 * MathF.PI)) return MathF.Abs(v) < 2 ? V("3A6A2A") : V("5A9A3A");
        }
        return null;
    }

    /// <summary>A vine of pomegranates swinging across the top, over the fan's edge.</summary>
    private static Vector3? Vine(float x, float y)
    {
        var stem = 112 + 46 * MathF.Sin(x / 95 + 0.8f);
        if (MathF.Abs(y - stem) < 6f) return V("5A4A2A");
        for (var k = 0; k < 9; k++)
        {
            var lx = 30 + k * 105f;
            var ly = 112 + 46 * MathF.Sin(lx / 95 + 0.8f);
            var up = (k & 1) == 0 ? -1 : 1;
            var (dx, dy) = (x - lx - 14, y - ly - up * 30);
            if (k % 3 == 2)
            {
                // A bunch of grapes: rows of round berries narrowing downwards.
                for (var g = 0; g < 10; g++)
                {
                    var gr = g < 4 ? 0 : g < 7 ? 1 : g < 9 ? 2 : 3;
                    var gi = g - (gr == 0 ? 0 : gr == 1 ? 4 : gr == 2 ? 7 : 9);
                    var (gx, gy) = (lx + 14 + (gi - (3 - gr) / 2f) * 15, ly + up * 18 + gr * 14 * up);
                    if ((x - gx) * (x - gx) + (y - gy) * (y - gy) < 8 * 8) return (x - gx) + (y - gy) < -5 ? V("9A70C8") : V("5A3A8A");
                }
            }
            else if (k % 3 == 1)
            {
                if (dx * dx + dy * dy < 24 * 24)
                    return dx * dx + dy * dy < 10 * 10 && dy * up > 0 ? V("F0D0C0") : dx + dy < -12 ? V("E85048") : V("B8282A");
                if (MathF.Abs(dx) < 7 && dy * up < -20 && dy * up > -32) return V("8A2A20");
            }
            else if ((dx / 30) * (dx / 30) + (dy / 12) * (dy / 12) < 1) return dy * up < 0 ? V("4A8A3A") : V("6AB04A");
        }
        return null;
    }

    private static Vector3 Meadow(float x, float y)
    {
        // A snail on the left and a tortoise on the right, crossing the grass.
        var (sx, sy) = (x - 250, y - 858);
        if (sx * sx + sy * sy < 30 * 30) return MathF.Sqrt(sx * sx + sy * sy) % 9 < 3 ? V("7A4A2A") : V("D8A058");
        if (sx > -54 && sx < 40 && sy > 18 && sy < 34) return V("C8B8A0");
        if (sx > -60 && sx < -44 && sy > -10 && sy < 20) return V("C8B8A0");
        // Poppies on tall stalks at the left, a clump of irises in the middle.
        foreach (var (px, py) in new[] { (70f, 832f), (112f, 850f), (40f, 866f) })
        {
            if ((x - px) * (x - px) + (y - py) * (y - py) < 15 * 15) return (x - px) * (x - px) + (y - py) * (y - py) < 25 ? V("2A1A1A") : V("D83A2A");
            if (MathF.Abs(x - px) < 2.5f && y > py && y < 900) return V("3A6A2A");
        }
        foreach (var ix in new[] { 372f, 400f, 428f })
        {
            var (qx, qy) = (x - ix, y - 842 - (ix - 400) * (ix - 400) / 60);
            if (qx * qx / 100 + qy * qy / 220 < 1) return qy < 0 ? V("6A4AB8") : V("9A7AE0");
            if (MathF.Abs(qx) < 2.5f && qy > 10) return V("3A6A2A");
        }
        var (tx, ty) = ((x - 640) / 56, (y - 856) / 30);
        if (tx * tx + ty * ty < 1 && ty < 0.4f) return ((int)((x - 584) / 14) + (int)((y - 826) / 14)) % 2 == 0 ? V("6A7A2A") : V("9A9A3A");
        if ((x - 704) * (x - 704) + (y - 858) * (y - 858) < 14 * 14) return V("8A9A5A");
        var flower = Hash((int)(x / 34), (int)(y / 34), 61);
        var (fx, fy) = (x % 34 - 17, y % 34 - 17);
        if (flower < 0.4f && fx * fx + fy * fy < 64) return flower < 0.15f ? V("E86A7A") : flower < 0.28f ? V("F0D050") : V("F4F0F0");
        return Vector3.Lerp(Vector3.Lerp(V("B8B84A"), V("3A7A7A"), x / 900), V("3A6A3A"), (y - 810) / 110);
    }

    /// <summary>Where the settling crack runs across the right of the floor.</summary>
    private static float CrackAt(float x) => 470 + (x - 520) * 0.55f + 14 * MathF.Sin(x / 23) + 6 * MathF.Sin(x / 7);

    /// <summary>A ground tessera inside the medallion, in rows running round it; null outside it.</summary>
    private static Vector3? MedallionTessera(float x, float y, float size)
    {
        var (dx, dy) = ((x - 450) / 470, (y - 560) / 430);
        var ring = MathF.Sqrt(dx * dx + dy * dy);
        if (ring > 0.995f) return null;
        var v = ring * 450;
        var row = (int)MathF.Floor(v / size);
        var radius = (row + 0.5f) * size;
        var a = MathF.Atan2(dy, dx) + MathF.PI;
        var step = size / MathF.Max(radius, size);
        var shift = Hash(row, 0, 95) * step;
        var col = (int)MathF.Floor((a + shift) / step);
        var (fu, fv) = (((a + shift) / step - col - 0.5f) * size, v - radius);
        var half = size / 2 - 1f - Hash(col, row, 96) * 0.7f;
        var (ax, ay) = (MathF.Abs(fu), MathF.Abs(fv));
        var corner = MathF.Max(0, ax - half + 2f) * MathF.Max(0, ay - half + 2f);
        if (ax > half || ay > half || corner > 2) return Grout * (0.94f + 0.08f * Noise(x / 30, y / 30, 91));
        if (Hash(col, row, 97) < 0.01f) return V("7A6A58");
        if (MathF.Abs(y - CrackAt(x)) < 1.3f && x > 520) return V("5A4A3A");
        var ca = (col + 0.5f) * step - shift - MathF.PI;
        var rc = radius / 450;
        var (cx, cy) = (450 + MathF.Cos(ca) * rc * 470, 560 + MathF.Sin(ca) * rc * 430);
        var (stone, fig) = PeacockDesign(cx, cy);
        if (fig) stone = PeacockDesign(x, y).Colour;
        stone *= 0.9f + 0.16f * Hash(col, row, 98);
        if (fu + fv < -half * 1.4f) stone = Vector3.Lerp(stone, Vector3.One, 0.2f);
        else if (fu + fv > half * 1.4f) stone *= 0.8f;
        return Vector3.Min(stone, Vector3.One);
    }

    /// <summary>A goldfinch perched in the ivory ground: buff body, red face, black wing with its gold bar.</summary>
    private static Vector3? Goldfinch(float x, float y, float cx, float cy, float facing)
    {
        var (dx, dy) = ((x - cx) * facing, y - cy);
        var (bx, by) = (dx / 24, dy / 13);
        if (bx * bx + by * by < 1)
        {
            if (dy < 2 && dx < 10 && dx > -18 && dy > -10) return MathF.Abs(dy + 3) < 3 ? V("F0C830") : V("1A1A20");
            return dy > 4 ? V("F0E4D0") : V("C8A078");
        }
        var (hx, hy) = (dx - 24, dy + 10);
        if (hx * hx + hy * hy < 12 * 12) return hx > 2 ? V("D8302A") : hx > -5 ? V("F4F0E8") : V("1A1A20");
        if (dx > 34 && dx < 44 && MathF.Abs(dy + 9) < (44 - dx) * 0.3f) return V("E8D8B0");
        if (dx < -20 && dx > -38 && dy > -6 && dy < 4) return V("1A1A20");
        return null;
    }

    /// <summary>Two pomegranates on a leafy twig, one split to show its seeds.</summary>
    private static Vector3? Pomegranates(float x, float y, float cx, float cy)
    {
        foreach (var (fx, fy, split) in new[] { (cx - 14, cy + 14f, false), (cx + 18, cy + 22f, true) })
        {
            var (dx, dy) = (x - fx, y - fy);
            var d = dx * dx + dy * dy;
            if (d < 22 * 22)
            {
                if (split && dx > -4 && d < 17 * 17) return Hash((int)(x / 5), (int)(y / 5), 99) < 0.5f ? V("E83A4A") : V("F8C8C0");
                return dx + dy < -10 ? V("E85048") : V("A8282A");
            }
            if (MathF.Abs(dx) < 7 && dy < -20 && dy > -30) return V("8A2A20");
        }
        if (MathF.Abs(y - (cy - 24) + (x - cx) * 0.3f) < 3 && x > cx - 40 && x < cx + 40) return V("5A4A2A");
        foreach (var (lx, ly) in new[] { (cx - 30, cy - 34f), (cx + 26, cy - 40f) })
        {
            var (ex, ey) = ((x - lx) / 16, (y - ly) / 7);
            if (ex * ex + ey * ey < 1) return ey < 0 ? V("4A8A3A") : V("6AB04A");
        }
        return null;
    }
}

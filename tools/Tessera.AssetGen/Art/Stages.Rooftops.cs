using System.Numerics;
using SkiaSharp;
using static Tessera.AssetGen.Art.Baked;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// A morning over the roofs of a hill town, looked at from a roof of our own: our tiles and chimney in front with a
/// ginger cat watching the pigeons, a neighbour's terrace with the washing going up, and below, the square with its
/// fountain, café, fruit stall and people, closed by a striped church, its brick bell tower and a palazzo's arcade;
/// behind them the town climbs the hill to a villa and its cypresses. The sun is low on the left, so every shadow
/// falls to the right.
/// </summary>
public static partial class Stages
{
    /// <summary>Where the square's far houses stand, as they are drawn, and how far down they are set.</summary>
    private const float RowFoot = 455, RowDrop = 22;

    /// <summary>Where the square's paving begins, at the far houses' feet.</summary>
    private const float SquareBack = RowFoot + RowDrop;

    /// <summary>The edge of our own roof: its ridge from the left to (300, 622), then its verge down to (415, 900).</summary>
    private static bool OnOurRoof(float x, float y) => y >= 585 + x * 0.123f && x <= 300 + (y - 622) * 0.4137f;

    private static bool OnTerrace(float x, float y) => x >= 520 && y >= 736;

    private static SKPath OurRoof()
    {
        var p = new SKPath();
        p.MoveTo(-10, 584); p.LineTo(300, 622); p.LineTo(416, 902); p.LineTo(-10, 902); p.Close();
        return p;
    }

    private static void Rooftops(SKCanvas c, Rng r)
    {
        Field(c, "rooftops", RooftopsGroundAt);
        Waterside.Halo(c, 78, 64, 58, C("FFF4D0"), C("9CC4EA"), 0.7f, 5);
        Circle(c, 78, 64, 30, C("FFF6DA"));
        Paint.Cloud(c, r, 372, 74, 44, C("FFE6C8"), C("D89A8A"));
        Paint.Cloud(c, r, 800, 44, 34, C("FFF8F0"), C("D0B8C8"));
        Paint.Cloud(c, r, 470, 96, 24, C("FFFFFF"), C("D8C8D0"));
        Paint.Cloud(c, r, 190, 118, 30, C("FFF8F0"), C("C8B0C0"));
        foreach (var (sx, sy, ss, tilt) in new[] { (40f, 128f, 1.2f, -10f), (128f, 112f, 1f, 14f), (236f, 40f, 0.9f, -20f), (400f, 30f, 1.1f, 8f), (690f, 62f, 0.8f, -6f) })
            Swallow(c, sx, sy, ss, tilt);
        for (var k = 0; k < 9; k++) Paint.Gull(c, 160 + k * 38 + r.R(-10, 10), 30 + MathF.Sin(k * 1.7f) * 22 + r.R(-6, 6), r.R(7, 11), r.R(-25, 25), C("3A3440"));
        HillTown(c, r);
        using (var roof = OurRoof())
        {
            c.Save();
            c.ClipPath(roof, SKClipOperation.Difference, true);
            c.ClipRect(new SKRect(520, 736, 910, 910), SKClipOperation.Difference);
            SquareFront(c, r);
            SquareLife(c, r);
            NeighbourWindow(c, r);
            Terrace(c, r);
            c.Restore();
        }
        OurRoofThings(c);
        TerraceLife(c, r);
    }

    // ---- The ground worked out point by point: sky, hills, the square's paving, our tiles and the terrace floor.

    private static Vector3 RooftopsGroundAt(float x, float y)
    {
        if (OnOurRoof(x, y)) return BarrelTileAt(x, y);
        if (OnTerrace(x, y)) return TerraceFloorAt(x, y);
        if (y >= SquareBack - 6) return PavingAt(x, y);
        return HillsAt(x, y);
    }

    private static Vector3 HillsAt(float x, float y)
    {
        var far = 150 + 14 * MathF.Sin(x / 120 + 1) + 24 * Fbm(x / 160, 3, 41, 3);
        var near = 186 + 20 * MathF.Sin(x / 90 + 2.5f) - 40 * MathF.Max(0, 1 - MathF.Abs(x - 820) / 140);
        if (y < far)
        {
            var t = Math.Clamp(y / far, 0, 1);
            var sky = Vector3.Lerp(V("7DB2E4"), V("FBE6C8"), t * t);
            // Thin high streaks of cloud across the upper sky.
            var streak = Fbm(x / 220, y / 18, 5, 3);
            return Vector3.Lerp(sky, V("FFF8F0"), Math.Clamp((streak - 0.62f) * 3, 0, 0.5f));
        }
        if (y < near)
        {
            var haze = V("9AB4B8") * (0.94f + 0.1f * Fbm(x / 30, y / 12, 9, 3));
            return haze;
        }
        // The nearer hill: fields in patches, rows of olives, lit from the left.
        var field = Fbm(x / 70, y / 40, 12, 3);
        var ground = field < 0.45f ? V("8EA65A") : field < 0.58f ? V("C2B46A") : V("6E9248");
        var (gx, gy) = (MathF.Floor(x / 14), MathF.Floor(y / 9));
        var (fx, fy) = (x / 14 - gx - 0.5f, y / 9 - gy - 0.5f);
        if (field > 0.58f && fx * fx + fy * fy * 2 < 0.12f + 0.08f * Hash((int)gx, (int)gy, 3)) ground = V("4A6A38");
        return ground * (0.9f + 0.15f * Noise(x / 6, y / 6, 17));
    }

    /// <summary>The square's paving: setts in rows that grow as they come near, a rose of pale stone round the fountain, shadow to the right of what stands.</summary>
    private static Vector3 PavingAt(float x, float y)
    {
        var p = y - (SquareBack - 6);
        var h = 9 + p * 0.055f;
        var s = 1 / 0.055f * MathF.Log(1 + 0.055f * p / 9);
        var row = (int)MathF.Floor(s);
        var u = (x - 450) / (h * 1.6f) + (row & 1) * 0.5f + 100;
        var col = (int)MathF.Floor(u);
        var (fu, fs) = (u - col, s - row);
        Vector3 stone;
        var (ex, ey) = ((x - 450) / 210, (y - 588) / 70);
        var e = ex * ex + ey * ey;
        if (e < 1)
        {
            // The rose: wedges of cream and rose stone, ringed with grey.
            var a = MathF.Atan2(ey, ex);
            var wedge = (int)MathF.Floor((a + MathF.PI) / (MathF.PI / 12));
            stone = e > 0.86f ? V("8A8478") : wedge % 2 == 0 ? V("EADCC4") : V("D4A896");
            stone *= 0.94f + 0.1f * Hash(wedge, (int)(e * 8), 5);
            if (MathF.Abs(e - 0.86f) < 0.012f || MathF.Abs(e - 0.45f) < 0.01f) stone = V("6A645A");
        }
        else
        {
            stone = V("B8AC9A") * (0.86f + 0.22f * Hash(col, row, 11));
            stone = Vector3.Lerp(stone, V("C8A888"), 0.4f * Hash(col, row, 12));
            if (fu < 0.08f || fs < 0.12f) stone = V("7A7064");
            else if (fu < 0.2f && fs < 0.5f) stone = Vector3.Min(stone * 1.08f, Vector3.One);
        }
        stone *= 0.92f + 0.1f * Noise(x / 5, y / 5, 23);
        // Shadows: the far row's, deeper under the church; the left house's; the fountain's and a plane tree's.
        var shade = y < SquareBack + 18 + 10 * MathF.Sin(x / 60) + (x > 380 && x < 640 ? 14 : 0);
        shade |= x < 150 + (y - SquareBack) * 0.45f && x > 120;
        var (fx, fy) = ((x - 478) / 92, (y - 606) / 24);
        shade |= fx * fx + fy * fy < 1;
        return shade ? stone * V("8A8AA8") : stone;
    }

    /// <summary>Our own roof of barrel tiles: capped rows that grow towards us, each tile fired a shade of its own, lichen on the old ones.</summary>
    private static Vector3 BarrelTileAt(float x, float y)
    {
        var p = y - (585 + x * 0.123f);
        var h = 17 + p * 0.085f;
        var s = 1 / 0.085f * MathF.Log(1 + 0.085f * p / 17);
        var row = (int)MathF.Floor(s);
        var u = (x - 140) / (h * 1.3f) + 200;
        var col = (int)MathF.Floor(u);
        var (fu, fs) = (u - col, s - row);
        var seed = Hash(col, row, 31);
        var baseTile = seed < 0.25f ? V("B8502E") : seed < 0.5f ? V("C8683C") : seed < 0.75f ? V("A8482E") : V("D27E4C");
        if (Hash(col, row, 32) < 0.04f) baseTile = V("8A6A5A");
        Vector3 tile;
        if (fu < 0.64f)
        {
            // The cap tile's round back, lit from the left.
            var a = fu / 0.64f;
            var light = 0.7f + 0.45f * MathF.Sin(MathF.PI * MathF.Pow(a, 0.8f)) - 0.25f * a * a;
            tile = baseTile * light;
            if (a > 0.9f) tile *= 0.6f;
        }
        else
        {
            var a = (fu - 0.64f) / 0.36f;
            tile = baseTile * (0.5f + 0.2f * MathF.Sin(MathF.PI * a));
        }
        // The rounded lip of each row over the next, and the dark gap below it.
        if (fs > 0.86f) tile *= 1.15f;
        else if (fs < 0.1f) tile *= 0.55f;
        var lichen = Fbm(x / 45, y / 45, 37, 3);
        if (lichen > 0.6f && Noise(x / 4, y / 4, 38) > 0.58f) tile = Vector3.Lerp(tile, V("C8C070"), 0.45f);
        else if (lichen < 0.3f && fu > 0.64f) tile = Vector3.Lerp(tile, V("4A5A2A"), 0.5f);
        tile *= 0.92f + 0.12f * Noise(x / 3, y / 3, 39);
        return Vector3.Min(tile, Vector3.One);
    }

    /// <summary>The terrace floor: square tiles laid to the far corner, some cracked, worn paler where people walk.</summary>
    private static Vector3 TerraceFloorAt(float x, float y)
    {
        var p = y - 736;
        var h = 24 + p * 0.16f;
        var s = 1 / 0.16f * MathF.Log(1 + 0.16f * p / 24);
        var row = (int)MathF.Floor(s);
        var u = (x - 720) / (h * 1.4f) + 100;
        var col = (int)MathF.Floor(u);
        var (fu, fs) = (u - col, s - row);
        if (fu < 0.05f || fs < 0.07f) return V("D8CCBA");
        var tile = Vector3.Lerp(V("D8865A"), V("E8A67A"), Hash(col, row, 51)) * (0.9f + 0.1f * Noise(x / 8, y / 8, 52));
        var wear = Fbm(x / 90, y / 60, 53, 3);
        tile = Vector3.Lerp(tile, V("F0C8A0"), Math.Clamp((wear - 0.5f) * 2, 0, 0.5f));
        if (Hash(col, row, 54) < 0.12f && MathF.Abs(fu - fs * 0.7f - 0.15f) < 0.02f) tile *= 0.6f;
        return tile;
    }

    // ---- The town behind the square, climbing the hill.

    private static void HillTown(SKCanvas c, Rng r)
    {
        // The villa on the far hilltop, its cypress avenue, and pines.
        Rect(c, 770, 128, 90, 40, C("F0E2C8"));
        Rect(c, 800, 114, 30, 16, C("F0E2C8"));
        Poly(c, C("B8603E"), 764, 130, 815, 112, 866, 130);
        Poly(c, C("A8502E"), 796, 116, 815, 104, 834, 116);
        for (var k = 0; k < 4; k++) Rect(c, 780 + k * 20, 140, 8, 12, C("6A5A4A"), 2);
        for (var k = 0; k < 7; k++) Oval(c, 700 + k * 12, 178 - k * 6, 4, 16, C("2E4A2E"));
        foreach (var (px, py) in new[] { (880f, 150f), (740f, 150f), (60f, 196f) })
        {
            Line(c, px, py + 10, px, py + 30, 3, C("5A4030"));
            Oval(c, px, py + 6, 22, 10, C("3E5A34"));
        }
        // Three tiers of small houses stepping up the slope, roofs catching the light on their left slopes.
        var walls = new[] { C("F2D2A8"), C("E8B890"), C("F4E6D0"), C("E0A888"), C("EED8D0"), C("D8C8A8") };
        for (var tier = 0; tier < 3; tier++)
        {
            var foot = 232 + tier * 34f;
            var x = -20f + tier * 13;
            while (x < 910)
            {
                var w = r.R(34, 58) + tier * 6;
                var hh = r.R(26, 40) + tier * 6;
                var f = foot + r.R(-6, 6) + MathF.Sin(x / 90) * 6;
                var wall = r.Pick(walls);
                Rect(c, x, f - hh, w, hh, wall);
                Rect(c, x + w * 0.78f, f - hh, w * 0.22f, hh, Dark(wall, 0.16f));
                var roof = Hsv(r.R(8, 22), r.R(0.5f, 0.65f), r.R(0.6f, 0.78f));
                Poly(c, roof, x - 3, f - hh, x + w * 0.3f, f - hh - 12, x + w * 0.7f, f - hh - 12, x + w + 3, f - hh);
                Poly(c, Lit(roof, 0.15f), x - 3, f - hh, x + w * 0.3f, f - hh - 12, x + w * 0.3f, f - hh);
                for (var k = 0; k < (int)(w / 14); k++)
                {
                    var wx = x + 6 + k * 14;
                    Rect(c, wx, f - hh + 8, 6, 9, r.F() < 0.3f ? C("3A4A5A") : C("6A5A4A"), 1);
                    if (hh > 34) Rect(c, wx, f - hh + 22, 6, 9, C("5A5050"), 1);
                }
                if (r.F() < 0.3f) Rect(c, x + w * 0.6f, f - hh - 18, 5, 10, C("9A5A44"));
                if (r.F() < 0.25f) Oval(c, x + w + 4, f - 16, 4, 15, C("2E4A2E"));
                x += w + r.R(-2, 6);
            }
        }
    }

    // ---- The square: its far row of houses, the church and tower, the wings either side.

    /// <summary>A plastered wall with its own wear: patches of other plaster, a crack, bare brick where it has fallen, a damp foot, the eaves' shadow.</summary>
    private static void Plaster(SKCanvas c, Rng r, float x, float y, float w, float h, SKColor wall)
    {
        RectV(c, x, y, w, h, Lit(wall, 0.06f), Dark(wall, 0.08f));
        for (var k = 0; k < (int)(w * h / 2600) + 3; k++)
            Oval(c, x + r.R(6, w - 6), y + r.R(10, h - 6), r.R(6, 18), r.R(4, 10), Mix(wall, r.F() < 0.5f ? C("FFFFFF") : C("7A5A4A"), r.R(0.06f, 0.14f)));
        var (bx, by) = (x + r.R(8, w - 40), y + r.R(h * 0.3f, h - 30));
        Oval(c, bx + 14, by + 8, 20, 12, Dark(wall, 0.12f));
        for (var row = 0; row < 3; row++)
            for (var k = 0; k < 3 - row % 2; k++) Rect(c, bx + k * 10 + (row % 2) * 5, by + row * 6, 9, 5, Hsv(r.R(8, 18), 0.55f, r.R(0.55f, 0.7f)), 1);
        using (var crack = new SKPath())
        {
            var cx = x + r.R(10, w - 10);
            crack.MoveTo(cx, y + 8); crack.LineTo(cx + r.R(-6, 6), y + 20); crack.LineTo(cx + r.R(-8, 8), y + 34);
            PathStroke(c, crack, 1.2f, Dark(wall, 0.3f));
        }
        Rect(c, x, y + h - 12, w, 12, Mix(wall, C("6A6A5A"), 0.25f));
        Rect(c, x, y, w, 7, Dark(wall, 0.3f));
    }

    /// <summary>A window: its dark panes or a lit room, shutters open or shut, its own sill and perhaps a box of flowers.</summary>
    private static void Window(SKCanvas c, float x, float y, float w, float h, SKColor wall, SKColor shutter, int kind)
    {
        Rect(c, x - 3, y - 3, w + 6, h + 6, Lit(wall, 0.3f), 1);
        if (kind % 4 == 3)
        {
            // Shut: slatted shutters across it.
            Rect(c, x, y, w, h, shutter);
            for (var k = 1; k < (int)(h / 4); k++) Line(c, x + 1, y + k * 4, x + w - 1, y + k * 4, 1, Dark(shutter, 0.3f));
            Line(c, x + w / 2, y, x + w / 2, y + h, 1.2f, Dark(shutter, 0.4f));
        }
        else
        {
            Rect(c, x, y, w, h, kind % 4 == 1 ? C("4A3A3A") : C("3A4A5A"));
            if (kind % 4 == 2) Rect(c, x + 2, y + h * 0.55f, w - 4, h * 0.45f - 2, C("E8E0D0"));
            Line(c, x + w / 2, y, x + w / 2, y + h, 1.2f, C("D8D0C0"));
            Line(c, x, y + h * 0.4f, x + w, y + h * 0.4f, 1.2f, C("D8D0C0"));
            Rect(c, x - w * 0.5f - 1, y, w * 0.5f, h, shutter, 1);
            Rect(c, x + w + 1, y, w * 0.5f, h, Dark(shutter, 0.18f), 1);
            for (var k = 1; k < (int)(h / 5); k++)
            {
                Line(c, x - w * 0.5f, y + k * 5, x - 1, y + k * 5, 0.8f, Dark(shutter, 0.3f));
                Line(c, x + w + 1, y + k * 5, x + w * 1.5f, y + k * 5, 0.8f, Dark(shutter, 0.4f));
            }
        }
        Rect(c, x - 4, y + h, w + 8, 3, Dark(wall, 0.25f));
        if (kind % 3 == 0)
        {
            Rect(c, x - 2, y + h - 6, w + 4, 7, C("8A5A3A"), 2);
            for (var k = 0; k < 4; k++) Circle(c, x + k * w / 3, y + h - 8 - (k % 2) * 2, 3.2f, k % 2 == 0 ? C("3E7A34") : Hsv(350 + kind * 30, 0.7f, 0.95f));
        }
    }

    /// <summary>The band of tiles over a house's cornice, seen from above as it goes back from the eaves.</summary>
    private static void RoofBand(SKCanvas c, float x0, float x1, float eave, float depth, SKColor roof)
    {
        Poly(c, roof, x0 - 4, eave, x1 + 4, eave, x1 - 6, eave - depth, x0 + 6, eave - depth);
        for (var k = 1; k < 4; k++) Line(c, x0 + k, eave - depth * k / 4, x1 - k, eave - depth * k / 4, 1.5f, Dark(roof, 0.25f));
        for (var x = x0; x < x1; x += 7) Line(c, x, eave - 1, x + (x - (x0 + x1) / 2) * -0.04f, eave - depth + 2, 1.2f, Dark(roof, 0.16f));
        Line(c, x0 - 4, eave, x1 + 4, eave, 3, Dark(roof, 0.4f));
    }

    private static void SquareFront(SKCanvas c, Rng r)
    {
        c.Save();
        c.Translate(0, RowDrop);
        YellowHouse(c, r);
        CafeHouse(c, r);
        Church(c, r);
        BellTower(c, r);
        Palazzo(c, r);
        c.Restore();
        c.Save();
        c.Translate(0, 14);
        LeftWing(c, r);
        c.Restore();
        RightWing(c, r);
    }

    private static void YellowHouse(SKCanvas c, Rng r)
    {
        var wall = C("E8BC5A");
        RoofBand(c, 134, 258, 250, 22, C("B8583A"));
        Rect(c, 220, 206, 14, 30, C("A8604A"));
        Rect(c, 217, 202, 20, 6, C("7A4030"));
        Plaster(c, r, 134, 250, 124, RowFoot - 250, wall);
        for (var row = 0; row < 4; row++)
            for (var k = 0; k < 2; k++) Window(c, 160 + k * 56, 266 + row * 40, 16, 24, wall, C("3E7A4A"), row * 2 + k);
        Rect(c, 182, 420, 26, 35, C("5A3A2A"), 8);
        // A bicycle left against the wall.
        foreach (var wx in new[] { 146f, 176f }) Ring(c, wx, 442, 11, 2, C("2A2A2A"));
        Line(c, 146, 442, 162, 430, 2, C("C83A3A")); Line(c, 162, 430, 176, 442, 2, C("C83A3A")); Line(c, 158, 442, 162, 430, 2, C("C83A3A"));
        Line(c, 172, 428, 178, 424, 2, C("2A2A2A"));
    }

    private static void CafeHouse(SKCanvas c, Rng r)
    {
        var wall = C("E8A8A0");
        RoofBand(c, 258, 380, 290, 18, C("A84A3A"));
        Plaster(c, r, 258, 290, 122, RowFoot - 290, wall);
        for (var k = 0; k < 3; k++) Window(c, 272 + k * 38, 304, 14, 22, wall, C("4A6A9A"), k + 1);
        // The first floor's balcony with its iron rail and a towel over it.
        Rect(c, 276, 342, 14, 24, C("3A4A5A"));
        Rect(c, 328, 342, 14, 24, C("3A4A5A"));
        Rect(c, 266, 368, 104, 4, C("2A2A32"));
        for (var k = 0; k < 14; k++) Line(c, 268 + k * 7.5f, 368, 268 + k * 7.5f, 352, 1.2f, C("2A2A32"));
        Line(c, 266, 352, 370, 352, 2, C("2A2A32"));
        Rect(c, 300, 350, 20, 22, C("3AA0C8"));
        for (var k = 0; k < 3; k++) Line(c, 300, 356 + k * 6, 320, 356 + k * 6, 1.5f, C("F4F4F4"));
        // The café's striped awning over its glass front.
        Rect(c, 266, 400, 106, 55, C("3A3030"));
        for (var k = 0; k < 4; k++) Rect(c, 270 + k * 26, 408, 22, 40, C("E8C880"));
        for (var k = 0; k < 4; k++) Line(c, 270 + k * 26, 428, 292 + k * 26, 428, 1, C("8A6A4A"));
        for (var k = 0; k < 8; k++) Poly(c, k % 2 == 0 ? C("C8302A") : C("F8F0E8"), 262 + k * 14, 384, 276 + k * 14, 384, 278 + k * 14, 404, 264 + k * 14, 404);
        for (var k = 0; k < 8; k++) Circle(c, 271 + k * 14, 405, 7, k % 2 == 0 ? C("C8302A") : C("F8F0E8"));
    }

    private static void Church(SKCanvas c, Rng r)
    {
        // A striped marble front: cream and grey-green courses, pilasters, a rose window and a portal up three steps.
        using (var front = new SKPath())
        {
            front.MoveTo(382, RowFoot); front.LineTo(382, 262); front.LineTo(470, 212); front.LineTo(558, 262); front.LineTo(558, RowFoot); front.Close();
            Path(c, front, C("F0E6D2"));
            c.Save();
            c.ClipPath(front, SKClipOperation.Intersect, true);
            for (var y = 216f; y < RowFoot; y += 18) Rect(c, 370, y, 200, 7, C("7A8A78"));
            for (var k = 0; k < 60; k++) Rect(c, r.R(382, 556), r.R(220, 450), r.R(6, 16), 3, Mix(C("F0E6D2"), C("C8B8A0"), r.R(0.2f, 0.5f)));
            Rect(c, 540, 212, 20, 250, C("C8BCA8"));
            c.Restore();
        }
        Poly(c, C("B8A890"), 376, 264, 470, 208, 564, 264, 558, 268, 470, 216, 382, 268);
        foreach (var px in new[] { 384f, 440f, 492f, 546f }) RectV(c, px, 268, 10, RowFoot - 268, C("FFF8EA"), C("C8BCA8"));
        // The rose window, its tracery spokes and rings.
        Circle(c, 470, 300, 30, C("C8B8A0"));
        Circle(c, 470, 300, 25, C("2A3A6A"));
        for (var k = 0; k < 12; k++)
        {
            var a = k * MathF.PI / 6;
            Line(c, 470, 300, 470 + MathF.Cos(a) * 25, 300 + MathF.Sin(a) * 25, 2, C("E8DCC8"));
            Circle(c, 470 + MathF.Cos(a + 0.26f) * 18, 300 + MathF.Sin(a + 0.26f) * 18, 3.5f, k % 2 == 0 ? C("C83A3A") : C("E8B040"));
        }
        Ring(c, 470, 300, 12, 2, C("E8DCC8"));
        Circle(c, 470, 300, 5, C("E8B040"));
        // The portal: a round arch with its lunette, wooden doors studded, and the steps.
        using (var arch = new SKPath())
        {
            arch.AddRoundRect(new SKRect(446, 366, 494, 446), 24, 24);
            Path(c, arch, C("C8B8A0"));
        }
        Rect(c, 452, 390, 36, 56, C("6A3E26"));
        Line(c, 470, 390, 470, 446, 2, C("3A2216"));
        for (var k = 0; k < 4; k++) for (var m = 0; m < 2; m++) Circle(c, 460 + m * 20, 398 + k * 12, 1.5f, C("D8B040"));
        using (var lunette = new SKPath()) { lunette.AddArc(new SKRect(452, 372, 488, 408), 180, 180); lunette.Close(); Path(c, lunette, C("D8A840")); }
        Circle(c, 470, 382, 5, C("F4E8C8"));
        for (var k = 0; k < 3; k++) Rect(c, 436 - k * 8, 446 + k * 3, 68 + k * 16, 4, Mix(C("D8D0C0"), C("A89C88"), k / 3f));
        // Statues of saints in the niches either side.
        foreach (var nx in new[] { 414f, 524f })
        {
            using var niche = new SKPath(); niche.AddRoundRect(new SKRect(nx - 11, 350, nx + 11, 400), 11, 11); Path(c, niche, C("8A7E6A"));
            Oval(c, nx, 384, 6, 14, C("E8E0D0"));
            Circle(c, nx, 366, 5, C("E8E0D0"));
            Ring(c, nx, 365, 7, 1.2f, C("D8B040"));
        }
    }

    private static void BellTower(SKCanvas c, Rng r)
    {
        const float x0 = 562, x1 = 634;
        // Brick in courses, each brick its own shade, the shaded right face darker.
        Rect(c, x0, 78, x1 - x0, RowFoot - 78, C("9A4A2E"));
        for (var row = 0; row < 64; row++)
        {
            var y = 78 + row * 6f;
            for (var bx = x0 - (row % 2) * 6; bx < x1; bx += 12)
            {
                var l = Math.Max(bx, x0) + 0.5f;
                var rr = Math.Min(bx + 11.5f, x1);
                if (rr - l > 1) Rect(c, l, y + 0.5f, rr - l, 5, Hsv(r.R(10, 20), r.R(0.5f, 0.62f), r.R(0.58f, 0.74f) * (bx > x1 - 18 ? 0.8f : 1)));
            }
        }
        foreach (var y in new[] { 150f, 260f, 360f }) Rect(c, x0 - 4, y, x1 - x0 + 8, 6, C("E8DCC8"));
        // The clock, its hands at nine.
        Circle(c, 598, 205, 20, C("E8DCC8"));
        Circle(c, 598, 205, 17, C("FFF8E8"));
        for (var k = 0; k < 12; k++) { var a = k * MathF.PI / 6; Circle(c, 598 + MathF.Cos(a) * 14, 205 + MathF.Sin(a) * 14, 1.3f, C("2A2A2A")); }
        Line(c, 598, 205, 598, 193, 2.5f, C("2A2A2A")); Line(c, 598, 205, 588, 205, 2.5f, C("2A2A2A"));
        // The belfry: two round-arched openings with a bell hanging in the shade.
        Rect(c, x0 - 4, 78, x1 - x0 + 8, 6, C("E8DCC8"));
        foreach (var ax in new[] { 568f, 600f })
        {
            using var open = new SKPath(); open.AddRoundRect(new SKRect(ax, 90, ax + 26, 140), 13, 13); Path(c, open, C("2A2230"));
            using (var bell = new SKPath()) { bell.MoveTo(ax + 6, 126); bell.QuadTo(ax + 7, 104, ax + 13, 104); bell.QuadTo(ax + 19, 104, ax + 20, 126); bell.Close(); Path(c, bell, C("C89A3A")); }
            Line(c, ax + 9, 110, ax + 9, 122, 2, C("E8C870"));
            Circle(c, ax + 13, 128, 2.5f, C("8A6A2A"));
        }
        Line(c, 595, 90, 595, 140, 4, C("E8DCC8"));
        Rect(c, x0 - 6, 142, x1 - x0 + 12, 8, C("D8CCB8"));
        // The spire, its lit and shaded faces, a cross and a weathercock on top.
        Poly(c, C("B85A3A"), x0 - 6, 78, 598, 22, 598, 78);
        Poly(c, C("8A3A26"), 598, 22, x1 + 6, 78, 598, 78);
        for (var k = 1; k < 5; k++) Line(c, x0 - 6 + k * 7, 78 - k * 11, x1 + 6 - k * 7, 78 - k * 11, 1.5f, C("6A2A1A"));
        Line(c, 598, 22, 598, 4, 2.5f, C("3A3A3A"));
        Line(c, 591, 10, 605, 10, 2.5f, C("3A3A3A"));
        Poly(c, C("3A3A3A"), 598, 2, 610, 4, 604, 8);
    }

    private static void Palazzo(SKCanvas c, Rng r)
    {
        var wall = C("C8684A");
        RoofBand(c, 636, 800, 262, 20, C("9A4A32"));
        Plaster(c, r, 636, 262, 164, RowFoot - 262, wall);
        // The cornice on its brackets.
        Rect(c, 632, 262, 172, 8, C("E8D0B0"));
        for (var k = 0; k < 17; k++) Rect(c, 636 + k * 10, 270, 5, 6, C("D8BC98"));
        for (var k = 0; k < 5; k++) Window(c, 646 + k * 32, 286, 12, 18, wall, C("5A7A4A"), k * 3 + 2);
        // The piano nobile: tall windows behind a long stone balcony, one open with a flag of washing.
        for (var k = 0; k < 4; k++)
        {
            Rect(c, 650 + k * 38, 318, 18, 38, C("E8D0B0"), 2);
            Rect(c, 653 + k * 38, 322, 12, 34, k == 2 ? C("F0E0C0") : C("3A3A4A"));
            Poly(c, C("E8D0B0"), 648 + k * 38, 318, 659 + k * 38, 308, 670 + k * 38, 318);
        }
        Rect(c, 640, 356, 156, 6, C("E8D0B0"));
        for (var k = 0; k < 16; k++) Oval(c, 645 + k * 9.6f, 366, 3, 5, C("E0C8A8"));
        Rect(c, 640, 370, 156, 4, C("D8BC98"));
        // The arcade: three arches in shade, a lantern, and crates at the grocer's door under them.
        for (var k = 0; k < 3; k++)
        {
            using var arch = new SKPath(); arch.AddRoundRect(new SKRect(648 + k * 52, 386, 690 + k * 52, RowFoot + 4), 21, 21); Path(c, arch, C("4A3038"));
            Rect(c, 648 + k * 52 + 42, 384, 10, RowFoot - 384, C("E0C8A8"));
        }
        Rect(c, 642, 384, 8, RowFoot - 384, C("E0C8A8"));
        Rect(c, 664, 430, 16, 22, C("6A4A3A"), 2); Circle(c, 672, 426, 6, C("E8D040"));
        Line(c, 722, 388, 722, 398, 1.5f, C("2A2A2A")); Rect(c, 717, 398, 10, 14, C("2A2A32"), 2); Rect(c, 719, 400, 6, 9, C("FFD870"));
        Rect(c, 760, 434, 20, 18, C("B08050"), 2);
        for (var k = 0; k < 3; k++) Circle(c, 764 + k * 6, 432, 4, C("E85A3A"));
    }

    private static void LeftWing(SKCanvas c, Rng r)
    {
        // The house on the square's left, nearer, seen along its front: blue shutters and a balcony of pots.
        var wall = C("B8CCD0");
        RoofBand(c, -10, 148, 300, 26, C("B85A3E"));
        Rect(c, 40, 252, 16, 36, C("B8A8A0")); Rect(c, 36, 248, 24, 6, C("8A7A70"));
        Plaster(c, r, -10, 300, 158, 360, wall);
        for (var row = 0; row < 6; row++)
            for (var k = 0; k < 2; k++) Window(c, 26 + k * 64, 318 + row * 52, 20, 30, wall, C("3A6AA8"), row + k * 3 + 1);
        Rect(c, 6, 452, 140, 5, C("2A2A32"));
        for (var k = 0; k < 18; k++) Line(c, 8 + k * 8, 452, 8 + k * 8, 432, 1.4f, C("2A2A32"));
        Line(c, 6, 432, 146, 432, 2, C("2A2A32"));
        for (var k = 0; k < 4; k++)
        {
            Poly(c, C("B85A3A"), 14 + k * 34, 432, 30 + k * 34, 432, 28 + k * 34, 420, 16 + k * 34, 420);
            for (var m = 0; m < 4; m++) Circle(c, 16 + k * 34 + m * 4, 414 - (m % 2) * 4, 4, m % 2 == 0 ? C("3E7A34") : Hsv(k * 70 + 330, 0.7f, 0.95f));
        }
        // Its lamp on a bracket, leaning over the square.
        Line(c, 148, 500, 170, 500, 3, C("2A2A2A"));
        Line(c, 168, 500, 168, 508, 2, C("2A2A2A"));
        Poly(c, C("2A2A32"), 160, 508, 176, 508, 174, 530, 162, 530);
        Rect(c, 164, 512, 8, 14, C("F4E8C0"));
    }

    private static void RightWing(SKCanvas c, Rng r)
    {
        // The house on the right, its wall hung with a bougainvillea in flower.
        var wall = C("EEDCC8");
        RoofBand(c, 800, 912, 288, 24, C("A85036"));
        Plaster(c, r, 800, 288, 112, 420, wall);
        for (var row = 0; row < 7; row++) Window(c, 838, 304 + row * 54, 20, 30, wall, C("4A7A5A"), row * 2 + 1);
        Rect(c, 820, 640, 40, 70, C("4A3A32"), 6);
        Line(c, 812, 700, 812, 420, 5, C("6A4A30"));
        for (var k = 0; k < 70; k++)
        {
            var y = r.R(380, 700);
            var spread = 30 + (700 - y) * 0.12f;
            var (bx, by) = (812 + r.R(-spread * 0.4f, spread), y);
            Circle(c, bx, by, r.R(5, 9), k % 3 == 0 ? C("3E6A30") : Hsv(r.R(310, 335), 0.7f, r.R(0.7f, 0.95f)));
        }
    }

    // ---- Life on the square.

    private static void SquareLife(SKCanvas c, Rng r)
    {
        Fountain(c);
        CafeTables(c);
        FruitStall(c, r);
        // People about the square, larger as they come nearer.
        Walker(c, 520, 498, 54, new Folk.Look(C("1E1E26"), C("1E1E26"), C("4A3A2A"), Folk.Skins[0]));
        Walker(c, 212, 520, 62, Folk.Pick(r, C("3A7AB8")));
        Walker(c, 232, 522, 58, Folk.Pick(r, C("E87AA0"), skirt: true));
        Walker(c, 372, 560, 70, Folk.Pick(r, C("E8B040"), skirt: true), 6);
        Walker(c, 350, 566, 46, Folk.Pick(r, C("4AA05A")), 8);
        Walker(c, 700, 560, 72, Folk.Pick(r, C("8A5A9A"), hat: C("D8C080")), 4);
        Walker(c, 600, 640, 84, Folk.Pick(r, C("C84A3A")));
        // The balloon seller by the fountain, and a boy running at the pigeons.
        foreach (var (bx, by, col) in new[] { (372f, 486f, C("E8403A")), (386f, 480f, C("3A8AD8")), (360f, 476f, C("F0C840")) })
        {
            Line(c, 380, 524, bx, by + 10, 1, C("4A4A4A"));
            Oval(c, bx, by, 9, 11, col);
            Circle(c, bx - 3, by - 4, 2, Lit(col, 0.5f));
        }
        Walker(c, 262, 640, 64, Folk.Pick(r, C("E85A3A")), 14);
        Dog(c, 160, 620, 1);
        for (var k = 0; k < 9; k++)
        {
            var (px, py) = (196 + k * 17 + r.R(-6, 6), 600 + (k % 3) * 10 + r.R(-4, 4));
            Pigeon(c, px, py, 0.8f, k % 2 == 0, k);
        }
        for (var k = 0; k < 4; k++) FlyingPigeon(c, 240 + k * 26, 560 - k * 16, 0.9f);
        for (var k = 0; k < 5; k++) Pigeon(c, 560 + k * 22, 610 + (k % 2) * 8, 0.75f, k % 2 == 1, k + 3);
    }

    /// <summary>Someone on the square, with the shadow the low sun throws from their feet away to the right.</summary>
    private static void Walker(SKCanvas c, float x, float foot, float h, Folk.Look look, float armOut = 0)
    {
        Poly(c, C("6E665E"), x - h * 0.08f, foot - 1, x + h * 0.08f, foot - 1, x + h * 0.62f, foot + h * 0.1f, x + h * 0.5f, foot + h * 0.14f, x - h * 0.04f, foot + 2);
        Folk.Standing(c, x, foot, h, look, armOut);
    }

    private static void Fountain(SKCanvas c)
    {
        // A round basin with water in it, a fluted column, an upper bowl spilling over, and a boy with a fish on top.
        Oval(c, 450, 598, 84, 22, C("C8BCA8"));
        Oval(c, 450, 594, 76, 16, C("4A8AB0"));
        for (var k = 0; k < 5; k++) Oval(c, 420 + k * 16, 592 + (k % 2) * 4, 12 - k, 2, C("A8D0E8"));
        Rect(c, 366, 598, 168, 14, C("B8AC98"));
        Oval(c, 450, 612, 84, 8, C("A89C88"));
        for (var k = 0; k < 12; k++) Line(c, 372 + k * 14, 600, 372 + k * 14, 612, 1, C("968A78"));
        RectV(c, 442, 546, 16, 48, C("E8E0D0"), C("B8AC98"));
        for (var k = 0; k < 3; k++) Line(c, 446 + k * 4, 548, 446 + k * 4, 592, 1, C("A89C88"));
        Oval(c, 450, 548, 34, 8, C("D8D0C0"));
        Oval(c, 450, 546, 28, 5, C("5A9AC0"));
        foreach (var s in new[] { -1f, 1f })
        {
            using var spill = new SKPath(); spill.MoveTo(450 + s * 30, 550); spill.QuadTo(450 + s * 40, 560, 450 + s * 42, 590); PathStroke(c, spill, 3, C("C8E4F4"));
        }
        Oval(c, 450, 528, 6, 12, C("C8C0B0"));
        Circle(c, 450, 512, 5, C("C8C0B0"));
        Oval(c, 458, 520, 8, 4, C("A8B4B0"));
        using (var jet = new SKPath()) { jet.MoveTo(465, 518); jet.QuadTo(484, 500, 490, 540); PathStroke(c, jet, 2.5f, C("D8ECF8")); }
        for (var k = 0; k < 4; k++) Circle(c, 487 + k * 2, 528 + k * 6, 1.5f, C("D8ECF8"));
    }

    private static void CafeTables(SKCanvas c)
    {
        c.Save();
        c.Translate(0, 18);
        foreach (var (x, y, stripe) in new[] { (282f, 480f, C("C8302A")), (346f, 492f, C("2A6A8A")) })
        {
            Line(c, x, y - 20, x, y + 20, 2, C("6A5A4A"));
            Oval(c, x, y + 20, 18, 5, C("F4F0E8"));
            Line(c, x, y + 20, x, y + 34, 2, C("3A3A3A"));
            Rect(c, x - 28, y + 18, 8, 14, C("8A5A3A"), 2);
            Rect(c, x + 20, y + 18, 8, 14, C("8A5A3A"), 2);
            Circle(c, x - 6, y + 16, 3, C("F8F8F8"));
            for (var k = 0; k < 6; k++) Poly(c, k % 2 == 0 ? stripe : C("F8F0E8"), x, y - 40, x - 38 + k * 12.6f, y - 22, x - 25.4f + k * 12.6f, y - 22);
            Line(c, x - 38, y - 22, x + 38, y - 22, 2, Dark(stripe, 0.3f));
        }
        // A man at a table reading his paper.
        Folk.Head(c, 300, 490, 7, new Folk.Look(C("5A6A4A"), C("3A3A3A"), C("B8B0A8"), Folk.Skins[1]));
        Rect(c, 292, 498, 16, 16, C("5A6A4A"), 3);
        Rect(c, 304, 494, 16, 14, C("F4F0E0"));
        for (var k = 0; k < 3; k++) Line(c, 306, 498 + k * 3, 318, 498 + k * 3, 1, C("8A8A8A"));
        c.Restore();
    }

    private static void FruitStall(SKCanvas c, Rng r)
    {
        c.Save();
        c.Translate(0, 16);
        Rect(c, 650, 500, 110, 30, C("8A5A36"));
        for (var k = 0; k < 3; k++) Line(c, 652, 508 + k * 8, 758, 508 + k * 8, 1.5f, C("5A3A22"));
        Line(c, 652, 530, 652, 548, 3, C("5A3A22")); Line(c, 756, 530, 756, 548, 3, C("5A3A22"));
        Line(c, 652, 500, 652, 466, 3, C("5A3A22")); Line(c, 756, 500, 756, 466, 3, C("5A3A22"));
        for (var k = 0; k < 8; k++) Poly(c, k % 2 == 0 ? C("3A8A4A") : C("F4F0E0"), 644 + k * 15, 462, 659 + k * 15, 462, 659 + k * 15, 474, 644 + k * 15, 474);
        for (var k = 0; k < 8; k++) Circle(c, 651.5f + k * 15, 475, 7.5f, k % 2 == 0 ? C("3A8A4A") : C("F4F0E0"));
        var fruit = new[] { C("E8402A"), C("F0A030"), C("F0D040"), C("7AB040"), C("8A3A8A") };
        for (var k = 0; k < 5; k++)
        {
            Rect(c, 654 + k * 21, 490, 19, 12, C("C89A60"), 1);
            for (var m = 0; m < 5; m++) Circle(c, 657 + k * 21 + m * 3.5f, 490 - (m % 2) * 3, 4, Mix(fruit[k], C("2A1A1A"), (m % 3) * 0.08f));
        }
        Walker(c, 740, 540, 60, Folk.Pick(r, C("F4F0E8")));
        c.Restore();
    }

    private static void Dog(SKCanvas c, float x, float y, float s)
    {
        // A terrier trotting: body, legs in stride, raised tail, head up with a dark ear.
        var coat = C("D8C8A8");
        Line(c, x - 14 * s, y - 2, x - 18 * s, y + 12, 4 * s, Dark(coat, 0.15f));
        Line(c, x + 12 * s, y - 2, x + 18 * s, y + 12, 4 * s, Dark(coat, 0.15f));
        Oval(c, x, y - 8, 20 * s, 9 * s, coat);
        Line(c, x - 8 * s, y - 2, x - 6 * s, y + 12, 4 * s, coat);
        Line(c, x + 8 * s, y - 2, x + 10 * s, y + 12, 4 * s, coat);
        Line(c, x - 18 * s, y - 12, x - 26 * s, y - 26, 3 * s, coat);
        Circle(c, x + 22 * s, y - 18, 9 * s, coat);
        Oval(c, x + 31 * s, y - 16, 6 * s, 4 * s, coat);
        Circle(c, x + 36 * s, y - 17, 2 * s, C("2A2A2A"));
        Poly(c, C("6A4A30"), x + 16 * s, y - 24, x + 20 * s, y - 32, x + 24 * s, y - 22);
        Circle(c, x + 25 * s, y - 20, 1.5f * s, C("2A2A2A"));
        Oval(c, x + 10 * s, y - 10, 7 * s, 5 * s, C("8A6A4A"));
    }

    /// <summary>A pigeon on the ground: grey body, a darker barred wing, the green sheen at its neck, a pale beak.</summary>
    private static void Pigeon(SKCanvas c, float x, float y, float s, bool right, int n)
    {
        var d = right ? 1 : -1;
        var body = n % 4 == 3 ? C("8A6A5A") : n % 4 == 2 ? C("D8D4D0") : C("8A8C98");
        Line(c, x - d * 2 * s, y + 6 * s, x - d * 2 * s, y + 10 * s, 1.2f, C("C84A4A"));
        Line(c, x + d * 2 * s, y + 6 * s, x + d * 3 * s, y + 10 * s, 1.2f, C("C84A4A"));
        Poly(c, Dark(body, 0.3f), x - d * 9 * s, y, x - d * 16 * s, y + 2 * s, x - d * 9 * s, y + 5 * s);
        Oval(c, x, y + 1 * s, 10 * s, 6 * s, body);
        Oval(c, x - d * 2 * s, y, 6 * s, 4 * s, Dark(body, 0.15f));
        Line(c, x - d * 5 * s, y + 1 * s, x + d * 1 * s, y + 1 * s, 1.2f * s, Dark(body, 0.45f));
        Circle(c, x + d * 7 * s, y - 4 * s, 4 * s, Mix(body, C("4A8A7A"), 0.4f));
        Circle(c, x + d * 9 * s, y - 8 * s, 3.4f * s, Dark(body, 0.1f));
        Poly(c, C("E8D8C0"), x + d * 11.5f * s, y - 9 * s, x + d * 15 * s, y - 7.5f * s, x + d * 11.5f * s, y - 6.5f * s);
        Circle(c, x + d * 9.5f * s, y - 9 * s, 0.9f * s, C("E86A2A"));
    }

    private static void FlyingPigeon(SKCanvas c, float x, float y, float s)
    {
        Poly(c, C("7A7C88"), x, y, x - 18 * s, y - 16 * s, x - 6 * s, y - 2 * s);
        Poly(c, C("9A9CA8"), x, y, x + 16 * s, y - 18 * s, x + 6 * s, y - 1 * s);
        Oval(c, x, y, 8 * s, 4 * s, C("8A8C98"));
        Circle(c, x + 8 * s, y - 2 * s, 3 * s, C("7A7C88"));
        Poly(c, C("6A6C78"), x - 7 * s, y, x - 14 * s, y + 4 * s, x - 7 * s, y + 3 * s);
    }
}

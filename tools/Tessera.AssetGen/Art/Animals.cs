using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>Larger animals drawn with their own build: legs with knees, heads with faces.</summary>
public static class Animals
{
    /// <summary>A moose facing left: high shoulders, long legs, a drooping muzzle with its bell, and broad antlers.</summary>
    public static void Moose(SKCanvas c, float x, float y, float s)
    {
        var coat = C("4A3428");
        var dark = C("2E2018");
        var leg = C("6A5040");
        // Far legs first, a shade darker, then the body over them.
        foreach (var (lx, bend) in new[] { (x - 30 * s, -4f), (x + 34 * s, 4f) })
        {
            Line(c, lx + 6 * s, y + 10 * s, lx + 6 * s + bend * s, y + 36 * s, 8 * s, dark);
            Line(c, lx + 6 * s + bend * s, y + 36 * s, lx + 8 * s, y + 64 * s, 5 * s, dark);
        }
        using (var body = new SKPath())
        {
            body.MoveTo(x - 44 * s, y + 14 * s);
            body.QuadTo(x - 46 * s, y - 22 * s, x - 18 * s, y - 30 * s);
            body.QuadTo(x + 10 * s, y - 26 * s, x + 44 * s, y - 12 * s);
            body.QuadTo(x + 54 * s, y + 6 * s, x + 40 * s, y + 18 * s);
            body.QuadTo(x, y + 26 * s, x - 44 * s, y + 14 * s);
            body.Close();
            Path(c, body, coat);
        }
        Oval(c, x - 24 * s, y - 20 * s, 20 * s, 12 * s, Dark(coat, 0.15f));
        foreach (var (lx, bend) in new[] { (x - 38 * s, 5f), (x + 26 * s, -5f) })
        {
            Line(c, lx + 6 * s, y + 12 * s, lx + 6 * s + bend * s, y + 38 * s, 9 * s, coat);
            Line(c, lx + 6 * s + bend * s, y + 38 * s, lx + 4 * s, y + 66 * s, 6 * s, leg);
            Oval(c, lx + 3 * s, y + 67 * s, 5 * s, 3 * s, dark);
        }
        Line(c, x + 44 * s, y - 6 * s, x + 50 * s, y + 4 * s, 4 * s, coat);
        // Neck down to the head, the muzzle hanging over the lip, the bell under the throat.
        Line(c, x - 38 * s, y - 14 * s, x - 58 * s, y - 2 * s, 18 * s, coat);
        using (var head = new SKPath())
        {
            head.MoveTo(x - 52 * s, y - 14 * s);
            head.QuadTo(x - 70 * s, y - 16 * s, x - 86 * s, y - 2 * s);
            head.QuadTo(x - 94 * s, y + 10 * s, x - 84 * s, y + 14 * s);
            head.QuadTo(x - 66 * s, y + 10 * s, x - 54 * s, y + 4 * s);
            head.Close();
            Path(c, head, coat);
        }
        Oval(c, x - 86 * s, y + 6 * s, 7 * s, 8 * s, C("5A4030"));
        Circle(c, x - 90 * s, y + 6 * s, 1.8f * s, dark);
        using (var bell = new SKPath())
        {
            bell.MoveTo(x - 62 * s, y + 8 * s);
            bell.QuadTo(x - 64 * s, y + 28 * s, x - 58 * s, y + 30 * s);
            bell.QuadTo(x - 54 * s, y + 20 * s, x - 54 * s, y + 6 * s);
            bell.Close();
            Path(c, bell, dark);
        }
        Circle(c, x - 68 * s, y - 8 * s, 2.4f * s, SKColors.White);
        Circle(c, x - 68 * s, y - 8 * s, 1.4f * s, dark);
        Poly(c, coat, x - 56 * s, y - 14 * s, x - 48 * s, y - 28 * s, x - 50 * s, y - 12 * s);
        // Palmate antlers: a broad blade each side with tines along its top edge.
        foreach (var side in new[] { -1f, 1f })
        {
            var (ax, ay) = (x - 60 * s + side * 6 * s, y - 18 * s);
            using var antler = new SKPath();
            antler.MoveTo(ax, ay);
            antler.LineTo(ax + side * 14 * s - 10 * s, ay - 10 * s);
            for (var k = 0; k <= 4; k++)
            {
                var t = k / 4f;
                antler.LineTo(ax + side * (14 + t * 22) * s - 10 * s + t * 6 * s, ay - (16 + t * 6) * s - 9 * s);
                antler.LineTo(ax + side * (18 + t * 22) * s - 10 * s + t * 6 * s, ay - (12 + t * 4) * s);
            }
            antler.LineTo(ax + side * 8 * s - 6 * s, ay - 4 * s);
            antler.Close();
            Path(c, antler, C("C8B08A"));
            PathStroke(c, antler, 1.5f * s, C("8A7050"));
        }
    }

    /// <summary>
    /// A dromedary walking right: a deep chest and one hump under a saddle cloth, lit from above and shaded under the
    /// belly; a neck that dips before it rises to the head; a long face with its overhanging lip, slit nostril, heavy
    /// lidded eye and small ear; long legs with thick thighs, knobbly knees and broad padded feet.
    /// </summary>
    public static void Camel(SKCanvas c, float x, float y, float s, SKColor coat, SKColor cloth, float stride)
    {
        var dark = Dark(coat, 0.25f);
        // Legs: the far pair darker, each a thigh tapering to a knobbly knee, a slim shank and a spread foot.
        foreach (var (lx, swing, near) in new[] { (x - 20 * s, -stride, false), (x + 18 * s, stride, false), (x - 14 * s, stride, true), (x + 24 * s, -stride, true) })
        {
            var col = near ? coat : dark;
            var (kx, ky) = (lx + swing * 6 * s, y + 28 * s);
            Poly(c, col, lx - 6 * s, y + 4 * s, lx + 6 * s, y + 4 * s, kx + 3 * s, ky, kx - 3 * s, ky);
            Circle(c, kx, ky, 3.6f * s, Dark(col, 0.08f));
            Line(c, kx, ky, kx - swing * 3 * s, y + 47 * s, 3.4f * s, col);
            Oval(c, kx - swing * 3 * s + 2 * s, y + 49 * s, 5.5f * s, 2.5f * s, Dark(coat, 0.45f));
        }
        using (var body = new SKPath())
        {
            body.MoveTo(x - 32 * s, y + 2 * s);
            body.QuadTo(x - 34 * s, y - 12 * s, x - 20 * s, y - 10 * s);
            body.QuadTo(x - 4 * s, y - 42 * s, x + 16 * s, y - 10 * s);
            body.QuadTo(x + 30 * s, y - 12 * s, x + 34 * s, y - 2 * s);
            body.QuadTo(x + 36 * s, y + 14 * s, x + 22 * s, y + 14 * s);
            body.QuadTo(x, y + 20 * s, x - 22 * s, y + 12 * s);
            body.QuadTo(x - 32 * s, y + 12 * s, x - 32 * s, y + 2 * s);
            body.Close();
            PathV(c, body, y - 40 * s, y + 18 * s, Lit(coat, 0.18f), Dark(coat, 0.18f));
        }
        // Rough hair on the hump and shoulder, in short strokes of a darker shade.
        for (var k = 0; k < 6; k++) Line(c, x + 18 * s + k * 2.4f * s, y - 8 * s + k * 1.2f * s, x + 20 * s + k * 2.4f * s, y - 2 * s + k * 1.2f * s, 1.2f * s, dark);
        using (var saddle = new SKPath())
        {
            saddle.MoveTo(x - 18 * s, y - 8 * s);
            saddle.QuadTo(x - 4 * s, y - 38 * s, x + 14 * s, y - 8 * s);
            saddle.LineTo(x + 12 * s, y + 6 * s);
            saddle.LineTo(x - 16 * s, y + 6 * s);
            saddle.Close();
            Path(c, saddle, cloth);
        }
        Line(c, x - 14 * s, y - 4 * s, x + 10 * s, y - 4 * s, 2 * s, Lit(cloth, 0.35f));
        for (var k = 0; k < 6; k++) Line(c, x - 14 * s + k * 5 * s, y + 6 * s, x - 14 * s + k * 5 * s, y + 11 * s, 1.6f * s, C("F0D060"));
        // The tail hanging from the rump with its dark tuft.
        Line(c, x - 31 * s, y - 2 * s, x - 37 * s, y + 14 * s, 2.2f * s, dark);
        Oval(c, x - 37 * s, y + 17 * s, 2.2f * s, 4 * s, C("3A2818"));
        // The neck: thick where it leaves the chest, dipping, then rising to the head.
        using (var neck = new SKPath())
        {
            neck.MoveTo(x + 24 * s, y - 10 * s);
            neck.CubicTo(x + 42 * s, y - 8 * s, x + 42 * s, y - 28 * s, x + 52 * s, y - 40 * s);
            neck.LineTo(x + 58 * s, y - 32 * s);
            neck.CubicTo(x + 50 * s, y - 18 * s, x + 48 * s, y + 6 * s, x + 30 * s, y + 8 * s);
            neck.Close();
            PathV(c, neck, y - 40 * s, y + 8 * s, Lit(coat, 0.12f), Dark(coat, 0.12f));
        }
        using (var head = new SKPath())
        {
            head.MoveTo(x + 50 * s, y - 42 * s);
            head.QuadTo(x + 56 * s, y - 47 * s, x + 64 * s, y - 42 * s);
            head.LineTo(x + 72 * s, y - 36 * s);
            head.QuadTo(x + 75 * s, y - 32 * s, x + 71 * s, y - 29 * s);
            head.LineTo(x + 62 * s, y - 30 * s);
            head.QuadTo(x + 56 * s, y - 32 * s, x + 52 * s, y - 34 * s);
            head.Close();
            Path(c, head, coat);
        }
        Line(c, x + 66 * s, y - 30 * s, x + 72 * s, y - 31 * s, 1.2f * s, Dark(coat, 0.45f));
        Line(c, x + 70 * s, y - 36 * s, x + 72 * s, y - 34 * s, 1.2f * s, C("2A1A10"));
        Oval(c, x + 58 * s, y - 41 * s, 2.2f * s, 1.5f * s, C("2A1A10"));
        Line(c, x + 55.5f * s, y - 42.5f * s, x + 60.5f * s, y - 42.5f * s, 1.1f * s, Dark(coat, 0.35f));
        Oval(c, x + 52 * s, y - 45 * s, 2 * s, 3 * s, dark);
    }
}

/*
 * Draws one reef fish in side view from a few filled shapes and strokes. Draw moves the canvas
 * origin to the fish's middle, mirrors it if asked, and passes on to the method for its kind,
 * which works in fractions of the length with the head at negative x. Each kind paints its tail
 * first and its body before its markings, because later shapes cover earlier ones.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Reef fish in side view, head towards -x, each kind with the build it is known by: a tang's deep oval body and
/// pale scalpel, an angelfish's tall body trailing long fins under bold bands, a butterflyfish's disc with its eye
/// band and little snout.
/// </summary>
public static class ReefFish
{
    public enum Kind { Tang, Angel, Butterfly }

    /// <summary>
    /// The move comes before the mirroring, so the fish flips about its own middle and stays at (x,
    /// y); the other way round, x itself would be negated. With flip set the head points right.
    /// Save and Restore keep both changes from reaching the caller's later drawing.
    /// </summary>
    public static void Draw(SKCanvas c, float x, float y, float len, Kind kind, SKColor body, SKColor mark, bool flip)
    {
        c.Save();
        c.Translate(x, y);
        if (flip) c.Scale(-1, 1);
        switch (kind)
        {
            case Kind.Tang: Tang(c, len, body, mark); break;
            case Kind.Angel: Angel(c, len, body, mark); break;
            default: Butterfly(c, len, body, mark); break;
        }
        c.Restore();
    }

    private static void Tang(SKCanvas c, float l, SKColor body, SKColor mark)
    {
        Poly(c, Dark(body, 0.2f), l * 0.36f, 0, l * 0.56f, -l * 0.2f, l * 0.5f, 0, l * 0.56f, l * 0.2f);
        // Back and belly fins are one shape behind the body; the oval drawn next hides nearly all
        // of it, leaving a thin darker edge.
        using (var fins = new SKPath())
        {
            fins.MoveTo(-l * 0.2f, -l * 0.22f); fins.QuadTo(l * 0.1f, -l * 0.34f, l * 0.36f, -l * 0.06f); fins.LineTo(l * 0.36f, l * 0.06f);
            fins.QuadTo(l * 0.1f, l * 0.34f, -l * 0.2f, l * 0.22f); fins.Close();
            Path(c, fins, Dark(body, 0.15f));
        }
        Oval(c, 0, 0, l * 0.4f, l * 0.25f, body);
        Oval(c, -l * 0.05f, l * 0.08f, l * 0.26f, l * 0.1f, Lit(body, 0.2f));
        Poly(c, mark, l * 0.3f, -l * 0.03f, l * 0.4f, 0, l * 0.3f, l * 0.03f);
        // The minimum of 1.5 takes over below a length of 30, keeping the band visible on small
        // fish.
        using (var band = new SKPath()) { band.MoveTo(-l * 0.1f, -l * 0.16f); band.QuadTo(l * 0.15f, -l * 0.05f, l * 0.28f, l * 0.1f); Brush.PathStroke(c, band, Math.Max(1.5f, l * 0.05f), Dark(body, 0.45f)); }
        Eye(c, l, -0.26f, -0.06f);
        Line(c, -l * 0.38f, l * 0.02f, -l * 0.32f, l * 0.04f, Math.Max(1, l * 0.02f), Dark(body, 0.4f));
    }

    private static void Angel(SKCanvas c, float l, SKColor body, SKColor mark)
    {
        Poly(c, Dark(body, 0.15f), l * 0.25f, 0, l * 0.5f, -l * 0.16f, l * 0.48f, l * 0.16f);
        // The two long fins share the body's colour and start inside it, so no seam shows. They
        // reach 0.55 of the length up and down, making the fish taller than it is long.
        Poly(c, body, -l * 0.05f, -l * 0.2f, l * 0.2f, -l * 0.55f, l * 0.3f, -l * 0.5f, l * 0.22f, -l * 0.05f);
        Poly(c, body, -l * 0.05f, l * 0.2f, l * 0.2f, l * 0.55f, l * 0.3f, l * 0.5f, l * 0.22f, l * 0.05f);
        using var shape = new SKPath();
        shape.MoveTo(-l * 0.34f, 0); shape.QuadTo(-l * 0.1f, -l * 0.36f, l * 0.26f, -l * 0.04f); shape.LineTo(l * 0.26f, l * 0.04f); shape.QuadTo(-l * 0.1f, l * 0.36f, -l * 0.34f, 0); shape.Close();
        Path(c, shape, body);
        c.Save();
        // Clipping keeps the three bands on the body and off the fins. It must be undone before
        // the trailing streamer, which lies outside the body.
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        for (var k = 0; k < 3; k++) Rect(c, -l * 0.22f + k * l * 0.16f, -l * 0.4f, l * 0.06f, l * 0.8f, mark);
        c.Restore();
        Line(c, -l * 0.05f, l * 0.2f, -l * 0.2f, l * 0.5f, Math.Max(1, l * 0.02f), mark);
        Eye(c, l, -0.24f, -0.04f);
    }

    private static void Butterfly(SKCanvas c, float l, SKColor body, SKColor mark)
    {
        Poly(c, Lit(body, 0.2f), l * 0.3f, 0, l * 0.46f, -l * 0.14f, l * 0.46f, l * 0.14f);
        Circle(c, 0, 0, l * 0.32f, body);
        Poly(c, body, -l * 0.28f, -l * 0.04f, -l * 0.46f, 0, -l * 0.28f, l * 0.04f);
        using (var band = new SKPath()) { band.MoveTo(-l * 0.2f, -l * 0.3f); band.LineTo(-l * 0.1f, -l * 0.3f); band.LineTo(-l * 0.14f, l * 0.3f); band.LineTo(-l * 0.24f, l * 0.26f); band.Close(); Path(c, band, C("2A2A3A")); }
        for (var k = 0; k < 4; k++) Line(c, -l * 0.02f + k * l * 0.07f, -l * 0.28f, l * 0.08f + k * l * 0.06f, l * 0.28f, Math.Max(1, l * 0.018f), Dark(body, 0.2f));
        Circle(c, l * 0.18f, -l * 0.14f, l * 0.06f, mark);
        // This eye is drawn here instead of through Eye: it is a little smaller, has a centred
        // pupil, and sits in the middle of the dark band, so it must follow the band.
        Circle(c, -l * 0.17f, -l * 0.08f, Math.Max(1.5f, l * 0.045f), SKColors.White);
        Circle(c, -l * 0.17f, -l * 0.08f, Math.Max(1, l * 0.025f), Pal.Ink);
    }

    /// <summary>
    /// Takes ex and ey as fractions of the length. The pupil is shifted slightly towards the head,
    /// and minimum radii keep both circles visible on tiny fish.
    /// </summary>
    private static void Eye(SKCanvas c, float l, float ex, float ey)
    {
        Circle(c, l * ex, l * ey, Math.Max(1.5f, l * 0.05f), SKColors.White);
        Circle(c, l * ex - l * 0.005f, l * ey, Math.Max(1, l * 0.027f), Pal.Ink);
    }
}

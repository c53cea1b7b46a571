using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// A koi seen from above, head towards -x: a long body swelling behind the head and narrowing to the tail, broad
/// pectoral fins, a flowing forked tail, the spine's line, and patches of its second colour laid on the body.
/// </summary>
public static class Koi
{
    /// <param name="dim">How far the fish is sunk into the water (0 at the surface): fins are drawn more faintly solid.</param>
    /// <param name="bend">How far the body curves, in degrees, so no two swim stiffly alike.</param>
    public static void Draw(SKCanvas c, Rng r, float len, SKColor body, SKColor patch, float dim, float bend)
    {
        var fin = Mix(Lit(body, 0.35f), body, dim);
        c.Save();
        // The tail sways to one side: the back half is turned about the waist.
        using (var tail = new SKPath())
        {
            tail.MoveTo(len * 0.3f, 0);
            tail.CubicTo(len * 0.45f, -len * 0.05f, len * 0.55f, -len * 0.24f, len * 0.66f, -len * 0.2f);
            tail.QuadTo(len * 0.56f, -len * 0.04f, len * 0.58f, 0);
            tail.QuadTo(len * 0.56f, len * 0.04f, len * 0.66f, len * 0.2f);
            tail.CubicTo(len * 0.55f, len * 0.24f, len * 0.45f, len * 0.05f, len * 0.3f, 0);
            tail.Close();
            c.Save();
            c.RotateDegrees(bend * 0.6f, len * 0.1f, 0);
            Path(c, tail, fin);
            for (var k = -2; k <= 2; k++) Line(c, len * 0.38f, k * len * 0.02f, len * 0.62f, k * len * 0.07f, Math.Max(1, len * 0.008f), Dark(fin, 0.12f));
            c.Restore();
        }
        foreach (var side in new[] { -1f, 1f })
        {
            using var pec = new SKPath();
            pec.MoveTo(-len * 0.2f, side * len * 0.08f);
            pec.QuadTo(-len * 0.16f, side * len * 0.24f, -len * 0.04f, side * len * 0.22f);
            pec.QuadTo(-len * 0.08f, side * len * 0.12f, -len * 0.1f, side * len * 0.07f);
            pec.Close();
            Path(c, pec, fin);
        }
        using var shape = new SKPath();
        shape.MoveTo(-len * 0.42f, 0);
        shape.CubicTo(-len * 0.42f, -len * 0.12f, -len * 0.22f, -len * 0.15f, -len * 0.1f, -len * 0.14f);
        shape.CubicTo(len * 0.1f, -len * 0.12f, len * 0.28f, -len * 0.05f, len * 0.36f, 0);
        shape.CubicTo(len * 0.28f, len * 0.05f, len * 0.1f, len * 0.12f, -len * 0.1f, len * 0.14f);
        shape.CubicTo(-len * 0.22f, len * 0.15f, -len * 0.42f, len * 0.12f, -len * 0.42f, 0);
        shape.Close();
        Path(c, shape, body);
        c.Save();
        c.ClipPath(shape, SKClipOperation.Intersect, true);
        // Patches of the second colour, each its own size and place, as a koi's markings are.
        for (var k = 0; k < 3; k++)
            Oval(c, -len * 0.3f + k * len * 0.2f + r.R(-len * 0.04f, len * 0.04f), r.R(-len * 0.06f, len * 0.06f), len * r.R(0.08f, 0.13f), len * r.R(0.07f, 0.12f), patch);
        Oval(c, -len * 0.12f, -len * 0.06f, len * 0.18f, len * 0.04f, Lit(body, 0.25f));
        c.Restore();
        Line(c, -len * 0.25f, 0, len * 0.3f, 0, Math.Max(1, len * 0.012f), Dark(body, 0.18f));
        Circle(c, -len * 0.33f, -len * 0.075f, Math.Max(1.5f, len * 0.02f), Pal.Ink);
        Circle(c, -len * 0.33f, len * 0.075f, Math.Max(1.5f, len * 0.02f), Pal.Ink);
        c.Restore();
    }
}

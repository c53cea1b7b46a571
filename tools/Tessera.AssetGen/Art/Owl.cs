/*
 * Paints an owl either perched or in flight from a Kind, which holds the colours, breast marks and
 * head features that tell owls apart. No randomness is used, so equal arguments give equal owls.
 * Perched works from back to front: tail, body, breast, wings, feet and finally the turned head.
 * Flying builds its own wings and body but shares Head, called with a smaller size. Measurements
 * are fractions of the owl's size, with lower limits on thin strokes and small dots so that they
 * survive in small owls.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// Owls of several kinds, built as owls are: no neck, a face disc round the eyes, wings folded over the flanks
/// with spotted coverts and barred flight feathers, a breast streaked, barred or spotted, and feet gripping the
/// perch. The moon is up on the right, so their right sides are the lit ones.
/// </summary>
public static class Owl
{
    /// <summary>
    /// Breast treats anything other than Streaks and Bars as spots, so a new value would be drawn
    /// as spots until it gets its own case.
    /// </summary>
    public enum Marks { Streaks, Bars, Spots }

    /// <summary>What tells one kind from another.</summary>
    public readonly record struct Kind(SKColor Back, SKColor Breast, SKColor Disc, SKColor Iris, Marks Marks, bool Tufts, bool Heart = false, bool Brows = false);

    /// <summary>
    /// The colours are given in the order back, breast, disc, iris. This iris is nearly as dark as
    /// the pupil, so the eye reads as solid black with a glint.
    /// </summary>
    public static readonly Kind Tawny = new(C("8A5A34"), C("C8965E"), C("B88A5A"), C("1A1010"), Marks.Streaks, false);
    public static readonly Kind LongEared = new(C("9A7046"), C("D8B078"), C("E0904A"), C("F07A1A"), Marks.Streaks, true);
    public static readonly Kind Eagle = new(C("7A5634"), C("C89458"), C("C8A070"), C("F08A20"), Marks.Streaks, true);
    public static readonly Kind Snowy = new(C("ECEAE6"), C("F8F8F4"), C("FFFFFF"), C("F0C830"), Marks.Bars, false);
    public static readonly Kind Little = new(C("8A7456"), C("D8C8A8"), C("C8B898"), C("F0D030"), Marks.Spots, false, Brows: true);
    public static readonly Kind Screech = new(C("8A8A90"), C("C8C4C0"), C("B8B4B0"), C("F0C020"), Marks.Streaks, true);
    public static readonly Kind Barn = new(C("D8A860"), C("FBF4E8"), C("FFFCF4"), C("1A1010"), Marks.Spots, false, Heart: true);

    /// <summary>An owl perched with its feet at (<paramref name="x"/>, <paramref name="y"/>), <paramref name="s"/> tall, its head turned by <paramref name="turn"/> degrees.</summary>
    public static void Perched(SKCanvas c, float x, float y, float s, Kind k, float turn = 0, bool asleep = false)
    {
        // The tail under the body, then the body and its lit side.
        Poly(c, Dark(k.Back, 0.25f), x - s * 0.1f, y - s * 0.12f, x + s * 0.1f, y - s * 0.12f, x + s * 0.06f, y + s * 0.12f, x - s * 0.06f, y + s * 0.12f);
        // Pale bars cross the tail from the perch line downwards. The tail itself runs from 0.12s
        // above y to 0.12s below, so its end hangs under the perch.
        for (var i = 0; i < 3; i++) Line(c, x - s * 0.08f, y + i * s * 0.035f, x + s * 0.08f, y + i * s * 0.035f, Math.Max(1, s * 0.012f), Lit(k.Back, 0.25f));
        Oval(c, x, y - s * 0.4f, s * 0.31f, s * 0.42f, k.Back);
        // The lighter oval is shifted to the right, leaving the darker back showing mostly on the
        // left.
        Oval(c, x + s * 0.06f, y - s * 0.42f, s * 0.22f, s * 0.36f, Lit(k.Back, 0.1f));
        // The breast comes before the wings so that their inner edges can fold over its sides.
        Breast(c, x, y, s, k);
        foreach (var side in new[] { -1f, 1f }) Wing(c, x, y, s, k, side);
        Feet(c, x, y, s);
        // The head, set straight on the shoulders.
        c.Save();
        // The pivot lies at the neck, below the head's centre at 0.78s, so a turn also swings the
        // head a little sideways. The head's top reaches about 1.05s above the feet, and tufts
        // about 1.2s, which matters when fitting an owl under something.
        c.RotateDegrees(turn, x, y - s * 0.62f);
        Head(c, x, y - s * 0.78f, s, k, asleep);
        c.Restore();
    }

    private static void Breast(SKCanvas c, float x, float y, float s, Kind k)
    {
        Oval(c, x, y - s * 0.36f, s * 0.2f, s * 0.3f, k.Breast);
        // Barred owls use a fixed dark grey, because a darkened version of the snowy owl's
        // near-white back would hardly show.
        var ink = k.Marks == Marks.Bars ? C("3A3A3A") : Dark(k.Back, 0.3f);
        // Rows alternate between four marks and three, and the odd rows are shifted by half a step
        // so that their marks fall between those above.
        for (var row = 0; row < 7; row++)
            for (var i = 0; i < 4 - row % 2; i++)
            {
                var (fx, fy) = (x + (i - 1.5f + (row % 2) * 0.5f) * s * 0.09f, y - s * 0.6f + row * s * 0.075f);
                // Drops marks that would fall outside the rounded breast. The allowed half-width
                // follows a sine: in row 0 it is about 0.049s, so of the offsets 0.045s and 0.135s
                // only the inner pair stays, while row 3 allows about 0.167s and keeps its whole
                // row.
                if (MathF.Abs(fx - x) > s * 0.17f * MathF.Sin(MathF.PI * (row + 0.8f) / 8.6f)) continue;
                switch (k.Marks)
                {
                    case Marks.Streaks:
                        // Streak lengths cycle through 0.035s, 0.055s and 0.075s, which breaks up
                        // the regular grid without randomness.
                        var len = s * (0.035f + 0.02f * ((row * 3 + i) % 3));
                        Line(c, fx, fy, fx + s * 0.004f * (i - 1.5f), fy + len, Math.Max(1.2f, s * (0.014f + 0.006f * ((row + i) % 2))), ink);
                        break;
                    case Marks.Bars:
                        // Only every other place gets a bar, in a chequered pattern.
                        if ((row + i) % 2 == 0) Line(c, fx - s * 0.025f, fy, fx + s * 0.025f, fy + s * 0.01f, Math.Max(1.2f, s * 0.016f), ink);
                        break;
                    default:
                        Circle(c, fx, fy, Math.Max(1, s * 0.012f), Dark(k.Back, 0.2f));
                        break;
                }
            }
    }

    private static void Wing(SKCanvas c, float x, float y, float s, Kind k, float side)
    {
        // side is -1 for the left wing and 1 for the right. It mirrors each x below and also picks
        // the tone, lighter on the right.
        var tone = side > 0 ? Lit(k.Back, 0.06f) : Dark(k.Back, 0.12f);
        using (var wing = new SKPath())
        {
            wing.MoveTo(x + side * s * 0.2f, y - s * 0.66f);
            wing.QuadTo(x + side * s * 0.36f, y - s * 0.45f, x + side * s * 0.3f, y - s * 0.15f);
            wing.LineTo(x + side * s * 0.16f, y + s * 0.02f);
            wing.QuadTo(x + side * s * 0.15f, y - s * 0.35f, x + side * s * 0.2f, y - s * 0.66f);
            wing.Close();
            Path(c, wing, tone);
        }
        // Barred owls get dark wing spots instead, since pale ones would be lost on a white wing.
        var pale = k.Marks == Marks.Bars ? C("3A3A3A") : Lit(k.Breast, 0.2f);
        // The upper wing's spots zigzag between 0.25s and 0.29s from the middle as they go down.
        for (var i = 0; i < 5; i++) Circle(c, x + side * s * (0.25f + (i % 2) * 0.04f), y - s * (0.56f - i * 0.07f), Math.Max(1, s * 0.014f), pale);
        for (var i = 0; i < 4; i++) Line(c, x + side * s * 0.18f, y - s * (0.22f - i * 0.055f), x + side * s * 0.29f, y - s * (0.18f - i * 0.055f), Math.Max(1.2f, s * 0.016f), Dark(tone, 0.3f));
    }

    private static void Feet(SKCanvas c, float x, float y, float s)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var fx = x + side * s * 0.09f;
            Oval(c, fx, y - s * 0.03f, s * 0.05f, s * 0.04f, C("D8C8A8"));
            // Three toes spread slightly and cross y, ending in claws at 0.04s below it, so they
            // appear to grip a perch whose top is at y.
            for (var t = -1; t <= 1; t++)
            {
                Line(c, fx + t * s * 0.025f, y - s * 0.01f, fx + t * s * 0.03f, y + s * 0.035f, Math.Max(1.5f, s * 0.018f), C("C8A868"));
                Circle(c, fx + t * s * 0.03f, y + s * 0.04f, Math.Max(1, s * 0.01f), C("2A2020"));
            }
        }
    }

    private static void Head(SKCanvas c, float x, float y, float s, Kind k, bool asleep)
    {
        // Shapes in the head scale with this radius, while line widths and dots scale with s.
        var r = s * 0.27f;
        // Tufts are drawn before the skull so that it covers their roots.
        if (k.Tufts)
            foreach (var side in new[] { -1f, 1f })
            {
                Poly(c, Dark(k.Back, 0.1f), x + side * r * 0.35f, y - r * 0.7f, x + side * r * 0.95f, y - r * 1.55f, x + side * r * 0.8f, y - r * 0.55f);
                Line(c, x + side * r * 0.55f, y - r * 0.8f, x + side * r * 0.88f, y - r * 1.4f, Math.Max(1, s * 0.01f), Dark(k.Back, 0.4f));
            }
        Oval(c, x, y, r * 1.08f, r, k.Back);
        // The outer spots sit lower than the middle ones, by up to 0.2r, to follow the curve of
        // the forehead.
        for (var i = 0; i < 6; i++) Circle(c, x + (i - 2.5f) * r * 0.28f, y - r * 0.78f + MathF.Abs(i - 2.5f) * r * 0.08f, Math.Max(1, s * 0.011f), Lit(k.Breast, 0.25f));
        // The face disc, ringed darker; a barn owl's is heart-shaped.
        if (k.Heart)
        {
            using var heart = new SKPath();
            heart.MoveTo(x, y - r * 0.6f);
            heart.CubicTo(x - r * 0.5f, y - r * 1.05f, x - r * 1.15f, y - r * 0.2f, x, y + r * 0.9f);
            heart.CubicTo(x + r * 1.15f, y - r * 0.2f, x + r * 0.5f, y - r * 1.05f, x, y - r * 0.6f);
            heart.Close();
            Path(c, heart, C("C89050"));
            c.Save();
            // Shrinking about (x, y) lets the same heart be painted again inside itself, which
            // leaves the first, darker one as a rim.
            c.Scale(0.88f, 0.88f, x, y);
            Path(c, heart, k.Disc);
            c.Restore();
        }
        else
        {
            // Both dark circles go down before either pale one. The two sides overlap in the
            // middle, so finishing one side at a time would leave the second rim cutting across
            // the first disc.
            foreach (var side in new[] { -1f, 1f }) Circle(c, x + side * r * 0.36f, y + r * 0.05f, r * 0.52f, Dark(k.Disc, 0.25f));
            foreach (var side in new[] { -1f, 1f }) Circle(c, x + side * r * 0.36f, y + r * 0.05f, r * 0.46f, k.Disc);
            // Fine rays of feather running out from each eye.
            foreach (var side in new[] { -1f, 1f })
                for (var i = 0; i < 8; i++)
                {
                    var a = i * MathF.Tau / 8;
                    var (ex, ey) = (x + side * r * 0.36f, y + r * 0.02f);
                    // Rays run from 0.22r to 0.4r, starting about where the eye ends and stopping
                    // inside the disc's 0.46r.
                    Line(c, ex + MathF.Cos(a) * r * 0.22f, ey + MathF.Sin(a) * r * 0.22f, ex + MathF.Cos(a) * r * 0.4f, ey + MathF.Sin(a) * r * 0.4f, Math.Max(1, s * 0.008f), Dark(k.Disc, 0.12f));
                }
        }
        if (k.Brows) foreach (var side in new[] { -1f, 1f }) Line(c, x + side * r * 0.08f, y - r * 0.28f, x + side * r * 0.62f, y - r * 0.38f, Math.Max(1.5f, s * 0.02f), C("F4F0E4"));
        foreach (var side in new[] { -1f, 1f })
        {
            var (ex, ey) = (x + side * r * 0.34f, y + r * 0.02f);
            // The heart-faced kind has smaller eyes, 0.13r against 0.2r.
            var er = r * (k.Heart ? 0.13f : 0.2f);
            if (asleep)
            {
                // A sweep from 10 to 170 degrees follows the lower half of the oval, giving a
                // closed lid that curves downwards. The continue below then skips the open eye.
                using var lid = new SKPath(); lid.AddArc(new SKRect(ex - er, ey - er * 0.6f, ex + er, ey + er * 0.6f), 10, 160);
                PathStroke(c, lid, Math.Max(1.5f, s * 0.018f), Dark(k.Disc, 0.5f));
                continue;
            }
            Circle(c, ex, ey, er, k.Iris);
            Circle(c, ex, ey, er * 0.55f, C("100808"));
            Circle(c, ex - er * 0.35f, ey - er * 0.35f, er * 0.22f, C("FFFFFF"));
            // Drawn over the iris, this line cuts off the top of the eye like an upper lid.
            Line(c, ex - er, ey - er * 0.8f, ex + er, ey - er * 0.8f, Math.Max(1, s * 0.012f), Dark(k.Disc, 0.35f));
        }
        // The beak comes last so that it lies over the discs where they meet.
        Poly(c, C("C8A060"), x - r * 0.09f, y + r * 0.12f, x + r * 0.09f, y + r * 0.12f, x, y + r * 0.42f);
        Line(c, x, y + r * 0.12f, x, y + r * 0.38f, 1, C("8A6A3A"));
    }

    /// <summary>An owl flying towards us, wings raised, its fingered primaries spread, the face turned to the ground.</summary>
    public static void Flying(SKCanvas c, float x, float y, float span, Kind k)
    {
        // Half the span is the unit here, so each wing tip lies exactly s from the middle.
        var s = span / 2;
        foreach (var side in new[] { -1f, 1f })
        {
            using var wing = new SKPath();
            wing.MoveTo(x + side * s * 0.1f, y - s * 0.05f);
            wing.QuadTo(x + side * s * 0.5f, y - s * 0.42f, x + side * s, y - s * 0.5f);
            // Each pass adds a feather tip and the notch after it, stepping inwards and down. The
            // first tip is at (1.0s, 0.5s) out and up with its notch at (0.9s, 0.36s); the second
            // tip is at (0.92s, 0.4s).
            for (var f = 0; f < 5; f++)
            {
                var (fx, fy) = (x + side * s * (1 - f * 0.08f), y - s * (0.5f - f * 0.1f));
                wing.LineTo(fx, fy);
                wing.LineTo(x + side * s * (0.9f - f * 0.08f), y - s * (0.36f - f * 0.1f));
            }
            wing.QuadTo(x + side * s * 0.4f, y + s * 0.05f, x + side * s * 0.1f, y + s * 0.12f);
            wing.Close();
            Path(c, wing, k.Breast);
            c.Save();
            // The clip trims the slanting bars and the leading-edge stroke to the feathered
            // outline.
            c.ClipPath(wing, SKClipOperation.Intersect, true);
            for (var i = 0; i < 4; i++) Line(c, x + side * s * (0.6f + i * 0.1f), y - s * 0.5f, x + side * s * (0.5f + i * 0.1f), y - s * 0.1f, Math.Max(1.5f, s * 0.02f), Dark(k.Back, 0.05f));
            Line(c, x + side * s * 0.12f, y - s * 0.04f, x + side * s * 0.95f, y - s * 0.48f, Math.Max(2, s * 0.04f), k.Back);
            c.Restore();
        }
        // The body follows the wings to cover the place where they join.
        Oval(c, x, y + s * 0.08f, s * 0.14f, s * 0.24f, k.Breast);
        Poly(c, k.Breast, x - s * 0.1f, y + s * 0.25f, x + s * 0.1f, y + s * 0.25f, x, y + s * 0.38f);
        foreach (var side in new[] { -1f, 1f }) Line(c, x + side * s * 0.05f, y + s * 0.26f, x + side * s * 0.07f, y + s * 0.36f, Math.Max(1.5f, s * 0.025f), C("C8A868"));
        c.Save();
        c.RotateDegrees(8, x, y);
        // At three quarters of s the head's radius is about 0.2s, and the 8 degree turn about (x,
        // y) tips it clockwise. A flying owl is always awake.
        Head(c, x, y - s * 0.12f, s * 0.75f, k, false);
        c.Restore();
    }
}

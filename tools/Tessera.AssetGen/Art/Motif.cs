/*
 * Paints scenery straight onto a canvas through static methods that keep no state between calls.
 * Later shapes cover earlier ones, so the order of calls, inside a method and between methods, is
 * the depth order. Variation comes from the Rng a caller hands in: each draw moves it on, so
 * adding, removing or reordering draws changes whatever is painted from it afterwards. Sky is the
 * exception, making its own Rng from its arguments before it calls SkyDabs and then Things.InSky.
 * Ridge builds its outline with RidgePath and uses that path both to fill the hill and to clip its
 * texture.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The building blocks the stage illustrations are composed from.</summary>
public static class Motif
{
    /// <summary>
    /// Width of a stage picture, and the default bottom edge. Sky, ridge texture, waves and grass
    /// are spread across this width whatever the canvas size.
    /// </summary>
    public const float S = 900;
    private const float RidgeSpan = 1400;

    /// <summary>A sky that shifts hue from left to right as well as top to bottom, so no two sky pieces match.</summary>
    public static void Sky(SKCanvas c, SKColor topLeft, SKColor topRight, SKColor bottom, float bottomY = S, Things.Light? light = null)
    {
        // One opaque paint: the fall from the top-left colour to the horizon, with the top-right colour blended
        // over it on the diagonal inside the shader, so the sky is a single solid layer.
        using (var fall = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, bottomY), [topLeft, bottom], null, SKShaderTileMode.Clamp))
        using (var cross = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(S, bottomY * 0.6f), [topRight.WithAlpha(0), topRight], null, SKShaderTileMode.Clamp))
        using (var p = new SKPaint { IsAntialias = true, Shader = SKShader.CreateCompose(fall, cross, SKBlendMode.SrcOver) })
            c.DrawRect(0, 0, S, bottomY, p);
        // The seed comes from the two top colours and the height, so the same sky gets the same
        // dabs on every run. The second hash passes through uint first, because a negative int
        // would otherwise fill the upper bits with ones before the shift.
        var rng = new Rng((ulong)topLeft.GetHashCode() ^ ((ulong)(uint)topRight.GetHashCode() << 20) ^ (ulong)bottomY);
        SkyDabs(c, rng, topLeft, topRight, bottom, bottomY);
        // With no light given, the midpoint of the two top colours decides between night and day;
        // the bottom colour has no say.
        Things.InSky(c, 0, bottomY, light ?? (IsDark(Mix(topLeft, topRight, 0.5f)) ? Things.Light.Night : Things.Light.Day));
    }

    /// <summary>
    /// Weighs the channels by how bright they look to the eye, on a scale of 0 to 255. Pure blue
    /// scores about 29 and counts as dark, while pure green scores about 150 and does not.
    /// </summary>
    public static bool IsDark(SKColor c) => 0.299 * c.Red + 0.587 * c.Green + 0.114 * c.Blue < 90;

    /// <summary>
    /// Broken brushwork over the whole sky: short solid dabs that drift a little in hue and light, each taking the
    /// colour of the sky where it lies, so the sky reads as painted rather than sprayed.
    /// </summary>
    public static void SkyDabs(SKCanvas c, Rng rng, SKColor topLeft, SKColor topRight, SKColor bottom, float bottomY)
    {
        using var p = new SKPaint { IsAntialias = true };
        // The number of dabs follows the height to keep the cover even: 900 gives 495. A height of
        // zero gives none.
        var count = (int)(bottomY * 0.55f);
        for (var i = 0; i < count; i++)
        {
            var x = rng.R(-20, S);
            var y = rng.R(0, bottomY);
            // Repeats the sky's blend at the dab's own place, across first and then down, so that
            // the dab stays close to the colour beneath it.
            var tone = Mix(Mix(topLeft, topRight, x / S), bottom, y / bottomY);
            // ToHsv gives saturation and value from 0 to 100, hence the division by 100 before
            // they are nudged and clamped to 0 to 1.
            tone.ToHsv(out var h, out var sat, out var val);
            var shade = Hsv(h + rng.R(-10, 10), Math.Clamp(sat / 100 + rng.R(-0.06f, 0.06f), 0, 1), Math.Clamp(val / 100 + rng.R(-0.05f, 0.04f), 0, 1));
            p.Color = shade;
            // This is half the dab's length, so dabs are 28 to 80 long.
            var w = rng.R(14, 40);
            c.Save();
            c.RotateDegrees(rng.R(-6, 6), x, y);
            c.DrawRoundRect(x - w, y - 2.5f, w * 2, rng.R(4, 7), 3, 3, p);
            c.Restore();
        }
    }

    /// <summary>
    /// Returns a closed outline whose top edge is a sum of sine waves. The caller owns the path and
    /// must dispose of it.
    /// </summary>
    public static SKPath RidgePath(Rng rng, float baseY, float amp, float bottom = S, int waves = 3)
    {
        var path = new SKPath();
        // ToArray fixes the random values once. Left lazy, the sequence would draw new phases each
        // time it was read and the crest would break up into noise.
        var phases = Enumerable.Range(0, waves).Select(_ => rng.R(0, 6.28f)).ToArray();
        // Each further wave is quicker: the first turns by 0.0036 to 0.0084 radians per unit, the
        // second by twice that range, the third by three times.
        var freqs = Enumerable.Range(0, waves).Select(i => rng.R(0.6f, 1.4f) * (i + 1) * 0.006f).ToArray();
        // The ridge runs well past a stage picture's right edge, so that wider pictures (the title background
        // is 1080 across) get a hill that goes off the side rather than stopping in a hard upright edge.
        path.MoveTo(-10, bottom + 10);
        float lastX = -10;
        for (float x = -10; x <= RidgeSpan; x += 6)
        {
            float y = baseY;
            // Later waves are also lower, by amp / (i + 1). With three waves the crest can stray
            // up to about 1.83 times amp from baseY, so amp is not a hard limit.
            for (var i = 0; i < waves; i++) y += MathF.Sin(x * freqs[i] + phases[i]) * amp / (i + 1);
            path.LineTo(x, y);
            lastX = x;
        }
        path.LineTo(lastX, bottom + 10);
        path.Close();
        return path;
    }

    /// <summary>A rolling hill band with a lit crest and stroked texture so a plain field never goes flat.</summary>
    public static void Ridge(SKCanvas c, Rng rng, float baseY, float amp, SKColor top, SKColor bottom, SKColor? texture = null, int strokes = 120, float bottomY = S)
    {
        using var path = RidgePath(rng, baseY, amp, bottomY);
        PathV(c, path, baseY - amp, bottomY, top, bottom);
        // Leaving here also skips the texture's random draws, so giving or omitting a texture
        // changes what the same Rng paints next.
        if (texture is not { } tex) return;
        c.Save();
        // Strokes start anywhere below baseY - amp, which can be above the crest in a dip; the
        // clip keeps them out of the sky.
        c.ClipPath(path, SKClipOperation.Intersect, true);
        for (var i = 0; i < strokes; i++)
        {
            var x = rng.R(0, S);
            var y = rng.R(baseY - amp, bottomY);
            var len = rng.R(8, 26);
            // Each stroke leans sideways by up to 40% of its length and rises from its starting
            // point.
            Line(c, x, y, x + len * rng.R(-0.4f, 0.4f), y - len, rng.R(2, 4), A(tex, rng.R(0.25f, 0.6f)));
        }
        c.Restore();
    }

    public static void Cloud(SKCanvas c, float x, float y, float s, SKColor col)
    {
        // The shaded oval goes first and reaches 0.52s below y, while the pale one drawn last
        // reaches 0.4s, so a strip of shade stays visible underneath.
        Oval(c, x, y + s * 0.2f, s * 1.1f, s * 0.32f, Dark(col, 0.2f));
        Circle(c, x - s * 0.5f, y, s * 0.4f, col);
        Circle(c, x, y - s * 0.2f, s * 0.55f, col);
        Circle(c, x + s * 0.55f, y + s * 0.02f, s * 0.38f, col);
        Oval(c, x, y + s * 0.12f, s * 1.0f, s * 0.28f, col);
    }

    public static void Sun(SKCanvas c, float x, float y, float r, SKColor col, int rays = 0)
    {
        if (rays > 0)
        {
            for (var i = 0; i < rays; i++)
            {
                // Rays are spaced evenly round the circle, 45 degrees apart for eight. They start
                // at 1.3r, which leaves a gap round the disc.
                var a = i * MathF.Tau / rays;
                Line(c, x + MathF.Cos(a) * r * 1.3f, y + MathF.Sin(a) * r * 1.3f, x + MathF.Cos(a) * r * 1.8f, y + MathF.Sin(a) * r * 1.8f, r * 0.12f, A(col, 0.8f));
            }
        }
        Circle(c, x, y, r, col);
        Circle(c, x - r * 0.25f, y - r * 0.25f, r * 0.5f, Lit(col, 0.35f));
    }

    public static void Tree(SKCanvas c, Rng rng, float x, float y, float s, SKColor leaf, SKColor trunk)
    {
        // (x, y) is the foot of the trunk. The trunk's top runs up into the crown, whose circles
        // are drawn over it.
        Rect(c, x - s * 0.08f, y - s * 0.7f, s * 0.16f, s * 0.7f, trunk, s * 0.04f);
        var dark = Dark(leaf, 0.25f);
        Circle(c, x, y - s * 0.95f, s * 0.5f, dark);
        Circle(c, x - s * 0.32f, y - s * 0.8f, s * 0.34f, dark);
        Circle(c, x + s * 0.32f, y - s * 0.78f, s * 0.34f, leaf);
        Circle(c, x - s * 0.05f, y - s * 1.1f, s * 0.4f, leaf);
        for (var i = 0; i < 5; i++)
            Circle(c, x + rng.R(-0.4f, 0.4f) * s, y - s * rng.R(0.7f, 1.3f), s * rng.R(0.05f, 0.1f), Lit(leaf, rng.R(0.2f, 0.5f)));
    }

    public static void Pine(SKCanvas c, float x, float y, float h, SKColor col, SKColor? snow = null)
    {
        Rect(c, x - h * 0.04f, y - h * 0.15f, h * 0.08f, h * 0.15f, Dark(col, 0.5f));
        for (var i = 0; i < 3; i++)
        {
            // Each tier starts 0.25h lower and is wider, but is 0.42h tall, so it overlaps the one
            // above. For h = 100 the tiers span 100 to 58, 75 to 33 and 50 to 8 above the foot.
            var top = y - h + i * h * 0.25f;
            var half = h * (0.2f + i * 0.1f);
            Poly(c, i % 2 == 0 ? col : Dark(col, 0.12f), x, top, x + half, top + h * 0.42f, x - half, top + h * 0.42f);
            // The cap is drawn with its own tier and ends 0.14h down, before the next tier begins
            // at 0.25h, so it is not covered.
            if (snow is { } sn) Poly(c, sn, x, top, x + half * 0.35f, top + h * 0.14f, x, top + h * 0.1f, x - half * 0.35f, top + h * 0.14f);
        }
    }

    /// <summary>
    /// Here x is the left wall, not the middle, and baseY is the ground. The roof overhangs by a
    /// tenth of the width on both sides.
    /// </summary>
    public static void House(SKCanvas c, Rng rng, float x, float baseY, float w, float h, SKColor wall, SKColor roof, SKColor window)
    {
        RectV(c, x, baseY - h, w, h, Lit(wall, 0.1f), Dark(wall, 0.1f));
        Poly(c, roof, x - w * 0.1f, baseY - h, x + w / 2, baseY - h - w * 0.55f, x + w * 1.1f, baseY - h);
        Line(c, x - w * 0.1f, baseY - h, x + w * 1.1f, baseY - h, 5, Dark(roof, 0.3f));
        // At least one column and one row are kept however small the house. A wall 120 by 150 gets
        // three of each.
        var cols = Math.Max(1, (int)(w / 34));
        var rows = Math.Max(1, (int)((h - 30) / 40));
        for (var r = 0; r < rows; r++)
        {
            for (var k = 0; k < cols; k++)
            {
                var wx = x + (k + 0.5f) * w / cols - 9;
                var wy = baseY - h + 14 + r * 40;
                // Roughly a fifth of the windows are left out, and the rest are lit or dark by a
                // second draw. That second draw happens only for windows that are painted, so the
                // number of draws varies from house to house.
                if (rng.F() < 0.8f) Rect(c, wx, wy, 18, 22, rng.F() < 0.5f ? window : Dark(window, 0.35f), 3);
            }
        }
        // The door is painted last because in a house under 70 high the one forced row of windows
        // can reach down into it.
        Rect(c, x + w / 2 - 10, baseY - 30, 20, 30, Dark(wall, 0.45f), 4);
    }

    public static void Flower(SKCanvas c, float x, float y, float r, int petals, SKColor petal, SKColor center, float rot = 0)
    {
        for (var i = 0; i < petals; i++)
        {
            // Petals are spaced evenly from rot, which is in radians. Shades alternate, so with an
            // odd count the first and last petals, which are neighbours, share one.
            var a = rot + i * MathF.Tau / petals;
            Oval(c, x + MathF.Cos(a) * r * 0.6f, y + MathF.Sin(a) * r * 0.6f, r * 0.42f, r * 0.42f, i % 2 == 0 ? petal : Dark(petal, 0.08f));
        }
        Circle(c, x, y, r * 0.38f, center);
        Circle(c, x - r * 0.1f, y - r * 0.1f, r * 0.14f, Lit(center, 0.4f));
    }

    /// <summary>
    /// The fish faces left unless flipped. The body is 0.9 of len and the tail extends beyond it,
    /// making about 1.1 of len in all.
    /// </summary>
    public static void Fish(SKCanvas c, float x, float y, float len, SKColor body, SKColor fin, bool flip = false)
    {
        c.Save();
        c.Translate(x, y);
        // Mirroring happens after the move to (x, y), so the fish turns round in place instead of
        // jumping across the canvas.
        if (flip) c.Scale(-1, 1);
        Poly(c, fin, len * 0.35f, 0, len * 0.65f, -len * 0.28f, len * 0.6f, len * 0.28f);
        Oval(c, 0, 0, len * 0.45f, len * 0.25f, body);
        Oval(c, -len * 0.05f, len * 0.08f, len * 0.3f, len * 0.1f, Lit(body, 0.3f));
        Line(c, len * 0.05f, -len * 0.2f, len * 0.05f, len * 0.2f, len * 0.04f, Dark(body, 0.2f));
        Circle(c, -len * 0.27f, -len * 0.05f, len * 0.05f, SKColors.White);
        Circle(c, -len * 0.28f, -len * 0.05f, len * 0.025f, Pal.Ink);
        c.Restore();
    }

    public static void Bird(SKCanvas c, float x, float y, float s, SKColor col)
    {
        using var path = new SKPath();
        path.MoveTo(x - s, y - s * 0.3f);
        path.QuadTo(x - s * 0.5f, y - s * 0.6f, x, y);
        path.QuadTo(x + s * 0.5f, y - s * 0.6f, x + s, y - s * 0.3f);
        PathStroke(c, path, s * 0.2f, col);
    }

    public static void Stars(SKCanvas c, Rng rng, int count, SKRect area, SKColor col, float maxR = 3.5f)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.R(area.Left, area.Right);
            var y = rng.R(area.Top, area.Bottom);
            var r = rng.R(0.8f, maxR);
            // Only the largest fifth of the size range becomes four-pointed stars. At the default
            // 3.5 that means radii above 2.8; smaller ones are plain dots of varying strength.
            if (r > maxR * 0.8f)
            {
                using var st = Star(x, y, r * 2.6f, r * 0.8f, 4, 0);
                Path(c, st, col);
            }
            else Circle(c, x, y, r, A(col, rng.R(0.5f, 1f)));
        }
    }

    /// <summary>Rows of scalloped waves whose colour drifts from row to row.</summary>
    public static void Waves(SKCanvas c, Rng rng, float y0, float y1, SKColor near, SKColor far, SKColor foam)
    {
        var rows = (int)((y1 - y0) / 26);
        for (var r = 0; r <= rows; r++)
        {
            // The position runs from 0 at the far row to 1 at the near one; Max avoids dividing by
            // zero when there is a single row.
            var t = r / (float)Math.Max(1, rows);
            var y = y0 + r * 26;
            var col = Mix(far, near, t);
            // Each band is filled right down to y1, and the next one covers its lower part, so no
            // gap can open between rows.
            Rect(c, 0, y, S, y1 - y + 2, col);
            var span = 40 + t * 60;
            // A random start up to one wave off the left edge keeps the crests of neighbouring
            // rows from lining up.
            var off = rng.R(0, span);
            using var path = new SKPath();
            for (var x = -off; x < S + span; x += span)
            {
                path.MoveTo(x, y + 6);
                // Nearer rows have broader, taller waves: the span grows from 40 to 100 and the
                // control point's lift from 6 to 12.
                path.QuadTo(x + span / 2, y - 6 - t * 6, x + span, y + 6);
            }
            PathStroke(c, path, 2 + t * 3, Mix(col, foam, 0.35f + 0.4f * rng.F()));
        }
    }

    public static void Grass(SKCanvas c, Rng rng, float y0, float y1, SKColor col, int count)
    {
        for (var i = 0; i < count; i++)
        {
            var x = rng.R(0, S);
            var y = rng.R(y0, y1);
            // Blades grow with nearness, from half size at y0 to one and a half at y1, so 10 to 28
            // becomes 15 to 42 at the front. Max guards a band of no height.
            var h = rng.R(10, 28) * (0.5f + (y - y0) / Math.Max(1, y1 - y0));
            Line(c, x, y, x + rng.R(-6, 6), y - h, rng.R(2, 4), A(col, rng.R(0.5f, 0.9f)));
        }
    }

    public static void Balloon(SKCanvas c, float x, float y, float r, SKColor a, SKColor b)
    {
        // The ropes go first so that the basket hides their lower ends and the balloon their upper
        // ones.
        Line(c, x - r * 0.3f, y + r * 0.9f, x - r * 0.2f, y + r * 1.45f, 2, Pal.Ink);
        Line(c, x + r * 0.3f, y + r * 0.9f, x + r * 0.2f, y + r * 1.45f, 2, Pal.Ink);
        Rect(c, x - r * 0.25f, y + r * 1.4f, r * 0.5f, r * 0.35f, C("8B5A3C"), 4);
        c.Save();
        using var clip = new SKPath();
        // This clip has the same outline as the balloon's body. Without it the outer stripes,
        // which are as tall as the body, would stick out past its curved sides.
        clip.AddOval(new SKRect(x - r, y - r * 1.1f, x + r, y + r));
        c.ClipPath(clip, SKClipOperation.Intersect, true);
        Oval(c, x, y - r * 0.05f, r, r * 1.05f, a);
        for (var i = -2; i <= 2; i += 2) Oval(c, x + i * r * 0.28f, y - r * 0.05f, r * 0.14f, r * 1.05f, b);
        Oval(c, x - r * 0.4f, y - r * 0.45f, r * 0.2f, r * 0.3f, Lit(a, 0.4f));
        c.Restore();
    }

    public static void Boat(SKCanvas c, float x, float y, float s, SKColor hull, SKColor sail)
    {
        // Here y is the deck line: the hull hangs below it and the mast and sails rise from it.
        Poly(c, hull, x - s, y, x + s, y, x + s * 0.7f, y + s * 0.35f, x - s * 0.7f, y + s * 0.35f);
        Line(c, x, y, x, y - s * 1.3f, s * 0.06f, Pal.Ink);
        Poly(c, sail, x + s * 0.05f, y - s * 1.25f, x + s * 0.8f, y - s * 0.1f, x + s * 0.05f, y - s * 0.1f);
        Poly(c, Lit(sail, 0.3f), x - s * 0.05f, y - s * 1.0f, x - s * 0.6f, y - s * 0.1f, x - s * 0.05f, y - s * 0.1f);
    }

    public static void Butterfly(SKCanvas c, float x, float y, float s, SKColor wing, SKColor spot, float rot = 0)
    {
        c.Save();
        c.Translate(x, y);
        // Turning after the move makes the butterfly spin about its own middle, and both wings can
        // then be drawn as mirror images round zero.
        c.RotateDegrees(rot);
        foreach (var side in new[] { -1f, 1f })
        {
            Oval(c, side * s * 0.5f, -s * 0.3f, s * 0.5f, s * 0.42f, wing);
            Oval(c, side * s * 0.4f, s * 0.3f, s * 0.34f, s * 0.3f, Dark(wing, 0.15f));
            Circle(c, side * s * 0.55f, -s * 0.35f, s * 0.16f, spot);
            Circle(c, side * s * 0.4f, s * 0.3f, s * 0.1f, Lit(spot, 0.3f));
        }
        Oval(c, 0, 0, s * 0.08f, s * 0.5f, Pal.Ink);
        Line(c, 0, -s * 0.45f, -s * 0.2f, -s * 0.75f, s * 0.04f, Pal.Ink);
        Line(c, 0, -s * 0.45f, s * 0.2f, -s * 0.75f, s * 0.04f, Pal.Ink);
        c.Restore();
    }

    public static void Mushroom(SKCanvas c, Rng rng, float x, float y, float s, SKColor cap, SKColor stem)
    {
        RectV(c, x - s * 0.18f, y - s * 0.6f, s * 0.36f, s * 0.6f, Lit(stem, 0.2f), Dark(stem, 0.15f), s * 0.1f);
        using var path = new SKPath();
        // Sweeping 180 degrees from the left gives the upper half of the oval, and closing it
        // makes the flat underside at 0.7s above y. The spots are centred above that line.
        path.AddArc(new SKRect(x - s * 0.6f, y - s * 1.15f, x + s * 0.6f, y - s * 0.25f), 180, 180);
        path.Close();
        Path(c, path, cap);
        for (var i = 0; i < 5; i++) Circle(c, x + rng.R(-0.4f, 0.4f) * s, y - s * rng.R(0.72f, 1.0f), s * rng.R(0.05f, 0.1f), A(SKColors.White, 0.85f));
    }

    public static void Leaf(SKCanvas c, float x, float y, float len, float angle, SKColor col)
    {
        c.Save();
        c.Translate(x, y);
        // (x, y) is the base of the leaf and the pivot. An angle of 0 points right, and positive
        // degrees turn it clockwise.
        c.RotateDegrees(angle);
        using var path = new SKPath();
        path.MoveTo(0, 0);
        path.QuadTo(len * 0.5f, -len * 0.35f, len, 0);
        path.QuadTo(len * 0.5f, len * 0.35f, 0, 0);
        Path(c, path, col);
        Line(c, 0, 0, len * 0.9f, 0, Math.Max(1, len * 0.04f), Dark(col, 0.3f));
        c.Restore();
    }

    /// <summary>A face on a head of radius <paramref name="r"/>: eyes at <paramref name="eyeY"/>, rosy cheeks and a smile below them.</summary>
    public static void Face(SKCanvas c, float x, float eyeY, float r)
    {
        // Lower limits keep the features visible on tiny heads; for the eyes the limit applies
        // when r is below about 12.
        var eye = Math.Max(1.3f, r * 0.11f);
        Circle(c, x - r * 0.36f, eyeY, eye, Pal.Ink);
        Circle(c, x + r * 0.36f, eyeY, eye, Pal.Ink);
        Circle(c, x - r * 0.55f, eyeY + r * 0.22f, eye * 1.2f, C("F0A0A0"));
        Circle(c, x + r * 0.55f, eyeY + r * 0.22f, eye * 1.2f, C("F0A0A0"));
        using var smile = new SKPath();
        smile.MoveTo(x - r * 0.25f, eyeY + r * 0.22f);
        smile.QuadTo(x, eyeY + r * 0.48f, x + r * 0.25f, eyeY + r * 0.22f);
        PathStroke(c, smile, Math.Max(1.2f, r * 0.09f), Pal.Ink);
    }
}

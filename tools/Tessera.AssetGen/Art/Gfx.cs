/*
 * Holds the shared drawing kit for the generated art: a repeatable random source, the palette, and
 * static helpers for colours, paints, paths, lettering and small icons. The paint factories report
 * their colours to SeeThrough as they build, and the larger helpers such as Plate, Panel and Text
 * are made of those paints laid from back to front. Paints and paths are returned to the caller,
 * who must dispose them, while helpers that take a canvas dispose their own. Coordinates are in
 * the canvas's current units with y growing downwards, so a caller may scale or move the canvas
 * first.
 */
using SkiaSharp;

namespace Tessera.AssetGen.Art;

/// <summary>A small fixed-seed generator, so every run scatters the same stars, leaves and waves.</summary>
public sealed class Rng(ulong seed)
{
    /// <summary>
    /// The added constant gives seed 0 a non-zero start. That matters because the shifts in Next
    /// turn a zero state into zero again, for ever.
    /// </summary>
    private ulong _state = seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;

    /// <summary>
    /// One xorshift step, which changes the state and returns it. Each draw depends on those before
    /// it, so adding, removing or reordering calls shifts everything scattered afterwards from the
    /// same instance.
    /// </summary>
    public ulong Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 7;
        _state ^= _state << 17;
        return _state;
    }

    /// <summary>
    /// Keeps the top 24 bits, as many as a float holds exactly, and divides by 2 to the 24th. The
    /// result runs from 0 up to but not including 1.
    /// </summary>
    public float F() => (Next() >> 40) / (float)(1 << 24);
    public float R(float lo, float hi) => lo + (hi - lo) * F();
    /// <summary>
    /// The remainder picks the offset: I(3, 7) takes Next() % 4 and gives 3 to 6. hiExclusive must
    /// be greater than lo, as equal bounds divide by zero.
    /// </summary>
    public int I(int lo, int hiExclusive) => lo + (int)(Next() % (ulong)(hiExclusive - lo));
    public T Pick<T>(IReadOnlyList<T> items) => items[I(0, items.Count)];
}

/// <summary>The game's palette: warm cream paper, plum ink outlines, coral and teal accents.</summary>
public static class Pal
{
    /// <summary>
    /// These are parsed once, when the class is first used, so one malformed code here would make
    /// every use of the palette fail.
    /// </summary>
    public static readonly SKColor Paper = C("FFFBF3");
    public static readonly SKColor Cream = C("FFF1DC");
    public static readonly SKColor Sand = C("F4DDB8");
    public static readonly SKColor Ink = C("4A2E45");
    public static readonly SKColor InkSoft = C("7A5A70");
    public static readonly SKColor Coral = C("FF7F66");
    public static readonly SKColor CoralDark = C("D9584A");
    public static readonly SKColor Teal = C("38ADA3");
    public static readonly SKColor TealDark = C("22827A");
    public static readonly SKColor Sun = C("FFC94A");
    public static readonly SKColor SunDark = C("E89B22");
    public static readonly SKColor Pink = C("F7A8BE");
    public static readonly SKColor Sky = C("8FD3F2");
    public static readonly SKColor Leaf = C("7CC576");
    public static readonly SKColor Lilac = C("B9A3E3");
    public static readonly SKColor White = SKColors.White;

    /// <summary>
    /// Six digits are read as red, green and blue with full opacity. Text that is not a colour
    /// throws.
    /// </summary>
    public static SKColor C(string hex) => SKColor.Parse(hex);
}

public static class Gfx
{
    /// <summary>
    /// The same parser as the palette's, placed here so that files importing Gfx statically can
    /// write C("FFF6E8") directly.
    /// </summary>
    public static SKColor C(string hex) => SKColor.Parse(hex);

    /// <summary>
    /// Blends each channel, alpha included, in a straight line from a to b and drops the fraction:
    /// 0 and 255 at 0.5 give 127. Clamping t keeps the channels in range for the byte casts.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)(a.Red + (b.Red - a.Red) * t),
            (byte)(a.Green + (b.Green - a.Green) * t),
            (byte)(a.Blue + (b.Blue - a.Blue) * t),
            (byte)(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// White takes on the colour's own alpha first, so lightening never changes how see-through it
    /// is. A channel of 200 at t = 0.25 becomes 213.
    /// </summary>
    public static SKColor Lit(SKColor c, float t) => Mix(c, SKColors.White.WithAlpha(c.Alpha), t);
    /// <summary>
    /// Works as Lit does but towards black, again keeping the alpha: a channel of 200 at t = 0.25
    /// becomes 150.
    /// </summary>
    public static SKColor Dark(SKColor c, float t) => Mix(c, SKColors.Black.WithAlpha(c.Alpha), t);
    /// <summary>
    /// Replaces the alpha and does not multiply the one already there. 0.35 becomes 89 of 255.
    /// </summary>
    public static SKColor A(SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(alpha * 255f, 0, 255));
    /// <summary>
    /// The hue wraps both ways, so -30 becomes 330; the double remainder is needed because % keeps
    /// the sign in C#. Saturation and value are given from 0 to 1 and scaled to the percentages
    /// SkiaSharp expects.
    /// </summary>
    public static SKColor Hsv(float h, float s, float v) => SKColor.FromHsv(((h % 360) + 360) % 360, s * 100, v * 100);

    /// <summary>
    /// Paints should be made through these factories, because a paint built by hand would not be
    /// reported to SeeThrough.
    /// </summary>
    public static SKPaint Fill(SKColor c)
    {
        SeeThrough.Made("fill", c);
        return new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };
    }

    /// <summary>
    /// The round flag changes only the ends of lines; corners are rounded either way.
    /// </summary>
    public static SKPaint Stroke(SKColor c, float w, bool round = true)
    {
        SeeThrough.Made("stroke", c);
        return StrokeOf(c, w, round);
    }

    private static SKPaint StrokeOf(SKColor c, float w, bool round) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt, StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// The colours are spaced evenly, so of three the middle one falls halfway. Beyond a and b the
    /// end colours continue.
    /// </summary>
    public static SKPaint Linear(SKPoint a, SKPoint b, params SKColor[] colors)
    {
        SeeThrough.Made("gradient", colors);
        return new() { IsAntialias = true, Shader = SKShader.CreateLinearGradient(a, b, colors, null, SKShaderTileMode.Clamp) };
    }

    /// <summary>
    /// The two heights are canvas positions, not fractions of the shape, so pass the top and bottom
    /// of what is being filled.
    /// </summary>
    public static SKPaint Vertical(float y0, float y1, params SKColor[] colors) => Linear(new SKPoint(0, y0), new SKPoint(0, y1), colors);

    /// <summary>
    /// The first colour is at the centre and the last at distance r. The last also fills everything
    /// beyond, so a glow that should fade away needs a transparent last colour.
    /// </summary>
    public static SKPaint Radial(SKPoint c, float r, params SKColor[] colors)
    {
        SeeThrough.Made("glow", colors);
        return new() { IsAntialias = true, Shader = SKShader.CreateRadialGradient(c, r, colors, null, SKShaderTileMode.Clamp) };
    }

    /// <summary>
    /// Paints a blurred ink copy of the shape, dy lower. The canvas is moved rather than the shape,
    /// so the caller's shape stays as it was, and the restore undoes the move.
    /// </summary>
    public static void Shadow(SKCanvas canvas, SKRoundRect shape, float dy, float blur, float alpha)
    {
        using var p = Fill(A(Pal.Ink, alpha));
        p.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur);
        // Even at full strength the blur leaves a see-through fringe, so a soft shadow is noted as see-through: it
        // belongs under the game's buttons and panels, while a stage paints its shadows solid in the ground's colour.
        SeeThrough.Blurred("blurred shadow");
        // The area reported is the bounding rectangle in local units; rounded corners, the blur's
        // fringe and the canvas's scale are not counted.
        SeeThrough.Covers(shape.Rect.Width * shape.Rect.Height);
        canvas.Save();
        canvas.Translate(0, dy);
        canvas.DrawRoundRect(shape, p);
        canvas.Restore();
    }

    /// <summary>A raised, rounded plate: the look every pressable thing in the game shares.</summary>
    public static void Plate(SKCanvas canvas, SKRect r, SKColor baseColor, float radius = -1, float outline = 6)
    {
        // A negative radius means one derived from the height: a plate 120 high gets 50.
        if (radius < 0) radius = r.Height / 2.4f;
        // The lowest 9 percent is the plate's thickness. At 100 high the face takes 91 and the
        // darker underside shows for the last 9.
        var depth = r.Height * 0.09f;
        var body = new SKRect(r.Left, r.Top, r.Right, r.Bottom - depth);
        // The shadow falls by the thickness plus 3, so that it still shows below the underside,
        // which is painted over it next.
        Shadow(canvas, new SKRoundRect(body, radius), depth + 3, 5, 0.28f);
        using (var under = Fill(Dark(baseColor, 0.35f)))
            canvas.DrawRoundRect(new SKRoundRect(new SKRect(body.Left, body.Top + depth, body.Right, body.Bottom + depth), radius), under);
        using (var face = Vertical(body.Top, body.Bottom, Lit(baseColor, 0.25f), baseColor, Dark(baseColor, 0.08f)))
            canvas.DrawRoundRect(new SKRoundRect(body, radius), face);
        // The gloss covers the face from 10 to 42 percent of its height and is drawn in by half
        // the radius at each end, to stay clear of the rounded corners.
        var shine = new SKRect(body.Left + radius * 0.5f, body.Top + body.Height * 0.1f, body.Right - radius * 0.5f, body.Top + body.Height * 0.42f);
        using (var gloss = Vertical(shine.Top, shine.Bottom, A(SKColors.White, 0.45f), A(SKColors.White, 0.05f)))
            canvas.DrawRoundRect(new SKRoundRect(shine, shine.Height / 2), gloss);
        // The outline goes last and runs round face and underside together, so they read as one
        // object.
        using var edge = Stroke(Pal.Ink, outline);
        canvas.DrawRoundRect(new SKRoundRect(new SKRect(body.Left, body.Top, body.Right, body.Bottom + depth), radius), edge);
    }

    /// <summary>A soft paper panel with a coloured rim, used for frames and pop-ups.</summary>
    public static void Panel(SKCanvas canvas, SKRect r, SKColor rim, SKColor paper, float radius = 48, float rimWidth = 22)
    {
        Shadow(canvas, new SKRoundRect(r, radius), 8, 10, 0.3f);
        using (var rimPaint = Vertical(r.Top, r.Bottom, Lit(rim, 0.15f), Dark(rim, 0.12f)))
            canvas.DrawRoundRect(new SKRoundRect(r, radius), rimPaint);
        // The rim is a full plate with the paper laid on top, so rimWidth is simply how much of it
        // stays uncovered. The corner radii below shrink with it but never go under 4, which keeps
        // thick rims from producing negative ones.
        var inner = Inset(r, rimWidth);
        using (var paperPaint = Vertical(inner.Top, inner.Bottom, Lit(paper, 0.3f), paper))
            canvas.DrawRoundRect(new SKRoundRect(inner, Math.Max(4, radius - rimWidth * 0.7f)), paperPaint);
        using (var dash = Stroke(A(rim, 0.5f), 4))
        {
            // Dashes of 14 with gaps of 12, like stitching, run 12 inside the paper's edge.
            dash.PathEffect = SKPathEffect.CreateDash([14, 12], 0);
            canvas.DrawRoundRect(new SKRoundRect(Inset(inner, 12), Math.Max(4, radius - rimWidth - 8)), dash);
        }
        using var edge = Stroke(Pal.Ink, 6);
        // A stroke lies half on each side of its path, so an inset of 3 puts the outer edge of
        // this 6 wide line exactly on r.
        canvas.DrawRoundRect(new SKRoundRect(Inset(r, 3), radius), edge);
    }

    /// <summary>
    /// A negative d grows the rectangle. A positive one must stay below half the shorter side, or
    /// the edges cross.
    /// </summary>
    public static SKRect Inset(SKRect r, float d) => new(r.Left + d, r.Top + d, r.Right - d, r.Bottom - d);

    public static SKRect Centered(float cx, float cy, float w, float h) => new(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2);

    /// <summary>
    /// Bold lettering with a plum outline and a soft drop shadow, shrunk to fit maxWidth. The text is centred on
    /// (cx, cy) by its ink bounds, so Japanese, Korean and Latin lines all sit in the middle of their plates.
    /// </summary>
    public static void Text(SKCanvas canvas, string text, Lang lang, float cx, float cy, float size, float maxWidth,
        SKColor? fill = null, SKColor? outline = null, float outlineRatio = 0.16f, bool shadow = true, bool bold = true)
    {
        using var font = new SKFont(Fonts.Face(lang, bold), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        // The width is the text's advance and decides whether it fits; bounds is the box of the
        // ink itself, relative to the baseline start, and serves for centring. The outline is not
        // part of the width, so maxWidth should leave room for it.
        var width = font.MeasureText(text, out var bounds);
        if (width > maxWidth)
        {
            font.Size = size * maxWidth / width;
            // The ink box has to be measured again at the new size, or the text would be centred
            // by its old, larger bounds.
            font.MeasureText(text, out bounds);
        }
        var x = cx - bounds.MidX;
        var y = cy - bounds.MidY;
        // Taken from the size after shrinking, so the outline stays in proportion to the letters.
        var ow = font.Size * outlineRatio;
        var ink = outline ?? Pal.Ink;
        if (shadow)
        {
            // Stroked and filled at once so that the shadow is as wide as the outlined letters
            // above it.
            using var sh = Stroke(A(Pal.Ink, 0.35f), ow);
            sh.Style = SKPaintStyle.StrokeAndFill;
            sh.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, font.Size * 0.04f + 1);
            canvas.DrawText(text, x, y + font.Size * 0.07f, SKTextAlign.Left, font, sh);
        }
        // A ratio of 0 must skip this step, because Skia draws a stroke of zero width as a
        // hairline rather than as nothing.
        if (ow > 0)
        {
            using var st = Stroke(ink, ow);
            canvas.DrawText(text, x, y, SKTextAlign.Left, font, st);
        }
        // The fill covers the inner half of the outline, so only the outer half shows: size 50 at
        // the default ratio gives a stroke of 8, of which 4 is visible.
        using var f = Fill(fill ?? SKColors.White);
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, f);
    }

    /// <summary>Plain text with no outline, left or centre aligned at a baseline; for body copy on light paper.</summary>
    public static void Body(SKCanvas canvas, string text, Lang lang, float x, float baseline, float size, SKColor color,
        SKTextAlign align = SKTextAlign.Left, bool bold = false)
    {
        // Nothing is shrunk or wrapped here, so check long lines with Measure or FamilySize first.
        using var font = new SKFont(Fonts.Face(lang, bold), size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var p = Fill(color);
        canvas.DrawText(text, x, baseline, align, font, p);
    }

    /// <summary>The largest size, at most <paramref name="size"/>, at which every one of the labels fits maxWidth.</summary>
    public static float FamilySize(IEnumerable<string> labels, Lang lang, float size, float maxWidth, bool bold = true) =>
        labels.Select(l => Measure(l, lang, size, bold)).Select(width => width > maxWidth ? size * maxWidth / width : size).Min();

    /// <summary>
    /// Returns the advance width, without any outline that Text would add.
    /// </summary>
    public static float Measure(string text, Lang lang, float size, bool bold = true)
    {
        using var font = new SKFont(Fonts.Face(lang, bold), size);
        return font.MeasureText(text);
    }

    /// <summary>
    /// Walks twice as many corners as there are points, alternating outer and inner radius. With y
    /// growing downwards, -90 degrees puts the first tip at the top.
    /// </summary>
    public static SKPath Star(float cx, float cy, float outer, float inner, int points = 5, float rotDeg = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            // Five points give steps of 36 degrees, so the corners fall at -90, -54, -18 and so
            // on.
            var a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// The corners lie on a circle of radius r with the first at the top by default. Fewer than
    /// three sides enclose no area.
    /// </summary>
    public static SKPath Polygon(float cx, float cy, float r, int sides, float rotDeg = -90)
    {
        var path = new SKPath();
        for (var i = 0; i < sides; i++)
        {
            var a = (rotDeg + i * 360f / sides) * MathF.PI / 180f;
            var p = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) path.MoveTo(p); else path.LineTo(p);
        }
        path.Close();
        return path;
    }

    /// <summary>A jigsaw piece outline with a knob on the right and top, used in icons and diagrams.</summary>
    public static SKPath Piece(float x, float y, float s, bool knobRight = true, bool knobTop = true, bool holeLeft = false, bool holeBottom = false)
    {
        // The radius of knobs and holes. A knob sticks out 1.6 times this, so a piece of side 100
        // reaches about 29 beyond its square and needs that much free space.
        var k = s * 0.18f;
        var path = new SKPath();
        path.MoveTo(x, y);
        if (knobTop)
        {
            path.LineTo(x + s * 0.38f, y);
            // The outline runs clockwise from the top left. This arc starts at the knob's lower
            // left, goes 240 degrees over the top and ends at its lower right, leaving a narrower
            // neck; passing false joins it to the edge with a line.
            path.ArcTo(new SKRect(x + s / 2 - k, y - k * 1.6f, x + s / 2 + k, y + k * 0.4f), 150, 240, false);
        }
        path.LineTo(x + s, y);
        if (knobRight)
        {
            path.LineTo(x + s, y + s * 0.38f);
            // The same circle turned a quarter, bulging past the right edge.
            path.ArcTo(new SKRect(x + s - k * 0.4f, y + s / 2 - k, x + s + k * 1.6f, y + s / 2 + k), 240, 240, false);
        }
        path.LineTo(x + s, y + s);
        if (holeBottom)
        {
            path.LineTo(x + s * 0.62f, y + s);
            // The circle now lies mostly inside the piece and the sweep is negative, so the
            // outline turns inwards and cuts a hole instead of adding a knob.
            path.ArcTo(new SKRect(x + s / 2 - k, y + s - k * 1.6f, x + s / 2 + k, y + s + k * 0.4f), 30, -240, false);
        }
        path.LineTo(x, y + s);
        if (holeLeft)
        {
            path.LineTo(x, y + s * 0.62f);
            // Placed to match the right knob: for a neighbour starting at x + s, this circle is
            // the very one that knob is drawn on, so the two interlock.
            path.ArcTo(new SKRect(x - k * 0.4f, y + s / 2 - k, x + k * 1.6f, y + s / 2 + k), 120, -240, false);
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// Draws an alarm clock whose bells reach above and beside the face, so it takes up more room
    /// than the circle of radius r.
    /// </summary>
    public static void Clock(SKCanvas canvas, float cx, float cy, float r)
    {
        using (var face = Fill(Pal.Paper)) canvas.DrawCircle(cx, cy, r, face);
        using (var rim = Stroke(Pal.Ink, r * 0.16f)) canvas.DrawCircle(cx, cy, r, rim);
        using (var bell = Fill(Pal.Coral))
        {
            canvas.DrawCircle(cx - r * 0.72f, cy - r * 0.82f, r * 0.3f, bell);
            canvas.DrawCircle(cx + r * 0.72f, cy - r * 0.82f, r * 0.3f, bell);
        }
        using (var bellRim = Stroke(Pal.Ink, r * 0.1f))
        {
            canvas.DrawCircle(cx - r * 0.72f, cy - r * 0.82f, r * 0.3f, bellRim);
            canvas.DrawCircle(cx + r * 0.72f, cy - r * 0.82f, r * 0.3f, bellRim);
        }
        // The bells reach inside the face, so the face and later the rim are painted a second time
        // to cover their inner ends and set them behind the clock.
        using (var face = Fill(Pal.Paper)) canvas.DrawCircle(cx, cy, r * 0.9f, face);
        using (var hand = Stroke(Pal.Ink, r * 0.14f))
        {
            canvas.DrawLine(cx, cy, cx, cy - r * 0.6f, hand);
            canvas.DrawLine(cx, cy, cx + r * 0.45f, cy + r * 0.1f, hand);
        }
        using (var rim = Stroke(Pal.Ink, r * 0.16f)) canvas.DrawCircle(cx, cy, r, rim);
        using var dot = Fill(Pal.CoralDark);
        canvas.DrawCircle(cx, cy, r * 0.12f, dot);
    }

    /// <summary>
    /// Joins the left dot to the two on the right. The dots are centred on the corners, so the icon
    /// is about 1.38 s wide and 1.48 s high, more than s itself.
    /// </summary>
    public static void ShareIcon(SKCanvas canvas, float cx, float cy, float s, SKColor color)
    {
        var a = new SKPoint(cx + s * 0.45f, cy - s * 0.5f);
        var b = new SKPoint(cx - s * 0.45f, cy);
        var c = new SKPoint(cx + s * 0.45f, cy + s * 0.5f);
        using (var line = Stroke(color, s * 0.16f))
        {
            canvas.DrawLine(a, b, line);
            canvas.DrawLine(b, c, line);
        }
        // Painted after the lines so that the dots cover their ends.
        using var dot = Fill(color);
        foreach (var p in new[] { a, b, c }) canvas.DrawCircle(p, s * 0.24f, dot);
    }

    /// <summary>
    /// Three bars spaced a third of the width apart around cy. Their round ends add to the length,
    /// so w = 100 gives an icon about 117 wide and 83 high.
    /// </summary>
    public static void Hamburger(SKCanvas canvas, float cx, float cy, float w, SKColor color)
    {
        using var bar = Stroke(color, w * 0.17f);
        for (var i = -1; i <= 1; i++) canvas.DrawLine(cx - w / 2, cy + i * w * 0.33f, cx + w / 2, cy + i * w * 0.33f, bar);
    }
}

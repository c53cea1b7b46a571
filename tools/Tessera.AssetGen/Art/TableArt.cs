/*
 * Draws one round table button at a time. Button paints the shadow, the disc and the rim, then
 * lets the Kind choose a symbol painted over them. The symbol helpers take the disc's centre and a
 * size s of half the button's width, so shapes scale with the button while line widths stay fixed
 * in pixels.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The free-play table's round buttons: pictures without words, the same in every language.</summary>
public static class TableArt
{
    /// <summary>
    /// A new value needs its own case in Button; the switch has no default, so without one the
    /// button would come out blank and no error would tell.
    /// </summary>
    public enum Kind { Gather, Edges, Ghost, Preview, ZoomIn, ZoomOut }


    /// <summary>
    /// The width alone sets the radius and the height just places the centre: 120 by 120 gives
    /// centre (60, 58) and radius 52.
    /// </summary>
    public static void Button(SKCanvas c, int w, int h, Kind kind)
    {
        var (x, y, r) = (w / 2f, h / 2f - 2, w / 2f - 8);
        Circle(c, x, y + 6, r + 2, A(Pal.Ink, 0.35f));
        using (var p = Vertical(6, h - 10, Lit(Pal.Teal, 0.25f), Pal.TealDark)) c.DrawCircle(x, y, r, p);
        Ring(c, x, y, r, 6, Pal.Ink);
        var s = w * 0.5f;
        switch (kind)
        {
            case Kind.Gather: Gather(c, x, y, s); break;
            case Kind.Edges: Edges(c, x, y, s); break;
            case Kind.Ghost: Ui.Icon(c, Ui.IconKind.Eye, x, y, s); break;
            case Kind.Preview: Preview(c, x, y, s); break;
            case Kind.ZoomIn: Bars(c, x, y, s, upright: true); break;
            case Kind.ZoomOut: Bars(c, x, y, s, upright: false); break;
        }
    }

    // Four small pieces drawn in from the corners towards the middle.
    private static void Gather(SKCanvas c, float x, float y, float s)
    {
        Rect(c, x - s * 0.14f, y - s * 0.14f, s * 0.28f, s * 0.28f, Pal.Ink, 4);
        Rect(c, x - s * 0.08f, y - s * 0.08f, s * 0.16f, s * 0.16f, SKColors.White, 3);
        // The signs mirror one arrow into the four corners, each pointing at the middle.
        foreach (var (dx, dy) in new[] { (-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f) })
        {
            Line(c, x + dx * s * 0.48f, y + dy * s * 0.48f, x + dx * s * 0.24f, y + dy * s * 0.24f, 12, Pal.Ink);
            Line(c, x + dx * s * 0.48f, y + dy * s * 0.48f, x + dx * s * 0.24f, y + dy * s * 0.24f, 5, SKColors.White);
            Poly(c, Pal.Ink, x + dx * s * 0.18f, y + dy * s * 0.18f, x + dx * s * 0.34f, y + dy * s * 0.2f, x + dx * s * 0.2f, y + dy * s * 0.34f);
        }
    }

    // A frame of small squares: only the border pieces.
    private static void Edges(SKCanvas c, float x, float y, float s)
    {
        var cell = s * 0.22f;
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                // Twelve of the sixteen cells lie on the border; the inner four stay faint and get
                // no white centre.
                var border = i == 0 || j == 0 || i == 3 || j == 3;
                var left = x - 2 * cell + i * cell;
                var top = y - 2 * cell + j * cell;
                Rect(c, left + 1, top + 1, cell - 2, cell - 2, border ? Pal.Ink : A(Pal.Ink, 0.25f), 2);
                if (border) Rect(c, left + 4, top + 4, cell - 8, cell - 8, SKColors.White, 1);
            }
        }
    }

    // A small framed picture: hills under a sun.
    private static void Preview(SKCanvas c, float x, float y, float s)
    {
        Rect(c, x - s * 0.5f, y - s * 0.38f, s, s * 0.76f, Pal.Ink, 6);
        Rect(c, x - s * 0.42f, y - s * 0.3f, s * 0.84f, s * 0.6f, Pal.Sky, 3);
        Circle(c, x + s * 0.2f, y - s * 0.12f, s * 0.1f, Pal.Sun);
        // Both hills end on the picture's bottom and side edges, so no clipping is needed.
        Poly(c, Pal.Leaf, x - s * 0.42f, y + s * 0.3f, x - s * 0.12f, y - s * 0.02f, x + s * 0.1f, y + s * 0.3f);
        Poly(c, Dark(Pal.Leaf, 0.2f), x - s * 0.05f, y + s * 0.3f, x + s * 0.2f, y + s * 0.08f, x + s * 0.42f, y + s * 0.3f);
    }

    // A plus or a minus drawn as bars, so that no letter is needed.
    private static void Bars(SKCanvas c, float x, float y, float s, bool upright)
    {
        var len = s * 0.36f;
        // Both dark bars come before both white ones, or the second dark bar would cut through the
        // white cross.
        Line(c, x - len, y, x + len, y, 22, Pal.Ink);
        if (upright) Line(c, x, y - len, x, y + len, 22, Pal.Ink);
        Line(c, x - len, y, x + len, y, 11, SKColors.White);
        if (upright) Line(c, x, y - len, x, y + len, 11, SKColors.White);
    }
}

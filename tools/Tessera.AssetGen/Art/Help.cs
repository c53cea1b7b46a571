/*
 * Fills a dictionary with draw functions for the help controls, keyed by HelpContent names. AddTo
 * is the way in: it only stores the functions, and a picture is painted when its function is later
 * called with a canvas, a width and a height. Paired on and off pictures share one method and
 * differ by a flag. The focus ring is cut into four corners and two straight bands, which share
 * the same two line widths so that the pieces can meet as one line.
 */
using SkiaSharp;
using Tessera.Game.Foundation;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The help buttons (ghost, edge filter), the time-lapse button and frame, the focus ring and the ghost note.</summary>
public static class Help
{
    // The ring's line lies this far inside each corner picture's outer edges.
    private const float RingInset = 20f;
    /// <summary>
    /// The ink line is 12 wide and the yellow one 6, both on the same centre line, so 3 of ink
    /// shows on either side.
    /// </summary>
    private const float RingOuter = 12f;
    private const float RingInner = 6f;

    /// <summary>
    /// Entries are set through the indexer, so a key already in the dictionary is replaced rather
    /// than rejected.
    /// </summary>
    public static void AddTo(Dictionary<string, Drawer> b)
    {
        b[HelpContent.GhostButton] = (c, w, h) => GhostButton(c, w, h, false);
        b[HelpContent.GhostButtonOn] = (c, w, h) => GhostButton(c, w, h, true);
        b[HelpContent.EdgeButton] = (c, w, h) => EdgeButton(c, w, h, false);
        b[HelpContent.EdgeButtonOn] = (c, w, h) => EdgeButton(c, w, h, true);
        b[HelpContent.TimeLapseButton] = TimeLapseButton;
        b[HelpContent.TimeLapseFrame] = (c, w, h) => Panel(c, new SKRect(8, 8, w - 8, h - 16), Pal.Teal, Pal.Cream, 50, 20);
        // Each corner passes its start angle and the picture corner the arc turns about. Skia's
        // angles run clockwise from the right, so the top-left piece, centred on its bottom-right
        // corner (w, h), sweeps from 180 (left) to 270 (up).
        b[HelpContent.FocusCornerTopLeft] = (c, w, h) => Corner(c, w, h, 180f, w, h);
        b[HelpContent.FocusCornerTopRight] = (c, w, h) => Corner(c, w, h, 270f, 0, h);
        b[HelpContent.FocusCornerBottomLeft] = (c, w, h) => Corner(c, w, h, 90f, w, 0);
        b[HelpContent.FocusCornerBottomRight] = (c, w, h) => Corner(c, w, h, 0f, 0, 0);
        // A band runs the full length of its picture with its line centred across it. It continues
        // a corner's line when that centre is placed RingInset in from the corner's outer edge.
        b[HelpContent.FocusEdgeAcross] = (c, w, h) => Band(c, new SKRect(0, h / 2f - RingOuter / 2f, w, h / 2f + RingOuter / 2f), new SKRect(0, h / 2f - RingInner / 2f, w, h / 2f + RingInner / 2f));
        b[HelpContent.FocusEdgeUpright] = (c, w, h) => Band(c, new SKRect(w / 2f - RingOuter / 2f, 0, w / 2f + RingOuter / 2f, h), new SKRect(w / 2f - RingInner / 2f, 0, w / 2f + RingInner / 2f, h));
        b[HelpContent.GhostNote(ContentCatalog.Japan)] = (c, w, h) => Note(c, w, h, "ゴーストあり", Lang.Ja);
        b[HelpContent.GhostNote(ContentCatalog.Korea)] = (c, w, h) => Note(c, w, h, "고스트 사용", Lang.Ko);
        b[HelpContent.GhostNote(ContentCatalog.English)] = (c, w, h) => Note(c, w, h, "With Ghost", Lang.En);
        b[HelpContent.GhostRule(ContentCatalog.Japan)] = (c, w, h) => Ui.Heading(c, w, h, NoticeWords.GhostRule(ContentCatalog.Japan), Lang.Ja, Pal.Teal);
        b[HelpContent.GhostRule(ContentCatalog.Korea)] = (c, w, h) => Ui.Heading(c, w, h, NoticeWords.GhostRule(ContentCatalog.Korea), Lang.Ko, Pal.Teal);
        b[HelpContent.GhostRule(ContentCatalog.English)] = (c, w, h) => Ui.Heading(c, w, h, NoticeWords.GhostRule(ContentCatalog.English), Lang.En, Pal.Teal);
    }

    private static void GhostButton(SKCanvas c, int w, int h, bool on)
    {
        Plate(c, new SKRect(6, 6, w - 6, h - 6), on ? Pal.Sun : Pal.Sky, 30, 5);
        Ghost(c, w / 2f, h / 2f - 4, h * 0.5f, on ? SKColors.White : A(SKColors.White, 0.75f));
    }

    /// <summary>A little ghost: a round head over a wavy hem, with two eyes.</summary>
    internal static void Ghost(SKCanvas c, float x, float y, float s, SKColor body)
    {
        using var path = new SKPath();
        var r = s * 0.42f;
        path.MoveTo(x - r, y + s * 0.45f);
        path.LineTo(x - r, y);
        // The arc goes from the left side over the top to the right; false joins it to the line
        // already drawn instead of starting a new outline.
        path.ArcTo(new SKRect(x - r, y - r, x + r, y + r), 180, 180, false);
        path.LineTo(x + r, y + s * 0.45f);
        // Three waves run back from right to left, each 2r/3 wide, first curving up and then down.
        // With s = 100, r is 42 and each wave 28, so the third ends exactly at the starting point.
        for (var i = 0; i < 3; i++)
        {
            var x0 = x + r - i * (2 * r / 3f);
            path.QuadTo(x0 - r / 6f, y + s * 0.3f, x0 - r / 3f, y + s * 0.45f);
            path.QuadTo(x0 - r / 2f, y + s * 0.6f, x0 - 2 * r / 3f, y + s * 0.45f);
        }
        path.Close();
        Path(c, path, body);
        PathStroke(c, path, 4, Pal.Ink);
        Circle(c, x - r * 0.38f, y - r * 0.05f, s * 0.07f, Pal.Ink);
        Circle(c, x + r * 0.38f, y - r * 0.05f, s * 0.07f, Pal.Ink);
    }

    private static void EdgeButton(SKCanvas c, int w, int h, bool on)
    {
        Plate(c, new SKRect(6, 6, w - 6, h - 6), on ? Pal.Sun : Pal.Leaf, 30, 5);
        // A 4 x 4 grid whose border cells are filled: the pieces of the picture's rim.
        var cell = w * 0.13f;
        // The grid is four cells wide, so two cells back from the middle centres it. At w = 100 a
        // cell is 13 and the grid starts at 24.
        var left = w / 2f - 2 * cell;
        var top = h / 2f - 4 - 2 * cell;
        for (var i = 0; i < 4; i++)
        {
            for (var j = 0; j < 4; j++)
            {
                var rim = i == 0 || j == 0 || i == 3 || j == 3;
                // Taking 1.5 off each side of a cell leaves a gap of 3 between neighbours.
                Rect(c, left + i * cell + 1.5f, top + j * cell + 1.5f, cell - 3, cell - 3, rim ? Pal.Ink : A(SKColors.White, 0.45f), 2);
            }
        }
    }

    private static void TimeLapseButton(SKCanvas c, int w, int h)
    {
        Plate(c, new SKRect(6, 6, w - 6, h - 6), Pal.Coral, 30, 5);
        var x = w / 2f;
        var y = h / 2f - 4;
        Circle(c, x, y, h * 0.3f, Pal.Ink);
        Circle(c, x, y, h * 0.25f, SKColors.White);
        Icon(c, x + 3, y, h * 0.26f);
    }

    private static void Icon(SKCanvas c, float x, float y, float s) => Ui.Icon(c, Ui.IconKind.Play, x, y, s);

    /// <summary>A quarter of the ring around a focused control: the arc turns about the picture's inner corner.</summary>
    private static void Corner(SKCanvas c, int w, int h, float startDegrees, float cx, float cy)
    {
        // The radius comes from the width alone, so the inset is equal on both outer edges only in
        // a square picture. At 100 x 100 the radius is 80.
        var r = w - RingInset;
        var oval = new SKRect(cx - r, cy - r, cx + r, cy + r);
        using var arc = new SKPath();
        arc.AddArc(oval, startDegrees, 90);
        // Ink goes down first; the narrower yellow stroke over it leaves the dark borders.
        using (var p = Stroke(Pal.Ink, RingOuter, round: false)) c.DrawPath(arc, p);
        using (var p = Stroke(Pal.Sun, RingInner, round: false)) c.DrawPath(arc, p);
        _ = h;
    }

    private static void Band(SKCanvas c, SKRect outer, SKRect inner)
    {
        using (var p = Fill(Pal.Ink)) c.DrawRect(outer, p);
        using (var p = Fill(Pal.Sun)) c.DrawRect(inner, p);
    }

    private static void Note(SKCanvas c, int w, int h, string label, Lang lang)
    {
        Plate(c, new SKRect(10, 14, w - 10, h - 8), Pal.Sky, 40, 5);
        Ghost(c, 62, h / 2f - 2, 64, SKColors.White);
        // A line w - 150 wide, centred here, runs from 109 to w - 41, which clears the ghost's
        // right side at about 89.
        Text(c, label, lang, w / 2f + 34, h / 2f - 2, 44, w - 150, SKColors.White, Pal.Ink, 0.16f);
    }
}

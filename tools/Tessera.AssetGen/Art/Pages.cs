/*
 * Lays out two full-page pictures, About and Howto, from the localised text in Words. Both put
 * down the sheet first, then a heading, then their content, and later drawing covers earlier, so
 * statement order is layer order. Howto pairs an array of diagram methods with the step texts by
 * index, and fits their shared 320 x 200 drawing space into cards. The diagrams are built from
 * small helpers such as MiniPiece, Arrow and KeyCap. Nothing is kept between calls, and canvas
 * transforms and clips are undone by Save and Restore pairs.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The about page and the how-to-play page.</summary>
public static class Pages
{
    /// <summary>
    /// The page height is used only here. The content below sits at fixed y positions, so a shorter
    /// page shrinks the sheet without moving what lies on it.
    /// </summary>
    private static SKRect Sheet(SKCanvas c, int w, int h, SKColor rim)
    {
        var r = new SKRect(20, 20, w - 20, h - 30);
        Panel(c, r, rim, Pal.Paper, 60, 24);
        return r;
    }

    public static void About(SKCanvas c, int w, int h, Words t)
    {
        Sheet(c, w, h, Pal.Teal);
        var head = Centered(w / 2f, 130, 700, 130);
        // The heading is given a size but no position, so the origin is moved to its box first.
        // Restore must follow, because the rest of the page is placed in page coordinates.
        c.Save();
        c.Translate(head.Left, head.Top);
        Ui.Heading(c, 700, 130, t.About, t.Lang, Pal.Teal);
        c.Restore();
        // Small wordmark badge.
        c.Save();
        c.Translate(w / 2f - 150, 230);
        Ui.Logo(c, 300, 100, t, false);
        c.Restore();
        var y = 420f;
        for (var i = 0; i < t.AboutLines.Length; i++)
        {
            // The last line is set apart as small print: 40 further down, smaller and softer in
            // colour. Six lines land at y = 420, 490, 560, 630, 700 and 810; a seventh would push
            // the last to 880, into the first link plate.
            if (i == t.AboutLines.Length - 1) y += 40;
            Body(c, t.AboutLines[i], t.Lang, w / 2f, y, i == t.AboutLines.Length - 1 ? 36 : 44, i == t.AboutLines.Length - 1 ? Pal.InkSoft : Pal.Ink, SKTextAlign.Center, i < t.AboutLines.Length - 1);
            y += 70;
        }
        var colours = new[] { C("4A90D9"), Pal.Coral, C("E0463C") };
        // Plate colour, icon case and t.Links entry are matched by index, so reordering one means
        // reordering all three. Links must hold at least three entries.
        for (var i = 0; i < 3; i++)
        {
            // Link hit areas: 760 x 140, centred, at y = 900, 1080 and 1260.
            var r = Centered(w / 2f, 900 + i * 180, 760, 140);
            Plate(c, r, colours[i], 50, 6);
            var ix = r.Left + 80;
            var iy = r.MidY - 6;
            Circle(c, ix, iy, 40, A(SKColors.White, 0.9f));
            // The icons are made of plain shapes in the plate's colour on the pale disc: a speech
            // bubble with a tail, a globe, and a screen with a play triangle.
            switch (i)
            {
                case 0:
                    Oval(c, ix, iy - 2, 24, 18, colours[i]);
                    Poly(c, colours[i], ix - 12, iy + 10, ix - 20, iy + 24, ix, iy + 14);
                    break;
                case 1:
                    Ring(c, ix, iy, 24, 5, colours[i]);
                    Oval(c, ix, iy, 10, 24, SKColors.Transparent);
                    using (var p = Stroke(colours[i], 4)) c.DrawOval(ix, iy, 10, 24, p);
                    Line(c, ix - 24, iy, ix + 24, iy, 4, colours[i]);
                    break;
                default:
                    Rect(c, ix - 26, iy - 18, 52, 36, colours[i], 10);
                    Poly(c, SKColors.White, ix - 8, iy - 10, ix + 12, iy, ix - 8, iy + 10);
                    break;
            }
            // The label is centred 40 right of the middle to make room for the icon. On the 760
            // wide plate it may take 540, from 150 to 690 past the left edge, while the disc ends
            // at 120.
            Text(c, t.Links[i], t.Lang, r.MidX + 40, iy, 50, r.Width - 220);
        }
        Body(c, t.Copyright, t.Lang, w / 2f, 1450, 32, Pal.InkSoft, SKTextAlign.Center);
    }

    public static void Howto(SKCanvas c, int w, int h, Words t)
    {
        Sheet(c, w, h, Pal.Sun);
        var head = Centered(w / 2f, 120, 600, 120);
        c.Save();
        c.Translate(head.Left, head.Top);
        Ui.Heading(c, 600, 120, t.Howto, t.Lang, Pal.Coral);
        c.Restore();
        // The order here is the order of the steps: diagram i is shown beside t.Steps[i], which
        // needs two lines of text. Adding a diagram needs a matching step in the words of each
        // language.
        Action<SKCanvas, SKRect>[] diagrams = [DragUp, Join, Lock, AllPlaced, ClockRuns, GhostKey, PlayByKeys];
        // Seven cards fill the sheet under its heading; each diagram is drawn for 320 x 200 and scaled into its card.
        const float cardHeight = 178f;
        // Step less height leaves a gap of 14 between cards. The seventh card runs from 220 + 6 *
        // 192 = 1372 to 1550, so the page must be at least 1580 high for the sheet to reach under
        // it.
        const float cardStep = 192f;
        const float scale = 0.75f;
        for (var i = 0; i < diagrams.Length; i++)
        {
            var top = 220 + i * cardStep;
            var card = new SKRect(60, top, w - 60, top + cardHeight);
            Rect(c, card.Left, card.Top, card.Width, card.Height, i % 2 == 0 ? C("FFF1DC") : C("E8F6F2"), 30);
            using (var p = Stroke(A(Pal.Ink, 0.25f), 3)) c.DrawRoundRect(new SKRoundRect(card, 30), p);
            // At 0.75 the picture measures 240 x 150, which leaves 16 above it and 12 below within
            // the 178 high card.
            var pic = new SKRect(card.Left + 16, card.Top + 16, card.Left + 16 + 320 * scale, card.Top + 16 + 200 * scale);
            Rect(c, pic.Left, pic.Top, pic.Width, pic.Height, SKColors.White, 20);
            c.Save();
            // The clip is set while the canvas is still in page coordinates. Translate has to come
            // before Scale, or the offset would shrink too: a left edge of 76 would land at 57.
            // Restore then drops clip and scale together, so the border below is not cut in half
            // along the edge.
            c.ClipRoundRect(new SKRoundRect(pic, 20), SKClipOperation.Intersect, true);
            c.Translate(pic.Left, pic.Top);
            c.Scale(scale);
            diagrams[i](c, new SKRect(0, 0, 320, 200));
            c.Restore();
            using (var p = Stroke(A(Pal.Ink, 0.5f), 3)) c.DrawRoundRect(new SKRoundRect(pic, 20), p);
            // The number badge is centred on the picture's top left corner and drawn after it, so
            // that it lies over both picture and border.
            Circle(c, card.Left + 16, card.Top + 16, 26, Pal.Coral);
            Ring(c, card.Left + 16, card.Top + 16, 26, 4, Pal.Ink);
            Text(c, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), Lang.En, card.Left + 16, card.Top + 16, 32, 36, SKColors.White, Pal.Ink, 0.12f, false);
            // Text is centred in the space right of the picture, with 20 kept free at either side.
            // For w = 1000 that space runs from 316 to 940, giving a centre of 628 and a width of
            // 584.
            var tx = (pic.Right + card.Right) / 2f;
            var maxW = card.Right - pic.Right - 40;
            Text(c, t.Steps[i][0], t.Lang, tx, card.Top + 64, 38, maxW, Pal.Ink, null, 0, false);
            Text(c, t.Steps[i][1], t.Lang, tx, card.Top + 126, 40, maxW, Pal.CoralDark, null, 0, false);
        }
    }

    /// <summary>
    /// Fills the outline first and strokes it second, so the ink line stays whole. The path from
    /// Piece is owned here and disposed on return.
    /// </summary>
    private static void MiniPiece(SKCanvas c, float x, float y, float s, SKColor col, bool right = true, bool top = true, bool hl = false, bool hb = false)
    {
        using var piece = Piece(x, y, s, right, top, hl, hb);
        Path(c, piece, col);
        PathStroke(c, piece, 3, Pal.Ink);
    }

    /// <summary>
    /// The head reaches 14 past the end point, so callers stop short of their target. For a line
    /// from (0, 0) to (100, 0) the tip is at x = 114 and the back corners near (85, 16) and (85,
    /// -16). With equal end points Atan2 gives 0 and the head points right.
    /// </summary>
    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1, SKColor col)
    {
        Line(c, x0, y0, x1, y1, 8, col);
        var a = MathF.Atan2(y1 - y0, x1 - x0);
        Poly(c, col, x1 + MathF.Cos(a) * 14, y1 + MathF.Sin(a) * 14,
            x1 + MathF.Cos(a + 2.3f) * 22, y1 + MathF.Sin(a + 2.3f) * 22,
            x1 + MathF.Cos(a - 2.3f) * 22, y1 + MathF.Sin(a - 2.3f) * 22);
    }

    /// <summary>
    /// The given point is the middle of the palm; the fingertip is 40 above it. The finger's
    /// outline goes on last, over the palm's ring.
    /// </summary>
    private static void Hand(SKCanvas c, float x, float y)
    {
        Circle(c, x, y, 18, C("FFD8B8"));
        Ring(c, x, y, 18, 3, Pal.Ink);
        Rect(c, x - 7, y - 40, 14, 34, C("FFD8B8"), 7);
        using (var p = Stroke(Pal.Ink, 3)) c.DrawRoundRect(x - 7, y - 40, 14, 34, 7, 7, p);
    }

    /// <summary>
    /// Board above, tray below, then the moving piece, arrow and hand on top. The hand at y = 90
    /// puts its fingertip at 50, on the piece drawn from y = 44 at size 44.
    /// </summary>
    private static void DragUp(SKCanvas c, SKRect r)
    {
        Rect(c, r.Left + 30, r.Top + 14, r.Width - 60, 110, C("F3E6D2"), 8);
        Rect(c, r.Left, r.Bottom - 66, r.Width, 66, C("8A5A34"));
        for (var i = 0; i < 4; i++) MiniPiece(c, r.Left + 20 + i * 75, r.Bottom - 52, 40, new[] { Pal.Coral, Pal.Teal, Pal.Sun, Pal.Pink }[i], i % 2 == 0, false);
        MiniPiece(c, r.Left + 150, r.Top + 44, 44, Pal.Leaf, true, true);
        Arrow(c, r.Left + 112, r.Bottom - 70, r.Left + 150, r.Top + 110, Pal.Coral);
        Hand(c, r.Left + 185, r.Top + 90);
    }

    private static void Join(SKCanvas c, SKRect r)
    {
        // Before: two matching pieces apart; after: snapped together with a sparkle.
        MiniPiece(c, r.Left + 30, r.Top + 30, 56, Pal.Teal, true, false);
        MiniPiece(c, r.Left + 150, r.Top + 30, 56, Pal.Sun, false, false, true);
        // The tip ends at 226 - 14 = 212, just right of the second piece, whose body spans 150 to
        // 206.
        Arrow(c, r.Left + 250, r.Top + 58, r.Left + 226, r.Top + 58, Pal.Coral);
        Text(c, "▼", Lang.Ja, r.MidX, r.Top + 112, 26, 40, Pal.InkSoft, null, 0, false);
        // The two x positions differ by exactly the piece size of 56, which closes the gap of 64
        // seen in the upper row.
        MiniPiece(c, r.MidX - 56, r.Top + 130, 56, Pal.Teal, true, false);
        MiniPiece(c, r.MidX, r.Top + 130, 56, Pal.Sun, false, false, true);
        using (var st = Star(r.MidX, r.Top + 124, 16, 7)) Path(c, st, Pal.Coral);
        Text(c, "OK!", Lang.En, r.Right - 50, r.Top + 158, 34, 80, Pal.Leaf, Pal.Ink, 0.14f, false);
    }

    private static void Lock(SKCanvas c, SKRect r)
    {
        var board = new SKRect(r.Left + 60, r.Top + 14, r.Right - 60, r.Bottom - 14);
        // The frame is a larger rectangle laid under the board, showing as a border 8 wide.
        Rect(c, board.Left - 8, board.Top - 8, board.Width + 16, board.Height + 16, C("A8703E"), 8);
        Rect(c, board.Left, board.Top, board.Width, board.Height, C("F3E6D2"));
        var s = board.Width / 3;
        var sh = board.Height / 3;
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                Rect(c, board.Left + i * s + 2, board.Top + j * sh + 2, s - 4, sh - 4, Hsv(30 + i * 40 + j * 70, 0.45f, 0.95f), 4);
        foreach (var (x, y) in new[] { (board.Left, board.Top), (board.Right, board.Top), (board.Left, board.Bottom), (board.Right, board.Bottom) })
        {
            Circle(c, x, y, 14, Pal.Coral);
            Ring(c, x, y, 14, 3, Pal.Ink);
        }
        Rect(c, board.MidX - 22, board.MidY - 6, 44, 34, Pal.Sun, 6);
        // Skia measures angles clockwise from the right, so starting at 180 and sweeping 180 draws
        // the upper half: the shackle of the padlock.
        using (var p = Stroke(Pal.Ink, 6)) c.DrawArc(new SKRect(board.MidX - 15, board.MidY - 28, board.MidX + 15, board.MidY + 6), 180, 180, false, p);
        using (var p = Stroke(Pal.Ink, 3)) c.DrawRoundRect(board.MidX - 22, board.MidY - 6, 44, 34, 6, 6, p);
    }

    private static void AllPlaced(SKCanvas c, SKRect r)
    {
        var board = new SKRect(r.Left + 70, r.Top + 20, r.Left + 250, r.Bottom - 20);
        var s = board.Width / 6;
        var sh = board.Height / 6;
        // Six by six tiles make the 36 of the label below, so the grid and that text must change
        // together. The tiles touch, unlike those in Lock, to read as one finished picture.
        for (var i = 0; i < 6; i++)
            for (var j = 0; j < 6; j++)
                Rect(c, board.Left + i * s, board.Top + j * sh, s, sh, Hsv(180 + i * 20 - j * 15, 0.5f, 0.95f - j * 0.05f));
        using (var p = Stroke(Pal.Ink, 4)) c.DrawRect(board, p);
        Text(c, "36/36", Lang.En, r.Left + 160, r.MidY, 36, 150, Pal.Sun, Pal.Ink, 0.16f, false);
        using (var st = Star(r.Right - 30, r.Top + 40, 24, 10)) Path(c, st, Pal.Sun);
        using (var st = Star(r.Left + 34, r.Bottom - 40, 20, 8)) Path(c, st, Pal.Coral);
    }

    private static void ClockRuns(SKCanvas c, SKRect r)
    {
        // The clock on the left, and the running time on a readout like the one above the board.
        var cx = r.Left + 74;
        var cy = r.MidY + 10;
        Clock(c, cx, cy, 46);
        // The sweep runs clockwise from just right of the top, -70 degrees, to 40 degrees at the
        // lower right. Its radius of 62 clears the clock face of 46 and ends 16 before the
        // readout.
        using (var p = Stroke(Pal.Coral, 6)) c.DrawArc(new SKRect(cx - 62, cy - 62, cx + 62, cy + 62), -70, 110, false, p);
        var readout = new SKRect(r.Left + 152, cy - 38, r.Right - 16, cy + 38);
        Rect(c, readout.Left, readout.Top, readout.Width, readout.Height, Pal.TealDark, 18);
        using (var p = Stroke(Pal.Ink, 4)) c.DrawRoundRect(new SKRoundRect(readout, 18), p);
        Text(c, "01:23", Lang.En, readout.MidX, readout.MidY, 46, readout.Width - 26, SKColors.White, null, 0, false);
    }

    /// <summary>A key cap with its name, as on a keyboard.</summary>
    private static void KeyCap(SKCanvas c, SKRect r, string name)
    {
        // The darker copy, 6 lower and drawn first, shows as the side of the key. It reaches below
        // the given rectangle, so callers leave room there.
        Rect(c, r.Left, r.Top + 6, r.Width, r.Height, Pal.InkSoft, 14);
        Rect(c, r.Left, r.Top, r.Width, r.Height, C("F7F3EE"), 14);
        using (var p = Stroke(Pal.Ink, 4)) c.DrawRoundRect(new SKRoundRect(r, 14), p);
        Text(c, name, Lang.En, r.MidX, r.MidY, r.Height * 0.5f, r.Width - 16, Pal.Ink, null, 0, false);
    }

    private static void GhostKey(SKCanvas c, SKRect r)
    {
        // The G key beside the board with the picture's ghost over it.
        KeyCap(c, new SKRect(r.Left + 24, r.MidY - 44, r.Left + 112, r.MidY + 44), "G");
        var board = new SKRect(r.Left + 140, r.Top + 24, r.Right - 24, r.Bottom - 24);
        Rect(c, board.Left, board.Top, board.Width, board.Height, C("F3E6D2"), 8);
        // The widths are floats, so the divisions by 3 keep their fractions. The tiles are mostly
        // transparent and let the board colour through, which makes the picture look faint.
        for (var i = 0; i < 3; i++)
            for (var j = 0; j < 3; j++)
                Rect(c, board.Left + i * board.Width / 3 + 3, board.Top + j * board.Height / 3 + 3, board.Width / 3 - 6, board.Height / 3 - 6, A(Hsv(190 + i * 30 + j * 25, 0.45f, 0.9f), 0.35f), 4);
        using (var p = Stroke(A(Pal.Ink, 0.5f), 3)) c.DrawRoundRect(new SKRoundRect(board, 8), p);
        Help.Ghost(c, board.MidX, board.MidY - 8, 90, SKColors.White);
    }

    private static void PlayByKeys(SKCanvas c, SKRect r)
    {
        // E, Tab and the arrows above, Enter below: the keys that play without the mouse.
        KeyCap(c, new SKRect(r.Left + 16, r.Top + 18, r.Left + 84, r.Top + 86), "E");
        KeyCap(c, new SKRect(r.Left + 96, r.Top + 18, r.Left + 196, r.Top + 86), "Tab");
        KeyCap(c, new SKRect(r.Left + 228, r.Top + 18, r.Left + 296, r.Top + 86), "↑");
        // Enter spans the same 16 to 196 as E and Tab together, which keeps the two rows aligned.
        KeyCap(c, new SKRect(r.Left + 16, r.Top + 110, r.Left + 196, r.Top + 178), "Enter");
        KeyCap(c, new SKRect(r.Left + 208, r.Top + 110, r.Left + 256, r.Top + 178), "←");
        KeyCap(c, new SKRect(r.Left + 262, r.Top + 110, r.Left + 310, r.Top + 178), "→");
    }
}

/*
 * Paints the two title pictures onto the caller's canvas, together with the tile lettering of the
 * game's name that both share. Each picture is built from back to front: scenery and jigsaw
 * pieces, then Wordmark, then a subtitle plate whose width follows the measured text. Placement
 * uses a generator seeded with a constant inside each method, so adding, removing or reordering a
 * draw shifts whatever is drawn from it afterwards. Many coordinates are literal numbers, so
 * changing w and h alone does not rescale a picture.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>The two title artworks; both sit on a transparent ground over the title background.</summary>
public static class TitleArt
{
    /// <summary>
    /// Ring pieces and wordmark tiles pick a colour by index modulo the length, so the list may
    /// grow or shrink but must not be empty. With seven entries, index 7 starts again at Coral.
    /// </summary>
    private static readonly SKColor[] PieceColours = [Pal.Coral, Pal.Teal, Pal.Sun, Pal.Pink, Pal.Sky, Pal.Leaf, Pal.Lilac];

    public static void First(SKCanvas c, int w, int h, Words t)
    {
        var rng = new Rng(1001);
        Glow(c, w / 2f, h / 2f, 520, A(SKColors.White, 0.6f));
        // Worked out before any piece is placed, because the ring below tests against this
        // rectangle; the plate itself is painted near the end, over the pieces and stars.
        var sub = Centered(w / 2f, h / 2f + 140, Math.Min(w - 300, Measure(t.Subtitle1, t.Lang, 52) + 110), 84);
        // A ring of tumbling pieces around the wordmark; a piece that would touch the subtitle moves outward.
        for (var i = 0; i < 16; i++)
        {
            var a = i * MathF.Tau / 16 + 0.2f;
            var rad = 400 + (i % 3) * 40;
            var s = rng.R(80, 130);
            float x, y;
            while (true)
            {
                x = w / 2f + MathF.Cos(a) * rad;
                y = h / 2f + MathF.Sin(a) * rad * 0.85f;
                // Only the piece's centre is tested, so the rectangle is grown by more than half
                // the square's diagonal (0.71 of s), which covers any tilt. For s = 100 the centre
                // must lie outside a margin of 91. Only rad changes in the loop and it keeps
                // growing, so the test ends.
                var reach = s * 0.75f + 16;
                if (!SKRect.Inflate(sub, reach, reach).Contains(x, y)) break;
                rad += 20;
            }
            c.Save();
            c.RotateDegrees(rng.R(-35, 35), x, y);
            using var piece = Piece(x - s / 2, y - s / 2, s, i % 2 == 0, i % 3 != 0);
            Shadow(c, new SKRoundRect(new SKRect(x - s / 2, y - s / 2, x + s / 2, y + s / 2), 10), 8, 8, 0.2f);
            Path(c, piece, PieceColours[i % PieceColours.Length]);
            using (var gloss = Vertical(y - s / 2, y + s / 2, A(SKColors.White, 0.4f), A(SKColors.White, 0))) c.DrawPath(piece, gloss);
            PathStroke(c, piece, 6, Pal.Ink);
            c.Restore();
        }
        for (var i = 0; i < 14; i++)
        {
            using var st = Star(rng.R(160, 920), rng.R(200, 880), rng.R(10, 22), rng.R(4, 8));
            Path(c, st, A(SKColors.White, 0.9f));
        }
        Wordmark(c, t, w / 2f, h / 2f - 45, 230, w - 260);
        Plate(c, sub, Pal.Teal, 40, 5);
        Text(c, t.Subtitle1, t.Lang, sub.MidX, sub.MidY - 6, 52, sub.Width - 60);
    }

    public static void Second(SKCanvas c, int w, int h, Words t)
    {
        var rng = new Rng(2002);
        // A framed picture being finished, with the last piece dropping in.
        var frame = new SKRect(190, 330, 890, 900);
        Shadow(c, new SKRoundRect(frame, 30), 12, 14, 0.3f);
        Rect(c, frame.Left, frame.Top, frame.Width, frame.Height, C("A8703E"), 30);
        var pic = Inset(frame, 30);
        // The clip keeps the scenery, grid and gap inside the rounded picture. It has to be
        // restored before the frame's outline, which lies outside that area and would otherwise
        // vanish.
        c.Save();
        c.ClipRoundRect(new SKRoundRect(pic, 12), SKClipOperation.Intersect, true);
        using (var p = Vertical(pic.Top, pic.Bottom, C("8FD3F2"), C("FFE6B8"))) c.DrawRect(pic, p);
        Motif.Sun(c, pic.Right - 120, pic.Top + 110, 55, C("FFF0A0"));
        Motif.Cloud(c, pic.Left + 140, pic.Top + 100, 50, SKColors.White);
        using (var hill = new SKPath())
        {
            hill.MoveTo(pic.Left, pic.Bottom);
            hill.LineTo(pic.Left, pic.Top + 330);
            hill.QuadTo(pic.Left + 200, pic.Top + 230, pic.MidX, pic.Top + 320);
            hill.QuadTo(pic.Right - 150, pic.Top + 400, pic.Right, pic.Top + 300);
            hill.LineTo(pic.Right, pic.Bottom);
            hill.Close();
            PathV(c, hill, pic.Top + 230, pic.Bottom, C("8CCB6A"), C("4F9A4A"));
        }
        for (var i = 0; i < 5; i++) Motif.Tree(c, rng, pic.Left + 60 + i * 120, pic.Top + 420 + (i % 2) * 30, 70, Pal.Leaf, C("6A4A2A"));
        using (var grid = Stroke(A(Pal.Ink, 0.25f), 3))
        {
            for (var i = 1; i < 4; i++)
            {
                c.DrawLine(pic.Left + i * pic.Width / 4, pic.Top, pic.Left + i * pic.Width / 4, pic.Bottom, grid);
                c.DrawLine(pic.Left, pic.Top + i * pic.Height / 4, pic.Right, pic.Top + i * pic.Height / 4, grid);
            }
        }
        // The hole is the third cell across and the second down of the four by four grid drawn
        // above, so its fractions must change along with that grid.
        var gap = new SKRect(pic.Left + pic.Width / 2, pic.Top + pic.Height / 4, pic.Left + pic.Width * 3 / 4, pic.Top + pic.Height / 2);
        Rect(c, gap.Left, gap.Top, gap.Width, gap.Height, C("5A3A22"));
        c.Restore();
        using (var p = Stroke(Pal.Ink, 6)) c.DrawRoundRect(new SKRoundRect(frame, 30), p);
        // The last piece hangs just over the frame, below the subtitle, on its way into the gap.
        var s = gap.Width;
        const float drop = 92;
        c.Save();
        c.RotateDegrees(-12, gap.MidX + 60, gap.Top - drop + 60);
        using (var piece = Piece(gap.Left + 60, gap.Top - drop, s, true, true))
        {
            Path(c, piece, Pal.Sun);
            PathStroke(c, piece, 6, Pal.Ink);
        }
        c.Restore();
        // The picture stands 20 units over the canvas top (its centre is 440 on a 1920-unit canvas): the tiles,
        // tilted, keep clear of that edge and of the subtitle below them.
        Wordmark(c, t, w / 2f, 134, 176, w - 200);
        var subWidth = Math.Min(w - 200, Measure(t.Subtitle2, t.Lang, 42) + 90);
        var sub = Centered(w / 2f, 282, subWidth, 74);
        Plate(c, sub, Pal.Teal, 34, 5);
        Text(c, t.Subtitle2, t.Lang, sub.MidX, sub.MidY - 4, 42, sub.Width - 60);
    }

    /// <summary>The game's name in chunky letters, each glyph on its own colour so the word reads as tiles.</summary>
    public static void Wordmark(SKCanvas c, Words t, float cx, float cy, float size, float maxWidth)
    {
        var chars = t.Name.Select(ch => ch.ToString()).ToArray();
        var widths = chars.Select(ch => Measure(ch, t.Lang, size)).ToArray();
        // Widths are measured once at full size and then scaled, gaps included. Widths 60 and 80
        // at size 100 give 60 + 80 + 8 = 148; a maxWidth of 74 makes scale 0.5, size 50 and a
        // start 37 left of cx. A short name is never enlarged, since scale stops at 1.
        var total = widths.Sum() + (chars.Length - 1) * size * 0.08f;
        var scale = Math.Min(1f, maxWidth / total);
        size *= scale;
        var x = cx - total * scale / 2;
        for (var i = 0; i < chars.Length; i++)
        {
            var wch = widths[i] * scale;
            // Each tile is one gap wider than its letter, half on either side, so neighbours meet
            // edge to edge before tilting, and the row reaches half a gap past the measured width
            // at both ends.
            var tile = Centered(x + wch / 2, cy, wch + size * 0.08f, size * 1.05f);
            c.Save();
            c.RotateDegrees(i % 2 == 0 ? -5 : 5, tile.MidX, tile.MidY);
            Shadow(c, new SKRoundRect(tile, size * 0.2f), 10, 8, 0.3f);
            using (var p = Vertical(tile.Top, tile.Bottom, Lit(PieceColours[i % PieceColours.Length], 0.2f), PieceColours[i % PieceColours.Length])) c.DrawRoundRect(new SKRoundRect(tile, size * 0.2f), p);
            using (var p = Stroke(Pal.Ink, 8)) c.DrawRoundRect(new SKRoundRect(tile, size * 0.2f), p);
            Text(c, chars[i], t.Lang, tile.MidX, tile.MidY, size * 0.78f, wch * 1.2f, SKColors.White, Pal.Ink, 0.14f);
            c.Restore();
            x += wch + size * 0.08f;
        }
    }
}

/*
 * Paints the game's buttons, panels, badges, banners and backgrounds, mostly one picture per
 * public method, on a canvas supplied by the caller. The methods keep no state between calls and
 * can run in any order; those that scatter things make their own generator from a constant seed,
 * so the order of draws inside them decides the picture. Within a method the order of painting
 * matters, commonly shadow, fill, details, outline, lettering. TextButton and BarPlate place their
 * symbols through Icon, and FamilySize gives related labels one letter size. Sizes come partly
 * from w and h and partly from literal coordinates, so check both before changing a canvas size.
 */
using SkiaSharp;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>Buttons, panels, badges and backgrounds of both scenes.</summary>
public static class Ui
{
    public enum IconKind { None, Play, Eye, Retry, Home, Next, Grid, Question, Info, Back, Menu }

    public static void Glyph(SKCanvas c, int w, int h, string s)
    {
        // The minus sign is built from two rounded bars instead of a letter: an ink bar reaching 5
        // units past the white one on each side serves as its outline. The width follows w, but
        // the thickness stays at 16.
        if (s == "-")
        {
            var bar = Centered(w / 2f, h / 2f, w * 0.62f, 16);
            Rect(c, bar.Left - 5, bar.Top - 5, bar.Width + 10, bar.Height + 10, Pal.Ink, 12);
            Rect(c, bar.Left, bar.Top, bar.Width, bar.Height, SKColors.White, 8);
            return;
        }
        // The full stop is pushed 26 units below the middle, while the colon and other characters
        // stay centred. Both punctuation marks use size 84 instead of 88.
        Text(c, s, Lang.En, w / 2f, h / 2f + (s == "." ? 26 : 0), s is ":" or "." ? 84 : 88, w - 6, Pal.Paper, Pal.Ink, 0.2f, false);
    }

    public static void LetterboxBar(SKCanvas c, int w, int h)
    {
        c.Clear(C("2B1D2A"));
        // Each stripe climbs at 45 degrees from (i, h) to (i + h, 0). Starting at -h makes the
        // first one end at the top left corner, so the left side is striped as well; starting at 0
        // would leave a bare triangle there.
        for (var i = -h; i < w; i += 16) Line(c, i, h, i + h, 0, 3, C("33232F"));
    }

    public static void CloseButton(SKCanvas c, int w, int h)
    {
        Circle(c, w / 2f, h / 2f + 4, w / 2f - 6, A(Pal.Ink, 0.35f));
        using (var p = Vertical(6, h - 10, Lit(Pal.Coral, 0.2f), Pal.CoralDark)) c.DrawCircle(w / 2f, h / 2f - 2, w / 2f - 8, p);
        Ring(c, w / 2f, h / 2f - 2, w / 2f - 8, 6, Pal.Ink);
        var s = w * 0.18f;
        // Both ink strokes come before both white ones. Finishing one arm at a time would lay the
        // second arm's ink across the first arm's white. Widths 22 and 12 leave an ink edge of 5
        // on each side.
        Line(c, w / 2f - s, h / 2f - 2 - s, w / 2f + s, h / 2f - 2 + s, 22, Pal.Ink);
        Line(c, w / 2f + s, h / 2f - 2 - s, w / 2f - s, h / 2f - 2 + s, 22, Pal.Ink);
        Line(c, w / 2f - s, h / 2f - 2 - s, w / 2f + s, h / 2f - 2 + s, 12, SKColors.White);
        Line(c, w / 2f + s, h / 2f - 2 - s, w / 2f - s, h / 2f - 2 + s, 12, SKColors.White);
    }

    /// <summary>The stand-in advertisement under the screens, in the player's language.</summary>
    public static void AdBanner(SKCanvas c, int w, int h, string folder)
    {
        var ad = AdWords.For(folder);
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(w, h), C("2FB8C8"), C("5A6AE0"))) c.DrawRect(0, 0, w, h, p);
        // The remainders vary the bubbles without a generator: y cycles through 20, 50 and 80, and
        // the radius through 14, 20, 26 and 32.
        for (var i = 0; i < 8; i++) Circle(c, 40 + i * 85, 20 + (i % 3) * 30, 14 + i % 4 * 6, A(SKColors.White, 0.12f));
        Rect(c, 20, 14, 72, 72, SKColors.White, 18);
        Circle(c, 56, 50, 24, C("FF8A3A"));
        Oval(c, 56, 50, 30, 10, A(C("5A6AE0"), 0.8f));
        Text(c, ad.Name, ad.Lang, 260, 38, 36, 300, SKColors.White, C("1A2A6A"), 0.12f, false);
        Text(c, ad.Line, ad.Lang, 260, 74, 20, 320, C("E8F4FF"), null, 0, false, false);
        Plate(c, new SKRect(440, 26, 590, 86), Pal.Sun, 24, 4);
        Text(c, ad.Order, ad.Lang, 515, 51, 26, 120, SKColors.White, Pal.Ink, 0.14f, false);
        // The mark is tied to the right edge through w, unlike the logo, texts and order plate,
        // which stand at fixed coordinates. Its text centre, w - 24 and 15, is the middle of this
        // box.
        Rect(c, w - 44, 4, 40, 22, A(SKColors.Black, 0.45f), 5);
        Text(c, ad.Mark, ad.Lang, w - 24, 15, 15, 36, SKColors.White, null, 0, false);
    }

    public static void GameBackground(SKCanvas c, int w, int h)
    {
        using (var p = Vertical(0, h, C("F6EBDD"), C("EADCC8"))) c.DrawRect(0, 0, w, h, p);
        var rng = new Rng(4242);
        for (var y = 0; y < h; y += 120)
        {
            // Integer division gives the row number, and odd rows start 60 further right, like
            // bricks: y = 120 starts at x = 60, y = 240 at 0 again. Every piece takes two draws,
            // so another canvas width changes the number of columns and with it the shapes in
            // later rows.
            for (var x = (y / 120 % 2) * 60; x < w; x += 120)
            {
                using var piece = Piece(x + 30, y + 30, 50, rng.F() < 0.5f, rng.F() < 0.5f);
                Path(c, piece, A(C("D8C4AA"), 0.28f));
            }
        }
        Glow(c, w / 2f, h * 0.45f, w * 0.8f, A(SKColors.White, 0.35f));
    }

    public static void Board(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(0, 0, w, h);
        using (var p = Vertical(0, h, C("B07A4E"), C("7E5232"))) c.DrawRoundRect(new SKRoundRect(outer, 24), p);
        using (var p = Stroke(C("C89468"), 4)) c.DrawRoundRect(new SKRoundRect(Inset(outer, 6), 20), p);
        // The playing area is a fixed 900 unit square from 20 to 920, whatever w and h are; those
        // two shape only the wooden surround and the gradient behind it.
        var inner = new SKRect(20, 20, 920, 920);
        Rect(c, inner.Left - 4, inner.Top - 4, inner.Width + 8, inner.Height + 8, C("5A3820"), 6);
        using (var p = Vertical(20, 920, C("F3E6D2"), C("E8D6BE"))) c.DrawRect(inner, p);
        using var grid = Stroke(A(C("B89A78"), 0.45f), 2, false);
        grid.PathEffect = SKPathEffect.CreateDash([10, 8], 0);
        // Five lines each way cut the 900 units into six cells of 150. The first line is at 170
        // and the last at 770; the outer edges get no dashes.
        for (var i = 1; i < 6; i++)
        {
            c.DrawLine(20 + i * 150, 20, 20 + i * 150, 920, grid);
            c.DrawLine(20, 20 + i * 150, 920, 20 + i * 150, grid);
        }
        foreach (var (x, y) in new[] { (20f, 20f), (920f, 20f), (20f, 920f), (920f, 920f) })
        {
            Circle(c, x, y, 12, C("E8B860"));
            Ring(c, x, y, 12, 3, C("5A3820"));
        }
    }

    public static void Header(SKCanvas c, int w, int h, Words t)
    {
        // The top edge lies 40 units above the canvas, which hides nearly all of the upper
        // corners' 50 unit rounding: at the canvas edge the curve is only about 1 unit in from the
        // side. The bottom stops 14 short to leave room for the shadow.
        var body = new SKRect(0, -40, w, h - 14);
        Shadow(c, new SKRoundRect(body, 50), 8, 8, 0.3f);
        using (var p = Vertical(0, h, Lit(Pal.Teal, 0.1f), Pal.TealDark)) c.DrawRoundRect(new SKRoundRect(body, 50), p);
        using (var p = Stroke(Pal.Ink, 6)) c.DrawRoundRect(new SKRoundRect(Inset(body, 3), 48), p);
        Rect(c, 30, 60, 260, 150, A(SKColors.Black, 0.18f), 30);
        Text(c, t.Labels.Stage, t.Lang, 160, 92, 40, 220, Pal.Sun, Pal.Ink, 0.14f, false);
        // This well gets only a clock, and the one to its left only the stage label; no digits are
        // painted in either.
        Rect(c, 330, 60, 420, 150, A(SKColors.Black, 0.18f), 30);
        Clock(c, 395, 135, 42);
        using (var dash = Stroke(A(SKColors.White, 0.35f), 4))
        {
            dash.PathEffect = SKPathEffect.CreateDash([12, 10], 0);
            c.DrawLine(12, h - 30, w - 12, h - 30, dash);
        }
    }

    public static void MenuButton(SKCanvas c, int w, int h)
    {
        Plate(c, new SKRect(6, 6, w - 6, h - 6), Pal.Sun, 36, 6);
        Hamburger(c, w / 2f, h / 2f - 8, w * 0.42f, Pal.Ink);
    }

    public static void TrayBox(SKCanvas c, int w, int h)
    {
        // The body runs 40 units past the bottom of the canvas, so its lower rounding is almost
        // wholly cut off and the tray seems to rise from the edge. The outline further down uses
        // the same h + 40, which keeps its bottom stroke out of sight.
        var body = new SKRect(0, 14, w, h + 40);
        Shadow(c, new SKRoundRect(body, 50), -6, 10, 0.3f);
        using (var p = Vertical(14, h, C("C8925E"), C("8A5A34"))) c.DrawRoundRect(new SKRoundRect(body, 50), p);
        // The seams must be painted before the well, which then hides them wherever it lies and
        // leaves them only on the wood around it.
        for (var y = 40; y < h; y += 34) Line(c, 30, y, w - 30, y, 3, A(C("6A4024"), 0.35f));
        var well = new SKRect(24, 44, w - 24, h - 20);
        using (var p = Vertical(well.Top, well.Bottom, C("5E3A22"), C("7A4E30"))) c.DrawRoundRect(new SKRoundRect(well, 34), p);
        using (var p = Stroke(A(SKColors.White, 0.25f), 3)) c.DrawRoundRect(new SKRoundRect(Inset(well, 4), 30), p);
        using (var p = Stroke(Pal.Ink, 6)) c.DrawRoundRect(new SKRoundRect(new SKRect(3, 17, w - 3, h + 40), 48), p);
        Rect(c, w / 2f - 60, 22, 120, 12, A(SKColors.White, 0.35f), 6);
    }

    public static void ResultPanel(SKCanvas c, int w, int h)
    {
        Panel(c, new SKRect(10, 10, w - 10, h - 20), Pal.Sun, Pal.Cream, 70, 28);
        var rng = new Rng(77);
        for (var i = 0; i < 40; i++)
        {
            var x = rng.R(60, w - 60);
            // Confetti falls either in a band from 50 to 200 or in one from h - 220 to h - 60, so
            // the middle of the panel stays free. Each branch takes one draw, so the choice does
            // not upset the sequence for later scraps.
            var y = rng.F() < 0.5f ? rng.R(50, 200) : rng.R(h - 220, h - 60);
            var col = rng.Pick(new[] { Pal.Coral, Pal.Teal, Pal.Pink, Pal.Sky, Pal.Leaf });
            c.Save();
            // Turning about the scrap's own centre keeps it at the drawn position. Without the
            // save and restore around it, the turns would add up from one scrap to the next.
            c.RotateDegrees(rng.R(0, 180), x, y);
            Rect(c, x - 10, y - 5, 20, 10, A(col, 0.8f), 3);
            c.Restore();
        }
    }

    public static void NewRecord(SKCanvas c, int w, int h, Words t)
    {
        using (var burst = Star(w / 2f, h / 2f, h * 0.7f, h * 0.5f, 16)) { }
        Plate(c, new SKRect(10, 14, w - 10, h - 8), Pal.Coral, 40, 5);
        // White lettering with a plum edge reads on the coral at a glance; the stars keep to the corners, clear of it.
        using (var st = Star(34, 26, 22, 9)) { Path(c, st, Pal.Sun); PathStroke(c, st, 4, Pal.Ink); }
        using (var st = Star(w - 34, 26, 22, 9)) { Path(c, st, Pal.Sun); PathStroke(c, st, 4, Pal.Ink); }
        Text(c, t.Labels.NewRecord, t.Lang, w / 2f, h / 2f + 2, 62, w - 60, SKColors.White, Pal.Ink, 0.2f);
    }

    /// <summary>A plate titled with the best-time label; the game draws the stored time's digits on its lower half.</summary>
    public static void BestTime(SKCanvas c, int w, int h, Words t)
    {
        Plate(c, new SKRect(10, 8, w - 10, h - 8), Pal.Teal, 36, 5);
        Text(c, t.Labels.BestTime, t.Lang, w / 2f, 34, 34, w - 80, Pal.Sun, Pal.Ink, 0.16f);
    }

    public static void ShareButton(SKCanvas c, int w, int h, Words t)
    {
        Plate(c, new SKRect(6, 6, w - 6, h - 6), C("4A90D9"), 44, 6);
        // The disc spans 40 to 120 across, and the label, centred on 250 with a limit of 220,
        // spans at most 140 to 360, so 20 units stay free between them.
        Circle(c, 80, h / 2f - 6, 40, A(SKColors.White, 0.9f));
        ShareIcon(c, 80, h / 2f - 6, 38, C("2A5A9A"));
        Text(c, t.Labels.Share, t.Lang, 250, h / 2f - 6, 56, 220, SKColors.White, Pal.Ink, 0.15f);
    }

    public static void TitleBackground(SKCanvas c, int w, int h)
    {
        using (var p = Vertical(0, h, C("FFD9B0"), C("FFEFD8"), C("BFE6E0"))) c.DrawRect(0, 0, w, h, p);
        Glow(c, w / 2f, 520, 700, A(C("FFF6D0"), 0.8f));
        // Each ray is a triangle 0.12 radians wide in a step of about 0.26, so the light takes a
        // little under half of the circle. Its length of 1600 carries it over the edges: on a
        // canvas of 1080 by 1920 the farthest corner is about 1500 from the centre.
        for (var i = 0; i < 24; i++)
        {
            var a = i * MathF.Tau / 24;
            using var ray = new SKPath();
            ray.MoveTo(w / 2f, 520);
            ray.LineTo(w / 2f + MathF.Cos(a) * 1600, 520 + MathF.Sin(a) * 1600);
            ray.LineTo(w / 2f + MathF.Cos(a + 0.12f) * 1600, 520 + MathF.Sin(a + 0.12f) * 1600);
            ray.Close();
            Path(c, ray, A(SKColors.White, 0.12f));
        }
        // The two ridges and the pieces share this generator, so a change to either ridge call can
        // move every piece as well. The clouds take no draws from it.
        var rng = new Rng(90210);
        Motif.Cloud(c, 170, 1180, 90, A(SKColors.White, 0.85f));
        Motif.Cloud(c, 900, 1100, 110, A(SKColors.White, 0.85f));
        // The far ridge has to come first, because the nearer one starts lower and covers its
        // foot. Both are closed down to h, so no background shows beneath them.
        using (var hill = Motif.RidgePath(rng, 1500, 60, h)) PathV(c, hill, 1440, h, C("9ED8A8"), C("6AB88A"));
        using (var hill = Motif.RidgePath(rng, 1660, 50, h)) PathV(c, hill, 1600, h, C("7CC89A"), C("4E9E78"));
        for (var i = 0; i < 18; i++)
        {
            var x = rng.R(40, w - 40);
            var y = rng.R(1120, 1880);
            c.Save();
            c.RotateDegrees(rng.R(-30, 30), x, y);
            using var piece = Piece(x - 30, y - 30, 60, rng.F() < 0.5f, rng.F() < 0.5f);
            Path(c, piece, A(rng.Pick(new[] { Pal.Coral, Pal.Teal, Pal.Sun, Pal.Pink, Pal.Sky }), 0.55f));
            PathStroke(c, piece, 4, A(Pal.Ink, 0.3f));
            c.Restore();
        }
    }

    public static void SelectBackground(SKCanvas c, int w, int h)
    {
        using (var p = Vertical(0, h, C("CDEBEA"), C("F6EEDC"))) c.DrawRect(0, 0, w, h, p);
        // Dots stand 90 apart, and every second row starts 45 further right. Both loops begin at
        // zero, so the first row and column are cut in half by the canvas edge.
        for (var y = 0; y < h; y += 90)
            for (var x = (y / 90 % 2) * 45; x < w; x += 90)
                Circle(c, x, y, 10, A(SKColors.White, 0.55f));
        var rng = new Rng(31337);
        for (var i = 0; i < 12; i++)
        {
            var x = rng.R(0, w);
            var y = rng.R(0, h);
            // The point drawn is the piece's top left corner, and it may fall anywhere on the
            // canvas, so pieces can run off the right and bottom edges.
            using var piece = Piece(x, y, 90, rng.F() < 0.5f, rng.F() < 0.5f);
            Path(c, piece, A(rng.Pick(new[] { Pal.Coral, Pal.Teal, Pal.Sun, Pal.Pink }), 0.15f));
        }
    }

    /// <summary>A bright coral ring, open in the middle, laid over the selected stage's button frame.</summary>
    public static void StageSelectedMark(SKCanvas c, int w, int h)
    {
        var ring = new SKRoundRect(new SKRect(8, 8, w - 8, h - 8), 26);
        // Three strokes build the ring. Ink 16 wide centred on 8 covers 0 to 16 and just reaches
        // the canvas edge, and coral 10 wide covers 3 to 13, leaving 3 of ink on both sides. The
        // white line covers 4.5 to 7.5, on the coral's outer half.
        using (var s = Stroke(Pal.Ink, 16)) c.DrawRoundRect(ring, s);
        using (var s = Stroke(Pal.Coral, 10)) c.DrawRoundRect(ring, s);
        using (var s = Stroke(A(SKColors.White, 0.7f), 3)) c.DrawRoundRect(new SKRoundRect(new SKRect(6, 6, w - 6, h - 6), 28), s);
    }

    public static void StageButtonFrame(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(2, 2, w - 2, h - 2);
        using var path = new SKPath();
        path.AddRoundRect(new SKRoundRect(outer, 22));
        path.AddRect(new SKRect(10, 10, w - 10, h - 10));
        // Even-odd filling turns the inner rectangle into a hole, so the button's picture can show
        // through. Under the default winding rule both shapes, running the same way round, would
        // fill as one solid block. The band left is 8 units wide, from 2 to 10.
        path.FillType = SKPathFillType.EvenOdd;
        PathV(c, path, 0, h, C("FFE6A8"), C("E8A850"));
        Rect(c, 6, 6, w - 12, 4, A(SKColors.White, 0.6f));
        using (var s = Stroke(Pal.Ink, 4)) c.DrawRoundRect(new SKRoundRect(Inset(outer, 1), 21), s);
        using (var s = Stroke(A(Pal.Ink, 0.6f), 2)) c.DrawRect(new SKRect(10, 10, w - 10, h - 10), s);
    }

    public static void StatusPanel(SKCanvas c, int w, int h, Words t)
    {
        var body = new SKRect(8, 8, w - 8, h - 14);
        Shadow(c, new SKRoundRect(body, 40), 6, 6, 0.25f);
        using (var p = Vertical(body.Top, body.Bottom, SKColors.White, C("E6E6E6"))) c.DrawRoundRect(new SKRoundRect(body, 40), p);
        using (var p = Stroke(C("5A5A5A"), 6)) c.DrawRoundRect(new SKRoundRect(Inset(body, 3), 38), p);
        Line(c, w / 2f, 40, w / 2f, h - 50, 4, C("C8C8C8"));
        // Each half of the panel gets its own label pill. The left one runs from 40 to w / 2 - 40,
        // which puts its middle at w / 4, where the label is centred; the right one mirrors this
        // at three quarters of w.
        Rect(c, 40, 30, w / 2f - 80, 60, C("F4F4F4"), 30);
        Rect(c, w / 2f + 40, 30, w / 2f - 80, 60, C("F4F4F4"), 30);
        // Dark grey lettering: the game tints the whole panel, and dark text survives any tint.
        var size = FamilySize([t.Labels.BestTime, t.Labels.Stage], t.Lang, 40, w / 2f - 120);
        Text(c, t.Labels.BestTime, t.Lang, w / 4f, 60, size, w / 2f - 120, C("4A4A4A"), null, 0, false);
        Text(c, t.Labels.Stage, t.Lang, w * 0.75f, 60, size, w / 2f - 120, C("4A4A4A"), null, 0, false);
        // These two lower fields are left empty here: only the labels above them are lettered.
        Rect(c, 50, 110, w / 2f - 100, 110, C("F0F0F0"), 24);
        Rect(c, w / 2f + 50, 110, w / 2f - 100, 110, C("F0F0F0"), 24);
    }

    public static void ClearBadge(SKCanvas c, int w, int h, Words t)
    {
        c.Save();
        // The whole badge is painted inside this turn, so seal, rings and lettering tilt together.
        // The radii are all taken from w, which keeps the badge round even if h differs; h only
        // sets the centre, and the two small stars stay a fixed 60 above and below it.
        c.RotateDegrees(-14, w / 2f, h / 2f);
        var red = C("E0463C");
        using (var st = Star(w / 2f, h / 2f, w * 0.48f, w * 0.42f, 20, 0)) Path(c, st, A(red, 0.95f));
        Circle(c, w / 2f, h / 2f, w * 0.36f, Pal.Paper);
        Ring(c, w / 2f, h / 2f, w * 0.36f, 8, red);
        Ring(c, w / 2f, h / 2f, w * 0.3f, 3, red);
        Text(c, t.Labels.Clear, t.Lang, w / 2f, h / 2f, 62, w * 0.56f, red, Pal.Paper, 0.0f, false);
        using (var st = Star(w / 2f, h / 2f - 60, 14, 6)) Path(c, st, red);
        using (var st = Star(w / 2f, h / 2f + 60, 14, 6)) Path(c, st, red);
        c.Restore();
    }

    /// <summary>
    /// Draws one symbol centred on (x, y) and scaled by s, changing no canvas state. Most are an
    /// ink shape with a smaller white one on top, so the ink has to be painted first to remain as
    /// an outline. None has no case and therefore paints nothing.
    /// </summary>
    public static void Icon(SKCanvas c, IconKind kind, float x, float y, float s)
    {
        switch (kind)
        {
            case IconKind.Play:
                Poly(c, Pal.Ink, x - s * 0.35f, y - s * 0.5f, x + s * 0.55f, y, x - s * 0.35f, y + s * 0.5f);
                Poly(c, SKColors.White, x - s * 0.22f, y - s * 0.3f, x + s * 0.32f, y, x - s * 0.22f, y + s * 0.3f);
                break;
            case IconKind.Eye:
                Oval(c, x, y, s * 0.6f, s * 0.36f, Pal.Ink);
                Oval(c, x, y, s * 0.5f, s * 0.27f, SKColors.White);
                Circle(c, x, y, s * 0.2f, Pal.Ink);
                break;
            case IconKind.Retry:
            {
                using var arc = new SKPath();
                // Skia measures angles clockwise from the right, so the arc starts at the upper
                // right and sweeps 290 degrees, leaving a gap of 70 at the top. The triangle below
                // sits over the arc's start and makes it an arrow.
                arc.AddArc(new SKRect(x - s * 0.4f, y - s * 0.4f, x + s * 0.4f, y + s * 0.4f), -60, 290);
                PathStroke(c, arc, s * 0.24f, Pal.Ink);
                PathStroke(c, arc, s * 0.12f, SKColors.White);
                Poly(c, Pal.Ink, x + s * 0.1f, y - s * 0.62f, x + s * 0.5f, y - s * 0.4f, x + s * 0.12f, y - s * 0.12f);
                break;
            }
            case IconKind.Home:
                Poly(c, Pal.Ink, x - s * 0.55f, y, x, y - s * 0.55f, x + s * 0.55f, y);
                Rect(c, x - s * 0.38f, y - s * 0.05f, s * 0.76f, s * 0.55f, Pal.Ink, 4);
                Rect(c, x - s * 0.28f, y + s * 0.02f, s * 0.56f, s * 0.4f, SKColors.White, 3);
                Rect(c, x - s * 0.1f, y + s * 0.15f, s * 0.2f, s * 0.3f, Pal.Ink, 2);
                break;
            case IconKind.Next:
                Poly(c, Pal.Ink, x - s * 0.5f, y - s * 0.45f, x + s * 0.1f, y, x - s * 0.5f, y + s * 0.45f);
                Poly(c, Pal.Ink, x - s * 0.05f, y - s * 0.45f, x + s * 0.55f, y, x - s * 0.05f, y + s * 0.45f);
                break;
            case IconKind.Grid:
                // Squares of 0.28 s at steps of 0.36 s fill the symbol exactly: 2 x 0.36 + 0.28 =
                // 1. The parity of i + j gives five ink and four white squares, with ink in the
                // corners.
                for (var i = 0; i < 3; i++)
                    for (var j = 0; j < 3; j++)
                        Rect(c, x - s * 0.5f + i * s * 0.36f, y - s * 0.5f + j * s * 0.36f, s * 0.28f, s * 0.28f, (i + j) % 2 == 0 ? Pal.Ink : SKColors.White, 3);
                break;
            case IconKind.Question:
                Circle(c, x, y, s * 0.5f, Pal.Ink);
                Text(c, "?", Lang.En, x, y, s * 0.7f, s, SKColors.White, null, 0, false);
                break;
            case IconKind.Info:
                Circle(c, x, y, s * 0.5f, Pal.Ink);
                Text(c, "i", Lang.En, x, y, s * 0.7f, s, SKColors.White, null, 0, false);
                break;
            case IconKind.Back:
                Poly(c, Pal.Ink, x + s * 0.3f, y - s * 0.5f, x - s * 0.45f, y, x + s * 0.3f, y + s * 0.5f);
                Poly(c, SKColors.White, x + s * 0.18f, y - s * 0.28f, x - s * 0.2f, y, x + s * 0.18f, y + s * 0.28f);
                break;
            case IconKind.Menu:
                Hamburger(c, x, y, s, Pal.Ink);
                break;
        }
    }

    /// <summary>
    /// A plate holding an icon and a translated label: every menu item and navigation button. Buttons shown side by
    /// side or in one list pass their whole family of labels, so that all of them letter at one size.
    /// </summary>
    public static void TextButton(SKCanvas c, int w, int h, string label, Lang lang, SKColor color, IconKind icon, string[]? family = null)
    {
        Plate(c, new SKRect(6, 6, w - 6, h - 6), color, (h - 12) / 2.4f, 6);
        // Centre line for icon and label, a little above the middle of the button. With h = 100 it
        // is 41, while the icon gets size 42 at x = 62 and its pale disc reaches to about 92.
        var face = h * 0.45f - 4;
        var iconSize = h * 0.42f;
        var iconX = 24 + h * 0.38f;
        Circle(c, iconX, face, iconSize * 0.72f, A(SKColors.White, 0.55f));
        Icon(c, icon, iconX, face, iconSize);
        var left = iconX + iconSize * 0.8f;
        // The label is centred between left and w - 24 but may use only w - left - 34, which keeps
        // 5 units free at both ends. For w = 400 and h = 100, left is 95.6, so the text may run
        // from 100.6 to 371.
        var room = w - left - 34;
        // Without a family the label is sized on its own. A family should contain the label
        // itself, because the common size is worked out from the family alone; room is still
        // passed to Text as the limit.
        Text(c, label, lang, (left + w - 24) / 2f, face, FamilySize(family ?? [label], lang, h * 0.36f, room), room);
    }

    public static void Heading(SKCanvas c, int w, int h, string label, Lang lang, SKColor color)
    {
        var body = new SKRect(10, 10, w - 10, h - 14);
        // A corner radius of half the height makes both ends full half circles, so the shape stays
        // a pill at any size. The shadow, fill and outline must all use the same radius.
        Shadow(c, new SKRoundRect(body, body.Height / 2), 5, 5, 0.25f);
        using (var p = Vertical(body.Top, body.Bottom, Lit(color, 0.2f), Dark(color, 0.1f))) c.DrawRoundRect(new SKRoundRect(body, body.Height / 2), p);
        using (var p = Stroke(Pal.Ink, 5)) c.DrawRoundRect(new SKRoundRect(body, body.Height / 2), p);
        // The stars sit in the round ends; the label keeps a clear gap to them.
        var starX = body.Height * 0.5f + 4;
        var starR = body.Height * 0.18f;
        using (var st = Star(starX, h / 2f - 2, starR, starR * 0.45f)) Path(c, st, Pal.Sun);
        using (var st = Star(w - starX, h / 2f - 2, starR, starR * 0.45f)) Path(c, st, Pal.Sun);
        // The width limit takes the star's centre, its radius and 26 more off both sides. For h =
        // 84 the body is 60 high, so starX is 34, starR is 10.8 and the text gets w - 141.6.
        Text(c, label, lang, w / 2f, h / 2f - 2, h * 0.5f, w - 2 * (starX + starR + 26));
    }

    public static void Ribbon(SKCanvas c, int w, int h, string label, Lang lang)
    {
        var red = Pal.Coral;
        // The tails are painted first so that the band covers their inner 30 units, from 60 to 90.
        // The fifth point, 36 in from the edge at half height, cuts the swallowtail notch; the
        // second call mirrors the shape with w minus each x.
        Poly(c, Dark(red, 0.35f), 0, 40, 90, 40, 90, h - 10, 0, h - 10, 36, (40 + h - 10) / 2f);
        Poly(c, Dark(red, 0.35f), w, 40, w - 90, 40, w - 90, h - 10, w, h - 10, w - 36, (40 + h - 10) / 2f);
        var body = new SKRect(60, 12, w - 60, h - 30);
        Shadow(c, new SKRoundRect(body, 20), 6, 6, 0.3f);
        using (var p = Vertical(body.Top, body.Bottom, Lit(red, 0.2f), Dark(red, 0.1f))) c.DrawRoundRect(new SKRoundRect(body, 20), p);
        using (var p = Stroke(Pal.Ink, 5)) c.DrawRoundRect(new SKRoundRect(body, 20), p);
        Text(c, label, lang, w / 2f, body.MidY, body.Height * 0.58f, body.Width - 60, Pal.Sun);
    }

    public static void StartBurst(SKCanvas c, int w, int h, Words t)
    {
        using (var st = Star(w / 2f, h / 2f, w * 0.46f, w * 0.36f, 18, 0))
        {
            using var p = Radial(new SKPoint(w / 2f, h / 2f), w * 0.46f, Pal.Sun, Pal.SunDark);
            c.Save();
            // The star is built round from w and then flattened about its centre by 0.95 h / w.
            // For 600 by 300 the factor is 0.475, so its points reach about 131 of the 150 units
            // above the middle. The edge is stroked under the same scale and gets thinner where it
            // runs level.
            c.Scale(1, 0.5f * h / (w * 0.5f) * 0.95f, w / 2f, h / 2f);
            c.DrawPath(st, p);
            using var edge = Stroke(Pal.Ink, 8);
            c.DrawPath(st, edge);
            c.Restore();
        }
        // Lettered after the restore, otherwise the word would be flattened along with the star.
        Text(c, t.Start, t.Lang, w / 2f, h / 2f, 170, w * 0.74f, SKColors.White, Pal.CoralDark, 0.14f);
    }

    public static void Dialog(SKCanvas c, int w, int h, Words t, string message, string? sub, SKColor rim)
    {
        Panel(c, new SKRect(6, 6, w - 6, h - 12), rim, Pal.Cream, 50, 22);
        // Only null selects the single line layout; an empty string still moves the message up to
        // 150 and makes it smaller, as if a second line followed.
        if (sub == null)
        {
            Text(c, message, t.Lang, w / 2f, 190, 62, w - 140, Pal.Ink, Pal.Paper, 0.0f, false);
        }
        else
        {
            Text(c, message, t.Lang, w / 2f, 150, 58, w - 140, Pal.Ink, Pal.Paper, 0.0f, false);
            Text(c, sub, t.Lang, w / 2f, 250, 40, w - 160, Pal.InkSoft, Pal.Paper, 0.0f, false);
        }
        // Hit areas are laid exactly over these two 320 x 130 rectangles.
        var size = FamilySize([t.Yes, t.No], t.Lang, 56, 260);
        DialogButton(c, Centered(215, 430, 320, 130), t.Yes, t.Lang, Pal.Coral, size);
        DialogButton(c, Centered(645, 430, 320, 130), t.No, t.Lang, C("9A8FA0"), size);
    }

    private static void DialogButton(SKCanvas c, SKRect r, string label, Lang lang, SKColor color, float size)
    {
        Plate(c, r, color, 50, 6);
        Text(c, label, lang, r.MidX, r.MidY - 6, size, r.Width - 60);
    }

    /// <summary>
    /// The stages without a logo: an even cream and sun weave, opaque to the edges. The held-piece display
    /// paints the held piece's shape with a sixth of it each way, over the teal header, so every part must
    /// read as the same clear, light colour.
    /// </summary>
    /// <summary>
    /// The mark of a stage without a logo: a small medallion, a jigsaw piece on a teal seal between two ruled
    /// flourishes on a cream plate, so the chip reads as the game's own emblem rather than an empty frame. The plate
    /// is solid: the held piece's display in the header is cut from this picture.
    /// </summary>
    public static void NoLogo(SKCanvas c, int w, int h)
    {
        var body = new SKRoundRect(new SKRect(4, 6, w - 4, h - 8), 30);
        Shadow(c, body, 4, 4, 0.3f);
        using (var p = Vertical(6, h - 8, Pal.Paper, Pal.Sand)) c.DrawRoundRect(body, p);
        using (var p = Stroke(Pal.Ink, 4)) c.DrawRoundRect(body, p);
        // The plate runs from 6 to h - 8, so its middle is h / 2 - 1 and not h / 2. Seal and
        // flourishes are all placed from this point.
        var (cx, cy) = (w / 2f, h / 2f - 1);
        var r = h * 0.36f;
        // The factor -1 or 1 mirrors one flourish to both sides. For w = 360 and h = 100, r is 36,
        // so the rule runs from 46 to 146 out from the centre with its diamond at 78. It starts 5
        // units clear of the seal's rim, which is r + 5 wide.
        foreach (var side in new[] { -1f, 1f })
        {
            var x0 = cx + side * (r + 10);
            var x1 = cx + side * (w / 2f - 34);
            Line(c, x0, cy, x1, cy, 7, Pal.Ink);
            Line(c, x0, cy, x1, cy, 3, Pal.Sun);
            var dx = cx + side * (r + 42);
            Poly(c, Pal.Ink, dx, cy - 13, dx + 13, cy, dx, cy + 13, dx - 13, cy);
            Poly(c, Pal.Coral, dx, cy - 7, dx + 7, cy, dx, cy + 7, dx - 7, cy);
            Circle(c, x1, cy, 7, Pal.Ink);
            Circle(c, x1, cy, 3.5f, Pal.Sun);
        }
        // The darker disc sits 3 units lower and must come before the rim, so that only a thin
        // crescent shows below it as the seal's thickness.
        Circle(c, cx, cy + 3, r + 5, Dark(Pal.Ink, 0.2f));
        Circle(c, cx, cy, r + 5, Pal.Ink);
        using (var p = Vertical(cy - r, cy + r, Lit(Pal.Teal, 0.15f), Pal.TealDark)) c.DrawCircle(cx, cy, r, p);
        Ring(c, cx, cy, r - 6, 2.5f, Lit(Pal.Teal, 0.45f));
        using var piece = Piece(cx - r * 0.5f, cy - r * 0.38f, r * 0.9f, true, true);
        Path(c, piece, Pal.Sun);
        PathStroke(c, piece, 3, Pal.Ink);
    }

    public static void Logo(SKCanvas c, int w, int h, Words t, bool special)
    {
        var body = new SKRect(4, 6, w - 4, h - 8);
        var col = special ? C("8A5AC8") : Pal.Coral;
        Shadow(c, new SKRoundRect(body, 30), 4, 4, 0.3f);
        using (var p = Vertical(body.Top, body.Bottom, Lit(col, 0.25f), Dark(col, 0.1f))) c.DrawRoundRect(new SKRoundRect(body, 30), p);
        using (var p = Stroke(Pal.Ink, 4)) c.DrawRoundRect(new SKRoundRect(body, 30), p);
        // The piece's square covers 20 to 60, and the lettering, centred on 184 with a limit of
        // 176, covers at most 96 to 272. Those numbers do not follow w, so a narrower chip needs
        // new ones.
        using (var piece = Piece(20, 30, 40, true, true)) { Path(c, piece, Pal.Sun); PathStroke(c, piece, 3, Pal.Ink); }
        // A special stage carries the name and a second line beneath it, both smaller, on violet;
        // an ordinary one has the name alone at mid height.
        if (special)
        {
            Text(c, t.Name, t.Lang, 184, 36, 40, 176, SKColors.White);
            Text(c, t.Special, t.Lang, 184, 70, 26, 176, Pal.Sun, Pal.Ink, 0.18f, false);
        }
        else
        {
            // The name keeps a clear gap to the piece on the chip's left.
            Text(c, t.Name, t.Lang, 184, h / 2f - 1, 52, 176);
        }
    }

    public static void ControlBar(SKCanvas c, int w, int h, Words t)
    {
        // The teal stops at h - 10 but the ink strip starts at h - 14, so they overlap and no gap
        // can show. Under the ink, the last 6 rows hold only a translucent strip as a shadow.
        using (var p = Vertical(0, h, Lit(Pal.Teal, 0.1f), Pal.TealDark)) c.DrawRect(0, 0, w, h - 10, p);
        Rect(c, 0, h - 14, w, 8, Pal.Ink);
        Rect(c, 0, h - 8, w, 8, A(Pal.Ink, 0.3f));
        // The plates lie over the two 320-wide hit areas; each label keeps clear of its icon and of the rim.
        var size = FamilySize([t.Back, t.Menu], t.Lang, 44, BarLabelRoom);
        BarPlate(c, new SKRect(16, 22, 304, h - 26), Pal.Sun, IconKind.Back, t.Back, t.Lang, size);
        BarPlate(c, new SKRect(776, 22, 1064, h - 26), Pal.Coral, IconKind.Menu, t.Menu, t.Lang, size);
    }

    private const float BarIconInset = 46;
    private const float BarIconSize = 42;
    private const float BarLabelGap = 16;
    private const float BarRimGap = 26;
    /// <summary>
    /// Comes to 288 - 46 - 21 - 16 - 26 = 179. The 288 is the width of both plates in ControlBar
    /// (16 to 304 and 776 to 1064), so it has to be changed whenever they are.
    /// </summary>
    private const float BarLabelRoom = 288 - BarIconInset - BarIconSize / 2 - BarLabelGap - BarRimGap;

    private static void BarPlate(SKCanvas c, SKRect plate, SKColor color, IconKind icon, string label, Lang lang, float size)
    {
        Plate(c, plate, color, 40, 5);
        var y = plate.MidY - 6;
        Icon(c, icon, plate.Left + BarIconInset, y, BarIconSize);
        // With the left plate the label may run from 99 to 278, which is 179 wide and agrees with
        // BarLabelRoom. The size passed in was chosen for that room, and a plate of another width
        // would break the match.
        var left = plate.Left + BarIconInset + BarIconSize / 2 + BarLabelGap;
        var right = plate.Right - BarRimGap;
        Text(c, label, lang, (left + right) / 2f, y, size, right - left);
    }

    public static void AlbumFrame(SKCanvas c, int w, int h)
    {
        var outer = new SKRect(10, 10, w - 10, h - 20);
        Shadow(c, new SKRoundRect(outer, 40), 10, 12, 0.35f);
        using (var p = Vertical(0, h, C("C8885A"), C("8A5030"))) c.DrawRoundRect(new SKRoundRect(outer, 40), p);
        var rng = new Rng(555);
        for (var i = 0; i < 40; i++)
        {
            // Each grain line takes two draws, its height at the left and a drift of up to 10 at
            // the right. They are painted before the page, which covers them and leaves the grain
            // on the wooden border only.
            var y = rng.R(20, h - 30);
            Line(c, 20, y, w - 20, y + rng.R(-10, 10), 2, A(C("6A3A20"), 0.3f));
        }
        var page = Inset(outer, 36);
        using (var p = Vertical(page.Top, page.Bottom, C("FFF8EC"), C("F4E6D0"))) c.DrawRoundRect(new SKRoundRect(page, 20), p);
        using (var p = Stroke(C("D8B890"), 4)) c.DrawRoundRect(new SKRoundRect(Inset(page, 14), 14), p);
        foreach (var (x, y) in new[] { (page.Left, page.Top), (page.Right, page.Top), (page.Left, page.Bottom), (page.Right, page.Bottom) })
        {
            // The comparisons turn each corner piece inward: a left corner extends 70 to the
            // right, a right one 70 to the left, and likewise up or down. The second triangle lays
            // a dark sliver, 6 deep, along the piece's level edge.
            Poly(c, C("E8B860"), x, y, x + (x < w / 2 ? 70 : -70), y, x, y + (y < h / 2 ? 70 : -70));
            Poly(c, A(Pal.Ink, 0.6f), x, y, x + (x < w / 2 ? 70 : -70), y, x + (x < w / 2 ? 64 : -64), y + (y < h / 2 ? 6 : -6));
        }
        using (var p = Stroke(Pal.Ink, 6)) c.DrawRoundRect(new SKRoundRect(outer, 40), p);
    }

    public static void StampBanner(SKCanvas c, int w, int h, Words t)
    {
        var body = new SKRect(6, 6, w - 6, h - 12);
        Shadow(c, new SKRoundRect(body, 40), 5, 6, 0.3f);
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(w, h), C("FFB3C8"), C("FFD98A"))) c.DrawRoundRect(new SKRoundRect(body, 40), p);
        var faces = new[] { Pal.Coral, Pal.Teal, Pal.Sun, Pal.Lilac };
        for (var i = 0; i < 4; i++)
        {
            // The faces stand at 70, 180, 290 and 400, so the last card ends near 446, and the
            // texts, centred on 690 with a limit of 380, begin no earlier than 500. Even and odd
            // faces shift and tilt in opposite directions.
            var x = 70 + i * 110f;
            var y = h / 2f - 4 + (i % 2 == 0 ? -6 : 6);
            c.Save();
            c.RotateDegrees(i % 2 == 0 ? -8 : 8, x, y);
            Rect(c, x - 46, y - 46, 92, 92, SKColors.White, 18);
            Rect(c, x - 38, y - 38, 76, 76, faces[i], 14);
            Circle(c, x - 14, y - 6, 6, Pal.Ink);
            Circle(c, x + 14, y - 6, 6, Pal.Ink);
            using var smile = new SKPath();
            // The arc goes clockwise from 20 to 160 degrees, through the lowest point at 90, so
            // the mouth curves upward at its ends.
            smile.AddArc(new SKRect(x - 16, y - 4, x + 16, y + 20), 20, 140);
            PathStroke(c, smile, 5, Pal.Ink);
            Circle(c, x - 24, y + 8, 6, A(Pal.Pink, 0.9f));
            Circle(c, x + 24, y + 8, 6, A(Pal.Pink, 0.9f));
            c.Restore();
        }
        Text(c, t.Labels.Stickers, t.Lang, 690, h / 2f - 18, 64, 380, SKColors.White, Pal.CoralDark, 0.14f);
        Text(c, t.Labels.StickersSub, t.Lang, 690, h / 2f + 36, 28, 380, Pal.Ink, null, 0, false, false);
        using (var p = Stroke(Pal.Ink, 5)) c.DrawRoundRect(new SKRoundRect(body, 40), p);
    }

    public static void StoreBanner(SKCanvas c, int w, int h, int app, Words t)
    {
        var names = t.Labels.AppNames;
        var tags = t.Labels.AppTags;
        // The app number must be 0, 1 or 2, as any other index throws here. That is why the
        // default branches below serve only app 2. The name and tag lists need an entry at the
        // same index.
        var a = new[] { C("7CC576"), C("4FA8D8"), C("3A3A8A") }[app];
        var b = new[] { C("F6E27A"), C("F8D8B0"), C("B98BE8") }[app];
        var body = new SKRect(6, 6, w - 6, h - 12);
        Shadow(c, new SKRoundRect(body, 40), 5, 6, 0.3f);
        c.Save();
        // The gradient and scenery are cut to the rounded card, since flowers, waves and houses
        // may reach past it. The clip is lifted before the icon and lettering, and the outline
        // comes last to cover the cut edge.
        c.ClipRoundRect(new SKRoundRect(body, 40), SKClipOperation.Intersect, true);
        using (var p = Linear(new SKPoint(0, 0), new SKPoint(w, h), a, b)) c.DrawRect(body, p);
        // The seed depends on the app, so each banner gets its own scatter and a change to one
        // leaves the others as they were.
        var rng = new Rng((ulong)(100 + app));
        switch (app)
        {
            case 0:
                for (var i = 0; i < 14; i++) Motif.Flower(c, rng.R(560, 890), rng.R(10, 150), rng.R(12, 24), 6, rng.Pick(new[] { Pal.Pink, Pal.Sun, SKColors.White, Pal.Coral }), Pal.SunDark, rng.R(0, 6));
                break;
            case 1:
                Motif.Waves(c, rng, 100, 160, C("2A6A9A"), C("6AB8E0"), SKColors.White);
                Motif.House(c, rng, 640, 100, 70, 60, C("F2D0A0"), Pal.CoralDark, C("FFE9A8"));
                Motif.House(c, rng, 730, 100, 60, 80, C("A8D0E0"), C("8E3B46"), C("FFE9A8"));
                Motif.Boat(c, 840, 112, 30, Pal.Coral, SKColors.White);
                break;
            default:
                Motif.Stars(c, rng, 60, new SKRect(540, 10, 890, 150), SKColors.White, 5);
                using (var st = Star(800, 75, 50, 22)) Path(c, st, Pal.Sun);
                using (var hex = Polygon(650, 80, 34, 6)) Path(c, hex, Pal.Pink);
                break;
        }
        c.Restore();
        Rect(c, 28, 22, 110, 110, SKColors.White, 26);
        Rect(c, 36, 30, 94, 94, a, 22);
        switch (app)
        {
            case 0: Motif.Flower(c, 83, 77, 36, 6, Pal.Pink, Pal.Sun); break;
            case 1: Motif.Boat(c, 83, 90, 32, Pal.Coral, SKColors.White); break;
            default: using (var st = Star(83, 77, 38, 16)) Path(c, st, Pal.Sun); break;
        }
        Text(c, names[app], t.Lang, 350, 62, 54, 400, SKColors.White, Pal.Ink, 0.14f);
        // App 2 has the dark blue ground, so its tag line is white; the other two are light enough
        // for ink.
        Text(c, tags[app], t.Lang, 350, 112, 26, 400, app == 2 ? SKColors.White : Pal.Ink, null, 0, false, false);
        using (var p = Stroke(Pal.Ink, 5)) c.DrawRoundRect(new SKRoundRect(body, 40), p);
    }

    /// <summary>
    /// A stage not yet cleared: a dark, soft mosaic of the picture's own colours, so the slot hints at the palette
    /// but keeps the picture a surprise, with a big question mark and the stage number.
    /// </summary>
    public static void Hidden(SKCanvas c, int stage)
    {
        const int n = 6;
        const float cell = 150;
        using var full = new SKBitmap(900, 900);
        // The real stage picture is painted at full size off screen and used only for its colours;
        // it never reaches the caller's canvas. The drawing canvas is disposed before the bitmap
        // is read.
        using (var fc = new SKCanvas(full)) Stages.Draw(stage, fc);
        // Stages are numbered from 1 while the list is indexed from 0, so stage 0 or a number past
        // the end fails.
        var key = Stages.Key[stage - 1];
        c.Clear(Dark(key, 0.6f));
        for (var y = 0; y < n; y++)
        {
            for (var x = 0; x < n; x++)
            {
                // Six cells of 150 cover the 900 unit picture exactly, so the sampled squares
                // neither overlap nor leave the bitmap. The painted tile is inset by 6 on every
                // side, and the cleared ground shows as 12 unit joints.
                var mean = MeanColour(full, (int)(x * cell), (int)(y * cell), (int)cell);
                var tile = Mix(Dark(mean, 0.55f), Dark(key, 0.5f), 0.35f);
                Rect(c, x * cell + 6, y * cell + 6, cell - 12, cell - 12, tile, 22);
                Rect(c, x * cell + 14, y * cell + 12, cell - 28, 10, A(SKColors.White, 0.06f), 5);
            }
        }
        Glow(c, 450, 420, 420, A(Lit(key, 0.3f), 0.35f));
        Circle(c, 450, 400, 230, A(SKColors.Black, 0.35f));
        Ring(c, 450, 400, 230, 10, A(Lit(key, 0.5f), 0.8f));
        Text(c, "?", Lang.En, 450, 400, 330, 400, Lit(key, 0.75f), C("1A1220"), 0.08f);
        Rect(c, 300, 700, 300, 120, A(SKColors.Black, 0.4f), 60);
        // Three places, as the stage-select screen's status panel and the stage's header write the number.
        Text(c, stage.ToString("000", System.Globalization.CultureInfo.InvariantCulture), Lang.En, 450, 760, 96, 260, SKColors.White, C("1A1220"), 0.1f);
    }

    /// <summary>
    /// Averages the colour of a square block from every fifth pixel in both directions, so a block
    /// of 150 costs 900 reads instead of 22500. The block must lie inside the bitmap and size must
    /// be at least 1, because a count of zero would make the division throw.
    /// </summary>
    private static SKColor MeanColour(SKBitmap bmp, int x0, int y0, int size)
    {
        long r = 0, g = 0, b = 0, count = 0;
        for (var y = y0; y < y0 + size; y += 5)
        {
            for (var x = x0; x < x0 + size; x += 5)
            {
                var p = bmp.GetPixel(x, y);
                r += p.Red; g += p.Green; b += p.Blue; count++;
            }
        }
        // Whole number division drops the fraction, and each mean fits a byte because no sample
        // exceeds 255. Alpha is not averaged: the three value constructor returns an opaque
        // colour.
        return new SKColor((byte)(r / count), (byte)(g / count), (byte)(b / count));
    }
}

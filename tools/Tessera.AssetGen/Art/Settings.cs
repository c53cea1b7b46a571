/*
 * Registers one paint callback per picture name and does no drawing itself: AddTo fills the
 * caller's dictionary, and each callback paints only when it is later invoked with a canvas and a
 * pixel size. Fixed pictures get one entry apiece, while the lettered ones are registered once per
 * language from the two tables below. The private methods draw back to front, so the order of
 * their calls decides what stays visible. Many offsets and stroke widths are fixed pixels beside
 * others scaled from the size, so a new picture size can change the proportions.
 */
using SkiaSharp;
using Tessera.Game.Foundation;
using static Tessera.AssetGen.Art.Brush;
using static Tessera.AssetGen.Art.Gfx;

namespace Tessera.AssetGen.Art;

/// <summary>
/// The settings page in the game's paper-and-plum look: its panel, volume steps, mute and full-screen
/// switches, language choices and labels in Japanese, Korean and English; the mark of a stage in progress;
/// and the window's icon, four pieces of the logo's colours fitted together.
/// </summary>
public static class Settings
{
    private sealed record Labels(Lang Lang, string Heading, string Music, string Effects, string Language, string FullScreen, string Automatic);

    /// <summary>
    /// Each key here needs a partner in Names, because AddTo looks the same folder up there.
    /// </summary>
    private static readonly Dictionary<string, Labels> ByFolder = new(StringComparer.Ordinal)
    {
        [ContentCatalog.Japan] = new(Lang.Ja, "設定", "BGMの音量", "効果音の音量", "言語", "フルスクリーン", "自動"),
        [ContentCatalog.Korea] = new(Lang.Ko, "설정", "배경음악 볼륨", "효과음 볼륨", "언어", "전체 화면", "자동"),
        [SettingsContent.English] = new(Lang.En, "Settings", "Music Volume", "Effects Volume", "Language", "Full Screen", "Auto"),
    };

    /// <summary>
    /// Each name is written in its own script and carries its own Lang.
    /// </summary>
    private static readonly Dictionary<string, (string Name, Lang Lang)> Names = new(StringComparer.Ordinal)
    {
        [ContentCatalog.Japan] = ("日本語", Lang.Ja),
        [ContentCatalog.Korea] = ("한국어", Lang.Ko),
        [SettingsContent.English] = ("English", Lang.En),
    };

    /// <summary>Adds every settings picture to the book.</summary>
    public static void AddTo(Dictionary<string, Drawer> b)
    {
        // Assigning through the indexer replaces an entry already held under the same key, where
        // Add would throw.
        b[SettingsContent.Panel] = (c, w, h) => Panel(c, new SKRect(10, 10, w - 10, h - 20), Pal.Teal, Pal.Cream, 60, 26);
        b[SettingsContent.Minus] = (c, w, h) => RoundKey(c, w, h, Pal.Sun, plus: false);
        b[SettingsContent.Plus] = (c, w, h) => RoundKey(c, w, h, Pal.Sun, plus: true);
        b[SettingsContent.PipOn] = (c, w, h) => Pip(c, w, h, Pal.Coral);
        b[SettingsContent.PipOff] = (c, w, h) => Pip(c, w, h, Pal.Sand);
        b[SettingsContent.SoundOn] = (c, w, h) => Speaker(c, w, h, muted: false);
        b[SettingsContent.SoundOff] = (c, w, h) => Speaker(c, w, h, muted: true);
        b[SettingsContent.ToggleOn] = (c, w, h) => Toggle(c, w, h, on: true);
        b[SettingsContent.ToggleOff] = (c, w, h) => Toggle(c, w, h, on: false);
        // Both choice plates share one geometry, so exchanging them changes only the colour.
        b[SettingsContent.Choice] = (c, w, h) => Plate(c, new SKRect(6, 6, w - 6, h - 6), Pal.Paper, 30, 5);
        b[SettingsContent.ChoiceChosen] = (c, w, h) => Plate(c, new SKRect(6, 6, w - 6, h - 6), Pal.Teal, 30, 5);
        b[SettingsContent.OpenButton] = Gear;
        b[SettingsContent.InProgress] = InProgress;
        b[SettingsContent.WindowIcon] = Icon;
        foreach (var (folder, t) in ByFolder)
        {
            // The lookup runs during registration, so a folder missing from Names throws here and
            // not later while drawing.
            var (name, nameLang) = Names[folder];
            b[SettingsContent.LanguageName(folder)] = (c, w, h) => Label(c, w, h, name, nameLang);
            b[SettingsContent.Heading(folder)] = (c, w, h) => Ui.Heading(c, w, h, t.Heading, t.Lang, Pal.Teal);
            b[SettingsContent.Music(folder)] = (c, w, h) => Label(c, w, h, t.Music, t.Lang, left: true);
            b[SettingsContent.Effects(folder)] = (c, w, h) => Label(c, w, h, t.Effects, t.Lang, left: true);
            b[SettingsContent.Language(folder)] = (c, w, h) => Label(c, w, h, t.Language, t.Lang, left: true);
            b[SettingsContent.FullScreen(folder)] = (c, w, h) => Label(c, w, h, t.FullScreen, t.Lang, left: true);
            b[SettingsContent.Automatic(folder)] = (c, w, h) => Label(c, w, h, t.Automatic, t.Lang);
        }
    }

    // Plum lettering straight on the panel's paper, as the other panels' small print is.
    private static void Label(SKCanvas c, int w, int h, string text, Lang lang, bool left = false)
    {
        var size = h * 0.6f;
        // Capped at the limit Text also receives, so the left-aligned centre below stays right for
        // long words. With w = 400, a measured 200 gives a centre of 108 and a left edge at 8; a
        // measured 500 is capped to 384 and centres at 200.
        var width = Math.Min(Measure(text, lang, size), w - 16f);
        var cx = left ? 8f + width / 2f : w / 2f;
        Text(c, text, lang, cx, h / 2f, size, w - 16f, Pal.Ink, Pal.Paper, 0.08f, false);
    }

    private static void RoundKey(SKCanvas c, int w, int h, SKColor color, bool plus)
    {
        // The corner radius is half the plate's height, which makes the ends semicircles, and the
        // whole key a circle when w equals h.
        Plate(c, new SKRect(6, 6, w - 6, h - 6), color, (h - 12) / 2f, 6);
        var cx = w / 2f;
        var cy = h / 2f - 5;
        var s = w * 0.22f;
        // Both ink bars go down before either white one; finishing one bar at a time would lay the
        // second's ink across the first's white. Widths 20 and 10 leave a 5 pixel rim.
        Line(c, cx - s, cy, cx + s, cy, 20, Pal.Ink);
        if (plus) Line(c, cx, cy - s, cx, cy + s, 20, Pal.Ink);
        Line(c, cx - s, cy, cx + s, cy, 10, SKColors.White);
        if (plus) Line(c, cx, cy - s, cx, cy + s, 10, SKColors.White);
    }

    private static void Pip(SKCanvas c, int w, int h, SKColor color)
    {
        Rect(c, 3, 3, w - 6, h - 6, Pal.Ink, 10);
        // Inset 4 pixels further than the ink beneath, which shows as the border: at w = 40 the
        // ink spans 3 to 37 and the fill 7 to 33.
        RectV(c, 7, 7, w - 14, h - 14, Lit(color, 0.25f), color, 7);
    }

    private static void Speaker(SKCanvas c, int w, int h, bool muted)
    {
        Circle(c, w / 2f, h / 2f + 3, w / 2f - 6, A(Pal.Ink, 0.3f));
        Circle(c, w / 2f, h / 2f, w / 2f - 8, muted ? Pal.Sand : Pal.Teal);
        Ring(c, w / 2f, h / 2f, w / 2f - 8, 6, Pal.Ink);
        var x = w * 0.3f;
        var y = h / 2f;
        // The speaker's offsets are fixed pixels from x, so it keeps its size while the disc grows
        // with w.
        Poly(c, Pal.Ink, x - 4, y - 16, x + 14, y - 16, x + 34, y - 32, x + 34, y + 32, x + 14, y + 16, x - 4, y + 16);
        Poly(c, SKColors.White, x + 2, y - 10, x + 16, y - 10, x + 28, y - 20, x + 28, y + 20, x + 16, y + 10, x + 2, y + 10);
        if (muted)
        {
            Line(c, w * 0.64f, y - 16, w * 0.84f, y + 16, 14, Pal.Ink);
            Line(c, w * 0.84f, y - 16, w * 0.64f, y + 16, 14, Pal.Ink);
            Line(c, w * 0.64f, y - 16, w * 0.84f, y + 16, 6, Pal.Coral);
            Line(c, w * 0.84f, y - 16, w * 0.64f, y + 16, 6, Pal.Coral);
            // The cross takes the place of the sound waves, so they are skipped.
            return;
        }
        using var wave = Stroke(SKColors.White, 7);
        wave.StrokeCap = SKStrokeCap.Round;
        // Skia measures angles clockwise from three o'clock, so -50 with a sweep of 100 opens
        // evenly to the right. Both arcs centre on x + 34, the horn's mouth, with radii 24 and 32.
        c.DrawArc(new SKRect(x + 10, y - 24, x + 58, y + 24), -50, 100, false, wave);
        c.DrawArc(new SKRect(x + 2, y - 32, x + 66, y + 32), -50, 100, false, wave);
    }

    private static void Toggle(SKCanvas c, int w, int h, bool on)
    {
        var track = new SKRect(8, 12, w - 8, h - 12);
        Shadow(c, new SKRoundRect(track, track.Height / 2), 4, 4, 0.25f);
        using (var p = Fill(on ? Pal.Leaf : Pal.Sand)) c.DrawRoundRect(new SKRoundRect(track, track.Height / 2), p);
        using (var p = Stroke(Pal.Ink, 6)) c.DrawRoundRect(new SKRoundRect(track, track.Height / 2), p);
        // Leaves 8 pixels between knob and track edge, and needs h above 40 to stay positive. At
        // 120 by 64 the radius is 12, with the knob at x = 92 when on and 28 when off.
        var r = track.Height / 2 - 8;
        var x = on ? track.Right - r - 8 : track.Left + r + 8;
        Circle(c, x, h / 2f, r, SKColors.White);
        Ring(c, x, h / 2f, r, 5, Pal.Ink);
    }

    private static void Gear(SKCanvas c, int w, int h)
    {
        Plate(c, new SKRect(6, 6, w - 6, h - 6), Pal.Lilac, 36, 6);
        var cx = w / 2f;
        var cy = h / 2f - 8;
        using (var teeth = Star(cx, cy, w * 0.3f, w * 0.22f, 8, 0))
        {
            // Stroked before the fill, which hides the inner half of the line and leaves the outer
            // 6 pixels as outline.
            PathStroke(c, teeth, 12, Pal.Ink);
            Path(c, teeth, SKColors.White);
        }
        // The hub is painted in the plate's colour to look like a hole, so change the two
        // together.
        Circle(c, cx, cy, w * 0.09f, Pal.Lilac);
        Ring(c, cx, cy, w * 0.09f, 5, Pal.Ink);
    }

    // A coral badge with a half-filled clock: this stage waits where it was left.
    private static void InProgress(SKCanvas c, int w, int h)
    {
        var cx = w / 2f;
        var cy = h / 2f;
        var r = w / 2f - 6;
        Circle(c, cx, cy + 3, r, A(Pal.Ink, 0.35f));
        Circle(c, cx, cy, r, Pal.Coral);
        Ring(c, cx, cy, r, 5, Pal.Ink);
        Circle(c, cx, cy, r * 0.6f, SKColors.White);
        // Starts at twelve o'clock and sweeps 200 degrees clockwise, ending just past six. It must
        // follow the white face and precede the ring that covers its edge.
        using (var p = Fill(Pal.Sun)) c.DrawArc(new SKRect(cx - r * 0.6f, cy - r * 0.6f, cx + r * 0.6f, cy + r * 0.6f), -90, 200, true, p);
        Ring(c, cx, cy, r * 0.6f, 4, Pal.Ink);
        Line(c, cx, cy, cx, cy - r * 0.42f, 5, Pal.Ink);
        Line(c, cx, cy, cx + r * 0.3f, cy, 5, Pal.Ink);
    }

    // Four rounded tiles in the title's colours, the top-right one lifted like a piece being placed.
    private static void Icon(SKCanvas c, int w, int h)
    {
        var s = w * 0.39f;
        var gap = w * 0.03f;
        var left = (w - 2 * s - gap) / 2f;
        // The shift down by 0.03w offsets half of the raised tile's 0.06w lift, so a square icon
        // keeps equal margins of 0.065w above and below.
        var top = (h - 2 * s - gap) / 2f + w * 0.03f;
        SKColor[] colours = [Pal.Coral, Pal.Teal, Pal.Sun, Pal.Lilac];
        for (var i = 0; i < 4; i++)
        {
            var x = left + i % 2 * (s + gap);
            // Integer division gives the row, so i / 2 must be evaluated before the
            // multiplication: i = 3 lands in column 1, row 1.
            var y = top + i / 2 * (s + gap) - (i == 1 ? w * 0.06f : 0f);
            var tile = new SKRect(x, y, x + s, y + s);
            Shadow(c, new SKRoundRect(tile, s * 0.22f), 6, 6, 0.3f);
            using (var p = Vertical(tile.Top, tile.Bottom, Lit(colours[i], 0.25f), colours[i])) c.DrawRoundRect(new SKRoundRect(tile, s * 0.22f), p);
            using (var p = Stroke(Pal.Ink, w * 0.035f)) c.DrawRoundRect(new SKRoundRect(tile, s * 0.22f), p);
            // Knobs sit on the edge facing the other column and are wider than the gap. Right-hand
            // tiles are painted after their left neighbours, so their knobs overlap those
            // neighbours, while the left tiles' knobs are partly covered.
            Circle(c, x + s * (i % 2 == 0 ? 1f : 0f), y + s / 2f, s * 0.14f, colours[i]);
        }
    }
}

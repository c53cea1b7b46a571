using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The part of the window the table is laid out for: right of the column of buttons on the left, and clear of
/// the readouts in the top-right corner, by whichever leaves more room, a column beside them or a band
/// under them; in a window too low for the column, under the row of buttons and readouts along the top. The hud's sizes, in hud units, live here too, since the room follows them.
/// The buttons stand on a strip of their own (the column's or the row's) and the readouts on a box in their
/// corner: the table, however it is zoomed or panned, goes under them out of sight and out of the pointer's reach.
/// </summary>
public static class TableRoom
{
    /// <summary>The hud is drawn at its full size on a window this many pixels on its shorter side.</summary>
    public const float HudReference = 1400f;

    /// <summary>The hud's distance from the window's edges, in hud units.</summary>
    public const float Margin = 24f;

    /// <summary>A button's side, in hud units.</summary>
    public const float ButtonSide = 120f;

    /// <summary>From one button's centre to the next, in hud units.</summary>
    public const float ButtonStep = 130f;

    /// <summary>The table's tools under the close button.</summary>
    public const int Tools = 6;

    // The readouts' two rows of glyphs reach this far down from the window's top, in hud units.
    private const float ReadoutDepth = 160f;

    /// <summary>How many screen pixels a hud unit spans in a window of that size.</summary>
    public static float HudUnit(int width, int height) => Math.Clamp(MathF.Min(width, height) / HudReference, 0.35f, 1f);

    /// <summary>Whether the tools stand in a column under the close button; a window too low for that has them in a row beside it, along the top.</summary>
    public static bool ButtonsInColumn(int width, int height) =>
        height / HudUnit(width, height) - 2f * Margin - ButtonSide > ButtonStep * Tools;

    /// <summary>How wide, in screen pixels, the strip of buttons on the left is.</summary>
    public static float ButtonStrip(int width, int height) => (2f * Margin + ButtonSide) * HudUnit(width, height);

    /// <summary>
    /// The room, in screen pixels from the window's bottom-left corner, for a puzzle of so many pieces (the
    /// progress readout is as wide as the count's digits, twice).
    /// </summary>
    public static (Vector2 Corner, Vector2 Size) Of(int width, int height, int pieces)
    {
        var left = ButtonStrip(width, height);
        // A row of buttons along the top takes the readouts' corner's band with it.
        if (!ButtonsInColumn(width, height)) return (Vector2.Zero, new Vector2(width, MathF.Max(height * 0.5f, height - left)));
        var across = MathF.Max(width * 0.5f, width - left);
        var readouts = ReadoutBox(width, height, pieces);
        var beside = new Vector2(MathF.Max(across * 0.5f, across - readouts.Width), height);
        var under = new Vector2(across, MathF.Max(height * 0.5f, height - readouts.Height));
        return beside.X * beside.Y >= under.X * under.Y ? (new Vector2(left, 0f), beside) : (new Vector2(left, 0f), under);
    }

    /// <summary>The strip the buttons stand on, in screen pixels from the window's bottom-left corner: down
    /// the left side, or along the top where the buttons stand in a row.</summary>
    public static ScreenRect ButtonBand(int width, int height)
    {
        var side = ButtonStrip(width, height);
        return ButtonsInColumn(width, height) ? new ScreenRect(0f, 0f, side, height) : new ScreenRect(0f, height - side, width, side);
    }

    /// <summary>The box the readouts stand on in the top-right corner, as wide as the wider of the clock and the
    /// progress (the count's digits twice); empty where they stand in the row of buttons.</summary>
    public static ScreenRect ReadoutBox(int width, int height, int pieces)
    {
        if (!ButtonsInColumn(width, height)) return new ScreenRect(width, height, 0f, 0f);
        var unit = HudUnit(width, height);
        var across = (2f * Margin + GlyphWidth * Math.Max(ClockGlyphs, 2 * Digits(pieces) + 1)) * unit;
        var down = ReadoutDepth * unit;
        return new ScreenRect(width - across, height - down, across, down);
    }

    /// <summary>The part of the window beside or under the strip of buttons, in screen pixels.</summary>
    public static ScreenRect Open(int width, int height)
    {
        var band = ButtonBand(width, height);
        return band.Y <= 0f ? new ScreenRect(band.Right, 0f, width - band.Right, height) : new ScreenRect(0f, 0f, width, band.Y);
    }

    /// <summary>Whether a screen point shows the table: in the window and off the button strip and readout box.</summary>
    public static bool InSight(Vector2 point, int width, int height, int pieces) =>
        point.X >= 0f && point.X <= width && point.Y >= 0f && point.Y <= height
        && !ButtonBand(width, height).Contains(point) && !ReadoutBox(width, height, pieces).Contains(point);

    /// <summary>The nearest point to a screen point that shows the table, and, where it can be, with a held
    /// group's reach from it (left and up, right and down, in screen pixels) in the window and off the strip of
    /// buttons, so the group is let go all in sight.</summary>
    public static Vector2 IntoSight(Vector2 point, int width, int height, int pieces, Vector2 before = default, Vector2 after = default)
    {
        var open = Open(width, height);
        var p = new Vector2(
            Within(point.X, open.X + 1f + before.X, open.Right - 1f - after.X, open.X + 1f, open.Right),
            Within(point.Y, open.Y + 1f + after.Y, open.Top - 1f - before.Y, open.Y, open.Top - 1f));
        // Out of the readouts' box by the shorter way, to its left or under it.
        var box = ReadoutBox(width, height, pieces);
        var left = p.X + after.X - box.X + 1f;
        var down = p.Y + before.Y - box.Y + 1f;
        if (left <= 0f || down <= 0f) return p;
        return left < down ? p with { X = p.X - left } : p with { Y = p.Y - down };
    }

    // A value kept within [least, most], or, where those cross (a group larger than the room for it), in the
    // wider span given.
    private static float Within(float v, float least, float most, float widestLeast, float widestMost) =>
        least <= most ? Math.Clamp(v, least, most) : Math.Clamp(v, widestLeast, widestMost);

    // The clock's glyphs: "00:00".
    private const int ClockGlyphs = 5;

    /// <summary>The room's width over its height.</summary>
    public static float Aspect(int width, int height, int pieces)
    {
        var (_, size) = Of(width, height, pieces);
        return size.X / size.Y;
    }

    // A digit's glyph is drawn this many hud units wide.
    private const float GlyphWidth = 64f * GlyphText.Scale;

    private static int Digits(int n) => Math.Max(1, (int)MathF.Floor(MathF.Log10(Math.Max(1, n))) + 1);
}

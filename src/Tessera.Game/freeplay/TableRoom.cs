using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The part of the window the table is laid out for: right of the column of buttons on the left, and clear of
/// the readouts in the top-right corner, by whichever leaves more room, a column beside them or a band
/// under them; in a window too low for the column, under the row of buttons and readouts along the top. The hud's sizes, in hud units, live here too, since the room follows them.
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
        var unit = HudUnit(width, height);
        var left = ButtonStrip(width, height);
        // A row of buttons along the top takes the readouts' corner's band with it.
        if (!ButtonsInColumn(width, height)) return (Vector2.Zero, new Vector2(width, MathF.Max(height * 0.5f, height - left)));
        var across = MathF.Max(width * 0.5f, width - left);
        var readoutWidth = (Margin + GlyphWidth * (2 * Digits(pieces) + 1)) * unit;
        var readoutDepth = ReadoutDepth * unit;
        var beside = new Vector2(MathF.Max(across * 0.5f, across - readoutWidth), height);
        var under = new Vector2(across, MathF.Max(height * 0.5f, height - readoutDepth));
        return beside.X * beside.Y >= under.X * under.Y ? (new Vector2(left, 0f), beside) : (new Vector2(left, 0f), under);
    }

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

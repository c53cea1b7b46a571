using System.Globalization;
using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>The clock and the pieces joined of all, in the window's top-right corner (in hud units, y up from the middle).</summary>
public sealed class TableReadouts
{
    public SceneObject Clock = null!;
    public SceneObject Progress = null!;
    public GlyphText Glyphs = null!;

    private string? progressText;
    private int shownPlaced = -1;

    public void SetActive(bool shown)
    {
        Clock.SetActive(shown);
        Progress.SetActive(shown);
    }

    /// <summary>Writes the time and the progress right-aligned under the corner; the progress text is made again only when it changed.</summary>
    public void Show(float halfWidth, float halfHeight, double seconds, int placed, int count)
    {
        var margin = TableRoom.Margin;
        var clock = Glyphs.Lay(Clock, GlyphText.TimeText(seconds));
        Clock.LocalPosition = new Vector3(halfWidth - margin - clock / 2f, halfHeight - margin - 48f * GlyphText.Scale, 0f);
        if (progressText is null || shownPlaced != placed)
        {
            shownPlaced = placed;
            progressText = $"{placed.ToString(CultureInfo.InvariantCulture)}/{count.ToString(CultureInfo.InvariantCulture)}";
        }
        var progress = Glyphs.Lay(Progress, progressText);
        Progress.LocalPosition = new Vector3(halfWidth - margin - progress / 2f, halfHeight - margin - 48f * GlyphText.Scale * 3.2f, 0f);
    }
}

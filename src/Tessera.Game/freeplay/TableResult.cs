using System.Numerics;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The result under the finished picture: the heading, the time, a new record or the best time, and the
/// button that replays the solve, laid out in the window's lower band (in hud units, y up from the middle).
/// </summary>
public sealed class TableResult
{
    /// <summary>The window's lower share kept for the result.</summary>
    public const float Band = 0.38f;

    public SceneObject Panel = null!;
    public SceneObject Heading = null!;
    public SceneObject Time = null!;
    public SceneObject NewRecord = null!;
    public SceneObject BestTime = null!;
    public SceneObject BestRow = null!;
    public SceneObject TimeLapseButton = null!;

    /// <summary>Shows the result: the time taken and either the new record's plate or the best time.</summary>
    public void Show(GlyphText glyphs, double seconds, bool record, int bestHundredths)
    {
        ArgumentNullException.ThrowIfNull(glyphs);
        Panel.SetActive(true);
        glyphs.Lay(Time, GlyphText.TimeText(seconds));
        NewRecord.SetActive(record);
        BestTime.SetActive(!record);
        BestRow.SetActive(!record);
        if (!record) glyphs.Lay(BestRow, GlyphText.TimeText(bestHundredths / 100.0));
    }

    // The room kept clear at each side of a heading narrowed to the window.
    private const float SideMargin = 10f;

    /// <summary>Lays the result out in a window so many hud units wide and high.</summary>
    public void Place(float halfWidth, float halfHeight)
    {
        var top = -halfHeight + Band * 2f * halfHeight;
        // The heading's ribbon is wider than the narrowest windows: it is shrunk to fit rather than cut off.
        var fit = (2f * halfWidth - 2f * SideMargin) / MathF.Max(1f, Heading.Size.X);
        Heading.LocalScale = new Vector3(MathF.Min(1f, fit), MathF.Min(1f, fit), 1f);
        Heading.LocalPosition = new Vector3(0f, top - 90f, 0f);
        Time.LocalPosition = new Vector3(0f, top - 215f, 0f);
        NewRecord.LocalPosition = new Vector3(0f, top - 330f, 0f);
        BestTime.LocalPosition = new Vector3(-110f, top - 330f, 0f);
        BestRow.LocalPosition = new Vector3(190f, top - 330f, 0f);
        TimeLapseButton.LocalPosition = new Vector3(0f, top - 460f, 0f);
    }
}

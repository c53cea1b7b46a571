using System.Numerics;

namespace Tessera.Game.Foundation;

/// <summary>
/// Fills the margins outside the reference area with a pair of bars copied from a template, and works out
/// how many reference units one screen pixel spans. Both scene controllers run it once when they start.
/// </summary>
public static class Letterbox
{
    /// <param name="previousBarSize">The controller class's bar size so far; kept when no bars are needed.</param>
    public static LetterboxResult Black_Bar(SceneObject UICanvas, SceneObject backpanel, LayoutConstants k, float previousBarSize)
    {
        var size = UICanvas.Size;
        // A screen of exactly the reference aspect needs no bars. Its ratio is the width ratio like any
        // other taller screen's: a fixed 1 would be right only at 1080 x 1920 and would put the board and
        // the drag limits off a 720 x 1280 (or 540 x 960) screen.
        if (k.UI_SCALER == k.SP_SCALER) return new LetterboxResult(k.RA_WIDTH, previousBarSize, 0f, 0f, 0);

        if (k.UI_SCALER > k.SP_SCALER)
        {
            // Wider than the reference: bars at the left and right.
            var bar = MathF.Abs(MathF.Ceiling(size.X) - MathF.Ceiling(k.UI_WIDTH)) * 0.5f;
            var s = k.UI_WIDTH * 0.5f + bar * 0.5f;
            MakeBar(UICanvas, backpanel, new Vector3(s, 0f, -2f), new Vector2(bar, k.UI_HEIGHT));
            MakeBar(UICanvas, backpanel, new Vector3(-s, 0f, -2f), new Vector2(bar, k.UI_HEIGHT));
            return new LetterboxResult(k.RA_HEIGHT, bar, bar, 0f, 2);
        }

        // Taller than the reference: bars at the top and bottom.
        var barHeight = MathF.Abs(MathF.Ceiling(size.Y) - MathF.Ceiling(k.UI_HEIGHT)) * 0.5f;
        var t = k.UI_HEIGHT * 0.5f + barHeight * 0.5f;
        MakeBar(UICanvas, backpanel, new Vector3(0f, t, -2f), new Vector2(k.UI_WIDTH, barHeight));
        MakeBar(UICanvas, backpanel, new Vector3(0f, -t, -2f), new Vector2(k.UI_WIDTH, barHeight));
        return new LetterboxResult(k.RA_WIDTH, barHeight, 0f, barHeight, 2);
    }

    /// <summary>Takes away the bars laid before, so that a resized screen gets bars of its own size.</summary>
    public static void RemoveBars(SceneObject UICanvas, SceneObject backpanel)
    {
        foreach (var child in UICanvas.Children.ToArray())
        {
            if (child != backpanel && child.Name == backpanel.Name && !child.IsDestroyed) child.Destroy();
        }
    }

    private static void MakeBar(SceneObject canvas, SceneObject template, Vector3 local, Vector2 size)
    {
        var bar = canvas.Scene.Instantiate(template, Vector3.Zero);
        bar.SetParent(canvas, keepPlace: false);
        bar.LocalPosition = local;
        bar.Size = size;
        bar.SetActive(true);
    }
}

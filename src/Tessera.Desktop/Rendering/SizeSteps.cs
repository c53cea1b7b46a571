namespace Tessera.Desktop.Rendering;

/// <summary>
/// The sizes a picture may be held at as a texture: its mip chain's halved levels and three sizes between each
/// two, a quarter of an octave apart (step 4 is level 1, step 5 about 0.42 of the file). Only the halved levels
/// would leave a picture drawn at 0.56 of its file (every full-screen picture in a 1920 x 1080 window) held at
/// the file's own size, three times the pixels it shows; the step between holds it at 0.59.
/// </summary>
public static class SizeSteps
{
    public const int PerLevel = 4;

    // A size a hair smaller than the drawing still counts as large enough: a picture laid out at exactly half
    // its size lands a fraction of a pixel over the half.
    private const float Slack = 0.98f;

    /// <summary>How many steps a picture of this size has, down to its 1 x 1 level.</summary>
    public static int Count(int width, int height) => (MipChain.LevelCount(width, height) - 1) * PerLevel + 1;

    /// <summary>Whether the step is one of the mip chain's own levels.</summary>
    public static bool IsLevel(int step) => step % PerLevel == 0;

    /// <summary>A side's size at a step: a level's as the device counts it, the steps between rounded down.</summary>
    public static int Size(int size, int step)
    {
        var level = step / PerLevel;
        if (IsLevel(step)) return MipChain.LevelSize(size, level);
        // Never below the next level's size, which the rounding down of the halvings may leave a pixel larger.
        var between = (int)(size * Math.Pow(2.0, -step / (double)PerLevel));
        return Math.Max(MipChain.LevelSize(size, level + 1), between);
    }

    /// <summary>
    /// The smallest step that is still about as large as the picture is drawn (so nothing is magnified beyond
    /// its file), 0 when it is drawn at or above its own size.
    /// </summary>
    public static int For(int width, int height, float drawnWidth, float drawnHeight)
    {
        var (widths, heights) = Sizes(width, height);
        return For(widths, heights, drawnWidth, drawnHeight);
    }

    /// <summary>Every step's sizes of a picture, worked out once: <see cref="For(int[], int[], float, float)"/>
    /// looks a step up in them without a power per step, for each of a thousand pieces every frame.</summary>
    public static (int[] Widths, int[] Heights) Sizes(int width, int height)
    {
        var count = Count(width, height);
        var widths = new int[count];
        var heights = new int[count];
        for (var step = 0; step < count; step++)
        {
            widths[step] = Size(width, step);
            heights[step] = Size(height, step);
        }
        return (widths, heights);
    }

    /// <summary>The same step as <see cref="For(int, int, float, float)"/>, from the sizes <see cref="Sizes"/> gave.</summary>
    public static int For(int[] widths, int[] heights, float drawnWidth, float drawnHeight)
    {
        ArgumentNullException.ThrowIfNull(widths);
        ArgumentNullException.ThrowIfNull(heights);
        var (w, h) = (drawnWidth * Slack, drawnHeight * Slack);
        var step = 0;
        while (step + 1 < widths.Length && widths[step + 1] >= w && heights[step + 1] >= h) step++;
        return step;
    }
}

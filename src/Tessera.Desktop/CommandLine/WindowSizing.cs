namespace Tessera.Desktop.CommandLine;

/// <summary>The default window: the largest portrait 9:16 size within 90% of the usable display.</summary>
public static class WindowSizing
{
    public const int FallbackWidth = 540;
    public const int FallbackHeight = 960;

    public static (int Width, int Height) DefaultFor(int usableWidth, int usableHeight)
    {
        if (usableWidth <= 0 || usableHeight <= 0) return (FallbackWidth, FallbackHeight);
        var steps = Math.Min(usableHeight * 9 / 10 / 16, usableWidth * 9 / 10 / 9);
        steps = Math.Max(steps, 8);
        return (steps * 9, steps * 16);
    }
}

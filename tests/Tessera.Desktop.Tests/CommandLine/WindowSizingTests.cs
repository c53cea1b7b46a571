/*
 * Checks the default window size for several usable areas, including the fallback of 540 x 960 for
 * an empty one.
 */
using Tessera.Desktop.CommandLine;

namespace Tessera.Desktop.Tests.CommandLine;

public sealed class WindowSizingTests
{
    [Theory]
    [InlineData(1280, 1024, 513, 912)]
    [InlineData(1920, 1050, 531, 944)]
    [InlineData(3840, 2160, 1089, 1936)]
    [InlineData(800, 3000, 720, 1280)]
    [InlineData(0, 0, 540, 960)]
    public void Default_is_the_largest_portrait_9_by_16_within_90_percent(int usableW, int usableH, int w, int h)
    {
        // For 1280 x 1024, 90 percent of the height is 921.6, which holds 57 whole steps of 16:
        // 513 x 912.
        var size = WindowSizing.DefaultFor(usableW, usableH);
        Assert.Equal((w, h), size);
        Assert.Equal(9 * size.Height, 16 * size.Width);
    }
}

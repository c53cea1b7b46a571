/*
 * Pins the thumbnail side for five window sizes: 1080 x 1920 gives 224, the same window on its
 * side 128, and 4320 x 7680 gives 256.
 */
using Tessera.Game.FreePlay.Page;

namespace Tessera.Game.Tests.FreePlay;

public sealed class ThumbnailSideTests
{
    [Theory]
    [InlineData(540, 960, 128)]
    [InlineData(1080, 1920, 224)]
    [InlineData(1920, 1080, 128)]
    [InlineData(270, 480, 64)]
    [InlineData(4320, 7680, 256)]
    public void A_thumbnail_is_as_large_as_the_window_shows_a_tile_in_steps_of_32_within_its_bounds(int width, int height, int side)
    {
        Assert.Equal(side, ThumbnailMaker.SideFor(width, height));
    }
}

namespace Tessera.Engine.Tests.Imaging;

/// <summary>Pictures halved while decoding, for drawing small on the CPU.</summary>
public sealed class HalvedRowsTests
{
    [Theory]
    // A third still needs half the file; a quarter takes a quarter; the file itself when nothing smaller will do.
    [InlineData(900, 900, 1f / 3f, 450, 450)]
    [InlineData(940, 940, 1f / 3f, 470, 470)]
    [InlineData(900, 600, 0.25f, 225, 150)]
    [InlineData(900, 900, 0.6f, 900, 900)]
    [InlineData(3, 3, 0.01f, 1, 1)]
    public void Halves_as_often_as_the_picture_stays_as_large_as_asked(int width, int height, float scale, int w, int h)
    {
        var halved = Halve(new byte[width * height * 4], width, height, scale);

        Assert.Equal((w, h), (halved.Width, halved.Height));
        Assert.Equal(w * h * 4, halved.Rgba.Length);
    }

    [Fact]
    public void Each_pixel_averages_its_block_with_colour_weighted_by_coverage()
    {
        // One 2 x 2 block: opaque grey, half-covered white, and two transparent reds that lend no colour.
        byte[] rgba =
        [
            100, 100, 100, 255, 255, 255, 255, 128,
            255, 0, 0, 0, 255, 0, 0, 0,
        ];
        var halved = Halve(rgba, 2, 2, 0.5f);

        // Colour: (100 * 255 + 255 * 128) / 383 = 151.8; alpha: 383 / 4 = 95.75.
        Assert.Equal(new byte[] { 152, 152, 152, 96 }, halved.Rgba);
    }

    [Fact]
    public void A_fully_transparent_block_stays_transparent_black()
    {
        var halved = Halve([9, 9, 9, 0, 9, 9, 9, 0, 9, 9, 9, 0, 9, 9, 9, 0], 2, 2, 0.5f);

        Assert.Equal(new byte[] { 0, 0, 0, 0 }, halved.Rgba);
    }

    private static HalvedRows Halve(byte[] rgba, int width, int height, float scale)
    {
        var halved = new HalvedRows(scale);
        halved.Begin(width, height);
        for (var y = 0; y < height; y++) halved.Row(y, rgba.AsSpan(y * width * 4, width * 4));
        return halved;
    }
}

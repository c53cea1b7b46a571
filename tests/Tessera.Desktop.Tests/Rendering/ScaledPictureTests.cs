/*
 * Checks ScaledPicture, which takes a picture row by row in straight alpha and yields a smaller
 * one in premultiplied alpha. Scale drives it in the order it is used here: Begin with the file's
 * size, then the rows from the top, then the results are read. AreaAverage is a slow, direct
 * reference that the results are compared with.
 */
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

/// <summary>Pictures decoded straight into a size between two halved levels.</summary>
public sealed class ScaledPictureTests
{
    [Theory]
    [InlineData(37, 21, 1)]
    [InlineData(37, 21, 3)]
    [InlineData(64, 64, 2)]
    [InlineData(101, 7, 6)]
    [InlineData(1080, 48, 3)]
    public void Each_pixel_is_the_average_of_the_area_of_the_file_it_covers(int width, int height, int step)
    {
        var straight = new byte[width * height * 4];
        new Random(width * 31 + step).NextBytes(straight);
        var scaled = Scale(straight, width, height, step);

        Assert.Equal((SizeSteps.Size(width, step), SizeSteps.Size(height, step)), (scaled.Width, scaled.Height));
        // The reference must average premultiplied values, since the weight of a colour in the
        // result depends on its alpha.
        var premultiplied = (byte[])straight.Clone();
        Premultiply.InPlace(premultiplied);
        var expected = AreaAverage(premultiplied, width, height, scaled.Width, scaled.Height);
        // One level either way is allowed for rounding.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(scaled.Rgba[i] - expected[i], -1, 1);
        Assert.False(scaled.Opaque);
    }

    [Fact]
    public void A_flat_picture_stays_flat_to_its_edges()
    {
        // Opaque pixels are unchanged by premultiplying, so a wrong weight sum at an edge would
        // show as a changed value.
        var rgba = Enumerable.Range(0, 50 * 30).SelectMany(_ => new byte[] { 200, 100, 50, 255 }).ToArray();
        var scaled = Scale(rgba, 50, 30, 1);

        Assert.True(scaled.Opaque);
        Assert.All(scaled.Rgba.Chunk(4), p => Assert.Equal(new byte[] { 200, 100, 50, 255 }, p));
    }

    [Fact]
    public void Transparent_colour_never_bleeds_into_an_edge()
    {
        // Transparent red on the left, opaque blue on the right, the border inside a result pixel: no red anywhere.
        const int width = 9;
        var row = Enumerable.Range(0, width).SelectMany(x => x < width / 2 ? new byte[] { 255, 0, 0, 0 } : new byte[] { 0, 0, 255, 255 }).ToArray();
        var scaled = Scale([.. row, .. row, .. row, .. row], width, 4, 1);

        Assert.All(scaled.Rgba.Chunk(4), p => Assert.Equal(0, p[0]));
        // A partly transparent pixel proves that the border really was blended; without one, the
        // check for red would prove little.
        Assert.Contains(scaled.Rgba.Chunk(4), p => p[3] is > 0 and < 255);
    }

    [Fact]
    public void A_step_past_the_last_a_small_picture_has_keeps_one_pixel()
    {
        // Step 11 is beyond what a 2 by 1 picture has, so the step is held at the last one, Count
        // - 1.
        var scaled = Scale([10, 20, 30, 255, 30, 40, 50, 255], 2, 1, 11);

        Assert.Equal(SizeSteps.Count(2, 1) - 1, scaled.Step);
        Assert.Equal((1, 1), (scaled.Width, scaled.Height));
    }

    private static ScaledPicture Scale(byte[] straight, int width, int height, int step)
    {
        var scaled = new ScaledPicture(step);
        scaled.Begin(width, height);
        for (var y = 0; y < height; y++) scaled.Row(y, straight.AsSpan(y * width * 4, width * 4));
        return scaled;
    }

    // Each result pixel's square laid over the file, every file pixel weighted by the area they share.
    private static byte[] AreaAverage(byte[] rgba, int width, int height, int w, int h)
    {
        var result = new byte[w * h * 4];
        double sx = width / (double)w, sy = height / (double)h;
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            // With 9 columns made into 4, sx is 2.25 and result column 1 covers 2.25 to 4.5: file
            // columns 2, 3 and 4 with shares 0.75, 1 and 0.5.
            double x0 = x * sx, x1 = (x + 1) * sx, y0 = y * sy, y1 = (y + 1) * sy;
            var sums = new double[4];
            // The upper bound is capped at the file's size, as rounding in y1 or x1 could
            // otherwise reach one pixel past the end.
            for (var fy = (int)y0; fy < Math.Min(height, (int)Math.Ceiling(y1)); fy++)
            for (var fx = (int)x0; fx < Math.Min(width, (int)Math.Ceiling(x1)); fx++)
            {
                var share = (Math.Min(x1, fx + 1) - Math.Max(x0, fx)) * (Math.Min(y1, fy + 1) - Math.Max(y0, fy));
                for (var c = 0; c < 4; c++) sums[c] += rgba[(fy * width + fx) * 4 + c] * share;
            }
            for (var c = 0; c < 4; c++) result[(y * w + x) * 4 + c] = (byte)Math.Round(sums[c] / (sx * sy));
        }
        return result;
    }
}

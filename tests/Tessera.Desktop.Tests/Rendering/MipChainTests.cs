using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

/// <summary>The halved levels pictures are drawn from when shown smaller than their files, and the level chosen.</summary>
public sealed class MipChainTests
{
    [Theory]
    // Drawn at or above its size: the file itself.
    [InlineData(900, 900, 900f, 900f, 0)]
    [InlineData(900, 900, 1200f, 1200f, 0)]
    // Exactly half, and a hair over half as layout arithmetic lands it: the half-size level, step 4.
    [InlineData(1080, 1920, 540f, 960f, 4)]
    [InlineData(1000, 1300, 500.2f, 650.3f, 4)]
    // A full-screen picture in a 1920 x 1080 window, drawn at 0.5625: the step at 0.59 (642 x 1141), not the file.
    [InlineData(1080, 1920, 607.5f, 1080f, 3)]
    // Two thirds: 0.71 of the file is the smallest step still as large.
    [InlineData(900, 900, 600f, 600f, 2)]
    // A hair over a step's size still takes it; a pixel more does not.
    [InlineData(900, 900, 756f, 756f, 1)]
    [InlineData(900, 900, 772f, 772f, 0)]
    // A strip thumbnail: 900 drawn at 57 takes the 56-pixel level; at 62, the 66-pixel step above it.
    [InlineData(900, 900, 57f, 57f, 16)]
    [InlineData(900, 900, 62f, 62f, 15)]
    // The larger side decides: a wide picture in a tall slot keeps what its height needs.
    [InlineData(640, 100, 80f, 50f, 4)]
    // Drawn at nothing: the last level, 1 x 1.
    [InlineData(900, 900, 0f, 0f, 36)]
    public void The_step_chosen_is_the_smallest_still_as_large_as_the_drawing(int width, int height, float drawnWidth, float drawnHeight, int step)
    {
        Assert.Equal(step, SizeSteps.For(width, height, drawnWidth, drawnHeight));
    }

    [Theory]
    [InlineData(900)]
    [InlineData(1920)]
    [InlineData(37)]
    [InlineData(3)]
    public void Every_fourth_step_is_a_level_and_the_steps_between_shrink_towards_the_next(int size)
    {
        var count = SizeSteps.Count(size, size);
        Assert.Equal((MipChain.LevelCount(size, size) - 1) * SizeSteps.PerLevel + 1, count);
        for (var step = 0; step < count; step++)
        {
            var level = step / SizeSteps.PerLevel;
            if (SizeSteps.IsLevel(step)) Assert.Equal(MipChain.LevelSize(size, level), SizeSteps.Size(size, step));
            else Assert.InRange(SizeSteps.Size(size, step), MipChain.LevelSize(size, level + 1), MipChain.LevelSize(size, level));
            if (step > 0) Assert.True(SizeSteps.Size(size, step) <= SizeSteps.Size(size, step - 1), $"step {step} of {size} grew");
        }
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(900, 900, 10)]
    [InlineData(1080, 1920, 11)]
    [InlineData(640, 1, 10)]
    public void Levels_go_down_to_one_pixel_as_the_graphics_device_counts_them(int width, int height, int count)
    {
        Assert.Equal(count, MipChain.LevelCount(width, height));
        Assert.Equal(1, MipChain.LevelSize(Math.Max(width, height), count - 1));
    }

    [Fact]
    public void Halving_averages_each_two_by_two_block()
    {
        // 4 x 2: two blocks, one of four shades, one of opaque and transparent premultiplied pixels.
        byte[] rgba =
        [
            0, 0, 0, 255, 100, 100, 100, 255, 255, 0, 0, 255, 0, 0, 0, 0,
            200, 200, 200, 255, 101, 101, 101, 255, 255, 0, 0, 255, 0, 0, 0, 0,
        ];
        var half = MipChain.Halve(rgba, 4, 2);
        Assert.Equal(new byte[] { 100, 100, 100, 255, 128, 0, 0, 128 }, half);
    }

    [Fact]
    public void An_odd_or_single_pixel_side_halves_without_reading_past_the_picture()
    {
        // 3 x 1: the one pixel left takes the first two; the last column falls away as the device's size does.
        byte[] rgba = [10, 20, 30, 255, 30, 40, 50, 255, 255, 255, 255, 255];
        Assert.Equal(new byte[] { 20, 30, 40, 255 }, MipChain.Halve(rgba, 3, 1));
    }

    [Fact]
    public void The_chain_keeps_the_levels_asked_for_down_to_one_pixel()
    {
        var rgba = new byte[8 * 4 * 4];
        new Random(3).NextBytes(rgba);
        var levels = MipChain.From(rgba, 8, 4, 1);
        Assert.Equal([4 * 2 * 4, 2 * 1 * 4, 1 * 1 * 4], levels.Select(l => l.Length));
        Assert.Equal(MipChain.Halve(rgba, 8, 4), levels[0]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_picture_reduced_while_decoding_matches_its_halved_levels(int shift)
    {
        const int width = 37;
        const int height = 21;
        var straight = new byte[width * height * 4];
        new Random(shift + 5).NextBytes(straight);
        var reduced = Reduce(straight, width, height, shift);

        var premultiplied = (byte[])straight.Clone();
        Premultiply.InPlace(premultiplied);
        var expected = MipChain.From(premultiplied, width, height, shift)[0];

        Assert.Equal((MipChain.LevelSize(width, shift), MipChain.LevelSize(height, shift)), (reduced.Width, reduced.Height));
        Assert.Equal(expected.Length, reduced.Rgba.Length);
        // One block average against averages of averages: the rounding may differ by a level per halving.
        for (var i = 0; i < expected.Length; i++) Assert.InRange(reduced.Rgba[i] - expected[i], -shift, shift);
        Assert.False(reduced.Opaque);
    }

    [Fact]
    public void A_reduced_picture_premultiplies_so_transparent_colour_never_bleeds_in()
    {
        // Transparent red beside opaque blue: the average is half-covered blue with no red in it.
        byte[] row = [255, 0, 0, 0, 0, 0, 255, 255];
        var reduced = Reduce([.. row, .. row], 2, 2, 1);
        Assert.Equal(new byte[] { 0, 0, 128, 128 }, reduced.Rgba);
    }

    [Fact]
    public void A_picture_with_every_pixel_opaque_says_so()
    {
        var rgba = Enumerable.Repeat((byte)255, 4 * 4 * 4).ToArray();
        Assert.True(Reduce(rgba, 4, 4, 1).Opaque);
    }

    private static ReducedPicture Reduce(byte[] straight, int width, int height, int shift)
    {
        var reduced = new ReducedPicture(shift);
        reduced.Begin(width, height);
        for (var y = 0; y < height; y++) reduced.Row(y, straight.AsSpan(y * width * 4, width * 4));
        return reduced;
    }
}

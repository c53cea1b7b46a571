using Tessera.Tests.Shared;

namespace Tessera.Engine.Tests.Imaging;

public sealed class ApngWriterTests
{
    private static byte[] Noise(int w, int h, int seed)
    {
        var pixels = new byte[w * h * 4];
        new Random(seed).NextBytes(pixels);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        return pixels;
    }

    private static byte[] With(byte[] frame, int w, int x, int y, byte red)
    {
        var copy = (byte[])frame.Clone();
        copy[(y * w + x) * 4] = red;
        return copy;
    }

    [Theory]
    [InlineData(7, 5)]
    // Noise does not compress: the first and the last frame's data each run over several chunks of 64 KiB.
    [InlineData(160, 120)]
    public void Frames_read_back_whole_with_their_delays_in_a_file_that_plays_for_ever(int w, int h)
    {
        var first = Noise(w, h, 1);
        var second = With(With(first, w, 2, 1, 9), w, 4, 3, 200);
        var third = (byte[])second.Clone();
        var fourth = Noise(w, h, 2);

        var file = ApngWriter.Encode(w, h, [first, second, third, fourth], [100, 250, 0, 1500]);

        var back = ApngReader.Read(file);
        Assert.Equal((w, h), (back.Width, back.Height));
        Assert.Equal(0, back.Plays);
        Assert.Equal(4, back.Frames.Count);
        Assert.Equal(first, back.Frames[0]);
        Assert.Equal(second, back.Frames[1]);
        Assert.Equal(third, back.Frames[2]);
        Assert.Equal(fourth, back.Frames[3]);
        Assert.Equal([0.1, 0.25, 0.0, 1.5], back.DelaysSeconds);
        // A viewer that knows no animation shows the first frame.
        Assert.Equal(first, PngCodec.Decode(file).Rgba);
    }

    public static TheoryData<int[], ApngWriter.Region> Changes => new()
    {
        { [], new ApngWriter.Region(0, 0, 1, 1) },
        { [3, 2], new ApngWriter.Region(3, 2, 1, 1) },
        { [1, 1, 5, 3], new ApngWriter.Region(1, 1, 5, 3) },
        { [0, 0, 6, 4], new ApngWriter.Region(0, 0, 7, 5) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_later_frame_keeps_only_the_rectangle_it_changes(int[] changedPixels, ApngWriter.Region expected)
    {
        const int w = 7, h = 5;
        var before = Noise(w, h, 3);
        var after = before;
        for (var i = 0; i < changedPixels.Length; i += 2) after = With(after, w, changedPixels[i], changedPixels[i + 1], (byte)(after[(changedPixels[i + 1] * w + changedPixels[i]) * 4] ^ 0xFF));

        Assert.Equal(expected, ApngWriter.Changed(before, after, w, h));
    }

    [Fact]
    public void Frames_that_do_not_fit_the_size_or_the_delays_are_refused()
    {
        var frame = Noise(2, 2, 4);
        Assert.Throws<ArgumentException>(() => ApngWriter.Encode(2, 2, [], []));
        Assert.Throws<ArgumentException>(() => ApngWriter.Encode(2, 2, [frame], [1, 2]));
        Assert.Throws<ArgumentException>(() => ApngWriter.Encode(2, 3, [frame], [1]));
    }

    [Fact]
    public void A_change_spread_over_a_frame_stores_only_its_changed_pixels_and_a_translucent_one_stores_its_rectangle()
    {
        const int w = 64, h = 64;
        var first = Noise(w, h, 3);
        // Two pixels at opposite corners: the rectangle is the whole frame, but only two of its pixels change.
        var second = With(With(first, w, 0, 0, 1), w, w - 1, h - 1, 2);
        var file = ApngWriter.Encode(w, h, [first, second], [100, 100]);
        var back = ApngReader.Read(file);
        Assert.Equal(second, back.Frames[1]);
        Assert.True(file.Length < PngCodec.Encode(w, h, first).Length * 1.25, $"{file.Length} bytes: the second frame was stored whole");

        var clear = (byte[])first.Clone();
        clear[3] = 40;
        var translucent = ApngWriter.Encode(w, h, [first, clear, second], [100, 100, 100]);
        var read = ApngReader.Read(translucent);
        Assert.Equal(clear, read.Frames[1]);
        Assert.Equal(second, read.Frames[2]);
    }

    [Fact]
    public void A_small_change_after_a_large_one_keeps_only_its_own_pixels()
    {
        const int w = 40, h = 30;
        var first = Noise(w, h, 5);
        // Opposite corners and the pixel next to the first: laid over the whole frame, three pixels of it set.
        var second = With(With(With(first, w, 0, 0, 1), w, 1, 0, 2), w, w - 1, h - 1, 3);
        // Three pixels wide, the middle one unchanged: where the larger change had its second pixel.
        var third = With(With(second, w, 10, 10, 4), w, 12, 10, 5);
        // A translucent change in a narrow rectangle, stored whole, then an opaque change over a wide one.
        var fourth = (byte[])third.Clone();
        fourth[(5 * w + 20) * 4 + 3] = 90;
        var fifth = With(With(fourth, w, 2, 25, 6), w, 37, 27, 7);

        var back = ApngReader.Read(ApngWriter.Encode(w, h, [first, second, third, fourth, fifth], [100, 100, 100, 100, 100]));

        Assert.Equal([first, second, third, fourth, fifth], back.Frames);
    }
}

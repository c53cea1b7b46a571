using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Imaging;

public class PngDecoderTests
{
    public static TheoryData<string, int, int, int, byte[], byte[]?, byte[]?, byte[]> Fixtures => new()
    {
        // RGB: the first row unfiltered, the second with Sub.
        {
            "rgb none+sub", 2, 2, 2,
            [0, 10, 20, 30, 40, 50, 60, 1, 1, 2, 3, 3, 4, 5], null, null,
            [10, 20, 30, 255, 40, 50, 60, 255, 1, 2, 3, 255, 4, 6, 8, 255]
        },
        // Grey with Up; 200 + 55 = 255 and 150 - 10 wraps through 246.
        {
            "grey up", 3, 2, 0,
            [0, 100, 150, 200, 2, 10, 246, 55], null, null,
            [100, 100, 100, 255, 150, 150, 150, 255, 200, 200, 200, 255, 110, 110, 110, 255, 140, 140, 140, 255, 255, 255, 255, 255]
        },
        // Grey+alpha with Average on both rows (the first row averages against zeros above).
        {
            "grey-alpha average", 2, 2, 4,
            [3, 100, 50, 70, 65, 3, 150, 230, 106, 84], null, null,
            [100, 100, 100, 50, 120, 120, 120, 90, 200, 200, 200, 255, 10, 10, 10, 0]
        },
        // RGBA with Paeth: the second pixel's channels pick left, upper-left, up and up in turn.
        {
            "rgba paeth", 2, 2, 6,
            [0, 10, 40, 30, 40, 10, 60, 70, 80, 4, 2, 236, 2, 2, 43, 26, 7, 8], null, null,
            [10, 40, 30, 40, 10, 60, 70, 80, 12, 20, 32, 42, 55, 66, 77, 88]
        },
        // Palette with transparency for the first two entries only.
        {
            "palette trns", 3, 1, 3,
            [0, 2, 1, 0], [255, 0, 0, 0, 255, 0, 0, 0, 255], [0, 128],
            [0, 0, 255, 255, 0, 255, 0, 128, 255, 0, 0, 0]
        },
        // Grey with a colour key: only the keyed grey turns transparent.
        {
            "grey colour key", 2, 1, 0,
            [0, 100, 101], null, [0, 100],
            [100, 100, 100, 0, 101, 101, 101, 255]
        },
        // RGB with a colour key.
        {
            "rgb colour key", 2, 1, 2,
            [0, 1, 2, 3, 1, 2, 4], null, [0, 1, 0, 2, 0, 3],
            [1, 2, 3, 0, 1, 2, 4, 255]
        },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Decodes_hand_made_files_to_straight_rgba_top_row_first(
        string name, int width, int height, int colourType, byte[] rows, byte[]? palette, byte[]? trns, byte[] expected)
    {
        var png = PngFixture.Build(width, height, colourType, rows, palette, trns);

        var (w, h, rgba) = PngDecoder.Decode(png);

        Assert.Equal((width, height), (w, h));
        Assert.True(expected.AsSpan().SequenceEqual(rgba), $"{name}: got [{string.Join(", ", rgba)}]");
    }

    [Theory]
    // One IDAT chunk; and random pixels, which do not compress, spread over several.
    [InlineData(7, 5, 1)]
    [InlineData(300, 200, 4)]
    public void Reads_back_what_the_encoder_wrote(int width, int height, int chunks)
    {
        var random = new Random(7);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);

        var png = PngCodec.Encode(width, height, pixels);
        var (w, h, rgba) = PngCodec.Decode(png);

        Assert.Equal((width, height), (w, h));
        Assert.Equal(pixels, rgba);
        var idat = Chunks(png).Where(c => c.Type == "IDAT").ToList();
        Assert.True(idat.Count >= chunks, $"{idat.Count} IDAT chunks");
        Assert.All(idat, c => Assert.InRange(c.Length, 1, 64 * 1024));
    }

    private static IEnumerable<(string Type, int Length)> Chunks(byte[] png)
    {
        for (var at = 8; at + 8 <= png.Length;)
        {
            var length = System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(at));
            yield return (System.Text.Encoding.ASCII.GetString(png, at + 4, 4), length);
            at += 12 + length;
        }
    }

    public static TheoryData<string, byte[], Type> BadFiles => new()
    {
        { "16-bit", PngFixture.Build(1, 1, 0, [0, 0, 0], bitDepth: 16), typeof(NotSupportedException) },
        { "interlaced", PngFixture.Build(1, 1, 0, [0, 0], interlace: 1), typeof(NotSupportedException) },
        { "not a png", "GIF89a......"u8.ToArray(), typeof(InvalidDataException) },
        { "rows missing", PngFixture.Build(2, 2, 0, [0, 1, 2]), typeof(InvalidDataException) },
        { "unknown filter", PngFixture.Build(1, 1, 0, [5, 9]), typeof(InvalidDataException) },
        { "palette without PLTE", PngFixture.Build(1, 1, 3, [0, 0]), typeof(InvalidDataException) },
        { "index past palette", PngFixture.Build(1, 1, 3, [0, 4], palette: [1, 2, 3]), typeof(InvalidDataException) },
        { "cut short", PngFixture.Build(1, 1, 0, [0, 9])[..40], typeof(InvalidDataException) },
        // A header that claims more than the game can hold is refused before anything is allocated for it.
        { "30000 x 30000", PngFixture.Build(30000, 30000, 6, [0, 0, 0, 0, 0]), typeof(InvalidDataException) },
        { "one past the widest", PngFixture.Build(PngDecoder.MaxSide + 1, 1, 0, [0, 0]), typeof(InvalidDataException) },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Refuses_files_it_cannot_read_with_a_clear_exception(string name, byte[] file, Type expected)
    {
        var error = Assert.Throws(expected, () => PngDecoder.Decode(file));
        Assert.False(string.IsNullOrWhiteSpace(error.Message), name);
    }
}

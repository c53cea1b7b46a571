/*
 * Builds PNG files from random filtered rows and compares the decoder's output with a slow
 * reference kept here. Unfilter undoes the row filters and ToRgba widens the result to four
 * channels, so the expected pixels owe nothing to the decoder under test. The row-by-row path is
 * then compared with the whole-picture decode through RowCollector, which records the order and
 * content of what it is handed.
 */
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Imaging;

/// <summary>
/// The decoder undoes each row's filter with one loop per filter kind and can hand the picture over row by
/// row. Both are checked against the filters computed byte by byte, on rows of random bytes where every
/// filter, every first row and every pixel width occurs.
/// </summary>
public class PngRowDecodingTests
{
    /// <summary>
    /// Pairs a PNG colour type with its channel count. At eight bits a channel that count is also
    /// the byte distance to the left neighbour, which the filters depend on.
    /// </summary>
    public static TheoryData<int, int> ColourTypes => new()
    {
        { 0, 1 },
        { 4, 2 },
        { 2, 3 },
        { 6, 4 },
    };

    [Theory]
    [MemberData(nameof(ColourTypes))]
    public void Every_filter_decodes_as_computed_byte_by_byte(int colourType, int channels)
    {
        const int width = 9;
        const int height = 12;
        // A fixed seed per colour type makes a failing run repeatable.
        var random = new Random(colourType + 11);
        var filtered = new byte[(width * channels + 1) * height];
        random.NextBytes(filtered);
        // Each filter at least twice, the first row included, in a mixed order.
        for (var y = 0; y < height; y++) filtered[y * (width * channels + 1)] = (byte)(y * 3 % 5);
        // The rows go in already filtered, each led by its filter byte. The loop above must follow
        // NextBytes, or random filter bytes would remain, and values over 4 are not valid filters.
        var png = PngFixture.Build(width, height, colourType, filtered);

        var (_, _, rgba) = PngDecoder.Decode(png);

        var expected = ToRgba(Unfilter(filtered, width * channels, channels), width, height, channels);
        Assert.Equal(expected, rgba);
    }

    [Theory]
    [MemberData(nameof(ColourTypes))]
    public void Rows_handed_over_one_by_one_are_the_whole_picture_top_first(int colourType, int channels)
    {
        const int width = 5;
        const int height = 7;
        var random = new Random(colourType + 23);
        var filtered = new byte[(width * channels + 1) * height];
        random.NextBytes(filtered);
        // Seven rows give filters 0, 1, 2, 3, 4, 0, 1, so all five kinds pass through the row
        // path.
        for (var y = 0; y < height; y++) filtered[y * (width * channels + 1)] = (byte)(y % 5);
        var png = PngFixture.Build(width, height, colourType, filtered);
        var rows = new RowCollector();

        PngDecoder.DecodeRows(png, rows);

        Assert.Equal((width, height), rows.Size);
        Assert.Equal(Enumerable.Range(0, height), rows.Order);
        Assert.Equal(PngDecoder.Decode(png).Rgba, rows.Pixels.ToArray());
    }

    [Fact]
    public void A_row_decode_refuses_a_file_whose_data_ends_early()
    {
        // The header promises four rows of 13 bytes, 52 in all, but only 26 are supplied, so the
        // data runs out after the second row.
        var png = PngFixture.Build(4, 4, 2, new byte[(4 * 3 + 1) * 2]);
        Assert.Throws<InvalidDataException>(() => PngDecoder.DecodeRows(png, new RowCollector()));
    }

    private sealed class RowCollector : IPngRows
    {
        public (int, int) Size { get; private set; }
        public List<int> Order { get; } = [];
        public List<byte> Pixels { get; } = [];

        public void Begin(int width, int height) => Size = (width, height);

        public void Row(int y, ReadOnlySpan<byte> rgba)
        {
            Order.Add(y);
            // The span cannot be kept beyond the call, so its bytes are copied into the list.
            Pixels.AddRange(rgba.ToArray());
        }
    }

    // The filters as the file format defines them, one byte at a time.
    private static byte[][] Unfilter(byte[] filtered, int stride, int bpp)
    {
        var rows = new List<byte[]>();
        for (var at = 0; at < filtered.Length; at += stride + 1)
        {
            var filter = filtered[at];
            // Works on a copy, so the filtered input stays unchanged while the row is decoded in
            // place.
            var row = filtered.AsSpan(at + 1, stride).ToArray();
            // Prediction uses the decoded row above, not its filtered bytes; the first row sees
            // zeros there.
            var up = rows.Count > 0 ? rows[^1] : new byte[stride];
            for (var i = 0; i < stride; i++)
            {
                // Going left to right, row[i - bpp] is already decoded when it is read. The first
                // pixel has no left neighbour and takes zero for a and c.
                int a = i >= bpp ? row[i - bpp] : 0, b = up[i], c = i >= bpp ? up[i - bpp] : 0;
                var p = a + b - c;
                // The nearest of left, up and upper-left to p wins, with ties going to a, then b.
                // For a = 10, b = 20, c = 10, p is 20 and b is chosen.
                var paeth = Math.Abs(p - a) <= Math.Abs(p - b) && Math.Abs(p - a) <= Math.Abs(p - c) ? a : Math.Abs(p - b) <= Math.Abs(p - c) ? b : c;
                int predicted = filter switch { 1 => a, 2 => b, 3 => (a + b) / 2, 4 => paeth, _ => 0 };
                // The cast keeps the low eight bits, as the filters need: 250 + 10 = 260 becomes
                // 4.
                row[i] = (byte)(row[i] + predicted);
            }
            rows.Add(row);
        }
        return [.. rows];
    }

    private static byte[] ToRgba(byte[][] rows, int width, int height, int channels)
    {
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var s = rows[y].AsSpan(x * channels, channels);
                var o = (y * width + x) * 4;
                (rgba[o], rgba[o + 1], rgba[o + 2], rgba[o + 3]) = channels switch
                {
                    1 => (s[0], s[0], s[0], (byte)255),
                    2 => (s[0], s[0], s[0], s[1]),
                    3 => (s[0], s[1], s[2], (byte)255),
                    _ => (s[0], s[1], s[2], s[3]),
                };
            }
        }
        return rgba;
    }
}

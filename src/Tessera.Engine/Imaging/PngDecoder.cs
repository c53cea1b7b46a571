using System.Buffers.Binary;
using System.IO.Compression;

namespace Tessera.Engine.Imaging;

/// <summary>
/// Reads 8-bit, non-interlaced PNG files (RGBA, RGB, grey, grey with alpha, and palette with optional
/// transparency) into straight-alpha RGBA pixels, top row first. Captures need the content's pixels on the
/// CPU; anything the content generator never writes is refused with a clear message.
/// </summary>
public static class PngDecoder
{
    private const int Grey = 0;
    private const int Rgb = 2;
    private const int Palette = 3;
    private const int GreyAlpha = 4;
    private const int Rgba = 6;

    /// <summary>The widest and tallest picture the game takes: the largest texture every graphics device can hold.</summary>
    public const int MaxSide = 4096;

    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The whole picture in one array, straight-alpha RGBA, top row first: the rows of <see cref="DecodeRows"/> kept.</summary>
    public static (int Width, int Height, byte[] Rgba) Decode(ReadOnlySpan<byte> png)
    {
        var whole = new WholePicture();
        DecodeRows(png, whole);
        return (whole.Width, whole.Height, whole.Pixels);
    }

    private sealed class WholePicture : IPngRows
    {
        public int Width { get; private set; }
        public int Height { get; private set; }
        public byte[] Pixels { get; private set; } = [];

        public void Begin(int width, int height)
        {
            (Width, Height) = (width, height);
            Pixels = new byte[width * height * 4];
        }

        public void Row(int y, ReadOnlySpan<byte> rgba) => rgba.CopyTo(Pixels.AsSpan(y * Width * 4));
    }

    /// <summary>
    /// Decodes the picture one row at a time, handing each row's straight-alpha RGBA pixels to
    /// <paramref name="rows"/> top row first, so that a caller who keeps a smaller copy never holds the whole
    /// picture. The row's storage is reused for the next row.
    /// </summary>
    public static void DecodeRows(ReadOnlySpan<byte> png, IPngRows rows)
    {
        ArgumentNullException.ThrowIfNull(rows);
        var (header, palette, transparency, compressed) = ReadChunks(png);
        using (compressed)
        {
            if (header.ColourType == Palette && palette is null) throw new InvalidDataException("palette PNG has no PLTE chunk");
            rows.Begin(header.Width, header.Height);
            compressed.Position = 0;
            using var z = new ZLibStream(compressed, CompressionMode.Decompress);
            var stride = header.Stride;
            var current = new byte[stride + 1];
            var previous = new byte[stride + 1];
            var rgba = new byte[header.Width * 4];
            for (var y = 0; y < header.Height; y++)
            {
                try
                {
                    z.ReadExactly(current);
                }
                catch (EndOfStreamException)
                {
                    throw new InvalidDataException("PNG image data is shorter than its size needs");
                }
                var prev = y == 0 ? Span<byte>.Empty : previous.AsSpan(1, stride);
                UnfilterRow(current[0], current.AsSpan(1, stride), prev, header.Channels);
                ConvertRow(current.AsSpan(1, stride), rgba, header, palette, transparency);
                rows.Row(y, rgba);
                (current, previous) = (previous, current);
            }
        }
    }

    public static void DecodeFileRows(string file, IPngRows rows) => DecodeRows(ContentFiles.ReadAll(file), rows);

    private static int ImageDataLength(ReadOnlySpan<byte> png)
    {
        var total = 0;
        for (var at = 8; at + 8 <= png.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            if (length < 0 || at + 12 + (long)length > png.Length) break;
            if (png.Slice(at + 4, 4).SequenceEqual("IDAT"u8)) total += length;
            at += 12 + length;
        }
        return total;
    }

    private static (Header Header, byte[]? Palette, byte[]? Transparency, MemoryStream Compressed) ReadChunks(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        var header = default(Header);
        byte[]? palette = null;
        byte[]? transparency = null;
        // Sized once for all the image data, so the copy never grows through a series of discarded buffers.
        var compressed = new MemoryStream(ImageDataLength(png));
        var sawHeader = false;
        for (var at = 8; ;)
        {
            if (at + 8 > png.Length) throw new InvalidDataException("PNG file ends before its IEND chunk");
            var length = BinaryPrimitives.ReadInt32BigEndian(png[at..]);
            if (length < 0 || at + 12 + (long)length > png.Length) throw new InvalidDataException("PNG chunk runs past the end of the file");
            var type = System.Text.Encoding.ASCII.GetString(png.Slice(at + 4, 4));
            var data = png.Slice(at + 8, length);
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    header = ReadHeader(data);
                    sawHeader = true;
                    break;
                case "PLTE":
                    palette = data.ToArray();
                    break;
                case "tRNS":
                    transparency = data.ToArray();
                    break;
                case "IDAT":
                    compressed.Write(data);
                    break;
                case "IEND":
                    if (!sawHeader) throw new InvalidDataException("PNG file has no IHDR chunk");
                    return (header, palette, transparency, compressed);
            }
        }
    }

    public static (int Width, int Height, byte[] Rgba) DecodeFile(string file) => Decode(ContentFiles.ReadAll(file));

    private readonly record struct Header(int Width, int Height, int ColourType)
    {
        public int Channels => ColourType switch
        {
            Grey or Palette => 1,
            GreyAlpha => 2,
            Rgb => 3,
            _ => 4,
        };

        public int Stride => Width * Channels;
    }

    private static Header ReadHeader(ReadOnlySpan<byte> data)
    {
        if (data.Length < 13) throw new InvalidDataException("PNG header is too short");
        var width = BinaryPrimitives.ReadInt32BigEndian(data);
        var height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
        int depth = data[8], colour = data[9], interlace = data[12];
        CheckSize(width, height);
        if (depth != 8) throw new NotSupportedException($"PNG with {depth} bits per channel is not supported; only 8");
        if (colour is not (Grey or Rgb or Palette or GreyAlpha or Rgba))
            throw new InvalidDataException($"PNG colour type {colour} is not valid");
        if (interlace != 0) throw new NotSupportedException("interlaced PNG is not supported");
        return new Header(width, height, colour);
    }

    /// <summary>Refuses a size that is not positive or larger than the game can hold, before anything is allocated for it.</summary>
    public static void CheckSize(int width, int height)
    {
        if (width <= 0 || height <= 0) throw new InvalidDataException($"PNG size {width} x {height} is not valid");
        if (width > MaxSide || height > MaxSide)
            throw new InvalidDataException($"PNG size {width} x {height} is larger than the {MaxSide} x {MaxSide} the game can hold");
    }

    // The filter is the same across a row, so it is chosen once and each case runs as its own tight loop;
    // these loops and the pixel conversion below are most of a start-up's decoding, so they are compiled
    // optimised from their first call rather than waiting for the runtime to find them hot.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void UnfilterRow(byte filter, Span<byte> cur, ReadOnlySpan<byte> prev, int bpp)
    {
        var n = cur.Length;
        var first = Math.Min(bpp, n);
        switch (filter)
        {
            case 0:
                return;
            case 1:
                for (var i = bpp; i < n; i++) cur[i] += cur[i - bpp];
                return;
            case 2:
                if (prev.IsEmpty) return;
                for (var i = 0; i < n; i++) cur[i] += prev[i];
                return;
            case 3:
                if (prev.IsEmpty)
                {
                    for (var i = bpp; i < n; i++) cur[i] += (byte)(cur[i - bpp] >> 1);
                    return;
                }
                for (var i = 0; i < first; i++) cur[i] += (byte)(prev[i] >> 1);
                for (var i = bpp; i < n; i++) cur[i] += (byte)((cur[i - bpp] + prev[i]) >> 1);
                return;
            case 4:
                if (prev.IsEmpty)
                {
                    // With no row above, Paeth always predicts the left neighbour.
                    for (var i = bpp; i < n; i++) cur[i] += cur[i - bpp];
                    return;
                }
                for (var i = 0; i < first; i++) cur[i] += prev[i];
                for (var i = bpp; i < n; i++) cur[i] += (byte)Paeth(cur[i - bpp], prev[i], prev[i - bpp]);
                return;
            default:
                throw new InvalidDataException($"PNG row filter {filter} is not valid");
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static void ConvertRow(ReadOnlySpan<byte> source, Span<byte> target, Header header, byte[]? palette, byte[]? transparency)
    {
        switch (header.ColourType)
        {
            case Rgba:
                source.CopyTo(target);
                break;
            case Rgb:
                RgbRow(source, target, transparency is { Length: >= 6 } ? transparency : null);
                break;
            default:
                OtherRow(source, target, header, palette, transparency);
                break;
        }
    }

    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private static void RgbRow(ReadOnlySpan<byte> s, Span<byte> d, byte[]? key)
    {
        for (int x = 0, i = 0, o = 0; i + 2 < s.Length; x++, i += 3, o += 4)
        {
            d[o] = s[i];
            d[o + 1] = s[i + 1];
            d[o + 2] = s[i + 2];
            d[o + 3] = key is not null && KeyMatches(key, 0, s[i]) && KeyMatches(key, 2, s[i + 1]) && KeyMatches(key, 4, s[i + 2])
                ? (byte)0
                : (byte)255;
        }
    }

    private static void OtherRow(ReadOnlySpan<byte> s, Span<byte> d, Header header, byte[]? palette, byte[]? transparency)
    {
        for (var x = 0; x < header.Width; x++)
            WritePixel(s.Slice(x * header.Channels, header.Channels), d.Slice(x * 4, 4), header.ColourType, palette, transparency);
    }

    private static void WritePixel(ReadOnlySpan<byte> s, Span<byte> d, int colourType, byte[]? palette, byte[]? transparency)
    {
        switch (colourType)
        {
            case Grey:
                d[0] = d[1] = d[2] = s[0];
                d[3] = transparency is { Length: >= 2 } && KeyMatches(transparency, 0, s[0]) ? (byte)0 : (byte)255;
                break;
            case GreyAlpha:
                d[0] = d[1] = d[2] = s[0];
                d[3] = s[1];
                break;
            case Palette:
                var index = s[0];
                if (index * 3 + 2 >= palette!.Length) throw new InvalidDataException($"PNG palette index {index} is past the palette");
                d[0] = palette[index * 3];
                d[1] = palette[index * 3 + 1];
                d[2] = palette[index * 3 + 2];
                d[3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                break;
        }
    }

    /// <summary>Colour-key transparency stores 16-bit samples; an 8-bit image matches their low byte with a zero high byte.</summary>
    private static bool KeyMatches(byte[] key, int at, byte sample) => key[at] == 0 && key[at + 1] == sample;
}

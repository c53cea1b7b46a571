using System.Buffers.Binary;
using System.IO.Compression;

namespace Tessera.Engine;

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

    public static (int Width, int Height, byte[] Rgba) Decode(ReadOnlySpan<byte> png)
    {
        if (png.Length < 8 || !png[..8].SequenceEqual(Signature)) throw new InvalidDataException("not a PNG file");
        var header = default(Header);
        byte[]? palette = null;
        byte[]? transparency = null;
        using var compressed = new MemoryStream();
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
                    var raw = Inflate(compressed, header);
                    return (header.Width, header.Height, ToRgba(raw, header, palette, transparency));
            }
        }
    }

    public static (int Width, int Height, byte[] Rgba) DecodeFile(string file) => Decode(File.ReadAllBytes(file));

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

    private static byte[] Inflate(MemoryStream compressed, Header header)
    {
        compressed.Position = 0;
        var raw = new byte[(header.Stride + 1) * (long)header.Height];
        using var z = new ZLibStream(compressed, CompressionMode.Decompress);
        try
        {
            z.ReadExactly(raw);
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("PNG image data is shorter than its size needs");
        }
        Unfilter(raw, header);
        return raw;
    }

    /// <summary>Undoes each row's filter in place; row y's pixels start at y * (stride + 1) + 1.</summary>
    private static void Unfilter(byte[] raw, Header header)
    {
        var stride = header.Stride;
        var bpp = header.Channels;
        for (var y = 0; y < header.Height; y++)
        {
            var row = y * (stride + 1);
            var filter = raw[row];
            var cur = raw.AsSpan(row + 1, stride);
            var prev = y == 0 ? Span<byte>.Empty : raw.AsSpan(row - stride, stride);
            UnfilterRow(filter, cur, prev, bpp);
        }
    }

    private static void UnfilterRow(byte filter, Span<byte> cur, ReadOnlySpan<byte> prev, int bpp)
    {
        for (var i = 0; i < cur.Length; i++)
        {
            int left = i >= bpp ? cur[i - bpp] : 0;
            int up = prev.IsEmpty ? 0 : prev[i];
            int upLeft = i >= bpp && !prev.IsEmpty ? prev[i - bpp] : 0;
            var predicted = filter switch
            {
                0 => 0,
                1 => left,
                2 => up,
                3 => (left + up) >> 1,
                4 => Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"PNG row filter {filter} is not valid"),
            };
            cur[i] = (byte)(cur[i] + predicted);
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc) return a;
        return pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] raw, Header header, byte[]? palette, byte[]? transparency)
    {
        if (header.ColourType == Palette && palette is null) throw new InvalidDataException("palette PNG has no PLTE chunk");
        var output = new byte[header.Width * header.Height * 4];
        for (var y = 0; y < header.Height; y++)
        {
            var row = y * (header.Stride + 1) + 1;
            for (var x = 0; x < header.Width; x++)
            {
                var o = (y * header.Width + x) * 4;
                WritePixel(raw.AsSpan(row + x * header.Channels, header.Channels), output.AsSpan(o, 4), header.ColourType, palette, transparency);
            }
        }
        return output;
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
            case Rgb:
                s.CopyTo(d);
                d[3] = transparency is { Length: >= 6 }
                       && KeyMatches(transparency, 0, s[0]) && KeyMatches(transparency, 2, s[1]) && KeyMatches(transparency, 4, s[2])
                    ? (byte)0
                    : (byte)255;
                break;
            case Palette:
                var index = s[0];
                if (index * 3 + 2 >= palette!.Length) throw new InvalidDataException($"PNG palette index {index} is past the palette");
                d[0] = palette[index * 3];
                d[1] = palette[index * 3 + 1];
                d[2] = palette[index * 3 + 2];
                d[3] = transparency is not null && index < transparency.Length ? transparency[index] : (byte)255;
                break;
            default:
                s.CopyTo(d);
                break;
        }
    }

    /// <summary>Colour-key transparency stores 16-bit samples; an 8-bit image matches their low byte with a zero high byte.</summary>
    private static bool KeyMatches(byte[] key, int at, byte sample) => key[at] == 0 && key[at + 1] == sample;
}

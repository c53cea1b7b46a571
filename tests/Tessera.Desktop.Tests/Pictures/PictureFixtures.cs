using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Tessera.Desktop.Tests.Pictures;

/// <summary>
/// Picture files made on the spot: a four-colour test card (red, green, blue and white quarters, so a turn or
/// a flip shows), encoded by SkiaSharp, written by hand (BMP, an orientation tag, a lying header) or by
/// ImageMagick for the kinds SkiaSharp does not write (GIF, progressive and CMYK JPEG).
/// </summary>
public static class PictureFixtures
{
    public static readonly byte[] Red = [255, 0, 0];
    public static readonly byte[] Green = [0, 255, 0];
    public static readonly byte[] Blue = [0, 0, 255];
    public static readonly byte[] White = [255, 255, 255];

    /// <summary>The card's quarters: top left, top right, bottom left, bottom right.</summary>
    public static SKBitmap Card(int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var c = Quarter(x < width / 2, y < height / 2);
                bitmap.SetPixel(x, y, new SKColor(c[0], c[1], c[2]));
            }
        }
        return bitmap;
    }

    private static byte[] Quarter(bool left, bool top) => (left, top) switch
    {
        (true, true) => Red,
        (false, true) => Green,
        (true, false) => Blue,
        _ => White,
    };

    public static byte[] Encode(SKBitmap bitmap, SKEncodedImageFormat format, int quality = 95)
    {
        using var data = bitmap.Encode(format, quality) ?? throw new InvalidOperationException($"SkiaSharp wrote no {format}");
        return data.ToArray();
    }

    public static byte[] CardPng(int width, int height)
    {
        using var card = Card(width, height);
        return Encode(card, SKEncodedImageFormat.Png);
    }

    public static byte[] CardJpeg(int width, int height)
    {
        using var card = Card(width, height);
        return Encode(card, SKEncodedImageFormat.Jpeg);
    }

    /// <summary>An uncompressed 24-bit BMP, bottom row first, rows padded to four bytes.</summary>
    public static byte[] CardBmp(int width, int height)
    {
        using var card = Card(width, height);
        var stride = (width * 3 + 3) & ~3;
        var bytes = new byte[54 + stride * height];
        bytes[0] = (byte)'B';
        bytes[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(2), bytes.Length);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(10), 54);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(14), 40);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(18), width);
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(22), height);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(26), 1);
        BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(28), 24);
        for (var y = 0; y < height; y++)
        {
            var row = 54 + (height - 1 - y) * stride;
            for (var x = 0; x < width; x++)
            {
                var c = card.GetPixel(x, y);
                bytes[row + x * 3] = c.Blue;
                bytes[row + x * 3 + 1] = c.Green;
                bytes[row + x * 3 + 2] = c.Red;
            }
        }
        return bytes;
    }

    /// <summary>A JPEG with an EXIF orientation tag put in after its first marker segment.</summary>
    public static byte[] WithOrientation(byte[] jpeg, int orientation)
    {
        // APP1 "Exif": a big-endian TIFF header and one directory with the one Orientation entry (0x0112, SHORT).
        var tiff = new byte[26];
        "MM"u8.CopyTo(tiff);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(2), 42);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(4), 8);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(8), 1);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(10), 0x0112);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(12), 3);
        BinaryPrimitives.WriteUInt32BigEndian(tiff.AsSpan(14), 1);
        BinaryPrimitives.WriteUInt16BigEndian(tiff.AsSpan(18), (ushort)orientation);
        var segment = new List<byte> { 0xFF, 0xE1, 0, 0 };
        segment.AddRange("Exif\0\0"u8.ToArray());
        segment.AddRange(tiff);
        var length = segment.Count - 2;
        segment[2] = (byte)(length >> 8);
        segment[3] = (byte)length;
        // After SOI and, when there is one, the JFIF segment that must come first.
        var at = 2;
        if (jpeg[2] == 0xFF && jpeg[3] == 0xE0) at = 4 + ((jpeg[4] << 8) | jpeg[5]);
        return [.. jpeg[..at], .. segment, .. jpeg[at..]];
    }

    /// <summary>A PNG whose header claims the given size and which holds no pixels at all.</summary>
    public static byte[] PngHeaderOnly(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8;
        header[9] = 6;
        return [137, 80, 78, 71, 13, 10, 26, 10, .. Chunk("IHDR", header), .. Chunk("IEND", [])];
    }

    /// <summary>A JPEG whose frame header is changed to claim another size; its data stays that of the small picture.</summary>
    public static byte[] JpegClaiming(byte[] jpeg, int width, int height)
    {
        var bytes = (byte[])jpeg.Clone();
        for (var i = 2; i + 9 < bytes.Length; i++)
        {
            if (bytes[i] != 0xFF || bytes[i + 1] is not (0xC0 or 0xC2)) continue;
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(i + 5), (ushort)height);
            BinaryPrimitives.WriteUInt16BigEndian(bytes.AsSpan(i + 7), (ushort)width);
            return bytes;
        }
        throw new InvalidOperationException("no frame header in the JPEG");
    }

    private static byte[] Chunk(string type, byte[] data)
    {
        var chunk = new byte[12 + data.Length];
        BinaryPrimitives.WriteInt32BigEndian(chunk, data.Length);
        System.Text.Encoding.ASCII.GetBytes(type).CopyTo(chunk, 4);
        data.CopyTo(chunk, 8);
        BinaryPrimitives.WriteUInt32BigEndian(chunk.AsSpan(8 + data.Length), Crc32(chunk.AsSpan(4, 4 + data.Length)));
        return chunk;
    }

    private static uint Crc32(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var b in bytes)
        {
            crc ^= b;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return ~crc;
    }

    public static bool MagickInstalled => Support.ProgramRun.OnPath("convert");

    /// <summary>Converts a PNG with ImageMagick's convert, with its options between the input and the output.</summary>
    public static byte[] Magick(byte[] png, string outputName, params string[] options)
    {
        var folder = Directory.CreateTempSubdirectory("tessera-magick-");
        try
        {
            var input = Path.Combine(folder.FullName, "in.png");
            var output = Path.Combine(folder.FullName, outputName);
            File.WriteAllBytes(input, png);
            var info = new ProcessStartInfo("convert") { UseShellExecute = false, RedirectStandardError = true };
            info.ArgumentList.Add(input);
            foreach (var o in options) info.ArgumentList.Add(o);
            info.ArgumentList.Add(output);
            using var run = Process.Start(info)!;
            var errors = run.StandardError.ReadToEnd();
            run.WaitForExit();
            if (run.ExitCode != 0) throw new InvalidOperationException($"convert failed: {errors}");
            return File.ReadAllBytes(output);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}

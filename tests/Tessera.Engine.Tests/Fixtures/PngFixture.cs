using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tessera.Engine.Tests.Fixtures;

/// <summary>Builds PNG files by hand from already-filtered rows, so decoder tests control every byte.</summary>
internal static class PngFixture
{
    public static byte[] Build(int width, int height, int colourType, byte[] filteredRows,
        byte[]? palette = null, byte[]? transparency = null, int bitDepth = 8, int interlace = 0)
    {
        using var output = new MemoryStream();
        output.Write([137, 80, 78, 71, 13, 10, 26, 10]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = (byte)bitDepth;
        header[9] = (byte)colourType;
        header[12] = (byte)interlace;
        Chunk(output, "IHDR", header);
        if (palette is not null) Chunk(output, "PLTE", palette);
        if (transparency is not null) Chunk(output, "tRNS", transparency);
        var compressed = Deflate(filteredRows);
        // Two data chunks, as encoders that stream their output write them.
        var half = compressed.Length / 2;
        Chunk(output, "IDAT", compressed[..half]);
        Chunk(output, "IDAT", compressed[half..]);
        Chunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Deflate(byte[] data)
    {
        using var buffer = new MemoryStream();
        using (var z = new ZLibStream(buffer, CompressionLevel.Optimal, leaveOpen: true)) z.Write(data);
        return buffer.ToArray();
    }

    private static void Chunk(Stream output, string type, byte[] data)
    {
        var word = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(Encoding.ASCII.GetBytes(type));
        output.Write(data);
        // The decoder does not check sums, so a zero sum keeps the fixture short.
        output.Write(new byte[4]);
    }
}

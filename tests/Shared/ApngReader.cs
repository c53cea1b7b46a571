/*
 * Turns the bytes of an animated PNG into one full RGBA canvas per frame, with its delay in
 * seconds. Read makes a fresh reader and Parse walks the chunks in file order, gathering
 * compressed data under the current fcTL. The next fcTL or IEND closes that frame: Finish inflates
 * and unfilters the data, paints it on the shared canvas and stores a copy. Each frame therefore
 * builds on those before it, and IHDR has to come first because it allocates the canvas.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Tessera.Tests.Shared;

/// <summary>
/// Reads an animated PNG back into whole frames, written from the file format's rules rather than from the
/// game's writer: chunk CRCs are checked, the five row filters undone, and each frame's rectangle put onto
/// the canvas by its dispose and blend rules (8-bit RGBA only).
/// </summary>
public sealed class ApngReader
{
    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Plays { get; private set; }
    public List<byte[]> Frames { get; } = [];
    public List<double> DelaysSeconds { get; } = [];

    public static ApngReader Read(byte[] file)
    {
        var reader = new ApngReader();
        reader.Parse(file);
        return reader;
    }

    private sealed record Control(int W, int H, int X, int Y, double Delay, byte Dispose, byte Blend);

    private void Parse(byte[] file)
    {
        byte[] signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (!file.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException("not a PNG");
        var at = 8;
        byte[]? canvas = null;
        Control? control = null;
        var data = new MemoryStream();
        // No frame count equals -1, so a file without an acTL chunk, such as a still PNG, fails
        // the final check.
        var declared = -1;
        // fcTL and fdAT share this one counter: an fcTL numbered 1 is followed by its fdAT
        // numbered 2, and the next fcTL is 3.
        var expectedSequence = 0;
        while (at < file.Length)
        {
            // A chunk is a 4-byte length, 4-byte type, body and 4-byte CRC. The length counts the
            // body alone while the CRC covers type and body, so a 13-byte IHDR takes 25 bytes and
            // moves the position from 8 to 33.
            var length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            var type = Encoding.ASCII.GetString(file, at + 4, 4);
            var body = file.AsSpan(at + 8, length);
            var crc = BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at + 8 + length));
            if (crc != Crc(file.AsSpan(at + 4, 4 + length))) throw new InvalidDataException("bad CRC in " + type);
            at += 12 + length;
            switch (type)
            {
                case "IHDR":
                    Width = BinaryPrimitives.ReadInt32BigEndian(body);
                    Height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    if (body[8] != 8 || body[9] != 6) throw new InvalidDataException("only 8-bit RGBA");
                    canvas = new byte[Width * Height * 4];
                    break;
                case "acTL":
                    declared = BinaryPrimitives.ReadInt32BigEndian(body);
                    Plays = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                    break;
                case "fcTL":
                    if (BinaryPrimitives.ReadInt32BigEndian(body) != expectedSequence++) throw new InvalidDataException("sequence out of order");
                    // On the first fcTL control is still null, so nothing is stored, and any IDAT
                    // data before it, a still image outside the animation, goes with the replaced
                    // stream.
                    Finish(canvas!, control, data);
                    // The delay is num / den seconds, a zero den counting as 100: num 5 with den 0
                    // gives 0.05 s.
                    var num = BinaryPrimitives.ReadUInt16BigEndian(body[20..]);
                    var den = BinaryPrimitives.ReadUInt16BigEndian(body[22..]);
                    control = new Control(
                        BinaryPrimitives.ReadInt32BigEndian(body[4..]), BinaryPrimitives.ReadInt32BigEndian(body[8..]),
                        BinaryPrimitives.ReadInt32BigEndian(body[12..]), BinaryPrimitives.ReadInt32BigEndian(body[16..]),
                        num / (double)(den == 0 ? 100 : den), body[24], body[25]);
                    data = new MemoryStream();
                    break;
                case "IDAT":
                    data.Write(body);
                    break;
                case "fdAT":
                    if (BinaryPrimitives.ReadInt32BigEndian(body) != expectedSequence++) throw new InvalidDataException("sequence out of order");
                    // After the 4-byte sequence number the body continues the compressed stream
                    // just as an IDAT body does.
                    data.Write(body[4..]);
                    break;
                case "IEND":
                    Finish(canvas!, control, data);
                    control = null;
                    break;
            }
        }
        if (declared != Frames.Count) throw new InvalidDataException($"acTL declares {declared} frames, the file holds {Frames.Count}");
    }

    private void Finish(byte[] canvas, Control? control, MemoryStream data)
    {
        // An fcTL without data adds no frame, so the count check at the end of Parse reports it.
        if (control is null || data.Length == 0) return;
        if (control.X + control.W > Width || control.Y + control.H > Height) throw new InvalidDataException("frame outside the canvas");
        // Inflating waits until the frame is complete because one zlib stream may be split between
        // chunks at any byte.
        var pixels = Unfilter(Inflate(data.ToArray()), control.W, control.H);
        for (var y = 0; y < control.H; y++)
        {
            for (var x = 0; x < control.W; x++)
            {
                var from = (y * control.W + x) * 4;
                // On a canvas 10 wide, the first pixel of a frame at X 2, Y 1 lands at byte (1 *
                // 10 + 2) * 4 = 48.
                var to = ((control.Y + y) * Width + control.X + x) * 4;
                // Blend 0 copies the pixel, alpha included. Otherwise opaque pixels replace and
                // fully transparent ones leave the canvas as it was, so no mixing arithmetic is
                // needed.
                if (control.Blend == 0 || pixels[from + 3] == 255) Array.Copy(pixels, from, canvas, to, 4);
                else if (pixels[from + 3] != 0) throw new NotSupportedException("blending translucent pixels");
            }
        }
        // The canvas is painted over by later frames, so each stored frame needs its own copy.
        Frames.Add((byte[])canvas.Clone());
        DelaysSeconds.Add(control.Delay);
        if (control.Dispose != 0) throw new NotSupportedException("only frames that stay on the canvas");
    }

    private static byte[] Inflate(byte[] z)
    {
        using var input = new ZLibStream(new MemoryStream(z), CompressionMode.Decompress);
        using var output = new MemoryStream();
        input.CopyTo(output);
        return output.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int w, int h)
    {
        var stride = w * 4;
        // Each row carries one leading filter byte: 2 x 3 pixels give a stride of 8, 27 raw bytes
        // and 24 pixel bytes.
        if (raw.Length != h * (stride + 1)) throw new InvalidDataException("frame data does not match its size");
        var pixels = new byte[h * stride];
        for (var y = 0; y < h; y++)
        {
            var filter = raw[y * (stride + 1)];
            for (var i = 0; i < stride; i++)
            {
                // Left, above and above-left come from the finished output, not from raw, so rows
                // and bytes must be decoded in order. Neighbours outside the frame count as 0.
                int a = i >= 4 ? pixels[y * stride + i - 4] : 0;
                int b = y > 0 ? pixels[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? pixels[(y - 1) * stride + i - 4] : 0;
                int value = raw[y * (stride + 1) + 1 + i];
                // The cast keeps the low eight bits, as the filters work modulo 256: 250 + 10
                // becomes 4.
                pixels[y * stride + i] = (byte)(filter switch
                {
                    0 => value,
                    1 => value + a,
                    2 => value + b,
                    3 => value + (a + b) / 2,
                    4 => value + Paeth(a, b, c),
                    _ => throw new InvalidDataException("unknown filter " + filter),
                });
            }
        }
        return pixels;
    }

    private static int Paeth(int a, int b, int c)
    {
        // For a 10, b 20, c 12 the estimate is 18 and the distances are 8, 2 and 6, so b is
        // returned. Ties go to a, then b, an order the encoder must share.
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint Crc(ReadOnlySpan<byte> data)
    {
        // Bitwise CRC-32, lowest bit first, with the register inverted at the start and at the
        // end.
        var crc = 0xFFFFFFFFu;
        foreach (var v in data)
        {
            crc ^= v;
            for (var k = 0; k < 8; k++) crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
        }
        return crc ^ 0xFFFFFFFFu;
    }
}

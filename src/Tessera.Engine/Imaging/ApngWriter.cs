using System.Buffers.Binary;
using System.IO.Compression;

namespace Tessera.Engine.Imaging;

/// <summary>
/// Writes an animated PNG from whole frames of straight-alpha RGBA pixels (top row first), each shown for
/// its own time. The first frame is also the still picture a viewer without animation shows; every later
/// frame stores only the rectangle in which it differs from the one before, so a slowly changing
/// animation stays small. The animation plays for ever.
/// </summary>
public static class ApngWriter
{
    public static byte[] Encode(int width, int height, IReadOnlyList<byte[]> frames, IReadOnlyList<int> delaysMs)
    {
        ArgumentNullException.ThrowIfNull(frames);
        return Encode(width, height, frames.Count, i => frames[i], delaysMs);
    }

    /// <summary>
    /// The same from frames made one at a time, in order, each asked for once: only the frame being written and
    /// the one before it need to exist, so a long animation never holds all its pictures at once. The frame
    /// asked for may be written into the buffer of the frame two before it.
    /// </summary>
    public static byte[] Encode(int width, int height, int count, Func<int, byte[]> frame, IReadOnlyList<int> delaysMs)
    {
        ArgumentNullException.ThrowIfNull(frame);
        ArgumentNullException.ThrowIfNull(delaysMs);
        if (count == 0) throw new ArgumentException("an animation needs a frame", nameof(count));
        if (delaysMs.Count != count) throw new ArgumentException("one delay a frame", nameof(delaysMs));
        using var output = new MemoryStream();
        output.Write(PngCodec.Signature);
        PngCodec.WriteChunk(output, "IHDR", Header(width, height));
        PngCodec.WriteChunk(output, "acTL", Pair(count, 0));
        var sequence = 0;
        var whole = new Region(0, 0, width, height);
        // One set of working buffers for the whole animation: frame after frame would otherwise leave its
        // own patch, rows and chunk behind, as much garbage as the pictures themselves.
        var work = new Workspace(width);
        var before = Checked(frame(0), width, height);
        PngCodec.WriteChunk(output, "fcTL", FrameControl(sequence++, whole, delaysMs[0]));
        using (var chunks = new ChunkStream(output, "IDAT", null, work.Chunk)) Compress(chunks, before, width, whole, work);
        for (var i = 1; i < count; i++)
        {
            var now = Checked(frame(i), width, height);
            var region = Changed(before, now, width, height);
            // An opaque change is laid over the frame before, its unchanged pixels left clear: pieces moved
            // far apart change a large rectangle but few of its pixels, and clear pixels pack to almost nothing.
            var over = Opaque(now, width, region);
            PngCodec.WriteChunk(output, "fcTL", FrameControl(sequence++, region, delaysMs[i], over));
            // Compressed straight into the file's chunks: no frame's data is gathered and copied first.
            using (var chunks = new ChunkStream(output, "fdAT", () => sequence++, work.Chunk))
            {
                if (over) Compress(chunks, work.Patch(before, now, width, region), region.Width, new Region(0, 0, region.Width, region.Height), work);
                else Compress(chunks, now, width, region, work);
            }
            before = now;
        }
        PngCodec.WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Checked(byte[] frame, int width, int height) =>
        frame.Length == width * height * 4 ? frame : throw new ArgumentException("a frame does not match the size", nameof(frame));

    /// <summary>A rectangle of the picture in pixels, top-left origin.</summary>
    public readonly record struct Region(int X, int Y, int Width, int Height);

    /// <summary>The smallest rectangle holding every pixel that differs; one pixel when none does.</summary>
    public static Region Changed(byte[] before, byte[] after, int width, int height)
    {
        ArgumentNullException.ThrowIfNull(before);
        ArgumentNullException.ThrowIfNull(after);
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (var y = 0; y < height; y++)
        {
            var row = before.AsSpan(y * width * 4, width * 4);
            var other = after.AsSpan(y * width * 4, width * 4);
            if (row.SequenceEqual(other)) continue;
            y0 = Math.Min(y0, y);
            y1 = y;
            for (var x = 0; x < width; x++)
            {
                if (row.Slice(x * 4, 4).SequenceEqual(other.Slice(x * 4, 4))) continue;
                x0 = Math.Min(x0, x);
                x1 = Math.Max(x1, x);
            }
        }
        return x1 < 0 ? new Region(0, 0, 1, 1) : new Region(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
    }

    private static byte[] Header(int width, int height)
    {
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        return header;
    }

    private static byte[] Pair(int a, int b)
    {
        var data = new byte[8];
        BinaryPrimitives.WriteInt32BigEndian(data, a);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), b);
        return data;
    }

    private static bool Opaque(byte[] rgba, int width, Region r)
    {
        for (var y = r.Y; y < r.Y + r.Height; y++)
        {
            for (var x = r.X; x < r.X + r.Width; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] != 255) return false;
            }
        }
        return true;
    }

    /// <summary>The buffers one animation's frames are filtered and gathered in, each reused by the next frame.</summary>
    private sealed class Workspace(int width)
    {
        private byte[] _patch = [];

        public byte[] Chunk { get; } = ChunkStream.NewBuffer();

        // Rows of the widest rectangle there can be: the whole frame.
        public byte[] Previous { get; } = new byte[width * 4];
        public byte[] Current { get; } = new byte[width * 4];
        public byte[] Best { get; set; } = new byte[1 + width * 4];
        public byte[] Trial { get; set; } = new byte[1 + width * 4];

        // The rectangle of the new frame with every pixel the frame before already has made clear; the
        // buffer grows to the largest rectangle asked for and is laid out r.Width pixels a row.
        public byte[] Patch(byte[] before, byte[] now, int frameWidth, Region r)
        {
            var length = r.Width * r.Height * 4;
            if (_patch.Length < length) _patch = new byte[length];
            else Array.Clear(_patch, 0, length);
            for (var y = 0; y < r.Height; y++)
            {
                for (var x = 0; x < r.Width; x++)
                {
                    var from = ((r.Y + y) * frameWidth + r.X + x) * 4;
                    if (before.AsSpan(from, 4).SequenceEqual(now.AsSpan(from, 4))) continue;
                    now.AsSpan(from, 4).CopyTo(_patch.AsSpan((y * r.Width + x) * 4, 4));
                }
            }
            return _patch;
        }
    }

    // Each frame replaces its rectangle outright, or is laid over it (clear pixels leave what was there),
    // and leaves the canvas as it is for the next one.
    private static byte[] FrameControl(int sequence, Region r, int delayMs, bool over = false)
    {
        var data = new byte[26];
        BinaryPrimitives.WriteInt32BigEndian(data, sequence);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(4), r.Width);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(8), r.Height);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(12), r.X);
        BinaryPrimitives.WriteInt32BigEndian(data.AsSpan(16), r.Y);
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(20), (ushort)Math.Clamp(delayMs, 0, ushort.MaxValue));
        BinaryPrimitives.WriteUInt16BigEndian(data.AsSpan(22), 1000);
        data[24] = 0; // dispose: none
        data[25] = over ? (byte)1 : (byte)0; // blend: over, or source
        return data;
    }

    // Rows of the rectangle, each with the filter that leaves the smallest differences (the usual rule of
    // thumb for what deflate packs best).
    private static void Compress(Stream chunks, byte[] rgba, int width, Region r, Workspace work)
    {
        using (var z = new ZLibStream(chunks, CompressionLevel.Optimal, leaveOpen: true))
        {
            var stride = r.Width * 4;
            var previous = work.Previous.AsSpan(0, stride);
            var current = work.Current.AsSpan(0, stride);
            previous.Clear();
            for (var y = r.Y; y < r.Y + r.Height; y++)
            {
                rgba.AsSpan((y * width + r.X) * 4, stride).CopyTo(current);
                var bestScore = long.MaxValue;
                for (byte filter = 0; filter <= 4; filter++)
                {
                    var score = Filter(filter, current, previous, work.Trial.AsSpan(0, 1 + stride));
                    if (score >= bestScore) continue;
                    bestScore = score;
                    (work.Best, work.Trial) = (work.Trial, work.Best);
                }
                z.Write(work.Best, 0, 1 + stride);
                var swap = previous;
                previous = current;
                current = swap;
            }
        }
    }

    private static long Filter(byte filter, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, Span<byte> output)
    {
        output[0] = filter;
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            int a = i >= 4 ? row[i - 4] : 0;
            int b = above[i];
            int c = i >= 4 ? above[i - 4] : 0;
            var predicted = filter switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            var value = (byte)(row[i] - predicted);
            output[1 + i] = value;
            score += value < 128 ? value : 256 - value;
        }
        return score;
    }

    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}

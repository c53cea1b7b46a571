namespace Tessera.Engine.Imaging;

/// <summary>
/// A stream that writes what it is given as chunks of one type of a PNG, one whenever <see cref="Most"/> bytes
/// have gathered and the last when it is disposed: a picture's data (IDAT, or an animation frame's fdAT, each
/// of those led by the next number of the animation's sequence) may be split over any number of them.
/// </summary>
internal sealed class ChunkStream(Stream output, string type, Func<int>? sequence = null, byte[]? buffer = null) : Stream
{
    public const int Most = 64 * 1024;

    private const int SequenceBytes = 4;

    /// <summary>A buffer a chunk can be gathered in, for a writer that makes one chunk stream after another.</summary>
    public static byte[] NewBuffer() => new byte[SequenceBytes + Most];

    private readonly byte[] _buffer = buffer is { Length: >= SequenceBytes + Most } ? buffer : NewBuffer();
    private readonly int _start = sequence is null ? 0 : SequenceBytes;
    private int _filled;
    private bool _wroteOne;

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

    public override void Write(ReadOnlySpan<byte> buffer)
    {
        while (!buffer.IsEmpty)
        {
            var take = Math.Min(buffer.Length, Most - _filled);
            buffer[..take].CopyTo(_buffer.AsSpan(_start + _filled));
            _filled += take;
            buffer = buffer[take..];
            if (_filled == Most) Emit();
        }
    }

    public override void Flush()
    {
    }

    protected override void Dispose(bool disposing)
    {
        // A picture with no data at all still needs its one chunk.
        if (disposing && (_filled > 0 || !_wroteOne)) Emit();
        base.Dispose(disposing);
    }

    private void Emit()
    {
        if (sequence is not null) System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(_buffer, sequence());
        PngCodec.WriteChunk(output, type, _buffer.AsSpan(0, _start + _filled));
        _filled = 0;
        _wroteOne = true;
    }

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}

namespace Tessera.Engine.Imaging;

/// <summary>
/// Takes a picture row by row as it is decoded and keeps it halved as often as it can be while still at
/// least <c>scale</c> of its size: each pixel the average of the block of pixels it covers, its colour
/// weighted by their alpha so that transparent pixels lend it none, in straight alpha. A picture the CPU
/// draws small (the time-lapse's) thus never exists at full size in memory.
/// </summary>
public sealed class HalvedRows(float scale) : IPngRows
{
    private int _shift;
    private long[] _sums = [];

    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Rgba { get; private set; } = [];

    public void Begin(int width, int height)
    {
        _shift = 0;
        while ((width >> (_shift + 1)) >= width * scale && (height >> (_shift + 1)) >= height * scale && (width >> (_shift + 1)) > 0 && (height >> (_shift + 1)) > 0)
            _shift++;
        Width = width >> _shift;
        Height = height >> _shift;
        Rgba = new byte[Width * Height * 4];
        _sums = new long[Width * 4];
    }

    public void Row(int y, ReadOnlySpan<byte> rgba)
    {
        var block = 1 << _shift;
        var outY = y >> _shift;
        if (outY >= Height) return;
        var used = Width << _shift;
        for (var x = 0; x < used; x++)
        {
            var i = x * 4;
            var a = rgba[i + 3];
            var o = (x >> _shift) * 4;
            _sums[o] += rgba[i] * a;
            _sums[o + 1] += rgba[i + 1] * a;
            _sums[o + 2] += rgba[i + 2] * a;
            _sums[o + 3] += a;
        }
        if ((y & (block - 1)) == block - 1) Flush(outY, block * block);
    }

    private void Flush(int outY, int count)
    {
        var row = outY * Width * 4;
        for (var x = 0; x < Width; x++)
        {
            var o = x * 4;
            var alpha = _sums[o + 3];
            for (var c = 0; c < 3; c++) Rgba[row + o + c] = alpha == 0 ? (byte)0 : (byte)((_sums[o + c] + alpha / 2) / alpha);
            Rgba[row + o + 3] = (byte)((alpha + count / 2) / count);
        }
        Array.Clear(_sums);
    }
}

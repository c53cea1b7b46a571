namespace Tessera.Desktop.Pictures;

/// <summary>
/// Shrinks a picture fed to it one row at a time by averaging each target pixel's box of source pixels, so
/// that a large picture is never held whole. Colours are weighted by their alpha, so fully transparent
/// pixels lend no colour to their neighbours.
/// </summary>
public sealed class PictureReducer
{
    private readonly int _sourceWidth;
    private readonly int _sourceHeight;
    private readonly int[] _column;
    private readonly long[] _sums;
    private readonly int[] _counts;
    private int _row;
    private int _sourceRow;

    public PictureReducer(int sourceWidth, int sourceHeight, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfLessThan(sourceWidth, width);
        ArgumentOutOfRangeException.ThrowIfLessThan(sourceHeight, height);
        (_sourceWidth, _sourceHeight, Width, Height) = (sourceWidth, sourceHeight, width, height);
        _column = new int[sourceWidth];
        for (var x = 0; x < sourceWidth; x++) _column[x] = (int)((long)x * width / sourceWidth);
        _sums = new long[width * 4];
        _counts = new int[width];
        Pixels = new byte[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The reduced pixels, straight-alpha RGBA; whole once every source row has been added.</summary>
    public byte[] Pixels { get; }

    /// <summary>Adds the next source row (straight-alpha RGBA, top row first).</summary>
    public void AddRow(ReadOnlySpan<byte> rgba)
    {
        if (_sourceRow >= _sourceHeight) throw new InvalidOperationException("every row has been added");
        var target = (int)((long)_sourceRow * Height / _sourceHeight);
        if (target != _row) Flush();
        _row = target;
        for (var x = 0; x < _sourceWidth; x++)
        {
            var i = x * 4;
            var a = rgba[i + 3];
            var t = _column[x];
            var s = t * 4;
            _sums[s] += rgba[i] * a;
            _sums[s + 1] += rgba[i + 1] * a;
            _sums[s + 2] += rgba[i + 2] * a;
            _sums[s + 3] += a;
            _counts[t]++;
        }
        _sourceRow++;
        if (_sourceRow == _sourceHeight) Flush();
    }

    private void Flush()
    {
        var row = Pixels.AsSpan(_row * Width * 4, Width * 4);
        for (var t = 0; t < Width; t++)
        {
            var s = t * 4;
            var alpha = _sums[s + 3];
            if (_counts[t] > 0 && alpha > 0)
            {
                row[s] = (byte)((_sums[s] + alpha / 2) / alpha);
                row[s + 1] = (byte)((_sums[s + 1] + alpha / 2) / alpha);
                row[s + 2] = (byte)((_sums[s + 2] + alpha / 2) / alpha);
                row[s + 3] = (byte)((alpha + _counts[t] / 2) / _counts[t]);
            }
            _sums[s] = _sums[s + 1] = _sums[s + 2] = _sums[s + 3] = 0;
            _counts[t] = 0;
        }
    }
}

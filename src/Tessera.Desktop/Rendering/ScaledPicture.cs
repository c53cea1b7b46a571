using System.Runtime.CompilerServices;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Takes a picture row by row as it is decoded and keeps only its copy at a size step between two halved
/// levels (see <see cref="SizeSteps"/>): each pixel the average of the premultiplied pixels of the file it
/// covers, those at its edges counted by the share of them it covers. Like <see cref="ReducedPicture"/>, the
/// picture never exists at its full size in memory; only a row of sums is kept besides the result.
/// </summary>
public sealed class ScaledPicture(int step) : IPngRows
{
    // Per column of the file: the first column of the result it falls in, and how much of a result pixel's
    // width it gives there (the rest goes to the next one).
    private int[] _column = [];
    private float[] _firstShare = [];
    private float _columnShare;
    private float _rowsPerRow;
    private int _sourceHeight;
    private float[] _row = [];
    private float[] _now = [];
    private float[] _next = [];
    private int _nowRow;

    /// <summary>The step kept: the one asked for, or the last one a picture this small has.</summary>
    public int Step { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Rgba { get; private set; } = [];
    public bool Opaque { get; private set; } = true;

    public void Begin(int width, int height)
    {
        Step = Math.Clamp(step, 0, SizeSteps.Count(width, height) - 1);
        Width = SizeSteps.Size(width, Step);
        Height = SizeSteps.Size(height, Step);
        Rgba = new byte[Width * Height * 4];
        _sourceHeight = height;
        _rowsPerRow = height / (float)Height;
        _columnShare = Width / (float)width;
        _column = new int[width];
        _firstShare = new float[width];
        for (var x = 0; x < width; x++)
        {
            var start = x * _columnShare;
            var first = Math.Min((int)start, Width - 1);
            _column[x] = first;
            _firstShare[x] = first + 1 >= Width ? _columnShare : Math.Min(_columnShare, first + 1 - start);
        }
        _row = new float[Width * 4];
        _now = new float[Width * 4];
        _next = new float[Width * 4];
        _nowRow = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Row(int y, ReadOnlySpan<byte> rgba)
    {
        if (_nowRow >= Height) return;
        SpreadAcross(rgba);
        var start = y / _rowsPerRow;
        var end = (y + 1) / _rowsPerRow;
        var first = Math.Min((int)start, Height - 1);
        while (_nowRow < first) FinishRow();
        var share = first + 1 >= Height ? end - start : Math.Min(end, first + 1) - start;
        Add(_now, share);
        var rest = end - start - share;
        if (rest > 1e-6f) Add(_next, rest);
        if (y == _sourceHeight - 1)
        {
            while (_nowRow < Height) FinishRow();
        }
    }

    // One row of the file into the result's columns, premultiplied. The loops run for every pixel of pictures the
    // first frame waits for: compiled optimised at once rather than first without optimisation.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void SpreadAcross(ReadOnlySpan<byte> rgba)
    {
        Array.Clear(_row);
        for (var x = 0; x < _column.Length; x++)
        {
            var i = x * 4;
            var a = rgba[i + 3];
            float r = rgba[i], g = rgba[i + 1], b = rgba[i + 2];
            if (a != 255)
            {
                Opaque = false;
                r = (rgba[i] * a + 127) / 255;
                g = (rgba[i + 1] * a + 127) / 255;
                b = (rgba[i + 2] * a + 127) / 255;
            }
            var o = _column[x] * 4;
            var share = _firstShare[x];
            _row[o] += r * share;
            _row[o + 1] += g * share;
            _row[o + 2] += b * share;
            _row[o + 3] += a * share;
            var rest = _columnShare - share;
            if (rest <= 1e-6f) continue;
            _row[o + 4] += r * rest;
            _row[o + 5] += g * rest;
            _row[o + 6] += b * rest;
            _row[o + 7] += a * rest;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Add(float[] sums, float share)
    {
        for (var i = 0; i < sums.Length; i++) sums[i] += _row[i] * share;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void FinishRow()
    {
        var o = _nowRow * Width * 4;
        for (var i = 0; i < _now.Length; i++) Rgba[o + i] = (byte)Math.Clamp((int)(_now[i] + 0.5f), 0, 255);
        (_now, _next) = (_next, _now);
        Array.Clear(_next);
        _nowRow++;
    }
}

using System.Runtime.CompilerServices;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Takes a picture row by row as it is decoded and keeps only its copy at mip level <c>shift</c>: each pixel
/// the average of the 2^shift x 2^shift premultiplied pixels it covers, the same blocks the halved levels
/// cover. A stage picture wanted at an eighth of its size thus never exists at full size in memory.
/// </summary>
public sealed class ReducedPicture(int shift) : IPngRows
{
    private int _rowsPerBlock;
    private int[] _sums = [];

    /// <summary>The mip level kept: the one asked for, or the last one a picture this small has.</summary>
    public int Level { get; private set; }
    public int Width { get; private set; }
    public int Height { get; private set; }
    public byte[] Rgba { get; private set; } = [];
    public bool Opaque { get; private set; } = true;

    public void Begin(int width, int height)
    {
        var level = Math.Clamp(shift, 0, MipChain.LevelCount(width, height) - 1);
        Level = level;
        Width = MipChain.LevelSize(width, level);
        Height = MipChain.LevelSize(height, level);
        // Along a side that reaches one pixel before the other, a block takes the whole side.
        _blockX = width >> level > 0 ? 1 << level : width;
        _rowsPerBlock = height >> level > 0 ? 1 << level : height;
        Rgba = new byte[Width * Height * 4];
        _sums = new int[Width * 4];
    }

    private int _blockX;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Row(int y, ReadOnlySpan<byte> rgba)
    {
        var outY = y / _rowsPerBlock;
        if (outY >= Height) return;
        var used = Width * _blockX;
        for (var x = 0; x < used; x++)
        {
            var i = x * 4;
            int a = rgba[i + 3];
            var o = x / _blockX * 4;
            if (a == 255)
            {
                _sums[o] += rgba[i];
                _sums[o + 1] += rgba[i + 1];
                _sums[o + 2] += rgba[i + 2];
            }
            else
            {
                Opaque = false;
                _sums[o] += (rgba[i] * a + 127) / 255;
                _sums[o + 1] += (rgba[i + 1] * a + 127) / 255;
                _sums[o + 2] += (rgba[i + 2] * a + 127) / 255;
            }
            _sums[o + 3] += a;
        }
        if (y % _rowsPerBlock == _rowsPerBlock - 1) FlushBlockRow(outY);
    }

    private void FlushBlockRow(int outY)
    {
        var count = _blockX * _rowsPerBlock;
        var row = outY * Width * 4;
        for (var i = 0; i < _sums.Length; i++)
        {
            Rgba[row + i] = (byte)((_sums[i] + count / 2) / count);
            _sums[i] = 0;
        }
    }
}

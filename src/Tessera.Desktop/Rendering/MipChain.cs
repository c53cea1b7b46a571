namespace Tessera.Desktop.Rendering;

/// <summary>
/// Halved copies of a picture, each pixel the average of the four beneath it, as the levels of a mipmapped
/// texture. A picture drawn much smaller than its file samples the level nearest its drawn size instead of
/// skipping over most of its pixels, which is what made downscaled pictures shimmer and look jagged. The
/// pixels are premultiplied, so averaging never bleeds the colour of transparent pixels into an edge.
/// </summary>
public static class MipChain
{
    /// <summary>The size of a level, as the graphics device counts it: halved and rounded down, never below 1.</summary>
    public static int LevelSize(int size, int level) => Math.Max(1, size >> level);

    /// <summary>How many levels a texture of this size has, down to 1 x 1.</summary>
    public static int LevelCount(int width, int height)
    {
        var count = 1;
        for (var s = Math.Max(width, height); s > 1; s >>= 1) count++;
        return count;
    }

    /// <summary>The next level down: each pixel the average of the (up to) four pixels it covers.</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    public static byte[] Halve(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var w = LevelSize(width, 1);
        var h = LevelSize(height, 1);
        var result = new byte[w * h * 4];
        var stepX = width > 1 ? 1 : 0;
        var stepY = height > 1 ? 1 : 0;
        for (var y = 0; y < h; y++)
        {
            var top = 2 * y * width * 4;
            var bottom = (2 * y + stepY) * width * 4;
            var row = y * w * 4;
            for (var x = 0; x < w; x++)
            {
                var left = 2 * x * 4;
                var right = (2 * x + stepX) * 4;
                for (var c = 0; c < 4; c++)
                {
                    var sum = rgba[top + left + c] + rgba[top + right + c] + rgba[bottom + left + c] + rgba[bottom + right + c];
                    result[row + x * 4 + c] = (byte)((sum + 2) >> 2);
                }
            }
        }
        return result;
    }

    /// <summary>Levels <paramref name="first"/> to 1 x 1 of a picture whose level 0 is given.</summary>
    public static byte[][] From(byte[] rgba, int width, int height, int first)
    {
        var levels = new List<byte[]>();
        var current = rgba;
        for (var level = 0; level < LevelCount(width, height); level++)
        {
            if (level >= first) levels.Add(current);
            if (level + 1 < LevelCount(width, height))
                current = Halve(current, LevelSize(width, level), LevelSize(height, level));
        }
        return [.. levels];
    }
}

namespace Tessera.Desktop.Pictures;

/// <summary>
/// Turns decoded pixels upright by the picture's orientation tag (its EXIF values 1 to 8: the side and end
/// where the stored first row and first column belong), the way a camera held sideways means it.
/// </summary>
public static class Upright
{
    public static (int Width, int Height, byte[] Pixels) Turn(byte[] pixels, int width, int height, int orientation)
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (orientation is < 2 or > 8) return (width, height, pixels);
        var swaps = orientation >= 5;
        var (w, h) = swaps ? (height, width) : (width, height);
        var turned = new byte[pixels.Length];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var (sx, sy) = Source(orientation, x, y, width, height);
                Buffer.BlockCopy(pixels, (sy * width + sx) * 4, turned, (y * w + x) * 4, 4);
            }
        }
        return (w, h, turned);
    }

    // Where the upright picture's pixel (x, y) is stored.
    private static (int X, int Y) Source(int orientation, int x, int y, int width, int height) => orientation switch
    {
        2 => (width - 1 - x, y),
        3 => (width - 1 - x, height - 1 - y),
        4 => (x, height - 1 - y),
        5 => (y, x),
        6 => (y, height - 1 - x),
        7 => (width - 1 - y, height - 1 - x),
        8 => (width - 1 - y, x),
        _ => (x, y),
    };
}

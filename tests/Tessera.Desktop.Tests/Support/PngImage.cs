
/*
 * Wraps decoded RGBA bytes, four per pixel with the top row first, and flips y on lookup.
 */
namespace Tessera.Desktop.Tests.Support;

/// <summary>A decoded screenshot, read by screen pixel (origin bottom-left, as the game places things).</summary>
public sealed class PngImage(int width, int height, byte[] rgba)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static PngImage Load(string file)
    {
        var (w, h, rgba) = PngCodec.Decode(File.ReadAllBytes(file));
        return new PngImage(w, h, rgba);
    }

    public (byte R, byte G, byte B, byte A) At(int x, int y)
    {
        // Row 0 of the array is the top of the picture: at 360x640, (0, 0) reads row 639, from
        // byte 920160.
        var i = ((Height - 1 - y) * Width + x) * 4;
        return (rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    /// <summary>
    /// Alpha counts too, as each pixel's four bytes are compared as one int.
    /// </summary>
    public int DistinctColours() =>
        Enumerable.Range(0, Width * Height).Select(i => BitConverter.ToInt32(rgba, i * 4)).Distinct().Count();

    public bool AllOpaque() => Enumerable.Range(0, Width * Height).All(i => rgba[i * 4 + 3] == 255);
}

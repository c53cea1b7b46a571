using SkiaSharp;

namespace Tessera.AssetGen.Checks;

/// <summary>
/// A picture's pixels copied out once as straight RGBA bytes, so the checks can walk them quickly and see the
/// alpha the file really stores, whatever colour type the decoder chose.
/// </summary>
public sealed class Pixels
{
    public int Width { get; }
    public int Height { get; }
    private readonly byte[] _rgba;

    /// <summary>The same pixels as the engine's measures read them.</summary>
    public DecodedPicture Picture { get; }

    public Pixels(SKBitmap bitmap)
    {
        Width = bitmap.Width;
        Height = bitmap.Height;
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var copy = new SKBitmap(info);
        if (!bitmap.CopyTo(copy, SKColorType.Rgba8888)) throw new InvalidOperationException("cannot read the picture's pixels");
        _rgba = copy.Bytes;
        Picture = new DecodedPicture(Width, Height, _rgba);
    }

    public byte R(int x, int y) => _rgba[(y * Width + x) * 4];
    public byte G(int x, int y) => _rgba[(y * Width + x) * 4 + 1];
    public byte B(int x, int y) => _rgba[(y * Width + x) * 4 + 2];
    public byte Alpha(int x, int y) => _rgba[(y * Width + x) * 4 + 3];

    /// <summary>Perceived brightness, 0..255, with the usual weights of the three channels.</summary>
    public double Luma(int x, int y) => CellMeasures.Luma(Picture, x, y);
}

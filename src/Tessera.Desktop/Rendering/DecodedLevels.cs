namespace Tessera.Desktop.Rendering;

/// <summary>
/// A picture's pixels from level <see cref="Level"/> of its mip chain down to 1 x 1, premultiplied, ready to
/// become a texture; <see cref="Width"/> and <see cref="Height"/> are the first kept level's size.
/// </summary>
public sealed record DecodedLevels(int Level, int Width, int Height, byte[][] Levels, bool Opaque)
{
    public long Bytes => Levels.Sum(l => (long)l.Length);

    /// <summary>Decodes a PNG file and keeps the levels from <paramref name="level"/> down.</summary>
    public static DecodedLevels Decode(string file, int level)
    {
        var reduced = new ReducedPicture(level);
        Tessera.Engine.Imaging.PngDecoder.DecodeFileRows(file, reduced);
        var levels = MipChain.From(reduced.Rgba, reduced.Width, reduced.Height, 0);
        return new DecodedLevels(reduced.Level, reduced.Width, reduced.Height, levels, reduced.Opaque);
    }
}

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A picture's pixels at size step <see cref="Step"/> (see <see cref="SizeSteps"/>) and its halvings down to
/// 1 x 1, premultiplied, ready to become a texture; <see cref="Width"/> and <see cref="Height"/> are the size of
/// the first of them.
/// </summary>
public sealed record DecodedLevels(int Step, int Width, int Height, byte[][] Levels, bool Opaque)
{
    public long Bytes => Levels.Sum(l => (long)l.Length);

    /// <summary>Decodes a PNG file at the size of <paramref name="step"/> and keeps its halvings too.</summary>
    public static DecodedLevels Decode(string file, int step)
    {
        if (SizeSteps.IsLevel(step))
        {
            var reduced = new ReducedPicture(step / SizeSteps.PerLevel);
            Tessera.Engine.Imaging.PngDecoder.DecodeFileRows(file, reduced);
            var levels = MipChain.From(reduced.Rgba, reduced.Width, reduced.Height, 0);
            return new DecodedLevels(reduced.Level * SizeSteps.PerLevel, reduced.Width, reduced.Height, levels, reduced.Opaque);
        }
        var scaled = new ScaledPicture(step);
        Tessera.Engine.Imaging.PngDecoder.DecodeFileRows(file, scaled);
        return new DecodedLevels(scaled.Step, scaled.Width, scaled.Height, MipChain.From(scaled.Rgba, scaled.Width, scaled.Height, 0), scaled.Opaque);
    }
}

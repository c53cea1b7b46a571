/*
 * Reads a PNG file into RGBA pixels for tests, shrinking it by skipping pixels, and turns the read
 * and format errors it catches into PictureDecodeException with a matching fault.
 */
namespace Tessera.Game.Tests.FreePlay;

/// <summary>A picture decoder for headless runs: PNG only, through the engine's own codec, scaled down by whole steps.</summary>
public sealed class PngPictures : IPictureDecoder
{
    /// <summary>
    /// Counted on entry, so a call that ends in an exception adds one too.
    /// </summary>
    public int Decodes { get; private set; }

    public DecodedPicture Decode(string path, int maxSide, CancellationToken cancel)
    {
        Decodes++;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (IOException e)
        {
            throw new PictureDecodeException(path, PictureFault.Unreadable, e.Message);
        }
        if (bytes.Length == 0) throw new PictureDecodeException(path, PictureFault.Empty, "the file is empty");
        (int Width, int Height, byte[] Rgba) png;
        try
        {
            png = PngCodec.Decode(bytes);
        }
        catch (Exception e) when (e is InvalidDataException or EndOfStreamException)
        {
            throw new PictureDecodeException(path, PictureFault.NotAPicture, e.Message);
        }
        // Whole division sets the smallest step that fits: 1000 by 600 with maxSide 300 gives 333
        // at step 3, 250 at step 4, so 250 by 150.
        var step = 1;
        while (Math.Max(png.Width, png.Height) / step > maxSide) step++;
        if (step == 1) return new DecodedPicture(png.Width, png.Height, png.Rgba);
        var (w, h) = (png.Width / step, png.Height / step);
        var rgba = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            // Takes the top left pixel of each step by step block, without averaging.
            for (var x = 0; x < w; x++) Array.Copy(png.Rgba, ((y * step) * png.Width + x * step) * 4, rgba, (y * w + x) * 4, 4);
        }
        return new DecodedPicture(w, h, rgba);
    }
}

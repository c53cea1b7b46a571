
namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Whether a picture can be cut into a puzzle at all, told from a small decode of it, before the player is
/// taken to the table: a picture smaller than a piece's worth of pixels, or one so long and thin that every
/// count would cut it into slivers, is refused with a reason.
/// </summary>
public static class PictureCheck
{
    /// <summary>The side the check decodes at: the picture is measured for its piece counts at the same size.</summary>
    public const int Side = Solvability.Side;

    /// <summary>The shortest side a picture may have, in pixels.</summary>
    public const int MinSide = 32;

    /// <summary>The longest side may be at most this many times the shortest.</summary>
    public const float MaxAspect = 8f;

    /// <summary>Decodes the picture small and says what is wrong with it; throws <see cref="PictureDecodeException"/>.</summary>
    public static DecodedPicture Check(IPictureDecoder decoder, string path, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(decoder);
        var picture = decoder.Decode(path, Side, cancel);
        if (Fault(picture.Width, picture.Height) is { } fault)
            throw fault == PictureFault.TooNarrow
                ? new PictureDecodeException(path, fault, $"the picture is too long and thin to cut ({picture.Width}x{picture.Height} at its small size)")
                // Only a picture under the check's side is this small, and it was decoded at its own size.
                : new PictureDecodeException(path, fault, $"the picture is too small to cut ({picture.Width}x{picture.Height} pixels)")
                {
                    Detail = $"{picture.Width}x{picture.Height} pixels",
                };
        return picture;
    }

    /// <summary>What is wrong with a picture decoded at most <see cref="Side"/> on its longer side; null when nothing is.</summary>
    public static PictureFault? Fault(int width, int height)
    {
        var longer = Math.Max(width, height);
        var shorter = Math.Min(width, height);
        if (longer > MaxAspect * shorter) return PictureFault.TooNarrow;
        // A picture decoded below the check's side was not scaled, so its size is its own.
        if (longer < Side && shorter < MinSide) return PictureFault.TooSmall;
        return null;
    }
}

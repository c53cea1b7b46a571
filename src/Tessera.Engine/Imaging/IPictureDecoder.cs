namespace Tessera.Engine.Imaging;

/// <summary>
/// Turns a player's picture file (PNG, JPEG, WebP, BMP, GIF) into pixels. The host supplies it; decoding
/// is slow and runs on a worker, never inside a frame.
/// </summary>
public interface IPictureDecoder
{
    /// <summary>
    /// Decodes the file at <paramref name="path"/>, turned upright as its orientation tag says and scaled down
    /// (never up) so that its longer side is at most <paramref name="maxSide"/> pixels. Any failure, the file's
    /// own or the disk's, throws <see cref="PictureDecodeException"/>; a cancel throws
    /// <see cref="OperationCanceledException"/>.
    /// </summary>
    DecodedPicture Decode(string path, int maxSide, CancellationToken cancel);
}

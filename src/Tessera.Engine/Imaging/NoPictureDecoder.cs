namespace Tessera.Engine.Imaging;

/// <summary>The decoder of a host that reads no players' pictures: every file is refused, as unreadable.</summary>
public sealed class NoPictureDecoder : IPictureDecoder
{
    public static readonly NoPictureDecoder Instance = new();

    public DecodedPicture Decode(string path, int maxSide, CancellationToken cancel) =>
        throw new PictureDecodeException(path, PictureFault.Unreadable, "this program reads no pictures of its own");
}

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// A picture decoded at the measuring size and judged at every piece count, with the count the page suggests
/// and, where it could be kept, that decode as a sharper preview than the tile's thumbnail.
/// </summary>
public sealed record PreparedPicture(string Path, CountReadout[] Readouts, int Suggested, Thumbnail? Preview = null)
{
    /// <summary>Decodes the picture at the measuring size, refuses one that cannot be cut, and measures every count; on a worker.</summary>
    public static PreparedPicture Make(IPictureDecoder decoder, string path, IReadOnlyList<int> counts, CancellationToken cancel, Func<DecodedPicture, Thumbnail?>? keep = null)
    {
        var picture = PictureCheck.Check(decoder, path, cancel);
        var readouts = Solvability.MeasureAll(picture, counts, cancel);
        return new PreparedPicture(path, readouts, Solvability.Suggested(readouts), keep?.Invoke(picture));
    }
}

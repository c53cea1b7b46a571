
namespace Tessera.Game.Tests.FreePlay;

/// <summary>
/// Decodes a file by its name: "bad-FAULT.png" fails with that fault, "WxH.png" is a grey picture of that
/// size (scaled down as asked), any other name a 400 x 300 one. It counts the decodes it was asked for.
/// </summary>
public sealed class FakeDecoder : IPictureDecoder
{
    private int _decodes;

    public int Decodes => _decodes;

    public DecodedPicture Decode(string path, int maxSide, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        Interlocked.Increment(ref _decodes);
        var name = Path.GetFileNameWithoutExtension(path);
        if (name.StartsWith("bad-", StringComparison.Ordinal))
            throw new PictureDecodeException(path, Enum.Parse<PictureFault>(name[4..]), "made to fail");
        var (w, h) = Size(name);
        var scale = Math.Min(1.0, (double)maxSide / Math.Max(w, h));
        w = Math.Max(1, (int)Math.Round(w * scale));
        h = Math.Max(1, (int)Math.Round(h * scale));
        var pixels = new byte[w * h * 4];
        Array.Fill(pixels, (byte)128);
        return new DecodedPicture(w, h, pixels);
    }

    private static (int W, int H) Size(string name)
    {
        var parts = name.Split('x');
        return parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) ? (w, h) : (400, 300);
    }
}

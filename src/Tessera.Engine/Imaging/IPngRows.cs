namespace Tessera.Engine.Imaging;

/// <summary>Receives a picture from <see cref="PngDecoder.DecodeRows"/>: its size, then each row of RGBA pixels in turn.</summary>
public interface IPngRows
{
    void Begin(int width, int height);

    /// <summary>Row <paramref name="y"/> (0 = top) as straight-alpha RGBA; the span is only valid during the call.</summary>
    void Row(int y, ReadOnlySpan<byte> rgba);
}

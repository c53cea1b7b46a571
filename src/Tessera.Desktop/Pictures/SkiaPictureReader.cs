using System.Runtime.InteropServices;
using SkiaSharp;

namespace Tessera.Desktop.Pictures;

/// <summary>
/// Decodes a picture with SkiaSharp's codecs at a reduced size: the codec's own scaling first (a JPEG is
/// read at an eighth, a quarter or half its size without ever holding it whole), then, where the codec
/// reads row by row, a box average of each row into the target, so a picture's full pixels are held only
/// for the formats that cannot be read in rows, and then only up to a bound.
/// </summary>
internal static class SkiaPictureReader
{
    // The most pixels decoded at the codec's scale: a 30000 x 30000 PNG header is refused before any pixel
    // is read, a 108-megapixel JPEG is read at a quarter of its size.
    private const long MaxDecodedPixels = 64L * 1024 * 1024;

    public static DecodedPicture Decode(Stream file, string path, int maxSide, CancellationToken cancel)
    {
        using var codec = SKCodec.Create(file, out var opened)
            ?? throw new PictureDecodeException(path, Fault(opened), Problem(opened, "open"));
        var info = codec.Info;
        if (info.Width <= 0 || info.Height <= 0) throw new PictureDecodeException(path, PictureFault.NotAPicture, "the picture has no size");
        var (width, height) = Target(info.Width, info.Height, maxSide);
        var scaled = codec.GetScaledDimensions(Math.Min(1f, (float)width / info.Width));
        if (scaled.Width < width || scaled.Height < height) scaled = info.Size;
        if ((long)scaled.Width * scaled.Height > MaxDecodedPixels)
            throw new PictureDecodeException(path, PictureFault.TooLarge, $"the picture is too large to open ({info.Width}x{info.Height} pixels)")
            {
                Detail = $"{info.Width}x{info.Height} pixels",
            };
        var decodeInfo = new SKImageInfo(scaled.Width, scaled.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var reducer = new PictureReducer(scaled.Width, scaled.Height, width, height);
        if (!ReadRows(codec, decodeInfo, reducer, path, cancel)) ReadWhole(codec, decodeInfo, reducer, path, cancel);
        var (w, h, pixels) = Upright.Turn(reducer.Pixels, width, height, (int)codec.EncodedOrigin);
        return new DecodedPicture(w, h, pixels);
    }

    /// <summary>The size the picture is scaled to: its longer side at most maxSide, never larger than it is.</summary>
    public static (int Width, int Height) Target(int width, int height, int maxSide)
    {
        var longer = Math.Max(width, height);
        if (longer <= maxSide) return (width, height);
        var scale = (double)maxSide / longer;
        return (Math.Max(1, (int)Math.Round(width * scale)), Math.Max(1, (int)Math.Round(height * scale)));
    }

    private static bool ReadRows(SKCodec codec, SKImageInfo info, PictureReducer reducer, string path, CancellationToken cancel)
    {
        if (codec.StartScanlineDecode(info) != SKCodecResult.Success || codec.ScanlineOrder != SKCodecScanlineOrder.TopDown) return false;
        var row = new byte[info.RowBytes];
        var handle = GCHandle.Alloc(row, GCHandleType.Pinned);
        try
        {
            var address = handle.AddrOfPinnedObject();
            for (var y = 0; y < info.Height; y++)
            {
                cancel.ThrowIfCancellationRequested();
                if (codec.GetScanlines(address, 1, info.RowBytes) != 1) throw CutShort(path);
                reducer.AddRow(row);
            }
        }
        finally
        {
            handle.Free();
        }
        return true;
    }

    private static void ReadWhole(SKCodec codec, SKImageInfo info, PictureReducer reducer, string path, CancellationToken cancel)
    {
        cancel.ThrowIfCancellationRequested();
        var pixels = new byte[info.BytesSize64];
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            // The first frame of an animation; a still picture has only that one.
            var result = codec.GetPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, new SKCodecOptions(0));
            if (result == SKCodecResult.IncompleteInput || result == SKCodecResult.ErrorInInput) throw CutShort(path);
            if (result != SKCodecResult.Success) throw new PictureDecodeException(path, Fault(result), Problem(result, "decode"));
        }
        finally
        {
            handle.Free();
        }
        for (var y = 0; y < info.Height; y++)
        {
            if ((y & 63) == 0) cancel.ThrowIfCancellationRequested();
            reducer.AddRow(pixels.AsSpan(y * info.RowBytes, info.Width * 4));
        }
    }

    private static PictureDecodeException CutShort(string path) =>
        new(path, PictureFault.CutShort, "the picture's data stops short (the file is cut off or damaged)");

    private static PictureFault Fault(SKCodecResult result) => result switch
    {
        SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput => PictureFault.CutShort,
        _ => PictureFault.NotAPicture,
    };

    private static string Problem(SKCodecResult result, string step) => result switch
    {
        SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput => "the picture's data stops short (the file is cut off or damaged)",
        // At the open, no codec knew the bytes at all; later, a codec met a variant of its format it lacks.
        SKCodecResult.Unimplemented when step == "decode" => "a kind of picture this game cannot read",
        _ => $"not a picture this game can read (PNG, JPEG, WebP, BMP or GIF; {step}: {result})",
    };
}

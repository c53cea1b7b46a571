namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Why a picture cannot be used, in the player's words rather than the decoder's: the command line's
/// <c>--picture</c> says it in its one line, and the picture page's English notice says the same.
/// </summary>
public static class PictureFaultReason
{
    /// <summary>The kinds of picture the game's decoder reads, as the player knows them.</summary>
    public const string Kinds = "PNG, JPEG, WebP, BMP, GIF";

    /// <summary>The reason, starting in lower case, to follow a colon.</summary>
    public static string Of(PictureFault fault) => fault switch
    {
        PictureFault.Missing => "the file is no longer there",
        PictureFault.Unreadable => "the file cannot be read",
        PictureFault.NotAFile => "that is not a picture file",
        PictureFault.Empty => "the file is empty",
        PictureFault.NotAPicture => $"not a picture the game can read ({Kinds})",
        PictureFault.CutShort => "the picture is cut off or damaged",
        PictureFault.TooLarge => "the picture is too large to open",
        PictureFault.TooSmall => "the picture is too small for a puzzle",
        PictureFault.TooNarrow => "the picture is too long and thin for a puzzle",
        _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, null),
    };

    /// <summary>The reason as a sentence of its own, for the page's notice.</summary>
    public static string Sentence(PictureFault fault) => char.ToUpperInvariant(Of(fault)[0]) + Of(fault)[1..];

    /// <summary>The reason with what the decoder measured, when that helps (a size), for the command line.</summary>
    public static string Of(PictureDecodeException e)
    {
        ArgumentNullException.ThrowIfNull(e);
        return e.Detail is { Length: > 0 } detail ? $"{Of(e.Fault)} ({detail})" : Of(e.Fault);
    }
}

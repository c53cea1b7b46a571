namespace Tessera.Engine.Imaging;

/// <summary>What is wrong with a picture that cannot be used, so that the page can say it in the player's language.</summary>
public enum PictureFault
{
    /// <summary>The file is not there any more, or a link points nowhere.</summary>
    Missing,

    /// <summary>The file cannot be read: no permission, a link loop, a disk error.</summary>
    Unreadable,

    /// <summary>A folder, a FIFO, a device or another thing that is not a plain file.</summary>
    NotAFile,

    /// <summary>The file has no bytes.</summary>
    Empty,

    /// <summary>The bytes are not a picture of a kind the game reads.</summary>
    NotAPicture,

    /// <summary>The picture's data stops before its end.</summary>
    CutShort,

    /// <summary>The picture (or its file) is larger than the game takes.</summary>
    TooLarge,

    /// <summary>The picture is too small to cut into pieces.</summary>
    TooSmall,

    /// <summary>The picture is too long and thin to cut into pieces.</summary>
    TooNarrow,
}

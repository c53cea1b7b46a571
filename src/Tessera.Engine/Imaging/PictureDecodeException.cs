namespace Tessera.Engine.Imaging;

/// <summary>A picture that cannot be used. The message is one line naming the file and what is wrong with it.</summary>
public sealed class PictureDecodeException : Exception
{
    public PictureDecodeException(string path, PictureFault fault, string problem, Exception? inner = null)
        : base($"{path}: {problem}", inner)
    {
        Path = path;
        Fault = fault;
    }

    public PictureDecodeException()
    {
        Path = "";
    }

    public PictureDecodeException(string message) : base(message)
    {
        Path = "";
    }

    public PictureDecodeException(string message, Exception inner) : base(message, inner)
    {
        Path = "";
    }

    /// <summary>The file that was asked for.</summary>
    public string Path { get; }

    public PictureFault Fault { get; }

    /// <summary>What was measured, in a few words a player can follow ("1x1 pixels"), or null.</summary>
    public string? Detail { get; init; }
}

namespace Tessera.Engine.Platform;

/// <summary>A file larger than its reader takes.</summary>
public sealed class FileTooLargeException : IOException
{
    public FileTooLargeException() { }

    public FileTooLargeException(string message) : base(message) { }

    public FileTooLargeException(string message, Exception inner) : base(message, inner) { }
}

namespace Tessera.Engine.Platform;

/// <summary>A FIFO, folder, device or socket stands where a plain file was to be read.</summary>
public sealed class NotRegularFileException : IOException
{
    public NotRegularFileException() { }

    public NotRegularFileException(string message) : base(message) { }

    public NotRegularFileException(string message, Exception inner) : base(message, inner) { }
}

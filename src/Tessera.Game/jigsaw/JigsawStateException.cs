namespace Tessera.Game.Jigsaw;

/// <summary>A saved puzzle that cannot be used: its message says, in one line, what is wrong with it.</summary>
public sealed class JigsawStateException : Exception
{
    public JigsawStateException()
    {
    }

    public JigsawStateException(string message)
        : base(message)
    {
    }

    public JigsawStateException(string message, Exception inner)
        : base(message, inner)
    {
    }
}

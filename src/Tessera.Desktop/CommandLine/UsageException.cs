namespace Tessera.Desktop.CommandLine;

/// <summary>A command line the program cannot follow; the message is the one line the player sees.</summary>
public sealed class UsageException(string message) : Exception(message);

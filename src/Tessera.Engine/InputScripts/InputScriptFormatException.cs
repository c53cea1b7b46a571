namespace Tessera.Engine.InputScripts;

/// <summary>An input script line that cannot be read; the message starts with the line's number.</summary>
public sealed class InputScriptFormatException(int line, string problem) : FormatException($"line {line}: {problem}")
{
    /// <summary>The 1-based number of the bad line.</summary>
    public int Line { get; } = line;
}

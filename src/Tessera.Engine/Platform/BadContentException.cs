namespace Tessera.Engine.Platform;

/// <summary>A content file that is there but cannot be used: cut short, empty, or not what its name says.</summary>
public sealed class BadContentException(string file, string problem, Exception? inner = null)
    : Exception($"the content file {file} cannot be used: {problem}", inner)
{
    public string FilePath { get; } = file;
}

namespace Tessera.Engine.Platform;

/// <summary>A resource path that names no file; the message names the path.</summary>
public sealed class MissingContentException(string path, string file)
    : Exception($"missing content '{path}' (looked for {file})")
{
    public string ResourcePath { get; } = path;
    public string FilePath { get; } = file;
}

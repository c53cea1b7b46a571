namespace Tessera.Engine;

/// <summary>A resource path that names no file; the message names the path.</summary>
public sealed class MissingContentException(string path, string file)
    : Exception($"missing content '{path}' (looked for {file})")
{
    public string ResourcePath { get; } = path;
    public string FilePath { get; } = file;
}

/// <summary>How a host turns resource paths into pictures and sounds it can draw and play.</summary>
public interface IContentSource
{
    /// <summary>Loads content/PATH.png; throws <see cref="MissingContentException"/> when there is no such file.</summary>
    Picture LoadPicture(string path);

    /// <summary>Loads content/PATH.wav; throws <see cref="MissingContentException"/> when there is no such file.</summary>
    SoundClip LoadSound(string path);
}

/// <summary>Pictures and sounds by resource path, each loaded once and kept for the run.</summary>
public sealed class ContentLibrary(IContentSource source)
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundClip> _sounds = new(StringComparer.Ordinal);

    public Picture LoadPicture(string path)
    {
        if (!_pictures.TryGetValue(path, out var picture))
        {
            picture = source.LoadPicture(path);
            _pictures[path] = picture;
        }
        return picture;
    }

    public SoundClip LoadSound(string path)
    {
        if (!_sounds.TryGetValue(path, out var clip))
        {
            clip = source.LoadSound(path);
            _sounds[path] = clip;
        }
        return clip;
    }
}

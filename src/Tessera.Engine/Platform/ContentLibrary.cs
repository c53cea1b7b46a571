namespace Tessera.Engine;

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

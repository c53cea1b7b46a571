namespace Tessera.Engine.Platform;

/// <summary>Pictures and sounds by resource path, each loaded once and kept for the run.</summary>
public sealed class ContentLibrary(IContentSource source)
{
    private readonly Dictionary<string, Picture> _pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Picture> _files = new(StringComparer.Ordinal);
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

    /// <summary>
    /// The picture's straight-alpha RGBA pixels (top row first) read from its file, for drawing on the CPU;
    /// null where the host keeps no files. Safe to call from a worker.
    /// </summary>
    public (int Width, int Height, byte[] Rgba)? ReadPixels(string path) =>
        source is IContentFiles files && File.Exists(files.PictureFile(path))
            ? PngCodec.Decode(ContentFiles.ReadAll(files.PictureFile(path)))
            : null;

    /// <summary>
    /// The same, halved while decoding as often as it stays at least <paramref name="scale"/> of its size, for
    /// a picture drawn on the CPU at that scale or smaller.
    /// </summary>
    public (int Width, int Height, byte[] Rgba)? ReadPixels(string path, float scale)
    {
        if (source is not IContentFiles files || !File.Exists(files.PictureFile(path))) return null;
        var halved = new HalvedRows(scale);
        PngDecoder.DecodeFileRows(files.PictureFile(path), halved);
        return (halved.Width, halved.Height, halved.Rgba);
    }

    /// <summary>A PNG file the game made itself, of the size given, loaded once per file.</summary>
    public Picture LoadPictureFile(string file, int width, int height)
    {
        if (!_files.TryGetValue(file, out var picture))
        {
            picture = source.LoadPictureFile(file, width, height);
            _files[file] = picture;
        }
        return picture;
    }

    /// <summary>The file that holds content/PATH.png, where the host keeps its content as files; else null.</summary>
    public string? PictureFile(string path) => source is IContentFiles files ? files.PictureFile(path) : null;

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

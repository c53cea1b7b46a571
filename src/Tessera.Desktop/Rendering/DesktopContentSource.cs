using Microsoft.Xna.Framework.Audio;
using Tessera.Desktop.Audio;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Loads content/PATH.png as a picture whose texture the <see cref="TextureCache"/> makes when a frame draws
/// it, and content/PATH.wav as a sound effect (a long one is read only while it plays, see <see cref="MusicFile{TSamples}"/>). Loading a picture reads only its size, so a scene may name
/// every picture it could ever show at no cost for the ones it never does.
/// </summary>
public sealed class DesktopContentSource(string root, bool soundAvailable) : IContentSource, IContentFiles
{
    public string Root { get; } = root;

    /// <summary>Sounds at least this long on disk are read only while they play.</summary>
    public const long LongSoundBytes = 256 * 1024;

    public TextureCache Textures { get; } = new();

    public string PictureFile(string path) => ContentFiles.PictureFile(Root, path);

    public Picture LoadPicture(string path)
    {
        var file = ContentFiles.PictureFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        var (width, height) = Checked(file, () => ContentFiles.ReadPngSize(file));
        return new Picture(path, width, height) { HostData = Textures.Add(file, path, width, height) };
    }

    public Picture LoadPictureFile(string file, int width, int height) =>
        new(file, width, height) { HostData = Textures.Add(file, Path.GetFileName(file), width, height, transient: true) };

    public SoundClip LoadSound(string path)
    {
        var file = ContentFiles.SoundFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        var clip = new SoundClip(path, Checked(file, () => ContentFiles.ReadWavLength(file)));
        // With no sound device every SoundEffect constructor throws; the clip then plays silently.
        if (!soundAvailable) return clip;
        clip.HostData = Length(file) >= LongSoundBytes ? new MusicFile<SoundEffect>(file, ReadSound) : Checked(file, () => ReadSound(file));
        return clip;
    }

    private static SoundEffect ReadSound(string file)
    {
        using var stream = ContentFiles.OpenRead(file);
        return SoundEffect.FromStream(stream);
    }

    private static long Length(string file) => File.Exists(file) ? new FileInfo(file).Length : 0;

    /// <summary>Reads a content file, naming the file and what is wrong with it when that fails.</summary>
    private static T Checked<T>(string file, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException or ArgumentException
                                      or InvalidOperationException or UnauthorizedAccessException or OverflowException)
        {
            throw new BadContentException(file, e is EndOfStreamException ? $"the file ends too soon ({Length(file)} bytes)" : e.Message, e);
        }
    }
}

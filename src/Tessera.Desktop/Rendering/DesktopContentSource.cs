using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine;

namespace Tessera.Desktop.Rendering;

/// <summary>Loads content/PATH.png as a texture with premultiplied alpha and content/PATH.wav as a sound effect.</summary>
public sealed class DesktopContentSource(string root, GraphicsDevice device, bool soundAvailable) : IContentSource
{
    private readonly List<Picture> _pending = [];

    public string Root { get; } = root;

    public Picture LoadPicture(string path)
    {
        var file = ContentFiles.PictureFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        var (width, height) = Checked(file, () => ContentFiles.ReadPngSize(file));
        var picture = new Picture(path, width, height) { HostData = new PendingTexture(file) };
        lock (_pending) _pending.Add(picture);
        return picture;
    }

    /// <summary>The picture's texture, made now if its pixels were still on their way.</summary>
    public Texture2D? TextureOf(Picture picture)
    {
        switch (picture.HostData)
        {
            case Texture2D texture:
                return texture;
            case PendingTexture pending:
                var made = pending.Upload(device, picture.Path);
                picture.HostData = made;
                lock (_pending) _pending.Remove(picture);
                return made;
            default:
                return null;
        }
    }

    /// <summary>Makes the textures whose pixels have arrived, a few per frame, before anything draws them.</summary>
    public void UploadArrived(int most)
    {
        lock (_pending)
        {
            for (var i = 0; i < _pending.Count && most > 0;)
            {
                var picture = _pending[i];
                if (picture.HostData is not PendingTexture pending)
                {
                    _pending.RemoveAt(i);
                    continue;
                }
                if (!pending.Ready)
                {
                    i++;
                    continue;
                }
                // Making the texture takes the picture off the list.
                TextureOf(picture);
                most--;
                if (_pending.Count == 0) ReleaseDecodeBuffers();
            }
        }
    }

    // The decoded pixels now live in textures; give their large buffers back rather than keep them until
    // the collector happens by.
    private static void ReleaseDecodeBuffers()
    {
        System.Runtime.GCSettings.LargeObjectHeapCompactionMode = System.Runtime.GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect();
    }

    public SoundClip LoadSound(string path)
    {
        var file = ContentFiles.SoundFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        var clip = new SoundClip(path, Checked(file, () => ContentFiles.ReadWavLength(file)));
        // With no sound device every SoundEffect constructor throws; the clip then plays silently.
        if (soundAvailable) clip.HostData = Checked(file, () => ReadSound(file));
        return clip;
    }

    private static SoundEffect ReadSound(string file)
    {
        using var stream = File.OpenRead(file);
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

using Microsoft.Xna.Framework.Audio;
using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine;

namespace Tessera.Desktop.Rendering;

/// <summary>Loads content/PATH.png as a texture with premultiplied alpha and content/PATH.wav as a sound effect.</summary>
public sealed class DesktopContentSource(string root, GraphicsDevice device, bool soundAvailable) : IContentSource
{
    public string Root { get; } = root;

    public Picture LoadPicture(string path)
    {
        var file = ContentFiles.PictureFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        Texture2D texture;
        using (var stream = File.OpenRead(file))
        {
            texture = Texture2D.FromStream(device, stream);
        }
        PremultiplyTexture(texture);
        texture.Name = path;
        return new Picture(path, texture.Width, texture.Height) { HostData = texture };
    }

    public SoundClip LoadSound(string path)
    {
        var file = ContentFiles.SoundFile(Root, path);
        if (!File.Exists(file)) throw new MissingContentException(path, file);
        var clip = new SoundClip(path, ContentFiles.ReadWavLength(file));
        // With no sound device every SoundEffect constructor throws; the clip then plays silently.
        if (soundAvailable)
        {
            using var stream = File.OpenRead(file);
            clip.HostData = SoundEffect.FromStream(stream);
        }
        return clip;
    }

    private static void PremultiplyTexture(Texture2D texture)
    {
        var pixels = new byte[texture.Width * texture.Height * 4];
        texture.GetData(pixels);
        Premultiply.InPlace(pixels);
        texture.SetData(pixels);
    }
}

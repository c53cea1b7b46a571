using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A picture whose file is being decoded on a worker thread. Scenes ask for dozens of large pictures while
/// they are built; decoding them side by side keeps a scene's start short, and the texture is made on the
/// main thread (the only one allowed to touch the device) as soon as the pixels are ready.
/// </summary>
public sealed class PendingTexture
{
    // A few decodes at a time: enough to use the cores, few enough that the pixel buffers in flight stay small.
    private static readonly SemaphoreSlim Decoders = new(Math.Clamp(Environment.ProcessorCount / 2, 2, 6));

    private readonly Task<(int Width, int Height, byte[] Rgba)> _decode;

    public PendingTexture(string file)
    {
        _decode = Task.Run(async () =>
        {
            await Decoders.WaitAsync().ConfigureAwait(false);
            try
            {
                var image = PngDecoder.DecodeFile(file);
                Premultiply.InPlace(image.Rgba);
                return image;
            }
            finally
            {
                Decoders.Release();
            }
        });
    }

    public bool Ready => _decode.IsCompleted;

    /// <summary>Makes the texture, waiting for the decoding if it has not finished.</summary>
    public Texture2D Upload(GraphicsDevice device, string name)
    {
        var (width, height, rgba) = _decode.GetAwaiter().GetResult();
        var texture = new Texture2D(device, width, height);
        texture.SetData(rgba);
        texture.Name = name;
        return texture;
    }
}

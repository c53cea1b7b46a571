using Microsoft.Xna.Framework.Graphics;
using Tessera.Engine;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// A picture whose file is being decoded on a worker thread. Scenes ask for dozens of large pictures while
/// they are built; decoding them side by side keeps a scene's start short, and the texture is made on the
/// main thread (the only one allowed to touch the device) as soon as the pixels are ready. A picture the
/// frame needs before a worker has got to it is decoded at once on the main thread instead of waiting in
/// the queue behind pictures nobody sees yet.
/// </summary>
public sealed class PendingTexture
{
    // A few decodes at a time: enough to use the cores, few enough that the pixel buffers in flight stay small.
    private static readonly SemaphoreSlim Decoders = new(Math.Clamp(Environment.ProcessorCount / 4, 2, 4));

    private const int Waiting = 0;
    private const int Taken = 1;

    private readonly string _file;
    private readonly TaskCompletionSource<(int Width, int Height, byte[] Rgba)> _pixels =
        new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int _state = Waiting;

    public PendingTexture(string file)
    {
        _file = file;
        _ = Task.Run(DecodeInBackground);
    }

    public bool Ready => _pixels.Task.IsCompleted;

    /// <summary>Makes the texture, decoding here or waiting for the worker that already is.</summary>
    public Texture2D Upload(GraphicsDevice device, string name)
    {
        if (Interlocked.CompareExchange(ref _state, Taken, Waiting) == Waiting) Decode();
        var (width, height, rgba) = _pixels.Task.GetAwaiter().GetResult();
        var texture = new Texture2D(device, width, height);
        texture.SetData(rgba);
        texture.Name = name;
        return texture;
    }

    private async Task DecodeInBackground()
    {
        await Decoders.WaitAsync().ConfigureAwait(false);
        try
        {
            if (Interlocked.CompareExchange(ref _state, Taken, Waiting) == Waiting) Decode();
        }
        finally
        {
            Decoders.Release();
        }
    }

    private void Decode()
    {
        try
        {
            var image = PngDecoder.DecodeFile(_file);
            Premultiply.InPlace(image.Rgba);
            _pixels.SetResult(image);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or NotSupportedException or UnauthorizedAccessException)
        {
            _pixels.SetException(new InvalidDataException($"cannot read the picture {_file}: {e.Message}", e));
        }
    }
}

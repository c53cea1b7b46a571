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

    private readonly Func<string, (int Width, int Height, byte[] Rgba)> _decode;

    public PendingTexture(string file)
        : this(file, PngDecoder.DecodeFile)
    {
    }

    /// <summary>A picture read by <paramref name="decode"/> instead of the PNG decoder.</summary>
    public PendingTexture(string file, Func<string, (int Width, int Height, byte[] Rgba)> decode)
    {
        _file = file;
        _decode = decode;
        _ = Task.Run(DecodeInBackground);
    }

    /// <summary>The decoded pixels, or the failure to read them, once the decode has ended.</summary>
    public Task<(int Width, int Height, byte[] Rgba)> Pixels => _pixels.Task;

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

    // Whatever goes wrong must reach the frame waiting for these pixels: a failure left on the worker
    // would leave the main thread waiting for ever.
    private void Decode()
    {
        try
        {
            var image = _decode(_file);
            Premultiply.InPlace(image.Rgba);
            _pixels.SetResult(image);
        }
#pragma warning disable CA1031 // Every failure is handed on to the waiting frame, where it ends the run with one line.
        catch (Exception e)
#pragma warning restore CA1031
        {
            _pixels.SetException(new BadContentException(_file, e.Message, e));
        }
    }
}

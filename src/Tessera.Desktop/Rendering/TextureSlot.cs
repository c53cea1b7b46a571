using Microsoft.Xna.Framework.Graphics;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// What the window holds for one picture: its file and size, the texture it is drawn with now (at the mip
/// size step its largest recent drawing needs, or none while it is not shown), and a decode on its way.
/// Only the main thread touches it; the decode runs on a worker and is picked up when it has finished.
/// </summary>
public sealed class TextureSlot(string file, string name, int width, int height, bool transient = false)
{
    /// <summary>
    /// A picture the game made itself (a thumbnail): there may be thousands, so however small, its texture
    /// goes once no frame draws it, unlike the content's small pictures, which are kept.
    /// </summary>
    public bool Transient { get; } = transient;

    public string File { get; } = file;
    public string Name { get; } = name;
    public int Width { get; } = width;
    public int Height { get; } = height;

    public Texture2D? Texture { get; private set; }

    /// <summary>Counts the textures made and given back, so a frame can tell the picture paints differently now.</summary>
    public int Version { get; private set; }

    /// <summary>The size step of the file the texture is held at (0 = the file's own size, see <see cref="SizeSteps"/>); -1 with no texture.</summary>
    public int Step { get; private set; } = -1;

    /// <summary>Whether every pixel is opaque; unknown until the picture has been decoded once.</summary>
    public bool? Opaque { get; private set; }

    public DecodeJob? Pending { get; private set; }

    /// <summary>The last frame whose drawing named this picture, shown or not.</summary>
    public long LastTouched { get; private set; } = -1;

    /// <summary>The last frame whose drawing named this picture under an opaque cover (a fade at full black).</summary>
    public long LastCovered { get; set; } = -1;

    // The sharpest step asked for in this sweep period and in the one before.
    private int _needNow = int.MaxValue;
    private int _needBefore = int.MaxValue;

    /// <summary>The texture's size in bytes, every level counted.</summary>
    public long Bytes { get; private set; }

    /// <summary>The sharpest step any drawing asked for lately.</summary>
    public int RecentNeed => Math.Min(_needNow, _needBefore);

    private int[]? _stepWidths;
    private int[]? _stepHeights;

    /// <summary>The smallest size step that still covers a drawing of this size (see <see cref="SizeSteps.For(int, int, float, float)"/>).</summary>
    public int StepFor(float drawnWidth, float drawnHeight)
    {
        if (_stepWidths is null) (_stepWidths, _stepHeights) = SizeSteps.Sizes(Width, Height);
        return SizeSteps.For(_stepWidths, _stepHeights!, drawnWidth, drawnHeight);
    }

    public void Touch(long frame, int step)
    {
        LastTouched = frame;
        _needNow = Math.Min(_needNow, step);
    }

    /// <summary>A new sweep period begins: what was asked for two periods ago no longer counts.</summary>
    public void Age()
    {
        _needBefore = _needNow;
        _needNow = int.MaxValue;
    }

    public void Start(DecodeJob decode) => Pending = decode;

    /// <summary>Makes the texture from the finished decode, waiting for it when it is still running.</summary>
    public void Upload(GraphicsDevice device)
    {
        var decoded = Pending!.Result.GetAwaiter().GetResult();
        Pending = null;
        Opaque = decoded.Opaque;
        var texture = new Texture2D(device, decoded.Width, decoded.Height, decoded.Levels.Length > 1, SurfaceFormat.Color) { Name = Name };
        for (var i = 0; i < decoded.Levels.Length; i++)
            DirectUpload.SetLevel(texture, i, MipChain.LevelSize(decoded.Width, i), MipChain.LevelSize(decoded.Height, i), decoded.Levels[i]);
        Release();
        Version++;
        Texture = texture;
        Step = decoded.Step;
        Bytes = decoded.Bytes;
    }

    /// <summary>Lets go of the decode on its way, which nobody wants any more, and hands it over.</summary>
    public DecodeJob? Discard()
    {
        var job = Pending;
        Pending = null;
        return job;
    }

    public void Release()
    {
        if (Texture is not null) Version++;
        Texture?.Dispose();
        Texture = null;
        Step = -1;
        Bytes = 0;
    }
}

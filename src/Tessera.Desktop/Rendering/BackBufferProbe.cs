using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using XnaColor = Microsoft.Xna.Framework.Color;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Tells whether the back buffer still holds the frame last presented, where the driver does not say so
/// itself. Every frame is marked before it is presented: the number of presents so far is written into the
/// alpha of the first few pixels of the top row, which the window's 24-bit visual never shows, and before the
/// next frame paints only what changed, the mark is read back. A buffer made afresh, handed back from elsewhere
/// or holding an older frame has another number there. Reading what the screen shows instead (a few blocks of
/// colour) cannot tell two frames apart where they look the same there, as a plain table does in most places.
/// A back buffer without alpha reads the same whatever was written, and is never trusted.
/// </summary>
public sealed class BackBufferProbe : IDisposable
{
    /// <summary>Pixels of the mark, each holding one byte of the present's number.</summary>
    public const int MarkPixels = 4;

    // Only the alpha is written, exactly: the colour of the pixels stays the frame's own.
    private readonly BlendState _alphaOnly = new()
    {
        ColorWriteChannels = ColorWriteChannels.Alpha,
        ColorSourceBlend = Blend.One,
        AlphaSourceBlend = Blend.One,
        ColorDestinationBlend = Blend.Zero,
        AlphaDestinationBlend = Blend.Zero,
    };

    private readonly RasterizerState _unclipped = new() { CullMode = CullMode.None };

    private readonly GraphicsDevice _device;
    private readonly SpriteBatch _sprites;
    private readonly Texture2D _white;
    private readonly XnaColor[] _read = new XnaColor[MarkPixels];
    private uint _presents;
    private uint _marked;

    public BackBufferProbe(GraphicsDevice device)
    {
        _device = device;
        _sprites = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        _white.SetData([XnaColor.White]);
    }

    /// <summary>Marks the frame about to be presented.</summary>
    public void BeforePresent()
    {
        var pp = _device.PresentationParameters;
        _marked = 0;
        if (pp.BackBufferWidth < MarkPixels || pp.BackBufferHeight < 1) return;
        // Never 0: a buffer that was just made, and reads all zero, must not pass for a marked one.
        _presents = _presents == uint.MaxValue ? 1 : _presents + 1;
        _sprites.Begin(SpriteSortMode.Immediate, _alphaOnly, SamplerState.PointClamp, DepthStencilState.None, _unclipped);
        var row = pp.BackBufferHeight - 1;
        for (var i = 0; i < MarkPixels; i++)
            _sprites.Draw(_white, new Rectangle(i, row, 1, 1), new XnaColor(0, 0, 0, (int)MarkByte(_presents, i)));
        _sprites.End();
        _marked = _presents;
    }

    /// <summary>Whether the back buffer still carries the mark of the frame last presented.</summary>
    public bool StillHolds()
    {
        if (_marked == 0) return false;
        var pp = _device.PresentationParameters;
        if (pp.BackBufferWidth < MarkPixels || pp.BackBufferHeight < 1) return false;
        // The bottom row is the first the renderer keeps (its rows count up from the bottom): while the window
        // shrinks, the drawable can already be smaller than the buffer's size says, and a read of the top row
        // then fell outside it, where the software renderer crashed.
        _device.GetBackBufferData(new Rectangle(0, pp.BackBufferHeight - 1, MarkPixels, 1), _read, 0, MarkPixels);
        for (var i = 0; i < MarkPixels; i++)
        {
            if (_read[i].A != MarkByte(_marked, i)) return false;
        }
        return true;
    }

    /// <summary>The byte of <paramref name="number"/> that pixel <paramref name="pixel"/> carries.</summary>
    public static byte MarkByte(uint number, int pixel) => (byte)(number >> (8 * pixel));

    public void Dispose()
    {
        _sprites.Dispose();
        _white.Dispose();
        _alphaOnly.Dispose();
        _unclipped.Dispose();
    }
}

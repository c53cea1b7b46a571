using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Tells whether the back buffer still holds the frame last presented, where the driver does not say so
/// itself: a few small blocks spread over the screen are read just before each present and again before the
/// next frame paints only what changed; a buffer made afresh or handed back from elsewhere differs in them.
/// </summary>
public sealed class BackBufferProbe(GraphicsDevice device)
{
    private const int Side = 4;

    // Where the blocks lie, as shares of the screen: the middle and four points around it.
    private static readonly (float X, float Y)[] Spots = [(0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f)];

    private readonly Microsoft.Xna.Framework.Color[] _presented = new Microsoft.Xna.Framework.Color[Spots.Length * Side * Side];
    private readonly Microsoft.Xna.Framework.Color[] _now = new Microsoft.Xna.Framework.Color[Spots.Length * Side * Side];
    private bool _known;

    /// <summary>Reads the blocks of the frame about to be presented.</summary>
    public void BeforePresent() => _known = Read(_presented);

    /// <summary>Whether the back buffer's blocks are still those of the frame last presented.</summary>
    public bool StillHolds() => _known && Read(_now) && _now.AsSpan().SequenceEqual(_presented);

    private bool Read(Microsoft.Xna.Framework.Color[] into)
    {
        var pp = device.PresentationParameters;
        if (pp.BackBufferWidth < Side * 4 || pp.BackBufferHeight < Side * 4) return false;
        for (var i = 0; i < Spots.Length; i++)
        {
            var x = (int)(Spots[i].X * (pp.BackBufferWidth - Side));
            var y = (int)(Spots[i].Y * (pp.BackBufferHeight - Side));
            device.GetBackBufferData(new Rectangle(x, y, Side, Side), into, i * Side * Side, Side * Side);
        }
        return true;
    }
}

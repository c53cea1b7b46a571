using Microsoft.Xna.Framework.Graphics;
using Tessera.Desktop.Platform;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// Whether a frame may be painted only where it differs from the one on the screen, and where. Only when the
/// back buffer is known to still hold that frame: the driver says so (buffer age 1), or, on the software
/// renderer whose swap copies the buffer into the window, the mark the last present left in it reads back.
/// </summary>
internal sealed class PartialRepaint(GraphicsDevice device) : IDisposable
{
    private readonly FrameDamage _damage = new();
    private BackBufferProbe? _probe;

    private BackBufferProbe Probe => _probe ??= new BackBufferProbe(device);

    /// <summary>The screen no longer holds a known frame (a new back buffer, an expose): the next is painted whole.</summary>
    public void Forget() => _damage.Forget();

    /// <summary>The boxes to paint again over the last frame, or null for the whole frame.</summary>
    public IReadOnlyList<ScreenRect>? Box(DrawList list)
    {
        var damage = _damage.Between(list);
        return damage is not null && !BackBufferHoldsLastFrame() ? null : damage;
    }

    private bool BackBufferHoldsLastFrame()
    {
        if (BufferAge.Current() != 1) return false;
        return !BufferAge.Guessed || Probe.StillHolds();
    }

    /// <summary>Marks the frame about to be presented, where the next check will need the mark.</summary>
    public void BeforePresent()
    {
        if (BufferAge.Current() == 1 && BufferAge.Guessed) Probe.BeforePresent();
    }

    /// <summary>The frame now on the screen, with the textures its pictures were drawn with.</summary>
    public void Presented(DrawList list) => _damage.Presented(list);

    public void Dispose() => _probe?.Dispose();
}

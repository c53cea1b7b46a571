using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Where a frame differs from the one last presented: the boxes around every command that changed, in both its
/// old and its new place (see <see cref="RepaintBoxes"/>). When the back buffer still holds the last frame,
/// only those boxes need painting again: the stage clock's digit that turned, not the whole screen. Commands
/// are first compared place by place in the list; when that leaves much to paint (a group of pieces raised
/// over the others moves every command after it in the list), the two frames are matched by what each command
/// draws, and only commands that came, went, or changed their order against the rest are painted. Anything
/// that moves the whole drawing (a new screen size or clear colour) or boxes over half the screen ask for the
/// whole frame instead (null).
/// </summary>
public sealed class FrameDamage
{
    /// <summary>Pixels around a command's box that its filtering and the outlines' rim may still touch.</summary>
    public const float Margin = 2f;

    /// <summary>Damaged boxes covering more than this share of the screen are not worth painting apart.</summary>
    public const double MostShare = 0.5;

    /// <summary>Boxes from the place-by-place comparison covering more than this share of the screen are worth
    /// the matching by content, which costs a fraction of a millisecond at a thousand commands.</summary>
    public const double MatchShare = 0.05;

    private readonly FrameMatch _match = new();
    private readonly RepaintBoxes _byPlace = new();
    private readonly RepaintBoxes _matched = new();

    private DrawCommand[] _last = [];
    private int[] _versions = [];
    private int _count = -1;
    private int _width;
    private int _height;
    private Color _clear;

    /// <summary>The boxes to paint again, or null for the whole frame; no box when nothing changed. The list
    /// is the damage's own, good until the next call.</summary>
    public IReadOnlyList<ScreenRect>? Between(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        if (_count < 0 || _width != list.ScreenWidth || _height != list.ScreenHeight || _clear != list.ClearColor) return null;
        var screen = new ScreenRect(0, 0, list.ScreenWidth, list.ScreenHeight);
        var area = list.ScreenWidth * (double)list.ScreenHeight;
        ByPlace(list.Commands, _byPlace);
        _byPlace.CutTo(screen);
        var chosen = _byPlace;
        if (_byPlace.Area > MatchShare * area)
        {
            _matched.Clear();
            _match.Between(_last, _versions, _count, list.Commands, _matched);
            _matched.CutTo(screen);
            if (_matched.Area < _byPlace.Area) chosen = _matched;
        }
        return chosen.Area > MostShare * area ? null : chosen.Boxes;
    }

    // Command i against command i of the last frame; commands past the shorter list's end count as changed.
    // Every frame, over every command: compiled optimised at once (see FrameFingerprint.Of).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void ByPlace(IReadOnlyList<DrawCommand> commands, RepaintBoxes boxes)
    {
        boxes.Clear();
        var common = Math.Min(_count, commands.Count);
        for (var i = 0; i < common; i++)
        {
            var now = commands[i];
            if (now == _last[i] && VersionOf(now) == _versions[i]) continue;
            boxes.Add(BoundsOf(_last[i]));
            boxes.Add(BoundsOf(now));
        }
        for (var i = common; i < _count; i++) boxes.Add(BoundsOf(_last[i]));
        for (var i = common; i < commands.Count; i++) boxes.Add(BoundsOf(commands[i]));
    }

    /// <summary>The frame now on the screen, with the textures its pictures were drawn with.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Presented(DrawList list)
    {
        ArgumentNullException.ThrowIfNull(list);
        var commands = list.Commands;
        if (_last.Length < commands.Count)
        {
            _last = new DrawCommand[Math.Max(commands.Count, _last.Length * 2)];
            _versions = new int[_last.Length];
        }
        for (var i = 0; i < commands.Count; i++)
        {
            _last[i] = commands[i];
            _versions[i] = VersionOf(commands[i]);
        }
        _count = commands.Count;
        _width = list.ScreenWidth;
        _height = list.ScreenHeight;
        _clear = list.ClearColor;
    }

    /// <summary>The screen no longer holds a known frame (a new back buffer, an expose): the next is painted whole.</summary>
    public void Forget() => _count = -1;

    internal static int VersionOf(in DrawCommand c) => (c.Picture?.HostData as TextureSlot)?.Version ?? -1;

    /// <summary>Every pixel the command may paint, its clip applied.</summary>
    public static ScreenRect BoundsOf(in DrawCommand c)
    {
        Vector2 low, high;
        if (c.Mesh is { } mesh)
        {
            var (min, max) = mesh.Bounds;
            var a = c.Origin + min * c.Scale;
            var b = c.Origin + max * c.Scale;
            var reach = new Vector2((mesh.Outlined ? MeshBuffer.FringeWidth * 2f : 0f) + Margin);
            low = Vector2.Min(a, b) - reach;
            high = Vector2.Max(a, b) + reach;
        }
        else
        {
            var a = new Vector2(c.Rect.X, c.Rect.Y);
            var b = new Vector2(c.Rect.Right, c.Rect.Top);
            low = Vector2.Min(a, b) - new Vector2(Margin);
            high = Vector2.Max(a, b) + new Vector2(Margin);
        }
        var box = new ScreenRect(low.X, low.Y, high.X - low.X, high.Y - low.Y);
        return c.Clip is { } clip ? box.Intersect(clip) : box;
    }

    internal static ScreenRect? Union(ScreenRect? a, ScreenRect b)
    {
        if (b.Width <= 0 || b.Height <= 0) return a;
        if (a is not { } r) return b;
        var x = Math.Min(r.X, b.X);
        var y = Math.Min(r.Y, b.Y);
        return new ScreenRect(x, y, Math.Max(r.Right, b.Right) - x, Math.Max(r.Top, b.Top) - y);
    }
}

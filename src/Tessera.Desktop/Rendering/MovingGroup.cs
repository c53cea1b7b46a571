using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// Finds the group of meshes that moves as one from one drawn frame to the next: a run of consecutive mesh
/// commands, each the same as the command at its place in the last frame but for its origin, all moved by the
/// same offset (a group of pieces carried by the pointer). Such a run can be drawn from a picture of itself
/// made once, instead of its hundreds of meshes every frame. The last frame's commands are kept in storage
/// reused from frame to frame.
/// </summary>
public sealed class MovingGroup
{
    /// <summary>Fewer meshes than this cost less to draw than to keep a picture of.</summary>
    public const int LeastCommands = 8;

    // Offsets are sums of floats: commands moved together agree to well under a thousandth of a pixel.
    private const float SameOffset = 1e-3f;

    private DrawCommand[] _last = [];
    private int[] _versions = [];
    private int _count;

    /// <summary>The longest run of at least <see cref="LeastCommands"/> meshes that moved together since the
    /// last frame seen, as its first index and length; length 0 when there is none.</summary>
    // Every frame, over every command: compiled optimised at once (see FrameFingerprint.Of).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public (int First, int Count) Find(IReadOnlyList<DrawCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        var best = (First: 0, Count: 0);
        var common = Math.Min(_count, commands.Count);
        var i = 0;
        while (i < common)
        {
            if (!MovedAlike(commands[i], i, out var offset))
            {
                i++;
                continue;
            }
            var first = i;
            while (++i < common && MovedAlike(commands[i], i, out var next) && Vector2.Distance(next, offset) <= SameOffset) { }
            if (i - first > best.Count) best = (first, i - first);
        }
        return best.Count >= LeastCommands ? best : (0, 0);
    }

    /// <summary>Keeps the frame's commands to compare the next one with.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Seen(IReadOnlyList<DrawCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(commands);
        if (_last.Length < commands.Count)
        {
            _last = new DrawCommand[Math.Max(commands.Count, _last.Length * 2)];
            _versions = new int[_last.Length];
        }
        for (var i = 0; i < commands.Count; i++)
        {
            _last[i] = commands[i];
            _versions[i] = FrameDamage.VersionOf(commands[i]);
        }
        _count = commands.Count;
    }

    /// <summary>No frame to compare with any more (a new back buffer, a frame drawn elsewhere).</summary>
    public void Forget() => _count = 0;

    // A mesh that moved, and nothing else about it changed: its picture, texture, colour, scale, clip.
    private bool MovedAlike(in DrawCommand now, int i, out Vector2 offset)
    {
        var before = _last[i];
        offset = now.Origin - before.Origin;
        return now.Mesh is not null && offset != Vector2.Zero && SameButPlace(now, before) && FrameDamage.VersionOf(now) == _versions[i];
    }

    /// <summary>True when the two commands draw the same thing, wherever each is placed.</summary>
    public static bool SameButPlace(in DrawCommand a, in DrawCommand b) =>
        ReferenceEquals(a.Mesh, b.Mesh) && ReferenceEquals(a.Picture, b.Picture) && a.Color == b.Color && a.Scale == b.Scale && a.Clip == b.Clip;
}

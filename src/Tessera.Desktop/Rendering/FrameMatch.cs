using System.Runtime.CompilerServices;
namespace Tessera.Desktop.Rendering;

/// <summary>
/// Finds what two frames' drawings share when commands moved in the list: a group raised over the rest
/// shifts every command after it, though it paints nothing new outside its own outline. Commands that draw
/// the same thing (same picture and texture, colour, place, mesh and clip), found once in each frame, are
/// paired; the longest run of pairs in the same order in both frames paints the same pixels wherever no other
/// command reaches, so only the commands outside that run (new, gone, changed, or moved past others) need
/// painting again. A command drawn twice alike is never paired, and counts as changed. The commands are
/// found by their fingerprints in a table of its own rather than a generic dictionary, whose code for a
/// key of this size would be compiled on the frame that first needs it; the storage is kept from frame to frame.
/// </summary>
internal sealed class FrameMatch
{
    // A command of the new frame with no twin in the last one.
    private const int Unpaired = -1;

    // Open addressing, one entry per distinct command: its fingerprint, where it first lies in each frame,
    // and how often it is drawn there (counted up to two).
    private ulong[] _prints = [];
    private int[] _lastAt = [];
    private int[] _nowAt = [];
    private byte[] _inLast = [];
    private byte[] _inNow = [];
    private bool[] _used = [];
    private int _mask;

    private int[] _pairOf = [];
    private int[] _tailAt = [];
    private int[] _before = [];
    private bool[] _keptLast = [];
    private bool[] _keptNow = [];

    /// <summary>Adds to <paramref name="boxes"/> the place of every command not in the longest shared run, in
    /// both frames; nothing when the frames draw alike.</summary>
    // Every frame, over every command: compiled optimised at once (see FrameFingerprint.Of).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Between(DrawCommand[] last, int[] versions, int lastCount, IReadOnlyList<DrawCommand> now, RepaintBoxes boxes)
    {
        ArgumentNullException.ThrowIfNull(boxes);
        ArgumentNullException.ThrowIfNull(last);
        ArgumentNullException.ThrowIfNull(versions);
        ArgumentNullException.ThrowIfNull(now);
        Grow(lastCount, now.Count);
        for (var i = 0; i < lastCount; i++)
        {
            var slot = SlotOf(last, versions, now, last[i], versions[i]);
            if (_inLast[slot]++ == 0) _lastAt[slot] = i;
            else _inLast[slot] = 2;
        }
        for (var j = 0; j < now.Count; j++)
        {
            var slot = SlotOf(last, versions, now, now[j], FrameDamage.VersionOf(now[j]));
            if (_inNow[slot]++ == 0) _nowAt[slot] = j;
            else _inNow[slot] = 2;
        }
        Pair(now.Count);
        KeepLongestRun(lastCount, now.Count);
        for (var i = 0; i < lastCount; i++)
        {
            if (!_keptLast[i]) boxes.Add(FrameDamage.BoundsOf(last[i]));
        }
        for (var j = 0; j < now.Count; j++)
        {
            if (!_keptNow[j]) boxes.Add(FrameDamage.BoundsOf(now[j]));
        }
    }

    // The entry of the command, made empty when it is the first of its kind.
    private int SlotOf(DrawCommand[] last, int[] versions, IReadOnlyList<DrawCommand> now, in DrawCommand command, int version)
    {
        var print = FrameFingerprint.Of(command);
        var slot = (int)print & _mask;
        for (; _used[slot]; slot = (slot + 1) & _mask)
        {
            if (_prints[slot] != print) continue;
            var alike = _inLast[slot] > 0
                ? Alike(last[_lastAt[slot]], versions[_lastAt[slot]], command, version)
                : Alike(now[_nowAt[slot]], FrameDamage.VersionOf(now[_nowAt[slot]]), command, version);
            if (alike) return slot;
        }
        _used[slot] = true;
        _prints[slot] = print;
        _inLast[slot] = 0;
        _inNow[slot] = 0;
        return slot;
    }

    private static bool Alike(in DrawCommand a, int aVersion, in DrawCommand b, int bVersion) => aVersion == bVersion && a == b;

    // Each command of the new frame drawn once in each frame gets the index of its twin in the last one.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Pair(int nowCount)
    {
        Array.Fill(_pairOf, Unpaired, 0, nowCount);
        for (var slot = 0; slot <= _mask; slot++)
        {
            if (_used[slot] && _inLast[slot] == 1 && _inNow[slot] == 1) _pairOf[_nowAt[slot]] = _lastAt[slot];
        }
    }

    // The longest run of pairs whose places in the last frame rise with their places in the new one
    // (patience sorting: the run's smallest possible last element for each length, then followed back).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void KeepLongestRun(int lastCount, int nowCount)
    {
        Array.Clear(_keptLast, 0, lastCount);
        Array.Clear(_keptNow, 0, nowCount);
        var length = 0;
        for (var j = 0; j < nowCount; j++)
        {
            var i = _pairOf[j];
            if (i == Unpaired) continue;
            var low = 0;
            var high = length;
            while (low < high)
            {
                var mid = (low + high) / 2;
                if (_pairOf[_tailAt[mid]] < i) low = mid + 1;
                else high = mid;
            }
            _before[j] = low > 0 ? _tailAt[low - 1] : -1;
            _tailAt[low] = j;
            if (low == length) length++;
        }
        for (var j = length > 0 ? _tailAt[length - 1] : -1; j >= 0; j = _before[j])
        {
            _keptNow[j] = true;
            _keptLast[_pairOf[j]] = true;
        }
    }

    private void Grow(int lastCount, int nowCount)
    {
        var size = 16;
        while (size < 2 * (lastCount + nowCount)) size *= 2;
        if (_used.Length < size)
        {
            _prints = new ulong[size];
            _lastAt = new int[size];
            _nowAt = new int[size];
            _inLast = new byte[size];
            _inNow = new byte[size];
            _used = new bool[size];
        }
        _mask = size - 1;
        Array.Clear(_used, 0, size);
        if (_keptLast.Length < lastCount) _keptLast = new bool[Math.Max(lastCount, _keptLast.Length * 2)];
        if (_pairOf.Length >= nowCount) return;
        var n = Math.Max(nowCount, _pairOf.Length * 2);
        _pairOf = new int[n];
        _tailAt = new int[n];
        _before = new int[n];
        _keptNow = new bool[n];
    }
}

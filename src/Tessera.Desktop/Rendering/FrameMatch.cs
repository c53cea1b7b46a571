namespace Tessera.Desktop.Rendering;

/// <summary>
/// Finds what two frames' drawings share when commands moved in the list: a group raised over the rest
/// shifts every command after it, though it paints nothing new outside its own outline. Commands that draw
/// the same thing (same picture and texture, colour, place, mesh and clip), found once in each frame, are
/// paired; the longest run of pairs in the same order in both frames paints the same pixels wherever no other
/// command reaches, so only the commands outside that run (new, gone, changed, or moved past others) need
/// painting again. A command drawn twice alike is never paired, and counts as changed. The storage is
/// kept from one frame to the next.
/// </summary>
internal sealed class FrameMatch
{
    private readonly record struct Drawn(DrawCommand Command, int Version);

    // Index of a command in its frame, or Twice when the same command appears more than once.
    private const int Twice = -1;

    private readonly Dictionary<Drawn, int> _last = [];
    private readonly Dictionary<Drawn, int> _now = [];
    private int[] _pairOf = [];
    private int[] _tailAt = [];
    private int[] _before = [];
    private bool[] _keptLast = [];
    private bool[] _keptNow = [];

    /// <summary>The box around every command not in the longest shared run, in both frames; null when the frames draw alike.</summary>
    public ScreenRect? Between(DrawCommand[] last, int[] versions, int lastCount, IReadOnlyList<DrawCommand> now)
    {
        ArgumentNullException.ThrowIfNull(last);
        ArgumentNullException.ThrowIfNull(versions);
        ArgumentNullException.ThrowIfNull(now);
        Grow(lastCount, now.Count);
        _last.Clear();
        _last.EnsureCapacity(lastCount);
        for (var i = 0; i < lastCount; i++) Note(_last, new Drawn(last[i], versions[i]), i);
        _now.Clear();
        _now.EnsureCapacity(now.Count);
        for (var j = 0; j < now.Count; j++) Note(_now, new Drawn(now[j], FrameDamage.VersionOf(now[j])), j);
        Pair(now);
        KeepLongestRun(lastCount, now.Count);
        var box = (ScreenRect?)null;
        for (var i = 0; i < lastCount; i++)
        {
            if (!_keptLast[i]) box = FrameDamage.Union(box, FrameDamage.BoundsOf(last[i]));
        }
        for (var j = 0; j < now.Count; j++)
        {
            if (!_keptNow[j]) box = FrameDamage.Union(box, FrameDamage.BoundsOf(now[j]));
        }
        return box;
    }

    private static void Note(Dictionary<Drawn, int> into, in Drawn key, int index)
    {
        if (!into.TryAdd(key, index)) into[key] = Twice;
    }

    // Each command of the new frame drawn once in each frame gets the index of its twin in the last one.
    private void Pair(IReadOnlyList<DrawCommand> now)
    {
        for (var j = 0; j < now.Count; j++)
        {
            var key = new Drawn(now[j], FrameDamage.VersionOf(now[j]));
            _pairOf[j] = _now[key] != Twice && _last.TryGetValue(key, out var i) && i != Twice ? i : Twice;
        }
    }

    // The longest run of pairs whose places in the last frame rise with their places in the new one
    // (patience sorting: the run's smallest possible last element for each length, then followed back).
    private void KeepLongestRun(int lastCount, int nowCount)
    {
        Array.Clear(_keptLast, 0, lastCount);
        Array.Clear(_keptNow, 0, nowCount);
        var length = 0;
        for (var j = 0; j < nowCount; j++)
        {
            var i = _pairOf[j];
            if (i == Twice) continue;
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
        if (_keptLast.Length < lastCount) _keptLast = new bool[Math.Max(lastCount, _keptLast.Length * 2)];
        if (_pairOf.Length >= nowCount) return;
        var n = Math.Max(nowCount, _pairOf.Length * 2);
        _pairOf = new int[n];
        _tailAt = new int[n];
        _before = new int[n];
        _keptNow = new bool[n];
    }
}

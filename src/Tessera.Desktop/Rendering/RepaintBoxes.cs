using System.Runtime.CompilerServices;

namespace Tessera.Desktop.Rendering;

/// <summary>
/// The few boxes a frame paints again, gathered from the places of the commands that changed. Places that
/// touch or lie close together share a box; places far apart keep boxes of their own, so the clock's digit
/// turning while a group of pieces is carried across the table paints the digit and the group, not the whole
/// stretch of table between them. Past <see cref="MostBoxes"/> the two boxes whose joining adds the least
/// area are joined. The storage is kept from frame to frame.
/// </summary>
public sealed class RepaintBoxes
{
    /// <summary>Each box costs the renderer a pass over every command; more than this are joined.</summary>
    public const int MostBoxes = 4;

    /// <summary>Places nearer each other than this many pixels share a box: the gap costs less to paint than a pass.</summary>
    public const float JoinGap = 24f;

    private readonly List<ScreenRect> _boxes = new(MostBoxes + 1);

    /// <summary>The boxes gathered so far, none empty.</summary>
    public IReadOnlyList<ScreenRect> Boxes => _boxes;

    /// <summary>The pixels the boxes cover, a pixel in two boxes counted twice (the renderer paints it twice).</summary>
    public double Area
    {
        get
        {
            var area = 0.0;
            foreach (var b in _boxes) area += b.Width * (double)b.Height;
            return area;
        }
    }

    public void Clear() => _boxes.Clear();

    /// <summary>Adds a place to paint, joined with any box it lies close to.</summary>
    // Called for every changed command of every frame: compiled optimised at once (see FrameFingerprint.Of).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ScreenRect place)
    {
        if (place.Width <= 0 || place.Height <= 0) return;
        var box = place;
        // A joined box may now reach others it did not before: joined until none is near.
        for (var i = _boxes.Count - 1; i >= 0; i--)
        {
            if (!Near(_boxes[i], box)) continue;
            box = Union(_boxes[i], box);
            _boxes.RemoveAt(i);
            i = _boxes.Count;
        }
        _boxes.Add(box);
        if (_boxes.Count > MostBoxes) JoinCheapestPair();
    }

    /// <summary>Every box cut to the screen; those left empty go.</summary>
    public void CutTo(ScreenRect screen)
    {
        for (var i = _boxes.Count - 1; i >= 0; i--)
        {
            var cut = _boxes[i].Intersect(screen);
            if (cut.Width <= 0 || cut.Height <= 0) _boxes.RemoveAt(i);
            else _boxes[i] = cut;
        }
    }

    private void JoinCheapestPair()
    {
        var (a, b, least) = (0, 1, double.MaxValue);
        for (var i = 0; i < _boxes.Count; i++)
        {
            for (var j = i + 1; j < _boxes.Count; j++)
            {
                var joined = Union(_boxes[i], _boxes[j]);
                var added = joined.Width * (double)joined.Height - _boxes[i].Width * (double)_boxes[i].Height - _boxes[j].Width * (double)_boxes[j].Height;
                if (added < least) (a, b, least) = (i, j, added);
            }
        }
        var union = Union(_boxes[a], _boxes[b]);
        _boxes.RemoveAt(b);
        _boxes.RemoveAt(a);
        Add(union);
    }

    private static bool Near(ScreenRect a, ScreenRect b) =>
        a.X <= b.Right + JoinGap && b.X <= a.Right + JoinGap && a.Y <= b.Top + JoinGap && b.Y <= a.Top + JoinGap;

    internal static ScreenRect Union(ScreenRect a, ScreenRect b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        return new ScreenRect(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Top, b.Top) - y);
    }
}

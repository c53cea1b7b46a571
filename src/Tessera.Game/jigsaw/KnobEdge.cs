using System.Numerics;

namespace Tessera.Game.Jigsaw;

/// <summary>
/// The shape of one inner edge in its own frame: u runs 0..1 along the edge, n across it (in edge lengths),
/// the knob bulging toward +n when <see cref="Sign"/> is +1 and toward −n when it is −1. Both pieces
/// that share the edge flatten the same curve, so their sides fit exactly.
/// </summary>
public sealed class KnobEdge
{
    /// <summary>Highest a knob may stand off its edge; the head's sides keep clear of it at both ends,
    /// so two knobs meeting at a corner can never touch.</summary>
    public const float MaxHeight = 0.25f;

    /// <summary>Gap kept between a knob's widest point and the zone a neighbouring knob may fill.</summary>
    public const float CornerClearance = 0.04f;

    // The knob's four arcs bend sharply and need fewer points than the long, gently waving shoulders.
    private const int PointsPerArc = 6;
    private const int PointsPerShoulder = 10;

    /// <summary>The coarseness from which each curve of the edge is drawn as one straight line.</summary>
    public const int StraightCoarseness = 8;

    public KnobEdge(float centre, float halfWidth, float height, float neckRatio, int sign, float shoulder)
    {
        Centre = centre;
        HalfWidth = halfWidth;
        Height = height;
        NeckRatio = neckRatio;
        Sign = sign;
        Shoulder = shoulder;
    }

    /// <summary>Position of the knob's middle along the edge.</summary>
    public float Centre { get; }

    /// <summary>Half the width of the knob's head.</summary>
    public float HalfWidth { get; }

    public float Height { get; }

    /// <summary>Width of the neck as a share of the head's width.</summary>
    public float NeckRatio { get; }

    public int Sign { get; }

    /// <summary>Small rise of the flat parts beside the knob, so that edges are not ruler straight.</summary>
    public float Shoulder { get; }

    /// <summary>A knob drawn from the random source, its size limited by how near the edge's ends its centre lies.</summary>
    public static KnobEdge Draw(CutRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var centre = random.Range(0.40f, 0.60f);
        var height = random.Range(0.21f, MaxHeight);
        var room = MathF.Min(centre, 1f - centre) - MaxHeight - CornerClearance;
        var halfWidth = MathF.Min(random.Range(0.115f, 0.14f), room);
        var neck = random.Range(0.50f, 0.62f);
        var sign = random.Range(0f, 1f) < 0.5f ? 1 : -1;
        var shoulder = random.Range(-0.025f, 0.025f);
        return new KnobEdge(centre, halfWidth, height, neck, sign, shoulder);
    }

    /// <summary>The curve as points from u = 0 to u = 1, both ends included, in (u, n) edge units;
    /// <paramref name="coarseness"/> above 1 takes that many times fewer points, for pieces drawn small.</summary>
    public List<Vector2> Flatten(int coarseness = 1)
    {
        // Each curve keeps two points at least; from the straightest coarseness on, only its end: a knob a few
        // pixels across is then the polygon of its curves' ends.
        var least = coarseness >= StraightCoarseness ? 1 : 2;
        var perArc = Math.Max(least, PointsPerArc / Math.Max(1, coarseness));
        var perShoulder = Math.Max(least, PointsPerShoulder / Math.Max(1, coarseness));
        var points = new List<Vector2> { Vector2.Zero };
        var segments = Segments().ToList();
        for (var i = 0; i < segments.Count; i++)
        {
            var (c1, c2, end, start) = segments[i];
            var shoulder = i == 0 || i == segments.Count - 1;
            AddCubic(points, start, c1, c2, end, shoulder ? perShoulder : perArc);
        }
        return points;
    }

    private IEnumerable<(Vector2 C1, Vector2 C2, Vector2 End, Vector2 Start)> Segments()
    {
        var a = Centre;
        var hw = HalfWidth;
        var nw = hw * NeckRatio;
        var h = Height;
        var s = Sign;
        var lift = Shoulder * s;
        Vector2 P(float u, float n) => new(u, n * s);
        var neckLeft = P(a - nw, 0.02f);
        var headLeft = P(a - hw, 0.5f * h);
        var top = P(a, h);
        var headRight = P(a + hw, 0.5f * h);
        var neckRight = P(a + nw, 0.02f);
        var end = new Vector2(1f, 0f);
        // The flat part rises a little, dips just before the neck, and the neck swells into a round head.
        yield return (new Vector2(0.45f * (a - nw), lift), P(a - nw + 0.35f * nw, -0.06f), neckLeft, Vector2.Zero);
        yield return (P(a - nw - 0.35f * nw, 0.10f), P(a - hw, 0.5f * h - 0.28f * h), headLeft, neckLeft);
        yield return (P(a - hw, 0.5f * h + 0.28f * h), P(a - 0.55f * hw, h), top, headLeft);
        yield return (P(a + 0.55f * hw, h), P(a + hw, 0.5f * h + 0.28f * h), headRight, top);
        yield return (P(a + hw, 0.5f * h - 0.28f * h), P(a + nw + 0.35f * nw, 0.10f), neckRight, headRight);
        yield return (P(a + nw - 0.35f * nw, -0.06f), new Vector2(1f - 0.45f * (1f - a - nw), lift), end, neckRight);
    }

    private static void AddCubic(List<Vector2> points, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, int count)
    {
        for (var i = 1; i <= count; i++)
        {
            var t = i / (float)count;
            var mt = 1f - t;
            points.Add(mt * mt * mt * p0 + 3f * mt * mt * t * p1 + 3f * mt * t * t * p2 + t * t * t * p3);
        }
    }
}

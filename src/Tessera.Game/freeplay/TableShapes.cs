using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Every piece's mesh and its shadow's, in picture units, made once per puzzle (on a worker, side by side),
/// each piece at four levels of detail: a thousand pieces drawn a few dozen pixels wide need no more than a
/// fifth of the points they have when one fills the window, and the software renderer's cost follows the
/// triangles (a frame that paints a whole table of 1,000 pieces spends most of its time on them); pieces
/// under 40 pixels have no softened rim and cast no shadow, and under 28 their knobs are polygons of a few
/// straight lines, half the points again. Shadows are always coarse and have no rim. A turned piece's mesh is the upright one
/// with its points turned, made the first time it is asked for.
/// </summary>
public sealed class TableShapes
{
    // Assembled pieces overlap by this share of a cell so that no hairline shows between them; shadows reach further.
    private const float SeamShare = 0.8f / 150f;
    private const float ShadowShare = 2.5f / 150f;

    /// <summary>The levels of detail, finest first, as how many times fewer points than the finest they take.</summary>
    private static readonly int[] Coarseness = [1, 2, 4, KnobEdge.StraightCoarseness];

    // A piece drawn at least this many pixels across (its cell's shorter side) takes the level's detail.
    private static readonly float[] LevelPixels = [90f, 40f, 28f, 0f];

    // Levels from this one on are drawn without a rim or a shadow.
    private const int PlainFrom = 2;

    // Shadows are drawn only with the rimmed levels, at a coarseness their size never shows.
    private const int ShadowCoarseness = 4;

    private readonly Mesh[][] pieces;
    private readonly Mesh[] shadows;
    private readonly Dictionary<(int Piece, int Turn, int Level), Mesh> turned = [];

    private TableShapes(Mesh[][] pieces, Mesh[] shadows)
    {
        this.pieces = pieces;
        this.shadows = shadows;
    }

    public static int Levels => Coarseness.Length;

    /// <summary>Whether pieces at a level cast shadows: the smallest are too small for a shadow to show.</summary>
    public static bool Shaded(int level) => level < PlainFrom;

    /// <summary>The level of detail for pieces whose cells are drawn so many pixels across.</summary>
    public static int LevelFor(float cellPixels)
    {
        for (var level = 0; level < LevelPixels.Length; level++)
        {
            if (cellPixels >= LevelPixels[level]) return level;
        }
        return LevelPixels.Length - 1;
    }

    public static TableShapes Make(GridCut cut, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(cut);
        var cell = MathF.Min(cut.CellWidth, cut.CellHeight);
        var pieces = Coarseness.Select(_ => new Mesh[cut.Count]).ToArray();
        var shadows = new Mesh[cut.Count];
        Parallel.For(0, cut.Count, new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
        {
            for (var level = 0; level < Coarseness.Length; level++)
                pieces[level][i] = cut.MakeMesh(i, MathF.Max(0.4f, cell * SeamShare), Coarseness[level], outlined: level < PlainFrom);
            shadows[i] = cut.MakeMesh(i, cell * ShadowShare, ShadowCoarseness, outlined: false);
        });
        return new TableShapes(pieces, shadows);
    }

    public Mesh Piece(int piece, int turn, int level) => Turned(piece, turn, level);

    public Mesh Shadow(int piece, int turn) => Turned(piece, turn, -1);

    // Level -1 stands for the shadow.
    private Mesh Turned(int piece, int turn, int level)
    {
        var upright = level < 0 ? shadows[piece] : pieces[level][piece];
        turn = QuarterTurn.Normal(turn);
        if (turn == 0) return upright;
        if (turned.TryGetValue((piece, turn, level), out var mesh)) return mesh;
        mesh = TurnedCopy(upright, turn);
        turned[(piece, turn, level)] = mesh;
        return mesh;
    }

    /// <summary>A piece's upright mesh turned by quarter turns, made anew (for a worker: the table's own turned meshes are kept for the frame's thread).</summary>
    public static Mesh TurnedCopy(Mesh upright, int turn)
    {
        ArgumentNullException.ThrowIfNull(upright);
        var points = new Vector2[upright.Vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = QuarterTurn.InPiece(upright.Vertices[i], turn);
        return new Mesh(points, upright.Uvs, upright.Triangles) { Outlined = upright.Outlined };
    }
}

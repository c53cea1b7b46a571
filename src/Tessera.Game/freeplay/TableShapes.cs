using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Every piece's mesh and its shadow's, in picture units, made once per puzzle (on a worker, side by side);
/// a turned piece's mesh is the upright one with its points turned, made the first time it is asked for.
/// </summary>
public sealed class TableShapes
{
    // Assembled pieces overlap by this share of a cell so that no hairline shows between them; shadows reach further.
    private const float SeamShare = 0.8f / 150f;
    private const float ShadowShare = 2.5f / 150f;

    private readonly Mesh[] pieces;
    private readonly Mesh[] shadows;
    private readonly Dictionary<(int Piece, int Turn, bool Shadow), Mesh> turned = [];

    private TableShapes(Mesh[] pieces, Mesh[] shadows)
    {
        this.pieces = pieces;
        this.shadows = shadows;
    }

    public static TableShapes Make(GridCut cut, CancellationToken cancel)
    {
        ArgumentNullException.ThrowIfNull(cut);
        var cell = MathF.Min(cut.CellWidth, cut.CellHeight);
        var pieces = new Mesh[cut.Count];
        var shadows = new Mesh[cut.Count];
        Parallel.For(0, cut.Count, new ParallelOptions { CancellationToken = cancel, MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, i =>
        {
            pieces[i] = cut.MakeMesh(i, MathF.Max(0.4f, cell * SeamShare));
            shadows[i] = cut.MakeMesh(i, cell * ShadowShare);
        });
        return new TableShapes(pieces, shadows);
    }

    public Mesh Piece(int piece, int turn) => Turned(piece, turn, shadow: false);

    public Mesh Shadow(int piece, int turn) => Turned(piece, turn, shadow: true);

    private Mesh Turned(int piece, int turn, bool shadow)
    {
        var upright = shadow ? shadows[piece] : pieces[piece];
        turn = QuarterTurn.Normal(turn);
        if (turn == 0) return upright;
        if (turned.TryGetValue((piece, turn, shadow), out var mesh)) return mesh;
        var points = new Vector2[upright.Vertices.Length];
        for (var i = 0; i < points.Length; i++) points[i] = QuarterTurn.InPiece(upright.Vertices[i], turn);
        mesh = new Mesh(points, upright.Uvs, upright.Triangles) { Outlined = upright.Outlined };
        turned[(piece, turn, shadow)] = mesh;
        return mesh;
    }
}

using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>Builds the 36 jigsaw pieces of a stage into the tray content, in id order.</summary>
public static class PieceFactory
{
    /// <summary>How much wider than the piece its shadow is drawn, in piece units.</summary>
    public const float ShadowGrow = 2.5f;

    /// <summary>The shadow lies this far behind its piece, so it darkens only what lies under the pieces.</summary>
    public const float ShadowDepth = 0.5f;

    private static readonly Color ShadowColor = new(0.05f, 0.04f, 0.08f, 0.45f);
    private static readonly Vector2 ShadowOffset = new(1.5f, -2.5f);

    public static void CreatePieces(Scene scene, SceneObject content, int stageLevel)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        var meshes = PieceMeshes.Take(stageLevel);
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++) CreatePiece(scene, content, meshes, id);
    }

    private static SceneObject CreatePiece(Scene scene, SceneObject content, Mesh[] meshes, int id)
    {
        var piece = scene.CreateObject($"Piece{id}", content);
        piece.Layer = BoardGeometry.PieceLayer;
        piece.Size = new Vector2(JigsawCut.CellSize, JigsawCut.CellSize);
        piece.LocalScale = new Vector3(0.75f, 0.75f, 1f);
        piece.AddComponent<BoxCollider2D>();
        var data = piece.AddComponent<PieceData>();
        data.PieceID = id;
        data.PieceDirection = JigsawCut.Neighbours(id);
        var shape = scene.CreateObject("Shape", piece);
        shape.AddComponent<MeshRenderer>().Mesh = meshes[id];
        var shadow = scene.CreateObject("Shadow", piece);
        shadow.LocalPosition = new Vector3(ShadowOffset, ShadowDepth);
        var shade = shadow.AddComponent<MeshRenderer>();
        shade.Mesh = meshes[PuzzleCtrl.MAXPIECE + id];
        shade.Color = ShadowColor;
        return piece;
    }
}

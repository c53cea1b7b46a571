using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Which piece a press takes: the one whose drawn outline lies under the point, the topmost where several
/// do. A knob reaching past its cell takes its own piece, and a socket takes the neighbour drawn in it;
/// the pieces' box colliders stay as they are for the joining rays.
/// </summary>
public static class PiecePick
{
    // Knobs reach at most a quarter of a cell past it; half a cell leaves room for the edge's rim.
    private const float Reach = BoardGeometry.Cell / 2f / Camera.CanvasUnitsPerSceneUnit;

    public static SceneObject? PieceUnder(Physics2D physics, Camera camera, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(physics);
        var hit = physics.OverlapShape(screenPoint, Physics2D.LayerMask(BoardGeometry.PieceLayer), Reach,
            (collider, point) => OutlineHolds(camera, collider.Owner, point));
        return hit?.Owner;
    }

    /// <summary>Whether the piece's outline, as drawn, holds the screen point; a piece with no shape counts by its box.</summary>
    public static bool OutlineHolds(Camera camera, SceneObject piece, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(camera);
        ArgumentNullException.ThrowIfNull(piece);
        if (piece.ChildCount == 0) return InsideBox(camera, piece, screenPoint);
        var shape = piece.GetChild(0);
        if (shape.GetComponent<MeshRenderer>()?.Mesh is not { Outlined: true } mesh) return InsideBox(camera, piece, screenPoint);
        // The inverse of the renderer's mapping: origin plus vertex times scale.
        var origin = camera.WorldToScreenPoint(shape.Position);
        var scale = shape.LossyScale * camera.PixelsPerSceneUnit;
        if (scale.X == 0f || scale.Y == 0f) return false;
        var local = new Vector2((screenPoint.X - origin.X) / scale.X, (screenPoint.Y - origin.Y) / scale.Y);
        return Inside(mesh.Vertices, local);
    }

    private static bool InsideBox(Camera camera, SceneObject piece, Vector2 screenPoint) => camera.RectOf(piece).Contains(screenPoint);

    /// <summary>Even-odd test of a point against a closed outline.</summary>
    public static bool Inside(Vector2[] outline, Vector2 p)
    {
        ArgumentNullException.ThrowIfNull(outline);
        var inside = false;
        for (int i = 0, j = outline.Length - 1; i < outline.Length; j = i++)
        {
            var a = outline[i];
            var b = outline[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X) inside = !inside;
        }
        return inside;
    }
}

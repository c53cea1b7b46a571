using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The neighbour search and the joining of a released piece: four short rays from its centre, a join with
/// each true neighbour lying in place, the groups merged and the pieces laid out in the picture's shape
/// around the neighbour (or onto the board when the locked picture takes them). It works on the
/// controller's own fields (the rays, their hits, the join flags, the held group), which keep their names.
/// </summary>
public sealed class PieceJoiner(PuzzleCtrl c)
{
    /// <summary>Reach of the neighbour rays in scene units: 150 reference pixels, a whole cell.</summary>
    private const float RayLength = 0.5f;

    private Camera Camera => c.Engine.Camera;

    private Vector3 ScreenPointOf(SceneObject obj) => Camera.WorldToScreenPoint(obj.Position);

    private void PlaceAtScreenPoint(SceneObject obj, Vector3 screenPoint) => obj.Position = Camera.ScreenToWorldPoint(screenPoint);

    private static PieceData DataOf(SceneObject piece) => piece.RequireComponent<PieceData>();

    /// <summary>Casts the piece's four rays against colliders gathered once and joins the true neighbours that lie in place.</summary>
    public void JoinAll(SceneObject obj, ColliderSnapshot pieces)
    {
        var collider = obj.RequireComponent<BoxCollider2D>();
        collider.Enabled = false;
        var centre = new Vector2(obj.Position.X, obj.Position.Y);
        c.rayTOP = new Ray2D(centre, new Vector2(0f, 1f));
        c.rayLEFT = new Ray2D(centre, new Vector2(-1f, 0f));
        c.rayRIGHT = new Ray2D(centre, new Vector2(1f, 0f));
        c.rayBOTTOM = new Ray2D(centre, new Vector2(0f, -1f));
        c.hitTOP = Cast(pieces, c.rayTOP);
        c.hitLEFT = Cast(pieces, c.rayLEFT);
        c.hitRIGHT = Cast(pieces, c.rayRIGHT);
        c.hitBOTTOM = Cast(pieces, c.rayBOTTOM);
        HitSelect(obj, c.hitTOP, PuzzleCtrl.TOP);
        HitSelect(obj, c.hitLEFT, PuzzleCtrl.LEFT);
        HitSelect(obj, c.hitRIGHT, PuzzleCtrl.RIGHT);
        HitSelect(obj, c.hitBOTTOM, PuzzleCtrl.BOTTOM);
        if (c.FlagSe) obj.SetLocalDepth(DataOf(obj).PieceJoin[0] ? 6f : 4f);
        collider.Enabled = true;
    }

    private static List<RaycastHit2D> Cast(ColliderSnapshot pieces, Ray2D ray) => pieces.RaycastAll(ray.origin, ray.direction, RayLength);

    /// <summary>Examines the pieces one ray met, in order, and joins the one that belongs on that side and lies in place.</summary>
    public void HitSelect(SceneObject PieceOBJ, List<RaycastHit2D> hit, int name)
    {
        var p = DataOf(PieceOBJ);
        foreach (var h in hit)
        {
            var other = h.Object;
            // A piece in the tray hides whatever the ray met beyond it.
            if (other.Parent?.Name == "Content") return;
            c.FlagJoin = LiesInPlace(PieceOBJ, other, name);
            var hd = DataOf(other);
            if (p.PieceDirection[name] == hd.PieceID && !p.PieceJoin[hd.PieceID] && c.FlagJoin)
            {
                Merge(p, hd);
                PlaceJoined(PieceOBJ, p, other, hd);
            }
            else SetRestDepth(PieceOBJ);
            c.FlagJoin = false;
        }
        if (hit.Count == 0) SetRestDepth(PieceOBJ);
    }

    /// <summary>The distance test in whole screen pixels, by the jigsaw's join band: along the ray within (RangeMin, RangeMax), across it under RangeAvg.</summary>
    private bool LiesInPlace(SceneObject piece, SceneObject other, int name)
    {
        var p = ScreenPointOf(piece);
        var h = ScreenPointOf(other);
        var dx = MathF.Ceiling(MathF.Abs(MathF.Abs(p.X) - MathF.Abs(h.X)));
        var dy = MathF.Ceiling(MathF.Abs(MathF.Abs(p.Y) - MathF.Abs(h.Y)));
        var vertical = name == PuzzleCtrl.TOP || name == PuzzleCtrl.BOTTOM;
        var along = vertical ? dy : dx;
        var across = vertical ? dx : dy;
        return new JoinBand(c.RangeMin, c.RangeMax, c.RangeAvg).Accepts(along, across);
    }

    private void SetRestDepth(SceneObject piece) => piece.SetLocalDepth(c.FlagParent ? 4f : 2f);

    /// <summary>Both groups become one, lock included: every member of the union holds it and is listed in SetOBJ.</summary>
    private void Merge(PieceData p, PieceData h)
    {
        c.FlagSe = true;
        c.Groups.Merge(p.PieceID, h.PieceID);
    }

    private void PlaceJoined(SceneObject piece, PieceData p, SceneObject other, PieceData h)
    {
        if (p.PieceJoin[0]) PutLockedOnBoard();
        else LayOutAround(piece, p.PieceID, other, h.PieceID);
    }

    /// <summary>Every locked piece onto its board slot, each keeping its own depth.</summary>
    private void PutLockedOnBoard()
    {
        for (var j = 1; j <= PuzzleCtrl.MAXPIECE; j++)
        {
            var piece = c.DataOBJ[j];
            if (!DataOf(piece).PieceJoin[0]) continue;
            var slot = c.Board.SlotScreenPoint(j);
            PlaceAtScreenPoint(piece, ScreenPointOf(piece) with { X = slot.X, Y = slot.Y });
        }
    }

    /// <summary>The released piece and the whole held group in picture layout around the neighbour, at its depth.</summary>
    private void LayOutAround(SceneObject piece, int pid, SceneObject other, int hid)
    {
        var anchor = ScreenPointOf(other);
        PlaceAtScreenPoint(piece, OffsetFrom(anchor, pid, hid));
        for (var j = 1; j <= PuzzleCtrl.MAXPIECE; j++)
        {
            if (c.SetOBJ[j] is not { } member || j == pid) continue;
            PlaceAtScreenPoint(member, OffsetFrom(anchor, j, hid));
        }
    }

    private Vector3 OffsetFrom(Vector3 anchor, int id, int hid) => new(
        anchor.X + (c.PuzzleInfo[id, 0] - c.PuzzleInfo[hid, 0]) / c.RATIO,
        anchor.Y + (c.PuzzleInfo[id, 1] - c.PuzzleInfo[hid, 1]) / c.RATIO,
        anchor.Z);
}

using System.Numerics;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>Reach of the neighbour rays in scene units: 150 reference pixels, a whole cell.</summary>
    private const float RayLength = 0.5f;

    /// <summary>Looks for the piece's true neighbours in the four directions and joins those that lie in place.</summary>
    public void JoinAll(SceneObject obj, int mask) => JoinAll(obj, Physics.Snapshot(mask));

    /// <summary>As above, against colliders gathered once for a whole group let go together.</summary>
    public void JoinAll(SceneObject obj, ColliderSnapshot pieces)
    {
        var collider = obj.RequireComponent<BoxCollider2D>();
        collider.Enabled = false;
        var centre = new Vector2(obj.Position.X, obj.Position.Y);
        rayTOP = new Ray2D(centre, new Vector2(0f, 1f));
        rayLEFT = new Ray2D(centre, new Vector2(-1f, 0f));
        rayRIGHT = new Ray2D(centre, new Vector2(1f, 0f));
        rayBOTTOM = new Ray2D(centre, new Vector2(0f, -1f));
        hitTOP = Cast(pieces, rayTOP);
        hitLEFT = Cast(pieces, rayLEFT);
        hitRIGHT = Cast(pieces, rayRIGHT);
        hitBOTTOM = Cast(pieces, rayBOTTOM);
        HitSelect(obj, hitTOP, TOP);
        HitSelect(obj, hitLEFT, LEFT);
        HitSelect(obj, hitRIGHT, RIGHT);
        HitSelect(obj, hitBOTTOM, BOTTOM);
        if (FlagSe) obj.SetLocalDepth(DataOf(obj).PieceJoin[0] ? 6f : 4f);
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
            FlagJoin = LiesInPlace(PieceOBJ, other, name);
            var hd = DataOf(other);
            if (p.PieceDirection[name] == hd.PieceID && !p.PieceJoin[hd.PieceID] && FlagJoin)
            {
                Merge(p, hd);
                PlaceJoined(PieceOBJ, p, other, hd);
            }
            else SetRestDepth(PieceOBJ);
            FlagJoin = false;
        }
        if (hit.Count == 0) SetRestDepth(PieceOBJ);
    }

    /// <summary>The distance test in whole screen pixels: along the ray within (RangeMin, RangeMax), across it under RangeAvg.</summary>
    private bool LiesInPlace(SceneObject piece, SceneObject other, int name)
    {
        var p = ScreenPointOf(piece);
        var h = ScreenPointOf(other);
        var dx = MathF.Ceiling(MathF.Abs(MathF.Abs(p.X) - MathF.Abs(h.X)));
        var dy = MathF.Ceiling(MathF.Abs(MathF.Abs(p.Y) - MathF.Abs(h.Y)));
        var vertical = name == TOP || name == BOTTOM;
        var along = vertical ? dy : dx;
        var across = vertical ? dx : dy;
        return across < RangeAvg && RangeMin < along && along < RangeMax;
    }

    private void SetRestDepth(SceneObject piece) => piece.SetLocalDepth(FlagParent ? 4f : 2f);

    /// <summary>Both groups become one: every member of either side takes the union, lock flag included.</summary>
    private void Merge(PieceData p, PieceData h)
    {
        FlagSe = true;
        p.PieceJoin[h.PieceID] = true;
        h.PieceJoin[p.PieceID] = true;
        for (var j = 0; j <= MAXPIECE; j++)
        {
            if (!h.PieceJoin[j]) continue;
            p.PieceJoin[j] = true;
            if (j == 0) continue;
            SetOBJ[j] = DataOBJ[j];
            for (var k = 0; k <= MAXPIECE; k++)
            {
                if (p.PieceJoin[k]) h.PieceJoin[k] = true;
            }
        }
        for (var j = 0; j <= MAXPIECE; j++)
        {
            if (!p.PieceJoin[j]) continue;
            h.PieceJoin[j] = true;
            if (j == 0) continue;
            SetOBJ[j] = DataOBJ[j];
            var member = DataOf(SetOBJ[j]!).PieceJoin;
            for (var k = 0; k <= MAXPIECE; k++)
            {
                if (h.PieceJoin[k]) member[k] = true;
            }
        }
    }

    private void PlaceJoined(SceneObject piece, PieceData p, SceneObject other, PieceData h)
    {
        if (p.PieceJoin[0]) PutLockedOnBoard();
        else LayOutAround(piece, p.PieceID, other, h.PieceID);
    }

    /// <summary>Every locked piece onto its board slot, each keeping its own depth.</summary>
    private void PutLockedOnBoard()
    {
        for (var j = 1; j <= MAXPIECE; j++)
        {
            var piece = DataOBJ[j];
            if (!DataOf(piece).PieceJoin[0]) continue;
            var slot = Board.SlotScreenPoint(j);
            PlaceAtScreenPoint(piece, ScreenPointOf(piece) with { X = slot.X, Y = slot.Y });
        }
    }

    /// <summary>The released piece and the whole held group in picture layout around the neighbour, at its depth.</summary>
    private void LayOutAround(SceneObject piece, int pid, SceneObject other, int hid)
    {
        var anchor = ScreenPointOf(other);
        PlaceAtScreenPoint(piece, OffsetFrom(anchor, pid, hid));
        for (var j = 1; j <= MAXPIECE; j++)
        {
            if (SetOBJ[j] is not { } member || j == pid) continue;
            PlaceAtScreenPoint(member, OffsetFrom(anchor, j, hid));
        }
    }

    private Vector3 OffsetFrom(Vector3 anchor, int id, int hid) => new(
        anchor.X + (PuzzleInfo[id, 0] - PuzzleInfo[hid, 0]) / RATIO,
        anchor.Y + (PuzzleInfo[id, 1] - PuzzleInfo[hid, 1]) / RATIO,
        anchor.Z);
}

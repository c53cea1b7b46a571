using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The frame lock: the first group that holds all four corners is carried onto the board in one second,
/// with input off, and locked there; the clock skips the animation. It works on the controller's fields
/// (the held group, the carrier in <see cref="PuzzleCtrl.EmptyOBJ"/>, <see cref="PuzzleCtrl.CenterFlag"/>).
/// </summary>
public sealed class FrameLock(PuzzleCtrl c)
{
    private static PieceData DataOf(SceneObject piece) => piece.RequireComponent<PieceData>();

    /// <summary>True when the group just let go holds the four corners and no lock has happened yet.</summary>
    public bool Due()
    {
        if (c.SetOBJ[1] is not { } first || c.CenterFlag) return false;
        var join = DataOf(first).PieceJoin;
        return !join[0] && Array.TrueForAll(BoardGeometry.Corners, k => join[k]);
    }

    /// <summary>Puts the group on a carrier at piece 1's place and sends it to the board; <paramref name="arrived"/> is called when it is there.</summary>
    public void Start(Action arrived)
    {
        c.MomentTime = c.Engine.Time.Now;
        c.EventSystem.SetActive(false);
        var carrier = c.Owner.Scene.Instantiate(c.EmptyPieceOBJ, Vector3.Zero);
        c.EmptyOBJ = carrier;
        carrier.SetParent(c.UICanvas, keepPlace: true);
        var p1 = c.Engine.Camera.WorldToScreenPoint(c.DataOBJ[1].Position);
        carrier.LocalPosition = new Vector3(p1.X * c.RATIO, (p1.Y - PuzzleCtrl.SP_HEIGHT) * c.RATIO, 0f);
        carrier.LocalScale = Vector3.One;
        c.Groups.Lock(1);
        var join = DataOf(c.SetOBJ[1]!).PieceJoin;
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (join[id]) c.SetOBJ[id]!.SetParent(carrier, keepPlace: true);
        }
        c.Engine.Tweens.MoveLocal(carrier, c.Board.LockedGroupPlace, 1f, arrived);
    }

    /// <summary>The carrier has arrived: its pieces lie locked on the board, it goes, and input comes back.</summary>
    public void End()
    {
        var join = DataOf(c.SetOBJ[1]!).PieceJoin;
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (!join[id]) continue;
            var member = c.SetOBJ[id]!;
            member.SetParent(c.UICanvas, keepPlace: true);
            member.SetLocalDepth(6f);
        }
        c.EmptyOBJ?.Destroy();
        c.EmptyOBJ = null;
        c.CenterFlag = true;
        c.StartTime += c.Engine.Time.Now - c.MomentTime;
        c.EventSystem.SetActive(true);
    }
}

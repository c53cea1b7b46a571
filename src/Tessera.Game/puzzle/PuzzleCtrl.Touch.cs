using System.Numerics;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    public const int PieceLayer = BoardGeometry.PieceLayer;
    public const int TrayZoneLayer = BoardGeometry.TrayZoneLayer;
    public const int BlockedZoneLayer = BoardGeometry.BlockedZoneLayer;

    /// <summary>Routes the first touch (or the mouse) to picking, dragging and dropping; one handler per frame.</summary>
    public void TouchEvent() => (touches ??= new TouchRouter(this)).Route();

    private TouchRouter? touches;

    /// <summary>Where the finger is, in screen pixels: the first touch on a touch screen, else the mouse.</summary>
    private Vector2 PointerPoint() => Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.PointerPosition;

    private PieceHold? hold;

    private PieceHold Hold => hold ??= new PieceHold(this);

    /// <summary>Picks the piece drawn under the finger, takes it out of the tray if it lay there, and collects its group.</summary>
    public void TapDown() => Hold.Pick(PointerPoint());

    /// <summary>Keeps the held piece, and its group, under the finger inside the play area.</summary>
    public void TapMove() => Hold.Move(PointerPoint());

    /// <summary>The board's layout in this window.</summary>
    public BoardGeometry Board => new(BB_Width, BB_Height, RATIO, SP_WIDTH, SP_HEIGHT);

    /// <summary>Ends the hold: back to the tray, or into the join search; then the frame lock, the drop count, the completion check and the save.</summary>
    public void TapUp() => EndHold(PointerPoint());

    // The finger's release and the keyboard's drop end a hold alike.
    private void EndHold(Vector2 p)
    {
        Hold.Release(p);
        if (Lock.Due()) Lock.Start(AnimationEnd);
        Saved.CountDrop();
        Clearcheck();
        SaveProgress();
    }

    private FrameLock? frameLock;

    private FrameLock Lock => frameLock ??= new FrameLock(this);

    /// <summary>The carrier has arrived: the group lies locked on the board and the clock skips the animation.</summary>
    public void AnimationEnd()
    {
        Lock.End();
        Clearcheck();
        SaveProgress();
    }
}

using System.Numerics;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    public const int PieceLayer = BoardGeometry.PieceLayer;
    public const int TrayZoneLayer = BoardGeometry.TrayZoneLayer;
    public const int BlockedZoneLayer = BoardGeometry.BlockedZoneLayer;

    /// <summary>Depth in front of the camera at which a dragged piece is drawn, over everything.</summary>
    private const float DragDepth = 15f;

    /// <summary>Scale of a piece lying in the tray.</summary>
    private static readonly Vector3 TrayScale = new(0.75f, 0.75f, 1f);

    /// <summary>Routes the first touch (or the mouse) to picking, dragging and dropping; one handler per frame.</summary>
    public void TouchEvent()
    {
        if (!Input.TouchScreen && Input.TouchCount == 0)
        {
            MouseEvent();
            return;
        }
        if (Input.TouchCount == 0) return;
        touch = Input.GetTouch(0);
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                TapDown();
                break;
            case TouchPhase.Moved:
                if (FlagSelect) TapMove();
                break;
            // A finger the system takes away is a finger lifted: the hold must not stay open, or its
            // placeholder would keep the tray from ever emptying.
            case TouchPhase.Ended:
            case TouchPhase.Canceled:
                if (FlagSelect) TapUp();
                break;
        }
    }

    private void MouseEvent()
    {
        if (Input.PointerWentDown)
        {
            TapDown();
            // A press and release heard in one frame (a quick tap-drag) ends its hold at once, rather than
            // leaving a piece in hand that no release will ever come for.
            if (Input.PointerWentUp && !Input.PointerHeld && FlagSelect) TapUp();
        }
        else if (Input.PointerHeld)
        {
            if (FlagSelect) TapMove();
        }
        else if (Input.PointerWentUp && FlagSelect) TapUp();
    }

    /// <summary>Where the finger is, in screen pixels: the first touch on a touch screen, else the mouse.</summary>
    private Vector2 PointerPoint() => keyPoint ?? (Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.PointerPosition);

    private bool HitsLayer(Vector2 screenPoint, int layer) => Physics.OverlapPoint(screenPoint, Physics2D.LayerMask(layer)) is not null;

    private void PlaceAtScreenPoint(SceneObject obj, Vector3 screenPoint) => obj.Position = Camera.ScreenToWorldPoint(screenPoint);

    private static PieceData DataOf(SceneObject piece) => piece.RequireComponent<PieceData>();

    /// <summary>Picks the piece drawn under the finger, takes it out of the tray if it lay there, and collects its group.</summary>
    public void TapDown()
    {
        var p = PointerPoint();
        if (HitsLayer(p, BlockedZoneLayer)) return;
        var piece = PiecePick.PieceUnder(Physics, Camera, p);
        if (piece is null) return;
        ClassSound!.PieceTap();
        FlagSe = false;
        if (DataOf(piece).PieceJoin[0]) return;
        TakeHold(piece);
    }

    /// <summary>The hold of a picked piece, by finger or by key: it is shown held, leaves the tray and brings its group.</summary>
    private void TakeHold(SceneObject piece)
    {
        SelectOBJ = piece;
        FlagSelect = true;
        ShowHeldPiece(piece);
        if (piece.Parent?.Name == "Content") TakeOutOfTray(piece);
        else EmptyOBJ = null;
        CollectHeldGroup(DataOf(piece));
    }

    private void ShowHeldPiece(SceneObject piece)
    {
        var mesh = piece.GetChild(0).RequireComponent<MeshRenderer>().Mesh;
        CenterOBJ.GetChild(0).RequireComponent<MeshRenderer>().Mesh = mesh;
        CenterOBJ.GetChild(1).RequireComponent<MeshRenderer>().Mesh = mesh;
        CenterOBJ.SetActive(true);
    }

    // The placeholder keeps the piece's slot, so that a piece dropped back over the tray finds it again.
    private void TakeOutOfTray(SceneObject piece)
    {
        var k = piece.GetSiblingIndex();
        piece.SetParent(UICanvas, keepPlace: true);
        piece.LocalScale = Vector3.One;
        var placeholder = Owner.Scene.Instantiate(EmptyPieceOBJ, Vector3.Zero);
        placeholder.SetParent(ContentOBJ, keepPlace: true);
        placeholder.LocalScale = EmptyPieceOBJ.LocalScale;
        placeholder.SetSiblingIndex(k);
        EmptyOBJ = placeholder;
        scrollRect.Enabled = false;
    }

    private void CollectHeldGroup(PieceData held)
    {
        FlagParent = false;
        for (var d = 0; d < 4; d++) OffsetDirection[d] = 0f;
        for (var id = 1; id <= MAXPIECE; id++)
        {
            SetOBJ[id] = null;
            if (!held.PieceJoin[id]) continue;
            FlagParent = true;
            SetOBJ[id] = DataOBJ[id];
        }
        if (FlagParent) MeasureGroupExtents(held);
    }

    /// <summary>How far the held group reaches from the held piece in each direction, in reference pixels.</summary>
    private void MeasureGroupExtents(PieceData held) => GroupExtents.Measure(held.PieceJoin, held.PieceID, PuzzleInfo, OffsetDirection);

    /// <summary>Keeps the held piece, and its group, under the finger inside the play area.</summary>
    public void TapMove()
    {
        var p = PointerPoint();
        var limits = Board.DragLimits(OffsetDirection, FlagParent);
        var x = MathF.Truncate(BoardGeometry.Clamp(p.X, limits.Left, limits.Right));
        var y = MathF.Truncate(BoardGeometry.Clamp(p.Y, limits.Bottom, limits.Top));
        var held = SelectOBJ!;
        PlaceAtScreenPoint(held, new Vector3(x, y, DragDepth));
        if (FlagParent) DragGroupAround(DataOf(held).PieceID, x, y);
    }

    /// <summary>The board's layout in this window.</summary>
    public BoardGeometry Board => new(BB_Width, BB_Height, RATIO, SP_WIDTH, SP_HEIGHT);

    private void DragGroupAround(int h, float x, float y)
    {
        for (var id = 1; id <= MAXPIECE; id++)
        {
            var member = SetOBJ[id];
            if (member is null || id == h) continue;
            PlaceAtScreenPoint(member, new Vector3(
                x + (PuzzleInfo[id, 0] - PuzzleInfo[h, 0]) / RATIO,
                y + (PuzzleInfo[id, 1] - PuzzleInfo[h, 1]) / RATIO,
                DragDepth));
        }
    }

    /// <summary>Ends the hold: back to the tray, or into the join search; then sound, placeholder and frame lock.</summary>
    public void TapUp()
    {
        // A flick can end before any frame moved the piece: it is first brought to the release point, so
        // that the outcome is the one that point gives, never a piece left where it lay in the tray.
        TapMove();
        var p = PointerPoint();
        FlagSelect = false;
        CenterOBJ.SetActive(false);
        scrollRect.Enabled = true;
        var overTray = HitsLayer(p, TrayZoneLayer);
        var overBlocked = HitsLayer(p, BlockedZoneLayer);
        if (!FlagParent && Board.GoesBackToTray(p, OffsetDirection[BOTTOM], overTray, overBlocked)) PutBackInTray(p.X);
        else JoinReleased();
        if (FlagSe) ClassSound!.PieceJoin();
        else ClassSound!.PiecePut();
        RemovePlaceholder();
        if (Lock.Due()) Lock.Start(AnimationEnd);
        CountDrop();
        Clearcheck();
        SaveProgress();
    }

    private void PutBackInTray(float x)
    {
        var piece = SelectOBJ!;
        if (EmptyOBJ is { } placeholder)
        {
            var k = placeholder.GetSiblingIndex();
            piece.SetParent(ContentOBJ, keepPlace: true);
            piece.SetSiblingIndex(k);
            piece.LocalScale = TrayScale;
        }
        else
        {
            var n = ContentOBJ.ChildCount;
            var c = ContentOBJ.LocalPosition.X;
            piece.SetParent(ContentOBJ, keepPlace: true);
            piece.LocalScale = TrayScale;
            piece.SetSiblingIndex(Board.TraySlotUnder(x, n, c));
            ContentOBJ.LocalPosition += new Vector3(BoardGeometry.TrayShiftPerAddedChild, 0f, 0f);
        }
        piece.SetLocalDepth(0f);
    }

    private void JoinReleased()
    {
        // Gathered once: joins only move pieces, so the same colliders serve every member's rays.
        var pieces = Physics.Snapshot(Physics2D.LayerMask(PieceLayer));
        if (!FlagParent)
        {
            JoinAll(SelectOBJ!, pieces);
            return;
        }
        // Read afresh at each id: a join extends SetOBJ, and members added above the current id search too.
        for (var id = 1; id <= MAXPIECE; id++)
        {
            if (SetOBJ[id] is { } member) JoinAll(member, pieces);
        }
    }

    // Taken out of the tray before the completion check counts the tray's children.
    private void RemovePlaceholder()
    {
        if (EmptyOBJ is not { } placeholder) return;
        placeholder.SetParent(UICanvas, keepPlace: true);
        placeholder.Destroy();
        EmptyOBJ = null;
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

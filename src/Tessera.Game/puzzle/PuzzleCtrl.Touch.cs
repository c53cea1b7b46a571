using System.Numerics;
using Tessera.Engine;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    public const int PieceLayer = 8;
    public const int TrayZoneLayer = 9;
    public const int BlockedZoneLayer = 10;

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
    private Vector2 PointerPoint() => Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.PointerPosition;

    private bool HitsLayer(Vector2 screenPoint, int layer) => Physics.OverlapPoint(screenPoint, Physics2D.LayerMask(layer)) is not null;

    private Vector3 ScreenPointOf(SceneObject obj) => Camera.WorldToScreenPoint(obj.Position);

    private void PlaceAtScreenPoint(SceneObject obj, Vector3 screenPoint) => obj.Position = Camera.ScreenToWorldPoint(screenPoint);

    private static PieceData DataOf(SceneObject piece) => piece.RequireComponent<PieceData>();

    /// <summary>Picks the piece under the finger, takes it out of the tray if it lay there, and collects its group.</summary>
    public void TapDown()
    {
        var p = PointerPoint();
        if (HitsLayer(p, BlockedZoneLayer)) return;
        var hit = Physics.OverlapPoint(p, Physics2D.LayerMask(PieceLayer));
        if (hit is null) return;
        ClassSound!.PieceTap();
        FlagSe = false;
        var piece = hit.Owner;
        var data = DataOf(piece);
        if (data.PieceJoin[0]) return;
        SelectOBJ = piece;
        FlagSelect = true;
        ShowHeldPiece(piece);
        if (piece.Parent?.Name == "Content") TakeOutOfTray(piece);
        else EmptyOBJ = null;
        CollectHeldGroup(data);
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
    private void MeasureGroupExtents(PieceData held)
    {
        var h = held.PieceID;
        OffsetDirection[TOP] = PuzzleInfo[FarthestMember(held.PieceJoin, byRows: true, fromEnd: false), 1] - PuzzleInfo[h, 1];
        OffsetDirection[LEFT] = PuzzleInfo[FarthestMember(held.PieceJoin, byRows: false, fromEnd: false), 0] - PuzzleInfo[h, 0];
        OffsetDirection[RIGHT] = PuzzleInfo[FarthestMember(held.PieceJoin, byRows: false, fromEnd: true), 0] - PuzzleInfo[h, 0];
        OffsetDirection[BOTTOM] = PuzzleInfo[FarthestMember(held.PieceJoin, byRows: true, fromEnd: true), 1] - PuzzleInfo[h, 1];
    }

    // Scans rows (or columns) from one end of the grid and returns the first member met.
    private static int FarthestMember(bool[] join, bool byRows, bool fromEnd)
    {
        for (var i = 0; i < 6; i++)
        {
            var line = fromEnd ? 5 - i : i;
            for (var along = 0; along < 6; along++)
            {
                var id = byRows ? 1 + 6 * line + along : 1 + line + 6 * along;
                if (join[id]) return id;
            }
        }
        return 0;
    }

    /// <summary>Keeps the held piece, and its group, under the finger inside the play area.</summary>
    public void TapMove()
    {
        var p = PointerPoint();
        var e = OffsetDirection;
        var r = RATIO;
        var half = PieceSize / 2;
        var g = FlagParent ? 490 : 0;
        var x = ClampToLimits(p.X, MathF.Ceiling((half - e[LEFT] + BB_Width) / r), MathF.Ceiling(SP_WIDTH - (e[RIGHT] + half + BB_Width) / r));
        var y = ClampToLimits(p.Y, LowerDragLimit(g), MathF.Ceiling(SP_HEIGHT - (e[TOP] + half + BB_Height + 250) / r));
        x = MathF.Truncate(x);
        y = MathF.Truncate(y);
        var held = SelectOBJ!;
        PlaceAtScreenPoint(held, new Vector3(x, y, DragDepth));
        if (FlagParent) DragGroupAround(DataOf(held).PieceID, x, y);
    }

    private float LowerDragLimit(int g) => MathF.Ceiling((PieceSize / 2 - OffsetDirection[BOTTOM] + BB_Height + g) / RATIO);

    // The lower bound wins when the bounds cross, as on a screen too small for the group.
    private static float ClampToLimits(float value, float low, float high) => value < low ? low : value > high ? high : value;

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
        if (!FlagParent && GoesBackToTray(p, overTray, overBlocked)) PutBackInTray(p.X);
        else JoinReleased();
        if (FlagSe) ClassSound!.PieceJoin();
        else ClassSound!.PiecePut();
        RemovePlaceholder();
        if (FrameLockDue()) StartFrameLock();
        Clearcheck();
    }

    /// <summary>Reference pixels above its lower drag limit within which a lone piece let go over a side bar goes home.</summary>
    private const float LowBesideBoard = 490f;

    // The side-bar rule is measured in reference pixels throughout: the bars' thickness and the height are
    // reference lengths, so the finger's screen point is converted before it is compared with them.
    private bool GoesBackToTray(Vector2 p, bool overTray, bool overBlocked)
    {
        var l = LowerDragLimit(0);
        var x = p.X * RATIO;
        var besideBoard = x < BB_Width || x > SP_WIDTH * RATIO - BB_Width;
        return overTray || overBlocked || p.Y < l || (besideBoard && p.Y < l + LowBesideBoard / RATIO);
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
            if (TraySlotUnder(x, n, c) is { } index) piece.SetSiblingIndex(index);
        }
        piece.SetLocalDepth(0f);
    }

    /// <summary>The tray slot under the finger: five bands of the screen around the middle slot of the shown tray.</summary>
    private int? TraySlotUnder(float x, int n, float c)
    {
        var slot = (int)MathF.Ceiling((n + 1) / 2 + c / -200f) - 1;
        var m = x < BB_Width ? BB_Width : x > SP_WIDTH ? SP_WIDTH : x;
        var r = RATIO;
        if (m >= 0f && m <= 240 / r) return slot - 2;
        if (m >= 241 / r && m <= 440 / r) return slot - 1;
        if (m >= 441 / r && m <= 640 / r) return slot;
        if (m >= 641 / r && m <= 840 / r) return slot + 1;
        if (m >= 841 / r && m <= 1080 / r) return slot + 2;
        return null;
    }

    private void JoinReleased()
    {
        var mask = Physics2D.LayerMask(PieceLayer);
        if (!FlagParent)
        {
            JoinAll(SelectOBJ!, mask);
            return;
        }
        // Read afresh at each id: a join extends SetOBJ, and members added above the current id search too.
        for (var id = 1; id <= MAXPIECE; id++)
        {
            if (SetOBJ[id] is { } member) JoinAll(member, mask);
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

    private bool FrameLockDue()
    {
        if (SetOBJ[1] is not { } first || CenterFlag) return false;
        var join = DataOf(first).PieceJoin;
        return !join[0] && join[1] && join[6] && join[31] && join[36];
    }

    /// <summary>Carries the first group holding all four corners onto the board in one second, with input off.</summary>
    private void StartFrameLock()
    {
        MomentTime = Time.Now;
        EventSystem.SetActive(false);
        var carrier = Owner.Scene.Instantiate(EmptyPieceOBJ, Vector3.Zero);
        EmptyOBJ = carrier;
        carrier.SetParent(UICanvas, keepPlace: true);
        var p1 = ScreenPointOf(DataOBJ[1]);
        carrier.LocalPosition = new Vector3(p1.X * RATIO, (p1.Y - SP_HEIGHT) * RATIO, 0f);
        carrier.LocalScale = Vector3.One;
        var join = DataOf(SetOBJ[1]!).PieceJoin;
        for (var id = 1; id <= MAXPIECE; id++)
        {
            if (!join[id]) continue;
            var member = SetOBJ[id]!;
            DataOf(member).PieceJoin[0] = true;
            member.SetParent(carrier, keepPlace: true);
        }
        Tweens.MoveLocal(carrier, new Vector3(BB_Width + 165, -445 - BB_Height, 0f), 1f, AnimationEnd);
    }

    /// <summary>The carrier has arrived: the group lies locked on the board and the clock skips the animation.</summary>
    public void AnimationEnd()
    {
        var join = DataOf(SetOBJ[1]!).PieceJoin;
        for (var id = 1; id <= MAXPIECE; id++)
        {
            if (!join[id]) continue;
            var member = SetOBJ[id]!;
            member.SetParent(UICanvas, keepPlace: true);
            member.SetLocalDepth(6f);
        }
        EmptyOBJ?.Destroy();
        EmptyOBJ = null;
        CenterFlag = true;
        StartTime += Time.Now - MomentTime;
        EventSystem.SetActive(true);
        Clearcheck();
    }
}

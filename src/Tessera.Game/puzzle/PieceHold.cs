using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// A hold of a piece, by finger or by key: the pick of the piece drawn under a point, taking it out of the
/// tray with its group, the drag inside the play area, and the release back into the tray or into the join
/// search. It works on the controller's fields (<see cref="PuzzleCtrl.FlagSelect"/>, the held group in
/// <see cref="PuzzleCtrl.SetOBJ"/>, the placeholder in <see cref="PuzzleCtrl.EmptyOBJ"/>), which keep their names.
/// </summary>
public sealed class PieceHold(PuzzleCtrl c)
{
    /// <summary>Depth in front of the camera at which a dragged piece is drawn, over everything.</summary>
    private const float DragDepth = 15f;

    /// <summary>Scale of a piece lying in the tray.</summary>
    private static readonly Vector3 TrayScale = new(0.75f, 0.75f, 1f);

    private bool HitsLayer(Vector2 screenPoint, int layer) => c.Engine.Physics.OverlapPoint(screenPoint, Physics2D.LayerMask(layer)) is not null;

    private void PlaceAtScreenPoint(SceneObject obj, Vector3 screenPoint) => obj.Position = c.Engine.Camera.ScreenToWorldPoint(screenPoint);

    private static PieceData DataOf(SceneObject piece) => piece.RequireComponent<PieceData>();

    /// <summary>Picks the piece drawn under the finger, takes it out of the tray if it lay there, and collects its group.</summary>
    public void Pick(Vector2 p)
    {
        if (HitsLayer(p, PuzzleCtrl.BlockedZoneLayer)) return;
        var piece = PiecePick.PieceUnder(c.Engine.Physics, c.Engine.Camera, p);
        if (piece is null) return;
        c.ClassSound!.PieceTap();
        c.FlagSe = false;
        if (DataOf(piece).PieceJoin[0]) return;
        Take(piece);
    }

    /// <summary>Picks a piece that the keyboard's focus rests on, as a press on it would.</summary>
    public void PickByKey(SceneObject piece)
    {
        if (c.FlagSelect || DataOf(piece).PieceJoin[0]) return;
        c.ClassSound!.PieceTap();
        c.FlagSe = false;
        Take(piece);
    }

    /// <summary>
    /// Ends a hold of pieces picked from the play area without a drop: they are already back where they were
    /// picked up, so only the hold itself is undone.
    /// </summary>
    public void Cancel()
    {
        if (!c.FlagSelect) return;
        c.FlagSelect = false;
        c.CenterOBJ.SetActive(false);
        c.scrollRect.Enabled = true;
        c.ClassSound!.PiecePut();
    }

    /// <summary>The hold of a picked piece, by finger or by key: it is shown held, leaves the tray and brings its group.</summary>
    public void Take(SceneObject piece)
    {
        c.SelectOBJ = piece;
        c.FlagSelect = true;
        ShowHeldPiece(piece);
        if (piece.Parent?.Name == "Content") TakeOutOfTray(piece);
        else c.EmptyOBJ = null;
        CollectHeldGroup(DataOf(piece));
    }

    private void ShowHeldPiece(SceneObject piece)
    {
        var mesh = piece.GetChild(0).RequireComponent<MeshRenderer>().Mesh;
        c.CenterOBJ.GetChild(0).RequireComponent<MeshRenderer>().Mesh = mesh;
        c.CenterOBJ.GetChild(1).RequireComponent<MeshRenderer>().Mesh = mesh;
        c.CenterOBJ.SetActive(true);
    }

    // The placeholder keeps the piece's slot, so that a piece dropped back over the tray finds it again.
    private void TakeOutOfTray(SceneObject piece)
    {
        var k = piece.GetSiblingIndex();
        piece.SetParent(c.UICanvas, keepPlace: true);
        piece.LocalScale = Vector3.One;
        var placeholder = c.Owner.Scene.Instantiate(c.EmptyPieceOBJ, Vector3.Zero);
        placeholder.SetParent(c.ContentOBJ, keepPlace: true);
        placeholder.LocalScale = c.EmptyPieceOBJ.LocalScale;
        placeholder.SetSiblingIndex(k);
        c.EmptyOBJ = placeholder;
        c.scrollRect.Enabled = false;
    }

    private void CollectHeldGroup(PieceData held)
    {
        c.FlagParent = false;
        for (var d = 0; d < 4; d++) c.OffsetDirection[d] = 0f;
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            c.SetOBJ[id] = null;
            if (!held.PieceJoin[id]) continue;
            c.FlagParent = true;
            c.SetOBJ[id] = c.DataOBJ[id];
        }
        if (c.FlagParent) MeasureGroupExtents(held);
    }

    /// <summary>How far the held group reaches from the held piece in each direction, in reference pixels.</summary>
    private void MeasureGroupExtents(PieceData held) => GroupExtents.Measure(held.PieceJoin, held.PieceID, c.PuzzleInfo, c.OffsetDirection);

    /// <summary>Keeps the held piece, and its group, under the finger inside the play area.</summary>
    public void Move(Vector2 p)
    {
        var limits = c.Board.DragLimits(c.OffsetDirection, c.FlagParent);
        var x = MathF.Truncate(BoardGeometry.Clamp(p.X, limits.Left, limits.Right));
        var y = MathF.Truncate(BoardGeometry.Clamp(p.Y, limits.Bottom, limits.Top));
        var held = c.SelectOBJ!;
        PlaceAtScreenPoint(held, new Vector3(x, y, DragDepth));
        if (c.FlagParent) DragGroupAround(DataOf(held).PieceID, x, y);
    }

    private void DragGroupAround(int h, float x, float y)
    {
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var member = c.SetOBJ[id];
            if (member is null || id == h) continue;
            PlaceAtScreenPoint(member, new Vector3(
                x + (c.PuzzleInfo[id, 0] - c.PuzzleInfo[h, 0]) / c.RATIO,
                y + (c.PuzzleInfo[id, 1] - c.PuzzleInfo[h, 1]) / c.RATIO,
                DragDepth));
        }
    }

    /// <summary>Ends the hold at screen point <paramref name="p"/>: back to the tray or into the join search, then the sound, and the placeholder goes.</summary>
    public void Release(Vector2 p)
    {
        // A flick can end before any frame moved the piece: it is first brought to the release point, so
        // that the outcome is the one that point gives, never a piece left where it lay in the tray.
        Move(p);
        c.FlagSelect = false;
        c.CenterOBJ.SetActive(false);
        c.scrollRect.Enabled = true;
        var overTray = HitsLayer(p, BoardGeometry.TrayZoneLayer);
        var overBlocked = HitsLayer(p, BoardGeometry.BlockedZoneLayer);
        if (!c.FlagParent && c.Board.GoesBackToTray(p, c.OffsetDirection[PuzzleCtrl.BOTTOM], overTray, overBlocked)) PutBackInTray(p.X);
        else
        {
            RaiseReleased();
            JoinReleased();
        }
        if (c.FlagSe) c.ClassSound!.PieceJoin();
        else c.ClassSound!.PiecePut();
        RemovePlaceholder();
    }

    private void PutBackInTray(float x)
    {
        var piece = c.SelectOBJ!;
        if (c.EmptyOBJ is { } placeholder)
        {
            var k = placeholder.GetSiblingIndex();
            piece.SetParent(c.ContentOBJ, keepPlace: true);
            piece.SetSiblingIndex(k);
            piece.LocalScale = TrayScale;
        }
        else
        {
            var n = c.ContentOBJ.ChildCount;
            var offset = c.ContentOBJ.LocalPosition.X;
            piece.SetParent(c.ContentOBJ, keepPlace: true);
            piece.LocalScale = TrayScale;
            piece.SetSiblingIndex(c.Board.TraySlotUnder(x, n, offset));
            c.ContentOBJ.LocalPosition += new Vector3(BoardGeometry.TrayShiftPerAddedChild, 0f, 0f);
        }
        piece.SetLocalDepth(0f);
    }

    /// <summary>
    /// What is let go on the play area comes to lie over the pieces it was let go on, as a piece put down on
    /// a pile does: a piece or group taken off the play area would otherwise fall back under the pieces let
    /// go after it, out of sight. A group's members keep their order among themselves.
    /// </summary>
    private void RaiseReleased()
    {
        if (!c.FlagParent)
        {
            c.SelectOBJ!.SetAsLastSibling();
            return;
        }
        var members = new List<SceneObject>();
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (c.SetOBJ[id] is { } member) members.Add(member);
        }
        members.Sort((a, b) => a.GetSiblingIndex().CompareTo(b.GetSiblingIndex()));
        foreach (var member in members) member.SetAsLastSibling();
    }

    private void JoinReleased()
    {
        // Gathered once: joins only move pieces, so the same colliders serve every member's rays.
        var pieces = c.Engine.Physics.Snapshot(Physics2D.LayerMask(PuzzleCtrl.PieceLayer));
        if (!c.FlagParent)
        {
            c.JoinAll(c.SelectOBJ!, pieces);
            return;
        }
        // Read afresh at each id: a join extends SetOBJ, and members added above the current id search too.
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            if (c.SetOBJ[id] is { } member) c.JoinAll(member, pieces);
        }
    }

    // Taken out of the tray before the completion check counts the tray's children.
    private void RemovePlaceholder()
    {
        if (c.EmptyOBJ is not { } placeholder) return;
        placeholder.SetParent(c.UICanvas, keepPlace: true);
        placeholder.Destroy();
        c.EmptyOBJ = null;
    }
}

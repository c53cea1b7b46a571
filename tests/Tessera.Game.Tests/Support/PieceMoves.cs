using System.Numerics;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Support;

/// <summary>What a player's mouse does with the pieces: press, move, release, scroll the tray, and whole solves.</summary>
public static class PieceMoves
{
    /// <summary>Where piece <paramref name="id"/> lies on screen.</summary>
    public static Vector2 At(this PuzzleHarness g, int id) => g.ScreenCentre(g.Piece(id));

    public static void Press(this PuzzleHarness g, Vector2 p)
    {
        g.Host.PointerDown(p);
        g.Step();
    }

    public static void MoveFinger(this PuzzleHarness g, Vector2 p)
    {
        g.Host.PointerMove(p);
        g.Step();
    }

    public static void Release(this PuzzleHarness g, Vector2 p)
    {
        g.Host.PointerUp(p);
        g.Step();
    }

    /// <summary>Presses on a piece (scrolling the tray to it first when it lies there), drags it and lets go.</summary>
    public static void DragPiece(this PuzzleHarness g, int id, Vector2 to)
    {
        if (g.InTray(id)) g.BringIntoView(id);
        var from = g.At(id);
        g.Press(from);
        g.MoveFinger(Vector2.Lerp(from, to, 0.5f));
        g.MoveFinger(to);
        g.Release(to);
    }

    public static bool InTray(this PuzzleHarness g, int id) => g.Piece(id).Parent == g.Content;

    /// <summary>Turns the mouse wheel over the tray until the piece lies well inside its window.</summary>
    public static void BringIntoView(this PuzzleHarness g, int id)
    {
        var view = g.Ctrl.scrollRect.Owner;
        var window = g.Engine.Camera.RectOf(view);
        var over = new Vector2(window.X + window.Width * 0.5f, window.Y + window.Height * 0.5f);
        for (var turns = 0; turns < 80; turns++)
        {
            var x = g.At(id).X;
            var margin = 70f / g.Ctrl.RATIO;
            if (x > window.X + margin && x < window.Right - margin) return;
            g.Host.PointerMove(over);
            g.Host.ScrollWheel(x > over.X ? 1f : -1f);
            g.Step();
        }
        throw new InvalidOperationException($"piece {id} did not scroll into view");
    }

    /// <summary>The screen point where piece <paramref name="id"/> lies in place beside <paramref name="anchor"/>, plus a shift.</summary>
    public static Vector2 Beside(this PuzzleHarness g, int anchor, int id, float shiftX = 0f, float shiftY = 0f)
    {
        var c = g.Ctrl;
        var a = g.At(anchor);
        return new Vector2(
            a.X + (c.PuzzleInfo[id, 0] - c.PuzzleInfo[anchor, 0]) / c.RATIO + shiftX,
            a.Y + (c.PuzzleInfo[id, 1] - c.PuzzleInfo[anchor, 1]) / c.RATIO + shiftY);
    }

    /// <summary>Frames until the frame-lock animation has ended, if one is running.</summary>
    public static void FinishFrameLock(this PuzzleHarness g)
    {
        if (!g.Ctrl.EventSystem.ActiveSelf && PuzzleCtrl.UI_Scene == PuzzleStates.Playing) g.Host.StepUntil(() => g.Ctrl.EventSystem.ActiveSelf || PuzzleCtrl.UI_Scene != PuzzleStates.Playing, 120);
    }

    /// <summary>Ids in a solving order that closes the frame first: top row, left column, bottom row, then the rest.</summary>
    public static int[] CornerGroupFirst()
    {
        var order = new List<int> { 1, 2, 3, 4, 5, 6, 7, 13, 19, 25, 31, 32, 33, 34, 35, 36 };
        order.AddRange(Enumerable.Range(1, 36).Except(order));
        return [.. order];
    }

    /// <summary>Row by row, with the last corner left to the end, so the frame lock comes with the last drop.</summary>
    public static int[] FrameLockLast() => [.. Enumerable.Range(1, 35), 36];

    /// <summary>
    /// Solves the stage as a player would: piece 1 onto its board slot, then every other piece dropped in
    /// place beside a neighbour already on the play area, waiting out the frame lock when it starts.
    /// </summary>
    public static void Solve(this PuzzleHarness g, IReadOnlyList<int> order, Vector2? firstPiece = null)
    {
        ArgumentNullException.ThrowIfNull(order);
        foreach (var id in order)
        {
            if (g.PieceData(id).PieceJoin[0]) continue;
            var target = id == 1 && !g.OnPlayArea(1) ? firstPiece ?? g.BoardSlot(1) : g.Beside(g.PlacedNeighbour(id), id);
            g.DragPiece(id, target);
            g.FinishFrameLock();
            if (PuzzleCtrl.UI_Scene != PuzzleStates.Playing) return;
        }
    }

    public static bool OnPlayArea(this PuzzleHarness g, int id) => g.Piece(id).Parent == g.Ctrl.UICanvas;

    private static int PlacedNeighbour(this PuzzleHarness g, int id)
    {
        foreach (var n in g.PieceData(id).PieceDirection)
        {
            if (n > 0 && g.OnPlayArea(n)) return n;
        }
        // Nothing beside it lies out yet: start from piece 1, wherever that is.
        return 1;
    }

    /// <summary>
    /// A piece on the play area can be seen and picked: its centre lies inside the window, over neither the
    /// tray box nor the header, whose pictures are drawn over it.
    /// </summary>
    public static bool OnScreenAndClear(this PuzzleHarness g, int id)
    {
        var p = g.At(id);
        if (p.X < 0 || p.Y < 0 || p.X > PuzzleCtrl.SP_WIDTH || p.Y > PuzzleCtrl.SP_HEIGHT) return false;
        var covers = Physics2D.LayerMask(PuzzleCtrl.TrayZoneLayer) | Physics2D.LayerMask(PuzzleCtrl.BlockedZoneLayer);
        return g.Engine.Physics.OverlapPoint(p, covers) is null;
    }

    /// <summary>Every piece's parent: the tray content, the canvas (play area), or the frame-lock carrier.</summary>
    public static string WhereIs(this PuzzleHarness g, int id)
    {
        var parent = g.Piece(id).Parent;
        if (parent == g.Content) return "tray";
        if (parent == g.Ctrl.UICanvas) return "play";
        // The edge filter holds the tray's inner pieces back out of sight; they are still the tray's.
        if (parent is not null && parent == g.Ctrl.Help?.TrayHold) return "held back";
        return parent == g.Ctrl.EmptyOBJ ? "carrier" : $"elsewhere ({parent?.Name ?? "none"})";
    }
}

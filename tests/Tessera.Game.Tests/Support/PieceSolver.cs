using System.Numerics;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Support;

/// <summary>
/// A patient player who finishes a stage from whatever state it is in: piece 1's group onto the board,
/// then every other piece, or the group it belongs to, dropped onto its place in the picture.
/// </summary>
public static class PieceSolver
{
    public static void FinishStage(this PuzzleHarness g, int maxMoves = 400)
    {
        ArgumentNullException.ThrowIfNull(g);
        for (var move = 0; move < maxMoves && PuzzleCtrl.UI_Scene == PuzzleStates.Playing; move++)
        {
            g.FinishFrameLock();
            if (PuzzleCtrl.UI_Scene != PuzzleStates.Playing) return;
            var next = NextPiece(g);
            if (next == 0) return;
            var target = next == 1 ? g.BoardSlot(1) : g.Beside(1, next);
            g.DropOnto(next, target);
            g.CheckPieces();
        }
    }

    private static int NextPiece(PuzzleHarness g)
    {
        var one = g.PieceData(1);
        if (!one.PieceJoin[0] && (!g.OnPlayArea(1) || Vector2.Distance(g.At(1), g.BoardSlot(1)) > 0.5f)) return 1;
        foreach (var id in PieceMoves.CornerGroupFirst())
        {
            if (id != 1 && !one.PieceJoin[id]) return id;
        }
        return 0;
    }

    // Whatever lies on top of the piece is cleared away first: a lone piece back into the tray, a group
    // onto its own place in the picture.
    private static void DropOnto(this PuzzleHarness g, int id, Vector2 target)
    {
        if (g.InTray(id)) g.BringIntoView(id);
        var from = g.At(id);
        g.Press(from);
        var picked = g.Ctrl.SelectOBJ?.RequireComponent<PieceData>();
        if (!g.Ctrl.FlagSelect || picked is null)
        {
            g.Release(from);
            return;
        }
        var sameGroup = picked.PieceID == id || picked.PieceJoin[id];
        var to = sameGroup ? target : picked.PieceJoin.Skip(1).Any(j => j) ? g.Beside(1, picked.PieceID) : new Vector2(540f, 310f);
        g.MoveFinger(Vector2.Lerp(from, to, 0.5f));
        g.MoveFinger(to);
        g.Release(to);
    }
}

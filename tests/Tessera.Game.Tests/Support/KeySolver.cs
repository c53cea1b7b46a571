using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Support;

/// <summary>A player with the keyboard alone: Tab to a piece, Enter, arrows to its slot, Enter.</summary>
public static class KeySolver
{
    public static KeyboardFocus Focus(this PuzzleHarness g) => g.Scene.Find("KeyboardFocus")!.RequireComponent<KeyboardFocus>();

    public static KeyboardPlay Keys(this PuzzleHarness g) => g.Scene.Find("KeyboardFocus")!.RequireComponent<KeyboardPlay>();

    /// <summary>Presses Tab until the focus rests on the target with that identity (a piece id, or a button).</summary>
    public static void TabTo(this PuzzleHarness g, object identity)
    {
        for (var i = 0; i < 80; i++)
        {
            if (g.Focus().Focused?.Identity.Equals(identity) == true) return;
            g.Host.TapKey(Key.Tab);
        }
        throw new InvalidOperationException($"Tab never reached {identity}");
    }

    /// <summary>Presses an arrow key <paramref name="times"/> times.</summary>
    public static void Arrow(this PuzzleHarness g, Key key, int times, bool shift = false)
    {
        for (var i = 0; i < times; i++) g.Host.TapKey(key, shift);
    }

    /// <summary>Picks the piece with the keys, steers it onto its board slot a slot at a time and drops it there.</summary>
    public static void KeyDropOnSlot(this PuzzleHarness g, int id)
    {
        g.TabTo(g.Keys().Representative(id));
        g.Host.TapKey(Key.Enter);
        if (!g.Keys().Holding) throw new InvalidOperationException($"piece {id} was not picked up");
        var slot = g.BoardSlot(id);
        var at = g.At(id);
        var step = PuzzleCtrl.PieceSize / g.Ctrl.RATIO;
        var dx = (int)MathF.Round((slot.X - at.X) / step);
        var dy = (int)MathF.Round((slot.Y - at.Y) / step);
        g.Arrow(dx > 0 ? Key.Right : Key.Left, Math.Abs(dx));
        g.Arrow(dy > 0 ? Key.Up : Key.Down, Math.Abs(dy));
        g.Host.TapKey(Key.Enter);
    }

    /// <summary>Clears the stage with keys only, piece by piece onto the board slots, waiting out each frame lock.</summary>
    public static void KeySolve(this PuzzleHarness g)
    {
        foreach (var id in PieceMoves.CornerGroupFirst())
        {
            if (PuzzleCtrl.UI_Scene != PuzzleStates.Playing) return;
            if (g.PieceData(id).PieceJoin[0]) continue;
            g.KeyDropOnSlot(id);
            g.FinishFrameLock();
        }
    }

    public static Vector2 Centre(ScreenRect r) => new(r.X + r.Width / 2f, r.Y + r.Height / 2f);
}

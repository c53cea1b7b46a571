using System.Numerics;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>Solves of a stage as the recorder makes them: a shuffled tray, then one piece (or a joined group) laid per drop.</summary>
internal static class KeptSolveCases
{
    public static PiecePlace[] Tray()
    {
        var start = new PiecePlace[PuzzleCtrl.MAXPIECE + 1];
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++) start[id] = PiecePlace.Tray((id * 7) % PuzzleCtrl.MAXPIECE);
        return start;
    }

    /// <summary>The next drop: <paramref name="piece"/> and the <paramref name="group"/> pieces after it laid on the board, the rest as before.</summary>
    public static SolveStep Drop(SolveRecord record, int piece, float seconds, int group = 1)
    {
        var places = (PiecePlace[])record.PlacesAfter(record.Steps.Count).Clone();
        for (var id = piece; id < piece + group && id <= PuzzleCtrl.MAXPIECE; id++)
            places[id] = PiecePlace.Play(new Vector2(40.25f + id * 61.5f, 1033.125f - id * 17.75f));
        return new SolveStep(seconds, piece, places);
    }

    public static SolveRecord Solve(int drops)
    {
        var record = new SolveRecord(Tray());
        for (var n = 1; n <= drops; n++) record.Add(Drop(record, n, n * 1.7f));
        return record;
    }
}

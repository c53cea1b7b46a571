using System.Numerics;
using System.Runtime.CompilerServices;
using Tessera.Game.Foundation;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// Plays a few moves on a puzzle of four pieces, on the worker that makes a table, so that the code of a
/// drop's join test and of the state saved after it is compiled there rather than on the frame of the player's
/// first drop (some twenty methods and their queries, several milliseconds on a busy machine, all in one frame),
/// and so that the first gather or resize does not compile its search in its frame either.
/// The table's own code on the way of a pick-up and a let-go (pressing, lifting, dropping, the time-lapse's
/// note, the save) cannot be played off the screen; it is compiled on another worker meanwhile, without running it.
/// A build compiled ahead of time has nothing to compile, and skips it.
/// </summary>
public static class MoveRehearsal
{
    private static readonly TimeSpan CompileAfter = TimeSpan.FromSeconds(1);

    public static void Run()
    {
        if (!RuntimeFeature.IsDynamicCodeCompiled) return;
        var cut = new GridCut(2, 2, 100f, 100f, 1UL);
        var puzzle = new JigsawPuzzle(cut);
        for (var i = 0; i < cut.Count; i++) puzzle.Set(i, cut.CellCentre(i) + new Vector2(500f + 300f * i, 0f), 0);
        // A piece picked and let go beside nothing, one let go against its neighbour, then the pair on its place.
        var lone = puzzle.Groups.GroupOf(puzzle.PieceAt(puzzle.PlaceOf(3)));
        puzzle.Raise(lone);
        puzzle.MoveGroup(lone, new Vector2(20f, 0f));
        puzzle.Drop(lone);
        var one = puzzle.Groups.GroupOf(1);
        puzzle.MoveGroup(one, puzzle.PlaceOf(0) + puzzle.TrueOffset(0, 1) - puzzle.PlaceOf(1));
        var pair = puzzle.Drop(one).Group;
        puzzle.MoveGroup(pair, cut.CellCentre(0) - puzzle.PlaceOf(0));
        puzzle.Drop(pair);
        _ = puzzle.Solved;
        _ = puzzle.PlacedPieces;
        _ = JigsawState.Of(puzzle, turning: false, 1.5).Write();
        // A gather that brings a lone piece and a pair in from far off, as a window of another shape does.
        var fresh = new JigsawPuzzle(cut);
        for (var i = 0; i < cut.Count; i++) fresh.Set(i, new Vector2(-300f - 150f * i, 900f), 0);
        _ = TableGather.IntoReach(fresh, Scatter.Slots(cut, cut.Count, 1f).Table, 1f, heldGroup: -1);
        // A moment after the table is handed over, not before: the table's making is not kept waiting for the
        // cores, and a player's first move comes later than that.
        _ = Task.Delay(CompileAfter).ContinueWith(_ => CompileTablePath(), TaskScheduler.Default);
    }

    private static void CompileTablePath()
    {
        CompileAhead.Types(typeof(TableCtrl), typeof(TableHand), typeof(HeldReach), typeof(TablePieces), typeof(TableView), typeof(TableBounds), typeof(TableTimeLapse),
            typeof(FreePlaySaves), typeof(SaveWriter), typeof(PreparedTable), typeof(DropResult), typeof(FocusRing));
        CompileAhead.PointerPath();
    }
}

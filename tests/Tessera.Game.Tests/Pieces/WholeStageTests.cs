/*
 * Solves a whole stage in two different orders of moves, then checks the joins, the emptied tray
 * and the saved records.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

public sealed class WholeStageTests
{
    /// <summary>
    /// The test compares the first text to choose the moves, so a renamed "corner group first"
    /// would silently play the other order.
    /// </summary>
    public static TheoryData<string, int> Orders => new() { { "corner group first", 4 }, { "frame lock last", 9 } };

    [Theory]
    [MemberData(nameof(Orders))]
    public void A_stage_is_played_from_the_first_touch_to_the_result_screen(string order, int stage)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = stage });
        game.Solve(order == "corner group first" ? PieceMoves.CornerGroupFirst() : PieceMoves.FrameLockLast());

        game.RunUntilState(PuzzleStates.Result);
        Assert.Equal(0, game.Content.ChildCount);
        for (var id = 1; id <= 36; id++)
        {
            var join = game.PieceData(id).PieceJoin;
            Assert.All(join, Assert.True);
        }
        Assert.Equal(1, game.Host.Settings.GetInt(StageRecords.ClearKey(stage), 0));
        // NoRecord is the fallback, so a missing time fails against EndTime.
        var time = game.Host.Settings.GetInt(StageRecords.TimeKey(stage), StageRecords.NoRecord);
        Assert.Equal(game.Ctrl.EndTime, time);
        Assert.InRange(time, 1, 600_000);
    }
}

/*
 * Checks that a puzzle survives being saved as text and that bad saves are refused with a
 * JigsawStateException carrying a message. The path under test runs from a puzzle through
 * JigsawState.Of and Write to text, then through Read and ToPuzzle back to a puzzle. PartDone
 * supplies the same partly solved puzzle to the tests; they either compare it with its reloaded
 * copy, damage its text, or alter one aspect of its state before writing.
 */
using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.Tests.Jigsaw;

public sealed class JigsawStateTests
{
    // A 4 x 3 puzzle part done: pieces 0 and 1 joined somewhere on the table, piece 11 locked in place, piece 5 turned.
    private static JigsawPuzzle PartDone()
    {
        var puzzle = new JigsawPuzzle(new GridCut(4, 3, 40f, 30f, 99UL));
        // Piece 0 starts at (-300, 400), a place the damage test searches for in the saved text.
        // Later pieces run leftwards 60 apart, and the quarter steps in y put fractions into the
        // save.
        for (var i = 0; i < puzzle.Count; i++) puzzle.Set(i, new Vector2(-300f - 60f * i, 400f + 0.25f * i), i == 5 ? 3 : 0);
        puzzle.Set(1, puzzle.PlaceOf(0) + new Vector2(41f, 1f), 0);
        // Set only lays the piece; the drop is what joins it to piece 0 and takes up the error of
        // (1, 1).
        puzzle.Drop(1);
        puzzle.Set(11, puzzle.Cut.CellCentre(11) + new Vector2(1f, 1f), 0);
        puzzle.Drop(11);
        return puzzle;
    }

    [Fact]
    public void A_saved_puzzle_comes_back_as_it_was()
    {
        var puzzle = PartDone();
        var text = JigsawState.Of(puzzle, turning: true, seconds: 123.25).Write();
        var back = JigsawState.Read(text);
        Assert.Equal(123.25, back.Seconds);
        Assert.True(back.Turning);
        var again = back.ToPuzzle();
        for (var i = 0; i < puzzle.Count; i++)
        {
            // Places must match exactly, so writing them as text may not round them.
            Assert.Equal(puzzle.PlaceOf(i), again.PlaceOf(i));
            Assert.Equal(puzzle.TurnOf(i), again.TurnOf(i));
            Assert.Equal(puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(i)), again.Groups.IsLocked(again.Groups.GroupOf(i)));
        }
        Assert.True(again.Groups.Joined(0, 1));
        Assert.False(again.Groups.Joined(1, 2));
    }

    public static TheoryData<string, string> Damage => new()
    {
        { "cut short", "cut" },
        { "a piece moved by hand", "move" },
        { "a stray byte", "byte" },
        { "empty", "empty" },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_save_is_refused(string why, string how)
    {
        var text = JigsawState.Of(PartDone(), true, 5).Write();
        // Each way changes the text differently: half of it lost, one number altered in an
        // otherwise readable line, one character missing, or nothing left at all.
        var damaged = how switch
        {
            "cut" => text[..(text.Length / 2)],
            "move" => text.Replace("piece -300 400", "piece -301 400", StringComparison.Ordinal),
            "byte" => text.Remove(text.Length / 3, 1),
            _ => "",
        };
        // Guards the test itself: if the save's format or piece 0's place changed, Replace would
        // find nothing and hand back an intact save.
        Assert.NotEqual(text, damaged);
        // Throws accepts exactly this exception type, so a parsing or index error escaping from
        // Read fails the test.
        var e = Assert.Throws<JigsawStateException>(() => JigsawState.Read(damaged));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), why);
    }

    public static TheoryData<string, string> Impossible => new()
    {
        { "joined to a piece that is not beside it", "join" },
        { "locked away from its place", "lock" },
        { "turned in a puzzle whose pieces do not turn", "turn" },
        { "in a group that is no group", "group" },
        { "off any table", "far" },
        { "a group's pieces at two places in the stack", "stack" },
        { "a place in the stack beyond the pieces", "high" },
    };

    // Well-formed saves (their check matches) whose contents the game could never have made.
    [Theory]
    [MemberData(nameof(Impossible))]
    public void A_save_the_game_could_not_have_made_is_refused(string why, string how)
    {
        var good = JigsawState.Of(PartDone(), true, 5);
        // The arrays are cloned so that each case edits copies and leaves the good state alone.
        var places = (Vector2[])good.Places.Clone();
        var turns = (int[])good.Turns.Clone();
        var groups = (int[])good.Groups.Clone();
        var locked = (bool[])good.Locked.Clone();
        var stack = (int[])good.Stack!.Clone();
        var turning = true;
        switch (how)
        {
            case "join":
                // In four columns piece 6 is one row down and two across, so it shares no side
                // with 0 or 1. The picture would put it (80, 30) from piece 0, not (80, 0).
                groups[6] = groups[0];
                places[6] = places[0] + new Vector2(80f, 0f);
                break;
            // Piece 3 still lies at (-480, 400.75), where PartDone laid it.
            case "lock": locked[3] = true; break;
            // Piece 5 keeps its turn of 3, which contradicts a puzzle without turning.
            case "turn": turning = false; break;
            case "group": groups[2] = 3; break;
            // Pieces 0 and 1 are one group and must share one place in the stack.
            case "stack": stack[1] = stack[0] + 1; break;
            // Twelve pieces make 12 the first value beyond the stack.
            case "high": stack[5] = 12; break;
            default: places[4] = new Vector2(1e9f, 0f); break;
        }
        // Size, cell, seed and time repeat those of the good state, so the altered value is the
        // only cause for refusal.
        var bad = new JigsawState
        {
            Columns = 4, Rows = 3, CellWidth = 40f, CellHeight = 30f, Seed = 99UL, Turning = turning, Seconds = 5,
            Places = places, Turns = turns, Groups = groups, Locked = locked, Stack = stack,
        };
        var e = Assert.Throws<JigsawStateException>(() => JigsawState.Read(bad.Write()));
        Assert.False(string.IsNullOrWhiteSpace(e.Message), why);
    }
}

/*
 * Edits a saved stage by hand and resumes it, to check how places that play could not have
 * produced are handled. Saved plays a short game and returns its store, an editable copy of the
 * state and the id of one loose piece. A test changes entries in that copy, and Resume writes it
 * back and starts the stage again from it. Loose pieces and groups are repaired by going back to
 * the tray, while a bad locked piece causes the state to be set aside and the stage to start
 * fresh.
 */
using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>
/// A saved state is held against the play area when it is resumed: a loose piece (or a group) that lies
/// where no drag could have left it comes back in the tray, and a locked piece off the board makes the
/// state unusable.
/// </summary>
public sealed class ResumePlayAreaTests
{
    /// <summary>
    /// After the solved drops, the last piece of the order is dragged to a free spot, so the state
    /// holds a lone piece whatever the number of drops. The dictionary is a copy, so edits reach
    /// the store only through Resume.
    /// </summary>
    private static (MemoryProgressStore Progress, Dictionary<string, int> State, int Lone) Saved(int drops)
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 4 });
        var order = PieceMoves.CornerGroupFirst();
        game.Solve(order[..drops]);
        game.DragPiece(order[^1], new Vector2(700f, 1150f));
        return (progress, new Dictionary<string, int>(progress.Read(StageProgress.NameOf(1))!), order[^1]);
    }

    private static PuzzleHarness Resume(MemoryProgressStore progress, Dictionary<string, int> state)
    {
        progress.Save(StageProgress.NameOf(1), state);
        return PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 4 });
    }

    public static TheoryData<string, float, float> Places => new()
    {
        // what, x and y on the canvas around its centre, reference pixels
        { "far to the right", 3900f, 0f },
        { "far to the left", -3900f, 0f },
        { "over the side bar of a wide window", 700f, 0f },
        { "over the header", 0f, 900f },
        { "below the canvas", 0f, -1500f },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_loose_piece_off_the_play_area_comes_back_at_the_end_of_the_tray(string what, float x, float y)
    {
        var (progress, state, lone) = Saved(3);
        // The state holds integers only, so a float is stored as its bit pattern; writing the
        // plain number would be read back as another value.
        state[StageProgress.XKey(lone)] = StageProgress.Bits(x);
        state[StageProgress.YKey(lone)] = StageProgress.Bits(y);

        var again = Resume(progress, state);

        Assert.True(again.Ctrl.Resumed, what);
        Assert.Equal(lone, again.TrayOrder()[^1]);
        // Nothing may be set aside: the state is accepted and only the one piece is moved.
        Assert.Empty(progress.SetAsideStates);
        again.CheckPieces();
    }

    [Fact]
    public void A_group_with_a_member_off_the_play_area_comes_back_in_the_tray_piece_by_piece()
    {
        var (progress, state, _) = Saved(3);
        // A group entry above 0 means that the piece belongs to a group. The ids come out in
        // rising order, which the comparison below needs.
        var members = Enumerable.Range(1, 36).Where(id => state[StageProgress.GroupKey(id)] > 0).ToArray();
        Assert.True(members.Length >= 2, "the three drops made no group");
        // Only one member is moved away, yet the whole group must return, since its pieces cannot
        // keep their joins when one of them goes to the tray.
        state[StageProgress.XKey(members[^1])] = StageProgress.Bits(3900f);

        var again = Resume(progress, state);

        Assert.True(again.Ctrl.Resumed);
        // The members must fill the last places of the tray; they are sorted because their order
        // among themselves is left open.
        Assert.Equal(members, again.TrayOrder()[^members.Length..].Order());
        // Entry 0 is the lock to the board and is skipped; the others are joins by piece id, and
        // none may be left.
        Assert.All(members, id => Assert.DoesNotContain(true, again.PieceData(id).PieceJoin.Skip(1)));
        again.CheckPieces();
    }

    [Fact]
    public void A_piece_on_the_board_keeps_its_place_and_a_stray_depth_is_put_right()
    {
        var (progress, state, lone) = Saved(3);
        var x = StageProgress.FromBits(state[StageProgress.XKey(lone)]);
        // The depth is nonsense but the place is good, so the piece must stay where it is and only
        // have its depth replaced.
        state[StageProgress.DepthKey(lone)] = StageProgress.Bits(-3999f);

        var again = Resume(progress, state);

        var place = again.Piece(lone).LocalPosition;
        Assert.Equal(x, place.X);
        Assert.InRange(place.Z, 0f, 6f);
    }

    [Fact]
    public void A_locked_piece_off_the_board_makes_the_state_unusable()
    {
        // Eighteen drops go past the frame lock, so the state has locked pieces to choose from.
        var (progress, state, _) = Saved(18);
        var locked = Enumerable.Range(1, 36).First(id => state[StageProgress.LockKey(id)] == 1);
        state[StageProgress.XKey(locked)] = StageProgress.Bits(3900f);

        var again = Resume(progress, state);

        Assert.False(again.Ctrl.Resumed);
        Assert.Single(progress.SetAsideStates);
        // A fresh start has the full set of 36 pieces in the tray, with nothing taken over from
        // the rejected state.
        Assert.Equal(36, again.Content.ChildCount);
    }
}

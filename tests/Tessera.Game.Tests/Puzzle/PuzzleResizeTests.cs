/*
 * Changes the window size during play, fades, a held drag and the frame lock, and checks that the
 * game ends up as if it had been started at the new size. Layout turns the values worked out from
 * the window into one string, so two games can be compared in a single assertion. Positions in
 * canvas units must survive a resize unchanged, while positions on screen have to be asked for
 * again, and AssertNear compares those. Part of the layout lives in static members of PuzzleCtrl,
 * so two running games share it and the order of starting and reading matters.
 */
using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>A window resized in the middle of a stage: what was worked out from its size follows at once.</summary>
public sealed class PuzzleResizeTests
{
    /// <summary>
    /// The rows go to a wider shape, to a taller one, back to 9:16, on to landscape and then to a
    /// small 9:16 window. Each row starts at the size where the one before ended, but runs as a
    /// game of its own.
    /// </summary>
    public static TheoryData<int, int, int, int> Resizes => new()
    {
        // from width x height to width x height
        { 1080, 1920, 1536, 2048 },
        { 1536, 2048, 1080, 2340 },
        // Back to the exact reference aspect: the side bars go and their thickness with them.
        { 1536, 2048, 720, 1280 },
        { 720, 1280, 1280, 720 },
        { 1280, 720, 270, 480 },
    };

    [Theory]
    [MemberData(nameof(Resizes))]
    public void After_a_resize_the_letterbox_and_tolerances_equal_those_of_a_start_at_the_new_size(int w0, int h0, int w1, int h1)
    {
        var fresh = PuzzleHarness.Playing(new PuzzleRun { Width = w1, Height = h1 });
        // The string has to be built before the second game starts, because BB_SIZE is static and
        // the second start writes over it.
        var expected = Layout(fresh);

        var game = PuzzleHarness.Playing(new PuzzleRun { Width = w0, Height = h0 });
        game.Host.Resize(w1, h1);
        // One frame is all the game gets to take up the new size.
        game.Step();

        Assert.Equal(expected, Layout(game));
        Assert.Equal((PuzzleCtrl.SP_WIDTH, PuzzleCtrl.SP_HEIGHT), ((float)w1, (float)h1));
    }

    [Fact]
    public void Pieces_on_the_play_area_keep_their_places_on_the_board()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = 1080, Height = 1920 });
        // Piece 1 goes to its own slot and piece 20 to a spot away from any target, so a placed
        // piece and a stray one are both covered.
        game.DragPiece(1, game.BoardSlot(1));
        game.DragPiece(20, new Vector2(500f, 900f));
        var before = (game.Piece(1).LocalPosition, game.Piece(20).LocalPosition);

        game.Host.Resize(1536, 2048);
        game.Step();

        Assert.Equal(before, (game.Piece(1).LocalPosition, game.Piece(20).LocalPosition));
        // The local position stays while the screen position changes with the window, so the slot
        // is worked out afresh at the new size and piece 1 must still lie on it.
        AssertNear(game.BoardSlot(1), game.At(1));
    }

    [Fact]
    public void A_piece_held_through_a_resize_stays_under_the_pointer_and_joins_where_it_is_let_go()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = 1080, Height = 1920 });
        game.DragPiece(1, game.BoardSlot(1));
        // The press needs a point on screen where piece 2 can be hit, so it is brought into view
        // before At is asked for its place.
        game.BringIntoView(2);
        game.Press(game.At(2));
        game.MoveFinger(new Vector2(600f, 1000f));

        game.Host.Resize(1536, 2048);
        game.Step();
        // The resize must not end the drag; the moves below only mean something while the piece is
        // still held.
        Assert.True(game.Ctrl.FlagSelect);
        var pointer = new Vector2(700f, 1100f);
        game.MoveFinger(pointer);
        AssertNear(pointer, game.At(2));

        // Worked out after the resize, since the place beside piece 1 has moved on screen with the
        // window.
        var slot = game.Beside(1, 2);
        game.MoveFinger(slot);
        game.Release(slot);
        // PieceJoin is indexed by the other piece's id, so entry 2 of piece 1 records their join.
        // Entry 0 stands for the lock to the board.
        Assert.True(game.PieceData(1).PieceJoin[2]);
        game.CheckPieces();
    }

    [Fact]
    public void A_resize_during_the_frame_lock_still_lands_the_group_on_its_board_slots()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = 1080, Height = 1920 });
        // Fifteen of the sixteen pieces are put down by Solve and the last by hand, so the test
        // regains control while the lock is still running.
        var frame = PieceMoves.CornerGroupFirst().Take(16).ToArray();
        game.Solve(frame[..^1]);
        // The target is the first real neighbour, with an id above 0, that already lies on the
        // play area. First throws if there is none, so the order must have put a neighbour down
        // earlier.
        game.DragPiece(frame[^1], game.Beside(game.PieceData(frame[^1]).PieceDirection.First(n => n > 0 && game.OnPlayArea(n)), frame[^1]));
        Assert.False(game.Ctrl.EventSystem.ActiveSelf);
        // Twenty frames bring the group part way to its slots, so the resize changes the screen
        // while the movement is under way.
        game.Step(20);

        game.Host.Resize(1280, 720);
        game.FinishFrameLock();

        Assert.True(game.Ctrl.CenterFlag);
        foreach (var id in frame)
        {
            Assert.True(game.PieceData(id).PieceJoin[0]);
            AssertNear(game.BoardSlot(id), game.At(id));
        }
        game.CheckPieces();
    }

    [Fact]
    public void A_stage_resized_several_times_is_still_cleared_with_its_record()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = 1080, Height = 1920 });
        var order = PieceMoves.CornerGroupFirst();
        game.Solve(order[..10]);
        game.Host.Resize(1080, 2340);
        // Each call hands over a longer start of the same order: 10 pieces, then 20, then the full
        // list. The pieces placed before a resize are therefore listed again after it.
        game.Solve(order[..20]);
        game.Host.Resize(1080, 1920);
        game.Solve(order);
        game.RunUntilState(PuzzleStates.Result);

        Assert.Equal(1, game.Host.Settings.GetInt("stage1clear", 0));
    }

    [Fact]
    public void A_resize_during_the_opening_fade_and_the_clear_flash_leaves_the_stage_and_its_result_whole()
    {
        // Built as a string before the second game boots, because the two share PuzzleCtrl's
        // static values.
        var expected = Layout(PuzzleHarness.Playing(new PuzzleRun { Width = 1080, Height = 2340 }));
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = 1080, Height = 1920 });
        game.Step(3);
        Assert.Equal(1, PuzzleCtrl.UI_Scene);

        game.Host.Resize(1080, 2340);
        game.RunUntilState(PuzzleStates.Playing);
        Assert.Equal(expected, Layout(game));

        game.PlayToClear();
        game.RunUntilState(PuzzleStates.WhiteFlash);
        game.Host.Resize(1080, 1920);
        game.RunUntilState(PuzzleStates.Result);
        Assert.Equal(1, game.Host.Settings.GetInt("stage1clear", 0));
        // The last size has the reference aspect, which needs no side bars, so a visible one would
        // be left over from the taller window.
        Assert.DoesNotContain(game.Ctrl.UICanvas.Children, b => b.Name == "backpanel" && b.ActiveSelf && !b.IsDestroyed);
    }

    [Fact]
    public void The_banner_moves_to_the_bottom_of_the_resized_screen()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = 1080, Height = 1920, Dpi = 160f });
        var banner = game.Ctrl.ClassAdmob!.Banner!;
        Assert.NotNull(banner.Shown);

        game.Host.Resize(1536, 2048);
        // Fetched again without a Step in between: the resize itself has to destroy the old banner
        // and put another in its place.
        var moved = game.Ctrl.ClassAdmob!.Banner!;

        Assert.NotSame(banner, moved);
        Assert.True(banner.Destroyed);
        var rect = moved.ScreenRect;
        // The middle of a 1536 wide screen is 768, with one pixel allowed either way for rounding.
        Assert.InRange(rect.X + rect.Width / 2, 767f, 769f);
        Assert.True(rect.Y >= 0 && rect.Y + rect.Height <= 2048);
    }

    /// <summary>
    /// Bars that are hidden or destroyed are left out, since they can still be among the canvas
    /// children without being part of the picture. Sizes and places go in as text, so the
    /// comparison is exact.
    /// </summary>
    private static string Layout(PuzzleHarness game)
    {
        var c = game.Ctrl;
        var bars = c.UICanvas.Children.Where(b => b.Name == "backpanel" && b.ActiveSelf && !b.IsDestroyed)
            .Select(b => $"bar at {b.LocalPosition} size {b.Size}");
        return $"RATIO {c.RATIO} BB_SIZE {PuzzleCtrl.BB_SIZE} BB_Width {c.BB_Width} BB_Height {c.BB_Height} " +
            $"ranges {c.RangeAvg} {c.RangeMax} {c.RangeMin}; {string.Join("; ", bars)}";
    }

    /// <summary>
    /// Allows 1.5 pixels on each axis, enough for the rounding between canvas and screen but far
    /// less than a misplaced piece.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.InRange(actual.X, expected.X - 1.5f, expected.X + 1.5f);
        Assert.InRange(actual.Y, expected.Y - 1.5f, expected.Y + 1.5f);
    }
}

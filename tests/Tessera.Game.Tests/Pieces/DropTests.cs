using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>Releases: back into the tray, groups that stay out, the frame lock, and a touch the system cancels.</summary>
public sealed class DropTests
{
    private static readonly Vector2 OverTray = new(540f, 310f);

    private static bool HasPlaceholder(PuzzleHarness g) => g.Content.Children.Any(c => c.GetComponent<PieceData>() is null);

    [Fact]
    public void A_piece_taken_from_the_tray_and_let_go_over_it_returns_to_its_own_slot()
    {
        var game = PuzzleHarness.Playing();
        var before = game.TrayOrder();
        var id = before[2];
        game.Press(game.At(id));
        Assert.True(HasPlaceholder(game));
        Assert.Equal(2, game.Ctrl.EmptyOBJ!.GetSiblingIndex());
        Assert.False(game.Ctrl.scrollRect.Enabled);
        game.MoveFinger(new Vector2(600f, 1000f));
        game.MoveFinger(new Vector2(700f, 300f));
        game.Release(new Vector2(700f, 300f));

        Assert.Equal(before, game.TrayOrder());
        Assert.False(HasPlaceholder(game));
        Assert.True(game.Ctrl.scrollRect.Enabled);
        Assert.Equal(new Vector3(0.75f, 0.75f, 1f), game.Piece(id).LocalScale);
        Assert.Equal(0f, game.Piece(id).LocalPosition.Z);
    }

    public static TheoryData<float, int> Slots => new()
    {
        // finger x over the tray; the index the piece takes: the place of the child drawn under the finger
        { 540f, 9 },
        { 100f, 7 },
        // Between two whole pixels is no gap: the piece still goes under the finger, not to the tray's end.
        { 240.5f, 8 },
        // Past the middle five slots the child there, not the fifth one.
        { 1000f, 12 },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void A_piece_from_the_play_area_goes_into_the_slot_under_the_finger(float x, int index)
    {
        var game = PuzzleHarness.Playing();
        // Sixteen pieces out, 200 pixels apart so that none can join, leave twenty in the tray.
        var spots = Enumerable.Range(0, 16).Select(i => new Vector2(100f + 200f * (i % 5), 700f + 200f * (i / 5))).ToArray();
        var ids = game.TrayOrder().Take(16).ToArray();
        for (var i = 0; i < 16; i++) game.DragPiece(ids[i], spots[i]);
        Assert.Equal(20, game.Content.ChildCount);
        // The tray shown from its middle: the content's local x is 0.
        game.Ctrl.scrollRect.HorizontalNormalizedPosition = 0.5f;
        Assert.Equal(0f, game.Content.LocalPosition.X, 1e-3f);

        var back = ids[15];
        game.Press(game.At(back));
        game.MoveFinger(new Vector2(x, 310f));
        game.Release(new Vector2(x, 310f));

        Assert.Equal(index, game.Piece(back).GetSiblingIndex());
        Assert.Equal(21, game.Content.ChildCount);
    }

    [Theory]
    [InlineData(540f, 100f)]
    [InlineData(540f, 1800f)]
    public void A_lone_piece_let_go_over_the_tray_or_the_blocked_zone_goes_back(float x, float y)
    {
        var game = PuzzleHarness.Playing();
        game.DragPiece(1, new Vector2(500f, 1000f));
        game.Press(game.At(1));
        game.MoveFinger(new Vector2(x, y));
        game.Release(new Vector2(x, y));

        Assert.True(game.InTray(1));
        Assert.Equal(Foundation.ContentCatalog.SePiecePut, game.Effects()[^1]);
    }

    [Fact]
    public void A_held_group_never_goes_back_to_the_tray()
    {
        var game = PuzzleHarness.Playing();
        game.DragPiece(1, new Vector2(500f, 1000f));
        game.DragPiece(2, game.Beside(1, 2));
        game.Press(game.At(2));
        game.MoveFinger(OverTray);
        game.Release(OverTray);

        Assert.True(game.OnPlayArea(1) && game.OnPlayArea(2));
        Assert.Equal(36 - 2, game.Content.ChildCount);
        Assert.Equal(4f, game.Piece(2).LocalPosition.Z);
    }

    [Theory]
    // A lone piece taken off the play area and let go on a piece that came after it, and a group on a later
    // group (groups lie under lone pieces, at a depth of their own): what was let go lies on top, where a
    // press on the pile takes it again.
    [InlineData(false)]
    [InlineData(true)]
    public void What_is_let_go_on_the_play_area_lies_on_top_of_the_pile(bool group)
    {
        var game = PuzzleHarness.Playing();
        game.DragPiece(1, new Vector2(300f, 1100f));
        if (group) game.DragPiece(2, game.Beside(1, 2));
        // Far from piece 1's neighbours, so nothing joins.
        game.DragPiece(29, new Vector2(700f, 800f));
        if (group) game.DragPiece(30, game.Beside(29, 30));

        // The member a join placed, which lies at the groups' depth.
        var under = group ? 30 : 29;

        game.DragPiece(1, game.At(under) - new Vector2(10f, 10f));

        game.Press(game.At(under));
        Assert.Same(game.Piece(1), game.Ctrl.SelectOBJ);
    }

    [Fact]
    public void The_corner_group_is_carried_onto_the_board_in_one_second_and_locked_there_once()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 12 });
        var frame = PieceMoves.CornerGroupFirst().Take(16).ToArray();
        // Built off the board, a little left of and above piece 1's slot.
        var start = game.BoardSlot(1) + new Vector2(-60f, 40f);
        game.Solve(frame[..15], start);
        Assert.True(game.Ctrl.EventSystem.ActiveSelf);
        Assert.False(game.Ctrl.CenterFlag);

        var clockBefore = game.Now - game.Ctrl.StartTime;
        game.DragPiece(36, game.Beside(35, 36));
        var carrier = game.Ctrl.EmptyOBJ!;
        Assert.False(game.Ctrl.EventSystem.ActiveSelf);
        Assert.All(frame, id => Assert.Equal(carrier, game.Piece(id).Parent));
        Assert.All(frame, id => Assert.True(game.PieceData(id).PieceJoin[0]));

        // Half way the group has moved half the way; a press on a piece does nothing meanwhile.
        game.Step(29);
        Assert.Equal(start.X + 30f, game.At(1).X, 1f);
        game.Press(game.At(2));
        Assert.False(game.Ctrl.FlagSelect);
        game.Release(game.At(2));
        game.FinishFrameLock();

        Assert.True(game.Ctrl.CenterFlag);
        Assert.True(game.Ctrl.EventSystem.ActiveSelf);
        Assert.Null(game.Ctrl.EmptyOBJ);
        foreach (var id in frame)
        {
            Assert.Equal(game.Ctrl.UICanvas, game.Piece(id).Parent);
            Assert.Equal(6f, game.Piece(id).LocalPosition.Z);
            Assert.True(Vector2.Distance(game.BoardSlot(id), game.At(id)) < 0.01f, $"piece {id} is off its slot");
        }
        // The second of the animation does not count: the clock goes on from where it stood at the drop.
        Assert.Equal(clockBefore, game.Now - game.Ctrl.StartTime, 0.1f);

        // A piece joining the locked picture snaps onto its slot; no second lock starts.
        game.DragPiece(8, game.Beside(2, 8, 12f, -20f));
        Assert.True(game.PieceData(8).PieceJoin[0]);
        Assert.Equal(game.BoardSlot(8), game.At(8));
        Assert.Equal(6f, game.Piece(8).LocalPosition.Z);
        Assert.True(game.Ctrl.EventSystem.ActiveSelf);
        Assert.Null(game.Ctrl.EmptyOBJ);

        // A group joining the locked picture is locked as a whole, each member on its own slot.
        game.DragPiece(10, new Vector2(600f, 560f));
        game.DragPiece(11, game.Beside(10, 11));
        game.Press(game.At(11));
        game.MoveFinger(game.Beside(5, 11, -9f, 14f));
        game.Release(game.Beside(5, 11, -9f, 14f));
        foreach (var id in new[] { 10, 11 })
        {
            Assert.True(game.PieceData(id).PieceJoin[0], $"piece {id} is not locked");
            Assert.True(Vector2.Distance(game.BoardSlot(id), game.At(id)) < 0.01f, $"piece {id} is off its slot");
        }
        Assert.Equal(game.PieceData(1).PieceJoin, game.PieceData(10).PieceJoin);

        // A locked piece can no longer be picked, though the touch still taps.
        game.Press(game.At(8));
        Assert.False(game.Ctrl.FlagSelect);
        Assert.Equal(Foundation.ContentCatalog.SePieceTap, game.Effects()[^1]);
    }

    [Fact]
    public void A_cancelled_touch_ends_the_hold_like_a_lifted_finger()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { TouchScreen = true });
        var id = game.TrayOrder()[1];
        game.Host.TouchDown(game.At(id));
        game.Step();
        game.Host.TouchMove(new Vector2(700f, 1000f));
        game.Step();
        game.Host.TouchCancel(new Vector2(700f, 1000f));
        game.Step();

        Assert.False(game.Ctrl.FlagSelect);
        Assert.False(HasPlaceholder(game));
        Assert.Equal(35, game.Content.ChildCount);
        Assert.Equal(new Vector2(700f, 1000f), game.At(id));
        Assert.Equal(2f, game.Piece(id).LocalPosition.Z);

        // The next touch starts a fresh hold on another piece, leaving the first where it was dropped.
        var next = game.TrayOrder()[1];
        game.Host.TouchDown(game.At(next));
        game.Step();
        Assert.Equal(game.Piece(next), game.Ctrl.SelectOBJ);
    }

    [Fact]
    public void On_a_touch_screen_only_the_first_finger_counts_and_a_still_finger_moves_nothing()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { TouchScreen = true });
        var id = game.TrayOrder()[0];
        var at = game.At(id);
        game.Host.TouchDown(at);
        game.Step(3);
        Assert.Equal(at, game.At(id));
        game.Host.TouchDown(new Vector2(900f, 1000f), finger: 1);
        game.Host.TouchMove(new Vector2(400f, 900f));
        game.Step();
        game.Host.TouchMove(new Vector2(950f, 1100f), finger: 1);
        game.Step();

        Assert.Equal(new Vector2(400f, 900f), game.At(id));
        game.Host.TouchUp(new Vector2(400f, 900f));
        game.Step();
        Assert.False(game.Ctrl.FlagSelect);
        Assert.True(game.OnPlayArea(id));
    }
}

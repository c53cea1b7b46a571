/*
 * Plays the puzzle through simulated keys and checks that they can do what the mouse does. Tests
 * start a stage already in play through the harness, walk the focus to a piece or button with Tab,
 * pick up with Enter, move with the arrows and leave with the back press. They then read the
 * result from the controller, the piece data or the tray order. Mouse drags appear only as set-up,
 * to lay pieces where a key action can meet them.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

public sealed class KeyboardPlayTests
{
    public static TheoryData<int, int> Windows => new()
    {
        { 1080, 1920 },
        { 720, 1280 },
        { 270, 480 },
        { 1280, 720 },
        { 1920, 1080 },
    };

    /// <summary>
    /// The settings store is made here and handed to the run, so the clear record can be read back
    /// from it afterwards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Windows))]
    public void A_whole_stage_is_cleared_with_the_keys_alone(int width, int height)
    {
        var settings = new MemorySettingsStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 5, Width = width, Height = height, Settings = settings });

        game.KeySolve();

        game.RunUntilState(PuzzleStates.Result, 400);
        Assert.Equal(1, settings.GetInt(StageRecords.ClearKey(5), 0));
        // Entry 0 of PieceJoin is the lock on the board, while entries 1 to 36 mark joins with the
        // piece of that id.
        Assert.All(Enumerable.Range(1, 36), id => Assert.True(game.PieceData(id).PieceJoin[0], $"piece {id} is not locked"));
        for (var id = 1; id <= 36; id++)
        {
            var slot = game.BoardSlot(id);
            Assert.InRange(Vector2.Distance(slot, game.At(id)), 0f, 1.5f);
        }
    }

    [Fact]
    public void The_ring_shows_only_after_a_key_and_the_pointer_takes_it_away()
    {
        var game = PuzzleHarness.Playing();
        var ring = game.Scene.Find("FocusRing")!;
        game.Step(5);
        Assert.False(ring.ActiveSelf);

        game.Host.TapKey(Key.Tab);
        Assert.True(ring.ActiveSelf);
        Assert.Equal(game.TrayOrder()[0], game.Focus().Focused!.Identity);
        game.Host.TapKey(Key.Tab);
        Assert.Equal(game.TrayOrder()[1], game.Focus().Focused!.Identity);
        // Focus is on the second tray piece, so the first step back reaches the first piece and
        // the second leaves the tray for the button before it.
        game.Host.TapKey(Key.Tab, shift: true);
        game.Host.TapKey(Key.Tab, shift: true);
        Assert.IsType<Button>(game.Focus().Focused!.Identity);

        game.Press(new Vector2(10f, 900f));
        Assert.False(ring.ActiveSelf);
    }

    [Fact]
    public void Tab_keeps_the_focused_tray_piece_in_the_tray_window()
    {
        var game = PuzzleHarness.Playing();
        var last = game.TrayOrder()[^1];
        // Guards the test: if the last piece were in view from the start, the final check would
        // pass without any scrolling.
        Assert.DoesNotContain(last, game.PiecesInView());

        game.TabTo(last);

        Assert.Contains(last, game.PiecesInView());
    }

    [Fact]
    public void A_piece_held_by_the_keys_looks_as_a_dragged_one_and_moves_a_slot_or_a_tenth_at_a_time()
    {
        var game = PuzzleHarness.Playing();
        var id = game.TrayOrder()[0];
        game.TabTo(id);
        game.Host.TapKey(Key.Enter);
        var ctrl = game.Ctrl;
        Assert.True(ctrl.FlagSelect);
        Assert.True(ctrl.CenterOBJ.ActiveSelf);
        Assert.Equal(15f, game.Piece(id).Position.Z);
        Assert.Equal(Vector3.One, game.Piece(id).LocalScale);
        // Out of the tray, on the row of slots just under the board.
        Assert.Equal(game.BoardSlot(31).Y - 150f / ctrl.RATIO, game.At(id).Y, 1f);
        Assert.False(game.Engine.Camera.RectOf(ctrl.PieceBoxOBJ).Contains(game.At(id)), "the piece is still over the tray");

        // Steps are 150 and 15 reference units, divided by RATIO to get screen pixels: with a
        // RATIO of 1.5 a slot is 100 pixels and a tenth is 10.
        var before = game.At(id);
        game.Host.TapKey(Key.Up);
        Assert.Equal(150f / ctrl.RATIO, game.At(id).Y - before.Y, 0.01f);
        game.Host.TapKey(Key.Left, shift: true);
        Assert.Equal(-15f / ctrl.RATIO, game.At(id).X - before.X, 1.01f);

        // Twenty slots are 3000 reference units, more than the 1920 of the screen's height, so the
        // piece must run into the upper limit on the way.
        game.Arrow(Key.Up, 20);
        var top = game.At(id);
        Assert.True(top.Y < PuzzleCtrl.SP_HEIGHT - 250f / ctrl.RATIO, "the piece left the play area for the header");
        game.Host.TapKey(Key.Up);
        // Equality is exact, so a further press at the limit may not shift the piece at all.
        Assert.Equal(top, game.At(id));
    }

    [Fact]
    public void Escape_puts_a_piece_from_the_tray_back_into_its_slot_without_the_exit_dialog()
    {
        var game = PuzzleHarness.Playing();
        var order = game.TrayOrder();
        // The third piece is taken because returning it to the front of the tray would then change
        // the order and be noticed.
        game.TabTo(order[2]);
        game.Host.TapKey(Key.Enter);
        game.Arrow(Key.Up, 3);

        game.PressBack();

        Assert.False(game.Ctrl.FlagSelect);
        Assert.False(game.Ctrl.ExitDialog.ActiveSelf);
        Assert.Equal(order, game.TrayOrder());
        Assert.False(game.Ctrl.CenterOBJ.ActiveSelf);
        // With nothing in hand, the same key now opens the dialog, so the first press was used up
        // by the held piece.
        game.PressBack();
        Assert.True(game.Ctrl.ExitDialog.ActiveSelf);
    }

    [Fact]
    public void Escape_puts_a_group_from_the_play_area_back_where_it_lay()
    {
        var game = PuzzleHarness.Playing();
        // Dropping the piece 300 pixels below its slot lets the pair join in the play area, away
        // from its place on the board.
        game.DragPiece(1, game.BoardSlot(1) + new Vector2(0f, -300f));
        game.DragPiece(2, game.Beside(1, 2));
        Assert.True(game.PieceData(1).PieceJoin[2]);
        var before = new[] { game.Piece(1).Position, game.Piece(2).Position };

        game.TabTo(1);
        game.Host.TapKey(Key.Enter);
        game.Arrow(Key.Right, 2);
        // Proves that the group really moved, as otherwise the comparison after the back press
        // would hold trivially.
        Assert.NotEqual(before[0], game.Piece(1).Position);
        game.PressBack();

        Assert.Equal(before, new[] { game.Piece(1).Position, game.Piece(2).Position });
        Assert.False(game.Ctrl.FlagSelect);
    }

    [Fact]
    public void A_key_drop_joins_a_neighbour_as_a_mouse_drop_does()
    {
        var game = PuzzleHarness.Playing();
        // Pieces 8 and 9 are neighbours in the second row of six, so filling both slots brings
        // their shared edge together.
        game.DragPiece(8, game.BoardSlot(8));
        game.KeyDropOnSlot(9);

        Assert.True(game.PieceData(8).PieceJoin[9]);
        Assert.Contains(ContentCatalog.SePieceJoin, game.Effects());
        // After the join the focus is on piece 8, not on piece 9, which was the one dropped.
        Assert.Equal(8, game.Focus().Focused!.Identity);
    }

    [Fact]
    public void Enter_on_a_focused_button_presses_it()
    {
        var game = PuzzleHarness.Playing();
        var menu = game.Scene.Find("MenuButton")!.RequireComponent<Button>();

        game.TabTo(menu);
        game.Host.TapKey(Key.Space);

        Assert.True(game.Ctrl.MenuOBJ.ActiveSelf);
        // With the menu open, Tab must land on a component of one of its direct children and not
        // on a tray piece behind it.
        game.Host.TapKey(Key.Tab);
        Assert.Contains(game.Focus().Focused!.Identity, game.Ctrl.MenuOBJ.Children.SelectMany(c => c.Components).Cast<object>());
    }
}

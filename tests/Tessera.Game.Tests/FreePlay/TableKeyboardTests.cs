/*
 * Plays the free-play table headless through key presses and checks the puzzle, the view and the
 * focus after them. A typical test opens a table, tabs until the focus rests on a piece's group,
 * picks it up with Enter, carries it with the arrows and lets it go with Enter or Space, or puts
 * it back with the back press. TabTo, Arrows and CarryHome wrap these steps. The order matters,
 * since arrows pan the table while nothing is held and move the piece once something is.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.FreePlay;

namespace Tessera.Game.Tests.FreePlay;

/// <summary>The table played with the keys alone: Tab to a piece, Enter, the arrows, Enter.</summary>
public sealed class TableKeyboardTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each gets its own folder and no saves are
    /// shared.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessera-tablekeys-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test's own table is disposed, which flushes the saves first, so no background
    /// write meets the delete. The folder is missing if a test failed before copying its picture.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string Data => Path.Combine(folder, "data");

    private static KeyboardFocus Focus(TableHarness table) => table.Host.Scene.Find("KeyboardFocus")!.RequireComponent<KeyboardFocus>();

    private static TableKeyboardPlay Keys(TableHarness table) => table.Ctrl.Keys!;

    // Tab until the focus rests on the group that the piece belongs to (named by its lowest piece).
    private static void TabTo(TableHarness table, int piece)
    {
        var puzzle = table.Puzzle;
        var name = puzzle.Groups.Members(puzzle.Groups.GroupOf(piece)).Min();
        // The cap turns a focus that never arrives into a failure instead of an endless loop. The
        // focus is checked before each Tab, so a group already focused costs no key press.
        for (var i = 0; i < 200; i++)
        {
            if (Focus(table).Focused?.Identity.Equals(name) == true) return;
            table.Host.TapKey(Key.Tab);
        }
        throw new InvalidOperationException($"Tab never reached piece {piece}");
    }

    /// <summary>
    /// Taps one key per cell, the sign choosing which: -2.98 rounds to -3 and gives three taps of
    /// less. Rounding absorbs float error, so a caller that must not overshoot truncates first.
    /// </summary>
    private static void Arrows(TableHarness table, float cells, Key less, Key more)
    {
        var steps = (int)MathF.Round(cells);
        for (var i = 0; i < Math.Abs(steps); i++) table.Host.TapKey(steps < 0 ? less : more);
    }

    // Picks the piece's group by the keys and carries it a cell at a time until the piece lies on its place.
    private static void CarryHome(TableHarness table, int piece)
    {
        TabTo(table, piece);
        table.Host.TapKey(Key.Enter);
        var keys = Keys(table);
        Assert.True(keys.Holding, $"piece {piece} was not picked up");
        var cut = table.Puzzle.Cut;
        // The distance is measured from the piece the keys grabbed, which in a joined group need
        // not be the one asked for. The group moves as one, so bringing that piece home brings the
        // others too.
        var home = cut.CellCentre(keys.Grabbed);
        var miss = home - keys.CarriedPlace;
        Arrows(table, miss.X / cut.CellWidth, Key.Left, Key.Right);
        Arrows(table, miss.Y / cut.CellHeight, Key.Up, Key.Down);
        // Only whole-cell steps were taken, so any fraction of a cell left over shows up here,
        // before the drop could snap it away.
        Assert.True(Vector2.Distance(home, keys.CarriedPlace) < 0.01f, $"piece {piece} carried to {keys.CarriedPlace}, not {home}");
        table.Host.TapKey(Key.Enter);
        Assert.False(keys.Holding);
    }

    [Theory]
    [InlineData(12, 1280, 720)]
    [InlineData(24, 540, 960)]
    public void A_small_table_is_played_to_its_result_by_the_keys_alone(int pieces, int width, int height)
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), pieces, width, height);
        var puzzle = table.Puzzle;
        for (var piece = 0; piece < puzzle.Count && !puzzle.Solved; piece++)
        {
            // A piece may already have locked along with a group carried home earlier, and then
            // there is nothing to pick up.
            if (puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(piece))) continue;
            CarryHome(table, piece);
            Assert.True(puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(piece)), $"piece {piece} let go on its place did not lock");
        }
        table.Host.Step(2);
        Assert.True(table.Ctrl.Solved);
        Assert.True(table.Host.Scene.Find("Result")!.ActiveSelf, "the result shows");
    }

    [Fact]
    public void A_piece_carried_beside_a_loose_neighbour_joins_it_and_the_group_is_carried_as_one()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 24);
        var puzzle = table.Puzzle;
        var cut = puzzle.Cut;
        // Piece 1 is carried right of piece 0 where it lies, with fine steps for what is left of a cell.
        TabTo(table, 1);
        table.Host.TapKey(Key.Enter);
        var keys = Keys(table);
        var beside = puzzle.PlaceOf(0) + new Vector2(cut.CellWidth, 0f);
        var miss = beside - keys.CarriedPlace;
        // Truncating stops short of the spot and never passes it: 2.7 cells gives two taps and
        // leaves 0.7 for the fine steps.
        Arrows(table, MathF.Truncate(miss.X / cut.CellWidth), Key.Left, Key.Right);
        Arrows(table, MathF.Truncate(miss.Y / cut.CellHeight), Key.Up, Key.Down);
        miss = beside - keys.CarriedPlace;
        // Shift makes the finer step. The miss is worked out again after each tap, and the loop
        // ends once it is under the tolerance, near enough on this axis for the drop to join.
        // Twelve taps are the most allowed; falling short shows in the Joined check.
        for (var i = 0; i < 12 && MathF.Abs(miss.X) >= puzzle.Tolerance; i++, miss = beside - keys.CarriedPlace) table.Host.TapKey(miss.X < 0 ? Key.Left : Key.Right, shift: true);
        for (var i = 0; i < 12 && MathF.Abs(miss.Y) >= puzzle.Tolerance; i++, miss = beside - keys.CarriedPlace) table.Host.TapKey(miss.Y < 0 ? Key.Up : Key.Down, shift: true);
        table.Host.TapKey(Key.Space);
        Assert.True(puzzle.Groups.Joined(0, 1));
        // The piece was let go only within the tolerance, so an exact cell width shows that the
        // join snapped it into line.
        Assert.Equal(cut.CellWidth, puzzle.PlaceOf(1).X - puzzle.PlaceOf(0).X, 3);
        // The focus rests on the new group, so Enter takes both.
        table.Host.TapKey(Key.Enter);
        Assert.True(keys.Holding);
        Assert.Equal(puzzle.Groups.GroupOf(0), table.Ctrl.HeldGroup);
        var before = puzzle.PlaceOf(0);
        table.Host.TapKey(Key.Down);
        table.Host.TapKey(Key.Enter);
        Assert.True(puzzle.Groups.Joined(0, 1));
        Assert.True(puzzle.PlaceOf(0).Y > before.Y, "the down arrow carries the group down the table");
    }

    [Fact]
    public void Escape_puts_a_carried_piece_back_where_it_lay_and_the_next_escape_leaves_the_table()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 24);
        var puzzle = table.Puzzle;
        var place = puzzle.PlaceOf(3);
        TabTo(table, 3);
        table.Host.TapKey(Key.Enter);
        table.Host.TapKey(Key.Right);
        table.Host.TapKey(Key.Right);
        // The first back press only cancels the carry, so the scene must still be the table. With
        // nothing held, the second one leaves it.
        table.Host.PressBack();
        table.Host.Step(2);
        Assert.Equal(FreePlayScene.Name, table.Host.Scene.Name);
        Assert.False(Keys(table).Holding);
        Assert.Equal(-1, table.Ctrl.HeldGroup);
        Assert.Equal(place, puzzle.PlaceOf(3));
        table.Host.PressBack();
        table.Host.Step(3);
        Assert.NotEqual(FreePlayScene.Name, table.Host.Scene.Name);
    }

    [Fact]
    public void Zoomed_in_the_view_follows_a_carried_piece_and_brings_it_back_into_view_when_it_is_put_back()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 100);
        var puzzle = table.Puzzle;
        TabTo(table, 0);
        table.Host.TapKey(Key.Enter);
        for (var i = 0; i < 6; i++) table.Host.TapKey(Key.Plus);
        var keys = Keys(table);
        var view = table.Ctrl.View;
        // Tests only the piece's centre point, with the window's edges counted as inside.
        bool InView(Vector2 place)
        {
            var s = table.ScreenOf(place);
            return s.X >= 0f && s.X <= view.Width && s.Y >= 0f && s.Y <= view.Height;
        }
        // Noted before the carry ends, because the checks after the back press still need to know
        // which piece it was and where it lay.
        var grabbed = keys.Grabbed;
        var from = puzzle.PlaceOf(grabbed);
        // A piece left of the picture's middle goes right and any other goes left, so the carry
        // crosses the table instead of running off its near side.
        var right = from.X < puzzle.Cut.PictureWidth / 2f;
        for (var i = 0; i < 2 * puzzle.Cut.Columns; i++)
        {
            table.Host.TapKey(right ? Key.Right : Key.Left);
            Assert.True(InView(keys.CarriedPlace), $"the carried piece at {keys.CarriedPlace} left the view");
        }
        // Without this the last check would prove nothing, as a view that never moved would still
        // show the starting place.
        Assert.False(InView(from), "the carry never took the piece out of the view it started in");
        table.Host.PressBack();
        table.Host.Step();
        Assert.Equal(from, puzzle.PlaceOf(grabbed));
        Assert.True(InView(from), "the piece put back lies out of view");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void R_turns_a_carried_piece_only_where_pieces_turn_and_escape_undoes_the_turn(bool turning)
    {
        using var table = TableHarness.Boot(Data);
        // The table is started through a request because only that carries the turning choice; the
        // harness's Open has no such setting. Start must come before WaitForTable, which throws
        // when no table is being made.
        TesseraGame.Boot(table.Engine, new GameStartOptions());
        table.Host.Step(2);
        FreePlayLaunch.Start(table.Engine, new FreePlayRequest(TableHarness.PictureCopy(folder), 24, turning), _ => { });
        table.WaitForTable();
        var puzzle = table.Puzzle;
        var turn = puzzle.TurnOf(4);
        TabTo(table, 4);
        table.Host.TapKey(Key.Enter);
        table.Host.TapKey(Key.R);
        // Turns count quarter steps from 0 to 3 and wrap: a piece at 3 goes to (3 + 1) % 4 = 0.
        // Where pieces do not turn, R adds nothing.
        Assert.Equal((turn + (turning ? 1 : 0)) % 4, puzzle.TurnOf(4));
        table.Host.PressBack();
        table.Host.Step();
        Assert.Equal(turn, puzzle.TurnOf(4));
    }

    [Fact]
    public void With_nothing_carried_the_arrows_pan_and_while_carrying_they_move_the_piece_not_the_focus()
    {
        using var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 24);
        var view = table.Ctrl.View;
        var centre = view.Centre;
        table.Host.TapKey(Key.Left);
        table.Host.Step();
        Assert.True(view.Centre.X < centre.X, "the left arrow pans the table");
        table.Host.TapKey(Key.Right);
        TabTo(table, 7);
        table.Host.TapKey(Key.Enter);
        var keys = Keys(table);
        var carried = keys.CarriedPlace;
        var focused = Focus(table).Focused?.Identity;
        table.Host.TapKey(Key.Up);
        // Y grows down the table, so one tap up takes a whole cell height off.
        Assert.Equal(carried.Y - table.Puzzle.Cut.CellHeight, keys.CarriedPlace.Y, 3);
        Assert.Equal(focused, Focus(table).Focused?.Identity);
    }
}

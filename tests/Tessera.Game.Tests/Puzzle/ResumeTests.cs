/*
 * Plays part of a stage, starts it again with the same progress store and compares the two games.
 * Picture writes a game's pieces, joins and locks into one string and Pile lists the loose pieces
 * by depth, so a restored stage can be matched in full. The second game mostly gets another seed,
 * so that an equal tray must come from the saved state and not from the same shuffle. Other tests
 * cover when saves happen, how the clock and the shown ghost carry over to the record, when a
 * state is dropped or set aside, and which stages the title marks.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>An unfinished stage saved after every drop and restored when it is entered again.</summary>
public sealed class ResumeTests
{
    /// <summary>Everything a restored stage must match: tray order, places, groups, locks, the frame lock.</summary>
    private static string Picture(PuzzleHarness g)
    {
        var c = g.Ctrl;
        var pieces = Enumerable.Range(1, 36).Select(id =>
        {
            var p = g.Piece(id);
            // One digit for each join entry, starting with the lock to the board, so a lost or
            // extra join changes the string.
            var join = string.Concat(g.PieceData(id).PieceJoin.Select(j => j ? '1' : '0'));
            // Coordinates use the round-trip format, so even the smallest difference counts. A
            // tray piece gets just a word, as its place there follows from the tray order printed
            // at the front.
            var place = p.Parent == g.Content ? "tray" : $"{p.LocalPosition.X:R},{p.LocalPosition.Y:R},{p.LocalPosition.Z:R}";
            return $"{id}:{place}:{join}";
        });
        return $"tray {string.Join(",", g.TrayOrder())} lock {c.CenterFlag} | {string.Join(" ", pieces)}";
    }

    /// <summary>
    /// Leaves a state with three kinds of piece: those placed by Solve, one lying loose at a free
    /// spot and the rest in the tray.
    /// </summary>
    private static PuzzleHarness PlayedPart(MemoryProgressStore progress, int drops, int seed = 1)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = seed });
        var order = PieceMoves.CornerGroupFirst();
        game.Solve(order[..drops]);
        game.DragPiece(order[^1], new Vector2(700f, 1150f));
        return game;
    }

    [Theory]
    [InlineData(3)]
    // Past the frame lock: locked pieces and the lock itself come back.
    [InlineData(18)]
    public void Entering_the_stage_again_restores_it_exactly_with_its_clock(int drops)
    {
        var progress = new MemoryProgressStore();
        var game = PlayedPart(progress, drops);
        // These frames pass after the last drop and so after the last save. The restored clock is
        // compared with the saved value, not with the time at which this game stopped.
        game.Step(30);
        var before = Picture(game);
        var clock = progress.Read(StageProgress.NameOf(1))![StageProgress.ClockKey];

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 99 });

        Assert.True(again.Ctrl.Resumed);
        Assert.Equal(before, Picture(again));
        // StartTime is set so that the difference from the current time includes the earlier play;
        // the result is the elapsed time in milliseconds.
        var shown = (int)((again.Now - again.Ctrl.StartTime) * 1000f);
        // One frame is about 17 ms, so 20 ms leaves room for a single frame after the restore.
        Assert.InRange(shown, clock, clock + 20);
        again.CheckPieces();
    }

    [Fact]
    public void A_stage_saved_with_the_edge_filter_on_comes_back_with_every_inner_piece_in_the_tray()
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 3 });
        var order = game.TrayOrder();
        game.Host.TapKey(Key.E);
        Assert.True(game.Ctrl.Help!.EdgeFilterOn);
        // The filter keeps the rim pieces in the tray, so the piece to drag must be one of them.
        var rim = order.First(StuckHelp.OnRim);
        // This drop causes the save while the inner pieces are out of the tray, which is the state
        // the test is about.
        game.DragPiece(rim, new Vector2(540f, 1000f));
        // The filter switched off gives the inner pieces back near their old slots; a resumed tray is that one.
        game.Host.TapKey(Key.E);
        var tray = game.TrayOrder();

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 99 });

        Assert.True(again.Ctrl.Resumed);
        // A piece whose parent is not the tray's content counts as loose. An inner piece lost by
        // the filter would show up here beside the dragged one.
        var loose = Enumerable.Range(1, 36).Where(id => again.Piece(id).Parent != again.Content).ToList();
        Assert.Equal([rim], loose);
        Assert.Equal(tray, again.TrayOrder());
        // Compared as sorted sets against the first tray: taking out the one dragged piece must
        // account for the whole difference.
        Assert.Equal(order.Where(id => id != rim).Order(), tray.Order());
        again.CheckPieces();
    }

    [Fact]
    public void A_restored_group_goes_on_growing_as_one_group()
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress });
        game.DragPiece(1, new Vector2(300f, 1100f));
        // Pieces 2 and 7 are both neighbours of piece 1, so these drops make a group of three with
        // one corner of a square open.
        game.DragPiece(2, game.Beside(1, 2));
        game.DragPiece(7, game.Beside(1, 7));

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 99 });
        // Piece 8 closes the square beside 2 and 7; then the group is picked by 1 and carried.
        again.DragPiece(8, again.Beside(2, 8));
        // Picked up by a piece from before the break, so the others move along only if the
        // restored group and the new piece really are one.
        again.Press(again.At(1));
        again.MoveFinger(new Vector2(500f, 1000f));
        again.Release(new Vector2(500f, 1000f));

        var square = new[] { 1, 2, 7, 8 };
        foreach (var id in square)
        {
            var join = again.PieceData(id).PieceJoin;
            // Each member must list exactly the four ids, its own included. Index 0 is checked too
            // and must be false, as the group is not locked to the board.
            for (var k = 0; k <= PuzzleCtrl.MAXPIECE; k++) Assert.Equal(square.Contains(k), join[k]);
            // Compares each piece with its proper place beside piece 1 after the carry. The limit
            // is tight because members move by the same amount and should not drift.
            Assert.True(Vector2.Distance(again.Beside(1, id), again.At(id)) < 0.01f, $"piece {id} was left behind");
        }
        again.CheckPieces();
    }

    /// <summary>The loose pieces on the canvas from the bottom of the pile to its top.</summary>
    private static int[] Pile(PuzzleHarness g) =>
        g.Ctrl.UICanvas.Children.Select(c => c.GetComponent<PieceData>()?.PieceID ?? 0).Where(id => id > 0).ToArray();

    [Fact]
    public void Pieces_let_go_over_one_another_come_back_in_the_same_pile()
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress });
        // Far from their neighbours' places and overlapping, the later ones on top, against the order of their ids.
        game.DragPiece(29, new Vector2(500f, 1000f));
        game.DragPiece(4, new Vector2(540f, 1020f));
        game.DragPiece(17, new Vector2(520f, 980f));
        var pile = Pile(game);
        // The order of the canvas children is the order of the pile, so the piece dropped last
        // comes last.
        Assert.Equal([29, 4, 17], pile);

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 99 });

        Assert.True(again.Ctrl.Resumed);
        Assert.Equal(pile, Pile(again));
        again.CheckPieces();
    }

    [Fact]
    public void A_save_follows_every_drop_but_none_happens_while_a_piece_is_only_held()
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress });
        game.DragPiece(5, new Vector2(500f, 1000f));
        game.DragPiece(9, new Vector2(300f, 900f));
        var name = StageProgress.NameOf(1);
        // Two drops, two saves: this count is the baseline for the held piece below.
        Assert.Equal(2, progress.SavedNames.Count(n => n == name));

        game.Press(game.At(5));
        game.MoveFinger(new Vector2(600f, 1100f));
        game.Step(10);
        Assert.Equal(2, progress.SavedNames.Count(n => n == name));
    }

    [Fact]
    public void A_resumed_stage_is_cleared_with_a_record_counting_the_time_before_the_break()
    {
        var progress = new MemoryProgressStore();
        var settings = new MemorySettingsStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Settings = settings });
        var order = PieceMoves.CornerGroupFirst();
        game.Solve(order[..20]);
        // The clock at the last save, which is the time the second game has to start from.
        var saved = progress.Read(StageProgress.NameOf(1))![StageProgress.ClockKey];

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Settings = settings });
        var resumedAt = again.Now;
        again.Solve(order);
        again.RunUntilState(PuzzleStates.Result);

        Assert.Equal(1, settings.GetInt("stage1clear", 0));
        // The record is the time before the break plus the time played since.
        var best = settings.GetInt("stage1time", 0);
        Assert.Equal(again.Ctrl.EndTime, best);
        // Sixteen more drops of four frames each at least were played after the break.
        Assert.InRange(best - saved, 16 * 4 * 1000 / 60, (int)((again.Now - resumedAt) * 1000f));
        // A cleared stage is no longer in progress, so its saved state must be gone.
        Assert.False(progress.Has(StageProgress.NameOf(1)));
    }

    [Theory]
    // Left with a drop after the ghost, with nothing let go since it was shown, and with a piece held.
    [InlineData("drop")]
    [InlineData("nothing")]
    [InlineData("held")]
    public void A_stage_left_after_the_ghost_was_shown_keeps_no_time_when_it_is_cleared_later(string after)
    {
        var progress = new MemoryProgressStore();
        var settings = new MemorySettingsStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Settings = settings });
        game.DragPiece(5, new Vector2(500f, 1000f));
        if (after == "held")
        {
            // The piece is picked up before the ghost is shown and is still in hand when the game
            // quits.
            game.Press(game.At(5));
            game.MoveFinger(new Vector2(600f, 1100f));
        }
        // The first press shows the ghost and the second hides it again. Having been used stays on
        // record after that.
        game.Host.TapKey(Key.G);
        game.Host.TapKey(Key.G);
        if (after == "drop") game.DragPiece(9, new Vector2(300f, 900f));
        Assert.True(game.Ctrl.Help!.GhostUsed);
        Assert.Equal(after == "held", game.Ctrl.FlagSelect);
        // In the cases without a later drop, no drop's save can carry the use of the ghost, so it
        // must reach the state in another way before the game is gone.
        game.Ctrl.OnApplicationQuit();

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Settings = settings, Seed = 99 });
        Assert.True(again.Ctrl.Resumed);
        again.Solve(PieceMoves.CornerGroupFirst());
        again.RunUntilState(PuzzleStates.Result);

        Assert.Equal(1, settings.GetInt(StageRecords.ClearKey(1), 0));
        // The stage counts as cleared but has no time: asking with NoRecord as the default gives
        // NoRecord back.
        Assert.Equal(StageRecords.NoRecord, settings.GetInt(StageRecords.TimeKey(1), StageRecords.NoRecord));
        Assert.True(again.Ctrl.Help!.GhostNote.ActiveInHierarchy);
    }

    [Fact]
    public void Retry_from_the_menu_drops_the_saved_state_and_shuffles_afresh()
    {
        var progress = new MemoryProgressStore();
        var game = PlayedPart(progress, 3, seed: 5);
        Assert.True(progress.Has(StageProgress.NameOf(1)));

        game.Click("MenuButton");
        game.Click("RetryButton");
        game.RunUntilState(PuzzleStates.Playing, 600);

        Assert.False(game.Ctrl.Resumed);
        // Checked once play has begun again: the old state must be gone, or the next entry would
        // resume the game that was given up.
        Assert.False(progress.Has(StageProgress.NameOf(1)));
        Assert.Equal(36, game.Content.ChildCount);
    }

    /// <summary>
    /// Each row spoils one entry of an otherwise good state. The rows for tray slot 1 and for
    /// XKey(0) are placeholders which the test body completes, as one needs a value known only
    /// after the shuffle.
    /// </summary>
    public static TheoryData<string, string, int> Damage => new()
    {
        // what, key, value
        { "another version", StageProgress.VersionKey, 7 },
        { "another stage", StageProgress.StageKey, 2 },
        { "a negative clock", StageProgress.ClockKey, -5 },
        { "a piece twice in the tray", StageProgress.TrayKey(1), -1 },
        { "a group named after a piece outside it", StageProgress.GroupKey(2), 30 },
        { "a lock flag that is not 0 or 1", StageProgress.LockKey(4), 3 },
        { "a place far off the canvas", StageProgress.XKey(0), StageProgress.Bits(1e9f) },
        { "the frame lock without locked pieces", StageProgress.LockedKey, 1 },
    };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_state_that_cannot_be_used_is_set_aside_and_the_stage_starts_fresh(string what, string key, int value)
    {
        var progress = new MemoryProgressStore();
        var game = PlayedPart(progress, 3, seed: 4);
        var state = new Dictionary<string, int>(progress.Read(StageProgress.NameOf(1))!);
        // Slot 1 gets the id already in slot 0, so that piece appears twice and another one is
        // missing.
        if (key == StageProgress.TrayKey(1)) value = state[StageProgress.TrayKey(0)];
        // Piece ids start at 1, so the row's key for 0 is turned into the key of piece 1.
        if (key == StageProgress.XKey(0)) key = StageProgress.XKey(1);
        state[key] = value;
        progress.Save(StageProgress.NameOf(1), state);
        // A game with the same seed and no saved state gives the exact picture that the rejected
        // resume must fall back to.
        var fresh = Picture(PuzzleHarness.Playing(new PuzzleRun { Seed = 4 }));

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 4 });

        Assert.False(again.Ctrl.Resumed, what);
        Assert.Equal(fresh, Picture(again));
        Assert.Single(progress.SetAsideStates);
        Assert.Contains(again.Host.Log.Lines, l => l.Contains("cannot be resumed", StringComparison.Ordinal));
    }

    [Fact]
    public void The_stage_select_marks_exactly_the_stages_in_progress()
    {
        var progress = new MemoryProgressStore();
        // These states hold nothing but a version, which is enough for a mark: the stage select
        // does not need a state that could be resumed.
        progress.Save(StageProgress.NameOf(3), new Dictionary<string, int> { [StageProgress.VersionKey] = 1 });
        progress.Save(StageProgress.NameOf(17), new Dictionary<string, int> { [StageProgress.VersionKey] = 1 });

        var title = TitleHarness.Settled(new TitleRun { Progress = progress });

        // Looks through the 36 stage buttons, so a mark on a wrong stage fails the test just as a
        // missing one does.
        var marked = Enumerable.Range(1, 36).Where(n => title.StageButton(n).Find(Tessera.Game.Title.StageProgressMarks.MarkName) is not null);
        Assert.Equal([3, 17], marked);
    }
}

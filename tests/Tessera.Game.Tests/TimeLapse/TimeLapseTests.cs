/*
 * Checks the time-lapse of a solved puzzle: what the recorder keeps of a solve, how the schedule
 * times it, how the result screen replays it and how it is written as an animation. Most tests
 * play a headless game through `PuzzleHarness` to the result state, then read the `SolveRecord`,
 * the view or the export task from the "SolveRecorder" object. The schedule and layout tests need
 * no game and feed hand-made steps or piece meshes straight in. Tests of a break run two games one
 * after the other over a single progress store. The scene's state number is a static field, so a
 * game must be done with before the next one boots.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Services;
using Tessera.Game.Tests.Support;
using Tessera.Tests.Shared;

namespace Tessera.Game.Tests.TimeLapse;

public sealed class TimeLapseTests
{
    /// <summary>
    /// Looks the object up in the scene loaded now at each call, and fails if it is missing; the
    /// scene must be booted first.
    /// </summary>
    private static SolveRecorder RecorderOf(PuzzleHarness g) => g.Scene.Find("SolveRecorder")!.RequireComponent<SolveRecorder>();

    /// <summary>
    /// The view is a second component of the object that carries the recorder.
    /// </summary>
    private static TimeLapseView ViewOf(PuzzleHarness g) => g.Scene.Find("SolveRecorder")!.RequireComponent<TimeLapseView>();

    /// <summary>A stage cleared with the mouse or the keys, up to the result screen, with the tray order it began with.</summary>
    private static (PuzzleHarness Game, int[] Tray) Cleared(bool withKeys, int stage = 6)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = stage });
        // Read before the first drop, since dragging pieces out changes the tray's children and
        // with them this order.
        var tray = game.TrayOrder();
        if (withKeys) game.KeySolve();
        else game.PlayToClear(42f);
        // Ends on the result screen, which comes some frames after the last release; 400 frames is
        // the limit for getting there.
        game.RunUntilState(PuzzleStates.Result, 400);
        return (game, tray);
    }

    /// <summary>
    /// Both ways of playing must leave the same kind of record: one step per piece, times in order,
    /// and an end that matches the board.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_recorded_solve_begins_with_the_shuffled_tray_and_replays_to_exactly_the_finished_board(bool withKeys)
    {
        var (game, tray) = Cleared(withKeys);
        var recorder = RecorderOf(game);
        Assert.True(recorder.Finished);
        var record = recorder.Record!;

        // `record.Start` is indexed by piece id, not by slot: if piece 7 lay first in the tray,
        // `Start[7]` must be `Tray(0)`.
        for (var slot = 0; slot < tray.Length; slot++) Assert.Equal(PiecePlace.Tray(slot), record.Start[tray[slot]]);
        // Written as a condition with a message, so that a wrong count lists each drop as
        // piece@seconds.
        Assert.True(36 == record.Steps.Count, string.Join(",", record.Steps.Select(s => s.PieceId + "@" + s.Seconds)));
        // Sorting the ids and comparing them with 1 to 36 shows that no piece was recorded twice
        // or left out.
        Assert.Equal(Enumerable.Range(1, 36), record.Steps.Select(s => s.PieceId).Order());
        // Pairs each step with the one after it; two drops at the same time are allowed.
        Assert.True(record.Steps.Zip(record.Steps.Skip(1)).All(p => p.First.Seconds <= p.Second.Seconds), "drop times go backwards");
        // The stage clock counts milliseconds and the steps seconds, so 42000 on the clock must
        // match a last drop at 42 s, give or take 0.02 s.
        Assert.Equal(game.Ctrl.EndTime / 1000f, record.Steps[^1].Seconds, 0.02f);

        // Asking for the places after as many steps as there are gives the board as it stood after
        // the last drop.
        var end = record.PlacesAfter(record.Steps.Count);
        for (var id = 1; id <= 36; id++)
        {
            Assert.False(end[id].InTray, $"piece {id} ends in the tray");
            Assert.InRange(Vector2.Distance(TimeLapseLayout.BoardSlot(id), end[id].At), 0f, 0.5f);
        }
    }

    /// <summary>Stage 1 with some drops made and then left, entered again; the tray it was shuffled into.</summary>
    private static (PuzzleHarness Again, int[] Tray, MemoryProgressStore Progress) Resumed(Action<MemoryProgressStore>? meanwhile = null, int drops = 20)
    {
        // One store serves both games, which is the only way the second one learns of the first
        // one's drops.
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 1 });
        var tray = game.TrayOrder();
        // Plays the first `drops` moves of a fixed order; `Finish` must be given the same number
        // to play exactly the rest.
        game.Solve(PieceMoves.CornerGroupFirst()[..drops]);
        game.Step(30);
        // Runs between the two games, so a test can change or remove what was saved before the
        // second game reads it.
        meanwhile?.Invoke(progress);
        // The other seed keeps a fresh shuffle from passing for the kept one: a match with `tray`
        // has to come from the store.
        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 99 });
        return (again, tray, progress);
    }

    /// <summary>
    /// Plays the moves that `Resumed` left, 16 of 36 by default, and waits for the result screen. A
    /// different `drops` than the one given there would repeat or miss pieces.
    /// </summary>
    private static void Finish(PuzzleHarness game, int drops = 20)
    {
        game.Solve(PieceMoves.CornerGroupFirst()[drops..]);
        game.RunUntilState(PuzzleStates.Result, 400);
    }

    /// <summary>
    /// The record must join both sittings: 20 drops from before the break and 16 after it, on one
    /// clock that never runs back.
    /// </summary>
    [Fact]
    public void A_resumed_stage_replays_from_the_shuffled_tray_with_the_drops_before_the_break()
    {
        var (again, tray, _) = Resumed();
        Assert.True(again.Ctrl.Resumed);
        Finish(again);
        var record = RecorderOf(again).Record!;

        for (var slot = 0; slot < tray.Length; slot++) Assert.Equal(PiecePlace.Tray(slot), record.Start[tray[slot]]);
        Assert.Equal(36, record.Steps.Count);
        Assert.True(record.Steps.Zip(record.Steps.Skip(1)).All(p => p.First.Seconds <= p.Second.Seconds), "drop times go backwards");
        // The board at the break is one of the moments shown: 20 pieces placed, 16 in the tray.
        Assert.Contains(record.Steps, s => s.Places.Skip(1).Count(p => !p.InTray) == 20 && s.Places.Skip(1).Count(p => p.InTray) == 16);
        var end = record.PlacesAfter(record.Steps.Count);
        Assert.All(Enumerable.Range(1, 36), id => Assert.InRange(Vector2.Distance(TimeLapseLayout.BoardSlot(id), end[id].At), 0f, 0.5f));
    }

    // Leaving with a piece in hand writes the state of the last drop again with a later clock: its solve still belongs to it.
    [Fact]
    public void A_stage_left_with_a_piece_in_hand_still_replays_from_the_shuffled_tray()
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 1 });
        var tray = game.TrayOrder();
        game.Solve(PieceMoves.CornerGroupFirst()[..20]);
        game.Step(30);
        // The move after the 20 already made, so this piece still lies in the tray and can be
        // picked up.
        var held = PieceMoves.CornerGroupFirst()[20];
        game.BringIntoView(held);
        game.Press(game.At(held));
        game.MoveFinger(new Vector2(600f, 1100f));
        // Pressed and moved but never released: the clock runs on for 60 frames with no new drop
        // before the window closes.
        game.Step(60);
        game.Host.CloseWindow();

        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 99 });
        Assert.True(again.Ctrl.Resumed);
        Finish(again);

        var record = RecorderOf(again).Record!;
        for (var slot = 0; slot < tray.Length; slot++) Assert.Equal(PiecePlace.Tray(slot), record.Start[tray[slot]]);
        // `Finish` starts again with the held piece, so all 36 drops are made; one step more is
        // accepted.
        Assert.InRange(record.Steps.Count, 36, 37);
    }

    // What the time-lapse does without a usable solve from before the break: it starts from the resumed board.
    [Theory]
    [InlineData("another state", false)]
    [InlineData("damaged", true)]
    [InlineData("gone", false)]
    public void Without_a_usable_solve_from_before_the_break_the_replay_starts_from_the_resumed_board(string kind, bool setAside)
    {
        var name = KeptSolve.NameOf(1);
        var (again, _, progress) = Resumed(p =>
        {
            // Works on a copy that is saved back under the same name. The read comes first in all
            // three cases, so the first game must have kept a solve.
            var kept = new Dictionary<string, int>(p.Read(name)!, StringComparer.Ordinal);
            // Raising the number makes the solve belong to a state other than the saved one. It is
            // then ignored without being set aside, whereas an entry that lacks a key counts as
            // damaged and is.
            if (kind == "another state") kept["state"]++;
            else if (kind == "damaged") kept.Remove("start.1.slot");
            if (kind == "gone") p.Drop(name);
            else p.Save(name, kept);
        });
        Assert.True(again.Ctrl.Resumed);
        Finish(again);
        var record = RecorderOf(again).Record!;

        // Index 0 belongs to no piece but is counted here too, so it has to read as lying in the
        // tray for the 20 to come out.
        Assert.Equal(20, record.Start.Count(p => !p.InTray));
        // Only the drops after the break are known: 36 less the 20 already on the board.
        Assert.Equal(16, record.Steps.Count);
        Assert.Equal(setAside, progress.SetAsideStates.Any(s => s.Name == name));
    }

    // A stage resumed one piece short once showed that piece alone in the band's top-left corner.
    [Theory]
    [InlineData(35)]
    [InlineData(20)]
    public void The_pieces_left_in_a_resumed_tray_are_shown_in_the_middle_of_the_tray_band(int drops)
    {
        // Without the kept solve the record starts from the resumed board, so its start holds just
        // the pieces left: one after 35 drops, 16 after 20.
        var (again, _, _) = Resumed(p => p.Drop(KeptSolve.NameOf(1)), drops);
        Finish(again, drops);
        var view = ViewOf(again);
        var record = RecorderOf(again).Record!;

        again.Host.Click(view.Button);

        var inTray = Enumerable.Range(1, 36).Where(id => record.Start[id].InTray).Select(id => view.Pieces[id].LocalPosition).ToList();
        Assert.Equal(36 - drops, inTray.Count);
        // The middle of the band under the play area, turned from the layout's coordinates into
        // the view's local ones, in which the pieces are placed.
        var band = TimeLapseView.LocalOf(new Vector2(TimeLapseLayout.Width / 2f, TimeLapseLayout.PlayHeight + TimeLapseLayout.TrayHeight / 2f));
        // Compares the midpoint of the outermost pieces, which works for any number of them; for a
        // single piece it is that piece's own position.
        Assert.Equal(band.X, (inTray.Min(p => p.X) + inTray.Max(p => p.X)) / 2f, 0.5f);
        Assert.Equal(band.Y, (inTray.Min(p => p.Y) + inTray.Max(p => p.Y)) / 2f, 0.5f);
        Assert.True(inTray.All(a => inTray.All(b => a == b || Vector2.Distance(new(a.X, a.Y), new(b.X, b.Y)) >= TimeLapseLayout.TraySlot - 0.01f)), "two tray pieces share a slot");
    }

    /// <summary>
    /// A kept solve is of use only together with a saved state of its stage. The first half removes
    /// that state and expects the solve to go at the next start; the second clears the stage and
    /// expects the same.
    /// </summary>
    [Fact]
    public void A_solve_left_behind_by_a_stage_with_no_saved_state_is_dropped_and_a_clear_drops_the_kept_one()
    {
        var (again, _, progress) = Resumed(p => p.Drop(StageProgress.NameOf(1)));
        Assert.False(again.Ctrl.Resumed);
        Assert.False(progress.Has(KeptSolve.NameOf(1)));

        var (cleared, _, kept) = Resumed();
        // Makes sure there is a solve to drop, or the last check would prove nothing.
        Assert.True(kept.Has(KeptSolve.NameOf(1)));
        Finish(cleared);
        Assert.False(kept.Has(KeptSolve.NameOf(1)));
    }

    /// <summary>
    /// 500 drops two seconds apart are more than the schedule may show, so it has to pick among
    /// them while keeping the first and last moments and the full playback time.
    /// </summary>
    [Fact]
    public void The_schedule_spreads_a_solve_over_the_playback_time_and_samples_a_long_one()
    {
        // 37 places because the array is indexed by piece id from 1 to 36.
        var start = new PiecePlace[37];
        var record = new SolveRecord(start);
        for (var i = 1; i <= 500; i++) record.Add(new SolveStep(i * 2f, 1, start));

        var schedule = record.Schedule();

        Assert.Equal(SolveRecord.MostFrames, schedule.Count);
        Assert.Same(record.Start, schedule[0].Places);
        Assert.Same(record.Steps[^1].Places, schedule[^1].Places);
        Assert.Equal(0f, schedule[0].At);
        Assert.Equal(SolveRecord.PlaybackSeconds, schedule[^1].At, 0.001f);
        Assert.True(schedule.Zip(schedule.Skip(1)).All(p => p.First.At < p.Second.At));
    }

    /// <summary>
    /// Entry 0 of the schedule is the untouched tray and entry i the moment after drop i, which the
    /// indexes below rely on.
    /// </summary>
    [Fact]
    public void Idle_time_before_the_first_drop_and_a_long_pause_are_cut_to_a_few_usual_gaps()
    {
        var start = new PiecePlace[37];
        var record = new SolveRecord(start);
        // 30 s looking at the tray, 35 drops a second apart with a two-minute pause after the tenth.
        var at = 30f;
        // Drops fall at 30 to 39 s, then at 159 to 184 s, so the pause lies between drops 10 and
        // 11.
        for (var i = 1; i <= 36; i++)
        {
            record.Add(new SolveStep(at, i, start));
            at += i == 10 ? 120f : 1f;
        }

        var schedule = record.Schedule();

        var firstDrop = schedule[1].At;
        var pause = schedule[11].At - schedule[10].At;
        // The gap between drops 2 and 3, one second in the solve, is the measure for the two long
        // ones.
        var usual = schedule[3].At - schedule[2].At;
        Assert.True(firstDrop <= SolveRecord.LongestGapInUsualGaps * usual + 0.01f, $"the empty board stays {firstDrop:0.00} s of {SolveRecord.PlaybackSeconds} s");
        Assert.True(pause <= SolveRecord.LongestGapInUsualGaps * usual + 0.01f, $"the pause stays {pause:0.00} s, a usual gap {usual:0.00} s");
        Assert.Equal(SolveRecord.PlaybackSeconds, schedule[^1].At, 0.001f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(17)]
    [InlineData(36)]
    public void Every_tray_piece_of_the_time_lapse_lies_within_the_tray_and_its_own_slot(int stage)
    {
        // Uses the real piece shapes, since tabs reach past a piece's square and could cross into
        // the next slot.
        var meshes = PieceMeshes.Make(stage);
        for (var slot = 0; slot < 36; slot++)
        {
            var id = slot + 1;
            var (centre, scale) = TimeLapseLayout.Where(PiecePlace.Tray(slot), PiecePlace.Tray(slot));
            var v = meshes[id].Vertices;
            // Mesh y is up, the time-lapse picture's y is down.
            var left = centre.X + v.Min(p => p.X) * scale;
            var right = centre.X + v.Max(p => p.X) * scale;
            // Turning y over also swaps the extremes: a highest vertex at 100 with scale 0.5 puts
            // the top edge 50 above the centre.
            var top = centre.Y - v.Max(p => p.Y) * scale;
            var bottom = centre.Y - v.Min(p => p.Y) * scale;
            Assert.True(left >= 0f && right <= TimeLapseLayout.Width && top >= TimeLapseLayout.PlayHeight && bottom <= TimeLapseLayout.Height,
                $"stage {stage}, piece {id} in slot {slot} spans {left:0}..{right:0} x {top:0}..{bottom:0}, over the tray's edge");
            // Only the sides are held to the slot: column 2 runs from 2 to 3 slot widths. Up and
            // down, the piece need only stay within the tray.
            var column = slot % TimeLapseLayout.TrayColumns;
            Assert.True(left >= column * TimeLapseLayout.TraySlot && right <= (column + 1) * TimeLapseLayout.TraySlot,
                $"stage {stage}, piece {id} reaches into its neighbour's slot");
        }
    }

    /// <summary>
    /// The 36 drops at 2, 4 to 72 s make 36 equal gaps, counting the one before the first drop, so
    /// each gets a 36th of the playback time.
    /// </summary>
    [Fact]
    public void A_steady_solve_keeps_its_rhythm()
    {
        var start = new PiecePlace[37];
        var record = new SolveRecord(start);
        for (var i = 1; i <= 36; i++) record.Add(new SolveStep(i * 2f, i, start));
        var schedule = record.Schedule();
        for (var i = 1; i < schedule.Count; i++) Assert.Equal(SolveRecord.PlaybackSeconds / 36f, schedule[i].At - schedule[i - 1].At, 0.001f);
    }

    [Fact]
    public void The_result_screen_button_plays_the_solve_from_the_tray_to_the_picture_in_about_ten_seconds()
    {
        var (game, _) = Cleared(withKeys: false);
        var view = ViewOf(game);
        Assert.True(view.Button.ActiveInHierarchy);
        Assert.False(view.Overlay.ActiveSelf);

        game.Host.Click(view.Button);
        Assert.True(view.Playing);
        Assert.True(view.Overlay.ActiveInHierarchy);
        // The click itself may run frames, so the replay can already be at the first drop.
        Assert.InRange(view.ShownMoment, 0, 1);
        Assert.All(Enumerable.Range(1, 36), id => Assert.Equal(TimeLapseLayout.TrayScale, view.Pieces[id].LocalScale.X, 0.001f));

        // Five seconds at 60 frames each; the replay must be under way but neither at its start
        // nor at its end by then.
        game.Step(60 * 5);
        var halfway = view.ShownMoment;
        Assert.InRange(halfway, 2, 35);

        // Moment 36 is the board after the last drop. The positions are read here, before the hold
        // time runs out and the overlay closes.
        game.Host.StepUntil(() => view.ShownMoment == 36, 60 * 6);
        for (var id = 1; id <= 36; id++)
        {
            var (centre, _) = TimeLapseLayout.Where(PiecePlace.Play(TimeLapseLayout.BoardSlot(id)), PiecePlace.Tray(0));
            var local = view.Pieces[id].LocalPosition;
            Assert.InRange(Vector2.Distance(TimeLapseView.LocalOf(centre), new Vector2(local.X, local.Y)), 0f, 0.5f);
        }
        // The finished picture stays for `HoldSeconds`; half a second more is allowed before the
        // replay must have closed itself.
        game.Host.StepUntil(() => !view.Playing, (int)(60 * (TimeLapseView.HoldSeconds + 0.5f)));
        Assert.False(view.Overlay.ActiveSelf);
        Assert.True(game.Ctrl.ResultOBJ.ActiveSelf);
    }

    [Fact]
    public void The_back_key_ends_the_replay_without_asking_to_quit()
    {
        var (game, _) = Cleared(withKeys: false);
        var view = ViewOf(game);
        game.Host.Click(view.Button);
        game.Step(30);

        // Pressed half a second in, while the replay still runs: the key must be used up by the
        // replay and not reach the quit dialog.
        game.PressBack();

        Assert.False(view.Playing);
        Assert.False(game.Ctrl.ExitDialog.ActiveSelf);
    }

    /// <summary>
    /// Gives the path of the written file, or throws what the export threw. The export must have
    /// begun, and no frames are stepped during the wait, so it has to finish without them.
    /// </summary>
    private static async Task<string> Written(PuzzleHarness game) => await RecorderOf(game).Export!.WaitAsync(TimeSpan.FromMinutes(2));

    /// <summary>Mean difference per channel between the animation's board square and the stage picture.</summary>
    private static double BoardDifference(ApngReader png, byte[] frame, int stage, PuzzleHarness game)
    {
        // The height is dropped and the width used for both directions below, which holds for
        // square stage pictures.
        var (pw, _, picture) = game.Engine.Resources.ReadPixels(ContentCatalog.StagePicture(stage))!.Value;
        // Pixels of the animation per unit of the layout, by which the board's place and size are
        // scaled.
        var k = png.Width / TimeLapseLayout.Width;
        var side = (int)(TimeLapseLayout.BoardSide * k);
        var left = (int)MathF.Ceiling((TimeLapseLayout.BoardCentre.X - TimeLapseLayout.BoardSide / 2f) * k);
        var top = (int)MathF.Ceiling((TimeLapseLayout.BoardCentre.Y - TimeLapseLayout.BoardSide / 2f) * k);
        double sum = 0;
        var n = 0;
        // The square's rim is left out: piece edges are smoothed into the board there.
        for (var y = 2; y < side - 2; y++)
        {
            for (var x = 2; x < side - 2; x++)
            {
                // Pixels lie row by row, four bytes each, so this is the first byte of the pixel.
                var a = ((top + y) * png.Width + left + x) * 4;
                // Takes the picture's pixel under the centre of the board pixel: with a side of
                // 100 and a picture 400 wide, x = 10 gives 10.5 / 100 * 400 = 42.
                var sx = (int)((x + 0.5f) / side * pw);
                var sy = (int)((y + 0.5f) / side * pw);
                var b = (sy * pw + sx) * 4;
                // Three of the four bytes are compared and `n` grows by three, so the result is a
                // mean per channel from 0 to 255.
                for (var c = 0; c < 3; c++) sum += Math.Abs(frame[a + c] - picture[b + c]);
                n += 3;
            }
        }
        return sum / n;
    }

    [Fact]
    public async Task The_animation_has_a_frame_for_the_tray_and_each_drop_and_ends_on_the_finished_picture()
    {
        var (game, _) = Cleared(withKeys: false);
        var file = await Written(game);
        var png = ApngReader.Read(await File.ReadAllBytesAsync(file));
        var record = RecorderOf(game).Record!;

        Assert.Equal(record.Steps.Count + 1, png.Frames.Count);
        Assert.True(new FileInfo(file).Length <= TimeLapseRenderer.MostBytes);
        Assert.Equal(TimeLapseRenderer.SizeAt(TimeLapseRenderer.FirstScale), (png.Width, png.Height));
        // The last frame is left out of the sum, as its delay is the hold on the finished picture
        // and comes on top of the playback time.
        Assert.Equal(SolveRecord.PlaybackSeconds, png.DelaysSeconds.SkipLast(1).Sum(), 0.05);
        Assert.Equal(TimeLapseRenderer.HoldMilliseconds / 1000.0, png.DelaysSeconds[^1]);
        Assert.InRange(BoardDifference(png, png.Frames[^1], 6, game), 0, 10);
        // Shows that the measure can tell the boards apart; without it, a low difference on the
        // last frame would mean little.
        Assert.True(BoardDifference(png, png.Frames[0], 6, game) > 30, "the empty board already looks like the picture");
    }

    [Fact]
    public async Task The_share_post_keeps_the_animation_beside_the_result_picture()
    {
        var (game, _) = Cleared(withKeys: false);
        // Waits for the finished file before sharing, as the post can only take along an animation
        // that is there.
        var animation = await File.ReadAllBytesAsync(await Written(game));
        game.Step(2);

        game.Click("ShareButton");
        game.Click("ShareButton");

        var post = SocialPost.Load(DiskDataFiles.Instance, Path.Combine(game.Host.Platform.DataFolder, SocialKit.PostsFolderName, "1"));
        Assert.True(File.Exists(post.PicturePath));
        Assert.Equal(animation, File.ReadAllBytes(Path.Combine(post.Folder, SocialPost.AnimationFile)));
    }

    [Fact]
    public async Task A_time_lapse_that_cannot_be_written_is_logged_and_the_post_keeps_the_picture_alone()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 6 });
        // A folder with the animation's file name stands in the way, so the file cannot be put
        // there.
        Directory.CreateDirectory(Path.Combine(game.Host.Platform.DataFolder, TimeLapseExport.FileName));
        game.PlayToClear();
        game.RunUntilState(PuzzleStates.Result, 400);

        // Accepts any exception type and awaits it here, so the failure is over before the post is
        // made.
        await Assert.ThrowsAnyAsync<Exception>(() => RecorderOf(game).Export!.WaitAsync(TimeSpan.FromMinutes(2)));
        game.Step(2);
        game.Click("ShareButton");
        game.Click("ShareButton");

        Assert.Contains(game.Host.Log.Lines, l => l.Contains("the time-lapse could not be written", StringComparison.Ordinal));
        var post = Path.Combine(game.Host.Platform.DataFolder, SocialKit.PostsFolderName, "1");
        Assert.True(File.Exists(Path.Combine(post, SocialPost.PictureFile)));
        Assert.False(File.Exists(Path.Combine(post, SocialPost.AnimationFile)));
        // A failed export must not leave its partial file behind.
        Assert.Empty(Directory.GetFiles(game.Host.Platform.DataFolder, "*.part"));
    }

    [Fact]
    public async Task The_animation_waits_for_the_result_picture_and_a_capture_that_fails_holds_it_back_only_so_long()
    {
        var written = PuzzleHarness.Playing(new PuzzleRun { Stage = 6 });
        written.PlayToClear();
        // The recorder is finished at the clear, before the result state; this is the stretch in
        // which the export must still hold back.
        written.Host.StepUntil(() => RecorderOf(written).Finished, 400);
        written.Step(10);
        // Still behind the white flash: the result picture is not taken yet, nor the animation begun.
        Assert.Null(RecorderOf(written).Export);
        written.RunUntilState(PuzzleStates.Result, 400);
        written.Host.StepUntil(() => RecorderOf(written).Export is not null, 60);
        Assert.True(File.Exists(written.Ctrl.imgPath));
        Assert.True(File.Exists(await Written(written)));

        var failed = PuzzleHarness.Playing(new PuzzleRun { Stage = 6 });
        // Set before the clear, so the capture of the result picture is the one that fails.
        failed.Host.Platform.FailCaptures = true;
        failed.PlayToClear();
        failed.Host.StepUntil(() => RecorderOf(failed).Finished, 400);
        failed.RunUntilState(PuzzleStates.Result, 400);
        // With no picture to wait for, the export starts after its longest delay; the limit is
        // that delay plus one second, in frames.
        failed.Host.StepUntil(() => RecorderOf(failed).Export is not null, (int)(60 * (SolveRecorder.MostExportDelaySeconds + 1)));
        Assert.False(File.Exists(failed.Ctrl.imgPath));
        Assert.True(File.Exists(await Written(failed)));
    }

    [Fact]
    public void Closing_the_game_right_after_the_clear_still_writes_the_animation()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 6 });
        game.PlayToClear();
        game.Host.StepUntil(() => RecorderOf(game).Finished, 400);
        // Two frames after the clear is before the result screen, so closing has to start the
        // export itself.
        game.Step(2);

        game.Host.CloseWindow();

        // Checked without waiting: the export must be complete by the time `CloseWindow` returns.
        Assert.True(RecorderOf(game).Export is { IsCompletedSuccessfully: true });
        Assert.True(File.Exists(Path.Combine(game.Host.Platform.DataFolder, TimeLapseExport.FileName)));
    }
}

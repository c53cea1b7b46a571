/*
 * Follows a stage from its clearing move to the next scene: the white flash, the saved records,
 * the result screen and its buttons. PlayToClear stops at the flash and RunToResult goes on until
 * the buttons work, so a test picks the one that leaves it at the moment it examines. The states
 * pass in the order WhiteFlash, WhiteAway, ResultShot, ResultOpen, Result, and input stays off
 * until the last. Settings and progress stores are passed in where a test prepares earlier records
 * or reads what the clear wrote.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;
using Tessera.Game.Title;

namespace Tessera.Game.Tests.Puzzle;

public sealed class PuzzleResultTests
{
    [Fact]
    public void The_clear_stops_input_fixes_the_time_and_starts_the_white_flash()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 4 });
        var ctrl = game.Ctrl;

        game.PlayToClear(61.2345f);
        // The time is kept in whole milliseconds with the rest dropped: 61.2345 s is 61234.5 ms
        // and becomes 61234.
        Assert.Equal(61234, ctrl.EndTime);
        Assert.False(ctrl.EventSystem.ActiveSelf);
        Assert.Equal(PuzzleStates.WhiteFlash, PuzzleCtrl.UI_Scene);
        // The flash is timed from the frame of the clear itself, so it starts at its beginning.
        Assert.Equal(game.Now, PuzzleCtrl.FadeTime);
        Assert.True(PuzzleCtrl.FadeFlag);
        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        Assert.Equal(ContentCatalog.SePuzzleSuccess, game.Effects()[^1]);
        Assert.True(ctrl.ClassAdmob!.Banner!.Destroyed);
    }

    [Fact]
    public void A_window_closed_during_the_white_flash_keeps_the_clear_and_its_time()
    {
        var settings = new MemorySettingsStore();
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 4, Settings = settings, Progress = progress });

        game.PlayToClear(61.2345f);
        Assert.Equal(PuzzleStates.WhiteFlash, PuzzleCtrl.UI_Scene);
        // Closing here comes before the result screen is reached, so the record must already have
        // been written at the clear, and quitting must not save the finished stage as one in
        // progress.
        game.Ctrl.OnApplicationQuit();

        Assert.Equal(1, settings.GetInt(StageRecords.ClearKey(4), 0));
        Assert.Equal(61234, settings.GetInt(StageRecords.TimeKey(4), StageRecords.NoRecord));
        Assert.False(progress.Has(StageProgress.NameOf(4)));
    }

    [Fact]
    public void The_flash_hides_the_play_area_behind_the_result_screen_and_then_hands_input_back()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 4 });
        var ctrl = game.Ctrl;
        game.PlayToClear();

        // The play area is swapped for the result screen on entering this state, while the white
        // frame is fully opaque, so the change is not seen.
        game.RunUntilState(PuzzleStates.WhiteAway, 90);
        Assert.True(ctrl.ResultOBJ.ActiveSelf);
        Assert.False(ctrl.PieceBoxOBJ.ActiveSelf);
        Assert.All(Enumerable.Range(1, 36), i => Assert.False(ctrl.DataOBJ[i].ActiveSelf));
        Assert.Equal(1f, game.Fade.frame2!.Color.a);
        // The result screen is already active here, but its buttons must not react while it is
        // still covered.
        Assert.False(ctrl.EventSystem.ActiveSelf);

        game.RunUntilState(PuzzleStates.ResultShot, 90);
        Assert.Equal(0f, game.Fade.frame2.Color.a);
        // ResultShot and ResultOpen last one frame each, so two single steps lead to Result.
        game.Step();
        Assert.Equal(PuzzleStates.ResultOpen, PuzzleCtrl.UI_Scene);
        game.Step();
        Assert.Equal(PuzzleStates.Result, PuzzleCtrl.UI_Scene);
        Assert.True(ctrl.EventSystem.ActiveSelf);
        Assert.False(ctrl.FadeOBJ.ActiveSelf);
    }

    [Fact]
    public void A_piece_still_in_the_tray_keeps_the_stage_going_after_the_frame_lock()
    {
        var game = PuzzleHarness.Playing();
        // Piece 8 stays in the tray while the other 35 are joined and locked, which is as near to
        // a clear as play can get.
        game.PlayAllBut(8);

        var ctrl = game.Ctrl;
        Assert.True(ctrl.CenterFlag);
        Assert.Equal(1, ctrl.ContentOBJ.ChildCount);
        Assert.Equal(PuzzleStates.Playing, PuzzleCtrl.UI_Scene);
        // Called directly to show that the check itself refuses, and not only that nobody asked
        // it.
        ctrl.Clearcheck();
        Assert.Equal(PuzzleStates.Playing, PuzzleCtrl.UI_Scene);
    }

    [Fact]
    public void A_last_piece_put_down_apart_from_the_picture_does_not_clear()
    {
        var game = PuzzleHarness.Playing();
        game.PlayAllBut(8);

        // Between the board and the tray, far from its neighbours: it lies alone with the tray empty.
        game.DropAt(8, new System.Numerics.Vector2(540f, 560f));
        // An empty tray alone is not a clear: the piece must also be joined to the picture, and
        // here it is not.
        Assert.Equal(0, game.Ctrl.ContentOBJ.ChildCount);
        Assert.Equal(0, game.Ctrl.answer);
        Assert.Equal(PuzzleStates.Playing, PuzzleCtrl.UI_Scene);
        Assert.True(game.Ctrl.EventSystem.ActiveSelf);

        // Put where it belongs, it joins the locked picture and the stage ends.
        var from = game.ScreenCentre(game.Piece(8));
        game.Host.Drag(from, game.BoardSlot(8), 4);
        Assert.Equal(PuzzleStates.WhiteFlash, PuzzleCtrl.UI_Scene);
    }

    /// <summary>
    /// A tie is no new record: 83456 against 83456 keeps the time and shows no badge. Negative
    /// values count as no record, although as plain numbers they would beat any clear.
    /// </summary>
    public static TheoryData<int?, int, int, bool> Records => new()
    {
        // stored best before, clear time, best time after, badge shown
        { null, 83456, 83456, true },
        { 83456, 83456, 83456, false },
        { 70000, 83456, 70000, false },
        { 90000, 83456, 83456, true },
        // A stored best no clear could leave (a hand-edited file) is no record: the clear replaces it.
        { -1, 83456, 83456, true },
        { int.MinValue, 83456, 83456, true },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_records_keep_the_best_time_and_always_the_cleared_flag(int? storedBest, int clearTime, int bestAfter, bool badge)
    {
        var settings = new Engine.Persistence.MemorySettingsStore();
        if (storedBest is { } best) settings.SetInt("stage12time", best);
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 12, Settings = settings });
        // The extra 0.4 ms guards against the cut to whole milliseconds: 83.456 as a float may lie
        // just below the value and come out as 83455, while 83.4564 gives 83456.
        game.PlayToClear(clearTime / 1000f + 0.0004f);
        Assert.Equal(clearTime, game.Ctrl.EndTime);
        // The records and the badge are settled by the time the result screen first appears, so
        // there is no need to run on to Result.
        game.RunUntilState(PuzzleStates.WhiteAway, 90);

        Assert.Equal(1, settings.GetInt("stage12clear", 0));
        Assert.Equal(bestAfter, settings.GetInt("stage12time", StageRecords.NoRecord));
        Assert.Equal(badge, game.Ctrl.NewRecodeOBJ.ActiveSelf);
    }

    // Two writes in the clear's frame once let a kill or a full disk between them keep the clear without its time.
    [Fact]
    public void A_clear_with_a_new_best_writes_the_flag_and_the_time_in_one_write()
    {
        var settings = new WriteCounter();
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 12, Settings = settings });
        game.PlayToClear(83.4564f);
        game.RunUntilState(PuzzleStates.WhiteAway, 90);

        // Single fails on two matching entries as well as on none, so the flag and the time must
        // have arrived together.
        var write = Assert.Single(settings.Writes, keys => keys.Any(k => k.StartsWith("stage12", StringComparison.Ordinal)));
        // Sorted first, because the order of the keys within one write does not matter.
        Assert.Equal(["stage12clear", "stage12time"], write.Order(StringComparer.Ordinal));
        Assert.Equal(83456, settings.GetInt("stage12time", 0));
    }

    /// <summary>A store that keeps the keys of each write it was asked for, one entry a write.</summary>
    private sealed class WriteCounter : ISettingsStore
    {
        /// <summary>
        /// Holds the values, so reads behave as in the ordinary memory store and only writes are
        /// recorded on top.
        /// </summary>
        private readonly Engine.Persistence.MemorySettingsStore _values = new();

        public List<string[]> Writes { get; } = [];

        public int GetInt(string key, int defaultValue) => _values.GetInt(key, defaultValue);

        public bool HasKey(string key) => _values.HasKey(key);

        public void DeleteAll() => _values.DeleteAll();

        /// <summary>
        /// Passed on as a batch of one, so a lone SetInt counts as a write too: two calls leave two
        /// entries, one SetInts call with two keys leaves one.
        /// </summary>
        public void SetInt(string key, int value) => SetInts([(key, value)]);

        public void SetInts(IReadOnlyList<(string Key, int Value)> values)
        {
            Writes.Add([.. values.Select(v => v.Key)]);
            foreach (var (key, value) in values) _values.SetInt(key, value);
        }
    }

    [Fact]
    public void A_clear_of_no_record_length_or_more_stores_no_best_time()
    {
        var settings = new Engine.Persistence.MemorySettingsStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 5, Settings = settings });
        // 10001 s is 10,001,000 ms, above the NoRecord value that stands for no time, so storing
        // it could not be told from having none.
        game.RunToResult(10001f);
        Assert.True(game.Ctrl.EndTime > StageRecords.NoRecord);
        Assert.Equal(1, settings.GetInt("stage5clear", 0));
        Assert.False(settings.HasKey("stage5time"));
        Assert.False(game.Ctrl.NewRecodeOBJ.ActiveSelf);
        // The display stops at its highest value; the real time would be 166 minutes and 41
        // seconds.
        Assert.Equal("59:59.9", game.ShownTime(game.Ctrl.ResultTimeOBJ));
    }

    [Fact]
    public void The_result_screen_shows_the_clear_time()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 3 });
        game.RunToResult(83.4565f);
        // 83.4565 s is one minute and 23.4565 s. The tenths are cut and not rounded, as rounding
        // would show 23.5.
        Assert.Equal("01:23.4", game.ShownTime(game.Ctrl.ResultTimeOBJ));
    }

    /// <summary>
    /// The search starts after the current stage and wraps from 36 to 1. In the second row it
    /// passes 6 to 36, then 1 and 2, and stops at 3; stage 5 is missing from the list because the
    /// run itself clears it.
    /// </summary>
    public static TheoryData<int, int[], int> NextStages => new()
    {
        // current stage, stages cleared before this clear, expected next stage
        { 36, [], 1 },
        { 5, Enumerable.Range(1, 36).Where(s => s != 3 && s != 5).ToArray(), 3 },
        { 10, [11, 12, 14], 13 },
        { 34, [35, 36, 1], 2 },
    };

    [Theory]
    [MemberData(nameof(NextStages))]
    public void Next_goes_to_the_first_stage_after_this_one_not_yet_cleared(int stage, int[] cleared, int expected)
    {
        var settings = new Engine.Persistence.MemorySettingsStore();
        foreach (var s in cleared) settings.SetInt(StageRecords.ClearKey(s), 1);
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = stage, Settings = settings });
        game.RunToResult();

        game.Click("NextButton");
        Assert.Equal(expected, PuzzleCtrl.NextStageLevel);
    }

    /// <summary>
    /// Several seeds are tried because a single draw could miss the current stage by luck.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void With_every_stage_cleared_next_draws_another_stage_at_random(int seed)
    {
        var settings = new Engine.Persistence.MemorySettingsStore();
        for (var s = 1; s <= 36; s++) settings.SetInt(StageRecords.ClearKey(s), 1);
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 7, Settings = settings, Seed = seed });
        game.RunToResult();

        game.Click("NextButton");
        Assert.InRange(PuzzleCtrl.NextStageLevel, 1, 36);
        Assert.NotEqual(7, PuzzleCtrl.NextStageLevel);
    }

    [Fact]
    public void Next_fades_the_music_out_and_reloads_on_the_chosen_stage()
    {
        // With nothing else cleared, the stage after 36 is 1, which is the stage the reload is
        // checked for below.
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 36 });
        game.RunToResult();
        var ctrl = game.Ctrl;

        game.Click("NextButton");
        Assert.Equal(PuzzleStates.LeaveForNextStage, PuzzleCtrl.UI_Scene);
        Assert.True(PuzzleCtrl.FadeFlag);
        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        Assert.Equal(game.Now, PuzzleCtrl.FadeTime);

        // The state is FadeIn again after the reload, so the change of controller object marks the
        // moment. The old controller is then asked for its volume, since the new one has its own
        // sound.
        game.Host.StepUntil(() => game.Ctrl != ctrl, 60);
        Assert.Equal(0f, ctrl.ClassSound!.Volume);
        Assert.Equal(1, PuzzleCtrl.StageLevel);
        Assert.Equal(PuzzleStates.FadeIn, PuzzleCtrl.UI_Scene);
        Assert.Equal(ContentCatalog.StagePicture(1), game.Ctrl.PuzzleImage!.Path);
        game.RunUntilState(PuzzleStates.Playing);
    }

    [Fact]
    public void Stage_select_fades_out_and_asks_for_the_title_scene()
    {
        var game = PuzzleHarness.Playing();
        game.RunToResult();
        var ctrl = game.Ctrl;

        game.Click("SelectButton");
        Assert.Equal(PuzzleStates.LeaveForSelect, PuzzleCtrl.UI_Scene);
        Assert.True(ctrl.FadeOBJ.ActiveSelf);
        Assert.True(PuzzleCtrl.FadeFlag);

        // Caught before the title is requested, so that its last value can still be read
        // afterwards.
        var fade = game.Fade;
        game.RunUntilTitleRequested();
        Assert.Equal(1f, fade.alfa);
        Assert.Equal(0f, ctrl.ClassSound!.Volume);
        // This state opens the stage select, where the menu's title button asks for the title page
        // instead.
        Assert.Equal(TitleStates.SelectFromTitle, TitleCtrl.UI_Scene);
        Assert.Equal(game.Now, TitleCtrl.FadeTime);
    }

    [Fact]
    public void The_result_buttons_cannot_be_pressed_before_the_result_screen_is_ready()
    {
        var game = PuzzleHarness.Playing();
        game.PlayToClear();
        game.RunUntilState(PuzzleStates.WhiteAway, 90);

        game.Click("NextButton");
        // The click may take frames, so the state is allowed to move on within the flash's own
        // sequence. Had the button worked, the state would be LeaveForNextStage. The range relies
        // on the state numbers rising in play order.
        Assert.InRange(PuzzleCtrl.UI_Scene, PuzzleStates.WhiteAway, PuzzleStates.ResultShot);
    }
}

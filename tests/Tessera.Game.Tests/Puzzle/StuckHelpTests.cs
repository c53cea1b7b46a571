/*
 * Exercises the two aids a stuck player can switch on in a stage: a faint ghost picture, and a
 * tray filter that leaves just the rim pieces. Each test starts a stage through PuzzleHarness,
 * drives it with keys, clicks and drags, and reads the result from StuckHelp, the tray or the
 * stores. GhostShown says whether the ghost is on now, while GhostUsed stays set once it was shown
 * and keeps the clear's time from counting as a best. Language changes and retries replace the
 * controller, so its help has to be fetched again afterwards. Tests of a resumed stage hand one
 * MemoryProgressStore to several harnesses in turn.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

public sealed class StuckHelpTests
{
    /// <summary>
    /// Goes through the current Ctrl on every call, so a value kept from before a rebuild or retry
    /// belongs to the old stage.
    /// </summary>
    private static StuckHelp HelpOf(PuzzleHarness g) => g.Ctrl.Help!;

    /// <summary>
    /// Hands back the Picture object itself, which lets Assert.Same tell an on face from an off
    /// face by reference.
    /// </summary>
    private static Picture? PictureOf(SceneObject obj) => obj.RequireComponent<Image>().Picture;

    [Fact]
    public void Ghost_and_edge_filter_start_off_and_toggle_with_their_keys_and_buttons()
    {
        var game = PuzzleHarness.Playing();
        var help = HelpOf(game);
        Assert.False(help.GhostOBJ.ActiveSelf);
        Assert.False(help.EdgeFilterOn);
        Assert.Equal(36, game.TrayOrder().Length);

        // The key turns the ghost on and the button turns it off, which shows that both work on
        // one state; the edge filter gets the same treatment below.
        game.Host.TapKey(Key.G);
        Assert.True(help.GhostOBJ.ActiveInHierarchy);
        Assert.Same(help.GhostOn, PictureOf(help.GhostButton));
        var ghost = help.GhostOBJ.RequireComponent<Image>();
        // The alpha range keeps the ghost visible yet faint. With RaycastTarget off, presses are
        // not caught by it and can reach what lies beneath.
        Assert.InRange(ghost.Color.a, 0.1f, 0.4f);
        Assert.False(ghost.RaycastTarget);

        game.Host.Click(help.GhostButton);
        Assert.False(help.GhostOBJ.ActiveSelf);
        Assert.Same(help.GhostOff, PictureOf(help.GhostButton));

        game.Host.TapKey(Key.E);
        Assert.True(help.EdgeFilterOn);
        game.Host.Click(help.EdgeButton);
        Assert.False(help.EdgeFilterOn);
    }

    /// <summary>What the tray shows: its pieces in order, and how far it is scrolled.</summary>
    private static (string Pieces, float Scroll) TrayOf(PuzzleHarness g) =>
        (string.Join(",", g.TrayOrder()), g.Ctrl.scrollRect.HorizontalNormalizedPosition);

    // A new language builds the stage again: it is the same stage going on, so what the player set stays.
    [Theory]
    [InlineData("edge filter")]
    [InlineData("ghost")]
    [InlineData("ghost shown once")]
    [InlineData("both")]
    public void A_language_change_keeps_the_edge_filter_the_ghost_and_the_tray_as_they_were(string set)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = new MemoryProgressStore(), Seed = 3 });
        // One piece leaves the tray first, so the order compared later is that of a stage in
        // progress and not merely the one the seed deals.
        game.DragPiece(game.TrayOrder().First(StuckHelp.OnRim), new Vector2(540f, 1000f));
        if (set is "edge filter" or "both") game.Host.TapKey(Key.E);
        if (set is "ghost" or "ghost shown once" or "both") game.Host.TapKey(Key.G);
        if (set == "ghost shown once") game.Host.TapKey(Key.G);
        var view = game.Engine.Camera.RectOf(game.Ctrl.scrollRect.Owner);
        // The pointer is put on the centre of the tray's view before the wheel turns, so that the
        // scroll lands on the tray.
        game.Host.PointerMove(new Vector2(view.X + view.Width / 2f, view.Y + view.Height / 2f));
        game.Host.ScrollWheel(1f);
        game.Step();
        var tray = TrayOf(game);
        // The scroll must stand clear of both ends; at 0 or 1, a rebuilt tray that merely started
        // at an end could pass for one whose position was kept.
        Assert.InRange(tray.Scroll, 0.01f, 0.99f);
        var help = HelpOf(game);
        // GhostUsed is compared as well because "ghost shown once" differs from "edge filter" in
        // more than the filter: its ghost is off again, giving (false, false, true).
        var before = (help.EdgeFilterOn, help.GhostShown, help.GhostUsed);

        game.Click("MenuButton");
        game.Ctrl.ReloadInLanguage();
        game.Step(60);

        help = HelpOf(game);
        Assert.Equal(before, (help.EdgeFilterOn, help.GhostShown, help.GhostUsed));
        Assert.Same(help.EdgeFilterOn ? help.EdgeOn : help.EdgeOff, PictureOf(help.EdgeButton));
        Assert.Same(help.GhostShown ? help.GhostOn : help.GhostOff, PictureOf(help.GhostButton));
        Assert.Equal(help.GhostShown, help.GhostOBJ.ActiveSelf);
        Assert.Equal(tray.Pieces, TrayOf(game).Pieces);
        Assert.Equal(tray.Scroll, TrayOf(game).Scroll, 0.001f);

        // A retry is a new start: both are off again. The settings page the language was chosen on closes first.
        game.PressBack();
        // Retry swaps the controller, and UI_Scene is read from the class, not from one
        // controller. The wait therefore asks for both a different Ctrl and the Playing state, or
        // the old stage could satisfy it at once.
        var rebuilt = game.Ctrl;
        game.Click("RetryButton");
        game.Host.StepUntil(() => game.Ctrl != rebuilt && PuzzleCtrl.UI_Scene == PuzzleStates.Playing, 600);
        Assert.Equal((false, false, false), (HelpOf(game).EdgeFilterOn, HelpOf(game).GhostShown, HelpOf(game).GhostUsed));
    }

    // The ghost's price belongs to the stage, not to one sitting: left and entered again, it is still owed.
    [Theory]
    [InlineData("shown before a drop, window closed")]
    [InlineData("shown before a drop, killed")]
    [InlineData("shown after the last drop, killed")]
    public void A_ghost_shown_before_a_break_still_costs_the_clear_its_time(string way)
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 3 });
        var piece = game.TrayOrder()[0];
        // In the "after" case no drop follows the ghost, so its use has to reach the progress
        // store by itself. In the "before" cases a later drop must not lose it.
        if (way.StartsWith("shown after", StringComparison.Ordinal)) game.DragPiece(piece, new Vector2(540f, 1000f));
        game.Host.TapKey(Key.G);
        // The second tap hides the ghost again: GhostUsed stays true while GhostShown is false,
        // and that pair is what the resumed stage must show.
        game.Host.TapKey(Key.G);
        if (way.StartsWith("shown before", StringComparison.Ordinal)) game.DragPiece(piece, new Vector2(540f, 1000f));
        Assert.True(HelpOf(game).GhostUsed);
        // The "killed" cases skip this call, so nothing saved on closing can help them; the store
        // must already hold the ghost's use.
        if (way.EndsWith("closed", StringComparison.Ordinal)) game.Host.CloseWindow();

        // A second harness on the same store stands for the next sitting. Its seed differs, 99
        // against 3, so Resumed has to come from the stored progress.
        var again = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 99 });

        Assert.True(again.Ctrl.Resumed);
        Assert.True(HelpOf(again).GhostUsed);
        Assert.False(HelpOf(again).GhostShown);
        Assert.False(again.Ctrl.BestTimeCounts());

        // A retry is a new attempt, which owes nothing.
        again.Click("MenuButton");
        var before = again.Ctrl;
        again.Click("RetryButton");
        again.Host.StepUntil(() => again.Ctrl != before && PuzzleCtrl.UI_Scene == PuzzleStates.Playing, 600);
        Assert.False(HelpOf(again).GhostUsed);
        // Opening the store once more shows that the retry cleared the debt in the saved progress
        // too, not just in the running stage.
        var third = PuzzleHarness.Playing(new PuzzleRun { Progress = progress, Seed = 5 });
        Assert.False(HelpOf(third).GhostUsed);
    }

    [Fact]
    public void The_first_showing_of_the_ghost_tells_its_price_and_later_ones_do_not()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Language = SystemLanguage.Korean });
        var notice = game.Scene.Find("Notice")!;
        game.Host.TapKey(Key.G);
        Assert.True(notice.ActiveInHierarchy, "showing the ghost said nothing of its price");
        Assert.Equal(HelpContent.GhostRule(ContentCatalog.Korea), PictureOf(notice)?.Path);

        // Sixty steps make a second. The cast drops any fraction of a step, and the two extra
        // steps carry the clock past the end of the notice.
        game.Step((int)(StuckHelp.GhostRuleSeconds * 60) + 2);
        Assert.False(notice.ActiveSelf);
        // The ghost is still on from the first tap, so this tap hides it and the next shows it a
        // second time, now without the notice.
        game.Host.TapKey(Key.G);
        game.Host.TapKey(Key.G);
        Assert.True(HelpOf(game).GhostShown);
        Assert.False(notice.ActiveSelf);
    }

    [Fact]
    public void The_ghost_button_stays_in_reach_while_a_piece_is_held_and_clear_of_the_held_pieces_display()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Width = 540, Height = 960 });
        var help = HelpOf(game);
        var id = game.TrayOrder()[1];
        game.Host.PointerDown(game.At(id));
        game.Step();
        game.Host.PointerMove(new Vector2(270f, 500f));
        game.Step();
        Assert.True(game.Ctrl.CenterOBJ.ActiveSelf);
        Assert.True(help.GhostButton.ActiveInHierarchy, "the held piece's display pushed the ghost button away");

        var camera = game.Engine.Camera;
        var button = camera.RectOf(help.GhostButton);
        var display = camera.RectOf(game.Ctrl.CenterOBJ);
        // Two rectangles overlap only if they do so on both axes. The comparisons are strict, so a
        // button ending at X 50 beside a display starting at X 50 is clear of it.
        var overlaps = button.X < display.Right && display.X < button.Right && button.Y < display.Top && display.Y < button.Top;
        Assert.False(overlaps, "the ghost button lies under the held piece's display");
    }

    [Fact]
    public void The_edge_filter_leaves_only_rim_pieces_in_the_tray_and_gives_the_rest_back_in_their_order()
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Seed = 7 });
        var before = game.TrayOrder();

        game.Host.TapKey(Key.E);
        var shown = game.TrayOrder();
        // A stage has 36 pieces; in a six by six grid the rim holds 4 × 6 − 4 = 20 of them, which
        // leaves 16 inner ones hidden.
        Assert.Equal(20, shown.Length);
        Assert.All(shown, id => Assert.True(StuckHelp.OnRim(id), $"piece {id} is no rim piece"));
        // Where keeps the source order, so this equality checks the order of the shown pieces as
        // well as which ones they are.
        Assert.Equal(before.Where(StuckHelp.OnRim), shown);

        game.Host.TapKey(Key.E);
        Assert.Equal(before, game.TrayOrder());
    }

    [Fact]
    public void An_inner_piece_put_back_in_the_tray_while_the_filter_is_on_stays_out_of_sight_until_it_goes_off()
    {
        var game = PuzzleHarness.Playing();
        var inner = game.PiecesInView().First(id => !StuckHelp.OnRim(id));
        // The inner piece has to be out on the play area before the filter goes on, since the
        // filter would hide it in the tray and leave nothing to drag.
        game.DropAt(inner, game.BoardSlot(15));
        Assert.True(game.OnPlayArea(inner));

        game.Host.TapKey(Key.E);
        game.DropAt(inner, game.ScreenCentre(game.Ctrl.PieceBoxOBJ));
        game.Step();
        Assert.DoesNotContain(inner, game.TrayOrder());
        Assert.False(game.Piece(inner).ActiveInHierarchy);

        game.Host.TapKey(Key.E);
        Assert.Contains(inner, game.TrayOrder());
        Assert.True(game.Piece(inner).ActiveInHierarchy);
    }

    [Fact]
    public void The_help_keys_do_nothing_while_the_menu_is_open()
    {
        var game = PuzzleHarness.Playing();
        game.Click("MenuButton");
        game.Host.TapKey(Key.G);
        game.Host.TapKey(Key.E);
        Assert.False(HelpOf(game).GhostShown);
        Assert.False(HelpOf(game).EdgeFilterOn);
    }

    /// <summary>
    /// Each run is cleared at 30 seconds, stored as 30000. Without the ghost that sets a first best
    /// or beats 90000; with it, 90000 stays although 30000 is better, and a missing record stays
    /// missing. The third row hides the ghost before the clear and still loses the time.
    /// </summary>
    public static TheoryData<bool, bool, int, int, bool> Clears => new()
    {
        // ghost shown, ghost still on at the clear, best before, best after, note shown
        { false, false, StageRecords.NoRecord, 30000, false },
        { true, true, StageRecords.NoRecord, StageRecords.NoRecord, true },
        { true, false, 90000, 90000, true },
        { false, false, 90000, 30000, false },
    };

    [Theory]
    [MemberData(nameof(Clears))]
    public void A_clear_after_the_ghost_was_shown_keeps_the_clear_but_not_the_time(bool shown, bool stillOn, int bestBefore, int bestAfter, bool note)
    {
        var settings = new MemorySettingsStore();
        // For NoRecord the key is left unwritten, as on a first play; the read at the end then
        // falls back to NoRecord by its default.
        if (bestBefore != StageRecords.NoRecord) settings.SetInt(StageRecords.TimeKey(2), bestBefore);
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = 2, Settings = settings });
        if (shown) game.Host.TapKey(Key.G);
        if (shown && !stillOn) game.Host.TapKey(Key.G);

        game.RunToResult(30f);

        Assert.Equal(1, settings.GetInt(StageRecords.ClearKey(2), 0));
        Assert.Equal(bestAfter, settings.GetInt(StageRecords.TimeKey(2), StageRecords.NoRecord));
        Assert.Equal(note, HelpOf(game).GhostNote.ActiveInHierarchy);
        // The new-record sign follows the saved time: it shows in the first and last rows, where
        // the ghost stayed unused and 30000 was stored.
        Assert.Equal(!shown && bestAfter == 30000, game.Ctrl.NewRecodeOBJ.ActiveSelf);
        Assert.False(HelpOf(game).GhostOBJ.ActiveInHierarchy);
        Assert.False(HelpOf(game).GhostButton.ActiveInHierarchy);
        Assert.False(HelpOf(game).EdgeButton.ActiveInHierarchy);
    }
}

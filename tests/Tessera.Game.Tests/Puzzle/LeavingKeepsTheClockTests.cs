/*
 * Leaves a running stage in several ways and compares the clock at that moment with the one in the
 * progress store. The store outlives the game, so a second game booted on it shows whether the
 * saved time is taken up again. Leave performs the chosen way and returns the live clock, and
 * Saved reads the stored one, both in milliseconds. Other tests cover a piece still in hand and
 * the first frame after a resume.
 */
using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>
/// However a stage is left, its state is written with the clock as it stood, so that coming back never
/// takes time off it; and a resumed stage shows that time from its first frame.
/// </summary>
public sealed class LeavingKeepsTheClockTests
{
    /// <summary>
    /// Each text selects a case in Leave, except "focus loss", which runs the default branch; a new
    /// text without its own case would therefore be tested as a focus loss.
    /// </summary>
    public static TheoryData<string> Ways => new() { "window close", "exit dialog", "menu to title", "language change", "focus loss" };

    [Theory]
    [MemberData(nameof(Ways))]
    public void Coming_back_resumes_the_clock_where_the_stage_was_left(string way)
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress });
        game.DragPiece(5, new Vector2(500f, 1000f));
        game.DragPiece(9, new Vector2(300f, 900f));
        var afterDrops = Saved(progress);
        // Five seconds of thought after the last drop.
        game.Step(300);

        var left = Leave(game, way);

        // 300 frames are 5000 ms. The gap makes the next check meaningful, since a clock saved
        // only at the last drop would be about five seconds short.
        Assert.True(left - afterDrops > 4900, $"the stage was left at {left} ms, the last drop at {afterDrops} ms");
        // The 20 ms allowed is slightly more than one frame of 16.7 ms.
        Assert.InRange(Saved(progress), left - 20, left + 20);
        var again = PuzzleHarness.Boot(new PuzzleRun { Progress = progress, Seed = 7 });
        again.RunUntilState(PuzzleStates.Playing);
        again.Step();
        var shown = (int)((again.Now - again.Ctrl.StartTime) * 1000f);
        // The lower bound has no slack, so resuming may not take time off, while the upper one
        // leaves room for a few frames of play.
        Assert.InRange(shown, left, left + 100);
    }

    /// <summary>Leaves the stage that way and returns its clock at that moment, in milliseconds.</summary>
    private static int Leave(PuzzleHarness game, string way)
    {
        // Reads the clock anew at each call and cuts it to whole milliseconds, so 5.0167 s gives
        // 5016.
        int Clock() => (int)((game.Now - game.Ctrl.StartTime) * 1000f);
        switch (way)
        {
            case "window close":
            {
                var clock = Clock();
                game.Host.CloseWindow();
                return clock;
            }
            case "exit dialog":
            {
                game.PressBack();
                var clock = Clock();
                game.Click("Yes");
                Assert.True(game.Host.Platform.QuitCalled);
                return clock;
            }
            case "menu to title":
            {
                // An open menu holds the time scale at 0, so the clock read next stays valid
                // through the click and the frames that follow.
                game.Click("MenuButton");
                var clock = Clock();
                game.Click("TitleButton");
                game.RunUntilTitleRequested();
                return clock;
            }
            case "language change":
            {
                game.Click("MenuButton");
                var clock = Clock();
                // Calls the controller directly, with no button pressed, then runs 60 frames so
                // that the reload takes place before the store is read.
                game.Ctrl.ReloadInLanguage();
                game.Step(60);
                return clock;
            }
            default:
            {
                var clock = Clock();
                game.Host.SetFocused(false);
                return clock;
            }
        }
    }

    /// <summary>
    /// Reads stage 1 only and fails if nothing has been saved for it, so a drop or a leaving must
    /// come first.
    /// </summary>
    private static int Saved(MemoryProgressStore progress) => progress.Read(StageProgress.NameOf(1))![StageProgress.ClockKey];

    [Fact]
    public void A_stage_left_with_a_piece_in_hand_keeps_the_pieces_of_the_last_drop_and_the_clock_of_the_leaving()
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress });
        game.DragPiece(5, new Vector2(500f, 1000f));
        var dropped = progress.Read(StageProgress.NameOf(1))!;
        game.Step(120);
        game.Press(game.At(5));
        // The finger is never lifted, so the piece is still in hand when the window closes.
        game.MoveFinger(new Vector2(600f, 1100f));
        var clock = (int)((game.Now - game.Ctrl.StartTime) * 1000f);

        game.Host.CloseWindow();

        var saved = progress.Read(StageProgress.NameOf(1))!;
        Assert.InRange(saved[StageProgress.ClockKey], clock - 20, clock + 20);
        // Entries are sorted by key to make the comparison independent of storage order, and the
        // clock is left out because it must differ.
        Assert.Equal(dropped.Where(kv => kv.Key != StageProgress.ClockKey).OrderBy(kv => kv.Key),
            saved.Where(kv => kv.Key != StageProgress.ClockKey).OrderBy(kv => kv.Key));
    }

    [Fact]
    public void A_resumed_stage_shows_its_saved_time_from_the_first_frame()
    {
        var progress = new MemoryProgressStore();
        var game = PuzzleHarness.Playing(new PuzzleRun { Progress = progress });
        game.Step(600);
        game.DragPiece(5, new Vector2(500f, 1000f));
        var saved = Saved(progress);
        // Builds minutes, seconds and tenths by whole division: 72345 ms gives 1, 72 % 60 = 12 and
        // 723 % 10 = 3, thus "01:12.3".
        var expected = $"{saved / 60000:00}:{saved / 1000 % 60:00}.{saved / 100 % 10}";

        var again = PuzzleHarness.Boot(new PuzzleRun { Progress = progress });
        again.Step();

        Assert.Equal(expected, again.ShownTime(again.Ctrl.TimeOBJ));
        Assert.NotEqual("00:00.0", expected);
    }
}

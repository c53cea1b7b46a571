/*
 * Takes the focus from the window and gives it back, then compares the shown clock, the music and
 * the game time before and after. Steps go on while the focus is away, so a clock that ignored the
 * pause would move.
 */
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>The window losing the focus, or being minimised, pauses the stage: its clock and its music wait for the player.</summary>
public sealed class PuzzleFocusTests
{
    [Fact]
    public void The_stage_clock_and_music_stand_still_while_the_window_is_not_focused()
    {
        var game = PuzzleHarness.Playing();
        var time = game.Ctrl.TimeOBJ;
        game.Step(62);
        Assert.Equal("00:01.0", game.ShownTime(time));
        var music = game.Host.Audio.Music;
        Assert.NotNull(music);

        game.Host.SetFocused(false);
        // Nine seconds of frames pass, none of which may reach the clock.
        game.Step(60 * 9);
        Assert.Equal("00:01.0", game.ShownTime(time));
        Assert.True(music.Paused, "the music plays on while the window is not focused");

        game.Host.SetFocused(true);
        game.Step(60);
        // 62 frames before and 60 after make 2.03 s of play.
        Assert.Equal("00:02.0", game.ShownTime(time));
        Assert.False(music.Paused);
        // The same music object must carry on, not a newly started one.
        Assert.Same(music, game.Host.Audio.Music);
    }

    [Fact]
    public void Losing_the_focus_twice_needs_one_return_and_a_menu_pause_stays_after_it()
    {
        var game = PuzzleHarness.Playing();
        game.Host.SetFocused(false);
        // Losses are not counted: a single return ends the pause however many came before.
        game.Host.SetFocused(false);
        game.Host.SetFocused(true);
        Assert.False(game.Engine.ApplicationPaused);

        // Stops time as an open menu does; regaining the focus must not set it running again.
        game.Engine.Time.TimeScale = 0f;
        game.Host.SetFocused(false);
        game.Host.SetFocused(true);
        var before = game.Now;
        game.Step(30);
        Assert.Equal(before, game.Now);
    }
}

/*
 * Checks how `PointerTracker` turns the raw button into the hold the game sees, and how it
 * converts mouse positions to screen positions. `Next` is called once per frame and remembers
 * earlier frames, so each sequence uses one tracker of its own from start to end. `Canceled` then
 * tells whether that latest call ended a hold because the focus was lost.
 */
using System.Numerics;
using Tessera.Desktop.Input;

namespace Tessera.Desktop.Tests.Input;

public sealed class PointerTrackerTests
{
    // Each frame: button down, window focused, pointer inside the window -> held as the game sees it.
    public static TheoryData<string, (bool Down, bool Focused, bool Inside, bool Held)[]> Sequences => new()
    {
        { "press and release inside", [(true, true, true, true), (true, true, true, true), (false, true, true, false)] },
        { "drag out and release outside", [(true, true, true, true), (true, true, false, true), (false, true, false, false)] },
        { "focus lost while held", [(true, true, true, true), (true, false, true, false), (true, true, true, false), (false, true, true, false)] },
        { "press outside, then move in", [(true, true, false, false), (true, true, true, false), (false, true, true, false), (true, true, true, true)] },
        { "press while unfocused", [(true, false, true, false), (true, true, true, false)] },
    };

    /// <summary>
    /// A hold that was refused or lost does not resume while the button stays down. After a focus
    /// loss, or a press outside, the button must be released and pressed again inside.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void A_hold_begins_inside_and_ends_on_release_or_focus_loss(string name, (bool Down, bool Focused, bool Inside, bool Held)[] frames)
    {
        var tracker = new PointerTracker();
        for (var i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            Assert.True(f.Held == tracker.Next(f.Down, f.Focused, f.Inside), $"{name}: frame {i}");
        }
    }

    /// <summary>
    /// The flag lasts for a single frame. If release and focus loss arrive together, the focus loss
    /// decides and the hold counts as given up.
    /// </summary>
    public static TheoryData<string, (bool Down, bool Focused)[], bool[]> Endings => new()
    {
        { "let go", [(true, true), (false, true)], [false, false] },
        { "focus lost while held", [(true, true), (true, false), (false, false)], [false, true, false] },
        { "let go as the focus went", [(true, true), (false, false)], [false, true] },
        { "pressed while unfocused", [(true, false), (false, false)], [false, false] },
    };

    [Theory]
    [MemberData(nameof(Endings))]
    public void Only_a_hold_the_lost_focus_ends_is_given_up(string name, (bool Down, bool Focused)[] frames, bool[] canceled)
    {
        var tracker = new PointerTracker();
        for (var i = 0; i < frames.Length; i++)
        {
            // `Next` has to run first, since `Canceled` describes the frame just passed to it.
            tracker.Next(frames[i].Down, frames[i].Focused, insideWindow: true);
            Assert.True(canceled[i] == tracker.Canceled, $"{name}: frame {i}");
        }
    }

    /// <summary>
    /// The row is flipped as height - 1 - y: with a height of 480, row 100 becomes 379 and row 0
    /// becomes 479. Columns stay as they are.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 479)]
    [InlineData(269, 479, 269, 0)]
    [InlineData(10, 100, 10, 379)]
    public void Mouse_rows_count_from_the_top_screen_rows_from_the_bottom(int mx, int my, float sx, float sy) =>
        Assert.Equal(new Vector2(sx, sy), PointerTracker.ToScreen(mx, my, 480));
}

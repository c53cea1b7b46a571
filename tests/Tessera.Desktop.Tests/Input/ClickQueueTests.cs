/*
 * Checks that clicks shorter than a frame still reach the game. Presses and releases heard by the
 * window go into `ClickQueue` through `Note`; once per frame `Next` merges them with the polled
 * button and yields one reading. `Mouse` passes that reading through `PointerTracker` into an
 * `InputState`, the chain whose result the tests inspect. Queue, tracker and state carry over from
 * frame to frame, so the frames of a sequence must run in order.
 */
using System.Globalization;
using Tessera.Desktop.Input;

namespace Tessera.Desktop.Tests.Input;

public sealed class ClickQueueTests
{
    /// <summary>
    /// Width and height of the square test window, so positions 0 to 199 are inside and 250 is
    /// outside.
    /// </summary>
    private const int Size = 200;

    // Each frame: the presses (v) and releases (^) heard since the last frame, each at 100,100 unless a
    // position follows; the polled button ("up"/"down", optionally @x,y); focus; and what the game sees:
    // D went down, U went up, H held, - nothing.
    public static TheoryData<string, (string Heard, string Polled, bool Focused, string Sees)[]> Sequences => new()
    {
        { "quick click between frames", [("v ^", "up", true, "D"), ("", "up", true, "U"), ("", "up", true, "-")] },
        { "click spanning frames", [("v", "down", true, "D"), ("", "down", true, "H"), ("^", "up", true, "U")] },
        { "polling sees the press before its event", [("", "down", true, "D"), ("v", "down", true, "H"), ("^", "up", true, "U"), ("", "up", true, "-")] },
        { "polling sees the release before its event", [("v", "down", true, "D"), ("", "up", true, "U"), ("^", "up", true, "-")] },
        { "press, then release outside", [("v", "down", true, "D"), ("", "down@250,50", true, "H"), ("^250,50", "up@250,50", true, "U")] },
        { "quick click ending outside", [("v ^250,50", "up@250,50", true, "D"), ("", "up@250,50", true, "U")] },
        { "quick click starting outside", [("v250,50 ^", "up", true, "-"), ("", "up", true, "-"), ("v ^", "up", true, "D"), ("", "up", true, "U")] },
        { "double click within a frame", [("v ^ v ^", "up", true, "D"), ("", "up", true, "U"), ("", "up", true, "D"), ("", "up", true, "U"), ("", "up", true, "-")] },
        { "release and a new press within a frame", [("v", "down", true, "D"), ("^ v", "down", true, "U"), ("", "down", true, "D"), ("^", "up", true, "U")] },
        { "focus lost mid-click", [("v", "down", true, "D"), ("^", "up", false, "U"), ("", "up", true, "-")] },
        { "focus lost before a heard click plays out", [("v ^", "up", true, "D"), ("", "up", false, "U"), ("", "up", true, "-")] },
        { "quick click while unfocused", [("v ^", "up", false, "-"), ("", "up", true, "-")] },
        { "nothing heard: polling alone", [("", "down", true, "D"), ("", "down", true, "H"), ("", "up", true, "U"), ("", "up", true, "-")] },
    };

    /// <summary>
    /// At most one change of the button is played out per frame. A double click heard within one
    /// frame thus takes four frames, D U D U, although polling sees the button up throughout.
    /// </summary>
    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_press_and_release_reaches_the_game_in_a_frame_of_its_own(
        string name, (string Heard, string Polled, bool Focused, string Sees)[] frames)
    {
        var mouse = new Mouse();
        for (var i = 0; i < frames.Length; i++)
        {
            var f = frames[i];
            // The events are noted before `Frame` is called, as they were heard since the previous
            // frame. For `^250,50` the first character gives the kind and the rest the position.
            foreach (var token in f.Heard.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var (x, y) = PositionOf(token[1..]);
                mouse.Queue.Note(token[0] == 'v', x, y);
            }
            // Without an `@` the position text is empty, which `PositionOf` reads as 100,100.
            var (px, py) = PositionOf(f.Polled.Contains('@', StringComparison.Ordinal) ? f.Polled[(f.Polled.IndexOf('@', StringComparison.Ordinal) + 1)..] : "");
            var state = mouse.Frame(new ButtonReading(f.Polled.StartsWith("down", StringComparison.Ordinal), px, py), f.Focused);
            Assert.True(f.Sees == SeenAs(state), $"{name}: frame {i} saw {SeenAs(state)}, expected {f.Sees}");
        }
    }

    [Fact]
    public void A_quick_click_lands_where_it_happened_not_where_the_pointer_went()
    {
        var mouse = new Mouse();
        mouse.Queue.Note(true, 30, 40);
        mouse.Queue.Note(false, 32, 41);
        // The pointer is already at 150,160 with the button up, so only the queue still knows of
        // the press at 30,40.
        var pressed = mouse.Frame(new ButtonReading(false, 150, 160), focused: true);
        Assert.True(pressed.PointerWentDown);
        // Must be checked before the next `Frame` call, which changes the same `InputState` object
        // that `pressed` refers to.
        Assert.Equal(PointerTracker.ToScreen(30, 40, Size), pressed.PointerPosition);
        var released = mouse.Frame(new ButtonReading(false, 150, 160), focused: true);
        Assert.True(released.PointerWentUp);
        Assert.Equal(PointerTracker.ToScreen(32, 41, Size), released.PointerPosition);
        // With the queue played out, the position follows the polled pointer again.
        Assert.Equal(PointerTracker.ToScreen(150, 160, Size), mouse.Frame(new ButtonReading(false, 150, 160), focused: true).PointerPosition);
    }

    private static (int X, int Y) PositionOf(string text)
    {
        if (text.Length == 0) return (100, 100);
        var parts = text.Split(',');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The two changes are tested before the hold, so a frame in which the button goes down reads
    /// as D even if it also counts as held.
    /// </summary>
    private static string SeenAs(InputState s) =>
        s.PointerWentDown ? "D" : s.PointerWentUp ? "U" : s.PointerHeld ? "H" : "-";

    /// <summary>The button's way through the window to the game, as the desktop input reads it each frame.</summary>
    private sealed class Mouse
    {
        private readonly PointerTracker _tracker = new();
        private readonly InputState _state = new();

        public ClickQueue Queue { get; } = new();

        /// <summary>
        /// Call once per frame, after noting that frame's events. The returned state is one shared
        /// object, valid only until the next call.
        /// </summary>
        public InputState Frame(ButtonReading polled, bool focused)
        {
            var b = Queue.Next(polled, focused);
            // Uses the queue's position, not the polled one: a press heard at 250,50 is outside
            // even if the pointer is back at 100,100 by the time of the frame.
            var inside = b.X >= 0 && b.Y >= 0 && b.X < Size && b.Y < Size;
            var held = _tracker.Next(b.Down, focused, inside);
            _state.Set(new InputFrame(PointerTracker.ToScreen(b.X, b.Y, Size), held));
            return _state;
        }
    }
}

/*
 * Checks recorded input as text: writing it, parsing it and playing it back. The first test drives
 * a headless host through Frames with a recorder attached, turns the recording into text and back,
 * and feeds it through a player into a fresh InputState that must read the same on each frame. The
 * others give hand-written text to the parser or player and check events, length, held state and
 * error messages. Frames count from 1, and a script's length is its end line or, without one, its
 * last event.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Platform;

public sealed class InputScriptTests
{
    /// <summary>
    /// Values such as 200.3, 0.1 and 1919.9 have no exact binary form, so a recording that rounded
    /// them in its text would fail the comparison after replay.
    /// </summary>
    private static readonly Vector2 A = new(100.125f, 200.3f);
    private static readonly Vector2 B = new(0.1f, 1919.9f);

    // One entry per frame: what the test does to the host before stepping it.
    private static readonly Action<HeadlessHost>[] Frames =
    [
        _ => { },
        h => h.PointerMove(A),
        h => h.PointerDown(A),
        h => h.PointerMove(B),
        _ => { },
        h => h.PointerUp(B),
        h => { h.PointerDown(A); h.PointerUp(B); },
        h => { h.PointerMove(A); h.ScrollWheel(-1.5f); },
        h => h.PressBack(),
        h => { h.PressBack(); h.PointerDown(B); },
        h => { h.PointerUp(A); h.PointerDown(B); },
        h => h.PointerMove(B),
        h => h.PointerUp(A),
        _ => { },
        _ => { },
    ];

    [Fact]
    public void Input_recorded_headless_replays_frame_for_frame_after_a_trip_through_text()
    {
        var host = TestHost.Run(_ => { });
        // The recorder is attached before the first frame, so that recorded frames and stepped
        // frames line up one to one.
        host.Recorder = new InputScriptRecorder();
        var seen = new List<string>();
        foreach (var act in Frames)
        {
            act(host);
            host.Step();
            // The state is read after each step and kept as text, because one-frame signals such
            // as a press or the wheel have to be compared on the very frame they occur.
            seen.Add(Reading(host.Engine.Input));
        }

        var text = host.Recorder.ToScript().ToText();
        var script = InputScript.Parse(text);
        var player = new InputScriptPlayer(script);
        var replayed = new InputState();
        var again = new List<string>();
        for (var frame = 1L; frame <= script.Length; frame++)
        {
            replayed.Set(player.Read(frame));
            again.Add(Reading(replayed));
        }

        // The last two entries of Frames do nothing, so the length matches the host's frame count
        // only if the recording also keeps idle frames after the last event.
        Assert.Equal(host.Frame, script.Length);
        Assert.Equal(seen, again);
        // Writing the parsed script again must give the same text, so parsing loses nothing that
        // the text holds.
        Assert.Equal(text, script.ToText());
    }

    [Fact]
    public void Reads_comments_blank_lines_tabs_and_crlf_and_ends_at_the_last_event_without_an_end_line()
    {
        // The two events on frame 3 show that a frame number may repeat and that events keep their
        // order within the frame.
        var script = InputScript.Parse("# made by hand\r\n\r\n3\tdown 10 20\r\n3 up 10 20\n  7 wheel 1.5 -2 3  \n9 back\n");

        Assert.Equal(
            [
                new InputEvent(3, InputEventKind.Down, new Vector2(10, 20)),
                new InputEvent(3, InputEventKind.Up, new Vector2(10, 20)),
                new InputEvent(7, InputEventKind.Wheel, new Vector2(1.5f, -2), 3),
                new InputEvent(9, InputEventKind.Back),
            ],
            script.Events);
        Assert.Equal(9, script.Length);
        // An end line sets the length by itself: the last event is on frame 5, but the script runs
        // to 40.
        Assert.Equal(40, InputScript.Parse("5 move 1 2\n40 end").Length);
    }

    [Fact]
    public void A_replay_holds_the_pointer_between_events_and_hands_skipped_frames_events_to_the_next_read()
    {
        var player = new InputScriptPlayer(InputScript.Parse("2 down 5 6\n3 wheel 7 8 1\n4 wheel 7 8 2\n10 end"));

        Assert.Equal(new InputFrame(Vector2.Zero, false), player.Read(1));
        Assert.Equal(new InputFrame(new Vector2(5, 6), true, PointerPressed: true), player.Read(2));
        // Frame 3 is skipped, so this read takes the events of both frames: the notches add up, 1
        // + 2 = 3, and the pointer takes the last position. The press was handed out on frame 2
        // and is not repeated, though the pointer stays held.
        Assert.Equal(new InputFrame(new Vector2(7, 8), true, Wheel: 3f), player.Read(4));
        Assert.False(player.Finished(9));
        // The wheel is back to zero because its notches were already handed out, while position
        // and held state carry on.
        Assert.Equal(new InputFrame(new Vector2(7, 8), true), player.Read(9));
        Assert.True(player.Finished(10));
    }

    [Theory]
    [InlineData("1 down 5", "line 1: 'down' takes x and y, got 1 value(s)")]
    [InlineData("1 wheel 5 6", "line 1: 'wheel' takes x, y and notches, got 2 value(s)")]
    [InlineData("1 back 5", "line 1: 'back' takes nothing, got 1 value(s)")]
    [InlineData("# note\n\n3 tap 1 2", "line 3: unknown event 'tap' (down, move, up, back, wheel or end)")]
    [InlineData("0 back", "line 1: frame '0' is not a whole number from 1 up")]
    [InlineData("-2 back", "line 1: frame '-2' is not a whole number from 1 up")]
    [InlineData("x move 1 2", "line 1: frame 'x' is not a whole number from 1 up")]
    [InlineData("7", "line 1: expected an event after frame 7")]
    [InlineData("5 back\n4 back", "line 2: frame 4 comes before frame 5 of an earlier line")]
    [InlineData("5 back\n3 end", "line 2: frame 3 comes before frame 5 of an earlier line")]
    [InlineData("2 move 1 NaN", "line 1: y 'NaN' is not a number")]
    [InlineData("2 move 1,5 2", "line 1: x '1,5' is not a number")]
    [InlineData("9 end\n\n10 back", "line 3: nothing may follow the 'end' line")]
    public void A_malformed_line_is_refused_by_number(string text, string message)
    {
        var e = Assert.Throws<InputScriptFormatException>(() => InputScript.Parse(text));
        Assert.Equal(message, e.Message);
    }

    [Fact]
    public void Touches_are_refused_rather_than_left_out_of_a_recording()
    {
        var host = TestHost.Run(_ => { });
        host.Recorder = new InputScriptRecorder();
        host.TouchDown(A);
        // The refusal comes when the frame is stepped, not when the touch is made, so TouchDown
        // stays outside the assertion.
        Assert.Throws<NotSupportedException>(() => host.Step());
    }

    /// <summary>
    /// InputState is one object that changes from frame to frame, so a comparison needs its values
    /// copied out. As text, a mismatch also shows which value differs.
    /// </summary>
    private static string Reading(InputState s) =>
        $"{s.PointerPosition} held={s.PointerHeld} down={s.PointerWentDown} up={s.PointerWentUp} wheel={s.Wheel} back={s.BackKeyDown}";
}

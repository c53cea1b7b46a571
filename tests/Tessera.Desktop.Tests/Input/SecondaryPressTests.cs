using Tessera.Desktop.Input;

namespace Tessera.Desktop.Tests.Input;

public sealed class SecondaryPressTests
{
    // Each frame: how many right presses the window heard since the last frame, the polled right button,
    // focus, and whether the game is told of a press that frame.
    public static TheoryData<string, (int Heard, bool PolledDown, bool Focused, bool Pressed)[]> Sequences => new()
    {
        // A touchpad's two-finger tap sends its press and release together: polling sees the button up on both frames.
        { "quick click between frames", [(1, false, true, true), (0, false, true, false)] },
        { "press held over frames", [(1, true, true, true), (0, true, true, false), (0, false, true, false)] },
        { "polling sees the press before its event", [(0, true, true, true), (1, true, true, false), (0, false, true, false)] },
        { "two quick clicks within a frame", [(2, false, true, true), (0, false, true, true), (0, false, true, false)] },
        { "quick click while unfocused", [(1, false, false, false), (0, false, true, false)] },
        { "nothing heard: polling alone", [(0, false, true, false), (0, true, true, true), (0, true, true, false), (0, false, true, false), (0, true, true, true)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Every_right_press_reaches_the_game_once(string name, (int Heard, bool PolledDown, bool Focused, bool Pressed)[] frames)
    {
        var press = new SecondaryPress();
        for (var i = 0; i < frames.Length; i++)
        {
            for (var k = 0; k < frames[i].Heard; k++) press.Note();
            Assert.True(frames[i].Pressed == press.Next(frames[i].PolledDown, frames[i].Focused), $"{name}: frame {i}");
        }
    }
}

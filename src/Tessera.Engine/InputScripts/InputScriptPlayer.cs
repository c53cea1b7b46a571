using System.Numerics;

namespace Tessera.Engine.InputScripts;

/// <summary>
/// Turns an input script back into the host's reading of the input devices, one engine frame at a time:
/// the events of frame N shape the input of frame N. The pointer stays where the last event left it.
/// </summary>
public sealed class InputScriptPlayer(InputScript script)
{
    /// <summary>The fixed step a replay runs with, the headless host's, so the game clock matches the recording.</summary>
    public const double FrameSeconds = Headless.HeadlessHost.FrameSeconds;

    private readonly InputScript _script = script ?? throw new ArgumentNullException(nameof(script));
    private int _next;
    private Vector2 _pointer;
    private bool _held;

    /// <summary>True once every event has been played and the script's length has passed.</summary>
    public bool Finished(long frame) => _next >= _script.Events.Count && frame >= _script.Length;

    /// <summary>The input of engine frame <paramref name="frame"/>; events of frames skipped over arrive with it.</summary>
    public InputFrame Read(long frame)
    {
        var pressed = false;
        var released = false;
        var back = false;
        var wheel = 0f;
        for (; _next < _script.Events.Count && _script.Events[_next].Frame <= frame; _next++)
        {
            var e = _script.Events[_next];
            switch (e.Kind)
            {
                case InputEventKind.Down:
                    (_pointer, _held, pressed) = (e.Position, true, true);
                    break;
                case InputEventKind.Up:
                    (_pointer, _held, released) = (e.Position, false, true);
                    break;
                case InputEventKind.Move:
                    _pointer = e.Position;
                    break;
                case InputEventKind.Wheel:
                    (_pointer, wheel) = (e.Position, wheel + e.Notches);
                    break;
                case InputEventKind.Back:
                    back = true;
                    break;
            }
        }
        return new InputFrame(_pointer, _held, back, wheel, null, pressed, released);
    }
}

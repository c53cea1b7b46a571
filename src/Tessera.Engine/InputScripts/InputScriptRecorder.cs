using System.Numerics;

namespace Tessera.Engine.InputScripts;

/// <summary>
/// Writes down a host's input readings as an input script: for each frame, the fewest events that
/// <see cref="InputScriptPlayer"/> turns back into the same reading. Touches have no script form.
/// </summary>
public sealed class InputScriptRecorder
{
    private readonly List<InputEvent> _events = [];
    private Vector2 _pointer;
    private bool _held;
    private long _lastFrame;

    /// <summary>Notes the reading the host gives engine frame <paramref name="frame"/>.</summary>
    public void Add(long frame, in InputFrame input)
    {
        if (frame <= _lastFrame) throw new ArgumentOutOfRangeException(nameof(frame), frame, $"frame {frame} does not follow frame {_lastFrame}");
        if (input.Touches is { Count: > 0 }) throw new NotSupportedException("touches cannot be written to an input script");
        _lastFrame = frame;
        var before = _events.Count;
        AddButton(frame, input);
        if (input.Wheel != 0f) _events.Add(new InputEvent(frame, InputEventKind.Wheel, input.PointerPosition, input.Wheel));
        else if (_events.Count == before && input.PointerPosition != _pointer) _events.Add(new InputEvent(frame, InputEventKind.Move, input.PointerPosition));
        if (input.BackPressed) _events.Add(new InputEvent(frame, InputEventKind.Back));
        (_pointer, _held) = (input.PointerPosition, input.PointerHeld);
    }

    /// <summary>The script so far, as long as the frames noted.</summary>
    public InputScript ToScript() => new(_events, _lastFrame);

    // A press and a release in one frame replay in the order that leaves the button as the reading has it.
    private void AddButton(long frame, in InputFrame input)
    {
        var pressed = input.PointerPressed || input.PointerHeld && !_held;
        var released = input.PointerReleased || !input.PointerHeld && _held;
        var down = new InputEvent(frame, InputEventKind.Down, input.PointerPosition);
        var up = new InputEvent(frame, InputEventKind.Up, input.PointerPosition);
        if (pressed && released) _events.AddRange(input.PointerHeld ? [up, down] : [down, up]);
        else if (pressed) _events.Add(down);
        else if (released) _events.Add(up);
    }
}

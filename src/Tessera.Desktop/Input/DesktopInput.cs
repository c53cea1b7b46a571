using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Tessera.Desktop.Input;

/// <summary>Reads the mouse (with the clicks heard between frames), the wheel, the Escape key (the game's Back key), the game's other keys and the touch screen once per frame.</summary>
public sealed class DesktopInput(int screenWidth, int screenHeight, bool touchScreen)
{
    private int _width = screenWidth;
    private int _height = screenHeight;

    /// <summary>The window's client area changed size: pointer positions are flipped and bounded by the new one.</summary>
    public void Resize(int width, int height) => (_width, _height) = (width, height);

    private const float WheelNotch = 120f;

    private readonly PointerTracker _pointer = new();
    private readonly List<Engine.Core.Touch> _touches = [];
    private int _lastWheel = int.MinValue;
    private int _lastHorizontalWheel = int.MinValue;
    private bool _escapeWasDown;
    private bool _escapeTapped;
    private bool _enterWasDown;
    private bool _enterTapped;
    private readonly Queue<(Engine.Core.Key Key, bool Shift)> _keys = new();

    /// <summary>Presses and releases heard between frames; the window fills it when SDL lets it listen.</summary>
    public ClickQueue Clicks { get; } = new();

    /// <summary>Presses of the right button heard between frames; the window fills it with <see cref="Clicks"/>.</summary>
    public SecondaryPress RightPresses { get; } = new();

    /// <summary>Where the window's mouse events last put the pointer; the window fills it with <see cref="Clicks"/>.</summary>
    public PointerMotion Motion { get; } = new();

    /// <summary>
    /// A key event from the window: a tap quicker than one frame still reaches the game. The game's keys
    /// reach it one a frame, in the order heard, each with the Shift state it was pressed with, so that a
    /// slow frame neither loses a tap nor reorders Tab and Enter.
    /// </summary>
    public void NoteKeyDown(Keys key)
    {
        if (key == Keys.Escape) _escapeTapped = true;
        // Alt+Enter belongs to the window (full screen), not to the game.
        if (key == Keys.Enter && AltDown(Keyboard.GetState())) return;
        if (key == Keys.Enter) _enterTapped = true;
        if (KeyMapping.GameKey(key) is { } k) _keys.Enqueue((k, ShiftDown(Keyboard.GetState())));
    }

    public InputFrame Read(bool focused)
    {
        var mouse = Mouse.GetState();
        var (x, y) = Motion.Position(mouse.X, mouse.Y);
        var button = Clicks.Next(new ButtonReading(mouse.LeftButton == ButtonState.Pressed, x, y), focused);
        var inside = button.X >= 0 && button.Y >= 0 && button.X < _width && button.Y < _height;
        var held = _pointer.Next(button.Down, focused, inside);
        var keys = Keyboard.GetState();
        var escapeDown = keys.IsKeyDown(Keys.Escape);
        var back = (escapeDown && !_escapeWasDown || _escapeTapped) && focused;
        _escapeWasDown = escapeDown;
        _escapeTapped = false;
        var enterDown = keys.IsKeyDown(Keys.Enter) && !AltDown(keys);
        var confirm = (enterDown && !_enterWasDown || _enterTapped) && focused;
        _enterWasDown = enterDown;
        _enterTapped = false;
        var shift = ShiftDown(keys);
        Engine.Core.Key[]? pressed = null;
        if (focused && _keys.TryDequeue(out var next))
        {
            pressed = [next.Key];
            shift = next.Shift;
        }
        if (!focused) _keys.Clear();
        var secondary = RightPresses.Next(mouse.RightButton == ButtonState.Pressed, focused);
        return new InputFrame(PointerTracker.ToScreen(button.X, button.Y, _height), held, back,
            focused ? WheelOf(mouse) : 0f, touchScreen ? ReadTouches() : null, ConfirmPressed: confirm, Keys: pressed, Shift: shift,
            SecondaryPressed: secondary, PointerCanceled: _pointer.Canceled);
    }

    private static bool AltDown(KeyboardState keyboard) => keyboard.IsKeyDown(Keys.LeftAlt) || keyboard.IsKeyDown(Keys.RightAlt);

    private static bool ShiftDown(KeyboardState keyboard) => keyboard.IsKeyDown(Keys.LeftShift) || keyboard.IsKeyDown(Keys.RightShift);

    /// <summary>Wheel notches this frame; turning the wheel down (or right) moves the content left.</summary>
    private float WheelOf(MouseState mouse)
    {
        if (_lastWheel == int.MinValue)
        {
            _lastWheel = mouse.ScrollWheelValue;
            _lastHorizontalWheel = mouse.HorizontalScrollWheelValue;
        }
        var vertical = mouse.ScrollWheelValue - _lastWheel;
        var horizontal = mouse.HorizontalScrollWheelValue - _lastHorizontalWheel;
        _lastWheel = mouse.ScrollWheelValue;
        _lastHorizontalWheel = mouse.HorizontalScrollWheelValue;
        return Notches(vertical, horizontal);
    }

    /// <summary>
    /// The wheel's change since the last frame as the game's notches: SDL counts a turn down and a push to
    /// the left as negative, the game wants both "towards later items" (down, right) as positive.
    /// </summary>
    public static float Notches(int verticalChange, int horizontalChange) => (horizontalChange - verticalChange) / WheelNotch;

    private List<Engine.Core.Touch> ReadTouches()
    {
        _touches.Clear();
        foreach (var t in TouchPanel.GetState())
        {
            var phase = TouchMapping.PhaseOf(t);
            if (phase is null) continue;
            var p = t.Position;
            _touches.Add(new Engine.Core.Touch(t.Id, PointerTracker.ToScreen((int)p.X, (int)p.Y, _height), phase.Value));
        }
        return _touches;
    }
}

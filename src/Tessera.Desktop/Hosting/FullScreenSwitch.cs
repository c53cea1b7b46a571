using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Tessera.Desktop.Input;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// Borderless full screen on F11 or Alt+Enter, on the display the window is on, and back to the window it was.
/// A drag in progress keeps its piece under the pointer while the canvas moves and scales with the new shape.
/// </summary>
internal sealed class FullScreenSwitch(GraphicsDeviceManager graphics, WindowPlacement placement, Action followClientSize)
{
    private bool _keyHeld;

    /// <summary>Whether the window fills its display now.</summary>
    public bool IsOn => graphics.IsFullScreen;

    public void KeyDown(Keys key, GameEngine? engine, DesktopInput? input)
    {
        var alt = Keyboard.GetState().IsKeyDown(Keys.LeftAlt) || Keyboard.GetState().IsKeyDown(Keys.RightAlt);
        if (key != Keys.F11 && !(key == Keys.Enter && alt)) return;
        // A key held down repeats; one press is one switch.
        if (_keyHeld) return;
        _keyHeld = true;
        Set(!IsOn, engine, input);
    }

    public void KeyUp(Keys key)
    {
        if (key is Keys.F11 or Keys.Enter) _keyHeld = false;
    }

    /// <summary>Switches, and the back buffer, the input and the engine follow the window's new client area.</summary>
    public void Set(bool on, GameEngine? engine, DesktopInput? input)
    {
        if (on == IsOn) return;
        var held = HeldPointerOnCanvas(engine, input);
        placement.Switch(on, engine?.Time.FrameCount ?? 0);
        followClientSize();
        if (held is { } point) PutPointerOnCanvas(point, engine!, input!);
    }

    /// <summary>
    /// Where a pointer pressed for a drag lies on the game's canvas, in canvas units from its centre (y down),
    /// or null when the button is up. The canvas moves and scales with the window's new shape, the pointer
    /// does not: without a hand the held piece would jump to wherever the pointer now lies on the canvas.
    /// </summary>
    private static (float U, float V)? HeldPointerOnCanvas(GameEngine? engine, DesktopInput? input)
    {
        if (engine is null || input is null) return null;
        var mouse = Mouse.GetState();
        if (mouse.LeftButton != ButtonState.Pressed) return null;
        var (x, y) = input.Motion.Position(mouse.X, mouse.Y);
        var k = engine.Camera.PixelsPerCanvasUnit;
        return ((x - engine.Screen.Width / 2f) / k, (y - engine.Screen.Height / 2f) / k);
    }

    // The pointer goes to the same place of the canvas in the new shape, so the held piece stays under it.
    private static void PutPointerOnCanvas((float U, float V) point, GameEngine engine, DesktopInput input)
    {
        var k = engine.Camera.PixelsPerCanvasUnit;
        var x = (int)MathF.Round(engine.Screen.Width / 2f + point.U * k);
        var y = (int)MathF.Round(engine.Screen.Height / 2f + point.V * k);
        Mouse.SetPosition(x, y);
        input.Motion.Note(x, y);
    }
}

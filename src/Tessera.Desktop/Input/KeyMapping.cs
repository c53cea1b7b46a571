using Microsoft.Xna.Framework.Input;

namespace Tessera.Desktop.Input;

/// <summary>The window's keys that the game reads, as the engine names them; the keypad's Enter counts as Enter.</summary>
public static class KeyMapping
{
    public static Engine.Key? GameKey(Keys key) => key switch
    {
        Keys.Tab => Engine.Key.Tab,
        Keys.Enter => Engine.Key.Enter,
        Keys.Space => Engine.Key.Space,
        Keys.Left => Engine.Key.Left,
        Keys.Right => Engine.Key.Right,
        Keys.Up => Engine.Key.Up,
        Keys.Down => Engine.Key.Down,
        Keys.G => Engine.Key.G,
        Keys.E => Engine.Key.E,
        _ => null,
    };
}

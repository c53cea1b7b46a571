using Microsoft.Xna.Framework.Input;

namespace Tessera.Desktop.Input;

/// <summary>The window's keys that the game reads, as the engine names them; the keypad's Enter counts as Enter.</summary>
public static class KeyMapping
{
    public static Engine.Core.Key? GameKey(Keys key) => key switch
    {
        Keys.Tab => Engine.Core.Key.Tab,
        Keys.Enter => Engine.Core.Key.Enter,
        Keys.Space => Engine.Core.Key.Space,
        Keys.Left => Engine.Core.Key.Left,
        Keys.Right => Engine.Core.Key.Right,
        Keys.Up => Engine.Core.Key.Up,
        Keys.Down => Engine.Core.Key.Down,
        Keys.G => Engine.Core.Key.G,
        Keys.E => Engine.Core.Key.E,
        Keys.R => Engine.Core.Key.R,
        Keys.OemPlus or Keys.Add => Engine.Core.Key.Plus,
        Keys.OemMinus or Keys.Subtract => Engine.Core.Key.Minus,
        _ => null,
    };
}

namespace Tessera.Engine.Core;

/// <summary>The keys the game reads besides the Back key: focus moves, presses, piece moves, the help toggles, turning a piece and zooming.</summary>
public enum Key
{
    Tab,
    Enter,
    Space,
    Left,
    Right,
    Up,
    Down,
    G,
    E,
    R,
    Plus,
    Minus,
}

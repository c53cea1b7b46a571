namespace Tessera.Bench;

/// <summary>What the benchmark does to the game's window while it measures: nothing, give the focus to another window, or minimise it.</summary>
public enum WindowState
{
    Focused,
    Unfocused,
    Minimised,
}

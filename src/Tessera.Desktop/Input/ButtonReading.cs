namespace Tessera.Desktop.Input;

/// <summary>The left mouse button as one frame should see it, with the pointer in window coordinates (origin top-left).</summary>
public readonly record struct ButtonReading(bool Down, int X, int Y);

namespace Tessera.Engine.Platform;

/// <summary>The screen the game is shown on: its size in pixels, its density, and the system language.</summary>
public sealed record ScreenInfo(int Width, int Height, float Dpi, SystemLanguage Language);

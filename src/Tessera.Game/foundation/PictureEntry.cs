namespace Tessera.Game.Foundation;

/// <summary>A picture the game loads by resource path, with the pixel size the scenes lay it out at.</summary>
public readonly record struct PictureEntry(string Path, int Width, int Height);

namespace Tessera.Game.Foundation;

/// <summary>What the letterbox step found: the ratio of reference units per pixel and the bar sizes.</summary>
public readonly record struct LetterboxResult(float RATIO, float BB_SIZE, float BB_Width, float BB_Height, int BarsMade);

namespace Tessera.Game.FreePlay.Page;

/// <summary>What the player chose on the page: a picture, how many pieces, and whether pieces start turned.</summary>
public sealed record PuzzleChoice(string PicturePath, int PieceCount, bool TurnPieces);

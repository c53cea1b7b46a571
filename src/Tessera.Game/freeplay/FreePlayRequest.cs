namespace Tessera.Game.FreePlay;

/// <summary>A puzzle the player asked for: a picture file, about how many pieces, and whether pieces start turned.</summary>
public sealed record FreePlayRequest(string PicturePath, int PieceCount, bool TurnPieces);

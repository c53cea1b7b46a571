namespace Tessera.Game.FreePlay;

/// <summary>
/// A puzzle in progress as the picture page lists it: its id, the picture it was made of, the count asked
/// for, whether its pieces turn, how far it has come, and the small picture that stands for it.
/// </summary>
public sealed record SavedPuzzle(string Id, string PicturePath, int PieceCount, bool TurnPieces)
{
    public int Placed { get; init; }
    public int Total { get; init; }

    /// <summary>The saved copy of the picture (a PNG the game made), which also serves as its thumbnail.</summary>
    public string PictureFile { get; init; } = "";
}

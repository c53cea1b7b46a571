namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// One picture the page lists: a player's file (<see cref="File"/>); a stage picture, which the content
/// already holds (<see cref="StagePicture"/>, a resource path, with its file for cutting); or a puzzle in
/// progress (<see cref="Saved"/>), whose kept copy of the picture, of the size given, is its thumbnail. A
/// picture of a folder the player added names that folder (<see cref="AddedFolder"/>), so that it can be removed.
/// An added folder that shows no picture while others do stands for itself (<see cref="NoPictures"/>, its
/// <see cref="File"/> the folder), so that it can be removed too.
/// </summary>
public sealed record PageItem(string File, string? StagePicture = null, SavedPuzzle? Saved = null, int ThumbWidth = 0, int ThumbHeight = 0, string? AddedFolder = null, bool NoPictures = false);

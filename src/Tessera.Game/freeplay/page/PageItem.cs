namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// One picture the page lists: a player's file (<see cref="File"/>), or a stage picture, which the content
/// already holds (<see cref="StagePicture"/>, a resource path, with its file for cutting).
/// </summary>
public sealed record PageItem(string File, string? StagePicture = null);

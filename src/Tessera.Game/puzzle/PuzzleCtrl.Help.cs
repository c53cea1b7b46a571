namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>The ghost and the edge filter of the stage; set up with the scene.</summary>
    public StuckHelp? Help;

    /// <summary>A clear made after the ghost was shown keeps its clear flag but never becomes the best time.</summary>
    public bool BestTimeCounts() => Help is not { GhostUsed: true };
}

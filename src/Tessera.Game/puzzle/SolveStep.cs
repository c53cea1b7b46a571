namespace Tessera.Game.Puzzle;

/// <summary>One drop of a solve: when it was made on the stage clock, which piece was let go, and where every piece lay once it settled (index = piece id, 0 unused).</summary>
public sealed record SolveStep(float Seconds, int PieceId, PiecePlace[] Places);

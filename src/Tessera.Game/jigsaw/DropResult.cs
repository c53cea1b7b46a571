namespace Tessera.Game.Jigsaw;

/// <summary>What letting go of a group did: how many joins it made, the group it ended in, and whether that lies locked in place.</summary>
public readonly record struct DropResult(int Joins, int Group, bool Locked);

using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Where a piece lay after a drop: in the tray at slot <see cref="TraySlot"/> (0 is the first), or, when that
/// is -1, on the play area at <see cref="At"/>, in reference pixels from the canvas's centre, y up.
/// </summary>
public readonly record struct PiecePlace(int TraySlot, Vector2 At)
{
    public bool InTray => TraySlot >= 0;

    public static PiecePlace Tray(int slot) => new(slot, Vector2.Zero);

    public static PiecePlace Play(Vector2 at) => new(-1, at);
}

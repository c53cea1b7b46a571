using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The keyboard's way into picking, dragging and dropping: the same steps as a finger's, with the point
/// the keys chose standing in for the finger, so drops, joins and the frame lock follow the same rules.
/// </summary>
public sealed partial class PuzzleCtrl
{
    /// <summary>Picks a piece that the keyboard's focus rests on, as a press on it would.</summary>
    public void KeyPick(SceneObject piece)
    {
        ArgumentNullException.ThrowIfNull(piece);
        Hold.PickByKey(piece);
    }

    /// <summary>Moves the held piece (and its group) as a finger moved to that screen point would, within the same limits.</summary>
    public void KeyMove(Vector2 screenPoint) => Hold.Move(screenPoint);

    /// <summary>Lets go of the held piece at that screen point, as a finger lifted there would.</summary>
    public void KeyDrop(Vector2 screenPoint) => EndHold(screenPoint);

    /// <summary>
    /// Ends a hold of pieces picked from the play area without a drop: they are already back where they were
    /// picked up, so only the hold itself is undone.
    /// </summary>
    public void KeyCancelHold() => Hold.Cancel();
}

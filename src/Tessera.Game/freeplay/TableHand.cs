using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The group in the player's hand: which one it is, the table point it was taken by, how far it reaches from
/// there, and the holder that draws it carried (one object moved, however many pieces the group has). The
/// puzzle still has the group where it was picked up; it is told the new place only when the group is let go
/// or turned.
/// </summary>
public sealed class TableHand
{
    private readonly SceneObject holder;
    private HeldReach reach;

    public TableHand(SceneObject holder) => this.holder = holder;

    /// <summary>The group in hand, or -1.</summary>
    public int Group { get; private set; } = -1;

    /// <summary>The table point the group was taken by (after a turn, the point it was turned about).</summary>
    public Vector2 GrabbedAt { get; private set; }

    public bool Holds => Group >= 0;

    public void Take(JigsawPuzzle puzzle, int group, Vector2 at)
    {
        Group = group;
        GrabbedAt = at;
        reach = HeldReach.Of(puzzle, group, at);
        Rest();
    }

    /// <summary>Nothing in hand; the holder back where it draws pieces as the puzzle has them.</summary>
    public void Empty()
    {
        Group = -1;
        Rest();
    }

    /// <summary>Draws the group moved by a table offset from where it was taken.</summary>
    public void Carry(Vector2 offset) => holder.LocalPosition = new Vector3(offset.X, -offset.Y, holder.LocalPosition.Z);

    /// <summary>Carries the group a table offset further, as if the pointer had moved by it.</summary>
    public void CarryBy(Vector2 delta) => Carry(new Vector2(holder.LocalPosition.X, -holder.LocalPosition.Y) + delta);

    /// <summary>The table offset from the grab point of a pointer at a screen point, kept where the whole group
    /// stays in sight: carried onto the strips or to the window's edge, it stops with its own edge there.</summary>
    public Vector2 OffsetAt(Vector2 pointer, TableView view, int screenWidth, int screenHeight, int pieces) =>
        view.ToTable(reach.Keep(pointer, screenWidth, screenHeight, pieces, view.Zoom)) - GrabbedAt;

    /// <summary>Turns the group a quarter turn clockwise about a table point, where the grab point has been
    /// carried: the puzzle takes the group there first, so the turn is about the point under the pointer.</summary>
    public void TurnAt(JigsawPuzzle puzzle, Vector2 at)
    {
        puzzle.MoveGroup(Group, at - GrabbedAt);
        GrabbedAt = at;
        Rest();
        puzzle.TurnGroup(Group, at);
        reach = HeldReach.Of(puzzle, Group, at);
    }

    private void Rest() => holder.LocalPosition = holder.LocalPosition with { X = 0f, Y = 0f };
}

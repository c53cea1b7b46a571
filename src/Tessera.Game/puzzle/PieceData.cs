
namespace Tessera.Game.Puzzle;

/// <summary>What a piece knows about itself: its id, its neighbours in the picture and the group it belongs to.</summary>
public sealed class PieceData : Component
{
    public int PieceID;

    /// <summary>Neighbour ids by direction (TOP, LEFT, RIGHT, BOTTOM); 0 on the picture's edge.</summary>
    public int[] PieceDirection = new int[4];

    /// <summary>Index 0: locked on the board. Index k: piece k is in this piece's group. Only ever set.</summary>
    public bool[] PieceJoin = new bool[PuzzleCtrl.MAXPIECE + 1];

    public bool PiecePlace;

    /// <summary>Paints the piece's shape (its first child) with the stage picture.</summary>
    public void PieceImage(Material material) => Owner.GetChild(0).RequireComponent<MeshRenderer>().Material = material;

    // Copies made from a piece must not share its arrays.
    protected override Component CloneFor(SceneObject owner)
    {
        var copy = (PieceData)base.CloneFor(owner);
        copy.PieceDirection = (int[])PieceDirection.Clone();
        copy.PieceJoin = (bool[])PieceJoin.Clone();
        return copy;
    }
}

using Tessera.Engine;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    public void JoinAll(SceneObject obj, int mask)
    {
    }

    public void HitSelect(SceneObject PieceOBJ, List<RaycastHit2D> hit, int name)
    {
    }
}

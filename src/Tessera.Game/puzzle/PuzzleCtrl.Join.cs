
namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    private PieceJoiner? joiner;
    private StageGroups? groups;

    /// <summary>The stage's piece groups, which every piece's join flags show.</summary>
    internal StageGroups Groups => groups ??= new StageGroups(this);

    /// <summary>The joining tolerances of this window, in whole screen pixels, from the jigsaw's join band.</summary>
    private void SetJoinRanges()
    {
        var band = Board.JoinRanges();
        (RangeAvg, RangeMax, RangeMin) = (band.Across, band.Max, band.Min);
    }

    private PieceJoiner Joiner => joiner ??= new PieceJoiner(this);

    /// <summary>Looks for the piece's true neighbours in the four directions and joins those that lie in place.</summary>
    public void JoinAll(SceneObject obj, int mask) => Joiner.JoinAll(obj, Physics.Snapshot(mask));

    /// <summary>As above, against colliders gathered once for a whole group let go together.</summary>
    public void JoinAll(SceneObject obj, ColliderSnapshot pieces) => Joiner.JoinAll(obj, pieces);

    /// <summary>Examines the pieces one ray met, in order, and joins the one that belongs on that side and lies in place.</summary>
    public void HitSelect(SceneObject PieceOBJ, List<RaycastHit2D> hit, int name) => Joiner.HitSelect(PieceOBJ, hit, name);
}

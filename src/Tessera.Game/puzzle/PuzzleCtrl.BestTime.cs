using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>The plate with the stored best time, shown on the result screen when a clear did not beat it.</summary>
    public SceneObject? BestTimeOBJ;

    private void ShowStoredBest(int best)
    {
        if (BestTimeOBJ is null || best == StageRecords.NoRecord) return;
        BestTimeOBJ.SetActive(true);
        BestTimeOBJ.GetChild(0).RequireComponent<BestTimeCtrl>().TimeView(best);
    }
}

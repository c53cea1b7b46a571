
namespace Tessera.Game.Puzzle;

/// <summary>
/// A stage's piece and shadow meshes, made on a worker while something else goes on (the window opening,
/// the title's fade-out), so that the stage's set-up does not wait for the cut and its triangulation.
/// Meshes prepared for one stage are handed out once, to the next build of that stage; any other build
/// makes its own on the spot, the same way.
/// </summary>
public static class PieceMeshes
{
    private static readonly Lock Gate = new();
    private static int preparedStage;
    private static Task<Mesh[]>? prepared;

    /// <summary>Starts making the stage's meshes on a worker, unless they are already on their way.</summary>
    public static void Prepare(int stageLevel)
    {
        lock (Gate)
        {
            if (prepared is not null && preparedStage == stageLevel) return;
            preparedStage = stageLevel;
            prepared = Task.Run(() => Make(stageLevel));
        }
    }

    /// <summary>The stage's meshes: those prepared for it when there are some, else made now.
    /// Piece <c>id</c>'s mesh is at <c>id</c>, its shadow's at <c>MAXPIECE + id</c>.</summary>
    public static Mesh[] Take(int stageLevel)
    {
        Task<Mesh[]>? work = null;
        lock (Gate)
        {
            if (prepared is not null && preparedStage == stageLevel) work = prepared;
            prepared = null;
        }
        return work?.GetAwaiter().GetResult() ?? Make(stageLevel);
    }

    /// <summary>Forgets any preparation, as a new process starts (one still running is left to finish unused).</summary>
    public static void ResetClassFields()
    {
        lock (Gate)
        {
            prepared = null;
            preparedStage = 0;
        }
    }

    public static Mesh[] Make(int stageLevel)
    {
        var cut = new JigsawCut(stageLevel);
        var meshes = new Mesh[2 * PuzzleCtrl.MAXPIECE + 1];
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            meshes[id] = cut.MakeMesh(id);
            meshes[PuzzleCtrl.MAXPIECE + id] = cut.MakeMesh(id, PieceFactory.ShadowGrow);
        }
        return meshes;
    }
}

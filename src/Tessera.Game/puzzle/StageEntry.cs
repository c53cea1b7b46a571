namespace Tessera.Game.Puzzle;

/// <summary>
/// The one way into the puzzle scene, from the stage-select screen, the result screen's next stage, retry,
/// a new language and the command line alike: the stage to play in <see cref="PuzzleCtrl.StageLevel"/>,
/// the scene's state at its fade-in with the fade switched on and its clock started now. A load asked for
/// during a frame happens after it, so the scene finds these fields as they are set here.
/// </summary>
public static class StageEntry
{
    /// <summary>Asks for "Game" on the stage, entered as every way in enters it.</summary>
    public static void Enter(SceneLoader scenes, int stage, float now)
    {
        ArgumentNullException.ThrowIfNull(scenes);
        scenes.LoadScene(TesseraGame.GameSceneName);
        Prepare(stage, now);
    }

    /// <summary>The class-level fields the scene reads when it opens; for a start that boots straight into it.</summary>
    public static void Prepare(int stage, float now)
    {
        PuzzleCtrl.StageLevel = stage;
        PuzzleCtrl.UI_Scene = PuzzleStates.FadeIn;
        PuzzleCtrl.FadeFlag = true;
        PuzzleCtrl.FadeTime = now;
    }
}

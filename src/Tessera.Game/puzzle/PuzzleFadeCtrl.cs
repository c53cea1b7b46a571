/*
 * Drives the timed overlay fades by reading the static state, flag and clock on PuzzleCtrl once
 * per frame. While a fade runs, its handler computes an opacity from the time since FadeTime and
 * writes it to the black or white image. On the first frame that finds the end value already
 * reached, it instead moves the state on, calls back into the controller or loads a scene. Whoever
 * starts a fade must therefore set the state, FadeFlag and FadeTime together.
 */
using Tessera.Game.Title;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The full-screen fades of the puzzle scene: the fade-in when it opens, the white flash of a clear and
/// the fade-out before it is left. It advances the timed states of <see cref="PuzzleCtrl.UI_Scene"/>;
/// each state ends on the frame after its opacity reached its end value.
/// </summary>
public sealed class PuzzleFadeCtrl : Component
{
    public SceneObject CtrlOBJ = null!;
    public SceneObject window = null!;
    public SceneObject Whitewindow = null!;
    public Image? frame;
    public Image? frame2;
    /// <summary>
    /// One opacity serves both images, and each fade starts from what the last one left: 1 from
    /// Awake, 0 after the fade-in, 1 after the flash, 0 once the white is gone. A fade entered with
    /// its end value already here finishes at once, undrawn.
    /// </summary>
    public float alfa;
    public PuzzleCtrl? ClassPuzzle;

    public override void Awake()
    {
        frame = window.RequireComponent<Image>();
        frame2 = Whitewindow.RequireComponent<Image>();
        ClassPuzzle = CtrlOBJ.RequireComponent<PuzzleCtrl>();
        alfa = 1f;
    }

    public override void Update()
    {
        if (!PuzzleCtrl.FadeFlag || !ClassPuzzle!.UICanvas.ActiveSelf) return;
        switch (PuzzleCtrl.UI_Scene)
        {
            case PuzzleStates.FadeIn: FadeIn(); break;
            case PuzzleStates.WhiteFlash: WhiteFlash(); break;
            case PuzzleStates.WhiteAway: WhiteAway(); break;
            case PuzzleStates.LeaveForSelect or PuzzleStates.LeaveForNextStage or PuzzleStates.LeaveForTitle or PuzzleStates.LeaveForRetry: FadeOut(); break;
        }
    }

    private float Elapsed => Time.Now - PuzzleCtrl.FadeTime;

    private void FadeIn()
    {
        if (alfa > 0f)
        {
            // Runs for half a second: 0.2 s in gives 0.6, and from 0.5 s on the clamp holds 0,
            // however late the frame.
            alfa = Math.Max(0f, 1f - 2f * Elapsed);
            SetOpacity(frame!, alfa);
            return;
        }
        ClassPuzzle!.BannerViewStart();
        ClassPuzzle.FadeOBJ.SetActive(false);
        PuzzleCtrl.FadeFlag = false;
        PuzzleCtrl.UI_Scene = PuzzleStates.StartZoom;
        PuzzleCtrl.FadeTime = Time.Now;
    }

    private void WhiteFlash()
    {
        if (alfa < 1f)
        {
            alfa = Math.Min(1f, Elapsed);
            SetOpacity(frame2!, alfa);
            return;
        }
        // Set before the call, so that a state ScoreSave moves on to is not overwritten.
        PuzzleCtrl.UI_Scene = PuzzleStates.ScoreSave;
        ClassPuzzle!.ScoreSave();
    }

    private void WhiteAway()
    {
        if (alfa > 0f)
        {
            alfa = Math.Max(0f, 1f - Elapsed);
            SetOpacity(frame2!, alfa);
            return;
        }
        // Only now may the controller start the screenshot, with the white fully transparent.
        PuzzleCtrl.UI_Scene = PuzzleStates.ResultShot;
    }

    private void FadeOut()
    {
        if (alfa < 1f)
        {
            alfa = Math.Min(1f, 2f * Elapsed);
            SetOpacity(frame!, alfa);
            return;
        }
        switch (PuzzleCtrl.UI_Scene)
        {
            case PuzzleStates.LeaveForSelect: LeaveForTitle(TitleStates.SelectFromTitle); break;
            case PuzzleStates.LeaveForNextStage: Reload(PuzzleCtrl.NextStageLevel); break;
            case PuzzleStates.LeaveForTitle: LeaveForTitle(TitleStates.TitlePage); break;
            case PuzzleStates.LeaveForRetry: Reload(PuzzleCtrl.StageLevel); break;
        }
    }

    // The title scene opens on the stage-select screen or on the title page.
    private void LeaveForTitle(int titleState)
    {
        // The title's state and clock are static, so they can be set without an instance of its
        // controller.
        Scenes.LoadScene(TesseraGame.TitleSceneName);
        TitleCtrl.UI_Scene = titleState;
        TitleCtrl.FadeTime = Time.Now;
    }

    private void Reload(int stage) => StageEntry.Enter(Scenes, stage, Time.Now);

    private static void SetOpacity(Image image, float opacity) => image.Color = image.Color.WithAlpha(opacity);
}

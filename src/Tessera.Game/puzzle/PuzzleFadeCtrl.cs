using Tessera.Engine;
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
            case 1: FadeIn(); break;
            case 5: WhiteFlash(); break;
            case 7: WhiteAway(); break;
            case 11 or 12 or 13 or 14: FadeOut(); break;
        }
    }

    private float Elapsed => Time.Now - PuzzleCtrl.FadeTime;

    private void FadeIn()
    {
        if (alfa > 0f)
        {
            alfa = Math.Max(0f, 1f - 2f * Elapsed);
            SetOpacity(frame!, alfa);
            return;
        }
        ClassPuzzle!.BannerViewStart();
        ClassPuzzle.FadeOBJ.SetActive(false);
        PuzzleCtrl.FadeFlag = false;
        PuzzleCtrl.UI_Scene = 2;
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
        PuzzleCtrl.UI_Scene = 6;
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
        PuzzleCtrl.UI_Scene = 8;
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
            case 11: LeaveForTitle(1); break;
            case 12: Reload(PuzzleCtrl.NextStageLevel); break;
            case 13: LeaveForTitle(0); break;
            case 14: Reload(PuzzleCtrl.StageLevel); break;
        }
    }

    // The title scene opens on the stage-select screen (1) or on the title page (0).
    private void LeaveForTitle(int titleState)
    {
        Scenes.LoadScene(TesseraGame.TitleSceneName);
        TitleCtrl.UI_Scene = titleState;
        TitleCtrl.FadeTime = Time.Now;
    }

    private void Reload(int stage)
    {
        Scenes.LoadScene(TesseraGame.GameSceneName);
        PuzzleCtrl.UI_Scene = 1;
        PuzzleCtrl.StageLevel = stage;
        PuzzleCtrl.FadeFlag = true;
        PuzzleCtrl.FadeTime = Time.Now;
    }

    private static void SetOpacity(Image image, float opacity) => image.Color = image.Color.WithAlpha(opacity);
}

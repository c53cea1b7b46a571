using System.Numerics;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The stage's opening once the fade-in is over: the start picture zooms in for half a second and fades
/// out for one, and play begins with the clock. A stage built again in a new language skips it and opens
/// as it was left, paused under its menu. It works on the controller's fields, which keep their names.
/// </summary>
public sealed class StageOpening(PuzzleCtrl c)
{
    private FrameClock Time => c.Engine.Time;

    public void ZoomStartPicture()
    {
        var a = 2f * (Time.Now - PuzzleCtrl.FadeTime);
        if (a > 1f)
        {
            PuzzleCtrl.UI_Scene = PuzzleStates.StartPictureFade;
            PuzzleCtrl.FadeTime = Time.Now;
            a = 1f;
        }
        c.StartOBJ.LocalScale = new Vector3(a, a, 1f);
    }

    public void FadeStartPicture()
    {
        c.StartAlfa = 1f - (Time.Now - PuzzleCtrl.FadeTime);
        if (c.StartAlfa < 0f)
        {
            c.StartAlfa = 0f;
            c.StartOBJ.SetActive(false);
            BeginPlay();
        }
        c.StartColor!.Color = c.StartColor.Color.WithAlpha(c.StartAlfa);
    }

    /// <summary>
    /// The opening (fade-in, the start picture) is skipped: the stage was under way, and the clock goes on
    /// from the saved time once the menu closes.
    /// </summary>
    public void SkipIntoMenu()
    {
        PuzzleCtrl.ReenterInMenu = false;
        PuzzleCtrl.FadeFlag = false;
        c.FadeOBJ.SetActive(false);
        c.StartOBJ.SetActive(false);
        BeginPlay();
        c.BannerViewStart();
    }

    // The clock starts from the time a resumed stage was saved with.
    private void BeginPlay()
    {
        PuzzleCtrl.UI_Scene = PuzzleStates.Playing;
        c.scrollRect.Enabled = true;
        c.StartTime = Time.Now - c.ResumedSeconds;
    }
}

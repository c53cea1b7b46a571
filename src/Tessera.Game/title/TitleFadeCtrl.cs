/*
 * Runs the title scene's page changes behind a black window, one step per frame. While
 * TitleCtrl.FadeFlag is up, Update picks the row for the requested change, and Row chooses between
 * darkening, swapping and brightening from which pages are active and from alfa. Whoever raises
 * the flag must set FadeTime with it, because opacity is computed from the time since then; the
 * swaps that lead to a brightening reset it. Brighten lowers the flag once the window has cleared.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Title;

/// <summary>
/// The black fade of the title scene: it darkens the screen for half a second, swaps the pages at full
/// black, changes the music, and brightens again. What it does depends on <see cref="TitleCtrl.UI_Scene"/>.
/// </summary>
public sealed class TitleFadeCtrl : Component
{
    public SceneObject CtrlOBJ = null!;
    public SceneObject window = null!;
    private Image? frame;
    private float alfa;
    private TitleCtrl? ClassTitle;
    private SoundCtrl? ClassSound;

    // The page swaps of the rows that open a given page, made once rather than every frame of a fade.
    private Action openHowtoFromTitle = Nothing;
    private Action openAboutFromTitle = Nothing;
    private Action openAboutFromMenu = Nothing;
    private Action openHowtoFromMenu = Nothing;

    /// <summary>The window's opacity as the fade last set it.</summary>
    public float Alfa => alfa;

    public override void Awake()
    {
        // Starting at full black lets the title page brighten at once, and makes a row that leaves
        // a page swap in its first frame without darkening.
        alfa = 1f;
        frame = window.RequireComponent<Image>();
        ClassTitle = CtrlOBJ.RequireComponent<TitleCtrl>();
        ClassSound = ClassTitle.SoundOBJ.RequireComponent<SoundCtrl>();
        var t = ClassTitle;
        // The lambdas capture the TitleCtrl rather than a page, so UIHowto and UIAbout are read
        // when the swap runs.
        openHowtoFromTitle = () => OpenPageFromTitle(t.UIHowto);
        openAboutFromTitle = () => OpenPageFromTitle(t.UIAbout);
        openAboutFromMenu = () => OpenPageFromMenu(t.UIAbout);
        openHowtoFromMenu = () => OpenPageFromMenu(t.UIHowto);
    }

    public override void Update()
    {
        if (!TitleCtrl.FadeFlag) return;
        var t = ClassTitle!;
        switch (TitleCtrl.UI_Scene)
        {
            case TitleStates.TitlePage: Row(false, Nothing, t.UITitle.ActiveSelf); break;
            case TitleStates.SelectFromTitle: Row(t.UITitle.ActiveSelf, OpenSelectFromTitle, t.UISelect.ActiveSelf); break;
            // The control bar serves as both tests: BackToTitle hides it, which turns the row from
            // darkening to brightening.
            case TitleStates.BackToTitle: Row(t.CtrlOBJ.ActiveSelf, BackToTitle, !t.CtrlOBJ.ActiveSelf); break;
            // The last argument is false because the scene is being left: this row neither
            // brightens nor lowers the flag.
            case TitleStates.StartStage: Row(t.UISelect.ActiveSelf, LoadStage, false); break;
            case TitleStates.HowtoFromTitle: Row(t.UITitle.ActiveSelf, openHowtoFromTitle, t.UIHowto.ActiveSelf); break;
            case TitleStates.AboutFromTitle: Row(t.UITitle.ActiveSelf, openAboutFromTitle, t.UIAbout.ActiveSelf); break;
            case TitleStates.SelectFromMenu: Row(t.MenuOBJ.ActiveSelf, OpenSelectFromMenu, t.UISelect.ActiveSelf); break;
            case TitleStates.AboutFromMenu: Row(t.MenuOBJ.ActiveSelf, openAboutFromMenu, t.UIAbout.ActiveSelf); break;
            case TitleStates.HowtoFromMenu: Row(t.MenuOBJ.ActiveSelf, openHowtoFromMenu, t.UIHowto.ActiveSelf); break;
        }
    }

    // Darken while the page to leave is shown, swap once the window is black, then brighten on the new page.
    private void Row(bool before, Action atBlack, bool after)
    {
        // This is tested first, so a swap has to hide the object it names; otherwise it would run
        // again next frame and brightening would not begin.
        if (before)
        {
            if (alfa >= 1f) atBlack();
            else Darken();
        }
        else if (after) Brighten();
    }

    private void Darken()
    {
        // At 0.25 s after FadeTime alfa is 0.5, at 0.5 s it is 1. A late frame can overshoot, say
        // 1.04 at 0.52 s, hence the >= in Row.
        alfa = 2f * (Time.Now - TitleCtrl.FadeTime);
        SetWindowAlpha();
    }

    private void Brighten()
    {
        if (alfa > 0f)
        {
            // The frame that reaches zero or less only sets the alpha; the next one ends the fade
            // below and leaves alfa there, ready for the next Darken.
            alfa = 1f - 2f * (Time.Now - TitleCtrl.FadeTime);
            SetWindowAlpha();
            return;
        }
        ClassTitle!.FadeOBJ.SetActive(false);
        TitleCtrl.FadeFlag = false;
    }

    private void SetWindowAlpha() => frame!.Color = frame.Color.WithAlpha(alfa);

    private static void Nothing()
    {
    }

    private void OpenSelectFromTitle()
    {
        var t = ClassTitle!;
        t.UISelect.SetActive(true);
        t.UITitle.SetActive(false);
        t.CtrlOBJ.SetActive(true);
        t.StageScroll.HorizontalNormalizedPosition = 0f;
        // Without this restart Brighten would count the half second of darkening too: 1 - 2 * 0.5
        // is already 0, and the new page would appear at once.
        TitleCtrl.FadeTime = Time.Now;
        PlaySelectMusic();
    }

    private void BackToTitle()
    {
        var t = ClassTitle!;
        // This also hides the select page, which the HideIfShown calls below do not cover.
        LeaveSelectForTitleMusic();
        HideIfShown(t.UIAbout);
        HideIfShown(t.UIHowto);
        HideIfShown(t.MenuOBJ);
        t.UITitle.SetActive(true);
        t.CtrlOBJ.SetActive(false);
        TitleCtrl.FadeTime = Time.Now;
    }

    // The stage to play is already in PuzzleCtrl.StageLevel; the load happens after this frame.
    private void LoadStage() => StageEntry.Enter(Scenes, PuzzleCtrl.StageLevel, Time.Now);

    private void OpenPageFromTitle(SceneObject page)
    {
        var t = ClassTitle!;
        page.SetActive(true);
        t.UITitle.SetActive(false);
        t.CtrlOBJ.SetActive(true);
        TitleCtrl.FadeTime = Time.Now;
    }

    private void OpenSelectFromMenu()
    {
        var t = ClassTitle!;
        HideIfShown(t.UIAbout);
        HideIfShown(t.UIHowto);
        t.MenuOBJ.SetActive(false);
        t.UISelect.SetActive(true);
        t.StageScroll.HorizontalNormalizedPosition = 0f;
        TitleCtrl.FadeTime = Time.Now;
        PlaySelectMusic();
    }

    private void OpenPageFromMenu(SceneObject page)
    {
        var t = ClassTitle!;
        LeaveSelectForTitleMusic();
        HideIfShown(t.UIAbout);
        HideIfShown(t.UIHowto);
        t.MenuOBJ.SetActive(false);
        // The page is one of the two hidden above, so it must be shown after them.
        page.SetActive(true);
        TitleCtrl.FadeTime = Time.Now;
    }

    private void LeaveSelectForTitleMusic()
    {
        var t = ClassTitle!;
        // With the select page inactive the music is left alone, so moving between the other pages
        // does not restart it.
        if (!t.UISelect.ActiveSelf) return;
        t.UISelect.SetActive(false);
        ClassSound!.Title();
        ClassSound.Play();
        StartRoutine(ClassSound.BgmFeadIn(30));
    }

    private void PlaySelectMusic()
    {
        ClassSound!.Select();
        ClassSound.Play();
        StartRoutine(ClassSound.BgmFeadIn(30));
    }

    private static void HideIfShown(SceneObject page)
    {
        if (page.ActiveSelf) page.SetActive(false);
    }
}

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>The plate with the stored best time, shown on the result screen when a clear did not beat it.</summary>
    public SceneObject? BestTimeOBJ;

    /// <summary>The ghost and the edge filter of the stage; set up with the scene.</summary>
    public StuckHelp? Help;

    /// <summary>A clear made after the ghost was shown keeps its clear flag but never becomes the best time.</summary>
    public bool BestTimeCounts() => Help is not { GhostUsed: true };

    private ResultScreen? result;
    private PlayPause? pause;

    private ResultScreen Result => result ??= new ResultScreen(this);

    private PlayPause Pause => pause ??= new PlayPause(this);

    /// <summary>Ends the stage once the frame lock is done, the tray is empty and the held piece's group holds all 36.</summary>
    public void Clearcheck()
    {
        if (!CenterFlag || ContentOBJ.ChildCount > 0) return;
        var joined = SelectOBJ!.RequireComponent<PieceData>().PieceJoin;
        for (var i = 1; i <= MAXPIECE; i++)
        {
            if (joined[i]) answer++;
            else
            {
                answer = 0;
                return;
            }
        }
        if (answer != MAXPIECE) return;
        Result.Complete();
    }

    /// <summary>Behind the white flash: the result screen replaces the play area.</summary>
    public void ScoreSave()
    {
        Result.Show();
        FadeTime = Time.Now;
        UI_Scene = PuzzleStates.WhiteAway;
    }

    /// <summary>The next stage: the first one after this not yet cleared, or any other once all are cleared.</summary>
    public void Button_Result_Play()
    {
        ClassSound!.Tap();
        NextStageLevel = Result.NextStage();
        StartFade(PuzzleStates.LeaveForNextStage);
        StartRoutine(ClassSound.BgmFeadOut(30));
    }

    /// <summary>Back to the stage-select screen.</summary>
    public void Button_Result_Gallery()
    {
        ClassSound!.Tap();
        StartFade(PuzzleStates.LeaveForSelect);
        StartRoutine(ClassSound.BgmFeadOut(30));
    }

    /// <summary>The share button of the result screen.</summary>
    public void ShareButtonClick() => Button_Result_Share();

    /// <summary>Opens the in-game menu: the game pauses and the tray and pieces are put away.</summary>
    public void Button_Menu_Open()
    {
        ClassSound!.Tap();
        Pause.OpenMenu();
    }

    public void Button_Menu_Close()
    {
        ClassSound!.Tap();
        Pause.CloseMenu();
    }

    /// <summary>Plays the same stage again; the music goes on until the reload.</summary>
    public void Button_Menu_Retry()
    {
        ClassSound!.Tap();
        if (Debug_Admob_Flag) ClassAdmob!.StopBanner();
        // Retry means a fresh shuffle: the saved state of this stage goes.
        DropProgress();
        StartFade(PuzzleStates.LeaveForRetry);
        Time.TimeScale = 1f;
    }

    /// <summary>Back to the title page.</summary>
    public void Button_Menu_Title()
    {
        ClassSound!.Tap();
        SaveOnLeaving();
        if (Debug_Admob_Flag) ClassAdmob!.StopBanner();
        StartFade(PuzzleStates.LeaveForTitle);
        Time.TimeScale = 1f;
        StartRoutine(ClassSound.BgmFeadOut(30));
    }

    /// <summary>Closes the exit dialog, putting back what the Back key hid unless the menu's pause holds.</summary>
    public void Dialog_Exit_Cancel()
    {
        ClassSound!.Tap();
        Pause.CloseExitDialog();
    }

    internal void ShowPlayArea(bool shown) => Pause.ShowPlayArea(shown);

    /// <summary>Enters a timed state that the fade component advances, with the fade overlay shown.</summary>
    internal void StartFade(int state)
    {
        UI_Scene = state;
        FadeTime = Time.Now;
        FadeFlag = true;
        FadeOBJ.SetActive(true);
    }
}

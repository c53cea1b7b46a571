using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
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
        StageComplete();
    }

    private void StageComplete()
    {
        if (Debug_Admob_Flag) ClassAdmob!.StopBanner();
        ClassSound!.PuzzleEnd();
        EventSystem.SetActive(false);
        EndTime = (int)((Time.Now - StartTime) * 1000f);
        DropProgress();
        StartFade(PuzzleStates.WhiteFlash);
    }

    /// <summary>Behind the white flash: the result screen replaces the play area and the records are written.</summary>
    public void ScoreSave()
    {
        for (var i = 1; i <= MAXPIECE; i++) DataOBJ[i].SetActive(false);
        PieceBoxOBJ.SetActive(false);
        ResultOBJ.SetActive(true);
        ClassResult!.TimeView(EndTime);
        // The flag and a new best time go to the disk in one write: a kill or a full disk between two
        // writes could otherwise keep the clear and lose its time.
        var best = StageRecords.BestTime(Settings, StageLevel);
        if (EndTime < best && BestTimeCounts())
        {
            Settings.SetInts([(StageRecords.ClearKey(StageLevel), 1), (StageRecords.TimeKey(StageLevel), EndTime)]);
            NewRecodeOBJ.SetActive(true);
        }
        else
        {
            Settings.SetInt(StageRecords.ClearKey(StageLevel), 1);
            ShowStoredBest(best);
        }
        FadeTime = Time.Now;
        UI_Scene = PuzzleStates.WhiteAway;
    }

    /// <summary>The next stage: the first one after this not yet cleared, or any other once all are cleared.</summary>
    public void Button_Result_Play()
    {
        ClassSound!.Tap();
        if (StageRecords.AnyNotCleared(Settings)) NextStageLevel = StageRecords.NextNotCleared(Settings, StageLevel);
        else
        {
            do NextStageLevel = Random.Range(1, MAXSTAGE + 1);
            while (NextStageLevel == StageLevel);
        }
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

    /// <summary>The share button of the result screen; sharing itself lives beside the screenshot routine.</summary>
    public void ShareButtonClick() => ShareResult();

    partial void ShareResult();

    /// <summary>Opens the in-game menu: the game pauses and the tray and pieces are put away.</summary>
    public void Button_Menu_Open()
    {
        ClassSound!.Tap();
        Time.TimeScale = 0f;
        MenuOBJ.SetActive(true);
        ShowPlayArea(false);
    }

    public void Button_Menu_Close()
    {
        ClassSound!.Tap();
        Time.TimeScale = 1f;
        MenuOBJ.SetActive(false);
        ShowPlayArea(true);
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

    /// <summary>
    /// Closes the exit dialog. Without the menu open it puts back exactly what the Back key hid, so that on
    /// the result screen the pieces and the tray stay away; with the menu open the pause stays as it was.
    /// </summary>
    public void Dialog_Exit_Cancel()
    {
        ClassSound!.Tap();
        if (!MenuOBJ.ActiveSelf)
        {
            Time.TimeScale = exitTimeScale;
            PieceBoxOBJ.SetActive(exitPieceBoxWasOn);
            for (var i = 1; i <= MAXPIECE; i++) DataOBJ[i].SetActive(exitPiecesWereOn[i]);
        }
        ExitDialog.SetActive(false);
    }

    private void ShowPlayArea(bool shown)
    {
        PieceBoxOBJ.SetActive(shown);
        for (var i = 1; i <= MAXPIECE; i++) DataOBJ[i].SetActive(shown);
    }

    /// <summary>Enters a timed state that the fade component advances, with the fade overlay shown.</summary>
    private void StartFade(int state)
    {
        UI_Scene = state;
        FadeTime = Time.Now;
        FadeFlag = true;
        FadeOBJ.SetActive(true);
    }
}

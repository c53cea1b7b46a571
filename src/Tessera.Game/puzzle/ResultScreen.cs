using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The end of a stage and its result screen: the clear (input off, the time fixed and the records written,
/// the white flash), the result panel behind the flash with the time and what the records said, and the next
/// stage chosen from the records. It works on the controller's fields, which keep their names.
/// </summary>
public sealed class ResultScreen(PuzzleCtrl c)
{
    private ISettingsStore Settings => c.Engine.Settings;

    /// <summary>The stage is complete: the banner goes, the jingle plays, input stops and the time is fixed.</summary>
    public void Complete()
    {
        if (c.Debug_Admob_Flag) c.ClassAdmob!.StopBanner();
        c.ClassSound!.PuzzleEnd();
        c.EventSystem.SetActive(false);
        c.EndTime = (int)((c.Engine.Time.Now - c.StartTime) * 1000f);
        // The clear is kept before the stage's saved state goes, so that no moment holds neither: a window
        // closed or a kill during the white flash keeps the clear and its time.
        KeepRecords();
        c.DropProgress();
        c.StartFade(PuzzleStates.WhiteFlash);
    }

    // What the clear found on the disk before it wrote its own, for the result screen to show.
    private bool newRecord;
    private int storedBest = StageRecords.NoRecord;

    private void KeepRecords()
    {
        var stage = PuzzleCtrl.StageLevel;
        storedBest = StageRecords.BestTime(Settings, stage);
        newRecord = c.EndTime < storedBest && c.BestTimeCounts();
        // The flag and a new best time go to the disk in one write: a kill or a full disk between two
        // writes could otherwise keep the clear and lose its time.
        if (newRecord) Settings.SetInts([(StageRecords.ClearKey(stage), 1), (StageRecords.TimeKey(stage), c.EndTime)]);
        else Settings.SetInt(StageRecords.ClearKey(stage), 1);
    }

    /// <summary>Behind the white flash: the result screen replaces the play area, with the records the clear wrote.</summary>
    public void Show()
    {
        c.ShowPlayArea(false);
        c.ResultOBJ.SetActive(true);
        c.ClassResult!.TimeView(c.EndTime);
        if (newRecord) c.NewRecodeOBJ.SetActive(true);
        else ShowStoredBest(storedBest);
    }

    /// <summary>The result screen is in place: its picture is saved, and the next frame opens it to input.</summary>
    public void TakeScreenShot()
    {
        c.StartRoutine(c.ScreenShot());
        PuzzleCtrl.UI_Scene = PuzzleStates.ResultOpen;
    }

    public void Open()
    {
        c.FadeOBJ.SetActive(false);
        c.EventSystem.SetActive(true);
        PuzzleCtrl.UI_Scene = PuzzleStates.Result;
    }

    private void ShowStoredBest(int best)
    {
        if (c.BestTimeOBJ is not { } plate || best == StageRecords.NoRecord) return;
        plate.SetActive(true);
        plate.GetChild(0).RequireComponent<BestTimeCtrl>().TimeView(best);
    }

    /// <summary>The next stage: the first one after this not yet cleared, or any other once all are cleared.</summary>
    public int NextStage()
    {
        var stage = PuzzleCtrl.StageLevel;
        if (StageRecords.AnyNotCleared(Settings)) return StageRecords.NextNotCleared(Settings, stage);
        int next;
        do next = c.Engine.Random.Range(1, PuzzleCtrl.MAXSTAGE + 1);
        while (next == stage);
        return next;
    }
}

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>Play time the stage had when it was saved, in seconds; the clock starts from it.</summary>
    private float resumedSeconds;
    private int resumedClock;
    private bool resumedLock;

    /// <summary>Drops made on this stage, counting those before a break.</summary>
    public int Drops { get; private set; }

    /// <summary>True when this stage was restored from its saved state rather than shuffled.</summary>
    public bool Resumed { get; private set; }

    private string ProgressName => StageProgress.NameOf(StageLevel);

    /// <summary>At set-up: a saved state of this stage takes the place of the shuffle; one that cannot be used is set aside.</summary>
    private void ResumeSavedStage()
    {
        var progress = Engine.Progress;
        var state = progress.Read(ProgressName);
        if (state is null) return;
        var problem = StageProgress.Problem(state, StageLevel);
        if (problem is not null)
        {
            Log.Info($"stage {StageLevel}: the saved state cannot be resumed ({problem}); starting afresh");
            progress.SetAside(ProgressName, problem);
            return;
        }
        var mended = StageProgress.IntoPlayArea(state, out var moved);
        if (moved.Count > 0) Log.Info($"stage {StageLevel}: pieces {string.Join(", ", moved)} lay off the play area; back in the tray");
        var resumed = StageSnapshot.Restore(this, mended);
        resumedLock = CenterFlag = resumed.Locked;
        resumedClock = resumed.Clock;
        resumedSeconds = resumedClock / 1000f;
        Drops = resumed.Drops;
        Resumed = true;
        Log.Info($"stage {StageLevel}: resumed at {resumedClock} ms with {mended[StageProgress.TrayCountKey]} pieces in the tray");
    }

    /// <summary>After a drop (or the end of the frame lock) while the stage goes on: hand its state to the store's worker.</summary>
    private void SaveProgress()
    {
        if (!StateCanBeSaved() || FlagSelect) return;
        lastSnapshot = TakeSnapshot();
        Engine.Progress.Save(ProgressName, lastSnapshot);
    }

    /// <summary>The state of the last save, so that a stage left mid-hold keeps its pieces as they lay before it.</summary>
    private Dictionary<string, int>? lastSnapshot;

    private bool StateCanBeSaved() => UI_Scene == PuzzleStates.Playing && EventSystem.ActiveSelf;

    /// <summary>
    /// The stage is being left (the window closed, the game quit, the menu's way to the title, a new language,
    /// the focus lost): its state is written with the clock as it stands, so that leaving and coming back
    /// never takes time off it. A piece held at that moment counts as not yet picked up.
    /// </summary>
    private void SaveOnLeaving()
    {
        if (!StateCanBeSaved()) return;
        if (!FlagSelect)
        {
            SaveProgress();
            return;
        }
        if (lastSnapshot is null) return;
        var state = new Dictionary<string, int>(lastSnapshot, StringComparer.Ordinal) { [StageProgress.ClockKey] = ClockNow() };
        Engine.Progress.Save(ProgressName, state);
    }

    public override void OnApplicationQuit() => SaveOnLeaving();

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SaveOnLeaving();
    }

    private int ClockNow() => Math.Clamp((int)((Time.Now - StartTime) * 1000f), 0, StageProgress.LongestClock);

    private void CountDrop()
    {
        Drops++;
    }

    /// <summary>Set while the stage is built again in a new language: it opens as it was left, paused under its menu and the settings page.</summary>
    public static bool ReenterInMenu;

    /// <summary>
    /// A new language from the settings page: the stage is kept as it is and built again at once, so that
    /// every picture is in the new language and the pieces come back where they lay; the player stays
    /// on the settings page over the menu, without the stage's opening.
    /// </summary>
    public void ReloadInLanguage()
    {
        SaveOnLeaving();
        if (Debug_Admob_Flag) ClassAdmob?.StopBanner();
        ReenterInMenu = true;
        Time.TimeScale = 1f;
        StageEntry.Enter(Scenes, StageLevel, Time.Now);
    }

    // The opening (fade-in, the start picture) is skipped: the stage was under way, and the clock goes on
    // from the saved time once the menu closes.
    private void ReenterMenu()
    {
        ReenterInMenu = false;
        FadeFlag = false;
        FadeOBJ.SetActive(false);
        StartOBJ.SetActive(false);
        scrollRect.Enabled = true;
        StartTime = Time.Now - resumedSeconds;
        UI_Scene = PuzzleStates.Playing;
        BannerViewStart();
        Time.TimeScale = 0f;
        MenuOBJ.SetActive(true);
        ShowPlayArea(false);
        Owner.Scene.Find(Foundation.SettingsCtrl.PageName)?.GetComponent<Foundation.SettingsCtrl>()?.Reopen();
    }

    private void DropProgress() => Engine.Progress.Drop(ProgressName);

    private Dictionary<string, int> TakeSnapshot() => StageSnapshot.Take(this, ClockNow());
}

namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    private StageResume? saved;

    private StageResume Saved => saved ??= new StageResume(this);

    /// <summary>Drops made on this stage, counting those before a break.</summary>
    public int Drops => Saved.Drops;

    /// <summary>True when this stage was restored from its saved state rather than shuffled.</summary>
    public bool Resumed => Saved.Resumed;

    /// <summary>Play time the stage had when it was saved, in seconds; the clock starts from it.</summary>
    internal float ResumedSeconds => Saved.Seconds;

    private void SaveProgress() => Saved.Save();

    private void SaveOnLeaving() => Saved.SaveOnLeaving();

    internal void DropProgress() => Saved.Drop();

    public override void OnApplicationQuit() => SaveOnLeaving();

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SaveOnLeaving();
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

    private void ReenterMenu()
    {
        Opening.SkipIntoMenu();
        Pause.OpenMenu();
        Owner.Scene.Find(Foundation.SettingsCtrl.PageName)?.GetComponent<Foundation.SettingsCtrl>()?.Reopen();
    }
}

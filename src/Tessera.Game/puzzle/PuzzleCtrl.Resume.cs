using System.Numerics;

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
        Restore(mended);
        state = mended;
        Log.Info($"stage {StageLevel}: resumed at {state[StageProgress.ClockKey]} ms with {state[StageProgress.TrayCountKey]} pieces in the tray");
    }

    private void Restore(IReadOnlyDictionary<string, int> state)
    {
        for (var id = 1; id <= MAXPIECE; id++)
        {
            if (!state.ContainsKey(StageProgress.XKey(id))) continue;
            var piece = DataOBJ[id];
            piece.SetParent(UICanvas, keepPlace: false);
            piece.LocalScale = Vector3.One;
            piece.LocalPosition = new Vector3(
                StageProgress.FromBits(state[StageProgress.XKey(id)]),
                StageProgress.FromBits(state[StageProgress.YKey(id)]),
                DepthOf(state, id));
        }
        for (var slot = 0; slot < state[StageProgress.TrayCountKey]; slot++) DataOBJ[state[StageProgress.TrayKey(slot)]].SetSiblingIndex(slot);
        for (var id = 1; id <= MAXPIECE; id++)
        {
            var join = DataOf(DataOBJ[id]).PieceJoin;
            var group = state[StageProgress.GroupKey(id)];
            join[0] = state[StageProgress.LockKey(id)] == 1;
            for (var k = 1; k <= MAXPIECE; k++) join[k] = group > 0 && state[StageProgress.GroupKey(k)] == group;
        }
        resumedLock = CenterFlag = state[StageProgress.LockedKey] == 1;
        resumedClock = state[StageProgress.ClockKey];
        resumedSeconds = resumedClock / 1000f;
        Drops = state[StageProgress.DropsKey];
        Resumed = true;
    }

    /// <summary>
    /// The saved depth when it is one play gives a piece at rest (0 in the tray up to 6 when locked); any
    /// other, which would draw the piece over the fade or behind the board, gives way to the one its kind rests at.
    /// </summary>
    private static float DepthOf(IReadOnlyDictionary<string, int> state, int id)
    {
        var z = StageProgress.FromBits(state[StageProgress.DepthKey(id)]);
        if (z is >= 0f and <= 6f) return z;
        return state[StageProgress.LockKey(id)] == 1 ? 6f : state[StageProgress.GroupKey(id)] > 0 ? 4f : 2f;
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

    private Dictionary<string, int> TakeSnapshot()
    {
        var state = new Dictionary<string, int>(StringComparer.Ordinal)
        {
            [StageProgress.VersionKey] = StageProgress.Version,
            [StageProgress.StageKey] = StageLevel,
            [StageProgress.ClockKey] = ClockNow(),
            [StageProgress.LockedKey] = CenterFlag ? 1 : 0,
            [StageProgress.DropsKey] = Drops,
        };
        var slot = 0;
        foreach (var child in ContentOBJ.Children)
        {
            if (child.GetComponent<PieceData>() is { } data) state[StageProgress.TrayKey(slot++)] = data.PieceID;
        }
        state[StageProgress.TrayCountKey] = slot;
        for (var id = 1; id <= MAXPIECE; id++)
        {
            var piece = DataOBJ[id];
            var join = DataOf(piece).PieceJoin;
            state[StageProgress.GroupKey(id)] = LowestMember(join);
            state[StageProgress.LockKey(id)] = join[0] ? 1 : 0;
            if (piece.Parent == ContentOBJ) continue;
            state[StageProgress.XKey(id)] = StageProgress.Bits(piece.LocalPosition.X);
            state[StageProgress.YKey(id)] = StageProgress.Bits(piece.LocalPosition.Y);
            state[StageProgress.DepthKey(id)] = StageProgress.Bits(piece.LocalPosition.Z);
        }
        return state;
    }

    private static int LowestMember(bool[] join)
    {
        for (var k = 1; k <= MAXPIECE; k++)
        {
            if (join[k]) return k;
        }
        return 0;
    }
}


namespace Tessera.Game;

/// <summary>The game as the hosts see it: its scenes, where it starts, and its class-level state.</summary>
public static class TesseraGame
{
    public const string TitleSceneName = "Title";
    public const string GameSceneName = "Game";

    /// <summary>Every scene of the game, by name, with the code that builds it.</summary>
    private static readonly List<(string Name, Action<Scene> Build)> SceneBuilders =
    [
        // Each scene adds its builder here.
        (GameSceneName, Scenes.GameScene.Build),
        (TitleSceneName, Scenes.TitleScene.Build),
        (FreePlay.FreePlayScene.Name, FreePlay.FreePlayScene.Build),
        (FreePlay.Page.FreePlayPageScene.Name, FreePlay.Page.FreePlayPageScene.Build),
    ];

    /// <summary>
    /// Starts the game on a new engine: the class-level fields back to a new process's values, the scenes
    /// registered, and the first scene (the title page, or the stage asked for) loaded. The window and every
    /// headless run start the game through here.
    /// </summary>
    public static void Boot(GameEngine engine, GameStartOptions options)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(options);
        ResetClassFields();
        Register(engine);
        Foundation.GameOptions.Attach(engine, options.Language);
        engine.Boot(PrepareStart(options, engine));
    }

    private static void Register(GameEngine engine)
    {
        foreach (var (name, build) in SceneBuilders) engine.Scenes.Register(name, build);
    }

    /// <summary>Puts every class-level field of the game back to the value a new process starts with.</summary>
    public static void ResetClassFields()
    {
        // Each controller with class-level state adds its reset here.
        Services.Admob.ResetClassFields();
        Puzzle.PuzzleCtrl.ResetClassFields();
        Puzzle.PuzzleCtrl.ResetShareFields();
        Puzzle.PieceMeshes.ResetClassFields();
        Services.SocialKit.Reset();
        Services.ReviewManager.ResetClassFields();
        Title.TitleCtrl.ResetClassFields();
        FreePlay.Page.TitleDropCtrl.ResetClassFields();
        FreePlay.FreePlayLaunch.ResetClassFields();
    }

    /// <summary>The scene to boot, with the class-level fields set as the scene expects on entry.</summary>
    private static string PrepareStart(GameStartOptions options, GameEngine engine)
    {
        if (options.Stage is { } stage && (stage < 1 || stage > Foundation.StageTables.MAXSTAGE))
            throw new ArgumentOutOfRangeException(nameof(options), stage, "stages are numbered 1 to " + Foundation.StageTables.MAXSTAGE);
        if (options.PicturePath is { } picture)
        {
            // The table scene opens at once and waits for its puzzle, made (or read back, when one of that
            // picture is in progress) while the window comes up.
            FreePlay.FreePlayLaunch.Begin(engine, new FreePlay.FreePlayRequest(picture, options.Pieces ?? FreePlay.FreePlayLaunch.DefaultPieces, TurnPieces: false), resumeLike: true);
            return FreePlay.FreePlayScene.Name;
        }
        if (options.Stage is null) return TitleSceneName;
        // The same entry the stage-select screen makes before it loads a stage.
        Puzzle.StageEntry.Prepare(options.Stage.Value, engine.Time.Now);
        // Cut while the window and the device come up.
        Puzzle.PieceMeshes.Prepare(options.Stage.Value);
        return GameSceneName;
    }

    /// <summary>Deletes every stored record (cleared flags, best times, the screenshot counter).</summary>
    public static void ResetRecords(ISettingsStore settings) => settings.DeleteAll();
}

using Tessera.Game.Tests.Shared;
using System.Numerics;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Support;

/// <summary>How to boot the puzzle scene for a test.</summary>
public sealed record PuzzleRun
{
    public int Stage { get; init; } = 1;
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
    public float Dpi { get; init; } = 480f;
    public SystemLanguage Language { get; init; } = SystemLanguage.Japanese;
    public int Seed { get; init; } = 1;
    public bool TouchScreen { get; init; }
    public ISettingsStore? Settings { get; init; }
    public IProgressStore? Progress { get; init; }
}

/// <summary>
/// The puzzle scene "Game" running headless, entered the way the stage-select screen enters it, with
/// short ways to the pieces, the tray, the board slots and the scene's states.
/// </summary>
public sealed class PuzzleHarness
{
    private PuzzleHarness(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public Scene Scene => Host.Scene;

    /// <summary>The controller of the scene loaded now (a reload makes a new one).</summary>
    public PuzzleCtrl Ctrl => Scene.Find("PuzzleCtrl")!.RequireComponent<PuzzleCtrl>();
    public PuzzleFadeCtrl Fade => Scene.Find("PuzzleFadeCtrl")!.RequireComponent<PuzzleFadeCtrl>();
    public float Now => Engine.Time.Now;

    /// <summary>Resets the game's class-level fields, registers the scenes and loads "Game" on the stage.</summary>
    public static PuzzleHarness Boot(PuzzleRun? run = null)
    {
        run ??= new PuzzleRun();
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = run.Width,
            Height = run.Height,
            Dpi = run.Dpi,
            Language = run.Language,
            Seed = run.Seed,
            TouchScreen = run.TouchScreen,
            Settings = run.Settings,
            Progress = run.Progress,
        });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = run.Stage });
        return new PuzzleHarness(host);
    }

    public static PuzzleHarness Playing(PuzzleRun? run = null)
    {
        var harness = Boot(run);
        harness.RunUntilState(PuzzleStates.Playing);
        return harness;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Runs frames until the scene's state number is the one given.</summary>
    public void RunUntilState(int state, int maxFrames = 600) => Host.StepUntil(() => PuzzleCtrl.UI_Scene == state, maxFrames);

    public SceneObject Piece(int id) => Ctrl.DataOBJ[id];
    public PieceData PieceData(int id) => Piece(id).RequireComponent<PieceData>();
    public SceneObject Content => Ctrl.ContentOBJ;

    /// <summary>Piece ids in tray order.</summary>
    public int[] TrayOrder() => Content.Children.Select(c => c.GetComponent<PieceData>()?.PieceID ?? 0).ToArray();

    /// <summary>The screen point of piece j's board slot, read from where the board is drawn.</summary>
    public Vector2 BoardSlot(int id) => Host.BoardSlot(id);

    public Vector2 ScreenCentre(SceneObject obj) => Host.ScreenCentre(obj);

    /// <summary>Clicks an object of the scene found by name.</summary>
    public void Click(string name) => Host.Click(Scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}'"));

    public void PressBack()
    {
        Host.PressBack();
        Step();
    }

    /// <summary>Runs the fade-out until the title scene has been loaded in its place.</summary>
    public void RunUntilTitleRequested(int maxFrames = 120) =>
        Host.StepUntil(() => Engine.CurrentScene?.Name == TesseraGame.TitleSceneName, maxFrames);

    /// <summary>Sound effects played so far, by resource path.</summary>
    public List<string> Effects() => Host.Audio.Events.Where(e => e.Action == "effect").Select(e => e.Clip).ToList();

    /// <summary>The digits a time display shows, in reading order mm:ss.t, from the pictures of its places.</summary>
    public string ShownTime(SceneObject row)
    {
        int Digit(int child) => DigitIndex(row.GetChild(child));
        return $"{Digit(4)}{Digit(3)}:{Digit(2)}{Digit(1)}.{Digit(0)}";
    }

    /// <summary>Drags a piece lying in view in the tray onto its board slot and lets go there.</summary>
    public void DropOnSlot(int id, Action? beforeRelease = null) => DropAt(id, BoardSlot(id), beforeRelease);

    /// <summary>Drags a piece from where it shows to a screen point and lets go there.</summary>
    public void DropAt(int id, Vector2 to, Action? beforeRelease = null)
    {
        var from = ScreenCentre(Piece(id));
        Host.PointerDown(from);
        Step();
        for (var i = 1; i <= 4; i++)
        {
            Host.PointerMove(Vector2.Lerp(from, to, i / 4f));
            Step();
        }
        beforeRelease?.Invoke();
        Host.PointerUp(to);
        Step();
    }

    /// <summary>Tray pieces whose centre shows inside the tray's viewport, in tray order.</summary>
    public IEnumerable<int> PiecesInView()
    {
        var viewport = Engine.Camera.RectOf(Ctrl.scrollRect.Owner);
        return Content.Children
            .Where(c => viewport.Contains(ScreenCentre(c)))
            .Select(c => c.RequireComponent<PieceData>().PieceID);
    }

    /// <summary>
    /// Plays the stage as a player would: every piece but the last one is dragged from the tray onto its
    /// board slot, joining its neighbours there and, once the corners meet, the frame lock.
    /// </summary>
    public void PlayAllBut(int lastId)
    {
        while (Content.ChildCount > 1)
        {
            if (!Ctrl.EventSystem.ActiveSelf)
            {
                Step();
                continue;
            }
            var id = PiecesInView().First(p => p != lastId);
            DropOnSlot(id);
        }
        Host.StepUntil(() => Ctrl.EventSystem.ActiveSelf && Ctrl.CenterFlag, 120);
    }

    /// <summary>
    /// Plays the whole stage, the last drop made with an inner piece so that the stage ends at that release;
    /// with <paramref name="clearSeconds"/> the stage clock reads exactly that at the release.
    /// </summary>
    public void PlayToClear(float? clearSeconds = null)
    {
        const int last = 8;
        PlayAllBut(last);
        DropOnSlot(last, () =>
        {
            if (clearSeconds is { } seconds) Ctrl.StartTime = (float)(Now + HeadlessHost.FrameSeconds) - seconds;
        });
    }

    /// <summary>Plays until the result screen waits for its buttons.</summary>
    public void RunToResult(float? clearSeconds = null)
    {
        if (PuzzleCtrl.UI_Scene < PuzzleStates.Playing) RunUntilState(PuzzleStates.Playing);
        PlayToClear(clearSeconds);
        RunUntilState(PuzzleStates.Result);
    }

    /// <summary>The digit a place of a number display shows; 10 for the no-value sprite, -1 for none.</summary>
    public int DigitIndex(SceneObject place)
    {
        var picture = place.RequireComponent<Image>().Picture;
        var digits = Scene.Find("NumberCtrl")!.RequireComponent<Foundation.NumberCtrl>().NUMBER;
        return Array.IndexOf(digits, picture);
    }
}

using Tessera.Game.Foundation;
using Tessera.Game.Title;

namespace Tessera.Game.Tests.Support;

/// <summary>How to boot the title scene for a test.</summary>
public sealed record TitleRun
{
    public int Width { get; init; } = 1080;
    public int Height { get; init; } = 1920;
    public float Dpi { get; init; } = 480f;
    public SystemLanguage Language { get; init; } = SystemLanguage.Japanese;

    /// <summary>The language the run is started in, as a command line's --lang asks, over the stored choice.</summary>
    public SystemLanguage? RunLanguage { get; init; }
    public int Seed { get; init; } = 1;

    /// <summary>The state the scene is entered in: 0 as at app start, 1 as from the result screen's gallery button.</summary>
    public int Entry { get; init; }

    /// <summary>Records stored before the scene loads.</summary>
    public IReadOnlyDictionary<string, int> Records { get; init; } = new Dictionary<string, int>();
    public IProgressStore? Progress { get; init; }
}

/// <summary>The title scene "Title" running headless, with short ways to its pages, sounds and fades.</summary>
public sealed class TitleHarness
{
    private TitleHarness(HeadlessHost host) => Host = host;

    public HeadlessHost Host { get; }
    public GameEngine Engine => Host.Engine;
    public Scene Scene => Host.Scene;
    public TitleCtrl Ctrl => Scene.Find("TitleCtrl")!.RequireComponent<TitleCtrl>();
    public TitleFadeCtrl Fade => Scene.Find("TitleFade")!.RequireComponent<TitleFadeCtrl>();
    public float Now => Engine.Time.Now;

    /// <summary>Resets the class-level fields, stores the records, registers the scenes and loads "Title".</summary>
    public static TitleHarness Boot(TitleRun? run = null)
    {
        run ??= new TitleRun();
        var host = new HeadlessHost(new HeadlessOptions
        {
            Width = run.Width,
            Height = run.Height,
            Dpi = run.Dpi,
            Language = run.Language,
            Seed = run.Seed,
            Progress = run.Progress,
        });
        foreach (var (key, value) in run.Records) host.Settings.SetInt(key, value);
        TesseraGame.Boot(host.Engine, new GameStartOptions { Language = run.RunLanguage });
        // Read when the scene starts, on the first frame, as a load from the puzzle scene leaves it.
        TitleCtrl.UI_Scene = run.Entry;
        return new TitleHarness(host);
    }

    /// <summary>The title scene of a host that has just loaded it from the puzzle scene.</summary>
    public static TitleHarness Over(HeadlessHost host) => new(host);

    /// <summary>Booted, with the first brightening over.</summary>
    public static TitleHarness Settled(TitleRun? run = null)
    {
        var title = Boot(run);
        title.Step();
        title.RunUntilFadeEnds();
        return title;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    public void RunUntilFadeEnds(int maxFrames = 180) => Host.StepUntil(() => !TitleCtrl.FadeFlag, maxFrames);

    public SceneObject Find(string name) => Scene.Find(name) ?? throw new InvalidOperationException($"no object '{name}'");

    /// <summary>Clicks an object of the scene by name, as a player's press and release on its centre.</summary>
    public void Click(string name) => Host.Click(Find(name));

    public void Click(SceneObject target) => Host.Click(target);

    /// <summary>Clicks, then lets the fade that the click started run to its end.</summary>
    public void ClickThrough(string name)
    {
        Click(name);
        RunUntilFadeEnds();
    }

    public void PressBack()
    {
        Host.PressBack();
        Step();
    }

    public SceneObject StageButton(int stage) => Ctrl.StageOBJ.GetChild(stage - 1);

    /// <summary>Sound effects played so far.</summary>
    public int EffectCount => Host.Audio.Events.Count(e => e.Action == "effect");

    /// <summary>The music voice playing now and its volume.</summary>
    public string? Music => Host.Audio.Music?.Clip.Path;

    public float Volume => Ctrl.ClassSound!.Volume;

    public int BannersShown => Services.MobileAds.BannersShown;

    public static string? PictureOf(SceneObject obj) => obj.RequireComponent<Image>().Picture?.Path;

    public Color ColorOf(SceneObject obj) => obj.RequireComponent<Image>().Color;

    /// <summary>The best time as the select screen shows it, mm:ss.t, with '-' for the no-value sprite.</summary>
    public string ShownBestTime()
    {
        var row = Find("StageTime");
        return $"{Digit(row, 4)}{Digit(row, 3)}:{Digit(row, 2)}{Digit(row, 1)}.{Digit(row, 0)}";
    }

    public string ShownStageNumber()
    {
        var row = Find("StageNumber");
        return $"{Digit(row, 2)}{Digit(row, 1)}{Digit(row, 0)}";
    }

    private string Digit(SceneObject row, int place)
    {
        var digits = Find("NumberCtrl").RequireComponent<NumberCtrl>().NUMBER;
        var index = Array.IndexOf(digits, row.GetChild(place).RequireComponent<Image>().Picture);
        return index switch
        {
            NumberCtrl.NoValue => "-",
            < 0 => "?",
            _ => index.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
    }
}

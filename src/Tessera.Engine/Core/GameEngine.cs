using System.Diagnostics;

namespace Tessera.Engine.Core;

/// <summary>
/// Runs the loaded scene one frame at a time. The desktop host and the headless host drive it the same
/// way: <see cref="RunFrame"/> once per frame, then <see cref="BuildDrawList"/> to draw.
/// </summary>
public sealed class GameEngine
{
    private readonly SceneRenderer _renderer;
    private readonly UiEvents _ui;

    public GameEngine(EngineServices services)
    {
        Screen = services.Screen;
        Settings = services.Settings;
        Log = services.Log;
        Random = services.Random;
        Audio = services.Audio;
        Platform = services.Platform;
        Window = services.Window;
        Pictures = services.Pictures;
        Progress = services.Progress;
        Resources = new ContentLibrary(services.Content);
        Application = new ApplicationServices(services.Platform, NotifyQuitting);
        Input = new InputState { TouchScreen = services.TouchScreen };
        Camera = new Camera();
        Camera.Configure(Screen.Width, Screen.Height);
        Physics = new Physics2D(this);
        Routines = new RoutineRunner(Time);
        Tweens = new TweenRunner(Time);
        _renderer = new SceneRenderer(Camera);
        _ui = new UiEvents(this);
        Mix.Changed += ApplyMix;
    }

    /// <summary>The player's volumes and mutes over every sound.</summary>
    public AudioMix Mix { get; } = new();

    private void ApplyMix()
    {
        if (CurrentScene is null) return;
        foreach (var c in CurrentScene.Components)
        {
            if (c is AudioSource source && !source.IsDestroyed) source.ApplyMix();
        }
    }

    public FrameClock Time { get; } = new();
    public InputState Input { get; }
    /// <summary>The screen as it is now; a window the player resizes changes its size between frames.</summary>
    public ScreenInfo Screen { get; private set; }
    public ISettingsStore Settings { get; }
    public ContentLibrary Resources { get; }
    public Physics2D Physics { get; }
    public Camera Camera { get; }
    public ILog Log { get; }
    public IRandomSource Random { get; }
    public IAudioDevice Audio { get; }
    public IPlatform Platform { get; }
    public IWindowModes Window { get; }
    /// <summary>Reads the players' own pictures; call it on a worker, never inside a frame.</summary>
    public IPictureDecoder Pictures { get; }
    public IProgressStore Progress { get; }
    public ApplicationServices Application { get; }
    public SceneLoader Scenes { get; } = new();
    public RoutineRunner Routines { get; }
    public TweenRunner Tweens { get; }
    public DrawList DrawList { get; } = new();

    public Scene? CurrentScene { get; private set; }

    /// <summary>CPU time of the last frame's update and of the last drawing, in milliseconds.</summary>
    public double LastUpdateMilliseconds { get; private set; }
    public double LastDrawListMilliseconds { get; private set; }

    /// <summary>How long the latest scene took to set up: building it, then its first frame's update
    /// (where its components start); the update is 0 until that frame has run.</summary>
    public double SceneBuildMilliseconds { get; private set; }
    public double SceneFirstUpdateMilliseconds { get; private set; }

    private bool _sceneFresh;

    /// <summary>Loads the first scene at once, before any frame runs.</summary>
    public void Boot(string sceneName)
    {
        Scenes.LoadScene(sceneName);
        LoadPendingScene();
    }

    /// <summary>
    /// One frame, always in this order:
    /// 1. the clock advances by the frame's real duration times the time scale;
    /// 2. the host's input reading becomes this frame's input;
    ///    (with what the platform heard since the last frame, such as a link that failed to open);
    /// 3. scroll views lay out their content, then buttons and scroll views take the pointer
    ///    (only while the input-events object is on);
    /// 4. components whose object is active and that have not started run their before-first-frame step;
    /// 5. every active, enabled component runs its every-frame step, by execution order, then scene order;
    /// 6. step-per-frame routines take one step each;
    /// 7. tweens move, and call back when they arrive;
    /// 8. scroll views glide and lay out again;
    /// 9. objects destroyed during the frame go away, and a requested scene load happens.
    /// Drawing follows, through <see cref="BuildDrawList"/>.
    /// </summary>
    public void RunFrame(double realSeconds, in InputFrame input)
    {
        var started = Stopwatch.GetTimestamp();
        var fresh = _sceneFresh;
        _sceneFresh = false;
        Time.Advance(realSeconds);
        Input.Set(input);
        Application.NewFrame();

        LayoutScrollViews();
        _ui.Process(_renderer, CurrentScene);

        StartNewComponents();
        UpdateComponents();
        Routines.StepAll();
        Tweens.StepAll();

        GlideScrollViews();
        CurrentScene?.FlushDestroyed();
        var loading = Stopwatch.GetTimestamp();
        LoadPendingScene();
        // Records a full disk kept from being written go out as soon as there is room again, not only
        // with the next change, which may never come in this run.
        Settings.RetryIfDue();
        LastUpdateMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (fresh) SceneFirstUpdateMilliseconds = Stopwatch.GetElapsedTime(started, loading).TotalMilliseconds;
    }

    /// <summary>The frame's drawing, back to front.</summary>
    public DrawList BuildDrawList()
    {
        var started = Stopwatch.GetTimestamp();
        LayoutScrollViews();
        _renderer.Collect(CurrentScene);
        _renderer.Fill(DrawList);
        AddReadied();
        LastDrawListMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        return DrawList;
    }

    private readonly List<SceneObject> _readying = [];

    /// <summary>
    /// Readies the pictures of a part of the scene that is not shown yet (the page a fade is about to open), from
    /// now until it shows: the host decodes them in the background while the old page fades out, so the new one
    /// fades in whole rather than with its pictures coming in one by one.
    /// </summary>
    public void Ready(SceneObject part)
    {
        ArgumentNullException.ThrowIfNull(part);
        if (!_readying.Contains(part)) _readying.Add(part);
    }

    // Named as upcoming each frame until the part shows (its pictures are then drawn) or leaves the scene.
    private void AddReadied()
    {
        _readying.RemoveAll(p => p.IsDestroyed || p.Scene != CurrentScene || p.ActiveInHierarchy);
        foreach (var part in _readying) _renderer.AddPictures(DrawList, part);
    }

    /// <summary>True while the application is paused: the window lost the focus or was minimised.</summary>
    public bool ApplicationPaused => Time.Held;

    /// <summary>
    /// Pauses (true) or resumes (false) the application, as a phone does when the player leaves the game:
    /// the game clock stands still, so the stage clock and every fade wait, and every component hears it
    /// (sound sources hold their sounds). Frames still run and draw, so the window stays painted.
    /// </summary>
    public void SetPaused(bool paused)
    {
        if (paused == Time.Held) return;
        Time.Held = paused;
        if (CurrentScene is null) return;
        foreach (var c in CurrentScene.Components)
        {
            if (!c.IsDestroyed) c.OnApplicationPause(paused);
        }
    }

    private bool _quitHeard;

    /// <summary>
    /// The program is about to end: every component of the scene that has woken hears it, once per run, so
    /// that a quit asked for by the game and the window's close that follows it are told only once.
    /// </summary>
    public void NotifyQuitting()
    {
        if (_quitHeard || CurrentScene is null) return;
        _quitHeard = true;
        foreach (var c in CurrentScene.Components)
        {
            if (c.Awoken && !c.IsDestroyed) c.OnApplicationQuit();
        }
    }

    /// <summary>The buttons a press could reach now, in reading order; see <see cref="UiEvents.CollectReachable"/>.</summary>
    public void CollectReachableButtons(List<Button> found) => _ui.CollectReachable(_renderer, CurrentScene, found);

    /// <summary>The system's language as the host found it, before any choice of the player.</summary>
    public SystemLanguage SystemLanguage => _systemLanguage ??= Screen.Language;

    private SystemLanguage? _systemLanguage;

    /// <summary>The player's choice of language stands in for the system's (null: the system's again); scenes built from now on use it.</summary>
    public void SetLanguage(SystemLanguage? language)
    {
        var system = SystemLanguage;
        Screen = Screen with { Language = language ?? system };
    }

    /// <summary>
    /// The window's client area changed size. It takes effect at once, between frames: the camera and every
    /// canvas fit the new size, then each component of the scene that has woken hears of it, so that what it
    /// worked out from the old size (bars, ratios, tolerances) follows before the next frame or drawing.
    /// </summary>
    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width == Screen.Width && height == Screen.Height)) return;
        Screen = Screen with { Width = width, Height = height };
        Camera.Configure(width, height);
        LayoutScrollViews();
        if (CurrentScene is null) return;
        foreach (var c in CurrentScene.Components)
        {
            if (c.Awoken && !c.IsDestroyed) c.OnScreenResized();
        }
        LayoutScrollViews();
    }

    /// <summary>The first component of the type on an active object of the loaded scene.</summary>
    public T? FindFirstActive<T>() where T : class => CurrentScene?.FindFirstActive<T>();

    private void StartNewComponents()
    {
        if (CurrentScene is null) return;
        // The batch is fixed first: a start that switches another object off does not cancel that object's start.
        Ordered(static c => !c.Started && c.IsActiveAndEnabled);
        foreach (var c in TakeOrdered())
        {
            if (c.IsDestroyed || c.Started) continue;
            c.Started = true;
            c.Start();
        }
    }

    private void UpdateComponents()
    {
        if (CurrentScene is null) return;
        Ordered(static c => c.Started && c.IsActiveAndEnabled);
        foreach (var c in TakeOrdered())
        {
            if (c.IsActiveAndEnabled && c.Owner.Scene == CurrentScene) c.Update();
        }
    }

    // Each pass is fixed when it begins: a step that adds or destroys components does not change who runs in
    // this pass. The pass is copied into one buffer that is reused from frame to frame.
    private Component[] _pass = new Component[64];
    private int _passCount;

    private void Ordered(Func<Component, bool> include)
    {
        var all = CurrentScene!.ComponentsByExecutionOrder;
        if (_pass.Length < all.Length) _pass = new Component[Math.Max(all.Length, _pass.Length * 2)];
        _passCount = 0;
        foreach (var c in all)
        {
            if (include(c)) _pass[_passCount++] = c;
        }
    }

    private ReadOnlySpan<Component> TakeOrdered() => _pass.AsSpan(0, _passCount);

    private readonly List<ScrollView> _scrollViews = [];

    private void LayoutScrollViews()
    {
        _scrollViews.Clear();
        if (CurrentScene is null) return;
        foreach (var c in CurrentScene.Components)
        {
            if (c is ScrollView view && !view.IsDestroyed)
            {
                view.Layout();
                _scrollViews.Add(view);
            }
            else if (c is Canvas canvas && !canvas.IsDestroyed) canvas.Fit();
        }
    }

    // The scroll views found by this frame's first layout pass.
    private void GlideScrollViews()
    {
        foreach (var view in _scrollViews)
        {
            if (view.IsActiveAndEnabled) view.Glide(Time.RealDelta);
        }
    }

    private void LoadPendingScene()
    {
        var name = Scenes.TakePending();
        if (name is null) return;
        var started = Stopwatch.GetTimestamp();
        CurrentScene?.DestroyAll();
        Routines.Clear();
        Tweens.Clear();
        var scene = new Scene(this, name) { Building = true };
        CurrentScene = scene;
        Scenes.BuilderOf(name)(scene);
        scene.FinishBuilding();
        LayoutScrollViews();
        SceneBuildMilliseconds = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        SceneFirstUpdateMilliseconds = 0;
        _sceneFresh = true;
    }
}

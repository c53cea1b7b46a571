using System.Numerics;

namespace Tessera.Engine.Headless;

/// <summary>
/// The engine without a window: a fixed 1/60 s clock, scripted pointer, touch and key input, recorded
/// sounds, links and log lines, and captures drawn on the CPU. Tests drive real scenes frame by frame.
/// Without a data folder given it makes one in the temp folder, and deletes it when disposed, or at the
/// latest when the process ends.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly FrameCounter _frames = new();
    private Vector2 _pointer;
    private bool _held;
    private bool _pressPending;
    private bool _releasePending;
    private bool _cancelPending;
    private bool _backPending;
    private bool _confirmPending;
    private float _wheel;
    private readonly List<Key> _keys = [];
    private bool _shift;
    private readonly List<Touch> _touches = [];
    private string? _madeFolder;

    public HeadlessHost(HeadlessOptions? options = null)
    {
        options ??= new HeadlessOptions();
        var dataFolder = options.DataFolder ?? MadeFolders.Make();
        if (options.DataFolder is null) _madeFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        Audio = new RecordingAudioDevice(_frames);
        Log = new RecordingLog();
        Platform = new HeadlessPlatform(dataFolder);
        Settings = options.Settings ?? new MemorySettingsStore();
        Progress = options.Progress ?? new MemoryProgressStore();
        Content = new HeadlessContentSource(options.ContentRoot ?? ContentFiles.DefaultRoot);
        Engine = new GameEngine(new EngineServices
        {
            Screen = new ScreenInfo(options.Width, options.Height, options.Dpi, options.Language),
            Content = Content,
            Audio = Audio,
            Settings = Settings,
            Log = Log,
            Platform = Platform,
            Random = new SeededRandom(options.Seed),
            TouchScreen = options.TouchScreen,
            Progress = Progress,
            Pictures = options.Pictures ?? NoPictureDecoder.Instance,
        });
    }

    /// <summary>Deletes the data folder this host made; a folder it was given stays.</summary>
    public void Dispose()
    {
        if (_madeFolder is not { } folder) return;
        _madeFolder = null;
        MadeFolders.Delete(folder);
    }

    public GameEngine Engine { get; }
    public RecordingAudioDevice Audio { get; }
    public RecordingLog Log { get; }
    public HeadlessPlatform Platform { get; }
    public ISettingsStore Settings { get; }
    public IProgressStore Progress { get; }
    public HeadlessContentSource Content { get; }
    public Scene Scene => Engine.CurrentScene ?? throw new InvalidOperationException("No scene is loaded.");
    public long Frame => _frames.Frame;

    /// <summary>When set, every frame's input is written down, to be saved as an input script and replayed.</summary>
    public InputScriptRecorder? Recorder { get; set; }

    /// <summary>Runs frames with the scripted input; each press, release and Back key counts for one frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            _frames.Frame++;
            var input = new InputFrame(_pointer, _held, _backPending, _wheel,
                _touches.Count > 0 ? _touches.ToArray() : null, _pressPending, _releasePending, _confirmPending,
                _keys.Count > 0 ? _keys.ToArray() : null, _shift, PointerCanceled: _cancelPending);
            _keys.Clear();
            _shift = false;
            _backPending = false;
            _confirmPending = false;
            _pressPending = false;
            _releasePending = false;
            _cancelPending = false;
            _wheel = 0;
            AdvanceTouchPhases();
            Recorder?.Add(Engine.Time.FrameCount + 1, input);
            Engine.RunFrame(FrameSeconds, input);
            var drawing = Engine.BuildDrawList();
            Platform.WriteCaptures(drawing, Log);
        }
    }

    /// <summary>Runs frames until the condition holds; fails after <paramref name="maxFrames"/>.</summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 3600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Step();
        }
        if (!condition()) throw new TimeoutException($"condition not met within {maxFrames} frames");
    }

    /// <summary>Resizes the screen between frames, as a player dragging the window's border does.</summary>
    public void Resize(int width, int height) => Engine.Resize(width, height);

    public void PointerDown(Vector2 screen)
    {
        _pointer = screen;
        _held = true;
        _pressPending = true;
    }

    public void PointerMove(Vector2 screen) => _pointer = screen;

    public void PointerUp(Vector2 screen)
    {
        _pointer = screen;
        _held = false;
        _releasePending = true;
    }

    /// <summary>The hold ends where the pointer is without the player letting go, as when the window loses the focus mid-press.</summary>
    public void PointerCancel()
    {
        PointerUp(_pointer);
        _cancelPending = true;
    }

    /// <summary>A whole click: press for a frame, release on the next.</summary>
    public void Click(Vector2 screen)
    {
        PointerDown(screen);
        Step();
        PointerUp(screen);
        Step();
    }

    /// <summary>Clicks the centre of an object as it lies on screen.</summary>
    public void Click(SceneObject target) => Click(ScreenCentre(target));

    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        PointerDown(from);
        Step();
        for (var i = 1; i <= steps; i++)
        {
            PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        PointerUp(to);
        Step();
    }

    public void PressBack() => _backPending = true;

    /// <summary>The confirming key (Enter) for the next frame.</summary>
    public void PressConfirm() => _confirmPending = true;

    /// <summary>The window gains (true) or loses (false) the focus, as the desktop's window reports it.</summary>
    public void SetFocused(bool focused) => Engine.SetPaused(!focused);

    /// <summary>The player closes the window, between frames, as the desktop's close does.</summary>
    public void CloseWindow() => Engine.NotifyQuitting();

    /// <summary>A key goes down for the next frame, with Shift held or not.</summary>
    public void PressKey(Key key, bool shift = false)
    {
        _keys.Add(key);
        _shift |= shift;
    }

    /// <summary>Presses a key and runs the frame that sees it.</summary>
    public void TapKey(Key key, bool shift = false)
    {
        PressKey(key, shift);
        Step();
    }

    public void ScrollWheel(float amount) => _wheel = amount;

    /// <summary>Puts a finger down (phase Began this frame, then Stationary until moved or lifted).</summary>
    public void TouchDown(Vector2 screen, int finger = 0) => SetTouch(new Touch(finger, screen, TouchPhase.Began));
    public void TouchMove(Vector2 screen, int finger = 0) => SetTouch(new Touch(finger, screen, TouchPhase.Moved));
    public void TouchUp(Vector2 screen, int finger = 0) => SetTouch(new Touch(finger, screen, TouchPhase.Ended));
    public void TouchCancel(Vector2 screen, int finger = 0) => SetTouch(new Touch(finger, screen, TouchPhase.Canceled));

    private void SetTouch(Touch touch)
    {
        _touches.RemoveAll(t => t.FingerId == touch.FingerId);
        _touches.Add(touch);
        _touches.Sort((a, b) => a.FingerId.CompareTo(b.FingerId));
    }

    private void AdvanceTouchPhases()
    {
        for (var i = _touches.Count - 1; i >= 0; i--)
        {
            var t = _touches[i];
            if (t.Phase is TouchPhase.Ended or TouchPhase.Canceled) _touches.RemoveAt(i);
            else _touches[i] = t with { Phase = TouchPhase.Stationary };
        }
    }

    /// <summary>The screen point at an object's centre.</summary>
    public Vector2 ScreenCentre(SceneObject target)
    {
        var p = Engine.Camera.WorldToScreenPoint(target.Position);
        return new Vector2(p.X, p.Y);
    }
}

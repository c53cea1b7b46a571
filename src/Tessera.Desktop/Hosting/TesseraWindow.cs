using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input.Touch;
using Tessera.Game;
using Tessera.Desktop.CommandLine;
using Tessera.Desktop.Input;
using Tessera.Desktop.Pictures;
using Tessera.Desktop.Platform;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// The game's window. Its client area is the engine's screen: the player may resize or maximise it, and
/// the engine follows between frames. The engine and its first scene are built on a worker while the
/// graphics device is made, and the window takes them over before its first frame. Each MonoGame update
/// runs the engine frames that are due and decides whether the frame is drawn (see the Frames part); each
/// draw paints the engine's drawing, then serves screen captures and a quit the game asked for.
/// </summary>
public sealed partial class TesseraWindow : Microsoft.Xna.Framework.Game
{
    private readonly GraphicsDeviceManager _graphics;
    private readonly WindowSetup _setup;
    private GameEngine? _engine;
    private DesktopPlatform? _platform;
    private DesktopInput? _input;
    private SdlMouseEvents? _mouseEvents;
    private readonly InputScriptPlayer? _replay;
    private DrawListRenderer? _renderer;
    private DesktopContentSource? _content;
    private long _lastTargetRate;
    private FileProgressStore? _progress;

    /// <summary>
    /// Opens the window. Its back buffer is not multisampled: on the software renderer that cost ~110 ms of
    /// start-up, ~20 MiB and a slower swap every frame, and the pieces' outlines are softened by a fading rim instead.
    /// </summary>
    public static TesseraWindow Open(WindowSetup setup)
    {
        SdlDisplay.StartVideo();
        return new TesseraWindow(setup);
    }

    private TesseraWindow(WindowSetup setup)
    {
        ArgumentNullException.ThrowIfNull(setup);
        _setup = setup;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferMultiSampling = false,
            SynchronizeWithVerticalRetrace = false,
            IsFullScreen = false,
            // Nothing is drawn with a depth or stencil test: a depth buffer would only hold four more bytes
            // a pixel of the window (8 MiB at 1920x1080) for the software renderer to clear every frame.
            PreferredDepthStencilFormat = DepthFormat.None,
        };
        // A frame paints only what changed over the one before it, and may draw into a texture of its own
        // on the way (a carried group's picture): going back to the window's buffer must not clear it.
        _graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        _placement = new WindowPlacement(Window, _graphics, setup);
        _fullScreen = new FullScreenSwitch(_graphics, _placement, FollowClientSize);
        var (w, h) = _placement.StartPlace is { } place ? (place.Area.Width, place.Area.Height) : ChooseSize(setup.Options);
        _graphics.PreferredBackBufferWidth = w;
        _graphics.PreferredBackBufferHeight = h;
        Window.Title = "Tessera";
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => FollowClientSize();
        IsMouseVisible = true;
        // The window keeps its own frame grid (see FramePacer): MonoGame's fixed step spins through the last
        // milliseconds of every frame, and sleeps a fixed 20 ms whenever the window lacks the focus.
        IsFixedTimeStep = false;
        InactiveSleepTime = TimeSpan.Zero;
        Capture = new ScreenCapture(setup.Log);
        _replay = setup.Replay is { } script ? new InputScriptPlayer(script) : null;
        _size = (w, h);
        // A replay feeds the pointer alone, as the recording did, so the game must not wait for touches.
        _touch = _replay is null && TouchAvailable();
        // The game's scene is built while the graphics device is being made, which takes the software
        // renderer a few hundred milliseconds; the first frame's pictures start decoding then too.
        var dpi = setup.Options.Dpi ?? SdlDisplay.Dpi() ?? 96f;
        _booting = Task.Run(() => BootEngine(dpi));
        // A replay must not depend on whether the window has focus: the recording never paused.
        if (_replay is not null) return;
        Window.KeyDown += (_, e) =>
        {
            _input?.NoteKeyDown(e.Key);
            NoteModeKeyDown(e.Key);
        };
        Window.KeyUp += (_, e) => NoteModeKeyUp(e.Key);
    }

    public FrameStats Stats { get; } = new();
    public ScreenCapture Capture { get; }
    public int DrawCalls => _renderer?.DrawCalls ?? 0;
    public TextureCache? Textures => _content?.Textures;
    public StartupTimeline Timeline => _setup.Timeline;
    public GameEngine? Engine => _engine;

    /// <summary>True once the first frame has been drawn: failures before it mean the window never worked.</summary>
    public bool ShownFirstFrame => Stats.FirstFrameMilliseconds is not null;

    private volatile bool _endAsked;

    /// <summary>Ends the run after the next frame, as a quit from the game does; safe from any thread.</summary>
    public void EndAfterNextFrame() => _endAsked = true;

    private static (int Width, int Height) ChooseSize(LaunchOptions options)
    {
        if (options.WindowWidth is { } w && options.WindowHeight is { } h) return (w, h);
        var usable = SdlDisplay.UsableBounds();
        return usable is { } u ? WindowSizing.DefaultFor(u.Width, u.Height)
            : (WindowSizing.FallbackWidth, WindowSizing.FallbackHeight);
    }

    private readonly (int Width, int Height) _size;
    private readonly bool _touch;
    private readonly Task<GameEngine> _booting;

    // Runs on a worker while the window makes its graphics device; touches nothing of the device.
    private GameEngine BootEngine(float dpi)
    {
        _platform = new DesktopPlatform(_setup.DataFolder, Capture, new LinkOpener(_setup.Log));
        _content = new DesktopContentSource(_setup.ContentRoot, _setup.SoundAvailable);
        var engine = new GameEngine(new EngineServices
        {
            Screen = new ScreenInfo(_size.Width, _size.Height, dpi, _setup.Language),
            Content = _content,
            Audio = _setup.Audio,
            Settings = _setup.Settings,
            Log = _setup.Log,
            Platform = _platform,
            Random = new SeededRandom(_setup.Seed),
            TouchScreen = _touch,
            Window = new WindowModes(this),
            Progress = _progress = new FileProgressStore(_setup.DataFolder, _setup.Log),
            Pictures = new DesktopPictureDecoder(),
        });
        _setup.Game.Boot(engine, new GameStartOptions
        {
            Stage = _setup.Options.Stage,
            PicturePath = _setup.Options.PicturePath is { } picture ? Path.GetFullPath(picture) : null,
            Pieces = _setup.Options.Pieces,
            Language = _setup.RunLanguage,
        });
        _setup.Timeline.Mark("scene");
        _content.Textures.Prefetch(engine.BuildDrawList());
        return engine;
    }

    protected override void Initialize()
    {
        base.Initialize();
        _setup.Timeline.Mark("device");
        TakeWindowSize();
        var pp = GraphicsDevice.PresentationParameters;
        _engine = _booting.GetAwaiter().GetResult();
        _content!.Textures.Device = GraphicsDevice;
        if ((pp.BackBufferWidth, pp.BackBufferHeight) != _size)
            _setup.Log.Error($"the window is {pp.BackBufferWidth}x{pp.BackBufferHeight} rather than the {_size.Width}x{_size.Height} the game was laid out for");
        _input = new DesktopInput(pp.BackBufferWidth, pp.BackBufferHeight, _touch);
        if (_replay is null) _mouseEvents = SdlMouseEvents.Watch(_input.Clicks, _input.Motion, _input.RightPresses);
        _windowEvents = SdlWindowEvents.Watch();
        _renderer = new DrawListRenderer(GraphicsDevice, _content);
        _repaint = new PartialRepaint(GraphicsDevice);
        _setup.Log.Info($"window {pp.BackBufferWidth}x{pp.BackBufferHeight}, seed {_setup.Seed}");
        if (_setup.Replay is { } replay) _setup.Log.Info($"replaying {replay.Length} frames of input from {_setup.Options.ReplayPath}");
        _placement.EnterStartPlace();
        SetIcon();
        Window.FileDrop += (_, e) =>
        {
            foreach (var file in e.Files) _platform!.Drop(file);
        };
        // A resize that came while the game was being built was heard by no one, and the game was laid
        // out for the size asked for, which a window manager may not have given.
        FollowClientSize();
        ApplyTiming();
        FollowTitle();
    }

    /// <summary>
    /// The graphics device is made on MonoGame's first window (800x480) and the window sized afterwards, but the
    /// software renderer takes its back buffer's size from the window only at a buffer swap: without one, the
    /// first frame was drawn into a buffer of the old size, its top cut off (black in a screenshot of it, such
    /// as a run of one frame, or any run whose frames all came due before the first was drawn). One swap of a
    /// cleared buffer, before the window shows anything, lets the buffer follow the window.
    /// </summary>
    private void TakeWindowSize()
    {
        GraphicsDevice.Clear(Microsoft.Xna.Framework.Color.Black);
        GraphicsDevice.Present();
    }

    private bool _following;

    /// <summary>
    /// The window's client area changed (a drag of its border, a maximise, full screen): the back buffer
    /// takes the new size, and the input and the engine follow before the next frame is run or drawn.
    /// </summary>
    private void FollowClientSize()
    {
        if (_following) return;
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        _following = true;
        try
        {
            if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
            {
                _graphics.PreferredBackBufferWidth = bounds.Width;
                _graphics.PreferredBackBufferHeight = bounds.Height;
                _graphics.ApplyChanges();
            }
            var pp = GraphicsDevice.PresentationParameters;
            // A back buffer made again holds nothing: the frame is presented whether it changed or not.
            _presentAnyway = true;
            _input?.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
            if (_engine is not null && (_engine.Screen.Width != pp.BackBufferWidth || _engine.Screen.Height != pp.BackBufferHeight))
            {
                _engine.Resize(pp.BackBufferWidth, pp.BackBufferHeight);
                _setup.Log.Info($"window resized to {pp.BackBufferWidth}x{pp.BackBufferHeight}");
            }
        }
        finally
        {
            _following = false;
        }
    }

    private static bool TouchAvailable()
    {
        try
        {
            return TouchPanel.GetCapabilities().IsConnected;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or NotImplementedException)
        {
            return false;
        }
    }

    /// <summary>The game may change its frame rate or vertical sync at any time; the window follows.</summary>
    private void ApplyTiming()
    {
        var time = _engine!.Time;
        var rate = Math.Clamp(time.TargetFrameRate, 1, 1000);
        if (rate != _lastTargetRate)
        {
            TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / rate);
            _lastTargetRate = rate;
            FollowShowing(_showing, force: true);
        }
        var vsync = time.VSyncCount > 0;
        if (_graphics.SynchronizeWithVerticalRetrace != vsync)
        {
            _graphics.SynchronizeWithVerticalRetrace = vsync;
            _graphics.ApplyChanges();
            _presentAnyway = true;
        }
    }

    private void ReadBackBuffer()
    {
        var pp = GraphicsDevice.PresentationParameters;
        // Each capture keeps its own pixels while it is being encoded, so the buffer is new every time.
        var pixels = new byte[pp.BackBufferWidth * pp.BackBufferHeight * 4];
        GraphicsDevice.GetBackBufferData(pixels);
        Capture.Deliver(pp.BackBufferWidth, pp.BackBufferHeight, pixels);
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            // A window that failed to open may still be building its scene; the next try must not race it
            // over the game's class-level fields.
            ((IAsyncResult)_booting).AsyncWaitHandle.WaitOne();
            _mouseEvents?.Dispose();
            _windowEvents?.Dispose();
            _renderer?.Dispose();
            _repaint?.Dispose();
        }
        base.Dispose(disposing);
    }
}

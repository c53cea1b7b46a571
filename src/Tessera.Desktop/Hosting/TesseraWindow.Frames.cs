using System.Diagnostics;
using Microsoft.Xna.Framework;
using Tessera.Desktop.Audio;
using Tessera.Desktop.Platform;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// The window's frames. The game runs on a fixed grid of 1/60 s frames (see <see cref="FramePacer"/>), and
/// each frame's drawing is built, but it is drawn and presented only when its fingerprint differs from the
/// frame last presented, or the window needs its pixels again (the first frame, a resize, an expose, a
/// capture, the last frame). A still screen therefore costs a frame's update and nothing of the renderer.
/// Between frames the thread sleeps; while the window is minimised or hidden no frame runs, and the loop
/// only wakes for the window's events.
/// </summary>
public sealed partial class TesseraWindow
{
    // How long a hidden window sleeps at most before it looks at its state again.
    private const int HiddenWakeMilliseconds = 250;

    private readonly FramePacer _pacer = new(1.0 / 60.0);
    private PartialRepaint? _repaint;
    private SdlWindowEvents? _windowEvents;
    private WindowShowing _showing;
    private bool _presentAnyway = true;
    private bool _skippedSincePresent;
    private int _restedFrames;

    // Six frames, a tenth of a second.
    private const int RestFramesBeforeExact = 6;
    // This turn's game updates (more than one when the window catches up) and drawing, for the slowest frames' report.
    private double _updatedSinceDrawn;
    private double _drawing;
    private bool _ending;
    private ulong _presented;
    private long _frameStarted;
    private long _lastDrawStart;
    private long _firstDrawStart;
    private bool _cpuSettled;

    /// <summary>How the player sees the window; a replay runs as if it always had the focus, as it was recorded.</summary>
    private WindowShowing Showing()
    {
        if (_replay is not null) return WindowShowing.Focused;
        if (SdlWindowEvents.IsHidden(Window.Handle)) return WindowShowing.Hidden;
        return IsActive ? WindowShowing.Focused : WindowShowing.Unfocused;
    }

    /// <summary>
    /// Without the focus the game is paused, and its frames come ten times a second, each as long: its
    /// clock stands still either way, what still moves (a glide, a notice's timeout) keeps the wall's time,
    /// and a still window costs a sixth of the updates. A change of state starts the grid afresh, so the
    /// click that gives the focus back is answered at once.
    /// </summary>
    private void FollowShowing(WindowShowing showing, bool force)
    {
        if (showing == _showing && !force) return;
        _showing = showing;
        var rate = showing == WindowShowing.Unfocused ? FramePacer.UnfocusedPresentsPerSecond : Math.Max(1, _lastTargetRate);
        _pacer.StepSeconds = 1.0 / rate;
        _pacer.Restart();
    }

    protected override void Update(GameTime gameTime)
    {
        var engine = _engine!;
        FollowShowing(Showing(), force: false);
        // A phone pauses the game the player leaves: the clock, the fades and the sounds wait.
        if (_replay is null) engine.SetPaused(_showing != WindowShowing.Focused);
        if (_showing == WindowShowing.Hidden)
        {
            SdlWindowEvents.WaitForEvent(HiddenWakeMilliseconds);
            _pacer.Restart();
            SuppressDraw();
            return;
        }
        PreciseSleep.Until(_pacer.NextDue(Stopwatch.GetTimestamp()));
        _frameStarted = Stopwatch.GetTimestamp();
        _updatedSinceDrawn = 0;
        var due = _pacer.TakeDue(_frameStarted);
        for (var i = 0; i < due && !_ending; i++) RunGameFrame(engine);
        FollowTitle();
        TrimWhenSettled();
        MarkCpuWhenSettled();
        base.Update(gameTime);
        if (ShouldPresent(engine)) return;
        SuppressDraw();
        // Pictures decoded in the background still become textures; one that shows changes the fingerprint.
        _content!.Textures.Settle();
    }

    private void RunGameFrame(GameEngine engine)
    {
        EnterStartFullScreen();
        CorrectPlace();
        var started = Stopwatch.GetTimestamp();
        if (_replay is null) engine.RunFrame(_pacer.StepSeconds, _input!.Read(IsActive));
        // Replayed input runs on the headless host's fixed step, so the game clock reads as it did when recorded.
        else engine.RunFrame(InputScriptPlayer.FrameSeconds, _replay.Read(engine.Time.FrameCount + 1));
        (_setup.Audio as SoundDevice)?.StartReadyMusic();
        var updated = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Stats.AddUpdate(updated);
        _updatedSinceDrawn += updated;
        Stats.EngineFrames = engine.Time.FrameCount;
        _setup.Timeline.Mark("first update");
        ApplyTiming();
        _ending = EndsAfterThisFrame();
    }

    /// <summary>Builds the frame's drawing and tells whether it must be drawn and presented.</summary>
    private bool ShouldPresent(GameEngine engine)
    {
        var drawing = engine.BuildDrawList();
        var exposed = SdlWindowEvents.TakeExposed();
        if (_presentAnyway || exposed) _repaint!.Forget();
        if (_ending || Capture.HasRequests || _presentAnyway || exposed) return true;
        if (FrameFingerprint.Of(drawing) == _presented && !PictureRested())
        {
            _skippedSincePresent = true;
            return false;
        }
        if (_pacer.MayPresent(_frameStarted, _showing))
        {
            Stats.ChangedFrames++;
            return true;
        }
        _skippedSincePresent = true;
        return false;
    }

    // A run drawn from its picture has rested long enough to be painted exactly: not at every pause of a slow
    // pan, each of which would cost a repaint of the whole table.
    private bool PictureRested()
    {
        if (!_renderer!.ShowsPicture) return false;
        _restedFrames++;
        return _restedFrames >= RestFramesBeforeExact;
    }

    protected override void Draw(GameTime gameTime)
    {
        _restedFrames = 0;
        var started = Stopwatch.GetTimestamp();
        // A gap after frames left undrawn on purpose says nothing about smoothness.
        if (_lastDrawStart != 0 && !_skippedSincePresent)
            Stats.AddGap(Stopwatch.GetElapsedTime(_lastDrawStart, started).TotalMilliseconds, Stopwatch.GetElapsedTime(_firstDrawStart, started).TotalMilliseconds);
        else if (_lastDrawStart == 0) _firstDrawStart = started;
        _lastDrawStart = started;
        // Only what changed is painted again, when the back buffer still holds the frame on the screen;
        // a texture the renderer makes for this frame counts as a change. A captured frame is painted whole,
        // every picture waited for: what is saved or posted is the drawing itself, whatever the buffer held.
        var captured = Capture.HasRequests || _ending && _setup.Options.ScreenshotPath is not null;
        _renderer!.Draw(_engine!.DrawList, _engine.CurrentScene, captured ? null : () => _repaint!.Box(_engine.DrawList), whole: captured);
        if (_ending && _setup.Options.ScreenshotPath is { } path) Capture.Request(Path.GetFullPath(path));
        if (Capture.HasRequests) ReadBackBuffer();
        _drawing = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        Stats.AddDraw(_drawing);
        // A page coming out from under a fade was waited for: its fade starts now rather than partly run.
        if (_content!.Textures.WaitedForUncovered) _pacer.Restart();
        if (Stats.FirstFrameMilliseconds is null)
        {
            _setup.Timeline.Mark("first draw");
            Stats.FirstFrameMilliseconds = _setup.Timeline.SinceStart();
            Stats.MarkCpu(Stopwatch.GetTimestamp(), ProcessCpu(), settled: false);
            // The game's time starts with the first frame the player sees: the start-up's slow first frame
            // (pictures decoding, shaders compiling) is not made up for by running the title's fade ahead.
            _pacer.Restart();
        }
        base.Draw(gameTime);
    }

    /// <summary>The buffer swap, where the software renderer does the frame's real work, counts in the frame's time.</summary>
    protected override void EndDraw()
    {
        var swapping = Stopwatch.GetTimestamp();
        _repaint!.BeforePresent();
        base.EndDraw();
        var presented = Stopwatch.GetTimestamp();
        // Textures made while drawing belong to what is on the screen now.
        _presented = FrameFingerprint.Of(_engine!.DrawList);
        _repaint.Presented(_engine.DrawList);
        _presentAnyway = false;
        _skippedSincePresent = false;
        _pacer.Presented(presented);
        // Pictures decoded in the background become textures between frames, a few milliseconds at a time.
        var textures = Stopwatch.GetTimestamp();
        _content!.Textures.FinishFrame();
        var sinceFirst = Stopwatch.GetElapsedTime(_firstDrawStart, presented).TotalMilliseconds;
        Stats.AddPresent(Stats.FirstFrameMilliseconds.GetValueOrDefault() + sinceFirst);
        var work = Stopwatch.GetElapsedTime(_frameStarted).TotalMilliseconds;
        Stats.AddWork(work, sinceFirst);
        Stats.AddPhases(new FramePhases(_engine.Time.FrameCount, work, _updatedSinceDrawn, _drawing,
            Stopwatch.GetElapsedTime(swapping, presented).TotalMilliseconds, Stopwatch.GetElapsedTime(textures).TotalMilliseconds), sinceFirst);
        if (_ending) Exit();
    }

    // The CPU figures leave out the start-up: they count from the end of the first second after the first frame.
    private void MarkCpuWhenSettled()
    {
        if (_cpuSettled || _firstDrawStart == 0 || Stopwatch.GetElapsedTime(_firstDrawStart, _frameStarted).TotalMilliseconds <= FrameStats.SettleMilliseconds) return;
        _cpuSettled = true;
        Stats.MarkCpu(_frameStarted, ProcessCpu(), settled: true);
    }

    /// <summary>CPU time of the whole process, every thread, user and system.</summary>
    public static TimeSpan ProcessCpu()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>Frames after a scene appears before the native heap is trimmed: by then its shaders are
    /// compiled and its first pictures decoded.</summary>
    public const int TrimAfterFrames = 90;

    private object? _trimmedScene;
    private object? _shownScene;
    private int _shownSceneFrames;

    private void TrimWhenSettled()
    {
        var scene = _engine!.CurrentScene;
        if (!ReferenceEquals(scene, _shownScene))
        {
            _shownScene = scene;
            _shownSceneFrames = 0;
        }
        if (ReferenceEquals(scene, _trimmedScene) || ++_shownSceneFrames < TrimAfterFrames) return;
        _trimmedScene = scene;
        NativeHeap.Trim();
    }

    private bool EndsAfterThisFrame() =>
        _endAsked || _platform!.QuitRequested || _setup.Options.Frames is { } limit && _engine!.Time.FrameCount >= limit;
}

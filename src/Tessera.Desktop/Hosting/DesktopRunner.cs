using System.Diagnostics;
using System.Runtime.InteropServices;
using Tessera.Desktop.Audio;
using Tessera.Desktop.CommandLine;
using Tessera.Desktop.Pictures;
using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Hosting;

/// <summary>
/// The program from the command line to the exit code. Every way it can end early says one line on
/// standard error; only an unexpected failure leaves more, and that goes to the log.
/// </summary>
public static class DesktopRunner
{
    public static int Run(IReadOnlyList<string> args, GameDefinition game, IReadOnlyList<string> recordKeys)
    {
        ArgumentNullException.ThrowIfNull(game);
        var timeline = new StartupTimeline(StartupTimeline.ProcessStart());
        timeline.Mark("main");
        LaunchOptions options;
        InputScript? replay;
        try
        {
            options = OptionParser.Parse(args);
            replay = options.ShowHelp ? null : ReplayFile.Load(options.ReplayPath);
            if (!options.ShowHelp) ScreenshotTarget.Check(options.ScreenshotPath);
            if (!options.ShowHelp) PictureArgument.Check(options.PicturePath, new DesktopPictureDecoder());
        }
        catch (UsageException e)
        {
            Console.Error.WriteLine(e.Message);
            return ExitCodes.Usage;
        }
        if (options.ShowHelp)
        {
            Console.WriteLine(HelpText.Text);
            return ExitCodes.Ok;
        }
        return RunWithOptions(options, replay, game, recordKeys, timeline);
    }

    private static int RunWithOptions(LaunchOptions options, InputScript? replay, GameDefinition game, IReadOnlyList<string> recordKeys, StartupTimeline timeline)
    {
        string dataFolder;
        try
        {
            dataFolder = DataFolder.Prepare(options.DataDirectory);
            DataFolder.CheckWritable(dataFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"tessera: cannot use the data folder, no records could be kept: {e.Message} (choose another with --data-dir)");
            return ExitCodes.DataFolderUnusable;
        }
        var setAside = new List<string>();
        using var folderLock = TakeLock(dataFolder, setAside, out var refusal);
        if (folderLock is null)
        {
            Console.Error.WriteLine(refusal);
            return ExitCodes.AlreadyRunning;
        }
        using var log = new FileLog(dataFolder);
        foreach (var aside in setAside) log.Error($"lock: {Path.Combine(dataFolder, DataFolderLock.FileName)} was not a lock file; set aside as {aside}");
        try
        {
            var settings = new FileSettingsStore(dataFolder, log);
            if (options.ResetRecords)
                return RecordReset.Run(settings, game, recordKeys, dataFolder, options.AssumeYes, Platform.Terminal.InputIsTerminal() ? Console.In : null, Console.Out);
            return Play(options, replay, game, dataFolder, settings, log, timeline);
        }
        catch (NoDisplayException e)
        {
            Console.Error.WriteLine($"tessera: no display available: {e.Message}");
            return ExitCodes.NoDisplay;
        }
#pragma warning disable CA1031 // The last stop: whatever went wrong, the player gets one line, the log the rest.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return Report(e, dataFolder, log);
        }
    }

    private static int Report(Exception failure, string dataFolder, ILog log)
    {
        var (code, line) = ErrorReport.For(failure, dataFolder, log is FileLog file ? file.Path : dataFolder);
        Console.Error.WriteLine(line);
        if (log is FileLog details) details.Details(failure.ToString());
        else log.Info(failure.ToString());
        return code;
    }

    /// <summary>
    /// The folder's lock; null, with the line that says why, when another copy holds it or no lock can be had
    /// at all. Running on without it would let two copies write the same records, one erasing the other's.
    /// </summary>
    private static DataFolderLock? TakeLock(string dataFolder, List<string> setAside, out string refusal)
    {
        refusal = $"tessera: the game is already running with this data folder ({dataFolder})";
        try
        {
            return DataFolderLock.TryTake(dataFolder, setAside.Add);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            refusal = $"tessera: cannot lock the data folder {dataFolder}, so another copy could erase its records: {e.Message}";
            return null;
        }
    }

    private static int Play(LaunchOptions options, InputScript? replay, GameDefinition game, string dataFolder, ISettingsStore settings, ILog log, StartupTimeline timeline)
    {
        var contentRoot = Path.GetFullPath(options.ContentDirectory ?? ContentFiles.DefaultRoot);
        var missing = ContentCheck.FirstMissing(contentRoot, game.Pictures, game.Sounds);
        if (missing is not null)
        {
            Console.Error.WriteLine("tessera: " + missing);
            return ExitCodes.MissingContent;
        }
        DisplayCheck.ThrowIfNone();
        var audio = SoundDevice.Open(log);
        timeline.Mark("sound");
        var setup = new WindowSetup
        {
            Options = options,
            Game = game,
            ContentRoot = contentRoot,
            DataFolder = dataFolder,
            Log = log,
            Settings = settings,
            Audio = audio,
            SoundAvailable = audio is SoundDevice,
            Language = LanguageDetector.Choose(LanguageChoice.Auto, Environment.GetEnvironmentVariable),
            RunLanguage = options.Language == LanguageChoice.Auto ? null : LanguageDetector.Choose(options.Language, Environment.GetEnvironmentVariable),
            Seed = options.Seed ?? (int)(DateTime.UtcNow.Ticks & 0x7fffffff),
            Timeline = timeline,
            Replay = replay,
        };
        return RunWindow(setup);
    }

    private static int RunWindow(WindowSetup setup)
    {
        TesseraWindow window;
        try
        {
            window = TesseraWindow.Open(setup);
            setup.Timeline.Mark("window");
        }
        catch (Exception e) when (DisplayCheck.LooksLikeNoDisplay(e))
        {
            throw new NoDisplayException(e.Message, e);
        }
        Platform.X11Display.WhenConnectionLost(() => EndWithoutDisplay(setup, window));
        WhenWindowDestroyed(setup, window);
        // A logout's SIGTERM, or Ctrl+C in the terminal that started it, ends the game as closing its window
        // does: the frame ends, the place of the window and the last drop are kept, and the exit code is 0.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, EndWindow(window));
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, EndWindow(window));
        int code;
        try
        {
            window.Run();
            code = Finish(setup, window);
        }
        catch (Exception e) when (!window.ShownFirstFrame && DisplayCheck.LooksLikeNoDisplay(e))
        {
            Close(window, ExitCodes.NoDisplay);
            throw new NoDisplayException(e.Message, e);
        }
#pragma warning disable CA1031 // A failure in a frame is said before the window closes, so a close that hangs cannot swallow it.
        catch (Exception e)
#pragma warning restore CA1031
        {
            code = Report(e, setup.DataFolder, setup.Log);
        }
        // A write a full disk held back gets one more try before the records in memory are gone.
        if (setup.Settings is FileSettingsStore records) records.SavePending();
        Close(window, code);
        return code;
    }

    /// <summary>
    /// The X server went away under the running game (it was killed, a remote login was cut): nothing can be
    /// drawn or heard from again, so the game keeps what a window close keeps, but the window's place, which
    /// can no longer be asked, and ends with the no-display code, the line saying why.
    /// </summary>
    private static void EndWithoutDisplay(WindowSetup setup, TesseraWindow window)
    {
        using (ShutdownGuard.Arm(ShutdownGuard.DefaultWait, ExitCodes.NoDisplay))
        {
            setup.Log.Info("the display went away (its X server closed the connection): ending the game, records kept");
            window.KeepForExit();
            if (setup.Settings is FileSettingsStore records) records.SavePending();
            Console.Error.WriteLine("tessera: the display went away; the game ended and kept its records");
        }
        ShutdownGuard.ExitNow(ExitCodes.NoDisplay);
    }

    /// <summary>
    /// Another program destroyed the window (a window manager's kill of a window it took for hung, xdotool
    /// windowclose): the game ends as a close does, keeping the stage and its clock, and the exit code is 0.
    /// The window's place is the one it had when last seen, and the requests the way out still makes about
    /// the window fail quietly.
    /// </summary>
    private static void WhenWindowDestroyed(WindowSetup setup, TesseraWindow window)
    {
        if (Platform.SdlDisplay.X11WindowOf(window.Window.Handle) is not { } x11) return;
        // MonoGame makes its window anew as the game starts: the window is asked for when an error comes.
        Platform.X11Display.WhenWindowDestroyed(x11.Display, () => Platform.SdlDisplay.X11WindowOf(window.Window.Handle)?.Window ?? 0, () =>
        {
            // Heard inside an X request: the log's file is no X call, and the end waits for the frame's end.
            setup.Log.Info("window: destroyed by another program; ending the game as a close does, records kept");
            window.EndAfterNextFrame();
        });
    }

    private static Action<PosixSignalContext> EndWindow(TesseraWindow window) => context =>
    {
        context.Cancel = true;
        window.EndAfterNextFrame();
    };

    /// <summary>Closes the window, but ends the process anyway when the driver does not let go in time.</summary>
    private static void Close(TesseraWindow window, int code)
    {
        using (ShutdownGuard.Arm(ShutdownGuard.DefaultWait, code))
        {
            // A result picture still being written gets a moment to land before the process may be cut short.
            window.Capture.Flush(TimeSpan.FromSeconds(2));
            // A window another program destroyed is not destroyed again: SDL's own end puts the X library's
            // handling of errors back before it waits on the server, which would answer that with exit 1.
            if (!Platform.X11Display.WindowGone) window.Dispose();
        }
    }

    private static int Finish(WindowSetup setup, TesseraWindow window)
    {
        window.Capture.Flush();
        if (setup.Options.Stats) PrintStats(window);
        if (setup.Options.ScreenshotPath is not { } shot) return ExitCodes.Ok;
        var path = Path.GetFullPath(shot);
        var failure = window.Capture.FailureOf(path);
        if (failure is null && File.Exists(path)) return ExitCodes.Ok;
        Console.Error.WriteLine($"tessera: could not write the screenshot {path}: {failure ?? "the run ended before it was taken"}");
        return ExitCodes.Unexpected;
    }

    private static string Mib(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture);

    private static string Ms(double ms) => ms.ToString("F1", System.Globalization.CultureInfo.InvariantCulture);

    private static void PrintStats(TesseraWindow window)
    {
        using var self = Process.GetCurrentProcess();
        Console.WriteLine(window.Stats.Report(self.PeakWorkingSet64));
        Console.WriteLine(window.Stats.GapReport());
        Console.WriteLine(window.Stats.WorkReport());
        Console.WriteLine(window.Stats.SlowestReport());
        Console.WriteLine(window.Stats.CpuReport(Stopwatch.GetTimestamp(), TesseraWindow.ProcessCpu()));
        Console.WriteLine(window.Stats.DrawnEachSecondReport());
        Console.WriteLine(window.Timeline.Report());
        if (window.Engine is { } engine)
            Console.WriteLine($"set-up:      {Ms(engine.SceneBuildMilliseconds + engine.SceneFirstUpdateMilliseconds)} ms for the last scene " +
                $"(built in {Ms(engine.SceneBuildMilliseconds)}, first update {Ms(engine.SceneFirstUpdateMilliseconds)})");
        Console.WriteLine("draw calls:  " + window.DrawCalls + " in the last frame");
        Console.WriteLine("uploads:     " + DirectUpload.Report);
        if (window.Textures is { } textures)
        {
            Console.WriteLine($"textures:    {textures.HeldCount} held, {Mib(textures.HeldBytes)} MiB at exit, peak {Mib(textures.PeakHeldBytes)} MiB");
            Console.WriteLine("largest:     " + string.Join(", ", textures.Largest(5)));
        }
        var gc = GC.GetGCMemoryInfo();
        var live = GC.GetTotalMemory(forceFullCollection: true);
        Console.WriteLine($"managed:     {Mib(gc.HeapSizeBytes)} MiB in the heap, {Mib(gc.TotalCommittedBytes)} MiB committed at exit, {Mib(live)} MiB live");
    }
}

using System.Diagnostics;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The screen is taken from under a running stage: the X server goes away (killed, as a cut remote login or a
/// crashed server does), or another program destroys the window. The game must not run on without a screen,
/// nor vanish in the X library's own exit with the stage's clock unsaved: it keeps what a window close keeps
/// and says why in its log; a lost server is also said in one line and ends with the no-display code.
/// </summary>
public sealed class DisplayLossRunTests(ITestOutputHelper output) : IDisposable
{
    private const int NoDisplay = 4;

    // A frame or two to meet the broken connection, then the stage's state written: well within this.
    private static readonly TimeSpan MostToEnd = TimeSpan.FromSeconds(5);

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-display-loss-");

    public void Dispose() => _temp.Delete(recursive: true);

    [WindowFact("Xvfb")]
    public void A_game_whose_display_goes_away_keeps_its_stage_and_ends_with_exit_4()
    {
        var data = Path.Combine(_temp.FullName, "data");
        var display = VirtualDisplay.Start();
        var (exitCode, error) = RunUntilEnded(display, data, _ => display.Dispose());
        Assert.Equal(NoDisplay, exitCode);
        Assert.Equal(["tessera: the display went away; the game ended and kept its records"], error);
        AssertKeptAfter(data, "INFO the display went away");
    }

    /// <summary>
    /// Another program destroys the game's window (a window manager's kill, xdotool windowclose): the X library's
    /// own error handling would end the game with exit 1 at the next draw, nothing saved. It ends as a close does.
    /// </summary>
    [WindowFact("Xvfb", "xdotool")]
    public void A_game_whose_window_another_program_destroys_keeps_its_stage_and_ends_with_exit_0()
    {
        var data = Path.Combine(_temp.FullName, "data");
        var display = VirtualDisplay.Start();
        var (exitCode, error) = RunUntilEnded(display, data, game => DestroyWindowOf(display, game));
        Assert.Equal(0, exitCode);
        Assert.Empty(error);
        AssertKeptAfter(data, "INFO window: destroyed by another program");
    }

    /// <summary>Plays the stage up to its first drop, does <paramref name="end"/>, and gives the exit code and standard error's lines.</summary>
    private (int ExitCode, string[] Error) RunUntilEnded(VirtualDisplay display, string data, Action<Process> end)
    {
        var replay = Path.Combine(_temp.FullName, "one-drop.txt");
        RecordOneDrop().Save(replay);
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { ProgramRun.Tessera, "--window", $"{Width}x{Height}", "--stage", ProgramRun.Text(Stage), "--seed", ProgramRun.Text(Seed), "--replay", replay, "--data-dir", data })
            info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display.Name;
        info.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = Process.Start(info)!;
        var error = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        try
        {
            // The drop is written at once; after it the stage's clock runs on, and only leaving writes it.
            WaitForLog(data, game, Dropped);
            end(game);
            var since = Stopwatch.StartNew(); // from the end asked for: the game's own end is waited for
            var ended = game.WaitForExit(MostToEnd);
            output.WriteLine($"ended {ended} after {since.ElapsedMilliseconds} ms\n{ProgramRun.ReadLog(data)}");
            Assert.True(ended, $"the game still ran {MostToEnd.TotalSeconds} s after it was ended");
            game.WaitForExit();
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            display.Dispose();
        }
        output.WriteLine(error.Result);
        var lines = error.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal)).ToArray();
        return (game.ExitCode, lines);
    }

    /// <summary>The log says why the game ended, and after that the stage was written with its clock as it stood.</summary>
    private static void AssertKeptAfter(string data, string why)
    {
        var log = ProgramRun.ReadLog(data);
        var said = log.IndexOf(why, StringComparison.Ordinal);
        Assert.True(said >= 0, $"the log does not say why the game ended ('{why}')");
        Assert.True(log.IndexOf(Dropped, said, StringComparison.Ordinal) > said, "the stage was not written on the way out, with its clock as it stood");
    }

    /// <summary>Destroys the game's window from outside, as a window manager's kill does (XDestroyWindow).</summary>
    private static void DestroyWindowOf(VirtualDisplay display, Process game)
    {
        var script = $"wid=$(xdotool search --pid {game.Id} | head -1) && [ -n \"$wid\" ] && xdotool windowclose \"$wid\"";
        var info = new ProcessStartInfo("sh") { UseShellExecute = false, RedirectStandardError = true };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(script);
        info.Environment["DISPLAY"] = display.Name;
        using var close = Process.Start(info)!;
        var said = close.StandardError.ReadToEnd();
        close.WaitForExit();
        Assert.True(close.ExitCode == 0, $"the game's window could not be destroyed: {said}");
    }

    private const int Width = 540;
    private const int Height = 960;
    private const int Stage = 3;
    private const int Seed = 5;
    private const string Dropped = "progress: writing stage3 (clock ";

    /// <summary>The stage played headless up to its first drop, as input for the window.</summary>
    private static InputScript RecordOneDrop()
    {
        var host = new HeadlessHost(new HeadlessOptions { Width = Width, Height = Height, Seed = Seed, Language = SystemLanguage.English });
        TesseraGame.Boot(host.Engine, new GameStartOptions { Stage = Stage });
        host.Recorder = new InputScriptRecorder();
        new TraySolver(host).DropOne();
        host.Step(10);
        return host.Recorder.ToScript();
    }

    private static void WaitForLog(string data, Process game, string text)
    {
        var log = Path.Combine(data, "tessera.log");
        var deadline = Stopwatch.StartNew();
        while (!(File.Exists(log) && File.ReadAllText(log).Contains(text, StringComparison.Ordinal)))
        {
            Assert.False(game.HasExited, $"the game ended before its log said '{text}'");
            Assert.True(deadline.Elapsed < TimeSpan.FromSeconds(60), $"the log never said '{text}'");
            Thread.Sleep(50);
        }
    }
}

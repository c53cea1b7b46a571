using System.Diagnostics;
using Tessera.Desktop.Tests.Support;
using Tessera.Game;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The X server goes away under a running stage (killed, as a cut remote login or a crashed server does): the
/// game must not run on without a screen, nor vanish in the X library's own exit with the stage's clock unsaved.
/// It keeps what a window close keeps, says why in its log and in one line, and ends with the no-display code.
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
        var replay = Path.Combine(_temp.FullName, "one-drop.txt");
        RecordOneDrop().Save(replay);
        var display = VirtualDisplay.Start();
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
            display.Dispose();
            var since = Stopwatch.StartNew(); // from the server gone: its end is waited for
            var ended = game.WaitForExit(MostToEnd);
            output.WriteLine($"ended {ended} after {since.ElapsedMilliseconds} ms\n{ProgramRun.ReadLog(data)}");
            Assert.True(ended, $"the game still ran {MostToEnd.TotalSeconds} s after its display went away");
            game.WaitForExit();
            Assert.Equal(NoDisplay, game.ExitCode);
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            display.Dispose();
        }
        var lines = error.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal));
        Assert.Equal(["tessera: the display went away; the game ended and kept its records"], lines);
        var log = ProgramRun.ReadLog(data);
        var lost = log.IndexOf("INFO the display went away", StringComparison.Ordinal);
        Assert.True(lost >= 0, "the log does not say why the game ended");
        Assert.True(log.IndexOf(Dropped, lost, StringComparison.Ordinal) > lost, "the stage was not written on the way out, with its clock as it stood");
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

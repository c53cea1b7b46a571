using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>The real window resized from outside while a stage is played, as a player dragging its border does.</summary>
public sealed class WindowResizeRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-resize-");

    [WindowFact("xdotool")]
    public void A_window_resized_mid_stage_draws_the_stage_letterboxed_at_its_new_size()
    {
        var shot = Path.Combine(_temp.FullName, "resized.png");
        // Resized as soon as the window is there; the run's frames are the game's own clock, so the stage
        // is drawn as far on at the end whenever the resize came, and a resize that came too late fails the script.
        var script = WindowScript.StartGame(_temp.FullName, "--window 540x960 --stage 1 --seed 3 --frames 900 --screenshot " + shot) +
            """
            xdotool windowsize "$wid" 1280 720

            """ +
            WindowScript.WaitForLog(_temp.FullName, "window resized to 1280x720") +
            """
            wait "$pid"
            """;
        var run = WindowScript.Run(script, _temp.FullName);
        var log = ProgramRun.ReadLog(_temp.FullName);
        output.WriteLine(run.Output + run.Error + log);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("window resized to 1280x720", log, StringComparison.Ordinal);

        var image = PngImage.Load(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        // The side bars are dark, the board in the middle is light paper.
        Assert.True(Brightness(image.At(20, 360)) < 100, $"left bar {image.At(20, 360)}");
        Assert.True(Brightness(image.At(1260, 360)) < 100, $"right bar {image.At(1260, 360)}");
        Assert.True(Brightness(image.At(640, 450)) > 180, $"board {image.At(640, 450)}");
    }

    [WindowFact("xdotool")]
    public void A_window_made_lower_and_taller_again_and_again_as_a_stage_opens_keeps_running()
    {
        // A drawable that shrinks before the game has followed it: the frames of the stage's opening that
        // paint only what changed read the back buffer back, and must stay inside it.
        var script = WindowScript.StartGame(_temp.FullName, "--window 540x960 --stage 12 --seed 3 --frames 600") +
            """
            for i in $(seq 1 12); do
              xdotool windowsize "$wid" 540 700; sleep 0.1
              xdotool windowsize "$wid" 1280 720; sleep 0.1
              xdotool windowsize "$wid" 540 960; sleep 0.1
            done
            wait "$pid"; status=$?
            echo "exit $status"
            exit "$status"
            """;
        var run = WindowScript.Run(script, _temp.FullName);
        output.WriteLine(run.Output + run.Error + ProgramRun.ReadLog(_temp.FullName));

        Assert.Contains("exit 0", run.Output, StringComparison.Ordinal);
    }

    [WindowFact("xdotool")]
    public void The_window_has_the_game_s_icon_and_its_title_in_the_language_shown()
    {
        var script = WindowScript.StartGame(_temp.FullName, "--window 360x640 --lang ko --frames 400") +
            """
            for i in $(seq 1 100); do
              [ "$(xdotool getwindowname "$wid")" = "테세라" ] && break
              sleep 0.1
            done
            echo "title: $(xdotool getwindowname "$wid")"
            xprop -id "$wid" -len 12 _NET_WM_ICON 2>/dev/null || echo "no xprop"
            wait "$pid"
            """;
        var run = WindowScript.Run(script, _temp.FullName);
        output.WriteLine(run.Output + run.Error);

        Assert.Contains("title: 테세라", run.Output, StringComparison.Ordinal);
        if (!run.Output.Contains("no xprop", StringComparison.Ordinal)) Assert.Contains("Icon (256 x 256)", run.Output, StringComparison.Ordinal);
    }

    private static int Brightness((byte R, byte G, byte B, byte A) c) => (c.R + c.G + c.B) / 3;

    public void Dispose() => _temp.Delete(recursive: true);
}

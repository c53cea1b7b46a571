using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The title page left alone in the real window: its fade is drawn, then the still page is not drawn again
/// frame after frame, yet the game's frames keep the wall's time, and the last frame shows the page.
/// </summary>
public sealed partial class IdleRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Frames = 300;

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-idle-");

    [WindowFact]
    public void A_still_title_page_is_presented_only_while_it_changes_and_its_frames_keep_time()
    {
        var shot = Path.Combine(_temp.FullName, "title.png");
        var clock = Stopwatch.StartNew();
        var run = ProgramRun.Run(ProgramRun.Tessera, ["--window", "270x480", "--frames", Frames.ToString(CultureInfo.InvariantCulture),
            "--stats", "--screenshot", shot, "--data-dir", Path.Combine(_temp.FullName, "data"), "--seed", "3"], onDisplay: true);
        clock.Stop();

        output.WriteLine(run.Output + run.Error);
        Assert.Equal(0, run.ExitCode);
        var frames = FramesLine().Match(run.Output);
        Assert.True(frames.Success, "no frames line in the figures");
        var (ran, drawn, changed) = (Number(frames, 1), Number(frames, 2), Number(frames, 3));
        Assert.Equal(Frames, ran);
        // The fade from black changes every frame for a fraction of a second, and is drawn; after it nothing
        // moves. How many of the fade's frames are drawn is the machine's: a starved one runs several between
        // two draws (3 frames drawn in all were seen at a load of 60 on 15 cores).
        Assert.True(changed >= 1, "no frame was drawn for a change: the fade never reached the screen");
        Assert.InRange(drawn, changed, Frames / 3);
        // Frames left undrawn still take their 1/60 s: the run cannot end sooner than its frames' time.
        Assert.True(clock.Elapsed >= TimeSpan.FromSeconds(Frames / 60.0), $"{Frames} frames ran in {clock.Elapsed.TotalSeconds:F2} s");
        // The last frame is drawn for the screenshot, and it shows the page, not a black or empty buffer.
        Assert.True(PngImage.Load(shot).DistinctColours() > 100, "the last frame did not show the title page");
    }

    private static int Number(Match match, int group) => int.Parse(match.Groups[group].Value, CultureInfo.InvariantCulture);

    [GeneratedRegex(@"^frames:\s+(\d+) run, (\d+) drawn \((\d+) for a change\)", RegexOptions.Multiline)]
    private static partial Regex FramesLine();

    public void Dispose() => _temp.Delete(recursive: true);
}

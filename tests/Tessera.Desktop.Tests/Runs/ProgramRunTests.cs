/*
 * Runs the built program as a separate process with a chosen command line and judges it from
 * outside, by exit code, output, log and screenshot. Each test goes through ProgramRun.Run; those
 * that need a window ask for a display, while the others pass onDisplay false and expect the
 * program to end by itself. Files go into a temporary folder that belongs to one test case.
 */
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>The real program, started as a player would start it.</summary>
public sealed class ProgramRunTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for every test case, each theory row included, so no case finds
    /// data left by another.
    /// </summary>
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-run-");

    [WindowFact]
    public void Opens_its_window_runs_the_frames_and_leaves_a_screenshot_of_it()
    {
        var shot = Path.Combine(_temp.FullName, "shot.png");
        var data = Path.Combine(_temp.FullName, "data");

        var run = ProgramRun.Run(ProgramRun.Tessera, ["--frames", "120", "--screenshot", shot, "--data-dir", data, "--seed", "3"], onDisplay: true);

        output.WriteLine(run.Error);
        Assert.Equal(0, run.ExitCode);
        // 513 x 912 is 57 times 9 x 16; 58 times would be 928 high, over the 921.6 that 90% of
        // 1024 allows.
        var image = PngImage.Load(shot);
        // Xvfb's 1280 x 1024 screen: the default window is the largest 9:16 within 90% of its height.
        Assert.Equal((513, 912), (image.Width, image.Height));
        Assert.True(image.AllOpaque());
        Assert.True(image.DistinctColours() > 1, "the screenshot is one flat colour");
        Assert.True(Directory.Exists(data));
    }

    [WindowFact]
    public void Without_a_sound_device_it_plays_silently_and_says_so_once_in_the_log()
    {
        var data = Path.Combine(_temp.FullName, "data");

        // OpenAL knows no driver of this name, so no device opens, as on a machine without sound.
        var run = ProgramRun.Run(ProgramRun.Tessera, ["--frames", "90", "--data-dir", data, "--stage", "2"], onDisplay: true,
            new Dictionary<string, string?> { ["ALSOFT_DRIVERS"] = "no-such-driver" });

        output.WriteLine(run.Error);
        Assert.Equal(0, run.ExitCode);
        var log = File.ReadAllLines(Path.Combine(data, "tessera.log"));
        // Assert.Single fails on no match as well as on a second one, so a message repeated for
        // each sound would be caught.
        Assert.Single(log, l => l.Contains("playing silently", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--window 12", "tessera: --window expects WIDTHxHEIGHT, got '12'")]
    [InlineData("--no-such-thing", "tessera: unknown option '--no-such-thing' (try --help)")]
    [InlineData("--stage 40", "tessera: --stage expects a stage number from 1 to 36, got '40'")]
    public void A_bad_option_ends_with_exit_code_2_and_one_line(string args, string line)
    {
        // Splitting on spaces makes "--window 12" two arguments, so a row cannot hold a value that
        // itself contains a space.
        var run = ProgramRun.Run(ProgramRun.Tessera, args.Split(' '), onDisplay: false);
        Assert.Equal(2, run.ExitCode);
        // The whole list is compared, so a stack trace or usage text after the message fails the
        // test.
        Assert.Equal([line], run.ErrorLines);
    }

    [Fact]
    public void Missing_content_is_named_before_any_window_opens()
    {
        var empty = _temp.CreateSubdirectory("content").FullName;
        // With no display either, an error about the picture rather than the display shows that
        // content is checked first.
        var run = ProgramRun.Run(ProgramRun.Tessera, ["--content", empty, "--data-dir", _temp.FullName], onDisplay: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.NotEqual(0, run.ExitCode);
        var line = Assert.Single(run.ErrorLines);
        // The folder is escaped because its path may hold characters with a meaning in a regex.
        Assert.Matches(@"^tessera: missing picture '[^']+' \(" + System.Text.RegularExpressions.Regex.Escape(empty) + @"/.+\.png\)$", line);
    }

    [Fact]
    public void Without_a_display_it_says_so_in_one_line()
    {
        var run = ProgramRun.Run(ProgramRun.Tessera, ["--data-dir", _temp.FullName, "--frames", "1"], onDisplay: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(4, run.ExitCode);
        // Only the start is fixed; the reason after the colon may vary by machine.
        Assert.StartsWith("tessera: no display available: ", Assert.Single(run.ErrorLines), StringComparison.Ordinal);
    }

    [Fact]
    public void Help_prints_the_options_and_opens_nothing()
    {
        var run = ProgramRun.Run(ProgramRun.Tessera, ["--help"], onDisplay: false, new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--reset-records", run.Output, StringComparison.Ordinal);
        Assert.Empty(run.Error);
    }

    [Fact]
    public void Reset_records_with_yes_reports_and_exits_without_a_window()
    {
        var run = ProgramRun.Run(ProgramRun.Tessera, ["--reset-records", "--yes", "--data-dir", _temp.FullName], onDisplay: false,
            new Dictionary<string, string?> { ["DISPLAY"] = null });
        Assert.Equal(0, run.ExitCode);
        // The data folder is new and empty, hence "no records".
        Assert.Contains("Deleted: no records.", run.Output, StringComparison.Ordinal);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

/*
 * Runs the real program repeatedly on one data folder from a shell script and compares the window
 * position each run leaves in settings.dat. After a run ends, the script appends its window.x and
 * window.y as one line to places.txt, so line order is run order. Each test then requires exit
 * code 0, one well-formed line per run and equal lines. xUnit builds a new instance per test, so
 * the two tests do not share a temporary folder.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>The window opens where it was closed, start after start, under a window manager that frames it.</summary>
public sealed partial class WindowPlaceRunTests(ITestOutputHelper output) : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-place-");

    [WindowFact("xdotool", "openbox")]
    public void Four_starts_in_a_row_open_the_window_on_the_same_place()
    {
        var data = Path.Combine(_temp.FullName, "data");
        var places = Path.Combine(_temp.FullName, "places.txt");
        var script = new StringBuilder();
        script.AppendLine("set -u");
        script.AppendLine("export ALSOFT_DRIVERS=null");
        script.AppendLine("openbox >/dev/null 2>&1 & wm=$!; sleep 1");
        script.AppendLine("for run in 1 2 3 4; do");
        script.AppendLine(string.Create(CultureInfo.InvariantCulture, $"  dotnet '{ProgramRun.Tessera}' --data-dir '{data}' --seed 1 --frames 90 || exit 1"));
        // grep prints x and y on separate lines; tr joins them and echo ends the line, as in
        // "window.x=12 window.y=34 ". A run that saved neither leaves a blank line, which the
        // filter below drops, so the count check fails.
        script.AppendLine($"  grep -a -o 'window\\.[xy]=[0-9-]*' '{data}/settings.dat' | tr '\\n' ' ' >> '{places}'; echo >> '{places}'");
        script.AppendLine("done");
        script.AppendLine("kill $wm 2>/dev/null");
        var run = WindowScript.Run(script.ToString(), _temp.FullName);
        output.WriteLine(run.Output + run.Error + ProgramRun.ReadLog(data));
        Assert.Equal(0, run.ExitCode);

        var lines = File.ReadAllLines(places).Where(l => l.Length > 0).ToArray();
        Assert.Equal(4, lines.Length);
        Assert.All(lines, l => Assert.Matches(Place(), l));
        // The first start opens at the default place; each later one where the one before closed.
        Assert.Single(lines.Distinct());
    }

    /// <summary>
    /// The log is emptied between the two runs, so the first run's "window: full screen" line
    /// cannot satisfy the second wait and let F11 be pressed too early.
    /// </summary>
    [WindowFact("xdotool", "openbox")]
    public void Leaving_a_full_screen_the_game_started_in_puts_the_window_back_where_it_was()
    {
        var data = Path.Combine(_temp.FullName, "data");
        var places = Path.Combine(_temp.FullName, "places.txt");
        var keep = $"grep -a -o 'window\\.[xy]=[0-9-]*' '{data}/settings.dat' | tr '\\n' ' ' >> '{places}'; echo >> '{places}'\n";
        // The key goes to whichever window has focus, hence the focus call first. The blank last
        // line ends the text with a newline, so the next piece of script starts on its own line.
        var press = """
            xdotool windowfocus --sync "$wid"
            xdotool key --clearmodifiers F11

            """;
        // The first run goes full screen and ends so; the second opens full screen and is taken out of it.
        var script = WindowScript.StartWindowManager +
            WindowScript.StartGame(data, "--seed 1") + press +
            WindowScript.WaitForLog(data, "window: full screen") + WindowScript.EndGame +
            "[ \"$status\" -eq 0 ] || exit \"$status\"\n" + keep + $": > '{data}/tessera.log'\n" +
            WindowScript.StartGame(data, "--seed 1") +
            WindowScript.WaitForLog(data, "window: full screen") + press +
            WindowScript.WaitForLog(data, "window: back in a window") + "sleep 0.5\n" + WindowScript.EndGame +
            "[ \"$status\" -eq 0 ] || exit \"$status\"\n" + keep +
            "kill $wm 2>/dev/null\n";
        var run = WindowScript.Run(script, _temp.FullName);
        output.WriteLine(run.Output + run.Error + ProgramRun.ReadLog(data));
        Assert.Equal(0, run.ExitCode);

        var lines = File.ReadAllLines(places).Where(l => l.Length > 0).ToArray();
        Assert.Equal(2, lines.Length);
        Assert.All(lines, l => Assert.Matches(Place(), l));
        // The first line was saved by a run that ended in full screen, so it must hold the
        // windowed place, not the full-screen one.
        Assert.Equal(lines[0], lines[1]);
    }

    [GeneratedRegex(@"window\.x=-?\d+ window\.y=-?\d+")]
    private static partial Regex Place();

    public void Dispose() => _temp.Delete(recursive: true);
}

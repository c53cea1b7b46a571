using System.Globalization;
using System.Text;
using Tessera.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Desktop.Tests.Runs;

/// <summary>
/// The picture page's thumbnails arrive one by one from the workers while the page paints only what changed:
/// each must reach the screen as it comes. Once they are all made, the window's pixels must equal what a full
/// repaint (an expose, here from a window laid over it and taken away) shows.
/// </summary>
public sealed class ThumbnailPaintRunTests(ITestOutputHelper output) : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // From the window's bottom edge, at half scale: the free-play button (canvas y -223) and the stages tab
    // (canvas x 209, y 734).
    private const int FreePlayY = Height / 2 - 223 / 2;
    private const int StagesTabX = Width / 2 + 209 / 2;
    private const int StagesTabY = Height / 2 + 734 / 2;

    // The tiles' part of the page, from the window's top-left corner.
    private const string Grid = "490x600+25+150";

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-thumb-paint-");

    public void Dispose() => _temp.Delete(recursive: true);

    [WindowFact("xdotool", "openbox", "xmessage", "import")]
    public void Every_thumbnail_made_while_the_page_shows_is_on_the_screen()
    {
        var data = Path.Combine(_temp.FullName, "data");
        var home = Path.Combine(_temp.FullName, "home");
        Directory.CreateDirectory(home);
        var replay = Path.Combine(_temp.FullName, "open-stages.txt");
        File.WriteAllText(replay, string.Create(CultureInfo.InvariantCulture,
            $"150 down {Width / 2} {FreePlayY}\n152 up {Width / 2} {FreePlayY}\n240 down {StagesTabX} {StagesTabY}\n242 up {StagesTabX} {StagesTabY}\n3600 end\n"));
        var before = Path.Combine(_temp.FullName, "before.png");
        var after = Path.Combine(_temp.FullName, "after.png");

        var script = new StringBuilder();
        script.AppendLine($"export HOME='{home}'");
        script.AppendLine("unset XDG_CONFIG_HOME");
        script.Append(WindowScript.StartWindowManager);
        script.Append(WindowScript.StartGame(data, $"--window {Width}x{Height} --lang en --replay '{replay}'"));
        // The stages tab opens four seconds in; its pictures' thumbnails are made within a few more.
        script.AppendLine($$"""
            sleep 12
            import -window "$wid" '{{before}}'
            xmessage -geometry {{Width}}x{{Height}}+0+0 'over' & other=$!
            sleep 1
            kill "$other"
            sleep 1
            import -window "$wid" '{{after}}'
            convert '{{before}}' -crop {{Grid}} +repage '{{before}}.grid.png'
            convert '{{after}}' -crop {{Grid}} +repage '{{after}}.grid.png'
            echo "differing $(compare -metric AE -fuzz 6% '{{before}}.grid.png' '{{after}}.grid.png' null: 2>&1)"
            """);
        script.Append(WindowScript.EndGame);
        var result = WindowScript.Run(script.ToString(), _temp.FullName);
        output.WriteLine(result.Output + result.Error);

        Assert.Equal(0, result.ExitCode);
        var line = result.Output.Split('\n').Single(l => l.StartsWith("differing ", StringComparison.Ordinal));
        var differing = double.Parse(line["differing ".Length..].Trim(), CultureInfo.InvariantCulture);
        // A few pixels may differ at the edges of the tiles' rounded corners, never a whole tile (some 10,000).
        Assert.True(differing < 500, $"{differing} pixels of the tiles differ from a full repaint: a thumbnail never reached the screen");
    }
}

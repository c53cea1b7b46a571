using System.Numerics;
using Tessera.Game.FreePlay;
using Tessera.Tests.Shared;

namespace Tessera.Game.Tests.FreePlay;

/// <summary>The solve of a free-play puzzle replayed on the table and written as an animated picture.</summary>
public sealed class TableAnimationTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessera-tableanim-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    private string Data => Path.Combine(folder, "data");

    // Every piece dragged onto its place, as a player with the mouse would leave them, in the order given.
    // Solved piece by piece; with a later size, the window is made that size first and the pieces it leaves
    // out are brought in before the solve.
    private static TableHarness Solved(string data, string picture, int pieces, int width, int height, int laterWidth = 0, int laterHeight = 0)
    {
        var table = TableHarness.Open(data, picture, pieces, width, height);
        if (laterWidth > 0)
        {
            table.Host.Resize(laterWidth, laterHeight);
            table.Host.Step(30);
        }
        var puzzle = table.Puzzle;
        for (var i = 0; i < puzzle.Count; i++)
        {
            if (puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(i))) continue;
            var group = puzzle.Groups.GroupOf(i);
            table.Ctrl.Pick(group, puzzle.PlaceOf(i));
            table.Ctrl.Drop(group, puzzle.Cut.CellCentre(i) - puzzle.PlaceOf(i));
        }
        table.Host.Step(2);
        Assert.True(table.Ctrl.Solved);
        return table;
    }

    [Fact]
    public async Task The_solve_is_written_as_an_animation_from_the_scatter_to_the_whole_picture()
    {
        var picture = TableHarness.PictureCopy(folder);
        using var table = Solved(Data, picture, 12, 1280, 720);
        var file = await table.Ctrl.Animation!.WaitAsync(TimeSpan.FromMinutes(2));
        Assert.Equal(Path.Combine(Data, TableAnimationExport.FileName), file);
        var png = ApngReader.Read(await File.ReadAllBytesAsync(file));
        var steps = table.Ctrl.TimeLapse.Steps;
        Assert.Equal(steps + 1, png.Frames.Count);
        Assert.True(new FileInfo(file).Length <= TableAnimation.MostBytes);
        var bounds = table.Ctrl.View.Table;
        Assert.Equal(TableAnimation.FirstSide, Math.Max(png.Width, png.Height));
        Assert.Equal(bounds.Width / bounds.Height, png.Width / (float)png.Height, 1);
        Assert.Equal(TableTimeLapse.ReplaySeconds, png.DelaysSeconds.SkipLast(1).Sum(), 0.05);
        Assert.Equal(TableAnimation.HoldMilliseconds / 1000.0, png.DelaysSeconds[^1]);
        // The picture is drawn some 120 pixels wide here: its finest detail is lost to the scale, not to a fault.
        Assert.InRange(OutlineDifference(png, png.Frames[^1], bounds, table), 0, 20);
        Assert.True(OutlineDifference(png, png.Frames[0], bounds, table) > 30, "the empty outline already looks like the picture");
        // Written once: a later step does not write it again.
        table.Host.Step(5);
        Assert.Contains(table.Host.Log.Lines, l => l.Contains("the time-lapse was written to", StringComparison.Ordinal));
    }

    [Fact]
    public async Task A_time_lapse_that_cannot_be_written_is_logged_and_the_puzzle_s_folder_still_goes_with_the_table()
    {
        var picture = TableHarness.PictureCopy(folder);
        Directory.CreateDirectory(Path.Combine(Data, TableAnimationExport.FileName));
        using var table = Solved(Data, picture, 12, 900, 900);
        await Assert.ThrowsAnyAsync<Exception>(() => table.Ctrl.Animation!.WaitAsync(TimeSpan.FromMinutes(2)));
        table.Host.Step(2);
        Assert.Contains(table.Host.Log.Lines, l => l.Contains("the time-lapse could not be written", StringComparison.Ordinal));
        var kept = Assert.Single(Directory.GetDirectories(Path.Combine(Data, "freeplay")));
        table.Host.Click(table.Host.Scene.Find("Back")!);
        table.Host.Step(3);
        for (var i = 0; i < 500 && Directory.Exists(kept); i++) Thread.Sleep(10);
        Assert.False(Directory.Exists(kept));
    }

    [Theory]
    [InlineData(24, 1280, 720)]
    [InlineData(24, 540, 960)]
    [InlineData(48, 270, 480)]
    [InlineData(24, 540, 960, 1280, 720)]
    [InlineData(100, 1280, 720, 540, 960)]
    public void The_replay_on_the_table_shows_the_whole_table_clear_of_the_buttons(int pieces, int width, int height, int startWidth = 0, int startHeight = 0)
    {
        // A solve begun in a window of another shape starts its replay from that window's scatter.
        using var table = startWidth > 0
            ? Solved(Data, TableHarness.PictureCopy(folder), pieces, startWidth, startHeight, width, height)
            : Solved(Data, TableHarness.PictureCopy(folder), pieces, width, height);
        table.Host.Click(table.Host.Scene.Find("TimeLapseButton")!);
        table.Host.Step(2);
        Assert.True(table.Ctrl.TimeLapse.Playing);
        var camera = table.Engine.Camera;
        var buttons = table.Ctrl.Tools.Append(table.Ctrl.BackButton).Select(camera.RectOf).ToList();
        var cut = table.Puzzle.Cut;
        // Where each piece lay when the replay's first frame showed it, and where it is now.
        var start = table.Ctrl.TimeLapse.Solve().StartPlaces;
        for (var k = 0; k < 2 * table.Puzzle.Count; k++)
        {
            var i = k % table.Puzzle.Count;
            var piece = table.Host.Scene.Find($"Piece{i}")!.LocalPosition;
            var centre = table.ScreenOf(k < table.Puzzle.Count ? start[i] : new Vector2(piece.X, -piece.Y));
            var half = new Vector2(cut.CellWidth, cut.CellHeight) / 2f * table.Ctrl.View.Zoom;
            var box = new Engine.Rendering.ScreenRect(centre.X - half.X, centre.Y - half.Y, 2f * half.X, 2f * half.Y);
            Assert.True(box.X >= 0f && box.Right <= width && box.Y >= 0f && box.Top <= height, $"piece {i} at {box} is not all in the window");
            foreach (var button in buttons) Assert.True(button.Intersect(box).Width * button.Intersect(box).Height <= 0f, $"piece {i} at {box} lies under a button at {button}");
        }
        table.Host.Step(11 * 60);
        Assert.False(table.Ctrl.TimeLapse.Playing);
        // Back to the picture above the result.
        var corner = table.ScreenOf(Vector2.Zero);
        Assert.True(corner.Y > height * TableResult.Band, "the finished picture stands above the result again");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    [InlineData(540, 960)]
    // The narrowest window gave a heading wider than itself, its ribbon's ends cut off.
    [InlineData(270, 480)]
    public void The_result_stands_wholly_in_the_window(int width, int height)
    {
        using var table = Solved(Data, TableHarness.PictureCopy(folder), 12, width, height);
        var camera = table.Engine.Camera;
        var result = table.Ctrl.Result;
        foreach (var part in new[] { result.Heading, result.Time, result.NewRecord, result.TimeLapseButton })
        {
            var r = camera.RectOf(part);
            Assert.True(r.X >= 0 && r.Y >= 0 && r.Right <= width && r.Top <= height, $"{part.Name} at {r} is not all in the {width}x{height} window");
        }
    }

    [Fact]
    public void The_result_speaks_the_language_the_player_chose_not_the_system_s()
    {
        var picture = TableHarness.PictureCopy(folder);
        using var table = TableHarness.Boot(Data);
        Foundation.GameOptions.ChooseLanguage(table.Engine, Foundation.Languages.KOREAN);
        TesseraGame.Boot(table.Engine, new GameStartOptions { PicturePath = picture, Pieces = 12 });
        table.WaitForTable();
        var puzzle = table.Puzzle;
        for (var i = 0; i < puzzle.Count; i++)
        {
            var group = puzzle.Groups.GroupOf(i);
            if (puzzle.Groups.IsLocked(group)) continue;
            table.Ctrl.Pick(group, puzzle.PlaceOf(i));
            table.Ctrl.Drop(group, puzzle.Cut.CellCentre(i) - puzzle.PlaceOf(i));
        }
        table.Host.Step(2);
        Assert.True(table.Ctrl.Solved);
        Assert.Equal(Foundation.ContentCatalog.TableDone(Foundation.ContentCatalog.Korea), table.Ctrl.Result.Heading.RequireComponent<Image>().Picture?.Path);
        Assert.Equal(Foundation.ContentCatalog.GameNewRecord(Foundation.ContentCatalog.Korea), table.Ctrl.Result.NewRecord.RequireComponent<Image>().Picture?.Path);
    }

    /// <summary>Mean difference per channel between a frame's outline and the picture there.</summary>
    private static double OutlineDifference(ApngReader png, byte[] frame, TableBounds bounds, TableHarness table)
    {
        var (pw, ph, picture) = Engine.Imaging.PngDecoder.DecodeFile(ContentFiles.PictureFile(ContentFiles.DefaultRoot, Foundation.ContentCatalog.StagePicture(5)));
        var cut = table.Puzzle.Cut;
        var k = png.Width / bounds.Width;
        double sum = 0;
        var n = 0;
        // A rim of a few pixels is left out: piece edges blend into the cloth there.
        for (var ty = 0.05f; ty < 0.95f; ty += 0.01f)
        {
            for (var tx = 0.05f; tx < 0.95f; tx += 0.01f)
            {
                var x = (int)((tx * cut.PictureWidth - bounds.Left) * k);
                var y = (int)((ty * cut.PictureHeight - bounds.Top) * k);
                var a = (y * png.Width + x) * 4;
                for (var c = 0; c < 3; c++) sum += Math.Abs(frame[a + c] - Mean(picture, pw, tx * pw, ty * ph, 1f / k, c));
                n += 3;
            }
        }
        return sum / n;
    }

    // The picture's mean in a channel over the block a frame pixel covers.
    private static double Mean(byte[] picture, int width, float x, float y, float side, int channel)
    {
        var half = Math.Max(0, (int)(side / 2f));
        double sum = 0;
        var n = 0;
        for (var py = (int)y - half; py <= (int)y + half; py++)
        {
            for (var px = (int)x - half; px <= (int)x + half; px++)
            {
                sum += picture[(py * width + px) * 4 + channel];
                n++;
            }
        }
        return sum / n;
    }
}

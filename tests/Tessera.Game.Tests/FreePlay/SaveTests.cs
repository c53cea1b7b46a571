/*
 * Checks that puzzles in progress survive a restart, and what happens to their folders when a save
 * is damaged, a puzzle is finished or a folder is left over. Most tests play on one table, flush
 * its saves, dispose it and boot a second one over the same data folder, so that the second can
 * know only what reached the disk. Failures of a launch arrive as lines in a list the test passes
 * in. The engine moves only when stepped, while saving and deleting may need real time as well,
 * which is why some loops both step and sleep.
 */
using System.Numerics;
using Tessera.Game.FreePlay;

namespace Tessera.Game.Tests.FreePlay;

public sealed class SaveTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the random name gives every case, theory
    /// rows included, a folder of its own.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tessera-saves-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after the test method has returned, when the tables in its using declarations are
    /// already disposed. The folder may not exist if a test failed before creating it.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// Kept below the folder that holds the source pictures, so a test can delete a picture without
    /// touching the saved data.
    /// </summary>
    private string Data => Path.Combine(folder, "data");

    /// <summary>
    /// Boots a fresh engine to the title scene and resumes the puzzle from there. Failures are only
    /// collected, so the caller has to assert that the list is empty; the caller also owns the
    /// returned table and disposes it.
    /// </summary>
    private static TableHarness Resume(string data, string id, List<string> failures)
    {
        var table = TableHarness.Boot(data);
        TesseraGame.Boot(table.Engine, new GameStartOptions());
        table.Host.Step(2);
        FreePlayLaunch.Resume(table.Engine, id, failures.Add);
        table.WaitForTable();
        table.Host.Step(2);
        return table;
    }

    [Fact]
    public void A_puzzle_left_half_done_resumes_as_it_lay_even_after_its_picture_is_deleted()
    {
        var picture = TableHarness.PictureCopy(folder);
        string id;
        Vector2[] places;
        using (var table = TableHarness.Open(Data, picture, 24))
        {
            var cut = table.Puzzle.Cut;
            // Piece 0 goes exactly to its own cell and locks. Pieces 7 and 8 are dropped away from
            // it, one cell width apart but 2 units off in height, near enough to join.
            table.Move(0, cut.CellCentre(0));
            table.Move(7, new Vector2(-200f, 300f));
            table.Move(8, new Vector2(-200f, 300f) + new Vector2(cut.CellWidth, 2f));
            table.Host.Step(30);
            // Taken after the steps and compared exactly later, so the places must come back
            // without any rounding.
            places = [.. Enumerable.Range(0, table.Puzzle.Count).Select(table.Puzzle.PlaceOf)];
            id = Assert.Single(table.Saves.List()).Id;
            // Puts the pending state on disk before the table goes, since the second boot reads it
            // from there.
            table.Saves.Flush();
        }
        File.Delete(picture);
        var failures = new List<string>();
        using var again = Resume(Data, id, failures);
        Assert.Empty(failures);
        var puzzle = again.Puzzle;
        Assert.Equal(places, Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf));
        Assert.True(puzzle.Groups.Joined(7, 8));
        Assert.True(puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(0)));
        var listed = Assert.Single(again.Saves.List());
        // The path still names the deleted source, while PictureFile must exist, so it is the
        // puzzle's own copy. The 3 matches the locked piece 0 and the joined pair 7 and 8.
        Assert.Equal((picture, 24, 3, puzzle.Count), (listed.PicturePath, listed.PieceCount, listed.Placed, listed.Total));
        Assert.True(File.Exists(listed.PictureFile));
    }

    // Three pieces, none neighbours, laid over each other's corners; the first one laid is picked up and let go
    // again, so it lies on top. Which piece a press there takes, and which is drawn over the other, come back
    // as they were; a state saved before the stacking was kept resumes all the same, its pieces where they lay.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_resumed_table_keeps_which_piece_lies_on_top(bool savedWithoutStacking)
    {
        string id;
        Vector2 spot;
        Vector2[] places;
        using (var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 24))
        {
            var cut = table.Puzzle.Cut;
            // Two cell widths left of the picture's left edge if that edge is at zero, so the pile
            // stays loose and nothing locks.
            var at = new Vector2(-2f * cut.CellWidth, cut.PictureHeight / 2f);
            table.Move(2, at);
            table.Move(9, at + new Vector2(0.5f * cut.CellWidth, 0.4f * cut.CellHeight));
            table.Move(16, at + new Vector2(-0.45f * cut.CellWidth, 0.5f * cut.CellHeight));
            table.Move(2, at);
            // Measured in cells from piece 2, the spot is at (0.3, 0.3). From piece 9 it is at
            // (-0.2, -0.1), also within half a cell, so both cover it and the stacking decides.
            // From piece 16 it is 0.75 to the side, outside the plain cell.
            spot = at + new Vector2(0.3f * cut.CellWidth, 0.3f * cut.CellHeight);
            Assert.Equal(2, table.Puzzle.PieceAt(spot));
            places = [.. Enumerable.Range(0, table.Puzzle.Count).Select(table.Puzzle.PlaceOf)];
            id = Assert.Single(table.Saves.List()).Id;
            table.Saves.Flush();
            // Must follow the flush, because it rewrites the state file that the flush has brought
            // up to date.
            if (savedWithoutStacking) WriteWithoutStacking(table.Saves.StateOf(id));
        }
        var failures = new List<string>();
        using var again = Resume(Data, id, failures);
        Assert.Empty(failures);
        var puzzle = again.Puzzle;
        Assert.Equal(places, Enumerable.Range(0, puzzle.Count).Select(puzzle.PlaceOf));
        // The stripped state holds no stacking, so only the places can be compared in that row.
        if (savedWithoutStacking) return;
        Assert.Equal(2, puzzle.PieceAt(spot));
        var loose = again.Host.Scene.Find("Loose")!;
        // Children are drawn in order, later ones on top. The last moves were 9, 16 and then 2, so
        // that is the order expected from bottom to top.
        var drawn = Enumerable.Range(0, loose.ChildCount).Select(k => loose.GetChild(k).Name).ToList();
        Assert.True(drawn.IndexOf("Piece2") > drawn.IndexOf("Piece16") && drawn.IndexOf("Piece16") > drawn.IndexOf("Piece9"), $"drawn bottom to top: {string.Join(' ', drawn)}");
    }

    // The state as the game wrote it before it kept the stacking: the first header, no sixth field, its digest.
    private static void WriteWithoutStacking(string path)
    {
        var lines = File.ReadAllText(path).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var body = new System.Text.StringBuilder("tessera-jigsaw 1\n");
        // The range drops the old header and the old check line. Cutting a piece line at its last
        // space removes its final field; other lines are copied whole.
        foreach (var line in lines[1..^1])
            body.Append(line.StartsWith("piece ", StringComparison.Ordinal) ? line[..line.LastIndexOf(' ')] : line).Append('\n');
        var text = body.ToString();
        // The digest covers the text up to and including the newline before the check line, so it
        // has to be computed before that line is added.
        File.WriteAllText(path, text + "check " + Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text))) + "\n");
    }

    [Fact]
    public void A_damaged_save_is_set_aside_and_reported_rather_than_resumed_or_written_over()
    {
        string id;
        string state;
        using (var table = TableHarness.Open(Data, TableHarness.PictureCopy(folder), 12))
        {
            table.Move(3, new Vector2(-300f, -300f));
            table.Saves.Flush();
            id = Assert.Single(table.Saves.List()).Id;
            state = table.Saves.StateOf(id);
        }
        // Damages each piece line but leaves the check line alone: text starting "piece 3" becomes
        // "piece 13", and the digest no longer matches.
        File.WriteAllText(state, File.ReadAllText(state).Replace("piece ", "piece 1", StringComparison.Ordinal));
        var failures = new List<string>();
        using var again = TableHarness.Boot(Data);
        TesseraGame.Boot(again.Engine, new GameStartOptions());
        again.Host.Step(2);
        FreePlayLaunch.Resume(again.Engine, id, failures.Add);
        // No table will come up here, so the test waits for the making to end and not for a table.
        again.WaitForMaking();
        again.Host.Step(3);
        Assert.Equal(TesseraGame.TitleSceneName, again.Host.Scene.Name);
        var line = Assert.Single(failures);
        Assert.DoesNotContain('\n', line);
        Assert.Empty(again.Saves.List());
        // The damaged folder is kept under its id with a suffix, which is why the list above is
        // empty though the data is still there.
        Assert.Single(Directory.GetDirectories(Path.Combine(Data, "freeplay"), id + ".unusable-*"));
    }

    [Fact]
    public void A_picture_that_cannot_be_read_comes_back_as_one_line_and_the_scene_stays()
    {
        var bad = Path.Combine(folder, "not-a-picture.png");
        // Needed because this test writes its own file and does not go through PictureCopy.
        Directory.CreateDirectory(folder);
        File.WriteAllText(bad, "this is not a picture");
        using var table = TableHarness.Boot(Data);
        TesseraGame.Boot(table.Engine, new GameStartOptions());
        table.Host.Step(2);
        var failures = new List<string>();
        FreePlayLaunch.Start(table.Engine, new FreePlayRequest(bad, 24, false), failures.Add);
        table.WaitForMaking();
        table.Host.Step(3);
        Assert.Equal(TesseraGame.TitleSceneName, table.Host.Scene.Name);
        Assert.Contains(bad, Assert.Single(failures), StringComparison.Ordinal);
        // Passes when the freeplay folder is missing or has no subfolders: a failed start may
        // leave no puzzle folder behind.
        Assert.False(Directory.Exists(Path.Combine(Data, "freeplay")) && Directory.GetDirectories(Path.Combine(Data, "freeplay")).Length > 0);
    }

    [Fact]
    public void Clearing_a_puzzle_keeps_its_best_time_per_picture_and_count_and_it_is_no_longer_in_progress()
    {
        var settings = new MemorySettingsStore();
        var picture = TableHarness.PictureCopy(folder);
        var table = TableHarness.Boot(Data, settings: settings);
        TesseraGame.Boot(table.Engine, new GameStartOptions { PicturePath = picture, Pieces = 12 });
        table.WaitForTable();
        using (table)
        {
            // Lets the clock run before the first drop, so that there is a time to record.
            table.Host.Step(120);
            var puzzle = table.Puzzle;
            for (var i = 0; i < puzzle.Count; i++)
            {
                // Pieces already locked when their turn comes are passed over.
                if (!puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(i))) table.Move(i, puzzle.Cut.CellCentre(i));
            }
            table.Host.Step(2);
            Assert.True(table.Ctrl.Solved);
            Assert.True(table.Host.Scene.Find("Result")!.ActiveSelf);
            var best = settings.GetInt(FreePlaySaves.BestTimeKey(picture, 12), 0);
            // A missing key would read as 0, the default, and fall outside the range.
            Assert.InRange(best, 190, 230);
            Assert.Equal(0, settings.GetInt(FreePlaySaves.BestTimeKey(picture, 24), 0));
            // Up to 500 rounds of 10 ms, at least five seconds, before the assertion below
            // decides.
            for (var i = 0; i < 500 && table.Saves.List().Count > 0; i++)
            {
                table.Host.Step();
                Thread.Sleep(10);
            }
            Assert.Empty(table.Saves.List());
            // The time-lapse plays the drops back on the table, from the scatter to the whole picture.
            var start = table.Ctrl.Puzzle!.Cut.CellCentre(3);
            table.Host.Click(table.Host.Scene.Find("TimeLapseButton")!);
            table.Host.Step(2);
            Assert.True(table.Ctrl.TimeLapse.Playing);
            var shown = table.Host.Scene.Find("Piece3")!.LocalPosition;
            // Scene height runs opposite to puzzle height, so a cell centre (x, y) is shown at (x,
            // -y). Away from it here means the replay has gone back to before the piece was
            // placed.
            Assert.NotEqual(new Vector2(start.X, -start.Y), new Vector2(shown.X, shown.Y));
            Assert.False(table.Host.Scene.Find("Result")!.ActiveSelf);
            // 660 steps, enough for the replay to run to its end and bring the result back.
            table.Host.Step(11 * 60);
            Assert.False(table.Ctrl.TimeLapse.Playing);
            shown = table.Host.Scene.Find("Piece3")!.LocalPosition;
            Assert.Equal(new Vector2(start.X, -start.Y), new Vector2(shown.X, shown.Y));
            Assert.True(table.Host.Scene.Find("Result")!.ActiveSelf);
            // The finished puzzle's picture stays while the table may still draw it, and goes with the table.
            var kept = Assert.Single(Directory.GetDirectories(Path.Combine(Data, "freeplay")));
            Assert.True(File.Exists(Path.Combine(kept, "picture.png")));
            table.Host.Click(table.Host.Scene.Find("Back")!);
            table.Host.Step(3);
            // Removed on a worker: waited for in real time.
            for (var i = 0; i < 500 && Directory.Exists(kept); i++)
            {
                table.Host.Step();
                Thread.Sleep(10);
            }
            Assert.False(Directory.Exists(kept));
        }
    }

    [Fact]
    public void The_same_picture_from_the_command_line_again_continues_the_puzzle_in_progress()
    {
        var picture = TableHarness.PictureCopy(folder);
        Vector2 place;
        double played;
        using (var table = TableHarness.Open(Data, picture, 24))
        {
            table.Host.Step(30);
            table.Move(2, new Vector2(-250f, -250f));
            place = table.Puzzle.PlaceOf(2);
            // Read before the last 20 steps, so the saved time may be later; hence the check below
            // for at least this value, not equality.
            played = table.Ctrl.Seconds;
            table.Host.Step(20);
            table.Saves.Flush();
        }
        using var again = TableHarness.Open(Data, picture, 24);
        Assert.Equal(place, again.Puzzle.PlaceOf(2));
        Assert.True(played > 0.4 && again.Ctrl.Seconds >= played, $"played {played} s, resumed at {again.Ctrl.Seconds} s");
        // One entry shows that the second launch took up the old save and did not add another.
        Assert.Single(again.Saves.List());
        // Another count of the same picture is a puzzle of its own.
        using var other = TableHarness.Open(Path.Combine(folder, "data"), picture, 48);
        Assert.Equal(2, other.Saves.List().Count);
    }

    // What a finished puzzle leaves when the game ends on its table: the picture's copy alone.
    [Fact]
    public void Finished_puzzles_leftover_folders_go_after_an_hour_and_nothing_else_does()
    {
        var saves = new FreePlaySaves(DiskDataFiles.Instance, Data, new RecordingLog());
        // Builds a puzzle folder of a given age. The time is set last, because creating files
        // inside a directory renews its write time.
        string Folder(string id, bool state, double hoursAgo)
        {
            var folder = saves.FolderOf(id);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, "picture.png"), [1]);
            if (state) File.WriteAllText(saves.StateOf(id), "kept");
            Directory.SetLastWriteTimeUtc(folder, DateTime.UtcNow.AddHours(-hoursAgo));
            return folder;
        }
        var leftover = Folder("20260101T000000000", state: false, hoursAgo: 30);
        // 0.1 hours is six minutes, under the one hour limit, though its contents match the
        // leftover's.
        var making = Folder("20260101T000000001", state: false, hoursAgo: 0.1);
        var inProgress = Folder("20260101T000000002", state: true, hoursAgo: 30);
        // As old as the leftover and also without a state file, so the name alone must save it.
        var setAside = Folder("20260101T000000003.unusable-20260101T010000Z", state: false, hoursAgo: 30);
        Assert.Equal(1, saves.RemoveLeftovers(DateTime.UtcNow));
        Assert.False(Directory.Exists(leftover));
        Assert.True(Directory.Exists(making), "a puzzle being made lost its folder");
        Assert.True(Directory.Exists(inProgress));
        Assert.True(Directory.Exists(setAside));
    }
}

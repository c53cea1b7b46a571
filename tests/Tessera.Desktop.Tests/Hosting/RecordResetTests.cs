/*
 * Checks the command that deletes saved records: when it asks, what counts as a yes, what it
 * prints and which exit code it returns. `RecordReset.Run` gets its store, key list, input and
 * output as arguments, so most tests use a store in memory and string readers and writers. The
 * last test uses a real folder to make the deletion fail.
 */
using Tessera.Desktop.Hosting;

namespace Tessera.Desktop.Tests.Hosting;

public sealed class RecordResetTests
{
    /// <summary>
    /// `stage2clear` and `ImageNumber` are not put in the store by these tests, so the output shows
    /// that only keys with a value are listed as deleted.
    /// </summary>
    private static readonly string[] Keys = ["stage1clear", "stage1time", "stage2clear", "ImageNumber"];

    [Theory]
    [InlineData("y\n", true)]
    [InlineData("YES\n", true)]
    [InlineData("n\n", false)]
    [InlineData("\n", false)]
    [InlineData("", false)]
    public void Deletes_only_after_a_yes(string typed, bool deleted)
    {
        var store = Store(("stage1clear", 1), ("stage1time", 61000));
        var output = new StringWriter();
        var code = RecordReset.Run(store, TesseraDefinition.Create(), Keys, "/data", assumeYes: false, new StringReader(typed), output);

        // Declining is a normal end, so the code is 0 whether or not anything was deleted.
        Assert.Equal(0, code);
        Assert.StartsWith("Delete all Tessera records in /data? [y/N] ", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(!deleted, store.HasKey("stage1clear"));
        Assert.Contains(deleted ? "Deleted: stage1clear, stage1time" : "Nothing deleted.", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_terminal_to_ask_nothing_is_deleted_and_nothing_read()
    {
        var store = Store(("stage1clear", 1));
        var output = new StringWriter();

        // A null input stands for having no terminal. It differs from an empty reader, which is
        // asked and then taken as a no.
        var code = RecordReset.Run(store, TesseraDefinition.Create(), Keys, "/data", assumeYes: false, input: null, output);

        Assert.Equal(0, code);
        Assert.True(store.HasKey("stage1clear"));
        Assert.Equal("Nothing deleted: there is no terminal to ask (add --yes to delete without asking)." + Environment.NewLine, output.ToString());
    }

    // An endless input (/dev/zero once took 8.4 GB before the program fell over) is read no further than a short line.
    [Theory]
    [InlineData('\0')]
    [InlineData('y')]
    public void An_endless_answer_is_no_answer(char endless)
    {
        var input = new EndlessReader(endless);

        // Even an endless run of `y` is refused, because no line end ever completes the answer.
        Assert.Null(RecordReset.ReadAnswer(input));
        // At most one character beyond the limit may be taken; the lower bound shows that the
        // input was read at all.
        Assert.InRange(input.Taken, 1, RecordReset.AnswerLimit + 1);
    }

    private sealed class EndlessReader(char c) : TextReader
    {
        public int Taken { get; private set; }

        /// <summary>
        /// The base class's block and line reads go through this method, so the count holds
        /// whichever of them the reader's user calls.
        /// </summary>
        public override int Read()
        {
            Taken++;
            return c;
        }
    }

    [Fact]
    public void With_yes_it_does_not_ask_and_says_when_there_was_nothing()
    {
        var output = new StringWriter();
        RecordReset.Run(Store(), TesseraDefinition.Create(), Keys, "/data", assumeYes: true, new StringReader(""), output);
        Assert.Equal("Deleted: no records." + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void The_game_names_every_stage_record_key()
    {
        var keys = TesseraDefinition.RecordKeys();
        // 36 stages with two keys each, plus `ImageNumber`, make 73. Counting distinct keys means
        // a repeated name cannot make up for a missing one.
        Assert.Equal(36 * 2 + 1, keys.Distinct().Count());
        Assert.Contains("stage36time", keys);
        Assert.Contains("ImageNumber", keys);
    }

    [Fact]
    public void A_reset_that_cannot_reach_the_disk_says_so_and_fails()
    {
        var root = Directory.CreateTempSubdirectory("tessera-reset-");
        try
        {
            var folder = Path.Combine(root.FullName, "data");
            var store = new FileSettingsStore(folder, new Tessera.Engine.Headless.RecordingLog());
            // Must come before the move: the write makes the store create its folder, and puts a
            // record on disk that can be looked for afterwards.
            store.SetInt("stage1clear", 1);
            // The folder is taken away and a file stands in its place: no write can land, as on a read-only disk.
            Directory.Move(folder, folder + ".kept");
            File.WriteAllText(folder, "");
            var output = new StringWriter();
            var error = new StringWriter();

            var code = RecordReset.Run(store, TesseraDefinition.Create(), Keys, folder, assumeYes: true, new StringReader(""), output, error);

            // A failed reset must not claim success: a nonzero code, no `Deleted` on the output
            // and the reason on the error writer.
            Assert.NotEqual(0, code);
            Assert.DoesNotContain("Deleted", output.ToString(), StringComparison.Ordinal);
            Assert.StartsWith($"tessera: the records in {folder} could not be deleted: could not create the folder", error.ToString(), StringComparison.Ordinal);
            // A new store reads the moved folder from disk, so the 1 shows that the record
            // survived; a lost one would give the default 0.
            Assert.Equal(1, new FileSettingsStore(folder + ".kept", new Tessera.Engine.Headless.RecordingLog()).GetInt("stage1clear", 0));
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static MemorySettingsStore Store(params (string Key, int Value)[] values)
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }
}

/*
 * Covers the log file: its line format, its rotation by size, and its fallback to the terminal
 * when the file cannot be written. Open builds a log on a temporary folder, with a StringWriter as
 * the terminal and a clock read from _now. Tests move _now forward to reach the retry time without
 * waiting, then compare what arrived in the file with what arrived on the terminal.
 */
namespace Tessera.Engine.Tests.Persistence;

public sealed class FileLogTests : IDisposable
{
    private static readonly DateTimeOffset Now = new(2026, 12, 23, 10, 15, 0, TimeSpan.Zero);

    private readonly TempFolder _folder = new();
    private readonly StringWriter _terminal = new();

    public void Dispose()
    {
        _terminal.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// The log reads this field through a lambda at each call, so a change made after Open still
    /// takes effect.
    /// </summary>
    private DateTimeOffset _now = Now;

    private FileLog Open(string? folder = null, long limit = FileLog.DefaultLimitBytes) =>
        new(folder ?? _folder.Path, FileLog.DefaultFileName, limit, _terminal, () => _now);

    [Fact]
    public void After_the_file_failed_the_log_goes_back_to_it_once_it_can_be_written()
    {
        // Something in the way of the file at first, as a full disk would be, then gone.
        var path = _folder[FileLog.DefaultFileName];
        // A folder at the log's own path makes opening the file fail, whatever rights the user
        // has.
        Directory.CreateDirectory(path);
        using var log = Open();
        log.Info("while blocked");
        Directory.Delete(path);

        // Half an interval is too soon for a retry: the path is free by now, yet no file may
        // appear.
        _now += FileLog.RetryInterval / 2;
        log.Info("still on the terminal");
        Assert.False(File.Exists(path));

        // One and a half intervals have now passed since the failure, so the next line tries the
        // file again.
        _now += FileLog.RetryInterval;
        log.Info("back in the file");

        Assert.EndsWith("INFO back in the file\n", File.ReadAllText(path), StringComparison.Ordinal);
        var said = _terminal.ToString();
        Assert.Contains("logging here instead", said, StringComparison.Ordinal);
        Assert.Contains("still on the terminal", said, StringComparison.Ordinal);
        Assert.Contains($"writing the log {path} again", said, StringComparison.Ordinal);
        // Once the file works, an Info line goes there alone.
        Assert.DoesNotContain("back in the file", said, StringComparison.Ordinal);
    }

    /// <summary>
    /// The log still holds the file open for writing, so the reader has to allow that sharing or
    /// the open could be refused.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [Fact]
    public void LinesAreTimestampedFlushedAtOnceAndErrorsAlsoReachTheTerminal()
    {
        using var log = Open();

        log.Info("audio: no sound device; playing silently");
        log.Error("settings: could not save\nsecond line");

        // Read while the log is still open: each line must already be in the file.
        Assert.Equal(
            "2026-12-23T10:15:00Z INFO audio: no sound device; playing silently\n" +
            "2026-12-23T10:15:00Z ERROR settings: could not save\n    second line\n",
            ReadShared(log.Path));
        // The terminal gets the error but not the info line. It ends with the platform's line
        // break, while the file uses a plain \n.
        Assert.Equal("2026-12-23T10:15:00Z ERROR settings: could not save\n    second line" + Environment.NewLine, _terminal.ToString());
    }

    [Fact]
    public void ALaterRunAppendsToTheSameFile()
    {
        // The first log must be closed before the second opens the same file, hence its own using
        // statement.
        using (var first = Open()) first.Info("first run");
        using var second = Open();
        second.Info("second run");

        // Cuts off the timestamp and the five characters of "INFO ", leaving the text.
        Assert.Equal(["first run", "second run"], File.ReadAllLines(second.Path).Select(l => l[(l.IndexOf("INFO ", StringComparison.Ordinal) + 5)..]));
    }

    [Fact]
    public void AFileOverItsLimitIsRotatedAtStartAndWhileRunning()
    {
        var path = _folder[FileLog.DefaultFileName];
        // At 301 bytes the file is over the limit of 200 before the log opens, so opening alone
        // must rotate it.
        File.WriteAllText(path, new string('x', 300) + "\n");

        using var log = Open(limit: 200);
        Assert.StartsWith(new string('x', 300), File.ReadAllText(log.RotatedPath), StringComparison.Ordinal);
        log.Info("fresh start");
        Assert.Equal(["2026-12-23T10:15:00Z INFO fresh start"], File.ReadAllLines(path));

        // With its 26-character prefix and line break this line takes 277 bytes, over the limit by
        // itself, so the next line has to start a new file.
        log.Info(new string('y', 250));
        log.Info("after the rotation");

        Assert.Contains(new string('y', 250), File.ReadAllText(log.RotatedPath), StringComparison.Ordinal);
        Assert.Equal(["2026-12-23T10:15:00Z INFO after the rotation"], File.ReadAllLines(path));
    }

    [Fact]
    public void ALogThatCannotBeWrittenSaysSoOnceAndCarriesOnOnTheTerminal()
    {
        // A file stands where the folder should be, so the log's folder cannot be created.
        var blocker = _folder["blocked"];
        File.WriteAllText(blocker, "a file where the folder should be");

        using var log = Open(blocker);
        log.Info("one");
        log.Error("two");
        log.Info("three");

        var lines = _terminal.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines, l => l.Contains("cannot write the log " + log.Path, StringComparison.Ordinal));
        // The first line is the notice about the failure. The other three follow in order, cut
        // after the 20-character timestamp and its space, and the error appears once, not twice.
        Assert.Equal(["INFO one", "ERROR two", "INFO three"], lines.Skip(1).Select(l => l[21..]));
    }

    /// <summary>
    /// Both names are tried, since rotation writes to the second as well.
    /// </summary>
    [Theory]
    [InlineData(FileLog.DefaultFileName)]
    [InlineData(FileLog.DefaultFileName + ".1")]
    public void A_link_planted_at_a_log_name_is_never_written_through(string name)
    {
        var outside = _folder["outside.txt"];
        File.WriteAllText(outside, "not the game's");
        File.CreateSymbolicLink(_folder[name], outside);

        // A limit of one byte rotates the log on the first line, so the rotated name is written too.
        using (var log = Open(limit: 1))
        {
            log.Info("first");
            log.Info("second");
        }

        Assert.Equal("not the game's", File.ReadAllText(outside));
        // Reads the two files together, so the check does not depend on which one rotation left
        // the second line in.
        var written = ReadShared(_folder[FileLog.DefaultFileName]) + ReadShared(_folder[FileLog.DefaultFileName + ".1"]);
        Assert.Contains("second", written, StringComparison.Ordinal);
    }

    [Fact]
    public void Details_go_to_the_file_only()
    {
        using (var log = Open())
        {
            log.Details("   at Somewhere()");
        }

        // The line is marked ERROR as from Error, but the terminal stays empty. The text's own
        // three spaces follow the one after the level.
        Assert.Contains("ERROR    at Somewhere()", ReadShared(_folder[FileLog.DefaultFileName]), StringComparison.Ordinal);
        Assert.Empty(_terminal.ToString());
    }
}

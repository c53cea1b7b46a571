/*
 * Fixes what the command line accepts, the exact text of each refusal, and that the help text
 * covers the options. The parsing theories write a command line as one string, which Words cuts
 * into arguments for OptionParser.Parse; accepted lines are read back through a function in the
 * row, refused ones must throw UsageException. Whether a picture file is usable is a separate
 * step, PictureArgument.Check, tested against real files in a temporary folder.
 */
using Tessera.Desktop.CommandLine;
using Tessera.Desktop.Pictures;
using Tessera.Desktop.Tests.Pictures;

namespace Tessera.Desktop.Tests.CommandLine;

public sealed class OptionParserTests
{
    /// <summary>
    /// Each row holds a line, a function that reads the result, and the value expected from it.
    /// Options that belong together are joined into one string, so "my.jpg " with its trailing
    /// space means that Pieces is null. The empty line is compared with a fresh LaunchOptions as a
    /// whole, which needs equality by value. The row with two seeds shows that the last one wins.
    /// </summary>
    public static TheoryData<string, Func<LaunchOptions, object?>, object?> Accepted => new()
    {
        { "", o => o, new LaunchOptions() },
        { "--help", o => o.ShowHelp, true },
        { "--window 540x960", o => $"{o.WindowWidth}x{o.WindowHeight}", "540x960" },
        { "--window=720X1280", o => $"{o.WindowWidth}x{o.WindowHeight}", "720x1280" },
        { "--lang ko", o => o.Language, LanguageChoice.Korean },
        { "--lang JA", o => o.Language, LanguageChoice.Japanese },
        { "--lang auto", o => o.Language, LanguageChoice.Auto },
        { "--lang en", o => o.Language, LanguageChoice.English },
        { "--data-dir /tmp/t", o => o.DataDirectory, "/tmp/t" },
        { "--dpi 144.5", o => o.Dpi, 144.5f },
        { "--seed -42", o => o.Seed, -42 },
        { "--stage 1", o => o.Stage, 1 },
        { "--stage 36", o => o.Stage, 36 },
        { "--frames 120 --stats", o => $"{o.Frames} {o.Stats}", "120 True" },
        { "--screenshot out.png", o => o.ScreenshotPath, "out.png" },
        { "--content=assets", o => o.ContentDirectory, "assets" },
        { "--replay run.txt", o => o.ReplayPath, "run.txt" },
        { "--reset-records --yes", o => $"{o.ResetRecords} {o.AssumeYes}", "True True" },
        { "--seed 1 --seed 2", o => o.Seed, 2 },
        { "--picture my.jpg", o => $"{o.PicturePath} {o.Pieces}", "my.jpg " },
        { "--picture=my.jpg --pieces 1000", o => $"{o.PicturePath} {o.Pieces}", "my.jpg 1000" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_every_option(string line, Func<LaunchOptions, object?> read, object? expected)
    {
        Assert.Equal(expected, read(OptionParser.Parse(Words(line))));
    }

    /// <summary>
    /// Rows sit just outside the limits where there are any: stages 0 and 37 around 1 to 36, and 3
    /// pieces below the minimum of 4. The seed 99999999999 is a whole number but too large for an
    /// int. "--data-dir=" gives an empty value and is quoted as '', while "--replay" gives none and
    /// has no "got" part.
    /// </summary>
    [Theory]
    [InlineData("--window 12", "tessera: --window expects WIDTHxHEIGHT, got '12'")]
    [InlineData("--window 10x20", "tessera: --window sides must be 64 to 16384 pixels, got '10x20'")]
    [InlineData("--window axb", "tessera: --window expects WIDTHxHEIGHT, got 'axb'")]
    [InlineData("--window", "tessera: --window expects WIDTHxHEIGHT")]
    [InlineData("--lang fr", "tessera: --lang expects auto, ja, ko or en, got 'fr'")]
    [InlineData("--dpi 0", "tessera: --dpi expects a positive number, got '0'")]
    [InlineData("--dpi NaN", "tessera: --dpi expects a positive number, got 'NaN'")]
    [InlineData("--seed 1.5", "tessera: --seed expects a whole number, got '1.5'")]
    [InlineData("--seed 99999999999", "tessera: --seed expects a whole number, got '99999999999'")]
    [InlineData("--stage 0", "tessera: --stage expects a stage number from 1 to 36, got '0'")]
    [InlineData("--stage 37", "tessera: --stage expects a stage number from 1 to 36, got '37'")]
    [InlineData("--frames 0", "tessera: --frames expects a positive whole number, got '0'")]
    [InlineData("--data-dir=", "tessera: --data-dir expects PATH, got ''")]
    [InlineData("--replay", "tessera: --replay expects PATH")]
    [InlineData("--bogus", "tessera: unknown option '--bogus' (try --help)")]
    [InlineData("stray", "tessera: unexpected argument 'stray' (try --help)")]
    [InlineData("--stats=yes", "tessera: --stats takes no value, got 'yes'")]
    [InlineData("--yes", "tessera: --yes only goes with --reset-records")]
    [InlineData("--picture a.png --pieces 3", "tessera: --pieces expects a piece count from 4 to 2000, got '3'")]
    [InlineData("--pieces 100", "tessera: --pieces only goes with --picture")]
    [InlineData("--picture a.png --stage 2", "tessera: --picture and --stage each open a puzzle of their own; give one")]
    public void Refuses_with_one_line_naming_the_option(string line, string message)
    {
        var e = Assert.Throws<UsageException>(() => OptionParser.Parse(Words(line)));
        Assert.Equal(message, e.Message);
    }

    [Theory]
    [InlineData("--window")]
    [InlineData("--lang")]
    [InlineData("--data-dir")]
    [InlineData("--dpi")]
    [InlineData("--seed")]
    [InlineData("--stage")]
    [InlineData("--frames")]
    [InlineData("--stats")]
    [InlineData("--screenshot")]
    [InlineData("--content")]
    [InlineData("--replay")]
    [InlineData("--reset-records")]
    [InlineData("--yes")]
    [InlineData("--help")]
    public void Help_lists_every_option_on_its_own_line(string option)
    {
        // Only a line that starts with the option, after its indent, counts, so a mention inside
        // another option's description does no harm. The option must be followed by a space in the
        // help text. Single fails on a missing entry as well as on a double one.
        var lines = HelpText.Text.Split('\n').Where(l => l.TrimStart().StartsWith(option + " ", StringComparison.Ordinal)).ToList();
        Assert.Single(lines);
    }

    /// <summary>
    /// Dropping empty entries turns "" into no arguments at all rather than one empty argument. No
    /// row can hold a value with a space in it.
    /// </summary>
    private static string[] Words(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void A_picture_that_is_not_there_is_a_folder_or_cannot_be_read_is_refused_before_any_window()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-picture-arg-").FullName;
        var decoder = new DesktopPictureDecoder();
        try
        {
            var missing = Path.Combine(folder, "gone.jpg");
            Assert.Equal($"tessera: --picture: no such file '{missing}'", Assert.Throws<UsageException>(() => PictureArgument.Check(missing, decoder)).Message);
            Assert.Equal($"tessera: --picture: '{folder}' is a folder, not a picture", Assert.Throws<UsageException>(() => PictureArgument.Check(folder, decoder)).Message);
            var junk = Path.Combine(folder, "junk.png");
            File.WriteAllBytes(junk, [1, 2, 3]);
            // Only the start is compared, because the reason that follows the colon is not fixed
            // here.
            Assert.StartsWith($"tessera: --picture: '{junk}' cannot be used: ", Assert.Throws<UsageException>(() => PictureArgument.Check(junk, decoder)).Message, StringComparison.Ordinal);
            var there = Path.Combine(folder, "here.png");
            File.WriteAllBytes(there, PictureFixtures.CardPng(64, 48));
            // These two calls pass by not throwing: a readable picture is accepted, and so is
            // null, which stands for no picture given.
            PictureArgument.Check(there, decoder);
            PictureArgument.Check(null, decoder);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

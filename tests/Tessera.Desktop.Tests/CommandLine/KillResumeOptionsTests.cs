/*
 * Checks how the long kill check reads its command line without starting a run. The theories split
 * a line into words and pass them to Parse with a fixed clock seed of 42, so a row that gives no
 * seed expects 42. The last test goes through Run instead, for the exit code and the text on
 * standard error.
 */
using Tessera.Desktop.Tests.Demo;

namespace Tessera.Desktop.Tests.CommandLine;

/// <summary>The long kill check's command line: read whole before twelve minutes of kills begin.</summary>
public sealed class KillResumeOptionsTests
{
    [Theory]
    [InlineData("", 100, 42)]
    [InlineData("--kills 5", 5, 42)]
    [InlineData("--seed 9 --kills 3", 3, 9)]
    [InlineData("--seed -4", 100, -4)]
    public void Options_it_takes_set_the_run(string line, int kills, int seed)
    {
        var options = KillResumeProgram.Parse(Split(line), clockSeed: 42);

        // Options is a record struct, so this one comparison also demands that Help is false and
        // Problem is null.
        Assert.Equal(new KillResumeProgram.Options(kills, seed, false, null), options);
    }

    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--kills 5 --help")]
    public void Help_asks_for_the_usage_and_starts_nothing(string line) =>
        Assert.True(KillResumeProgram.Parse(Split(line), clockSeed: 42).Help);

    /// <summary>
    /// A missing value and an unreadable one get the same message, while 0 parses as a number and
    /// then fails the lower bound of 1.
    /// </summary>
    [Theory]
    [InlineData("--kill 5", "unknown option '--kill'")]
    [InlineData("5", "unknown option '5'")]
    [InlineData("--kills", "--kills needs a whole number")]
    [InlineData("--kills many", "--kills needs a whole number")]
    [InlineData("--seed 1.5", "--seed needs a whole number")]
    [InlineData("--kills 0", "--kills needs at least 1")]
    public void Anything_else_is_refused_with_the_reason(string line, string problem)
    {
        var options = KillResumeProgram.Parse(Split(line), clockSeed: 42);

        Assert.False(options.Help);
        Assert.Equal(problem, options.Problem);
    }

    [Fact]
    public void A_refused_line_ends_with_code_2_before_any_display_is_looked_for()
    {
        var error = Console.Error;
        using var captured = new StringWriter();
        // Console.Error is shared by the whole process, so the finally block puts the old writer
        // back even when Run throws.
        Console.SetError(captured);
        try
        {
            Assert.Equal(2, KillResumeProgram.Run(["--frobnicate"]));
        }
        finally
        {
            Console.SetError(error);
        }
        Assert.Contains("unknown option '--frobnicate'", captured.ToString(), StringComparison.Ordinal);
        Assert.Contains(KillResumeProgram.Usage, captured.ToString(), StringComparison.Ordinal);
    }

    private static string[] Split(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}

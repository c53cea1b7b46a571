/*
 * Checks which addresses may leave the game and how LinkOpener passes them to a handler program
 * and reports the result. LinkPolicy judges the text of an address, and StartInfo describes the
 * process to start. Open logs a refusal itself, but the outcome of a started handler waits until
 * TakeFailure is called, which logs it and returns the address that failed, or null. Tests
 * therefore call TakeFailure after Open before they read the RecordingLog.
 */
using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Tests.Platform;

public sealed class LinkTests
{
    /// <summary>
    /// Letter case in the scheme does not matter, but the right scheme is not enough:
    /// https:relative is refused, and so is an address with a leading space. Null and empty text
    /// give false, not an exception.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/tessera", true)]
    [InlineData("http://example.org/", true)]
    [InlineData("HTTPS://EXAMPLE.ORG/", true)]
    [InlineData("market://details?id=org.example.tessera", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("ftp://example.org/", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("--help", false)]
    [InlineData("example.org", false)]
    [InlineData("https:relative", false)]
    [InlineData(" https://example.org/", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_web_and_store_addresses_pass(string? url, bool allowed) => Assert.Equal(allowed, LinkPolicy.IsAllowed(url));

    [Fact]
    public void The_address_reaches_the_handler_as_one_argument_without_a_shell()
    {
        // The spaces, quotes and $( ) would be split or run by a shell; they must arrive
        // unchanged.
        const string url = "https://example.org/a b;$(rm -rf ~)&c=\"d\"";
        var info = LinkOpener.StartInfo(url);
        Assert.False(info.UseShellExecute);
        Assert.Equal([url], info.ArgumentList);
        // Process.Start throws when both Arguments and ArgumentList are filled, so the list must
        // be the only one used.
        Assert.Empty(info.Arguments);
    }

    [Fact]
    public void A_refused_address_is_logged_and_nothing_is_started()
    {
        var log = new RecordingLog();
        new LinkOpener(log).Open("file:///etc/passwd");
        var line = Assert.Single(log.Lines);
        Assert.Contains("refused", line, StringComparison.Ordinal);
    }

    // handler program; whether the link counts as opened
    [Theory]
    [InlineData("true", true)]
    [InlineData("false", false)]
    [InlineData("/nonexistent/tessera-link-handler", false)]
    public async Task The_log_says_opened_only_when_the_handler_succeeded(string handler, bool opened)
    {
        // On Unix, true exits with 0 and false with 1. The third handler does not exist, so
        // starting it fails, and that must arrive through TakeFailure too and not as an exception
        // from Open.
        var log = new RecordingLog();
        var links = new LinkOpener(log, handler);
        await links.Open("https://example.org/tessera").WaitAsync(TimeSpan.FromSeconds(30));
        // The outcome waits for the game's thread: nothing is logged until it asks.
        Assert.Empty(log.Lines);

        var failed = links.TakeFailure();

        var line = Assert.Single(log.Lines);
        Assert.Equal(opened, line.Contains("opened link https://example.org/tessera", StringComparison.Ordinal));
        Assert.Equal(opened ? null : "https://example.org/tessera", failed);
        if (!opened) Assert.Contains("could not open link", line, StringComparison.Ordinal);
    }

    [Fact]
    public void What_a_failing_handler_says_goes_into_the_log_and_not_onto_the_games_terminal()
    {
        if (OperatingSystem.IsWindows()) return;
        var dir = Directory.CreateTempSubdirectory("tessera-link-");
        try
        {
            var handler = Path.Combine(dir.FullName, "handler.sh");
            // The script writes to both streams and exits with 3, a code the log line can be
            // checked for.
            File.WriteAllText(handler, "#!/bin/sh\necho 'opening in a browser'\necho 'firefox: not found' >&2\nexit 3\n");
            File.SetUnixFileMode(handler, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            var info = LinkOpener.StartInfo("https://example.org/tessera");
            Assert.True(info.RedirectStandardError && info.RedirectStandardOutput, "the handler would write onto the game's own terminal");

            var log = new RecordingLog();
            var links = new LinkOpener(log, handler);
            // The task is not awaited here. The loop asks every 10 ms, much as a game loop would,
            // and if nothing is logged within 10 seconds, Single fails on the empty log.
            links.Open("https://example.org/tessera");
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (log.Lines.Count == 0 && DateTime.UtcNow < deadline)
            {
                links.TakeFailure();
                Thread.Sleep(10);
            }
            var line = Assert.Single(log.Lines);
            Assert.Contains("exit code 3", line, StringComparison.Ordinal);
            Assert.Contains("firefox: not found", line, StringComparison.Ordinal);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}

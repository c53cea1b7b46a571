using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Opens addresses with the desktop's default handler. The handler is started directly, with the address
/// as its one argument, so no shell ever reads the address; the game never waits for it. Whether the
/// handler managed is known only when it ends (xdg-open without a browser ends with an error), so its
/// outcome is kept and handed over, logged, on the game's own thread by <see cref="TakeFailure"/>. The
/// handler's own output ("firefox: not found") is the handler's business, not the player's: it is caught,
/// and its last line goes into the log with the failure instead of onto the game's terminal.
/// </summary>
public sealed class LinkOpener(ILog log, string? handler = null)
{
    private readonly ConcurrentQueue<(string Url, string? Failure)> _outcomes = new();

    /// <summary>
    /// Starts the handler; the task ends once its outcome is queued for <see cref="TakeFailure"/> (the game
    /// drops it: only a test waits for it).
    /// </summary>
    public Task Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            log.Error($"refused to open link '{url}': only http, https and market addresses are opened");
            return Task.CompletedTask;
        }
        try
        {
            var process = Process.Start(StartInfo(url, handler ?? HandlerProgram()))!;
            return WatchAsync(process, url);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _outcomes.Enqueue((url, e.Message));
            return Task.CompletedTask;
        }
    }

    /// <summary>
    /// Logs every outcome heard since the last call, and returns the address of one that failed, or null.
    /// Called once a frame; the log is only written from here, on the game's thread.
    /// </summary>
    public string? TakeFailure()
    {
        string? failed = null;
        while (_outcomes.TryDequeue(out var outcome))
        {
            if (outcome.Failure is null)
            {
                log.Info($"opened link {outcome.Url}");
                continue;
            }
            log.Error($"could not open link {outcome.Url}: {outcome.Failure}");
            failed ??= outcome.Url;
        }
        return failed;
    }

    // A handler's words are kept to a few lines: a browser that talks on for ever fills no memory.
    private const int KeptOutputChars = 2000;

    private async Task WatchAsync(Process process, string url)
    {
        using (process)
        {
            process.StandardInput.Close();
            var output = DrainAsync(process.StandardOutput);
            var errors = DrainAsync(process.StandardError);
            await process.WaitForExitAsync().ConfigureAwait(false);
            var said = LastLine(await errors.ConfigureAwait(false)) ?? LastLine(await output.ConfigureAwait(false));
            var code = process.ExitCode;
            var failure = $"{Path.GetFileName(process.StartInfo.FileName)} ended with exit code {code}" + (said is null ? "" : $" ({said})");
            _outcomes.Enqueue((url, code == 0 ? null : failure));
        }
    }

    private static async Task<string> DrainAsync(StreamReader reader)
    {
        var kept = new System.Text.StringBuilder();
        var buffer = new char[1024];
        int n;
        while ((n = await reader.ReadAsync(buffer).ConfigureAwait(false)) > 0)
        {
            kept.Append(buffer, 0, n);
            if (kept.Length > KeptOutputChars) kept.Remove(0, kept.Length - KeptOutputChars);
        }
        return kept.ToString();
    }

    private static string? LastLine(string text) =>
        text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault();

    public static ProcessStartInfo StartInfo(string url) => StartInfo(url, HandlerProgram());

    private static ProcessStartInfo StartInfo(string url, string program)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    private static string HandlerProgram()
    {
        if (OperatingSystem.IsWindows()) return "explorer.exe";
        if (OperatingSystem.IsMacOS()) return "open";
        return "xdg-open";
    }
}

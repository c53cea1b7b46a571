using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Opens addresses with the desktop's default handler. The handler is started directly, with the address
/// as its one argument, so no shell ever reads the address; the game never waits for it. Whether the
/// handler managed is known only when it ends (xdg-open without a browser ends with an error), so its
/// outcome is kept and handed over, logged, on the game's own thread by <see cref="TakeFailure"/>.
/// </summary>
public sealed class LinkOpener(ILog log, string? handler = null)
{
    private readonly ConcurrentQueue<(string Url, string? Failure)> _outcomes = new();

    public void Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            log.Error($"refused to open link '{url}': only http, https and market addresses are opened");
            return;
        }
        try
        {
            var process = Process.Start(StartInfo(url, handler ?? HandlerProgram()))!;
            _ = WatchAsync(process, url);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            _outcomes.Enqueue((url, e.Message));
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

    private async Task WatchAsync(Process process, string url)
    {
        using (process)
        {
            await process.WaitForExitAsync().ConfigureAwait(false);
            var code = process.ExitCode;
            _outcomes.Enqueue((url, code == 0 ? null : $"{Path.GetFileName(process.StartInfo.FileName)} ended with exit code {code}"));
        }
    }

    public static ProcessStartInfo StartInfo(string url) => StartInfo(url, HandlerProgram());

    private static ProcessStartInfo StartInfo(string url, string program)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false };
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

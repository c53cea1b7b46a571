using System.ComponentModel;
using System.Diagnostics;
using Tessera.Engine;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Opens addresses with the desktop's default handler. The handler is started directly, with the address
/// as its one argument, so no shell ever reads the address; the game never waits for it.
/// </summary>
public sealed class LinkOpener(ILog log)
{
    public void Open(string url)
    {
        if (!LinkPolicy.IsAllowed(url))
        {
            log.Error($"refused to open link '{url}': only http, https and market addresses are opened");
            return;
        }
        try
        {
            using var process = Process.Start(StartInfo(url));
            log.Info($"opened link {url}");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Error($"could not open link {url}: {e.Message}");
        }
    }

    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo(HandlerProgram()) { UseShellExecute = false };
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

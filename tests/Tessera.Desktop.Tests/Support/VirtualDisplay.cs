using System.Diagnostics;
using System.Globalization;

namespace Tessera.Desktop.Tests.Support;

/// <summary>
/// An X server of its own for one run, started with Xvfb's -displayfd so that the server itself picks a free
/// display number: runs started side by side never race for one, as wrappers that guess a free number do.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process _server;

    /// <summary>The value for DISPLAY, such as ":12".</summary>
    public string Name { get; }

    private VirtualDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    public static bool Installed => ProgramRun.OnPath("Xvfb");

    /// <summary>Starts a server with one screen of the given size and waits until it takes connections.</summary>
    public static VirtualDisplay Start(int width = 1280, int height = 1024)
    {
        var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in new[] { "-displayfd", "1", "-screen", "0", string.Create(CultureInfo.InvariantCulture, $"{width}x{height}x24"), "-nolisten", "tcp", "-noreset" })
            info.ArgumentList.Add(a);
        var server = Process.Start(info) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        // The server writes its display number on standard output once it is ready for clients.
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            Stop(server);
            throw new InvalidOperationException("Xvfb gave no display number within 30 s");
        }
        return new VirtualDisplay(server, ":" + number.ToString(CultureInfo.InvariantCulture));
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited) server.Kill(entireProcessTree: true);
            server.WaitForExit(10_000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }
}

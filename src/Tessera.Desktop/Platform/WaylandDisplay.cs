using System.Net.Sockets;

namespace Tessera.Desktop.Platform;

/// <summary>
/// Whether a Wayland compositor listens where WAYLAND_DISPLAY says. A name left over from a desktop login that
/// has ended points at no server, and a game started on it would run on with no window for ever.
/// </summary>
public static class WaylandDisplay
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(2);

    /// <summary>The socket the name stands for: an absolute path as it is, else a name in XDG_RUNTIME_DIR; null when there is none.</summary>
    public static string? SocketPath(string name, string? runtimeFolder)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (Path.IsPathRooted(name)) return name;
        return string.IsNullOrEmpty(runtimeFolder) ? null : Path.Combine(runtimeFolder, name);
    }

    /// <summary>True when something accepts a connection on the socket.</summary>
    public static bool Answers(string? socketPath)
    {
        if (string.IsNullOrEmpty(socketPath)) return false;
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            return socket.ConnectAsync(new UnixDomainSocketEndPoint(socketPath)).Wait(Wait);
        }
        catch (AggregateException e) when (e.InnerException is SocketException)
        {
            return false;
        }
        catch (Exception e) when (e is SocketException or ArgumentException)
        {
            return false;
        }
    }
}

/*
 * Checks how the display test decides whether a window can be opened. `DisplayCheck.Problem` gets
 * its environment, X probe and Wayland probe as delegates, so the table runs without a real
 * display. `WaylandDisplay` is tried against a real Unix socket in a temporary folder.
 */
using System.Net.Sockets;
using Tessera.Desktop.Hosting;
using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Tests.Hosting;

public sealed class DisplayCheckTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-display-");

    public void Dispose() => _temp.Delete(recursive: true);

    // x: whether the X display opens (null: no X library to ask); w: whether the Wayland socket answers.
    [Theory]
    [InlineData(null, null, null, false, null)]
    [InlineData(":0", null, true, false, null)]
    [InlineData(":0", null, null, false, null)]
    [InlineData(":0", null, false, false, "cannot open the display ':0'")]
    [InlineData(null, "wayland-0", null, true, null)]
    [InlineData(null, "wayland-0", null, false, "no Wayland server answers at 'wayland-0'")]
    [InlineData(":0", "wayland-0", false, true, null)]
    [InlineData(":0", "wayland-0", false, false, "cannot open the display ':0', and no Wayland server answers at 'wayland-0'")]
    public void A_display_counts_only_when_it_answers(string? x, string? wayland, bool? xOpens, bool waylandAnswers, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = x, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = "/run/user/1000" };
        // Stays null when the socket probe is not called, as when DISPLAY alone is set.
        string? asked = null;

        var problem = DisplayCheck.Problem(k => environment.GetValueOrDefault(k), () => xOpens, path => { asked = path; return waylandAnswers; });

        // A null expectation means no problem, except in the row with neither variable set, where
        // the full message is filled in here.
        Assert.Equal(expected ?? (x is null && wayland is null ? "neither DISPLAY nor WAYLAND_DISPLAY is set" : null), problem);
        // The probe must get the socket's name joined to XDG_RUNTIME_DIR, not the bare
        // `wayland-0`.
        if (asked is not null) Assert.Equal("/run/user/1000/wayland-0", asked);
    }

    [Fact]
    public void A_wayland_socket_answers_only_while_something_listens_on_it()
    {
        var path = Path.Combine(_temp.FullName, "wayland-1");
        using (var listening = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified))
        {
            listening.Bind(new UnixDomainSocketEndPoint(path));
            listening.Listen();
            Assert.True(WaylandDisplay.Answers(path));
        }

        // The same path stops answering once the listener is disposed, and a path that never
        // existed is a plain false, not an exception.
        Assert.False(WaylandDisplay.Answers(path));
        Assert.False(WaylandDisplay.Answers(Path.Combine(_temp.FullName, "none")));
        // An absolute name needs no runtime folder; a relative one without it has no path at all.
        Assert.Equal("/abs/socket", WaylandDisplay.SocketPath("/abs/socket", null));
        Assert.Null(WaylandDisplay.SocketPath("wayland-0", null));
    }
}

using Tessera.Desktop.Platform;

namespace Tessera.Desktop.Tests.Platform;

/// <summary>
/// Which X errors the game keeps from the X library's own handling (which ends the process): only those that say
/// its own window is not there. Any other error, about another resource or of another kind, must still reach
/// the handler that was there before, or faults the game never caused would pass unseen.
/// </summary>
public class X11ErrorTests
{
    private const byte BadWindow = 3;
    private const byte BadPixmap = 4;
    private const byte BadMatch = 8;
    private const byte BadDrawable = 9;
    private const byte GlxBadDrawable = 162; // the GLX extension's first error, 160 here, and two
    private const uint Window = 0x200008;
    private const uint Other = 0x400002;

    [Theory]
    [InlineData(BadWindow, Window, false, true)]
    [InlineData(BadDrawable, Window, false, true)]
    [InlineData(GlxBadDrawable, Window, false, true)]
    [InlineData(GlxBadDrawable, Other, true, true)] // the OpenGL drawable of a window already gone
    [InlineData(GlxBadDrawable, Other, false, false)]
    [InlineData(BadWindow, Other, true, false)] // another window, even once the game's is gone
    [InlineData(BadDrawable, Other, true, false)]
    [InlineData(BadMatch, Window, true, false)] // a request that was wrong, not a window missing
    [InlineData(BadPixmap, Window, true, false)]
    public void Only_errors_saying_the_window_is_gone_are_kept_from_the_default_handling(byte code, uint resource, bool gone, bool kept) =>
        Assert.Equal(kept, X11Display.IsAboutWindow(code, resource, Window, 160 + 2, gone));

    [Fact]
    public void An_unknown_window_or_extension_keeps_nothing_back()
    {
        Assert.False(X11Display.IsAboutWindow(BadWindow, 0, 0, 162, gone: false));
        Assert.False(X11Display.IsAboutWindow(0, Window, Window, 0, gone: true));
    }
}

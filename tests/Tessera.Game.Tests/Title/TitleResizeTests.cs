/*
 * Checks that resizing a running title gives the same letterbox bars, banner place and ratio as
 * starting at the new size, by comparing two text snapshots made by Layout.
 */
using Tessera.Game.Title;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

public sealed class TitleResizeTests
{
    [Theory]
    [InlineData(1080, 1920, 1536, 2048)]
    [InlineData(1536, 2048, 1080, 2340)]
    [InlineData(1080, 2340, 720, 1280)]
    public void The_title_bars_banner_and_ratio_follow_a_resize_as_a_start_at_the_new_size(int w0, int h0, int w1, int h1)
    {
        var fresh = TitleHarness.Settled(new TitleRun { Width = w1, Height = h1 });
        // Taken before the second title is started, because BB_SIZE is static and would then hold
        // that title's value.
        var expected = Layout(fresh);

        var title = TitleHarness.Settled(new TitleRun { Width = w0, Height = h0 });
        title.Host.Resize(w1, h1);
        title.Host.Step();

        Assert.Equal(expected, Layout(title));
    }

    /// <summary>
    /// Puts the layout into one string, so a failed comparison shows every differing value at once.
    /// Destroyed or inactive bars are left out, as a resize may leave old ones behind.
    /// </summary>
    private static string Layout(TitleHarness title)
    {
        var c = title.Ctrl;
        var bars = c.UICanvas.Children.Where(b => b.Name == "backpanel" && b.ActiveSelf && !b.IsDestroyed)
            .Select(b => $"bar at {b.LocalPosition} size {b.Size}");
        var banner = c.ClassAdmob?.Banner is { Destroyed: false } b ? b.ScreenRect.ToString() : "no banner";
        return $"RATIO {c.RATIO} BB_SIZE {TitleCtrl.BB_SIZE} {banner}; {string.Join("; ", bars)}";
    }
}

/*
 * Checks when a remembered window rectangle is still usable on the displays now present, and that
 * a place survives a round trip through a settings store. The table feeds one theory, which asks
 * only whether Usable returns null; the two facts cover an empty display list and the Write and
 * Read pair.
 */
using Tessera.Desktop.Windowing;

namespace Tessera.Desktop.Tests.Windowing;

public sealed class WindowPlaceTests
{
    /// <summary>
    /// The displays stand side by side: the first spans x 0 to 1920, the second 1920 to 3200. A
    /// window at x 3400 therefore lies past both.
    /// </summary>
    private static readonly DesktopRect[] TwoDisplays = [new(0, 0, 1920, 1080), new(1920, 0, 1280, 1024)];

    public static TheoryData<string, int, int, int, int, bool> Places => new()
    {
        // what, x, y, width, height, kept
        { "inside the first display", 100, 80, 540, 960, true },
        { "on the second display", 2000, 10, 600, 800, true },
        { "hanging off the right edge but with its top reachable", 1800, 100, 540, 900, true },
        { "on a display unplugged since", 3400, 100, 540, 960, false },
        { "above every display, its title bar out of reach", 100, -400, 540, 960, false },
        { "left of every display", -600, 100, 540, 960, false },
        { "larger than any display", 0, 0, 2000, 1100, false },
        { "too small to play in", 100, 100, 100, 150, false },
        { "of no size, as a damaged value reads", 0, 0, 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(Places))]
    public void A_remembered_place_is_kept_only_while_a_display_shows_it(string what, int x, int y, int width, int height, bool kept)
    {
        var place = new WindowPlace(new DesktopRect(x, y, width, height), FullScreen: false);
        Assert.True(kept == (WindowPlace.Usable(place, TwoDisplays) is not null), what);
    }

    [Fact]
    public void With_no_display_known_nothing_remembered_is_trusted()
    {
        // This rectangle would fit the first display above, so the null comes from the empty list
        // alone.
        var place = new WindowPlace(new DesktopRect(100, 100, 540, 960), FullScreen: true);
        Assert.Null(WindowPlace.Usable(place, []));
    }

    [Fact]
    public void A_place_written_reads_back_the_same_and_a_missing_one_reads_as_none()
    {
        var store = new MemorySettingsStore();
        Assert.Null(WindowPlace.Read(store));

        // A negative x and a set full-screen flag make a lost sign or flag show up in the
        // comparison.
        var place = new WindowPlace(new DesktopRect(-20, 30, 700, 600), FullScreen: true);
        place.Write(store);

        Assert.Equal(place, WindowPlace.Read(store));
        Assert.Equal(0, store.GetInt("stage1clear", 0));
    }
}

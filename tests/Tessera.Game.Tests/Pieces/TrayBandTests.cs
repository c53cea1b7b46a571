using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Pieces;

public sealed class TrayBandTests
{
    // A 1080 x 1920 screen (one reference pixel per screen pixel), a tray of 11 children scrolled to its
    // start: the middle slot under the finger is slot 5.
    private static readonly BoardGeometry Reference = new(0f, 0f, 1f, 1080f, 1920f);

    [Theory]
    [InlineData(0f, 3)]
    [InlineData(240f, 3)]
    [InlineData(240.5f, null)]
    [InlineData(241f, 4)]
    [InlineData(440f, 4)]
    [InlineData(441f, 5)]
    [InlineData(640f, 5)]
    [InlineData(641f, 6)]
    [InlineData(840f, 6)]
    [InlineData(841f, 7)]
    [InlineData(1080f, 7)]
    [InlineData(1500f, 7)]
    public void A_piece_let_go_over_the_tray_drops_into_the_band_under_the_finger(float x, int? slot) =>
        Assert.Equal(slot, Reference.TraySlotUnder(x, 11, 0f));

    [Theory]
    // Scrolled two slots on, every band moves two slots with it.
    [InlineData(-400f, 5, 7)]
    // Half a slot on rounds up to the next one.
    [InlineData(-100f, 5, 6)]
    public void The_bands_follow_the_scrolled_tray(float contentX, int middleBefore, int middleAfter)
    {
        Assert.Equal(middleBefore, Reference.TraySlotUnder(540f, 11, 0f));
        Assert.Equal(middleAfter, Reference.TraySlotUnder(540f, 11, contentX));
    }

    [Fact]
    public void On_a_letterboxed_screen_the_bands_start_at_the_side_bar_and_scale_with_the_screen()
    {
        // 720 x 1280 with 100-unit side bars: 1.5 reference pixels per screen pixel.
        var narrow = new BoardGeometry(100f, 0f, 1.5f, 720f, 1280f);
        Assert.Equal(3, narrow.TraySlotUnder(10f, 11, 0f));
        Assert.Equal(4, narrow.TraySlotUnder(241f / 1.5f, 11, 0f));
        Assert.Equal(7, narrow.TraySlotUnder(719f, 11, 0f));
    }
}

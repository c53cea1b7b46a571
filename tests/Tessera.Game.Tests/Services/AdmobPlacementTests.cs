using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.PlatformServices;

public sealed class AdmobPlacementTests
{
    [Theory]
    // A landscape window: the side bars' size (1166 units) would put the banner far above the screen.
    [InlineData(1600, 900, 96f)]
    [InlineData(1920, 1080, 160f)]
    public void On_a_wide_window_the_banner_sits_on_the_bottom_edge(int width, int height, float dpi)
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = width, Height = height, Dpi = dpi });
        game.RunUntilState(PuzzleStates.StartZoom, 60);

        var rect = game.Ctrl.ClassAdmob!.Banner!.ScreenRect;
        Assert.Equal(0f, rect.Y);
        Assert.InRange(rect.X, 0f, width - rect.Width);
    }
}

using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.PlatformServices;

/// <summary>
/// The banner in every shape of window: on the bottom edge of the reference canvas (the screen's bottom edge,
/// or the top of the bottom bar), inside the window's width, and never over the tray or a title button.
/// </summary>
public sealed class AdmobPlacementTests
{
    public static TheoryData<int, int, float> Shapes => new()
    {
        { 270, 480, 96f },
        { 480, 270, 96f },
        { 540, 960, 96f },
        { 540, 1200, 96f },
        { 600, 900, 96f },
        { 700, 900, 96f },
        { 800, 900, 96f },
        { 900, 900, 96f },
        { 1024, 1024, 96f },
        { 1280, 1024, 96f },
        { 1280, 720, 96f },
        { 1600, 900, 96f },
        { 1920, 1080, 160f },
        { 2560, 1440, 480f },
        { 2560, 1080, 96f },
        { 1080, 2340, 480f },
        { 1440, 3200, 560f },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void In_a_stage_the_banner_lies_on_the_bottom_edge_below_the_tray(int width, int height, float dpi)
    {
        var game = PuzzleHarness.Boot(new PuzzleRun { Width = width, Height = height, Dpi = dpi });
        game.RunUntilState(PuzzleStates.StartZoom, 60);

        var banner = game.Ctrl.ClassAdmob!.Banner!.ScreenRect;
        var tray = game.Engine.Camera.RectOf(game.Ctrl.PieceBoxOBJ);
        AssertOnTheBottomEdge(banner, game.Ctrl.BB_Height / game.Ctrl.RATIO, width);
        Assert.True(banner.Y + banner.Height <= tray.Y + 0.01f, $"the banner {banner} covers the tray {tray}");
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void On_the_title_page_the_banner_lies_on_the_bottom_edge_below_the_buttons(int width, int height, float dpi)
    {
        var title = TitleHarness.Settled(new TitleRun { Width = width, Height = height, Dpi = dpi });

        var banner = title.Ctrl.ClassAdmob!.Banner!.ScreenRect;
        var canvasBottom = (height - Canvas.ReferenceHeight * MathF.Min(width / Canvas.ReferenceWidth, height / Canvas.ReferenceHeight)) / 2f;
        AssertOnTheBottomEdge(banner, canvasBottom, width);
        foreach (var name in new[] { "Button_Title_Start", "Button_Title_Howto", "Button_Title_About" })
        {
            var button = title.Engine.Camera.RectOf(title.Scene.Find(name)!);
            Assert.True(banner.Y + banner.Height <= button.Y + 0.01f, $"the banner {banner} covers {name} {button}");
        }
    }

    private static void AssertOnTheBottomEdge(ScreenRect banner, float bottom, int width)
    {
        // A whole-unit placement may leave less than a unit free under the banner, never more.
        var unit = banner.Height / 50f;
        Assert.InRange(banner.Y, bottom - 0.01f, bottom + unit);
        Assert.InRange(banner.X, -0.01f, width - banner.Width + 0.01f);
    }
}

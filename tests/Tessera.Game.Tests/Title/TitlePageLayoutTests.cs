using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Title;

/// <summary>
/// The title page's controls stand apart in every shape of window: a finger on the edge of one never presses
/// its neighbour, and no button's shadow lies over the next.
/// </summary>
public sealed class TitlePageLayoutTests
{
    private static readonly string[] Controls =
    [
        "Button_Title_Start", "Button_Title_FreePlay", "Button_Title_Howto", "Button_Title_About", "Stamp_Banner", "SettingsButton",
    ];

    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 900)]
    [InlineData(1280, 720)]
    [InlineData(270, 480)]
    public void No_two_controls_of_the_title_page_overlap(int width, int height)
    {
        var title = TitleHarness.Settled(new TitleRun { Width = width, Height = height, Dpi = 96f });

        var rects = Controls.Select(name => (name, rect: title.Engine.Camera.RectOf(title.Ctrl.UITitle.Find(name)!))).ToList();
        rects.Add(("banner", title.Ctrl.ClassAdmob!.Banner!.ScreenRect));
        for (var a = 0; a < rects.Count; a++)
        {
            for (var b = a + 1; b < rects.Count; b++)
            {
                var shared = rects[a].rect.Intersect(rects[b].rect);
                Assert.True(shared.Width * shared.Height <= 0f, $"{rects[a].name} {rects[a].rect} overlaps {rects[b].name} {rects[b].rect}");
            }
        }
    }
}

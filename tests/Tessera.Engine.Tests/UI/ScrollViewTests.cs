/*
 * Checks a ScrollView over a row of items: its slot layout, the mapping from normalised position
 * to the content's x, and its answer to wheel, drag and press. Build makes the scene and steps it
 * once, so that the layout is done before a test reads it. Press and MoveBy send pointer input
 * with a step after each change. Most results are read from Content.LocalPosition.X, which falls
 * as later items come into view.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.UI;

public class ScrollViewTests
{
    private sealed record Fixture(HeadlessHost Host, ScrollView View, SceneObject Content, Counter Clicks);

    /// <summary>A 1000-unit viewport at the screen's centre over ten 180-unit items; the fifth is a button.</summary>
    private static Fixture Build(int items = 10)
    {
        ScrollView? view = null;
        SceneObject? content = null;
        var clicks = new Counter();
        var host = TestHost.Run(scene =>
        {
            var canvas = TestHost.AddCanvas(scene);
            var viewport = TestHost.AddImage(scene, canvas, "tray", Vector2.Zero, new Vector2(1000, 200));
            content = scene.CreateObject("content", viewport);
            view = viewport.AddComponent(new ScrollView { Content = content });
            for (var i = 0; i < items; i++)
            {
                var item = TestHost.AddImage(scene, content, $"item{i}", Vector2.Zero, new Vector2(180, 180));
                // Ten slots of 200 start at x -1000, so item 4 is centred at -1000 + 4 * 200 + 100
                // = -100. With fewer than five items there is no button.
                if (i == 4) item.AddComponent(new Button { OnClick = () => clicks.Count++ });
            }
        });
        host.Step();
        return new Fixture(host, view!, content!, clicks);
    }

    private static readonly Vector2 Centre = new(540, 960);

    [Fact]
    public void Children_sit_in_200_unit_slots_centred_on_the_content()
    {
        var f = Build(items: 4);

        // Four slots span -400 to 400, so the first centre is at -300. The 800 units fit in the
        // 1000-unit viewport, and the content stays at 0.
        Assert.Equal([-300f, -100f, 100f, 300f], f.Content.Children.Select(c => c.LocalPosition.X));
        Assert.Equal(0f, f.Content.LocalPosition.X);
    }

    [Fact]
    public void Normalised_position_zero_shows_the_left_end_and_one_the_right_end()
    {
        var f = Build();

        f.View.HorizontalNormalizedPosition = 0f;
        // The first slot's left edge (content x -1000) meets the viewport's left edge (-500).
        Assert.Equal(500f, f.Content.LocalPosition.X);
        f.View.HorizontalNormalizedPosition = 1f;
        Assert.Equal(-500f, f.Content.LocalPosition.X);
        // The content is 2000 units wide and the viewport 1000, so x has 1000 units of travel: 500
        // - 0.25 * 1000 = 250.
        f.View.HorizontalNormalizedPosition = 0.25f;
        Assert.Equal(250f, f.Content.LocalPosition.X);
        Assert.Equal(0.25f, f.View.HorizontalNormalizedPosition, 5);
    }

    [Theory]
    // notches the host reports (positive: wheel turned down, or a touchpad pushed right); slots the content moves
    [InlineData(1f, -1)]
    [InlineData(2f, -2)]
    [InlineData(-1f, 1)]
    public void The_wheel_moves_the_content_towards_later_items_when_turned_down(float notches, int slots)
    {
        var f = Build();
        // The middle leaves 500 units of travel each way, so a move of two slots, 400 units, is
        // not cut short by an end.
        f.View.HorizontalNormalizedPosition = 0.5f;
        var before = f.Content.LocalPosition.X;

        f.Host.PointerMove(Centre);
        f.Host.ScrollWheel(notches);
        f.Host.Step();

        Assert.Equal(before + slots * f.View.SlotWidth, f.Content.LocalPosition.X, 3);
    }

    private static void Press(Fixture f, Vector2 at)
    {
        f.Host.PointerDown(at);
        f.Host.Step();
    }

    private static void MoveBy(Fixture f, Vector2 from, float dx, int steps)
    {
        // Offsets are measured from the press point, not from the last move: dx -208 in 4 steps
        // sends -52, -104, -156 and -208.
        for (var i = 1; i <= steps; i++)
        {
            f.Host.PointerMove(from + new Vector2(dx * i / steps, 0));
            f.Host.Step();
        }
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_once_past_the_threshold()
    {
        var f = Build();
        Press(f, Centre);

        MoveBy(f, Centre, -ScrollView.DragThresholdPixels + 2, 1);
        Assert.Equal(0f, f.Content.LocalPosition.X);
        Assert.False(f.View.Dragging);

        MoveBy(f, Centre, -208, 4);
        Assert.True(f.View.Dragging);
        // The pointer is 208 pixels from the press but the content has moved 200, so the first 8
        // pixels of the travel are not passed on.
        Assert.Equal(-200f, f.Content.LocalPosition.X, 3);
    }

    [Fact]
    public void A_press_on_a_button_inside_that_turns_into_a_drag_does_not_click()
    {
        var f = Build();
        var button = new Vector2(540 - 100, 960);

        Press(f, button);
        MoveBy(f, button, 120, 3);
        f.Host.PointerUp(button + new Vector2(120, 0));
        f.Host.Step();
        Assert.Equal(0, f.Clicks.Count);

        // The drag has moved the content. This puts it back to x 0, so that the button lies under
        // the same screen point again.
        f.View.HorizontalNormalizedPosition = 0.5f;
        f.Host.Step();
        f.Host.Click(button);
        Assert.Equal(1, f.Clicks.Count);
    }

    [Fact]
    public void A_disabled_scroll_view_does_not_drag()
    {
        var f = Build();
        f.View.Enabled = false;

        Press(f, Centre);
        MoveBy(f, Centre, -300, 5);

        Assert.Equal(0f, f.Content.LocalPosition.X);
    }

    [Theory]
    [InlineData(2000f, 500f)]
    [InlineData(-2000f, -500f)]
    public void The_content_stops_at_its_ends(float dragPixels, float end)
    {
        var f = Build();
        Press(f, Centre);
        MoveBy(f, Centre, dragPixels, 10);
        Assert.Equal(end, f.Content.LocalPosition.X);

        f.Host.PointerUp(Centre + new Vector2(dragPixels, 0));
        // Thirty steps after the release show that the content neither drifts on nor springs back
        // from its end.
        f.Host.Step(30);
        Assert.Equal(end, f.Content.LocalPosition.X);
    }
}

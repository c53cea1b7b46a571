/*
 * Works the title scene with keys alone and checks where the focus goes, that the ring round it
 * can be seen, and that Enter and Space press the focused button. The tests send keys through the
 * host and read the result from the KeyboardFocus component, whose Focused and Targets entries
 * carry the Button as their Identity. TabTo is the shared way to reach a given button, and page
 * changes must be waited out before the next key, because the buttons on offer change with the
 * page.
 */
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;
using Tessera.Game.Title;

namespace Tessera.Game.Tests.Title;

public sealed class TitleKeyboardTests
{
    private static KeyboardFocus FocusOf(TitleHarness t) => t.Find("KeyboardFocus").RequireComponent<KeyboardFocus>();

    /// <summary>
    /// Presses Tab until the focus is on the target's button, and throws with the target's name
    /// after 80 rounds so that a button out of reach fails instead of looping for ever. The focus
    /// is compared before each press, so a target already focused costs no key. With nothing
    /// focused the comparison is simply false. The target must carry a Button.
    /// </summary>
    private static void TabTo(TitleHarness t, SceneObject target)
    {
        var button = target.RequireComponent<Button>();
        for (var i = 0; i < 80; i++)
        {
            if (FocusOf(t).Focused?.Identity == button) return;
            t.Host.TapKey(Key.Tab);
        }
        throw new InvalidOperationException("Tab never reached " + target.Name);
    }

    [Fact]
    public void From_the_title_page_to_a_far_stage_with_the_keys_alone()
    {
        var title = TitleHarness.Settled();
        TabTo(title, title.Find("Button_Title_Start"));
        title.Host.TapKey(Key.Enter);
        title.RunUntilFadeEnds();

        var far = title.StageButton(20);
        TabTo(title, far);
        var strip = title.Engine.Camera.RectOf(title.Ctrl.StageScroll.Owner);
        // Only the centre has to lie inside the strip, so a stage button cut off at the strip's
        // edge still passes while its middle shows.
        Assert.True(strip.Contains(KeySolver.Centre(title.Engine.Camera.RectOf(far))), "the focused stage was not scrolled into view");
        var ring = title.Find("FocusRing");
        Assert.True(ring.ActiveSelf);

        title.Host.TapKey(Key.Space);
        // Space selects the stage, and FlagSelect stays up while that selection is under way. Play
        // is approached only once it has dropped.
        title.Host.StepUntil(() => !TitleCtrl.FlagSelect, 40);
        TabTo(title, title.Ctrl.PlayButton);
        title.Host.TapKey(Key.Enter);

        title.Host.StepUntil(() => title.Engine.CurrentScene!.Name == TesseraGame.GameSceneName, 120);
        Assert.Equal(20, Game.Puzzle.PuzzleCtrl.StageLevel);
    }

    // a tall, a wide and a squarish window
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(900, 900)]
    public void The_ring_round_the_bars_buttons_at_the_windows_top_lies_wholly_on_screen(int width, int height)
    {
        var title = TitleHarness.Settled(new TitleRun { Width = width, Height = height });
        title.ClickThrough("Button_Title_Start");
        var camera = title.Engine.Camera;
        foreach (var name in new[] { "Button_Back", "Button_Select_Menu" })
        {
            TabTo(title, title.Find(name));
            var ring = title.Find("FocusRing");
            foreach (var part in ring.Children)
            {
                var r = camera.RectOf(part);
                // Y grows upwards here, so Top is held against the window's height and Y against
                // 0. Half a pixel is allowed for rounding: at 1280x720 a part may reach up to
                // 720.5 and right to 1280.5.
                Assert.True(r.Top <= height + 0.5f && r.Y >= -0.5f && r.X >= -0.5f && r.Right <= width + 0.5f,
                    $"{width}x{height}: the ring round {name} is cut off by the window ({part.Name} at {r.X:0},{r.Y:0} to {r.Right:0},{r.Top:0})");
            }
        }
    }

    [Fact]
    public void Arrows_walk_the_buttons_both_ways_and_a_hidden_button_is_never_focused()
    {
        var title = TitleHarness.Settled();
        // The first Down brings the focus onto a button, the second moves it on, and Up has to
        // undo exactly that second move.
        title.Host.TapKey(Key.Down);
        var first = FocusOf(title).Focused!.Identity;
        title.Host.TapKey(Key.Down);
        Assert.NotEqual(first, FocusOf(title).Focused!.Identity);
        title.Host.TapKey(Key.Up);
        Assert.Equal(first, FocusOf(title).Focused!.Identity);

        var shown = FocusOf(title).Targets().Select(t => (Button)t.Identity).ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, b => Assert.True(b.Owner.ActiveInHierarchy, b.Owner.Name));
        // The play button belongs to the select page, which is hidden while the title page shows,
        // so it serves as the known hidden button.
        Assert.DoesNotContain(shown, b => b.Owner.Name == "PlayButton");
    }

    [Fact]
    public void Up_and_down_go_to_the_nearest_button_of_the_row_above_or_below()
    {
        var title = TitleHarness.Settled();
        title.Click("Button_Title_Start");
        title.RunUntilFadeEnds();
        TabTo(title, title.StageButton(1));

        // The view button of a stage not cleared cannot be pressed, so the row below offers only play.
        title.Host.TapKey(Key.Down);
        Assert.Same(title.Ctrl.PlayButton.RequireComponent<Button>(), FocusOf(title).Focused!.Identity);

        title.Host.TapKey(Key.Up);
        var above = (Button)FocusOf(title).Focused!.Identity;
        Assert.Same(title.Ctrl.StageOBJ, above.Owner.Parent);
        var shown = title.Engine.Camera.RectOf(above.Owner);
        var play = title.Engine.Camera.RectOf(title.Ctrl.PlayButton);
        // The columns need not line up exactly: the two centres may lie up to one stage button's
        // width apart, to either side. This rules out a jump to a stage at the far end of the row.
        Assert.InRange(KeySolver.Centre(shown).X - KeySolver.Centre(play).X, -shown.Width, shown.Width);
    }
}

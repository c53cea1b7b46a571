/*
 * Checks when a Button counts a click, by sending pointer input to a headless host. Each test
 * takes a fresh Fixture from Build, acts on it and reads the two click counters. After
 * PointerDown, PointerMove, PointerUp or PointerCancel a Step must follow before a count is read;
 * Click and Drag need none after them.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.UI;

public class ButtonTests
{
    public sealed record Fixture(HeadlessHost Host, Button Button, Counter Clicks, Counter OtherClicks, SceneObject Cover, SceneObject Events);

    /// <summary>Two buttons side by side, and an image above the first that starts switched off.</summary>
    private static Fixture Build()
    {
        (SceneObject, Button, Counter) first = default, second = default;
        SceneObject? cover = null;
        var host = TestHost.Run(scene =>
        {
            var canvas = TestHost.AddCanvas(scene);
            first = TestHost.AddButton(scene, canvas, "ok", new Vector2(-200, 0), new Vector2(300, 150));
            second = TestHost.AddButton(scene, canvas, "cancel", new Vector2(200, 0), new Vector2(300, 150));
            // Added after the buttons, so it is drawn above them. At 400 by 400 on the same centre
            // it covers the whole 300 by 150 first button and stays clear of the second.
            cover = TestHost.AddImage(scene, canvas, "cover", new Vector2(-200, 0), new Vector2(400, 400));
            cover.SetActive(false);
        });
        host.Step();
        return new Fixture(host, first.Item2!, first.Item3!, second.Item3!, cover!, host.Scene.Find("EventSystem")!);
    }

    /// <summary>
    /// The screen's centre is (540, 960) at one pixel per canvas unit, so buttons at x -200 and 200
    /// have their centres at 340 and 740.
    /// </summary>
    private static readonly Vector2 Ok = new(340, 960);
    private static readonly Vector2 Cancel = new(740, 960);

    [Fact]
    public void Clicks_on_release_over_the_same_button()
    {
        var f = Build();

        f.Host.PointerDown(Ok);
        f.Host.Step();
        Assert.Equal(0, f.Clicks.Count);
        // The button reaches 150 right and 75 up from its centre, so a shift of (40, 20) is still
        // over it.
        f.Host.PointerMove(Ok + new Vector2(40, 20));
        f.Host.Step();
        f.Host.PointerUp(Ok + new Vector2(40, 20));
        f.Host.Step();

        Assert.Equal((1, 0), (f.Clicks.Count, f.OtherClicks.Count));
    }

    [Fact]
    public void A_hold_given_up_over_the_button_clicks_nothing_and_the_next_click_counts()
    {
        var f = Build();

        f.Host.PointerDown(Ok);
        f.Host.Step();
        f.Host.PointerCancel();
        f.Host.Step();
        Assert.Equal(0, f.Clicks.Count);

        f.Host.Click(Ok);
        Assert.Equal(1, f.Clicks.Count);
    }

    [Fact]
    public void A_release_over_another_button_or_nothing_clicks_neither()
    {
        var f = Build();

        f.Host.Drag(Ok, Cancel);
        f.Host.Drag(Ok, new Vector2(540, 1700));
        f.Host.Drag(Cancel, Ok);

        Assert.Equal((0, 0), (f.Clicks.Count, f.OtherClicks.Count));
    }

    /// <summary>
    /// The string just names the case in the test report. Each action runs on a fixture built for
    /// that case, so no blocker carries over to another.
    /// </summary>
    public static TheoryData<string, Action<Fixture>> Blockers => new()
    {
        { "disabled", f => f.Button.Interactable = false },
        { "covered by an image drawn above", f => f.Cover.SetActive(true) },
        { "input events switched off", f => f.Events.SetActive(false) },
        { "its own object switched off", f => f.Button.Owner.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void Does_not_click_when(string _, Action<Fixture> block)
    {
        var f = Build();
        block(f);

        f.Host.Click(Ok);

        Assert.Equal(0, f.Clicks.Count);
    }

    [Fact]
    public void An_image_above_that_does_not_catch_the_pointer_lets_the_click_through()
    {
        var f = Build();
        f.Cover.SetActive(true);
        f.Cover.RequireComponent<Image>().RaycastTarget = false;

        f.Host.Click(Ok);

        Assert.Equal(1, f.Clicks.Count);
    }

    [Fact]
    public void Switching_input_events_off_during_a_press_cancels_it()
    {
        var f = Build();

        f.Host.PointerDown(Ok);
        f.Host.Step();
        f.Events.SetActive(false);
        // This step lets the engine run once with events off. Without it they would be on again
        // before the engine noticed, and the release would find the press still held.
        f.Host.Step();
        f.Events.SetActive(true);
        f.Host.PointerUp(Ok);
        f.Host.Step();

        Assert.Equal(0, f.Clicks.Count);
    }
}

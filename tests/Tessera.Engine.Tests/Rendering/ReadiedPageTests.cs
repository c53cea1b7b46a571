/*
 * Checks that a page which is still switched off can be readied, so that the draw list names its
 * pictures as upcoming before they are drawn. Build makes the page with children that should and
 * should not appear, and the test then follows it through a fixed order: off, readied, shown, and
 * off again. A frame is stepped after each change before the draw list is built.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Rendering;

public class ReadiedPageTests
{
    /// <summary>
    /// Each image gets a picture of its own, so a draw command can be traced back to its image by
    /// the picture alone.
    /// </summary>
    private static readonly Picture Backdrop = new("page/backdrop", 8, 8);
    private static readonly Picture Shown = new("page/shown", 8, 8);
    private static readonly Picture SwitchedOff = new("page/off", 8, 8);
    private static readonly Picture Clear = new("page/clear", 8, 8);

    /// <summary>A page that is off, with its own picture, one child that shows with it, one that is off and one see-through.</summary>
    private static (HeadlessHost Host, SceneObject Page) Build()
    {
        SceneObject? page = null;
        var host = TestHost.Run(scene =>
        {
            var canvas = TestHost.AddCanvas(scene);
            page = TestHost.AddImage(scene, canvas, "page", Vector2.Zero, new Vector2(1080, 1920));
            page.GetComponent<Image>()!.Picture = Backdrop;
            TestHost.AddImage(scene, page, "shown", new Vector2(0, 300), new Vector2(200, 100)).GetComponent<Image>()!.Picture = Shown;
            var off = TestHost.AddImage(scene, page, "off", new Vector2(0, -300), new Vector2(200, 100));
            off.GetComponent<Image>()!.Picture = SwitchedOff;
            // This child is off in its own right, so switching the page on does not bring it back.
            off.SetActive(false);
            // The alpha is zero, so the image is active but has nothing to draw, and it must be
            // missing from the upcoming list as well.
            TestHost.AddImage(scene, page, "clear", new Vector2(300, 0), new Vector2(100, 100), Color.FromBytes(255, 255, 255, 0)).GetComponent<Image>()!.Picture = Clear;
            page.SetActive(false);
        });
        host.Step();
        return (host, page!);
    }

    [Fact]
    public void A_readied_page_names_what_it_will_draw_as_upcoming_at_its_places_until_it_shows()
    {
        var (host, page) = Build();
        // Being switched off is not enough to be upcoming; the page has to be readied first.
        Assert.Empty(host.Engine.BuildDrawList().Upcoming);

        host.Engine.Ready(page);
        host.Step();
        // The commands are copied into an array because they are compared with a draw list built
        // later.
        var readied = host.Engine.BuildDrawList().Upcoming.ToArray();
        // Readying must not draw anything yet: the pictures are upcoming while the commands stay
        // empty.
        Assert.Empty(host.Engine.DrawList.Commands);
        Assert.Equal([Backdrop, Shown], readied.Select(c => c.Picture));

        page.SetActive(true);
        host.Step();
        var list = host.Engine.BuildDrawList();
        Assert.Equal([Backdrop, Shown], list.Commands.Select(c => c.Picture));
        // The places named in advance must be the ones used for drawing, so the page's layout has
        // to be worked out while it is still off.
        Assert.Equal(readied.Select(c => c.Rect), list.Commands.Select(c => c.Rect));
        Assert.Empty(list.Upcoming);

        // Once shown it is no longer readied: switched off again, it names nothing.
        page.SetActive(false);
        host.Step();
        Assert.Empty(host.Engine.BuildDrawList().Upcoming);
    }
}

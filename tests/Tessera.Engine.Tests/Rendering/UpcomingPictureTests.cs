/*
 * Checks how an Image's later pictures get into the engine's draw list. Each test calls Draw,
 * which puts one 50 by 80 image showing Zero in a scene, steps the host once and returns the built
 * list. The tests then compare Commands, what is drawn, with Upcoming, what is to be made ready.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Rendering;

public class UpcomingPictureTests
{
    private static readonly Picture Zero = new("digits/0", 8, 8);
    private static readonly Picture One = new("digits/1", 8, 8);
    private static readonly Picture Two = new("digits/2", 8, 8);

    private static DrawList Draw(Picture?[]? upcoming, Color colour)
    {
        var host = TestHost.Run(scene =>
        {
            var image = TestHost.AddImage(scene, TestHost.AddCanvas(scene), "digit", Vector2.Zero, new Vector2(50, 80), colour).GetComponent<Image>()!;
            image.Picture = Zero;
            image.Upcoming = upcoming;
        });
        host.Step();
        return host.Engine.BuildDrawList();
    }

    [Fact]
    public void An_images_other_pictures_are_listed_as_upcoming_at_its_place_and_never_drawn()
    {
        // Zero is already on show and null is an empty slot, so of these four entries One and Two
        // are left, in the order given.
        var list = Draw([Zero, One, null, Two], Color.White);

        var drawn = Assert.Single(list.Commands);
        Assert.Same(Zero, drawn.Picture);
        Assert.Equal([One, Two], list.Upcoming.Select(c => c.Picture));
        Assert.All(list.Upcoming, c => Assert.Equal(drawn.Rect, c.Rect));
    }

    [Fact]
    public void A_hidden_image_still_readies_its_upcoming_pictures_so_they_are_there_when_it_fades_in()
    {
        var list = Draw([One], Color.FromBytes(255, 255, 255, 0));

        Assert.Empty(list.Commands);
        Assert.Same(One, Assert.Single(list.Upcoming).Picture);
    }

    [Fact]
    public void An_image_without_upcoming_pictures_lists_none()
    {
        Assert.Empty(Draw(null, Color.White).Upcoming);
    }
}

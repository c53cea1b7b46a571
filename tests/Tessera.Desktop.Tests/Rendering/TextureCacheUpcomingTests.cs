using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

/// <summary>
/// A clock's next digit must be decoded before the frame that shows it: a frame only waits a millisecond for a
/// picture coming on screen, and a digit missing that frame leaves its place blank.
/// </summary>
public sealed class TextureCacheUpcomingTests : IDisposable
{
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-upcoming-");

    private TextureSlot Digit(TextureCache cache, string name)
    {
        var file = Path.Combine(_temp.FullName, name + ".png");
        File.WriteAllBytes(file, PngCodec.Encode(4, 4, new byte[4 * 4 * 4]));
        return cache.Add(file, name, 4, 4);
    }

    [Fact]
    public void A_picture_that_may_show_next_starts_decoding_and_is_kept_while_it_stays_upcoming()
    {
        var cache = new TextureCache();
        var one = Digit(cache, "1");
        var list = new DrawList(540, 960);
        list.AddUpcoming(new DrawCommand(new Picture("digits/1", 4, 4) { HostData = one }, Color.White, new ScreenRect(10, 10, 50, 80), null, default, default, null));

        cache.Prepare(list, scene: "stage");

        Assert.NotNull(one.Pending);
        Assert.Equal(1, one.LastTouched);
    }

    [Fact]
    public void A_picture_no_one_draws_or_expects_is_left_alone()
    {
        var cache = new TextureCache();
        var two = Digit(cache, "2");

        cache.Prepare(new DrawList(540, 960), scene: "stage");

        Assert.Null(two.Pending);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

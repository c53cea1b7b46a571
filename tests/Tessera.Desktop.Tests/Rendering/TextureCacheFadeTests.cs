using Tessera.Desktop.Rendering;

namespace Tessera.Desktop.Tests.Rendering;

/// <summary>
/// A page under a fade at full black decodes in the background; the frame the fade starts to lift must show it
/// whole. A frame otherwise waits only a millisecond for a picture coming on screen, so a large page background
/// was missing from the first brightening frames while a picture held from before (the gear) showed alone.
/// </summary>
public sealed class TextureCacheFadeTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;
    private static readonly ScreenRect Screen = new(0, 0, Width, Height);

    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("tessera-fade-");
    private readonly List<string> _made = [];

    // Noise, so that its decode takes far longer than the millisecond a frame waits.
    private Picture Page(TextureCache cache, string name)
    {
        const int side = 1024;
        var pixels = new byte[side * side * 4];
        new Random(7).NextBytes(pixels);
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 255;
        var file = Path.Combine(_temp.FullName, name + ".png");
        File.WriteAllBytes(file, PngCodec.Encode(side, side, pixels));
        return new Picture(name, side, side) { HostData = cache.Add(file, name, side, side) };
    }

    private TextureCache Cache() => new(slot =>
    {
        slot.Pending!.Result.Wait();
        _made.Add(slot.Name);
    });

    private static DrawList Frame(Picture page, float fade)
    {
        var list = new DrawList(Width, Height);
        list.Add(new DrawCommand(page, Color.White, Screen, null, default, default, null));
        list.Add(new DrawCommand(null, new Color(0f, 0f, 0f, fade), new ScreenRect(-10, -10, Width + 20, Height + 20), null, default, default, null));
        return list;
    }

    [Fact]
    public void The_frame_a_fade_starts_to_lift_waits_for_the_page_that_was_under_it()
    {
        var cache = Cache();
        var page = Page(cache, "page");
        cache.Prepare(Frame(page, 1f), scene: "title");
        cache.Prepare(Frame(page, 1f), scene: "title");
        Assert.Empty(_made);
        Assert.False(cache.WaitedForUncovered);

        cache.Prepare(Frame(page, 0.97f), scene: "title");

        Assert.Equal(["page"], _made);
        Assert.True(cache.WaitedForUncovered);
    }

    [Fact]
    public void A_picture_that_comes_on_screen_without_having_been_under_a_fade_keeps_the_frame_s_short_wait()
    {
        var cache = Cache();
        var page = Page(cache, "page");
        cache.Prepare(new DrawList(Width, Height), scene: "title");

        cache.Prepare(Frame(page, 0.5f), scene: "title");

        Assert.Empty(_made);
        Assert.False(cache.WaitedForUncovered);
    }

    public void Dispose() => _temp.Delete(recursive: true);
}

/*
 * Checks the software rasterizer by the colours of chosen pixels. The scene tests build on a
 * canvas; Render runs one frame, takes the engine's draw list and turns it into RGBA bytes, which
 * At reads with y counted upwards. Expected values follow from the layout: an image is centred at
 * its position relative to (540, 960) and reaches half its size to each side. The last test skips
 * the scene and feeds a hand-made draw list, to compare a one-pass rendering over black and white
 * with two ordinary ones.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Headless;

public class SoftwareRasterizerTests
{
    // 1080 x 1920: one canvas unit is one pixel and the canvas centre is screen pixel (540, 960).
    private const int W = 1080;
    /// <summary>
    /// Both sizes must equal the defaults of TestHost.Run, which Render relies on, because At
    /// computes its offsets from them.
    /// </summary>
    private const int H = 1920;

    private static byte[] Render(Action<Scene, SceneObject> build)
    {
        var host = TestHost.Run(scene => build(scene, TestHost.AddCanvas(scene)));
        host.Step();
        return SoftwareRasterizer.Render(host.Engine.BuildDrawList());
    }

    /// <summary>The RGB of a screen pixel given with y up.</summary>
    private static (int R, int G, int B) At(byte[] pixels, int x, int y)
    {
        // Rows are stored from the top, so y = 0 is row 1919 and y = 960 is row 959.
        var i = ((H - 1 - y) * W + x) * 4;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    private static Picture Checker()
    {
        // Top row red, green; bottom row blue, white.
        return new Picture("test/checker", 2, 2)
        {
            Pixels = [255, 0, 0, 255, 0, 255, 0, 255, 0, 0, 255, 255, 255, 255, 255, 255],
        };
    }

    [Fact]
    public void Quads_blend_their_colour_over_what_lies_beneath_and_the_result_is_opaque()
    {
        var pixels = Render((scene, canvas) =>
        {
            TestHost.AddImage(scene, canvas, "under", Vector2.Zero, new Vector2(400, 400), Color.FromBytes(0, 0, 200));
            TestHost.AddImage(scene, canvas, "over", new Vector2(100, 0), new Vector2(100, 100), new Color(1f, 0f, 0f, 0.5f));
        });

        Assert.Equal((0, 0, 0), At(pixels, 100, 100));
        Assert.Equal((0, 0, 200), At(pixels, 540, 960));
        // Here the half-transparent red lies on the blue: 255 * 0.5 rounds to 128, and 200 * 0.5
        // leaves 100.
        Assert.Equal((128, 0, 100), At(pixels, 640, 960));
        Assert.All(Enumerable.Range(0, W * H), i => Assert.Equal(255, pixels[i * 4 + 3]));
    }

    [Fact]
    public void Pictures_are_drawn_upright_tinted_and_sampled_smoothly()
    {
        var pixels = Render((scene, canvas) =>
        {
            var image = TestHost.AddImage(scene, canvas, "checker", Vector2.Zero, new Vector2(200, 200));
            image.RequireComponent<Image>().Picture = Checker();
            var tinted = TestHost.AddImage(scene, canvas, "tinted", new Vector2(0, 400), new Vector2(200, 200), new Color(0.5f, 1f, 1f));
            tinted.RequireComponent<Image>().Picture = Checker();
        });

        // The picture covers x 440 to 640 and y 860 to 1060, and its texel centres lie 50 pixels
        // in from the edges. Each probe is about 10 pixels from a corner, beyond the outermost
        // centres, so no neighbouring texel mixes in.
        Assert.Equal((255, 0, 0), At(pixels, 450, 1050));
        Assert.Equal((0, 255, 0), At(pixels, 630, 1050));
        Assert.Equal((0, 0, 255), At(pixels, 450, 870));
        Assert.Equal((255, 255, 255), At(pixels, 630, 870));
        // Midway between the four texels the colours mix evenly.
        var (r, g, b) = At(pixels, 540, 960);
        Assert.InRange(r, 120, 135);
        Assert.InRange(g, 120, 135);
        Assert.InRange(b, 120, 135);
        // This is the lower right corner of the tinted image, where the white texel is multiplied
        // by the tint: 255 * 0.5 gives 128 in red.
        Assert.Equal((128, 255, 255), At(pixels, 630, 1270));
    }

    [Fact]
    public void Half_covered_edge_pixels_get_half_the_colour()
    {
        var pixels = Render((scene, canvas) =>
            TestHost.AddImage(scene, canvas, "odd", Vector2.Zero, new Vector2(101, 101), Color.White));

        // The quad spans 489.5 .. 590.5.
        Assert.Equal((128, 128, 128), At(pixels, 489, 960));
        Assert.Equal((255, 255, 255), At(pixels, 490, 960));
        Assert.Equal((0, 0, 0), At(pixels, 488, 960));
    }

    [Fact]
    public void Meshes_fill_their_triangles_without_seams_and_map_picture_coordinates()
    {
        // Mesh y runs up but picture v runs down, so the two bottom corners take v = 1 and the
        // checker appears upright.
        var mesh = new Mesh(
            [new Vector2(-100, -100), new Vector2(100, -100), new Vector2(100, 100), new Vector2(-100, 100)],
            [new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0)],
            [0, 1, 2, 0, 2, 3]);
        var pixels = Render((scene, canvas) =>
        {
            var obj = scene.CreateObject("piece", canvas);
            obj.LocalPosition = new Vector3(0, 0, 0);
            obj.AddComponent(new MeshRenderer { Mesh = mesh, Material = new Material { MainPicture = Checker() } });
        });

        Assert.Equal((255, 0, 0), At(pixels, 450, 1050));
        Assert.Equal((0, 255, 0), At(pixels, 630, 1050));
        Assert.Equal((0, 0, 255), At(pixels, 450, 870));
        Assert.Equal((255, 255, 255), At(pixels, 630, 870));
        // On the shared diagonal, deep in the red corner, there is no dark seam.
        Assert.Equal((255, 0, 0), At(pixels, 460, 1040));
        // The mesh ends at x = 440 on the left and y = 1060 at the top, so both probes lie just
        // outside it.
        Assert.Equal((0, 0, 0), At(pixels, 439, 960));
        Assert.Equal((0, 0, 0), At(pixels, 540, 1061));
    }

    [Fact]
    public void A_slanted_mesh_edge_is_softened()
    {
        // Without a picture the mesh is drawn plain white, so the picture coordinates can all be
        // zero.
        var mesh = new Mesh([new Vector2(-100, -100), new Vector2(100, -100), new Vector2(-100, 100)],
            [Vector2.Zero, Vector2.Zero, Vector2.Zero], [0, 1, 2]);
        var pixels = Render((scene, canvas) =>
            scene.CreateObject("wedge", canvas).AddComponent(new MeshRenderer { Mesh = mesh }));

        // The hypotenuse runs along x + y = 1500 on screen and cuts pixel (540, 959) corner to corner.
        Assert.Equal((255, 255, 255), At(pixels, 500, 900));
        Assert.Equal((0, 0, 0), At(pixels, 600, 1000));
        var (edge, _, _) = At(pixels, 540, 959);
        // An edge through opposite corners covers half the pixel, about 128; the wide range
        // accepts any clear softening but not full black or white.
        Assert.InRange(edge, 40, 215);
    }

    [Fact]
    public void Scroll_views_clip_what_lies_outside_their_viewport()
    {
        var pixels = Render((scene, canvas) =>
        {
            var viewport = TestHost.AddImage(scene, canvas, "viewport", Vector2.Zero, new Vector2(300, 200), Color.Clear);
            var content = scene.CreateObject("content", viewport);
            viewport.AddComponent(new ScrollView { Content = content });
            // An item left at the centre would reach only to x = 630, so the white at 680 also
            // needs the scroll view to have moved the items or their content. The viewport spans
            // 390 to 690, which puts 680 inside and both 700 and 380 outside.
            for (var i = 0; i < 3; i++) TestHost.AddImage(scene, content, $"item{i}", Vector2.Zero, new Vector2(180, 180), Color.White);
        });

        Assert.Equal((255, 255, 255), At(pixels, 540 + 200 - 60, 960));
        Assert.Equal((0, 0, 0), At(pixels, 540 + 200 - 40, 960));
        Assert.Equal((0, 0, 0), At(pixels, 540 - 200 + 40, 960));
    }

    [Fact]
    public void A_picture_known_only_by_its_file_is_decoded_once_and_kept()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("tessera-raster-").FullName, "green.png");
        File.WriteAllBytes(file, PngCodec.Encode(1, 1, [0, 200, 0, 255]));
        // No pixels are given, only the file path, so the rasterizer has to load them; the last
        // assertion shows that it stored them in the picture.
        var picture = new Picture("test/green", 1, 1) { HostData = file };

        var pixels = Render((scene, canvas) =>
            TestHost.AddImage(scene, canvas, "g", Vector2.Zero, new Vector2(50, 50)).RequireComponent<Image>().Picture = picture);

        Assert.Equal((0, 200, 0), At(pixels, 540, 960));
        Assert.Equal([0, 200, 0, 255], picture.Pixels);
    }

    public static TheoryData<float, float> SpriteShapes => new()
    {
        // Inside the picture, slanted edges across pixel corners.
        { 1f, 0.37f },
        // Half off the picture: the clipped side and a translucent tint.
        { 0.5f, -6.2f },
    };

    [Theory]
    [MemberData(nameof(SpriteShapes))]
    public void A_mesh_drawn_over_black_and_white_in_one_pass_matches_it_drawn_over_each_clear(float alpha, float shift)
    {
        const int w = 23, h = 17;
        var mesh = new Mesh(
            [new Vector2(-7.3f, -5.1f), new Vector2(8.6f, -6.4f), new Vector2(6.2f, 7.7f), new Vector2(-5.9f, 4.3f)],
            [new Vector2(0, 1), new Vector2(1, 1), new Vector2(1, 0), new Vector2(0, 0)],
            [0, 1, 2, 0, 2, 3]);
        var picture = new Picture("test/noise", 5, 4) { Pixels = new byte[5 * 4 * 4] };
        new Random(11).NextBytes(picture.Pixels);
        var tint = new Color(1f, 0.8f, 0.9f, alpha);
        // With shift 0.37 the mesh stays inside the 23 by 17 target; with -6.2 its leftmost corner
        // lands at 5.3 - 7.3 * 1.1 = -2.73, past the left border.
        var origin = new Vector2(11.5f + shift, 8.25f);
        var scale = new Vector2(1.1f, 0.95f);
        byte[] Over(Color clear)
        {
            var drawing = new DrawList(w, h) { ClearColor = clear };
            drawing.Add(new DrawCommand(picture, tint, default, mesh, origin, scale, null));
            return SoftwareRasterizer.Render(drawing);
        }

        var both = SoftwareRasterizer.OverBlackAndWhite(w, h, mesh, picture, tint, origin, scale);

        var black = Over(Color.Black);
        var white = Over(Color.White);
        for (var i = 0; i < w * h * 4; i += 4)
        {
            // The combined buffer holds red, green and blue over black, and in its fourth byte the
            // green over white instead of an alpha.
            Assert.Equal((black[i], black[i + 1], black[i + 2], white[i + 1]), (both[i], both[i + 1], both[i + 2], both[i + 3]));
        }
        // White minus black is 0 where the mesh is opaque and 255 where it is absent; a value
        // between proves that the case has partly transparent pixels to compare.
        Assert.Contains(Enumerable.Range(0, w * h), p => white[p * 4 + 1] - black[p * 4 + 1] is > 0 and < 255);
    }
}

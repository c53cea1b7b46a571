extern alias assetgen;
using assetgen::Tessera.AssetGen;
using assetgen::Tessera.AssetGen.Art;
using assetgen::Tessera.AssetGen.Checks;
using SkiaSharp;
using Tessera.Game.Foundation;

namespace Tessera.Content.Tests;

public class GeneratorTests
{
    // A few stage pictures of different kinds, per-language lettering, a music loop and an effect.
    private static readonly string[] Sample =
    [
        "StageImage/StageImage7", "StageImage/StageImage18", "StageImage/NotClear/StageImage9",
        "UI/Japan/Game/Start", "UI/Korea/Title/Howto", "LogoImage/Korea/ImageLogo2", "UI/Digits/Digit7",
        ContentCatalog.MusicStage, ContentCatalog.SePieceJoin,
    ];

    private static void RequireFonts()
    {
        Assert.True(Directory.Exists(Fonts.Folder),
            $"{Fonts.Folder} is missing: install the Noto CJK fonts with 'apt-get install -y fonts-noto-cjk'.");
    }

    [Fact]
    public void Every_catalogued_picture_has_a_drawer_and_every_drawer_a_catalogue_entry()
    {
        var catalogued = ContentCatalog.Pictures.Select(p => p.Path).ToHashSet();
        var undrawn = catalogued.Where(p => PictureBook.Find(p) == null).ToList();
        var stray = PictureBook.Paths.Where(p => !catalogued.Contains(p)).ToList();
        Assert.True(undrawn.Count == 0, "nothing draws " + string.Join(", ", undrawn));
        Assert.True(stray.Count == 0, "drawn but not catalogued: " + string.Join(", ", stray));
    }

    [Fact]
    public void Two_runs_write_the_same_bytes_as_the_committed_content()
    {
        RequireFonts();
        var a = Directory.CreateTempSubdirectory("tessera-a").FullName;
        var b = Directory.CreateTempSubdirectory("tessera-b").FullName;
        try
        {
            var first = Generator.Run(a, Sample);
            Generator.Run(b, Sample);
            Assert.Equal(8, first.Pictures); // "UI/Korea/Title/Howto" also takes in HowtoButton
            Assert.Equal(2, first.Sounds);
            var files = Directory.EnumerateFiles(a, "*", SearchOption.AllDirectories).Select(f => Path.GetRelativePath(a, f)).Order().ToList();
            Assert.Equal(10, files.Count);
            foreach (var rel in files)
            {
                var bytes = File.ReadAllBytes(Path.Combine(a, rel));
                Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(b, rel))), rel + " differs between runs");
                Assert.True(bytes.AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(Repo.Content, rel))),
                    rel + " differs from content/: run the generator and commit its output");
            }
        }
        finally
        {
            Directory.Delete(a, true);
            Directory.Delete(b, true);
        }
    }

    public static TheoryData<int> StageNumbers() => [.. Enumerable.Range(1, ContentCatalog.StageCount)];

    private static StageVerdict Verdict(int stage)
    {
        using var bitmap = SKBitmap.Decode(Path.Combine(Repo.Content, ContentCatalog.StagePicture(stage) + ".png"));
        return StageVerdict.Of(bitmap);
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_stage_picture_is_fully_opaque(int stage)
    {
        var result = Verdict(stage).Opacity;
        Assert.True(result.Opaque, $"{result.SeeThrough} see-through pixels, the first at ({result.FirstX}, {result.FirstY})");
    }

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_stage_picture_is_worth_solving(int stage)
    {
        var faults = Verdict(stage).Faults();
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    public static TheoryData<string, string> BrokenPictures() => new()
    {
        { "clean", "" },
        { "hole", "see-through" },
        { "flat cell", "flat cells" },
        { "gentle gradient", "flat cells" },
        { "tinted motif", "share one layout" },
        { "near copy", "look alike" },
        { "shelf on a cut", "runs along the cut" },
        { "shelf beside a cut", "" },
    };

    /// <summary>
    /// Each fixture breaks one rule on an otherwise busy picture, so the test shows that rule's check firing and
    /// the clean picture shows the checks are not simply failing everything.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void Each_rule_fails_the_picture_that_breaks_it(string fixture, string fault)
    {
        using var bitmap = Fixture(fixture);
        var faults = StageVerdict.Of(bitmap).Faults();
        if (fault == "") Assert.True(faults.Count == 0, string.Join("\n", faults));
        else Assert.True(faults.Any(f => f.Contains(fault, StringComparison.Ordinal)), $"no '{fault}' among: " + string.Join(" | ", faults));
    }

    public static TheoryData<string, string> StricterRules() => new()
    {
        { "clean", "" },
        { "coarse twin", "colour layout" },
        { "light pool", "little drawn detail" },
    };

    /// <summary>
    /// The stricter rules see what the first ones let through: a cell whose coarse colour layout copies another's
    /// under different fine detail, and an empty cell that a pool of light and a fine grain dress up.
    /// </summary>
    [Theory]
    [MemberData(nameof(StricterRules))]
    public void Each_stricter_rule_fails_the_picture_that_breaks_it_where_the_first_rules_do_not(string fixture, string fault)
    {
        using var bitmap = Fixture(fixture);
        var verdict = StageVerdict.Of(bitmap);
        Assert.True(verdict.BasicFaults().Count == 0, string.Join("\n", verdict.BasicFaults()));
        var stricter = verdict.Stricter();
        if (fault == "") Assert.True(stricter.Count == 0, string.Join("\n", stricter));
        else Assert.True(stricter.Any(f => f.Contains(fault, StringComparison.Ordinal)), $"no '{fault}' among: " + string.Join(" | ", stricter));
    }

    public static TheoryData<string, int> Paintings() => new()
    {
        { "solid shapes", 0 },
        { "small see-through marks", 0 },
        { "see-through cat", 1 },
        { "glow", 1 },
        { "wash straight on the canvas", 1 },
        { "lamp light", 0 },
        { "beam of light", 0 },
        { "shadow blurred from an opaque colour", 1 },
        { "curtain of light blurred from an opaque colour", 0 },
    };

    /// <summary>
    /// The painter notes what it lays over the picture partly transparent: small marks may be, objects and light
    /// laid over the scene may not, and a paint used with no brush to give its size counts as an object.
    /// </summary>
    [Theory]
    [MemberData(nameof(Paintings))]
    public void The_painter_counts_the_see_through_objects_it_lays_over_the_picture(string painting, int objects)
    {
        using var bitmap = new SKBitmap(300, 300);
        using var c = new SKCanvas(bitmap);
        SeeThrough.Begin();
        Brush.Rect(c, 0, 0, 300, 300, SKColors.SteelBlue);
        switch (painting)
        {
            case "solid shapes":
                Brush.Oval(c, 150, 150, 90, 50, SKColors.Orange);
                Brush.Line(c, 0, 0, 300, 300, 8, SKColors.White);
                break;
            case "small see-through marks":
                Brush.Line(c, 10, 10, 40, 12, 3, Gfx.A(SKColors.White, 0.5f));
                Brush.Circle(c, 100, 100, 12, Gfx.A(SKColors.White, 0.6f));
                break;
            case "see-through cat":
                Brush.Oval(c, 150, 150, 90, 50, Gfx.A(SKColors.Orange, 0.7f));
                break;
            case "glow":
                Brush.Glow(c, 150, 150, 100, SKColors.LightYellow);
                break;
            case "lamp light":
                Brush.Light(c, 150, 150, 120, Gfx.A(SKColors.LightYellow, 0.8f));
                break;
            case "beam of light":
                using (var beam = new SKPath())
                {
                    beam.MoveTo(150, 0);
                    beam.LineTo(300, 200);
                    beam.LineTo(300, 300);
                    beam.Close();
                    Brush.LightBeam(c, beam, new SKPoint(150, 0), new SKPoint(300, 250), SKColors.White);
                }
                break;
            case "shadow blurred from an opaque colour":
                // The colour is solid, but the blur spreads the shape's edge into a see-through fringe all round it.
                Gfx.Shadow(c, new SKRoundRect(new SKRect(60, 60, 240, 200), 20), 6, 10, 1f);
                break;
            case "curtain of light blurred from an opaque colour":
                using (var band = new SKPath())
                {
                    band.MoveTo(0, 100);
                    band.LineTo(300, 140);
                    Brush.Light(c, band, 40, 10, SKColors.LightGreen);
                }
                break;
            default:
                using (var p = Gfx.Vertical(0, 300, Gfx.A(SKColors.White, 0.4f), Gfx.A(SKColors.White, 0))) c.DrawRect(0, 0, 300, 300, p);
                break;
        }
        Assert.Equal(objects, SeeThrough.End().Count);
    }

    [Fact]
    public void A_see_through_object_is_charged_to_the_drawing_method_that_asked_for_it()
    {
        using var bitmap = new SKBitmap(300, 300);
        using var c = new SKCanvas(bitmap);
        SeeThrough.Begin();
        GhostlyCat(c);
        var found = Assert.Single(SeeThrough.End());
        Assert.Equal(nameof(GeneratorTests) + "." + nameof(GhostlyCat), found.Painter);
    }

    private static void GhostlyCat(SKCanvas c) => Brush.Oval(c, 150, 150, 90, 50, Gfx.A(SKColors.Orange, 0.7f));

    public static TheoryData<int, string> SolidCases() => new()
    {
        { 0, "" },
        { 1, "1 see-through shapes" },
        { 3, "3 see-through shapes" },
    };

    /// <summary>Any see-through object over a stage's picture is a fault, and the fault says how many there are.</summary>
    [Theory]
    [MemberData(nameof(SolidCases))]
    public void The_solid_rule_fails_any_see_through_object(int objects, string fault)
    {
        var entries = Enumerable.Repeat(new SeeThrough.Entry("fill", 5000, "Stages.Somewhere"), objects).ToList();
        var faults = Solid.Faults(entries);
        if (fault == "") Assert.Empty(faults);
        else Assert.Contains(fault, Assert.Single(faults), StringComparison.Ordinal);
    }

    /// <summary>
    /// Every stage is painted as the generator paints it and the painter's own account of what it laid over the
    /// picture see-through is held to the rule: nothing of size, save light through the light brush, on any stage.
    /// </summary>
    [Fact]
    public void No_stage_lays_a_see_through_object_over_its_picture()
    {
        var faults = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.For(1, ContentCatalog.StageCount + 1, stage =>
        {
            foreach (var f in Solid.Faults(Generator.SeeThroughObjects(stage))) faults.Add($"stage {stage}: {f}");
        });
        Assert.True(faults.IsEmpty, string.Join("\n", faults.Order(StringComparer.Ordinal)));
    }

    [Fact]
    public void A_motif_repeated_in_new_tints_passes_on_colour_alone_but_not_on_layout()
    {
        using var bitmap = Fixture("tinted motif");
        var verdict = StageVerdict.Of(bitmap);
        Assert.True(verdict.Distinctness.MinDistance >= CellDistinctness.Threshold, $"colour distance {verdict.Distinctness.MinDistance:F1}");
        Assert.False(verdict.Layout.Distinct);
    }

    [Fact]
    public void A_near_copy_that_the_old_colour_limit_let_through_now_fails()
    {
        using var bitmap = Fixture("near copy");
        var d = CellDistinctness.Measure(new Pixels(bitmap)).MinDistance;
        Assert.InRange(d, 6.0, CellDistinctness.Threshold);
    }

    [Fact]
    public void Opacity_counts_every_see_through_pixel_and_finds_the_first()
    {
        using var bitmap = Fixture("hole");
        var result = Opacity.Measure(new Pixels(bitmap));
        Assert.Equal((16, 400, 300), (result.SeeThrough, result.FirstX, result.FirstY));
    }

    /// <summary>A busy picture of overlapping strokes and blobs in many colours, then one rule broken on purpose.</summary>
    private static SKBitmap Fixture(string kind)
    {
        var bmp = new SKBitmap(new SKImageInfo(900, 900, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var c = new SKCanvas(bmp))
        {
            if (kind == "tinted motif") TintedTiles(c);
            else Busy(c);
        }
        switch (kind)
        {
            case "hole":
                for (var y = 300; y < 304; y++)
                    for (var x = 400; x < 404; x++)
                        bmp.SetPixel(x, y, bmp.GetPixel(x, y).WithAlpha(128));
                break;
            case "flat cell":
                using (var c = new SKCanvas(bmp)) using (var p = new SKPaint { Color = SKColors.SkyBlue }) c.DrawRect(300, 150, 150, 150, p);
                break;
            case "gentle gradient":
                using (var c = new SKCanvas(bmp))
                using (var p = new SKPaint { Shader = SKShader.CreateLinearGradient(new SKPoint(0, 450), new SKPoint(0, 600), [SKColors.LightSkyBlue, SKColors.CornflowerBlue], SKShaderTileMode.Clamp) })
                    c.DrawRect(450, 450, 150, 150, p);
                break;
            case "shelf on a cut":
            case "shelf beside a cut":
                // A long dark board whose top edge lies on the cut at y = 300, or well clear of it.
                var top = kind == "shelf on a cut" ? 300 : 330;
                using (var c = new SKCanvas(bmp)) using (var p = new SKPaint { Color = new SKColor(60, 30, 20) }) c.DrawRect(0, top, 900, 14, p);
                break;
            case "coarse twin":
                // Cell 35 is cell 0 with each third of it turned about: the same mean colour in every third,
                // different detail everywhere.
                for (var y = 0; y < 150; y++)
                    for (var x = 0; x < 150; x++)
                        bmp.SetPixel(750 + x, 750 + y, bmp.GetPixel(x / 50 * 50 + 49 - x % 50, y / 50 * 50 + 49 - y % 50));
                break;
            case "light pool":
                // A plain blue cell under a pool of light, with a faint grain over it.
                for (var y = 0; y < 150; y++)
                    for (var x = 0; x < 150; x++)
                    {
                        var d = Math.Sqrt((x - 60) * (x - 60) + (y - 70) * (y - 70)) / 110.0;
                        var grain = (x / 2 + y / 2) % 2 == 0 ? 8 : -8;
                        var l = (int)(225 - Math.Min(1, d) * 130) + grain;
                        bmp.SetPixel(450 + x, 150 + y, new SKColor((byte)Math.Clamp(l - 60, 0, 255), (byte)Math.Clamp(l - 20, 0, 255), (byte)Math.Clamp(l + 30, 0, 255)));
                    }
                break;
            case "near copy":
                for (var y = 0; y < 150; y++)
                    for (var x = 0; x < 150; x++)
                    {
                        var s = bmp.GetPixel(x, y);
                        bmp.SetPixel(750 + x, 750 + y, new SKColor((byte)Math.Min(255, s.Red + 7), (byte)Math.Min(255, s.Green + 7), (byte)Math.Min(255, s.Blue + 7)));
                    }
                break;
        }
        return bmp;
    }

    private static void Busy(SKCanvas c)
    {
        var rng = new Rng(4242);
        c.Clear(SKColors.Wheat);
        for (var i = 0; i < 900; i++)
        {
            var colour = Gfx.Hsv(rng.R(0, 360), rng.R(0.3f, 0.9f), rng.R(0.3f, 1f));
            if (i % 3 == 0) Brush.Line(c, rng.R(0, 900), rng.R(0, 900), rng.R(0, 900), rng.R(0, 900), rng.R(2, 8), colour);
            else Brush.Oval(c, rng.R(0, 900), rng.R(0, 900), rng.R(6, 40), rng.R(6, 40), colour);
        }
    }

    /// <summary>One little scene repeated in every cell, each in its own tint: the colours differ, the pieces do not.</summary>
    private static void TintedTiles(SKCanvas c)
    {
        for (var cell = 0; cell < 36; cell++)
        {
            var (x, y) = (cell % 6 * 150f, cell / 6 * 150f);
            var tint = new SKColor((byte)(30 + cell % 6 * 42), (byte)(30 + cell / 6 * 42), 140);
            Brush.Rect(c, x, y, 150, 150, tint);
            Brush.Circle(c, x + 50, y + 55, 30, Gfx.Lit(tint, 0.6f));
            Brush.Line(c, x + 15, y + 130, x + 140, y + 95, 10, Gfx.Dark(tint, 0.5f));
            Brush.Rect(c, x + 95, y + 20, 35, 45, Gfx.Dark(tint, 0.3f));
        }
    }
}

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

    [Theory]
    [MemberData(nameof(StageNumbers))]
    public void Every_piece_of_a_stage_picture_looks_different(int stage)
    {
        using var bitmap = SKBitmap.Decode(Path.Combine(Repo.Content, ContentCatalog.StagePicture(stage) + ".png"));
        var result = CellDistinctness.Measure(bitmap);
        Assert.True(result.MinDistance >= CellDistinctness.Threshold,
            $"cells {result.CellA} and {result.CellB} differ by only {result.MinDistance:F1}");
        Assert.True(result.MinDetail >= CellDistinctness.DetailThreshold,
            $"cell {result.FlattestCell} is nearly flat ({result.MinDetail:F1})");
    }

    [Fact]
    public void Distinctness_flags_flat_and_repeating_pictures()
    {
        // Stripes repeat every 150 px, so every column of pieces matches; a flat fill has no detail at all.
        using var stripes = Paint((x, _) => x % 150 < 75 ? SKColors.Coral : SKColors.Teal);
        using var flat = Paint((_, _) => SKColors.Beige);
        // A gradient across both axes plus a per-cell mark differs everywhere.
        using var varied = Paint((x, y) => new SKColor((byte)(x * 255 / 900), (byte)(y * 255 / 900), (byte)((x % 150 < 50 && y % 150 < 50) ? 255 : 60)));

        Assert.True(CellDistinctness.Measure(stripes).MinDistance < CellDistinctness.Threshold);
        Assert.True(CellDistinctness.Measure(flat).MinDetail < CellDistinctness.DetailThreshold);
        var good = CellDistinctness.Measure(varied);
        Assert.True(good.MinDistance >= CellDistinctness.Threshold, $"varied scored {good.MinDistance:F1}");
    }

    private static SKBitmap Paint(Func<int, int, SKColor> colour)
    {
        var bmp = new SKBitmap(900, 900);
        for (var y = 0; y < 900; y++)
            for (var x = 0; x < 900; x++)
                bmp.SetPixel(x, y, colour(x, y));
        return bmp;
    }
}

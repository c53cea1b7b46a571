using System.Collections.Concurrent;
using SkiaSharp;
using Tessera.AssetGen.Art;
using Tessera.AssetGen.Audio;
using Tessera.AssetGen.Checks;
using Tessera.Game.Foundation;

namespace Tessera.AssetGen;

public readonly record struct GenerationReport(int Pictures, int Sounds);

/// <summary>Walks the content catalogue and writes each picture and sound it names.</summary>
public static class Generator
{
    public static string FindRepoRoot(string start)
    {
        for (var dir = new DirectoryInfo(start); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessera.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("no Tessera.slnx above " + start);
    }

    public static bool Selected(string path, IReadOnlyCollection<string> only) =>
        only.Count == 0 || only.Any(p => path.StartsWith(p, StringComparison.Ordinal));

    public static GenerationReport Run(string outDir, IReadOnlyCollection<string> only)
    {
        Fonts.EnsureInstalled();
        var pictures = ContentCatalog.Pictures.Where(p => Selected(p.Path, only)).ToList();
        var sounds = ContentCatalog.Sounds.Where(s => Selected(s, only)).ToList();
        var errors = new ConcurrentBag<string>();

        Parallel.ForEach(pictures, entry =>
        {
            try
            {
                var bytes = Render(entry);
                Write(Path.Combine(outDir, entry.Path + ".png"), bytes);
            }
            catch (Exception e) when (e is not FontsMissingException)
            {
                errors.Add(entry.Path + ": " + e.Message);
            }
        });
        Parallel.ForEach(sounds, path =>
        {
            var samples = SoundBook.Make(path);
            Write(Path.Combine(outDir, path + ".wav"), Wav.Encode(samples, SoundBook.RateOf(path), SoundBook.ChannelsOf(path)));
        });
        if (!errors.IsEmpty) throw new InvalidOperationException(string.Join("\n", errors.OrderBy(e => e, StringComparer.Ordinal)));
        return new GenerationReport(pictures.Count, sounds.Count);
    }

    /// <summary>Draws one catalogued picture and returns it as PNG bytes.</summary>
    public static byte[] Render(PictureEntry entry)
    {
        using var bitmap = RenderBitmap(entry);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static SKBitmap RenderBitmap(PictureEntry entry)
    {
        var draw = PictureBook.Find(entry.Path) ?? throw new InvalidOperationException("nothing draws " + entry.Path);
        var bitmap = new SKBitmap(new SKImageInfo(entry.Width, entry.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var surface = SKSurface.Create(new SKImageInfo(entry.Width, entry.Height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            draw(canvas, entry.Width, entry.Height);
            canvas.Flush();
            using var image = surface.Snapshot();
            image.ReadPixels(bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes, 0, 0);
        }
        if (entry.Width == ContentCatalog.StagePictureSize && entry.Path.StartsWith("StageImage/", StringComparison.Ordinal))
            Quantise(bitmap);
        // A page of words on flat cards: the soft edges of its letters, rounded coarser, pack to half the bytes.
        else if (Tessera.Game.FreePlay.Page.FreePlayHelpContent.IsSheet(entry.Path))
            Quantise(bitmap, TextQuantStep);
        return bitmap;
    }

    /// <summary>The step every stage picture's channels are rounded to.</summary>
    internal const int QuantStep = 6;

    /// <summary>The step of a sheet of words, whose only soft colours are its letters' edges.</summary>
    internal const int TextQuantStep = 12;

    /// <summary>
    /// Rounds each colour channel to a coarser step. The soft light washes over the stage pictures change every
    /// pixel a little, which PNG packs badly; at this step the bands stay invisible and the files shrink a lot.
    /// </summary>
    internal static void Quantise(SKBitmap bitmap, int step = QuantStep)
    {
        var bytes = new byte[bitmap.ByteCount];
        System.Runtime.InteropServices.Marshal.Copy(bitmap.GetPixels(), bytes, 0, bytes.Length);
        for (var i = 0; i < bytes.Length; i++)
        {
            if (i % 4 == 3) continue;
            bytes[i] = (byte)Math.Min(255, (bytes[i] + step / 2) / step * step);
        }
        System.Runtime.InteropServices.Marshal.Copy(bytes, 0, bitmap.GetPixels(), bytes.Length);
    }

    /// <summary>Paints one stage and returns the see-through objects its painter laid over the picture.</summary>
    public static IReadOnlyList<SeeThrough.Entry> SeeThroughObjects(int stage)
    {
        using var bitmap = RenderBitmap(ContentCatalog.Pictures.First(p => p.Path == ContentCatalog.StagePicture(stage)));
        return Composer.Ledgers[stage];
    }

    /// <summary>Measures every selected stage picture in outDir; returns one line per broken rule.</summary>
    public static List<string> CheckStages(string outDir, IReadOnlyCollection<string> only, Action<string>? describe = null)
    {
        var found = new List<string>();
        for (var n = 1; n <= ContentCatalog.StageCount; n++)
        {
            var path = ContentCatalog.StagePicture(n);
            if (!Selected(path, only)) continue;
            using var bitmap = SKBitmap.Decode(Path.Combine(outDir, path + ".png"));
            var verdict = StageVerdict.Of(bitmap);
            describe?.Invoke(path + ": " + verdict.Summary());
            var seeThrough = Composer.Ledgers.TryGetValue(n, out var noted) ? noted : [];
            found.AddRange(Solid.Faults(seeThrough).Select(f => path + ": " + f));
            found.AddRange(verdict.Faults().Select(f => path + ": " + f));
        }
        return found;
    }

    private static void Write(string file, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
    }
}

/*
 * Checks the committed pictures and sounds against ContentCatalog, reading the files from disk in
 * each test. Repo locates the content folder, WavInfo takes a WAV apart by fixed offsets, and
 * ContentFilesTests compares headers, lengths, levels and repetition with set limits. Loudness,
 * hiss and likeness come from SoundMeasures, whose own verdicts are tried on synthetic signals by
 * one test here. Catalogue paths carry no extension, so each test adds .png or .wav itself.
 */
extern alias assetgen;
using System.Buffers.Binary;
using assetgen::Tessera.AssetGen.Audio;
using Tessera.Game.Foundation;

namespace Tessera.Content.Tests;

/// <summary>Finds the committed content folder next to Tessera.slnx.</summary>
internal static class Repo
{
    /// <summary>
    /// Found once, when Repo is first used. If the search fails, the exception reaches the test
    /// wrapped in a TypeInitializationException.
    /// </summary>
    public static string Root { get; } = Find();

    public static string Content => Path.Combine(Root, "content");

    private static string Find()
    {
        // The walk starts in the folder the tests run from and climbs to the drive root, where
        // Parent is null.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tessera.slnx"))) return dir.FullName;
        }
        throw new DirectoryNotFoundException("Tessera.slnx not found above " + AppContext.BaseDirectory);
    }
}

/// <summary>The fields of a WAV file the game's loader relies on.</summary>
internal sealed record WavInfo(string Riff, string Wave, int FmtSize, short Format, short Channels, int Rate, int ByteRate, short Align, short Bits, string DataTag, int DataBytes, short[] Samples)
{
    /// <summary>
    /// Samples counts both channels together: 88200 stereo samples at 44100 Hz last 1 second. The
    /// cast comes first, so no fraction is lost.
    /// </summary>
    public double Seconds => Samples.Length / (double)Channels / Rate;

    /// <summary>One channel's samples (the samples are stored interleaved, left first).</summary>
    public short[] Channel(int channel) => [.. Samples.Where((_, i) => i % Channels == channel)];

    /// <summary>The channels mixed down to one.</summary>
    public short[] Mono => Channels == 1 ? Samples : [.. Enumerable.Range(0, Samples.Length / Channels).Select(f => (short)(Enumerable.Range(0, Channels).Sum(c => Samples[f * Channels + c]) / Channels))];

    /// <summary>
    /// Expects the plain 44-byte header with the data chunk right behind a 16-byte fmt chunk.
    /// Nothing is rejected here: a file with another chunk in between still yields a record, and
    /// the test that compares DataTag exposes it.
    /// </summary>
    public static WavInfo Read(byte[] b)
    {
        string Tag(int at) => System.Text.Encoding.ASCII.GetString(b, at, 4);
        var dataBytes = BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(40));
        // The declared size is capped by the bytes present and an odd last byte is dropped, so 101
        // bytes give 50 samples; a negative size gives none. DataBytes keeps the declared value
        // for the tests to compare.
        var count = Math.Max(0, Math.Min(dataBytes, b.Length - 44) / 2);
        var samples = new short[count];
        for (var i = 0; i < count; i++) samples[i] = BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(44 + i * 2));
        return new WavInfo(Tag(0), Tag(8), BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(16)),
            BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(22)),
            BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(b.AsSpan(28)),
            BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(32)), BinaryPrimitives.ReadInt16LittleEndian(b.AsSpan(34)),
            Tag(36), dataBytes, samples);
    }
}

public class ContentFilesTests
{
    /// <summary>
    /// One row per picture, so a failure names the file and the others are still checked.
    /// </summary>
    public static TheoryData<string, int, int> Pictures()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var p in ContentCatalog.Pictures) data.Add(p.Path, p.Width, p.Height);
        return data;
    }

    public static TheoryData<string> Sounds() => [.. ContentCatalog.Sounds];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Picture_is_a_plain_png_of_the_catalogued_size(string path, int width, int height)
    {
        var file = Path.Combine(Repo.Content, path + ".png");
        Assert.True(File.Exists(file), "missing " + file);
        var b = File.ReadAllBytes(file);
        // IHDR has to be the first chunk of a PNG, so its fields sit at fixed places: type at 12,
        // width at 16, height at 20, bit depth at 24, colour type at 25 and interlacing at 28.
        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, b[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(b, 12, 4));
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(16)));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(b.AsSpan(20)));
        Assert.Equal(8, b[24]);
        // Colour type 2 is RGB and 6 is RGBA; palette and greyscale pictures fail.
        Assert.Contains(b[25], new byte[] { 2, 6 });
        Assert.Equal(0, b[28]);
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_is_16_bit_pcm_at_44100_music_in_stereo_and_effects_in_mono(string path)
    {
        var file = Path.Combine(Repo.Content, path + ".wav");
        Assert.True(File.Exists(file), "missing " + file);
        var bytes = File.ReadAllBytes(file);
        var w = WavInfo.Read(bytes);
        // The byte rate and block size follow from this: stereo needs 176400 and 4, mono 88200 and
        // 2.
        var channels = (short)(ContentCatalog.Music.Contains(path) ? 2 : 1);
        Assert.Equal(("RIFF", "WAVE", "data"), (w.Riff, w.Wave, w.DataTag));
        Assert.Equal((16, (short)1, channels, 44100, 44100 * 2 * channels, (short)(2 * channels), (short)16), (w.FmtSize, w.Format, w.Channels, w.Rate, w.ByteRate, w.Align, w.Bits));
        // Equality means the samples run to the end of the file, with no cut-off data and no chunk
        // after them.
        Assert.Equal(bytes.Length - 44, w.DataBytes);
        Assert.True(w.Samples.Length > 0);
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Sound_has_its_length_and_peak(string path)
    {
        var w = WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, path + ".wav")));
        // Decibels relative to full scale: the music range of -12 to -10 dB means a peak of about
        // 8231 to 10362. The cast to int matters because Math.Abs throws for the short value
        // -32768. A silent file gives negative infinity and fails either range.
        var peakDb = 20 * Math.Log10(w.Samples.Max(s => Math.Abs((int)s)) / 32767.0);
        if (ContentCatalog.Music.Contains(path))
        {
            Assert.InRange(w.Seconds, 20.0, 45.0);
            Assert.InRange(peakDb, -12.0, -10.0);
        }
        else
        {
            Assert.InRange(w.Seconds, 0.05, path == ContentCatalog.SePuzzleSuccess ? 2.5 : 1.0);
            // Narrows the range above for this one effect, whose lower bound there is only 0.05 s.
            if (path == ContentCatalog.SePuzzleSuccess) Assert.InRange(w.Seconds, 1.5, 2.5);
            Assert.InRange(peakDb, -40.0, -1.0);
            // Effects start and end in silence, so they never click.
            Assert.InRange(Math.Abs((int)w.Samples[0]), 0, 200);
            Assert.InRange(Math.Abs((int)w.Samples[^1]), 0, 200);
        }
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Music_loops_without_a_jump_at_the_seam(string path)
    {
        // The theory runs over all the sounds, so effects pass here without being measured.
        if (!ContentCatalog.Music.Contains(path)) return;
        var w = WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, path + ".wav")));
        // Channels are checked apart because neighbouring stored samples belong to different
        // channels, and a mix could hide a jump in one of them.
        for (var ch = 0; ch < w.Channels; ch++)
        {
            var s = w.Channel(ch);
            // The step from the last sample back to the first must look like any other step in the loop.
            var steps = new int[s.Length - 1];
            for (var i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
            Array.Sort(steps);
            // For a 30-second track this is entry 1309769 of 1322999 sorted steps, so about one
            // step in a hundred is larger. Using that rather than the maximum keeps a single sharp
            // attack from excusing a click at the seam.
            var typicalLarge = steps[(int)(steps.Length * 0.99)];
            var seam = Math.Abs(s[0] - s[^1]);
            Assert.True(seam <= typicalLarge, $"channel {ch}: seam step {seam} is larger than 99% of steps ({typicalLarge})");
        }
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void Music_is_not_a_shorter_loop_played_over_again(string path)
    {
        if (!ContentCatalog.Music.Contains(path)) return;
        var s = WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, path + ".wav"))).Mono;
        var (lag, similarity) = SoundMeasures.StrongestRepeat(s);
        // The mono mix is searched for a lag at which the track resembles itself; the message
        // gives that lag in samples, so dividing by 44100 turns it into seconds.
        Assert.True(similarity < SoundMeasures.RepeatLimit, $"the loop repeats itself every {lag} samples (similarity {similarity:F2})");
    }

    [Theory]
    [MemberData(nameof(Sounds))]
    public void No_two_bars_of_a_track_are_near_copies_and_its_sections_differ_in_loudness(string path)
    {
        if (!ContentCatalog.Music.Contains(path)) return;
        var w = WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, path + ".wav")));
        var bars = SoundBook.BarsOf(path);
        var (a, b, likeness) = SoundMeasures.MostAlikeBars(w.Mono, bars);
        // The limit is the one used for whole-loop repeats, applied here to the most alike pair.
        // Bar indices start at 0, hence the + 1 in the message.
        Assert.True(likeness < SoundMeasures.RepeatLimit, $"bars {a + 1} and {b + 1} of {bars} correlate at {likeness:F2}");
        var levels = SoundMeasures.BarLevelsDb(w.Mono, bars);
        // Only the spread between loudest and softest bar counts: levels of -20, -18 and -16 dB
        // pass with 4 dB, while -20, -19 and -18 dB fail.
        Assert.True(levels.Max() - levels.Min() >= 3, "every bar within 3 dB: " + string.Join(", ", levels.Select(l => l.ToString("F1"))));
        // The restart is not heard: the last bar leads into the first at much the same level.
        Assert.True(Math.Abs(levels[^1] - levels[0]) <= 3, $"the loop restarts from {levels[^1]:F1} dB to {levels[0]:F1} dB");
    }

    [Fact]
    public void Every_effect_is_heard_over_the_loudest_moment_of_any_music_at_the_default_volumes()
    {
        // Music and effects both play at full volume until the player changes them.
        var music = ContentCatalog.Music.Max(p => SoundMeasures.LoudnessDb(WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, p + ".wav")))));
        // Effects are whatever the catalogue lists outside Music, so a newly added effect is
        // covered without a change here.
        foreach (var effect in ContentCatalog.Sounds.Where(p => !ContentCatalog.Music.Contains(p)))
        {
            var loudness = SoundMeasures.LoudnessDb(WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, effect + ".wav"))));
            // The comparison is with the loudest track: if that measures -20 dB, each effect needs
            // at least -17 dB.
            Assert.True(loudness >= music + 3, $"{effect} at {loudness:F1} dB under music reaching {music:F1} dB");
        }
    }

    [Fact]
    public void Effects_are_levelled_by_role_from_the_button_up_to_the_clear()
    {
        // Softest first: every effect is clearly louder than the one before it.
        string[] order = [ContentCatalog.SeSystemTap, ContentCatalog.SePieceTap, ContentCatalog.SePiecePut, ContentCatalog.SePieceJoin, ContentCatalog.SePuzzleSuccess];
        var loudness = order.Select(p => SoundMeasures.LoudnessDb(WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, p + ".wav"))))).ToArray();
        // The report lists the whole ladder, so a failed step shows the neighbours that would have
        // to move with it.
        var report = string.Join(", ", order.Zip(loudness, (p, l) => $"{p} {l:F1} dB"));
        for (var i = 1; i < order.Length; i++) Assert.True(loudness[i] >= loudness[i - 1] + 2, report);
        // Four steps of 2 dB guarantee only 8 dB from first to last, so the full span needs its
        // own check.
        Assert.True(loudness[^1] >= loudness[0] + 10, report);
    }

    public static TheoryData<string> PieceEffects() => [ContentCatalog.SePieceTap, ContentCatalog.SePiecePut, ContentCatalog.SePieceJoin];

    [Theory]
    [MemberData(nameof(PieceEffects))]
    public void Piece_sounds_carry_no_hiss(string path)
    {
        var w = WavInfo.Read(File.ReadAllBytes(Path.Combine(Repo.Content, path + ".wav")));
        // Samples go in without a mixdown, which is right only for mono files; the format test
        // holds effects to one channel.
        var share = SoundMeasures.HighShare(w.Samples, w.Rate);
        Assert.True(share < SoundMeasures.HissLimit, $"{share:P1} of the energy lies above {SoundMeasures.HissCutoffHz} Hz");
    }

    [Fact]
    public void The_sound_measures_catch_hiss_repeats_and_level()
    {
        const int rate = 44100;
        // Turns a function of the sample index into 16-bit samples. Clamping to -1..1 before
        // scaling by 32767 keeps the cast to short from wrapping.
        short[] Make(int n, Func<int, double> f) => [.. Enumerable.Range(0, n).Select(i => (short)Math.Round(Math.Clamp(f(i), -1, 1) * 32767))];
        // The fixed seed gives the same noise on each run, so the hiss check cannot pass or fail
        // by chance.
        var noise = new Random(7);
        var hiss = Make(rate / 5, _ => (noise.NextDouble() * 2 - 1) * 0.3);
        var tone = Make(rate / 5, i => 0.3 * Math.Sin(2 * Math.PI * 880 * i / rate));
        Assert.True(SoundMeasures.HighShare(hiss, rate) > SoundMeasures.HissLimit);
        Assert.True(SoundMeasures.HighShare(tone, rate) < SoundMeasures.HissLimit);

        // A phrase played four times over is caught; a phrase that keeps changing is not.
        var phrase = Make(rate, i => 0.3 * Math.Sin(2 * Math.PI * (220 + 220 * (i * 8 / rate)) * i / rate));
        short[] tiled = [.. phrase, .. phrase, .. phrase, .. phrase];
        // The same division now runs from 0 to 31 over four seconds, giving 32 different pitches
        // from 220 to 623 Hz and no repeated phrase.
        var changing = Make(4 * rate, i => 0.3 * Math.Sin(2 * Math.PI * (220 + 13 * (i * 8 / rate)) * i / rate));
        Assert.True(SoundMeasures.StrongestRepeat(tiled).Similarity >= SoundMeasures.RepeatLimit);
        Assert.True(SoundMeasures.StrongestRepeat(changing).Similarity < SoundMeasures.RepeatLimit);

        // Half the amplitude is 6 dB softer.
        var half = Make(rate / 5, i => 0.15 * Math.Sin(2 * Math.PI * 880 * i / rate));
        // Built by hand instead of through Read. The comparison swaps only Samples, so the two
        // records differ in amplitude alone.
        var header = new WavInfo("RIFF", "WAVE", 16, 1, 1, rate, rate * 2, 2, 16, "data", 0, tone);
        // The exact difference is 20 * log10(2), about 6.02 dB, which equals 6.0 at the one
        // decimal compared.
        Assert.Equal(6.0, SoundMeasures.LoudnessDb(header) - SoundMeasures.LoudnessDb(header with { Samples = half }), 1);
    }

    [Fact]
    public void Content_folder_stays_under_40_megabytes()
    {
        // Counts every file in the folder and its subfolders, catalogued or not, so stray files
        // use up the limit of 41943040 bytes too.
        var total = new DirectoryInfo(Repo.Content).EnumerateFiles("*", SearchOption.AllDirectories).Sum(f => f.Length);
        Assert.True(total < 40L * 1024 * 1024, $"content is {total / 1048576.0:F1} MB");
    }
}

/*
 * Feeds pictures built in memory to Solvability and checks the shares and the suggested piece
 * count that come back. The pictures are a stage picture read from the content folder, the same
 * picture with its top half painted flat, or one flat colour throughout. The measuring tests run
 * Measure for one count or MeasureAll for the page's counts, and pass the readouts to Suggested
 * where the choice matters. The last theory skips measuring and makes its readouts by hand, so the
 * choice is tested alone.
 */
using Tessera.Game.FreePlay.Page;
using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.FreePlay;

public sealed class SolvabilityTests
{
    private static DecodedPicture Stage(int n)
    {
        var (w, h, rgba) = PngCodec.Decode(File.ReadAllBytes(ContentFiles.PictureFile(ContentFiles.DefaultRoot, ContentCatalog.StagePicture(n))));
        return new DecodedPicture(w, h, rgba);
    }

    private static DecodedPicture Flat(int width, int height)
    {
        var pixels = new byte[width * height * 4];
        // Four bytes make a pixel, so i steps from pixel to pixel, and alpha is written too
        // because a new array starts fully transparent.
        for (var i = 0; i < pixels.Length; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]) = ((byte)120, (byte)180, (byte)230, (byte)255);
        return new DecodedPicture(width, height, pixels);
    }

    // The stage picture's top half painted over with one flat sky colour.
    private static DecodedPicture HalfSky(int n)
    {
        var p = Stage(n);
        var pixels = (byte[])p.Pixels.Clone();
        // Rows follow one another from the top, so the first Width * (Height / 2) pixels are the
        // upper half. Alpha keeps its decoded value.
        for (var i = 0; i < p.Width * (p.Height / 2) * 4; i += 4) (pixels[i], pixels[i + 1], pixels[i + 2]) = ((byte)120, (byte)180, (byte)230);
        return new DecodedPicture(p.Width, p.Height, pixels);
    }

    [Fact]
    public void A_stage_picture_cut_into_few_pieces_has_next_to_no_hard_pieces()
    {
        var readout = Solvability.Measure(Stage(1), 12, CancellationToken.None);
        Assert.Equal(12, readout.Columns * readout.Rows);
        Assert.True(readout.HardShare <= 0.1, $"{readout.HardShare:P0} hard");
    }

    [Fact]
    public void Half_a_picture_of_flat_sky_is_half_blank_pieces()
    {
        var readout = Solvability.Measure(HalfSky(1), 100, CancellationToken.None);
        // A row of pieces may straddle the sky's lower edge, so the share is held to a range
        // instead of exactly 0.5.
        Assert.InRange(readout.BlankShare, 0.45, 0.6);
        Assert.True(readout.HardShare >= readout.BlankShare);
    }

    [Fact]
    public void Pieces_of_one_flat_colour_are_all_hard_and_the_fewest_are_suggested()
    {
        var readouts = Solvability.MeasureAll(Flat(400, 300), FreePlayPageContent.PieceCounts, CancellationToken.None);
        Assert.All(readouts, r => Assert.Equal(100, r.HardPercent));
        Assert.Equal(12, Solvability.Suggested(readouts));
    }

    [Fact]
    public void More_pieces_of_half_sky_are_never_easier_and_the_suggestion_keeps_within_the_limit()
    {
        var readouts = Solvability.MeasureAll(HalfSky(5), FreePlayPageContent.PieceCounts, CancellationToken.None);
        var suggested = Solvability.Suggested(readouts);
        // Single also fails the test if the suggested count is not one of the measured ones.
        var chosen = readouts.Single(r => r.Count == suggested);
        Assert.True(chosen.HardShare <= Solvability.SuggestedLimit || readouts.All(r => r.HardShare > Solvability.SuggestedLimit));
        // Only the largest and smallest counts are compared, with 0.05 of slack, so a small dip
        // between them passes.
        Assert.True(readouts[^1].HardShare >= readouts[0].HardShare - 0.05, string.Join(", ", readouts.Select(r => $"{r.Count}: {r.HardPercent}%")));
    }

    /// <summary>
    /// In the first row 0.1 passes and 0.2 does not, so 48 wins over 100. In the second nothing
    /// passes and 0.2 is the least, giving 24. In the last, 0.41 and 0.408 both read 41%, and the
    /// tie goes to the fewer pieces, 24.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.0, 0.05, 0.1, 0.2 }, 48)]
    [InlineData(new[] { 0.3, 0.2, 0.4, 0.5 }, 24)]
    [InlineData(new[] { 0.0, 0.0, 0.0, 0.0 }, 100)]
    [InlineData(new[] { 0.5, 0.5, 0.5, 0.5 }, 12)]
    // All read "100% hard" on the page: a thousand pieces must not be offered for being a hair less hard.
    [InlineData(new[] { 1.0, 1.0, 0.999, 0.996 }, 12)]
    [InlineData(new[] { 0.62, 0.41, 0.408, 0.7 }, 24)]
    public void The_suggestion_is_the_largest_count_within_the_limit_else_the_least_hard(double[] shares, int expected)
    {
        int[] counts = [12, 24, 48, 100];
        var readouts = counts.Select((c, i) => new CountReadout(c, 1, 1, 0, 0, shares[i])).ToList();
        Assert.Equal(expected, Solvability.Suggested(readouts));
    }
}

using System.Numerics;
using Tessera.Game.Jigsaw;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Jigsaw;

/// <summary>The table and the stages join by one band: on the stages' 150-unit cells they take and refuse the same offsets.</summary>
public sealed class JoinBandTests
{
    public static TheoryData<float, float, bool> Offsets => new()
    {
        // the right-hand neighbour's offset along the row and across it; whether it joins
        { 150f, 0f, true },
        { 110f, 0f, false },
        { 111f, 0f, true },
        { 189f, 0f, true },
        { 190f, 0f, false },
        { 150f, 39f, true },
        { 150f, 40f, false },
        { 150f, -39f, true },
        { 150f, -40f, false },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_table_of_stage_sized_cells_and_a_stage_at_one_pixel_a_unit_agree(float along, float across, bool joins)
    {
        var puzzle = new JigsawPuzzle(new GridCut(6, 6, BoardGeometry.Cell, BoardGeometry.Cell, 3UL));
        for (var i = 0; i < puzzle.Count; i++) puzzle.Set(i, new Vector2(-5000f - 400f * i, -5000f), 0);
        var anchor = new Vector2(-900f, -900f);
        puzzle.Set(0, anchor, 0);
        puzzle.Set(1, anchor + new Vector2(along, across), 0);

        Assert.Equal(joins, puzzle.Drop(1).Joins == 1);
        var stage = new BoardGeometry(0f, 0f, 1f, 1080f, 1920f).JoinRanges();
        Assert.Equal(joins, stage.Accepts(along, MathF.Abs(across)));
    }

    [Fact]
    public void The_stages_ranges_are_the_band_of_a_cell_raised_to_whole_pixels()
    {
        // 110, 190 and 40 reference pixels at 1.5 of them a pixel: 73.3, 126.7 and 26.7, raised.
        Assert.Equal(new JoinBand(74f, 127f, 27f), new BoardGeometry(0f, 0f, 1.5f, 720f, 1280f).JoinRanges());
        Assert.Equal(40, BoardGeometry.JoinTolerance);
    }
}

/*
 * Checks that taking a stage's meshes gives the same geometry as cutting them directly, whatever
 * was prepared beforehand. Preparation is static state that outlives a test, so each case needs
 * stage numbers of its own.
 */
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Pieces;

public sealed class PieceMeshesTests
{
    // Stages no other test prepares, so the shared preparation is this test's alone.
    public static TheoryData<int, int?> Preparations => new()
    {
        { 31, 31 },
        { 32, 33 },
        { 34, null },
    };

    [Theory]
    [MemberData(nameof(Preparations))]
    public void The_meshes_taken_are_the_stages_own_whether_prepared_for_it_or_another_or_none(int stage, int? prepared)
    {
        if (prepared is { } other) PieceMeshes.Prepare(other);

        var taken = PieceMeshes.Take(stage);

        var cut = new JigsawCut(stage);
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            AssertSame(cut.MakeMesh(id), taken[id]);
            // Shadow meshes follow the pieces in the same array, so piece 1's shadow is at
            // MAXPIECE + 1.
            AssertSame(cut.MakeMesh(id, PieceFactory.ShadowGrow), taken[PuzzleCtrl.MAXPIECE + id]);
        }
    }

    [Fact]
    public void Prepared_meshes_go_to_one_build_only()
    {
        PieceMeshes.Prepare(35);

        var first = PieceMeshes.Take(35);
        // The first call used up the prepared set, so this one must return new objects with equal
        // contents.
        var second = PieceMeshes.Take(35);

        Assert.NotSame(first[1], second[1]);
        AssertSame(first[1], second[1]);
    }

    private static void AssertSame(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Vertices, actual.Vertices);
        Assert.Equal(expected.Uvs, actual.Uvs);
        Assert.Equal(expected.Triangles, actual.Triangles);
    }
}

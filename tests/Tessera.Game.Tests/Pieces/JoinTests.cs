using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>Drops beside a neighbour on a 1080 x 1920 screen, where a reference pixel is a screen pixel.</summary>
public sealed class JoinTests
{
    private static readonly Vector2 Anchor = new(400f, 1000f);

    private static PuzzleHarness WithPieceOneOut()
    {
        var game = PuzzleHarness.Playing();
        Assert.Equal(1f, game.Ctrl.RATIO);
        game.DragPiece(1, Anchor);
        return game;
    }

    public static TheoryData<float, float, bool> Offsets => new()
    {
        // piece 2's offset from piece 1 along the LEFT ray and across it; whether it joins
        { 150f, 0f, true },
        { 110f, 0f, false },
        { 111f, 0f, true },
        { 189f, 0f, true },
        { 190f, 0f, false },
        { 150f, 39f, true },
        { 150f, 40f, false },
        { 150f, -39f, true },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void A_neighbour_joins_only_within_the_tolerances(float along, float across, bool joins)
    {
        var game = WithPieceOneOut();
        game.DragPiece(2, Anchor + new Vector2(along, across));

        Assert.Equal(joins, game.PieceData(1).PieceJoin[2]);
        Assert.Equal(joins, game.PieceData(2).PieceJoin[1]);
        Assert.Equal(joins ? PieceMovesTestsShared.JoinSound : ContentCatalog.SePiecePut, game.Effects()[^1]);
        Assert.Equal(Anchor, game.At(1));
        if (joins)
        {
            Assert.Equal(Anchor + new Vector2(150f, 0f), game.At(2));
            Assert.Equal(4f, game.Piece(2).LocalPosition.Z);
            Assert.True(game.Ctrl.FlagSe);
        }
        else Assert.Equal(2f, game.Piece(2).LocalPosition.Z);
    }

    [Fact]
    public void A_fraction_across_the_ray_is_raised_to_the_next_whole_pixel_before_comparing()
    {
        var game = WithPieceOneOut();
        // Piece 1 is nudged off the pixel grid so that piece 2, dropped on whole pixels, lies 39.2 across.
        var one = game.Piece(1);
        one.Position += new Vector3(0f, -0.8f / game.Engine.Camera.PixelsPerSceneUnit, 0f);
        game.DragPiece(2, Anchor + new Vector2(150f, 39f));

        Assert.False(game.PieceData(2).PieceJoin[1]);
    }

    [Fact]
    public void A_piece_beside_the_wrong_neighbour_or_on_the_wrong_side_stays_apart()
    {
        var game = WithPieceOneOut();
        game.DragPiece(8, Anchor + new Vector2(150f, 0f));
        game.DragPiece(2, Anchor + new Vector2(-150f, 0f));
        game.DragPiece(7, Anchor + new Vector2(0f, 150f));

        Assert.DoesNotContain(true, game.PieceData(1).PieceJoin);
        Assert.DoesNotContain(true, game.PieceData(8).PieceJoin);
        Assert.DoesNotContain(true, game.PieceData(2).PieceJoin);
        Assert.DoesNotContain(true, game.PieceData(7).PieceJoin);
    }

    [Fact]
    public void Two_groups_merge_whole_and_every_member_holds_the_union()
    {
        var game = WithPieceOneOut();
        game.DragPiece(2, game.Beside(1, 2));
        game.DragPiece(7, new Vector2(700f, 900f));
        game.DragPiece(8, game.Beside(7, 8));
        // Picking 7 holds {7, 8}; dropped under {1, 2} it joins through 7's upward ray.
        game.Press(game.At(7));
        game.MoveFinger(game.Beside(1, 7, 5f, -7f));
        game.Release(game.Beside(1, 7, 5f, -7f));

        var union = new[] { 1, 2, 7, 8 };
        foreach (var id in union)
        {
            var join = game.PieceData(id).PieceJoin;
            for (var k = 0; k <= 36; k++) Assert.Equal(union.Contains(k), join[k]);
        }
        // The members that searched end at the group depth; piece 1 was only ever the one joined to, and keeps 2.
        Assert.Equal(4f, game.Piece(7).LocalPosition.Z);
        Assert.Equal(4f, game.Piece(8).LocalPosition.Z);
        Assert.Equal(2f, game.Piece(1).LocalPosition.Z);
        Assert.Equal(game.Beside(1, 8), game.At(8));
        Assert.Equal(game.Beside(1, 7), game.At(7));
    }

    [Fact]
    public void A_chain_of_groups_joins_in_one_release_through_members_with_higher_ids()
    {
        var game = WithPieceOneOut();
        game.DragPiece(2, game.Beside(1, 2));
        game.DragPiece(4, new Vector2(800f, 1300f));
        game.DragPiece(5, game.Beside(4, 5));
        // {1, 2} is dropped so that 2 lies beside 3, and 3 beside 4: piece 3 is lone, so the chain 2-3-4 closes at once.
        game.DragPiece(3, game.Beside(4, 3));
        var join = game.PieceData(5).PieceJoin;
        Assert.True(new[] { 3, 4, 5 }.All(k => join[k]));
        game.Press(game.At(1));
        game.MoveFinger(game.Beside(3, 1));
        game.Release(game.Beside(3, 1));

        foreach (var id in new[] { 1, 2, 3, 4, 5 })
        {
            var j = game.PieceData(id).PieceJoin;
            Assert.True(new[] { 1, 2, 3, 4, 5 }.All(k => j[k]), $"piece {id} misses part of the chain");
        }
    }
}

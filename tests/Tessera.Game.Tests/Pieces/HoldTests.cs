/*
 * Plays drags, presses and finger moves through a puzzle harness, then reads back what the
 * controller holds and where the pieces lie. The tests drag pieces out first, then press on or
 * near a piece to pick it, and the last one presses the header instead. Screen y runs up, and the
 * centres of joined neighbours lie 150 apart.
 */
using System.Numerics;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>Picking and dragging on a 1080 x 1920 screen with no bars.</summary>
public sealed class HoldTests
{
    /// <summary>
    /// Joins 1, 2, 7 and 8 into a two by two block, with 7 and 8 below 1 and 2. Each later drop is
    /// placed beside a piece already out, so the order matters. The assertion makes a failed join
    /// show up here, not as a puzzling result in the caller.
    /// </summary>
    private static PuzzleHarness WithSquareGroup()
    {
        var game = PuzzleHarness.Playing();
        game.DragPiece(1, new Vector2(400f, 1100f));
        game.DragPiece(2, game.Beside(1, 2));
        game.DragPiece(7, game.Beside(1, 7));
        game.DragPiece(8, game.Beside(7, 8));
        Assert.True(new[] { 1, 2, 7, 8 }.All(k => game.PieceData(1).PieceJoin[k]));
        return game;
    }

    /// <summary>
    /// The four numbers run from the held piece's centre to the group's outermost centres, with
    /// left and down negative. Held by 8, the block reaches 150 up and 150 left, and nothing to the
    /// right or below.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 150f, -150f)]
    [InlineData(8, 150f, -150f, 0f, 0f)]
    [InlineData(2, 0f, -150f, 0f, -150f)]
    public void Picking_a_member_holds_the_group_and_measures_how_far_it_reaches(int held, float top, float left, float right, float bottom)
    {
        var game = WithSquareGroup();
        game.Press(game.At(held));

        Assert.True(game.Ctrl.FlagSelect && game.Ctrl.FlagParent);
        Assert.Equal([top, left, right, bottom], game.Ctrl.OffsetDirection);
        Assert.Equal([1, 2, 7, 8], Enumerable.Range(1, 36).Where(id => game.Ctrl.SetOBJ[id] is not null));
    }

    [Fact]
    public void A_lone_piece_is_held_alone()
    {
        var game = PuzzleHarness.Playing();
        game.DragPiece(5, new Vector2(500f, 1000f));
        game.Press(game.At(5));

        Assert.False(game.Ctrl.FlagParent);
        Assert.All(game.Ctrl.OffsetDirection, e => Assert.Equal(0f, e));
        Assert.All(game.Ctrl.SetOBJ, o => Assert.Null(o));
    }

    /// <summary>
    /// A lone piece's centre stops half a cell from the side edges, at 75 and 1080 - 75 = 1005.
    /// Piece 1 holding the block stops at 855, because piece 2 lies 150 further right. Fractions
    /// are cut off: 333.6 gives 333.
    /// </summary>
    public static TheoryData<bool, float, float, float, float> Limits => new()
    {
        // group held by piece 1 or a lone piece; the finger; where the held piece's centre ends up
        { false, -50f, -50f, 75f, 75f },
        { false, 2000f, 2000f, 1005f, 1595f },
        { false, 333.6f, 777.9f, 333f, 777f },
        { true, -50f, -50f, 75f, 715f },
        { true, 2000f, 2000f, 855f, 1595f },
    };

    [Theory]
    [MemberData(nameof(Limits))]
    public void Dragging_keeps_the_held_cells_inside_the_play_area(bool group, float fingerX, float fingerY, float x, float y)
    {
        var game = group ? WithSquareGroup() : PuzzleHarness.Playing();
        if (!group) game.DragPiece(1, new Vector2(400f, 1100f));
        game.Press(game.At(1));
        game.MoveFinger(new Vector2(fingerX, fingerY));

        Assert.Equal(new Vector2(x, y), game.At(1));
        Assert.Equal(15f, game.Piece(1).Position.Z);
        if (group) Assert.Equal(new Vector2(x + 150f, y - 150f), game.At(8));
    }

    /// <summary>
    /// The press is 30 and 20 off the centre, and that offset is dropped at the first move instead
    /// of being kept.
    /// </summary>
    [Fact]
    public void The_first_move_puts_the_piece_under_the_finger_and_it_stays_put_until_then()
    {
        var game = PuzzleHarness.Playing();
        game.DragPiece(3, new Vector2(500f, 1000f));
        game.Press(new Vector2(530f, 1020f));
        Assert.Equal(new Vector2(500f, 1000f), game.At(3));

        game.MoveFinger(new Vector2(531f, 1021f));
        Assert.Equal(new Vector2(531f, 1021f), game.At(3));
    }

    [Fact]
    public void A_touch_on_the_header_picks_nothing_and_plays_no_sound()
    {
        var game = PuzzleHarness.Playing();
        game.Press(new Vector2(540f, 1800f));
        game.Release(new Vector2(540f, 1800f));
        Assert.False(game.Ctrl.FlagSelect);
        Assert.DoesNotContain(Foundation.ContentCatalog.SePieceTap, game.Effects());
    }
}

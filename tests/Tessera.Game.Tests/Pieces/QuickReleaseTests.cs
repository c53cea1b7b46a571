using System.Numerics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Pieces;

/// <summary>
/// Presses released within a frame or two (a touchpad tap-drag, a fast flick): the release point alone
/// decides where the piece ends, and no piece is ever left out of sight.
/// </summary>
public sealed class QuickReleaseTests
{
    public enum Timing
    {
        /// <summary>Press and release heard in one frame, at one point: a tap.</summary>
        SameFrame,
        /// <summary>Press in one frame, release elsewhere in the next, with no frame of movement.</summary>
        ConsecutiveFrames,
        /// <summary>Press, one frame of movement halfway, release.</summary>
        MoveBetween,
    }

    private static readonly Vector2 OnPlayArea = new(540f, 1100f);
    private static readonly Vector2 OverTray = new(700f, 310f);
    private static readonly Vector2 Elsewhere = new(300f, 800f);

    public static TheoryData<Timing, bool, bool> Cases => new()
    {
        // timing, piece taken from the tray (else from the play area), let go over the tray (else on the play area)
        { Timing.SameFrame, true, true },
        { Timing.SameFrame, false, false },
        { Timing.ConsecutiveFrames, true, true },
        { Timing.ConsecutiveFrames, true, false },
        { Timing.ConsecutiveFrames, false, true },
        { Timing.ConsecutiveFrames, false, false },
        { Timing.MoveBetween, true, true },
        { Timing.MoveBetween, true, false },
        { Timing.MoveBetween, false, true },
        { Timing.MoveBetween, false, false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_quick_release_ends_where_the_pointer_was_let_go(Timing timing, bool fromTray, bool toTray)
    {
        var game = PuzzleHarness.Playing();
        var id = game.TrayOrder()[2];
        if (!fromTray) game.DragPiece(id, Elsewhere);
        var trayBefore = game.TrayOrder();
        var from = game.At(id);
        // A tap is let go where it was pressed.
        var to = timing == Timing.SameFrame ? from : toTray ? OverTray : OnPlayArea;

        Flick(game, from, to, timing);

        Assert.False(game.Ctrl.FlagSelect, "the hold is still open");
        if (toTray)
        {
            Assert.Equal("tray", game.WhereIs(id));
            // Taken from the tray, it goes back to its own slot.
            if (fromTray) Assert.Equal(trayBefore, game.TrayOrder());
        }
        else
        {
            Assert.Equal("play", game.WhereIs(id));
            Assert.True(Vector2.Distance(to, game.At(id)) <= 1.5f, $"piece {id} lies at {game.At(id)}, let go at {to}");
        }
        AssertEveryPieceInSight(game);
    }

    private static void Flick(PuzzleHarness game, Vector2 from, Vector2 to, Timing timing)
    {
        game.Host.PointerDown(from);
        if (timing != Timing.SameFrame) game.Step();
        if (timing == Timing.MoveBetween)
        {
            game.Host.PointerMove(Vector2.Lerp(from, to, 0.5f));
            game.Step();
        }
        game.Host.PointerUp(to);
        game.Step();
        game.Step();
    }

    private static void AssertEveryPieceInSight(PuzzleHarness game)
    {
        game.CheckPieces();
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var where = game.WhereIs(id);
            Assert.True(where == "tray" || where == "play" && game.OnScreenAndClear(id), $"piece {id} lies {where} at {game.At(id)}, out of sight");
        }
    }
}

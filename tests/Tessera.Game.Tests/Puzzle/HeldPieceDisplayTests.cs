using System.Numerics;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>While a piece is held, the header shows its shape plainly, on stages with a logo and without one.</summary>
public sealed class HeldPieceDisplayTests
{
    [Theory]
    // stage 1 and 5 have no logo; stage 2 has one
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(2)]
    public void The_held_piece_shows_large_and_opaque_in_the_header(int stage)
    {
        var game = PuzzleHarness.Playing(new PuzzleRun { Stage = stage });
        var folder = game.Host.Platform.DataFolder;
        var idle = Capture(game, Path.Combine(folder, "idle.png"));
        var id = game.TrayOrder()[1];
        game.Host.PointerDown(game.At(id));
        game.Step();
        game.Host.PointerMove(new Vector2(540f, 1000f));
        game.Step();
        Assert.True(game.Ctrl.CenterOBJ.ActiveSelf);
        var held = Capture(game, Path.Combine(folder, "held.png"));

        // Only the header changes in its top 250 rows; the display is most of a 150-pixel cell there.
        var changed = ChangedPixels(idle, held, rows: 250);
        Assert.True(changed > 10000, $"stage {stage}: only {changed} pixels of the header show the held piece");
    }

    private static (int Width, int Height, byte[] Rgba) Capture(PuzzleHarness game, string file)
    {
        game.Host.Platform.CaptureScreen(file);
        game.Step();
        return PngDecoder.DecodeFile(file);
    }

    private static int ChangedPixels((int Width, int Height, byte[] Rgba) a, (int Width, int Height, byte[] Rgba) b, int rows)
    {
        var changed = 0;
        for (var i = 0; i < a.Width * rows; i++)
        {
            var d = 0;
            for (var c = 0; c < 3; c++) d += Math.Abs(a.Rgba[i * 4 + c] - b.Rgba[i * 4 + c]);
            if (d > 60) changed++;
        }
        return changed;
    }
}

using System.Diagnostics;
using System.Numerics;
using Tessera.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Game.Tests.Pieces;

/// <summary>Update time of one frame of play while a twelve-piece group is dragged around.</summary>
public sealed class HeldGroupBenchmark(ITestOutputHelper output)
{
    [BenchmarkFact]
    public void One_frame_of_dragging_a_held_group()
    {
        var game = PuzzleHarness.Playing();
        game.Solve([.. Enumerable.Range(1, 12)], new Vector2(300f, 1300f));
        game.Press(game.At(1));
        const int frames = 2000;
        var engine = game.Engine;
        var clock = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            var input = new Tessera.Engine.Core.InputFrame(new Vector2(200f + i % 300, 900f + i % 200), true);
            clock.Start();
            engine.RunFrame(1.0 / 60.0, input);
            clock.Stop();
        }
        var perFrame = clock.Elapsed.TotalMilliseconds / frames;
        output.WriteLine($"whole engine update with a held group of 12: {perFrame:F4} ms per frame over {frames} frames");
        // The piece handling's own share: the routing and the drag of the whole group, as the controller runs it.
        var ctrl = game.Ctrl;
        var own = Stopwatch.StartNew();
        for (var i = 0; i < frames * 10; i++) ctrl.TouchEvent();
        own.Stop();
        output.WriteLine($"TouchEvent with a held group of 12: {own.Elapsed.TotalMilliseconds / (frames * 10):F4} ms per call");
        Assert.True(game.Ctrl.FlagSelect);
    }

    [BenchmarkFact]
    public void Letting_go_of_a_held_group()
    {
        var game = PuzzleHarness.Playing();
        game.Solve([.. Enumerable.Range(1, 24)], new Vector2(300f, 1100f));
        var group = game.PieceData(1).PieceJoin.ToArray();
        const int releases = 50;
        var clock = new Stopwatch();
        for (var i = 0; i < releases; i++)
        {
            var at = game.At(1);
            game.Press(at);
            clock.Start();
            game.Release(at);
            clock.Stop();
        }
        output.WriteLine($"letting go of a group of 24 (the whole frame): {clock.Elapsed.TotalMilliseconds / releases:F3} ms");
        // Letting go where it was picked up leaves the group as it was.
        Assert.Equal(group, game.PieceData(1).PieceJoin);
    }
}

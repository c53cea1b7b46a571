using System.Diagnostics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;
using Xunit.Abstractions;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>How long a stage takes from the load request to its first frame; figures are printed, not judged.</summary>
[Trait("Category", "Benchmark")]
public sealed class PuzzleFlowBenchmark(ITestOutputHelper output)
{
    [Fact]
    public void Stage_set_up_from_the_load_request_to_the_first_frame()
    {
        var cold = Stopwatch.StartNew();
        var game = PuzzleHarness.Boot(new PuzzleRun { Stage = 1 });
        game.Step();
        var coldMs = cold.Elapsed.TotalMilliseconds;

        var reloads = new List<double>();
        for (var stage = 2; stage <= 36; stage++)
        {
            var watch = Stopwatch.StartNew();
            // The entry the next-stage button leads to; the load happens at the end of the frame that follows.
            game.Engine.Scenes.LoadScene(TesseraGame.GameSceneName);
            PuzzleCtrl.StageLevel = stage;
            PuzzleCtrl.UI_Scene = PuzzleStates.FadeIn;
            PuzzleCtrl.FadeFlag = true;
            PuzzleCtrl.FadeTime = game.Now;
            game.Step(2);
            reloads.Add(watch.Elapsed.TotalMilliseconds);
            Assert.Equal(ContentCatalog.StagePicture(stage), game.Ctrl.PuzzleImage!.Path);
        }
        reloads.Sort();
        output.WriteLine($"first stage, boot to first frame (headless, content decoded): {coldMs:F1} ms");
        output.WriteLine($"stage reloads, request to first frame (35 stages): median {reloads[reloads.Count / 2]:F1} ms, " +
            $"fastest {reloads[0]:F1} ms, slowest {reloads[^1]:F1} ms");
    }
}

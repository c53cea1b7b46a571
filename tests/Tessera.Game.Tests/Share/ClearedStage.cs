using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Support;

namespace Tessera.Game.Tests.Share;

/// <summary>The puzzle scene taken to its result screen, with short ways to the data folder and the share button.</summary>
internal sealed class ClearedStage
{
    private ClearedStage(PuzzleHarness game) => Game = game;

    public PuzzleHarness Game { get; }
    public string Folder => Game.Host.Platform.DataFolder;
    public ISettingsStore Settings => Game.Host.Settings;
    public IReadOnlyList<string> Log => Game.Host.Log.Lines;
    public PuzzleCtrl Ctrl => Game.Ctrl;

    /// <summary>Boots the stage and clears it; <paramref name="before"/> runs on the settings first.</summary>
    public static ClearedStage Boot(PuzzleRun? run = null, Action<ISettingsStore>? before = null)
    {
        var game = PuzzleHarness.Boot(run);
        before?.Invoke(game.Host.Settings);
        var stage = new ClearedStage(game);
        game.RunToResult();
        return stage;
    }

    /// <summary>Chooses the next stage on the result screen and clears that one too.</summary>
    public void ClearNextStage()
    {
        Game.Click("NextButton");
        Game.Host.StepUntil(() => PuzzleCtrl.UI_Scene == PuzzleStates.FadeIn, 600);
        Game.RunToResult();
    }

    public void Share() => Game.Click("ShareButton");

    public string Result(long n) => Path.Combine(Folder, "result" + n + ".png");

    public string[] ResultFiles() =>
        Directory.GetFiles(Folder, "result*.png").Select(Path.GetFileName).OrderBy(f => f, StringComparer.Ordinal).ToArray()!;

    /// <summary>The average colour of a 9 x 9 patch of a saved picture around an object's centre on screen.</summary>
    public (int R, int G, int B) PatchAt(string file, string objectName)
    {
        var (w, h, rgba) = PngCodec.Decode(File.ReadAllBytes(file));
        var centre = Game.ScreenCentre(Game.Scene.Find(objectName)!);
        int cx = (int)centre.X, cy = h - 1 - (int)centre.Y;
        long r = 0, g = 0, b = 0;
        for (var y = cy - 4; y <= cy + 4; y++)
        {
            for (var x = cx - 4; x <= cx + 4; x++)
            {
                var i = (Math.Clamp(y, 0, h - 1) * w + Math.Clamp(x, 0, w - 1)) * 4;
                r += rgba[i];
                g += rgba[i + 1];
                b += rgba[i + 2];
            }
        }
        return ((int)(r / 81), (int)(g / 81), (int)(b / 81));
    }
}

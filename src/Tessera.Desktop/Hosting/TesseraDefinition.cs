using Tessera.Game;
using Tessera.Game.Foundation;

namespace Tessera.Desktop.Hosting;

/// <summary>The game as the desktop program runs it.</summary>
public static class TesseraDefinition
{
    public static GameDefinition Create() => new()
    {
        Boot = TesseraGame.Boot,
        Pictures = [.. ContentCatalog.Pictures.Select(p => p.Path)],
        Sounds = [.. ContentCatalog.Sounds],
        ResetRecords = TesseraGame.ResetRecords,
        WindowTitle = GameOptions.WindowTitle,
        WindowIcon = SettingsContent.WindowIcon,
    };

    /// <summary>Every key the game stores records under, to tell the player what a reset deleted.</summary>
    public static IReadOnlyList<string> RecordKeys()
    {
        var keys = new List<string>();
        for (var stage = 1; stage <= ContentCatalog.StageCount; stage++)
        {
            keys.Add(StageRecords.ClearKey(stage));
            keys.Add(StageRecords.TimeKey(stage));
        }
        keys.Add(StageRecords.ImageNumber);
        return keys;
    }
}

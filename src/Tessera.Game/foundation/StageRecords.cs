namespace Tessera.Game.Foundation;

/// <summary>The keys of the stage record store and what an absent key reads as.</summary>
public static class StageRecords
{
    /// <summary>A best time of this many milliseconds means no record.</summary>
    public const int NoRecord = 9999999;

    /// <summary>The number of the next result screenshot.</summary>
    public const string ImageNumber = "ImageNumber";

    public static string ClearKey(int stage) => "stage" + stage + "clear";
    public static string TimeKey(int stage) => "stage" + stage + "time";
}

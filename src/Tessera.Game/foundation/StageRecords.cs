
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

    /// <summary>
    /// A stage's best time in milliseconds, or <see cref="NoRecord"/>. A stored value no clear could have
    /// left (below zero, above no record; a hand-edited file with a valid checksum) reads as no record.
    /// </summary>
    public static int BestTime(ISettingsStore settings, int stage)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var time = settings.GetInt(TimeKey(stage), NoRecord);
        return time is >= 0 and <= NoRecord ? time : NoRecord;
    }

    /// <summary>The number of the next result picture; a stored number below 1 starts again at 1.</summary>
    public static int NextImage(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        return Math.Max(1, settings.GetInt(ImageNumber, 1));
    }

    /// <summary>Whether some stage is not cleared yet.</summary>
    public static bool AnyNotCleared(ISettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        for (var i = 1; i <= StageTables.MAXSTAGE; i++)
        {
            if (settings.GetInt(ClearKey(i), 0) == 0) return true;
        }
        return false;
    }

    /// <summary>
    /// The first stage after <paramref name="current"/>, walking on cyclically, that is not cleared; the
    /// current one reads cleared, so the walk ends elsewhere. Only asked when some stage is not cleared.
    /// </summary>
    public static int NextNotCleared(ISettingsStore settings, int current)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var c = current;
        do
        {
            c++;
            if (c > StageTables.MAXSTAGE) c = 1;
        }
        while (settings.GetInt(ClearKey(c), 0) == 1);
        return c;
    }
}

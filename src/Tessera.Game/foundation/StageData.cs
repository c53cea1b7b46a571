
/*
 * Draws a stage's stored best time and its number into two digit rows. Load has to run first, with
 * NumberObject set, because DataLoad returns without drawing until the NumberCtrl is found.
 */
namespace Tessera.Game.Foundation;

/// <summary>The best time and the three-digit number of a stage on the stage-select screen.</summary>
public sealed class StageData : Component
{
    public SceneObject? NumberObject;
    public SceneObject? StageTime;
    public SceneObject? StageNumber;
    private NumberCtrl? ClassNumber;
    private int MaxStage;

    public override void Awake() => MaxStage = 10;

    public void Load() => ClassNumber = NumberObject?.GetComponent<NumberCtrl>();

    public void DataLoad(int Number)
    {
        if (ClassNumber is null || StageTime is null || StageNumber is null) return;
        var a = StageRecords.BestTime(Settings, Number);
        // An hour or more shows no value; this also catches StageRecords.NoRecord (9999999) and
        // keeps minutes within two digits.
        if (a >= 3600000)
        {
            for (var k = 0; k < 5; k++) DigitRow.Set(StageTime, k, ClassNumber, NumberCtrl.NoValue);
        }
        else
        {
            // Places run from tenths up, cutting off the rest: 83456 ms gives 4, 3, 2, 1, 0, read
            // as 01:23.4.
            DigitRow.Set(StageTime, 0, ClassNumber, a / 100 % 10);
            DigitRow.Set(StageTime, 1, ClassNumber, a / 1000 % 60 % 10);
            DigitRow.Set(StageTime, 2, ClassNumber, a / 1000 % 60 / 10);
            DigitRow.Set(StageTime, 3, ClassNumber, a / 60000 % 10);
            DigitRow.Set(StageTime, 4, ClassNumber, a / 600000);
        }
        // Sets all three places even for a small number, unlike StageNumberCtrl.
        for (var k = 0; k < 3; k++) DigitRow.Set(StageNumber, k, ClassNumber, DigitRow.DigitAt(Number, k));
    }

    /// <summary>Unused by the game; kept with the display as it always was.</summary>
    internal int MaxStageValue => MaxStage;
}

namespace Tessera.Game.Foundation;

/// <summary>
/// What is fixed per stage: its logo variant (0 none, 1 logo 1, 2 logo 2) and its colour theme on the
/// stage-select screen. Tables have 37 entries indexed by the stage number; entry 0 belongs to no stage.
/// </summary>
public static class StageTables
{
    public const int MAXSTAGE = 36;

    private static readonly int[] LogoInfo =
    [
        0,
        0, 1, 1, 1, 0, 1, 1, 1, 1, 1,
        1, 1, 1, 1, 1, 1, 1, 1, 2, 1,
        2, 1, 2, 1, 1, 1, 1, 1, 1, 1,
        1, 1, 2, 2, 1, 1,
    ];

    private static readonly int[] ColorInfo =
    [
        0,
        1, 2, 7, 6, 7, 8, 4, 3, 5, 1,
        9, 10, 5, 9, 10, 1, 3, 6, 2, 7,
        4, 3, 1, 6, 9, 4, 3, 1, 7, 4,
        8, 1, 6, 10, 5, 6,
    ];

    // Eleven colours as multiples of 1/255; row 0 is black and no stage uses it.
    private static readonly int[,] ColorBytes =
    {
        { 0, 0, 0 },
        { 255, 128, 200 },
        { 0, 192, 255 },
        { 255, 210, 70 },
        { 226, 170, 255 },
        { 0, 210, 190 },
        { 255, 145, 170 },
        { 145, 150, 255 },
        { 125, 238, 150 },
        { 155, 190, 225 },
        { 255, 148, 62 },
    };

    /// <summary>A fresh copy of the logo variants, for a controller to hold.</summary>
    public static int[] NewStageLogoInfo() => (int[])LogoInfo.Clone();

    /// <summary>A fresh copy of the colour-theme rows per stage.</summary>
    public static int[] NewStageColorInfo() => (int[])ColorInfo.Clone();

    /// <summary>A fresh copy of the colour table: 11 rows of red, green, blue in 0..1.</summary>
    public static float[,] NewColorData()
    {
        var data = new float[ColorBytes.GetLength(0), 3];
        for (var row = 0; row < data.GetLength(0); row++)
        {
            for (var c = 0; c < 3; c++) data[row, c] = ColorBytes[row, c] / 255f;
        }
        return data;
    }
}

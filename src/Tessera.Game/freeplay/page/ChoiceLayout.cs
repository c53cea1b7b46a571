namespace Tessera.Game.FreePlay.Page;

/// <summary>Where the choice panel's parts lie on the reference canvas (units from its centre, y up).</summary>
public static class ChoiceLayout
{
    public const float PreviewY = 560f;
    public const float PreviewSide = 440f;

    // One row per piece count: its button, how hard it makes the picture, and the suggestion mark.
    public const float CountsTop = 270f;
    public const float CountStep = 95f;
    public const float CountX = -290f;
    public const float CountWidth = 228f;
    public const float CountHeight = 90f;
    public const float ReadoutX = -100f;
    public const float DigitWidth = 44f;
    public const float DigitHeight = 66f;
    public const float HardWidth = 170f;
    public const float HardHeight = 44f;
    public const float SuggestedX = 380f;
    public const float SuggestedWidth = 210f;
    public const float SuggestedHeight = 54f;

    public const float TurnY = -520f;
    public const float PlayY = -680f;
    public const float RemoveY = -840f;

    public static float CountY(int k) => CountsTop - k * CountStep;

    /// <summary>The readout's three digit places, its percent sign and its word, from the readout's own place.</summary>
    public const int ReadoutDigits = 3;

    /// <summary>
    /// Where a share of so many digits puts each digit (right-aligned in the three places), and where the percent
    /// sign and the word stand: the same for every share, so that the word never moves with the number's width.
    /// </summary>
    public static (float[] Digits, float Percent, float Word) ReadoutPlaces(int digits)
    {
        var shown = Math.Clamp(digits, 1, ReadoutDigits);
        var places = new float[shown];
        for (var d = 0; d < shown; d++) places[d] = (ReadoutDigits - shown + d) * DigitWidth;
        var percent = ReadoutDigits * DigitWidth;
        return (places, percent, percent + DigitWidth / 2f + HardWidth / 2f);
    }
}

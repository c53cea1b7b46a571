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

    public static float CountY(int k) => CountsTop - k * CountStep;
}

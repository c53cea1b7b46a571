namespace Tessera.Game.FreePlay.Page;

/// <summary>Where the choice panel's parts lie on the reference canvas (units from its centre, y up).</summary>
public static class ChoiceLayout
{
    public const float PreviewY = 400f;
    public const float PreviewSide = 640f;
    public const float CountsTop = 0f;
    public const float CountStep = 125f;
    public const float CountColumnX = 260f;
    public const float CountWidth = 240f;
    public const float CountHeight = 100f;
    public const float TurnY = -520f;
    public const float PlayY = -680f;

    /// <summary>The place of the k-th piece-count button: two columns, smallest counts at the top left.</summary>
    public static (float X, float Y) CountPlace(int k) => (k % 2 == 0 ? -CountColumnX : CountColumnX, CountsTop - k / 2 * CountStep);
}

namespace Tessera.Game.Foundation;

/// <summary>The clear time on the result screen.</summary>
public sealed class ResultTimeCtrl : TimeDisplay
{
}

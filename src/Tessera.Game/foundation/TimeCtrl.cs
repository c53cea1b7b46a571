namespace Tessera.Game.Foundation;

/// <summary>The running time while a stage is played.</summary>
public sealed class TimeCtrl : TimeDisplay
{
}

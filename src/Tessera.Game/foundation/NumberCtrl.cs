
namespace Tessera.Game.Foundation;

/// <summary>The digit table every number on screen is drawn from: digits 0..9, then the no-value sprite at 10.</summary>
public sealed class NumberCtrl : Component
{
    public const int NoValue = 10;

    public Picture?[] NUMBER = new Picture?[11];
}

namespace Tessera.Game.Services;

/// <summary>A default ad request; it carries nothing.</summary>
public sealed class AdRequest
{
}

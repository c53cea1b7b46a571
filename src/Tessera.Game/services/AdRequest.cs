using System.Numerics;
using Tessera.Engine;
using Tessera.Game.Foundation;

namespace Tessera.Game.Services;

/// <summary>A default ad request; it carries nothing.</summary>
public sealed class AdRequest
{
}

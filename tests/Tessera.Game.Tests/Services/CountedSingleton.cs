using Tessera.Game.Services;

namespace Tessera.Game.Tests.PlatformServices;

/// <summary>A singleton that counts how often its initialisation ran.</summary>
public sealed class CountedSingleton : SingletonComponent<CountedSingleton>
{
    public int Inits { get; private set; }

    public override void Init() => Inits++;
}

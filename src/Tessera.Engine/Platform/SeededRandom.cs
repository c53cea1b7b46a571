namespace Tessera.Engine.Platform;

/// <summary>A seedable random source; the same seed gives the same draws.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) => _random.Next(minInclusive, maxExclusive);
}

namespace Tessera.Game.Jigsaw;

/// <summary>
/// A small seeded random source (SplitMix64) for cutting the pieces: its sequence is fixed by the seed alone,
/// whatever the runtime, so a puzzle always cuts the same way.
/// </summary>
public sealed class CutRandom(ulong seed)
{
    private ulong state = seed;

    public ulong Next()
    {
        state += 0x9E3779B97F4A7C15UL;
        var z = state;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * (float)((Next() >> 40) / (double)(1UL << 24));
}

namespace Tessera.Game.Tests.Pieces;

/// <summary>A measurement, not a check: it runs only when TESSERA_BENCHMARKS is set.</summary>
public sealed class BenchmarkFactAttribute : FactAttribute
{
    public BenchmarkFactAttribute()
    {
        if (Environment.GetEnvironmentVariable("TESSERA_BENCHMARKS") is null) Skip = "benchmark: set TESSERA_BENCHMARKS=1 to run it";
    }
}

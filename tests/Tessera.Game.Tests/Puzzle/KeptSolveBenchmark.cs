/*
 * Measures two ways of writing a growing solve, a fresh KeptSolve.Write for each drop and one
 * Writer reused across a round. Each way plays 100 rounds of 35 drops, sums its figures per drop
 * and prints averages. Only the read-back at the end is asserted; no limit is set on time or
 * memory.
 */
using System.Diagnostics;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Pieces;
using Xunit.Abstractions;

namespace Tessera.Game.Tests.Puzzle;

/// <summary>What one write of the kept solve allocates and costs at the 1st, 18th and 35th drop, built whole and kept between drops, through the file store.</summary>
public sealed class KeptSolveBenchmark(ITestOutputHelper output)
{
    [BenchmarkFact]
    public void One_write_of_the_kept_solve_at_the_1st_18th_and_35th_drop()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-kept-solve-");
        try
        {
            var store = new FileProgressStore(folder.FullName, new Quiet());
            var state = new Dictionary<string, int>(StringComparer.Ordinal) { ["version"] = 1, ["stage"] = 1 };
            foreach (var kept in new[] { false, true })
            {
                const int rounds = 100;
                // Indexed by drop number, 1 to 35, so slot 0 stays empty.
                var own = new long[36];
                var whole = new long[36];
                var ms = new double[36];
                for (var round = 0; round < rounds; round++)
                {
                    // Each round starts with a new record and writer, so nothing kept from the
                    // last round makes early drops cheaper.
                    var record = new SolveRecord(KeptSolveCases.Tray());
                    var writer = new KeptSolve.Writer();
                    for (var drop = 1; drop <= 35; drop++)
                    {
                        // The drop is built before the counters are read, so its copy of the
                        // places is not counted.
                        record.Add(KeptSolveCases.Drop(record, drop, drop * 1.7f));
                        var total = GC.GetTotalAllocatedBytes(precise: true);
                        var before = GC.GetAllocatedBytesForCurrentThread();
                        var clock = Stopwatch.StartNew();
                        var keys = kept ? writer.Write(record, state) : KeptSolve.Write(record, state);
                        // Taken before Save, so it holds only what this thread allocated for the
                        // keys.
                        own[drop] += GC.GetAllocatedBytesForCurrentThread() - before;
                        store.Save(KeptSolve.NameOf(1), keys);
                        // Flushing inside the measured span charges the write to this drop and not
                        // to a later one.
                        store.Flush();
                        ms[drop] += clock.Elapsed.TotalMilliseconds;
                        // The process-wide count also covers other threads; it is read after the
                        // clock, so its cost is not timed.
                        whole[drop] += GC.GetTotalAllocatedBytes(precise: true) - total;
                    }
                }
                foreach (var drop in new[] { 1, 18, 35 })
                {
                    output.WriteLine($"{(kept ? "kept between drops" : "built whole")}, drop {drop}: the keys {own[drop] / rounds} B, with the store's copy and durable write {whole[drop] / rounds} B, {ms[drop] / rounds:F3} ms");
                }
                // The file now holds the last round's final drop, hence 35 steps.
                var read = KeptSolve.Read(store.Read(KeptSolve.NameOf(1))!, out var problem);
                Assert.Null(problem);
                Assert.Equal(35, read!.Steps.Count);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private sealed class Quiet : Tessera.Engine.Platform.ILog
    {
        public void Info(string line)
        {
        }

        public void Error(string line)
        {
        }
    }
}

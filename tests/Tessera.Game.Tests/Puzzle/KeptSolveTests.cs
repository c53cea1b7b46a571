using System.Text;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Tests.Puzzle;

public sealed class KeptSolveTests
{
    private static readonly Dictionary<string, int> State = new(StringComparer.Ordinal) { ["version"] = 1, ["stage"] = 1, ["drops"] = 3 };

    public static TheoryData<string> Solves => ["empty", "one drop", "a full solve", "a group joined in one drop", "a held piece at the break"];

    private static SolveRecord Case(string name)
    {
        switch (name)
        {
            case "empty": return KeptSolveCases.Solve(0);
            case "one drop": return KeptSolveCases.Solve(1);
            case "a full solve": return KeptSolveCases.Solve(PuzzleCtrl.MAXPIECE);
            case "a group joined in one drop":
                var joined = KeptSolveCases.Solve(3);
                joined.Add(KeptSolveCases.Drop(joined, 4, 9f, group: 6));
                return joined;
            default:
                // Left with a piece in hand: the solve kept is the one of the last drop, and the resume carries
                // it on to the board it finds with a drop of its own.
                var held = KeptSolveCases.Solve(5);
                var board = KeptSolveCases.Drop(held, 6, 12f).Places;
                return KeptSolve.ContinuedTo(held, board, 12f);
        }
    }

    private static void AssertSame(SolveRecord expected, SolveRecord? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(expected.Start, actual.Start);
        Assert.Equal(expected.Steps.Count, actual.Steps.Count);
        for (var n = 0; n < expected.Steps.Count; n++)
        {
            Assert.Equal(expected.Steps[n].Seconds, actual.Steps[n].Seconds, 0.0005f);
            Assert.Equal(expected.Steps[n].PieceId, actual.Steps[n].PieceId);
            Assert.Equal(expected.Steps[n].Places, actual.Steps[n].Places);
        }
    }

    // Written drop by drop (as play writes it) and through the file store, it reads back as the solve, and its
    // keys are the very ones of the whole solve built at once: a file of either way reads the same.
    [Theory]
    [MemberData(nameof(Solves))]
    public void What_is_read_back_is_the_solve_written_drop_by_drop(string name)
    {
        var solve = Case(name);
        using var folder = new Folder();
        var store = folder.Store();
        var growing = new SolveRecord(solve.Start);
        var writer = new KeptSolve.Writer();
        store.Save(KeptSolve.NameOf(1), writer.Write(growing, State));
        foreach (var step in solve.Steps)
        {
            growing.Add(step);
            store.Save(KeptSolve.NameOf(1), writer.Write(growing, State));
        }
        store.Flush();

        var kept = folder.Store().Read(KeptSolve.NameOf(1))!;
        Assert.Equal(KeptSolve.Write(solve, State), kept);
        Assert.True(KeptSolve.IsFor(kept, State));
        AssertSame(solve, KeptSolve.Read(kept, out var problem));
        Assert.Null(problem);
    }

    // A writer handed another record (a stage started again, a resumed solve) writes that one, none of the last.
    [Fact]
    public void A_writer_given_another_record_writes_that_record_alone()
    {
        var writer = new KeptSolve.Writer();
        writer.Write(KeptSolveCases.Solve(10), State);
        var shorter = KeptSolveCases.Solve(2);
        var kept = writer.Write(shorter, State);
        Assert.Equal(KeptSolve.Write(shorter, State), kept);
        AssertSame(shorter, KeptSolve.Read(kept, out _));
    }

    // A file as the game wrote it before the writer kept its keys: the same keys, listed by hand.
    [Fact]
    public void A_solve_file_written_the_earlier_way_still_reads()
    {
        using var folder = new Folder();
        var lines = new List<string> { "state=" + KeptSolve.Mark(State), "steps=1", "step0.ms=1700", "step0.piece=1", "step0.1.x=1116602368", "step0.1.y=1149175808", "version=1" };
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++) lines.Add($"start.{id}.slot={(id * 7) % PuzzleCtrl.MAXPIECE}");
        folder.WriteRecords("resume-" + KeptSolve.NameOf(1) + ".dat", lines);

        var kept = folder.Store().Read(KeptSolve.NameOf(1))!;
        var solve = KeptSolve.Read(kept, out var problem);
        Assert.Null(problem);
        Assert.True(KeptSolve.IsFor(kept, State));
        var step = Assert.Single(solve!.Steps);
        Assert.Equal(PiecePlace.Play(new(BitConverter.Int32BitsToSingle(1116602368), BitConverter.Int32BitsToSingle(1149175808))), step.Places[1]);
        Assert.Equal(KeptSolveCases.Tray()[2..], step.Places[2..]);
    }

    // A kill mid-write leaves a half-written temporary, or a main file cut short beside the backup: the
    // restarted game reads the last whole solve, and its next write goes through.
    [Theory]
    [InlineData("temporary")]
    [InlineData("main")]
    public void A_kill_in_the_middle_of_a_write_leaves_the_last_whole_solve(string cut)
    {
        using var folder = new Folder();
        var store = folder.Store();
        var writer = new KeptSolve.Writer();
        var solve = KeptSolveCases.Solve(17);
        store.Save(KeptSolve.NameOf(1), writer.Write(solve, State));
        store.Flush();
        var main = store.PathOf(KeptSolve.NameOf(1));
        var whole = File.ReadAllBytes(main);
        solve.Add(KeptSolveCases.Drop(solve, 18, 40f));
        if (cut == "main")
        {
            // The previous whole file as the backup, the newer one cut short in its place.
            store.Save(KeptSolve.NameOf(1), writer.Write(solve, State));
            store.Flush();
            File.WriteAllBytes(Path.ChangeExtension(main, ".bak"), whole);
            var newer = File.ReadAllBytes(main);
            File.WriteAllBytes(main, newer[..(newer.Length / 2)]);
        }
        else File.WriteAllBytes(Path.ChangeExtension(main, ".tmp"), whole[..(whole.Length / 2)]);

        var restarted = folder.Store();
        var kept = restarted.Read(KeptSolve.NameOf(1))!;
        AssertSame(KeptSolveCases.Solve(17), KeptSolve.Read(kept, out var problem));
        Assert.Null(problem);

        restarted.Save(KeptSolve.NameOf(1), new KeptSolve.Writer().Write(solve, State));
        restarted.Flush();
        AssertSame(solve, KeptSolve.Read(folder.Store().Read(KeptSolve.NameOf(1))!, out _));
        Assert.False(File.Exists(Path.ChangeExtension(main, ".tmp")));
    }

    private sealed class Folder : IDisposable
    {
        private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("tessera-kept-solve-");

        public FileProgressStore Store() => new(_dir.FullName, new Quiet());

        // The records file's own layout: a header, the lines in key order, the SHA-256 of all above.
        public void WriteRecords(string file, List<string> lines)
        {
            lines.Sort(StringComparer.Ordinal);
            var body = Encoding.ASCII.GetBytes("tessera-settings 1\n" + string.Concat(lines.Select(l => l + "\n")));
            var sum = Encoding.ASCII.GetBytes("sha256 " + Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body)) + "\n");
            File.WriteAllBytes(Path.Combine(_dir.FullName, file), [.. body, .. sum]);
        }

        public void Dispose() => _dir.Delete(recursive: true);
    }

    private sealed class Quiet : ILog
    {
        public void Info(string line)
        {
        }

        public void Error(string line)
        {
        }
    }
}

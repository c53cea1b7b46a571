/*
 * Turns the command line into an output folder, path prefixes and a check flag, then hands them to
 * Generator. Run comes first because CheckStages decodes the stage pictures back from that folder.
 * The exit code is 0 on success, 1 for broken stage rules, 2 for bad arguments and 3 for missing
 * fonts.
 */
using System.Diagnostics;
using Tessera.AssetGen;
using Tessera.AssetGen.Art;

// Usage: Tessera.AssetGen [--out DIR] [--only PREFIX,PREFIX...] [--check]
// Draws every picture and synthesises every sound of the catalogue into DIR (default: the repo's content/).
string? outDir = null;
string[] only = [];
var check = false;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // Given last, without a value, the option fails this guard and ends in the usage message.
        case "--out" when i + 1 < args.Length:
            outDir = args[++i];
            break;
        case "--only" when i + 1 < args.Length:
            // "a, ,b" gives a and b; an empty list selects everything.
            only = args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            break;
        case "--check":
            check = true;
            break;
        default:
            Console.Error.WriteLine("usage: Tessera.AssetGen [--out DIR] [--only PREFIX,...] [--check]");
            return 2;
    }
}

outDir ??= Path.Combine(Generator.FindRepoRoot(AppContext.BaseDirectory), "content");
var watch = Stopwatch.StartNew();
try
{
    var report = Generator.Run(outDir, only);
    Console.WriteLine($"wrote {report.Pictures} pictures and {report.Sounds} sounds to {outDir} in {watch.Elapsed.TotalSeconds:F1} s");
    if (check)
    {
        var dull = Generator.CheckStages(outDir, only, Console.WriteLine);
        foreach (var line in dull) Console.WriteLine(line);
        if (dull.Count > 0) return 1;
    }
}
catch (FontsMissingException e)
{
    Console.Error.WriteLine(e.Message);
    return 3;
}
return 0;

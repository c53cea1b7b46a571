/*
 * Holds the benchmark's settings as an immutable record and fills it from name and value pairs.
 * Parse starts from the defaults and replaces the record with a changed copy for each pair, so a
 * repeated option keeps its last value. An unknown name or a malformed number throws.
 */
using System.Globalization;

namespace Tessera.Bench;

/// <summary>The benchmark's command line.</summary>
public sealed record BenchOptions
{
    /// <summary>
    /// The search of the disk runs whenever a new record is built, even if --program then replaces
    /// its result; copies made using "with" don't repeat it.
    /// </summary>
    public string Program { get; init; } = DefaultProgram();
    public int Runs { get; init; } = 5;
    public int Display { get; init; } = 99;
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string? Only { get; init; }

    /// <summary>A folder to keep each scenario's input script and records in, to replay one by hand.</summary>
    public string? Keep { get; init; }

    public static BenchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new BenchOptions();
        for (var i = 0; i + 1 < args.Count; i += 2)
        {
            var value = args[i + 1];
            // "--window 1920x1080" splits at the lowercase x into Width 1920 and Height 1080.
            // Paths are made absolute against the current directory.
            options = args[i] switch
            {
                "--program" => options with { Program = Path.GetFullPath(value) },
                "--runs" => options with { Runs = int.Parse(value, CultureInfo.InvariantCulture) },
                "--display" => options with { Display = int.Parse(value, CultureInfo.InvariantCulture) },
                "--window" => options with
                {
                    Width = int.Parse(value.Split('x')[0], CultureInfo.InvariantCulture),
                    Height = int.Parse(value.Split('x')[1], CultureInfo.InvariantCulture),
                },
                "--only" => options with { Only = value },
                "--keep" => options with { Keep = Path.GetFullPath(value) },
                _ => throw new ArgumentException($"unknown option {args[i]}"),
            };
        }
        return options;
    }

    // The Release build of the program beside this tool in the repository.
    private static string DefaultProgram()
    {
        // Climbs from the tool's own folder towards the root; the nearest ancestor holding the
        // build wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "src", "Tessera.Desktop", "bin", "Release", "net10.0", "tessera.dll");
            if (File.Exists(candidate)) return candidate;
        }
        return "tessera.dll";
    }
}

/*
 * Turns the argument words into one LaunchOptions. Parse splits each word into a name and an
 * optional value after '=', then either sets a switch or passes the value, taken from the next
 * word if need be, to WithValue, which checks its form and range. Rules between options are
 * checked after the last word, so their order does not matter. The first fault throws, and
 * DesktopRunner prints its message and ends with the usage exit code. No file is looked at here;
 * paths are only refused when blank.
 */
using System.Globalization;
using Tessera.Game.Jigsaw;

namespace Tessera.Desktop.CommandLine;

/// <summary>
/// Reads the command line. Options take their value as the next word or after '='
/// (<c>--seed 7</c> or <c>--seed=7</c>). Anything it cannot follow throws <see cref="UsageException"/>
/// with the one line the player sees.
/// </summary>
public static class OptionParser
{
    public const int MaxStage = 36;
    private const int MinWindowSide = 64;
    private const int MaxWindowSide = 16384;

    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        var options = new LaunchOptions();
        // An option given twice keeps its last value, since each pass copies the options so far:
        // --seed 1 --seed 2 gives 2. NextValue moves i past a word it takes as a value.
        for (var i = 0; i < args.Count; i++)
        {
            var (name, inlineValue) = Split(args[i]);
            // A bad word still throws when --help stands before it, because the loop reads on.
            options = name switch
            {
                "--help" or "-h" => NoValue(name, inlineValue, options with { ShowHelp = true }),
                "--stats" => NoValue(name, inlineValue, options with { Stats = true }),
                "--reset-records" => NoValue(name, inlineValue, options with { ResetRecords = true }),
                "--yes" => NoValue(name, inlineValue, options with { AssumeYes = true }),
                _ => WithValue(options, name, inlineValue ?? NextValue(args, ref i, name)),
            };
        }
        if (options.AssumeYes && !options.ResetRecords)
            throw new UsageException("tessera: --yes only goes with --reset-records");
        if (options.Pieces is not null && options.PicturePath is null)
            throw new UsageException("tessera: --pieces only goes with --picture");
        if (options.PicturePath is not null && options.Stage is not null)
            throw new UsageException("tessera: --picture and --stage each open a puzzle of their own; give one");
        return options;
    }

    /// <summary>
    /// The cut is at the first '=', so --data-dir=/a=b gives the value "/a=b". "--seed=" gives an
    /// empty value rather than null, so the next word is not taken for it. A word without the two
    /// dashes stays whole.
    /// </summary>
    private static (string Name, string? Value) Split(string arg)
    {
        if (!arg.StartsWith("--", StringComparison.Ordinal)) return (arg, null);
        var eq = arg.IndexOf('=', StringComparison.Ordinal);
        return eq < 0 ? (arg, null) : (arg[..eq], arg[(eq + 1)..]);
    }

    private static LaunchOptions NoValue(string name, string? inlineValue, LaunchOptions result) =>
        inlineValue is null ? result : throw new UsageException($"tessera: {name} takes no value, got '{inlineValue}'");

    /// <summary>
    /// The name is checked before the count, so an unknown last word is reported as unknown and not
    /// as lacking a value. The next word is taken whatever it starts with, which lets --seed -5
    /// work.
    /// </summary>
    private static string NextValue(IReadOnlyList<string> args, ref int i, string name)
    {
        if (!IsValueOption(name)) throw Unknown(name);
        if (i + 1 >= args.Count) throw new UsageException($"tessera: {name} expects {Expected(name)}");
        return args[++i];
    }

    /// <summary>
    /// Must list the same names as WithValue: one missing here would work as --name=value but be
    /// called unknown when its value is the next word.
    /// </summary>
    private static bool IsValueOption(string name) => name is "--window" or "--lang" or "--data-dir" or "--dpi"
        or "--seed" or "--stage" or "--frames" or "--screenshot" or "--content" or "--replay" or "--picture" or "--pieces";

    private static UsageException Unknown(string name) => name.StartsWith('-')
        ? new UsageException($"tessera: unknown option '{name}' (try --help)")
        : new UsageException($"tessera: unexpected argument '{name}' (try --help)");

    /// <summary>
    /// Both the missing-value and the bad-value messages use this; options not named here are
    /// described as taking a path.
    /// </summary>
    private static string Expected(string name) => name switch
    {
        "--window" => "WIDTHxHEIGHT",
        "--lang" => "auto, ja, ko or en",
        "--dpi" => "a positive number",
        "--seed" => "a whole number",
        "--stage" => $"a stage number from 1 to {MaxStage}",
        "--frames" => "a positive whole number",
        "--pieces" => $"a piece count from {GridChoice.MinPieces} to {GridChoice.MaxPieces}",
        _ => "PATH",
    };

    /// <summary>
    /// An unknown name gets as far as the last case only with an inline value, as in --foo=1;
    /// without one, NextValue has already thrown.
    /// </summary>
    private static LaunchOptions WithValue(LaunchOptions options, string name, string value) => name switch
    {
        "--window" => WithWindow(options, value),
        "--lang" => options with { Language = ParseLanguage(value) },
        "--data-dir" => options with { DataDirectory = ParsePath(name, value) },
        "--dpi" => options with { Dpi = ParseDpi(value) },
        "--seed" => options with { Seed = ParseInt(name, value, int.MinValue, int.MaxValue) },
        "--stage" => options with { Stage = ParseInt(name, value, 1, MaxStage) },
        "--frames" => options with { Frames = ParseInt(name, value, 1, int.MaxValue) },
        "--screenshot" => options with { ScreenshotPath = ParsePath(name, value) },
        "--content" => options with { ContentDirectory = ParsePath(name, value) },
        "--replay" => options with { ReplayPath = ParsePath(name, value) },
        "--picture" => options with { PicturePath = ParsePath(name, value) },
        "--pieces" => options with { Pieces = ParseInt(name, value, GridChoice.MinPieces, GridChoice.MaxPieces) },
        _ => throw Unknown(name),
    };

    private static LaunchOptions WithWindow(LaunchOptions options, string value)
    {
        // "540x960" gives two parts; "540" gives one and "1x2x3" three, and both are refused.
        var parts = value.Split('x', 'X');
        if (parts.Length != 2 || !TryParseInt(parts[0], out var w) || !TryParseInt(parts[1], out var h))
            throw Bad("--window", value);
        if (w < MinWindowSide || h < MinWindowSide || w > MaxWindowSide || h > MaxWindowSide)
            throw new UsageException($"tessera: --window sides must be {MinWindowSide} to {MaxWindowSide} pixels, got '{value}'");
        return options with { WindowWidth = w, WindowHeight = h };
    }

    private static LanguageChoice ParseLanguage(string value) => value.ToLowerInvariant() switch
    {
        "auto" => LanguageChoice.Auto,
        "ja" => LanguageChoice.Japanese,
        "ko" => LanguageChoice.Korean,
        "en" => LanguageChoice.English,
        _ => throw Bad("--lang", value),
    };

    private static string ParsePath(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw Bad(name, value) : value;

    private static float ParseDpi(string value)
    {
        // NaN and infinity can parse as floats, so they are ruled out by IsFinite. The invariant
        // culture keeps '.' as the decimal point in every locale.
        if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var dpi)
            || !float.IsFinite(dpi) || dpi <= 0f || dpi > 10000f)
            throw Bad("--dpi", value);
        return dpi;
    }

    private static int ParseInt(string name, string value, int min, int max)
    {
        if (!TryParseInt(value, out var n) || n < min || n > max) throw Bad(name, value);
        return n;
    }

    /// <summary>
    /// Accepts a leading sign but no spaces or separators; a number too big for an int returns
    /// false, so it is reported like any other bad value.
    /// </summary>
    private static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    private static UsageException Bad(string name, string value) =>
        new($"tessera: {name} expects {Expected(name)}, got '{value}'");
}

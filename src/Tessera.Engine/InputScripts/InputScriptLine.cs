/*
 * Turns the words of one script line into an InputEvent, and supplies the event names that
 * InputScript writes back out. InputScript.Parse drops blank and comment lines first, so Read may
 * take words[0] without a check. Read checks the frame, then the event word, then its values, and
 * the first fault ends the parse with an InputScriptFormatException. No state is kept between
 * lines: frame order rests on the earliest frame the caller passes in.
 */
using System.Globalization;
using System.Numerics;

namespace Tessera.Engine.InputScripts;

/// <summary>Reads one line of an input script, naming what is wrong with it by line number.</summary>
internal static class InputScriptLine
{
    /// <summary>
    /// The written word is the enum member's own name in lower case, so renaming a member changes
    /// saved scripts, and Kind must accept the same word for them to load again.
    /// </summary>
    public static string Name(InputEventKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>The event of a line split into words; <paramref name="earliest"/> is the frame it may not precede.</summary>
    public static InputEvent Read(int line, string[] words, long earliest)
    {
        var frame = Frame(line, words[0], earliest);
        if (words.Length < 2) throw new InputScriptFormatException(line, $"expected an event after frame {frame}");
        var kind = Kind(line, words[1]);
        var numbers = Numbers(line, kind, words);
        return kind switch
        {
            InputEventKind.Back or InputEventKind.End => new InputEvent(frame, kind),
            InputEventKind.Wheel => new InputEvent(frame, kind, new Vector2(numbers[0], numbers[1]), numbers[2]),
            _ => new InputEvent(frame, kind, new Vector2(numbers[0], numbers[1])),
        };
    }

    /// <summary>A word of the file as an error shows it: quoted, cut short and with control characters escaped, so a
    /// huge or hostile token cannot flood or drive the terminal.</summary>
    public static string Shown(string word)
    {
        const int Most = 32;
        var text = new System.Text.StringBuilder("'");
        foreach (var c in word.Length > Most ? word[..Most] : word)
        {
            if (char.IsControl(c) || char.IsSurrogate(c) || char.GetUnicodeCategory(c) == UnicodeCategory.Format || c is '\\' or '\'') text.Append(CultureInfo.InvariantCulture, $"\\u{(int)c:x4}");
            else text.Append(c);
        }
        text.Append('\'');
        if (word.Length > Most) text.Append(CultureInfo.InvariantCulture, $" (cut, {word.Length} characters)");
        return text.ToString();
    }

    private static long Frame(int line, string word, long earliest)
    {
        // NumberStyles.None takes digits only, so "+5", "-1" and "1.5" fail here, as does a number
        // too large for a long.
        if (!long.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out var frame) || frame < 1)
            throw new InputScriptFormatException(line, $"frame {Shown(word)} is not a whole number from 1 up");
        // An equal frame passes, so several events can share one frame.
        if (frame < earliest)
            throw new InputScriptFormatException(line, $"frame {frame} comes before frame {earliest} of an earlier line");
        return frame;
    }

    /// <summary>
    /// The match is case-sensitive: "Down" is refused.
    /// </summary>
    private static InputEventKind Kind(int line, string word) => word switch
    {
        "down" => InputEventKind.Down,
        "move" => InputEventKind.Move,
        "up" => InputEventKind.Up,
        "back" => InputEventKind.Back,
        "wheel" => InputEventKind.Wheel,
        "end" => InputEventKind.End,
        _ => throw new InputScriptFormatException(line, $"unknown event {Shown(word)} (down, move, up, back, wheel or end)"),
    };

    private static float[] Numbers(int line, InputEventKind kind, string[] words)
    {
        // These names set both the count and the order of the values, which Read then picks by
        // index.
        var expected = kind switch
        {
            InputEventKind.Back or InputEventKind.End => [],
            InputEventKind.Wheel => new[] { "x", "y", "notches" },
            _ => ["x", "y"],
        };
        // The first two words are the frame and the event. "5 wheel 10 20" leaves two values for
        // three names: "'wheel' takes x, y and notches, got 2 value(s)".
        if (words.Length - 2 != expected.Length)
        {
            var wanted = expected.Length == 0 ? "nothing" : string.Join(", ", expected[..^1]) + " and " + expected[^1];
            throw new InputScriptFormatException(line, $"{Shown(words[1])} takes {wanted}, got {words.Length - 2} value(s)");
        }
        var numbers = new float[expected.Length];
        for (var i = 0; i < numbers.Length; i++) numbers[i] = Number(line, expected[i], words[i + 2]);
        return numbers;
    }

    private static float Number(int line, string name, string word)
    {
        // "NaN" and "Infinity" parse as floats, so IsFinite has to turn them away.
        if (!float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new InputScriptFormatException(line, $"{name} {Shown(word)} is not a number");
        return value;
    }
}

/*
 * Splits an Exec value into the arguments a program would receive, so that tests can compare them
 * with what was meant. `Arguments` undoes the string escapes over the whole value, then walks the
 * result with one index that `Quoted` and `Plain` move past each argument. Text that breaks the
 * quoting rules throws a `FormatException` instead of being guessed at.
 */
using System.Text;

namespace Tessera.Desktop.Tests.Install;

/// <summary>
/// Reads an Exec value of a desktop entry the way a launcher does: the file's string escapes first, then
/// the arguments, double-quoted ones with their backslash escapes, and %% as a plain %.
/// </summary>
public static class DesktopExec
{
    /// <summary>
    /// An empty value, or one of spaces only, gives an empty list.
    /// </summary>
    public static IReadOnlyList<string> Arguments(string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var text = Unescape(value);
        var arguments = new List<string>();
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == ' ') { i++; continue; }
            arguments.Add(text[i] == '"' ? Quoted(text, ref i) : Plain(text, ref i));
        }
        return arguments;
    }

    /// <summary>
    /// Has to run before the split, because a backslash inside quotes is escaped twice: four in the
    /// file become two here and one in `Quoted`.
    /// </summary>
    private static string Unescape(string value)
    {
        var s = new StringBuilder();
        for (var i = 0; i < value.Length; i++)
        {
            // A lone backslash at the very end has nothing to escape and is kept.
            if (value[i] != '\\' || i + 1 == value.Length) { s.Append(value[i]); continue; }
            s.Append(value[++i] switch { 's' => ' ', 'n' => '\n', 't' => '\t', 'r' => '\r', '\\' => '\\', var c => throw new FormatException($"\\{c} is no string escape") });
        }
        return s.ToString();
    }

    private static string Quoted(string text, ref int i)
    {
        var s = new StringBuilder();
        // Starts past the opening quote and has no end condition; the loop is left by the closing
        // quote or by an exception.
        for (i++; ; i++)
        {
            if (i == text.Length) throw new FormatException("an unclosed quote");
            var c = text[i];
            // Steps past the closing quote so that `Arguments` goes on behind it.
            if (c == '"') { i++; return Percent(s.ToString()); }
            if (c == '\\')
            {
                var next = text[++i];
                if (next is not ('"' or '`' or '$' or '\\')) throw new FormatException($"\\{next} inside quotes");
                s.Append(next);
            }
            else if (c is '`' or '$') throw new FormatException($"an unescaped {c} inside quotes");
            else s.Append(c);
        }
    }

    /// <summary>
    /// Stops at the space without consuming it; `Arguments` skips it.
    /// </summary>
    private static string Plain(string text, ref int i)
    {
        var start = i;
        while (i < text.Length && text[i] != ' ')
        {
            if ("\"'\\><~|&;$*?#()`".Contains(text[i], StringComparison.Ordinal)) throw new FormatException($"a reserved {text[i]} outside quotes");
            i++;
        }
        return Percent(text[start..i]);
    }

    private static string Percent(string argument)
    {
        // Pairs are removed first, so any % left over is a field code: `100%%` passes and becomes
        // `100%`, while `%f` throws.
        if (argument.Replace("%%", "", StringComparison.Ordinal).Contains('%', StringComparison.Ordinal)) throw new FormatException("a field code in the program's path");
        return argument.Replace("%%", "%", StringComparison.Ordinal);
    }
}

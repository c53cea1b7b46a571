using System.Globalization;

namespace Tessera.Desktop.CommandLine;

/// <summary>
/// Keeps a malformed locale variable from stopping the program. The runtime reads them itself: an odd
/// <c>LANG</c> makes its culture look-up fail and then recurse while it builds the error message, which
/// ends the process, and <c>LANG=.</c> breaks the terminal's encoding before anything is printed. So,
/// before anything else runs, malformed values are dropped from what the runtime sees and the cultures
/// are pinned to the invariant one; a valid locale is left exactly as it is.
/// </summary>
public static class LocaleGuard
{
    public static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LC_CTYPE", "LANG"];

    /// <summary>Applies the guard to the process; returns the variables that were dropped.</summary>
    public static IReadOnlyList<string> Apply()
    {
        var dropped = Malformed(Environment.GetEnvironmentVariable);
        if (dropped.Count == 0) return dropped;
        foreach (var name in dropped) Environment.SetEnvironmentVariable(name, null);
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
        return dropped;
    }

    /// <summary>The locale variables that are set, not empty, and not a locale name.</summary>
    public static IReadOnlyList<string> Malformed(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        return [.. Variables.Where(name => environment(name) is { Length: > 0 } value && !LocaleName.IsValid(value))];
    }
}

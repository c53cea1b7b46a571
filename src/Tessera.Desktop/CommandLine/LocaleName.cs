using System.Text.RegularExpressions;

namespace Tessera.Desktop.CommandLine;

/// <summary>
/// Whether a locale variable holds a name a C library could know: <c>C</c>, <c>POSIX</c>, or
/// language[_territory][.codeset][@modifier]. Anything else (<c>UTF-8</c>, <c>en US</c>, <c>*</c>)
/// is treated as if the variable were not set.
/// </summary>
public static partial class LocaleName
{
    public static bool IsValid(string? value) => value is not null && Pattern().IsMatch(value);

    [GeneratedRegex(@"^(C|POSIX|[A-Za-z]{2,8}(_[A-Za-z0-9]{2,3})?)(\.[A-Za-z0-9_-]{1,32})?(@[A-Za-z0-9_-]{1,32})?$", RegexOptions.CultureInvariant)]
    private static partial Regex Pattern();
}

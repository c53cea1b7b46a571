namespace Tessera.Desktop.Platform;

/// <summary>Which addresses the game may hand to the desktop: web pages and store pages, nothing that runs.</summary>
public static class LinkPolicy
{
    private static readonly string[] AllowedSchemes = ["http", "https", "market"];

    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Trim() != url) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        if (!AllowedSchemes.Contains(uri.Scheme, StringComparer.OrdinalIgnoreCase)) return false;
        // A web address without a host ("https:foo") would reach the handler as a file name.
        return uri.Scheme.Equals("market", StringComparison.OrdinalIgnoreCase) || !string.IsNullOrEmpty(uri.Host);
    }
}

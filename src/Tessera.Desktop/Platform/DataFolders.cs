/*
 * Builds the data path from variables read through the caller's lookup, creating nothing on disk.
 */
namespace Tessera.Desktop.Platform;

/// <summary>The per-user folder where Tessera keeps its data: $XDG_DATA_HOME/tessera, else ~/.local/share/tessera.</summary>
public static class DataFolders
{
    public static string PerUser(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        var xdg = environment("XDG_DATA_HOME");
        // A relative value such as "data" counts as unset, since it would shift with the working
        // directory.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, "tessera");
        var home = environment("HOME");
        // Reached when HOME is unset or empty.
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", "tessera");
    }
}

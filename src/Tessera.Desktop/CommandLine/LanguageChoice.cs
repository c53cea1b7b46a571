namespace Tessera.Desktop.CommandLine;

/// <summary>Which language's pictures the player gets.</summary>
public enum LanguageChoice
{
    /// <summary>Follow the system language: Korean for a Korean locale, Japanese for every other.</summary>
    Auto,
    Japanese,
    Korean,
}

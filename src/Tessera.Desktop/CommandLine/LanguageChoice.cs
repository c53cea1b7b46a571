namespace Tessera.Desktop.CommandLine;

/// <summary>Which language's pictures the player gets.</summary>
public enum LanguageChoice
{
    /// <summary>Follow the system language: Korean for a Korean locale, Japanese for a Japanese one, else English.</summary>
    Auto,
    Japanese,
    Korean,
    English,
}

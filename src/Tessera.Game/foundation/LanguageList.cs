namespace Tessera.Game.Foundation;

/// <summary>
/// A controller's per-language pictures, indexed by language number. Each language's record is made the first
/// time it is asked for: a scene shows one language only, so the pictures of the others are never loaded.
/// </summary>
public sealed class LanguageList<T>(Func<int, T> build) where T : class
{
    private readonly T?[] built = new T?[ContentCatalog.LanguageFolders.Length];

    public int Count => built.Length;

    public T this[int language] => built[language] ??= build(language);

    /// <summary>Whether the language's pictures have been asked for, and so loaded.</summary>
    public bool Holds(int language) => built[language] is not null;
}

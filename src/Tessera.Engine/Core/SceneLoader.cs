namespace Tessera.Engine.Core;

/// <summary>
/// Scenes by name. A load asked for during a frame happens after that frame ends, so whatever the caller
/// sets right after asking (class-level fields, say) is what the new scene's steps see.
/// </summary>
public sealed class SceneLoader
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public string? PendingScene { get; private set; }

    public void Register(string name, Action<Scene> build) => _builders[name] = build;

    /// <summary>Asks for the scene to replace the current one at the end of this frame.</summary>
    public void LoadScene(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene is named '{name}'.", nameof(name));
        PendingScene = name;
    }

    internal Action<Scene> BuilderOf(string name) => _builders[name];

    internal string? TakePending()
    {
        var name = PendingScene;
        PendingScene = null;
        return name;
    }
}

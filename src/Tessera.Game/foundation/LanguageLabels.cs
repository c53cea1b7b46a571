
namespace Tessera.Game.Foundation;

/// <summary>
/// The lettered pictures a scene shows outside its controller's per-language lists: badges, panels and banners.
/// The scene is built with the Japanese ones and registers how to show each in another language; the controller
/// applies them once it knows the player's language. Pictures are loaded only for the language chosen.
/// </summary>
public sealed class LanguageLabels
{
    private readonly List<Action<string>> swaps = [];

    /// <summary>Registers a swap that receives the folder of the chosen language.</summary>
    public void Add(Action<string> swap) => swaps.Add(swap);

    /// <summary>Registers an image that shows the picture at <paramref name="path"/> of the chosen language.</summary>
    public void Add(SceneObject target, Func<string, string> path, ContentLibrary resources) =>
        swaps.Add(folder => target.RequireComponent<Image>().Picture = resources.LoadPicture(path(folder)));

    public void Show(int language)
    {
        if (language == Languages.JAPANESE) return;
        var folder = Languages.Folder(language);
        foreach (var swap in swaps) swap(folder);
    }
}

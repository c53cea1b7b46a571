using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// The picture page's ways to take added folders off its list: on the choice panel of a picture from an added
/// folder, that folder; on an Added tab that shows no picture at all, every added folder (all empty, or not
/// there now); on the tile of one that shows none beside others that do, that folder. Either asks first in a dialog, its focus on "No" when the keys opened it. The folders and their
/// files stay where they are on the disk.
/// </summary>
public sealed class FolderRemoval
{
    public SceneObject Button = null!;
    public SceneObject EmptyButton = null!;
    public SceneObject Dialog = null!;
    public SceneObject DialogImage = null!;
    public SceneObject Cancel = null!;
    public Picture AskOne = null!;
    public Picture AskAll = null!;
    public Picture AskEmptyOne = null!;

    private IReadOnlyList<string> offered = [];
    private IReadOnlyList<string> showingNothing = [];
    private SceneObject? opener;

    /// <summary>The folders the open dialog asks about (or the panel's button offers).</summary>
    public IReadOnlyList<string> Folders { get; private set; } = [];

    public bool Asking => Dialog.ActiveSelf;

    /// <summary>The panel opened on a picture: its button shows only for one from an added folder.</summary>
    public void Offer(PageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        offered = item.AddedFolder is { } folder ? [folder] : [];
        Button.SetActive(offered.Count > 0);
        Dialog.SetActive(false);
    }

    /// <summary>The tab listed: the page's button shows when added folders show no picture at all.</summary>
    public void OfferShowingNothing(IReadOnlyList<string> folders)
    {
        ArgumentNullException.ThrowIfNull(folders);
        showingNothing = folders;
        EmptyButton.SetActive(folders.Count > 0);
    }

    public void Ask(KeyboardFocus? focus) => AskAbout(offered, Button, AskOne, focus);

    public void AskShowingNothing(KeyboardFocus? focus) => AskAbout(showingNothing, EmptyButton, AskAll, focus);

    /// <summary>The tile of an added folder that shows no picture: asks about that folder alone.</summary>
    public void AskAboutEmpty(string folder, SceneObject tile, KeyboardFocus? focus) => AskAbout([folder], tile, AskEmptyOne, focus);

    private void AskAbout(IReadOnlyList<string> folders, SceneObject button, Picture question, KeyboardFocus? focus)
    {
        if (folders.Count == 0) return;
        Folders = folders;
        opener = button;
        DialogImage.RequireComponent<Image>().Picture = question;
        Dialog.SetActive(true);
        if (focus?.KeyboardMode == true) focus.Start(Cancel);
    }

    /// <summary>Closes the dialog; the keys' focus goes back to the button that opened it.</summary>
    public void Close(KeyboardFocus? focus)
    {
        Dialog.SetActive(false);
        if (focus?.KeyboardMode == true && opener is { ActiveInHierarchy: true } button) focus.Start(button);
    }
}

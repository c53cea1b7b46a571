using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// The choice panel's way to take a picture's added folder off the page's list: a button shown for pictures
/// of added folders, then a dialog that asks first, its focus on "No" when the keys opened it. The folder and
/// its files stay where they are on the disk.
/// </summary>
public sealed class FolderRemoval
{
    public SceneObject Button = null!;
    public SceneObject Dialog = null!;
    public SceneObject Cancel = null!;

    /// <summary>The added folder of the picture chosen, or null.</summary>
    public string? Folder { get; private set; }

    public bool Asking => Dialog.ActiveSelf;

    /// <summary>The panel opened on a picture: the button shows only for one from an added folder.</summary>
    public void Offer(PageItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        Folder = item.AddedFolder;
        Button.SetActive(Folder is not null);
        Dialog.SetActive(false);
    }

    public void Ask(KeyboardFocus? focus)
    {
        if (Folder is null) return;
        Dialog.SetActive(true);
        if (focus?.KeyboardMode == true) focus.Start(Cancel);
    }

    /// <summary>Closes the dialog; the keys' focus goes back to the button that opened it.</summary>
    public void Close(KeyboardFocus? focus)
    {
        Dialog.SetActive(false);
        if (focus?.KeyboardMode == true && Button.ActiveInHierarchy) focus.Start(Button);
    }
}

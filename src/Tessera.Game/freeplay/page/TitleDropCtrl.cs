namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// On the title page, a picture or folder dropped onto the window opens the picture page, which takes the
/// drop as if it had been made there: a picture starts a puzzle at its suggested count, a folder is added.
/// </summary>
public sealed class TitleDropCtrl : Component
{
    /// <summary>A drop heard on the title page, waiting for the picture page to take it.</summary>
    public static string? PendingDrop;

    public static void ResetClassFields() => PendingDrop = null;

    public override void Update()
    {
        if (Application.DroppedFile is not { } path) return;
        PendingDrop = path;
        Scenes.LoadScene(FreePlayPageScene.Name);
    }
}

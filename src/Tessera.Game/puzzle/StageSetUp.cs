using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// What a stage is given when its scene is made: the stage picture, the pictures of the player's
/// language, the stage's logo, the pieces painted with the picture, and the shuffled tray. It fills the
/// controller's fields, which keep their names.
/// </summary>
public sealed class StageSetUp(PuzzleCtrl c)
{
    private ContentLibrary Resources => c.Engine.Resources;

    private static int Stage => PuzzleCtrl.StageLevel;

    public void Run()
    {
        LoadStagePicture();
        ChooseLanguage();
        LoadLogo();
        c.PieceMaterial.MainPicture = c.PuzzleImage;
        c.LogoMaterial.MainPicture = c.LogoImage;
        c.CenterMaterial.MainPicture = c.LogoImage;
        CollectPieces();
        ShuffleTray();
    }

    private void LoadStagePicture()
    {
        c.PuzzleImage = Resources.LoadPicture(ContentCatalog.StagePicture(Stage));
        Show(c.ClearOBJ, Resources.LoadPicture(ContentCatalog.StagePicture(Stage)));
    }

    // The scene is built with the Japanese pictures; a Korean or English device swaps in its own.
    private void ChooseLanguage()
    {
        c.LANGUAGE = Languages.FromSystem(c.Engine.Screen.Language);
        if (c.LANGUAGE == PuzzleCtrl.JAPANESE) return;
        var chosen = c.language[c.LANGUAGE];
        Show(c.StartOBJ, chosen.StartIMG);
        Show(c.ExitDialog.GetChild(1), chosen.ExitDialogIMG[0]);
        Show(c.MenuOBJ.GetChild(2), chosen.MenuDialogIMG[1]);
        Show(c.MenuOBJ.GetChild(3), chosen.MenuDialogIMG[2]);
        Show(c.ResultOBJ.GetChild(5), chosen.ResultIMG[0]);
        Show(c.ResultOBJ.GetChild(6), chosen.ResultIMG[1]);
        Show(c.ResultOBJ.GetChild(7), chosen.ResultIMG[2]);
        c.Labels.Show(c.LANGUAGE);
    }

    private void LoadLogo()
    {
        var path = c.StageLogoInfo[Stage] switch
        {
            0 => ContentCatalog.LogoNone,
            1 => ContentCatalog.Logo(Languages.Folder(c.LANGUAGE), 1),
            2 => ContentCatalog.Logo(Languages.Folder(c.LANGUAGE), 2),
            _ => null,
        };
        if (path is null) return;
        c.LogoImage = Resources.LoadPicture(path);
        Show(c.LogoOBJ, Resources.LoadPicture(path));
    }

    private void CollectPieces()
    {
        for (var i = 1; i <= PuzzleCtrl.MAXPIECE; i++)
        {
            c.DataOBJ[i] = c.ContentOBJ.GetChild(i - 1);
            c.DataOBJ[i].RequireComponent<PieceData>().PieceImage(c.PieceMaterial);
        }
    }

    // Each piece moves once, in id order; 36, one past the last place, puts it last.
    private void ShuffleTray()
    {
        for (var i = 1; i <= PuzzleCtrl.MAXPIECE; i++) c.DataOBJ[i].SetSiblingIndex(c.Engine.Random.Range(0, PuzzleCtrl.MAXPIECE + 1));
    }

    private static void Show(SceneObject target, Picture picture) => target.RequireComponent<Image>().Picture = picture;
}

using Tessera.Game.Foundation;

namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    /// <summary>The pictures of one language in the title scene. <c>logoIMG</c> is indexed by logo variant.</summary>
    public sealed record LanguageStatus(
        string languagename,
        Picture aboutimage,
        Picture howtoimage,
        Picture CopyRightImage,
        Picture HomeBackImage,
        Picture[] logoIMG,
        Picture[] titleIMG,
        Picture[] MenuDialogIMG,
        Picture[] StoreDialogIMG,
        Picture[] ExitDialogIMG);

    // The scene is built with the Japanese pictures; a Korean or English device swaps in its own.
    private void ChooseLanguage()
    {
        LANGUAGE = Languages.FromSystem(Screen.Language);
        if (LANGUAGE == JAPANESE) return;
        var chosen = language[LANGUAGE];
        var titleButtons = UITitle.GetChild(1);
        for (var k = 0; k < 3; k++) ShowPicture(titleButtons.GetChild(k), chosen.titleIMG[k]);
        ShowPicture(UIAbout.GetChild(0), chosen.aboutimage);
        ShowPicture(UIHowto.GetChild(0), chosen.howtoimage);
        ShowPicture(CtrlOBJ.GetChild(0), chosen.HomeBackImage);
        ShowPicture(AlbumOBJ.GetChild(3), chosen.CopyRightImage);
        for (var k = 0; k < 3; k++) ShowPicture(MenuOBJ.GetChild(2 + k), chosen.MenuDialogIMG[k]);
        ShowPicture(StoreDialog.GetChild(1), chosen.StoreDialogIMG[0]);
        ShowPicture(ExitDialog.GetChild(1), chosen.ExitDialogIMG[0]);
        Labels.Show(LANGUAGE);
    }
}

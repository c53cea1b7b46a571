using Tessera.Engine;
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

    // The scene is built with the Japanese pictures; a Korean device swaps in its own.
    private void ChooseLanguage()
    {
        LANGUAGE = Languages.FromSystem(Screen.Language);
        if (LANGUAGE != KOREAN) return;
        var korean = language[KOREAN];
        var titleButtons = UITitle.GetChild(1);
        for (var k = 0; k < 3; k++) ShowPicture(titleButtons.GetChild(k), korean.titleIMG[k]);
        ShowPicture(UIAbout.GetChild(0), korean.aboutimage);
        ShowPicture(UIHowto.GetChild(0), korean.howtoimage);
        ShowPicture(CtrlOBJ.GetChild(0), korean.HomeBackImage);
        ShowPicture(AlbumOBJ.GetChild(3), korean.CopyRightImage);
        for (var k = 0; k < 3; k++) ShowPicture(MenuOBJ.GetChild(2 + k), korean.MenuDialogIMG[k]);
        ShowPicture(StoreDialog.GetChild(1), korean.StoreDialogIMG[0]);
        ShowPicture(ExitDialog.GetChild(1), korean.ExitDialogIMG[0]);
    }
}

using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Title;

public sealed partial class TitleCtrl
{
    private static readonly Color Usable = new(1f, 1f, 1f, 1f);
    private static readonly Color Unusable = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>Thumbnails and logos of the 36 stage buttons, as the records stand when the scene loads.</summary>
    public void StageImageSelect()
    {
        for (var i = 1; i <= MAXSTAGE; i++)
        {
            var button = StageOBJ.GetChild(i - 1);
            ShowPicture(button.GetChild(2), language[LANGUAGE].logoIMG[StageLogoInfo[i]]);
            ShowPicture(button.GetChild(1), PreviewOf(i, IsCleared(i)));
        }
    }

    /// <summary>Puts the select page back on stage 1 and draws the promoted app anew.</summary>
    public void StageSelectSetting()
    {
        SelectID = 1;
        ClassData!.DataLoad(1);
        frame!.Color = StageColorOf(1);
        SetUsable(PlayButton, true);
        PuzzleCtrl.StageLevel = 1;
        var cleared = IsCleared(1);
        ShowPicture(SamneOldImage, PreviewOf(1, cleared));
        SetUsable(ViewButton, cleared);
        ClearImage.SetActive(cleared);
        SamneNewImage.SetAsFirstSibling();
        SamneOldImage.RequireComponent<Image>().Color = Usable;
        SamneFlag = false;
        StoreNumber = Random.Range(0, 3);
        ShowPicture(StoreOBJ, StoreImage[StoreNumber]);
        MarkSelectedStage();
    }

    /// <summary>Selects a stage: the preview behind gets its picture, and the cross-fade starts.</summary>
    public void Button_Select_Stage(int StageNumber)
    {
        if (FlagSelect || StageNumber == SelectID) return;
        ClassSound!.Tap();
        ColorTime = Time.Now;
        ColorRect = 0f;
        var cleared = IsCleared(StageNumber);
        ShowPicture(SamneFlag ? SamneOldImage : SamneNewImage, PreviewOf(StageNumber, cleared));
        ClearImage.SetActive(cleared);
        SamneAlfa = (SamneFlag ? SamneNewImage : SamneOldImage).RequireComponent<Image>();
        ClassData!.DataLoad(StageNumber);
        BeforeColor = StageColorOf(SelectID);
        SelectID = StageNumber;
        MarkSelectedStage();
        AfterColor = StageColorOf(StageNumber);
        StageID = StageNumber;
        FlagSelect = true;
    }

    /// <summary>One frame of the selection change: the status colour moves over and the old preview fades out.</summary>
    private void SelectionCrossFade()
    {
        SetUsable(PlayButton, true);
        PuzzleCtrl.StageLevel = StageID;
        SetUsable(ViewButton, IsCleared(StageID));
        if (ColorRect < 1f) Interpolate();
        else FinishCrossFade();
    }

    private void Interpolate()
    {
        ColorRect = 2f * (Time.Now - ColorTime);
        StageColor = new Color(
            BeforeColor.r - ColorRect * (BeforeColor.r - AfterColor.r),
            BeforeColor.g - ColorRect * (BeforeColor.g - AfterColor.g),
            BeforeColor.b - ColorRect * (BeforeColor.b - AfterColor.b),
            1f);
        frame!.Color = StageColor;
        SamneAlfa!.Color = SamneAlfa.Color.WithAlpha(1f - ColorRect);
    }

    // The faded preview goes beneath and is made opaque again, so the new picture is now the one in front.
    private void FinishCrossFade()
    {
        StageColor = AfterColor.WithAlpha(1f);
        frame!.Color = StageColor;
        SamneAlfa!.Color = SamneAlfa.Color.WithAlpha(0f);
        var faded = SamneFlag ? SamneNewImage : SamneOldImage;
        faded.SetAsFirstSibling();
        faded.RequireComponent<Image>().Color = Usable;
        SamneFlag = !SamneFlag;
        FlagSelect = false;
    }

    /// <summary>The play button: fades to black and opens the selected stage; input stays off until then.</summary>
    public void Button_Select_Start()
    {
        if (FlagSelect) return;
        Fade_Setting(TitleStates.StartStage);
        // Cut during the fade-out, so the stage opens without waiting for it.
        PieceMeshes.Prepare(PuzzleCtrl.StageLevel);
        StartRoutine(ClassSound!.BgmFeadOut(15));
        EventSystem.SetActive(false);
    }

    /// <summary>The view button: the selected stage's finished picture with its logo.</summary>
    public void Button_Select_Album_Open()
    {
        if (FlagSelect) return;
        ClassSound!.Tap();
        ShowPicture(AlbumOBJ.GetChild(1), Resources.LoadPicture(ContentCatalog.StagePicture(SelectID)));
        ShowPicture(AlbumOBJ.GetChild(2), language[LANGUAGE].logoIMG[StageLogoInfo[SelectID]]);
        AlbumOBJ.SetActive(true);
    }

    public void Button_Select_Album_Close()
    {
        ClassSound!.Tap();
        AlbumOBJ.SetActive(false);
    }

    /// <summary>The control bar's menu button opens the pop-up menu, or closes it again.</summary>
    public void Button_Select_Menu()
    {
        ClassSound!.Tap();
        MenuOBJ.SetActive(!MenuOBJ.ActiveSelf);
    }

    private bool IsCleared(int stage) => Settings.GetInt(StageRecords.ClearKey(stage), 0) == 1;

    // A stage not yet cleared shows its own teaser picture instead of the answer.
    private Picture PreviewOf(int stage, bool cleared) =>
        Resources.LoadPicture(cleared ? ContentCatalog.StagePicture(stage) : ContentCatalog.StageNotClearPicture(stage));

    private Color StageColorOf(int stage)
    {
        var row = StageColorInfo[stage];
        return new Color(ColorData[row, 0], ColorData[row, 1], ColorData[row, 2], 1f);
    }

    private void SetUsable(SceneObject control, bool usable)
    {
        control.RequireComponent<Button>().Interactable = usable;
        ButtonColor = control.RequireComponent<Image>();
        ButtonColor.Color = usable ? Usable : Unusable;
    }
}

using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Title;

/// <summary>
/// The controller of the title scene "Title": the title page, the how-to and about pages, the control bar
/// and its pop-up menu, the stage-select screen, the album, the store and exit dialogs. Buttons pick the
/// next page and start a fade; <see cref="TitleFadeCtrl"/> swaps the pages behind the black.
/// </summary>
public sealed partial class TitleCtrl : SceneCtrl<TitleCtrl>
{
    // Scene references, set by the scene builder and never assigned by code.
    public SceneObject UICanvas = null!;
    public SceneObject UITitle = null!;
    public SceneObject UISelect = null!;
    public SceneObject UIAbout = null!;
    public SceneObject UIHowto = null!;
    public SceneObject SoundOBJ = null!;
    public SceneObject CtrlOBJ = null!;
    public SceneObject MenuOBJ = null!;
    public SceneObject AlbumOBJ = null!;
    public SceneObject FadeOBJ = null!;
    public SceneObject AdMobOBJ = null!;
    public SceneObject StoreDialog = null!;
    public SceneObject ExitDialog = null!;
    public SceneObject EventSystem = null!;
    public SceneObject backpanel = null!;
    public SceneObject SamneOldImage = null!;
    public SceneObject SamneNewImage = null!;
    public SceneObject StatusColorImage = null!;
    public SceneObject ClearImage = null!;
    public SceneObject PlayButton = null!;
    public SceneObject ViewButton = null!;
    public SceneObject StageOBJ = null!;
    public ScrollView StageScroll = null!;
    public Image? ButtonColor;
    public bool SamneFlag;
    public SceneObject StoreOBJ = null!;
    public Picture[] StoreImage = [];
    public LanguageLabels Labels = new();
    public int StoreNumber;
    public LanguageList<LanguageStatus> language = new(_ => throw new InvalidOperationException("the scene set up no pictures per language"));
    public int LANGUAGE;
    private static readonly int JAPANESE = Languages.JAPANESE;
    private static readonly int KOREAN = Languages.KOREAN;
    private static readonly int ENGLISH = Languages.ENGLISH;
    public StageData? ClassData;
    public Admob? ClassAdmob;

    // Class-level state: it outlives scene loads, and the puzzle scene writes UI_Scene and FadeTime.
    public static int UI_Scene;
    public static int StageID;
    public static int SelectID;
    public static float FadeTime;
    public static float ColorTime;
    public static bool FlagSelect;
    public static bool FadeFlag;

    public Image? frame;
    public Image? SamneAlfa;
    public float ColorRect;
    public Color StageColor;
    public Color BeforeColor;
    public Color AfterColor;
    public float[,] ColorData = StageTables.NewColorData();
    public int[] StageColorInfo = StageTables.NewStageColorInfo();
    public int[] StageLogoInfo = StageTables.NewStageLogoInfo();
    private static readonly int MAXSTAGE = StageTables.MAXSTAGE;

    public float RATIO;

    public bool Debug_Admob_Flag = true;

    /// <summary>Puts the class-level fields back to the values a new process starts with.</summary>
    public static void ResetClassFields()
    {
        UI_Scene = TitleStates.TitlePage;
        StageID = 0;
        SelectID = 0;
        FadeTime = 0f;
        ColorTime = 0f;
        FlagSelect = false;
        FadeFlag = false;
        ReopenSettings = false;
        ResetLayoutFields();
    }

    /// <summary>Companions, the digit table and the language's pictures.</summary>
    public override void Awake()
    {
        ReadLayoutConstants();
        ClassSound = SoundOBJ.RequireComponent<SoundCtrl>();
        ClassData = Owner.RequireComponent<StageData>();
        if (Debug_Admob_Flag) ClassAdmob = AdMobOBJ.RequireComponent<Admob>();
        frame = StatusColorImage.RequireComponent<Image>();
        ClassData.Load();
        ChooseLanguage();
    }

    /// <summary>Before the first frame: pictures, the select page on stage 1, the fade clock, the bars and the music.</summary>
    public override void Start()
    {
        Application.CollectMemory();
        Time.VSyncCount = 0;
        Time.TargetFrameRate = 60;
        TitleImageSelect();
        StageImageSelect();
        StageSelectSetting();
        FadeTime = Time.Now;
        FadeFlag = true;
        Black_Bar();
        if (UI_Scene == TitleStates.SelectFromTitle) OpenOnSelect();
        else OpenOnTitle();
        if (ReopenSettings) ReopenSettingsPage();
        Application.CollectMemory();
    }

    // Back from the puzzle's gallery button: straight onto the select page, which shows no banner.
    private void OpenOnSelect()
    {
        StageSelectSetting();
        UITitle.SetActive(false);
        CtrlOBJ.SetActive(true);
        StageScroll.HorizontalNormalizedPosition = 0f;
        ClassSound!.Select();
        ClassSound.Play();
        StartRoutine(ClassSound.BgmFeadIn(30));
    }

    private void OpenOnTitle()
    {
        UISelect.SetActive(false);
        ClassSound!.Title();
        ClassSound.Play();
        StartRoutine(ClassSound.BgmFeadIn(30));
        if (Debug_Admob_Flag) ClassAdmob?.StartBanner(BB_SIZE);
    }

    /// <summary>Lays the letterbox bars into the margins and sets how many reference pixels a screen pixel spans.</summary>
    public void Black_Bar()
    {
        var result = LayBars(UICanvas, backpanel);
        RATIO = result.RATIO;
    }

    /// <summary>The controller step: the selection cross-fade, then the Back key; nothing while input is off.</summary>
    public override void Update()
    {
        if (!EventSystem.ActiveSelf) return;
        if (UISelect.ActiveSelf && FlagSelect) SelectionCrossFade();
        ApplicationEnd();
    }

    /// <summary>Starts a fade towards the page of state <paramref name="num"/>.</summary>
    public void Fade_Setting(int num)
    {
        ClassSound!.Tap();
        UI_Scene = num;
        FadeTime = Time.Now;
        FadeFlag = true;
        FadeOBJ.SetActive(true);
        foreach (var page in PagesOpenedBy(num)) Engine.Ready(page);
    }

    // The pages the fade towards a state switches on at full black.
    private SceneObject[] PagesOpenedBy(int state) => state switch
    {
        TitleStates.SelectFromTitle or TitleStates.SelectFromMenu => [UISelect, CtrlOBJ],
        TitleStates.BackToTitle => [UITitle],
        TitleStates.HowtoFromTitle or TitleStates.HowtoFromMenu => [UIHowto, CtrlOBJ],
        TitleStates.AboutFromTitle or TitleStates.AboutFromMenu => [UIAbout, CtrlOBJ],
        _ => [],
    };

    public void Button_Title_Start()
    {
        StageSelectSetting();
        Fade_Setting(TitleStates.SelectFromTitle);
        FadeMusicOut();
        StopBanner();
    }

    public void Button_Title_Howto() => Fade_Setting(TitleStates.HowtoFromTitle);

    public void Button_Title_About() => Fade_Setting(TitleStates.AboutFromTitle);

    public void Button_Menu_Play()
    {
        if (UISelect.ActiveSelf) return;
        Fade_Setting(TitleStates.SelectFromMenu);
        FadeMusicOut();
        StopBanner();
    }

    public void Button_Menu_About()
    {
        if (UIAbout.ActiveSelf) return;
        Fade_Setting(TitleStates.AboutFromMenu);
        if (UISelect.ActiveSelf) LeaveSelectPage();
    }

    public void Button_Menu_Howto()
    {
        if (UIHowto.ActiveSelf) return;
        Fade_Setting(TitleStates.HowtoFromMenu);
        if (UISelect.ActiveSelf) LeaveSelectPage();
    }

    public void Button_Back()
    {
        // The title's picture is chosen now, while its page is off, so that it is readied with the page.
        TitleImageSelect();
        Fade_Setting(TitleStates.BackToTitle);
        if (UISelect.ActiveSelf) LeaveSelectPage();
    }

    // The pages beyond the select screen play the title music and show the banner again.
    private void LeaveSelectPage()
    {
        FadeMusicOut();
        if (Debug_Admob_Flag) ClassAdmob?.StartBanner(BB_SIZE);
    }

    private void FadeMusicOut() => StartRoutine(ClassSound!.BgmFeadOut(30));

    private void StopBanner()
    {
        if (Debug_Admob_Flag) ClassAdmob?.StopBanner();
    }

    /// <summary>
    /// The Back key closes what lies open over the page first (the album, the menu), then leaves the page
    /// behind the control bar for the title page; only on the bare title page does it ask whether to quit,
    /// with the keyboard's focus on "no".
    /// </summary>
    public void ApplicationEnd()
    {
        if (AnswerDialogByKey()) return;
        if (!Input.BackKeyDown) return;
        if (CloseTopmostByKey()) return;
        ClassSound!.Tap();
        ExitDialog.SetActive(true);
        if (ExitDialog.Find(ExitDialogCancelName) is { } no) Engine.FindFirstActive<KeyboardFocus>()?.Start(no);
    }

    /// <summary>The exit dialog's "no" button.</summary>
    public const string ExitDialogCancelName = "ExitDialogCancel";

    // While a fade changes the page, Back waits for the page to be there; the first brightening of the
    // title page is no change of page.
    private bool CloseTopmostByKey()
    {
        if (AlbumOBJ.ActiveSelf) Button_Select_Album_Close();
        else if (MenuOBJ.ActiveSelf) Button_Select_Menu();
        else if (FadeFlag && UI_Scene != TitleStates.TitlePage) return true;
        else if (CtrlOBJ.ActiveSelf) Button_Back();
        else return false;
        return true;
    }

    /// <summary>An open dialog takes the Back key first, as desktop dialogs do: it answers "no".</summary>
    private bool AnswerDialogByKey()
    {
        if (!Input.BackKeyDown) return false;
        if (ExitDialog.ActiveSelf) Dialog_Exit_Cancel();
        else if (StoreDialog.ActiveSelf) Dialog_Store_Cancel();
        else return false;
        return true;
    }

    public void Dialog_Exit_Cancel()
    {
        ClassSound!.Tap();
        ExitDialog.SetActive(false);
    }

    /// <summary>One of the two title pictures of the language, drawn at random each time the title page is shown.</summary>
    public void TitleImageSelect()
    {
        var k = Random.Range(1, 3);
        var folder = Languages.Folder(LANGUAGE);
        ShowPicture(UITitle.GetChild(0), Resources.LoadPicture(ContentCatalog.TitlePicture(folder, k)));
    }
}

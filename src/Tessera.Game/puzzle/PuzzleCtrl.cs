using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The controller of the puzzle scene "Game": it holds the stage's fields, handlers and state steps, sets the
/// stage up, runs the opening, routes touches while the stage is played, shows the running time and watches
/// the Back key. The work of each part is done by a plain class beside it that it hands itself to
/// (<see cref="StageSetUp"/>, <see cref="StageOpening"/>, <see cref="TouchRouter"/>, <see cref="PieceHold"/>,
/// <see cref="PieceJoiner"/>, <see cref="FrameLock"/>, <see cref="ResultScreen"/>, <see cref="ResultShare"/>,
/// <see cref="PlayPause"/>, <see cref="StageResume"/>). The fade component <see cref="PuzzleFadeCtrl"/>
/// shares its state number and fade clock.
/// </summary>
public sealed partial class PuzzleCtrl : SceneCtrl<PuzzleCtrl>
{
    // Class-level state: it outlives scene loads and carries the stage from one scene to the next.
    public static int StageLevel = 1;
    public static int NextStageLevel;
    public static int UI_Scene;
    public static float FadeTime;
    public static bool FadeFlag;

    public static readonly int JAPANESE = Languages.JAPANESE;
    public static readonly int KOREAN = Languages.KOREAN;
    public static readonly int ENGLISH = Languages.ENGLISH;
    public static readonly int MAXSTAGE = StageTables.MAXSTAGE;


    // Scene references, set by the scene builder and never assigned by code.
    public SceneObject UICanvas = null!;
    public SceneObject SoundOBJ = null!;
    public SceneObject FadeOBJ = null!;
    public SceneObject AdMobOBJ = null!;
    public SceneObject EventSystem = null!;
    public SceneObject TimeOBJ = null!;
    public SceneObject ResultTimeOBJ = null!;
    public SceneObject StageNumberOBJ = null!;
    public SceneObject CenterOBJ = null!;
    public SceneObject StartOBJ = null!;
    public SceneObject ClearOBJ = null!;
    public SceneObject LogoOBJ = null!;
    public SceneObject NewRecodeOBJ = null!;
    public SceneObject ResultOBJ = null!;
    public SceneObject MenuOBJ = null!;
    public SceneObject ExitDialog = null!;
    public SceneObject EmptyPieceOBJ = null!;
    public SceneObject backpanel = null!;
    public SceneObject PieceBoxOBJ = null!;
    public SceneObject ContentOBJ = null!;
    public ScrollView scrollRect = null!;
    public Material PieceMaterial = new();
    public Material LogoMaterial = new();
    public Material CenterMaterial = new();
    public Picture? PuzzleImage;
    public Picture? LogoImage;
    public LanguageList<LanguageStatus> language = new(_ => throw new InvalidOperationException("the scene set up no pictures per language"));
    public LanguageLabels Labels = new();

    public int LANGUAGE;
    public TimeCtrl? ClassTime;
    public ResultTimeCtrl? ClassResult;
    public StageNumberCtrl? ClassNumber;
    public Admob? ClassAdmob;
    public int answer;
    public float StartTime;
    public float MomentTime;
    public int EndTime;
    public bool CenterFlag;
    public Image? StartColor;
    public float StartAlfa;
    public float RATIO;
    public float BB_Width;
    public float BB_Height;
    public int[] StageLogoInfo = StageTables.NewStageLogoInfo();
    public bool Debug_Admob_Flag = true;

    /// <summary>Puts the class-level fields back to the values a new process starts with.</summary>
    public static void ResetClassFields()
    {
        StageLevel = 1;
        NextStageLevel = 0;
        UI_Scene = PuzzleStates.None;
        FadeTime = 0f;
        FadeFlag = false;
        ReenterInMenu = false;
        ResetLayoutFields();
    }

    /// <summary>Stage set-up: pictures, language, logo, piece painting and the shuffled tray.</summary>
    public override void Awake()
    {
        ReadLayoutConstants();
        new StageSetUp(this).Run();
        Saved.Restore();
        scrollRect.HorizontalNormalizedPosition = 0f;
        scrollRect.Enabled = false;
    }

    /// <summary>Before the first frame: music, stage number, letterbox and the joining tolerances.</summary>
    public override void Start()
    {
        Application.CollectMemory();
        Time.VSyncCount = 0;
        Time.TargetFrameRate = 60;
        LookUpCompanions();
        ResultOBJ.SetActive(false);
        ClassSound!.Stage();
        ClassSound.Play();
        StartRoutine(ClassSound.BgmFeadIn(30));
        ClassNumber!.NumberView(StageLevel);
        // A resumed stage shows the time it was left at from the first frame, not 0 until play begins.
        if (Resumed) ClassTime!.TimeView(Saved.Clock);
        UI_Scene = PuzzleStates.FadeIn;
        // A resumed stage keeps the frame lock it had.
        CenterFlag = Saved.Locked;
        Black_Bar();
        SetJoinRanges();
        if (ReenterInMenu) ReenterMenu();
        Application.CollectMemory();
    }

    private void LookUpCompanions()
    {
        ClassSound = SoundOBJ.RequireComponent<SoundCtrl>();
        StartColor = StartOBJ.RequireComponent<Image>();
        ClassTime = TimeOBJ.RequireComponent<TimeCtrl>();
        ClassResult = ResultTimeOBJ.RequireComponent<ResultTimeCtrl>();
        ClassNumber = StageNumberOBJ.RequireComponent<StageNumberCtrl>();
        if (Debug_Admob_Flag) ClassAdmob = AdMobOBJ.RequireComponent<Admob>();
    }

    /// <summary>Lays the letterbox bars into the margins and sets how many reference pixels a screen pixel spans.</summary>
    public void Black_Bar()
    {
        var result = LayBars(UICanvas, backpanel);
        RATIO = result.RATIO;
        if (result.BarsMade == 0) return;
        BB_Width = result.BB_Width;
        BB_Height = result.BB_Height;
    }

    private StageOpening? opening;

    private StageOpening Opening => opening ??= new StageOpening(this);

    /// <summary>The controller step: the opening animation, play, the hand-over to the result screen; then the Back key.</summary>
    public override void Update()
    {
        switch (UI_Scene)
        {
            case PuzzleStates.StartZoom: Opening.ZoomStartPicture(); break;
            case PuzzleStates.StartPictureFade: Opening.FadeStartPicture(); break;
            case PuzzleStates.Playing: Play(); break;
            case PuzzleStates.ResultShot: Result.TakeScreenShot(); break;
            case PuzzleStates.ResultOpen: Result.Open(); break;
        }
        ApplicationEnd();
    }

    // While input is off (the frame-lock animation) neither touches nor the clock move on.
    private void Play()
    {
        if (!EventSystem.ActiveSelf) return;
        TouchEvent();
        ClassTime!.TimeView((int)((Time.Now - StartTime) * 1000f));
    }

    /// <summary>
    /// The Back key pauses and asks whether to quit. While input is off (the frame-lock animation, the clear
    /// sequence) it does nothing: the dialog could not be pressed then, and the clock would stay frozen.
    /// With the dialog open, Escape answers "no", as desktop dialogs do; Enter presses the focused answer.
    /// </summary>
    public void ApplicationEnd()
    {
        if (!EventSystem.ActiveSelf || !Input.BackKeyDown) return;
        if (ExitDialog.ActiveSelf) Dialog_Exit_Cancel();
        else Pause.OpenExitDialog();
    }

    /// <summary>The exit dialog's "no" button, where the keyboard's focus starts.</summary>
    public const string ExitDialogCancelName = "No";

    /// <summary>Shows the banner once the opening fade-in has ended.</summary>
    public void BannerViewStart()
    {
        if (Debug_Admob_Flag) ClassAdmob?.StartBanner(BB_SIZE);
    }
}

using Tessera.Engine;
using Tessera.Game.Foundation;
using Tessera.Game.Services;

namespace Tessera.Game.Puzzle;

/// <summary>
/// The controller of the puzzle scene "Game": it sets the stage up, runs the opening animation, routes
/// touches while the stage is played, shows the running time and watches the Back key. The fade component
/// <see cref="PuzzleFadeCtrl"/> shares its state number and fade clock.
/// </summary>
public sealed partial class PuzzleCtrl : Component
{
    // Class-level state: it outlives scene loads and carries the stage from one scene to the next.
    public static int StageLevel = 1;
    public static int NextStageLevel;
    public static int UI_Scene;
    public static float FadeTime;
    public static bool FadeFlag;

    public static readonly int JAPANESE = Languages.JAPANESE;
    public static readonly int KOREAN = Languages.KOREAN;
    public static readonly int MAXSTAGE = StageTables.MAXSTAGE;

    // Layout constants, read from the screen once per process.
    public static float SP_HEIGHT;
    public static float SP_WIDTH;
    public static float SP_SCALER;
    public static float UI_HEIGHT;
    public static float UI_WIDTH;
    public static float UI_SCALER;
    public static float RA_HEIGHT;
    public static float RA_WIDTH;
    public static float BB_SIZE;
    private static bool layoutRead;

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
    public LanguageStatus[] language = [];

    public int LANGUAGE;
    public SoundCtrl? ClassSound;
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
        UI_Scene = 0;
        FadeTime = 0f;
        FadeFlag = false;
        BB_SIZE = 0f;
        layoutRead = false;
        SP_HEIGHT = SP_WIDTH = SP_SCALER = UI_HEIGHT = UI_WIDTH = UI_SCALER = RA_HEIGHT = RA_WIDTH = 0f;
    }

    public override void Awake()
    {
        ReadLayoutConstants();
    }

    private void ReadLayoutConstants()
    {
        if (layoutRead) return;
        layoutRead = true;
        var k = LayoutConstants.FromScreen(Screen);
        (SP_HEIGHT, SP_WIDTH, SP_SCALER) = (k.SP_HEIGHT, k.SP_WIDTH, k.SP_SCALER);
        (UI_HEIGHT, UI_WIDTH, UI_SCALER) = (k.UI_HEIGHT, k.UI_WIDTH, k.UI_SCALER);
        (RA_HEIGHT, RA_WIDTH) = (k.RA_HEIGHT, k.RA_WIDTH);
    }

    public override void Start()
    {
    }

    public override void Update()
    {
        ApplicationEnd();
    }

    /// <summary>The Back key: pause and ask whether to quit.</summary>
    public void ApplicationEnd()
    {
    }

    /// <summary>Shows the banner once the opening fade-in has ended.</summary>
    public void BannerViewStart()
    {
        if (Debug_Admob_Flag) ClassAdmob?.StartBanner(BB_SIZE);
    }
}

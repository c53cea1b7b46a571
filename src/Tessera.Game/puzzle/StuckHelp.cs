using Tessera.Game.Foundation;

namespace Tessera.Game.Puzzle;

/// <summary>
/// Help for a player who is stuck: a faint ghost of the picture over the board (its button in the header,
/// or G) and an edge filter that leaves only the pieces of the picture's rim in the tray (its button by
/// the tray, or E). Both start off with every stage. A stage cleared after the ghost was shown keeps its
/// clear but not its time: the result screen says so, and the best time stays as it was.
/// </summary>
public sealed class StuckHelp : Component
{
    /// <summary>How much of the picture the ghost lets through: enough to guide, little enough for the pieces to stand out.</summary>
    public const float GhostAlpha = 0.28f;

    /// <summary>How long the ghost's rule stays on screen: a sentence to read, longer than a notice's word or two.</summary>
    public const float GhostRuleSeconds = 4f;

    public PuzzleCtrl Ctrl = null!;
    public SceneObject GhostOBJ = null!;
    public SceneObject GhostButton = null!;
    public SceneObject EdgeButton = null!;
    public SceneObject GhostNote = null!;

    /// <summary>Where the tray's inner pieces wait, out of sight, while the edge filter is on.</summary>
    public SceneObject TrayHold = null!;

    public Picture? GhostOff;
    public Picture? GhostOn;
    public Picture? EdgeOff;
    public Picture? EdgeOn;

    public bool GhostShown { get; private set; }
    public bool EdgeFilterOn { get; private set; }

    /// <summary>Whether the ghost has been shown at any moment of this stage: switching it off before the last piece does not clean the clear.</summary>
    public bool GhostUsed { get; private set; }

    // Where each held-back piece lay in the tray, so that it goes back near its old slot.
    private readonly int[] _trayIndex = new int[PuzzleCtrl.MAXPIECE + 1];

    /// <summary>
    /// What the player set on the stage being played, and how far its tray was scrolled: a new language builds
    /// the stage again, and that is the same stage going on, not a new one, so it opens with these as they were.
    /// </summary>
    private static (bool EdgeFilterOn, bool GhostShown, bool GhostUsed, float TrayScroll) asSet;

    // The tray's scroll to give back once the filter has held its pieces back again (the scroll's ends follow its pieces).
    private float? _scrollToGiveBack;

    public override int ExecutionOrder => ExecutionOrders.BeforeController;

    public override void Start()
    {
        GhostOBJ.SetActive(false);
        GhostNote.SetActive(false);
        TrayHold.SetActive(false);
        // Every new stage starts with both off; only the same stage built again in another language keeps them.
        if (PuzzleCtrl.ReenterInMenu) SetAsBefore();
        else asSet = default;
        // A stage resumed after a break still owes the ghost's price if it was shown before.
        if (Ctrl.Resumed && Engine.Progress.Read(GhostKeptName(PuzzleCtrl.StageLevel)) is { } kept && kept.GetValueOrDefault(GhostUsedKey) == 1) GhostUsed = true;
    }

    private const string GhostUsedKey = "ghost.used";

    /// <summary>
    /// Under this name, beside the stage's saved state, the store keeps that the ghost was shown in the stage's
    /// attempt: written (by the store's worker) when it is first shown, dropped with the state.
    /// </summary>
    public static string GhostKeptName(int stage) => StageProgress.NameOf(stage) + "-ghost";

    private void SetAsBefore()
    {
        (EdgeFilterOn, GhostShown, GhostUsed, var scroll) = asSet;
        _scrollToGiveBack = scroll;
        EdgeButton.RequireComponent<Image>().Picture = EdgeFilterOn ? EdgeOn : EdgeOff;
        GhostButton.RequireComponent<Image>().Picture = GhostShown ? GhostOn : GhostOff;
        GhostOBJ.SetActive(GhostShown);
    }

    public override void Update()
    {
        if (Playing() && Input.KeyPressed(Key.G)) Button_Ghost();
        if (Playing() && Input.KeyPressed(Key.E)) Button_Edge();
        // Both buttons sit on the tray and go away with it; neither stays once the stage is cleared.
        var shown = PuzzleCtrl.UI_Scene <= PuzzleStates.Playing && Ctrl.PieceBoxOBJ.ActiveSelf;
        GhostButton.SetActive(shown);
        EdgeButton.SetActive(shown);
        if (EdgeFilterOn && !Ctrl.FlagSelect) HoldBackInnerPieces();
        if (_scrollToGiveBack is { } scroll)
        {
            Ctrl.scrollRect.HorizontalNormalizedPosition = scroll;
            _scrollToGiveBack = null;
        }
        asSet = (EdgeFilterOn, GhostShown, GhostUsed, Ctrl.scrollRect.HorizontalNormalizedPosition);
        if (PuzzleCtrl.UI_Scene > PuzzleStates.Playing && GhostOBJ.ActiveSelf) GhostOBJ.SetActive(false);
        if (Ctrl.ResultOBJ.ActiveSelf && GhostUsed && !GhostNote.ActiveSelf) GhostNote.SetActive(true);
    }

    /// <summary>True while the stage is being played and no menu, dialog or lock animation stands in the way.</summary>
    public bool Playing() =>
        PuzzleCtrl.UI_Scene == PuzzleStates.Playing && Ctrl.EventSystem.ActiveSelf && !Ctrl.MenuOBJ.ActiveSelf && !Ctrl.ExitDialog.ActiveSelf;

    /// <summary>The header's ghost button.</summary>
    public void Button_Ghost()
    {
        if (!Playing()) return;
        Ctrl.ClassSound?.Tap();
        GhostShown = !GhostShown;
        // The price is told when it is first paid, not only on the result screen.
        if (GhostShown && !GhostUsed)
        {
            Engine.FindFirstActive<NoticeCtrl>()?.Tell(HelpContent.GhostRule, GhostRuleSeconds);
            Engine.Progress.Save(GhostKeptName(PuzzleCtrl.StageLevel), new Dictionary<string, int>(StringComparer.Ordinal) { [GhostUsedKey] = 1 });
        }
        GhostUsed |= GhostShown;
        GhostOBJ.SetActive(GhostShown);
        GhostButton.RequireComponent<Image>().Picture = GhostShown ? GhostOn : GhostOff;
    }

    /// <summary>The tray's edge filter button.</summary>
    public void Button_Edge()
    {
        if (!Playing()) return;
        Ctrl.ClassSound?.Tap();
        EdgeFilterOn = !EdgeFilterOn;
        EdgeButton.RequireComponent<Image>().Picture = EdgeFilterOn ? EdgeOn : EdgeOff;
        if (EdgeFilterOn) HoldBackInnerPieces();
        else BringBackInnerPieces();
    }

    /// <summary>True for a piece of the picture's border: it has no neighbour on at least one side.</summary>
    public static bool OnRim(int id)
    {
        var (row, column) = JigsawCut.Cell(id);
        return row == 0 || column == 0 || row == JigsawCut.Rows - 1 || column == JigsawCut.Columns - 1;
    }

    private void HoldBackInnerPieces()
    {
        var content = Ctrl.ContentOBJ;
        for (var i = content.ChildCount - 1; i >= 0; i--)
        {
            var child = content.GetChild(i);
            if (child.GetComponent<PieceData>() is not { } data || OnRim(data.PieceID)) continue;
            _trayIndex[data.PieceID] = i;
            child.SetParent(TrayHold, keepPlace: false);
        }
    }

    private void BringBackInnerPieces()
    {
        var waiting = new List<SceneObject>();
        for (var i = 0; i < TrayHold.ChildCount; i++) waiting.Add(TrayHold.GetChild(i));
        waiting.Sort((a, b) => IndexOf(a).CompareTo(IndexOf(b)));
        foreach (var piece in waiting)
        {
            var index = Math.Min(IndexOf(piece), Ctrl.ContentOBJ.ChildCount);
            piece.SetParent(Ctrl.ContentOBJ, keepPlace: false);
            piece.SetSiblingIndex(index);
        }
    }

    /// <summary>
    /// The tray's pieces in the order the tray has them with the filter off: each held-back piece back near
    /// its old slot. A saved stage keeps this order, so a stage left with the filter on comes back whole.
    /// </summary>
    public List<SceneObject> TrayOrder()
    {
        var order = new List<SceneObject>();
        foreach (var child in Ctrl.ContentOBJ.Children)
        {
            if (child.GetComponent<PieceData>() is not null) order.Add(child);
        }
        var waiting = new List<SceneObject>();
        for (var i = 0; i < TrayHold.ChildCount; i++) waiting.Add(TrayHold.GetChild(i));
        waiting.Sort((a, b) => IndexOf(a).CompareTo(IndexOf(b)));
        foreach (var piece in waiting) order.Insert(Math.Min(IndexOf(piece), order.Count), piece);
        return order;
    }

    private int IndexOf(SceneObject piece) => _trayIndex[piece.RequireComponent<PieceData>().PieceID];

    /// <summary>The pieces still in the tray, in tray order, those held back by the filter last.</summary>
    public IEnumerable<SceneObject> TrayPieces()
    {
        var content = Ctrl.ContentOBJ;
        for (var i = 0; i < content.ChildCount; i++)
        {
            if (content.GetChild(i).GetComponent<PieceData>() is not null) yield return content.GetChild(i);
        }
        for (var i = 0; i < TrayHold.ChildCount; i++) yield return TrayHold.GetChild(i);
    }
}

using System.Globalization;
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The free-play table: it lays the prepared puzzle's pieces out, moves the view, carries the held group,
/// joins and locks what the player lets go of, keeps the clock and the progress, saves after every move,
/// and shows the result when the picture is whole.
/// </summary>
public sealed partial class TableCtrl : Component
{
    public SceneObject Cloth = null!;
    public SceneObject Table = null!;
    public SceneObject Outline = null!;
    public SceneObject OutlineRim = null!;
    public SceneObject Ghost = null!;
    public SceneObject Locked = null!;
    public SceneObject Loose = null!;
    public SceneObject Held = null!;
    public AudioSource Sound = null!;
    public TableTimeLapse TimeLapse = null!;
    public KeyboardFocus? Focus;

    // Before the focus ring's keys: the arrows pan the table, so the ring moves with Tab alone.
    public override int ExecutionOrder => ExecutionOrders.KeyboardFocus - 1;
    public SoundClip? JoinSound;
    public SoundClip? PutSound;
    public SoundClip? TapSound;
    public SoundClip? DoneSound;

    private readonly TableView view = new();
    private Task<PreparedTable>? waiting;
    private PreparedTable? prepared;
    private JigsawPuzzle? puzzle;
    private FreePlaySaves? saves;
    private TablePieces? shown;
    private TableKeyboardPlay? keys;
    private TableClear? clear;
    private Material material = new();
    private TableBounds table;
    private float aspect = 1f;
    private double seconds;

    // Pieces joined or locked, counted again only when a drop changes them.
    private int placed;
    private bool solved;

    /// <summary>The puzzle on the table, once it is laid out.</summary>
    public JigsawPuzzle? Puzzle => puzzle;

    public TableView View => view;

    /// <summary>Play by the keys alone, once the scene's focus ring is there.</summary>
    public TableKeyboardPlay? Keys => keys;

    public double Seconds => seconds;

    public bool Solved => solved;

    /// <summary>The animated picture of the solve being written, once the puzzle is finished.</summary>
    public Task<string>? Animation => clear?.Animation;

    /// <summary>The shape (width over height) the table's slots were laid out for.</summary>
    public float Aspect => aspect;

    /// <summary>The table's extent: no piece is let go beyond it.</summary>
    public TableBounds Bounds => table;

    /// <summary>Counts the times pieces were laid anew or shown or hidden (a drop, a gather, the edge filter): what is worked out from where they lie is worked out again only then.</summary>
    public int Changes { get; private set; }

    /// <summary>Whether the pieces of this puzzle turn.</summary>
    public bool TurnPieces => prepared?.About.TurnPieces == true;

    /// <summary>Whether a piece is on show (the edge filter hides loose inner pieces).</summary>
    public bool OnShow(int piece) => shown?.Shown(piece) == true;

    public override void Start()
    {
        hand = new TableHand(Held);
        if (Focus is not null) keys = new TableKeyboardPlay(this, Focus);
        waiting = FreePlayLaunch.Pending;
        saves = FreePlaySaves.Of(Engine);
        if (waiting is null) LeaveNow("free play: no puzzle was asked for");
    }

    public override void Update()
    {
        if (puzzle is null && !TryLayOut())
        {
            // The buttons show (and their pictures load) from the first frame; they answer once the table is laid out.
            ShowHud();
            return;
        }
        var carrying = keys?.Update() == true;
        if (Input.BackKeyDown)
        {
            Input.TakeBackKey();
            Leave();
            return;
        }
        if (!solved) seconds += Time.Delta;
        BringIntoReachAfterResize();
        clear?.Watch();
        ReadKeys(carrying);
        ReadPointer();
        ShowHud();
    }

    // A window of another shape has another home table: what it leaves out of reach comes onto it, and the
    // whole table is shown in the new room. A finished puzzle keeps its pieces and shows its picture.
    public override void OnScreenResized()
    {
        if (puzzle is null) return;
        view.Resize(Camera.ScreenWidth, Camera.ScreenHeight);
        if (solved)
        {
            if (TimeLapse.Playing) FrameWholeTable();
            else FrameResult();
            return;
        }
        // A window edge dragged resizes it frame after frame: the pieces come in once it has settled.
        resizedAt = Time.Now;
        FitTable();
    }

    // How long the window keeps its size before what it leaves out of reach is brought in, in seconds.
    private const float ResizeSettle = 0.25f;
    private float resizedAt = -1f;

    private void BringIntoReachAfterResize()
    {
        if (resizedAt < 0f || Time.Now - resizedAt < ResizeSettle || solved) return;
        resizedAt = -1f;
        BringIntoReach();
        FitTable();
    }

    /// <summary>Lays what lies beyond the home table of the window's shape onto it, and saves when anything moved.</summary>
    private void BringIntoReach()
    {
        var p = puzzle!;
        aspect = TableRoom.Aspect(Camera.ScreenWidth, Camera.ScreenHeight, prepared!.About.PieceCount);
        var home = Scatter.Slots(p.Cut, p.Count, aspect).Table;
        var moved = TableGather.IntoReach(p, home, aspect, hand.Group);
        if (moved.Count == 0) return;
        TimeLapse.NoteLaid(p, moved);
        Changes++;
        foreach (var group in moved.Select(p.Groups.GroupOf).Distinct()) shown!.Settle(group);
        SaveNow();
    }

    /// <summary>The whole table in view, as large as it fits in the room the window keeps for it.</summary>
    private void FitTable()
    {
        var p = puzzle!;
        table = Scatter.TableHolding(p, aspect);
        var (roomCorner, roomSize) = TableRoom.Of(Camera.ScreenWidth, Camera.ScreenHeight, prepared!.About.PieceCount);
        view.Fit(table, Camera.ScreenWidth, Camera.ScreenHeight, MathF.Max(p.Cut.CellWidth, p.Cut.CellHeight), roomCorner, roomSize);
        PlaceTable();
    }

    // A finished puzzle's picture is kept while the table may draw it; it goes with the table.
    public override void OnDestroy()
    {
        if (solved) clear?.Release();
    }

    public override void OnApplicationPause(bool pauseStatus)
    {
        if (pauseStatus) SaveNow();
    }

    // The table is laid out the first frame its making has finished; a making that failed goes back to the title page.
    private bool TryLayOut()
    {
        if (waiting is not { IsCompleted: true } task) return false;
        waiting = null;
        if (!task.IsCompletedSuccessfully)
        {
            LeaveNow("free play: " + FreePlayLaunch.Reason(task.Exception!));
            return false;
        }
        LayOut(task.Result);
        return true;
    }

    private void LayOut(PreparedTable made)
    {
        prepared = made;
        puzzle = made.Puzzle;
        seconds = made.Seconds;
        var cut = puzzle.Cut;
        aspect = TableRoom.Aspect(Camera.ScreenWidth, Camera.ScreenHeight, made.About.PieceCount);
        table = Scatter.TableHolding(puzzle, aspect);
        var picture = Resources.LoadPictureFile(made.PictureFile, made.PictureWidth, made.PictureHeight);
        material = new Material { MainPicture = picture };
        TableOutline.Place(OutlineRim, Outline, Ghost, cut, picture);
        var (roomCorner, roomSize) = TableRoom.Of(Camera.ScreenWidth, Camera.ScreenHeight, made.About.PieceCount);
        view.Fit(table, Camera.ScreenWidth, Camera.ScreenHeight, MathF.Max(cut.CellWidth, cut.CellHeight), roomCorner, roomSize);
        shown = new TablePieces(puzzle, made.Shapes, material, Locked, Loose, Held, TableShapes.LevelFor(view.Zoom * MathF.Min(cut.CellWidth, cut.CellHeight)));
        placed = puzzle.PlacedPieces;
        TimeLapse.Begin(puzzle);
        PlaceTable();
        var ready = System.Diagnostics.Stopwatch.GetElapsedTime(made.Asked).TotalMilliseconds;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"free play: {cut.Columns} x {cut.Rows} pieces of {made.About.PicturePath}, laid out {ready:F0} ms after it was asked for"));
    }

    /// <summary>Draws a piece at a place and turn, loose or locked, whatever the puzzle says (the time-lapse's replay).</summary>
    public void ShowAt(int i, Vector2 place, int turn, bool locked) => shown!.ShowAt(i, place, turn, locked);

    /// <summary>Every piece drawn where the puzzle has it again.</summary>
    public void ShowAsItLies() => shown!.ShowAsItLies();

    /// <summary>Puts the table where the view says: one object moved and scaled, however many pieces lie on it.</summary>
    private void PlaceTable()
    {
        var ppu = Camera.PixelsPerSceneUnit;
        var scale = view.Zoom / ppu;
        Table.LocalScale = new Vector3(scale, scale, 1f);
        Table.LocalPosition = new Vector3(-view.Centre.X * scale, view.Centre.Y * scale, Table.LocalPosition.Z);
        Cloth.Size = new Vector2(view.Width, view.Height) / ppu * 1.1f;
        var cut = puzzle!.Cut;
        shown!.UseDetail(TableShapes.LevelFor(view.Zoom * MathF.Min(cut.CellWidth, cut.CellHeight)));
    }

    private void SaveNow()
    {
        if (puzzle is null || prepared is null || solved) return;
        saves!.Save(prepared.Id, JigsawState.Of(puzzle, prepared.About.TurnPieces, seconds));
    }

    /// <summary>Back to the picture page, the puzzle saved as it lies (it is listed there to resume).</summary>
    public void Leave()
    {
        SaveNow();
        Scenes.LoadScene(Page.FreePlayPageScene.Name);
    }

    private void LeaveNow(string reason)
    {
        Log.Error(reason);
        Scenes.LoadScene(TesseraGame.TitleSceneName);
    }

    private void Play(SoundClip? clip)
    {
        if (clip is not null) Sound.PlayOneShot(clip);
    }
}

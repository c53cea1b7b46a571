using System.Numerics;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The pieces as the table draws them: one object per piece, with its shadow, under the holder for locked,
/// loose or held pieces, drawn where the puzzle has it at the level of detail the zoom asks for.
/// </summary>
public sealed class TablePieces
{
    private static readonly Color ShadowColor = new(0.03f, 0.04f, 0.05f, 0.45f);
    private static readonly Vector2 ShadowOffset = new(0.012f, -0.02f);

    private readonly JigsawPuzzle puzzle;
    private readonly TableShapes shapes;
    private readonly SceneObject locked;
    private readonly SceneObject loose;
    private readonly SceneObject held;
    private readonly SceneObject[] pieces;
    private readonly SceneObject[] shadows;

    public TablePieces(JigsawPuzzle puzzle, TableShapes shapes, Material material, SceneObject locked, SceneObject loose, SceneObject held, int detail)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        ArgumentNullException.ThrowIfNull(loose);
        this.puzzle = puzzle;
        this.shapes = shapes;
        this.locked = locked;
        this.loose = loose;
        this.held = held;
        Detail = detail;
        pieces = new SceneObject[puzzle.Count];
        shadows = new SceneObject[puzzle.Count];
        for (var i = 0; i < puzzle.Count; i++)
        {
            var piece = loose.Scene.CreateObject($"Piece{i}", loose);
            piece.AddComponent(new MeshRenderer { Material = material });
            var shadow = loose.Scene.CreateObject("Shadow", piece);
            shadow.AddComponent(new MeshRenderer { Color = ShadowColor });
            pieces[i] = piece;
            shadows[i] = shadow;
        }
        ShowAsItLies();
    }

    /// <summary>The level of detail the pieces are drawn at (see <see cref="TableShapes.LevelFor"/>).</summary>
    public int Detail { get; private set; }

    /// <summary>Puts a group's pieces where the puzzle says, under the holder for loose or locked pieces, on top of the others.</summary>
    public void Settle(int group)
    {
        var holder = puzzle.Groups.IsLocked(group) ? locked : loose;
        foreach (var i in puzzle.Groups.Members(group))
        {
            var piece = pieces[i];
            if (piece.Parent != holder) piece.SetParent(holder, keepPlace: false);
            else piece.SetAsLastSibling();
            piece.LocalScale = Vector3.One;
            Show(i);
        }
    }

    /// <summary>Every piece drawn where the puzzle has it, the groups stacked as they lie (the topmost drawn last).</summary>
    public void ShowAsItLies()
    {
        foreach (var group in puzzle.GroupsBottomUp()) Settle(group);
    }

    /// <summary>Takes a group's pieces under the holder that carries them as one object.</summary>
    public void Lift(int group)
    {
        foreach (var i in puzzle.Groups.Members(group))
        {
            pieces[i].SetParent(held, keepPlace: false);
            pieces[i].LocalScale = Vector3.One;
            Show(i);
        }
    }

    /// <summary>Draws a piece at a place and turn, loose or locked, whatever the puzzle says (the time-lapse's replay).</summary>
    public void ShowAt(int i, Vector2 place, int turn, bool isLocked)
    {
        var piece = pieces[i];
        var holder = isLocked ? locked : loose;
        if (piece.Parent != holder) piece.SetParent(holder, keepPlace: false);
        piece.LocalScale = Vector3.One;
        piece.LocalPosition = new Vector3(place.X, -place.Y, 0f);
        piece.RequireComponent<MeshRenderer>().Mesh = shapes.Piece(i, turn, Detail);
        shadows[i].RequireComponent<MeshRenderer>().Mesh = shapes.Shadow(i, turn);
        shadows[i].SetActive(!isLocked && TableShapes.Shaded(Detail));
        piece.SetActive(true);
    }

    /// <summary>Draws a piece where the puzzle has it, at its turn.</summary>
    public void Show(int i)
    {
        var piece = pieces[i];
        var place = puzzle.PlaceOf(i);
        var turn = puzzle.TurnOf(i);
        piece.LocalPosition = new Vector3(place.X, -place.Y, 0f);
        piece.RequireComponent<MeshRenderer>().Mesh = shapes.Piece(i, turn, Detail);
        var isLocked = puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(i));
        var shadow = shadows[i];
        shadow.SetActive(!isLocked && TableShapes.Shaded(Detail));
        shadow.RequireComponent<MeshRenderer>().Mesh = shapes.Shadow(i, turn);
        shadow.LocalPosition = new Vector3(ShadowOffset * MathF.Min(puzzle.Cut.CellWidth, puzzle.Cut.CellHeight), 0.5f);
    }

    /// <summary>Draws every piece at another level of detail, when the zoom asks for one.</summary>
    public void UseDetail(int level)
    {
        if (level == Detail) return;
        Detail = level;
        for (var i = 0; i < pieces.Length; i++) Show(i);
    }

    /// <summary>Whether a piece is on show (the edge filter puts loose inner pieces out of sight).</summary>
    public bool Shown(int i) => pieces[i].ActiveSelf;

    public void SetShown(int i, bool shown) => pieces[i].SetActive(shown);
}

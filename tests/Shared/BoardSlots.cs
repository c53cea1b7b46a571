using System.Numerics;

namespace Tessera.Game.Tests.Shared;

/// <summary>
/// Where the pieces' slots are, read off the board as the puzzle scene draws it: a 6 x 6 grid of the
/// picture's cells centred on the "Board" object's screen rectangle (the board's frame lies evenly around
/// the grid). Kept apart from the game's own arithmetic, so that a drop rule that misplaces the board is
/// caught by a test rather than copied into it.
/// </summary>
public static class BoardSlots
{
    private const int Columns = 6;
    private const int Rows = 6;

    /// <summary>A picture cell's side in reference pixels of the design canvas.</summary>
    private const float CellUnits = 150f;

    /// <summary>The screen point (y up) at the centre of piece <paramref name="id"/>'s cell on the drawn board.</summary>
    public static Vector2 BoardSlot(this HeadlessHost host, int id)
    {
        var board = host.Scene.Find("Board") ?? throw new InvalidOperationException("the scene draws no board");
        var camera = host.Engine.Camera;
        var rect = camera.RectOf(board);
        var cell = CellUnits * camera.PixelsPerCanvasUnit;
        var column = (id - 1) % Columns;
        var row = (id - 1) / Columns;
        var x = rect.X + rect.Width / 2f + (column - (Columns - 1) / 2f) * cell;
        var y = rect.Y + rect.Height / 2f - (row - (Rows - 1) / 2f) * cell;
        return new Vector2(x, y);
    }
}

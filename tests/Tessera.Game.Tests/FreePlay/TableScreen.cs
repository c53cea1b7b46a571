using System.Numerics;

namespace Tessera.Game.Tests.FreePlay;

/// <summary>Where the table's buttons, readouts and pieces lie on the screen.</summary>
public static class TableScreen
{
    public static IEnumerable<(string Name, Engine.Rendering.ScreenRect Rect)> HudRects(TableHarness table)
    {
        var camera = table.Engine.Camera;
        foreach (var name in new[] { "Back", "Gather", "Edges", "Ghost", "Preview", "ZoomIn", "ZoomOut" })
        {
            if (table.Host.Scene.Find(name) is { } button && button.GetComponent<Engine.UI.Button>() is not null) yield return (name, camera.RectOf(button));
        }
        foreach (var row in new[] { "Clock", "Progress" })
        {
            var holder = table.Host.Scene.Find(row)!;
            for (var i = 0; i < holder.ChildCount; i++)
            {
                if (holder.GetChild(i).ActiveSelf) yield return (row, camera.RectOf(holder.GetChild(i)));
            }
        }
    }

    // A piece's cell on the screen, with its knobs (a third of the cell's shorter side beyond it).
    public static Engine.Rendering.ScreenRect PieceBox(TableHarness table, int piece)
    {
        var cut = table.Puzzle.Cut;
        var knob = MathF.Min(cut.CellWidth, cut.CellHeight) / 3f;
        var half = new Vector2(cut.CellWidth / 2f + knob, cut.CellHeight / 2f + knob);
        var p = table.Puzzle.PlaceOf(piece);
        var a = table.ScreenOf(p - half);
        var b = table.ScreenOf(p + half);
        return new Engine.Rendering.ScreenRect(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Abs(b.X - a.X), MathF.Abs(b.Y - a.Y));
    }
}

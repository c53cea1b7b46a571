using System.Numerics;

namespace Tessera.Game.Jigsaw;

/// <summary>
/// Turns by quarter turns, clockwise as the player sees them. Table places run x right, y down; a piece's own
/// outline runs y up, so the same turn has two forms.
/// </summary>
public static class QuarterTurn
{
    public static int Normal(int turns) => ((turns % 4) + 4) % 4;

    /// <summary>A table offset (y down) turned clockwise.</summary>
    public static Vector2 OnTable(Vector2 v, int turns) => Normal(turns) switch
    {
        1 => new Vector2(-v.Y, v.X),
        2 => new Vector2(-v.X, -v.Y),
        3 => new Vector2(v.Y, -v.X),
        _ => v,
    };

    /// <summary>A point of a piece's outline (y up) turned clockwise.</summary>
    public static Vector2 InPiece(Vector2 v, int turns) => Normal(turns) switch
    {
        1 => new Vector2(v.Y, -v.X),
        2 => new Vector2(-v.X, -v.Y),
        3 => new Vector2(-v.Y, v.X),
        _ => v,
    };
}

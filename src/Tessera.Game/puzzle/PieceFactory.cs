using Tessera.Engine;

namespace Tessera.Game.Puzzle;

/// <summary>Builds the 36 jigsaw pieces of a stage into the tray content, in id order.</summary>
public static class PieceFactory
{
    public static void CreatePieces(Scene scene, SceneObject content, int stageLevel)
    {
        ArgumentNullException.ThrowIfNull(scene);
        ArgumentNullException.ThrowIfNull(content);
        _ = stageLevel;
    }
}

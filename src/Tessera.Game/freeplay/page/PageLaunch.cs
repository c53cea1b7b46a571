
namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// Hands the player's choice to the free-play table. Until the table is part of the game the choice is
/// only written to the log, and the page stays.
/// </summary>
public static class PageLaunch
{
    public static void Start(GameEngine engine, PuzzleChoice choice, Action<PictureDecodeException> failed)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(choice);
        ArgumentNullException.ThrowIfNull(failed);
        engine.Log.Info($"free play: {choice.PicturePath} at {choice.PieceCount} pieces{(choice.TurnPieces ? ", turned" : "")}");
    }
}

/*
 * Gives the piece tests one name for the join sound.
 */
using Tessera.Game.Foundation;

namespace Tessera.Game.Tests.Pieces;

internal static class PieceMovesTestsShared
{
    public const string JoinSound = ContentCatalog.SePieceJoin;
}

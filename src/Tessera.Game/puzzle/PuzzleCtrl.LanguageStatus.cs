
namespace Tessera.Game.Puzzle;

public sealed partial class PuzzleCtrl
{
    /// <summary>The pictures of one language in the puzzle scene.</summary>
    public sealed record LanguageStatus(
        string languagename,
        Picture StartIMG,
        Picture[] ExitDialogIMG,
        Picture[] MenuDialogIMG,
        Picture[] ResultIMG);
}

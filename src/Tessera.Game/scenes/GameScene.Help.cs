using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

public sealed partial class GameScene
{
    // The ghost lies between the board and the pieces on it.
    private const float GhostDepth = 8f;

    // The two helps sit on the tray's top corners, the edge filter left and the ghost right, clear of the
    // header, where the held piece's display shows while a piece is held.
    private static readonly Vector2 GhostButtonPlace = FromTopLeft(985f, 1468f);
    private static readonly Vector2 EdgeButtonPlace = FromTopLeft(95f, 1468f);

    // A stamp over the top-left corner of the cleared picture: the badge's place holds the best time then.
    private static readonly Vector2 GhostNotePlace = ResultPanelCentre + new Vector2(-200f, 480f);

    /// <summary>The ghost over the board, its button in the header, the edge filter's button by the tray and the result's ghost note.</summary>
    private void BuildHelp(SceneObject canvas, PuzzleCtrl ctrl)
    {
        var help = Scene.CreateObject("StuckHelp").AddComponent<StuckHelp>();
        help.Ctrl = ctrl;
        ctrl.Help = help;
        help.GhostOff = Picture(HelpContent.GhostButton);
        help.GhostOn = Picture(HelpContent.GhostButtonOn);
        help.EdgeOff = Picture(HelpContent.EdgeButton);
        help.EdgeOn = Picture(HelpContent.EdgeButtonOn);

        var side = ContentCatalog.StagePictureSize;
        var ghost = Img("GhostOBJ", canvas, Picture(ContentCatalog.StagePicture(PuzzleCtrl.StageLevel)), BoardCentre, new Vector2(side, side), catchesPointer: false, depth: GhostDepth);
        ghost.RequireComponent<Image>().Color = Color.White.WithAlpha(StuckHelp.GhostAlpha);
        help.GhostOBJ = ghost;

        help.GhostButton = HelpButton("GhostButton", canvas, HelpContent.GhostButton, GhostButtonPlace, help.Button_Ghost);
        help.EdgeButton = HelpButton("EdgeButton", canvas, HelpContent.EdgeButton, EdgeButtonPlace, help.Button_Edge);

        help.TrayHold = Holder("TrayHold", ctrl.PieceBoxOBJ);

        var folder = Languages.Folder(Languages.FromSystem(Scene.Engine.Screen.Language));
        help.GhostNote = Img("GhostNote", ctrl.ResultOBJ, Picture(HelpContent.GhostNote(folder)), GhostNotePlace, catchesPointer: false);
    }

    // A press on a help button never picks a piece lying beneath it.
    private SceneObject HelpButton(string name, SceneObject canvas, string picture, Vector2 place, Action press)
    {
        var button = PictureButton(name, canvas, Picture(picture), place, press);
        button.Layer = PuzzleCtrl.BlockedZoneLayer;
        button.AddComponent<BoxCollider2D>();
        return button;
    }
}

using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

public sealed partial class GameScene
{
    // The ghost lies between the board and the pieces on it.
    private const float GhostDepth = 8f;

    // The ghost button takes the header's spot of the held piece's display, which shows only while a piece is held.
    private static readonly Vector2 GhostButtonPlace = new(288f, 0f);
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

        var header = ChildNamed(canvas, "Header");
        help.GhostButton = PictureButton("GhostButton", header, Picture(HelpContent.GhostButton), GhostButtonPlace, help.Button_Ghost);
        var edge = PictureButton("EdgeButton", canvas, Picture(HelpContent.EdgeButton), EdgeButtonPlace, help.Button_Edge);
        // A press on the button never picks a piece lying beneath it.
        edge.Layer = PuzzleCtrl.BlockedZoneLayer;
        edge.AddComponent<BoxCollider2D>();
        help.EdgeButton = edge;

        help.TrayHold = Holder("TrayHold", ctrl.PieceBoxOBJ);

        var folder = Languages.Folder(Languages.FromSystem(Scene.Engine.Screen.Language));
        help.GhostNote = Img("GhostNote", ctrl.ResultOBJ, Picture(HelpContent.GhostNote(folder)), GhostNotePlace, catchesPointer: false);
    }

    private static SceneObject ChildNamed(SceneObject parent, string name)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            if (parent.GetChild(i).Name == name) return parent.GetChild(i);
        }
        throw new InvalidOperationException("no " + name + " under " + parent.Name);
    }
}

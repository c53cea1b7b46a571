/*
 * Adds the time-lapse replay to the result panel. One object carries both the recorder and the
 * view, and the view is handed the recorder, its button, the overlay and one mesh holder per
 * piece. BuildResult and BuildHelp must have run first, since ctrl.ResultOBJ and ctrl.Help are
 * read here. A press on the button goes to the view's Button_TimeLapse, and one on the overlay's
 * shade to its Close.
 */
using System.Numerics;
using Tessera.Game.Foundation;
using Tessera.Game.Puzzle;

namespace Tessera.Game.Scenes;

public sealed partial class GameScene
{
    // At the lower right corner of the cleared picture on the result panel.
    private static readonly Vector2 TimeLapseButtonPlace = ResultPanelCentre + new Vector2(285f, -85f);
    private static readonly Vector2 TimeLapseCentre = ResultPanelCentre + new Vector2(0f, 20f);
    private static readonly Color LapseTrayColour = new(0.37f, 0.23f, 0.13f, 1f);

    /// <summary>The solve's recorder, and on the result panel the time-lapse button and the replay it opens.</summary>
    private void BuildTimeLapse(PuzzleCtrl ctrl)
    {
        var holder = Scene.CreateObject("SolveRecorder");
        var recorder = holder.AddComponent<SolveRecorder>();
        recorder.Ctrl = ctrl;
        recorder.Help = ctrl.Help!;
        var view = holder.AddComponent<TimeLapseView>();
        view.Ctrl = ctrl;
        view.Recorder = recorder;

        var result = ctrl.ResultOBJ;
        view.Button = PictureButton("TimeLapseButton", result, Picture(HelpContent.TimeLapseButton), TimeLapseButtonPlace, view.Button_TimeLapse);
        // Nearer the camera than the panel's other children, which lie at depth 0. Added after
        // them, it leaves the child numbers 5 to 7 that the controller swaps unchanged.
        var overlay = Holder("TimeLapseOBJ", result, Vector2.Zero, -1f);
        Shade(overlay, "Shade", ShadeColor).AddComponent<Button>().OnClick = view.Close;
        Img("Frame", overlay, Picture(HelpContent.TimeLapseFrame), TimeLapseCentre);
        var picture = Holder("Picture", overlay, TimeLapseCentre, -0.05f);
        picture.LocalScale = new Vector3(TimeLapseView.ViewScale, TimeLapseView.ViewScale, 1f);
        Img("Board", picture, Picture(ContentCatalog.GameBoard), TimeLapseView.LocalOf(TimeLapseLayout.BoardCentre), catchesPointer: false);
        // In layout units the tray begins where the play height ends, so its centre is half a tray
        // further on.
        var trayCentre = new Vector2(TimeLapseLayout.Width / 2f, TimeLapseLayout.PlayHeight + TimeLapseLayout.TrayHeight / 2f);
        Plain("Tray", picture, LapseTrayColour, TimeLapseView.LocalOf(trayCentre), new Vector2(TimeLapseLayout.Width, TimeLapseLayout.TrayHeight), catchesPointer: false);
        // Piece ids start at 1 and include MAXPIECE, so Pieces is indexed by id and slot 0 is not
        // filled here.
        for (var id = 1; id <= PuzzleCtrl.MAXPIECE; id++)
        {
            var piece = Holder("LapsePiece" + id, picture);
            piece.AddComponent<MeshRenderer>();
            view.Pieces[id] = piece;
        }
        view.Overlay = overlay;
    }
}

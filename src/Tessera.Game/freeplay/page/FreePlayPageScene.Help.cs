using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

public sealed partial class FreePlayPageScene
{
    /// <summary>The "?" buttons stand across the heading from the back buttons.</summary>
    private static readonly Vector2 HelpButtonPlace = new(-PageLayout.BackX, PageLayout.HeadingY);

    private static readonly Vector2 HelpSheetCentre = new(0f, -20f);

    private FreePlayHelp? help;

    private FreePlayHelp Help => help ??= Scene.CreateObject("FreePlayHelp").AddComponent<FreePlayHelp>();

    // Each "?" lies in its own layer (the page, the choice panel), so that a layer over it hides it as it
    // hides its neighbours: the panel covers the page's, the remove dialog both.
    private void BuildHelpButton(string name, SceneObject layer)
    {
        SceneObject button = null!;
        button = PictureButton(name, layer, Picture(FreePlayHelpContent.Button), HelpButtonPlace, () => Help.Show(button));
    }

    // Over everything else: nothing under it answers while it is open.
    private void BuildHelpSheet(KeyboardFocus focus)
    {
        Help.Focus = focus;
        var overlay = Holder("FreePlayHelpSheet", canvas);
        Plain("HelpBackdrop", overlay, new Color(0f, 0f, 0f, 0.55f), Vector2.Zero, 4f * FullCanvas);
        Img("HelpSheet", overlay, Picture(FreePlayHelpContent.Sheet(folder)), HelpSheetCentre, new Vector2(FreePlayHelpContent.SheetWidth, FreePlayHelpContent.SheetHeight));
        var corner = HelpSheetCentre + new Vector2(FreePlayHelpContent.SheetWidth / 2f - 40f, FreePlayHelpContent.SheetHeight / 2f - 40f);
        Help.Close = PictureButton("Button_Help_Close", overlay, Picture(ContentCatalog.CloseButton), corner, Help.Hide);
        Help.Overlay = overlay;
    }
}

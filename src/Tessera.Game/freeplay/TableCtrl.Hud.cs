using System.Globalization;
using System.Numerics;

namespace Tessera.Game.FreePlay;

public sealed partial class TableCtrl
{
    private const float Margin = TableRoom.Margin;
    private static readonly Color GhostShown = new(1f, 1f, 1f, 0.3f);

    public SceneObject Hud = null!;
    public SceneObject BackButton = null!;
    public SceneObject[] Tools = [];
    public SceneObject Preview = null!;
    public SceneObject Clock = null!;
    public SceneObject Progress = null!;
    public TableResult Result = new();
    public GlyphText Glyphs = null!;

    private bool ghostShown;
    private bool edgesOnly;
    private float hudUnit = 1f;
    private string? progressText;
    private int shownPlaced = -1;

    private IEnumerable<SceneObject> HudButtons() => [BackButton, Result.TimeLapseButton, .. Tools];

    // Buttons of modes that are off are drawn a little darker.
    private static readonly Color ToolOff = new(0.72f, 0.72f, 0.72f, 1f);
    private const float ToolStep = 130f;
    private const float PreviewShare = 0.24f;
    private bool previewShown;

    private void ShowHud()
    {
        hudUnit = TableRoom.HudUnit(Camera.ScreenWidth, Camera.ScreenHeight);
        var ppu = Camera.PixelsPerSceneUnit;
        Hud.LocalScale = new Vector3(hudUnit / ppu, hudUnit / ppu, 1f);
        var halfW = Camera.ScreenWidth / 2f / hudUnit;
        var halfH = Camera.ScreenHeight / 2f / hudUnit;
        BackButton.LocalPosition = new Vector3(-halfW + Margin + 60f, halfH - Margin - 60f, 0f);
        PlaceTools(halfW, halfH);
        // The replay of the solve plays on the table itself, with the result out of its way.
        if (solved)
        {
            Result.Panel.SetActive(!TimeLapse.Playing);
            Result.Place(Camera.ScreenHeight / 2f / hudUnit);
        }
        Clock.SetActive(puzzle is not null);
        Progress.SetActive(puzzle is not null);
        if (puzzle is null) return;
        var clock = Glyphs.Lay(Clock, GlyphText.TimeText(seconds));
        Place(Clock, new Vector2(halfW - Margin - clock / 2f, halfH - Margin - 48f * GlyphText.Scale));
        var p = puzzle!;
        if (progressText is null || shownPlaced != placed)
        {
            shownPlaced = placed;
            progressText = $"{placed.ToString(CultureInfo.InvariantCulture)}/{p.Count.ToString(CultureInfo.InvariantCulture)}";
        }
        var progress = Glyphs.Lay(Progress, progressText);
        Place(Progress, new Vector2(halfW - Margin - progress / 2f, halfH - Margin - 48f * GlyphText.Scale * 3.2f));
    }

    // The tools stand in a column under the close button, or in a row beside it where the window is too low.
    private void PlaceTools(float halfW, float halfH)
    {
        var column = 2f * halfH - 2f * Margin - 120f > ToolStep * Tools.Length;
        for (var i = 0; i < Tools.Length; i++)
        {
            var k = i + 1;
            Tools[i].LocalPosition = column
                ? new Vector3(-halfW + Margin + 60f, halfH - Margin - 60f - k * ToolStep, 0f)
                : new Vector3(-halfW + Margin + 60f + k * ToolStep, halfH - Margin - 60f, 0f);
        }
        Tint(1, edgesOnly);
        Tint(2, ghostShown);
        Tint(3, previewShown);
        if (!previewShown || puzzle is null) return;
        var cut = puzzle!.Cut;
        var side = PreviewShare * 2f * MathF.Min(halfW, halfH);
        var size = cut.PictureWidth >= cut.PictureHeight
            ? new Vector2(side, side * cut.PictureHeight / cut.PictureWidth)
            : new Vector2(side * cut.PictureWidth / cut.PictureHeight, side);
        Preview.Size = size;
        Preview.LocalPosition = new Vector3(halfW - Margin - size.X / 2f, -halfH + Margin + size.Y / 2f, 0f);
    }

    /// <summary>How wide, in screen pixels, the strip of buttons on the left is.</summary>
    private float ToolStrip() => TableRoom.ButtonStrip(Camera.ScreenWidth, Camera.ScreenHeight);

    private void Tint(int tool, bool on) => Tools[tool].RequireComponent<Image>().Color = on ? Color.White : ToolOff;

    /// <summary>Shows or hides a small copy of the whole picture in the window's corner.</summary>
    public void TogglePreview()
    {
        if (puzzle is null) return;
        previewShown = !previewShown;
        Preview.RequireComponent<Image>().Picture = material.MainPicture;
        Preview.SetActive(previewShown);
    }

    public void ZoomIn() => ZoomAt(new Vector2(view.Width / 2f, view.Height / 2f), NotchZoom * NotchZoom);

    public void ZoomOut() => ZoomAt(new Vector2(view.Width / 2f, view.Height / 2f), 1f / (NotchZoom * NotchZoom));

    /// <summary>Lays every loose single piece again in the slots nearest the outline, where it can be seen;
    /// with the edge filter on, the border pieces take the nearest slots. They come in a shuffled order, so that
    /// gathering never lays them out as the picture has them.</summary>
    public void Gather()
    {
        var p = puzzle;
        if (p is null || solved) return;
        var singles = Enumerable.Range(0, p.Count)
            .Where(i => p.Groups.Members(p.Groups.GroupOf(i)).Count == 1 && !p.Groups.IsLocked(p.Groups.GroupOf(i)) && p.Groups.GroupOf(i) != heldGroup)
            .OrderBy(i => edgesOnly && !p.Cut.IsEdge(i))
            .ThenBy(_ => Random.Range(0, int.MaxValue))
            .ToList();
        Scatter.Gather(p, singles, aspect);
        TimeLapse.NoteLaid(p, singles);
        foreach (var i in singles) shown!.Settle(p.Groups.GroupOf(i));
        SaveNow();
    }

    private static void Place(SceneObject row, Vector2 centre) => row.LocalPosition = new Vector3(centre, 0f);

    public void ToggleGhost()
    {
        if (puzzle is null) return;
        ghostShown = !ghostShown;
        Ghost.RequireComponent<Image>().Color = ghostShown ? GhostShown : Color.Clear;
    }

    public void ToggleEdges()
    {
        if (puzzle is null) return;
        edgesOnly = !edgesOnly;
        ApplyEdgeFilter();
    }

    // With the edge filter on, loose single pieces that are not border pieces are put out of sight; groups stay.
    private void ApplyEdgeFilter()
    {
        var p = puzzle!;
        for (var i = 0; i < p.Count; i++)
        {
            var group = p.Groups.GroupOf(i);
            var single = p.Groups.Members(group).Count == 1 && !p.Groups.IsLocked(group);
            shown!.SetShown(i, !edgesOnly || !single || p.Cut.IsEdge(i) || group == heldGroup);
        }
    }

    /// <summary>The picture is whole: the clock stops, the best time is kept, the puzzle is no longer in progress, and the result shows.</summary>
    private void Finish()
    {
        solved = true;
        Play(DoneSound);
        var about = prepared!.About;
        var key = FreePlaySaves.BestTimeKey(about.PicturePath, about.PieceCount);
        var hundredths = (int)Math.Min(int.MaxValue, Math.Round(seconds * 100));
        var best = Settings.GetInt(key, 0);
        var record = best <= 0 || hundredths < best;
        if (record) Settings.SetInt(key, hundredths);
        var id = prepared.Id;
        var store = saves!;
        _ = System.Threading.Tasks.Task.Run(() => store.Finish(id));
        ShowResult(record, record ? hundredths : best);
        Log.Info($"free play: {puzzle!.Count} pieces done in {GlyphText.TimeText(seconds)}{(record ? ", a new best" : "")}");
    }

    // The whole picture fills the upper part of the window, beside the buttons; the result stands under it.
    private void ShowResult(bool record, int bestHundredths)
    {
        var cut = puzzle!.Cut;
        var strip = ToolStrip();
        // The readouts in the top corner keep a strip of their own too.
        var readouts = ReadoutStrip * hudUnit;
        var band = TableResult.Band;
        view.Frame(new Vector2(cut.PictureWidth, cut.PictureHeight) / 2f, new Vector2(cut.PictureWidth, cut.PictureHeight),
            new Vector2(strip, view.Height * band), new Vector2(view.Width - 2f * strip, view.Height * (1f - band) - readouts));
        PlaceTable();
        Result.Show(Glyphs, seconds, record, bestHundredths);
        Result.Place(Camera.ScreenHeight / 2f / hudUnit);
    }

    // The height kept for the readouts at the top.
    private const float ReadoutStrip = 40f;
}

using System.Numerics;

namespace Tessera.Game.FreePlay.Page;

public sealed partial class FreePlayPageCtrl
{
    // Thumbnails taken in per frame: each makes a picture object, which is cheap; the texture comes when drawn.
    private const int ThumbnailsPerFrame = 16;

    private static readonly Color FaultTint = new(0.72f, 0.66f, 0.68f, 1f);

    private List<PageItem> _items = [];
    private readonly Dictionary<string, Thumbnail> _made = new(StringComparer.Ordinal);
    private int[] _shown = [];
    private float _scroll;
    private Vector2 _lastPointer;
    private int _firstRow = -1;

    /// <summary>How far the grid is scrolled, in canvas units from the top.</summary>
    public float Scroll => _scroll;

    private void SetItems(List<PageItem> items)
    {
        _items = items;
        _scroll = 0f;
        _firstRow = -1;
        if (_shown.Length != TileObjects.Length) _shown = new int[TileObjects.Length];
        Layout();
    }

    /// <summary>Scrolls the grid to a place (clamped to the list's ends).</summary>
    public void ScrollTo(float offset)
    {
        var clamped = Math.Clamp(offset, 0f, PageLayout.MaxScroll(_items.Count));
        if (clamped == _scroll) return;
        _scroll = clamped;
        Layout();
    }

    private void ScrollByInput()
    {
        var pointer = Input.PointerPosition;
        if (ChoicePanel.ActiveSelf)
        {
            _lastPointer = pointer;
            return;
        }
        var unitsPerPixel = 1f / (Camera.PixelsPerSceneUnit * Grid.LossyScale.Y);
        if (GridScroll.Dragging) ScrollTo(_scroll + (pointer.Y - _lastPointer.Y) * unitsPerPixel);
        _lastPointer = pointer;
        if (Input.Wheel != 0f && OverGrid(pointer)) ScrollTo(_scroll + Input.Wheel * PageLayout.Step);
    }

    private bool OverGrid(Vector2 pointer) => Camera.RectOf(Grid).Contains(pointer);

    // The keyboard's focus on a tile out of view brings its row into view.
    private void FollowFocus()
    {
        if (ChoicePanel.ActiveSelf || Focus?.Focused?.Identity is not Button button) return;
        var t = Array.FindIndex(TileObjects, tile => tile.GetChild(0) == button.Owner);
        if (t < 0 || _shown[t] < 0) return;
        var rowTop = _shown[t] / PageLayout.Columns * PageLayout.Step;
        var before = _scroll;
        if (rowTop < _scroll) ScrollTo(rowTop);
        else if (rowTop + PageLayout.Step > _scroll + PageLayout.GridHeight) ScrollTo(rowTop + PageLayout.Step - PageLayout.GridHeight);
        // The ring follows the tile it rests on.
        if (_scroll != before) Focus.Rest(Focus.Focused, moved: false);
    }

    /// <summary>The index in the list of the picture whose tile the keyboard's focus rests on; -1 when none.</summary>
    public int FocusedItem
    {
        get
        {
            if (Focus?.Focused?.Identity is not Button button) return -1;
            var t = Array.FindIndex(TileObjects, tile => tile.GetChild(0) == button.Owner);
            return t < 0 ? -1 : _shown[t];
        }
    }

    // Places the pooled tiles over the rows in view and gives each its picture. A tile keeps its row while the
    // row stays in the pool's reach (rows are dealt to the pool's rows round the ring), so a scroll of one row
    // moves only the row that left the top to the bottom, and the keyboard's focus stays on its picture.
    private void Layout()
    {
        var firstRow = (int)(_scroll / PageLayout.Step);
        var top = PageLayout.GridHeight / 2f;
        var pool = PageLayout.PoolRows;
        for (var t = 0; t < TileObjects.Length; t++)
        {
            var row = firstRow + ((t / PageLayout.Columns - firstRow) % pool + pool) % pool;
            var column = t % PageLayout.Columns;
            var index = row * PageLayout.Columns + column;
            var tile = TileObjects[t];
            var y = top - PageLayout.Step / 2f - row * PageLayout.Step + _scroll;
            tile.LocalPosition = new Vector3(PageLayout.ColumnX(column), y, tile.LocalPosition.Z);
            var shown = index < _items.Count;
            tile.SetActive(shown);
            if (_shown[t] != index || !shown) ShowTile(t, shown ? index : -1);
        }
        if (firstRow != _firstRow) AskForShown();
        _firstRow = firstRow;
    }

    private void ShowTile(int t, int index)
    {
        _shown[t] = index;
        var thumb = TileObjects[t].GetChild(1);
        var image = thumb.RequireComponent<Image>();
        image.Picture = null;
        thumb.SetActive(false);
        var progress = TileObjects[t].GetChild(2);
        progress.SetActive(false);
        var joined = TileObjects[t].GetChild(3);
        joined.SetActive(false);
        var face = TileObjects[t].GetChild(0).RequireComponent<Image>();
        face.Color = Color.White;
        if (index < 0) return;
        var item = _items[index];
        // A picture that cannot be used keeps an empty, greyed tile; choosing it says why.
        if (_made.TryGetValue(item.File, out var made) && made.Fault is not null) face.Color = FaultTint;
        if (ThumbnailPicture(item) is { } picture) PageTile.PutThumbnail(thumb, picture);
        if (item.Saved is { Total: > 0 } saved)
        {
            PageTile.ShowProgress(progress, saved.Placed / (float)saved.Total);
            PageTile.ShowJoined(joined, saved.Placed, saved.Total, Resources);
        }
    }

    // The thumbnails of the rows in view (and the next row) are asked for; those scrolled away are given up.
    private void AskForShown()
    {
        var wanted = new HashSet<string>(StringComparer.Ordinal);
        var first = (int)(_scroll / PageLayout.Step) * PageLayout.Columns;
        var last = Math.Min(_items.Count, first + (PageLayout.PoolRows + 1) * PageLayout.Columns);
        for (var i = first; i < last; i++)
        {
            var item = _items[i];
            if (item.StagePicture is not null || item.Saved is not null || item.NoPictures || _made.ContainsKey(item.File)) continue;
            wanted.Add(item.File);
            _thumbnails.Request(item);
        }
        _thumbnails.CancelAllBut(wanted);
    }

    private void TakeThumbnails()
    {
        var changed = false;
        for (var n = 0; n < ThumbnailsPerFrame && _thumbnails.TryTake(out var thumbnail); n++)
        {
            _made[thumbnail.Item.File] = thumbnail;
            changed = true;
        }
        if (!changed) return;
        for (var t = 0; t < TileObjects.Length; t++)
        {
            var index = _shown[t];
            if (index >= 0 && index < _items.Count && _made.ContainsKey(_items[index].File) && !TileObjects[t].GetChild(1).ActiveSelf && TileObjects[t].GetChild(0).RequireComponent<Image>().Color == Color.White)
                ShowTile(t, index);
        }
    }

    /// <summary>A tile's button: a picture that could not be read says why, any other opens the choice panel.</summary>
    public void ChooseTile(int t)
    {
        var index = _shown[t];
        if (index < 0 || index >= _items.Count) return;
        var item = _items[index];
        if (item.NoPictures)
        {
            Removal.AskAboutEmpty(item.File, TileObjects[t].GetChild(0), Focus);
            return;
        }
        if (item.Saved is { } saved)
        {
            if (!Launching) FreePlayLaunch.Resume(Engine, saved.Id, LaunchFailed);
            return;
        }
        if (_made.TryGetValue(item.File, out var made) && made.Fault is { } fault)
        {
            ShowFault(fault);
            return;
        }
        OpenChoice(item);
    }
}

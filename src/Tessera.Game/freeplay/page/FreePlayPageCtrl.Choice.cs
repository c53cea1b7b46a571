using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

public sealed partial class FreePlayPageCtrl
{
    /// <summary>The count chosen while the picture's own suggestion is not known yet.</summary>
    public const int DefaultCount = FreePlayLaunch.DefaultPieces;

    private PageItem? _chosen;
    private int _count = DefaultCount;
    private bool _countTouched;
    private bool _turn;
    private readonly Dictionary<string, PreparedPicture> _prepared = new(StringComparer.Ordinal);
    private readonly List<Task<PreparedPicture>> _preparing = [];
    private FreePlayRequest? _launchWhenReady;

    /// <summary>The picture whose panel is open, its piece count and the turn option.</summary>
    public PageItem? Chosen => ChoicePanel.ActiveSelf ? _chosen : null;
    public int PieceCount => _count;
    public bool TurnPieces => _turn;

    /// <summary>The chosen picture's readouts, once measured.</summary>
    public PreparedPicture? Readout => _chosen is { } item && _prepared.TryGetValue(item.File, out var p) ? p : null;

    /// <summary>A launch asked for and not yet begun (waiting for the picture's check).</summary>
    public bool Launching => _launchWhenReady is not null;

    private void OpenChoice(PageItem item)
    {
        _chosen = item;
        _countTouched = false;
        ShowPreview(ThumbnailPicture(item));
        ShowCount(DefaultCount);
        ShowReadouts(null);
        Removal.Offer(item);
        ChoicePanel.SetActive(true);
        Prepare(item.File);
    }

    private void ShowPreview(Picture? picture)
    {
        Preview.RequireComponent<Image>().Picture = picture;
        var (w, h) = picture is { } p ? PageLayout.Fit(p.Width, p.Height, ChoiceLayout.PreviewSide) : (ChoiceLayout.PreviewSide, ChoiceLayout.PreviewSide);
        Preview.Size = new Vector2(w, h);
    }

    private Picture? ThumbnailPicture(PageItem item) =>
        item.NoPictures ? Resources.LoadPicture(FreePlayPageContent.EmptyFolder(_folder))
        : item.StagePicture is { } stage ? Resources.LoadPicture(stage)
        : item.Saved is { } saved ? Resources.LoadPictureFile(saved.PictureFile, item.ThumbWidth, item.ThumbHeight)
        : _made.TryGetValue(item.File, out var made) && made.File is { } file ? Resources.LoadPictureFile(file, made.Width, made.Height)
        : null;

    // Measures the picture on a worker unless it was measured before.
    private void Prepare(string path)
    {
        if (_prepared.TryGetValue(path, out var known))
        {
            Prepared(known);
            return;
        }
        if (_preparingPaths.Contains(path)) return;
        _preparingPaths.Add(path);
        var decoder = Engine.Pictures;
        var previews = _previews;
        var item = new PageItem(path);
        _preparing.Add(Task.Run(() => PreparedPicture.Make(decoder, path, FreePlayPageContent.PieceCounts, CancellationToken.None, picture => previews.Keep(item, picture))));
    }

    private readonly HashSet<string> _preparingPaths = new(StringComparer.Ordinal);

    private void TakePrepared()
    {
        var done = _preparing.FirstOrDefault(t => t.IsCompleted);
        if (done is null) return;
        _preparing.Remove(done);
        if (done.IsCompletedSuccessfully) _preparingPaths.Remove(done.Result.Path);
        else if (done.Exception?.InnerException is PictureDecodeException { Path: var failedPath }) _preparingPaths.Remove(failedPath);
        if (done.IsCompletedSuccessfully)
        {
            _prepared[done.Result.Path] = done.Result;
            Prepared(done.Result);
            return;
        }
        if (done.Exception?.InnerException is PictureDecodeException fault)
        {
            if (_launchWhenReady?.PicturePath == fault.Path) _launchWhenReady = null;
            if (_chosen?.File == fault.Path) ChoicePanel.SetActive(false);
            ShowFault(fault);
        }
        else Log.Error("picture page: a picture could not be measured: " + done.Exception?.InnerException?.Message);
    }

    private void Prepared(PreparedPicture prepared)
    {
        if (_launchWhenReady is { } request && request.PicturePath == prepared.Path)
        {
            _launchWhenReady = null;
            FreePlayLaunch.Start(Engine, request with { PieceCount = request.PieceCount > 0 ? request.PieceCount : prepared.Suggested }, LaunchFailed);
            return;
        }
        if (_chosen?.File != prepared.Path) return;
        if (prepared.Preview is { File: { } file } preview && _chosen.StagePicture is null) ShowPreview(Resources.LoadPictureFile(file, preview.Width, preview.Height));
        ShowReadouts(prepared);
        if (!_countTouched) ShowCount(prepared.Suggested);
    }

    private void ShowReadouts(PreparedPicture? prepared)
    {
        for (var k = 0; k < Readouts.Length; k++)
        {
            var row = Readouts[k];
            row.SetActive(prepared is not null);
            if (prepared is null) continue;
            var percent = prepared.Readouts[k].HardPercent;
            var digits = percent.ToString(System.Globalization.CultureInfo.InvariantCulture);
            var places = ChoiceLayout.ReadoutPlaces(digits.Length);
            for (var d = 0; d < ChoiceLayout.ReadoutDigits; d++)
            {
                var glyph = row.GetChild(d);
                glyph.SetActive(d < places.Digits.Length);
                if (d >= places.Digits.Length) continue;
                glyph.RequireComponent<Image>().Picture = Resources.LoadPicture(ContentCatalog.Digit(digits[d] - '0'));
                glyph.LocalPosition = new Vector3(places.Digits[d], 0f, 0f);
            }
            row.GetChild(3).LocalPosition = new Vector3(places.Percent, 0f, 0f);
            row.GetChild(4).LocalPosition = new Vector3(places.Word, 0f, 0f);
            SuggestedMarks[k].SetActive(prepared.Readouts[k].Count == prepared.Suggested);
        }
        if (prepared is null) foreach (var mark in SuggestedMarks) mark.SetActive(false);
    }

    /// <summary>A piece-count button.</summary>
    public void ChooseCount(int k)
    {
        _countTouched = true;
        ShowCount(FreePlayPageContent.PieceCounts[k]);
    }

    private void ShowCount(int count)
    {
        var k = Array.IndexOf(FreePlayPageContent.PieceCounts, count);
        if (k < 0) return;
        _count = count;
        CountMark.LocalPosition = CountButtons[k].LocalPosition with { Z = CountMark.LocalPosition.Z };
    }

    /// <summary>The turn-pieces switch.</summary>
    public void ToggleTurn()
    {
        _turn = !_turn;
        TurnToggle.RequireComponent<Image>().Picture = Resources.LoadPicture(_turn ? SettingsContent.ToggleOn : SettingsContent.ToggleOff);
    }

    /// <summary>The play button: the picture is checked (on a worker, once), then the table is made.</summary>
    public void Play()
    {
        if (_chosen is not { } item || Launching) return;
        if (item.Saved is { } saved)
        {
            FreePlayLaunch.Resume(Engine, saved.Id, LaunchFailed);
            return;
        }
        Launch(new FreePlayRequest(item.File, _count, _turn));
    }

    // A count of 0 asks for the picture's suggested count.
    private void Launch(FreePlayRequest request)
    {
        _launchWhenReady = request;
        Prepare(request.PicturePath);
    }

    // The table could not be made after the page's own check passed (the disk, most likely): said in the log by the launch.
    private void LaunchFailed(string reason) =>
        ShowNotice(FreePlayPageContent.Fault(_folder, PictureFault.Unreadable), reason);

    /// <summary>A file dropped on the window: a folder joins the added ones, a picture starts at its suggested count.</summary>
    public void Dropped(string path)
    {
        if (Application.Files.FolderExists(path))
        {
            if (_lister.AddFolder(path)) ShowNotice(FreePlayPageContent.Added(_folder), "added the folder " + path);
            ShowSource(PictureSource.Added);
            return;
        }
        Log.Info("picture page: dropped " + path);
        Launch(new FreePlayRequest(path, 0, _turn));
    }

    /// <summary>The panel's remove-folder button: asks first.</summary>
    public void AskRemoveFolder() => Removal.Ask(Focus);

    /// <summary>The empty Added tab's button: asks first about every added folder, since none shows a picture.</summary>
    public void AskRemoveEmptyFolders() => Removal.AskShowingNothing(Focus);

    public void CancelRemoveFolder() => Removal.Close(Focus);

    /// <summary>"Yes": the folders asked about leave the added ones (nothing on the disk is touched) and the tab is listed again.</summary>
    public void ConfirmRemoveFolder()
    {
        var folders = Removal.Folders;
        Removal.Close(null);
        ChoicePanel.SetActive(false);
        try
        {
            if (_lister.RemoveFolders(folders)) ShowNotice(FreePlayPageContent.Removed(_folder), "removed from the list: " + string.Join(", ", folders));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("picture page: the list of added folders could not be written: " + e.Message);
        }
        ShowSource(PictureSource.Added);
    }
}

using Tessera.Game.Foundation;
using Tessera.Game.Title;

namespace Tessera.Game.FreePlay.Page;

/// <summary>
/// The controller of the picture page: the tabs of picture lists, the scrolling grid of thumbnails, the
/// panel where a picture's piece count is chosen, the one-line notices, and the way back to the title.
/// Lists and thumbnails are made on workers; a frame only takes in what they finished.
/// </summary>
public sealed partial class FreePlayPageCtrl : Component
{
    // How long a notice stays, in seconds.
    private const float NoticeSeconds = 5f;

    // Scene references, set by the scene builder.
    public SceneObject[] Tabs = [];
    public SceneObject TabMark = null!;
    public SceneObject Grid = null!;
    public ScrollView GridScroll = null!;
    public SceneObject[] TileObjects = [];
    public SceneObject Empty = null!;
    public SceneObject Notice = null!;
    public SceneObject ChoicePanel = null!;
    public SceneObject Preview = null!;
    public SceneObject[] CountButtons = [];
    public SceneObject[] Readouts = [];
    public SceneObject[] SuggestedMarks = [];
    public SceneObject CountMark = null!;
    public SceneObject TurnToggle = null!;
    public FolderRemoval Removal = new();
    public KeyboardFocus? Focus;

    private string _folder = ContentCatalog.Japan;
    private PictureLister _lister = null!;
    private ThumbnailMaker _thumbnails = null!;
    private ThumbnailMaker _previews = null!;
    private PictureSource _source = PictureSource.MyPictures;
    private Task<List<PageItem>>? _listing;
    private CancellationTokenSource _listCancel = new();
    private float _noticeUntil = float.NegativeInfinity;
    private bool _opening;

    /// <summary>The pictures of the tab shown.</summary>
    public IReadOnlyList<PageItem> Items => _items;

    public PictureSource Source => _source;

    /// <summary>The notice shown now, or null.</summary>
    public string? NoticeShown => Notice.ActiveSelf ? Notice.RequireComponent<Image>().Picture?.Path : null;

    public override void Awake()
    {
        _folder = Languages.Folder(Languages.FromSystem(Screen.Language));
        var data = Application.PersistentDataPath;
        _lister = new PictureLister(Resources, Application.Files, data, FreePlaySaves.Of(Engine));
        _thumbnails = new ThumbnailMaker(Engine.Pictures, Application.Files, data, Log, ThumbnailMaker.SideFor(Screen.Width, Screen.Height));
        _previews = new ThumbnailMaker(Engine.Pictures, Application.Files, data, Log, PictureCheck.Side);
    }

    /// <summary>The thumbnails folder being pruned, from the page's opening.</summary>
    public Task<int>? Pruning { get; private set; }

    /// <summary>Finished puzzles' leftover folders being removed, from the page's opening.</summary>
    public Task<int>? Leftovers { get; private set; }

    public override void Start()
    {
        Time.TargetFrameRate = 60;
        var saves = FreePlaySaves.Of(Engine);
        Pruning = ThumbnailCache.PruneLater(Application.Files, Application.PersistentDataPath, saves, Log);
        Leftovers = Task.Run(() => saves.RemoveLeftovers(DateTime.UtcNow));
        ChoicePanel.SetActive(false);
        Notice.SetActive(false);
        // Puzzles in progress come first when there are any; the pictures folder otherwise.
        _opening = true;
        ShowSource(PictureSource.InProgress);
        if (TitleDropCtrl.PendingDrop is { } dropped)
        {
            TitleDropCtrl.PendingDrop = null;
            Dropped(dropped);
        }
    }

    public override void Update()
    {
        TakeList();
        TakeThumbnails();
        TakePrepared();
        if (Application.DroppedFile is { } dropped) Dropped(dropped);
        ScrollByInput();
        FollowFocus();
        if (Notice.ActiveSelf && Time.Now >= _noticeUntil) Notice.SetActive(false);
        if (Input.BackKeyDown) Back();
    }

    public override void OnDestroy()
    {
        _listCancel.Cancel();
        _thumbnails.CancelAllBut(new HashSet<string>());
    }

    /// <summary>Escape or the back button: closes the choice panel, else goes back to the title page.</summary>
    public void Back()
    {
        Input.TakeBackKey();
        if (Removal.Asking)
        {
            CancelRemoveFolder();
            return;
        }
        if (ChoicePanel.ActiveSelf)
        {
            ChoicePanel.SetActive(false);
            return;
        }
        TitleCtrl.UI_Scene = TitleStates.TitlePage;
        Scenes.LoadScene(TesseraGame.TitleSceneName);
    }

    /// <summary>A tab's button.</summary>
    public void ShowSource(PictureSource source)
    {
        if (source != PictureSource.InProgress) _opening = false;
        _source = source;
        var tab = Tabs[(int)source];
        TabMark.LocalPosition = tab.LocalPosition with { Z = TabMark.LocalPosition.Z };
        _listCancel.Cancel();
        _listCancel = new CancellationTokenSource();
        _listing = _lister.List(source, _listCancel.Token);
        SetItems([]);
        Empty.SetActive(false);
        Removal.OfferShowingNothing([]);
    }

    private void TakeList()
    {
        if (_listing is not { IsCompleted: true } done) return;
        _listing = null;
        if (done.IsCompletedSuccessfully) SetItems(done.Result);
        else if (done.Exception is { } e) Log.Error("picture page: the list could not be read: " + e.InnerException?.Message);
        var opening = _opening;
        _opening = false;
        if (opening && _items.Count == 0 && _source == PictureSource.InProgress)
        {
            ShowSource(PictureSource.MyPictures);
            return;
        }
        Empty.SetActive(_items.Count == 0);
        Removal.OfferShowingNothing(_source == PictureSource.Added && _items.Count == 0 ? _lister.AddedFolders() : []);
    }

    /// <summary>Shows a one-line notice for a few seconds, and writes the full line to the log.</summary>
    public void ShowNotice(string picture, string? logLine = null)
    {
        if (logLine is not null) Log.Info("picture page: " + logLine);
        var image = Notice.RequireComponent<Image>();
        image.Picture = Resources.LoadPicture(picture);
        Notice.SetActive(true);
        _noticeUntil = Time.Now + NoticeSeconds;
    }

    /// <summary>Tells the player what is wrong with a picture.</summary>
    public void ShowFault(PictureDecodeException fault) =>
        ShowNotice(FreePlayPageContent.Fault(_folder, fault.Fault), fault.Message);
}

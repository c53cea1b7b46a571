using System.Numerics;
using Tessera.Game.Foundation;

namespace Tessera.Game.FreePlay.Page;

public sealed partial class FreePlayPageCtrl
{
    /// <summary>The count chosen when the page has no better suggestion.</summary>
    public const int DefaultCount = 100;

    private PageItem? _chosen;
    private int _count = DefaultCount;
    private bool _turn;

    /// <summary>The picture whose panel is open, its piece count and the turn option.</summary>
    public PageItem? Chosen => ChoicePanel.ActiveSelf ? _chosen : null;
    public int PieceCount => _count;
    public bool TurnPieces => _turn;

    private void OpenChoice(PageItem item)
    {
        _chosen = item;
        var preview = Preview.RequireComponent<Image>();
        preview.Picture = item.StagePicture is { } stage ? Resources.LoadPicture(stage)
            : _made.TryGetValue(item.File, out var made) && made.File is { } file ? Resources.LoadPictureFile(file, made.Width, made.Height)
            : null;
        var (w, h) = preview.Picture is { } p ? PageLayout.Fit(p.Width, p.Height, ChoiceLayout.PreviewSide) : (ChoiceLayout.PreviewSide, ChoiceLayout.PreviewSide);
        Preview.Size = new Vector2(w, h);
        ChooseCount(Array.IndexOf(FreePlayPageContent.PieceCounts, _count) is var k and >= 0 ? k : 3);
        ChoicePanel.SetActive(true);
    }

    /// <summary>A piece-count button.</summary>
    public void ChooseCount(int k)
    {
        _count = FreePlayPageContent.PieceCounts[k];
        var button = CountButtons[k];
        CountMark.LocalPosition = button.LocalPosition with { Z = CountMark.LocalPosition.Z };
    }

    /// <summary>The turn-pieces switch.</summary>
    public void ToggleTurn()
    {
        _turn = !_turn;
        TurnToggle.RequireComponent<Image>().Picture = Resources.LoadPicture(_turn ? SettingsContent.ToggleOn : SettingsContent.ToggleOff);
    }

    private Task? _checking;
    private PuzzleChoice? _checked;

    /// <summary>The play button: the picture is checked on a worker, then handed to the table; a picture that cannot be used says why here.</summary>
    public void Play()
    {
        if (_chosen is not { } item) return;
        Launch(new PuzzleChoice(item.File, _count, _turn));
    }

    private void Launch(PuzzleChoice choice)
    {
        if (_checking is not null) return;
        _checked = choice;
        var decoder = Engine.Pictures;
        _checking = Task.Run(() => PictureCheck.Check(decoder, choice.PicturePath, CancellationToken.None));
    }

    private void TakeCheck()
    {
        if (_checking is not { IsCompleted: true } done) return;
        _checking = null;
        if (done.Exception?.InnerException is PictureDecodeException fault) ShowFault(fault);
        else if (done.Exception is { } e) Log.Error($"picture page: checking {_checked!.PicturePath} failed: {e.InnerException?.Message}");
        else PageLaunch.Start(Engine, _checked!, ShowFault);
    }

    /// <summary>A file dropped on the window: a folder joins the added ones, a picture starts at the suggested count.</summary>
    public void Dropped(string path)
    {
        if (Application.Files.FolderExists(path))
        {
            if (_lister.AddFolder(path)) ShowNotice(FreePlayPageContent.Added(_folder), "added the folder " + path);
            ShowSource(PictureSource.Added);
            return;
        }
        Launch(new PuzzleChoice(path, _count, _turn));
    }
}

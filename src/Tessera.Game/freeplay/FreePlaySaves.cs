using System.Globalization;
using System.Text;
using Tessera.Game.Jigsaw;

namespace Tessera.Game.FreePlay;

/// <summary>
/// The puzzles in progress, each in a folder of its own under the data folder's freeplay/: the picture's own
/// copy at the size the table needs (so deleting the original loses nothing), what was asked for, and the
/// state saved after every move. A state that cannot be used is set aside, never written over. Best times
/// are kept per picture and piece count.
/// </summary>
public sealed class FreePlaySaves
{
    private const string PictureName = "picture.png";
    private const string StateName = "puzzle.txt";
    private const string AboutName = "about.txt";

    private static readonly Lock WritersGate = new();
    private static readonly Dictionary<string, SaveWriter> Writers = new(StringComparer.Ordinal);

    private readonly IDataFiles files;
    private readonly ILog log;

    public FreePlaySaves(IDataFiles files, string dataFolder, ILog log)
    {
        ArgumentNullException.ThrowIfNull(dataFolder);
        this.files = files ?? throw new ArgumentNullException(nameof(files));
        this.log = log ?? throw new ArgumentNullException(nameof(log));
        Root = Path.Combine(dataFolder, "freeplay");
        lock (WritersGate)
        {
            if (!Writers.TryGetValue(Root, out var writer)) Writers[Root] = writer = new SaveWriter(files, log);
            Writer = writer;
        }
    }

    public static FreePlaySaves Of(GameEngine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        return new FreePlaySaves(engine.Application.Files, engine.Platform.DataFolder, engine.Log);
    }

    /// <summary>The puzzles in progress of this data folder, newest first.</summary>
    public static IReadOnlyList<SavedPuzzle> List(GameEngine engine) => Of(engine).List();

    public string Root { get; }

    private SaveWriter Writer { get; }

    public string FolderOf(string id) => Path.Combine(Root, id);
    public string PictureOf(string id) => Path.Combine(FolderOf(id), PictureName);
    public string StateOf(string id) => Path.Combine(FolderOf(id), StateName);

    /// <summary>A new puzzle's id: the time it was made, unique within the folder.</summary>
    public string NewId()
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff", CultureInfo.InvariantCulture);
        for (var n = 0; ; n++)
        {
            var id = n == 0 ? stamp : $"{stamp}-{n}";
            if (!files.FolderExists(FolderOf(id))) return id;
        }
    }

    /// <summary>Makes a new puzzle's folder with its picture (encoded as PNG) and what was asked for.</summary>
    public void Create(SavedPuzzle about, DecodedPicture picture, JigsawState state)
    {
        ArgumentNullException.ThrowIfNull(about);
        ArgumentNullException.ThrowIfNull(picture);
        ArgumentNullException.ThrowIfNull(state);
        files.CreateFolder(FolderOf(about.Id));
        files.ReplaceFile(PictureOf(about.Id), PngCodec.Encode(picture.Width, picture.Height, picture.Pixels));
        files.ReplaceFile(Path.Combine(FolderOf(about.Id), AboutName), Encoding.UTF8.GetBytes(AboutText(about)));
        files.ReplaceFile(StateOf(about.Id), Encoding.UTF8.GetBytes(state.Write()));
    }

    /// <summary>Saves the puzzle's state in the background (the state is a copy: the puzzle may go on meanwhile).</summary>
    public void Save(string id, JigsawState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        Writer.Save(StateOf(id), () => Encoding.UTF8.GetBytes(state.Write()));
    }

    public void Flush() => Writer.Flush();

    /// <summary>What was asked for, and the saved state; throws <see cref="JigsawStateException"/> (after setting the state aside) when it cannot be used.</summary>
    public (SavedPuzzle About, JigsawState State) Load(string id)
    {
        Flush();
        var about = ReadAbout(id) ?? throw new JigsawStateException($"no puzzle {id} is kept");
        try
        {
            if (!files.FileExists(PictureOf(id))) throw new JigsawStateException("its picture's copy is missing");
            var state = JigsawState.Read(files.ReadText(StateOf(id)));
            return (about with { Total = state.Count, PictureFile = PictureOf(id) }, state);
        }
        catch (Exception e) when (e is JigsawStateException or IOException or UnauthorizedAccessException)
        {
            SetAside(id, e.Message);
            throw e as JigsawStateException ?? new JigsawStateException(e.Message, e);
        }
    }

    public IReadOnlyList<SavedPuzzle> List()
    {
        var found = new List<SavedPuzzle>();
        foreach (var folder in files.FoldersIn(Root).OrderByDescending(f => f, StringComparer.Ordinal))
        {
            var id = Path.GetFileName(folder);
            if (ReadAbout(id) is not { } about || !files.FileExists(StateOf(id))) continue;
            try
            {
                var puzzle = JigsawState.Read(files.ReadText(StateOf(id))).ToPuzzle();
                found.Add(about with { Placed = puzzle.PlacedPieces, Total = puzzle.Count, PictureFile = PictureOf(id) });
            }
            catch (Exception e) when (e is JigsawStateException or IOException or UnauthorizedAccessException)
            {
                log.Error($"free play: the puzzle in {folder} cannot be resumed: {e.Message}");
            }
        }
        return found;
    }

    /// <summary>A finished puzzle is no longer in progress: its state goes, so it is listed no more. Its picture
    /// stays until <see cref="Remove"/>, since the table may still need to read it at another size.</summary>
    public void Finish(string id)
    {
        Flush();
        foreach (var file in new[] { StateOf(id), Path.Combine(FolderOf(id), AboutName) })
        {
            if (files.FileExists(file)) files.DeleteFile(file);
        }
    }

    /// <summary>How long a folder without a state is left alone: one being made now gets its state within moments.</summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromHours(1);

    /// <summary>
    /// Removes what finished puzzles left behind when the game ended while their table was still open (the
    /// picture's copy, no state): folders with no state that have not changed for <see cref="LeftoverAge"/>.
    /// Folders set aside as unusable stay for the player to look at. Returns how many went.
    /// </summary>
    public int RemoveLeftovers(DateTime now)
    {
        var removed = 0;
        foreach (var folder in files.FoldersIn(Root))
        {
            var id = Path.GetFileName(folder);
            try
            {
                if (id.Contains('.', StringComparison.Ordinal) || files.IsLink(folder) || files.FileExists(StateOf(id))) continue;
                if (now - files.LastWriteTimeUtc(folder) < LeftoverAge) continue;
                files.DeleteFolder(folder);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                log.Error($"free play: {folder} could not be removed: {e.Message}");
            }
        }
        if (removed > 0) log.Info($"free play: removed {removed} finished puzzles' leftover folders");
        return removed;
    }

    /// <summary>The puzzle's folder goes, picture and all.</summary>
    public void Remove(string id)
    {
        Flush();
        if (files.FolderExists(FolderOf(id))) files.DeleteFolder(FolderOf(id));
    }

    private void SetAside(string id, string reason)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var aside = $"{FolderOf(id)}.unusable-{stamp}";
        try
        {
            files.MoveFolder(FolderOf(id), aside);
            log.Error($"free play: the puzzle {id} cannot be resumed ({reason}); set aside as {aside}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"free play: the puzzle {id} cannot be resumed ({reason}) and could not be set aside: {e.Message}");
        }
    }

    private static string AboutText(SavedPuzzle about) =>
        $"path {Convert.ToBase64String(Encoding.UTF8.GetBytes(about.PicturePath))}\npieces {about.PieceCount.ToString(CultureInfo.InvariantCulture)}\nturning {(about.TurnPieces ? 1 : 0)}\n";

    private SavedPuzzle? ReadAbout(string id)
    {
        var file = Path.Combine(FolderOf(id), AboutName);
        try
        {
            if (!files.FileExists(file)) return null;
            var fields = files.ReadLines(file).Select(l => l.Split(' ', 2)).Where(p => p.Length == 2).ToDictionary(p => p[0], p => p[1], StringComparer.Ordinal);
            var path = Encoding.UTF8.GetString(Convert.FromBase64String(fields["path"]));
            var pieces = int.Parse(fields["pieces"], NumberStyles.None, CultureInfo.InvariantCulture);
            return new SavedPuzzle(id, path, pieces, fields["turning"] == "1");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or KeyNotFoundException or OverflowException)
        {
            log.Error($"free play: {file} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The key of the best time for a picture at a piece count, in the settings store.</summary>
    public static string BestTimeKey(string picturePath, int pieceCount)
    {
        ArgumentNullException.ThrowIfNull(picturePath);
        var hash = Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(picturePath)))[..16];
        return $"freeplay.best.{hash}.{pieceCount.ToString(CultureInfo.InvariantCulture)}";
    }
}

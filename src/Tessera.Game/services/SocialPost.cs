
namespace Tessera.Game.Services;

/// <summary>
/// One post as the stand-in keeps it: a folder named after the post id holding a copy of the picture, the
/// text exactly as composed and the hashtags, one a line.
/// </summary>
public sealed record SocialPost(string Id, string Folder, string Text, IReadOnlyList<string> Hashtags)
{
    public const string PictureFile = "picture.png";
    public const string TextFile = "text.txt";
    public const string HashtagsFile = "hashtags.txt";

    /// <summary>The animated picture kept beside the picture when the post has one.</summary>
    public const string AnimationFile = "timelapse.png";

    public string PicturePath => Path.Combine(Folder, PictureFile);

    /// <summary>Reads a kept post back from its folder.</summary>
    public static SocialPost Load(IDataFiles files, string folder)
    {
        var text = files.ReadText(Path.Combine(folder, TextFile));
        var tags = files.ReadLines(Path.Combine(folder, HashtagsFile));
        return new SocialPost(Path.GetFileName(folder), folder, text, tags);
    }

    /// <summary>
    /// Writes the post into the posts folder. Everything goes into a hidden folder first and is renamed
    /// into place at the end, so a post folder is either whole or absent.
    /// </summary>
    public static SocialPost Keep(IDataFiles files, string postsFolder, string id, string picture, string text, IReadOnlyList<string> hashtags, string? animation = null)
    {
        // A link at the posts folder would put the player's pictures wherever it points.
        if (files.IsLink(postsFolder)) throw new IOException($"{postsFolder} is a link, not a folder; nothing is kept through it");
        files.CreateFolder(postsFolder);
        var staging = Path.Combine(postsFolder, "." + id + ".part");
        var folder = Path.Combine(postsFolder, id);
        if (files.FolderExists(staging)) files.DeleteFolder(staging);
        files.CreateFolder(staging);
        files.CopyFile(picture, Path.Combine(staging, PictureFile));
        if (animation is not null) files.CopyFile(animation, Path.Combine(staging, AnimationFile));
        files.WriteText(Path.Combine(staging, TextFile), text);
        files.WriteLines(Path.Combine(staging, HashtagsFile), hashtags);
        files.MoveFolder(staging, folder);
        return new SocialPost(id, folder, text, hashtags);
    }
}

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

    public string PicturePath => Path.Combine(Folder, PictureFile);

    /// <summary>Reads a kept post back from its folder.</summary>
    public static SocialPost Load(string folder)
    {
        var text = File.ReadAllText(Path.Combine(folder, TextFile));
        var tags = File.ReadAllLines(Path.Combine(folder, HashtagsFile));
        return new SocialPost(Path.GetFileName(folder), folder, text, tags);
    }

    /// <summary>
    /// Writes the post into the posts folder. Everything goes into a hidden folder first and is renamed
    /// into place at the end, so a post folder is either whole or absent.
    /// </summary>
    public static SocialPost Keep(string postsFolder, string id, string picture, string text, IReadOnlyList<string> hashtags)
    {
        Directory.CreateDirectory(postsFolder);
        var staging = Path.Combine(postsFolder, "." + id + ".part");
        var folder = Path.Combine(postsFolder, id);
        if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
        Directory.CreateDirectory(staging);
        File.Copy(picture, Path.Combine(staging, PictureFile));
        File.WriteAllText(Path.Combine(staging, TextFile), text);
        File.WriteAllLines(Path.Combine(staging, HashtagsFile), hashtags);
        Directory.Move(staging, folder);
        return new SocialPost(id, folder, text, hashtags);
    }
}

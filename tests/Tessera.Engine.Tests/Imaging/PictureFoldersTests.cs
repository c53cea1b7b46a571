/*
 * Covers how the user's pictures folder is found and how the picture files under a folder are
 * gathered. The folder tests write a user-dirs file into a temporary home and compare the resolved
 * path; the walk tests build a small tree with Touch and compare the list that comes back. xUnit
 * makes a new instance for each test case, so no case sees files left by another, and Dispose lets
 * go of the temporary home.
 */
using Tessera.Engine.Tests.Persistence;

namespace Tessera.Engine.Tests.Imaging;

public sealed class PictureFoldersTests : IDisposable
{
    private readonly TempFolder _home = new();

    public void Dispose() => _home.Dispose();

    /// <summary>
    /// Makes the parent folders first, since WriteAllBytes does not create them. The single byte is
    /// not a valid picture, so a file listed by the walk got there without being decoded.
    /// </summary>
    private string Touch(string relative)
    {
        var path = _home[relative];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, [1]);
        return path;
    }

    /// <summary>
    /// The value must be quoted and absolute once $HOME is filled in, with escaped quotes
    /// unescaped. A bare "$HOME/", a relative path, an unquoted value or a missing file all give
    /// Pictures.
    /// </summary>
    [Theory]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/Bilder\"", "Bilder")]
    [InlineData("# a comment\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n  XDG_PICTURES_DIR=\"$HOME/My \\\"Shots\\\"\"  \n", "My \"Shots\"")]
    [InlineData("XDG_PICTURES_DIR=\"$HOME/\"", "Pictures")]
    [InlineData("XDG_PICTURES_DIR=\"relative/path\"", "Pictures")]
    [InlineData("XDG_PICTURES_DIR=$HOME/Unquoted", "Pictures")]
    [InlineData(null, "Pictures")]
    public void The_pictures_folder_comes_from_the_user_dirs_file_else_home_pictures(string? userDirs, string expected)
    {
        var config = _home[".config"];
        Directory.CreateDirectory(config);
        if (userDirs is not null) File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), userDirs);
        // With null for the config folder, the file is looked for in .config under the home.
        Assert.Equal(_home[expected], PictureFolders.UserPictures(_home.Path, null));
    }

    [Fact]
    public void An_absolute_pictures_folder_is_taken_as_it_stands()
    {
        var config = _home["conf"];
        Directory.CreateDirectory(config);
        File.WriteAllText(Path.Combine(config, "user-dirs.dirs"), "XDG_PICTURES_DIR=\"/srv/photos\"\n");
        Assert.Equal("/srv/photos", PictureFolders.UserPictures(_home.Path, config));
    }

    [Fact]
    public void A_walk_gathers_picture_files_in_name_order_and_passes_over_the_rest()
    {
        Touch("p/b.JPG");
        Touch("p/a.png");
        Touch("p/notes.txt");
        Touch("p/.hidden.png");
        Touch("p/sub/c.webp");
        Touch("p/.cache/d.png");
        Touch("p/1/2/3/4/deep.gif");
        Touch("p/1/2/3/4/5/too-deep.gif");
        var found = PictureFolders.FilesUnder(_home["p"], CancellationToken.None).Select(f => Path.GetRelativePath(_home["p"], f));
        // A folder's own files come before those of its subfolders. The file four folders down is
        // taken, the one five down is not.
        Assert.Equal(["a.png", "b.JPG", "1/2/3/4/deep.gif", "sub/c.webp"], found);
    }

    [Fact]
    public void A_walk_does_not_follow_a_link_loop_and_stops_at_its_limit()
    {
        for (var i = 0; i < 30; i++) Touch($"p/{i:D2}.png");
        Directory.CreateSymbolicLink(_home["p/loop"], _home["p"]);
        File.CreateSymbolicLink(_home["p/dangling.jpg"], _home["nowhere.jpg"]);
        var all = PictureFolders.FilesUnder(_home["p"], CancellationToken.None);
        // The 30 numbered files plus the dangling link make 31: a file link is listed by its name
        // even with no target, while the folder link adds nothing.
        Assert.Equal(31, all.Count);
        Assert.Contains(_home["p/dangling.jpg"], all);
        Assert.Equal(10, PictureFolders.FilesUnder(_home["p"], CancellationToken.None, limit: 10).Count);
    }

    [Fact]
    public void A_missing_folder_has_no_pictures()
    {
        Assert.Empty(PictureFolders.FilesUnder(_home["nowhere"], CancellationToken.None));
    }
}


/*
 * Checks who owns a host's data folder: one the host made for itself is removed on disposal with
 * its contents, while one passed in through the options outlives the host.
 */
namespace Tessera.Engine.Tests.Headless;

public sealed class HeadlessDataFolderTests
{
    [Fact]
    public void A_host_deletes_the_data_folder_it_made_with_what_the_game_wrote_into_it()
    {
        var host = new HeadlessHost();
        var folder = host.Platform.DataFolder;
        Directory.CreateDirectory(Path.Combine(folder, "posts", "1"));
        File.WriteAllText(Path.Combine(folder, "posts", "1", "text.txt"), "kept");
        Assert.True(Directory.Exists(folder));

        host.Dispose();
        Assert.False(Directory.Exists(folder));
        // A second disposal, with the folder already gone, must pass without throwing.
        host.Dispose();
    }

    [Fact]
    public void A_data_folder_given_to_the_host_stays_after_it()
    {
        var folder = Directory.CreateTempSubdirectory("tessera-given-").FullName;
        try
        {
            // This block disposes the host before the file is looked for.
            using (var host = new HeadlessHost(new HeadlessOptions { DataFolder = folder }))
                File.WriteAllText(Path.Combine(host.Platform.DataFolder, "records.txt"), "1");
            Assert.True(File.Exists(Path.Combine(folder, "records.txt")));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

using Tessera.Desktop.Hosting;
using Tessera.Engine;

namespace Tessera.Desktop.Tests.Hosting;

public sealed class RecordResetTests
{
    private static readonly string[] Keys = ["stage1clear", "stage1time", "stage2clear", "ImageNumber"];

    [Theory]
    [InlineData("y\n", true)]
    [InlineData("YES\n", true)]
    [InlineData("n\n", false)]
    [InlineData("\n", false)]
    [InlineData("", false)]
    public void Deletes_only_after_a_yes(string typed, bool deleted)
    {
        var store = Store(("stage1clear", 1), ("stage1time", 61000));
        var output = new StringWriter();
        var code = RecordReset.Run(store, TesseraDefinition.Create(), Keys, "/data", assumeYes: false, new StringReader(typed), output);

        Assert.Equal(0, code);
        Assert.StartsWith("Delete all Tessera records in /data? [y/N] ", output.ToString(), StringComparison.Ordinal);
        Assert.Equal(!deleted, store.HasKey("stage1clear"));
        Assert.Contains(deleted ? "Deleted: stage1clear, stage1time" : "Nothing deleted.", output.ToString(), StringComparison.Ordinal);
    }

    [Fact]
    public void With_yes_it_does_not_ask_and_says_when_there_was_nothing()
    {
        var output = new StringWriter();
        RecordReset.Run(Store(), TesseraDefinition.Create(), Keys, "/data", assumeYes: true, new StringReader(""), output);
        Assert.Equal("Deleted: no records." + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void The_game_names_every_stage_record_key()
    {
        var keys = TesseraDefinition.RecordKeys();
        Assert.Equal(36 * 2 + 1, keys.Distinct().Count());
        Assert.Contains("stage36time", keys);
        Assert.Contains("ImageNumber", keys);
    }

    private static MemorySettingsStore Store(params (string Key, int Value)[] values)
    {
        var store = new MemorySettingsStore();
        foreach (var (key, value) in values) store.SetInt(key, value);
        return store;
    }
}

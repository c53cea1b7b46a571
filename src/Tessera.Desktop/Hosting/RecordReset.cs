
namespace Tessera.Desktop.Hosting;

/// <summary>Deletes every stored record from the terminal, after the player says yes.</summary>
public static class RecordReset
{
    public static int Run(ISettingsStore settings, GameDefinition game, IReadOnlyList<string> recordKeys,
        string dataFolder, bool assumeYes, TextReader input, TextWriter output, TextWriter? error = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(recordKeys);
        ArgumentNullException.ThrowIfNull(input);
        ArgumentNullException.ThrowIfNull(output);
        if (!assumeYes)
        {
            output.Write($"Delete all Tessera records in {dataFolder}? [y/N] ");
            output.Flush();
            var answer = input.ReadLine()?.Trim();
            if (answer is null) output.WriteLine();
            if (!string.Equals(answer, "y", StringComparison.OrdinalIgnoreCase)
                && !string.Equals(answer, "yes", StringComparison.OrdinalIgnoreCase))
            {
                output.WriteLine("Nothing deleted.");
                return 0;
            }
        }
        var present = recordKeys.Where(settings.HasKey).ToList();
        game.ResetRecords(settings);
        // The store keeps a failed write in memory only; saying "Deleted" then would be a lie.
        if (settings is FileSettingsStore { IsSaved: false } store)
        {
            (error ?? Console.Error).WriteLine($"tessera: the records in {dataFolder} could not be deleted: {store.LastError}");
            return ExitCodes.Unexpected;
        }
        output.WriteLine(present.Count == 0 ? "Deleted: no records." : "Deleted: " + string.Join(", ", present));
        return 0;
    }
}

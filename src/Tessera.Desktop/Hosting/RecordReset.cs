
namespace Tessera.Desktop.Hosting;

/// <summary>Deletes every stored record from the terminal, after the player says yes.</summary>
public static class RecordReset
{
    /// <summary>The longest answer read: "yes" and a little room; a longer line is no answer at all.</summary>
    public const int AnswerLimit = 16;

    /// <param name="input">Where the answer is read from; null when there is no terminal to ask, which counts as no.</param>
    public static int Run(ISettingsStore settings, GameDefinition game, IReadOnlyList<string> recordKeys,
        string dataFolder, bool assumeYes, TextReader? input, TextWriter output, TextWriter? error = null)
    {
        ArgumentNullException.ThrowIfNull(settings);
        ArgumentNullException.ThrowIfNull(game);
        ArgumentNullException.ThrowIfNull(recordKeys);
        ArgumentNullException.ThrowIfNull(output);
        if (!assumeYes && input is null)
        {
            output.WriteLine("Nothing deleted: there is no terminal to ask (add --yes to delete without asking).");
            return 0;
        }
        if (!assumeYes)
        {
            output.Write($"Delete all Tessera records in {dataFolder}? [y/N] ");
            output.Flush();
            var answer = ReadAnswer(input!);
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

    /// <summary>One short line, trimmed; null at the end of the input or past <see cref="AnswerLimit"/> characters.</summary>
    public static string? ReadAnswer(TextReader input)
    {
        ArgumentNullException.ThrowIfNull(input);
        var answer = new System.Text.StringBuilder();
        while (true)
        {
            var c = input.Read();
            if (c < 0) return answer.Length == 0 ? null : answer.ToString().Trim();
            if (c == '\n') return answer.ToString().Trim();
            if (answer.Length == AnswerLimit) return null;
            answer.Append((char)c);
        }
    }
}

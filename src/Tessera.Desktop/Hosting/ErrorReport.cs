
namespace Tessera.Desktop.Hosting;

/// <summary>The one line and the exit code a failure ends the program with; its details belong in the log.</summary>
public static class ErrorReport
{
    public static (int Code, string Line) For(Exception failure, string dataFolder, string logPath)
    {
        ArgumentNullException.ThrowIfNull(failure);
        var (code, line) = failure switch
        {
            BadContentException e => (ExitCodes.MissingContent, e.Message),
            MissingContentException e => (ExitCodes.MissingContent, e.Message),
            IOException or UnauthorizedAccessException => (ExitCodes.Unexpected, $"cannot use the data folder {dataFolder}: {failure.Message} (details in {logPath})"),
            _ => (ExitCodes.Unexpected, $"unexpected error: {failure.Message} (details in {logPath})"),
        };
        return (code, "tessera: " + OneLine(line));
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}

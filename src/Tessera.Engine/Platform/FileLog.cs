using System.Globalization;
using System.Text;

namespace Tessera.Engine.Platform;

/// <summary>
/// The game's log file in the data folder: one timestamped line per message, flushed as it is
/// written, errors echoed to the terminal. It never throws: when the file cannot be written the
/// log says so once on the terminal and carries on there, trying the file again every little while
/// (a disk that was full a moment ago has room again). When the file has grown past its limit
/// it is moved to a ".1" file and a new one is started, so it never grows without bound.
/// </summary>
public sealed class FileLog : ILog, IDisposable
{
    public const string DefaultFileName = "tessera.log";
    public const long DefaultLimitBytes = 1024 * 1024;

    /// <summary>How long the log stays on the terminal after the file failed before it tries the file again.</summary>
    public static readonly TimeSpan RetryInterval = TimeSpan.FromSeconds(10);

    private readonly object _gate = new();
    private readonly TextWriter _terminal;
    private readonly Func<DateTimeOffset> _clock;
    private readonly long _limitBytes;
    private StreamWriter? _file;
    private bool _onTerminalOnly;
    private bool _closed;
    private DateTimeOffset _fellBackAt;

    public FileLog(string folder, string fileName = DefaultFileName, long limitBytes = DefaultLimitBytes,
        TextWriter? terminal = null, Func<DateTimeOffset>? clock = null)
    {
        ArgumentNullException.ThrowIfNull(folder);
        Path = System.IO.Path.GetFullPath(System.IO.Path.Combine(folder, fileName ?? DefaultFileName));
        _limitBytes = limitBytes;
        _terminal = terminal ?? Console.Error;
        _clock = clock ?? (() => DateTimeOffset.UtcNow);
        lock (_gate) Open();
    }

    public string Path { get; }

    public string RotatedPath => Path + ".1";

    public void Info(string line) => Write("INFO", line, false);

    public void Error(string line) => Write("ERROR", line, true);

    /// <summary>An error's details (a stack trace, say), for the file only: the terminal has had its one line.</summary>
    public void Details(string line)
    {
        var formatted = Format("ERROR", line);
        lock (_gate)
        {
            if (!_onTerminalOnly) WriteToFile(formatted);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            CloseFile();
            _onTerminalOnly = true;
            _closed = true;
        }
    }

    private void Write(string level, string? message, bool alsoOnTerminal)
    {
        var line = Format(level, message);
        lock (_gate)
        {
            if (_onTerminalOnly) TryTheFileAgain();
            if (!_onTerminalOnly) WriteToFile(line);
            if (alsoOnTerminal || _onTerminalOnly) WriteToTerminal(line);
        }
    }

    private string Format(string level, string? message)
    {
        var stamp = _clock().UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);
        // Continuation lines are indented so every line that starts at the margin starts with a time.
        var text = (message ?? "").ReplaceLineEndings("\n    ");
        return $"{stamp} {level} {text}";
    }

    private void TryTheFileAgain()
    {
        if (_closed || _clock() - _fellBackAt < RetryInterval) return;
        if (TryOpen() is not null)
        {
            // Still not writable: said once already, so the terminal hears nothing new.
            _fellBackAt = _clock();
            return;
        }
        _onTerminalOnly = false;
        WriteToTerminal($"tessera: writing the log {Path} again");
    }

    private void Open()
    {
        if (TryOpen() is { } failure) FallBack(failure);
    }

    /// <summary>Opens the file for appending; the failure, or null when it is open.</summary>
    private Exception? TryOpen()
    {
        try
        {
            var folder = System.IO.Path.GetDirectoryName(Path);
            if (folder is not null) Directory.CreateDirectory(folder);
            ClearPlanted(Path);
            ClearPlanted(RotatedPath);
            if (File.Exists(Path) && new FileInfo(Path).Length > _limitBytes) File.Move(Path, RotatedPath, overwrite: true);
            var stream = new FileStream(Path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            _file = new StreamWriter(stream, new UTF8Encoding(false)) { NewLine = "\n" };
            return null;
        }
#pragma warning disable CA1031 // A log that cannot be opened must not stop the game.
        catch (Exception e)
#pragma warning restore CA1031
        {
            return e;
        }
    }

    // The log is appended to, and an append follows a link: a link left at its name would have the game
    // write wherever it points. Such a link is removed; a FIFO or a folder there sends the log to the terminal.
    private static void ClearPlanted(string path)
    {
        var planted = RegularFile.NotRegular(path);
        if (planted == "a link") File.Delete(path);
        else if (planted is not null) throw new IOException($"{path} is {planted}, not a log file");
    }

    private void WriteToFile(string line)
    {
        try
        {
            _file!.WriteLine(line);
            _file.Flush();
            if (_file.BaseStream.Length > _limitBytes) Reopen();
        }
#pragma warning disable CA1031 // A log that cannot be written must not stop the game.
        catch (Exception e)
#pragma warning restore CA1031
        {
            FallBack(e);
        }
    }

    private void Reopen()
    {
        CloseFile();
        Open();
    }

    private void FallBack(Exception e)
    {
        CloseFile();
        _onTerminalOnly = true;
        _fellBackAt = _clock();
        WriteToTerminal($"tessera: cannot write the log {Path}: {e.Message}; logging here instead");
    }

    private void CloseFile()
    {
        var file = _file;
        _file = null;
        try
        {
            file?.Dispose();
        }
#pragma warning disable CA1031 // Closing a broken file may fail again; the log goes on without it.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    private void WriteToTerminal(string line)
    {
        try
        {
            _terminal.WriteLine(line);
            _terminal.Flush();
        }
#pragma warning disable CA1031 // With no terminal either there is nowhere left to say anything.
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }
}

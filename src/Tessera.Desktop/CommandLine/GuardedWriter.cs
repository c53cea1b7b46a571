using System.Text;

namespace Tessera.Desktop.CommandLine;

/// <summary>
/// Standard output or error as the program writes to them: a stream that cannot be written (a full disk,
/// /dev/full, a closed descriptor) must not end the program with an abort and a trace. The first failure
/// is kept, so that output that mattered and was lost can still change the exit code.
/// </summary>
public sealed class GuardedWriter(TextWriter inner) : TextWriter
{
    private bool _broken;

    /// <summary>What stopped the writing, or null while every write has gone through.</summary>
    public string? Failure { get; private set; }

    public override Encoding Encoding => Encoding.UTF8;

    public override void Write(char value) => Guard(w => w.Write(value));

    public override void Write(string? value) => Guard(w => w.Write(value));

    public override void Write(char[] buffer, int index, int count) => Guard(w => w.Write(buffer, index, count));

    public override void WriteLine(string? value) => Guard(w => w.WriteLine(value));

    public override void Flush() => Guard(w => w.Flush());

    private void Guard(Action<TextWriter> write)
    {
        if (_broken) return;
        try
        {
            write(inner);
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or UnauthorizedAccessException or NotSupportedException)
        {
            // Once a write failed the rest would fail too, each costing a system call.
            _broken = true;
            Failure = e.Message;
        }
    }
}

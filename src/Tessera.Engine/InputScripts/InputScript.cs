using System.Globalization;
using System.Text;

namespace Tessera.Engine.InputScripts;

/// <summary>
/// Pointer, wheel and Back-key input recorded frame by frame, as plain text with one event a line:
/// <c>FRAME down|move|up X Y</c>, <c>FRAME wheel X Y NOTCHES</c>, <c>FRAME back</c>, and a last
/// <c>FRAME end</c> giving the script's length. Frames count from 1, as the engine's do, and never go back;
/// points are screen pixels with the origin at the bottom-left and y up. Blank lines and lines starting
/// with '#' are skipped. Both hosts read the same text, so input recorded headless replays in the window.
/// </summary>
public sealed class InputScript
{
    private const string Header = "# tessera input: FRAME down|move|up X Y | FRAME wheel X Y NOTCHES | FRAME back | FRAME end";

    public InputScript(IEnumerable<InputEvent> events, long length = 0)
    {
        ArgumentNullException.ThrowIfNull(events);
        Events = [.. events];
        for (var i = 1; i < Events.Count; i++)
        {
            if (Events[i].Frame < Events[i - 1].Frame) throw new ArgumentException("events must be in frame order", nameof(events));
        }
        if (Events.Count > 0 && Events[0].Frame < 1) throw new ArgumentException("frames count from 1", nameof(events));
        Length = Math.Max(length, Events.Count > 0 ? Events[^1].Frame : 0);
    }

    /// <summary>The events in frame order, without the end marker.</summary>
    public IReadOnlyList<InputEvent> Events { get; }

    /// <summary>The number of frames the script covers: its end marker, or its last event's frame.</summary>
    public long Length { get; }

    /// <summary>The largest script read: hours of recorded input, far below what could exhaust memory.</summary>
    public const long LimitBytes = 64L * 1024 * 1024;

    /// <summary>Reads a script from a regular file; a FIFO, a device or an oversized file is refused with <see cref="IOException"/>.</summary>
    public static InputScript Load(string path) => 
        Parse(Encoding.UTF8.GetString(RegularFile.ReadAll(path, LimitBytes)).TrimStart('\uFEFF'));

    public void Save(string path) => File.WriteAllText(path, ToText());

    public string ToText()
    {
        var text = new StringBuilder(Header).Append('\n');
        foreach (var e in Events) text.Append(Line(e)).Append('\n');
        return text.Append(Line(new InputEvent(Length, InputEventKind.End))).Append('\n').ToString();
    }

    public static InputScript Parse(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var events = new List<InputEvent>();
        long? end = null;
        var lines = text.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var words = lines[i].Split([' ', '\t', '\r'], StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || words[0].StartsWith('#')) continue;
            if (end is not null) throw new InputScriptFormatException(i + 1, "nothing may follow the 'end' line");
            var e = InputScriptLine.Read(i + 1, words, events.Count > 0 ? events[^1].Frame : 1);
            if (e.Kind == InputEventKind.End) end = e.Frame;
            else events.Add(e);
        }
        return new InputScript(events, end ?? 0);
    }

    private static string Line(InputEvent e)
    {
        var frame = e.Frame.ToString(CultureInfo.InvariantCulture);
        var kind = InputScriptLine.Name(e.Kind);
        return e.Kind switch
        {
            InputEventKind.Back or InputEventKind.End => $"{frame} {kind}",
            InputEventKind.Wheel => $"{frame} {kind} {Number(e.Position.X)} {Number(e.Position.Y)} {Number(e.Notches)}",
            _ => $"{frame} {kind} {Number(e.Position.X)} {Number(e.Position.Y)}",
        };
    }

    // The shortest text that reads back as the same float, so a replay sees exactly the recorded points.
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);
}

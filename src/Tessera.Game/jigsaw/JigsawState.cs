using System.Globalization;
using System.Numerics;
using System.Text;

namespace Tessera.Game.Jigsaw;

/// <summary>
/// A puzzle as it is saved: its cut (grid, cell size, seed), whether pieces turn, the time played, and every
/// piece's place, turn, group, lock and how high its group lies among the others (which lies on top). The text ends with a digest of the rest; a state read back is
/// checked whole (a torn write, a hand edit, pieces said to be joined that could never have joined) before
/// anything is built from it, and refused with one line saying why.
/// </summary>
public sealed class JigsawState
{
    private const string Header = "tessera-jigsaw 2";

    // Saved before the pieces' stacking was: such a state resumes with its groups at one height.
    private const string FirstHeader = "tessera-jigsaw 1";

    // Members of one group lie exactly as the cut puts them; a saved place may round by this share of a cell.
    private const float GroupSlack = 0.01f;

    // How far from the picture a piece may be saved, in picture sizes: further than any table reaches.
    private const float FarthestPlace = 50f;

    public required int Columns { get; init; }
    public required int Rows { get; init; }
    public required float CellWidth { get; init; }
    public required float CellHeight { get; init; }
    public required ulong Seed { get; init; }
    public required bool Turning { get; init; }
    public required double Seconds { get; init; }
    public required Vector2[] Places { get; init; }
    public required int[] Turns { get; init; }
    public required int[] Groups { get; init; }
    public required bool[] Locked { get; init; }

    /// <summary>Each piece's group's place in the stack, 0 the lowest; null for a state saved without it.</summary>
    public int[]? Stack { get; init; }

    public int Count => Columns * Rows;

    public static JigsawState Of(JigsawPuzzle puzzle, bool turning, double seconds)
    {
        ArgumentNullException.ThrowIfNull(puzzle);
        var n = puzzle.Count;
        var cut = puzzle.Cut;
        return new JigsawState
        {
            Columns = cut.Columns,
            Rows = cut.Rows,
            CellWidth = cut.CellWidth,
            CellHeight = cut.CellHeight,
            Seed = cut.Seed,
            Turning = turning,
            Seconds = seconds,
            Places = [.. Enumerable.Range(0, n).Select(puzzle.PlaceOf)],
            Turns = [.. Enumerable.Range(0, n).Select(puzzle.TurnOf)],
            Groups = [.. Enumerable.Range(0, n).Select(puzzle.Groups.GroupOf)],
            Locked = [.. Enumerable.Range(0, n).Select(i => puzzle.Groups.IsLocked(puzzle.Groups.GroupOf(i)))],
            Stack = StackOf(puzzle),
        };
    }

    // The groups' heights as places from the bottom, so that the numbers stay small however long the play.
    private static int[] StackOf(JigsawPuzzle puzzle)
    {
        var place = new int[puzzle.Count];
        var bottomUp = puzzle.GroupsBottomUp();
        for (var k = 0; k < bottomUp.Count; k++) place[bottomUp[k]] = k;
        var stack = new int[puzzle.Count];
        for (var i = 0; i < stack.Length; i++) stack[i] = place[puzzle.Groups.GroupOf(i)];
        return stack;
    }

    /// <summary>Builds the puzzle this state describes.</summary>
    public JigsawPuzzle ToPuzzle()
    {
        var puzzle = new JigsawPuzzle(new GridCut(Columns, Rows, CellWidth, CellHeight, Seed));
        for (var i = 0; i < Count; i++) puzzle.Set(i, Places[i], Turns[i]);
        for (var i = 0; i < Count; i++)
        {
            if (Groups[i] != i) puzzle.Rejoin(i, Groups[i]);
        }
        for (var i = 0; i < Count; i++)
        {
            if (Locked[i]) puzzle.Groups.Lock(puzzle.Groups.GroupOf(i));
        }
        if (Stack is { } stack)
        {
            for (var i = 0; i < Count; i++) puzzle.SetHeight(puzzle.Groups.GroupOf(i), stack[i] + 1L);
        }
        return puzzle;
    }

    public string Write()
    {
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        text.Append(Inv($"grid {Columns} {Rows} {CellWidth:R} {CellHeight:R} {Seed}\n"));
        text.Append(Inv($"turning {(Turning ? 1 : 0)}\n"));
        text.Append(Inv($"seconds {Seconds:R}\n"));
        for (var i = 0; i < Count; i++)
            text.Append(Inv($"piece {Places[i].X:R} {Places[i].Y:R} {Turns[i]} {Groups[i]} {(Locked[i] ? 1 : 0)} {Stack?[i] ?? 0}\n"));
        var body = text.ToString();
        return body + "check " + Digest(body) + "\n";
    }

    /// <summary>Reads and checks a saved state; throws <see cref="JigsawStateException"/> naming the fault.</summary>
    public static JigsawState Read(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var end = text.LastIndexOf("check ", StringComparison.Ordinal);
        if (end < 0) throw new JigsawStateException("the saved puzzle ends too soon (no check line)");
        var body = text[..end];
        if (text[(end + 6)..].Trim() != Digest(body)) throw new JigsawStateException("the saved puzzle's check does not match its contents");
        var lines = body.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length < 4 || (lines[0] != Header && lines[0] != FirstHeader)) throw new JigsawStateException("not a saved puzzle of this game");
        var state = Parse(lines, stacked: lines[0] == Header);
        state.Check();
        return state;
    }

    private static JigsawState Parse(string[] lines, bool stacked)
    {
        var grid = Fields(lines[1], "grid", 5);
        var columns = Int(grid[0]);
        var rows = Int(grid[1]);
        if (columns < 1 || rows < 1 || (long)columns * rows > GridChoice.MaxPieces)
            throw new JigsawStateException($"a grid of {columns} x {rows} pieces cannot be played");
        var count = columns * rows;
        if (lines.Length != 4 + count) throw new JigsawStateException($"the saved puzzle lists {lines.Length - 4} pieces, not {count}");
        var places = new Vector2[count];
        var turns = new int[count];
        var groups = new int[count];
        var locked = new bool[count];
        var stack = stacked ? new int[count] : null;
        for (var i = 0; i < count; i++)
        {
            var f = Fields(lines[4 + i], "piece", stacked ? 6 : 5);
            places[i] = new Vector2(Float(f[0]), Float(f[1]));
            turns[i] = Int(f[2]);
            groups[i] = Int(f[3]);
            locked[i] = Flag(f[4]);
            if (stack is not null) stack[i] = Int(f[5]);
        }
        return new JigsawState
        {
            Columns = columns,
            Rows = rows,
            CellWidth = Float(grid[2]),
            CellHeight = Float(grid[3]),
            Seed = ulong.TryParse(grid[4], NumberStyles.None, CultureInfo.InvariantCulture, out var seed) ? seed : throw Bad(grid[4]),
            Turning = Flag(Fields(lines[2], "turning", 1)[0]),
            Seconds = Float(Fields(lines[3], "seconds", 1)[0]),
            Places = places,
            Turns = turns,
            Groups = groups,
            Locked = locked,
            Stack = stack,
        };
    }

    private void Check()
    {
        if (!(CellWidth > 0f && CellHeight > 0f && float.IsFinite(CellWidth) && float.IsFinite(CellHeight)))
            throw new JigsawStateException("the saved puzzle's cells have no size");
        if (!(Seconds >= 0 && double.IsFinite(Seconds))) throw new JigsawStateException($"the saved puzzle's time {Seconds} is not a time");
        var reach = FarthestPlace * MathF.Max(Columns * CellWidth, Rows * CellHeight);
        for (var i = 0; i < Count; i++)
        {
            if (!float.IsFinite(Places[i].X) || !float.IsFinite(Places[i].Y) || MathF.Abs(Places[i].X) > reach || MathF.Abs(Places[i].Y) > reach)
                throw new JigsawStateException($"piece {i} lies off the table");
            if (Turns[i] is < 0 or > 3 || (!Turning && Turns[i] != 0)) throw new JigsawStateException($"piece {i} is turned {Turns[i]} quarter turns");
            if (Groups[i] < 0 || Groups[i] >= Count || Groups[Groups[i]] != Groups[i])
                throw new JigsawStateException($"piece {i} belongs to group {Groups[i]}, which is no group");
            if (Stack is { } stack && (stack[i] < 0 || stack[i] >= Count || stack[i] != stack[Groups[i]]))
                throw new JigsawStateException($"piece {i} lies at {stack[i]} in the stack, not where its group does");
        }
        CheckGroups();
    }

    // Every group must be one the game could have made: its members turned alike, lying exactly as the cut
    // puts them, each reachable from the others through true neighbours, and locked ones in their place.
    private void CheckGroups()
    {
        var cut = new GridCut(Columns, Rows, CellWidth, CellHeight, Seed);
        var slack = GroupSlack * MathF.Min(CellWidth, CellHeight) + 1e-3f;
        foreach (var members in Enumerable.Range(0, Count).GroupBy(i => Groups[i]))
        {
            var list = members.ToList();
            var first = list[0];
            foreach (var piece in list)
            {
                var expected = Places[first] + QuarterTurn.OnTable(cut.CellCentre(piece) - cut.CellCentre(first), Turns[first]);
                if (Turns[piece] != Turns[first] || Vector2.Distance(expected, Places[piece]) > slack)
                    throw new JigsawStateException($"piece {piece} is said to be joined to piece {first} but does not lie against it");
                if (Locked[piece] != Locked[first]) throw new JigsawStateException($"group {members.Key} is locked in part");
            }
            if (Locked[first] && (Turns[first] != 0 || Vector2.Distance(Places[first], cut.CellCentre(first)) > slack))
                throw new JigsawStateException($"group {members.Key} is locked away from its place");
            if (!Connected(cut, list)) throw new JigsawStateException($"group {members.Key} holds pieces that are no neighbours");
        }
    }

    private bool Connected(GridCut cut, List<int> members)
    {
        var seen = new HashSet<int> { members[0] };
        var todo = new Stack<int>(seen);
        while (todo.TryPop(out var piece))
        {
            foreach (var n in cut.Neighbours(piece))
            {
                if (n >= 0 && Groups[n] == Groups[piece] && seen.Add(n)) todo.Push(n);
            }
        }
        return seen.Count == members.Count;
    }

    private static string[] Fields(string line, string key, int count)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != count + 1 || parts[0] != key) throw new JigsawStateException($"the saved puzzle has '{Short(line)}' where a {key} line belongs");
        return parts[1..];
    }

    private static int Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw Bad(s);

    private static float Float(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : throw Bad(s);

    private static bool Flag(string s) => s switch { "0" => false, "1" => true, _ => throw Bad(s) };

    private static JigsawStateException Bad(string s) => new($"the saved puzzle has '{Short(s)}' where a number belongs");

    private static string Short(string s) => s.Length <= 40 ? s : s[..40] + "...";

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private static string Digest(string body) => Convert.ToHexString(Sha256.HashData(Encoding.UTF8.GetBytes(body)));
}

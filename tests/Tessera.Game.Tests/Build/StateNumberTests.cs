/*
 * Scans the repository's C# sources as text and fails when a scene state is written as a bare
 * number. SourceFiles supplies the files, and the first test reads each one line by line, cuts off
 * comments, follows switches on UI_Scene and gathers the hits with path and line. BareUse judges a
 * single line with the generated patterns, so the theory can try it on samples without reading
 * files.
 */
using System.Text.RegularExpressions;

namespace Tessera.Game.Tests.Build;

/// <summary>
/// The scenes' state numbers are read and written only by name (<c>PuzzleStates</c>, <c>TitleStates</c>):
/// a bare number compared with or assigned to a <c>UI_Scene</c>, given to <c>StartFade</c> or
/// <c>RunUntilState</c>, or used as a case of a switch on <c>UI_Scene</c>, anywhere in the code, fails here.
/// </summary>
public sealed partial class StateNumberTests
{
    [Fact]
    public void No_state_number_is_written_as_a_bare_number()
    {
        var found = new List<string>();
        foreach (var file in SourceFiles())
        {
            var lines = File.ReadAllLines(file);
            // True from the line of the switch's header to the line that closes its braces; depth
            // counts the braces opened since that header. Case labels are looked at just in
            // between, so switches on other values may use numbers.
            var inStateSwitch = false;
            var depth = 0;
            for (var i = 0; i < lines.Length; i++)
            {
                var code = WithoutComment(lines[i]);
                if (StateSwitch().IsMatch(code))
                {
                    inStateSwitch = true;
                    depth = 0;
                }
                if (inStateSwitch)
                {
                    depth += code.Count(c => c == '{') - code.Count(c => c == '}');
                    if (BareCase().IsMatch(code)) found.Add($"{Where(file, i)}: {code.Trim()}");
                    // When the opening brace is on the line below the header, depth is still 0
                    // after the header. Asking for a '}' as well keeps the switch from ending
                    // before its body.
                    if (depth <= 0 && code.Contains('}', StringComparison.Ordinal)) inStateSwitch = false;
                }
                if (BareUse(code)) found.Add($"{Where(file, i)}: {code.Trim()}");
            }
        }
        Assert.True(found.Count == 0, "state numbers written bare; use their names:\n" + string.Join("\n", found));
    }

    [Theory]
    [InlineData("if (PuzzleCtrl.UI_Scene == 4) Record = x;", true)]
    [InlineData("var shown = PuzzleCtrl.UI_Scene <= 4 && open;", true)]
    [InlineData("UI_Scene = UISelect.ActiveSelf ? 1 : 0;", true)]
    [InlineData("if (4 == UI_Scene) return;", true)]
    [InlineData("StartFade(14);", true)]
    [InlineData("game.RunUntilState(99);", true)]
    [InlineData("if (PuzzleCtrl.UI_Scene == PuzzleStates.Playing) Record = x;", false)]
    [InlineData("UI_Scene = UISelect.ActiveSelf ? TitleStates.SelectFromTitle : TitleStates.TitlePage;", false)]
    [InlineData("StartFade(PuzzleStates.LeaveForRetry);", false)]
    [InlineData("var a = 2f * (Time.Now - FadeTime);", false)]
    public void The_check_tells_a_bare_state_number_from_a_named_one(string code, bool bare) =>
        Assert.Equal(bare, BareUse(code));

    private static bool BareUse(string code)
    {
        if (NumberBeforeState().IsMatch(code) || BareCall().IsMatch(code)) return true;
        foreach (Match m in StateThenOperator().Matches(code))
        {
            // The other side of the comparison or assignment, up to where the expression ends.
            var rest = code[(m.Index + m.Length)..];
            // In "UI_Scene == PuzzleStates.Playing && n == 4" the operand ends at &&, so the 4 is
            // not taken for a state. When no end is found, the rest of the line is searched.
            var end = EndOfOperand().Match(rest);
            if (BareNumber().IsMatch(end.Success ? rest[..end.Index] : rest)) return true;
        }
        return false;
    }

    private static IEnumerable<string> SourceFiles()
    {
        var root = RepoRoot();
        var self = Path.Combine(root, "tests", "Tessera.Game.Tests", "Build", nameof(StateNumberTests) + ".cs");
        foreach (var top in new[] { "src", "tests", "tools" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root, top), "*.cs", SearchOption.AllDirectories))
            {
                var parts = file.Split(Path.DirectorySeparatorChar);
                // Build output is not the project's own source, and the samples above hold bare
                // numbers on purpose. Whole folder names are compared, so a folder called
                // "objects" is still read.
                if (parts.Contains("obj") || parts.Contains("bin") || file == self) continue;
                yield return file;
            }
        }
    }

    private static string WithoutComment(string line)
    {
        var i = line.IndexOf("//", StringComparison.Ordinal);
        return i < 0 ? line : line[..i];
    }

    /// <summary>
    /// The index counts from 0, while editors count lines from 1.
    /// </summary>
    private static string Where(string file, int line) => $"{Path.GetRelativePath(RepoRoot(), file)}:{line + 1}";

    private static string RepoRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Tessera.slnx"))) dir = dir.Parent;
        return dir?.FullName ?? throw new InvalidOperationException("the repository root was not found");
    }

    /// <summary>
    /// The lookaheads keep the shifts &lt;&lt; and &gt;&gt; from being read as comparisons.
    /// </summary>
    [GeneratedRegex(@"\bUI_Scene\s*(?:==|!=|<=|>=|<(?!<)|>(?!>)|=(?!=))")]
    private static partial Regex StateThenOperator();

    /// <summary>
    /// A closing bracket ends the operand just before a brace or the line's end, so the bracket of
    /// a cast or an inner call does not cut it short.
    /// </summary>
    [GeneratedRegex(@"&&|\|\||;|,|\)\s*(?:\{|$)")]
    private static partial Regex EndOfOperand();

    /// <summary>
    /// No letter, digit, underscore or dot may touch the number: 4 matches, but 2f, 1.5 and the 14
    /// in State14 do not.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])\d+(?![\w.])")]
    private static partial Regex BareNumber();

    [GeneratedRegex(@"(?<![\w.])\d+\s*(?:==|!=|<=|>=|<|>)\s*[\w.]*\bUI_Scene\b")]
    private static partial Regex NumberBeforeState();

    [GeneratedRegex(@"\b(?:StartFade|RunUntilState)\(\s*-?\d")]
    private static partial Regex BareCall();

    [GeneratedRegex(@"\bswitch\s*\(\s*[\w.]*\bUI_Scene\s*\)")]
    private static partial Regex StateSwitch();

    [GeneratedRegex(@"\bcase\s+-?\d+\s*:")]
    private static partial Regex BareCase();
}

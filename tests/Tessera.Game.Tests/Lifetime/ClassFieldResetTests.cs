using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using Tessera.Game.Puzzle;
using Tessera.Game.Tests.Share;
using Tessera.Game.Tests.Support;
using Tessera.Game.Title;

namespace Tessera.Game.Tests.Lifetime;

/// <summary>
/// Every class-level field of the game that can change must be back to a new process's value after
/// <see cref="TesseraGame.ResetClassFields"/>, or one test run (or one replay) leaks into the next. The
/// values of a new process are read from a second, untouched copy of the game's assembly.
/// </summary>
public sealed class ClassFieldResetTests
{
    [Fact]
    public void After_a_played_stage_and_a_reset_every_class_level_field_holds_its_starting_value()
    {
        var fresh = StaticSnapshot.OfFreshCopy(typeof(TesseraGame).Assembly);
        PlayAround();

        var played = StaticSnapshot.Of(typeof(TesseraGame).Assembly);
        Assert.NotEmpty(StaticSnapshot.Differences(fresh, played));

        TesseraGame.ResetClassFields();
        var reset = StaticSnapshot.Of(typeof(TesseraGame).Assembly);
        Assert.Empty(StaticSnapshot.Differences(fresh, reset));
    }

    [Fact]
    public void The_snapshot_sees_fields_of_each_controller_class_and_of_generic_bases_separately()
    {
        var names = StaticSnapshot.Of(typeof(TesseraGame).Assembly).Keys.ToList();
        Assert.Contains(names, n => n.EndsWith("PuzzleCtrl.NextStageLevel", StringComparison.Ordinal));
        Assert.Contains(names, n => n.Contains("[Tessera.Game.Puzzle.PuzzleCtrl]", StringComparison.Ordinal) && n.EndsWith(".BB_SIZE", StringComparison.Ordinal));
        Assert.Contains(names, n => n.Contains("[Tessera.Game.Title.TitleCtrl]", StringComparison.Ordinal) && n.EndsWith(".BB_SIZE", StringComparison.Ordinal));
    }

    // A stage cleared and shared, the next one cleared, the way back to the select page, another stage picked there.
    private static void PlayAround()
    {
        var cleared = ClearedStage.Boot(new PuzzleRun { Width = 720, Height = 1480, Stage = 3 });
        cleared.Share();
        cleared.Game.Step(30);
        cleared.ClearNextStage();
        cleared.Game.Click("SelectButton");
        cleared.Game.RunUntilTitleRequested();
        var title = TitleHarness.Over(cleared.Game.Host);
        title.Step();
        title.RunUntilFadeEnds();
        title.Click(title.StageButton(5));
        title.Step();
        Assert.Equal(TitleStates.SelectFromTitle, TitleCtrl.UI_Scene);
        Assert.Equal(PuzzleStates.LeaveForSelect, PuzzleCtrl.UI_Scene);
    }
}

/// <summary>The values of the mutable class-level fields of an assembly, by type and field name.</summary>
internal static class StaticSnapshot
{
    private const BindingFlags Statics = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static Dictionary<string, string> Of(Assembly assembly)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var type in TypesWithStatics(assembly))
        {
            foreach (var field in type.GetFields(Statics))
            {
                if (field.IsLiteral || (field.IsInitOnly && !field.FieldType.IsArray)) continue;
                values[type + "." + field.Name] = Describe(field.GetValue(null));
            }
        }
        return values;
    }

    /// <summary>The same fields as a new process holds them, from a copy of the assembly loaded apart.</summary>
    public static Dictionary<string, string> OfFreshCopy(Assembly assembly)
    {
        var context = new AssemblyLoadContext("fresh copy of " + assembly.GetName().Name, isCollectible: true);
        try
        {
            return Of(context.LoadFromAssemblyPath(assembly.Location));
        }
        finally
        {
            context.Unload();
        }
    }

    public static List<string> Differences(Dictionary<string, string> expected, Dictionary<string, string> actual) =>
        expected.Keys.Union(actual.Keys)
            .Where(k => expected.GetValueOrDefault(k) != actual.GetValueOrDefault(k))
            .Select(k => $"{k}: {expected.GetValueOrDefault(k) ?? "(missing)"} at start, {actual.GetValueOrDefault(k) ?? "(missing)"} now")
            .Order(StringComparer.Ordinal)
            .ToList();

    // Generic classes hold their fields once per type argument: the closed bases of the assembly's classes.
    // The compiler's caches of lambdas fill on first use and mean nothing to the game.
    private static IEnumerable<Type> TypesWithStatics(Assembly assembly)
    {
        var types = new HashSet<Type>();
        foreach (var type in assembly.GetTypes())
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), false)) continue;
            for (var t = type; t is not null && t.Assembly == assembly; t = t.BaseType) types.Add(t);
        }
        return types;
    }

    // Values are compared as text: the fresh copy's types are not the loaded game's types.
    private static string Describe(object? value) => value switch
    {
        null => "null",
        bool b => b ? "true" : "false",
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        string s => '"' + s + '"',
        IEnumerable items => "[" + string.Join(", ", items.Cast<object?>().Select(Describe)) + "]",
        Delegate or Type => value.GetType().Name,
        _ => value.GetType().FullName + " " + value,
    };
}

/*
 * Runs the same scene of three objects (a, b, c) through one change of its tree per case and
 * checks the order in which the components are updated afterwards. A first frame runs before the
 * change, so the engine has already walked the old shape. The change is then made, the journal is
 * emptied, and one more frame supplies the lines that are compared.
 */
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Core;

/// <summary>
/// The engine keeps its walk of a scene's components from frame to frame; every change of the tree's shape
/// between two frames must show in the next frame's updates, in scene order.
/// </summary>
public class SceneShapeTests
{
    /// <summary>
    /// Reparenting puts a under c, so a is updated after its new parent. The instantiated copy
    /// comes last and still writes "a", since its probe carries the same name and journal.
    /// </summary>
    public static TheoryData<string, string[]> Changes => new()
    {
        { "nothing", ["a", "b", "c"] },
        { "reorder", ["c", "a", "b"] },
        { "reparent", ["b", "c", "a"] },
        { "new object", ["a", "b", "c", "d"] },
        { "new component", ["a", "b", "b2", "c"] },
        { "destroy", ["a", "c"] },
        { "instantiate", ["a", "b", "c", "a"] },
        { "switch off and on", ["a", "b", "c"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_between_frames_shows_in_the_next_frames_updates(string change, string[] expected)
    {
        var journal = new List<string>();
        var host = TestHost.Run(scene =>
        {
            foreach (var name in new[] { "a", "b", "c" }) scene.CreateObject(name).AddComponent(new Probe(journal, name));
        });
        host.Step();
        var scene = host.Engine.CurrentScene!;
        SceneObject Get(string name) => scene.Find(name)!;

        switch (change)
        {
            case "reorder": Get("c").SetAsFirstSibling(); break;
            case "reparent": Get("a").SetParent(Get("c")); break;
            case "new object": scene.CreateObject("d").AddComponent(new Probe(journal, "d")); break;
            case "new component": Get("b").AddComponent(new Probe(journal, "b2")); break;
            case "destroy":
                Get("b").Destroy();
                host.Step();
                break;
            case "instantiate": scene.Instantiate(Get("a"), default); break;
            case "switch off and on":
                Get("b").SetActive(false);
                // A whole frame passes while b is off; without it the two switches would cancel
                // out before any update.
                host.Step();
                Get("b").SetActive(true);
                break;
        }
        journal.Clear();
        host.Step();

        // New probes also write Awake and Start lines, so only the Update lines are compared.
        Assert.Equal(expected.Select(n => n + ".Update"), journal.Where(e => e.EndsWith(".Update", StringComparison.Ordinal)));
    }
}

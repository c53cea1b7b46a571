/*
 * Pins the order in which components receive Awake, Start and Update, and which objects a
 * component search passes over. Probes append "name.Event" entries to a shared journal, which is
 * compared with an exact list. TestHost.Run builds the scene and runs Awake before it returns,
 * while Start and Update wait for host.Step; clearing the journal in between separates the phases.
 */
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Core;

public class LifecycleTests
{
    [Fact]
    public void Awake_runs_after_the_whole_scene_is_built_so_later_objects_can_be_found()
    {
        var journal = new List<string>();
        SceneObject? seen = null;
        TestHost.Run(scene =>
        {
            var first = scene.CreateObject("first");
            // The search runs inside the first object's Awake for an object created after it, so
            // it would find nothing if Awake ran as soon as a component was added.
            first.AddComponent(new Probe(journal, "first") { OnAwake = p => seen = p.Owner.Scene.Find("last") });
            journal.Add("built first");
            scene.CreateObject("last").AddComponent(new Probe(journal, "last"));
            journal.Add("built last");
        });

        Assert.Equal(["built first", "built last", "first.Awake", "last.Awake"], journal);
        Assert.NotNull(seen);
    }

    [Fact]
    public void Start_runs_once_before_the_first_update_even_when_switched_off_in_the_same_batch()
    {
        var journal = new List<string>();
        SceneObject? second = null;
        var host = TestHost.Run(scene =>
        {
            // The lambda reads the variable only when Start runs during the step, by which time
            // the builder has assigned it.
            scene.CreateObject("a").AddComponent(new Probe(journal, "a") { OnStart = _ => second!.SetActive(false) });
            second = scene.CreateObject("b");
            second.AddComponent(new Probe(journal, "b"));
        });
        journal.Clear();

        host.Step();
        // b still gets its Start although a's Start has just switched it off, but its Update is
        // withheld while it is inactive.
        Assert.Equal(["a.Start", "b.Start", "a.Update"], journal);

        journal.Clear();
        second!.SetActive(true);
        host.Step();
        // No second b.Start appears: it was spent in the first step, so switching b on brings only
        // updates.
        Assert.Equal(["a.Update", "b.Update"], journal);
    }

    [Fact]
    public void Objects_made_inactive_start_only_when_first_switched_on()
    {
        var journal = new List<string>();
        SceneObject? sleeper = null;
        var host = TestHost.Run(scene =>
        {
            sleeper = scene.CreateObject("sleeper");
            sleeper.AddComponent(new Probe(journal, "s"));
            // Switching off during the build holds back Start and Update but not Awake, as the
            // journal after three steps shows.
            sleeper.SetActive(false);
        });
        host.Step(3);
        Assert.Equal(["s.Awake"], journal);

        sleeper!.SetActive(true);
        host.Step(2);
        // Start and the first Update fall in the same step, so two steps give one Start and two
        // Updates.
        Assert.Equal(["s.Awake", "s.Start", "s.Update", "s.Update"], journal);
    }

    [Fact]
    public void Execution_order_comes_before_scene_order_in_every_step()
    {
        var journal = new List<string>();
        var host = TestHost.Run(scene =>
        {
            // Lower orders run first. The two probes given no order land between -5 and 5 and keep
            // the order in which they were created.
            scene.CreateObject("x").AddComponent(new Probe(journal, "late", order: 5));
            scene.CreateObject("y").AddComponent(new Probe(journal, "plain1"));
            scene.CreateObject("z").AddComponent(new Probe(journal, "early", order: -5));
            scene.CreateObject("w").AddComponent(new Probe(journal, "plain2"));
        });

        host.Step();

        string[] order = ["early", "plain1", "plain2", "late"];
        // The journal holds three blocks of four: Awake from the build, then Start and Update from
        // the one step. Each phase finishes for all four probes before the next begins.
        Assert.Equal(order.Select(n => n + ".Awake"), journal.Take(4));
        Assert.Equal(order.Select(n => n + ".Start"), journal.Skip(4).Take(4));
        Assert.Equal(order.Select(n => n + ".Update"), journal.Skip(8));
    }

    private sealed class Marker : Component;

    [Fact]
    public void First_active_component_skips_inactive_objects_their_children_and_disabled_components()
    {
        Marker? wanted = null;
        var host = TestHost.Run(scene =>
        {
            // The objects created ahead of the wanted one each fail for a different reason:
            // switched off itself, under a switched-off parent, or holding a disabled component.
            var off = scene.CreateObject("off");
            off.AddComponent(new Marker());
            off.SetActive(false);
            scene.CreateObject("under off", off).AddComponent(new Marker());
            scene.CreateObject("disabled").AddComponent(new Marker { Enabled = false });
            var holder = scene.CreateObject("holder");
            wanted = scene.CreateObject("wanted", holder).AddComponent(new Marker());
            scene.CreateObject("later").AddComponent(new Marker());
        });

        Assert.Same(wanted, host.Engine.FindFirstActive<Marker>());

        // Only the parent is switched off; the wanted marker drops out through it and the search
        // moves on to the next candidate.
        wanted!.Owner.Parent!.SetActive(false);
        Assert.Equal("later", host.Engine.FindFirstActive<Marker>()!.Owner.Name);
        Assert.Null(host.Engine.FindFirstActive<Button>());
    }
}

/*
 * Follows a scene change from request to replacement. LoadScene called in an update lets that
 * update finish; at the end of the same frame the old scene is destroyed and the next one gets its
 * Awake. The old scene's routines and tweens must go with it, and an unknown scene name must fail
 * in the call itself.
 */
using System.Collections;
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Core;

public class SceneLoadTests
{
    // Stands for the game's class-level fields that outlive scene loads.
    private static int s_entry;

    /// <summary>
    /// Counts once per resumption and never ends by itself, so a count that rises after the load
    /// would show the routine outliving its owner.
    /// </summary>
    private static IEnumerator Forever(Counter steps)
    {
        while (true)
        {
            steps.Count++;
            yield return null;
        }
    }

    [Fact]
    public void A_load_waits_for_the_end_of_the_frame_and_replaces_the_old_scene()
    {
        // The field is static and keeps its value between tests, so it is reset before the scenes
        // read it.
        s_entry = 0;
        var journal = new List<string>();
        var seenByNext = new List<int>();
        var routineSteps = new Counter();
        var tweened = new Counter();
        SceneObject? old = null;
        var host = new HeadlessHost();
        host.Engine.Scenes.Register("Next", scene =>
        {
            scene.CreateObject("n").AddComponent(new Probe(journal, "next")
            {
                OnAwake = _ => seenByNext.Add(s_entry),
                OnStart = _ => seenByNext.Add(s_entry),
            });
        });
        host.Engine.Scenes.Register("First", scene =>
        {
            old = scene.CreateObject("old");
            old.AddComponent(new Probe(journal, "old")
            {
                OnStart = p =>
                {
                    p.Run(Forever(routineSteps));
                    // At 10 s the tween is far from done when the load comes, so there is a live
                    // tween for the load to drop.
                    host.Engine.Tweens.MoveLocal(p.Owner, new Vector3(1000, 0, 0), 10f, () => tweened.Count++);
                },
                OnUpdate = p =>
                {
                    // The request falls in the third frame, the last of the host.Step(3) below, so
                    // the asserts after it see the state at the end of that very frame.
                    if (p.Clock.FrameCount != 3) return;
                    p.Engine.Scenes.LoadScene("Next");
                    // Set after LoadScene has returned: the next scene reads 42 rather than 0 only
                    // if it is not built inside the call.
                    s_entry = 42;
                    journal.Add("asked");
                },
            });
        });
        host.Engine.Boot("First");

        host.Step(3);
        Assert.Equal("Next", host.Scene.Name);
        Assert.Equal(["asked", "old.Destroy", "next.Awake"], journal.SkipWhile(e => e != "asked"));
        Assert.True(old!.IsDestroyed);
        Assert.DoesNotContain(host.Scene.Roots, r => r.Name == "old");

        var stepsAtLoad = routineSteps.Count;
        host.Step(5);
        // The first 42 comes from Awake at the load, the second from Start in the first of these
        // five steps.
        Assert.Equal([42, 42], seenByNext);
        Assert.Equal(stepsAtLoad, routineSteps.Count);
        Assert.Equal((0, 0), (host.Engine.Routines.Count, host.Engine.Tweens.Count));
        Assert.Equal(0, tweened.Count);
    }

    [Fact]
    public void Asking_for_a_scene_that_does_not_exist_fails_at_once()
    {
        var host = TestHost.Run(_ => { });

        var error = Assert.Throws<ArgumentException>(() => host.Engine.Scenes.LoadScene("Nowhere"));
        Assert.Contains("Nowhere", error.Message);
    }
}

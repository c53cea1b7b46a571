/*
 * Exercises the tree of scene objects: sibling order, reparenting, copying a template and delayed
 * destruction. Each scene is built inside TestHost.Run, whose lambda hands objects out through
 * captured locals so that the test can act on them afterwards. Places and scales are compared
 * through AssertNear, because values carried through parents are floats and need not match
 * exactly.
 */
using System.Numerics;
using Tessera.Engine.Tests.Fixtures;

namespace Tessera.Engine.Tests.Core;

public class SceneObjectTests
{
    private static (Tessera.Engine.Headless.HeadlessHost Host, SceneObject Parent) WithChildren(params string[] names)
    {
        SceneObject? parent = null;
        var host = TestHost.Run(scene =>
        {
            parent = scene.CreateObject("parent");
            foreach (var n in names) scene.CreateObject(n, parent);
        });
        return (host, parent!);
    }

    /// <summary>
    /// Child names are single letters, so the joined string shows the order and a letter's position
    /// in it is that child's index.
    /// </summary>
    private static string Order(SceneObject parent) => string.Join("", parent.Children.Select(c => c.Name));

    /// <summary>
    /// The index is the child's final position among its siblings: c starts at 2 in "abcd", and
    /// index 3 gives "abdc". 99 clamps to the last place and -5 to the first.
    /// </summary>
    [Theory]
    [InlineData(0, "cabd")]
    [InlineData(1, "acbd")]
    [InlineData(3, "abdc")]
    [InlineData(99, "abdc")]
    [InlineData(-5, "cabd")]
    public void Sibling_index_moves_the_child_and_clamps_past_either_end(int index, string expected)
    {
        var (_, parent) = WithChildren("a", "b", "c", "d");
        var c = parent.GetChild(2);

        c.SetSiblingIndex(index);

        Assert.Equal(expected, Order(parent));
        Assert.Equal(expected.IndexOf('c'), c.GetSiblingIndex());
    }

    [Fact]
    public void Reparenting_under_a_scaled_parent_keeps_place_and_size_on_screen()
    {
        SceneObject? from = null, to = null, item = null;
        TestHost.Run(scene =>
        {
            from = scene.CreateObject("from");
            from.LocalPosition = new Vector3(10, 20, 5);
            from.LocalScale = new Vector3(2, 2, 1);
            to = scene.CreateObject("to");
            to.LocalPosition = new Vector3(-30, 4, 1);
            to.LocalScale = new Vector3(0.5f, 4, 1);
            item = scene.CreateObject("item", from);
            item.LocalPosition = new Vector3(3, -1, 2);
            item.LocalScale = new Vector3(1.5f, 1.5f, 1);
        });
        // World values before the move: position (10 + 3*2, 20 - 1*2, 5 + 2) = (16, 18, 7) and
        // scale (3, 3, 1). Both must be taken before SetParent, which rewrites the local ones.
        var position = item!.Position;
        var scale = item.LossyScale;

        item.SetParent(to);

        Assert.Same(to, item.Parent);
        // A reparented object goes to the end of its new parent's children.
        Assert.Equal(to!.ChildCount - 1, item.GetSiblingIndex());
        AssertNear(position, item.Position);
        AssertNear(scale, item.LossyScale);
        // The local scale makes up for the new parent: 3 / 0.5 = 6 and 3 / 4 = 0.75.
        AssertNear(new Vector3(6, 0.75f, 1), item.LocalScale);
    }

    [Fact]
    public void Reparenting_to_the_root_keeps_the_place_and_refuses_loops()
    {
        SceneObject? parent = null, child = null;
        TestHost.Run(scene =>
        {
            parent = scene.CreateObject("p");
            parent.LocalPosition = new Vector3(100, 0, 0);
            parent.LocalScale = new Vector3(3, 3, 1);
            child = scene.CreateObject("c", parent);
            child.LocalPosition = new Vector3(1, 1, 0);
        });

        // Putting a parent under its own child would close a loop. The refusal must leave the tree
        // as it was, since the next step detaches that same child.
        Assert.Throws<InvalidOperationException>(() => parent!.SetParent(child));
        child!.SetParent(null);

        Assert.Null(child.Parent);
        Assert.Contains(child, child.Scene.Roots);
        // With no parent, local values equal world values: 100 + 1*3 = 103 and 0 + 1*3 = 3, with
        // the parent's scale of 3 taken over.
        AssertNear(new Vector3(103, 3, 0), child.LocalPosition);
        AssertNear(new Vector3(3, 3, 1), child.LocalScale);
    }

    private sealed class Marked : Component
    {
        public int Value;
        public List<int> Shared = [];
    }

    [Fact]
    public void A_copy_of_a_template_has_its_own_children_components_and_field_values()
    {
        SceneObject? template = null;
        var host = TestHost.Run(scene =>
        {
            template = scene.CreateObject("bar");
            template.Size = new Vector2(180, 1920);
            template.Layer = 3;
            template.AddComponent(new Marked { Value = 7 });
            var inner = scene.CreateObject("inner", template);
            inner.LocalPosition = new Vector3(5, 6, 0);
            inner.AddComponent(new Image { Color = Color.Black });
        });

        // The position passed in becomes the copy's own; name, layer, size, components and
        // children come from the template.
        var copy = host.Scene.Instantiate(template!, new Vector3(630, 0, -2));

        Assert.NotSame(template, copy);
        Assert.Equal(("bar", 3, new Vector2(180, 1920)), (copy.Name, copy.Layer, copy.Size));
        AssertNear(new Vector3(630, 0, -2), copy.Position);
        var marked = copy.RequireComponent<Marked>();
        Assert.NotSame(template!.RequireComponent<Marked>(), marked);
        Assert.Equal(7, marked.Value);
        // Writing to the copy and then reading the template shows that the two components do not
        // share the field.
        marked.Value = 9;
        Assert.Equal(7, template.RequireComponent<Marked>().Value);
        var inner = Assert.Single(copy.Children);
        Assert.NotSame(template.GetChild(0), inner);
        Assert.Equal(Color.Black, inner.RequireComponent<Image>().Color);
        // The inner object keeps its local offset (5, 6, 0) under the copy, hence 630 + 5 = 635
        // across.
        AssertNear(new Vector3(635, 6, -2), inner.Position);
        Assert.Same(copy, inner.Parent);
    }

    [Fact]
    public void Destroy_hides_at_once_and_removes_at_the_end_of_the_frame()
    {
        var journal = new List<string>();
        SceneObject? victim = null, child = null;
        var host = TestHost.Run(scene =>
        {
            var canvas = TestHost.AddCanvas(scene);
            victim = TestHost.AddImage(scene, canvas, "victim", Vector2.Zero, new Vector2(200, 200));
            victim.AddComponent(new Tessera.Engine.Physics.BoxCollider2D());
            child = scene.CreateObject("child", victim);
            child.AddComponent(new Probe(journal, "child"));
        });
        host.Step();
        var centre = host.ScreenCentre(victim!);
        // The mask ~0 has every layer bit set, so no layer is filtered out. Finding the collider
        // here first gives meaning to the null after Destroy.
        Assert.NotNull(host.Engine.Physics.OverlapPoint(centre, ~0));

        victim!.Destroy();

        Assert.True(victim.IsDestroyed);
        Assert.False(victim.ActiveInHierarchy);
        Assert.False(child!.ActiveInHierarchy);
        Assert.Null(host.Engine.Physics.OverlapPoint(centre, ~0));
        // Until the frame ends the object stays in its parent's list and the child's destroy
        // callback has not run, although both already count as inactive.
        Assert.Contains(victim, victim.Parent!.Children);
        Assert.DoesNotContain("child.Destroy", journal);

        // With earlier entries gone, the exact match below also proves that the child gets no
        // further Update before its Destroy.
        journal.Clear();
        host.Step();

        Assert.DoesNotContain(victim, host.Scene.Find("Canvas")!.Children);
        Assert.Equal(["child.Destroy"], journal);
        // The victim was the only image in the scene, so nothing is left to draw.
        Assert.Empty(host.Engine.DrawList.Commands);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        // The tolerance of 0.001 applies to the distance over all three axes together, not to each
        // axis by itself.
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }
}

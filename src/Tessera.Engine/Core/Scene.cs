using System.Numerics;

namespace Tessera.Engine.Core;

/// <summary>One loaded scene: its root objects in order, and the bookkeeping of component steps and
/// destruction. Scenes are built in code by the builder registered under their name.</summary>
public sealed class Scene
{
    private readonly List<Component> _awaitingAwake = [];
    private readonly List<SceneObject> _destroyQueue = [];

    internal Scene(GameEngine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public GameEngine Engine { get; }
    public string Name { get; }

    internal List<SceneObject> RootList { get; } = [];
    public IReadOnlyList<SceneObject> Roots => RootList;

    /// <summary>While the builder runs, created components wait and wake together once every object exists.</summary>
    internal bool Building { get; set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        ShapeChanged();
        if (parent is null) RootList.Add(obj);
        else
        {
            // Attach without keeping a place: a new object starts at its parent's origin.
            AddRoot(obj);
            obj.SetParent(parent, keepPlace: false);
        }
        return obj;
    }

    /// <summary>Copies a template object with its children and components as a new root of the scene,
    /// placed at the given scene position.</summary>
    public SceneObject Instantiate(SceneObject template, Vector3 position)
    {
        var copy = template.CloneTree(null);
        copy.Position = position;
        WakeTree(copy);
        return copy;
    }

    private void WakeTree(SceneObject obj)
    {
        foreach (var c in obj.Components) OnComponentAdded(c);
        foreach (var child in obj.Children) WakeTree(child);
    }

    internal void AddRoot(SceneObject obj)
    {
        ShapeChanged();
        if (!RootList.Contains(obj)) RootList.Add(obj);
    }

    internal void RemoveRoot(SceneObject obj)
    {
        ShapeChanged();
        RootList.Remove(obj);
    }

    internal void OnComponentAdded(Component component)
    {
        if (Building) _awaitingAwake.Add(component);
        else Awake(component);
    }

    internal void FinishBuilding()
    {
        Building = false;
        var batch = _awaitingAwake.ToArray();
        _awaitingAwake.Clear();
        // By execution order, then in the order added. Plain passes over the few distinct orders rather than
        // a sort: a generic sort's code is compiled on first use, ~10 ms of the first scene's set-up.
        long order = long.MinValue;
        while (NextOrderAbove(batch, order, out order))
        {
            foreach (var c in batch)
            {
                if (c.ExecutionOrder == order) Awake(c);
            }
        }
    }

    /// <summary>The smallest execution order in the batch greater than <paramref name="after"/>.</summary>
    private static bool NextOrderAbove(Component[] batch, long after, out long next)
    {
        var found = false;
        next = long.MaxValue;
        foreach (var c in batch)
        {
            var o = c.ExecutionOrder;
            if (o > after && o <= next)
            {
                next = o;
                found = true;
            }
        }
        return found;
    }

    private static void Awake(Component component)
    {
        if (component.Awoken || component.IsDestroyed) return;
        component.Awoken = true;
        component.Awake();
    }

    internal void QueueDestroy(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        obj.MarkDestroyPending();
        ShapeChanged();
        _destroyQueue.Add(obj);
    }

    internal void FlushDestroyed()
    {
        if (_destroyQueue.Count == 0) return;
        var batch = _destroyQueue.ToArray();
        _destroyQueue.Clear();
        foreach (var obj in batch) obj.DestroyNow();
    }

    internal void DestroyAll()
    {
        foreach (var root in RootList.ToArray()) root.DestroyNow();
        _destroyQueue.Clear();
    }

    /// <summary>Every component of the scene in scene order: roots in order, each object before its children.</summary>
    internal void CollectComponents(List<Component> into)
    {
        into.Clear();
        into.AddRange(Components);
    }

    // The scene's components are walked several times a frame; the walk is made again only after the tree
    // changed shape (an object made, moved, reordered or destroyed, a component added). Each walk makes a new
    // array, so a pass still going over the old one is not disturbed by a change it causes.
    private int _shape;
    private int _collectedShape = -1;
    private Component[] _collected = [];
    private int _orderedShape = -1;
    private Component[] _byExecutionOrder = [];

    /// <summary>Called by every change of what <see cref="Components"/> holds or of its order.</summary>
    internal void ShapeChanged() => _shape++;

    /// <summary>Every component in scene order (see <see cref="CollectComponents"/>); not to be written to.</summary>
    internal Component[] Components
    {
        get
        {
            if (_collectedShape == _shape) return _collected;
            var into = new List<Component>(_collected.Length);
            foreach (var root in RootList) Collect(root, into);
            _collected = [.. into];
            _collectedShape = _shape;
            return _collected;
        }
    }

    /// <summary>Every component by execution order, and in scene order within one order; not to be written to.</summary>
    internal Component[] ComponentsByExecutionOrder
    {
        get
        {
            var all = Components;
            if (_orderedShape == _shape) return _byExecutionOrder;
            var ordered = new Component[all.Length];
            var n = 0;
            long order = long.MinValue;
            while (NextOrderAbove(all, order, out order))
            {
                foreach (var c in all)
                {
                    if (c.ExecutionOrder == order) ordered[n++] = c;
                }
            }
            _byExecutionOrder = ordered;
            _orderedShape = _shape;
            return ordered;
        }
    }

    private static void Collect(SceneObject obj, List<Component> into)
    {
        if (obj.IsDestroyed) return;
        foreach (var c in obj.Components) into.Add(c);
        foreach (var child in obj.Children) Collect(child, into);
    }

    /// <summary>The first component of the type on an active object, in scene order.</summary>
    public T? FindFirstActive<T>() where T : class
    {
        foreach (var root in RootList)
        {
            var found = FindActive<T>(root);
            if (found is not null) return found;
        }
        return null;
    }

    private static T? FindActive<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveSelf || obj.IsDestroyed) return null;
        foreach (var c in obj.Components)
        {
            if (c is T t && c.Enabled && !c.IsDestroyed) return t;
        }
        foreach (var child in obj.Children)
        {
            var found = FindActive<T>(child);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds an object anywhere in the scene by name, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var root in RootList)
        {
            if (root.Name == name) return root;
            var found = root.Find(name);
            if (found is not null) return found;
        }
        return null;
    }
}

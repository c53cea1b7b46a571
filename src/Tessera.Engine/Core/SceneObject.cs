using System.Numerics;

namespace Tessera.Engine.Core;

/// <summary>
/// An object of a scene: a name, its own active flag, a parent and ordered children, a local position
/// (x, y and depth z) and scale relative to the parent, a rectangle size in local units, a collision layer,
/// and its components. Objects have no rotation.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private bool _destroyPending;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }

    /// <summary>Collision layer of the object's colliders (0..31).</summary>
    public int Layer { get; set; }

    /// <summary>Rectangle size in local units: what images draw, buttons hit and layouts reserve.</summary>
    public Vector2 Size { get; set; }

    public Vector3 LocalPosition { get; set; }
    public Vector3 LocalScale { get; set; } = Vector3.One;

    /// <summary>Destroyed, or asked to be destroyed at the end of this frame.</summary>
    public bool IsDestroyed => _destroyed || _destroyPending;

    private bool _destroyed;

    public SceneObject? Parent => _parent;
    public IReadOnlyList<SceneObject> Children => _children;
    public int ChildCount => _children.Count;
    public SceneObject GetChild(int index) => _children[index];
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag, whatever its parents are.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>Active with every parent: only then is it drawn, hit and updated.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o is not null; o = o._parent)
            {
                if (!o._activeSelf || o.IsDestroyed) return false;
            }
            return true;
        }
    }

    public void SetActive(bool active) => _activeSelf = active;

    /// <summary>Position in the scene (world), combining every parent's position and scale.</summary>
    public Vector3 Position
    {
        get => _parent is null ? LocalPosition : _parent.Position + _parent.LossyScale * LocalPosition;
        set => LocalPosition = _parent is null ? value : (value - _parent.Position) / SafeScale(_parent.LossyScale);
    }

    /// <summary>Scale in the scene, the product of every parent's scale.</summary>
    public Vector3 LossyScale => _parent is null ? LocalScale : _parent.LossyScale * LocalScale;

    /// <summary>Sets the local depth, keeping local x and y.</summary>
    public void SetLocalDepth(float z) => LocalPosition = LocalPosition with { Z = z };

    /// <summary>
    /// Moves the object under a new parent (null: a root of the scene), appended as the last child.
    /// With <paramref name="keepPlace"/> the object keeps its place and size on screen.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepPlace = true)
    {
        if (parent == this) throw new InvalidOperationException("An object cannot be its own parent.");
        for (var p = parent; p is not null; p = p._parent)
        {
            if (p == this) throw new InvalidOperationException($"'{parent!.Name}' lies under '{Name}'.");
        }
        var worldPosition = Position;
        var worldScale = LossyScale;
        DetachFromParent();
        _parent = parent;
        Scene.ShapeChanged();
        if (parent is null) Scene.AddRoot(this);
        else parent._children.Add(this);
        if (keepPlace)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            LocalScale = worldScale / SafeScale(parentScale);
            Position = worldPosition;
        }
    }

    /// <summary>Index among the siblings (or among the scene's roots).</summary>
    public int GetSiblingIndex() => Siblings.IndexOf(this);

    /// <summary>Moves the object to a place among its siblings; an index past either end is clamped.</summary>
    public void SetSiblingIndex(int index)
    {
        var siblings = Siblings;
        Scene.ShapeChanged();
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    private List<SceneObject> Siblings => _parent?._children ?? Scene.RootList;

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        component.Attach(this);
        _components.Add(component);
        Scene.ShapeChanged();
        Scene.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed) return t;
        }
        return null;
    }

    /// <summary>The component of the type, failing loudly when the scene was built without it.</summary>
    public T RequireComponent<T>() where T : class =>
        GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a descendant by name, depth first.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name) return child;
            var deeper = child.Find(name);
            if (deeper is not null) return deeper;
        }
        return null;
    }

    /// <summary>Destroys the object, its children and their components at the end of the frame;
    /// it stops being drawn, hit and updated at once.</summary>
    public void Destroy() => Scene.QueueDestroy(this);

    internal void DestroyNow()
    {
        if (_destroyed) return;
        foreach (var child in _children.ToArray()) child.DestroyNow();
        foreach (var component in _components)
        {
            if (component.IsDestroyed) continue;
            component.MarkDestroyed();
            component.OnDestroy();
        }
        _destroyed = true;
        Scene.ShapeChanged();
        DetachFromParent();
    }

    internal void MarkDestroyPending() => _destroyPending = true;

    private void DetachFromParent()
    {
        Scene.ShapeChanged();
        if (_parent is not null) _parent._children.Remove(this);
        else Scene.RemoveRoot(this);
        _parent = null;
    }

    /// <summary>Deep copy of this object and its children under the scene root, with copies of every component.</summary>
    internal SceneObject CloneTree(SceneObject? parent)
    {
        var copy = new SceneObject(Scene, Name)
        {
            Layer = Layer,
            Size = Size,
            LocalPosition = LocalPosition,
            LocalScale = LocalScale,
            _activeSelf = _activeSelf,
            _parent = parent,
        };
        Scene.ShapeChanged();
        if (parent is null) Scene.AddRoot(copy);
        else parent._children.Add(copy);
        foreach (var component in _components)
        {
            var c = component.CloneFor(copy);
            copy._components.Add(c);
        }
        foreach (var child in _children) child.CloneTree(copy);
        return copy;
    }

    private static Vector3 SafeScale(Vector3 s) => new(s.X == 0 ? 1 : s.X, s.Y == 0 ? 1 : s.Y, s.Z == 0 ? 1 : s.Z);

    public override string ToString() => Name;
}

using Latchkey.Engine.Scenes;

namespace Latchkey.Engine;

/// <summary>A node of the scene graph: a name, a tag, a layer, a transform, children and components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = new();
    private readonly List<Component> _components = new();
    private SceneObject? _parent;
    private bool _activeSelf = true;
    private int _layer;

    internal bool Live;
    internal bool Destroyed;
    internal bool DestroyQueued;

    /// <summary>Creates an object that is not yet part of any scene; <see cref="Runtime.Spawn"/> brings it to life.</summary>
    public SceneObject(Runtime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
        Transform = new Transform(this);
    }

    /// <summary>The runtime the object lives in.</summary>
    public Runtime Runtime { get; }

    /// <summary>The object's name, found by name lookups and object paths.</summary>
    public string Name { get; set; }

    /// <summary>The object's tag, found by tag lookups and read by contacts and triggers.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and drawing layer, 0 to 31.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>The object's position, rotation and scale.</summary>
    public Transform Transform { get; }

    /// <summary>The scene whose roots hold this object's root, or null while detached.</summary>
    public Scene? Scene { get; internal set; }

    /// <summary>The object's parent, or null for a root object.</summary>
    public SceneObject? Parent => _parent;

    /// <summary>Children in sibling order, inactive ones included.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The object's components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>The object's own active flag, whatever its parents'.</summary>
    public bool ActiveSelf => _activeSelf;

    /// <summary>True when the object and every parent are active.</summary>
    public bool ActiveInHierarchy => _activeSelf && (_parent == null || _parent.ActiveInHierarchy);

    /// <summary>True once the object has been destroyed.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>The slash-separated path from the scene root, as scene files name objects: "/Props/Vase".</summary>
    public string Path => _parent == null ? "/" + Name : _parent.Path + "/" + Name;

    /// <summary>The topmost parent, or the object itself.</summary>
    public SceneObject Root => _parent == null ? this : _parent.Root;

    /// <summary>Activates or deactivates the object; its components' enable or disable hooks run when that changes.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = active;
        if (wasActive != ActiveInHierarchy) Runtime.Lifecycle.RefreshHierarchy(this);
    }

    /// <summary>The object's place among its parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => _parent != null ? _parent._children.IndexOf(this) : Scene?.IndexOfRoot(this) ?? 0;
        set
        {
            if (_parent != null)
            {
                _parent._children.Remove(this);
                _parent._children.Insert(Math.Clamp(value, 0, _parent._children.Count), this);
            }
            else Scene?.MoveRoot(this, value);
        }
    }

    /// <summary>Moves the object under another parent (null: to the roots of its scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == _parent) return;
        for (var p = parent; p != null; p = p._parent)
            if (p == this) throw new InvalidOperationException($"Cannot put {Path} under its own descendant {parent!.Path}.");

        var worldPosition = Transform.Position;
        var worldRotation = Transform.Rotation;
        bool wasActive = ActiveInHierarchy;

        if (_parent != null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);

        _parent = parent;
        if (parent != null)
        {
            parent._children.Add(this);
            SetSceneRecursive(parent.Scene);
        }
        else Runtime.Scenes.AddRootToActiveScene(this);

        if (keepWorldPose)
        {
            Transform.Position = worldPosition;
            Transform.Rotation = worldRotation;
        }
        if (Live && wasActive != ActiveInHierarchy) Runtime.Lifecycle.RefreshHierarchy(this);
    }

    internal void SetSceneRecursive(Scene? scene)
    {
        Scene = scene;
        foreach (var child in _children) child.SetSceneRecursive(scene);
    }

    internal void DetachFromParent()
    {
        if (_parent != null) _parent._children.Remove(this);
        else Scene?.RemoveRoot(this);
        _parent = null;
    }

    /// <summary>Adds a new component of type <typeparamref name="T"/> and returns it.</summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a new component of the given type and returns it.</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Attaches a constructed component; on a live object its creation hooks run at once.</summary>
    public Component AddComponent(Component component)
    {
        if (component.GameObject != null) throw new InvalidOperationException($"{component} is already attached.");
        component.GameObject = this;
        _components.Add(component);
        if (Live) Runtime.Lifecycle.BringToLife(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>First component of the type on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) return t;
        return null;
    }

    /// <summary>The first component of the given type (or a type derived from it), or null.</summary>
    public Component? GetComponent(Type type)
    {
        foreach (var c in _components)
            if (type.IsInstanceOfType(c) && !c.Destroyed) return c;
        return null;
    }

    /// <summary>Every component of type <typeparamref name="T"/> on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in _children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>Every component of the type on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectComponents(list, includeInactive);
        return list;
    }

    private void CollectComponents<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T t && !c.Destroyed) list.Add(t);
        foreach (var child in _children) child.CollectComponents(list, includeInactive);
    }

    /// <summary>The first component of type <typeparamref name="T"/> on this object or the nearest parent that has one, or null.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var o = this; o != null; o = o._parent)
        {
            var c = o.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>The child at a relative path such as "Frame/Handle", inactive ones included.</summary>
    public SceneObject? FindChild(string relativePath)
    {
        var current = this;
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in current._children)
                if (child.Name == part) { next = child; break; }
            if (next == null) return null;
            current = next;
        }
        return current;
    }

    /// <summary>Counts this object and every object below it.</summary>
    public int CountWithDescendants()
    {
        int n = 1;
        foreach (var child in _children) n += child.CountWithDescendants();
        return n;
    }

    /// <summary>The object's path in its scene.</summary>
    public override string ToString() => Path;
}

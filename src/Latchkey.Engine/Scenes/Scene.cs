namespace Latchkey.Engine.Scenes;

/// <summary>A loaded scene: its build index, its name and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> _roots = new();

    /// <summary>An empty scene with this name and build index.</summary>
    public Scene(string name, int buildIndex)
    {
        Name = name;
        BuildIndex = buildIndex;
    }

    /// <summary>The scene's name.</summary>
    public string Name { get; }

    /// <summary>Index in the project's scene list; -1 for the scene of surviving objects.</summary>
    public int BuildIndex { get; }

    /// <summary>The scene's root objects in order.</summary>
    public IReadOnlyList<SceneObject> RootObjects => _roots;

    internal void AddRoot(SceneObject o)
    {
        if (!_roots.Contains(o)) _roots.Add(o);
        o.SetSceneRecursive(this);
    }

    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);

    internal int IndexOfRoot(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        if (!_roots.Remove(o)) return;
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    /// <summary>The name and the build index.</summary>
    public override string ToString() => $"{Name} (#{BuildIndex})";
}

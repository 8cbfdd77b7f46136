using Latchkey.Engine.Diagnostics;
using Latchkey.Engine.Scenes;
using Latchkey.Engine.Sequences;

namespace Latchkey.Engine;

/// <summary>
/// One running game: the frame loop, the scene graph and the engine services. Hosts (the Desktop window,
/// the headless host) call <see cref="Tick"/> once per frame.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    internal readonly Lifecycle Lifecycle;

    /// <summary>A runtime with its services, an empty scene and nothing loaded yet.</summary>
    public Runtime(RuntimeOptions options)
    {
        Options = options;
        Log = new Log();
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Sequences = new SequenceScheduler(this);
        Scenes = new SceneManager(this);
        CreateServices();
    }

    /// <summary>The options the runtime was made with.</summary>
    public RuntimeOptions Options { get; }

    /// <summary>The runtime's debug log.</summary>
    public Log Log { get; }

    /// <summary>Frame time, physics-step time and frame count.</summary>
    public GameTime Time { get; }

    /// <summary>The sequences under way and their waits.</summary>
    public SequenceScheduler Sequences { get; }

    /// <summary>The scenes by build index, the active scene and the loads in the background.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Draws each frame; none in tests that do not look at pictures.</summary>
    public IFrameRenderer? Renderer { get; set; }

    /// <summary>Loads each scene's pictures, sounds and models before its first frame; none in headless runs.</summary>
    public Content.IContentPreloader? Preloader { get; set; }

    /// <summary>Creates a live object at the roots of the active scene, or under a parent.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        Attach(o, parent);
        Lifecycle.Spawn(o);
        return o;
    }

    /// <summary>Brings a detached tree (built by the scene loader or a copy) to life under a parent or at the roots.</summary>
    public void Spawn(SceneObject root, SceneObject? parent = null)
    {
        Attach(root, parent);
        Lifecycle.Spawn(root);
    }

    private void Attach(SceneObject o, SceneObject? parent)
    {
        if (parent != null) o.SetParent(parent, keepWorldPose: false);
        else if (o.Scene == null) Scenes.AddRootToActiveScene(o);
    }

    /// <summary>Copies an object tree with its components' public fields; references inside the tree point into the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null)
    {
        var copy = ObjectCloner.Clone(template);
        Spawn(copy, parent);
        return copy;
    }

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o != null) Lifecycle.QueueDestroy(o);
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c != null) Lifecycle.QueueDestroy(c);
    }

    /// <summary>Keeps the object (and its children) alive through later scene loads.</summary>
    public void MarkToSurvive(SceneObject o) => Scenes.MarkToSurvive(o);

    /// <summary>The first active object with this name (or this "/Root/Child" path), or null.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var scene in Scenes.SearchedScenes())
        {
            if (name.StartsWith('/'))
            {
                var found = FindPath(scene, name);
                if (found != null && found.ActiveInHierarchy && !InDestroyQueue(found)) return found;
                continue;
            }
            foreach (var root in scene.RootObjects)
            {
                var found = FindActive(root, name, byTag: false);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var scene in Scenes.SearchedScenes())
            foreach (var root in scene.RootObjects)
            {
                var found = FindActive(root, tag, byTag: true);
                if (found != null) return found;
            }
        return null;
    }

    /// <summary>Every active object with this tag, in scene order.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var list = new List<SceneObject>();
        foreach (var scene in Scenes.SearchedScenes())
            foreach (var root in scene.RootObjects) CollectTagged(root, tag, list);
        return list;
    }

    /// <summary>The object at a path, active or not, in a given scene.</summary>
    public static SceneObject? FindPath(Scene scene, string path)
    {
        var parts = path.Split('/', 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0) return null;
        foreach (var root in scene.RootObjects)
            if (root.Name == parts[0])
                return parts.Length == 1 ? root : root.FindChild(parts[1]);
        return null;
    }

    /// <summary>True when the object or one above it waits to be destroyed at the end of the frame.</summary>
    private static bool InDestroyQueue(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
            if (p.DestroyQueued) return true;
        return false;
    }

    private static SceneObject? FindActive(SceneObject o, string key, bool byTag)
    {
        if (!o.ActiveSelf || o.DestroyQueued) return null;
        if ((byTag ? o.Tag : o.Name) == key) return o;
        foreach (var child in o.Children)
        {
            var found = FindActive(child, key, byTag);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectTagged(SceneObject o, string tag, List<SceneObject> list)
    {
        if (!o.ActiveSelf || o.DestroyQueued) return;
        if (o.Tag == tag) list.Add(o);
        foreach (var child in o.Children) CollectTagged(child, tag, list);
    }

    /// <summary>Tells every component that listens that the window gained or lost the focus.</summary>
    public void NotifyFocus(bool hasFocus)
    {
        using var current = Enter();
        Lifecycle.FocusHandlers.Flush();
        Lifecycle.FocusHandlers.Dispatch(Lifecycle, "OnApplicationFocus", hasFocus, static (h, focus) => h.OnApplicationFocus(focus));
    }

    /// <summary>Tells every component that listens that the platform paused or resumed the application.</summary>
    public void NotifyPause(bool paused)
    {
        using var current = Enter();
        Lifecycle.PauseHandlers.Flush();
        Lifecycle.PauseHandlers.Dispatch(Lifecycle, "OnApplicationPause", paused, static (h, p) => h.OnApplicationPause(p));
    }

    /// <summary>The runtime's one object of each kind: the game's single instances and shared services.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>
    /// Ends the game: destroys every object, the survivors of scene loads included, so each component's OnDestroy
    /// runs and the single instances leave <see cref="Services"/>; then releases the runtime's services.
    /// </summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        using (Enter())
        {
            Scenes.DestroyAll();
            Lifecycle.ProcessDestroys();
        }
        DisposeServices();
    }

    private bool _disposed;
}

namespace Latchkey.Engine.Scenes;

/// <summary>The active scene and the objects that survive scene loads.</summary>
public sealed partial class SceneManager
{
    private readonly Runtime _runtime;

    internal SceneManager(Runtime runtime)
    {
        _runtime = runtime;
        _memory = new MemoryAfterLoads(runtime.Options.CompactMemoryAfterLoads);
        Survivors = new Scene("Survivors", -1);
        ActiveScene = new Scene("Untitled", -1);
    }

    /// <summary>The scene that was loaded last.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>Holds the roots marked to survive scene loads.</summary>
    public Scene Survivors { get; }

    internal void AddRootToActiveScene(SceneObject o) => ActiveScene.AddRoot(o);

    /// <summary>Keeps the object's root alive through later scene loads.</summary>
    public void MarkToSurvive(SceneObject o)
    {
        var root = o.Root;
        if (root.Scene == Survivors) return;
        root.Scene?.RemoveRoot(root);
        Survivors.AddRoot(root);
    }

    /// <summary>Makes a new scene the active one and destroys every object of the previous one at once.</summary>
    internal void ReplaceActiveScene(Scene next)
    {
        var old = ActiveScene;
        ActiveScene = next;
        for (int i = old.RootObjects.Count - 1; i >= 0; i--) _runtime.Lifecycle.DestroyNow(old.RootObjects[i]);
    }

    /// <summary>Destroys every object at once, the survivors included, and drops the loads under way: the game ends.</summary>
    internal void DestroyAll()
    {
        _loading.Clear();
        _building = null;
        foreach (var scene in new[] { ActiveScene, Survivors })
            for (int i = scene.RootObjects.Count - 1; i >= 0; i--) _runtime.Lifecycle.DestroyNow(scene.RootObjects[i]);
    }

    /// <summary>The roots searched by name and tag: the surviving ones, then the active scene's.</summary>
    internal IEnumerable<Scene> SearchedScenes()
    {
        yield return Survivors;
        yield return ActiveScene;
    }
}

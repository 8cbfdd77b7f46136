using Latchkey.Engine.Diagnostics;

namespace Latchkey.Engine;

/// <summary>
/// Brings components to life, keeps the hook lists in step with what is active and enabled,
/// and applies starts and destroys at their points of the frame.
/// </summary>
internal sealed class Lifecycle
{
    private readonly Runtime _runtime;
    private readonly List<Component> _pendingStart = new();
    private readonly List<Component> _startBatch = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();

    public readonly HookList<IUpdate> Updates = new();
    public readonly HookList<IFixedUpdate> FixedUpdates = new();
    public readonly HookList<ILateUpdate> LateUpdates = new();
    public readonly HookList<IApplicationFocusHandler> FocusHandlers = new();
    public readonly HookList<IApplicationPauseHandler> PauseHandlers = new();

    public Lifecycle(Runtime runtime) => _runtime = runtime;

    /// <summary>Marks a detached tree live and runs creation and enable hooks, parents before children.</summary>
    public void Spawn(SceneObject root)
    {
        var all = new List<SceneObject>();
        Collect(root, all);
        foreach (var o in all) o.Live = true;
        foreach (var o in all)
            for (int i = 0; i < o.Components.Count; i++)
                BringToLife(o.Components[i]);
    }

    private static void Collect(SceneObject o, List<SceneObject> all)
    {
        all.Add(o);
        foreach (var child in o.Children) Collect(child, all);
    }

    public void BringToLife(Component c)
    {
        c.Live = true;
        RefreshComponent(c);
    }

    /// <summary>Brings one component's hooks in line with whether it is active and enabled.</summary>
    public void RefreshComponent(Component c)
    {
        if (!c.Live || c.Destroyed) return;
        bool shouldRun = c.Enabled && c.GameObject.ActiveInHierarchy;
        if (c.GameObject.ActiveInHierarchy && !c.Awoken)
        {
            c.Awoken = true;
            Guard(c, "Awake", static x => x.Awake());
            if (c.Destroyed || c.GameObject.DestroyQueued) return;
            shouldRun = c.Enabled && c.GameObject.ActiveInHierarchy;
        }
        bool running = IsRegistered(c);
        if (shouldRun && !running)
        {
            Register(c);
            Guard(c, "OnEnable", static x => x.OnEnable());
            if (!c.Started && !_pendingStart.Contains(c)) _pendingStart.Add(c);
        }
        else if (!shouldRun && running)
        {
            Unregister(c);
            Guard(c, "OnDisable", static x => x.OnDisable());
        }
    }

    /// <summary>After an activation change: refresh the subtree and end the sequences of what went inactive.</summary>
    public void RefreshHierarchy(SceneObject o)
    {
        if (!o.Live) return;
        if (!o.ActiveInHierarchy)
            for (int i = 0; i < o.Components.Count; i++) _runtime.Sequences.StopAll(o.Components[i]);
        for (int i = 0; i < o.Components.Count; i++) RefreshComponent(o.Components[i]);
        for (int i = 0; i < o.Children.Count; i++) RefreshHierarchy(o.Children[i]);
    }

    private readonly HashSet<Component> _registered = new(ReferenceEqualityComparer.Instance);

    private bool IsRegistered(Component c) => _registered.Contains(c);

    private void Register(Component c)
    {
        _registered.Add(c);
        if (c is IUpdate u) Updates.Add(u);
        if (c is IFixedUpdate f) FixedUpdates.Add(f);
        if (c is ILateUpdate l) LateUpdates.Add(l);
        if (c is IApplicationFocusHandler fh) FocusHandlers.Add(fh);
        if (c is IApplicationPauseHandler ph) PauseHandlers.Add(ph);
    }

    private void Unregister(Component c)
    {
        _registered.Remove(c);
        if (c is IUpdate u) Updates.Remove(u);
        if (c is IFixedUpdate f) FixedUpdates.Remove(f);
        if (c is ILateUpdate l) LateUpdates.Remove(l);
        if (c is IApplicationFocusHandler fh) FocusHandlers.Remove(fh);
        if (c is IApplicationPauseHandler ph) PauseHandlers.Remove(ph);
    }

    /// <summary>Runs Start for every component waiting for it, including ones added by those starts.</summary>
    public void RunPendingStarts()
    {
        while (_pendingStart.Count > 0)
        {
            _startBatch.AddRange(_pendingStart);
            _pendingStart.Clear();
            foreach (var c in _startBatch)
            {
                if (c.Started || !c.IsActiveAndEnabled) continue;
                c.Started = true;
                Guard(c, "Start", static x => x.Start());
            }
            _startBatch.Clear();
        }
    }

    public void FlushHooks()
    {
        Updates.Flush();
        FixedUpdates.Flush();
        LateUpdates.Flush();
        FocusHandlers.Flush();
        PauseHandlers.Flush();
    }

    public void QueueDestroy(SceneObject o)
    {
        if (o.Destroyed || o.DestroyQueued) return;
        o.DestroyQueued = true;
        _destroyQueue.Add(o);
    }

    public void QueueDestroy(Component c)
    {
        if (c.Destroyed || _componentDestroyQueue.Contains(c)) return;
        _componentDestroyQueue.Add(c);
    }

    public bool HasQueuedDestroys => _destroyQueue.Count > 0 || _componentDestroyQueue.Count > 0;

    /// <summary>Applies the destroys asked for during the frame.</summary>
    public void ProcessDestroys()
    {
        // Destroy hooks may queue more destroys, of either kind; they are applied in this same frame.
        while (HasQueuedDestroys)
        {
            for (int i = 0; i < _componentDestroyQueue.Count; i++) DestroyComponent(_componentDestroyQueue[i]);
            _componentDestroyQueue.Clear();
            for (int i = 0; i < _destroyQueue.Count; i++)
            {
                var o = _destroyQueue[i];
                if (o.Destroyed) continue;
                DestroyTree(o);
                o.DetachFromParent();
            }
            _destroyQueue.Clear();
        }
    }

    /// <summary>Destroys at once, without waiting for the end of the frame (scene unloads).</summary>
    public void DestroyNow(SceneObject o)
    {
        if (o.Destroyed) return;
        DestroyTree(o);
        o.DetachFromParent();
    }

    private void DestroyTree(SceneObject o)
    {
        for (int i = 0; i < o.Children.Count; i++) DestroyTree(o.Children[i]);
        for (int i = 0; i < o.Components.Count; i++) DestroyComponentHooks(o.Components[i]);
        o.Destroyed = true;
        o.Live = false;
    }

    private void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        DestroyComponentHooks(c);
        c.GameObject.RemoveComponent(c);
    }

    private void DestroyComponentHooks(Component c)
    {
        if (c.Destroyed) return;
        _runtime.Sequences.StopAll(c);
        if (IsRegistered(c))
        {
            Unregister(c);
            Guard(c, "OnDisable", static x => x.OnDisable());
        }
        if (c.Awoken) Guard(c, "OnDestroy", static x => x.OnDestroy());
        _runtime.Services.RemoveEverywhere(c);
        c.Destroyed = true;
        c.Live = false;
        _pendingStart.Remove(c);
    }

    /// <summary>Runs one hook; an exception is logged with the object's path and the component is switched off.</summary>
    public void Guard(Component c, string hook, Action<Component> call)
    {
        using var current = _runtime.Enter();
        try
        {
            call(c);
        }
        catch (Exception ex)
        {
            Fault(c, hook, ex);
        }
    }

    /// <summary>
    /// Logs the exception and switches the component off. Its sequences stop with it, so a sequence of another
    /// component that waits on one of them goes on instead of waiting for ever.
    /// </summary>
    public void Fault(Component c, string hook, Exception ex)
    {
        _runtime.Log.Error($"{hook} of {c.GetType().Name} on {c.GameObject?.Path} threw {ex.GetType().Name}: {ex.Message}; the component is switched off.\n{ex.StackTrace}");
        _runtime.Sequences.StopAll(c);
        if (c.Enabled) c.Enabled = false;
    }
}

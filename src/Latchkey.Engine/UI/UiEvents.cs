namespace Latchkey.Engine.UI;

/// <summary>Delivers an interface event to the components of one object; a handler that throws is logged and switched off.</summary>
internal static class UiEvents
{
    /// <summary>Calls every active handler of the kind on the object; true when there was one.</summary>
    public static bool Execute<T, TArg>(SceneObject? target, TArg arg, Action<T, TArg> call, string hook) where T : class
    {
        if (target == null || target.IsDestroyed || !target.ActiveInHierarchy) return false;
        bool handled = false;
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not T handler || !c.IsActiveAndEnabled) continue;
            handled = true;
            try { call(handler, arg); }
            catch (Exception ex) { target.Runtime.Lifecycle.Fault(c, hook, ex); }
        }
        return handled;
    }

    /// <summary>The object itself or its nearest ancestor with an active handler of the kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? o) where T : class
    {
        for (; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && components[i].IsActiveAndEnabled) return o;
        }
        return null;
    }
}

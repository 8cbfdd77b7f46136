using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// The renderers of one object (meshes and sprites), switched together: what shown and hidden mean in renderer mode.
/// Loops by index: a foreach over the read-only lists boxes an enumerator, and some callers ask every frame.
/// </summary>
public static class Renderers
{
    public static bool Has(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer or SpriteRenderer) return true;
        return false;
    }

    /// <summary>True when the object's first renderer is on.</summary>
    public static bool IsEnabled(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer or SpriteRenderer) return components[i].Enabled;
        return false;
    }

    public static void SetEnabled(SceneObject obj, bool enabled)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer or SpriteRenderer) components[i].Enabled = enabled;
    }

    /// <summary>Switches the renderers of an object and of all its descendants, inactive ones included.</summary>
    public static void SetEnabledInTree(SceneObject root, bool enabled)
    {
        SetEnabled(root, enabled);
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) SetEnabledInTree(children[i], enabled);
    }
}

using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>
/// The renderers of one object (meshes and sprites), switched together: what shown and hidden mean in renderer mode.
/// Loops by index: objectives ask every frame, and a foreach over the component list would box its enumerator.
/// </summary>
public static class Renderers
{
    public static bool Has(SceneObject obj) => First(obj) != null;

    /// <summary>True when the object's first renderer is on.</summary>
    public static bool IsEnabled(SceneObject obj) => First(obj)?.Enabled ?? false;

    public static void SetEnabled(SceneObject obj, bool enabled)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer or SpriteRenderer) components[i].Enabled = enabled;
    }

    private static Component? First(SceneObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is MeshRenderer or SpriteRenderer) return components[i];
        return null;
    }

    /// <summary>Switches the renderers of an object and of all its descendants, inactive ones included.</summary>
    public static void SetEnabledInTree(SceneObject root, bool enabled)
    {
        SetEnabled(root, enabled);
        foreach (var child in root.Children) SetEnabledInTree(child, enabled);
    }
}

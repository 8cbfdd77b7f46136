using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>The renderers of one object (meshes and sprites), switched together: what shown and hidden mean in renderer mode.</summary>
public static class Renderers
{
    public static bool Has(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is MeshRenderer or SpriteRenderer) return true;
        return false;
    }

    /// <summary>True when the object's first renderer is on.</summary>
    public static bool IsEnabled(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is MeshRenderer or SpriteRenderer) return c.Enabled;
        return false;
    }

    public static void SetEnabled(SceneObject obj, bool enabled)
    {
        foreach (var c in obj.Components)
            if (c is MeshRenderer or SpriteRenderer) c.Enabled = enabled;
    }

    /// <summary>Switches the renderers of an object and of all its descendants, inactive ones included.</summary>
    public static void SetEnabledInTree(SceneObject root, bool enabled)
    {
        SetEnabled(root, enabled);
        foreach (var child in root.Children) SetEnabledInTree(child, enabled);
    }
}

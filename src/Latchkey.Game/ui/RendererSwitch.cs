using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Game;

/// <summary>Finds and switches the renderer (mesh or sprite) of a world object.</summary>
internal static class RendererSwitch
{
    public static Component? Find(SceneObject o) => (Component?)o.GetComponent<MeshRenderer>() ?? o.GetComponent<SpriteRenderer>();

    /// <summary>Switches the object's renderers and those of every object below it.</summary>
    public static void SetTree(SceneObject o, bool state)
    {
        foreach (var r in o.GetComponentsInChildren<MeshRenderer>(includeInactive: true)) r.Enabled = state;
        foreach (var r in o.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)) r.Enabled = state;
    }
}

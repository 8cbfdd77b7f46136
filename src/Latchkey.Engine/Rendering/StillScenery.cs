using Latchkey.Engine.Animation;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Rendering;

/// <summary>
/// Which objects may have their light computed once: those with no physics body, joint or animation clip on them
/// or above them. Game behaviours may still move an object; the renderer checks each baked surface's placement
/// every frame and lights it per pixel from the moment it moves.
/// </summary>
public static class StillScenery
{
    /// <summary>True when nothing the engine runs on the object or above it moves it.</summary>
    public static bool IsStill(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is PhysicsBody or HingeJoint or ClipPlayer) return false;
        }
        return true;
    }
}

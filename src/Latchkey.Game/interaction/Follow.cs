using System.Numerics;
using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>The smoothing step shared by the follow cameras.</summary>
internal static class Follow
{
    /// <summary>Moves and turns <paramref name="self"/> toward the target by damping × frame time of the way, clamped to all of it.</summary>
    public static void Step(Transform self, SceneObject? target, float damping, float deltaTime)
    {
        if (target == null || target.IsDestroyed) return;
        float k = Math.Clamp(damping * deltaTime, 0, 1);
        self.Position = Vector3.Lerp(self.Position, target.Transform.Position, k);
        self.Rotation = focusCamEffect.Blend(self.Rotation, target.Transform.Rotation, k);
    }
}

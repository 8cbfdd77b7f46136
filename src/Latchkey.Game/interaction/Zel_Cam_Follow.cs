using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Makes its object trail <see cref="target"/>'s position and rotation, after each frame's updates.</summary>
public class Zel_Cam_Follow : Component, ILateUpdate
{
    public SceneObject? target;

    /// <summary>Share of the remaining way covered per second.</summary>
    public float rotationDamping = 15;

    public void LateUpdate() => Follow.Step(Transform, target, rotationDamping, Runtime.Time.DeltaTime);
}

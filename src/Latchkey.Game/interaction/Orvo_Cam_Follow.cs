using Latchkey.Engine;

namespace Latchkey.Game;

/// <summary>Makes its object trail <see cref="orvotarget"/>'s position and rotation while it is active, after each frame's updates.</summary>
public class Orvo_Cam_Follow : Component, ILateUpdate
{
    public SceneObject? orvotarget;

    public float orvorotationDamping = 15;

    public void LateUpdate()
    {
        if (GameObject.ActiveInHierarchy) MoveCam();
    }

    /// <summary>One smoothing step toward the target.</summary>
    public void MoveCam() => Follow.Step(Transform, orvotarget, orvorotationDamping, Runtime.Time.DeltaTime);
}

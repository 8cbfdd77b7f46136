namespace Latchkey.Engine.Physics;

/// <summary>A hinge motor: the turning speed it aims for and the most torque it may use to get there.</summary>
public sealed class JointMotor
{
    /// <summary>Degrees per second.</summary>
    public float TargetVelocity;

    /// <summary>Newton-metres.</summary>
    public float Force = 10f;
}

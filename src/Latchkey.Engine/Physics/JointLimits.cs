namespace Latchkey.Engine.Physics;

/// <summary>The range a hinge may turn through, in degrees from the pose it was built in.</summary>
public sealed class JointLimits
{
    public float Min = -90f;
    public float Max = 90f;
}

namespace Latchkey.Engine.Physics;

/// <summary>The range a hinge may turn through, in degrees from the pose it was built in.</summary>
public sealed class JointLimits
{
    /// <summary>The smallest angle in degrees.</summary>
    public float Min = -90f;
    /// <summary>The largest angle in degrees.</summary>
    public float Max = 90f;
}

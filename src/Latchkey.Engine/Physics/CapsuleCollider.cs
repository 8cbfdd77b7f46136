using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Latchkey.Engine.Physics;

/// <summary>
/// An upright capsule along the object's Y axis. The radius scales with the larger of the X and Z scales,
/// the height (end to end, caps included) with the Y scale.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>The radius of the capsule's round ends and middle.</summary>
    public float Radius = 0.5f;

    /// <summary>Total height including both round caps; never less than the diameter.</summary>
    public float Height = 2f;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        float radius = Positive(Radius * MathF.Max(s.X, s.Z));
        float length = MathF.Max(0f, Height * s.Y - 2f * radius);
        return new CapsuleShape(radius, length);
    }
}

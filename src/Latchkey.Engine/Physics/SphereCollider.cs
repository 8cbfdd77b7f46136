using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Latchkey.Engine.Physics;

/// <summary>A sphere collider; its radius grows with the largest axis of the object's scale.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>The sphere's radius.</summary>
    public float Radius = 0.5f;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return new SphereShape(Positive(Radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z))));
    }
}

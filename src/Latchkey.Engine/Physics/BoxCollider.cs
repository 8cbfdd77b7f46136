using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Latchkey.Engine.Physics;

/// <summary>A box collider; its size is multiplied by the object's scale.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>Full edge lengths in the object's own frame.</summary>
    public Vector3 Size = Vector3.One;

    internal override RigidBodyShape CreateShape(Vector3 scale) => Box(Size * scale);

    internal static BoxShape Box(Vector3 size) =>
        new(new Jitter2.LinearMath.JVector(Positive(MathF.Abs(size.X)), Positive(MathF.Abs(size.Y)), Positive(MathF.Abs(size.Z))));
}

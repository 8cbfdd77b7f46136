using System.Numerics;
using Jitter2.Collision.Shapes;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Physics;

/// <summary>
/// A mesh's collider, shaped like the primitive the object's <see cref="MeshRenderer"/> draws at its
/// <see cref="MeshRenderer.Size"/> times the object's scale: a cylinder for a cylinder (so two discs overlap only
/// where their round bodies do, not their boxes), a sphere for a sphere, and a box for anything else or without a
/// renderer. The shape is read when the collider joins the world, like every collider's.
/// </summary>
public sealed class MeshCollider : Collider
{
    /// <summary>Kept for scenes that switch it with the trigger flag; every primitive shape is convex already.</summary>
    public bool Convex = true;

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        var renderer = GetComponent<MeshRenderer>();
        var size = Vector3.Abs((renderer?.Size ?? Vector3.One) * scale);
        return renderer?.Shape switch
        {
            MeshShape.Cylinder => new CylinderShape(Positive(size.Y), Positive(MathF.Max(size.X, size.Z) / 2f)),
            MeshShape.Sphere => new SphereShape(Positive(MathF.Max(size.X, MathF.Max(size.Y, size.Z)) / 2f)),
            _ => BoxCollider.Box(size),
        };
    }
}

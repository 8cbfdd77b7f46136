using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Latchkey.Engine.Physics;

/// <summary>
/// A model's collider, approximated by the box that holds it: a unit box scaled with the object, which is how
/// our primitive meshes are sized.
/// </summary>
public sealed class MeshCollider : Collider
{
    internal override RigidBodyShape CreateShape(Vector3 scale) => BoxCollider.Box(scale);
}

using System.Numerics;
using Jitter2.Collision.Shapes;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Physics;

/// <summary>
/// A mesh's collider, approximated by the box the object's <see cref="MeshRenderer"/> fills (its
/// <see cref="MeshRenderer.Size"/>, times the object's scale), or a unit box without a renderer. The size is read
/// when the collider joins the world, like every collider's.
/// </summary>
public sealed class MeshCollider : Collider
{
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        BoxCollider.Box((GetComponent<MeshRenderer>()?.Size ?? Vector3.One) * scale);
}

using Jitter2.Collision;
using Jitter2.Collision.Shapes;

namespace Latchkey.Engine.Physics;

/// <summary>
/// Decides which shape pairs may touch: never a trigger, never two bodies joined by a joint,
/// and only layers the collision matrix lets collide.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    private readonly PhysicsWorld _physics;

    public CollisionFilter(PhysicsWorld physics) => _physics = physics;

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b) return false;
        var ca = _physics.ColliderOf(a.ShapeId);
        var cb = _physics.ColliderOf(b.ShapeId);
        if (ca == null || cb == null || ca.IsTrigger || cb.IsTrigger) return false;
        if (!_physics.GetLayerCollision(ca.GameObject.Layer, cb.GameObject.Layer)) return false;
        return ca.Owner == null || cb.Owner == null || !_physics.AreJoined(ca.Owner, cb.Owner);
    }
}

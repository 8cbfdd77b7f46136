using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Latchkey.Engine.Physics;

/// <summary>
/// A solid or trigger shape on a scene object. Without a <see cref="PhysicsBody"/> on the object or above it the
/// collider is static; otherwise it moves with the nearest such body. It joins the world when it is enabled and
/// leaves it when disabled; its size is read from the object's scale at that moment.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>The shape's middle in the object's own frame.</summary>
    public Vector3 Center;

    /// <summary>A trigger reports overlaps through <see cref="ITriggerHandler"/> and pushes nothing.</summary>
    public bool IsTrigger;

    /// <summary>Surface friction and bounce; none means the default material.</summary>
    public PhysicsMaterial? Material;

    internal WorldBody? Owner;
    internal RigidBodyShape? Shape;

    /// <summary>The body this collider moves with, or null when it is static.</summary>
    public PhysicsBody? AttachedBody => Owner?.Body;

    /// <summary>The shape centred on the collider's origin, sized with the object's world scale.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Physics.Remove(this);

    internal static float Positive(float value) => MathF.Max(value, 1e-4f);
}

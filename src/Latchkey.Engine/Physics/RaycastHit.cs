using System.Numerics;

namespace Latchkey.Engine.Physics;

/// <summary>Where a ray or line met a collider.</summary>
public readonly record struct RaycastHit(Vector3 Point, Vector3 Normal, float Distance, Collider Collider)
{
    /// <summary>The object hit.</summary>
    public SceneObject GameObject => Collider.GameObject;

    /// <summary>The transform of the object hit.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The body the collider moves with, or null for a static collider.</summary>
    public PhysicsBody? Body => Collider.AttachedBody;
}

using System.Numerics;

namespace Latchkey.Engine.Physics;

/// <summary>
/// A touch between two solid colliders, told to each side. <see cref="Normal"/> points from the other collider
/// toward this side; tag and layer are the other object's at the time of the event.
/// </summary>
public readonly record struct Contact(Collider ThisCollider, Collider Other, Vector3 Point, Vector3 Normal)
{
    /// <summary>The object touched.</summary>
    public SceneObject OtherObject => Other.GameObject;

    /// <summary>The tag of the object touched.</summary>
    public string OtherTag => Other.GameObject.Tag;

    /// <summary>The layer of the object touched.</summary>
    public int OtherLayer => Other.GameObject.Layer;

    /// <summary>The body the other collider moves with, or null when it is static.</summary>
    public PhysicsBody? OtherBody => Other.AttachedBody;
}

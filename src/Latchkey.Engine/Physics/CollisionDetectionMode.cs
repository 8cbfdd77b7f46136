namespace Latchkey.Engine.Physics;

/// <summary>How carefully a fast <see cref="PhysicsBody"/> is kept from passing through thin colliders.</summary>
public enum CollisionDetectionMode
{
    /// <summary>Contacts are found once per physics step.</summary>
    Discrete,

    /// <summary>
    /// Contacts are also searched along the path the body sweeps during the step (swept contacts), at some extra cost;
    /// use it for small fast bodies such as thrown objects.
    /// </summary>
    Continuous,
}

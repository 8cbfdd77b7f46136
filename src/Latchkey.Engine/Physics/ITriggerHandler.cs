namespace Latchkey.Engine.Physics;

/// <summary>
/// A component told about trigger overlaps, on the trigger's object, the other collider's object, and the objects
/// of their bodies. Called after the physics step: Enter on the first step of an overlap, Stay on every later step
/// while it lasts, Exit on the first step without it (also when the other collider was disabled or destroyed).
/// An overlap counts when one side is a trigger, the other is solid, and at least one has a <see cref="PhysicsBody"/>.
/// </summary>
public interface ITriggerHandler
{
    /// <summary>Runs in the physics step in which the other collider enters the trigger volume.</summary>
    void OnTriggerEnter(Collider other);

    /// <summary>Runs in every later physics step in which it is still inside.</summary>
    void OnTriggerStay(Collider other);

    /// <summary>Runs in the physics step after it left.</summary>
    void OnTriggerExit(Collider other);
}

using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// Takes the character out of the physics while a level changes (kinematic, capsule off) and gives it back once
/// the character stands where it belongs.
/// </summary>
public static class CharacterPhysicsHold
{
    public static void Hold(SceneObject character)
    {
        var body = character.GetComponent<PhysicsBody>();
        if (body != null)
        {
            body.CollisionDetection = CollisionDetectionMode.Discrete;
            body.IsKinematic = true;
        }
        var capsule = character.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = false;
    }

    public static void Release(SceneObject character)
    {
        var body = character.GetComponent<PhysicsBody>();
        if (body != null)
        {
            body.IsKinematic = false;
            body.CollisionDetection = CollisionDetectionMode.Continuous;
        }
        var capsule = character.GetComponent<CapsuleCollider>();
        if (capsule != null) capsule.Enabled = true;
    }
}

using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>On a gear body: whether it overlaps another gear while it is away from home, read when it is dropped.</summary>
public class GearCheckCollision : Component, ITriggerHandler
{
    public bool b_CollisionWithOtherGear;
    public int counter;

    public bool returnCheckCollision() => b_CollisionWithOtherGear;

    public void OnTriggerEnter(Collider other) => Touching(other);

    public void OnTriggerStay(Collider other) => Touching(other);

    public void OnTriggerExit(Collider other)
    {
        if (IsGear(other)) b_CollisionWithOtherGear = false;
    }

    private void Touching(Collider other)
    {
        if (IsGear(other) && Transform.LocalPosition != System.Numerics.Vector3.Zero) b_CollisionWithOtherGear = true;
    }

    private static bool IsGear(Collider other) =>
        other.GameObject.Tag is TagNames.PuzzleObject or TagNames.GearFixed;
}

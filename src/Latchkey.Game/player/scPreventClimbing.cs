using Latchkey.Engine;
using Latchkey.Engine.Physics;

namespace Latchkey.Game;

/// <summary>
/// The player's climbing guard: a trigger volume that raises <see cref="b_preventClimbing"/> while it overlaps
/// something tagged "DoNotClimb", so the movement drops the vertical part of its drive force.
/// </summary>
public class scPreventClimbing : Component, ITriggerHandler
{
    public bool b_preventClimbing;

    public void OnTriggerEnter(Collider other) { }

    public void OnTriggerStay(Collider other)
    {
        if (other.GameObject.Tag == TagNames.DoNotClimb) b_preventClimbing = true;
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.Tag == TagNames.DoNotClimb && b_preventClimbing) b_preventClimbing = false;
    }
}

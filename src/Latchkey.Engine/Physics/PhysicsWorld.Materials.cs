using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Latchkey.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>Below this sliding speed (m/s) a contact holds with static friction.</summary>
    private const float SlideSpeed = 0.05f;

    /// <summary>The material of a collider that names none; each world has its own, so no game can change another's.</summary>
    private readonly PhysicsMaterial _defaultMaterial = new();

    /// <summary>
    /// Jitter2 gives every contact the larger friction of its two bodies; ours combine the two colliders' materials,
    /// choosing static or dynamic friction by how fast the surfaces slide.
    /// </summary>
    private void UpdateContactMaterials()
    {
        var contacts = _world.RawData.ActiveContacts;
        for (int i = 0; i < contacts.Length; i++) ApplyMaterials(ref contacts[i]);
    }

    private void OnBeginCollide(Arbiter arbiter) => ApplyMaterials(ref arbiter.Handle.Data);

    private void ApplyMaterials(ref ContactData cd)
    {
        var a = ColliderOf(cd.Key.Key1);
        var b = ColliderOf(cd.Key.Key2);
        if (a == null || b == null) return;
        var ma = a.Material ?? _defaultMaterial;
        var mb = b.Material ?? _defaultMaterial;
        bool sliding = (cd.UsageMask & ContactData.MaskContact0) != 0 && SlipSpeed(ref cd) > SlideSpeed;
        cd.Friction = PhysicsMaterial.CombineFriction(ma, mb, sliding);
        cd.Restitution = PhysicsMaterial.CombineBounciness(ma, mb);
    }

    private static float SlipSpeed(ref ContactData cd)
    {
        ref var b1 = ref cd.Body1.Data;
        ref var b2 = ref cd.Body2.Data;
        ref var c = ref cd.Contact0;
        var v1 = b1.Velocity + JVector.Cross(b1.AngularVelocity, c.RelativePosition1);
        var v2 = b2.Velocity + JVector.Cross(b2.AngularVelocity, c.RelativePosition2);
        var dv = v2 - v1;
        var n = c.Normal;
        var tangential = dv - n * JVector.Dot(dv, n);
        return tangential.Length();
    }
}

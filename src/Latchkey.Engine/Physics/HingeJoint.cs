using System.Numerics;
using Jitter2.Dynamics.Constraints;

namespace Latchkey.Engine.Physics;

/// <summary>
/// Joins the <see cref="PhysicsBody"/> on this object to another body (or to the world) so it only turns about an axis,
/// like a door on its hinges. The joint is built at the first physics step after both bodies are in the world, from
/// the pose they have then; the joined bodies no longer collide with each other. Motor and limit settings are read
/// at every step, and a change of the motor's target wakes the bodies.
/// </summary>
public sealed class HingeJoint : Component
{
    /// <summary>The other body; none joins this body to the world.</summary>
    public PhysicsBody? ConnectedBody;

    /// <summary>The hinge's pivot in this object's own frame.</summary>
    public Vector3 Anchor;

    /// <summary>The turning axis in this object's own frame.</summary>
    public Vector3 Axis = Vector3.UnitY;

    /// <summary>When true, the motor drives the hinge.</summary>
    public bool UseMotor;
    /// <summary>The motor's target speed and force.</summary>
    public JointMotor Motor = new();

    /// <summary>When true, the hinge's angle stays within <see cref="Limits"/>.</summary>
    public bool UseLimits;
    /// <summary>The smallest and largest angle of the hinge.</summary>
    public JointLimits Limits = new();

    internal Jitter2.Dynamics.Constraints.HingeJoint? Joint;
    internal WorldBody? First;
    internal WorldBody? Second;
    private float _appliedTarget = float.NaN;
    private float _appliedTorque = float.NaN;
    private (bool, float, float) _appliedLimits = (false, float.NaN, float.NaN);

    /// <summary>The current turn from the built pose in degrees, positive when turning right-handed about the axis.</summary>
    public float Angle => Joint == null ? 0f : Joint.HingeAngle.Angle.Degree * AngleSign;

    /// <summary>The turning speed about the axis relative to the connected body, in degrees per second, positive as the angle grows.</summary>
    public float Velocity
    {
        get
        {
            if (Joint == null || First == null) return 0f;
            var relative = First.Rigid.AngularVelocity.ToNumerics() - (Second?.Rigid.AngularVelocity.ToNumerics() ?? Vector3.Zero);
            var axis = Vector3.Normalize(Transform.TransformDirection(Axis));
            return Vector3.Dot(relative, axis) * 180f / MathF.PI;
        }
    }

    /// <summary>Our angle grows as this body turns right-handed about the axis; Jitter2's may count the other way.</summary>
    internal const float AngleSign = -1f;

    /// <summary>The same for the motor's target velocity.</summary>
    internal const float MotorSign = -1f;

    /// <summary>Pushes motor and limit settings to the built joint; wakes the bodies when they changed.</summary>
    internal void Apply()
    {
        var joint = Joint;
        if (joint == null) return;
        float target = UseMotor ? Motor.TargetVelocity * MathF.PI / 180f * MotorSign : 0f;
        float torque = UseMotor ? MathF.Max(0f, Motor.Force) : 0f;
        var limits = (UseLimits, Limits.Min, Limits.Max);
        if (target == _appliedTarget && torque == _appliedTorque && limits == _appliedLimits) return;
        if (joint.Motor is { } motor)
        {
            motor.TargetVelocity = target;
            motor.MaximumTorque = torque;
        }
        if (limits != _appliedLimits)
            joint.HingeAngle.Limit = UseLimits
                ? AngularLimit.FromDegree(
                    MathF.Min(Limits.Min * AngleSign, Limits.Max * AngleSign),
                    MathF.Max(Limits.Min * AngleSign, Limits.Max * AngleSign))
                : AngularLimit.Full;
        _appliedTarget = target;
        _appliedTorque = torque;
        _appliedLimits = limits;
        First?.Rigid.SetActivationState(true);
        Second?.Rigid.SetActivationState(true);
    }

    internal void ForgetApplied()
    {
        _appliedTarget = float.NaN;
        _appliedTorque = float.NaN;
        _appliedLimits = (false, float.NaN, float.NaN);
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}

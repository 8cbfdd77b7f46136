using System.Numerics;

namespace Latchkey.Engine.Physics;

/// <summary>
/// Makes an object a rigid body moved by the physics world. The colliders on the object and below it (down to the
/// next body) form its shape. Before each physics step a transform changed by a script is copied to the body;
/// after the step a dynamic or kinematic body writes its pose back to the transform.
/// </summary>
public sealed class PhysicsBody : Component
{
    /// <summary>The body's mass in kilograms.</summary>
    public float Mass = 1f;

    /// <summary>Linear drag: the fraction of speed lost per second, roughly.</summary>
    public float Drag;

    /// <summary>Angular drag: the fraction of turning speed lost per second, roughly.</summary>
    public float AngularDrag = 0.05f;

    /// <summary>When false, the world's gravity does not pull the body.</summary>
    public bool UseGravity = true;

    /// <summary>A kinematic body is moved only by its transform or <see cref="MovePosition"/>; it pushes dynamic bodies.</summary>
    public bool IsKinematic;

    /// <summary>The motion the body may not make: none, turning, or any.</summary>
    public BodyConstraints Constraints = BodyConstraints.None;

    /// <summary>How the body's collisions are found: once per step, or along its path so it cannot pass through.</summary>
    public CollisionDetectionMode CollisionDetection = CollisionDetectionMode.Discrete;

    /// <summary>
    /// Drawn, and seen by late updates, at a position between its last two physics steps, so that it moves
    /// smoothly when frames and steps do not line up; scripts and the physics see the stepped position.
    /// </summary>
    public bool Interpolate;

    internal WorldBody? Link;
    internal Vector3 PendingVelocity;
    internal Vector3 PendingAngularVelocity;
    internal Vector3 PendingLinearChange;
    internal Vector3 PendingTorqueChange;
    internal Vector3? MoveTarget;
    internal Quaternion? RotateTarget;

    /// <summary>World velocity in m/s; setting it wakes the body.</summary>
    public Vector3 Velocity
    {
        get => Link?.Rigid.Velocity.ToNumerics() ?? PendingVelocity;
        set
        {
            if (Link == null) { PendingVelocity = value; return; }
            Link.Rigid.Velocity = value.ToJitter();
            WakeUp();
        }
    }

    /// <summary>World turning speed in radians per second about each axis; setting it wakes the body.</summary>
    public Vector3 AngularVelocity
    {
        get => Link?.Rigid.AngularVelocity.ToNumerics() ?? PendingAngularVelocity;
        set
        {
            if (Link == null) { PendingAngularVelocity = value; return; }
            Link.Rigid.AngularVelocity = value.ToJitter();
            WakeUp();
        }
    }

    /// <summary>True when the world let the body fall asleep after it came to rest.</summary>
    public bool IsSleeping => Link != null && !Link.Rigid.IsActive;

    /// <summary>Wakes a body that came to rest, so it responds at once.</summary>
    public void WakeUp() => Link?.Rigid.SetActivationState(true);

    /// <summary>Pushes the body through its centre; continuous modes act over the coming physics step.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Accumulate(force, Vector3.Zero, mode);

    /// <summary>Like <see cref="AddForce"/> with a force given in the body's own frame.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Pushes the body at a world point, which also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPoint, ForceMode mode = ForceMode.Force) =>
        Accumulate(force, Vector3.Cross(worldPoint - Transform.Position, force), mode);

    /// <summary>Turns the body by a torque in world axes.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) => Accumulate(Vector3.Zero, torque, mode);

    /// <summary>
    /// Moves a kinematic body to a world position over the next physics step, pushing what it meets;
    /// a dynamic body is placed there at once.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (IsKinematic && Link != null) MoveTarget = position;
        else Teleport(position, Transform.Rotation);
    }

    /// <summary>Turns a kinematic body to a world rotation over the next physics step; a dynamic body at once.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (IsKinematic && Link != null) RotateTarget = Quaternion.Normalize(rotation);
        else Teleport(Transform.Position, Quaternion.Normalize(rotation));
    }

    private void Teleport(Vector3 position, Quaternion rotation)
    {
        Transform.Position = position;
        Transform.Rotation = rotation;
    }

    private void Accumulate(Vector3 force, Vector3 torque, ForceMode mode)
    {
        // A kinematic body goes only where it is moved: a force kept for it would carry it off once it is let go.
        if (IsKinematic) return;
        float scale = mode switch
        {
            ForceMode.Force or ForceMode.Impulse => Mass > 0 ? 1f / Mass : 0f,
            _ => 1f,
        };
        // Continuous modes are scaled by the step length when they are applied.
        bool continuous = mode is ForceMode.Force or ForceMode.Acceleration;
        float dt = continuous ? Runtime.Time.FixedDeltaTime : 1f;
        PendingLinearChange += force * (scale * dt);
        // Torques keep the mass factor out: the world's inverse inertia already holds it.
        PendingTorqueChange += torque * (mode is ForceMode.Acceleration or ForceMode.VelocityChange ? Mass * dt : dt);
        WakeUp();
    }

    /// <inheritdoc/>
    protected internal override void OnEnable() => Runtime.Physics.Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisable() => Runtime.Physics.Remove(this);
}

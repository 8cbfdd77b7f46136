using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Latchkey.Engine.Physics;

/// <summary>
/// One Jitter2 body and the scene object it stands for: a <see cref="PhysicsBody"/>'s object, or a static
/// collider's own object. Keeps the pose last exchanged with the transform to notice moves made by scripts.
/// </summary>
internal sealed class WorldBody
{
    private Vector3 _syncedPosition;
    private Quaternion _syncedRotation;
    private Vector3 _positionBeforeStep;
    private Vector3 _shownPosition;
    private bool _showingBetweenSteps;
    private float _appliedMass = float.NaN;
    private bool _massDirty = true;

    public WorldBody(World world, SceneObject owner, PhysicsBody? body)
    {
        Owner = owner;
        Body = body;
        Rigid = world.CreateRigidBody();
        Rigid.Tag = this;
        if (body == null) Rigid.MotionType = MotionType.Static;
        ReadTransform(force: true);
        _positionBeforeStep = _syncedPosition;
    }

    public RigidBody Rigid { get; }

    public SceneObject Owner { get; }

    /// <summary>The body component, or null for a static collider.</summary>
    public PhysicsBody? Body { get; }

    public readonly List<Collider> Colliders = new();

    public bool IsStatic => Body == null;

    public bool IsDynamic => Body is { IsKinematic: false };

    public void Attach(Collider c, RigidBodyShape shape)
    {
        Colliders.Add(c);
        Rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
        _massDirty = true;
    }

    public void Detach(Collider c)
    {
        Colliders.Remove(c);
        if (c.Shape != null) Rigid.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
        _massDirty = true;
    }

    /// <summary>Copies the component's settings to the Jitter2 body where they changed.</summary>
    public void ApplySettings(float dt)
    {
        if (Body == null) return;
        var motion = Body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (Rigid.MotionType != motion)
        {
            Rigid.MotionType = motion;
            _massDirty = true;
            // A body made kinematic stays where it is until a script moves it, instead of coasting on its last speed.
            if (motion == MotionType.Kinematic)
            {
                Rigid.Velocity = JVector.Zero;
                Rigid.AngularVelocity = JVector.Zero;
            }
        }
        if (motion == MotionType.Dynamic && (_massDirty || _appliedMass != Body.Mass))
        {
            Rigid.SetMassInertia(MathF.Max(Body.Mass, 1e-4f));
            _appliedMass = Body.Mass;
            _massDirty = false;
        }
        if (Rigid.AffectedByGravity != Body.UseGravity) Rigid.AffectedByGravity = Body.UseGravity;
        var axes = AllowedAxes(Body.Constraints);
        if (Rigid.AllowedMotion != axes) Rigid.AllowedMotion = axes;
        var damping = (Math.Clamp(Body.Drag * dt, 0f, 1f), Math.Clamp(Body.AngularDrag * dt, 0f, 1f));
        if (Rigid.Damping != damping) Rigid.Damping = damping;
        bool ccd = Body.CollisionDetection == CollisionDetectionMode.Continuous;
        if (Rigid.EnableCcd != ccd) Rigid.EnableCcd = ccd;
    }

    /// <summary>The axes a body may move along; bit tests rather than HasFlag, which boxes the enum on every step.</summary>
    private static MotionAxes AllowedAxes(BodyConstraints frozen)
    {
        var axes = MotionAxes.All;
        if ((frozen & BodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((frozen & BodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((frozen & BodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((frozen & BodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((frozen & BodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((frozen & BodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    /// <summary>Moves the Jitter2 body to the transform when a script moved the object since the last exchange.</summary>
    public void ReadTransform(bool force = false)
    {
        var t = Owner.Transform;
        var position = t.Position;
        var rotation = t.Rotation;
        if (!force && position == _syncedPosition && rotation == _syncedRotation) return;
        if (!IsFinite(position) || !IsFinite(rotation))
        {
            // A non-finite pose would reach the solver and crash it: the body stays where it was, and so does the object.
            Owner.Runtime.Log.Error($"{Owner.Path} was given a position or rotation that is not a finite number; it stays where it was.");
            t.Position = _syncedPosition;
            t.Rotation = _syncedRotation;
            return;
        }
        Rigid.Position = position.ToJitter();
        Rigid.Orientation = rotation.ToJitter();
        _syncedPosition = position;
        _syncedRotation = rotation;
        if (!IsStatic && !force) Rigid.SetActivationState(true);
    }

    /// <summary>Before a step: where the body starts from, the first end of the interpolation.</summary>
    public void RememberPositionBeforeStep() => _positionBeforeStep = _syncedPosition;

    /// <summary>
    /// Puts an interpolating body's object between its last two steps for drawing. A body a script moved since
    /// the last step stays where the script put it.
    /// </summary>
    public void ShowBetweenSteps(float fraction)
    {
        if (Body is not { Interpolate: true } || IsStatic) return;
        var t = Owner.Transform;
        if (t.Position != _syncedPosition) return;
        _shownPosition = Vector3.Lerp(_positionBeforeStep, _syncedPosition, fraction);
        t.Position = _shownPosition;
        _showingBetweenSteps = true;
    }

    /// <summary>After drawing: back to the stepped position, unless something moved the object meanwhile.</summary>
    public void ReturnToStep()
    {
        if (!_showingBetweenSteps) return;
        _showingBetweenSteps = false;
        var t = Owner.Transform;
        if (t.Position == _shownPosition) t.Position = _syncedPosition;
    }

    /// <summary>Writes the simulated pose to the transform after a step.</summary>
    public void WriteTransform()
    {
        if (IsStatic || (IsDynamic && !Rigid.IsActive)) return;
        var t = Owner.Transform;
        t.Position = Rigid.Position.ToNumerics();
        t.Rotation = Quaternion.Normalize(Rigid.Orientation.ToNumerics());
        _syncedPosition = t.Position;
        _syncedRotation = t.Rotation;
    }

    /// <summary>Applies the forces, moves and velocities the component gathered since the last step.</summary>
    public void ApplyPending(float dt)
    {
        var b = Body;
        if (b == null) return;
        if (b.PendingLinearChange != Vector3.Zero)
        {
            Rigid.Velocity += b.PendingLinearChange.ToJitter();
            b.PendingLinearChange = Vector3.Zero;
        }
        if (b.PendingTorqueChange != Vector3.Zero)
        {
            Rigid.AngularVelocity += WorldInverseInertia(b.PendingTorqueChange.ToJitter());
            b.PendingTorqueChange = Vector3.Zero;
        }
        if (b.MoveTarget is { } target)
        {
            Rigid.Velocity = ((target - Rigid.Position.ToNumerics()) / dt).ToJitter();
            Rigid.SetActivationState(true);
        }
        if (b.RotateTarget is { } goal)
        {
            var delta = Quaternion.Normalize(goal * Quaternion.Inverse(Rigid.Orientation.ToNumerics()));
            if (delta.W < 0) delta = -delta;
            float angle = 2f * MathF.Acos(Math.Clamp(delta.W, -1f, 1f));
            var axis = new Vector3(delta.X, delta.Y, delta.Z);
            Rigid.AngularVelocity = axis.LengthSquared() > 1e-12f
                ? (Vector3.Normalize(axis) * (angle / dt)).ToJitter()
                : JVector.Zero;
            Rigid.SetActivationState(true);
        }
    }

    /// <summary>After a step: a kinematic move lands exactly on its target and stops there.</summary>
    public void FinishMoves()
    {
        var b = Body;
        if (b == null) return;
        if (b.MoveTarget is { } target)
        {
            Rigid.Position = target.ToJitter();
            Rigid.Velocity = JVector.Zero;
            b.MoveTarget = null;
        }
        if (b.RotateTarget is { } goal)
        {
            Rigid.Orientation = goal.ToJitter();
            Rigid.AngularVelocity = JVector.Zero;
            b.RotateTarget = null;
        }
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W) && q.LengthSquared() > 1e-12f;

    private JVector WorldInverseInertia(JVector worldVector)
    {
        var q = Rigid.Orientation;
        var local = JVector.ConjugatedTransform(worldVector, q);
        var inverse = Rigid.InverseInertia;
        var scaled = JVector.Transform(local, inverse);
        return JVector.Transform(scaled, q);
    }
}

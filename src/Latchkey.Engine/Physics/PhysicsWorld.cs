using System.Numerics;
using Jitter2;

namespace Latchkey.Engine.Physics;

/// <summary>
/// The rigid-body world of the running game, stepped by the frame loop after the per-step hooks.
/// Bodies, colliders and joints join it when their components are enabled and leave when disabled.
/// Stepping is single-threaded, so the same inputs give the same motion.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    private readonly Runtime _runtime;
    private readonly World _world;
    private readonly List<Collider> _colliders = new();
    private readonly List<WorldBody> _bodies = new();
    private readonly List<HingeJoint> _hinges = new();
    private readonly Dictionary<ulong, Collider> _byShape = new();
    private readonly Action<Jitter2.Dynamics.Arbiter> _onBeginCollide;
    private bool _dirty;

    private const float LimitSoftness = 0.0001f;
    private const float LimitBias = 0.4f;

    internal PhysicsWorld(Runtime runtime)
    {
        _runtime = runtime;
        _world = new World { Gravity = new Jitter2.LinearMath.JVector(0f, -9.81f, 0f) };
        _world.BroadPhaseFilter = new CollisionFilter(this);
        _onBeginCollide = OnBeginCollide;
        _acceptProxy = AcceptProxy;
        _acceptHit = AcceptHit;
        ResetLayerMatrix();
    }

    /// <summary>The world's gravity.</summary>
    public Vector3 Gravity
    {
        get => _world.Gravity.ToNumerics();
        set => _world.Gravity = value.ToJitter();
    }

    /// <summary>Whether ray, line and overlap queries report triggers unless a query says otherwise.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    internal void Add(Collider c)
    {
        if (!_colliders.Contains(c)) _colliders.Add(c);
        _dirty = true;
    }

    internal void Remove(Collider c)
    {
        _colliders.Remove(c);
        DetachCollider(c);
    }

    internal void Add(PhysicsBody b)
    {
        if (b.Link != null) return;
        var link = new WorldBody(_world, b.GameObject, b);
        link.Rigid.BeginCollide += _onBeginCollide;
        link.Rigid.Velocity = b.PendingVelocity.ToJitter();
        link.Rigid.AngularVelocity = b.PendingAngularVelocity.ToJitter();
        b.Link = link;
        _bodies.Add(link);
        _dirty = true;
    }

    internal void Remove(PhysicsBody b)
    {
        var link = b.Link;
        if (link == null) return;
        b.PendingVelocity = link.Rigid.Velocity.ToNumerics();
        b.PendingAngularVelocity = link.Rigid.AngularVelocity.ToNumerics();
        foreach (var h in _hinges)
            if (h.First == link || h.Second == link) TearDown(h);
        for (int i = link.Colliders.Count - 1; i >= 0; i--) DetachCollider(link.Colliders[i]);
        RemoveBody(link);
        b.Link = null;
        _dirty = true;
    }

    internal void Add(HingeJoint h)
    {
        if (!_hinges.Contains(h)) _hinges.Add(h);
        _dirty = true;
    }

    internal void Remove(HingeJoint h)
    {
        _hinges.Remove(h);
        TearDown(h);
    }

    /// <summary>
    /// Runs one physics step: scripts' transform moves and gathered forces go to the bodies,
    /// the world advances, and dynamic and kinematic bodies write their poses back.
    /// </summary>
    internal void Step(float dt)
    {
        Resolve();
        for (int i = 0; i < _hinges.Count; i++) _hinges[i].Apply();
        for (int i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            b.ApplySettings(dt);
            b.ReadTransform();
            b.RememberPositionBeforeStep();
            b.ApplyPending(dt);
        }
        UpdateContactMaterials();
        _world.Step(dt, multiThread: false);
        for (int i = 0; i < _bodies.Count; i++)
        {
            _bodies[i].FinishMoves();
            _bodies[i].WriteTransform();
        }
    }

    /// <summary>Interpolating bodies take their drawn position between the last two steps (see <see cref="PhysicsBody.Interpolate"/>).</summary>
    internal void ShowBetweenSteps(float fraction)
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].ShowBetweenSteps(fraction);
    }

    /// <summary>After drawing, interpolating bodies return to their stepped position.</summary>
    internal void ReturnToSteps()
    {
        for (int i = 0; i < _bodies.Count; i++) _bodies[i].ReturnToStep();
    }

    /// <summary>Brings colliders to the body they belong to now and builds the joints that can be built.</summary>
    private void Resolve()
    {
        if (!_dirty) return;
        _dirty = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var wanted = FindBody(c);
            if (c.Owner != null && c.Owner.Body == wanted) continue;
            DetachCollider(c);
            AttachCollider(c, wanted);
        }
        foreach (var h in _hinges)
            if (h.Joint == null) Build(h);
    }

    private static PhysicsBody? FindBody(Collider c)
    {
        for (var o = c.GameObject; o != null; o = o.Parent)
            foreach (var comp in o.Components)
                if (comp is PhysicsBody { Link: not null } body) return body;
        return null;
    }

    private void AttachCollider(Collider c, PhysicsBody? body)
    {
        var owner = body?.Link ?? new WorldBody(_world, c.GameObject, null);
        if (body == null) _bodies.Add(owner);
        var t = c.Transform;
        var scale = t.LossyScale;
        var shape = c.CreateShape(scale);
        var inverse = Quaternion.Inverse(owner.Owner.Transform.Rotation);
        var rotation = Quaternion.Normalize(inverse * t.Rotation);
        var offset = Vector3.Transform(t.TransformPoint(c.Center) - owner.Owner.Transform.Position, inverse);
        Jitter2.Collision.Shapes.RigidBodyShape placed = shape;
        if (offset.LengthSquared() > 1e-10f || MathF.Abs(rotation.W) < 0.999999f)
            placed = new Jitter2.Collision.Shapes.TransformedShape(
                shape, offset.ToJitter(), Jitter2.LinearMath.JMatrix.CreateFromQuaternion(rotation.ToJitter()));
        c.Owner = owner;
        c.Shape = placed;
        _byShape[placed.ShapeId] = c;
        owner.Attach(c, placed);
    }

    private void DetachCollider(Collider c)
    {
        var owner = c.Owner;
        if (owner == null) return;
        owner.Detach(c);
        if (c.Shape != null) _byShape.Remove(c.Shape.ShapeId);
        c.Owner = null;
        c.Shape = null;
        if (owner.IsStatic) RemoveBody(owner);
    }

    private void RemoveBody(WorldBody b)
    {
        _bodies.Remove(b);
        _world.Remove(b.Rigid);
    }

    private void Build(HingeJoint h)
    {
        var own = h.GetComponent<PhysicsBody>()?.Link;
        var other = h.ConnectedBody?.Link;
        if (own == null || (h.ConnectedBody != null && other == null) || other == own) return;
        var t = h.Transform;
        var axis = t.TransformDirection(h.Axis);
        if (axis.LengthSquared() < 1e-12f) return;
        own.ReadTransform();
        other?.ReadTransform();
        h.Joint = new Jitter2.Dynamics.Constraints.HingeJoint(
            _world, own.Rigid, other?.Rigid ?? _world.NullBody, t.TransformPoint(h.Anchor).ToJitter(),
            Vector3.Normalize(axis).ToJitter(), Jitter2.Dynamics.Constraints.AngularLimit.Full,
            Jitter2.Dynamics.Constraints.JointDrive.Motor);
        // Jitter2's limits are soft by default and let a strong motor push several degrees past them.
        h.Joint.HingeAngle.LimitSoftness = LimitSoftness;
        h.Joint.HingeAngle.LimitBias = LimitBias;
        h.First = own;
        h.Second = other;
        h.ForgetApplied();
        h.Apply();
    }

    private void TearDown(HingeJoint h)
    {
        if (h.Joint != null && !_world.IsDisposed) h.Joint.Remove();
        h.Joint = null;
        h.First = null;
        h.Second = null;
        _dirty = true;
    }

    /// <summary>True when the two Jitter2 bodies are held together by a joint, so they must not collide.</summary>
    internal bool AreJoined(WorldBody a, WorldBody b)
    {
        for (int i = 0; i < _hinges.Count; i++)
        {
            var h = _hinges[i];
            if (h.Joint == null) continue;
            if ((h.First == a && h.Second == b) || (h.First == b && h.Second == a)) return true;
        }
        return false;
    }

    internal Collider? ColliderOf(ulong shapeId) => _byShape.GetValueOrDefault(shapeId);

    /// <summary>Releases the physics world.</summary>
    public void Dispose()
    {
        if (!_world.IsDisposed) _world.Dispose();
    }
}

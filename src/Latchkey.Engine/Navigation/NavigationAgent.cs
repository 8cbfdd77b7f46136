using System.Numerics;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Navigation;

/// <summary>
/// Walks its object toward <see cref="Destination"/> in a straight line on the horizontal plane, turning to face
/// the way it goes, and halts within <see cref="StoppingDistance"/>. Moves once per frame on the game clock. After
/// each step a ray cast straight down puts the object on the floor below it (the first solid collider that is
/// not the agent's own); with nothing below, its height stays.
/// </summary>
public sealed class NavigationAgent : Component, IUpdate
{
    /// <summary>Metres per second.</summary>
    public float Speed = 3.5f;

    /// <summary>Degrees per second the agent turns toward its way; 0 or less turns at once.</summary>
    public float AngularSpeed = 120f;

    /// <summary>The agent halts once it is this close to the destination, in metres on the horizontal plane.</summary>
    public float StoppingDistance;

    /// <summary>While true the agent holds still and keeps its destination.</summary>
    public bool IsStopped;

    /// <summary>How high above the floor the object's origin stands, in metres.</summary>
    public float BaseOffset;

    /// <summary>How far above its feet the agent looks for the floor: it walks up steps and slopes this high.</summary>
    public float StepHeight = 0.5f;

    /// <summary>
    /// The horizontal radius of the agent's body. Above 0 the agent halts rather than step into a body the physics
    /// moves (the player, a pushed crate) that stands in its way, and walks on once the way is clear.
    /// </summary>
    public float Radius;

    /// <summary>The height of the agent's body above its feet; its middle is where it feels for bodies in its way.</summary>
    public float Height = 1.8f;

    private readonly List<Collider> _touching = new();

    // Enough for an agent whose own body is made of a few colliders stacked above its feet.
    private const int MaxOwnCollidersBelow = 4;

    private Vector3 _destination;

    /// <summary>Where the agent walks; setting it gives the agent a path.</summary>
    public Vector3 Destination
    {
        get => _destination;
        set
        {
            _destination = value;
            HasPath = true;
        }
    }

    /// <summary>True while the agent has a destination it has not reached.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Horizontal distance left to the destination; 0 without a path.</summary>
    public float RemainingDistance => HasPath ? Flat(_destination - Transform.Position).Length() : 0f;

    /// <summary>True when the agent has a path and is within its stopping distance.</summary>
    public bool HasArrived => HasPath && RemainingDistance <= StoppingDistance + 1e-3f;

    /// <summary>Forgets the destination; the agent stands.</summary>
    public void ResetPath() => HasPath = false;

    /// <summary>Each frame: moves toward the destination unless stopped.</summary>
    public void Update()
    {
        if (IsStopped || !HasPath) return;
        var toGo = Flat(_destination - Transform.Position);
        float distance = toGo.Length();
        if (distance <= StoppingDistance || distance < 1e-4f) return;

        var direction = toGo / distance;
        float step = MathF.Min(Speed * Runtime.Time.DeltaTime, distance - StoppingDistance);
        if (step > 0f && !BodyInTheWay(Transform.Position + direction * step))
        {
            Transform.Position += direction * step;
            KeepOnFloor();
        }
        TurnToward(direction);
    }

    private void KeepOnFloor()
    {
        var position = Transform.Position;
        var from = position + Vector3.UnitY * (StepHeight - BaseOffset);
        for (int i = 0; i < MaxOwnCollidersBelow; i++)
        {
            if (!Runtime.Physics.Raycast(from, -Vector3.UnitY, float.PositiveInfinity, PhysicsWorld.AllLayers, out var hit,
                    QueryTriggerInteraction.Ignore))
                return;
            if (!IsOwn(hit.Collider))
            {
                Transform.Position = position with { Y = hit.Point.Y + BaseOffset };
                return;
            }
            // A ray that starts inside a collider passes through it, so go on from just inside this one.
            from = hit.Point - Vector3.UnitY * 1e-3f;
        }
    }

    /// <summary>True when stepping to <paramref name="next"/> would bring the agent's body closer into a moving body it touches there.</summary>
    private bool BodyInTheWay(Vector3 next)
    {
        if (Radius <= 0f) return false;
        var here = Transform.Position;
        var middle = next + Vector3.UnitY * (Height / 2f - BaseOffset);
        Runtime.Physics.OverlapSphere(middle, Radius, _touching, PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore);
        foreach (var collider in _touching)
        {
            if (collider.AttachedBody is not { IsKinematic: false } body || IsOwn(collider)) continue;
            var other = body.Transform.Position;
            if (Flat(other - next).LengthSquared() < Flat(other - here).LengthSquared()) return true;
        }
        return false;
    }

    private bool IsOwn(Collider collider)
    {
        for (var o = collider.GameObject; o != null; o = o.Parent)
            if (o == GameObject) return true;
        return false;
    }

    private void TurnToward(Vector3 direction)
    {
        var goal = Transform.LookRotation(direction, Vector3.UnitY);
        if (AngularSpeed <= 0f)
        {
            Transform.Rotation = goal;
            return;
        }
        var current = Transform.Rotation;
        float angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, goal)), 0f, 1f)) * 180f / MathF.PI;
        float turn = AngularSpeed * Runtime.Time.DeltaTime;
        Transform.Rotation = angle <= turn ? goal : Quaternion.Slerp(current, goal, turn / angle);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}

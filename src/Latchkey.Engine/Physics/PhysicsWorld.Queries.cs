/*
 * Answers ray, line and sphere queries against the colliders in Jitter2's tree. Each query checks
 * its arguments, has BeginQuery attach waiting colliders and store the layer mask and trigger
 * choice in fields, then takes from the tree what AcceptProxy lets through and tests it exactly.
 * Those fields and the _candidates and _hits buffers are shared, so one query must finish before
 * the next starts.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Latchkey.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Created once in the constructor, so a query allocates no delegate. The filters' signatures
    /// have no room for the mask and trigger choice, hence the two fields below.
    /// </summary>
    private readonly DynamicTree.RayCastFilterPre _acceptProxy;
    private readonly DynamicTree.RayCastFilterPost _acceptHit;
    private readonly List<RaycastHit> _hits = new();
    private int _queryMask;
    private bool _queryTriggers;

    /// <summary>
    /// The nearest collider along a ray on the layers of <paramref name="layerMask"/>.
    /// A collider the ray starts inside is not reported.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, out RaycastHit hit,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        // The form !(x > 0) refuses NaN along with zero and negative distances. A direction
        // shorter than 1e-6 cannot be normalized reliably; a Linecast between equal points ends
        // here.
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0)) return false;
        BeginQuery(layerMask, triggers);
        // With a unit direction, lambda is a distance in world units: (0, 0, 5) becomes (0, 0, 1),
        // and a lambda of 4 is a hit 4 units away.
        var dir = Vector3.Normalize(direction);
        float limit = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!_world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), limit, _acceptProxy, _acceptHit,
                out var proxy, out var normal, out var lambda))
            return false;
        if (proxy is not RigidBodyShape shape || ColliderOf(shape.ShapeId) is not { } collider) return false;
        hit = new RaycastHit(origin + dir * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    /// <inheritdoc cref="Raycast(Vector3, Vector3, float, int, out RaycastHit, QueryTriggerInteraction)"/>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, maxDistance, layerMask, out hit, triggers);

    /// <summary>Every collider along a ray, nearest first.</summary>
    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        if (direction.LengthSquared() < 1e-12f || !(maxDistance > 0)) return Array.Empty<RaycastHit>();
        BeginQuery(layerMask, triggers);
        var dir = Vector3.Normalize(direction);
        var o = origin.ToJitter();
        var d = dir.ToJitter();
        _candidates.Clear();
        // This tree query takes no length, so candidates beyond maxDistance come back too and are
        // dropped by their lambda below.
        _world.DynamicTree.Query(_candidates, o, d);
        _hits.Clear();
        foreach (var proxy in _candidates)
        {
            if (!_acceptProxy(proxy) || proxy is not RigidBodyShape shape) continue;
            if (!shape.RayCast(o, d, out var normal, out var lambda) || lambda > maxDistance) continue;
            // Repeats the rule of AcceptHit, which is passed only to the tree's ray cast and not
            // to this direct shape test.
            if (lambda == 0f && normal.LengthSquared() == 0f) continue;
            _hits.Add(new RaycastHit(origin + dir * lambda, normal.ToNumerics(), lambda, ColliderOf(shape.ShapeId)!));
        }
        // List.Sort is not stable, so hits at equal distances have no fixed order.
        _hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return _hits.ToArray();
    }

    /// <summary>The first collider on the line from one point to another, on the layers of <paramref name="layerMask"/>.</summary>
    public bool Linecast(Vector3 from, Vector3 to, int layerMask, out RaycastHit hit,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Raycast(from, to - from, Vector3.Distance(from, to), layerMask, out hit, triggers);

    /// <summary>The colliders that overlap a sphere, on the layers of the mask.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, layerMask, triggers);
        return found.ToArray();
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with the colliders that overlap a sphere; allocates nothing once the list has grown.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal)
    {
        results.Clear();
        Overlap(center, radius, layerMask, triggers, results);
        return results.Count;
    }

    /// <summary>True when anything on the layers of the mask overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction triggers = QueryTriggerInteraction.UseGlobal) =>
        Overlap(center, radius, layerMask, triggers, results: null);

    /// <summary>
    /// With a list it gathers each overlapping collider; with null it stops at the first, as
    /// CheckSphere needs only a yes or no.
    /// </summary>
    private bool Overlap(Vector3 center, float radius, int layerMask, QueryTriggerInteraction triggers, List<Collider>? results)
    {
        if (!(radius > 0)) return false;
        BeginQuery(layerMask, triggers);
        var c = center.ToJitter();
        // The box only narrows the search. With radius 1 its corners lie about 1.73 from the
        // center, so a shape near a corner can be a candidate and still fail the exact test.
        var box = new JBoundingBox(c - new JVector(radius), c + new JVector(radius));
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        var sphere = new SphereSupport(radius);
        bool any = false;
        foreach (var proxy in _candidates)
        {
            if (!_acceptProxy(proxy) || proxy is not RigidBodyShape shape) continue;
            var body = shape.RigidBody;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, c, body.Position)) continue;
            any = true;
            if (results == null) return true;
            results.Add(ColliderOf(shape.ShapeId)!);
        }
        return any;
    }

    private void BeginQuery(int layerMask, QueryTriggerInteraction triggers)
    {
        // Attaches colliders enabled since the last step, so a query finds them without waiting
        // for Step.
        Resolve();
        _queryMask = layerMask;
        _queryTriggers = triggers switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    /// <summary>
    /// Passing means the shape has a collider, which lets callers write ColliderOf(...)!
    /// afterwards. A collider on layer 3 passes a mask of 8, since 1 &lt;&lt; 3 is 8.
    /// </summary>
    private bool AcceptProxy(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && ColliderOf(shape.ShapeId) is { } c &&
        InMask(c.GameObject.Layer, _queryMask) && (_queryTriggers || !c.IsTrigger);

    /// <summary>
    /// A ray that starts inside a shape gives lambda 0 and a zero normal, and is refused; lambda 0
    /// with a real normal is kept.
    /// </summary>
    private static bool AcceptHit(DynamicTree.RayCastResult result) =>
        result.Lambda > 0f || result.Normal.LengthSquared() > 0f;
}

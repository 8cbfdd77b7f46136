/*
 * Checks rays, lines and sphere overlaps against layer masks, trigger handling and colliders that
 * come and go. Lane builds the row of three objects that the query tests share, while the mesh
 * collider test sets up its own object and measures it with rays. No test runs a step before
 * asking, so a collider has to be known to the queries as soon as it is set up or changed.
 */
using System.Numerics;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// A layer number, not a mask: queries need 1 &lt;&lt; Near, which is 4.
    /// </summary>
    private const int Near = 2;
    private const int Far = 8;

    /// <summary>Along +Z from the origin: a trigger at z=2, a wall on layer 2 at z=4, a dynamic crate on layer 8 at z=8.</summary>
    private static PhysicsStage Lane()
    {
        var stage = new PhysicsStage();
        // Stays on layer 0, so masks made from Near and Far leave it out even when triggers are
        // allowed.
        stage.Box("Zone", new Vector3(0f, 0f, 2f), Vector3.One).IsTrigger = true;
        stage.Box("Wall", new Vector3(0f, 0f, 4f), new Vector3(2f, 2f, 1f), layer: Near);
        PhysicsStage.Body(stage.Box("Crate", new Vector3(0f, 0f, 8f), new Vector3(2f, 2f, 1f), layer: Far), gravity: false);
        return stage;
    }

    /// <summary>
    /// Distances are to the near faces, half a metre before the centres: 1.5, 3.5 and 7.5. The
    /// UseGlobal row expects the trigger, so the global setting lets queries hit triggers here. The
    /// last row asks for a layer that nothing is on.
    /// </summary>
    [Theory]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore, "Wall", 3.5f)]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, "Zone", 1.5f)]
    [InlineData(1 << Far, QueryTriggerInteraction.Ignore, "Crate", 7.5f)]
    [InlineData(1 << Near | 1 << Far, QueryTriggerInteraction.Collide, "Wall", 3.5f)]
    [InlineData(1 << 5, QueryTriggerInteraction.Ignore, null, 0f)]
    public void Ray_and_line_casts_report_the_nearest_collider_the_mask_allows(int mask, QueryTriggerInteraction triggers, string? expected, float distance)
    {
        using var stage = Lane();
        bool rayHit = stage.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, 100f, mask, out var ray, triggers);
        bool lineHit = stage.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, 20f), mask, out var line, triggers);
        // Ends 0.1 before the expected face. In the row without a hit the distance is 0, so the
        // line runs to z -0.1 and meets nothing either.
        bool shortLine = stage.Physics.Linecast(Vector3.Zero, new Vector3(0f, 0f, distance - 0.1f), mask, out _, triggers);

        Assert.Equal(expected != null, rayHit);
        Assert.Equal(expected != null, lineHit);
        Assert.False(shortLine, "a line that stops short of the collider does not reach it");
        if (expected == null) return;
        Assert.Equal(expected, ray.GameObject.Name);
        Assert.Equal(distance, ray.Distance, 0.01f);
        Assert.Equal(new Vector3(0f, 0f, distance), ray.Point, new Vector3EqualityComparer(0.01f));
        // The normal faces back along the ray, toward the origin.
        Assert.Equal(-1f, ray.Normal.Z, 0.01f);
        Assert.Equal(expected, line.GameObject.Name);
    }

    [Fact]
    public void RaycastAll_lists_every_allowed_collider_nearest_first_and_skips_the_one_it_starts_in()
    {
        using var stage = Lane();
        // Starts at the centre of the zone, which is therefore missing from the list although
        // triggers are not ruled out.
        var names = stage.Physics.RaycastAll(new Vector3(0f, 0f, 2f), Vector3.UnitZ).Select(h => h.GameObject.Name);
        Assert.Equal(new[] { "Wall", "Crate" }, names);
        var farOnly = stage.Physics.RaycastAll(new Vector3(0f, 0f, -5f), Vector3.UnitZ, 100f, 1 << Far);
        Assert.Equal("Crate", Assert.Single(farOnly).GameObject.Name);
    }

    [Theory]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggerInteraction.UseGlobal, "Crate,Wall,Zone")]
    [InlineData(PhysicsWorld.AllLayers, QueryTriggerInteraction.Ignore, "Crate,Wall")]
    [InlineData(1 << Far, QueryTriggerInteraction.Collide, "Crate")]
    [InlineData(1 << 0, QueryTriggerInteraction.Collide, "Zone")]
    public void OverlapSphere_returns_the_colliders_inside_it_on_the_allowed_layers(int mask, QueryTriggerInteraction triggers, string expected)
    {
        using var stage = Lane();
        // Reaches from z 1.9 to 8.1. The crate spans 7.5 to 8.5, so being partly inside is enough
        // to be found.
        var found = stage.Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 3.1f, mask, triggers);
        // Names are sorted first, so the test does not depend on the order in which the query
        // returns them.
        Assert.Equal(expected, string.Join(",", found.Select(c => c.GameObject.Name).Order()));
        // This sphere covers z 5.1 to 6.9 and fits in the gap between the wall, which ends at 4.5,
        // and the crate, which begins at 7.5.
        Assert.Empty(stage.Physics.OverlapSphere(new Vector3(0f, 0f, 6f), 0.9f, mask, triggers));

        // The null entry shows that the query empties the list before filling it; if it stayed,
        // reading its name below would throw.
        var reused = new List<Collider> { null! };
        Assert.Equal(found.Length, stage.Physics.OverlapSphere(new Vector3(0f, 0f, 5f), 3.1f, reused, mask, triggers));
        Assert.Equal(found.OrderBy(c => c.GameObject.Name), reused.OrderBy(c => c.GameObject.Name));
        Assert.True(stage.Physics.CheckSphere(new Vector3(0f, 0f, 5f), 3.1f, mask, triggers));
        Assert.False(stage.Physics.CheckSphere(new Vector3(0f, 0f, 6f), 0.9f, mask, triggers));
    }

    [Fact]
    public void Colliders_leave_the_queries_with_their_component_or_object_and_come_back()
    {
        using var stage = Lane();
        var wall = stage.Runtime.Find("Wall")!;
        // Casts a new ray on each call, on the wall's layer alone, so neither zone nor crate can
        // answer for it. No step runs between a change and the next call, so changes must take
        // effect at once.
        bool HitsWall() => stage.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit, layerMask: 1 << Near) && hit.GameObject == wall;

        Assert.True(HitsWall());
        wall.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.False(HitsWall());
        wall.GetComponent<BoxCollider>()!.Enabled = true;
        Assert.True(HitsWall());
        wall.SetActive(false);
        Assert.False(HitsWall());
        wall.SetActive(true);
        Assert.True(HitsWall());
    }

    private sealed class Vector3EqualityComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within the tolerance count as equal but could hash differently, so one shared
        /// hash keeps the two methods consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    /// <summary>
    /// The expected values are half sizes. With the renderer: 1 x 2 / 2 = 1, 0.5 / 2 = 0.25 and 3 /
    /// 2 = 1.5. The unit box is scaled too, which gives 1, 0.5 and 0.5.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 0.25f, 1.5f)]   // the renderer's 1 x 0.5 x 3 box, doubled along X by the scale
    [InlineData(false, 1f, 0.5f, 0.5f)]   // no renderer: a unit box
    public void A_mesh_collider_fills_the_box_its_renderer_draws(bool withRenderer, float halfX, float halfY, float halfZ)
    {
        using var stage = new PhysicsStage();
        var o = stage.Object("Statue", Vector3.Zero);
        o.Transform.LocalScale = new Vector3(2, 1, 1);
        if (withRenderer) o.AddComponent<MeshRenderer>().Size = new Vector3(1, 0.5f, 3);
        o.AddComponent<MeshCollider>();

        // Starts 10 m out on the opposite side and aims at the centre, so 10 minus the hit
        // distance is the half size along that axis. A miss gives NaN, which fails the comparison.
        float Surface(Vector3 direction) =>
            stage.Physics.Raycast(-direction * 10, direction, 20f, PhysicsWorld.AllLayers, out var hit) ? 10 - hit.Distance : float.NaN;

        Assert.Equal(halfX, Surface(Vector3.UnitX), 0.01f);
        Assert.Equal(halfY, Surface(-Vector3.UnitY), 0.01f);
        Assert.Equal(halfZ, Surface(Vector3.UnitZ), 0.01f);
    }
}

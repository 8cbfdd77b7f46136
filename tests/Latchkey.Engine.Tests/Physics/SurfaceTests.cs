/*
 * Checks how friction, body constraints and the kinematic switch shape a body's motion in a small
 * simulated stage. Each test builds its own PhysicsStage, advances it by a fixed number of steps
 * and compares the pose of the body's Transform with what the physics should give. The stage owns
 * the simulation, so each test disposes it when it ends, including the one that receives it from
 * CapsuleOnSlope.
 */
using System.Numerics;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

public class SurfaceTests
{
    /// <summary>
    /// The combine modes keep the other collider's material from deciding the outcome: a maximum
    /// with 1 is at least 1, and a minimum with 0 is 0. A 30 degree slope needs a coefficient of
    /// about 0.58 (tan 30) to hold, so Stop grips and Ice slides.
    /// </summary>
    private static readonly PhysicsMaterial Stop = new() { Name = "stop", StaticFriction = 1f, DynamicFriction = 1f, FrictionCombine = FrictionCombine.Maximum };
    private static readonly PhysicsMaterial Ice = new() { Name = "ice", StaticFriction = 0f, DynamicFriction = 0f, FrictionCombine = FrictionCombine.Minimum };

    /// <summary>An upright capsule with frozen rotation set down on a 30 degree slope whose collider carries the material.</summary>
    private static (PhysicsStage, PhysicsBody) CapsuleOnSlope(PhysicsMaterial material)
    {
        var stage = new PhysicsStage();
        var slope = stage.Box("Slope", Vector3.Zero, new Vector3(20f, 0.5f, 4f), euler: new Vector3(0f, 0f, 30f));
        slope.Material = material;
        var normal = slope.Transform.Up;
        var top = normal * 0.25f;
        // Half the slope's thickness (0.25) reaches its surface. The lower cap's centre then sits
        // 0.41 along the normal, which leaves a 0.01 gap below the 0.4 radius. The capsule's own
        // centre is 0.5 higher, as 1.8 / 2 - 0.4 = 0.5.
        var capsule = stage.Object("Capsule", top + normal * 0.41f + new Vector3(0f, 0.5f, 0f)).AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        var body = PhysicsStage.Body(capsule, mass: 70f);
        body.Constraints = BodyConstraints.FreezeRotation;
        return (stage, body);
    }

    [Theory]
    [InlineData("stop", 0f, 0.05f)]
    [InlineData("ice", 2f, 100f)]
    public void A_capsule_on_a_30_degree_slope_holds_on_stop_and_slides_on_ice(string materialName, float minMoved, float maxMoved)
    {
        var (stage, body) = CapsuleOnSlope(materialName == "stop" ? Stop : Ice);
        using var _ = stage;
        // Lets the capsule drop through the gap and come to rest first, so that landing does not
        // count as sliding.
        stage.Steps(25);
        var settled = body.Transform.Position;
        stage.Steps(100);
        float moved = Vector3.Distance(settled, body.Transform.Position);
        Assert.InRange(moved, minMoved, maxMoved);
        // The dot product with identity is the cosine of half the turn, so 0.9999 allows about 1.6
        // degrees.
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Transform.Rotation) > 0.9999f, "frozen rotation keeps the capsule upright");
    }

    [Theory]
    [InlineData(BodyConstraints.None, true, true)]
    [InlineData(BodyConstraints.FreezeRotation, false, true)]
    [InlineData(BodyConstraints.FreezeAll, false, false)]
    [InlineData(BodyConstraints.FreezeRotationY, false, true)]
    [InlineData(BodyConstraints.FreezeRotationX | BodyConstraints.FreezeRotationZ, true, true)]
    [InlineData(BodyConstraints.FreezePositionZ, true, false)]
    public void Constraints_decide_whether_an_off_centre_push_turns_and_moves_the_body(BodyConstraints constraints, bool turns, bool moves)
    {
        using var stage = new PhysicsStage();
        var box = stage.Box("Crate", Vector3.Zero, Vector3.One);
        var body = PhysicsStage.Body(box, gravity: false);
        body.Constraints = constraints;
        // The torque is (0.5, 0, 0) x (0, 0, 5) = (0, -2.5, 0), purely about Y. Freezing X and Z
        // rotation therefore still lets the crate turn, while freezing Y alone stops it.
        body.AddForceAtPosition(new Vector3(0f, 0f, 5f), new Vector3(0.5f, 0f, 0f), ForceMode.Impulse);
        stage.Steps(10);
        Assert.Equal(turns, Quaternion.Dot(Quaternion.Identity, body.Transform.Rotation) < 0.999f);
        Assert.Equal(moves, body.Transform.Position.Z > 0.5f);
    }

    [Fact]
    public void A_moving_body_made_kinematic_stays_where_it_is()
    {
        using var stage = new PhysicsStage();
        var body = PhysicsStage.Body(stage.Box("Crate", Vector3.Zero, Vector3.One), gravity: false);
        body.Velocity = new Vector3(0f, 0f, 3f);
        body.AngularVelocity = new Vector3(0f, 2f, 0f);
        stage.Steps(5);
        body.IsKinematic = true;
        stage.Steps(1);
        // The pose is taken one step after the switch and must then match exactly; the old 3 m/s
        // would be plain to see over 50 steps.
        var pose = (body.Transform.Position, body.Transform.Rotation);
        stage.Steps(50);
        Assert.Equal(pose, (body.Transform.Position, body.Transform.Rotation));
    }
}

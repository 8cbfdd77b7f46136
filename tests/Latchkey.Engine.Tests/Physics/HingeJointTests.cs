/*
 * Checks a motor-driven hinge between a door leaf and a kinematic post: its limits, its angle and
 * velocity readings, and waking from sleep. Door builds the pair, and the tests change the hinge
 * before or between steps of 0.02 s. The caller must dispose the returned stage.
 */
using System.Numerics;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

public class HingeJointTests
{
    /// <summary>
    /// A door leaf hinged at its left edge to a kinematic frame post that overlaps it, so the swing only works
    /// when the joined pair does not collide.
    /// </summary>
    private static (PhysicsStage Stage, HingeJoint Hinge, PhysicsBody Door) Door()
    {
        var stage = new PhysicsStage();
        var post = stage.Box("Post", new Vector3(-0.5f, 1f, 0f), new Vector3(0.3f, 2f, 0.3f));
        PhysicsStage.Body(post).IsKinematic = true;
        var leaf = stage.Box("Door", new Vector3(0f, 1f, 0f), new Vector3(1f, 2f, 0.1f));
        var door = PhysicsStage.Body(leaf, mass: 10f);
        var hinge = leaf.GameObject.AddComponent<HingeJoint>();
        hinge.ConnectedBody = post.GetComponent<PhysicsBody>();
        // Given in the leaf's own space: half its width to the left, which is the post's centre
        // line.
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.Axis = Vector3.UnitY;
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor { TargetVelocity = 90f, Force = 200f };
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits { Min = -30f, Max = 60f };
        return (stage, hinge, door);
    }

    [Fact]
    public void The_motor_swings_the_door_about_its_axis_until_the_limit_and_reports_the_angle()
    {
        var (stage, hinge, door) = Door();
        using var _ = stage;
        // Half a second at 90 degrees a second makes about 45, still short of the 60 limit; the
        // ranges allow for the start.
        stage.Steps(25);
        Assert.InRange(hinge.Velocity, 80f, 95f);
        Assert.InRange(hinge.Angle, 30f, 55f);

        // Two more seconds would carry the leaf far past 60, so standing still there shows the
        // limit holding against a running motor.
        stage.Steps(100);
        Assert.InRange(hinge.Angle, 57f, 63f);
        Assert.InRange(hinge.Velocity, -2f, 2f);
        // A right-handed turn about +Y takes the leaf's free edge from +X toward -Z.
        var edge = door.Transform.TransformPoint(new Vector3(0.5f, 0f, 0f)) - new Vector3(-0.5f, 1f, 0f);
        Assert.Equal(60f, MathF.Atan2(-edge.Z, edge.X) * 180f / MathF.PI, 3f);
        // The hinge point must still be at the post; a drift here would mean the joint had been
        // pulled apart.
        Assert.Equal(-0.5f, door.Transform.TransformPoint(hinge.Anchor).X, 0.02f);
    }

    [Fact]
    public void A_new_motor_target_wakes_a_sleeping_door_and_drives_it_to_the_other_limit()
    {
        var (stage, hinge, door) = Door();
        using var _ = stage;
        // With the motor running the door would keep being driven, so it goes off to let the leaf
        // sleep.
        hinge.UseMotor = false;
        Assert.True(stage.Host.RunUntil(() => door.IsSleeping, 600), "the idle door should fall asleep");

        hinge.UseMotor = true;
        hinge.Motor.TargetVelocity = -90f;
        stage.Steps(150);
        Assert.InRange(hinge.Angle, -33f, -27f);
    }

    [Fact]
    public void Without_limits_the_motor_keeps_turning()
    {
        var (stage, hinge, _) = Door();
        using var _ = stage;
        hinge.UseLimits = false;
        // 0.9 s at 90 degrees a second makes 81, and the range starts above the former limit of
        // 60.
        stage.Steps(45);
        Assert.InRange(hinge.Angle, 65f, 85f);
    }
}

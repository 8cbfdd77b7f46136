/*
 * Checks how physics bodies move: under the force modes, when given a pose that is not finite, in
 * the body's own frame, and when kinematic. The tests build their scenes in a PhysicsStage, where
 * one frame is one step of 0.02 s, and compare velocities and positions after a counted number of
 * steps. Pusher and Mover act from FixedUpdate, so their push or target is given anew in each
 * step.
 */
using System.Numerics;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

public class BodyMotionTests
{
    /// <summary>
    /// With steps of 0.02 s, Force gives 4 / 2 x 1 s = 2 and Acceleration 2 x 1 s = 2 whatever the
    /// mass; Impulse gives 6 / 4 = 1.5 at once, and VelocityChange 3 whatever the mass.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2f, 4f, 50, 2f)]
    [InlineData(ForceMode.Acceleration, 5f, 2f, 50, 2f)]
    [InlineData(ForceMode.Impulse, 4f, 6f, 1, 1.5f)]
    [InlineData(ForceMode.VelocityChange, 9f, 3f, 1, 3f)]
    public void Each_force_mode_changes_velocity_by_its_own_rule(ForceMode mode, float mass, float amount, int steps, float expectedSpeed)
    {
        using var stage = new PhysicsStage();
        var body = PhysicsStage.Body(stage.Sphere("Ball", Vector3.Zero, 0.5f), mass, gravity: false);
        var pusher = body.GameObject.AddComponent<Pusher>();
        pusher.Mode = mode;
        pusher.Push = new Vector3(amount, 0f, 0f);
        pusher.StepsLeft = steps;
        stage.Steps(60);
        Assert.Equal(expectedSpeed, body.Velocity.X, 0.01f);
        // Full speed for the steps after the push and half of it, on average, during the push: for
        // 50 steps, 2 x (10 + 25) x 0.02 = 1.4 m. The tolerance takes up the gap between stepped
        // and smooth motion.
        Assert.Equal(expectedSpeed * (60 - steps + 0.5f * steps) * 0.02f, body.Transform.Position.X, 0.05f);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_pose_that_is_not_finite_is_refused_and_the_body_stays_where_it_was(float bad)
    {
        using var stage = new PhysicsStage();
        stage.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var character = stage.Object("Character", new Vector3(0f, 1f, 0f));
        character.AddComponent<CapsuleCollider>();
        var body = character.AddComponent<PhysicsBody>();
        stage.Steps(5);
        var before = character.Transform.Position;

        character.Transform.Position = new Vector3(bad, 1f, 0f);
        stage.Steps(5);
        // A NaN distance compares as false, so this also proves that the position is finite again.
        // The margin leaves room for ordinary motion during the steps.
        Assert.True(Vector3.Distance(before, character.Transform.Position) < 0.1f);

        character.Transform.Rotation = new Quaternion(bad, 0f, 0f, 1f);
        stage.Steps(5);
        Assert.True(float.IsFinite(character.Transform.Rotation.X));
        // Refusing the pose must not switch the body off, and the log has to name the object
        // concerned.
        Assert.True(body.Enabled);
        Assert.Contains(stage.Runtime.Log.Recent, e => e.Message.Contains("/Character") && e.Message.Contains("not a finite number"));
    }

    [Fact]
    public void A_relative_force_acts_in_the_body_frame()
    {
        using var stage = new PhysicsStage();
        var body = PhysicsStage.Body(stage.Sphere("Ball", Vector3.Zero, 0.5f), gravity: false);
        // A quarter turn about Y carries the body's +Z onto the world's +X, so the push must show
        // in X and leave Z at zero.
        body.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        body.AddRelativeForce(Vector3.UnitZ, ForceMode.VelocityChange);
        stage.Steps(1);
        Assert.Equal(1f, body.Velocity.X, 0.01f);
        Assert.Equal(0f, body.Velocity.Z, 0.01f);
    }

    [Fact]
    public void A_kinematic_body_follows_its_transform_and_ignores_gravity()
    {
        using var stage = new PhysicsStage();
        var platform = PhysicsStage.Body(stage.Box("Platform", Vector3.Zero, new Vector3(2f, 0.2f, 2f)));
        platform.IsKinematic = true;
        stage.Steps(10);
        Assert.Equal(Vector3.Zero, platform.Transform.Position);

        // Forces pushed at it meanwhile are dropped, so it does not drift off while it is held.
        for (int i = 0; i < 10; i++)
        {
            platform.AddForce(-Vector3.UnitY * 20f, ForceMode.Acceleration);
            platform.AddForce(Vector3.UnitX, ForceMode.Impulse);
            stage.Steps(1);
        }
        Assert.Equal(Vector3.Zero, platform.Transform.Position);

        // Writing the transform has to carry the collider along by the next step, which the ray
        // from above confirms: it meets the top at 1 + 0.2 / 2 = 1.1.
        platform.Transform.Position = new Vector3(5f, 1f, 0f);
        stage.Steps(1);
        Assert.True(stage.Physics.Raycast(new Vector3(5f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Platform", hit.GameObject.Name);
        Assert.Equal(1.1f, hit.Point.Y, 0.01f);
        Assert.Equal(new Vector3(5f, 1f, 0f), platform.Transform.Position);
    }

    [Fact]
    public void A_kinematic_body_moved_by_MovePosition_pushes_a_dynamic_one()
    {
        using var stage = new PhysicsStage();
        stage.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var crate = PhysicsStage.Body(stage.Box("Crate", new Vector3(2f, 0.5f, 0f), Vector3.One));
        var pusher = PhysicsStage.Body(stage.Box("Pusher", new Vector3(0f, 0.5f, 0f), Vector3.One));
        pusher.IsKinematic = true;
        var mover = pusher.GameObject.AddComponent<Mover>();
        stage.Steps(100);
        Assert.Equal(4f, pusher.Transform.Position.X, 0.01f);
        // The pusher's front ends at 4 + 0.5 = 4.5, so a crate with half width 0.5 that was pushed
        // there has its centre near 5 or beyond.
        Assert.True(crate.Transform.Position.X > 4.9f, $"crate at {crate.Transform.Position} should be ahead of the pusher");
        // Velocity reads zero even though the last step moved the body 0.04 m, so it cannot be
        // used to measure MovePosition.
        Assert.Equal(0f, pusher.Velocity.X, 0.001f);
        Assert.Equal(100, mover.Steps);
    }

    /// <summary>Pushes its body with one force mode for a number of physics steps.</summary>
    private sealed class Pusher : Component, IFixedUpdate
    {
        public ForceMode Mode;
        public Vector3 Push;
        public int StepsLeft;

        public void FixedUpdate()
        {
            // The count is tested before it is lowered, so 1 gives exactly one push. The body must
            // sit on the same object.
            if (StepsLeft-- > 0) GetComponent<PhysicsBody>()!.AddForce(Push, Mode);
        }
    }

    /// <summary>Slides its kinematic body along +X at 2 m/s.</summary>
    private sealed class Mover : Component, IFixedUpdate
    {
        public int Steps;

        public void FixedUpdate()
        {
            Steps++;
            var body = GetComponent<PhysicsBody>()!;
            // The target comes from the step count, not from the current position, so errors do
            // not add up; 0.04 m in 0.02 s makes the 2 m/s.
            body.MovePosition(new Vector3(Steps * 0.04f, 0.5f, 0f));
        }
    }
}

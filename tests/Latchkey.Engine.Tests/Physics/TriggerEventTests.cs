/*
 * Follows the enter, stay and exit events that a trigger zone and a ball passing through it both
 * receive. PassThrough builds the scene and puts an EventRecorder on each side, and the tests then
 * step the stage and read the recorded strings. Variations are applied after PassThrough returns
 * but before the stage runs, except for the test that switches the ball off midway.
 */
using System.Numerics;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

public class TriggerEventTests
{
    /// <summary>A ball of radius 0.5 rolling through a unit trigger cube along X at 5 m/s, without gravity.</summary>
    private static (PhysicsStage Stage, EventRecorder AtTrigger, EventRecorder AtBall, PhysicsBody Ball) PassThrough()
    {
        var stage = new PhysicsStage();
        var zone = stage.Box("Zone", Vector3.Zero, Vector3.One);
        zone.IsTrigger = true;
        var atTrigger = zone.GameObject.AddComponent<EventRecorder>();
        // The ball touches the cube when its centre is at x = -1 (0.5 + 0.5), 20 steps after the
        // start, and leaves at x = 1. A run of 80 steps covers 8 m and ends at x = 5, well past
        // the exit.
        var ball = stage.Sphere("Ball", new Vector3(-3f, 0f, 0f), 0.5f);
        var body = PhysicsStage.Body(ball, gravity: false);
        body.Velocity = new Vector3(5f, 0f, 0f);
        var atBall = ball.GameObject.AddComponent<EventRecorder>();
        return (stage, atTrigger, atBall, body);
    }

    [Fact]
    public void A_body_passing_through_enters_once_stays_while_inside_and_exits_once()
    {
        var (stage, atTrigger, atBall, _) = PassThrough();
        using var _ = stage;
        stage.Steps(80);

        // Overlapping while |x| < 1: 2 m at 5 m/s is 20 steps, the first one reported as the enter.
        var folded = atTrigger.Folded();
        Assert.Equal(3, folded.Count);
        Assert.Equal("Enter Ball", folded[0]);
        // Repeated events fold into one entry with a count; the range of 18 to 20 leaves room for
        // a boundary step to fall either way.
        Assert.Matches(@"^Stay Ball x(1[89]|20)$", folded[1]);
        Assert.Equal("Exit Ball", folded[2]);
        Assert.Equal(new[] { "Enter Zone", folded[1].Replace("Ball", "Zone"), "Exit Zone" }, atBall.Folded());
    }

    [Fact]
    public void Disabling_the_body_inside_the_trigger_ends_the_overlap()
    {
        var (stage, atTrigger, _, body) = PassThrough();
        using var _ = stage;
        // Waiting for a stay, not a step count, guarantees that the ball is inside when it is
        // switched off.
        stage.Host.RunUntil(() => atTrigger.Events.Contains("Stay Ball"));
        body.GameObject.SetActive(false);
        stage.Steps(3);
        Assert.Equal("Exit Ball", atTrigger.Events[^1]);
        Assert.Single(atTrigger.Events, e => e.StartsWith("Exit"));
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_switched_off_while_the_others_still_hear()
    {
        var (stage, atTrigger, atBall, _) = PassThrough();
        using var _ = stage;
        atTrigger.ThrowOnEnter = true;
        stage.Steps(80);
        Assert.False(atTrigger.Enabled);
        // The enter is recorded before the throw, and the disabled recorder then hears neither
        // stays nor the exit.
        Assert.Equal(new[] { "Enter Ball" }, atTrigger.Events);
        Assert.True(stage.Runtime.Log.Contains("OnTriggerEnter of EventRecorder on /Zone threw InvalidOperationException"));
        Assert.Equal("Exit Zone", atBall.Events[^1]);
    }

    [Fact]
    public void Layers_that_do_not_collide_do_not_trigger()
    {
        var (stage, atTrigger, _, body) = PassThrough();
        using var _ = stage;
        // The layer pair is switched off before the first step, so no overlap has begun that would
        // need an exit.
        body.GameObject.Layer = 9;
        stage.Physics.SetLayerCollision(0, 9, false);
        stage.Steps(80);
        Assert.Empty(atTrigger.Events);
    }
}

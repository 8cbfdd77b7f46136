/*
 * Checks the contact events that reach handlers on both objects of a touching pair. BallOverFloor
 * puts a ball with a body on layer 3 above a static floor on layer 5 and gives each an
 * EventRecorder; the caller must dispose the returned stage. The tests step the stage and read the
 * recorders to check what each side is told, the order of begin, stay and end, ignored layer
 * pairs, and colliders on a child of the body.
 */
using System.Numerics;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

public class ContactEventTests
{
    private static (PhysicsStage Stage, EventRecorder AtFloor, EventRecorder AtBall, PhysicsBody Ball) BallOverFloor()
    {
        var stage = new PhysicsStage();
        var floor = stage.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: 5, tag: "Ground");
        var atFloor = floor.GameObject.AddComponent<EventRecorder>();
        // The lower edge starts at 1 - 0.5 = 0.5 above the floor's top, so there is no contact
        // until the ball has fallen.
        var ball = stage.Sphere("Ball", new Vector3(0f, 1f, 0f), 0.5f, layer: 3, tag: "Player");
        var body = PhysicsStage.Body(ball);
        var atBall = ball.GameObject.AddComponent<EventRecorder>();
        return (stage, atFloor, atBall, body);
    }

    [Fact]
    public void A_falling_ball_tells_both_sides_the_other_tag_layer_point_and_normal()
    {
        var (stage, atFloor, atBall, _) = BallOverFloor();
        using var _ = stage;
        Assert.True(stage.Host.RunUntil(() => atFloor.Contacts.Count > 0, 100));

        var seenByFloor = atFloor.Contacts[0];
        Assert.Equal("Player", seenByFloor.OtherTag);
        Assert.Equal(3, seenByFloor.OtherLayer);
        Assert.Equal(0f, seenByFloor.Point.Y, 0.05f);
        Assert.True(seenByFloor.Normal.Y < -0.99f, $"normal {seenByFloor.Normal} should point from the ball into the floor");

        var seenByBall = atBall.Contacts[0];
        Assert.Equal("Ground", seenByBall.OtherTag);
        Assert.Equal(5, seenByBall.OtherLayer);
        // The same contact seen from the other side has its normal turned round: it points into
        // the object being told, here upward.
        Assert.True(seenByBall.Normal.Y > 0.99f);
        Assert.Same(atBall.GetComponent<SphereCollider>(), seenByBall.ThisCollider);
    }

    [Fact]
    public void A_resting_ball_stays_in_contact_until_lifted_off()
    {
        var (stage, atFloor, _, ball) = BallOverFloor();
        using var _ = stage;
        stage.Steps(200);
        Assert.True(ball.IsSleeping, "the ball should come to rest and sleep");
        // Moving the ball by its transform while it sleeps must still end the contact.
        ball.Transform.Position = new Vector3(0f, 3f, 0f);
        stage.Steps(2);
        var folded = atFloor.Folded();
        Assert.Equal("Begin Ball", folded[0]);
        // The number of stays is left open; what matters is one unbroken run between Begin and
        // End, with no break when the ball falls asleep.
        Assert.Matches(@"^Stay Ball x\d+$", folded[1]);
        Assert.Equal("End Ball", folded[2]);
    }

    [Fact]
    public void Ignored_layer_pairs_from_scene_settings_pass_through_without_contacts()
    {
        var (stage, atFloor, _, ball) = BallOverFloor();
        using var _ = stage;
        var settings = stage.Runtime.CreateObject("Physics").AddComponent<PhysicsSettings>();
        Assert.True(stage.Physics.GetLayerCollision(3, 5));
        // The pair is added while the component is disabled and is in force as soon as it is
        // enabled again, before a step has run. It is given as 5, 3 and queried as 3, 5, so the
        // order does not matter.
        settings.Enabled = false;
        settings.IgnoredLayerPairs.Add(new LayerPair { A = 5, B = 3 });
        settings.Enabled = true;
        Assert.False(stage.Physics.GetLayerCollision(3, 5));
        stage.Steps(50);
        Assert.Empty(atFloor.Events);
        // The floor's underside is at -1, so the ball's centre has passed right through it.
        Assert.True(ball.Transform.Position.Y < -1f);
    }

    [Fact]
    public void A_collider_on_a_child_moves_with_the_parent_body_and_its_contacts_reach_the_body_object()
    {
        using var stage = new PhysicsStage();
        stage.Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var cart = stage.Object("Cart", new Vector3(0f, 2f, 0f));
        var body = cart.AddComponent<PhysicsBody>();
        // The wheel sits off centre, and without this the cart would tip over on it.
        body.Constraints = BodyConstraints.FreezeRotation;
        var atCart = cart.AddComponent<EventRecorder>();
        var wheel = stage.Runtime.CreateObject("Wheel", cart);
        wheel.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        // The wheel has no body of its own, so its collider counts as part of the cart's.
        wheel.AddComponent<SphereCollider>().Radius = 0.5f;

        stage.Steps(100);
        Assert.Equal("Begin Floor", atCart.Events[0]);
        Assert.Equal(0.5f, cart.Transform.Position.Y, 0.05f);
        Assert.True(stage.Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(body, hit.Body);
        Assert.Equal("Wheel", hit.GameObject.Name);
        // Over the cart's own centre the ray ends at 5 - 4.2 = 0.8, above the floor, and the wheel
        // begins at x 0.5, so there is nothing to hit.
        Assert.False(stage.Physics.Raycast(new Vector3(0f, 5f, 0f), -Vector3.UnitY, 4.2f, PhysicsWorld.AllLayers, out _));
    }
}

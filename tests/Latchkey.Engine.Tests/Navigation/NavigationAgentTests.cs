/*
 * Runs a navigation agent in a headless host and checks where it stands after a span of simulated
 * time or once a condition holds. Agent builds the common pursuer, and the tests adjust it before
 * running frames. Block adds the static and trigger boxes that the floor-following test walks
 * over. The cases cover arrival, height over a step, pausing, turning, patrolling and halting at a
 * body in the way.
 */
using System.Numerics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Navigation;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Navigation;

public class NavigationAgentTests
{
    private static HeadlessHost NewHost() => new(new RuntimeOptions { ContentRoot = ".", DataDirectory = Storage.FreshDataDirectory.Path() });

    private static NavigationAgent Agent(HeadlessHost host, Vector3 at)
    {
        var o = host.Runtime.CreateObject("Pursuer");
        o.Transform.Position = at;
        var agent = o.AddComponent<NavigationAgent>();
        agent.Speed = 2f;
        // Zero does not stop the agent from turning: the walking test leaves it at this value and
        // still expects the agent to face its way.
        agent.AngularSpeed = 0f;
        return agent;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    public void TheAgentWalksToItsDestinationOnTheFloorAndFacesTheWay(float stoppingDistance)
    {
        using var host = NewHost();
        var agent = Agent(host, new Vector3(0, 0.5f, 0));
        agent.StoppingDistance = stoppingDistance;
        agent.Destination = new Vector3(6, 3, 8); // 10 m away on the floor; the height is ignored

        host.RunSeconds(1f);
        // One second at 2 m/s leaves 8 of the 10 m. The distance is measured to the destination
        // itself, so the figure is the same for both stopping distances.
        Assert.Equal(8f, agent.RemainingDistance, 2);

        host.RunSeconds(6f);
        Assert.True(agent.HasArrived);
        Assert.Equal(stoppingDistance, agent.RemainingDistance, 3);
        // The scene has no colliders, so the agent keeps its starting height of 0.5 and does not
        // climb to the destination's 3.
        Assert.Equal(0.5f, agent.Transform.Position.Y, 4);
        Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.Normalize(new Vector3(6, 0, 8))) > 0.999f);
    }

    private static void Block(HeadlessHost host, string name, Vector3 at, Vector3 size, bool trigger = false)
    {
        var o = host.Runtime.CreateObject(name);
        o.Transform.Position = at;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
    }

    [Theory]
    [InlineData(0f, false)]   // origin at the feet, a small collider of its own just above them
    [InlineData(0.9f, true)]  // origin in the middle of a capsule body
    public void TheAgentKeepsToTheFloorUpAndDownAStepThroughTriggersAndNotOnItsOwnColliders(float baseOffset, bool capsule)
    {
        using var host = NewHost();
        Block(host, "Floor", new Vector3(0, -0.5f, 5), new Vector3(4, 1, 20));          // top at 0
        Block(host, "Step", new Vector3(0, 0.15f, 6), new Vector3(4, 0.3f, 4));         // top at 0.3 from z 4 to 8
        // Spans z 1.5 to 2.5 with its top at 2, so the height sampled at z 2 would be wrong if a
        // trigger counted as ground.
        Block(host, "Zone", new Vector3(0, 1, 2), new Vector3(4, 2, 1), trigger: true);
        var agent = Agent(host, new Vector3(0, 2, 0));                                   // starts in the air
        agent.BaseOffset = baseOffset;
        if (capsule)
        {
            var body = agent.GameObject.AddComponent<CapsuleCollider>();
            body.Radius = 0.4f;
            // Half of 1.8 is 0.9, the base offset of this row, so the capsule's lower end meets
            // the floor.
            body.Height = 1.8f;
        }
        else
        {
            var feet = host.Runtime.CreateObject("Feet", agent.GameObject);
            // With radius 0.2 the sphere reaches from the agent's origin to 0.4 above it; an agent
            // that took it for ground would climb on itself.
            feet.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
            feet.AddComponent<SphereCollider>().Radius = 0.2f;
        }
        agent.Destination = new Vector3(0, 0, 10);

        // Runs until the agent has passed z, so the calls must go in rising z. Taking off the base
        // offset lets both rows compare against the bare floor height.
        float HeightAt(float z)
        {
            Assert.True(host.RunUntil(() => agent.Transform.Position.Z >= z), $"the agent did not reach z {z}");
            return agent.Transform.Position.Y - baseOffset;
        }

        // The samples lie before the step, on it and beyond it, so they catch both the climb and
        // the way down.
        Assert.Equal(0f, HeightAt(2f), 3);
        Assert.Equal(0.3f, HeightAt(6f), 3);
        Assert.Equal(0f, HeightAt(9.5f), 3);
    }

    [Fact]
    public void AStoppedAgentHoldsStillAndGoesOnWhenReleased()
    {
        using var host = NewHost();
        var agent = Agent(host, Vector3.Zero);
        agent.Destination = new Vector3(0, 0, 10);
        host.RunSeconds(1f);

        agent.IsStopped = true;
        var held = agent.Transform.Position;
        host.RunSeconds(2f);
        Assert.Equal(held, agent.Transform.Position);

        agent.IsStopped = false;
        host.RunSeconds(1f);
        // One second before the hold and one after make 4 m of 10; the two seconds held add
        // nothing.
        Assert.Equal(6f, agent.RemainingDistance, 2);
    }

    [Fact]
    public void TheAgentTurnsAtItsAngularSpeed()
    {
        using var host = NewHost();
        var agent = Agent(host, Vector3.Zero);
        // At this crawl the position hardly changes, which leaves the turn to be seen by itself.
        agent.Speed = 0.01f;
        agent.AngularSpeed = 90f;
        agent.Destination = new Vector3(10, 0, 0); // a quarter turn to the right

        host.RunSeconds(0.5f);
        Assert.Equal(45f, agent.Transform.EulerAngles.Y, 0);

        // 1.1 s at 90 degrees a second would make 99, so a reading of 90 shows that the turn ends
        // at the heading and does not overshoot.
        host.RunSeconds(0.6f);
        Assert.Equal(90f, agent.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void PatrolGoesRoundItsWaypointsAndSkipsMissingOnes()
    {
        using var host = NewHost();
        var agent = Agent(host, Vector3.Zero);
        agent.Speed = 4f;
        var a = host.Runtime.CreateObject("A");
        a.Transform.Position = new Vector3(4, 0, 0);
        var b = host.Runtime.CreateObject("B");
        b.Transform.Position = new Vector3(4, 0, 4);
        var patrol = agent.GameObject.AddComponent<Patrol>();
        // The null takes index 1, so A is 0 and B is 2 in CurrentIndex; skipping does not renumber
        // the list.
        patrol.Waypoints.AddRange([a, null, b]);
        var visited = new List<int>();

        for (int frame = 0; frame < 240; frame++) // 4 s: A, B, A, B
        {
            host.RunFrame();
            // Notes the index when it changes, not per frame. Each leg is 4 m, or about a second,
            // and Take(4) below drops a fifth entry that may come up at the end.
            if (visited.Count == 0 || visited[^1] != patrol.CurrentIndex) visited.Add(patrol.CurrentIndex);
        }

        Assert.Equal(new[] { 0, 2, 0, 2 }, visited.Take(4));
    }

    /// <summary>
    /// haltsAt is the distance between the two centres, 0.35 + 0.35 = 0.7 for touching capsules; a
    /// negative value marks the row where no halt is expected.
    /// </summary>
    [Theory]
    [InlineData(false, 0.7f)] // a body the physics moves: the agent halts where their capsules touch
    [InlineData(true, -1f)] // a kinematic one is scenery the agent is not stopped by
    public void AnAgentWithABodyHaltsAtAMovingBodyInItsWayAndWalksOnWhenTheWayIsClear(bool kinematic, float haltsAt)
    {
        using var host = NewHost();
        var agent = Agent(host, Vector3.Zero);
        // No collider is added to the agent here; its capsule is given by Radius and Height.
        agent.Radius = 0.35f;
        agent.Height = 1.8f;
        var player = host.Runtime.CreateObject("Player");
        player.Transform.Position = new Vector3(0, 0, 3);
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Center = new Vector3(0, 0.9f, 0);
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        var body = player.AddComponent<PhysicsBody>();
        body.UseGravity = false;
        body.IsKinematic = kinematic;
        // Frozen in place, the player cannot be shoved along, so a halt is the agent's own doing.
        body.Constraints = BodyConstraints.FreezeAll;
        agent.Destination = new Vector3(0, 0, 6);

        // Three seconds at 2 m/s cover the whole 6 m, just enough for the unblocked row to arrive.
        host.RunSeconds(3f);
        if (haltsAt > 0)
        {
            Assert.Equal(3f - haltsAt, agent.Transform.Position.Z, 0.05f);
            player.Transform.Position = new Vector3(5, 0, 3);
            // From z 2.3 there are 3.7 m left, which take 1.85 of these 2 seconds.
            host.RunSeconds(2f);
        }
        Assert.True(agent.HasArrived);
    }
}

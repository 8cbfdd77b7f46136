using System.Numerics;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Physics;

/// <summary>
/// Discs drawn as cylinders overlap where their round bodies do: a carried solid disc (a kinematic body) laid beside
/// a resting trigger disc (a dynamic body held still) is reported to both, or to neither.
/// </summary>
public class RoundMeshOverlapTests
{
    private static MeshCollider Disc(PhysicsStage stage, string name, Vector3 position, MeshShape shape, bool trigger, bool kinematic)
    {
        var o = stage.Object(name, position);
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Size = new Vector3(1f, 0.1f, 1f);
        var collider = o.AddComponent<MeshCollider>();
        collider.IsTrigger = trigger;
        var body = PhysicsStage.Body(collider, gravity: false);
        body.IsKinematic = kinematic;
        body.Constraints = BodyConstraints.FreezeAll;
        return collider;
    }

    [Theory]
    [InlineData(MeshShape.Cylinder, 0.7f, 0f, true)]
    [InlineData(MeshShape.Cylinder, 0.75f, 0.75f, false)]
    [InlineData(MeshShape.Cylinder, 1.05f, 0f, false)]
    [InlineData(MeshShape.Box, 0.75f, 0.75f, true)]
    [InlineData(MeshShape.Sphere, 0.75f, 0.75f, false)]
    public void A_carried_disc_beside_a_resting_one_is_told_to_both_only_where_their_shapes_overlap(MeshShape shape, float dx, float dz, bool overlaps)
    {
        using var stage = new PhysicsStage();
        var resting = Disc(stage, "Resting", Vector3.Zero, shape, trigger: true, kinematic: false);
        var carried = Disc(stage, "Carried", new Vector3(3f, 0f, 0f), shape, trigger: false, kinematic: true);
        var atResting = resting.GameObject.AddComponent<EventRecorder>();
        var atCarried = carried.GameObject.AddComponent<EventRecorder>();
        stage.Steps(2);
        carried.Transform.Position = new Vector3(dx, 0f, dz);
        stage.Steps(3);

        Assert.Equal(overlaps, atResting.Events.Contains("Enter Carried"));
        Assert.Equal(overlaps, atCarried.Events.Contains("Enter Resting"));
        Assert.Equal(Vector3.Zero, resting.Transform.Position);
    }

    [Fact]
    public void Taking_the_trigger_flag_off_a_disc_and_back_starts_and_ends_its_overlap()
    {
        using var stage = new PhysicsStage();
        var resting = Disc(stage, "Resting", Vector3.Zero, MeshShape.Cylinder, trigger: true, kinematic: false);
        var other = Disc(stage, "Other", new Vector3(0.6f, 0f, 0f), MeshShape.Cylinder, trigger: true, kinematic: false);
        var atResting = resting.GameObject.AddComponent<EventRecorder>();
        stage.Steps(3);
        Assert.Empty(atResting.Events);

        other.IsTrigger = false;
        other.GetComponent<PhysicsBody>()!.IsKinematic = true;
        stage.Steps(2);
        other.IsTrigger = true;
        stage.Steps(2);
        Assert.Equal(["Enter Other", "Stay Other", "Exit Other"], atResting.Events);
    }
}

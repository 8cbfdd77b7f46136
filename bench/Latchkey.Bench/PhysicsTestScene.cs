/*
 * Fills a runtime with a fixed set of colliders and bodies for PhysicsStepBenchmark to step: a
 * motor-driven door, a crate on a tilted ramp, a trigger zone with a lamp, and a capsule on a
 * slope. Build creates them in one pass through Box, and the runtime holds the result. The
 * benchmark later finds the door, crate, capsule and lamp by name, so the names here must match
 * its lookups.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Physics;
using Latchkey.Game.Demo;

namespace Latchkey.Bench;

/// <summary>
/// The physics side of content/scenes/physics-test.yaml built in code (no renderers), for timing without the scene loader.
/// </summary>
internal static class PhysicsTestScene
{
    public static void Build(Runtime runtime)
    {
        Box(runtime, "Floor", new Vector3(0f, -0.25f, 0f), Vector3.Zero, new Vector3(30f, 0.5f, 30f));

        var door = Box(runtime, "Door", new Vector3(-4f, 1.05f, 4f), Vector3.Zero, new Vector3(1f, 2f, 0.1f));
        door.GameObject.AddComponent<PhysicsBody>().Mass = 10f;
        var hinge = door.GameObject.AddComponent<HingeJoint>();
        // The door is 1 wide, so x -0.5 puts the hinge on its edge rather than through its middle.
        hinge.Anchor = new Vector3(-0.5f, 0f, 0f);
        hinge.UseMotor = true;
        hinge.Motor = new JointMotor { TargetVelocity = 60f, Force = 200f };
        hinge.UseLimits = true;
        hinge.Limits = new JointLimits { Min = 0f, Max = 90f };

        Box(runtime, "Steep Ramp", new Vector3(3f, 2f, 4f), new Vector3(0f, 0f, 40f), new Vector3(6f, 0.3f, 2f));
        // Shares the ramp's 40-degree tilt. Its centre lies about 0.42 from the ramp's mid-plane,
        // against half thicknesses of 0.15 + 0.25 = 0.40, so it starts just clear of the surface.
        var crate = Box(runtime, "Crate", new Vector3(4.26f, 3.61f, 4f), new Vector3(0f, 0f, 40f), new Vector3(0.5f, 0.5f, 0.5f));
        crate.GameObject.AddComponent<PhysicsBody>().Mass = 5f;

        var zone = Box(runtime, "Lamp Zone", new Vector3(-0.5f, 0.5f, 4f), Vector3.Zero, new Vector3(3f, 1f, 2.5f));
        zone.IsTrigger = true;
        // Must stay a child of the zone under this name, because the benchmark looks it up as
        // /Lamp Zone/Lamp.
        var lamp = runtime.CreateObject("Lamp", zone.GameObject);
        lamp.Transform.LocalPosition = new Vector3(0f, 2f, 0f);
        lamp.SetActive(false);
        zone.GameObject.AddComponent<TriggerLamp>().Lamp = lamp;

        var slope = Box(runtime, "Slope", new Vector3(5f, 1f, -3f), new Vector3(0f, 0f, 30f), new Vector3(6f, 0.4f, 3f));
        slope.Material = new PhysicsMaterial { Name = "stop", StaticFriction = 1f, DynamicFriction = 1f, FrictionCombine = FrictionCombine.Maximum };
        var capsuleObject = runtime.CreateObject("Capsule");
        capsuleObject.Transform.Position = new Vector3(4.695f, 2.03f, -3f);
        var capsule = capsuleObject.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.4f;
        capsule.Height = 1.8f;
        var body = capsuleObject.AddComponent<PhysicsBody>();
        body.Mass = 70f;
        body.Constraints = BodyConstraints.FreezeRotation;
    }

    /// <summary>
    /// The size goes on the collider and not on the transform's scale, so a child's local position
    /// is not stretched: the lamp at local y 2 sits at 0.5 + 2 = 2.5.
    /// </summary>
    private static BoxCollider Box(Runtime runtime, string name, Vector3 position, Vector3 euler, Vector3 size)
    {
        var o = runtime.CreateObject(name);
        o.Transform.Position = position;
        o.Transform.EulerAngles = euler;
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }
}

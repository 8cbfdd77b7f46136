/*
 * Wraps a headless host so that tests can count physics steps by counting frames. Object makes a
 * scene object, Box and Sphere call it and add a collider, and Body puts a physics body on a
 * collider's object; without one, the collider stays static. The stage owns its host and disposes
 * it, so tests hold the stage in a using.
 */
using System.Numerics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Physics;

namespace Latchkey.Engine.Tests.Physics;

/// <summary>A headless runtime with one physics step per frame, and builders for the objects the tests need.</summary>
internal sealed class PhysicsStage : IDisposable
{
    public PhysicsStage()
    {
        var root = Path.Combine(Path.GetTempPath(), "latchkey-physics-tests");
        // Steps relies on the frame being as long as a physics step; at 1/60 s, for example, one
        // frame in six would have no step.
        Host = new HeadlessHost(new RuntimeOptions { ContentRoot = root, DataDirectory = root }, frameSeconds: 0.02f);
    }

    public HeadlessHost Host { get; }

    public Runtime Runtime => Host.Runtime;

    public PhysicsWorld Physics => Runtime.Physics;

    /// <summary>Runs this many physics steps (one per frame).</summary>
    public void Steps(int count) => Host.RunFrames(count);

    public SceneObject Object(string name, Vector3 position, Vector3? euler = null, int layer = 0, string tag = "Untagged")
    {
        var o = Runtime.CreateObject(name);
        o.Layer = layer;
        o.Tag = tag;
        o.Transform.Position = position;
        // Without angles the rotation is left as the new object has it.
        if (euler is { } e) o.Transform.EulerAngles = e;
        return o;
    }

    public BoxCollider Box(string name, Vector3 position, Vector3 size, Vector3? euler = null, int layer = 0, string tag = "Untagged")
    {
        var box = Object(name, position, euler, layer, tag).AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public SphereCollider Sphere(string name, Vector3 position, float radius, int layer = 0, string tag = "Untagged")
    {
        var sphere = Object(name, position, layer: layer, tag: tag).AddComponent<SphereCollider>();
        sphere.Radius = radius;
        return sphere;
    }

    /// <summary>
    /// Adds a body without looking for an existing one, so call it once per object, after Box or
    /// Sphere.
    /// </summary>
    public static PhysicsBody Body(Collider collider, float mass = 1f, bool gravity = true)
    {
        var body = collider.GameObject.AddComponent<PhysicsBody>();
        body.Mass = mass;
        body.UseGravity = gravity;
        return body;
    }

    public void Dispose() => Host.Dispose();
}

/*
 * Checks which objects StillScenery.IsStill accepts as never moved by the engine. The test builds
 * a parent with one child that carries a renderer, a collider and a light, optionally adds a
 * moving component to either, and asks about the child only.
 */
using Latchkey.Engine.Animation;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Physics;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class StillSceneryTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { ContentRoot = Path.GetTempPath(), DataDirectory = Storage.FreshDataDirectory.Path() });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The second value names the component to add, and null adds none. The third picks the object
    /// that gets it and is read only when there is a component to add.
    /// </summary>
    public static TheoryData<string, string?, string?, bool> Cases => new()
    {
        { "a wall with its collider", null, null, true },
        { "a lamp under a shelf", null, "parent", true },
        { "a crate with a body", nameof(PhysicsBody), null, false },
        { "a plank on a hinge", nameof(HingeJoint), null, false },
        { "a lid under an animated chest", nameof(ClipPlayer), "parent", false },
        { "a vase on a body", nameof(PhysicsBody), "parent", false },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void OnlyObjectsNothingInTheEngineMovesAreStill(string because, string? mover, string? moverOn, bool still)
    {
        var parent = _host.Runtime.CreateObject("Parent");
        var obj = _host.Runtime.CreateObject("Surface", parent);
        // These three components are present in every case, so the rows expected to be still prove
        // that none of them counts as a mover.
        obj.AddComponent<MeshRenderer>();
        obj.AddComponent<BoxCollider>();
        obj.AddComponent<Light>();
        if (mover != null)
        {
            // Any name without an arm of its own becomes a ClipPlayer, so a new kind of mover in
            // Cases needs its own arm here.
            var type = mover switch
            {
                nameof(PhysicsBody) => typeof(PhysicsBody),
                nameof(HingeJoint) => typeof(HingeJoint),
                _ => typeof(ClipPlayer),
            };
            (moverOn == "parent" ? parent : obj).AddComponent(type);
        }
        // Asked of the child even when the mover sits on the parent, because a moving parent
        // carries its children along.
        Assert.True(StillScenery.IsStill(obj) == still, because);
    }
}

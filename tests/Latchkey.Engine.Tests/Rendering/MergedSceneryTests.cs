/*
 * Checks when a group of merged surfaces may be drawn as one. Each test makes renderers in a
 * headless host, records them as members with their placement, and adds them as groups.
 * MergedScenery.Check then compares the recorded members with the renderers drawn in a frame, and
 * IsWhole and Covers report the outcome by group and by renderer. The nested Frame supplies
 * placements and the reach of one changing lamp, so a test controls everything Check asks about.
 */
using System.Numerics;
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class MergedSceneryTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { ContentRoot = Path.GetTempPath(), DataDirectory = Storage.FreshDataDirectory.Path() });

    public void Dispose() => _host.Dispose();

    // A frame whose only changing light is a lamp that reaches two units round it.
    private sealed class Frame : MergedScenery.IFrame
    {
        /// <summary>
        /// Null means that no changing light exists, and then OnlyBakedLightsReach is true for
        /// every sphere.
        /// </summary>
        public Vector3? Lamp;

        /// <summary>
        /// The size applies before the object's own transform, so a change of Size alters the
        /// placement just as a move does.
        /// </summary>
        public Matrix4x4 PlacementOf(MeshRenderer renderer) => Matrix4x4.CreateScale(renderer.Size) * renderer.Transform.LocalToWorld;

        /// <summary>
        /// The lamp misses a sphere once the distance is at least 2 plus its radius. A lamp at (1,
        /// 3, 0) is 2 units from the book's centre and so reaches any sphere there with a radius
        /// above zero.
        /// </summary>
        public bool OnlyBakedLightsReach(Vector3 center, float radius) => Lamp is not { } at || Vector3.Distance(at, center) >= 2 + radius;
    }

    private MeshRenderer Box(string name, Vector3 at)
    {
        var o = _host.Runtime.CreateObject(name);
        o.Transform.LocalPosition = at;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Color = new Color(0.5f, 0.4f, 0.3f);
        return renderer;
    }

    [Theory]
    [InlineData("nothing", true)]
    [InlineData("colour", false)]
    [InlineData("emission", false)]
    [InlineData("texture", false)]
    [InlineData("shape", false)]
    [InlineData("moved", false)]
    [InlineData("resized", false)]
    [InlineData("not drawn", false)]
    [InlineData("a changing light reaches it", false)]
    [InlineData("a changing light stays away", true)]
    public void AGroupDrawsWholeOnlyWhileEveryOneOfItsSurfacesIsDrawnAsItWasMerged(string change, bool whole)
    {
        var frame = new Frame();
        var (shelf, book, far) = (Box("Shelf", new Vector3(0, 1, 0)), Box("Book", new Vector3(1, 1, 0)), Box("Far", new Vector3(30, 1, 0)));
        var scenery = new MergedScenery();
        // Member.Of is called before the change below, so the group holds the renderers as they
        // were at this moment. Add returns the number by which IsWhole finds the group.
        int near = scenery.Add([.. new[] { shelf, book }.Select(r => MergedScenery.Member.Of(r, frame.PlacementOf(r), 0.9f))]);
        int other = scenery.Add([MergedScenery.Member.Of(far, frame.PlacementOf(far), 0.9f)]);
        // Listed in another order than they were added, so the result cannot depend on the drawing
        // order.
        var drawn = new List<MeshRenderer> { far, book, shelf };

        switch (change)
        {
            case "colour": book.Color = new Color(1, 0, 0); break;
            case "emission": book.EmissionColor = new Color(0.16f, 0.11f, 0.02f, 0); break;
            case "texture": book.TexturePath = "pictures/props/written-sheet.png"; break;
            case "shape": book.Shape = MeshShape.Sphere; break;
            case "moved": book.Transform.LocalPosition += new Vector3(0, 0.01f, 0); break;
            case "resized": book.Size = new Vector3(1, 2, 1); break;
            case "not drawn": drawn.Remove(book); break;
            case "a changing light reaches it": frame.Lamp = new Vector3(1, 3, 0); break;
            case "a changing light stays away": frame.Lamp = new Vector3(10, 3, 0); break;
        }
        // Must follow the change, since the answers read below come from this comparison.
        scenery.Check(drawn, frame);

        Assert.Equal(whole, scenery.IsWhole(near));
        // The shelf itself is unchanged in most cases, yet it loses its cover with the book
        // because a group is drawn whole or not at all.
        Assert.Equal(whole, scenery.Covers(shelf));
        Assert.Equal(whole, scenery.Covers(book));
        // The other group is none of its business.
        Assert.True(scenery.IsWhole(other) && scenery.Covers(far), change);
        // Surfaces stay counted even while their group is not whole.
        Assert.Equal(3, scenery.SurfaceCount);
    }

    [Fact]
    public void NoGroupDrawsWholeOnceForgottenAndARendererInNoGroupIsNeverCovered()
    {
        var frame = new Frame();
        var (shelf, loose) = (Box("Shelf", Vector3.Zero), Box("Loose", Vector3.One));
        var scenery = new MergedScenery();
        int group = scenery.Add([MergedScenery.Member.Of(shelf, frame.PlacementOf(shelf), 0.9f)]);

        scenery.Check([shelf, loose], frame);
        Assert.True(scenery.IsWhole(group));
        // The loose box is drawn and unchanged, but no group was ever given it.
        Assert.False(scenery.Covers(loose));

        // Forget drops the outcome of the last check and keeps the groups, which is why the next
        // Check succeeds without another Add.
        scenery.Forget();
        Assert.False(scenery.Covers(shelf));

        // Back as it was, it draws whole again.
        scenery.Check([shelf], frame);
        Assert.True(scenery.Covers(shelf));
        // Clear removes the groups themselves, so their count falls to zero.
        scenery.Clear();
        Assert.False(scenery.Covers(shelf));
        Assert.Equal(0, scenery.GroupCount);
    }
}

/*
 * Checks which cameras, lights and renderers the runtime's drawing registry offers, and in what
 * order. Tests create objects through the Runtime, then switch, destroy or copy them and read
 * Runtime.Drawing again. Enabling and activity changes must show at once, while the tests run one
 * frame after a Destroy before they look.
 */
using Latchkey.Engine.Hosting;
using Latchkey.Engine.Rendering;

namespace Latchkey.Engine.Tests.Rendering;

public sealed class DrawingRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new(new RuntimeOptions { ContentRoot = Path.GetTempPath(), DataDirectory = Storage.FreshDataDirectory.Path() });

    private Runtime Runtime => _host.Runtime;

    public void Dispose() => _host.Dispose();

    private Camera AddCamera(string name, string tag = "Untagged", float depth = 0)
    {
        var o = Runtime.CreateObject(name);
        o.Tag = tag;
        var camera = o.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    [Fact]
    public void MainCameraPrefersTheTaggedEnabledCameraAndFallsBackToTheFirst()
    {
        Assert.Null(Runtime.Drawing.MainCamera);

        var first = AddCamera("Viewer");
        var tagged = AddCamera("Main", "MainCamera");
        // The tag wins although the other camera was added first.
        Assert.Same(tagged, Runtime.Drawing.MainCamera);

        tagged.Enabled = false;
        Assert.Same(first, Runtime.Drawing.MainCamera);

        tagged.Enabled = true;
        // Only the tagged camera is left active, so destroying it below leaves no fallback until
        // the first one is switched on again.
        first.GameObject.SetActive(false);
        Assert.Same(tagged, Runtime.Drawing.MainCamera);

        Runtime.Destroy(tagged.GameObject);
        // The frame lets the requested destruction take effect before the registry is read.
        _host.RunFrame();
        Assert.Null(Runtime.Drawing.MainCamera);

        first.GameObject.SetActive(true);
        Assert.Same(first, Runtime.Drawing.MainCamera);
    }

    [Fact]
    public void CamerasDrawInDepthOrderKeepingTiesInSwitchOnOrder()
    {
        var late = AddCamera("Late", depth: 5);
        var a = AddCamera("A");
        var back = AddCamera("Back", depth: -1);
        var b = AddCamera("B");

        var order = new List<Camera>();
        Runtime.Drawing.CamerasInDrawOrder(order);

        // Sorted by depth this gives -1, 0, 0, 5. A and B tie at 0 and keep the order in which
        // they were added, so the sort has to be stable.
        Assert.Equal(new[] { back, a, b, late }, order);
    }

    [Fact]
    public void OnlyActiveEnabledRenderersAndLightsAreListed()
    {
        var lamp = Runtime.CreateObject("Lamp");
        var light = lamp.AddComponent<Light>();
        var shelf = Runtime.CreateObject("Shelf");
        // The vase is a child of the shelf, so deactivating the shelf must also drop the vase's
        // renderers, though they stay enabled themselves.
        var vase = Runtime.CreateObject("Vase", shelf);
        var mesh = vase.AddComponent<MeshRenderer>();
        var sprite = vase.AddComponent<SpriteRenderer>();

        Assert.Equal(new[] { light }, Runtime.Drawing.Lights);
        Assert.Equal(new[] { mesh }, Runtime.Drawing.Meshes);
        Assert.Equal(new[] { sprite }, Runtime.Drawing.Sprites);

        shelf.SetActive(false);
        light.Enabled = false;
        Assert.Empty(Runtime.Drawing.Meshes);
        Assert.Empty(Runtime.Drawing.Sprites);
        Assert.Empty(Runtime.Drawing.Lights);

        shelf.SetActive(true);
        // Destroys the component and not its object, so the sprite on the same vase must stay
        // listed.
        Runtime.Destroy(mesh);
        _host.RunFrame();
        Assert.Empty(Runtime.Drawing.Meshes);
        Assert.Equal(new[] { sprite }, Runtime.Drawing.Sprites);
    }

    [Fact]
    public void ACopiedTemplateRegistersItsOwnRenderer()
    {
        var template = Runtime.CreateObject("Crate");
        var original = template.AddComponent<MeshRenderer>();
        original.Color = Color.Red;

        var copy = Runtime.Instantiate(template).GetComponent<MeshRenderer>()!;

        // The copy is listed after the template's renderer as an entry of its own, and carries
        // over the colour set before copying.
        Assert.Equal(new[] { original, copy }, Runtime.Drawing.Meshes);
        Assert.Equal(Color.Red, copy.Color);
    }
}

/*
 * Fills a runtime with a camera, two lights, a floor, a wall and a few props, all from constants.
 * Build makes each object through Place, which sets its transform under an optional parent, and
 * gives the visible ones a renderer through Mesh. The Room and Props parents are created before
 * their children because Place needs them, and their transforms are left as created.
 */
using System.Numerics;
using Latchkey.Engine;
using Latchkey.Engine.Rendering;

namespace Latchkey.Desktop;

/// <summary>Builds the title room of content/scenes/title.yaml in code, for as long as scenes cannot be loaded from files.</summary>
internal static class TitlePlaceholder
{
    public static void Build(Runtime runtime)
    {
        var camera = Place(runtime, "Main Camera", new Vector3(0, 2.4f, -7.5f), new Vector3(14, 0, 0));
        camera.Tag = "MainCamera";
        var view = camera.AddComponent<Camera>();
        view.FieldOfView = 55;
        view.ClearColor = Hex("#1b2130");

        var sun = Place(runtime, "Sun", Vector3.Zero, new Vector3(50, -35, 0)).AddComponent<Light>();
        sun.Kind = LightKind.Directional;
        sun.Color = Hex("#fff1dc");
        sun.Intensity = 0.85f;

        // Light and sphere sit on one object, so they move together; the sphere's emission matches
        // the light's colour to look like its source.
        var lamp = Place(runtime, "Lamp", new Vector3(2.6f, 2.6f, -1.2f), Vector3.Zero);
        var glow = lamp.AddComponent<Light>();
        glow.Color = Hex("#ffb36b");
        glow.Intensity = 1.6f;
        glow.Range = 8;
        Mesh(lamp, MeshShape.Sphere, new Vector3(0.25f), "#ffd9a8").EmissionColor = Hex("#ffb36b");

        var room = runtime.CreateObject("Room");
        // A plane ignores its Y size, so the 1 has no effect. The floor spans -9 to 9 in X and -7
        // to 7 in Z.
        Mesh(Place(runtime, "Floor", Vector3.Zero, Vector3.Zero, room), MeshShape.Plane, new Vector3(18, 1, 14), "#6d717b");
        Mesh(Place(runtime, "Back Wall", new Vector3(0, 3.5f, 5), Vector3.Zero, room), MeshShape.Box, new Vector3(18, 7, 0.3f), "#8a7c69");

        var props = runtime.CreateObject("Props");
        // Shapes are centred on their objects, so each prop stands on the floor at half its
        // height: the 1.2 ball at 0.6, the 1.8 pillar at 0.9.
        Mesh(Place(runtime, "Crate", new Vector3(-2.2f, 0.5f, 0.8f), new Vector3(0, 25, 0), props), MeshShape.Box, Vector3.One, "#b5773c");
        Mesh(Place(runtime, "Ball", new Vector3(0, 0.6f, 0.2f), Vector3.Zero, props), MeshShape.Sphere, new Vector3(1.2f), "#3c7fd0");
        Mesh(Place(runtime, "Pillar", new Vector3(2.2f, 0.9f, 1.4f), Vector3.Zero, props), MeshShape.Cylinder, new Vector3(0.8f, 1.8f, 0.8f), "#3fa36a");
        Mesh(Place(runtime, "Keeper", new Vector3(-0.6f, 0.9f, 3), Vector3.Zero, props), MeshShape.Capsule, new Vector3(0.8f, 1.8f, 0.8f), "#d8c24a");
    }

    private static SceneObject Place(Runtime runtime, string name, Vector3 position, Vector3 euler, SceneObject? parent = null)
    {
        var o = runtime.CreateObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        return o;
    }

    private static MeshRenderer Mesh(SceneObject o, MeshShape shape, Vector3 size, string color)
    {
        var mesh = o.AddComponent<MeshRenderer>();
        mesh.Shape = shape;
        mesh.Size = size;
        mesh.Color = Hex(color);
        return mesh;
    }

    /// <summary>
    /// Text that does not parse becomes white instead of throwing, so a mistyped colour shows up as
    /// a white surface or light.
    /// </summary>
    private static Color Hex(string text) => Color.TryParseHex(text, out var c) ? c : Color.White;
}

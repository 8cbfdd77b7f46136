/*
 * Checks that Runtime.Instantiate copies a whole tree with its component fields, turning
 * references inside the tree toward the copy and leaving outside ones alone. BuildTemplate makes a
 * Door tree whose fields hold references directly, in a list, in an array and inside plain
 * objects, and each test copies it and compares the two. The lamp lies outside the tree and serves
 * as the reference that must stay.
 */
using System.Numerics;

namespace Latchkey.Engine.Tests.Core;

public sealed class InstantiateTests : EngineTest
{
    /// <summary>
    /// A plain class, not a component, so its Target is only redirected if the copy looks inside
    /// nested objects as well.
    /// </summary>
    public sealed class Hinge
    {
        public float Angle;
        public SceneObject? Target;
    }

    public sealed class Door : Component
    {
        public SceneObject? Handle;
        public Transform? HandleTransform;
        public Knob? Knob;
        public SceneObject? Outside;
        public Door? Self;
        public List<SceneObject> Parts = new();
        public List<Hinge> Hinges = new();
        public Hinge Main = new();
        public SceneObject[] Panels = [];
        public int Code;
        public string Label = "";
    }

    public sealed class Knob : Component
    {
        /// <summary>
        /// Points back to the door that points to this knob, so copying must cope with a cycle.
        /// </summary>
        public Door? Owner;
    }

    private (SceneObject template, Door door, SceneObject handle, Knob knob, SceneObject outside) BuildTemplate()
    {
        var outside = Runtime.CreateObject("Lamp");
        var template = Runtime.CreateObject("Door");
        var frame = Runtime.CreateObject("Frame", template);
        var handle = Runtime.CreateObject("Handle", frame);
        handle.Transform.LocalPosition = new Vector3(0.4f, 1, 0);
        handle.Layer = 3;
        handle.Tag = "Grip";
        var knob = handle.AddComponent<Knob>();
        var door = template.AddComponent<Door>();
        knob.Owner = door;
        door.Handle = handle;
        door.HandleTransform = handle.Transform;
        door.Knob = knob;
        door.Outside = outside;
        door.Self = door;
        // Two entries lie inside the tree and one outside, so redirecting has to be decided for
        // each element.
        door.Parts.AddRange([frame, handle, outside]);
        door.Hinges.Add(new Hinge { Angle = 90, Target = handle });
        door.Main = new Hinge { Angle = 45, Target = frame };
        door.Panels = [frame];
        door.Code = 1234;
        door.Label = "front";
        var hidden = Runtime.CreateObject("Hidden", template);
        hidden.SetActive(false);
        return (template, door, handle, knob, outside);
    }

    [Fact]
    public void References_inside_the_tree_point_into_the_copy_and_others_stay()
    {
        var (template, _, _, _, outside) = BuildTemplate();

        var copy = Runtime.Instantiate(template);

        var door = copy.GetComponent<Door>()!;
        // The expected objects are looked up in the copy by path, so the Same checks below prove
        // identity and not just equal content.
        var handle = copy.FindChild("Frame/Handle")!;
        var frame = copy.FindChild("Frame")!;
        Assert.Same(handle, door.Handle);
        Assert.Same(handle.Transform, door.HandleTransform);
        Assert.Same(handle.GetComponent<Knob>(), door.Knob);
        Assert.Same(door, door.Knob!.Owner);
        Assert.Same(door, door.Self);
        Assert.Same(outside, door.Outside);
        Assert.Equal(new[] { frame, handle, outside }, door.Parts);
        Assert.Same(handle, door.Hinges[0].Target);
        Assert.Same(frame, door.Main.Target);
        Assert.Same(frame, door.Panels[0]);
        Assert.Equal((1234, "front"), (door.Code, door.Label));
        Assert.Equal((3, "Grip", new Vector3(0.4f, 1, 0)), (handle.Layer, handle.Tag, handle.Transform.LocalPosition));
        Assert.False(copy.FindChild("Hidden")!.ActiveSelf);
    }

    [Fact]
    public void Lists_and_records_are_copies_of_their_own()
    {
        var (template, original, _, _, _) = BuildTemplate();

        var door = Runtime.Instantiate(template).GetComponent<Door>()!;
        // All changes are made on the copy. A shared list would leave the original with 0 parts
        // instead of 3, and a shared hinge would read 0 instead of 90.
        door.Parts.Clear();
        door.Hinges[0].Angle = 0;
        door.Hinges.Add(new Hinge());
        door.Main.Angle = 0;
        door.Panels[0] = null!;

        Assert.Equal(3, original.Parts.Count);
        Assert.Single(original.Hinges);
        Assert.Equal(90, original.Hinges[0].Angle);
        Assert.Equal(45, original.Main.Angle);
        Assert.NotNull(original.Panels[0]);
    }

    [Fact]
    public void The_copy_comes_to_life_under_the_parent_while_the_template_is_unchanged()
    {
        var (template, _, _, _, _) = BuildTemplate();
        var shelf = Runtime.CreateObject("Shelf");
        shelf.Transform.LocalPosition = new Vector3(0, 2, 0);
        // Added before the copy is made and before a frame has run, so the copied probe starts at
        // 0 updates and its 1 below is its own.
        var probe = AddProbe(template.FindChild("Frame")!);

        var copy = Runtime.Instantiate(template, shelf);
        Host.RunFrame();

        Assert.Same(shelf, copy.Parent);
        // The copy keeps the template's name, so its path differs only in starting at the shelf.
        Assert.Equal("/Shelf/Door/Frame/Handle", copy.FindChild("Frame/Handle")!.Path);
        Assert.Equal(1, copy.FindChild("Frame")!.GetComponent<Probe>()!.Updates);
        Assert.Same(probe, template.FindChild("Frame")!.GetComponent<Probe>());
        // The count includes the template itself. Taking it off leaves Frame, Handle and Hidden,
        // so the copy added nothing to its source.
        Assert.Equal(3, template.CountWithDescendants() - 1);
    }
}
